namespace CardRealm.Desktop.Text;

/// <summary>
/// The glyphs every font atlas holds: printable ASCII, the ideographic space, and every character
/// listed in Fonts/charset.txt (one or more characters a line; lines starting with '#' are notes).
/// Raylib packs only the glyphs listed up front, so any text the game shows must come from this list.
/// </summary>
public static class Charset
{
    public const string RelativePath = "Fonts/charset.txt";

    /// <summary>The charset file copied next to the program.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "Fonts", "charset.txt");

    /// <summary>The non-ASCII characters a charset file lists, in first-seen order, without repeats.</summary>
    public static List<int> ParseListed(string fileText)
    {
        var seen = new HashSet<int>();
        var list = new List<int>();
        foreach (var raw in fileText.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (line.StartsWith('#')) continue;
            foreach (var rune in line.EnumerateRunes())
                if (rune.Value > 127 && seen.Add(rune.Value)) list.Add(rune.Value);
        }
        return list;
    }

    /// <summary>The full glyph list for an atlas: printable ASCII, U+3000 and the listed characters, ascending, unique.</summary>
    public static int[] GlyphList(string fileText)
    {
        var set = new SortedSet<int>();
        for (int c = 32; c <= 126; c++) set.Add(c);
        set.Add(0x3000);
        foreach (var c in ParseListed(fileText)) set.Add(c);
        return [.. set];
    }

    public static int[] LoadGlyphList(string? path = null) => GlyphList(File.ReadAllText(path ?? DefaultPath));
}
