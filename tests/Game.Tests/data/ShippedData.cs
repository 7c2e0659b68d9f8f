namespace CardRealm.Game.Tests.data;

/// <summary>Finds the packaged tables in the source tree and makes scratch copies of them.</summary>
internal static class ShippedData
{
    /// <summary>src/Game/StreamingAssets of the repository the tests were built from.</summary>
    public static string Folder { get; } = FindFolder();

    private static string FindFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "CardRealm.sln")))
                return Path.Combine(dir.FullName, "src", "Game", "StreamingAssets");
        }
        throw new DirectoryNotFoundException("CardRealm.sln not found above " + AppContext.BaseDirectory);
    }

    /// <summary>Every shipped CSV file, relative to the folder, with "/" separators.</summary>
    public static IEnumerable<string> Files() =>
        Directory.GetFiles(Folder, "*.csv", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Folder, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    public static string ReadText(string file) => File.ReadAllText(Path.Combine(Folder, file));
}

/// <summary>A scratch copy of the shipped folder that a test may break; deleted on dispose.</summary>
internal sealed class ScratchFolder : IDisposable
{
    public ScratchFolder()
    {
        // Laid out as the program's folder is, so a world can be given DataPath = Root.
        Root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "cardrealm-data-" + Guid.NewGuid().ToString("N"));
        Path = System.IO.Path.Combine(Root, "StreamingAssets");
        foreach (var file in ShippedData.Files())
        {
            var target = System.IO.Path.Combine(Path, file);
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
            File.Copy(System.IO.Path.Combine(ShippedData.Folder, file), target);
        }
    }

    /// <summary>The folder that holds "StreamingAssets".</summary>
    public string Root { get; }

    /// <summary>The copy of the tables: Root/StreamingAssets.</summary>
    public string Path { get; }

    public byte[] ReadBytes(string file) => File.ReadAllBytes(System.IO.Path.Combine(Path, file));

    public void WriteBytes(string file, byte[] bytes) => File.WriteAllBytes(System.IO.Path.Combine(Path, file), bytes);

    public string ReadText(string file) => File.ReadAllText(System.IO.Path.Combine(Path, file));

    public void WriteText(string file, string text) => WriteBytes(file, new System.Text.UTF8Encoding(false).GetBytes(text));

    public void Delete(string file) => File.Delete(System.IO.Path.Combine(Path, file));

    /// <summary>Replaces one cell; <paramref name="line"/> and <paramref name="column"/> count from 1 as the checker's messages do.</summary>
    public void SetCell(string file, int line, int column, string value)
    {
        var lines = ReadText(file).Split("\r\n");
        var cells = lines[line - 1].Split(',');
        cells[column - 1] = value;
        lines[line - 1] = string.Join(",", cells);
        WriteText(file, string.Join("\r\n", lines));
    }

    /// <summary>Replaces one whole line (counted from 1).</summary>
    public void SetLine(string file, int line, string text)
    {
        var lines = ReadText(file).Split("\r\n");
        lines[line - 1] = text;
        WriteText(file, string.Join("\r\n", lines));
    }

    /// <summary>Keeps only the first <paramref name="lines"/> lines of a file.</summary>
    public void KeepLines(string file, int lines) =>
        WriteText(file, string.Join("\r\n", ReadText(file).Split("\r\n").Take(lines)));

    public void Dispose()
    {
        if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
    }
}
