/*
 * Plays cards that stop the fight for a pick and checks the prompt, the pick and what it does to
 * the hand and the piles. Ready deals a known deck, InHand finds the card to play or pick, Pick
 * presses it and Confirm presses the prompt's OK button. While one of these prompts waits,
 * Battle.card_select_state is not 0; for cards 6, 8, 13 and 30 it holds the base id of the card
 * that asked. Upgraded cards have the base id plus 1000.
 */
using CardRealm.Engine;

namespace CardRealm.Game.Tests.battle;

/// <summary>The cards that ask for a pick: copy, exhaust, upgrade, and put a discard on top.</summary>
public class PromptTests
{
    private static Fight Ready(int[] deck)
    {
        var f = Fight.Against([4], [5], deck: deck);
        f.WaitForPlayer();
        return f;
    }

    /// <summary>
    /// Takes the first match and throws if the id is not in the hand, so a test fails here when the
    /// card it needs was not dealt.
    /// </summary>
    private static Card InHand(Fight f, int id) => f.Hand.First(c => c.card_index == id);

    private static void Pick(Fight f, Card card)
    {
        f.World.Click(card.Node.WorldPosition);
        f.Step(0.1);
    }

    private static void Confirm(Fight f)
    {
        f.World.Click(f.B.card_sel_layer.Get("btn_ok").WorldPosition);
        f.Step(0.1);
    }

    /// <summary>
    /// The upgraded card opens the same prompt, state 6, but adds two copies: with the original
    /// that makes three of card 1000.
    /// </summary>
    [Theory]
    [InlineData(6, 1)]
    [InlineData(1006, 2)]
    public void Card_6_copies_a_picked_attack_into_the_hand_with_its_id(int id, int copies)
    {
        var f = Ready([id, 1000, 1, 1, 1]);
        f.Play(InHand(f, id), f.Hero.Node);
        Assert.Equal(6, Battle.card_select_state);
        Assert.Equal("选择一张牌复制", f.B.card_sel_layer.Get("txt_info").Require<Label>().Text);
        // Cards of type 1 cannot be picked here, so the prompt moves them out of the way to x =
        // 5000.
        Assert.All(f.Hand.Where(c => c.card_type == 1), c => Assert.Equal(5000f, c.Node.Position.X));
        f.EndTurn();
        Assert.False(Battle.is_round_over, "the prompt has to be answered first");
        Confirm(f);
        Assert.Equal(6, Battle.card_select_state); // nothing picked yet
        Pick(f, InHand(f, 1000));
        Confirm(f);
        Assert.Equal(0, Battle.card_select_state);
        Assert.Equal(1 + copies, f.Hand.Count(c => c.card_index == 1000));
        Assert.Equal(1 + copies, Battle.card_all_id.Count(i => i == 1000));
        Assert.All(f.Hand, c => Assert.InRange(c.Node.Position.X, -400, 400));
    }

    [Fact]
    public void The_upgraded_card_8_exhausts_a_picked_card_and_a_press_elsewhere_puts_the_pick_back()
    {
        var f = Ready([1008, 0, 1, 1, 1]);
        f.Play(InHand(f, 1008), f.Hero.Node);
        Assert.Equal((8, 9), (Battle.card_select_state, f.Hero.role_def));
        var first = InHand(f, 0);
        Pick(f, first);
        Assert.Equal(0, Battle.card_select_id);
        // Pressing another card only takes the pick back; that card does not become the new pick,
        // so card_select_id falls to -1.
        f.World.Click(f.Hand.First(c => c.card_index == 1).Node.WorldPosition);
        f.Step(0.1);
        Assert.Equal(-1, Battle.card_select_id);
        Assert.Equal((first.card_x, first.card_y), (first.Node.Position.X, first.Node.Position.Y));
        Pick(f, first);
        Confirm(f);
        f.Step(1);
        Assert.DoesNotContain(0, Battle.card_all_id);
        // Five cards less the one played and the one exhausted.
        Assert.Equal(3, f.Hand.Count);
    }

    [Fact]
    public void Card_13_upgrades_one_picked_card_and_its_upgrade_every_hand_card_for_this_fight_only()
    {
        var f = Ready([13, 1013, 0, 1, 1000]);
        f.Play(InHand(f, 13), f.Hero.Node);
        Assert.Equal(13, Battle.card_select_state);
        Assert.Equal(5000f, InHand(f, 1000).Node.Position.X);
        Pick(f, InHand(f, 0));
        var preview = f.B.card_sel_layer.Get("ui_card_ex");
        Assert.True(preview.ActiveSelf);
        Assert.Equal(1000, preview.Require<Card>().card_index);
        Confirm(f);
        // Skip(1) passes over the 1000 that came with the deck, so there must be a second one:
        // card 0 turned into 0 + 1000.
        Assert.Contains(1000, f.Hand.Select(c => c.card_index).Where(i => i == 1000).Skip(1));

        f.Play(InHand(f, 1013), f.Hero.Node);
        Assert.All(f.Hand, c => Assert.True(c.card_index >= 1000));
        Assert.Contains("+</color>", f.Hand[0].Node.Get("txt_name").Require<Label>().Text);
        // Upgrades change the fight's cards; the run's deck keeps its ids.
        Assert.Equal([13, 1013, 0, 1, 1000], MainMenu.total_card_List);
    }

    [Fact]
    public void Card_30_exhausts_a_picked_card_then_draws()
    {
        var f = Ready([30, 0, 0, 1, 1, 1, 1]);
        f.Play(InHand(f, 30), f.Hero.Node);
        Assert.Equal(30, Battle.card_select_state);
        Pick(f, f.Hand[0]);
        Confirm(f);
        f.World.StepUntil(() => !Battle.is_chou_card, 2, "the draw");
        f.Step(0.6);
        // Five in hand, less card 30 and the exhausted one, plus one drawn makes four; the fight's
        // seven cards are down to six.
        Assert.Equal(4, f.Hand.Count);
        Assert.Equal(6, Battle.card_all_id.Count);
    }

    [Fact]
    public void Card_12_after_card_26_draws_nothing_but_still_opens_the_put_on_top_pick()
    {
        var f = Ready([26, 12, 1, 1, 1]);
        f.Play(InHand(f, 26), f.Hero.Node);
        f.World.StepUntil(() => !Battle.is_chou_card, 3, "card 26's draw");
        Battle.card_end.Add(1000);
        int hand = f.Hand.Count;
        f.Play(InHand(f, 12), f.Hero.Node);
        f.Step(0.2);
        Assert.Equal(hand - 1, f.Hand.Count);
        Assert.True(f.B.useLayerOpen, "the discard pile viewer opens for the pick");
        var top = f.World.Get("Canvas/card_use_layer/view/card_use_Content").Children.First();
        int id = top.Require<Card>().card_index;
        f.World.Click(top.WorldPosition);
        // A press on the card settles this pick without Confirm, and the card goes to index 0, the
        // top of the draw pile.
        Assert.Equal((0, id), (Battle.card_select_state, Battle.card_start[0]));
    }
}
