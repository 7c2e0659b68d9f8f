namespace CardRealm.Engine;

/// <summary>One laid-out glyph: the character, its colour, and its pen position from the box's top-left.</summary>
public readonly record struct PlacedGlyph(int Codepoint, Rgba? Color, float X, int Line);

/// <summary>
/// Lays out a label's text into lines: breaks at '\n', and when wrapping, before any character that
/// would cross the box's right edge (per character, as Chinese text wraps). A run of Latin letters
/// or digits moves to the next line whole when it fits there, a closing mark ("。", "，" …) takes
/// the character before it to the next line rather than start a line alone, and an opening bracket
/// ("（" …) never ends a line: it goes down with the character it opens.
/// </summary>
public static class TextLayout
{
    /// <summary>Marks that close a clause or a bracket; a line never starts with one.</summary>
    public const string ClosingMarks = "。，、；：！？）」』》,.;:!?)";

    /// <summary>Marks that open a bracket; a line never ends with one.</summary>
    public const string OpeningMarks = "（「『《(";

    public sealed record Result(List<PlacedGlyph> Glyphs, List<float> LineWidths);

    /// <param name="runs">The text, in coloured runs.</param>
    /// <param name="maxWidth">The box width; wrapping breaks lines before it.</param>
    /// <param name="wrap">Whether lines break at the box width (they always break at newlines).</param>
    /// <param name="advance">Width of one character at the label's size.</param>
    public static Result Layout(IReadOnlyList<TextRun> runs, float maxWidth, bool wrap, Func<int, float> advance)
    {
        var glyphs = new List<PlacedGlyph>();
        var widths = new List<float>();
        float x = 0;
        int line = 0;
        int wordStart = -1; // index in glyphs of the first glyph of the current Latin word
        foreach (var run in runs)
        {
            foreach (var rune in run.Text.EnumerateRunes())
            {
                int cp = rune.Value;
                if (cp == '\r') continue;
                if (cp == '\n') { NewLine(); wordStart = -1; continue; }
                float w = advance(cp);
                bool latin = cp < 128 && char.IsLetterOrDigit((char)cp);
                if (!latin) wordStart = -1;
                else if (wordStart < 0) wordStart = glyphs.Count;
                if (wrap && maxWidth > 0 && x + w > maxWidth + 0.01f && x > 0)
                {
                    if (latin && wordStart >= 0 && wordStart < glyphs.Count && glyphs[wordStart].X > 0)
                    {
                        // Carry the word begun on this line over to the next one.
                        float shift = glyphs[wordStart].X;
                        var moved = glyphs.GetRange(wordStart, glyphs.Count - wordStart);
                        glyphs.RemoveRange(wordStart, moved.Count);
                        widths.Add(shift);
                        line++;
                        x = 0;
                        wordStart = glyphs.Count;
                        foreach (var g in moved) { glyphs.Add(g with { X = g.X - shift, Line = line }); }
                        x = moved.Count > 0 ? moved[^1].X - shift + advance(moved[^1].Codepoint) : 0;
                    }
                    else if (ClosingMarks.Contains((char)cp) && glyphs.Count > 0 && glyphs[^1].Line == line && glyphs[^1].X > 0)
                    {
                        // A closing mark never starts a line: the character before it goes down with it.
                        CarryLastDown();
                    }
                    else if (glyphs.Count > 0 && glyphs[^1].Line == line && glyphs[^1].X > 0 && glyphs[^1].Codepoint < 0x10000
                             && OpeningMarks.Contains((char)glyphs[^1].Codepoint))
                    {
                        // An opening bracket never ends a line: it goes down with what it opens.
                        CarryLastDown();
                    }
                    else
                    {
                        NewLine();
                        if (latin) wordStart = glyphs.Count;
                    }
                    if (wrap && x + w > maxWidth + 0.01f && x > 0) NewLine();
                }
                glyphs.Add(new PlacedGlyph(cp, run.Color, x, line));
                x += w;
            }
        }
        widths.Add(x);
        return new Result(glyphs, widths);

        void NewLine()
        {
            widths.Add(x);
            line++;
            x = 0;
        }

        // The line's last glyph starts the next line.
        void CarryLastDown()
        {
            var last = glyphs[^1];
            glyphs.RemoveAt(glyphs.Count - 1);
            x = last.X;
            NewLine();
            glyphs.Add(last with { X = 0, Line = line });
            x = advance(last.Codepoint);
        }
    }
}
