/*
 * Tests the run summary: how it scores a run, counts that score into the carried total, trades it
 * for ranks and saves the result. The last two tests reach the summary through the map and through
 * a lost fight; the others call Open, which puts it alone on a canvas. A test then steps frames
 * and compares the static fields of MainMenu, the live state, with the values in the store, which
 * are what a restart would find. The count adds up to ten points a frame, so frame numbers in the
 * tests translate directly into points.
 */
using CardRealm.Engine;
using CardRealm.Game;
using static CardRealm.Game.Tests.menu.MenuWorld;

namespace CardRealm.Game.Tests.menu;

public class OverLayerTests
{
    /// <summary>A world on the map's canvas with the run's counters set, and the summary opened over it.</summary>
    private static (World World, OverLayer Over, MemoryPreferenceStore Store) Open(
        int floors, int kills, int hard, int bosses, int rank = 0, int score = 0, int hero = 0)
    {
        var store = new MemoryPreferenceStore();
        var world = GameWorld.Create(store);
        LoadTables();
        // Runs before the assignments below, so that the hero, rank, score and counters the
        // summary reads are this test's own and not left from an earlier one.
        MainMenu.loadState();
        // A run just lost: still marked in progress, its fight's outcome saved.
        foreach (var (key, value) in new[] { ("is_new_game", 1), ("save_enemy_count", 2), ("save_enemy_id0", 4), ("save_game_state", 11) })
            store.SetInt(key, value);
        MainMenu.player_index = hero;
        // Rank is held per hero, while the score carried towards the next rank is one number
        // shared by all heroes.
        MainMenu.total_role_lv[hero] = rank;
        MainMenu.total_score = score;
        (MainMenu.game_level_index, MainMenu.total_kill_enemy, MainMenu.total_kill_hard, MainMenu.total_kill_boss) = (floors, kills, hard, bosses);
        var canvas = new Node("Canvas");
        world.Overlay.Add(canvas);
        // The figures are taken while the prefab is instantiated, as callers read get_score before
        // any frame has run; everything the summary depends on has to be set by this point.
        var node = world.Instantiate("Pre/over_layer", canvas);
        return (world, node.Require<OverLayer>(), store);
    }

    /// <summary>
    /// The progress line shows the carried score over the price of the next rank, with -- as the
    /// price at the top rank.
    /// </summary>
    private static string Lv(OverLayer over) => over.txt_lv.Require<Label>().Text;

