/*
 * Registers a simple run summary under "Pre/over_layer": a blocked screen, a panel with the three
 * kill counts, and a button that ends the run and returns to the main menu. The screen has no
 * behaviour of its own; the button's closure does all the work.
 */
using CardRealm.Engine;
using CardRealm.Game.ui;

namespace CardRealm.Game;

/// <summary>
/// Stand-ins for screens that are still to come: the shop, rest site and box overlays offer only a
/// way on, and the run summary a way back to the title.
/// </summary>
public static class PlaceholderScene
{
    public static void Register(World world)
    {
        world.Templates.Register("Pre/over_layer", w =>
        {
            var layer = new Node("over_layer") { Size = new(1280, 720) };
            Ui.Blocker(layer);
            var panel = Ui.Image(layer, "panel", Pictures.Panel);
            Ui.Text(panel, "txt_title", "旅程结束", 44, 0, 110, 500, 70, new Rgba(255, 226, 150));
            // Filled in when the template is built, so the counts are those of that moment and do
            // not follow later changes.
            Ui.Text(panel, "txt_info", $"击败普通敌人 {MainMenu.total_kill_enemy}，精英 {MainMenu.total_kill_hard}，首领 {MainMenu.total_kill_boss}", 24, 0, 20, 560, 80);
            Ui.Button(panel, "btn_ok", Pictures.ButtonLarge, "返回主菜单", 0, -110, () =>
            {
                // The run is marked as over in memory and in the stored profile, and the saved
                // fight is dropped, before the menu loads, so the menu opens on the finished
                // state.
                MainMenu.is_new_game = 0;
                Prefs.SetInt("is_new_game", 0);
                Battle.clearSavedFight();
                w.LoadScene("MainMenu");
            });
            return layer;
        });
    }

    private static void RegisterEvent(World world, string path, string title, string text) =>
        world.Templates.Register(path, w =>
        {
            var layer = new Node(path[4..]) { Size = new(1280, 720) };
            Ui.Blocker(layer);
            var panel = Ui.Image(layer, "panel", Pictures.Panel);
            Ui.Text(panel, "txt_title", title, 44, 0, 110, 500, 70, new Rgba(255, 226, 150));
            Ui.Text(panel, "txt_info", text, 26, 0, 20, 540, 80);
            Ui.Button(panel, "btn_exit", Pictures.ButtonLarge, "离开", 0, -110, () => Map.share()?.nextGK());
            return layer;
        });
}
