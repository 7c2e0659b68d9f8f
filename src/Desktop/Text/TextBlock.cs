using CardRealm.Engine;

namespace CardRealm.Desktop.Text;

/// <summary>A run of glyphs drawn with one call: on one line, in one colour, starting at (X, Y) from the box centre (y down).</summary>
public readonly record struct TextSegment(int Start, int Count, float X, float Y, Rgba? Color);

/// <summary>What a label's layout depends on; a change of any part means laying it out again.</summary>
public readonly record struct TextKey(int Version, string Text, bool Rich, int FontSize, string Role, float Width, float Height, bool Wrap, TextAlign Align, float LineSpacing);

/// <summary>
/// A label laid out for drawing: its codepoints in one array and the segments that draw them.
/// Positions are whole pixels from the box centre, y down, so unscaled text lands on the pixel grid.
/// </summary>
public sealed class TextBlock
{
    private TextBlock(TextKey key, int[] codepoints, TextSegment[] segments, int lines, float width)
    {
        Key = key;
        Codepoints = codepoints;
        Segments = segments;
        LineCount = lines;
        Width = width;
    }

    public TextKey Key { get; }
    public int[] Codepoints { get; }
    public TextSegment[] Segments { get; }
    public int LineCount { get; }

    /// <summary>The widest line, pixels.</summary>
    public float Width { get; }

    public static TextKey KeyOf(Label label, System.Numerics.Vector2 box) =>
        new(label.Version, label.Text, label.RichText, label.FontSize, label.Font, box.X, box.Y, label.Wrap, label.Align, label.LineSpacing);

    /// <summary>Lays out the text of <paramref name="key"/>; <paramref name="advance"/> is the pen advance of a codepoint at the key's size.</summary>
    public static TextBlock Build(TextKey key, Func<int, float> advance)
    {
        var runs = key.Rich ? RichText.Parse(key.Text) : [new TextRun(key.Text, null)];
        var layout = TextLayout.Layout(runs, key.Width, key.Wrap, advance);
        var glyphs = layout.Glyphs;
        int lines = layout.LineWidths.Count;

        float lineHeight = key.FontSize + key.LineSpacing;
        float total = lines * key.FontSize + (lines - 1) * key.LineSpacing;
        float top = -key.Height / 2 + (Vertical(key.Align) switch
        {
            0 => 0,
            1 => (key.Height - total) / 2,
            _ => key.Height - total,
        });

        var codepoints = new int[glyphs.Count];
        var segments = new List<TextSegment>();
        int start = 0;
        float pen = 0;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            codepoints[i] = g.Codepoint;
            bool joins = i > start && g.Line == glyphs[start].Line && g.Color == glyphs[start].Color && MathF.Abs(g.X - pen) < 0.01f;
            if (i > start && !joins)
            {
                segments.Add(Segment(start, i));
                start = i;
            }
            pen = g.X + advance(g.Codepoint);
        }
        if (glyphs.Count > start) segments.Add(Segment(start, glyphs.Count));

        float widest = 0;
        foreach (var w in layout.LineWidths) widest = MathF.Max(widest, w);
        return new TextBlock(key, codepoints, [.. segments], lines, widest);

        TextSegment Segment(int from, int to)
        {
            var first = glyphs[from];
            float lineWidth = layout.LineWidths[first.Line];
            float left = -key.Width / 2 + (Horizontal(key.Align) switch
            {
                0 => 0,
                1 => (key.Width - lineWidth) / 2,
                _ => key.Width - lineWidth,
            });
            return new TextSegment(from, to - from, Snap(left + first.X), Snap(top + first.Line * lineHeight), first.Color);
        }
    }

    // Half pixels always go the same way, so the runs of one line keep their spacing.
    private static float Snap(float v) => MathF.Floor(v + 0.5f);

    private static int Horizontal(TextAlign a) => (int)a % 3;
    private static int Vertical(TextAlign a) => (int)a / 3;
}
