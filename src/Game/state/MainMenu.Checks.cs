using CardRealm.Game.data;

namespace CardRealm.Game;

// Every value read from the preference store is checked before the game uses it. A profile value out
// of its range is clamped into it (and written back); a run whose saved state does not hold together
// is dropped with a notice on the title, keeping the profile, so the player can start a new run.
public sealed partial class MainMenu
{
    /// <summary>Ingots, gold and rank score never go past this, so adding to them can never wrap round.</summary>
    public const int MAX_AMOUNT = 99_999_999;

    /// <summary>The most health a hero can have.</summary>
    public const int MAX_HP = 9_999;

    /// <summary>The most cards a deck can hold; a run gains far fewer.</summary>
    public const int MAX_DECK = 999;

    /// <summary>Rows of the enemy catalogue, read with the game-wide tables: saved enemy ids run from 1 to this.</summary>
    public static int enemy_all_num;

    /// <summary>What the title says when the saved run had to be dropped.</summary>
    public const string RUN_DROPPED_NOTICE = "上次的旅程存档有误，已放弃；段位、元宝和解锁都还在，可以开始新的旅程。 (The saved run did not hold together and was dropped; ranks, ingots and unlocks are kept.)";

    /// <summary>What the title says when a fight's outcome was saved with no fight it could belong to.</summary>
    public const string FIGHT_DROPPED_NOTICE = "上次战斗的存档有误，已放弃；旅程可以继续。 (The saved fight's outcome belonged to no fight and was dropped; the run goes on.)";

    /// <summary>Reads the deck, unless its size is out of range (the run check then drops the run).</summary>
    private static void loadDeck()
    {
        total_card_List.Clear();
        if (total_card_num < 0 || total_card_num > MAX_DECK) return;
        for (int i = 0; i < total_card_num; i++) total_card_List.Add(Prefs.GetInt(PrefKey.total_card_id + i, 0));
    }

    /// <summary>Clamps the profile, then checks the run; called at the end of <see cref="loadState"/>.</summary>
    private static void checkState()
    {
        checkProfile();
        var fault = findRunFault();
        if (fault == null)
        {
            // An outcome whose fight's enemies were never saved belongs to no node; the run itself is sound.
            if (is_new_game == 1 && save_enemy_count == 0 && (save_game_state != 0 || save_game_result_gold != 0))
            {
                Prefs.Log($"save_game_state = {save_game_state} with no pending fight: dropped");
                Battle.clearSavedFight();
                GameSetup.StartupNotice ??= FIGHT_DROPPED_NOTICE;
            }
            // The run summary clears the fight as the player leaves it; closed before that, the next
            // run's first fight would come back as the old one, already decided.
            if (is_new_game == 0 && (save_enemy_count != 0 || save_game_state != 0 || save_game_result_gold != 0 || Prefs.GetInt(Battle.SAVE_REWARD_STATE) != 0))
            {
                Prefs.Log("pending fight of a finished run cleared");
                Battle.clearSavedFight();
            }
            return;
        }
        bool hadRun = is_new_game != 0;
        Prefs.Log("run dropped: " + fault);
        dropRun();
        if (hadRun) GameSetup.StartupNotice ??= RUN_DROPPED_NOTICE;
    }

    private static void checkProfile()
    {
        total_money = clampKey(PrefKey.total_money, total_money, 0, MAX_AMOUNT);
        for (int h = 0; h < 3; h++)
        {
            // Hero 0 and chapter 0 are always open: without them no run could ever start.
            player_open[h] = clampKey(PrefKey.player_open + h, player_open[h], h == 0 ? 1 : 0, 1);
            big_select_open[h] = clampKey(PrefKey.big_select_open + h, big_select_open[h], h == 0 ? 1 : 0, 1);
            total_role_lv[h] = clampKey(PrefKey.total_role_lv + h, total_role_lv[h], 0, 9);
        }
        big_open_index = clampKey(PrefKey.big_open_index, big_open_index, 0, 2);
        total_score = clampKey(PrefKey.total_score, total_score, 0, MAX_AMOUNT);
        is_music = clampKey(PrefKey.is_music, is_music, 0, 1);
        is_sound = clampKey(PrefKey.is_sound, is_sound, 0, 1);
        first_in_map = clampKey(PrefKey.first_in_map, first_in_map, 0, 1);
        first_in_game = clampKey(PrefKey.first_in_game, first_in_game, 0, 1);
        first_in_touch = clampKey(PrefKey.first_in_touch, first_in_touch, 0, 1);
        free_get_money_count = clampKey(PrefKey.free_get_money_count, free_get_money_count, 30, 100);
        free_get_money_num = clampKey(PrefKey.free_get_money_num, free_get_money_num, 0, 5);

        // The run's amounts are clamped too; what makes a run unplayable is the run check's business.
        total_gold = clampKey(PrefKey.total_gold, total_gold, 0, MAX_AMOUNT);
        game_relive_count = clampKey(PrefKey.game_relive_count, game_relive_count, 0, 1);
        game_recover_num = clampKey(PrefKey.game_recover_num, game_recover_num, 0, TableRules.LevelCount);
        total_kill_enemy = clampKey(PrefKey.total_kill_enemy, total_kill_enemy, 0, TableRules.LevelCount);
        total_kill_hard = clampKey(PrefKey.total_kill_hard, total_kill_hard, 0, TableRules.LevelCount);
        total_kill_boss = clampKey(PrefKey.total_kill_boss, total_kill_boss, 0, TableRules.ChapterCount);
        if (is_new_game == 1 && player_max_hp is >= 1 and <= MAX_HP) player_hp = clampKey(PrefKey.player_hp, player_hp, 1, player_max_hp);
    }

