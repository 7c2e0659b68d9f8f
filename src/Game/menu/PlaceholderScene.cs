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
        RegisterEvent(world, "Pre/shop_layer", "商店", "商人还在路上，下次再来光顾吧。");
        RegisterEvent(world, "Pre/rest_layer", "休息处", "篝火正旺，你稍作整顿，继续前行。");
        RegisterEvent(world, "Pre/box_layer", "宝箱", "箱子空空如也。");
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
