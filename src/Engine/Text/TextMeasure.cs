namespace CardRealm.Engine;

/// <summary>
/// How wide the glyphs of a text are drawn, for a game that must know how many lines a label
/// takes before it is drawn. The desktop answers from the font atlases the labels are drawn with;
/// headless worlds use <see cref="EmMeasure"/>.
/// </summary>
public interface ITextMeasure
{
    /// <summary>The pen advance of each codepoint of <paramref name="text"/> at <paramref name="size"/> in the typeface of <paramref name="font"/> ("body", "title").</summary>
    Func<int, float> Advances(string font, int size, string text);
}

/// <summary>A Chinese character or full-width mark one em wide, a Latin letter, digit or space 0.6 em: a little wider than fonts draw them.</summary>
public sealed class EmMeasure : ITextMeasure
{
    public static float Advance(int cp, int size) => cp < 128 ? MathF.Ceiling(size * 0.6f) : size;

    public Func<int, float> Advances(string font, int size, string text) => cp => Advance(cp, size);
}

public static class TextMeasures
{
    /// <summary>The lines <paramref name="label"/>'s text takes in a box <paramref name="width"/> wide, measured by <paramref name="measure"/>, and their height at its size and spacing.</summary>
    public static (int Lines, float Height) Measure(this ITextMeasure measure, Label label, float width)
    {
        IReadOnlyList<TextRun> runs = label.RichText ? RichText.Parse(label.Text) : [new TextRun(label.Text, null)];
        int lines = TextLayout.Layout(runs, width, label.Wrap, measure.Advances(label.Font, label.FontSize, label.Text)).LineWidths.Count;
        return (lines, lines * label.FontSize + (lines - 1) * label.LineSpacing);
    }
}
