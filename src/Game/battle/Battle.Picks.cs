using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game;

// The put-on-top picks of cards 9 and 12: when the discard pile viewer opens for them, and when
// the pick is dropped because there is nothing left to pick or the fight is decided.
public sealed partial class Battle
{
    /// <summary>Card 9: the pick opens when its hit effect ends, or at once when its target had already gone.</summary>
    private void pickAfterHit(CardPlay p)
    {
        putOnTopAfterHit();
        if (card_select_state == PICK_TO_TOP && p.enemy == null) openPutOnTop();
    }

    /// <summary>Opens the pressable discard pile viewer for a due pick; a decided fight or an empty pile drops it.</summary>
    public void openPutOnTop()
    {
        if (game_over_state > 0 || game_is_win || card_end.Count == 0)
        {
            card_select_state = PICK_NONE;
            return;
        }
        if (!useLayerOpen) openUseCardLayer(true);
    }

    /// <summary>Moves a hand card at once, cutting short the slide to its slot it may still be on.</summary>
    private static void placeAtOnce(Node n, Vector3 pos)
    {
        n.MoveTo(pos, 0f);
        n.Position = pos;
    }
}
