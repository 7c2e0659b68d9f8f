/*
 * Locates the repository by climbing from the test's output folder to the first folder that holds
 * CardRealm.sln, and builds paths from there. The root is found once, when the class is first
 * used, and kept.
 */
namespace CardRealm.Desktop.Tests;

/// <summary>Finds files of the repository from the test's output folder.</summary>
internal static class Repo
{
    public static string Root { get; } = FindRoot();

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "CardRealm.sln"))) return dir.FullName;
        // Thrown while the class is being initialized, so callers see it inside a
        // TypeInitializationException.
        throw new DirectoryNotFoundException("no CardRealm.sln above " + AppContext.BaseDirectory);
    }

    /// <summary>Source files under a folder of the repository, leaving out build output.</summary>
    public static IEnumerable<string> Files(string folder, string pattern)
    {
        var root = PathOf(folder);
        // A folder that doesn't exist counts as one without files.
        if (!Directory.Exists(root)) return [];
        return Directory.EnumerateFiles(root, pattern, SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}") &&
                        !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Order(StringComparer.Ordinal);
    }
}
