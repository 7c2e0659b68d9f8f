using CardRealm.Engine;

namespace CardRealm.Game;

// The next play while one resolves: the next card can be taken up as soon as the played one has left
// the hand; let go on a target before that play is done, it waits there, saying so, and is played as
// soon as it can be, so one play's effect still ends before the next one's begins.
public sealed partial class Battle
{
    /// <summary>A play is resolving: its effect, or the draw it started, is not done yet.</summary>
    public static bool playBusy => fight.turn_phase is FightPhase.Resolving or FightPhase.Drawing;

    /// <summary>Energy left once the resolving play has paid its cost.</summary>
    public static int power_left => game_power - (can_make_power ? use_card_power : 0);

    public const string WAIT_TEXT = "出牌中…";

    private Node txt_wait => card_layer.Get("txt_wait");

    /// <summary>The card was let go on its target while a play resolves: it waits there for its turn.</summary>
    public void holdPlay(Card card)
    {
        card.wait_play = true;
        btn_screen.SetActive(false);
    }

    /// <summary>Every step: a waiting card is played once the fight is free, or goes back if it can no longer be.</summary>
    private void stepNextPlay()
    {
        // The play before opened a pick, or the fight is decided: the card taken up meanwhile goes back.
        if (card_select_state != PICK_NONE || useLayerOpen || game_over_state > 0) putBackHeld();
        var card = heldCard;
        showWait(card != null && playBusy ? card : null);
        if (card == null || !card.wait_play) return;
        if (card.is_use || card.card_flying)
        {
            // Spent by the play before it (a random exhaust): there is nothing left to play.
            card.wait_play = false;
            select_has_card = false;
            spSelectReset();
            return;
        }
        if (playBusy) return;
        if (!playable(card)) { btnScreen_ex(); return; }
        card.wait_play = false;
        int index = card.card_can_be_use_index;
        card.card_can_be_use_index = 0;
        if (index == 1 && sp_role.select_state >= 0) sp_role.beUseCard();
        else if (index == 2 && alive(card.t_enemy) && card.t_enemy!.select_state >= 0) card.t_enemy.beUseCard();
        else btnScreen_ex();
    }

    /// <summary>The hand card taken up for a play, or waiting for it; null when none is.</summary>
    private static Card? heldCard =>
        select_has_card && select_card is { } c && !c.Node.IsDestroyed && (c.is_be_press || c.wait_play) ? c : null;

    /// <summary>Puts a card taken up for a play back in its slot, before a pick prompt or the end of the fight needs the hand.</summary>
    public void putBackHeld()
    {
        if (heldCard is not { } card) return;
        card.is_be_press = false;
        btnScreen_ex();
    }

    /// <summary>The tests a press makes, made again now that the play before has paid and done its part.</summary>
    private bool playable(Card card)
    {
        if (game_power < card.card_need_power) makeWarn(0);
        else if (card.card_type == 0 && sp_role.role_buff_chan_shen >= 1) makeWarn(2);
        else if (card.card_index % 100 == 3 && !getCardType(0)) makeWarn(1);
        else return true;
        return false;
    }

    private void showWait(Card? card)
    {
        var label = txt_wait;
        if (card == null)
        {
            if (label.ActiveSelf) label.SetActive(false);
            return;
        }
        label.Position = card.Node.Position;
        if (!label.ActiveSelf)
        {
            label.SetActive(true);
            label.SetAsLastSibling();
        }
    }
}
