using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace CardRealm.Engine;

/// <summary>
/// A profile file that opens as a database but cannot be trusted; it is moved aside like a garbage file.
/// <see cref="OtherShape"/>: its pages are sound but it holds tables this game never makes, so it is
/// some other program's database rather than a damaged profile.
/// </summary>
public sealed class ProfileDamagedException(string reason, bool otherShape = false) : Exception(reason)
{
    public bool OtherShape { get; } = otherShape;
}

/// <summary>
/// What the store checks when it opens a file: that it can be written, that its pages are sound and
/// that it holds the tables of the shape the store writes, and how a stored value becomes an int.
/// </summary>
internal static class ProfileChecks
{
    /// <summary>
    /// Throws <see cref="ProfileException"/> when the profile file (or its -wal/-shm companion) exists but
    /// may not be written. Looks at the permission bits as well as asking the system, so a read-only
    /// file is refused even for a user (root) whom the system would let write it.
    /// </summary>
    public static void RequireWritable(string path)
    {
        RequireRegular(path);
        foreach (var file in new[] { path, path + "-wal", path + "-shm" })
        {
            if (!File.Exists(file)) continue;
            if (!OperatingSystem.IsWindows())
            {
                const UnixFileMode anyWrite = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
                if ((File.GetUnixFileMode(file) & anyWrite) == 0 || access(file, WriteOk) != 0)
                    throw ReadOnly(path, file);
            }
            else if (File.GetAttributes(file).HasFlag(FileAttributes.ReadOnly))
            {
                throw ReadOnly(path, file);
            }
        }
    }

    /// <summary>
    /// Throws <see cref="ProfileException"/> when the profile (or a companion) exists but is no regular
    /// file: a device such as /dev/null must never be read as an empty profile, let alone moved aside.
    /// </summary>
    public static void RequireRegular(string path)
    {
        foreach (var file in new[] { path, path + "-wal", path + "-shm" })
        {
            var which = file == path ? "" : ": " + file;
            if (Directory.Exists(file)) throw new ProfileException(path, $"存档文件是文件夹 (the profile is a folder{which})");
            if (File.Exists(file) && !IsRegularFile(file))
                throw new ProfileException(path, $"存档文件不是文件 (the profile is not a regular file{which})");
        }
    }

    private static bool IsRegularFile(string file)
    {
        if (!OperatingSystem.IsLinux()) return true; // only Linux is asked; elsewhere the open decides
        var buffer = new byte[256]; // struct statx, the same layout on every Linux architecture
        try
        {
            if (statx(AtCurrentDirectory, file, 0, StatxType, buffer) != 0) return true;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return true;
        }
        int mode = BitConverter.ToUInt16(buffer, 28);
        return (mode & 0xF000) == 0x8000; // S_IFREG
    }

    private const int AtCurrentDirectory = -100, StatxType = 1;

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    public static ProfileException ReadOnly(string path, string file) =>
        new(path, "存档文件是只读的，无法写入 (the profile file is read-only" + (file == path ? ")" : $": {file})"));

    private const int WriteOk = 2;

