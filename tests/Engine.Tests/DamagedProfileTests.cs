/*
 * Checks what ProfileStore.Open does with files that are not healthy profiles. Damage builds each
 * broken file by name. The store then moves it aside and starts afresh, refuses it with a
 * ProfileException, or accepts it as it is, depending on the damage, on whether the player named
 * the file and on whether it can be written. The tests compare file bytes and folder contents to
 * prove that nothing was lost or touched.
 */
using CardRealm.Engine;
using Microsoft.Data.Sqlite;

namespace CardRealm.Engine.Tests;

/// <summary>Profiles as a careless disk, a crash or another program may leave them: each opens, never throws later.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class DamagedProfileTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("cardrealm-damaged");
    private string PathOf(string name) => Path.Combine(dir.FullName, name);

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        // The read-only test leaves a file without write permission; the owner gets it back before
        // the folder is deleted.
        foreach (var f in dir.GetFiles("*", SearchOption.AllDirectories))
            if ((f.Attributes & FileAttributes.Directory) == 0) File.SetUnixFileMode(f.FullName, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        dir.Delete(recursive: true);
    }

    /// <summary>A closed profile the size of a real one (several pages), as a run in progress leaves it.</summary>
    private static void WriteGoodProfile(string path)
    {
        using var store = SqlitePreferenceStore.Open(path);
        // The many keys spread the file over several pages, which the overwritten-page case needs.
        // Nothing is committed here by hand; disposing the store saves it.
        for (int i = 0; i < 600; i++) store.SetInt("total_card_id" + i, i % 32);
        store.SetInt("total_money", 300);
    }

    /// <summary>
    /// Pooling is off so that disposing the connection really closes the file, and the test that
    /// follows finds no leftover handle on it.
    /// </summary>
    private static void Sql(string path, params string[] statements)
    {
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        c.Open();
        foreach (var sql in statements)
        {
            using var cmd = c.CreateCommand();
            cmd.CommandText = sql;
            cmd.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// The names serve both as test data and as switch labels; an unknown one throws, so a misspelt
    /// case cannot pass unnoticed.
    /// </summary>
    private static void Damage(string path, string how)
    {
        switch (how)
        {
            case "garbage text":
                File.WriteAllText(path, "this is not a database, just some words that fill a page ... ".PadRight(4096, 'x'));
                break;
            case "an inner page overwritten":
                WriteGoodProfile(path);
                using (var f = File.OpenWrite(path))
                {
                    // Leaves the start of the file intact, so it still looks like a database and
                    // the damage shows only on reading further. The fixed seed gives the same
                    // bytes on each run, and OpenWrite keeps the rest of the file.
                    f.Position = 8192;
                    f.Write(new Random(14).GetItems<byte>(Enumerable.Range(0, 256).Select(b => (byte)b).ToArray(), 4096));
                }
                break;
            case "cut short by one byte":
                WriteGoodProfile(path);
                // The length is then no longer a whole number of pages.
                using (var f = File.OpenWrite(path)) f.SetLength(f.Length - 1);
                break;
            case "prefs of other columns":
                Sql(path, "CREATE TABLE prefs(name TEXT PRIMARY KEY, number INTEGER)", "INSERT INTO prefs VALUES ('total_money', 5)");
                break;
            case "prefs with one more column":
                // The extra column takes no NULL and has no default, so an insert of only key and
                // value would fail.
                Sql(path, "CREATE TABLE prefs(key TEXT PRIMARY KEY, value INTEGER, note TEXT NOT NULL)");
                break;
            case "prefs without a unique key":
                // Two rows share a key, so there is no telling which amount is right.
                Sql(path, "CREATE TABLE prefs(key TEXT, value INTEGER)", "INSERT INTO prefs VALUES ('total_money', 5), ('total_money', 6)");
                break;
            case "a view named prefs":
                // The view can be read like the real table, with the right column names, but not
                // written like one.
                Sql(path, "CREATE TABLE t(key TEXT PRIMARY KEY, value INTEGER)", "CREATE VIEW prefs AS SELECT key, value FROM t");
                break;
            case "a NULL key":
                // SQLite lets a UNIQUE column hold NULL, so this row is really stored.
                Sql(path, "CREATE TABLE prefs(key TEXT UNIQUE, value INTEGER)", "INSERT INTO prefs VALUES (NULL, 5)");
                break;
            case "a NULL value":
                Sql(path, "CREATE TABLE prefs(key TEXT PRIMARY KEY, value INTEGER)", "INSERT INTO prefs VALUES ('total_money', NULL)");
                break;
            case "another program's tables":
                Sql(path, "CREATE TABLE notes(id INTEGER PRIMARY KEY, text TEXT)", "INSERT INTO notes(text) VALUES ('buy milk')",
                    "CREATE TABLE tags(name TEXT)");
                break;
            case "a record of other columns":
                WriteGoodProfile(path);
                // The prefs stay good here; a wrong runs table alone is enough to have the whole
                // file set aside.
                Sql(path, "DROP TABLE runs", "CREATE TABLE runs(id INTEGER PRIMARY KEY, hero INTEGER, score INTEGER)");
                break;
            case "a record row of a word":
                WriteGoodProfile(path);
                // The table's shape is right and only a stored value is wrong, so checking the
                // columns alone would not find it.
                Sql(path, "INSERT INTO runs(hero, chapter, floor, kills, score, rank_gained, cause, date) VALUES (0, 0, 'ten', 1, 2, 0, 0, 20260314)");
                break;
            case "a record without prefs":
                Sql(path, "CREATE TABLE runs(id INTEGER PRIMARY KEY, hero, chapter, floor, kills, score, rank_gained, cause, date)");
                break;
            case "an empty database":
                // Creating and dropping a table leaves a valid database file with no tables in it.
                // That counts as a new profile, while the file of zero bytes below counts as
                // damaged.
                Sql(path, "CREATE TABLE t(x)", "DROP TABLE t");
                break;
            case "an empty file":
                File.WriteAllBytes(path, []);
                break;
            default: throw new ArgumentException(how);
        }
    }

    [Theory]
    [InlineData("garbage text")]
    [InlineData("an inner page overwritten")]
    [InlineData("cut short by one byte")]
    [InlineData("prefs of other columns")]
    [InlineData("prefs with one more column")]
    [InlineData("prefs without a unique key")]
    [InlineData("a view named prefs")]
    [InlineData("a NULL key")]
    [InlineData("a NULL value")]
    [InlineData("an empty file")]
    [InlineData("another program's tables")]
    [InlineData("a record of other columns")]
    [InlineData("a record row of a word")]
    [InlineData("a record without prefs")]
    public void A_damaged_profile_is_kept_aside_and_a_fresh_one_starts_and_saves(string how)
    {
        var path = PathOf("profile.db");
        Damage(path, how);
        // Kept to prove that the file set aside is the player's file byte for byte.
        var before = File.ReadAllBytes(path);
        SqliteConnection.ClearAllPools();

        using (var store = ProfileStore.Open(path, out var notice))
        {
            // The pattern also matches a -wal or -shm file moved along, so those are left out
            // before exactly one is required.
            var aside = Assert.Single(Directory.GetFiles(dir.FullName, "profile.db.damaged-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
            Assert.True(notice != null && notice.Contains(aside) && notice.StartsWith("存档文件已损坏"), $"{how}: notice {notice}");
            Assert.Equal(before, File.ReadAllBytes(aside));
            Assert.False(store.HasKey("total_money"), how);
            // Playable: a frame's writes reach the disk, and every later start is quiet.
            store.SetInt("total_money", 5);
            store.SetInt("gk_open0_0", 1);
            store.Commit();
            // The second commit changes a key that already exists, so both inserting and updating
            // are tried on the fresh file.
            store.SetInt("total_money", 6);
            store.Commit();
        }
        using var again = ProfileStore.Open(path, out var second);
        // The replacement must itself be a sound profile, or each later start would set another
        // file aside.
        Assert.Null(second);
        Assert.Equal(6, again.GetInt("total_money"));
    }

    /// <summary>
    /// The same damage is set aside when the file is the default profile. Here the player pointed
    /// at the file, so it may belong to another program and must stay where it is.
    /// </summary>
    [Theory]
    [InlineData("another program's tables")]
    [InlineData("prefs of other columns")]
    [InlineData("a view named prefs")]
    public void A_database_of_another_program_named_by_the_player_is_refused_and_never_written(string how)
    {
        var path = PathOf("their.db");
        Damage(path, how);
        var before = File.ReadAllBytes(path);
        SqliteConnection.ClearAllPools();

        var e = Assert.Throws<ProfileException>(() => ProfileStore.Open(path, out _, namedByUser: true));

        Assert.Contains(path, e.Message);
        Assert.Contains("另一个程序的数据文件", e.Message);
        Assert.Equal(before, File.ReadAllBytes(path));
        // The folder holds just the one file: no copy set aside and no -wal or -shm left by
        // looking into it.
        Assert.Equal([path], Directory.GetFiles(dir.FullName));
    }

    [Fact]
    public void A_profile_from_before_the_record_opens_as_it_is_and_keeps_runs_from_then_on()
    {
        var path = PathOf("profile.db");
        // The prefs table is sound but there is no runs table, which counts as an older profile
        // and not as damage.
        Sql(path, "CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL)", "INSERT INTO prefs VALUES ('total_money', 300)");
        var run = new RunEntry(2, 1, 27, 14, 263, 1, 2, new DateTime(2026, 3, 14));
        using (var store = ProfileStore.Open(path, out var notice, namedByUser: true))
        {
            Assert.Null(notice);
            Assert.Empty(store.AllRuns);
            store.AddRun(run);
            // The rollback drops the first run, so only the one with floor 30 may be found later:
            // runs follow the same commit and rollback as the prefs.
            store.Rollback();
            store.AddRun(run with { Floor = 30 });
            store.SetInt("total_money", 310);
            store.Commit();
        }
        using var again = ProfileStore.Open(path, out var second, namedByUser: true);
        Assert.Null(second);
        Assert.Equal(310, again.GetInt("total_money"));
        Assert.Equal([run with { Floor = 30 }], again.AllRuns);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_empty_database_is_taken_as_a_new_profile(bool namedByUser)
    {
        var path = PathOf("profile.db");
        Damage(path, "an empty database");
        using (var store = ProfileStore.Open(path, out var notice, namedByUser))
        {
            Assert.Null(notice);
            // Saved by disposing the store, without a commit.
            store.SetInt("total_money", 8);
        }
        using var again = ProfileStore.Open(path, out _, namedByUser);
        Assert.Equal(8, again.GetInt("total_money"));
    }

    /// <summary>
    /// SQLite finds these two files by the database's name. Left behind, they would be taken for
    /// those of the fresh profile.db; moved, they must carry the new name with the same endings.
    /// </summary>
    [Fact]
    public void The_wal_and_shm_go_aside_with_their_file()
    {
        var path = PathOf("profile.db");
        File.WriteAllText(path, "not a database".PadRight(4096, 'x'));
        File.WriteAllText(path + "-wal", "wal");
        File.WriteAllText(path + "-shm", "shm");
        using var store = ProfileStore.Open(path, out var notice);
        var aside = Directory.GetFiles(dir.FullName, "profile.db.damaged-*").Single(f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        Assert.Equal("wal", File.ReadAllText(aside + "-wal"));
        Assert.Equal("shm", File.ReadAllText(aside + "-shm"));
    }

    /// <summary>
    /// A file that cannot be written is not damaged, so it is neither replaced nor set aside; the
    /// player is told which file it is.
    /// </summary>
    [Fact]
    public void A_read_only_profile_stops_the_start_naming_the_file_and_is_left_as_it_was()
    {
        var path = PathOf("profile.db");
        WriteGoodProfile(path);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead); // 444
        var before = File.ReadAllBytes(path);

        var e = Assert.Throws<ProfileException>(() => ProfileStore.Open(path, out _));

        Assert.Contains(path, e.Message);
        Assert.Contains("只读", e.Message);
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Empty(Directory.GetFiles(dir.FullName, "profile.db.damaged-*"));
    }

    [Fact]
    public void A_profile_another_program_is_writing_stops_the_start_instead_of_crashing()
    {
        var path = PathOf("profile.db");
        WriteGoodProfile(path);
        using var other = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        other.Open();
        using (var cmd = other.CreateCommand())
        {
            // WAL mode lets others read during a write, so the file still looks healthy. BEGIN
            // IMMEDIATE takes the write lock, and with no commit the connection holds it until the
            // test ends.
            cmd.CommandText = "PRAGMA journal_mode=WAL; BEGIN IMMEDIATE; INSERT OR REPLACE INTO prefs VALUES ('x', 1)";
            cmd.ExecuteNonQuery();
        }

        var e = Assert.Throws<ProfileException>(() => ProfileStore.Open(path, out _));

        Assert.Contains("另一个程序正在用这个存档", e.Message);
        Assert.Contains(path, e.Message);
        // A busy file is in use and not broken; moving it would pull it away from the other
        // program.
        Assert.Empty(Directory.GetFiles(dir.FullName, "profile.db.damaged-*"));
    }

    /// <summary>
    /// Opening a pipe for reading can block until a writer appears, so the kind of file has to be
    /// known before its content is read.
    /// </summary>
    [Theory]
    [InlineData("a folder", "mkdir")]
    [InlineData("a named pipe", "mkfifo")]
    [InlineData("a device like /dev/null", "mknod")]
    public void A_profile_that_is_no_regular_file_stops_the_start_and_is_never_moved(string why, string make)
    {
        var path = PathOf("profile.db");
        // mknod also needs the type and the device numbers; the other two commands take only the
        // path.
        string[] args = make == "mknod" ? [path, "c", "1", "3"] : [path];
        using (var p = System.Diagnostics.Process.Start(make, args)) p.WaitForExit();
        if (!Path.Exists(path)) return; // this machine cannot make one (mknod needs root)

        var e = Assert.Throws<ProfileException>(() => ProfileStore.Open(path, out _));

        Assert.Contains(path, e.Message);
        // Path.Exists is used because File.Exists is false for a folder.
        Assert.True(Path.Exists(path), why);
        Assert.Empty(Directory.GetFiles(dir.FullName, "profile.db.damaged-*"));
        Assert.False(File.Exists(path + "-wal"), why);
    }

    [Theory]
    [InlineData("'a word'", false, 0)]
    [InlineData("x'00ff'", false, 0)]
    [InlineData("1099511627776", true, int.MaxValue)] // 2^40
    [InlineData("5000000000", true, int.MaxValue)]
    [InlineData("-5000000000", true, int.MinValue)]
    [InlineData("3.9", true, 3)]
    [InlineData("-3.9", true, -3)]
    [InlineData("1e300", true, int.MaxValue)]
    [InlineData("'42'", true, 42)]
    [InlineData("'99999999999999999999999'", true, int.MaxValue)]
    [InlineData("-2147483648", true, int.MinValue)]
    public void A_stored_value_that_is_no_32_bit_integer_saturates_or_reads_as_missing(string literal, bool present, int expected)
    {
        // Whole and broken numbers are cut toward zero and held to the int range: 3.9 reads as 3,
        // -3.9 as -3 and 5000000000 as 2147483647. Text that is a number counts as one; other text
        // and blobs read as missing.
        var path = PathOf("profile.db");
        // No column affinity, so every literal keeps the type it was written with.
        Sql(path, "CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, value NOT NULL)", $"INSERT INTO prefs VALUES ('v', {literal})");
        using var store = ProfileStore.Open(path, out var notice);
        Assert.Null(notice);
        Assert.Equal(present, store.HasKey("v"));
        // The default of -1 is none of the expected values, so a missing key cannot pass for a
        // stored one.
        Assert.Equal(present ? expected : -1, store.GetInt("v", -1));
    }

    /// <summary>
    /// Reading such a value with a default also writes that default to the store, so the file is
    /// mended at the next commit.
    /// </summary>
    [Theory]
    [InlineData("'a word'")]
    [InlineData("x'00ff'")]
    public void A_word_or_blob_read_as_its_default_is_written_back_as_that_default(string literal)
    {
        var path = PathOf("profile.db");
        Sql(path, "CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, value NOT NULL)", $"INSERT INTO prefs VALUES ('v', {literal})");
        using (var store = ProfileStore.Open(path, out _))
        {
            Assert.Equal(7, store.GetInt("v", 7));
            store.Rollback(); // a frame that fails keeps the file as it was, and the next read writes it again
            Assert.Equal(7, store.GetInt("v", 7));
            store.Commit();
        }
        // Read past the store, with plain SQL, because only the file can show which type was
        // written.
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT typeof(value) || ' ' || value FROM prefs WHERE key = 'v'";
        // The column has no type of its own, so the word integer proves that a number was stored
        // and not the text 7.
        Assert.Equal("integer 7", cmd.ExecuteScalar());
    }
}
