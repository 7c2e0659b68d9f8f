using CardRealm.Engine;
using CardRealm.Game;
using CardRealm.Game.data;
using CardRealm.Game.Tests.data;
using CardRealm.Game.Tests.map;

namespace CardRealm.Game.Tests.events;

/// <summary>Runs that stand on the map with the shipped card and box tables, and a player who goes through an event and on.</summary>
internal static class EventPlay
{
    /// <summary>A run of hero 0 whose every node is <paramref name="kind"/>, on the map, with the shipped card and box tables.</summary>
    public static (World World, MemoryPreferenceStore Store) StartRun(int kind, int seed = 11, int level = 0)
    {
        var run = MapScreenTests.StartRun(level: level, kind: kind, seed: seed);
        LoadTables();
        return run;
    }

    public static void LoadTables()
    {
        GameTables.ReadCards(ShippedData.ReadText("card_data.csv"), MainMenu.card_name, MainMenu.card_price, MainMenu.card_data);
        GameTables.ReadColumns(MainMenu.box_data, ShippedData.ReadText("box_data.csv"));
    }

    /// <summary>Presses the available node of <paramref name="lane"/> on the current floor and returns the overlay it opened.</summary>
    public static Node Enter(World world, string overlay, int lane = 0)
    {
        world.Click(MapScreenTests.Point(lane, MainMenu.gk_index).img_gk.WorldPosition);
        return world.Get("Canvas/other_layer/" + overlay);
    }

    public static void Press(World world, Node node) => world.Click(node.WorldPosition);

    public static void Press(World world, Node layer, string path) => world.Click(layer.Get(path).WorldPosition);

    /// <summary>Goes through whatever event <paramref name="layer"/> is the quickest way a player can, and leaves it.</summary>
    public static void Finish(World world, Node layer)
    {
        switch (layer.Name)
        {
            case "shop_layer":
                Press(world, layer, "btn_exit");
                break;
            case "rest_layer":
                Press(world, layer, "img0");
                Press(world, layer, layer.Get("btn_leave").ActiveSelf ? "btn_leave" : "btn_continue");
                break;
            case "box_layer":
                Press(world, layer, "btn_open");
                foreach (var reward in new[] { "get_layer/img_jl0", "get_layer/img_jl1" })
                    if (layer.Get(reward).ActiveSelf) Press(world, layer, reward + "/btn_get");
                Press(world, layer, "btn_continue");
                break;
            default:
                throw new InvalidOperationException("no way through " + layer.Name);
        }
    }

    public static string Text(Node node, string path) => node.Get(path).Require<Label>().Text;
}
