/*
 * Holds the profile, the run and the pending battle in static members, so all screens share one
 * copy. loadState fills them from the preference store in one pass, passes the volumes to the
 * audio, then lets checkState clamp the profile and drop a run that fails its check; only after
 * that does it derive chapter and floor from the level index. resetDay reads and writes its own
 * day stamp and refreshes the daily counters in memory and store alike. Health goes through
 * properties that notify hp_view, while the other values are plain fields that notify nobody.
 */
namespace CardRealm.Game;

// The game-wide state: the profile, the run in progress and the pending battle. Every field that
// must survive a restart is written to the preference store by the code that changes it, at once.
public sealed partial class MainMenu
{
    // ---- profile ----
    public static int total_money;
    public static int[] player_open = new int[3];
    public static int[] big_select_open = new int[3];
    public static int big_open_index;
    /// <summary>
    /// Column picked in role_data by getPlayerData, one level per hero; the load keeps it within 0
    /// to 9.
    /// </summary>
    public static int[] total_role_lv = new int[3];
    public static int total_score;
    public static int is_music = 1;
    public static int is_sound = 1;
    public static int fast_mode;
    public static int music_volume = 100;
    public static int sound_volume = 100;
    public static int first_in_map;
    public static int first_in_game;
    public static int first_in_touch;
    public static int free_get_money_count = 100;
    public static int free_get_money_num;
    public static int day_time;
    public static int bmob_video_ingot;

    // ---- current run ----
    public static int is_new_game;
    public static int player_index;
    /// <summary>
    /// The new value is stored before hp_view runs, so the view reads the current health; setting
    /// an equal value notifies nobody. The setter neither caps nor saves: addPlayerHp does both.
    /// </summary>
    public static int player_hp { get => hp; set { if (hp == value) return; hp = value; hp_view?.Invoke(); } }
    /// <summary>
    /// Raising or lowering the maximum leaves player_hp as it is, so a caller that changes it must
    /// adjust the health itself.
    /// </summary>
    public static int player_max_hp { get => max_hp; set { if (max_hp == value) return; max_hp = value; hp_view?.Invoke(); } }
    private static int hp, max_hp;

    /// <summary>What shows the run's health as it changes: the hero's figure while a fight is on screen.</summary>
    public static Action? hp_view;
    public static int total_gold;
    public static readonly List<int> total_card_List = [];
    /// <summary>
    /// Mirrors total_card_List.Count and is stored beside the cards; addGameCard updates list,
    /// count and both keys together, and a reload reads only this many cards.
    /// </summary>
    public static int total_card_num;
    /// <summary>
    /// Chapter and floor in one number, 15 floors to a chapter: 31 is chapter index 2, floor index
    /// 1.
    /// </summary>
    public static int game_level_index;
    public static int game_relive_count;
    public static int game_recover_num;
    public static int total_kill_enemy;
    public static int total_kill_hard;
    public static int total_kill_boss;
    /// <summary>
    /// Indexed by lane, then floor. On the current floor a node holding 1 is open; below the boss
    /// floor a run with no such node is dropped at load.
    /// </summary>
    public static int[,] gk_open = new int[3, 15];
    public static int[,] gk_type = new int[3, 15];
    public static int[,] point_offx = new int[3, 14];
    public static int[,] point_offy = new int[3, 14];
    public static int[] point_flag = new int[14];
    public static int gk_big_index;

    // ---- pending battle ----
    public static int save_enemy_count;
    /// <summary>
    /// Only the first save_enemy_count entries count, and findRunFault checks no others.
    /// </summary>
    public static int[] save_enemy_id = new int[3];
    public static int[] save_enemy_lv = new int[3];
    public static int save_game_state;
    public static int save_game_result_gold;

    // ---- transient, never stored ----
    public static bool top_ui_is_open;
    public static bool card_info_show_in_layer;
    public static int is_buy_card;
    public static int buy_card_index;
    public static int is_up_card;
    public static int up_card_index;
    public static int success_up_card;
    public static int box_index;
    /// <summary>
    /// Floor within the chapter, the remainder of game_level_index by 15; it is recomputed at load,
    /// not saved.
    /// </summary>
    public static int gk_index;
    public static int select_point_index;
    public static int select_other_index;
    public static int game_gk_type;
    public static int video_index;

    /// <summary>Debug switch: when on, the hero and every enemy start battles with 1 health.</summary>
    public static bool DE_BUG = false;