    /// <summary>
    /// In the second row 7 floors, 4 kills and 1 hard kill give 35 + 8 + 10 = 53; in the third the
    /// parts are 225 + 60 + 60 + 300 = 645.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(7, 4, 1, 0, 53)]
    [InlineData(45, 30, 6, 3, 645)]   // the last boss beaten from chapter 0: 225 for the floors
    [InlineData(30, 0, 0, 0, 150)]    // a run begun in chapter 2 counts the floors before it
    public void The_score_is_five_a_floor_two_a_kill_ten_a_hard_kill_and_a_hundred_a_boss(int floors, int kills, int hard, int bosses, int score)
    {
        var (world, over, store) = Open(floors, kills, hard, bosses);
        Assert.Equal(score, over.get_score);
        var panel = world.Get("Canvas/over_layer/panel");
        Assert.Equal($"前进层数({floors}):", panel.Get("txt0").Require<Label>().Text);
        Assert.Equal($"消灭的敌物({kills}):", panel.Get("txt1").Require<Label>().Text);
        Assert.Equal($"消灭的精英({hard}):", panel.Get("txt2").Require<Label>().Text);
        Assert.Equal($"消灭的首领({bosses}):", panel.Get("txt3").Require<Label>().Text);
        // The number labels hold the four partial scores in the order of the text lines above,
        // then the total, so txt_num has to keep that order.
        Assert.Equal(new[] { 5 * floors, 2 * kills, 10 * hard, 100 * bosses, score }.Select(n => n.ToString()),
            over.txt_num.Select(t => t.Require<Label>().Text));
        // The run counts as ended from the moment the summary opens, before a single frame of
        // counting.
        Assert.Equal(0, MainMenu.is_new_game);
        // can_act is true while there is score left to count, and the continue button stays hidden
        // for that time. A score of zero skips the count and offers the button at once.
        Assert.Equal(score == 0, over.btn_continue.ActiveSelf);
        Assert.Equal(score > 0, over.can_act);

        if (score == 0)
        {
            // Idle frames show that a zero score starts no count: no rank, no pop-up, and not even
            // a total_score of 0 written to the store.
            world.AdvanceFrames(5);
            Assert.Equal((0, 0, false), (MainMenu.total_score, MainMenu.total_role_lv[0], over.ui_levle_up.ActiveSelf));
            Assert.False(store.Values.ContainsKey("total_score"));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_summary_shows_the_portrait_and_item_of_the_hero_whose_run_ended(int hero)
    {
        // Only the hero differs between the cases, so both sprite names have to follow from its
        // index.
        var (world, _, _) = Open(floors: 3, kills: 2, hard: 0, bosses: 0, hero: hero);
        var panel = world.Get("Canvas/over_layer/panel");
        Assert.Equal("cover/ui_role" + hero, panel.Get("img_role").Require<Image>().Sprite);
        Assert.Equal("cover/skill_" + hero, panel.Get("img_item").Require<Image>().Sprite);
    }

    [Fact]
    public void Counting_crosses_a_threshold_at_once_and_ends_on_the_exact_score()
    {
        // Threshold 100 from rank 0, 95 carried, a run of 23.
        var (world, over, store) = Open(floors: 3, kills: 4, hard: 0, bosses: 0, rank: 0, score: 95);
        // 3 floors and 4 kills are 15 + 8 = 23, which is counted as steps of 10, 10 and 3.
        Assert.Equal(23, over.get_score);
        Assert.Equal("段位进度:   95/100", Lv(over));

        // The first step makes 95 + 10 = 105; rank 1 costs 100, so 5 is carried on. Rank and
        // remainder are saved in the same frame.
        world.AdvanceFrames(1);
        Assert.Equal((5, 1), (MainMenu.total_score, MainMenu.total_role_lv[0]));
        Assert.Equal((5, 1), (store.GetInt("total_score"), store.GetInt("total_role_lv0")));
        Assert.Equal("段位进度:   5/150", Lv(over));

        // The remaining steps give 5 + 10 = 15 and 15 + 3 = 18, and the end of the count saves the
        // total again.
        world.AdvanceFrames(2);
        Assert.Equal(23, over.add_score);
        Assert.Equal(18, MainMenu.total_score);
        Assert.Equal(18, store.GetInt("total_score"));
        Assert.Equal("段位进度:   18/150", Lv(over));
        // The bar is measured against the price of the next rank, 150, and no longer against the
        // 100 already paid.
        Assert.Equal(18 / 150f, over.img_exp.Require<Image>().FillAmount, 4);
        Assert.True(over.btn_continue.ActiveSelf);
        Assert.True(over.ui_levle_up.ActiveSelf);
        Assert.False(over.can_act);
    }

    [Theory]
    [InlineData(93, 1, 98, 0)]   // a count of 5 short of the threshold: no rank, though a step of 10 would cross it
    [InlineData(95, 1, 0, 1)]    // exactly on it
    public void The_last_step_counts_only_what_is_left(int score, int floors, int after, int rank)
    {
        // Reaching the price is enough: 95 + 5 = 100 buys the rank and leaves 0, while 93 + 5 = 98
        // is only carried. The count takes one frame, so the other two also show that nothing more
        // is added afterwards.
        var (world, over, store) = Open(floors: floors, kills: 0, hard: 0, bosses: 0, rank: 0, score: score);
        world.AdvanceFrames(3);
        Assert.False(over.can_act);
        Assert.Equal((after, rank), (MainMenu.total_score, MainMenu.total_role_lv[0]));
        Assert.Equal((after, rank), (store.GetInt("total_score"), store.GetInt("total_role_lv0")));
    }

    [Fact]
    public void At_the_top_rank_no_rank_is_gained_but_the_score_still_adds_up()
    {
        // 50 for floors, 20 for hard kills and 100 for the boss make 170, counted in 17 frames of
        // the 20 below. Rank 9 has no next price, so nothing is deducted from the total.
        var (world, over, store) = Open(floors: 10, kills: 0, hard: 2, bosses: 1, rank: 9, score: 40, hero: 1);
        Assert.Equal("段位进度:   40/--", Lv(over));
        Assert.Equal(1f, over.img_exp.Require<Image>().FillAmount);
        world.AdvanceFrames(20);
        Assert.Equal(40 + 170, store.GetInt("total_score"));
        Assert.Equal("段位进度:   210/--", Lv(over));
        Assert.Equal(9, MainMenu.total_role_lv[1]);
        Assert.False(over.ui_levle_up.ActiveSelf);
        Assert.True(over.btn_continue.ActiveSelf);
    }

    [Fact]
    public void Several_ranks_in_one_summary_show_the_first_step_in_the_pop_up()
    {
        // 100 + 150 + 200 = 450 takes hero 0 from 青铜1 to 白银1 with 50 left.
        var (world, over, store) = Open(floors: 40, kills: 50, hard: 20, bosses: 0, rank: 0, score: 0);
        // 200 + 100 + 200 points, so the count takes 50 steps.
        Assert.Equal(500, over.get_score);
        world.StepUntil(() => !over.can_act, 2, "the count to end");

        Assert.Equal((3, 50), (store.GetInt("total_role_lv0"), store.GetInt("total_score")));
        var pop = world.Get("Canvas/over_layer/ui_levle_up/panel");
        Assert.True(pop.ActiveInHierarchy);
        // Badge sprites are numbered one above the rank: rank 0 uses ui_segment1 and rank 1 uses
        // ui_segment2.
        Assert.Equal(("segment/ui_segment1", "青铜1"), (pop.Get("img_lv0").Require<Image>().Sprite, pop.Get("img_lv0/txt").Require<Label>().Text));
        Assert.Equal(("segment/ui_segment2", "青铜2"), (pop.Get("img_lv1").Require<Image>().Sprite, pop.Get("img_lv1/txt").Require<Label>().Text));
        Assert.Equal(("80", "83"), (pop.Get("g_hp/txt0").Require<Label>().Text, pop.Get("g_hp/txt1").Require<Label>().Text));
        Assert.Equal(("4", "5"), (pop.Get("g_item/txt0").Require<Label>().Text, pop.Get("g_item/txt1").Require<Label>().Text));
        Assert.Equal(("回复血量", "cover/skill_0"), (pop.Get("g_item/txt_name").Require<Label>().Text, pop.Get("g_item/img").Require<Image>().Sprite));
        // Three ranks were gained, yet the cue is played once.
        Assert.Equal(["win"], ((SilentAudio)world.Audio).Cues);

        world.Click("Canvas/over_layer/ui_levle_up/panel/btn_ok");
        Assert.False(over.ui_levle_up.ActiveSelf);
    }

    [Fact]
    public void A_value_the_new_rank_leaves_as_it_was_is_not_lit_as_a_gain()
    {
        // 青铜2 to 青铜3: health 83 to 86, the item stays at 5.
        var (world, over, _) = Open(floors: 10, kills: 0, hard: 0, bosses: 0, rank: 1, score: 120);
        // 120 carried plus 50 for ten floors is 170, which pays the 150 for rank 2 and leaves 20.
        world.StepUntil(() => !over.can_act, 2, "the count to end");
        var pop = world.Get("Canvas/over_layer/ui_levle_up/panel");
        Rgba Colour(string path) => pop.Get(path).Require<Label>().Color;
        Assert.Equal(("5", "5"), (pop.Get("g_item/txt0").Require<Label>().Text, pop.Get("g_item/txt1").Require<Label>().Text));
        Assert.Equal(Colour("g_item/txt0"), Colour("g_item/txt1"));
        // The gain colour marks a value that really rose; the unchanged item above keeps the
        // colour of the old value.
        Assert.Equal(OverLayerTemplate.Gain, Colour("g_hp/txt1"));
        Assert.NotEqual(Colour("g_hp/txt0"), Colour("g_hp/txt1"));
    }

    [Fact]
    public void A_close_during_the_count_keeps_each_rank_with_the_score_it_paid()
    {
        var (world, over, store) = Open(floors: 40, kills: 50, hard: 20, bosses: 0, rank: 0, score: 0);
        world.AdvanceFrames(12); // 120 counted: one rank bought for 100, 20 carried

        // What a restart would find in the store.
        Assert.Equal(0, store.GetInt("is_new_game", 1));
        Assert.Equal(1, store.GetInt("total_role_lv0"));
        // The store is written when a rank is paid for and when the count ends, not at each step.
        // It holds the 0 left by the payment on the tenth frame, while the 20 points since then
        // exist only in MainMenu. The default of -1 tells a saved 0 from a missing key.
        Assert.Equal(0, store.GetInt("total_score", -1));
        // The saved fight is still there, because it is cleared by the continue button and not by
        // opening the summary.
        Assert.Equal((2, 11), (store.GetInt("save_enemy_count"), store.GetInt("save_game_state")));
        Assert.Equal(20, MainMenu.total_score);
    }

    [Fact]
    public void Continue_forgets_the_pending_battle_and_opens_the_main_menu()
    {
        var (world, over, store) = Open(floors: 2, kills: 0, hard: 0, bosses: 0);
        world.StepUntil(() => over.btn_continue.ActiveSelf, 1, "the continue button");
        world.Click("Canvas/over_layer/panel/btn_continue");
        world.AdvanceFrames(1);
        Assert.Equal("MainMenu", world.SceneName);
        // With -1 as the default, each key must be present and hold 0; a deleted key would fail.
        foreach (var key in new[] { "save_enemy_count", "save_game_state", "save_game_result_gold", "save_enemy_id0", "save_enemy_lv0" })
            Assert.Equal(0, store.GetInt(key, -1));
    }

    [Fact]
    public void Quitting_on_the_final_summary_and_starting_again_offers_a_new_run_and_keeps_the_ranks()
    {
        var store = new MemoryPreferenceStore();
        // Marks the map's guide as already seen, so that it does not open over the map.
        store.SetInt("first_in_map", 1);
        var world = GameWorld.Create(store);
        LoadTables();
        MainMenu.loadState();
        state.StateTests.FillMapData(_ => [100, 0, 0, 0, 0, 0, 0]);
        MainMenu.choosePlayer(0);
        MainMenu.goToNewGame(30);
        world.AdvanceFrames(2);
        // 44 floors and 40 kills are worth 220 + 80 = 300 points even without the boss, well over
        // the 100 that the first rank costs.
        MainMenu.game_level_index = 44;
        MainMenu.total_kill_enemy = 40;
        Map.completeGK_boss(world.Get("Canvas"));
        world.AdvanceFrames(30); // the summary counts a while; then the window is closed
        // Read from the store, since this is the value the next start has to show.
        int rank = store.GetInt("total_role_lv0");
        Assert.True(rank >= 1, "the run's score buys at least one rank");

        var (again, _) = Boot(store);
        // The start caption, not one for going on with a run: the run was over once its summary
        // opened, although the count was cut short.
        Assert.Equal("开始旅程", Text(again, "Canvas/title/btn_start/txt"));
        again.Click("Canvas/title/btn_start");
        Assert.True(Shown(again, "Canvas/role_layer"));
        Assert.Equal(rank, MainMenu.total_role_lv[0]);
        Assert.Equal("段位: " + MainMenu.SEGMENT_NAME[rank], Text(again, "Canvas/role_layer/panel/role_info/txt_rank"));
    }

    [Fact]
    public void A_lost_fight_opens_the_summary_which_counts_while_paused_and_returns_to_a_fresh_title()
    {
        var f = battle.Fight.Against([7], [5], hp: 12);
        MainMenu.total_kill_enemy = 7;
        // The turn limit keeps a fight that never ends from looping forever; the wait for the
        // defeat cover would then fail instead.
        for (int turn = 0; turn < 20 && Battle.game_over_state == 0; turn++)
        {
            f.WaitForPlayer(20);
            // Checked again because the fight can end during the wait, when there is no turn left
            // to end.
            if (Battle.game_over_state == 0) f.EndTurn();
        }
        f.World.StepUntil(() => f.B.ui_lose.ActiveSelf, 3, "the defeat cover");
        f.World.Click(f.B.ui_lose.Get("ui_lose_relive/btn_give_up").WorldPosition);
        f.World.StepUntil(() => f.World.Find("Canvas/over_layer") != null, 3, "the run summary");

        // Paused only once the summary is up, so what follows shows that the count does not depend
        // on the time scale.
        f.World.Time.TimeScale = 0;
        var over = f.World.Get("Canvas/over_layer").Require<OverLayer>();
        // 7 kills at 2 points, counted as 10 and 4. That buys no rank from zero, so no pop-up
        // covers the continue button.
        Assert.Equal(14, over.get_score);
        Assert.Equal(0, f.Store.GetInt("is_new_game", 1));
        f.World.StepUntil(() => over.btn_continue.ActiveSelf, 1, "the count, with the game paused");
        Assert.Equal(14, f.Store.GetInt("total_score"));

        f.World.Click("Canvas/over_layer/panel/btn_continue");
        f.World.AdvanceFrames(1);
        Assert.Equal("MainMenu", f.World.SceneName);
        var menu = f.World.Get("Canvas").Require<MainMenu>();
        f.World.StepUntil(() => menu.is_ready, 2, "the menu");
        // The game was still paused when continue was pressed, so the way back to the title has to
        // restore a time scale of 1.
        Assert.Equal((1f, "开始旅程"), (f.World.Time.TimeScale, Text(f.World, "Canvas/title/btn_start/txt")));
        Assert.Equal((0, 0), (f.Store.GetInt("save_enemy_count"), f.Store.GetInt("save_game_state")));
    }
}
