/*
 * Tests the SQLite preference store on real files: values outlive a reopen, a frame's writes are
 * committed together, and ProfileStore copes with damaged or unusable files. Tests work in a
 * temporary folder that is deleted afterwards. ReadCommitted looks at the file through a
 * connection of its own, so it shows what is durable and not what the store holds in an open
 * transaction.
 */
using CardRealm.Engine;
using Microsoft.Data.Sqlite;

namespace CardRealm.Engine.Tests;

public sealed class StoreTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("cardrealm-store");
    private string PathOf(string name) => System.IO.Path.Combine(dir.FullName, name);

    public void Dispose()
    {
        // Pooled connections keep their files open after closing, and on Windows an open file
        // would make the delete fail.
        SqliteConnection.ClearAllPools();
        dir.Delete(recursive: true);
    }

    /// <summary>
    /// Opens read-only and without pooling, so it cannot create a missing file and leaves no handle
    /// behind.
    /// </summary>
    private static Dictionary<string, long> ReadCommitted(string path)
    {
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT key, value FROM prefs";
        using var r = cmd.ExecuteReader();
        var d = new Dictionary<string, long>();
        while (r.Read()) d[r.GetString(0)] = r.GetInt64(1);
        return d;
    }

    [Fact]
    public void Values_survive_closing_and_reopening_and_missing_keys_read_their_default()
    {
        // The folder "sub" does not exist yet, so Open has to create it.
        var path = PathOf("sub/profile.db");
        using (var store = SqlitePreferenceStore.Open(path))
        {
            store.SetInt("total_money", 120);
            store.SetInt("gk_open0_0", 1);
            store.SetInt("neg", int.MinValue);
            // The second write to the same key wins. Nothing calls Commit here, so disposing the
            // store must save the values.
            store.SetInt("total_money", 130);
        }
        using var again = SqlitePreferenceStore.Open(path);
        Assert.Equal(130, again.GetInt("total_money"));
        Assert.Equal(1, again.GetInt("gk_open0_0", 7));
        Assert.Equal(int.MinValue, again.GetInt("neg"));
        Assert.Equal(100, again.GetInt("free_get_money_count", 100));
        // Reading with a default of 100 must not store that default.
        Assert.False(again.HasKey("free_get_money_count"));
    }

    [Fact]
    public void The_writes_of_a_frame_become_durable_together_at_its_end()
    {
        var path = PathOf("profile.db");
        var store = SqlitePreferenceStore.Open(path);
        var world = new World(new WorldOptions { Store = store });
        world.Scenes.Register("S", (w, root) => root.Add(new Node("w")).Add(new Writer()));
        world.LoadScene("S");
        world.AdvanceFrames(1);

        // The writer stores index + 1 for each name, which gives a = 1, b = 2 and c = 3.
        Writer.Pending = ["a", "b", "c"];
        // Mid-frame: another reader of the file sees none of the frame's writes.
        Writer.Check = () => Assert.Empty(ReadCommitted(path));
        world.AdvanceFrames(1);
        Assert.Equal(new Dictionary<string, long> { ["a"] = 1, ["b"] = 2, ["c"] = 3 }, ReadCommitted(path));
        Assert.Equal(2, store.GetInt("b"));

        // A crash before the frame's end loses all of that frame's writes, never some of them.
        store.SetInt("a", 10);
        store.SetInt("d", 4);
        var crashCopy = PathOf("crash.db");
        File.Copy(path, crashCopy);
        // In write-ahead mode, committed data may still be in the "-wal" file. Copying the main
        // file alone could lose the first frame's values and make the check meaningless.
        if (File.Exists(path + "-wal")) File.Copy(path + "-wal", crashCopy + "-wal");
        Assert.Equal(new Dictionary<string, long> { ["a"] = 1, ["b"] = 2, ["c"] = 3 }, ReadCommitted(crashCopy));
        world.Dispose();
        store.Dispose();
    }

    /// <summary>
    /// Its static fields let the test hand over work for a single Update. Both are reset after use,
    /// so the next frame neither writes nor checks again.
    /// </summary>
    private sealed class Writer : Behaviour
    {
        public static string[] Pending = [];
        public static Action? Check;

        public override void Update()
        {
            for (int i = 0; i < Pending.Length; i++) World.Store.SetInt(Pending[i], i + 1);
            Pending = [];
            // Runs after the writes but before the frame ends, which is the moment when nothing
            // may be visible to other readers.
            Check?.Invoke();
            Check = null;
        }
    }

    [Fact]
    public void A_damaged_profile_is_moved_aside_and_a_fresh_one_starts()
    {
        var path = PathOf("profile.db");
        File.WriteAllText(path, "this is not a database, just some words that fill a page ... ".PadRight(4096, 'x'));
        using var store = ProfileStore.Open(path, out var notice);
        Assert.NotNull(notice);
        // Single fails unless exactly one file was set aside, and the notice must contain its full
        // path.
        var aside = Directory.GetFiles(dir.FullName, "profile.db.damaged-*").Single();
        Assert.Contains(aside, notice);
        Assert.StartsWith("this is not a database", File.ReadAllText(aside));
        Assert.Equal(0, store.GetInt("total_money"));
        store.SetInt("total_money", 5);
        // No world runs frames here, so the commit is made by hand before the file is read.
        store.Commit();
        Assert.Equal(5, ReadCommitted(path)["total_money"]);
    }

    [Fact]
    public void A_profile_that_cannot_be_written_names_the_file()
    {
        var blocker = PathOf("a-file");
        File.WriteAllText(blocker, "x");
        // The folder part of the path is an ordinary file, so neither the folder nor the database
        // can be created.
        var path = System.IO.Path.Combine(blocker, "profile.db"); // its folder is a file
        var e = Assert.Throws<ProfileException>(() => ProfileStore.Open(path, out _));
        Assert.Contains(path, e.Message);
        // The failed attempt must leave the file in the way untouched.
        Assert.Equal("x", File.ReadAllText(blocker));
    }

    [Fact]
    public void A_healthy_profile_opens_without_a_notice()
    {
        var path = PathOf("ok.db");
        // Disposing at the end of this statement saves the value, so the next open meets a valid
        // file.
        using (var s = SqlitePreferenceStore.Open(path)) s.SetInt("k", 1);
        using var store = ProfileStore.Open(path, out var notice);
        Assert.Null(notice);
        Assert.Equal(1, store.GetInt("k"));
    }
}
