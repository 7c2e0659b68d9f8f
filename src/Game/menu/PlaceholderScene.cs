using CardRealm.Engine;
using CardRealm.Game.ui;

namespace CardRealm.Game;

/// <summary>
/// Stand-ins for screens that are still to come: the battle offers only a win, the shop, rest site
/// and box overlays only a way on, and the run summary a way back to the title.
/// </summary>
public static class PlaceholderScene
{
    public static void Register(World world)
    {
        world.Scenes.Register("Battle", BuildBattle);
        world.Templates.Register("Pre/enemy", MakeEnemy);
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

    private static void BuildBattle(World world, Node root)
    {
        var canvas = Ui.Canvas(root);
        Ui.Image(canvas, "bg", Pictures.TitleBackground);
        string kind = MainMenu.game_gk_type switch { 1 => "精英战斗", 2 => "首领战斗", _ => "战斗" };
        Ui.Text(canvas, "txt_name", kind, 56, 0, 250, 600, 90, new Rgba(255, 226, 150));
        Ui.Text(canvas, "txt_info", $"第 {MainMenu.game_level_index + 1} 层", 28, 0, 180, 600, 50);
        canvas.Add(new Node("sp_layer") { Position = new System.Numerics.Vector3(-300, 0, 0) });
        Ui.Button(canvas, "btn_win", Pictures.ButtonLarge, "胜利", 0, -240, () =>
        {
            Battle.clearSavedFight();
            if (MainMenu.game_gk_type == 2) Map.completeGK_boss(canvas);
            else
            {
                Map.completeGK(MainMenu.game_gk_type);
                world.LoadScene("Map");
            }
        });
        var load = canvas.Add(new Node("ui_load") { Size = new(1280, 720) });
        load.Add(new Image(Pictures.LoadCover));
        Ui.Text(load, "txt_load", "正在载入……", 28, 0, -60, 900, 120, new Rgba(240, 230, 210));
        canvas.Add(new Battle());
    }

    /// <summary>An enemy as a plain card until the battle has its figures: its level and its number.</summary>
    private static Node MakeEnemy(World world)
    {
        var node = new Node("enemy") { Tag = "enemy", Size = new(180, 220) };
        node.Add(new Image(Pictures.Panel) { RaycastTarget = false });
        var enemy = node.Add(new Enemy());
        Ui.Text(node, "txt_name", "", 28, 0, 30, 170, 40, new Rgba(255, 214, 170));
        Ui.Text(node, "txt_lv", "", 24, 0, -30, 170, 40);
        enemy.OnReady = () =>
        {
            node.Get("txt_name").Require<Label>().Text = "敌人 " + enemy.enemy_index;
            node.Get("txt_lv").Require<Label>().Text = "等级 " + enemy.enemy_lv;
        };
        return node;
    }
}
