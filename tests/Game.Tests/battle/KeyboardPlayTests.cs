/*
 * Plays fights through World.Press alone and reads the results from the cards, the enemies and
 * Battle's static state. A digit picks a card by its place in hand_seq order, so the tests sort
 * the hand the same way before they relate a key to a card. The first test plays to a win in a
 * loop, and the others check aiming, putting back and the pile viewers one key at a time.
 */
using CardRealm.Engine;

namespace CardRealm.Game.Tests.battle;

/// <summary>A fight played with the keys only: digits take cards up, Tab aims, Enter plays, E ends the turn, D and S the piles, Esc puts back.</summary>
public class KeyboardPlayTests
{
    [Fact]
    public void A_whole_fight_is_won_with_key_presses_only()
    {
        var f = Fight.Against([4, 2], [0, 0], deck: [0, 0, 0, 0, 0, 1, 1, 0, 0, 0]);
        // The limits of 30 turns and 10 cards a turn keep a fight that stops progressing from
        // looping for good; the outcome check then fails instead.
        for (int turn = 0; turn < 30 && Battle.game_over_state == FightOutcome.Undecided; turn++)
        {
            f.WaitForPlayer();
            for (int guard = 0; guard < 10 && Battle.game_over_state == FightOutcome.Undecided; guard++)
            {
                // Finds the first card the energy can pay for. The place counts from 0, and -1
                // means nothing is affordable, which ends the turn.
                int place = f.Hand.OrderBy(c => c.hand_seq).ToList().FindIndex(c => c.card_need_power <= Battle.game_power);
                if (place < 0) break;
                f.World.Press(KeyInput.Digit(place));
                f.World.Press(Key.Tab); // aims at the next target, wrapping round
                f.World.Press(Key.Space);
                // Waits for the play and for card drawing, so that the next pass reads a settled
                // hand.
                f.World.StepUntil(() => !Battle.card_in_use && !Battle.is_chou_card, 3, "the card to resolve");
            }
            // The last card may have decided the fight, and then there is no turn left to end.
            if (Battle.game_over_state == FightOutcome.Undecided) f.World.Press(Key.E);
        }
        Assert.Equal(FightOutcome.Won, Battle.game_over_state);
    }

    [Fact]
    public void Tab_moves_the_aim_among_the_enemies_and_Enter_plays_on_the_aimed_one()
    {
        var f = Fight.Against([4, 2], [5, 5], deck: [0, 0, 0, 0, 0]);
        f.WaitForPlayer();
        var (first, second) = (f.Enemies[0], f.Enemies[1]);
        int hp = second.enemy_hp;
        f.World.Press(Key.D2);
        var card = f.Hand.OrderBy(c => c.hand_seq).ElementAt(1);
        Assert.True(card.is_be_press);
        Assert.Same(first, card.t_enemy);
        // The aimed enemy shows efx_select and the other possible target efx_cursor; moving the
        // aim must swap them.
        Assert.Equal(("efx_select", "efx_cursor"), (first.efx_select.Current, second.efx_select.Current));
        f.World.Press(Key.Right);
        Assert.Same(second, card.t_enemy);
        Assert.Equal(("efx_cursor", "efx_select"), (first.efx_select.Current, second.efx_select.Current));
        f.World.Press(Key.Enter);
        f.World.StepUntil(() => !Battle.card_in_use, 2, "the play");
        f.World.AdvanceFrames(2);
        // Only the aimed enemy loses the 6, and the energy goes from 3 to 2.
        Assert.Equal(hp - 6, second.enemy_hp);
        Assert.Equal(first.enemy_max_hp, first.enemy_hp);
        Assert.Equal(2, Battle.game_power);
    }

    [Fact]
    public void Esc_puts_a_card_taken_up_by_its_key_back_and_D_and_S_open_and_shut_the_piles()
    {
        var f = Fight.Against([4], [5], deck: [0, 0, 0, 0, 0, 1, 1]);
        f.WaitForPlayer();
        var card = f.Hand.OrderBy(c => c.hand_seq).First();
        var home = card.Node.Position;
        f.World.Press(Key.D1);
        Assert.True(card.is_be_press);
        f.World.Press(Key.Escape);
        f.Step(0.2);
        Assert.False(card.is_be_press);
        Assert.Equal(home, card.Node.Position);
        // A card put back has cost nothing.
        Assert.Equal(3, Battle.game_power);

        var box = f.B.Node.Get("card_box_layer");
        f.World.Press(Key.D);
        Assert.True(box.ActiveSelf);
        // The draw pile's viewer is shut with Escape here, while the other pile's viewer is shut
        // by pressing its own key again.
        f.World.Press(Key.Escape);
        Assert.False(box.ActiveSelf);
        f.World.Press(Key.S);
        Assert.True(f.B.useLayerOpen);
        f.World.Press(Key.S);
        Assert.False(f.B.useLayerOpen);
    }
}
