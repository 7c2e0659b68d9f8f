/*
 * Checks the hand through simulated pointer input and the geometry of the laid-out nodes. WithHand
 * builds a settled hand of a given size, and Corners, Area, NameInk and Overlap turn nodes into
 * points and boxes that can be compared. The first tests cover the resting fan and the hovered
 * card, the later ones a card held over a target, floating texts, and a second card taken up while
 * the first still resolves. Battle's state is static, so each test starts its own fight before
 * reading it.
 */
using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game.Tests.battle;

/// <summary>The hand as the player sees it: one fan for every size, each card's cost and name in view.</summary>
public class HandTests
{
    // The widest names: four characters and the upgrade's "+".
    private static readonly int[] WIDE = [1012, 1014, 1010, 1013, 1017];

    /// <summary>A fight whose hand holds <paramref name="n"/> cards with the widest names, laid out.</summary>
    internal static Fight WithHand(int n, int[]? enemies = null)
    {
        // The deck supplies at most the five cards of the opening hand, and pushCardEx adds the
        // rest. For n = 7 the deck is all five of WIDE, then i = 5 and 6 add WIDE[0] and WIDE[1]
        // again.
        var deck = Enumerable.Range(0, Math.Min(n, 5)).Select(i => WIDE[i % WIDE.Length]).ToArray();
        var f = Fight.Against(enemies ?? [3, 1, 2], deck: deck);
        f.WaitForPlayer();
        for (int i = 5; i < n; i++) f.B.pushCardEx(WIDE[i % WIDE.Length]);
        // The added cards need time to slide into the fan, and the tests measure resting
        // positions.
        f.Step(0.3);
        Assert.Equal(n, f.Hand.Count);
        return f;
    }

    /// <summary>
    /// The corners go through the world matrix one by one, so a tilted card gives its real corners
    /// and not those of a box around it.
    /// </summary>
    private static Vector2[] Corners(Node n)
    {
        var m = n.WorldMatrix;
        var h = n.Size / 2;
        return [Vector2.Transform(new(-h.X, -h.Y), m), Vector2.Transform(new(h.X, -h.Y), m), Vector2.Transform(new(h.X, h.Y), m), Vector2.Transform(new(-h.X, h.Y), m)];
    }

    /// <summary>Points spread over a rectangle of the card, card units from its centre.</summary>
    private static IEnumerable<Vector2> Area(Node card, float cx, float cy, float w, float h)
    {
        // Gives 15 points, five across and three down, edges included. With cx = 0 and w = 100 the
        // columns lie at -50, -25, 0, 25 and 50 before the card's matrix turns and moves them.
        var m = card.WorldMatrix;
        for (int i = 0; i <= 4; i++)
            for (int j = 0; j <= 2; j++)
                yield return Vector2.Transform(new Vector2(cx - w / 2 + w * i / 4, cy - h / 2 + h * j / 2), m);
    }

