namespace CardRealm.Game;

// Starting a run and the small operations other screens call on the run's state.
public sealed partial class MainMenu
{
    /// <summary>The starting deck of each hero, in the order it is dealt.</summary>
    public static readonly int[][] START_DECK =
    [
        [0, 0, 0, 0, 0, 1, 1, 1, 1, 17],
        [0, 0, 0, 0, 1, 1, 1, 1, 14, 18],
        [0, 0, 0, 0, 1, 1, 1, 2, 3, 27],
    ];

    /// <summary>Starts a new run at level index <paramref name="index"/> (0, 15 or 30) and opens the map.</summary>
    public static void goToNewGame(int index)
    {
        is_new_game = 1;
        Prefs.SetInt(PrefKey.is_new_game, 1);
        game_relive_count = 1;
        game_recover_num = 0;
        game_level_index = index;
        total_kill_enemy = 0;
        total_kill_hard = 0;
        total_kill_boss = 0;
        Prefs.SetInt(PrefKey.game_relive_count, game_relive_count);
        Prefs.SetInt(PrefKey.game_recover_num, game_recover_num);
        Prefs.SetInt(PrefKey.game_level_index, game_level_index);
        Prefs.SetInt(PrefKey.total_kill_enemy, 0);
        Prefs.SetInt(PrefKey.total_kill_hard, 0);
        Prefs.SetInt(PrefKey.total_kill_boss, 0);
        EventSave.clear();
        selectPlayer();
        gk_big_index = index / 15;
        gk_index = index % 15;
        initMap();
        Engine.World.Current?.LoadScene("Map");
    }

    /// <summary>Stores the chosen hero's start values and deals the starting deck.</summary>
    public static void selectPlayer()
    {
        Prefs.SetInt(PrefKey.total_gold, total_gold);
        Prefs.SetInt(PrefKey.player_index, player_index);
        Prefs.SetInt(PrefKey.player_hp, player_hp);
        Prefs.SetInt(PrefKey.player_max_hp, player_max_hp);
        total_card_List.Clear();
        foreach (var id in START_DECK[player_index]) addGameCard(id);
    }

    /// <summary>The hero panel's choice: the hero's start values at its rank, and 150 gold.</summary>
    public static void choosePlayer(int index)
    {
        player_index = index;
        player_max_hp = getPlayerData(0);
        player_hp = player_max_hp;
        total_gold = 150;
    }

    public static void addGameCard(int t_card_id)
    {
        Prefs.SetInt(PrefKey.total_card_id + total_card_List.Count, t_card_id);
        total_card_List.Add(t_card_id);
        total_card_num = total_card_List.Count;
        Prefs.SetInt(PrefKey.total_card_num, total_card_num);
    }

    /// <summary>Changes the hero's health between battles; capped at the maximum, never floored.</summary>
    public static void addPlayerHp(int add_hp)
    {
        player_hp += add_hp;
        if (player_hp >= player_max_hp) player_hp = player_max_hp;
        Prefs.SetInt(PrefKey.player_hp, player_hp);
    }

    /// <summary>The current hero's <c>role_data</c> list <paramref name="index"/> at its rank: 0 maximum health, 1 item value.</summary>
    public static int getPlayerData(int index) => role_data[player_index][index][total_role_lv[player_index]];

    /// <summary>Type 0 and 1 read the card's pair of numbers for its base or upgraded form; other types are 0.</summary>
    public static int getCardValue(int type, int index)
    {
        int row = index % 100;
        return type switch
        {
            0 => card_data[index < 1000 ? 3 : 4][row],
            1 => card_data[index < 1000 ? 5 : 6][row],
            _ => 0,
        };
    }
}
