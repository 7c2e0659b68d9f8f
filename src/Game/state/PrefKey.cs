namespace CardRealm.Game;

/// <summary>
/// Every preference key of the profile and the run, in one place. The values are what saved
/// profiles hold: never change one. A key written with a number after it ("total_card_id" + i)
/// is named here by its stem.
/// </summary>
public static class PrefKey
{
    public const string big_open_index = "big_open_index";
    public const string big_select_open = "big_select_open";
    public const string day_time = "day_time";
    public const string first_in_game = "first_in_game";
    public const string first_in_map = "first_in_map";
    public const string first_in_touch = "first_in_touch";
    public const string free_get_money_count = "free_get_money_count";
    public const string free_get_money_num = "free_get_money_num";
    public const string game_level_index = "game_level_index";
    public const string game_recover_num = "game_recover_num";
    public const string game_relive_count = "game_relive_count";
    public const string gk_open = "gk_open";
    public const string gk_type = "gk_type";
    public const string is_music = "is_music";
    /// <summary>Music and sound volume in percent, 100 when never set; the switches still decide whether they play.</summary>
    public const string music_volume = "music_volume";
    public const string sound_volume = "sound_volume";
    /// <summary>1 plays the fights' and the map's shows at twice the speed; 0 (never set) at their own.</summary>
    public const string fast_mode = "fast_mode";
    public const string is_new_game = "is_new_game";
    public const string is_sound = "is_sound";
    public const string player_hp = "player_hp";
    public const string player_index = "player_index";
    public const string player_max_hp = "player_max_hp";
    public const string player_open = "player_open";
    public const string point_flag = "point_flag";
    public const string point_offx = "point_offx";
    public const string point_offy = "point_offy";
    public const string save_box_gold = "save_box_gold";
    public const string save_box_ingot = "save_box_ingot";
    public const string save_box_state = "save_box_state";
    public const string save_box_tier = "save_box_tier";
    public const string save_enemy_count = "save_enemy_count";
    public const string save_enemy_id = "save_enemy_id";
    public const string save_enemy_lv = "save_enemy_lv";
    public const string save_enemy_node = "save_enemy_node";
    public const string save_event_node = "save_event_node";
    public const string save_game_result_gold = "save_game_result_gold";
    public const string save_game_state = "save_game_state";
    public const string save_rest_used = "save_rest_used";
    public const string save_reward_card = "save_reward_card";
    public const string save_reward_pick = "save_reward_pick";
    public const string save_reward_state = "save_reward_state";
    public const string save_shop_card = "save_shop_card";
    public const string save_shop_heal = "save_shop_heal";
    public const string save_shop_sold = "save_shop_sold";
    public const string total_card_id = "total_card_id";
    public const string total_card_num = "total_card_num";
    public const string total_gold = "total_gold";
    public const string total_kill_boss = "total_kill_boss";
    public const string total_kill_enemy = "total_kill_enemy";
    public const string total_kill_hard = "total_kill_hard";
    public const string total_money = "total_money";
    public const string total_role_lv = "total_role_lv";
    public const string total_score = "total_score";
}
