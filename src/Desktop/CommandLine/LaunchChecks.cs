namespace CardRealm.Desktop.CommandLine;

/// <summary>
/// Checks of the command line against this machine, made before the window opens, so a value that
/// could only fail at the end of a run fails at once with the usage exit code.
/// </summary>
public static class LaunchChecks
{
    /// <summary>The first option that cannot be carried out ("--screenshot: …"), or null.</summary>
    public static string? Find(LaunchOptions options)
    {
        if (options.ScreenshotPath is { } shot && ScreenshotProblem(shot) is { } why) return "--screenshot: " + why;
        if (options.WindowShotPath is { } window && ScreenshotProblem(window) is { } whyNot) return "--window-shot: " + whyNot;
        return null;
    }

    /// <summary>Why a PNG cannot be written at <paramref name="path"/> (its missing folders are made then), or null.</summary>
    public static string? ScreenshotProblem(string path)
    {
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return $"'{path}' is not a usable path"; }
        if (Directory.Exists(full)) return $"{full} is a folder, not a file name";
        if (File.Exists(full)) return CanOpen(full, FileMode.Open) ? null : $"{full} cannot be written";

        // The nearest part of the path that exists must be a folder we may create files in.
        var dir = Path.GetDirectoryName(full);
        while (!string.IsNullOrEmpty(dir) && !Directory.Exists(dir))
        {
            if (File.Exists(dir)) return $"{dir} is a file, so nothing can be written below it";
            dir = Path.GetDirectoryName(dir);
        }
        if (string.IsNullOrEmpty(dir)) return $"no folder of {full} exists";
        var probe = Path.Combine(dir, $".cardrealm-write-check-{Guid.NewGuid():N}");
        return CanOpen(probe, FileMode.CreateNew, FileOptions.DeleteOnClose) ? null : $"nothing can be written in {dir}";
    }

    private static bool CanOpen(string path, FileMode mode, FileOptions options = FileOptions.None)
    {
        try
        {
            using var _ = new FileStream(path, mode, FileAccess.Write, FileShare.ReadWrite, 1, options);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            return false;
        }
    }
}