    /// <summary>The name's ink: its glyphs' width at the label's size, centred in the label's box.</summary>
    private static IEnumerable<Vector2> NameInk(Card c)
    {
        // An index of 1000 or more is an upgraded card: 1012 takes the name at 12 and adds "+".
        // The ink is measured from glyph widths because the label's box may be wider than its
        // text.
        var label = c.Node.Get("txt_name");
        string name = MainMenu.card_name[c.card_index % 100] + (c.card_index >= 1000 ? "+" : "");
        int size = label.Require<Label>().FontSize;
        float w = name.Sum(ch => Card.FitAdvance(ch, size));
        return Area(c.Node, label.Position.X, label.Position.Y, w, size);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void Every_hand_size_is_one_fan_on_screen_with_each_cost_and_name_in_view(int n)
    {
        var f = WithHand(n);
        var hand = f.Hand;
        // The controls around the hand that no card may cover, kept with their paths for the
        // failure message.
        var clear = new[] { "img_power", "btn_round_over", "btn_card_box", "btn_card_use" }.Select(p => (p, f.B.Node.Get(p))).ToList();
        for (int i = 0; i < n; i++)
        {
            var card = hand[i].Node;
            // The screen is 1280 by 720 with its centre at the origin, hence the limits of 640 and
            // 360 on either side.
            foreach (var c in Corners(card))
                Assert.True(c.X >= -640 && c.X <= 640 && c.Y >= -360 && c.Y <= 360, $"card {i} of {n}: corner {c} off the screen");
            var box = card.WorldBounds(card.Size);
            foreach (var (what, node) in clear)
                Assert.False(Overlap(box, node.WorldBounds(node.Size)), $"card {i} of {n} {box} covers {what}");
            if (i > 0) Assert.True(card.Position.X > hand[i - 1].Node.Position.X, $"card {i} of {n} is not right of card {i - 1}");
            var cost = card.Get("img_energy");
            // The cost's box and the name's ink give 30 sample points. ContainsPoint tests them
            // against the later cards' own shapes, which is finer than comparing bounding boxes in
            // a fan of tilted cards.
            var seen = Area(card, cost.Position.X, cost.Position.Y, cost.Size.X, cost.Size.Y).Concat(NameInk(hand[i]));
            // Only later cards are drawn in front.
            for (int j = i + 1; j < n; j++)
                foreach (var p in seen)
                    Assert.False(hand[j].Node.ContainsPoint(p), $"card {j} of {n} covers the cost or name of card {i} at {p}");
        }
        // The active children of the layer must be the hand in its order, with nothing else among
        // them. The loop above relies on this when it takes later cards to be the ones in front.
        Assert.Equal(hand.Select(c => c.Node), f.B.card_layer.Children.Where(c => c.ActiveSelf));
    }

    [Theory]
    // hand size, hovered card
    [InlineData(1, 0)]
    [InlineData(5, 1)]
    [InlineData(6, 3)]
    [InlineData(10, 0)]
    [InlineData(10, 9)]
    public void A_hovered_card_rises_at_full_size_while_its_press_area_stays_in_the_fan(int n, int k)
    {
        var f = WithHand(n);
        var hand = f.Hand;
        var card = hand[k];
        // The slot and the positions are taken before the pointer moves, as the resting state to
        // compare with during and after the hover.
        var slot = card.Node.WorldPosition;
        var before = hand.Select(c => c.Node.Position.X).ToList();
        f.World.PointerMove(slot);
        // Twelve frames let the raised card and its neighbours finish moving before they are
        // measured.
        f.World.AdvanceFrames(12);

        // The raised face is a node of its own with its own Card, matched to the hovered card by
        // card_index. The card in the hand stays where it was.
        var raised = f.B.card_layer.Get("card_hover");
        Assert.True(raised.ActiveSelf, "the hovered card is raised");
        Assert.Equal(card.card_index, raised.Require<Card>().card_index);
        Assert.Equal((1f, 0f), (raised.Scale.X, raised.Rotation));
        var box = raised.WorldBounds(raised.Size);
        // The raised card must stay above the bottom edge and reach more than 20 units higher than
        // the top of the card in the fan.
        Assert.True(box.Min.Y >= -360 && box.Max.Y > card.Node.WorldBounds(card.Node.Size).Max.Y + 20, $"raised {box} above the hand, on screen");
        foreach (var what in new[] { "img_power", "btn_round_over" })
        {
            var other = f.B.Node.Get(what);
            var ob = other.WorldBounds(other.Size);
            Assert.False(box.Min.X < ob.Max.X && ob.Min.X < box.Max.X && box.Min.Y < ob.Max.Y && ob.Min.Y < box.Max.Y, $"the raised card {box} covers {what} {ob}");
        }
        // The press area is the card's place in the fan, and the others made room.
        Assert.Equal(slot, card.Node.WorldPosition);
        // The raised face lies over the slot, yet input there must still reach the card in the
        // fan, or a press would land on the wrong node.
        Assert.Same(card.Node, f.World.Input.HandlerAt(slot));
        // The end cards have a neighbour on one side only, and a hand of one has none, so each
        // side is checked only where a card exists.
        if (k > 0) Assert.True(hand[k - 1].Node.Position.X < before[k - 1], "the card on the left moves aside");
        if (k < n - 1) Assert.True(hand[k + 1].Node.Position.X > before[k + 1], "the card on the right moves aside");

        // A press there takes the card up as before; the raised face goes.
        f.World.PointerDown(slot);
        f.World.AdvanceFrames(1);
        Assert.False(raised.ActiveSelf);
        Assert.True(card.is_be_press && Battle.select_card == card, "the press takes the card up");
        // The card in the fan must be fully visible while held, since the raised face no longer
        // stands in for it.
        Assert.Equal(1f, card.Node.Alpha);
        // Let go low, over no target: the card goes back to its place.
        f.World.PointerMove(slot.X, -360);
        f.World.AdvanceFrames(2);
        f.World.PointerUp(slot.X, -360);
        f.World.AdvanceFrames(1);

        // The pointer leaves the hand so that no card is hovered. The positions must then equal
        // the ones from the start exactly, with no drift left from the hover.
        f.World.PointerMove(0, 200);
        f.World.AdvanceFrames(12);
        Assert.False(raised.ActiveSelf);
        Assert.Equal(before, hand.Select(c => c.Node.Position.X));
        Assert.All(hand, c => Assert.Equal(1f, c.Node.Alpha));
    }

    [Fact]
    public void A_card_held_over_its_target_lets_the_targets_health_block_statuses_and_intent_show_through()
    {
        var f = Fight.Against([3, 1, 2], deck: [0, 0, 0, 0, 0]);
        f.WaitForPlayer();
        var card = f.Hand[2];
        var enemy = f.Enemies[0];
        enemy.makeDef(5);
        f.B.addBuff_enemy(enemy, Buff.BUFF_YI_SHANG, 2, 0);
        // The aim is 60 units below the enemy's centre, and the button stays down, so the card is
        // still held while it is measured.
        var to = enemy.Node.WorldPosition - new Vector2(0, 60);
        f.World.Drag(card.Node.WorldPosition, to, frames: 12, release: false);
        f.World.AdvanceFrames(4);

        // The index is 2 while the card lies over this enemy and returns to 0 once it is moved
        // off.
        Assert.Equal((2, enemy), (card.card_can_be_use_index, card.t_enemy));
        var box = card.Node.WorldBounds(card.Node.Size);
        foreach (var part in new[] { "hp_layer/img_hp_bg", "img_def", "act_layer/img_bg", "buff_layer" })
        {
            var n = enemy.Node.Get(part);
            // For the statuses the box of the first icon is used, the one added above, since the
            // layer's own size need not match what it shows.
            var b = part == "buff_layer" ? n.Children[0].WorldBounds(n.Children[0].Size) : n.WorldBounds(n.Size);
            // The overlap is asserted first: seeing through the card matters only if it really
            // covers these parts.
            Assert.True(n.ActiveInHierarchy && Overlap(box, b), $"the held card lies over the enemy's {part}");
        }
        Assert.True(card.Node.Alpha <= 0.5f, $"the card over its target is see-through, alpha {card.Node.Alpha}");

        // Off the target it is whole again.
        f.World.PointerMove(-150, -300);
        f.World.AdvanceFrames(4);
        Assert.Equal(0, card.card_can_be_use_index);
        Assert.Equal(1f, card.Node.Alpha);
        f.World.PointerUp(-150, -300);
        f.World.AdvanceFrames(10);
        Assert.Equal(1f, card.Node.Alpha);
    }

    [Theory]
    [InlineData(0, "a thrown damage number")]
    [InlineData(99, "the rising 格挡")]
    public void Floating_texts_over_an_enemy_keep_clear_of_every_intent(int block, string what)
    {
        var f = Fight.Against([3, 1, 2], deck: [0, 0, 0, 0, 0]);
        f.WaitForPlayer();
        var enemy = f.Enemies[1];
        // The block picks the text. With 0 the hit of 6 goes through and throws a damage number;
        // with 99 it is absorbed whole and the block text rises instead.
        enemy.makeDef(block);
        // The play is not waited for, so the loop below sees the text from its first frames.
        f.Play(f.Hand[0], enemy.Node, wait: false);
        var plates = f.Enemies.Select(e => e.Node.Get("act_layer/img_bg")).ToList();
        var bar = enemy.Node.Get("hp_layer/img_hp_bg");
        int seen = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            f.World.AdvanceFrames(1);
            // Texts already marked for destruction are skipped, as they are on their way out of
            // the layer.
            foreach (var text in f.B.sp_layer.Children.Where(n => n.Name == "up_txt" && n.ActiveInHierarchy && !n.IsDestroyPending))
            {
                seen++;
                // The ink: the label's size tall, its glyphs wide.
                var label = text.Require<Label>();
                var c = text.WorldPosition;
                // Both values are halves, so the ink is the centre plus and minus them. A text of
                // size 30 whose glyphs add up to 40 spans 20 to each side and 15 up and down.
                float w = label.Text.Sum(ch => Card.FitAdvance(ch, label.FontSize)) / 2, h = label.FontSize / 2f;
                var ink = (c - new Vector2(w, h), c + new Vector2(w, h));
                foreach (var plate in plates.Where(p => p.ActiveInHierarchy))
                    Assert.False(Overlap(ink, plate.WorldBounds(plate.Size)), $"{what} {ink} covers an intent at frame {frame}");
                Assert.False(Overlap(ink, bar.WorldBounds(bar.Size)), $"{what} {ink} covers the health bar at frame {frame}");
            }
        }
        // Without this count the test would pass even if no text had appeared in the 120 frames.
        Assert.True(seen > 0, what + " was shown");
    }