    [DllImport("libc", SetLastError = true)]
    private static extern int access([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    /// <summary>
    /// Runs the integrity check and the shape check on an open connection, before the store makes its table;
    /// throws <see cref="ProfileDamagedException"/> when either fails. The shape is an empty database, or
    /// exactly a table "prefs" of the columns "key" (unique) and "value", with no row missing either, beside
    /// which a table "runs" of the record's columns may stand, holding whole numbers only.
    /// </summary>
    public static void RequireSound(SqliteConnection c)
    {
        // The full check, not quick_check: a profile is a few pages, and only the full check sees an
        // index that no longer matches its table (a file cut short by one byte reads that way).
        var problems = Strings(c, "PRAGMA integrity_check");
        if (problems.Count != 1 || problems[0] != "ok")
            throw new ProfileDamagedException("integrity_check: " + string.Join("; ", problems.Take(3)));
        // A file cut short by less than a page can pass even the full check; its size gives it away.
        long pageSize = Scalar(c, "PRAGMA page_size");
        var file = c.DataSource;
        if (!string.IsNullOrEmpty(file) && File.Exists(file) && pageSize > 0 && new FileInfo(file).Length % pageSize != 0)
            throw new ProfileDamagedException($"the file is {new FileInfo(file).Length} bytes, not whole pages of {pageSize}");

        var type = Strings(c, "SELECT type FROM sqlite_master WHERE name = 'prefs'");
        var tables = Strings(c, "SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name");
        if (type.Count == 0)
        {
            // An empty database is a new profile; one that holds other tables belongs to another program.
            if (tables.Count == 0) return;
            // The record alone is no other program's table, but a profile without its preferences is lost.
            if (tables.SequenceEqual([RunTable])) throw new ProfileDamagedException("a 'runs' table without 'prefs'");
            throw OtherShape("no 'prefs' table, but the tables " + string.Join(", ", tables.Take(5)));
        }
        if (type.Count != 1 || type[0] != "table") throw OtherShape("'prefs' is not a table");
        var columns = Strings(c, "SELECT name FROM pragma_table_info('prefs') ORDER BY name");
        if (!columns.SequenceEqual(["key", "value"]))
            throw OtherShape("'prefs' has the columns " + string.Join(", ", columns));
        if (!KeyIsUnique(c)) throw OtherShape("'prefs' has no unique key");
        if (Scalar(c, "SELECT count(*) FROM prefs WHERE key IS NULL OR value IS NULL") > 0)
            throw OtherShape("'prefs' has a row without a key or a value");
        if (tables.Contains(RunTable)) RequireSoundRuns(c);
    }

    /// <summary>The table of finished runs and its columns, each a whole number (the date as YYYYMMDD).</summary>
    public const string RunTable = "runs";
    public static readonly string[] RunColumns = ["hero", "chapter", "floor", "kills", "score", "rank_gained", "cause", "date"];

    // Beside a sound 'prefs' table the file is this game's own, so a broken record is a damaged profile.
    private static void RequireSoundRuns(SqliteConnection c)
    {
        var columns = Strings(c, $"SELECT name FROM pragma_table_info('{RunTable}') ORDER BY name");
        if (!columns.SequenceEqual(RunColumns.Append("id").Order(StringComparer.Ordinal)))
            throw new ProfileDamagedException("'runs' has the columns " + string.Join(", ", columns));
        var notWhole = string.Join(" OR ", RunColumns.Select(col => $"typeof({col}) <> 'integer'"));
        if (Scalar(c, $"SELECT count(*) FROM {RunTable} WHERE {notWhole}") > 0)
            throw new ProfileDamagedException("'runs' has a row that is not whole numbers");
    }

    private static ProfileDamagedException OtherShape(string reason) => new(reason, otherShape: true);

    private static bool KeyIsUnique(SqliteConnection c)
    {
        foreach (var index in Strings(c, "SELECT name FROM pragma_index_list('prefs') WHERE \"unique\" = 1"))
        {
            using var cmd = c.CreateCommand();
            cmd.CommandText = "SELECT name FROM pragma_index_info($i)";
            cmd.Parameters.AddWithValue("$i", index);
            var cols = new List<string>();
            using (var r = cmd.ExecuteReader())
                while (r.Read()) cols.Add(r.IsDBNull(0) ? "" : r.GetString(0));
            if (cols.Count == 1 && cols[0] == "key") return true;
        }
        return false;
    }

    /// <summary>
    /// The int a stored value stands for: whole numbers beyond 32 bits saturate at the int limits, a
    /// fraction is cut towards zero, a text that is a whole number is read as one. Anything else (a
    /// word, a blob) is no value at all, so the key reads its default.
    /// </summary>
    public static bool TryReadValue(SqliteDataReader r, int column, out int value)
    {
        value = 0;
        switch (r.GetValue(column))
        {
            case long n:
                value = Saturate(n);
                return true;
            case double d when !double.IsNaN(d):
                value = d >= int.MaxValue ? int.MaxValue : d <= int.MinValue ? int.MinValue : (int)d;
                return true;
            case string text when System.Numerics.BigInteger.TryParse(text.Trim(), System.Globalization.NumberStyles.AllowLeadingSign,
                    System.Globalization.CultureInfo.InvariantCulture, out var big):
                value = big > int.MaxValue ? int.MaxValue : big < int.MinValue ? int.MinValue : (int)big;
                return true;
            default:
                return false;
        }
    }

    private static int Saturate(long n) => n > int.MaxValue ? int.MaxValue : n < int.MinValue ? int.MinValue : (int)n;

    private static List<string> Strings(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        using var r = cmd.ExecuteReader();
        var list = new List<string>();
        while (r.Read()) list.Add(r.IsDBNull(0) ? "" : Convert.ToString(r.GetValue(0), System.Globalization.CultureInfo.InvariantCulture) ?? "");
        return list;
    }

    private static long Scalar(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        return Convert.ToInt64(cmd.ExecuteScalar() ?? 0L, System.Globalization.CultureInfo.InvariantCulture);
    }
}
