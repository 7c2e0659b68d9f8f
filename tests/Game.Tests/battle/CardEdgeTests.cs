/*
 * Plays cards whose damage, cost or draws depend on what has happened in the fight, and compares
 * the results with worked numbers. Ready gives a fight on sturdy enemies with 300 health and 3
 * energy, and PlayOn adds a card to the hand, plays it and returns the health its enemy lost.
 * Tests change the hero's strength, statuses or hits taken first, because the card reads them when
 * it is given or played. The last tests follow multi-hit cards past the fall of an enemy and into
 * the win.
 */
using CardRealm.Engine;

namespace CardRealm.Game.Tests.battle;

/// <summary>The cards whose numbers depend on the fight: counts, strength, hits taken, statuses and the draw ban.</summary>
public class CardEdgeTests
{
    private static Fight Ready(int enemies = 1, int[]? deck = null) => CardEffectTests.Ready(enemies, deck);

    /// <summary>
    /// The enemy is looked up before the card is played, so its loss can still be read if the hit
    /// fells it. The one-second step gives the hits time to land.
    /// </summary>
    private static int PlayOn(Fight f, int id, int enemy = 0)
    {
        var e = f.Enemies[enemy];
        int hp = e.enemy_hp;
        var card = CardEffectTests.Give(f, id);
        f.Play(card, f.TargetFor(card, enemy));
        f.Step(1);
        return hp - e.enemy_hp;
    }

    [Fact]
    public void Card_27_grows_by_B_with_every_copy_played_in_the_fight()
    {
        var f = Ready();
        Assert.Equal(6, PlayOn(f, 27));
        // The second copy finds one earlier use and adds 3 to the base of 6.
        Assert.Equal(9, PlayOn(f, 27));
        Assert.Equal(2, f.B.card_use_count_27);
    }

    [Fact]
    public void Card_10_counts_the_fights_cards_marked_in_list_9_itself_included()
    {
        var f = Ready(deck: [1, 1, 1, 1, 1, 0, 0]); // two attacks 0, and card 10 itself
        // Base 6 plus 2 for each counted card: the two attacks 0 and card 10 itself give 6 + 2 × 3
        // = 12.
        Assert.Equal(12, PlayOn(f, 10));
    }

    [Fact]
    public void Card_15_counts_strength_B_times()
    {
        var f = Ready();
        f.Hero.role_force = 3;
        // Strength 3 counts three times on this card, so 9 is added to its base of 14.
        Assert.Equal(14 + 9, PlayOn(f, 15));
    }

    [Theory]
    [InlineData(19)]
    [InlineData(18)]
    public void An_attack_on_all_enemies_counts_once_per_enemy_for_rage_and_the_breath(int id)
    {
        var f = Ready(enemies: 3);
        f.B.addBuff_role(Buff.BUFF_KUANG_NU, 1, 4, false);
        f.B.addBuff_role(Buff.BUFF_TU_XI, 1, 2, false);
        var hp = f.Enemies.Select(e => e.enemy_hp).ToList();
        PlayOn(f, id);
        // The status of value 4 pays out once for each enemy hit, so three enemies give 3 × 4 = 12
        // block from a single card.
        Assert.Equal(12, f.Hero.role_def);
        Assert.Equal(3, Battle.use_card_type0);
        Assert.All(f.Enemies.Zip(hp), p => Assert.True(p.First.enemy_hp < p.Second, "every enemy is hit"));
        Assert.Equal(2, Battle.game_power); // paid once
    }

    [Fact]
    public void After_card_26_card_5_draws_nothing_for_the_rest_of_the_turn()
    {
        // Twelve cards leave four in the draw pile after the opening five and card 26's three. An
        // unchanged hand is therefore due to the ban, not to an empty pile.
        var f = Ready(deck: [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]);
        PlayOn(f, 26);
        int hand = f.Hand.Count, draw = Battle.card_start.Count;
        Assert.Equal(8, PlayOn(f, 5));
        Assert.Equal((hand, draw), (f.Hand.Count, Battle.card_start.Count));
    }

