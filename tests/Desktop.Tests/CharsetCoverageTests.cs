/*
 * Guards the font's character list against the texts the game can show. The first test gathers
 * string literals from C# sources through Scan, takes the CSV tables whole, and reports each
 * non-ASCII character that Charset.GlyphList does not return. The other two tests pin down the
 * helpers it leans on: Scan, a small hand-written literal reader, and GlyphList itself.
 */
using System.Text;
using CardRealm.Desktop.Text;

namespace CardRealm.Desktop.Tests;

/// <summary>Every character the game can show must be in the font atlases, or it draws as '?'.</summary>
public class CharsetCoverageTests
{
    [Fact]
    public void Charset_holds_every_character_of_the_games_texts_and_tables()
    {
        var listed = new HashSet<int>(Charset.GlyphList(File.ReadAllText(Repo.PathOf("src/Desktop/" + Charset.RelativePath))));
        // Sorted by code point so the line to paste comes out in a steady order. TryAdd keeps the
        // first file in which a character was met.
        var missing = new SortedDictionary<int, string>();

        // The engine's own messages reach the screen too (a damaged profile moved aside).
        var sources = Repo.Files("src/Game", "*.cs").Concat(Repo.Files("src/Engine", "*.cs")).Select(f => (f, Literals(File.ReadAllText(f))))
            .Concat(Repo.Files("src/Desktop/Painters", "*.cs").Select(f => (f, Literals(File.ReadAllText(f)))))
            .Concat(Repo.Files("src/Desktop/Adverts", "*.cs").Select(f => (f, Literals(File.ReadAllText(f)))))
            .Concat(Repo.Files("src/Game/StreamingAssets", "*.csv").Select(f => (f, File.ReadAllText(f))));
        int scanned = 0;
        foreach (var (file, text) in sources)
        {
            scanned++;
            // Runes rather than chars, so a character stored as a surrogate pair is looked up as
            // one code point.
            foreach (var rune in text.EnumerateRunes())
                if (rune.Value > 127 && !listed.Contains(rune.Value))
                    missing.TryAdd(rune.Value, Path.GetRelativePath(Repo.Root, file));
        }

        // Without this, a wrong path that matches no files would let the test pass with nothing
        // checked.
        Assert.True(scanned > 0, "found no game sources to scan");
        Assert.True(missing.Count == 0,
            $"{missing.Count} characters are missing from src/Desktop/{Charset.RelativePath}; add this line to it:\n" +
            string.Concat(missing.Keys.Select(char.ConvertFromUtf32)) + "\n" +
            string.Join("\n", missing.Select(m => $"  {char.ConvertFromUtf32(m.Key)} U+{m.Key:X4} first in {m.Value}")));
    }

