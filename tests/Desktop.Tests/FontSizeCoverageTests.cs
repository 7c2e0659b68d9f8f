/*
 * Walks the game's screens without a window and checks that each label's font size is in
 * FontLibrary.SizesInUse. The main test plays from the title to the map, loads the battle, then
 * instantiates the templates, with Collect gathering sizes after each stage into one dictionary. A
 * separate test covers the sizes in Card.InfoSizes directly.
 */
using CardRealm.Desktop.Text;
using CardRealm.Engine;
using CardRealm.Game;

namespace CardRealm.Desktop.Tests;

/// <summary>
/// Every font size the screens use is rasterised at start, behind the loading cover: a size missing
/// from the list would be rasterised the first time it is drawn, a stall in the middle of play.
/// </summary>
public class FontSizeCoverageTests
{
    [Fact]
    public void The_smaller_sizes_a_long_card_description_steps_down_to_are_rasterised_at_start() =>
        Assert.All(Card.InfoSizes, size => Assert.Contains(size, FontLibrary.SizesInUse));

    [Fact]
    public void Every_label_size_of_the_title_the_map_a_fight_and_the_templates_is_rasterised_at_start()
    {
        using var world = new World(new WorldOptions { Store = new MemoryPreferenceStore(), DataPath = AppContext.BaseDirectory, Seed = 7 });
        GameSetup.Boot(world);
        var used = new SortedDictionary<int, string>();

        world.StepUntil(() => world.Find("Canvas")?.GetComponent<MainMenu>() is { is_ready: true }, 5, "the title to be ready");
        Collect(world.Root!, used);
        var menu = world.Find("Canvas")!.Require<MainMenu>();
        // These handlers are called in the order a player would press the buttons, and together
        // they lead to the Map scene awaited below.
        menu.btnStart();
        menu.btnRole_start();
        menu.btnBig_select(0);
        world.StepUntil(() => world.SceneName == "Map", 5, "the map");
        world.AdvanceFrames(2);
        Collect(world.Root!, used);
        world.LoadScene("Battle");
        world.AdvanceSeconds(3);
        Assert.Equal("Battle", world.SceneName);
        Collect(world.Root!, used);
        // Templates are built one by one because a label that exists only in a template need not
        // appear on the screens visited above.
        foreach (var path in world.Templates.Paths.ToList())
            Collect(world.Instantiate(path, world.Root!), used);

        // Without this guard a walk that found no labels would leave nothing missing and pass.
        Assert.True(used.Count >= 3, $"found only {used.Count} label sizes; is the walk seeing the screens?");
        var missing = used.Where(u => !FontLibrary.SizesInUse.Contains(u.Key)).ToList();
        Assert.True(missing.Count == 0, "add these sizes to FontLibrary.SizesInUse: " +
            string.Join(", ", missing.Select(m => $"{m.Key} ({m.Value})")));
    }

    /// <summary>
    /// Visits nodes without asking whether they are active, so labels on hidden panels count too.
    /// TryAdd keeps the first node path seen for a size, giving the failure message one place to
    /// look.
    /// </summary>
    private static void Collect(Node node, SortedDictionary<int, string> into)
    {
        foreach (var c in node.Components)
            if (c is Label label) into.TryAdd(label.FontSize, node.PathName);
        foreach (var child in node.Children) Collect(child, into);
    }
}
