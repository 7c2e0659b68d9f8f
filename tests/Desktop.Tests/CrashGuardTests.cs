/*
 * Drives CrashGuard.Run over a real SQLite profile in a temporary folder and checks the exit code,
 * the crash log, stderr and what a reopened profile holds. Open builds a store and a one-node
 * world whose HalfDone behaviour writes on each step and throws on a chosen frame. Each test hands
 * the guard a delegate to run, disposes the store, then opens the same path again, so its answers
 * come from disk.
 */
using CardRealm.Desktop.Hosting;
using CardRealm.Engine;
using Microsoft.Data.Sqlite;

namespace CardRealm.Desktop.Tests;

public sealed class CrashGuardTests : IDisposable
{
    /// <summary>
    /// The guard is given this fixed clock, so the log name is known beforehand:
    /// crash-20261223-040506.log.
    /// </summary>
    private static readonly DateTime When = new(2026, 12, 23, 4, 5, 6);
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("cardrealm-crashguard");

    public void Dispose()
    {
        // Pooled SQLite connections keep the database file open after Dispose, and on Windows an
        // open file would make the folder's deletion fail.
        SqliteConnection.ClearAllPools();
        dir.Delete(recursive: true);
    }

    /// <summary>Writes the frame number every step; on the chosen frame starts a new game and fails half way.</summary>
    private sealed class HalfDone(int failOn) : Behaviour
    {
        public override void FixedUpdate()
        {
            var frame = (int)World.Time.FrameCount;
            World.Store.SetInt("frame", frame);
            if (frame != failOn) return;
            World.Store.SetInt("is_new_game", 1);
            throw new InvalidOperationException("the map is gone");
        }
    }

    private (World, SqlitePreferenceStore) Open(int failOn)
    {
        var store = SqlitePreferenceStore.Open(Path.Combine(dir.FullName, "profile.db"));
        var world = new World(new WorldOptions { Store = store });
        world.Scenes.Register("S", (w, root) => root.Add(new Node("w")).Add(new HalfDone(failOn)));
        world.LoadScene("S");
        return (world, store);
    }

    [Theory]
    [InlineData("in a frame")]
    [InlineData("between frames")]
    public void A_crash_exits_with_70_after_telling_stderr_and_a_crash_log_and_keeps_the_last_whole_frame(string where)
    {
        // Frame 4 writes frame = 4 and is_new_game before throwing, so finding 3 and no key
        // afterwards proves the half-done frame was dropped. The value 1000 is never reached,
        // leaving the throw to the delegate below.
        var (world, store) = Open(failOn: where == "in a frame" ? 4 : 1000);
        var err = new StringWriter();
        int code = CrashGuard.Run(world, store.Path, () =>
        {
            world.AdvanceFrames(3);
            world.AdvanceFrames(where == "in a frame" ? 5 : 0);
            store.SetInt("is_new_game", 1); // written by the host between frames, then it fails
            throw new InvalidOperationException("the map is gone");
        }, err, () => When);
        store.Dispose();

        Assert.Equal(70, code);
        var log = Path.Combine(dir.FullName, "crash-20261223-040506.log");
        Assert.True(File.Exists(log), "the crash log lies beside the profile");
        Assert.Contains("the map is gone", File.ReadAllText(log));
        Assert.Contains("InvalidOperationException", err.ToString());
        Assert.Contains(log, err.ToString());

        using var again = SqlitePreferenceStore.Open(store.Path);
        Assert.Equal(3, again.GetInt("frame"));
        Assert.False(again.HasKey("is_new_game"));
    }

    [Fact]
    public void A_normal_quit_exits_with_0_and_commits_and_a_second_crash_the_same_second_keeps_the_first_log()
    {
        var (world, store) = Open(failOn: 1000);
        int code = CrashGuard.Run(world, store.Path, () => { world.AdvanceFrames(2); store.SetInt("total_money", 9); }, TextWriter.Null, () => When);
        Assert.Equal(0, code);
        store.Dispose();
        // The braces close this store before the same profile is opened again below.
        using (var again = SqlitePreferenceStore.Open(store.Path)) Assert.Equal(9, again.GetInt("total_money"));

        // Occupies the name the fixed clock leads to, so the second crash must pick another one
        // that still matches the pattern counted at the end.
        File.WriteAllText(Path.Combine(dir.FullName, "crash-20261223-040506.log"), "earlier");
        var (w2, s2) = Open(failOn: 2);
        Assert.Equal(70, CrashGuard.Run(w2, s2.Path, () => w2.AdvanceFrames(5), TextWriter.Null, () => When));
        s2.Dispose();
        Assert.Equal("earlier", File.ReadAllText(Path.Combine(dir.FullName, "crash-20261223-040506.log")));
        Assert.Equal(2, dir.GetFiles("crash-20261223-040506*.log").Length);
    }
}