    [Theory]
    // card, hits the hero took → cost in the fight, cost in the deck list
    [InlineData(22, 0, 3, 3)]
    [InlineData(22, 2, 1, 3)]
    [InlineData(1022, 1, 1, 2)]
    [InlineData(1022, 5, 0, 2)]
    public void Card_22_costs_one_less_for_each_hit_the_hero_took(int id, int hits, int cost, int deckCost)
    {
        var f = Ready();
        for (int i = 0; i < hits; i++)
        {
            // Each hit is given time to register before the next. Card 22 then costs 3 − 2 = 1
            // after two hits, while card 1022 starts at 2 and stops at 0 after five.
            f.Hero.beAttack(1, 1, null);
            f.Step(0.3);
        }
        Assert.Equal(hits, f.B.role_be_hit_num);
        var card = CardEffectTests.Give(f, id);
        Assert.Equal((cost, cost.ToString()), (card.card_need_power, card.Node.Get("txt_energy").Require<Label>().Text));
        // A card shown outside the hand and set up with true keeps the deck price, whatever the
        // hero has suffered in this fight.
        var listed = f.World.Instantiate("Pre/ui_card_ex", f.B.main_canvas).Require<Card>();
        listed.card_index = id;
        listed.initCardEx(true);
        Assert.Equal(deckCost, listed.card_need_power);
        Battle.game_power = 3;
        PlayOn(f, id);
        Assert.Equal(3 - cost, Battle.game_power);
    }

    [Fact]
    public void A_confused_hero_pays_the_cost_each_card_was_drawn_with()
    {
        var f = Ready();
        f.B.addBuff_role(Buff.BUFF_HUN_LUAN, 1, 0, false);
        f.World.AdvanceFrames(2);
        for (int i = 0; i < 4; i++)
        {
            var card = CardEffectTests.Give(f, 0);
            Assert.InRange(card.card_need_power, 0, 3);
            int paid = card.card_need_power;
            card.initCardEx(false); // redrawn: the drawn cost stays
            Assert.Equal(paid, card.card_need_power);
            // Energy is refilled before each play, so even a drawn cost of 3 can be paid and the
            // remainder shows exactly what was charged.
            Battle.game_power = 3;
            f.Play(card, f.Enemies[0].Node);
            f.Step(1);
            Assert.Equal(3 - paid, Battle.game_power);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Card_20s_hit_whose_enemy_fell_goes_to_one_still_standing(int seed)
    {
        var f = CardEffectTests.Ready(enemies: 2);
        for (int i = 0; i < seed; i++) Prefs.Range(0, 2); // vary the picks
        var (weak, strong) = (f.Enemies[0], f.Enemies[1]);
        // The first hit of 3 fells this enemy. The remaining three must all move to the other one,
        // which loses 12 − 3 = 9.
        weak.enemy_hp = 3;
        int hp = strong.enemy_hp;
        var card = CardEffectTests.Give(f, 1020); // four hits of 3
        f.Play(card, weak.Node);
        f.Step(1.5);
        Assert.Equal(0, weak.enemy_hp);
        Assert.Equal(12 - 3, hp - strong.enemy_hp);
        Assert.Equal(0, Battle.game_over_state);
    }

    [Fact]
    public void The_fight_is_won_as_the_last_enemy_falls_and_queued_hits_do_nothing()
    {
        var f = Ready();
        var e = f.Enemies[0];
        e.enemy_hp = 2;
        var card = CardEffectTests.Give(f, 20);
        // Does not wait for the card to finish, so the test can stop right after the first of its
        // three hits.
        f.Play(card, e.Node, wait: false);
        f.World.StepUntil(() => e.enemy_hp <= 0, 2, "the first hit");
        f.World.AdvanceFrames(2);
        Assert.Equal(10, Battle.game_over_state);
        var cues = ((SilentAudio)f.World.Audio).Cues;
        // Attack sounds stand for hits here. The enemy is already down, so its health could not
        // show whether a queued hit still struck.
        int hits = cues.Count(c => Battle.as_card_atk.Contains(c));
        f.Step(0.8);
        Assert.Equal(hits, cues.Count(c => Battle.as_card_atk.Contains(c))); // the two hits still queued
        Assert.False(f.B.ui_win.ActiveSelf);
        f.World.StepUntil(() => f.B.ui_win.ActiveSelf, 4, "the win panel");
        Assert.False(Battle.alive(e), "the panel shows once the fallen enemy has left");
    }

    [Fact]
    public void Card_9_that_fells_the_last_enemy_offers_no_pick_and_the_win_follows()
    {
        var f = Ready(deck: [1, 1, 1, 1, 1, 1, 1]);
        // A block card goes to the discard pile first, so card 9 would have something to offer.
        // The missing pick is then due to the win alone.
        f.Play(f.Hand[0], f.Hero.Node);
        f.Enemies[0].enemy_hp = 2;
        PlayOn(f, 9);
        Assert.Equal((0, false), (Battle.card_select_state, f.B.useLayerOpen));
        f.World.StepUntil(() => f.B.ui_win.ActiveSelf, 4, "the win panel");
    }
}