    [Fact]
    public void A_second_card_taken_right_after_a_play_waits_saying_so_and_plays_once_the_first_is_done()
    {
        var f = Fight.Against([3], deck: [0, 0, 0, 0, 0]);
        f.WaitForPlayer();
        var enemy = f.Enemies[0];
        int hp = enemy.enemy_hp;
        var (first, second) = (f.Hand[0], f.Hand[1]);
        // Returning before the play is done leaves card_in_use set, which is the state the second
        // card has to meet.
        f.Play(first, enemy.Node, wait: false);
        Assert.True(Battle.card_in_use, "the first play is resolving");

        var to = enemy.Node.WorldPosition - new Vector2(0, 60);
        f.World.Drag(second.Node.WorldPosition, to, frames: 6, release: false);
        Assert.True(second.is_be_press && Battle.select_card == second, "the second card is taken up while the first resolves");
        f.World.PointerUp(to);
        f.World.AdvanceFrames(1);
        var wait = f.B.card_layer.Get("txt_wait");
        Assert.True(Battle.card_in_use && wait.ActiveSelf, "let go before the first is done, the second waits");
        Assert.Equal(Battle.WAIT_TEXT, wait.Require<Label>().Text);
        // The pointer was let go 60 units from the enemy's centre, so a distance under 120 means
        // the card stayed at the target.
        Assert.True(Vector2.Distance(second.Node.WorldPosition, enemy.Node.WorldPosition) < 120, "it waits on its target, not back in the hand");

        // One effect after the other: the health drops by one hit, then by the next.
        var seen = new List<int> { enemy.enemy_hp };
        // The condition also records: each step adds the enemy's health when it differs from the
        // last value seen. It ends only when nothing is in use, selected or playing and the second
        // card's node is gone.
        f.World.StepUntil(() =>
        {
            if (enemy.enemy_hp != seen[^1]) seen.Add(enemy.enemy_hp);
            return !Battle.card_in_use && !Battle.select_has_card && Battle.card_playing == null && second.Node.IsDestroyed;
        }, 3, "both plays");
        f.Step(0.3);
        if (enemy.enemy_hp != seen[^1]) seen.Add(enemy.enemy_hp);
        // The list must hold exactly three values. Both hits landing between two samples would
        // give hp and hp - 12, and a hit too many would add a fourth.
        Assert.Equal([hp, hp - 6, hp - 12], seen);
        Assert.False(wait.ActiveSelf);
        // Two plays at 1 energy each leave 1 of 3, and two of the five cards have moved from the
        // hand to the discard pile.
        Assert.Equal(1, Battle.game_power);
        Assert.Equal(2, Battle.card_end.Count(id => id == 0));
        Assert.Equal(3, f.Hand.Count);
    }

