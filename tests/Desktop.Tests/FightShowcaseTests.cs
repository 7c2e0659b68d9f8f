/*
 * Checks the --fight option in two ways: inside the test process and as a separate program. The
 * first test prepares a won fight in one world, disposes it, and boots a second world on the same
 * memory store to see that the reward panel returns. The second copies the built program into a
 * temporary folder, damages one table there and runs the copy, expecting a refusal before any
 * profile is created.
 */
using System.Diagnostics;
using System.Text;
using CardRealm.Desktop.Gallery;
using CardRealm.Engine;
using CardRealm.Game;
using CardRealm.Game.data;

namespace CardRealm.Desktop.Tests;

/// <summary>--fight leaves the profile as a real fight would, and refuses tables a normal start refuses.</summary>
[Collection("console")]
public sealed class FightShowcaseTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("cardrealm-fight");

    /// <summary>
    /// Recursive deletion removes the symbolic links themselves and leaves the folders they point
    /// to.
    /// </summary>
    public void Dispose() => dir.Delete(recursive: true);

    /// <summary>
    /// Seed and date are fixed, so two worlds opened on one store differ only by what that store
    /// and the static fields carry over.
    /// </summary>
    private static World Open(IPreferenceStore store) =>
        new(new WorldOptions { Store = store, DataPath = AppContext.BaseDirectory, Seed = 7, Date = new FixedDate(new DateTime(2026, 5, 2)) });

    [Fact]
    public void A_won_fight_closed_on_its_panel_is_its_nodes_pending_fight_and_a_restart_comes_back_to_the_same_panel()
    {
        var store = new MemoryPreferenceStore();
        foreach (var key in new[] { "first_in_map", "first_in_game", "first_in_touch" }) store.SetInt(key, 1);
        var world = Open(store);
        FightShowcase.Prepare(world, "0:3:0:won");
        // Both values are static fields that the second world can overwrite, so they are copied to
        // locals before the restart.
        int gold = Battle.game_result_gold, lane = MainMenu.select_point_index;
        Assert.Equal((1, 3, 1, 10), (store.GetInt("save_enemy_count"), store.GetInt("save_enemy_id0"), store.GetInt("save_enemy_lv0"), store.GetInt("save_game_state")));
        // The saved node number is lane * 10 + index + 1: node 0 of lane 2 is stored as 21, and
        // node 0 of lane 0 as 1.
        Assert.Equal(lane * 10 + 0 + 1, store.GetInt(Battle.SAVE_ENEMY_NODE));
        world.Dispose();

        // The notice is static and outlives a world; clearing it makes the empty label below a
        // statement about the second boot alone.
        GameSetup.StartupNotice = null;
        var again = Open(store);
        GameSetup.Boot(again);
        again.StepUntil(() => again.Find("Canvas/title") is { ActiveSelf: true }, 3, "the title");
        Assert.Equal("", again.Get("Canvas/title/txt_notice").Require<Label>().Text);
        again.Click("Canvas/title/btn_start");
        again.AdvanceFrames(2);
        // Index 0 is the node half of the saved number, so the click lands on the node where the
        // fight was won.
        var node = (lane switch { 0 => Map.point_list0, 1 => Map.point_list1, _ => Map.point_list2 })[0];
        again.Click(node.img_gk.WorldPosition);
        again.StepUntil(() => Battle.instance is { ui_win.ActiveSelf: true }, 3, "the reward panel of the fight won before");
        // The same gold shows that the reward was not rolled anew, and round 0 that no new fight
        // was played to reach the panel.
        Assert.Equal((gold, 0), (Battle.game_result_gold, Battle.instance!.game_round));
        again.Dispose();
    }

    /// <summary>The built program beside a damaged copy of its tables (the rest linked, not copied).</summary>
    private string ProgramWithTables(Action<string> damage)
    {
        var bin = AppContext.BaseDirectory;
        foreach (var file in Directory.GetFiles(bin)) File.Copy(file, Path.Combine(dir.FullName, Path.GetFileName(file)));
        foreach (var sub in new[] { "runtimes", "Fonts" })
            if (Directory.Exists(Path.Combine(bin, sub))) Directory.CreateSymbolicLink(Path.Combine(dir.FullName, sub), Path.Combine(bin, sub));
        var tables = Directory.CreateDirectory(Path.Combine(dir.FullName, DataFiles.FolderName)).FullName;
        // Tables are copied file by file, unlike the linked folders, because the damage is written
        // into them and through a link would spoil the tables other tests use.
        foreach (var file in Directory.GetFiles(Path.Combine(bin, DataFiles.FolderName), "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(tables, Path.GetRelativePath(Path.Combine(bin, DataFiles.FolderName), file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        damage(tables);
        return Path.Combine(dir.FullName, "cardrealm.dll");
    }

    /// <summary>
    /// Splits and joins on CRLF, so the lines the change leaves alone keep their bytes and the only
    /// fault is the intended one.
    /// </summary>
    private static void Edit(string tables, string file, Func<string[], string[]> change)
    {
        var path = Path.Combine(tables, file);
        File.WriteAllText(path, string.Join("\r\n", change(File.ReadAllText(path).Split("\r\n"))));
    }

    [Theory]
    [InlineData("cut short", "map_data.csv")]
    [InlineData("a bad number", "reward_data.csv")]
    public async Task Over_damaged_tables_it_refuses_at_once_naming_the_table_with_exit_1(string fault, string file)
    {
        // One fault keeps just the first five lines; the other turns ",15," in the second line
        // into ",x7,", a field that no longer parses as a number.
        var program = ProgramWithTables(tables => Edit(tables, file, lines => fault == "cut short"
            ? lines[..5]
            : [lines[0], lines[1].Replace(",15,", ",x7,"), .. lines[2..]]));
        // The expected text comes from running the checker on the same damaged folder, so the
        // program must report the very problem the checker lists first.
        var problem = DataChecker.Check(Path.Combine(dir.FullName, DataFiles.FolderName)).Problems[0].Message;
        Assert.StartsWith(file, problem);

        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            StandardErrorEncoding = Encoding.UTF8,
        };
        foreach (var arg in new[] { program, "--fight", "0:3:0:won", "--frames", "5", "--profile", Path.Combine(dir.FullName, "p.db") }) start.ArgumentList.Add(arg);
        // Without DISPLAY the child has no X display to open a window on, so the refusal has to
        // come without one.
        start.Environment.Remove("DISPLAY");
        using var run = Process.Start(start)!;
        // Both pipes are read while the child runs; waiting first could hang, as a child blocks
        // once a redirected pipe is full.
        var err = run.StandardError.ReadToEndAsync();
        var output = run.StandardOutput.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await run.WaitForExitAsync(limit.Token);
        await output;

        Assert.Equal(1, run.ExitCode);
        Assert.Equal($"cardrealm: --fight: {MainMenu.TABLES_REFUSED} (the tables are damaged): {problem}", (await err).Split('\n')[0].TrimEnd('\r'));
        // A missing database file shows that the refusal came before the profile was opened.
        Assert.False(File.Exists(Path.Combine(dir.FullName, "p.db")), "the profile was opened");
    }
}
