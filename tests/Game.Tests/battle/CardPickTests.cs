/*
 * Plays the cards that make the player choose another card and checks the choice from prompt to
 * result. Battle.card_select_state holds the number of the waiting card and returns to 0 once the
 * choice is settled, while card_select_id holds the picked card, or -1 for none. Hand prompts take
 * a Press on a card and then Confirm, whereas put-on-top picks use the discard pile viewer and a
 * single click. Several counts are compared, because a card can sit in the hand, in a pile, in the
 * fight's own list card_all_id and in the deck list that outlives the fight.
 */
using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game.Tests.battle;

/// <summary>The cards that ask for another card, played by pointer: the hand prompts and the put-on-top picks.</summary>
public class CardPickTests
{
    /// <summary>
    /// Clicks where the card stands at that moment, so the short step is needed to let it reach its
    /// new place before the next press.
    /// </summary>
    private static void Press(Fight f, Card card)
    {
        f.World.Click(card.Node.WorldPosition);
        f.Step(0.2);
    }

    /// <summary>
    /// Steps a full second, so that new, burnt or upgraded cards have settled before anything is
    /// counted. With no card picked the button does nothing.
    /// </summary>
    private static void Confirm(Fight f)
    {
        f.World.Click(f.B.card_sel_layer.Get("btn_ok").WorldPosition);
        f.Step(1);
    }

    /// <summary>An empty spot of the field, where only the full-screen button lies.</summary>
    private static Vector2 EmptySpot(Fight f) => f.B.btn_screen.WorldPosition + new Vector2(450, 250);

    private static string PromptText(Fight f) => f.B.card_sel_layer.Get("txt_info").Require<Label>().Text;

    /// <summary>Plays <paramref name="id"/> from a hand of the given cards; the prompt is then open.</summary>
    private static Fight Prompted(int id, params int[] others)
    {
        // Without a list the deck is eight attacks 0, which gives a hand of five with three left
        // to draw.
        var f = CardEffectTests.Ready(deck: others.Length > 0 ? others : [0, 0, 0, 0, 0, 0, 0, 0]);
        var card = CardEffectTests.Give(f, id);
        f.Play(card, f.TargetFor(card));
        f.Step(0.5);
        return f;
    }

    /// <summary>
    /// Ids carry their variant: 1000 is added for an upgrade and 500 for a free card. So 507 is a
    /// free card 7, and 1531 is card 31 both upgraded and free. The copies must keep the whole id.
    /// </summary>
    [Theory]
    // card 6's id, the picked card → copies added
    [InlineData(6, 1000, 1)]
    [InlineData(1006, 507, 2)]
    [InlineData(1006, 1531, 2)]
    public void Copying_adds_copies_of_the_picked_id_with_its_upgrade_and_free_parts(int id, int picked, int copies)
    {
        // The rest of the deck is card 1, a skill, which the prompt moves out of sight. The given
        // card is thus the only one left to pick.
        var f = CardEffectTests.Ready(deck: [1, 1, 1, 1, 1, 1, 1, 1]);
        CardEffectTests.Give(f, picked);
        var card = CardEffectTests.Give(f, id);
        f.Play(card, f.Hero.Node);
        f.Step(0.5);
        Assert.Equal((6, "选择一张牌复制"), (Battle.card_select_state, PromptText(f)));
        var skills = f.Hand.Where(c => c.card_type == 1).ToList();
        Assert.All(skills, c => Assert.True(c.Node.Position.X >= 5000, "skills are out of sight"));

        Confirm(f); // nothing picked yet: nothing happens
        Assert.Equal(6, Battle.card_select_state);

        var target = f.Hand.Single(c => c.card_index == picked);
        Press(f, target);
        Assert.Equal(Battle.PromptPickPlace, target.Node.Position);
        Assert.Equal(picked, Battle.card_select_id);
        Assert.True(f.B.btn_screen.ActiveSelf);
        f.World.Click(EmptySpot(f)); // put back, pick again
        f.Step(0.2);
        Assert.Equal(-1, Battle.card_select_id);
        // Putting a card back returns it to its own slot, kept in card_x and card_y, and clears
        // the picked id.
        Assert.Equal(new Vector3(target.card_x, target.card_y, 0), target.Node.Position);
        Press(f, target);
        // Picking does not take the card out of the hand, so a count taken here grows by exactly
        // the number of copies.
        int hand = f.Hand.Count;
        Confirm(f);

        Assert.Equal(0, Battle.card_select_state);
        Assert.False(f.B.card_sel_layer.ActiveSelf);
        Assert.Equal(hand + copies, f.Hand.Count);
        Assert.Equal(copies + 1, f.Hand.Count(c => c.card_index == picked));
        Assert.All(f.Hand, c => Assert.Equal(new Vector3(c.card_x, c.card_y, 0), c.Node.Position));
        // The copies must be entered in the fight's own list too, next to the picked card's entry.
        Assert.Equal(copies + 1, Battle.card_all_id.Count(c => c == picked));
    }

