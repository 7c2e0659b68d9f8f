/*
 * Walks one whole chapter by clicking through the scenes: one open map point on each of 14 floors,
 * then the boss, then a look at the map built for the next chapter. A click leads either to the
 * Battle scene, which WinFight plays out, or to an overlay that the events helper finishes, and
 * both must end back on the map. Progress is read from static fields of MainMenu, Map and Battle
 * and from the preference store, so the tables and map data are put in place before initMap runs
 * and the scene loads.
 */
using CardRealm.Engine;
using CardRealm.Game;
using CardRealm.Game.Tests.state;

namespace CardRealm.Game.Tests.map;

public class MapWalkTests
{
    [Fact]
    public void A_player_walks_a_whole_chapter_to_its_boss_and_into_the_next_chapter()
    {
        var (world, store) = MapScreenTests.StartRun(seed: 5);
        Game.Tests.battle.Fight.LoadTables();
        events.EventPlay.LoadTables();
        StateTests.FillMapData(_ => [40, 20, 10, 10, 10, 0, 10]);
        MainMenu.gk_big_index = 0;
        MainMenu.initMap();
        world.LoadScene("Map");
        world.AdvanceFrames(2);
        var firstMap = Snapshot();
        var kindsEntered = new HashSet<int>();
        int normal = 0, hard = 0;

        for (int floor = 0; floor < 14; floor++)
        {
            // The index must match the floor before a point is picked, so a node that ended
            // without moving the run on is caught on the next pass.
            Assert.Equal(floor, MainMenu.game_level_index);
            var open = Enumerable.Range(0, 3).Select(l => MapScreenTests.Point(l, floor)).Where(p => p.act_index == 1).ToList();
            Assert.NotEmpty(open);
            // Varies the lane without randomness: with three open points floor 4 takes index 1,
            // with two it takes index 0.
            var pick = open[floor % open.Count];
            var at = pick.img_gk.WorldPosition;
            Assert.InRange(at.X, -600, 600); // the view keeps the current floor on screen
            kindsEntered.Add(MainMenu.gk_type[pick.point_index, floor]);

            world.Click(at);
            if (world.SceneName == "Map") world.AdvanceFrames(1);
            if (world.SceneName == "Battle")
            {
                if (MainMenu.game_gk_type == 0) normal++; else hard++;
                WinFight(world);
            }
            else
            {
                var overlay = world.Get("Canvas/other_layer").Children.Single();
                events.EventPlay.Finish(world, overlay);
            }
            world.AdvanceFrames(2);
            Assert.Equal("Map", world.SceneName);
        }

        Assert.Equal(14, MainMenu.game_level_index);
        var boss = Map.instance!.point_end;
        Assert.Equal("map/map_boss1", boss.img_gk.Require<Image>().Sprite);
        Assert.InRange(boss.img_gk.WorldPosition.X + 70, -640, 640);
        world.Click(boss.img_gk.WorldPosition);
        world.AdvanceFrames(1);
        Assert.Equal(("Battle", 2), (world.SceneName, MainMenu.game_gk_type));
        WinFight(world);
        world.AdvanceFrames(2);

        Assert.Equal("Map", world.SceneName);
        // Fourteen floors plus the boss bring the index to 15; the label counts from one, so it
        // reads 16.
        Assert.Equal(15, store.GetInt("game_level_index"));
        Assert.Equal((1, 1), (store.GetInt("big_open_index"), store.GetInt("total_kill_boss")));
        Assert.Equal("第 16 层", world.Get("Canvas/top_layer/txt_gk").Require<Label>().Text);
        for (int l = 0; l < 3; l++) Assert.Equal(1, MapScreenTests.Point(l, 0).act_index);
        Assert.NotEqual(firstMap, Snapshot());
        Assert.True(kindsEntered.Count >= 3, "the walk should meet several kinds of node");
        // The boss win is in neither local counter, so these totals also show that it was not
        // added to the ordinary or hard kills.
        Assert.Equal((normal, hard), (store.GetInt("total_kill_enemy"), store.GetInt("total_kill_hard")));
    }

    /// <summary>Waits for the battle to load and place its enemies, leaves them 1 health, then plays the fight out to the win panel.</summary>
    private static void WinFight(World world)
    {
        var f = new Game.Tests.battle.Fight { World = world, Store = (MemoryPreferenceStore)world.Store };
        world.StepUntil(() => Battle.instance is { load_state: 1 }, 3, "the battle tables");
        // The very first fight waits under its tutorial page.
        if (world.Find("Canvas/help_layer") is { } help) world.Click(help.Get("panel/btn_close").WorldPosition);
        f.WaitLoaded();
        Assert.InRange(MainMenu.save_enemy_count, 1, 3);
        foreach (var e in f.Enemies) e.enemy_hp = 1;
        // Ten turns at most keep an endless fight from hanging the test; 0 means still running and
        // 10 is the state a win must leave.
        for (int turn = 0; turn < 10 && Battle.game_over_state == 0; turn++) f.PlayTurn();
        Assert.Equal(10, Battle.game_over_state);
        world.StepUntil(() => f.B.ui_win.ActiveSelf, 3, "the win panel");
        f.TakeRewardsAndContinue();
    }

    private static string Snapshot() =>
        string.Join(",", Enumerable.Range(0, 3).SelectMany(l => Enumerable.Range(0, 14).Select(f => $"{MainMenu.gk_type[l, f]}:{MainMenu.point_offx[l, f]}")));
}
