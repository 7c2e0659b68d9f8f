/*
 * Measures the fight's panels, plates and labels in world space and compares them as boxes. Box,
 * Overlap and Inside do the geometry, and each test first brings the fight to the state that shows
 * the parts in question. Several checks first make sure that a part is active or a case occurred,
 * since comparing a hidden node would prove nothing.
 */
using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game.Tests.battle;

/// <summary>The fight's covers keep clear of what the player reads: intents, health bars, the top bar and the screen's edges.</summary>
public class LayoutTests
{
    private static (Vector2 Min, Vector2 Max) Box(Node n) => n.WorldBounds(n.Size);

    /// <summary>
    /// Edges that only touch do not count as overlapping, as the comparisons are strict.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>
    /// Half a unit of slack on each side absorbs rounding: against an edge at 640, 640.4 is inside
    /// and 640.6 is not.
    /// </summary>
    private static bool Inside((Vector2 Min, Vector2 Max) inner, (Vector2 Min, Vector2 Max) outer) =>
        inner.Min.X >= outer.Min.X - 0.5f && inner.Min.Y >= outer.Min.Y - 0.5f && inner.Max.X <= outer.Max.X + 0.5f && inner.Max.Y <= outer.Max.Y + 0.5f;

    [Theory]
    // the prompting card, enemies
    [InlineData(6, 1)]
    [InlineData(6, 2)]
    [InlineData(6, 3)]
    [InlineData(13, 1)]
    [InlineData(13, 3)]
    public void The_pick_prompt_covers_no_intent_and_no_health_bar(int id, int enemies)
    {
        var f = CardEffectTests.Ready(enemies, deck: [0, 0, 0, 0, 0, 0, 0, 0]);
        f.Play(CardEffectTests.Give(f, id), f.Hero.Node);
        f.Step(0.5);
        // The state equals the id of the card that opened the prompt, so this confirms that the
        // right pick is open.
        Assert.Equal(id, Battle.card_select_state);
        var picked = f.Hand.First(c => c.card_index == 0);
        // The confirm button and the preview are measured after a card has been picked, so one is
        // clicked first.
        f.World.Click(picked.Node.WorldPosition);
        f.Step(0.3);

        var layer = f.B.card_sel_layer;
        var covers = new List<(string, Node)> { ("the picked card", picked.Node), ("the confirm button", layer.Get("btn_ok")), ("the title", layer.Get("txt_info")) };
        // The preview and its title are checked only for card 13.
        if (id == 13) covers.AddRange([("the preview", layer.Get("ui_card_ex")), ("the preview's title", layer.Get("img"))]);
        var kept = new List<(string, Node)> { ("the hero's health bar", f.Hero.Node.Get("hp_layer/img_hp_bg")), ("the hero's block", f.Hero.Node.Get("img_def")) };
        for (int k = 0; k < f.Enemies.Count; k++)
        {
            kept.Add(($"enemy {k}'s intent", f.Enemies[k].Node.Get("act_layer/img_bg")));
            kept.Add(($"enemy {k}'s health bar", f.Enemies[k].Node.Get("hp_layer/img_hp_bg")));
        }
        foreach (var (what, node) in covers)
        {
            // A hidden cover would pass the overlap check without meaning anything, so each must
            // be on screen.
            Assert.True(node.ActiveInHierarchy, what + " is shown");
            foreach (var (under, other) in kept)
                Assert.False(Overlap(Box(node), Box(other)), $"{what} {Box(node)} covers {under} {Box(other)}");
        }
    }

    [Theory]
    [InlineData("card_box_layer")]
    [InlineData("card_use_layer")]
    public void A_pile_viewer_lies_inside_the_screen_below_the_top_bar(string name)
    {
        var f = Fight.Against([2]);
        f.WaitForPlayer();
        f.World.Click((name == "card_box_layer" ? f.B.btn_card_box : f.B.btn_card_use).WorldPosition);
        f.World.AdvanceFrames(1);
        var layer = f.B.Node.Get(name);
        Assert.True(layer.ActiveSelf);
        // Canvas space: the screen's centre at the origin, y up.
        float barBottom = Box(f.B.Node.Get("top_layer/bar")).Min.Y;
        // The room runs from the bottom of the screen up to the lower edge of the top bar, across
        // the full width.
        var room = (new Vector2(-640, -360), new Vector2(640, barBottom));
        foreach (var part in new[] { "img_bg", "txt_title", "btn_close", "view" })
            Assert.True(Inside(Box(layer.Get(part)), room), $"{part} {Box(layer.Get(part))} is not inside {room}");
        Assert.True(Inside(Box(layer.Get("btn_close")), Box(layer.Get("img_bg"))), "the close button sits on the board");
    }

    [Theory]
    [InlineData(8)]
    [InlineData(30)]  // a grown deck: two digits in the draw pile
    public void A_pile_count_stays_inside_the_ring_of_its_plate(int deck)
    {
        var f = Fight.Against([2], deck: Enumerable.Repeat(0, deck).ToArray());
        f.WaitForPlayer();
        var label = f.B.txt_card_box_num.Require<Label>();
        // The opening hand takes five cards: a deck of 8 leaves 3, one of 30 leaves 25, which
        // gives the two-digit case.
        Assert.Equal((deck - 5).ToString(), label.Text);
        // The text's width is the sum of its glyph widths at the font size the label ended up
        // with, not the width of its box.
        float width = label.Text.Sum(c => Card.FitAdvance(c, label.FontSize));
        Assert.True(width <= BattleScene.PileCountRoom, $"{label.Text} at {label.FontSize} px is {width} wide in a ring of {BattleScene.PileCountRoom}");
    }

    [Fact]
    public void An_intent_plate_fits_its_icons_one_or_two()
    {
        var f = Fight.Against([3, 1, 2]);
        f.WaitForPlayer();
        var counts = new HashSet<int>();
        foreach (var e in f.Enemies)
        {
            var act = e.Node.Get("act_layer");
            var icons = new[] { act.Get("img_act0"), act.Get("img_act1") }.Where(i => i.ActiveSelf).Select(Box).ToList();
            counts.Add(icons.Count);
            var plate = Box(act.Get("img_bg"));
            // The smallest and largest corners of the active icons give one box around them all,
            // whether one or two are shown.
            var min = icons.Select(b => b.Min).Aggregate(Vector2.Min);
            var max = icons.Select(b => b.Max).Aggregate(Vector2.Max);
            Assert.True(Inside((min, max), plate), $"the icons {min}..{max} leave the plate {plate}");
            // The upper limits matter as well: a plate made wide enough for two icons would leave
            // too much space around one.
            Assert.InRange(min.X - plate.Min.X, 0, 14);
            Assert.InRange(plate.Max.X - max.X, 0, 26); // room on the right for the damage badge
        }
        // Both cases must have occurred among the three enemies, or the fit would be shown for one
        // count only.
        Assert.Equal([1, 2], counts.Order());
    }
}
