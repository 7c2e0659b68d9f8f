using CardRealm.Engine;
using CardRealm.Game;
using CardRealm.Game.data;
using CardRealm.Game.Tests.data;

namespace CardRealm.Game.Tests.menu;

/// <summary>The main menu booted on a store, its tables loaded, and ways to reach its parts.</summary>
internal static class MenuWorld
{
    public static (World World, MainMenu Menu) Boot(IPreferenceStore? store = null, int seed = 7)
    {
        var world = GameWorld.Create(store, seed: seed);
        world.LoadScene("MainMenu");
        world.AdvanceFrames(1);
        var menu = world.Get("Canvas").Require<MainMenu>();
        world.StepUntil(() => menu.is_ready, 2, "the menu to load its tables");
        return (world, menu);
    }

    /// <summary>Fills the profile tables (ranks, heroes, cards) straight from the shipped files, for screens tested without the menu.</summary>
    public static void LoadTables()
    {
        MainMenu.segment_data.Clear();
        GameTables.ReadColumns(MainMenu.segment_data, ShippedData.ReadText(DataFiles.SegmentData));
        MainMenu.role_data.Clear();
        for (int h = 0; h < 3; h++)
        {
            var table = new List<List<int>>();
            GameTables.ReadColumns(table, ShippedData.ReadText(DataFiles.RoleData(h)));
            MainMenu.role_data.Add(table);
        }
        GameTables.ReadCards(ShippedData.ReadText(DataFiles.CardData), MainMenu.card_name, MainMenu.card_price, MainMenu.card_data);
    }

    /// <summary>The title's start button as a player uses it: back into the run, or hero 0 through both panels into chapter 0.</summary>
    public static void StartOrContinue(World world)
    {
        world.Click("Canvas/title/btn_start");
        if (world.Find("Canvas/role_layer") is not { ActiveSelf: true }) return;
        world.Click("Canvas/role_layer/panel/btn_start");
        world.Click("Canvas/ui_select_big_gk/img_big0");
    }

    public static bool Shown(World world, string path) => world.Get(path).ActiveInHierarchy;

    public static string Sprite(World world, string path) => world.Get(path).Require<Image>().Sprite;

    public static string Text(World world, string path) => world.Get(path).Require<Label>().Text;

    /// <summary>The notices on the canvas, newest last.</summary>
    public static List<string> Notices(World world, string parent = "Canvas") =>
        world.Get(parent).Children.Where(c => c.Name == "ui_ts" && !c.IsDestroyed).Select(c => c.Get("txt_info").Require<Label>().Text).ToList();
}