    /// <summary>The value clamped to [min, max]; a changed value is written back and logged.</summary>
    private static int clampKey(string key, int value, int min, int max)
    {
        int clamped = Math.Clamp(value, min, max);
        if (clamped != value)
        {
            Prefs.Log($"{key} = {value} is out of range, set to {clamped}");
            Prefs.SetInt(key, clamped);
        }
        return clamped;
    }

    /// <summary>Why the saved run cannot be played, or null when it holds together (or there is none worth checking).</summary>
    public static string? findRunFault()
    {
        if (is_new_game is not (0 or 1)) return $"is_new_game = {is_new_game}";
        if (player_index is < 0 or > 2) return $"player_index = {player_index}";
        if (save_enemy_count is < 0 or > 3) return $"save_enemy_count = {save_enemy_count}";
        for (int k = 0; k < save_enemy_count; k++)
        {
            int id = save_enemy_id[k];
            if (id < 1 || (enemy_all_num > 0 && id > enemy_all_num)) return $"save_enemy_id{k} = {id}";
            if (save_enemy_lv[k] < 0) return $"save_enemy_lv{k} = {save_enemy_lv[k]}";
        }
        if (save_game_state is not (FightOutcome.Undecided or FightOutcome.Won or FightOutcome.Lost)) return $"save_game_state = {save_game_state}";
        if (save_game_result_gold is < 0 or > MAX_AMOUNT) return $"save_game_result_gold = {save_game_result_gold}";
        if (is_new_game == 0) return null;

        if (player_max_hp is < 1 or > MAX_HP) return $"player_max_hp = {player_max_hp}";
        if (game_level_index is < 0 or >= TableRules.LevelCount) return $"game_level_index = {game_level_index}";
        if (Battle.findRewardFault() is { } reward) return reward;
        if (total_card_num is < 1 or > MAX_DECK) return $"total_card_num = {total_card_num}";
        for (int i = 0; i < total_card_List.Count; i++)
            if (!isDeckCard(total_card_List[i])) return $"total_card_id{i} = {total_card_List[i]}";
        return findMapFault();
    }

    /// <summary>A card a deck can hold: a base card 0 .. 31 or its upgrade 1000 .. 1031 (free copies live only inside a fight).</summary>
    public static bool isDeckCard(int id) => id is >= 0 and < TableRules.CardCount or >= 1000 and < 1000 + TableRules.CardCount;

    private static string? findMapFault()
    {
        for (int l = 0; l < 3; l++)
        {
            for (int f = 0; f < 15; f++)
            {
                if (gk_open[l, f] is < 0 or > 2) return $"gk_open{l}_{f} = {gk_open[l, f]}";
                if (gk_type[l, f] is < 0 or > 6 or TableRules.UnusedNodeKind) return $"gk_type{l}_{f} = {gk_type[l, f]}";
            }
            for (int j = 0; j < 14; j++)
            {
                if (point_offx[l, j] is < -20 or > 19) return $"point_offx{l}_{j} = {point_offx[l, j]}";
                if (point_offy[l, j] is < -20 or > 19) return $"point_offy{l}_{j} = {point_offy[l, j]}";
            }
        }
        for (int j = 0; j < 14; j++)
            if (point_flag[j] is < 0 or > 3) return $"point_flag{j} = {point_flag[j]}";

        // The boss floor's node is always there; on any other floor some node must be open to press.
        int floor = game_level_index % TableRules.LevelsPerChapter;
        if (floor < 14 && gk_open[0, floor] != 1 && gk_open[1, floor] != 1 && gk_open[2, floor] != 1)
            return $"no open node on floor {floor}";
        return null;
    }

    /// <summary>Forgets the saved run and its pending fight, in memory and in the store; the profile stays.</summary>
    private static void dropRun()
    {
        is_new_game = 0;
        Prefs.SetInt(PrefKey.is_new_game, 0);
        if (player_index is < 0 or > 2)
        {
            player_index = 0;
            Prefs.SetInt(PrefKey.player_index, 0);
        }
        Battle.clearSavedFight();
        game_level_index = 0;
        Prefs.SetInt(PrefKey.game_level_index, 0);
        total_card_List.Clear();
        total_card_num = 0;
        Prefs.SetInt(PrefKey.total_card_num, 0);
        for (int l = 0; l < 3; l++)
        {
            for (int f = 0; f < 15; f++)
            {
                gk_open[l, f] = f == 0 ? 1 : 0;
                gk_type[l, f] = 0;
                Prefs.SetInt(PrefKey.gk_open + l + "_" + f, gk_open[l, f]);
                Prefs.SetInt(PrefKey.gk_type + l + "_" + f, 0);
            }
            for (int j = 0; j < 14; j++)
            {
                point_offx[l, j] = point_offy[l, j] = 0;
                Prefs.SetInt(PrefKey.point_offx + l + "_" + j, 0);
                Prefs.SetInt(PrefKey.point_offy + l + "_" + j, 0);
            }
        }
        for (int j = 0; j < 14; j++)
        {
            point_flag[j] = 0;
            Prefs.SetInt(PrefKey.point_flag + j, 0);
        }
        gk_big_index = 0;
        gk_index = 0;
    }
}
