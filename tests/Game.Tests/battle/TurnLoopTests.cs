/*
 * Plays whole turns and checks the order of things: the banner, the draw, the player's moves, the
 * enemies' turn and the end of the fight. Most tests wait with StepUntil on the static flags and
 * piles of Battle: is_push_card while the turn-start draw runs, card_start and card_end for the
 * draw and discard piles, and game_over_state for the outcome, 10 when won and 11 when lost.
 * WaitForPlayer brings a fight to the point where the player may act, so tests about the draw
 * itself watch the flags instead.
 */
using CardRealm.Engine;

namespace CardRealm.Game.Tests.battle;

/// <summary>The turn loop: banners, draws one card at a time, the refill pause, energy and the outcome.</summary>
public class TurnLoopTests
{
    [Theory]
    [InlineData(0, 10, 5)]
    [InlineData(1, 10, 6)] // the second hero's item draws one more
    [InlineData(2, 10, 5)]
    [InlineData(0, 3, 3)]  // a deck of three: the draw takes all three and ends
    public void The_turn_start_draw_takes_five_or_the_heros_count_or_the_whole_deck(int hero, int deckSize, int drawn)
    {
        // Take cannot lengthen a deck, so deckSize must not exceed the hero's starting deck;
        // otherwise the count left in the draw pile below would be wrong.
        var deck = MainMenu.START_DECK[hero].Take(deckSize).ToArray();
        var f = Fight.Against([2], hero: hero, deck: deck);
        f.WaitForPlayer();
        Assert.Equal(drawn, f.Hand.Count);
        Assert.False(Battle.is_push_card);
        Assert.Equal(deckSize - drawn, Battle.card_start.Count);
        // Both sides are sorted because only the contents matter: drawn cards still belong to the
        // list of all cards.
        Assert.Equal(deck.Order(), Battle.card_all_id.Order());
    }

    [Fact]
    public void Cards_arrive_one_by_one_every_0_15_s_after_the_banner()
    {
        var f = Fight.Against([2]);
        f.World.StepUntil(() => Battle.is_push_card, 2, "the turn-start draw");
        var times = new List<double>();
        int seen = 0;
        // The condition runs on each step and notes the time when the hand has grown. Two cards
        // arriving in the same step would leave one time for both, so five times prove they came
        // singly.
        f.World.StepUntil(() =>
        {
            if (f.Hand.Count > seen) { seen = f.Hand.Count; times.Add(f.World.Time.Elapsed); }
            return !Battle.is_push_card;
        }, 2, "the draw to end");
        Assert.Equal(5, times.Count);
        // Five arrivals give four gaps; the range around 0.15 s allows for arrivals falling on
        // whole frames.
        Assert.All(times.Zip(times.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 0.13, 0.19));
    }

    [Fact]
    public void An_empty_draw_pile_pauses_one_second_with_the_refill_animation_then_takes_the_discards()
    {
        // Seven cards: the first turn takes 5 and leaves 2. The second turn draws those 2, finds
        // the pile empty with 5 discards, and needs 3 more after the refill.
        var f = Fight.Against([2], [0], deck: [0, 1, 0, 1, 0, 1, 0]);
        f.WaitForPlayer();
        f.EndTurn();
        f.World.StepUntil(() => Battle.is_push_card, 8, "the second turn's draw");
        f.World.StepUntil(() => Battle.card_start.Count == 0, 1, "the draw pile to run out");
        Assert.Equal(2, f.Hand.Count);
        Assert.Equal(5, Battle.card_end.Count);
        f.Step(0.1);
        Assert.True(f.B.efx_ui_card_use.ActiveSelf, "the discard pile plays its refill animation");
        Assert.Equal("efx_card_goto1", f.B.efx_ui_card_use.Require<Animator>().Current);
        // With the 0.1 s before it this makes 0.85 s, still inside the pause, so the hand must
        // stay at 2; the third card then has to come within the next 0.5 s.
        f.Step(0.75);
        Assert.Equal(2, f.Hand.Count);
        f.World.StepUntil(() => f.Hand.Count == 3, 0.5, "the first draw after the refill");
        Assert.Empty(Battle.card_end);
        f.World.StepUntil(() => !Battle.is_push_card, 1, "the draw to end");
        Assert.Equal(5, f.Hand.Count);
    }