    [Fact]
    public void Literal_scanner_reads_strings_and_skips_comments()
    {
        const string code = """"
            // 注释 is a comment
            var a = "牌境"; /* 块注释 */ var b = @"卡""牌"; var c = $"第{n}层 {"内"}";
            var d = '龙'; var e = "\"引号\"\\"; var f = $@"冒{x}险";
            var g = """原始"文字""";
            """";
        // Literals come back as written in the source: doubled quotes and backslash escapes are
        // not decoded, and a string inside an interpolation hole stays part of the outer one.
        Assert.Equal("牌境|卡\"\"牌|第{n}层 {\"内\"}|龙|\\\"引号\\\"\\\\|冒{x}险|原始\"文字", string.Join("|", Scan(code)));
    }

    [Fact]
    public void Glyph_list_is_ascii_plus_the_listed_characters_once_each()
    {
        var glyphs = Charset.GlyphList("# 注释行 is ignored\n牌境牌\r\n，。 ab\n");
        var nonAscii = string.Concat(glyphs.Where(g => g > 127).Select(char.ConvertFromUtf32));
        // The ideographic space U+3000 is expected although the input does not list it, and the
        // characters of the # line are absent.
        Assert.Equal("\u3000牌境，。".Order().ToArray(), nonAscii.Order().ToArray());
        // 95 values from 32 are the printable ASCII characters, 32 to 126, so line breaks in the
        // list add no glyph.
        Assert.Equal(Enumerable.Range(32, 95), glyphs.Where(g => g < 128));
        Assert.Equal(glyphs.Order().Distinct(), glyphs);
    }

    private static string Literals(string code) => string.Join("\n", Scan(code));

    /// <summary>The contents of the string and character literals of C# source, comments left out.</summary>
    internal static List<string> Scan(string code)
    {
        var found = new List<string>();
        int i = 0;
        while (i < code.Length)
        {
            // Comments are tested before quotes, so a quote inside one opens no literal. Strings
            // are consumed whole further down, so a // inside one starts no comment.
            if (At(code, i, "//")) { i = code.IndexOf('\n', i) is var n and >= 0 ? n : code.Length; continue; }
            if (At(code, i, "/*")) { i = code.IndexOf("*/", i + 2, StringComparison.Ordinal) is var n and >= 0 ? n + 2 : code.Length; continue; }
            // Must come before the single-quote case, which would read the first two of three
            // quotes as an empty string.
            if (At(code, i, "\"\"\""))
            {
                // A raw string closes with as many quotes as opened it, so the opening run is
                // counted and searched for again.
                int quotes = 0;
                while (i + quotes < code.Length && code[i + quotes] == '"') quotes++;
                var fence = new string('"', quotes);
                int end = code.IndexOf(fence, i + quotes, StringComparison.Ordinal);
                // An unclosed literal runs to the end of the text, and the Min below keeps the
                // index within it.
                if (end < 0) end = code.Length;
                found.Add(code[(i + quotes)..end]);
                i = Math.Min(code.Length, end + quotes);
                continue;
            }
            if (code[i] is '"' or '\'')
            {
                char quote = code[i];
                // Looks for @ directly before the quote, which covers $@ too, or for @ followed by
                // $.
                bool verbatim = i > 0 && (code[i - 1] == '@' || (i > 1 && code[i - 2] == '@' && code[i - 1] == '$'));
                var sb = new StringBuilder();
                int j = i + 1;
                while (j < code.Length)
                {
                    // Copying the backslash with its next character keeps an escaped quote from
                    // ending the literal.
                    if (!verbatim && code[j] == '\\' && j + 1 < code.Length) { sb.Append(code, j, 2); j += 2; continue; }
                    if (code[j] == quote)
                    {
                        // In a verbatim string two quotes stand for one, so both are kept and
                        // reading goes on.
                        if (verbatim && j + 1 < code.Length && code[j + 1] == quote) { sb.Append(quote, 2); j += 2; continue; }
                        break;
                    }
                    // An interpolation hole may hold a string of its own: keep it inside this one.
                    if (code[j] == '{' && quote == '"' && IsInterpolated(code, i))
                    {
                        // Braces are counted until the hole closes, and quotes inside it are plain
                        // text: {"内"} is copied whole. Escaped braces such as {{x}} balance as
                        // well, going to depth 2 and back to 0.
                        int depth = 0;
                        for (; j < code.Length; j++)
                        {
                            sb.Append(code[j]);
                            if (code[j] == '{') depth++;
                            else if (code[j] == '}' && --depth == 0) { j++; break; }
                        }
                        continue;
                    }
                    sb.Append(code[j]);
                    j++;
                }
                found.Add(sb.ToString());
                // Here j is on the closing quote, or at the end of the text if none was found, so
                // scanning resumes past the literal.
                i = j + 1;
                continue;
            }
            i++;
        }
        return found;
    }

    /// <summary>
    /// Accepts $ directly before the quote, which includes @$, or $ followed by @.
    /// </summary>
    private static bool IsInterpolated(string code, int quoteAt) =>
        (quoteAt > 0 && code[quoteAt - 1] == '$') || (quoteAt > 1 && code[quoteAt - 2] == '$' && code[quoteAt - 1] == '@');

    /// <summary>
    /// Near the end of the text fewer characters are compared, which gives a mismatch instead of an
    /// exception.
    /// </summary>
    private static bool At(string s, int i, string what) => string.CompareOrdinal(s, i, what, 0, what.Length) == 0;
}
