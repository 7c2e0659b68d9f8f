using Microsoft.Data.Sqlite;

namespace CardRealm.Engine;

/// <summary>
/// The preference store in one SQLite file: WAL journal, full sync, one long-lived connection,
/// every value read into memory when opened, a frame's writes committed in one transaction.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IRunRecord
{
    private readonly RunList runs = new();
    private readonly SqliteCommand insertRun;
    private readonly SqliteConnection connection;
    private readonly Dictionary<string, int> values = [];
    private readonly Dictionary<string, int> pending = [];
    private readonly HashSet<string> unreadable = [];
    private readonly WriteJournal journal = new();
    private readonly SqliteCommand upsert;

    private SqlitePreferenceStore(string path, SqliteConnection connection)
    {
        Path = path;
        this.connection = connection;
        upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO prefs(key, value) VALUES ($k, $v) ON CONFLICT(key) DO UPDATE SET value = excluded.value";
        upsert.Parameters.Add("$k", SqliteType.Text);
        upsert.Parameters.Add("$v", SqliteType.Integer);
        insertRun = connection.CreateCommand();
        var cols = ProfileChecks.RunColumns;
        insertRun.CommandText = $"INSERT INTO {ProfileChecks.RunTable}({string.Join(", ", cols)}) VALUES ({string.Join(", ", cols.Select(col => "$" + col))})";
        foreach (var col in cols) insertRun.Parameters.Add("$" + col, SqliteType.Integer);
    }

    public string Path { get; }

    /// <summary>
    /// Opens (or creates) the store at <paramref name="path"/>. Throws <see cref="SqliteException"/> when
    /// the file is not a database, <see cref="ProfileDamagedException"/> when its pages or its shape are
    /// not sound, and <see cref="ProfileException"/> when it cannot be written.
    /// </summary>
    public static SqlitePreferenceStore Open(string path)
    {
        path = System.IO.Path.GetFullPath(path);
        try
        {
            var dir = System.IO.Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ProfileException(path, $"无法创建存档文件夹：{e.Message}");
        }

        ProfileChecks.RequireWritable(path);
        var cs = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }.ToString();
        var conn = new SqliteConnection(cs);
        try
        {
            conn.Open();
            // Another program holding the file gets a few seconds at start, not the half minute saves wait.
            int saveTimeout = conn.DefaultTimeout;
            conn.DefaultTimeout = OpenTimeoutSeconds;
            // SQLite quietly opens a file it may not write read-only; the first save would then fail.
            if (SQLitePCL.raw.sqlite3_db_readonly(conn.Handle, "main") == 1)
                throw ProfileChecks.ReadOnly(path, path);
            // Checked before anything is written, so a damaged file is kept aside exactly as it was found.
            ProfileChecks.RequireSound(conn);
            Exec(conn, "PRAGMA journal_mode=WAL");
            Exec(conn, "PRAGMA synchronous=FULL");
            Exec(conn, "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL)");
            Exec(conn, $"CREATE TABLE IF NOT EXISTS {ProfileChecks.RunTable}(id INTEGER PRIMARY KEY, "
                + string.Join(", ", ProfileChecks.RunColumns.Select(col => col + " INTEGER NOT NULL")) + ")");
            // Takes the write lock once, so a file that cannot be written is found now and not at the first save.
            Exec(conn, "BEGIN IMMEDIATE");
            Exec(conn, "ROLLBACK");
            var store = new SqlitePreferenceStore(path, conn);
            using var read = conn.CreateCommand();
            read.CommandText = "SELECT key, value FROM prefs";
            using var r = read.ExecuteReader();
            while (r.Read())
            {
                var key = Convert.ToString(r.GetValue(0), System.Globalization.CultureInfo.InvariantCulture)!;
                if (ProfileChecks.TryReadValue(r, 1, out var value)) store.values[key] = value;
                else store.unreadable.Add(key);
            }
            store.LoadRuns();
            conn.DefaultTimeout = saveTimeout;
            return store;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is 5 /* BUSY */ or 6 /* LOCKED */)
        {
            conn.Dispose();
            throw new ProfileException(path, "存档文件无法写入：另一个程序正在用这个存档 (the profile is in use by another program, perhaps a second copy of the game)");
        }
        catch (SqliteException e) when (IsNotWritable(e))
        {
            conn.Dispose();
            throw new ProfileException(path, $"存档文件无法写入：{e.Message}");
        }
        catch
        {
            conn.Dispose();
            throw;
        }
    }

    private const int OpenTimeoutSeconds = 3;

    private static bool IsNotWritable(SqliteException e) =>
        e.SqliteErrorCode is 8 /* READONLY */ or 14 /* CANTOPEN */ or 23 /* AUTH */ || e.SqliteErrorCode == 10 /* IOERR */;

    /// <summary>True for the errors of a file that is damaged or not a database at all.</summary>
    public static bool IsCorrupt(SqliteException e) => e.SqliteErrorCode is 11 /* CORRUPT */ or 26 /* NOTADB */;

    private static void Exec(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    /// <summary>
    /// A key whose stored value is no number (a word, a blob) reads as <paramref name="defaultValue"/>,
    /// and that default is written in its place, so the file holds what the game goes by.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        if (values.TryGetValue(key, out var v)) return v;
        if (unreadable.Contains(key)) SetInt(key, defaultValue);
        return defaultValue;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        journal.Remember(values, key);
        values[key] = value;
        pending[key] = value;
    }

    public void AddRun(RunEntry run) => runs.Add(run);
    public IReadOnlyList<RunEntry> LatestRuns(int count) => runs.Latest(count);
    public IReadOnlyList<RunEntry> AllRuns => runs.All;

    private void LoadRuns()
    {
        using var read = connection.CreateCommand();
        read.CommandText = $"SELECT {string.Join(", ", ProfileChecks.RunColumns)} FROM {ProfileChecks.RunTable} ORDER BY id";
        using var r = read.ExecuteReader();
        while (r.Read())
        {
            int At(int i) => ProfileChecks.TryReadValue(r, i, out var v) ? v : 0;
            int day = At(7);
            var date = DateTime.TryParseExact(day.ToString("D8", System.Globalization.CultureInfo.InvariantCulture), "yyyyMMdd",
                System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out var d) ? d : DateTime.MinValue;
            runs.Load(new RunEntry(At(0), At(1), At(2), At(3), At(4), At(5), At(6), date));
        }
    }

    /// <summary>The frame's preference writes and finished runs, in one transaction.</summary>
    public void Commit()
    {
        if (pending.Count == 0 && !runs.HasPending) return;
        using var tx = connection.BeginTransaction();
        upsert.Transaction = tx;
        foreach (var (k, v) in pending)
        {
            upsert.Parameters["$k"].Value = k;
            upsert.Parameters["$v"].Value = v;
            upsert.ExecuteNonQuery();
        }
        insertRun.Transaction = tx;
        foreach (var run in runs.Pending)
        {
            int[] values = [run.Hero, run.Chapter, run.Floor, run.Kills, run.Score, run.RankGained, run.Cause,
                run.Date.Year * 10000 + run.Date.Month * 100 + run.Date.Day];
            for (int i = 0; i < values.Length; i++) insertRun.Parameters[i].Value = values[i];
            insertRun.ExecuteNonQuery();
        }
        tx.Commit();
        runs.Commit();
        // Kept until now: a rolled-back frame forgets the default it wrote, and the next read writes it again.
        unreadable.ExceptWith(pending.Keys);
        pending.Clear();
        journal.Clear();
    }

    /// <summary>Drops the writes since the last commit; memory reads give the file's values again.</summary>
    public void Rollback()
    {
        journal.Restore(values);
        pending.Clear();
        runs.Rollback();
    }

    /// <summary>Closes the file; writes not yet committed are committed first.</summary>
    public void Dispose()
    {
        Commit();
        upsert.Dispose();
        insertRun.Dispose();
        connection.Dispose();
    }
}

/// <summary>A profile file that cannot be used; the message names the file.</summary>
public sealed class ProfileException(string path, string reason) : Exception($"{reason}（{path}）")
{
    public string FilePath { get; } = path;
}
