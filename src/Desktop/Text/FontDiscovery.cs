using System.Diagnostics;

namespace CardRealm.Desktop.Text;

/// <summary>The font files chosen for the two text roles, and how they were found.</summary>
public sealed record FontChoice(string BodyPath, string TitlePath, string Source)
{
    /// <summary>Something the player should hear about the choice (a --font passed over), or null.</summary>
    public string? Warning { get; init; }
}

/// <summary>No usable Chinese font; the message says what to install.</summary>
public sealed class FontNotFoundException(string message) : Exception(message);

/// <summary>
/// Finds a font that can show Chinese: the <c>--font</c> option first, then LXGW WenKai from the
/// system (Debian package fonts-lxgw-wenkai), then any font fontconfig offers for Chinese. The
/// file system and fontconfig are passed in, so the order can be checked without either. A
/// <c>--font</c> file is looked at before it is taken (<paramref name="inspect"/>, none when null):
/// one that is no font stops the program; one without Chinese gives way to a system font.
/// </summary>
public sealed class FontDiscovery(
    Func<string, bool> fileExists,
    Func<IEnumerable<string>> systemFontFiles,
    Func<IEnumerable<string>> fontconfigChinese,
    Func<string, FontVerdict>? inspect = null,
    Func<string, bool>? folderExists = null)
{
    public const string PackageName = "fonts-lxgw-wenkai";

    /// <summary>Where the Debian package puts the regular face.</summary>
    public const string PackagedRegular = "/usr/share/fonts/truetype/lxgw-wenkai/LXGWWenKai-Regular.ttf";

    public static readonly string[] FontExtensions = [".ttf", ".otf", ".ttc", ".otc"];

    public static string MissingFontMessage =>
        "找不到可以显示中文的字体。请安装 Debian 软件包 " + PackageName + "（sudo apt-get install " + PackageName + "），" +
        "或用 --font PATH 指定字体文件。\n" +
        "No font for Chinese text was found: install the Debian package " + PackageName +
        " (sudo apt-get install " + PackageName + "), or pass --font PATH.";

    /// <summary>Discovery against this machine's files and fontconfig.</summary>
    public static FontDiscovery ForThisMachine() => new(File.Exists, SystemFontFiles, FontconfigChinese, FontCheck.Inspect, Directory.Exists);

    public FontChoice Find(string? optionPath)
    {
        if (string.IsNullOrEmpty(optionPath)) return FindSystem();

        var full = Path.GetFullPath(optionPath);
        if (folderExists?.Invoke(full) == true) throw new FontNotFoundException($"字体路径是文件夹，不是字体文件 (the font path is a folder, not a font file): {full}");
        if (!fileExists(full)) throw new FontNotFoundException($"字体文件不存在 (font file not found): {full}");
        var verdict = inspect?.Invoke(full) ?? new FontVerdict(null, true);
        if (!verdict.Usable) throw new FontNotFoundException($"不是可用的字体文件 (not a usable font file): {full}: {verdict.Error}");
        if (verdict.HasChinese) return new FontChoice(full, full, "--font");

        var why = $"字体没有中文字形 (the font has no Chinese glyphs): {full}";
        FontChoice fallback;
        try { fallback = FindSystem(); }
        catch (FontNotFoundException) { throw new FontNotFoundException(why + "\n" + MissingFontMessage); }
        return fallback with { Warning = $"{why}; using {fallback.BodyPath} instead" };
    }

    private FontChoice FindSystem()
    {
        if (fileExists(PackagedRegular)) return WithTitle(PackagedRegular, PackageName);

        var wenkai = systemFontFiles()
            .Where(f => Path.GetFileName(f).StartsWith("LXGWWenKai", StringComparison.OrdinalIgnoreCase) && IsFontFile(f))
            .OrderBy(WenKaiRank).ThenBy(f => f, StringComparer.Ordinal)
            .FirstOrDefault();
        if (wenkai != null) return WithTitle(wenkai, "LXGW WenKai");

        var any = fontconfigChinese()
            .Where(f => IsFontFile(f) && fileExists(f))
            .OrderBy(StyleRank).ThenBy(f => f, StringComparer.Ordinal)
            .FirstOrDefault();
        if (any != null) return WithTitle(any, "fontconfig");

        throw new FontNotFoundException(MissingFontMessage);
    }

    /// <summary>The bold sibling of a regular face ("…-Regular.ttf" → "…-Bold.ttf") when it exists, else the face itself.</summary>
    private FontChoice WithTitle(string body, string source)
    {
        var name = Path.GetFileName(body);
        int at = name.IndexOf("Regular", StringComparison.OrdinalIgnoreCase);
        if (at >= 0)
        {
            var bold = Path.Combine(Path.GetDirectoryName(body) ?? "", name[..at] + "Bold" + name[(at + "Regular".Length)..]);
            if (fileExists(bold)) return new FontChoice(body, bold, source);
        }
        return new FontChoice(body, body, source);
    }

    public static bool IsFontFile(string path) =>
        FontExtensions.Contains(Path.GetExtension(path).ToLowerInvariant());

    // The proportional regular face first; the mono faces set Chinese text too wide apart.
    private static int WenKaiRank(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        int rank = name.Contains("Mono", StringComparison.OrdinalIgnoreCase) ? 10 : 0;
        return rank + StyleRank(path);
    }

    private static int StyleRank(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        if (name.Contains("Regular", StringComparison.OrdinalIgnoreCase)) return 0;
        string[] heavyOrThin = ["Bold", "Black", "Heavy", "Light", "Thin", "ExtraLight", "Medium", "Semi", "Demi"];
        return heavyOrThin.Any(s => name.Contains(s, StringComparison.OrdinalIgnoreCase)) ? 2 : 1;
    }

    private static IEnumerable<string> SystemFontFiles()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string[] roots =
        [
            "/usr/share/fonts", "/usr/local/share/fonts",
            Path.Combine(home, ".local", "share", "fonts"), Path.Combine(home, ".fonts"),
        ];
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true };
        foreach (var root in roots)
        {
            if (!Directory.Exists(root)) continue;
            foreach (var f in Directory.EnumerateFiles(root, "*", options)) yield return f;
        }
    }

    private static IEnumerable<string> FontconfigChinese()
    {
        string output;
        try
        {
            using var p = Process.Start(new ProcessStartInfo("fc-list", [":lang=zh", "file"])
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            });
            if (p == null) return [];
            output = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(5000)) { p.Kill(); return []; }
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return []; // no fontconfig on this machine
        }
        return ParseFcList(output);
    }

    /// <summary>The paths in fc-list output ("path: " per line).</summary>
    public static List<string> ParseFcList(string output)
    {
        var list = new List<string>();
        foreach (var raw in output.Split('\n'))
        {
            var line = raw.Trim();
            if (line.EndsWith(':')) line = line[..^1].TrimEnd();
            if (line.Length > 0) list.Add(line);
        }
        return list;
    }
}