    [Fact]
    public void Copying_makes_three_copies_at_most()
    {
        var f = Prompted(6);
        // Raises the number of copies by hand while the prompt is open. Five are asked for and
        // only three may arrive.
        Battle.card_select_num = 5;
        Press(f, f.Hand[0]);
        int hand = f.Hand.Count;
        Confirm(f);
        Assert.Equal(hand + 3, f.Hand.Count);
    }

    [Fact]
    public void Card_6_without_an_attack_or_power_in_hand_asks_for_nothing()
    {
        // Only card 1 is in the deck, so there is nothing to copy. The prompt must not open, as
        // the player could not answer it.
        var f = Prompted(6, 1, 1, 1, 1, 1, 1, 1, 1);
        Assert.Equal(0, Battle.card_select_state);
        Assert.False(f.B.card_sel_layer.ActiveSelf);
    }

    [Theory]
    // card, draws after the exhaust
    [InlineData(1008, 0)]
    [InlineData(30, 1)]
    [InlineData(1030, 2)]
    public void Exhausting_burns_the_picked_card_and_card_30_then_draws(int id, int draws)
    {
        var f = Prompted(id, 0, 0, 0, 0, 0, 2, 2, 2);
        // The mode is the id without its upgrade part: 1008 gives 8 and 1030 gives 30.
        Assert.Equal((id % 100, "选择一张牌消耗"), (Battle.card_select_state, PromptText(f)));
        var picked = f.Hand[1];
        Press(f, picked);
        Press(f, f.Hand[3]); // a press on another card puts the picked one back
        Assert.Equal(-1, Battle.card_select_id);
        Press(f, picked);
        // Counted after the played card has left the hand, so the differences come only from the
        // burnt card and the draws. For card 1030 the hand changes by −1 + 2 = 1.
        int hand = f.Hand.Count, fight = Battle.card_all_id.Count, draw = Battle.card_start.Count, discard = Battle.card_end.Count;
        Confirm(f);
        Assert.Equal(discard, Battle.card_end.Count);
        // The burnt card may still be on its way out. Its node is either gone already or marked as
        // used.
        Assert.True(picked.Node.IsDestroyed || picked.is_use);
        Assert.Equal(0, Battle.card_select_state);
        Assert.Equal(hand - 1 + draws, f.Hand.Count);
        Assert.Equal(fight - 1, Battle.card_all_id.Count);
        Assert.Equal(draw - draws, Battle.card_start.Count);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(1008)]
    [InlineData(30)]
    public void With_no_other_hand_card_the_exhaust_cards_only_block(int id)
    {
        var f = CardEffectTests.Ready(deck: [1, 1, 1, 1, 1]);
        // A deck of five leaves nothing to draw, and exhausting the hand removes the rest. The
        // card given next is then alone and has nothing to burn.
        foreach (var c in f.Hand) f.B.consumeCard(c);
        f.Step(1);
        var card = CardEffectTests.Give(f, id);
        f.Play(card, f.Hero.Node);
        f.Step(1);
        Assert.Equal(0, Battle.card_select_state);
        Assert.False(f.B.card_sel_layer.ActiveSelf);
        // Card 8 and its upgrade still give their own block, 7 and 9. Card 30 has none to give, so
        // the hero stays at 0.
        Assert.Equal(id % 100 == 8 ? MainMenu.getCardValue(0, id) : 0, f.Hero.role_def);
    }

