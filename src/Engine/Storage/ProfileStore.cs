using Microsoft.Data.Sqlite;

namespace CardRealm.Engine;

/// <summary>Opens the player's profile, moving a damaged file aside so the game can start afresh.</summary>
public static class ProfileStore
{
    /// <summary>The default profile file: the user's local data folder, "cardrealm/profile.db".</summary>
    public static string DefaultPath()
    {
        var baseDir = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(baseDir))
            baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(baseDir))
            baseDir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "cardrealm", "profile.db");
    }

    /// <summary>
    /// Opens the profile at <paramref name="path"/>. A file that cannot be trusted (not a database, a
    /// damaged page, cut short, empty, or a database of another shape) is kept, byte for byte and with its
    /// -wal and -shm, as "…profile.db.damaged-YYYYMMDD-HHMMSS" and a fresh profile starts;
    /// <paramref name="notice"/> then says where the old file went. A file or folder that cannot be
    /// written throws <see cref="ProfileException"/>, and so does a sound database of another shape when
    /// the player named the file (<paramref name="namedByUser"/>): that is another program's file, and it
    /// is neither written nor moved.
    /// </summary>
    public static SqlitePreferenceStore Open(string path, out string? notice, bool namedByUser = false)
    {
        notice = null;
        path = Path.GetFullPath(path);
        // SQLite may fold or delete the -wal and -shm of a file it gives up on as it closes it, so the
        // three files are kept as they were found, to be put aside unchanged if the file is damaged.
        ProfileChecks.RequireRegular(path);
        var found = Snapshot(path);
        try
        {
            // An empty file would open as a new database without a word; it is a lost profile all the same.
            if (found.TryGetValue("", out var main) && main.Length == 0 && !(found.TryGetValue("-wal", out var wal) && wal.Length > 0))
                throw new ProfileDamagedException("the file is empty");
            return SqlitePreferenceStore.Open(path);
        }
        catch (ProfileDamagedException e) when (e.OtherShape && namedByUser)
        {
            throw new ProfileException(path, $"这是另一个程序的数据文件，不能用作存档，文件没有动过 (the profile is a database of another program: {e.Message}; it was left as it is)");
        }
        catch (Exception e) when (e is ProfileDamagedException || (e is SqliteException s && SqlitePreferenceStore.IsCorrupt(s)))
        {
            var aside = $"{path}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}";
            for (int n = 2; File.Exists(aside); n++) aside = $"{path}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}-{n}";
            try
            {
                SqliteConnection.ClearAllPools();
                foreach (var side in Sides)
                {
                    if (found.TryGetValue(side, out var bytes)) File.WriteAllBytes(aside + side, bytes);
                    else if (File.Exists(path + side)) File.Move(path + side, aside + side);
                }
                foreach (var side in Sides) File.Delete(path + side);
            }
            catch (Exception move) when (move is IOException or UnauthorizedAccessException)
            {
                throw new ProfileException(path, $"存档文件已损坏，且无法移开：{move.Message}");
            }
            notice = $"存档文件已损坏，已另存为 {aside}，新的存档已建立。 (The profile {path} was damaged; it was moved to {aside} and a new profile was started.)";
            return SqlitePreferenceStore.Open(path);
        }
    }

    private static readonly string[] Sides = ["", "-wal", "-shm"];

    private static Dictionary<string, byte[]> Snapshot(string path)
    {
        var found = new Dictionary<string, byte[]>();
        foreach (var side in Sides)
        {
            try
            {
                if (File.Exists(path + side)) found[side] = File.ReadAllBytes(path + side);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Unreadable now: if it turns out damaged, it is moved aside as it is then.
            }
        }
        return found;
    }
}
