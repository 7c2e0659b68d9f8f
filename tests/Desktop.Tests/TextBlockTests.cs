using CardRealm.Desktop.Text;
using CardRealm.Engine;

namespace CardRealm.Desktop.Tests;

/// <summary>Text blocks turn the engine's layout into draw runs placed in the label's box (origin at its centre, y down).</summary>
public class TextBlockTests
{
    // Chinese glyphs 20 px wide, everything else 10, at a 20 px font.
    private static float Advance(int cp) => cp > 127 ? 20 : 10;

    private static TextBlock Build(string text, float w, float h, TextAlign align, bool wrap = true, float spacing = 4) =>
        TextBlock.Build(new TextKey(0, text, true, 20, "body", w, h, wrap, align, spacing), Advance);

    private static string Runs(TextBlock b) => string.Join(" ", b.Segments.Select(s =>
        $"{string.Concat(b.Codepoints.Skip(s.Start).Take(s.Count).Select(char.ConvertFromUtf32))}@{s.X},{s.Y}{(s.Color is { } c ? $"#{c.R:X2}{c.G:X2}{c.B:X2}" : "")}"));

    [Theory]
    [InlineData("upper left", TextAlign.UpperLeft, "牌境@-100,-50")]
    [InlineData("centred", TextAlign.MiddleCenter, "牌境@-20,-10")]
    [InlineData("lower right", TextAlign.LowerRight, "牌境@60,30")]
    [InlineData("upper right", TextAlign.UpperRight, "牌境@60,-50")]
    public void Places_a_line_by_alignment(string why, TextAlign align, string expected) =>
        Assert.True(expected == Runs(Build("牌境", 200, 100, align)), $"{why}: {Runs(Build("牌境", 200, 100, align))}");

    [Fact]
    public void Splits_runs_at_colour_marks_and_keeps_their_spacing()
    {
        var b = Build("攻<color=#FF8070>12</color>点", 200, 40, TextAlign.MiddleLeft);
        Assert.Equal("攻@-100,-10 12@-80,-10#FF8070 点@-60,-10", Runs(b));
    }

    [Fact]
    public void Wraps_chinese_per_character_and_stacks_lines_with_spacing()
    {
        // 5 glyphs of 20 in a 60 wide box: 3 + 2; two lines of 20 with 4 between, centred in 100.
        var b = Build("卡牌爬塔冒", 60, 100, TextAlign.MiddleCenter);
        Assert.Equal(2, b.LineCount);
        Assert.Equal("卡牌爬@-30,-22 塔冒@-20,2", Runs(b));
    }

    [Fact]
    public void Odd_widths_round_half_pixels_the_same_way_for_every_run()
    {
        // 25 px wide line centred in a 0-width box: every run starts on a whole pixel, 10 apart.
        var b = TextBlock.Build(new TextKey(0, "a<color=#FFFFFF>b</color>c", true, 20, "body", 0, 0, false, TextAlign.MiddleCenter, 4), cp => cp == 'c' ? 5 : 10);
        Assert.Equal("a@-12,-10 b@-2,-10#FFFFFF c@8,-10", Runs(b));
    }

    [Fact]
    public void Plain_labels_show_marks_as_text()
    {
        var b = TextBlock.Build(new TextKey(0, "<color=#FF0000>x</color>", false, 20, "body", 400, 40, true, TextAlign.UpperLeft, 4), Advance);
        Assert.Single(b.Segments);
        Assert.Equal("<color=#FF0000>x</color>".Length, b.Codepoints.Length);
    }
}