    [Fact]
    public void Upgrading_one_card_previews_it_and_upgrades_it_for_the_fight_only()
    {
        var f = CardEffectTests.Ready(deck: [0, 0, 0, 0, 0, 1, 1, 1]);
        // An upgraded card is put in the hand to show that the prompt hides it, as it hides skills
        // when copying.
        var done = CardEffectTests.Give(f, 1002);
        var card = CardEffectTests.Give(f, 13);
        f.Play(card, f.Hero.Node);
        f.Step(0.5);
        Assert.Equal((13, "选择一张牌升级"), (Battle.card_select_state, PromptText(f)));
        Assert.True(done.Node.Position.X >= 5000, "an upgraded card cannot be picked");
        var picked = f.Hand.First(c => c.card_index == 0);
        Press(f, picked);
        Assert.Equal(Battle.UpgradePickPlace, picked.Node.Position);
        var preview = f.B.card_sel_layer.Get("ui_card_ex");
        Assert.True(preview.ActiveSelf && f.B.card_sel_layer.Get("img").ActiveSelf);
        // The preview shows the picked card's upgraded form, 0 + 1000, while the picked card
        // itself stays 0 until Confirm. Its button is off, so it can only be looked at.
        Assert.Equal(1000, preview.Require<Card>().card_index);
        Assert.False(preview.Require<Button>().Interactable);
        f.World.Click(EmptySpot(f));
        f.Step(0.2);
        Assert.False(preview.ActiveSelf);
        Press(f, picked);
        Confirm(f);

        Assert.Equal(1000, picked.card_index);
        Assert.StartsWith("<color=#00FF00FF>攻击+", picked.Node.Get("txt_name").Require<Label>().Text);
        // The picked card alone is upgraded; its copies in the piles stay as they are, and so do their entries.
        Assert.Equal(1, Battle.card_all_id.Count(c => c == 1000));
        f.AssertCardsWhole();
        // The deck list outlives the fight, so the upgrade must not reach it.
        Assert.DoesNotContain(1000, MainMenu.total_card_List);
        Assert.All(f.Hand, c => Assert.Equal(new Vector3(c.card_x, c.card_y, 0), c.Node.Position));
    }

    [Fact]
    public void Upgraded_card_13_upgrades_every_hand_card_not_yet_upgraded()
    {
        var f = CardEffectTests.Ready(deck: [0, 1, 2, 5, 0, 1, 2, 5]);
        CardEffectTests.Give(f, 1007);
        var card = CardEffectTests.Give(f, 1013);
        var before = f.Hand.Where(c => c != card).Select(c => c.card_index).ToList();
        f.Play(card, f.Hero.Node);
        f.Step(0.5);
        Assert.Equal(0, Battle.card_select_state);
        // The expected list adds 1000 to ids below 1000 and leaves 1007 as it is. Comparing in
        // order also shows that no card changed place.
        Assert.Equal(before.Select(i => i < 1000 ? i + 1000 : i), f.Hand.Select(c => c.card_index));
        f.AssertCardsWhole();
        Assert.Equal([0, 1, 2, 5, 0, 1, 2, 5], MainMenu.total_card_List);
    }

    [Fact]
    public void Ending_the_turn_waits_for_an_open_prompt()
    {
        var f = Prompted(30);
        // The request to end the turn is made while card 30 still waits for its choice. Neither
        // the turn nor the prompt may change.
        f.EndTurn();
        f.Step(0.5);
        Assert.False(Battle.is_round_over);
        Assert.Equal(30, Battle.card_select_state);
    }

