/*
 * Covers the map screen: which nodes are open and how they look, where the view starts and
 * scrolls, what the top bar shows, and what completing a node or boss changes. StartRun builds a
 * run whose nodes share one kind, and other test classes use it too. Map.completeGK and
 * completeGK_boss write the static MainMenu state and the store, and Reload then rebuilds the
 * nodes from that state. In gk_open, 0 is closed, 1 open and 2 passed; on a node, act_index is 1
 * for open, 0 for visited and 10 for closed or skipped.
 */
using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game;
using CardRealm.Game.Tests.state;

namespace CardRealm.Game.Tests.map;

public class MapScreenTests
{
    /// <summary>A run of hero 0 started at <paramref name="level"/> with every node of the given kind, on the map screen.</summary>
    internal static (World World, MemoryPreferenceStore Store) StartRun(int level = 0, int kind = 0, int seed = 11)
    {
        var store = new MemoryPreferenceStore();
        // Stored before loadState, so the value is already there when the state is read.
        store.SetInt("first_in_map", 1);
        var world = GameWorld.Create(store, seed: seed);
        MainMenu.loadState();
        // Puts the full weight of 100 on one kind in each row, so the random draw has a single
        // outcome.
        StateTests.FillMapData(_ => Enumerable.Range(0, 7).Select(d => d == kind ? 100 : 0).ToArray());
        MainMenu.map_rand_data.Clear();
        // Percentages for what an unknown node turns into; they add up to 100, so each draw finds
        // an entry.
        MainMenu.map_rand_data.AddRange([20, 20, 30, 10, 20]);
        MainMenu.player_index = 0;
        MainMenu.player_hp = MainMenu.player_max_hp = 80;
        MainMenu.total_gold = 150;
        // Health, gold and hero are set before this call, which starts the run from them. The
        // frames that follow let the Map scene load before a test looks for nodes.
        MainMenu.goToNewGame(level);
        world.AdvanceFrames(2);
        Assert.Equal("Map", world.SceneName);
        return (world, store);
    }

    /// <summary>
    /// Lanes 0 and 1 have their own lists and any other number falls to lane 2. Floors go from 0 to
    /// 13; the boss is not in these lists but in point_end.
    /// </summary>
    internal static MapPoint Point(int lane, int floor) => (lane switch { 0 => Map.point_list0, 1 => Map.point_list1, _ => Map.point_list2 })[floor];

    private static string Sprite(MapPoint p) => p.img_gk.Require<Image>().Sprite;

    /// <summary>Rebuilds the map screen from the state, as returning from an event does.</summary>
    private static void Reload(World world)
    {
        world.LoadScene("Map");
        world.AdvanceFrames(2);
    }

    [Fact]
    public void A_new_chapter_opens_floor_zero_only_and_keeps_the_boss_closed()
    {
        var (world, _) = StartRun(kind: 1);
        for (int l = 0; l < 3; l++)
            for (int f = 0; f < 14; f++)
            {
                var p = Point(l, f);
                Assert.Equal(f == 0 ? 1 : 10, p.act_index);
                Assert.Equal(f == 0 ? "map/map_hard1" : "map/map_hard0", Sprite(p));
                Assert.Equal(f == 0, p.img_gk.Require<Button>().Interactable);
            }
        var boss = Map.instance!.point_end;
        Assert.Equal("map/map_boss", Sprite(boss));
        Assert.False(boss.img_gk.Require<Button>().Interactable);

        var scales = new List<float>();
        // Six samples over 0.6 seconds are enough to catch the pulse above 1.05 without relying on
        // its exact phase.
        for (int i = 0; i < 6; i++) { world.AdvanceSeconds(0.1); scales.Add(Point(1, 0).img_gk.Scale.X); }
        Assert.True(scales.Max() > 1.05f && scales.All(s => s >= 1f && s <= 1.1f), string.Join(",", scales));
        Assert.Equal(1f, Point(1, 1).img_gk.Scale.X);
        // Both sides add one, so point_bg itself holds 42 tagged nodes, 14 floors of three lanes.
        Assert.Equal(3 * 14 + 1, world.Get("Canvas/map_view/map_content/point_bg").ChildrenWithTag("point").Count + 1);
    }