    [Fact]
    public void The_shuffle_inserts_each_element_at_a_uniform_place_and_leaves_its_argument()
    {
        var f = Fight.Against([2]);
        var source = new List<int> { 0, 1, 2 };
        var firsts = new int[3];
        // Each of three elements should come first about 1000 times in 3000. The spread is about
        // 26, so the allowed 150 either way is nearly six times that and chance failures are very
        // rare.
        for (int i = 0; i < 3000; i++)
        {
            var s = Battle.RandomSortList(source);
            Assert.Equal([0, 1, 2], s.Order());
            firsts[s[0]]++;
        }
        // The caller's list must keep its order, since the shuffle returns a new one.
        Assert.Equal([0, 1, 2], source);
        Assert.All(firsts, n => Assert.InRange(n, 850, 1150));
    }

    [Fact]
    public void A_card_put_on_top_is_the_next_draw_and_later_draws_are_random_again()
    {
        var f = Fight.Against([2], deck: [0, 0, 0, 0, 0, 1, 1, 1, 1, 17]);
        f.WaitForPlayer();
        var rest = Battle.card_start.ToList();
        // No card of this deck has the index 1017, so it can be recognised wherever it turns up.
        Battle.card_end.Add(1017);
        // In state 9 a click in the discard viewer picks the card to put on top; the close button
        // is hidden meanwhile, so a choice has to be made.
        Battle.card_select_state = 9;
        f.B.openUseCardLayer(true);
        f.World.AdvanceFrames(1);
        var viewerCard = f.World.Get("Canvas/card_use_layer/view/card_use_Content").Children.Single();
        Assert.False(f.World.Get("Canvas/card_use_layer/btn_close").ActiveSelf);
        f.World.Click(viewerCard.WorldPosition);
        // The click ends the choosing state, puts the card at index 0 and sets card_first_push to
        // 1, which makes the next draw take that card.
        Assert.Equal((0, 1017, 1), (Battle.card_select_state, Battle.card_start[0], Battle.card_first_push));
        f.B.chouCard(1);
        f.World.StepUntil(() => !Battle.is_chou_card, 2, "the effect draw");
        Assert.Equal(1017, f.Hand.Last().card_index);
        Assert.Equal(0, Battle.card_first_push);
        // The pile holds what it held before the pick, so the draw took the chosen card and
        // nothing else.
        Assert.Equal(rest.Order(), Battle.card_start.Order());
    }

    [Fact]
    public void A_hand_of_more_than_ten_closes_up_its_second_fan_so_every_card_can_be_pressed()
    {
        var f = Fight.Against([2], deck: Enumerable.Repeat(1, 14).ToArray());
        f.WaitForPlayer();
        // Eight more on top of the five drawn make 13, enough to pass ten and start the second
        // fan.
        for (int i = 0; i < 8; i++) f.B.pushCardEx(1);
        f.Step(0.3);
        var hand = f.Hand;
        Assert.Equal(13, hand.Count);
        foreach (var card in hand)
        {
            Assert.InRange(card.Node.WorldPosition.X, -560, 560);
            Assert.InRange(card.Node.WorldPosition.Y, -330, -200);
        }
        // the last card of the closed-up fan is on top where it lies
        var last = hand[^1];
        // Tested 20 to the right of the centre; had another card covered this one there, a press
        // would pick up the wrong card.
        Assert.Same(last.Node, f.World.Input.TopmostAt(last.Node.WorldPosition + new System.Numerics.Vector2(20, 0)));
    }

