/*
 * Lays out card descriptions with the game's own text layout and measures them against the text
 * box on the card's face. Ids supplies each card in its plain and upgraded form, the test deals
 * that card into a fight with high strength, and AssertFits checks height, line width and the last
 * line. The text is measured twice: as dealt, and with each number widened to two digits.
 */
using System.Text.RegularExpressions;
using CardRealm.Engine;

namespace CardRealm.Game.Tests.battle;

/// <summary>Every card's description sits inside the text panel of its face, clear of the rim.</summary>
public class CardTextFitTests
{
    /// <summary>
    /// Gives 64 ids: 0 to 31, and the same cards upgraded as 1000 to 1031.
    /// </summary>
    public static TheoryData<int> Ids => new(Enumerable.Range(0, 32).SelectMany(id => new[] { id, 1000 + id }));

    private static void AssertFits(string text, int size, string what)
    {
        var lay = Card.LayInfo(text, size);
        int lines = lay.LineWidths.Count;
        // Spacing falls between lines only, so three lines count three font sizes and two gaps.
        float height = lines * size + (lines - 1) * Card.InfoLineSpacing;
        var shown = string.Join("|", Enumerable.Range(0, lines).Select(l => string.Concat(lay.Glyphs.Where(g => g.Line == l).Select(g => char.ConvertFromUtf32(g.Codepoint)))));
        Assert.True(height <= Card.InfoBox.Y, $"{what}: {lines} lines of {size} px are {height} high in a box of {Card.InfoBox.Y}: {shown}");
        Assert.True(lay.LineWidths.Max() <= Card.InfoBox.X, $"{what}: a line is {lay.LineWidths.Max()} wide in {Card.InfoBox.X}: {shown}");
        // A closing mark alone on the last line is a bad wrap; a text of one line cannot have one.
        Assert.True(lines < 2 || !Regex.IsMatch(shown.Split('|')[^1], "^[。，、；：！？）]+$"), $"{what}: a lone mark on the last line: {shown}");
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void The_description_fits_its_panel_with_two_digit_numbers(int id)
    {
        var f = CardEffectTests.Ready();
        // A strength of 20 pushes attack numbers into two digits on the dealt face.
        f.B.addBuff_role(Buff.BUFF_FORCE, 1, 20, false);
        var card = CardEffectTests.Give(f, id);
        var label = card.Node.Get("txt_info").Require<Label>();

        // The label's box keeps the padding inside the painted panel.
        var box = label.Node;
        // Positions are measured from the card's centre with Y upwards, while the panel is
        // measured from the top left corner, so half the card's size, 90 by 125, is added. A box
        // 140 wide centred at X 0 would start at 90 - 70 = 20.
        float left = 90 + box.Position.X - box.Size.X / 2, top = 125 - box.Position.Y - box.Size.Y / 2;
        var p = Card.InfoPanel;
        Assert.True(left >= p.X + 6 && left + box.Size.X <= p.X + p.W - 6 && top >= p.Y + 4 && top + box.Size.Y <= p.Y + p.H - 4,
            $"box {left},{top} {box.Size} in panel {p}");

        AssertFits(label.Text, label.FontSize, $"card {id} as dealt");
        // Every number two digits long, the widest a fight makes them.
        var widest = Regex.Replace(RichText.Strip(label.Text), @"\d+", "88");
        AssertFits(widest, Card.InfoSize(widest), $"card {id} with two-digit numbers");
    }
}