    /// <summary>
    /// Link 0 opens the same lane only. From lane 1, link 2 opens all three; link 1 joins lanes 0
    /// and 1, and link 3 joins lanes 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(1, 2, new[] { 0, 1, 2 })]
    [InlineData(1, 0, new[] { 1 })]
    [InlineData(0, 1, new[] { 0, 1 })]
    [InlineData(2, 3, new[] { 1, 2 })]
    [InlineData(0, 0, new[] { 0 })]
    public void Completing_a_node_opens_the_lanes_of_its_cross_link(int lane, int link, int[] opened)
    {
        StartRun(kind: 0);
        // The finished node is on floor 3, so the results are read from floor 4, and the finished
        // node itself becomes 2.
        MainMenu.game_level_index = 3;
        MainMenu.gk_index = 3;
        MainMenu.select_point_index = lane;
        MainMenu.select_other_index = link;
        Map.completeGK(0);
        for (int l = 0; l < 3; l++)
        {
            Assert.Equal(opened.Contains(l) ? 1 : 0, MainMenu.gk_open[l, 4]);
            Assert.Equal(opened.Contains(l) ? 1 : 0, Prefs.GetInt($"gk_open{l}_4"));
        }
        Assert.Equal(2, MainMenu.gk_open[lane, 3]);
        Assert.Equal(4, Prefs.GetInt("game_level_index"));
    }

    [Fact]
    public void Passed_floors_show_visited_and_skipped_nodes_apart()
    {
        var (world, _) = StartRun(kind: 6);
        MainMenu.select_point_index = 2;
        MainMenu.select_other_index = 0;
        Map.completeGK(6);
        // The nodes on screen were built before the completion, so the scene has to be loaded
        // again to show it.
        Reload(world);
        Assert.Equal("map/map_box", Sprite(Point(2, 0)));
        Assert.Equal("map/map_box0", Sprite(Point(0, 0)));
        // In order: visited, skipped, open on the next floor, closed on the next floor.
        Assert.Equal((0, 10, 1, 10), (Point(2, 0).act_index, Point(0, 0).act_index, Point(2, 1).act_index, Point(1, 1).act_index));
        Assert.Equal("map/map_box1", Sprite(Point(2, 1)));
    }

    /// <summary>
    /// The view moves 600 to the left for each full three floors: floor 2 gives 0, floor 3 gives
    /// -600, and floors 12 and 14 both give -2400.
    /// </summary>
    [Theory]
    [InlineData(12, -2400f)]
    [InlineData(2, 0f)]
    [InlineData(3, -600f)]
    [InlineData(14, -2400f)]
    public void The_view_starts_one_step_further_every_three_floors(int floor, float x)
    {
        var (world, store) = StartRun();
        // Store and static field are set to the same floor, so the result does not depend on which
        // one the reload reads.
        store.SetInt("game_level_index", floor);
        MainMenu.game_level_index = floor;
        Reload(world);
        Assert.Equal(x, world.Get("Canvas/map_view/map_content").Position.X);
    }

    [Fact]
    public void The_top_bar_counts_floors_over_the_whole_climb()
    {
        // Level 15 is the first floor of the second chapter. The label shows 16, so it adds one
        // and does not start again with the chapter.
        var (world, _) = StartRun(level: 15);
        Assert.Equal("第 16 层", world.Get("Canvas/top_layer/txt_gk").Require<Label>().Text);
        Assert.Equal("80 / 80", world.Get("Canvas/top_layer/txt1").Require<Label>().Text);
        Assert.Equal("150", world.Get("Canvas/top_layer/txt2").Require<Label>().Text);
        Assert.Equal("10", world.Get("Canvas/top_layer/txt_card_num").Require<Label>().Text);
        Assert.Equal("青铜1", world.Get("Canvas/top_layer/txt0").Require<Label>().Text);
    }

    [Fact]
    public void Beating_the_first_boss_never_lowers_the_highest_chapter()
    {
        var (world, store) = StartRun();
        // Chapter 2 is already open, while floor 14 ends chapter 0. Its win must keep the higher
        // value.
        MainMenu.big_open_index = 2;
        MainMenu.game_level_index = 14;
        Map.completeGK_boss(world.Get("Canvas"));
        Assert.Equal(2, MainMenu.big_open_index);
        Assert.Equal(15, store.GetInt("game_level_index"));
        Assert.Equal(1, store.GetInt("total_kill_boss"));
    }