    [Fact]
    public void While_a_play_resolves_the_next_card_counts_the_energy_it_has_already_spent()
    {
        var f = Fight.Against([3], deck: [2, 2, 2, 2, 2]);
        f.WaitForPlayer();
        var enemy = f.Enemies[0];
        f.Play(f.Hand[0], enemy.Node, wait: false);
        var second = f.Hand[0];
        f.World.Drag(second.Node.WorldPosition, enemy.Node.WorldPosition, frames: 4, release: false);
        // The first card's cost is already taken while it resolves: 3 - 2 = 1, which is less than
        // the 2 this card needs.
        Assert.False(second.is_be_press, "a 2 cost card with 1 energy left is not taken up");
        Assert.True(f.B.warn_layer.ActiveSelf, "the not-enough-energy banner shows");
        f.World.PointerUp(enemy.Node.WorldPosition);
        f.World.StepUntil(() => !Battle.card_in_use, 2, "the first play");
        // The refused card must have cost nothing, so the energy is still 1 after the first play
        // ends.
        Assert.Equal(1, Battle.game_power);
    }

    [Fact]
    public void A_card_held_when_the_play_before_opens_a_pick_goes_back_and_the_pick_comes_first()
    {
        var f = CardEffectTests.Ready();
        var copy = CardEffectTests.Give(f, 6);
        var enemy = f.Enemies[0];
        f.Play(copy, f.Hero.Node, wait: false);
        var held = f.Hand[1];
        var to = enemy.Node.WorldPosition - new Vector2(0, 60);
        f.World.Drag(held.Node.WorldPosition, to, frames: 6, release: false);
        Assert.True(held.is_be_press, "taken up while the copy card resolves");
        // The select state holds the id of the prompting card, here 6, the card played above.
        f.World.StepUntil(() => Battle.card_select_state == 6, 2, "the copy prompt");
        f.World.AdvanceFrames(2);
        Assert.False(held.is_be_press || Battle.select_has_card, "the held card went back for the pick");
        // The button is released over the enemy only after the card has gone back. This late
        // release must not play it, so the enemy's health stays at 300 and the prompt stays open.
        f.World.PointerUp(to);
        f.Step(0.3);
        Assert.Equal(300, enemy.enemy_hp);
        Assert.Equal(6, Battle.card_select_state);
        Assert.Equal((held.card_x, held.card_y), (held.Node.Position.X, held.Node.Position.Y));
    }
}
