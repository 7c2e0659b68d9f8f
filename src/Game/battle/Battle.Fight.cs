using CardRealm.Engine;

namespace CardRealm.Game;

// The design's names for the state of the fight, each reading the one fight object, and the
// phase's flags as they were: one value, so no two can disagree.
public sealed partial class Battle
{
    /// <summary>The fight under way (or the last one, until the next battle scene opens).</summary>
    public static Fight fight { get; private set; } = new();

    /// <summary>What the fight is doing now.</summary>
    public static FightPhase phase => fight.phase;

    private static bool inPhase(FightPhase p) => fight.turn_phase == p;

    // ---- the phase's flags ----
    /// <summary>A played card is on its way or taking effect.</summary>
    public static bool card_in_use { get => inPhase(FightPhase.Resolving); set => flag(FightPhase.Resolving, value); }
    /// <summary>The turn is ended and the enemies' banner not yet up.</summary>
    public static bool is_round_over { get => inPhase(FightPhase.EndingTurn); set => flag(FightPhase.EndingTurn, value); }
    /// <summary>The turn-start draw ("push").</summary>
    public static bool is_push_card { get => inPhase(FightPhase.Dealing); set => flag(FightPhase.Dealing, value); }
    /// <summary>A card's draw ("chou", to draw).</summary>
    public static bool is_chou_card { get => inPhase(FightPhase.Drawing); set => flag(FightPhase.Drawing, value); }
    /// <summary>The enemies act.</summary>
    public bool enemy_round => inPhase(FightPhase.EnemyTurn);
    /// <summary>Every enemy has acted; the player's banner follows.</summary>
    public bool is_enemy_over => inPhase(FightPhase.EnemiesDone);
    /// <summary>The turn banner shown: <see cref="ROUND_PLAYER"/>, <see cref="ROUND_ENEMY"/> or 0.</summary>
    public int is_show_round => inPhase(FightPhase.PlayerBanner) ? ROUND_PLAYER : inPhase(FightPhase.EnemyBanner) ? ROUND_ENEMY : 0;

    public const int ROUND_PLAYER = 10, ROUND_ENEMY = 11;

    private static void flag(FightPhase p, bool on)
    {
        if (on) fight.enter(p);
        else fight.leave(p);
    }

    /// <summary>
    /// A play, a draw or the end of the turn is under way: the hand, the piles' viewers and the
    /// empty screen take no press then.
    /// </summary>
    public static bool handBusy => fight.turn_phase is FightPhase.Dealing or FightPhase.Resolving or FightPhase.Drawing or FightPhase.EndingTurn;

    // ---- the phase's timers, each the one phase timer while its phase lasts ----
    private float timeIn(FightPhase p) => inPhase(p) ? fight.phase_time : 0;
    public float show_round_time => inPhase(FightPhase.PlayerBanner) || inPhase(FightPhase.EnemyBanner) ? fight.phase_time : 0;
    public float enemy_over_time => timeIn(FightPhase.EnemiesDone);
    public float round_over_time => timeIn(FightPhase.EndingTurn);
    public float push_card_time => timeIn(FightPhase.Dealing);
    public float chou_card_time => timeIn(FightPhase.Drawing);

    // ---- the fight's state ----
    public static List<int> card_all_id => fight.card_all_id;
    public static List<int> card_start => fight.card_start;
    public static List<int> card_end => fight.card_end;
    public static List<int> game_result_card => fight.game_result_card;
    public static int card_first_push { get => fight.card_first_push; set => fight.card_first_push = value; }
    public static int card_show_count { get => fight.card_show_count; set => fight.card_show_count = value; }
    public static int card_select_state { get => fight.card_select_state; set => fight.card_select_state = value; }
    public static int card_select_id { get => fight.card_select_id; set => fight.card_select_id = value; }
    public static int card_select_num { get => fight.card_select_num; set => fight.card_select_num = value; }
    public static Card? select_card { get => fight.select_card; set => fight.select_card = value; }
    public static bool select_has_card { get => fight.select_has_card; set => fight.select_has_card = value; }
    public static int game_power { get => fight.game_power; set => fight.game_power = value; }
    public static bool can_make_power { get => fight.can_make_power; set => fight.can_make_power = value; }
    public static int use_card_type0 { get => fight.use_card_type0; set => fight.use_card_type0 = value; }
    public static int game_over_state { get => fight.game_over_state; set => fight.game_over_state = value; }
    public static int press_item_state { get => fight.press_item_state; set => fight.press_item_state = value; }
    public static int game_result_gold { get => fight.game_result_gold; set => fight.game_result_gold = value; }
    public static int game_result_item { get => fight.game_result_item; set => fight.game_result_item = value; }
    public static int get_steal_gold { get => fight.get_steal_gold; set => fight.get_steal_gold = value; }
    public static int get_reward_num { get => fight.get_reward_num; set => fight.get_reward_num = value; }
    public static int use_card_id { get => fight.use_card_id; set => fight.use_card_id = value; }
    public static int use_card_power { get => fight.use_card_power; set => fight.use_card_power = value; }
    public static Card? card_playing { get => fight.card_playing; set => fight.card_playing = value; }

    public int game_round { get => fight.game_round; set => fight.game_round = value; }
    public int card_push_num { get => fight.card_push_num; set => fight.card_push_num = value; }
    public int card_push_max_num { get => fight.card_push_max_num; set => fight.card_push_max_num = value; }
    public int push_card_type { get => fight.push_card_type; set => fight.push_card_type = value; }
    public int chou_card_num { get => fight.chou_card_num; set => fight.chou_card_num = value; }
    public int chou_card_max_num { get => fight.chou_card_max_num; set => fight.chou_card_max_num = value; }
    public int chou_card_type { get => fight.chou_card_type; set => fight.chou_card_type = value; }
    public int can_chou_card { get => fight.can_chou_card; set => fight.can_chou_card = value; }
    public int card_use_count_27 { get => fight.card_use_count_27; set => fight.card_use_count_27 = value; }
    public int role_be_hit_num { get => fight.role_be_hit_num; set => fight.role_be_hit_num = value; }
    public bool game_is_win { get => fight.game_is_win; set => fight.game_is_win = value; }
    public bool game_is_lose { get => fight.game_is_lose; set => fight.game_is_lose = value; }
    public int game_lose_index { get => fight.game_lose_index; set => fight.game_lose_index = value; }
    public float time_game_over { get => fight.time_game_over; set => fight.time_game_over = value; }
}