    /// <summary>Reads every key into the game-wide state, with the defaults of a first start, and checks what it read.</summary>
    public static void loadState()
    {
        total_money = Prefs.GetInt(PrefKey.total_money, 0);
        for (int h = 0; h < 3; h++)
        {
            player_open[h] = Prefs.GetInt(PrefKey.player_open + h, h == 0 ? 1 : 0);
            big_select_open[h] = Prefs.GetInt(PrefKey.big_select_open + h, h == 0 ? 1 : 0);
        }
        big_open_index = Prefs.GetInt(PrefKey.big_open_index, 0);
        total_score = Prefs.GetInt(PrefKey.total_score, 0);
        is_music = Prefs.GetInt(PrefKey.is_music, 1);
        is_sound = Prefs.GetInt(PrefKey.is_sound, 1);
        // Anything but a stored 1 reads as 0, so this value needs no range check later.
        fast_mode = Prefs.GetInt(PrefKey.fast_mode, 0) == 1 ? 1 : 0;
        // Clamped in memory only; an out-of-range stored volume stays in the store, unlike the
        // values clampKey corrects.
        music_volume = Math.Clamp(Prefs.GetInt(PrefKey.music_volume, 100), 0, 100);
        sound_volume = Math.Clamp(Prefs.GetInt(PrefKey.sound_volume, 100), 0, 100);
        applyVolumes();
        first_in_map = Prefs.GetInt(PrefKey.first_in_map, 0);
        first_in_game = Prefs.GetInt(PrefKey.first_in_game, 0);
        first_in_touch = Prefs.GetInt(PrefKey.first_in_touch, 0);
        free_get_money_count = Prefs.GetInt(PrefKey.free_get_money_count, 100);
        free_get_money_num = Prefs.GetInt(PrefKey.free_get_money_num, 0);

        is_new_game = Prefs.GetInt(PrefKey.is_new_game, 0);
        player_index = Prefs.GetInt(PrefKey.player_index, 0);
        player_hp = Prefs.GetInt(PrefKey.player_hp, 0);
        player_max_hp = Prefs.GetInt(PrefKey.player_max_hp, 0);
        total_gold = Prefs.GetInt(PrefKey.total_gold, 0);
        game_level_index = Prefs.GetInt(PrefKey.game_level_index, 0);
        game_relive_count = Prefs.GetInt(PrefKey.game_relive_count, 0);
        game_recover_num = Prefs.GetInt(PrefKey.game_recover_num, 0);
        total_kill_enemy = Prefs.GetInt(PrefKey.total_kill_enemy, 0);
        total_kill_hard = Prefs.GetInt(PrefKey.total_kill_hard, 0);
        total_kill_boss = Prefs.GetInt(PrefKey.total_kill_boss, 0);
        save_enemy_count = Prefs.GetInt(PrefKey.save_enemy_count, 0);
        save_game_state = Prefs.GetInt(PrefKey.save_game_state, 0);
        save_game_result_gold = Prefs.GetInt(PrefKey.save_game_result_gold, 0);

        // The count must be read before loadDeck, which loops up to it and leaves the list empty
        // when it is out of range.
        total_card_num = Prefs.GetInt(PrefKey.total_card_num, 0);
        loadDeck();

        for (int h = 0; h < 3; h++)
        {
            total_role_lv[h] = Prefs.GetInt(PrefKey.total_role_lv + h, 0);
            // Only the upper end is handled here, so 12 becomes 9 and is written back; a negative
            // level is raised to 0 by checkProfile.
            if (total_role_lv[h] >= 10)
            {
                total_role_lv[h] = 9;
                Prefs.SetInt(PrefKey.total_role_lv + h, 9);
            }
        }

        for (int l = 0; l < 3; l++)
        {
            for (int f = 0; f < 15; f++)
            {
                // With nothing stored, floor 0 is open in all three lanes and the rest are shut,
                // the same layout dropRun leaves.
                gk_open[l, f] = Prefs.GetInt(PrefKey.gk_open + l + "_" + f, f == 0 ? 1 : 0);
                gk_type[l, f] = Prefs.GetInt(PrefKey.gk_type + l + "_" + f, 0);
            }
            for (int j = 0; j < 14; j++)
            {
                point_offx[l, j] = Prefs.GetInt(PrefKey.point_offx + l + "_" + j, 0);
                point_offy[l, j] = Prefs.GetInt(PrefKey.point_offy + l + "_" + j, 0);
            }
        }
        for (int j = 0; j < 14; j++) point_flag[j] = Prefs.GetInt(PrefKey.point_flag + j, 0);

        for (int i = 0; i < 3; i++)
        {
            save_enemy_id[i] = Prefs.GetInt(PrefKey.save_enemy_id + i, 0);
            save_enemy_lv[i] = Prefs.GetInt(PrefKey.save_enemy_lv + i, 0);
        }
        // Needs everything above already loaded, since it compares values with each other, such as
        // health with its maximum. It can also reset game_level_index to 0, so the split below has
        // to follow it.
        checkState();
        gk_big_index = game_level_index / 15;
        gk_index = game_level_index % 15;
    }

    /// <summary>The daily reset: a new day stamp (month × 30 + day) restores the free videos.</summary>
    public static void resetDay()
    {
        var today = Prefs.Today;
        // For 5 March the stamp is 3 × 30 + 5 = 95. The smallest possible is 31, so the default 0
        // of a first start never matches and the reset runs.
        int stamp = today.Month * 30 + today.Day;
        day_time = Prefs.GetInt(PrefKey.day_time, 0);
        // Any difference triggers the reset, including a clock set back; on a match the counters
        // keep what was already used.
        if (day_time == stamp) return;
        day_time = stamp;
        Prefs.SetInt(PrefKey.day_time, day_time);
        Prefs.Log("====== resetDay =====");
        free_get_money_num = 0;
        free_get_money_count = 100;
        Prefs.SetInt(PrefKey.free_get_money_num, free_get_money_num);
        Prefs.SetInt(PrefKey.free_get_money_count, free_get_money_count);
    }

    public static void getBombData() => bmob_video_ingot = 5;

    /// <summary>How fast the map and the fights play: twice their own speed in fast mode.</summary>
    public static float playSpeed() => fast_mode == 1 ? 2f : 1f;

    /// <summary>Hands the saved volumes to the audio.</summary>
    public static void applyVolumes()
    {
        // With no current world the call does nothing; the percentages stay in their fields, to be
        // applied by a later call.
        if (Engine.World.Current is not { } world) return;
        // Percent to fraction: 35 becomes 0.35. Dividing by 100f avoids integer division, which
        // would give 0 for anything under 100.
        world.Audio.MusicVolume = music_volume / 100f;
        world.Audio.SoundVolume = sound_volume / 100f;
    }
}
