/*
 * Checks that finished runs are stored and can be read back through the title's panel. One test
 * plays three runs through the real screens on a SQLite profile, reopens the file and expects the
 * same list; the other adds runs straight to an in-memory store and turns the pages. FinishRun
 * leads from the title through a run and back to the title, and Rows opens the panel and reads it.
 * Rows leaves the panel open, so it has to be closed before the next FinishRun.
 */
using CardRealm.Engine;
using CardRealm.Game;
using Microsoft.Data.Sqlite;
using static CardRealm.Game.Tests.menu.MenuWorld;

namespace CardRealm.Game.Tests.menu;

/// <summary>Runs given up on the map are kept in the profile's own table and listed by the title's 战绩 panel.</summary>
public sealed class RunRecordTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each gets a directory of its own.
    /// </summary>
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("cardrealm-runs");
    private string ProfilePath => Path.Combine(dir.FullName, "profile.db");

    public void Dispose()
    {
        // Pooled connections keep the database file open after they are closed, which would make
        // the deletion fail on Windows.
        SqliteConnection.ClearAllPools();
        dir.Delete(recursive: true);
    }

    /// <summary>
    /// Takes precedence over the Boot imported from MenuWorld and also returns the date, which a
    /// test can move forward.
    /// </summary>
    private static (World World, FixedDate Date) Boot(IPreferenceStore store)
    {
        store.SetInt("first_in_map", 1); // the map's first-run guide would stand over its settings button
        MainMenu.top_ui_is_open = false;
        var world = GameWorld.Create(out var date, store);
        world.LoadScene("MainMenu");
        world.AdvanceFrames(1);
        var menu = world.Get("Canvas").Require<MainMenu>();
        world.StepUntil(() => menu.is_ready, 2, "the menu to load its tables");
        return (world, date);
    }

    /// <summary>Starts a run with hero 0 in chapter 0, sets what it reached and gives it up from the map's settings.</summary>
    private static void FinishRun(World world, int floors, int kills)
    {
        // Expects the title with no panel open and no run in progress, so that this goes through
        // the hero and chapter panels.
        StartOrContinue(world);
        world.AdvanceFrames(2);
        Assert.Equal("Map", world.SceneName);
        (MainMenu.game_level_index, MainMenu.total_kill_enemy) = (floors, kills);
        world.Click(world.Get("Canvas/top_layer/btn_set").WorldPosition);
        world.Click("Canvas/set_layer/panel/btn_give_up");
        world.Click("Canvas/confirm_layer/panel/btn_ok");
        world.AdvanceFrames(1);
        var over = world.Get("Canvas/over_layer").Require<OverLayer>();
        world.StepUntil(() => over.btn_continue.ActiveSelf, 20, "the summary to count the run");
        if (over.ui_levle_up.ActiveSelf) world.Click("Canvas/over_layer/ui_levle_up/panel/btn_ok");
        world.Click("Canvas/over_layer/panel/btn_continue");
        world.AdvanceFrames(1);
        world.StepUntil(() => world.Get("Canvas").Require<MainMenu>().is_ready, 2, "the menu");
    }

    private static List<string> Rows(World world)
    {
        world.Click("Canvas/title/btn_record");
        var panel = world.Get("Canvas/ui_record/panel");
        // Unused rows stay in the panel but are inactive, so they are left out instead of being
        // read as blank lines.
        return Enumerable.Range(0, MainMenu.RECORD_ROWS).Select(r => panel.Get("row" + r)).Where(r => r.ActiveSelf)
            .Select(r => string.Join(" ", Enumerable.Range(0, 8).Select(c => r.Get("txt" + c).Require<Label>().Text))).ToList();
    }

    [Fact]
    public void Three_finished_runs_are_listed_newest_first_with_the_best_and_survive_a_restart()
    {
        // Columns are date, hero, chapter, floors, kills, score, ranks gained and how the run
        // ended. The scores 10, 62 and 53 add up to 125, so the first rank, at 100, falls in the
        // third run and only that one shows +1.
        string[] expected =
        [
            "3月16日 苍岳 第一章 9 4 53 +1 放弃",
            "3月15日 苍岳 第一章 12 1 62 -- 放弃",
            "3月14日 苍岳 第一章 2 0 10 -- 放弃",
        ];
        using (var store = SqlitePreferenceStore.Open(ProfilePath))
        {
            var (world, date) = Boot(store);
            Assert.Empty(Rows(world));
            Assert.True(Shown(world, "Canvas/ui_record/panel/txt_empty"));
            world.Click("Canvas/ui_record/panel/btn_close");
            foreach (var (floors, kills) in new[] { (2, 0), (12, 1), (9, 4) })
            {
                FinishRun(world, floors, kills);
                // Moved after the run is recorded, so each run keeps a date of its own.
                date.Today = date.Today.AddDays(1);
            }
            Assert.Equal(expected, Rows(world));
            // The world goes first, while the store it uses is still open.
            world.Dispose();
        }
        using (var again = SqlitePreferenceStore.Open(ProfilePath))
        {
            var (world, _) = Boot(again);
            Assert.Equal(expected, Rows(world));
            Assert.Equal("苍岳  最高 12 层 · 62 分", Text(world, "Canvas/ui_record/panel/txt_best0"));
            Assert.Equal("岚曦  尚无战绩", Text(world, "Canvas/ui_record/panel/txt_best1"));
            Assert.Equal("1 / 1", Text(world, "Canvas/ui_record/panel/txt_page"));
            world.Dispose();
        }
        // Opened after both stores are closed, and without pooling, so that it lets go of the file
        // when disposed.
        using var read = new SqliteConnection($"Data Source={ProfilePath};Pooling=false");
        read.Open();
        using var cmd = read.CreateCommand();
        // Looks for runs among the preference keys; none may be there, as they belong in their own
        // table.
        cmd.CommandText = "SELECT count(*) FROM prefs WHERE key LIKE '%run%' OR key LIKE '%record%'";
        Assert.Equal(0L, cmd.ExecuteScalar());
    }

    [Fact]
    public void The_panel_shows_the_last_fifty_runs_ten_a_page()
    {
        var store = new MemoryPreferenceStore();
        // Added from the oldest to the newest with one shared date, so the date alone cannot put
        // them in order.
        for (int i = 0; i < 55; i++) store.AddRun(new RunEntry(1, 0, i, 0, i * 5, 0, RunRecord.CAUSE_FALLEN, new DateTime(2026, 1, 1)));
        var (world, _) = Boot(store);
        Assert.StartsWith("1月1日 岚曦 第一章 54 ", Rows(world)[0]);
        // Four presses lead from page 1 to page 5, the last one, where the next button disappears.
        for (int page = 1; page < 5; page++) world.Click("Canvas/ui_record/panel/btn_next");
        Assert.Equal("5 / 5", Text(world, "Canvas/ui_record/panel/txt_page"));
        Assert.False(Shown(world, "Canvas/ui_record/panel/btn_next"));
        var last = world.Get("Canvas/ui_record/panel/row9/txt3").Require<Label>().Text;
        // The newest fifty of the runs 0 to 54 are 54 down to 5, so the last row shows 5 floors.
        Assert.Equal("5", last);
        // 54 floors at 5 points each are 270.
        Assert.Equal("岚曦  最高 54 层 · 270 分", Text(world, "Canvas/ui_record/panel/txt_best1"));
    }
}
