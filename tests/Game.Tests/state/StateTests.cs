/*
 * Tests MainMenu's static state against a preference store: loading and its defaults, the daily
 * reset, the health cap, card lookup, a restart in the middle of a run and the start of a new one.
 * Each test creates a GameWorld first, and those about saved values then call loadState before
 * they look at the statics. Because the fields are static and outlive a test, each test sets up
 * the values its result depends on.
 */
using CardRealm.Engine;
using CardRealm.Game;

namespace CardRealm.Game.Tests.state;

public class StateTests
{
    /// <summary>Fills map_data with 45 rows: lists 0..3 enemy levels and counts, lists 4..10 the kind weights chosen per row.</summary>
    internal static void FillMapData(Func<int, int[]> weights)
    {
        // The table is indexed by list first and row second. Its 45 rows are 15 floors for each of
        // three chapters, so chapter 2 starts at row 30.
        MainMenu.map_data.Clear();
        for (int k = 0; k < 11; k++) MainMenu.map_data.Add([]);
        for (int row = 0; row < 45; row++)
        {
            int[] w = weights(row);
            for (int k = 0; k < 4; k++) MainMenu.map_data[k].Add(1);
            // Weight d goes into list 4 + d and stands for node kind d, so weights must return at
            // least seven numbers. A lone 100 at index 6 makes every node kind 6.
            for (int d = 0; d < 7; d++) MainMenu.map_data[4 + d].Add(w[d]);
        }
    }

    [Fact]
    public void A_first_start_on_an_empty_store_is_a_fresh_profile_and_runs_the_daily_reset()
    {
        var store = new MemoryPreferenceStore();
        var world = GameWorld.Create(store, new DateTime(2026, 3, 14));
        MainMenu.loadState();
        MainMenu.resetDay();

        Assert.Equal(0, MainMenu.total_money);
        // With nothing stored, the first hero and the first chapter are open and the others
        // locked.
        Assert.Equal([1, 0, 0], MainMenu.player_open);
        Assert.Equal([1, 0, 0], MainMenu.big_select_open);
        Assert.Equal([0, 0, 0], MainMenu.total_role_lv);
        Assert.Equal((1, 1), (MainMenu.is_music, MainMenu.is_sound));
        Assert.Equal(0, MainMenu.is_new_game);
        // On every lane only the first floor starts open.
        for (int l = 0; l < 3; l++)
            for (int f = 0; f < 15; f++)
                Assert.Equal(f == 0 ? 1 : 0, MainMenu.gk_open[l, f]);
        Assert.Equal(100, MainMenu.free_get_money_count);
        // The stamp is month times 30 plus day, here 104.
        Assert.Equal(3 * 30 + 14, store.GetInt("day_time"));
        Assert.Contains("====== resetDay =====", world.Log.Lines);
    }