    [Fact]
    public void Energy_is_set_to_three_each_turn_and_unspent_energy_is_lost()
    {
        var f = Fight.Against([2], [0]);
        f.WaitForPlayer();
        Assert.Equal(3, Battle.game_power);
        var card = f.Hand.First(c => c.card_index == 0);
        f.Play(card, f.Enemies[0].Node);
        f.Step(0.05);
        Assert.Equal(2, Battle.game_power);
        Assert.Equal("2/3", f.B.txt_power.Require<Label>().Text);
        f.EndTurn();
        f.World.StepUntil(() => f.B.game_round == 2, 8, "the second turn");
        // Had the 2 left over been kept, this would be 5. The next turn spends nothing, so adding
        // there would show as 6.
        Assert.Equal(3, Battle.game_power);
        f.WaitForPlayer();
        f.EndTurn();
        f.World.StepUntil(() => f.B.game_round == 3, 8, "the third turn");
        Assert.Equal(3, Battle.game_power);
    }

    [Fact]
    public void The_last_enemy_and_the_hero_falling_in_one_step_is_a_loss_saved_at_once()
    {
        var f = Fight.Against([2]);
        f.WaitForPlayer();
        // Both endings are made true before a single frame runs, so one step sees them together
        // and the loss has to win over the victory.
        MainMenu.player_hp = 0;
        foreach (var e in f.Enemies) f.World.Destroy(e.Node);
        f.World.AdvanceFrames(2);
        Assert.Equal(11, Battle.game_over_state);
        // Read from the store two frames later, so the result is saved without waiting for an end
        // screen.
        Assert.Equal(11, f.Store.GetInt("save_game_state"));
    }

    [Fact]
    public void Presses_are_refused_while_the_hand_is_drawn_and_during_the_end_of_turn()
    {
        var f = Fight.Against([2]);
        // Stops in the middle of the draw, with two cards already in the hand to press on.
        f.World.StepUntil(() => f.Hand.Count == 2 && Battle.is_push_card, 3, "the draw under way");
        var card = f.Hand[0];
        f.World.PointerDown(card.Node.WorldPosition);
        f.World.AdvanceFrames(2);
        Assert.False(card.is_be_press || Battle.select_has_card, "a card cannot be taken up during the draw");
        f.World.PointerUp(card.Node.WorldPosition);
        f.EndTurn();
        Assert.False(Battle.is_round_over, "the turn cannot end during the draw");

        f.WaitForPlayer();
        f.EndTurn();
        Assert.True(Battle.is_round_over);
        // Presses where the hand lies, right after the turn was ended and before the enemies'
        // banner.
        f.World.PointerDown(new System.Numerics.Vector2(0, -240));
        f.World.AdvanceFrames(2);
        Assert.False(Battle.select_has_card);
        f.World.PointerUp(new System.Numerics.Vector2(0, -240));
        f.World.StepUntil(() => f.B.is_show_round == 11, 2, "the enemies' banner");
        // Both buttons stay locked during the enemies' turn, so it can neither be ended again nor
        // interrupted by opening the draw pile.
        Assert.False(f.B.btn_round_over.Require<Button>().Interactable);
        Assert.False(f.B.btn_card_box.Require<Button>().Interactable);
        Assert.Equal(BattlePictures.EnemyTurn, f.B.btn_round_over.Require<Image>().Sprite);
        Assert.Empty(f.Hand);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void Only_the_first_heros_item_heals_after_a_won_fight(int hero, bool heals)
    {
        var f = Fight.Against([2], hero: hero);
        f.WaitForPlayer();
        MainMenu.player_hp = 20;
        // Removing the enemies' nodes is enough to win; no card has to be played, so health
        // changes by the item alone.
        foreach (var e in f.Enemies) f.World.Destroy(e.Node);
        f.World.AdvanceFrames(2);
        Assert.Equal(10, Battle.game_over_state);
        // The other heroes must stay at exactly 20, which shows the healing is tied to the first
        // hero's item and not to winning.
        Assert.Equal(heals ? 20 + MainMenu.getPlayerData(1) : 20, MainMenu.player_hp);
    }
}
