/*
 * Checks how colour-marked text becomes runs and how those runs are broken into lines.
 * RichText.Parse turns a string into runs of text with an optional colour, and TextLayout.Layout
 * places the runs as glyphs that carry an X and a line index. The layout cases pass a fixed
 * advance of 20 units, so the breaks depend on the wrapping rules and not on a font.
 */
using CardRealm.Engine;

namespace CardRealm.Engine.Tests;

public class TextTests
{
    private static readonly Rgba Gold = new(0xFF, 0xC3, 0x00, 0xFF);

    /// <summary>
    /// A null colour means the run carries none. Six hex digits get alpha FF, a closing mark
    /// returns to the enclosing colour, and an unclosed mark colours the rest. A named colour, a
    /// stray closing mark and other tags stay as literal text.
    /// </summary>
    public static TheoryData<string, string[], string?[]> Marks => new()
    {
        { "造成6点伤害", ["造成6点伤害"], [null] },
        { "造成<color=#FFC300FF>9</color>点伤害", ["造成", "9", "点伤害"], [null, "FFC300FF", null] },
        { "<color=#00FF00>绿</color>", ["绿"], ["00FF00FF"] },
        { "<color=#FF0000>红<color=#0000FF>蓝</color>红</color>", ["红", "蓝", "红"], ["FF0000FF", "0000FFFF", "FF0000FF"] },
        { "<color=#FF0000>未闭合", ["未闭合"], ["FF0000FF"] },
        { "<color=red>字</color>", ["<color=red>字</color>"], [null] },
        { "a</color>b", ["a</color>b"], [null] },
        { "<b>粗</b>", ["<b>粗</b>"], [null] },
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void Colour_marks_split_text_into_runs(string text, string[] runs, string?[] colours)
    {
        var parsed = RichText.Parse(text);
        Assert.Equal(runs, parsed.Select(r => r.Text));
        Assert.Equal(colours, parsed.Select(r => r.Color is { } c ? $"{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}" : null));
    }

    [Fact]
    public void Strip_keeps_only_the_text()
    {
        Assert.Equal("造成9点伤害", RichText.Strip("造成<color=#FFC300FF>9</color>点伤害"));
        Assert.Equal(Gold, RichText.Parse("<color=#FFC300FF>9</color>")[0].Color);
    }

    [Theory]
    [InlineData("一二三四五六七", 100f, new[] { 5, 2 })]     // per character at the box edge
    [InlineData("一二\n三", 100f, new[] { 2, 1 })]           // newline always breaks
    [InlineData("造成 damage 伤害", 140f, new[] { 3, 7, 2 })] // a Latin word moves whole
    [InlineData("一二三四五六七", 0f, new[] { 7 })]          // no box width: one line
    [InlineData("一二三四五。", 100f, new[] { 4, 2 })]       // a closing mark takes the character before it down
    [InlineData("一二三四，五六七八九。", 100f, new[] { 5, 4, 2 })]
    [InlineData("一二三四（五六）", 100f, new[] { 4, 4 })]       // an opening bracket goes down with what it opens
    [InlineData("一二三。（消耗牌）", 100f, new[] { 4, 5 })]
    public void Layout_wraps_per_character_inside_the_box(string text, float width, int[] perLine)
    {
        // 20 units per character
        var result = TextLayout.Layout(RichText.Parse(text), width, wrap: true, _ => 20f);
        // A newline yields no glyph, so "一二\n三" counts as 2 and 1.
        var counts = result.Glyphs.GroupBy(g => g.Line).OrderBy(g => g.Key).Select(g => g.Count()).ToArray();
        Assert.Equal(perLine, counts);
        // X is a glyph's left edge, hence the added 20; width 0 means no box to cross.
        Assert.All(result.Glyphs, g => Assert.True(width == 0 || g.X + 20 <= width + 0.01f, $"glyph at {g.X} crosses {width}"));
    }
}
