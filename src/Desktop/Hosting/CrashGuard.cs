using CardRealm.Engine;

namespace CardRealm.Desktop.Hosting;

/// <summary>
/// Runs the game so that a crash saves nothing of its frame: the store is rolled back to the last
/// whole frame, a short message and the exception go to stderr and to "crash-YYYYMMDD-HHMMSS.log"
/// beside the profile, and the program exits with <see cref="ExitCode"/>. The next start then
/// resumes from the last whole frame. A normal quit commits as always.
/// </summary>
public static class CrashGuard
{
    /// <summary>The exit code of a crash (EX_SOFTWARE).</summary>
    public const int ExitCode = 70;

    /// <summary>Runs <paramref name="run"/> (the game loop) and returns the program's exit code: 0, or 70 after a crash.</summary>
    public static int Run(World world, string profilePath, Action run, TextWriter stderr, Func<DateTime> clock)
    {
        try
        {
            run();
        }
        catch (Exception e)
        {
            // A frame that threw has rolled back already; this also drops writes made outside a frame.
            world.Store.Rollback();
            world.Dispose();
            return Report(e, profilePath, stderr, clock());
        }
        world.Dispose();
        return 0;
    }

    /// <summary>Tells stderr and the crash log about <paramref name="e"/>; returns <see cref="ExitCode"/>.</summary>
    public static int Report(Exception e, string profilePath, TextWriter stderr, DateTime now)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(profilePath)) ?? ".";
        string? logPath = null;
        try
        {
            Directory.CreateDirectory(folder);
            logPath = FreeName(folder, $"crash-{now:yyyyMMdd-HHmmss}");
            File.WriteAllText(logPath, $"牌境 (cardrealm) stopped at {now:yyyy-MM-dd HH:mm:ss}\nprofile: {Path.GetFullPath(profilePath)}\n\n{e}\n");
        }
        catch (Exception io) when (io is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"cardrealm: the crash log could not be written in {folder}: {io.Message}");
            logPath = null;
        }
        stderr.WriteLine("cardrealm: 游戏出错，已停止。存档保留在出错前最后一个完整的画面。 (The game stopped after an error; the profile keeps the last whole frame before it.)");
        if (logPath != null) stderr.WriteLine($"cardrealm: crash log: {logPath}");
        stderr.WriteLine(e.ToString());
        return ExitCode;
    }

    private static string FreeName(string folder, string stem)
    {
        var path = Path.Combine(folder, stem + ".log");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem}-{n}.log");
        return path;
    }
}