    [Theory]
    // card, other cards already in the discard pile
    [InlineData(9, 0)]
    [InlineData(9, 2)]
    [InlineData(12, 2)]
    [InlineData(1012, 1)]
    public void A_discard_put_on_top_is_the_next_draw(int id, int discards)
    {
        var f = CardEffectTests.Ready(deck: [1, 1, 1, 1, 1, 1, 1, 1, 1, 1]);
        // Each block card costs 1 of the 3 energy, so two of them leave 1, just enough for card 9.
        // Card 12 is free.
        for (int i = 0; i < discards; i++) f.Play(f.Hand.First(c => c.card_index == 1), f.Hero.Node);
        f.Step(0.5);
        var card = CardEffectTests.Give(f, id);
        f.Play(card, f.TargetFor(card));
        f.World.StepUntil(() => f.B.useLayerOpen, 3, "the discard pile viewer");
        var layer = f.B.Node.Get("card_use_layer");
        Assert.False(layer.Get("btn_close").ActiveSelf, "a due pick has no way out");
        Assert.Equal("选择一张牌放到抽牌堆顶部", layer.Get("txt_title").Require<Label>().Text);
        var shown = layer.Get("view/card_use_Content").Children.Select(n => n.Require<Card>()).ToList();
        // The viewer lists the discard pile in order. With card 9 and no earlier discards, the
        // played card itself is the only choice.
        Assert.Equal(Battle.card_end, shown.Select(c => c.card_index));
        Assert.Equal(0, shown.Average(c => c.Node.Position.X), 3); // a short row, a single card too, sits in the middle
        var pick = shown.Last();
        Assert.True(pick.Node.Require<Button>().Interactable);
        int top = pick.card_index, hand = f.Hand.Count;
        // The state must not accept a hand card now, or two choices would be open at once.
        Press(f, f.Hand[0]); // the hand waits while the viewer is open
        Assert.False(Battle.select_has_card);
        // The piles' buttons wait too: opened again as a plain viewer, it could be shut with the pick unanswered.
        f.B.btnCardUse(0);
        f.B.btnCardBox(0);
        Assert.False(layer.Get("btn_close").ActiveSelf, "the pick keeps its viewer");
        Assert.False(f.B.Node.Get("card_box_layer").ActiveSelf);

        f.World.Click(pick.Node.WorldPosition);
        f.Step(0.5);
        Assert.False(f.B.useLayerOpen);
        Assert.Equal(0, Battle.card_select_state);
        // Index 0 is the top of the draw pile. The draw below confirms it by bringing the same id
        // into the hand.
        Assert.Equal(top, Battle.card_start[0]);
        Assert.Equal(shown.Count - 1, Battle.card_end.Count);
        f.B.chouCard(1);
        f.Step(0.5);
        Assert.Equal(top, f.Hand.Last().card_index);
        Assert.Equal(hand + 1, f.Hand.Count);
    }

    [Fact]
    public void The_pile_buttons_viewer_is_read_only_and_closes()
    {
        var f = CardEffectTests.Ready(deck: [1, 1, 1, 1, 1, 1]);
        f.Play(f.Hand[0], f.Hero.Node);
        f.Step(0.5);
        f.World.Click(f.B.btn_card_use.WorldPosition);
        f.Step(0.2);
        var layer = f.B.Node.Get("card_use_layer");
        Assert.True(layer.ActiveSelf && layer.Get("btn_close").ActiveSelf);
        Assert.Equal("弃牌堆", layer.Get("txt_title").Require<Label>().Text);
        var shown = layer.Get("view/card_use_Content").Children[0];
        // In a viewer opened by its button a click on a card moves nothing, so the discard pile
        // still holds its single card 1.
        f.World.Click(shown.WorldPosition);
        f.Step(0.2);
        Assert.Equal([1], Battle.card_end);
        f.World.Click(layer.Get("btn_close").WorldPosition);
        f.Step(0.2);
        Assert.False(layer.ActiveSelf);
    }

    [Fact]
    public void Card_12_after_card_26_draws_nothing_and_still_offers_its_pick()
    {
        // Ten cards leave two in the draw pile after the opening five and card 26's three, so card
        // 12 is stopped by the ban and not by an empty pile.
        var f = CardEffectTests.Ready(deck: [1, 1, 1, 1, 1, 1, 1, 1, 1, 1]);
        f.Play(CardEffectTests.Give(f, 26), f.Hero.Node);
        f.Step(0.5);
        // Counted before card 12 is given. It comes in and goes out again, so an equal count means
        // that nothing was drawn.
        int hand = f.Hand.Count;
        f.Play(CardEffectTests.Give(f, 12), f.Hero.Node);
        f.Step(0.5);
        Assert.Equal(hand, f.Hand.Count);
        // Card 26 lies in the discard pile, so there is still a card to put on top even though the
        // draws were stopped.
        Assert.True(f.B.useLayerOpen);
        Assert.Equal(12, Battle.card_select_state);
    }
}
