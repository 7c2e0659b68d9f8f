using CardRealm.Engine;

namespace CardRealm.Game;

// The end-turn button: when a press is taken, how the button shows it, and the end of the turn.
public sealed partial class Battle
{
    /// <summary>
    /// Whether 结束回合 takes a press now: only in the player's own turn once the hand is dealt, with
    /// no play, draw or pick under way. Not while a banner is up, the enemies act or the fight is decided.
    /// </summary>
    public bool canRoundOver =>
        phase == FightPhase.PlayerTurn && load_state != 0 && game_round > 0 && !game_is_lose && card_select_state == PICK_NONE;

    private string shown_round_btn = "";

    /// <summary>
    /// The end-turn button is pressable exactly when a press is taken, and looks it: lit when it
    /// is, greyed while the player's turn cannot be ended yet, and "敌人回合" while the enemies have theirs.
    /// Turning it unpressable also drops a press held on it, so that press cannot end the turn later.
    /// </summary>
    private void refrushRoundBtn()
    {
        bool ready = canRoundOver;
        bool enemies = phase is FightPhase.EnemyBanner or FightPhase.EnemyTurn or FightPhase.EnemiesDone;
        string look = ready ? BattlePictures.EndTurn : enemies ? BattlePictures.EnemyTurn : BattlePictures.EndTurnOff;
        var button = btn_round_over.Require<Button>();
        if (button.Interactable != ready) button.Interactable = ready;
        if (look == shown_round_btn) return;
        shown_round_btn = look;
        btn_round_over.Require<Image>().Sprite = look;
        // The greyed and the enemies' pictures carry their own dim words.
        btn_round_over.Get("txt").SetActive(ready);
    }

    /// <summary>Ends the player's turn: the hand flies to the discard pile, the enemies' banner follows after 1.0 s.</summary>
    public void btnRoundOver()
    {
        if (!canRoundOver) return;
        World.Log.Write("btnRoundOver = " + game_round);
        foreach (var card in handCards()) dropCard(card, 0.5f, 0);
        btn_screen.SetActive(false);
        spSelectReset();
        if (alive(select_card)) select_card!.cardReset();
        fight.enter(FightPhase.EndingTurn);
        can_chou_card = 0;
        refrushRoundBtn();
        if (sp_role.role_buff_tu_xi > 0 && use_card_type0 > 0)
        {
            foreach (var e in enemies()) enemy_be_hit(e, sp_role.role_buff_tu_xi, use_card_type0);
            use_card_type0 = 0;
        }
    }
}
