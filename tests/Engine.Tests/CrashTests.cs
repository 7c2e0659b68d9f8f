/*
 * Checks that a frame's writes to the preference store are kept whole or not at all. HalfDone
 * writes in each fixed step and throws on a chosen frame; the tests then read the store in memory
 * and, for SQLite, open the file again. Disposing the world and then the store is a normal quit.
 */
using CardRealm.Engine;
using Microsoft.Data.Sqlite;

namespace CardRealm.Engine.Tests;

public sealed class CrashTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("cardrealm-crash");

    public void Dispose()
    {
        // Pooled connections keep the database files open, so they are closed before the folder is
        // deleted.
        SqliteConnection.ClearAllPools();
        dir.Delete(recursive: true);
    }

    /// <summary>Each fixed step writes "frame"; on the chosen frame it also starts a new game and then fails.</summary>
    private sealed class HalfDone(int failOn) : Behaviour
    {
        public override void FixedUpdate()
        {
            var prefs = World.Store;
            var frame = (int)World.Time.FrameCount;
            // Written before the failure check, so the failing frame has changed both an existing
            // key and a new one, and both must be undone.
            prefs.SetInt("frame", frame);
            if (frame != failOn) return;
            prefs.SetInt("is_new_game", 1);
            throw new InvalidOperationException("half way through the frame");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_frame_that_throws_keeps_none_of_its_writes_and_the_next_start_sees_the_last_whole_frame(bool onDisk)
    {
        var path = Path.Combine(dir.FullName, "profile.db");
        IPreferenceStore store = onDisk ? SqlitePreferenceStore.Open(path) : new MemoryPreferenceStore();
        var world = new World(new WorldOptions { Store = store });
        world.Scenes.Register("S", (w, root) => root.Add(new Node("w")).Add(new HalfDone(failOn: 4)));
        world.LoadScene("S");
        world.AdvanceFrames(3);
        Assert.Equal(3, store.GetInt("frame"));

        // Frame 4 fails, and the exception has to reach the caller instead of being swallowed by
        // the loop.
        var e = Assert.Throws<InvalidOperationException>(() => world.Step(GameTime.FrameSeconds));
        Assert.Equal("half way through the frame", e.Message);
        Assert.Equal(3, store.GetInt("frame"));
        Assert.False(store.HasKey("is_new_game"), "the failed frame's write is gone from memory too");

        // Closing after the failure must not save the abandoned writes; opening the file again
        // below proves it.
        world.Dispose();
        store.Dispose();
        if (!onDisk) return;
        using var again = SqlitePreferenceStore.Open(path);
        Assert.Equal(3, again.GetInt("frame"));
        Assert.False(again.HasKey("is_new_game"));
    }

    [Fact]
    public void A_normal_quit_commits_what_was_written_between_frames()
    {
        var path = Path.Combine(dir.FullName, "quit.db");
        var store = SqlitePreferenceStore.Open(path);
        var world = new World(new WorldOptions { Store = store });
        world.AdvanceFrames(1);
        // Written after the last frame has ended, so only the closing calls can save it.
        store.SetInt("total_money", 5);
        world.Dispose();
        store.Dispose();
        using var again = SqlitePreferenceStore.Open(path);
        Assert.Equal(5, again.GetInt("total_money"));
    }
}
