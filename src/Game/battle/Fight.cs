namespace CardRealm.Game;

/// <summary>What the fight is doing; exactly one at a time, changed only by <see cref="Fight.enter"/>.</summary>
public enum FightPhase
{
    /// <summary>Not started: the tables and the enemies' files are being read, or a decided fight is shown again.</summary>
    Setup,
    /// <summary>The player's turn banner (energy already refilled); the turn-start draw follows after 1 s.</summary>
    PlayerBanner,
    /// <summary>The turn-start draw (is_push_card).</summary>
    Dealing,
    /// <summary>The player's own turn: a card can be played, a pile looked at, the turn ended.</summary>
    PlayerTurn,
    /// <summary>A played card is on its way to its target and takes effect there (card_in_use).</summary>
    Resolving,
    /// <summary>A card's effect draws cards (is_chou_card).</summary>
    Drawing,
    /// <summary>The turn is ended: the hand flies off, the enemies' banner follows after 1 s (is_round_over).</summary>
    EndingTurn,
    /// <summary>The enemies' turn banner; the enemies start after 1 s.</summary>
    EnemyBanner,
    /// <summary>The enemies act, one after another (enemy_round).</summary>
    EnemyTurn,
    /// <summary>Every enemy has acted: 1 s, then the player's banner (is_enemy_over).</summary>
    EnemiesDone,
    /// <summary>Won or lost (game_over_state); a revive goes back to the phase the fight was in.</summary>
    Decided,
}

/// <summary>
/// The state of one fight, made new when the battle scene opens, so nothing of one fight can reach
/// the next. The battle controller's names for it (<c>Battle.game_power</c>, <c>Battle.card_start</c>,
/// <c>is_push_card</c> …) read this object. Game-wide state (the profile and the run) stays in MainMenu.
/// </summary>
public sealed class Fight
{
    // ---- the phase: one value, one timer ----
    public FightPhase phase { get; private set; } = FightPhase.Setup;

    /// <summary>The phase a decided fight was in, where a revive takes it back.</summary>
    public FightPhase turn_phase => phase == FightPhase.Decided ? phase_before_decided : phase;

    private FightPhase phase_before_decided;

    /// <summary>Seconds in the current turn phase: the banner, the draws' intervals and the 1 s pauses.</summary>
    public float phase_time;

    /// <summary>The outcome: 0 undecided, <see cref="FightOutcome.Won"/> or <see cref="FightOutcome.Lost"/>; deciding enters <see cref="FightPhase.Decided"/>.</summary>
    public int game_over_state
    {
        get => outcome;
        set
        {
            outcome = value;
            if (value > 0 && phase != FightPhase.Decided)
            {
                phase_before_decided = phase;
                phase = FightPhase.Decided;
            }
            else if (value == 0 && phase == FightPhase.Decided) phase = phase_before_decided;
        }
    }

    private int outcome;

    /// <summary>The one place the turn phase changes; its timer starts again from 0.</summary>
    public void enter(FightPhase next)
    {
        phase_time = 0;
        if (phase == FightPhase.Decided) phase_before_decided = next;
        else phase = next;
    }

    /// <summary>Leaves <paramref name="current"/> for the player's turn, when the fight is in it.</summary>
    public void leave(FightPhase current)
    {
        if (turn_phase == current) enter(FightPhase.PlayerTurn);
    }

    /// <summary>Timed from the decision to the end screen (1 s), apart from the turn's timer a revive goes back to.</summary>
    public float time_game_over;

    // ---- piles and energy ----
    public readonly List<int> card_all_id = [];
    public readonly List<int> card_start = [];
    public readonly List<int> card_end = [];
    public int card_first_push;
    public int card_show_count;
    public int game_power;
    public bool can_make_power;
    public int game_round;

    /// <summary>
    /// Takes the next card of the draw pile: the top one while cards put on top are due
    /// (<see cref="card_first_push"/>), otherwise one at random (the pile is shuffled first).
    /// </summary>
    public int takeDraw()
    {
        if (card_first_push < 1)
        {
            var shuffled = Battle.RandomSortList(card_start);
            card_start.Clear();
            card_start.AddRange(shuffled);
        }
        else card_first_push -= 1;
        int id = card_start[0];
        card_start.RemoveAt(0);
        return id;
    }

    /// <summary>The discard pile becomes the draw pile's bottom, in its order.</summary>
    public void refill()
    {
        card_start.AddRange(card_end);
        card_end.Clear();
    }

    /// <summary>The discarded card <paramref name="id"/>, at <paramref name="index"/> of the pile, goes on top of the draw pile and is the next one drawn.</summary>
    public void putOnTop(int index, int id)
    {
        card_first_push += 1;
        card_start.Insert(0, id);
        card_end.RemoveAt(index);
    }

    // ---- the selected card, the play and the prompts ----
    public int card_select_state;
    public int card_select_id = -1;
    public int card_select_num;
    public Card? select_card;
    public bool select_has_card;
    public Card? card_playing;
    public int use_card_id = -1;
    public int use_card_power;
    public int use_card_type0;

    // ---- the draws ----
    public int card_push_num, card_push_max_num;
    public int push_card_type;
    public int chou_card_num, chou_card_max_num;
    public int chou_card_type;
    public int can_chou_card;

    // ---- counters the cards read ----
    public int card_use_count_27;
    public int role_be_hit_num;

    // ---- the end of the fight ----
    public int press_item_state;
    public int game_result_gold, game_result_item, get_steal_gold, get_reward_num;
    public readonly List<int> game_result_card = [];
    public bool game_is_win, game_is_lose;
    public int game_lose_index;
}

/// <summary>The saved outcome of a fight ("save_game_state", <c>game_over_state</c>).</summary>
public static class FightOutcome
{
    public const int Undecided = 0;
    public const int Won = 10;
    public const int Lost = 11;
}