    [Fact]
    public void A_stored_rank_of_ten_or_more_loads_as_nine_and_is_written_back()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("total_role_lv0", 12);
        store.SetInt("total_role_lv1", 9);
        store.SetInt("total_role_lv2", 10);
        GameWorld.Create(store);
        MainMenu.loadState();
        Assert.Equal([9, 9, 9], MainMenu.total_role_lv);
        // The ranks 12 and 10 must be corrected in the store as well as in memory.
        Assert.Equal(9, store.GetInt("total_role_lv0"));
        Assert.Equal(9, store.GetInt("total_role_lv2"));
    }

    [Theory]
    [InlineData(1, 31, 2, 1, false)]  // both stamp 61: no reset between them
    [InlineData(12, 31, 1, 1, true)]  // 391 and 31
    [InlineData(3, 14, 3, 14, false)]
    [InlineData(3, 14, 3, 15, true)]
    public void The_daily_reset_runs_when_the_day_stamp_changes(int m1, int d1, int m2, int d2, bool resets)
    {
        var store = new MemoryPreferenceStore();
        var world = GameWorld.Create(out var date, store, new DateTime(2026, m1, d1));
        MainMenu.loadState();
        MainMenu.resetDay();
        // The values 3 and 70 differ from the 0 and 100 a reset leaves, so a second reset can be
        // seen.
        MainMenu.free_get_money_num = 3;
        store.SetInt("free_get_money_num", 3);
        store.SetInt("free_get_money_count", 70);

        // An earlier month means the next year, so 31 December is followed by 1 January and time
        // still runs forward.
        date.Today = new DateTime(m2 < m1 ? 2027 : 2026, m2, d2);
        MainMenu.loadState();
        MainMenu.resetDay();
        Assert.Equal(resets ? 0 : 3, store.GetInt("free_get_money_num"));
        Assert.Equal(resets ? 100 : 70, store.GetInt("free_get_money_count"));
        Assert.Equal(m2 * 30 + d2, MainMenu.day_time);
        // The first call, on an empty store, has already logged one reset.
        Assert.Equal(resets ? 2 : 1, world.Log.Lines.Count(l => l == "====== resetDay ====="));
    }

    [Theory]
    [InlineData(50, 80, 20, 70)]
    [InlineData(50, 80, 45, 80)]   // capped at the maximum
    [InlineData(50, 80, 30, 80)]
    [InlineData(10, 80, -25, -15)] // never floored
    public void addPlayerHp_caps_at_the_maximum_and_never_floors(int hp, int max, int add, int expected)
    {
        var store = new MemoryPreferenceStore();
        GameWorld.Create(store);
        MainMenu.player_hp = hp;
        MainMenu.player_max_hp = max;
        MainMenu.addPlayerHp(add);
        // 50 + 45 would be 95 and is cut to 80, while 10 - 25 stays at -15. The same result must
        // also reach the store.
        Assert.Equal(expected, MainMenu.player_hp);
        Assert.Equal(expected, store.GetInt("player_hp"));
    }

    [Theory]
    [InlineData(0, 17, 3)]
    [InlineData(0, 517, 3)]   // a free copy in a fight still reads the base numbers
    [InlineData(0, 1017, 4)]
    [InlineData(1, 5, 5)]
    [InlineData(1, 1005, 6)]
    public void getCardValue_reads_the_base_or_upgraded_list_at_the_card_row(int type, int id, int list)
    {
        GameWorld.Create();
        MainMenu.card_data.Clear();
        // Each cell holds its list times 100 plus its row, so the result shows where it was read.
        // Type 0 with id 1017 gives 417: list 4, row 17.
        for (int k = 0; k < 8; k++) MainMenu.card_data.Add(Enumerable.Range(0, 32).Select(r => k * 100 + r).ToList());
        Assert.Equal(list * 100 + id % 100, MainMenu.getCardValue(type, id));
        Assert.Equal(0, MainMenu.getCardValue(2, id));
    }

    [Fact]
    public void A_restart_restores_the_deck_in_order_the_map_and_the_pending_battle()
    {
        var store = new MemoryPreferenceStore();
        GameWorld.Create(store);
        // Unsorted, with a repeated card and an upgraded one, so a load that sorted, merged or
        // stripped ids would fail.
        int[] deck = [27, 0, 1003, 14, 0, 2];
        store.SetInt("total_card_num", deck.Length);
        for (int i = 0; i < deck.Length; i++) store.SetInt("total_card_id" + i, deck[i]);
        store.SetInt("is_new_game", 1);
        store.SetInt("player_max_hp", 80);
        store.SetInt("player_hp", 50);
        // Level 19 is 1 * 15 + 4, which gives the chapter 1 and floor 4 checked at the end.
        store.SetInt("game_level_index", 19);
        store.SetInt("gk_open0_4", 1);
        store.SetInt("gk_open2_4", 2);
        store.SetInt("gk_open1_0", 2);
        store.SetInt("gk_type1_7", 6);
        // Keys are built as name, lane, underscore, floor, so this one must load into [2, 13].
        // Cells with no stored key, such as gk_open[1, 1], must read 0.
        store.SetInt("point_offx2_13", -20);
        store.SetInt("point_offy2_13", 19);
        store.SetInt("point_offx0_3", 7);
        store.SetInt("point_flag5", 3);
        store.SetInt("save_enemy_count", 2);
        store.SetInt("save_enemy_id0", 3);
        store.SetInt("save_enemy_id1", 12);
        store.SetInt("save_enemy_lv1", 4);
        store.SetInt("save_game_state", 10);
        store.SetInt("save_game_result_gold", 33);

        MainMenu.loadState();
        Assert.Equal(deck, MainMenu.total_card_List);
        Assert.Equal(deck.Length, MainMenu.total_card_num);
        Assert.Equal((2, 2, 0), (MainMenu.gk_open[2, 4], MainMenu.gk_open[1, 0], MainMenu.gk_open[1, 1]));
        Assert.Equal(6, MainMenu.gk_type[1, 7]);
        Assert.Equal((-20, 19, 7, 0), (MainMenu.point_offx[2, 13], MainMenu.point_offy[2, 13], MainMenu.point_offx[0, 3], MainMenu.point_offy[0, 3]));
        Assert.Equal(3, MainMenu.point_flag[5]);
        Assert.Equal((2, 12, 4, 10, 33), (MainMenu.save_enemy_count, MainMenu.save_enemy_id[1], MainMenu.save_enemy_lv[1], MainMenu.save_game_state, MainMenu.save_game_result_gold));
        Assert.Equal((1, 4), (MainMenu.gk_big_index, MainMenu.gk_index));
    }

    [Fact]
    public void A_new_run_in_chapter_two_deals_the_start_deck_and_uses_chapter_two_weights()
    {
        var store = new MemoryPreferenceStore();
        var world = GameWorld.Create(store);
        MainMenu.loadState();
        // Chapters 0 and 1 are all shops; chapter 2 is all treasure boxes.
        FillMapData(row => row >= 30 ? [0, 0, 0, 0, 0, 0, 100] : [0, 0, 100, 0, 0, 0, 0]);
        // Set to the wrong chapter on purpose: the 2 expected below can only come from the
        // argument, 30 / 15.
        MainMenu.gk_big_index = 0;
        MainMenu.player_index = 2;
        MainMenu.player_hp = MainMenu.player_max_hp = 70;
        MainMenu.total_gold = 150;

        MainMenu.goToNewGame(30);
        world.AdvanceFrames(1);

        Assert.Equal("Map", world.SceneName);
        Assert.Equal(2, MainMenu.gk_big_index);
        Assert.Equal([0, 0, 0, 0, 1, 1, 1, 2, 3, 27], MainMenu.total_card_List);
        Assert.Equal(10, store.GetInt("total_card_num"));
        Assert.Equal(27, store.GetInt("total_card_id9"));
        Assert.Equal((1, 1, 30, 0), (store.GetInt("is_new_game"), store.GetInt("game_relive_count"), store.GetInt("game_level_index"), store.GetInt("game_recover_num")));
        Assert.Equal((150, 2, 70, 70), (store.GetInt("total_gold"), store.GetInt("player_index"), store.GetInt("player_hp"), store.GetInt("player_max_hp")));
        // The fallback of -1 makes a missing key fail. Weights taken from another chapter's rows
        // would give kind 2 instead of 6.
        for (int l = 0; l < 3; l++)
            for (int f = 0; f < 15; f++)
                Assert.Equal(6, store.GetInt("gk_type" + l + "_" + f, -1));
    }
}
