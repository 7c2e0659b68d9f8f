/*
 * Works on the card lists of a GameFight directly, with no scene. The front of card_start is the
 * top of the draw pile, and card_first_push counts the cards placed there that are still to be
 * drawn.
 */
using GameFight = CardRealm.Game.Fight;

namespace CardRealm.Game.Tests.battle;

/// <summary>The piles' moves, without the screen.</summary>
public class PileTests
{
    [Fact]
    public void Cards_put_on_top_are_drawn_next_in_turn_then_the_pile_is_drawn_at_random_again()
    {
        var fight = new GameFight();
        fight.card_start.AddRange([1, 2, 3]);
        fight.card_end.AddRange([7, 8, 9]);
        // The arguments are the place in the discard pile and the id found there. Taking 9 from
        // place 2 leaves [7, 8] and gives [9, 1, 2, 3]; taking 7 from place 0 then puts it in
        // front of the 9.
        fight.putOnTop(2, 9);
        fight.putOnTop(0, 7);
        Assert.Equal([7, 9, 1, 2, 3], fight.card_start);
        Assert.Equal([8], fight.card_end);
        Assert.Equal(2, fight.card_first_push);
        Assert.Equal(7, fight.takeDraw());
        Assert.Equal(9, fight.takeDraw());
        Assert.Equal([1, 2, 3], fight.card_start);
        Assert.Equal(0, fight.card_first_push);
    }

    [Fact]
    public void A_refill_puts_the_discard_pile_under_the_draw_pile_in_its_order()
    {
        var fight = new GameFight();
        fight.card_start.Add(4);
        // The repeated 5 shows that duplicates are kept and that the discard order survives the
        // move.
        fight.card_end.AddRange([5, 6, 5]);
        fight.refill();
        Assert.Equal([4, 5, 6, 5], fight.card_start);
        Assert.Empty(fight.card_end);
    }
}