    [Fact]
    public void Beating_the_last_boss_ends_the_run_with_its_summary()
    {
        var (world, store) = StartRun(level: 30);
        menu.MenuWorld.LoadTables();
        // Floor 44 is the last of three chapters with 15 floors each. The low health shows that
        // the win restores it to 80.
        MainMenu.game_level_index = 44;
        MainMenu.player_hp = 5;
        Map.completeGK_boss(world.Get("Canvas"));
        world.AdvanceFrames(1);
        Assert.Equal("Map", world.SceneName); // the summary opens over the screen; no new map
        Assert.NotNull(world.Find("Canvas/over_layer"));
        Assert.Equal((2, 45, 80), (store.GetInt("big_open_index"), store.GetInt("game_level_index"), store.GetInt("player_hp")));

        var summary = world.Get("Canvas/over_layer").Require<OverLayer>();
        world.StepUntil(() => summary.btn_continue.ActiveSelf, 10, "the summary to count the run");
        // A rank-up opens only if the run earned one, and it has to be closed before the button
        // beneath it can be clicked.
        if (summary.ui_levle_up.ActiveSelf) world.Click("Canvas/over_layer/ui_levle_up/panel/btn_ok");
        world.Click("Canvas/over_layer/panel/btn_continue");
        world.AdvanceFrames(1);
        Assert.Equal("MainMenu", world.SceneName);
        Assert.Equal(0, store.GetInt("is_new_game"));
    }

    [Theory]
    [InlineData(0, "shop_layer")]
    [InlineData(1, "rest_layer")]
    [InlineData(4, "box_layer")]
    public void Events_reached_through_an_unknown_node_count_no_kill(int entry, string overlay)
    {
        var (world, store) = StartRun(kind: 3);
        events.EventPlay.LoadTables();
        MainMenu.map_rand_data.Clear();
        // One entry gets the full 100, so the unknown node has to become that event: entry 0 a
        // shop, 1 a rest, 4 a box.
        MainMenu.map_rand_data.AddRange(Enumerable.Range(0, 5).Select(r => r == entry ? 100 : 0));

        world.Click(Point(0, 0).img_gk.WorldPosition);
        var layer = world.Get("Canvas/other_layer/" + overlay);
        events.EventPlay.Finish(world, layer);
        world.AdvanceFrames(2);

        Assert.Equal((0, 0), (store.GetInt("total_kill_enemy"), store.GetInt("total_kill_hard")));
        Assert.Equal((1, 2), (store.GetInt("game_level_index"), store.GetInt("gk_open0_0")));
        Assert.Equal(1, Point(0, 1).act_index);
    }

    [Fact]
    public void Unknown_draws_walk_the_outcome_table_and_fall_back_to_a_shop()
    {
        StartRun();
        // Draws start at 0 here, so a weight of 20 covers 0 to 19. The table gives shop for 0-19,
        // rest for 20-39, then 40-69, 70-79 and 80-99 for kinds 0, 1 and 6.
        int[] expected = [.. Enumerable.Repeat(2, 20), .. Enumerable.Repeat(4, 20), .. Enumerable.Repeat(0, 30), .. Enumerable.Repeat(1, 10), .. Enumerable.Repeat(6, 20)];
        Assert.Equal(expected, Enumerable.Range(0, 100).Select(Map.drawUnknown));
        MainMenu.map_rand_data[4] = 10; // the table now sums to 90
        // A draw of 95 lies past the sum of 90, so no entry takes it and the result is kind 2.
        Assert.Equal(2, Map.drawUnknown(95));
    }
}

public class MapScrollTests
{
    [Fact]
    public void The_wheel_and_a_drag_on_the_background_scroll_the_map_within_its_bounds()
    {
        var (world, _) = MapScreenTests.StartRun();
        var content = world.Get("Canvas/map_view/map_content");
        Assert.Equal(0f, content.Position.X);

        world.Wheel(new System.Numerics.Vector2(0, -300), -2);
        world.AdvanceSeconds(1);
        // Two notches move the content 440, so one is worth 220. The second that passes first lets
        // the movement settle.
        Assert.Equal(-440f, content.Position.X, 1);

        // Twenty more notches would reach -4840, so the limit has to stop them.
        for (int i = 0; i < 20; i++) world.Wheel(new System.Numerics.Vector2(0, -300), -1);
        world.AdvanceSeconds(1);
        Assert.Equal(Map.SCROLL_MIN, content.Position.X, 1);

        // Dragging the background to the right brings the start back, and no further than it.
        world.Drag(new(-600, -320), new(600, -320), frames: 10);
        Assert.Equal(Map.SCROLL_MIN + 1200, content.Position.X, 1);
        world.Drag(new(-600, -320), new(600, -320), frames: 10);
        world.Drag(new(-600, -320), new(600, -320), frames: 10);
        // The extra drags would carry the content past its start; it must stop at 0.
        Assert.Equal(0f, content.Position.X, 1);

        // A drag that starts on a node presses the node instead of scrolling.
        var node = MapScreenTests.Point(1, 0).img_gk;
        world.Drag(node.WorldPosition, node.WorldPosition + new System.Numerics.Vector2(-300, 0), frames: 5);
        Assert.Equal(0f, content.Position.X, 1);
    }
}
