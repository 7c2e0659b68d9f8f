using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game.data;

namespace CardRealm.Game;

// Setting a fight up: the chapter's dress, the first-fight
// tutorial, the piles from the deck, and the enemies, drawn and saved at once or taken from the save.
public sealed partial class Battle
{
    public static readonly string[] as_bg = ["music/battle1", "music/battle2", "music/battle3"];
    public const string as_game_turn = "turn";
    public const string as_card_get = "card";
    public const string as_card_choose = "click";
    public const string as_card_use = "card_use";
    public const string as_card_burn = "burn";
    public const string as_efx_card = "click";
    public const string as_card_defense = "block";
    public static readonly string[] as_efx_buff = ["buff1", "buff2", "buff3"];
    public const string as_game_fight_all = "hit_all";
    public const string as_stage_win = "win";
    public const string as_dead = "lose";
    public static readonly string[] as_card_atk = ["hit", "hit2", "hit3"];
    public const string as_game_defense = "block";

    /// <summary>Sets the fight up from the run, on the fight object the scene opened with.</summary>
    public void StartGame()
    {
        foreach (var n in new[] { ui_ts_video, ui_round, btn_screen, img_first_touch, efx_ui_card_box, efx_ui_card_use, efx_all_atk }) n.SetActive(false);
        MainMenu.card_info_show_in_layer = false;

        game_over_state = MainMenu.save_game_state;

        game_big_gk = Math.Clamp(MainMenu.game_level_index / 15, 0, 2);
        img_bg.Require<Image>().Sprite = BattlePictures.Backdrop + (game_big_gk + 1);

        if (game_over_state > 0) playCue(game_over_state == FightOutcome.Won ? as_stage_win : as_dead);
        else if (MainMenu.is_music == 1) World.Audio.PlayMusic(as_bg[game_big_gk]);
        if (game_over_state == FightOutcome.Lost)
        {
            // A defeat brought back from a closed game: the hero lies fallen, as when it was lost.
            MainMenu.player_hp = 0;
            sp_role.roleDead();
        }

        World.Time.TimeScale = 1;
        if (MainMenu.first_in_game == 0)
        {
            MainMenu.first_in_game = 1;
            Prefs.SetInt(PrefKey.first_in_game, 1);
            World.Time.TimeScale = 0;
            var help = World.Instantiate("Pre/help_layer", main_canvas);
            help.GetComponent<IHelpPages>()?.initHelp(3, 7, true);
        }
        if (MainMenu.first_in_touch == 0) img_first_touch.SetActive(true);

        hideLayers();

        foreach (var id in MainMenu.total_card_List) card_all_id.Add(id);
        card_start.AddRange(card_all_id);

        if (game_over_state == 0) showRound(0);

        addEnemy();
        refrushTop(true);
    }

    /// <summary>Places the saved enemies of a resumed fight, or draws, saves and places new ones.</summary>
    public void addEnemy()
    {
        // A fight won before the game was closed has no one left standing, as when it was won.
        if (game_over_state == FightOutcome.Won) return;
        int L = MainMenu.game_level_index, C = game_big_gk, K = MainMenu.game_gk_type;
        if (MainMenu.save_enemy_count > 0)
        {
            int n = Math.Min(MainMenu.save_enemy_count, 3);
            for (int k = 0; k < n; k++) makeEnemy(n, k, MainMenu.save_enemy_lv[k], MainMenu.save_enemy_id[k]);
            return;
        }

        int count = Math.Clamp(rangeInclusive(MainMenu.map_data[2][L], MainMenu.map_data[3][L]), 1, 3);
        var kind = GameTables.SplitEnemyIds(enemy_id_data[K][C]);
        var normal = GameTables.SplitEnemyIds(enemy_id_data[0][C]);
        MainMenu.save_enemy_count = count;
        Prefs.SetInt(PrefKey.save_enemy_count, count);
        Prefs.SetInt(SAVE_ENEMY_NODE, fightNodeKey());
        for (int k = 0; k < count; k++)
        {
            int level = rangeInclusive(MainMenu.map_data[0][L], MainMenu.map_data[1][L]);
            MainMenu.save_enemy_lv[k] = level;
            Prefs.SetInt(PrefKey.save_enemy_lv + k, level);
            var pool = K == 1 && k > 0 ? normal : kind;
            int id = pool[World.Random.Range(0, pool.Count)];
            MainMenu.save_enemy_id[k] = id;
            Prefs.SetInt(PrefKey.save_enemy_id + k, id);
            makeEnemy(count, k, level, id);
        }
    }

    private int rangeInclusive(int a, int b) => World.Random.Range(a, b + 1);

    private void makeEnemy(int n, int k, int level, int id)
    {
        // Placed before the hero's figure's effects: enemies are found in place order under sp_layer.
        var node = World.Instantiate("Pre/enemy", sp_layer, new Vector3(enemy_xxx[n - 1, k], enemy_yyy, 0));
        node.Require<Enemy>().initData(level, id, k);
    }

    // ---- the pending fight and its node ----

    /// <summary>The node of the pending fight, saved beside its enemies: level index × 100 + lane × 10 + battle kind + 1.</summary>
    public const string SAVE_ENEMY_NODE = PrefKey.save_enemy_node;

    /// <summary>The map lane of the boss, which has no lane of its own.</summary>
    public const int BOSS_LANE = 3;

    private static int fightNodeKey() => nodeKey(MainMenu.game_gk_type == 2 ? BOSS_LANE : MainMenu.select_point_index, MainMenu.game_gk_type);

    private static int nodeKey(int lane, int kind) => MainMenu.game_level_index * 100 + lane * 10 + kind + 1;

    /// <summary>
    /// Called by the map as a node is entered. When a fight is pending for this very node, gives its
    /// battle kind (an unknown node stays the fight it became); otherwise forgets any pending fight,
    /// so its enemies never turn up in another node.
    /// </summary>
    public static bool resumesPendingFight(int lane, out int kind)
    {
        kind = 0;
        if (MainMenu.save_enemy_count <= 0) return false;
        int saved = Prefs.GetInt(SAVE_ENEMY_NODE, 0);
        int savedKind = saved % 10 - 1;
        if (saved > 0 && savedKind >= 0 && saved == nodeKey(lane, savedKind))
        {
            kind = savedKind;
            return true;
        }
        clearSavedFight();
        return false;
    }

    /// <summary>
    /// The lane of a fight on the current floor that was already won or lost when the game was closed.
    /// Such a fight stays the floor's fight whichever node is pressed: its defeat cannot be slipped,
    /// nor its reward dropped, by choosing another lane.
    /// </summary>
    public static bool decidedFightLane(out int lane)
    {
        lane = 0;
        if (MainMenu.save_enemy_count <= 0 || MainMenu.save_game_state == 0) return false;
        int saved = Prefs.GetInt(SAVE_ENEMY_NODE, 0);
        if (saved <= 0 || saved / 100 != MainMenu.game_level_index) return false;
        lane = saved / 10 % 10;
        return lane is >= 0 and < BOSS_LANE;
    }

    /// <summary>
    /// Saves the enemies of a fight set up for the node being entered (<c>select_point_index</c>, <c>game_gk_type</c>)
    /// before the battle opens, with the keys a fight drawn there writes, so it is that node's pending fight.
    /// </summary>
    public static void savePendingFight(IReadOnlyList<int> ids, IReadOnlyList<int> levels)
    {
        MainMenu.save_enemy_count = ids.Count;
        Prefs.SetInt(PrefKey.save_enemy_count, ids.Count);
        Prefs.SetInt(SAVE_ENEMY_NODE, fightNodeKey());
        for (int k = 0; k < 3; k++)
        {
            MainMenu.save_enemy_id[k] = k < ids.Count ? ids[k] : 0;
            MainMenu.save_enemy_lv[k] = k < ids.Count ? levels[k] : 0;
            Prefs.SetInt(PrefKey.save_enemy_id + k, MainMenu.save_enemy_id[k]);
            Prefs.SetInt(PrefKey.save_enemy_lv + k, MainMenu.save_enemy_lv[k]);
        }
    }

    /// <summary>Forgets the pending fight once it has been left: its enemies, its node, outcome and reward panel.</summary>
    public static void clearSavedFight()
    {
        MainMenu.save_enemy_count = 0;
        MainMenu.save_game_state = 0;
        MainMenu.save_game_result_gold = 0;
        Prefs.SetInt(PrefKey.save_enemy_count, 0);
        Prefs.SetInt(SAVE_ENEMY_NODE, 0);
        Prefs.SetInt(PrefKey.save_game_state, 0);
        Prefs.SetInt(PrefKey.save_game_result_gold, 0);
        clearReward();
        for (int i = 0; i < 3; i++)
        {
            MainMenu.save_enemy_lv[i] = 0;
            MainMenu.save_enemy_id[i] = 0;
            Prefs.SetInt(PrefKey.save_enemy_lv + i, 0);
            Prefs.SetInt(PrefKey.save_enemy_id + i, 0);
        }
    }
}
