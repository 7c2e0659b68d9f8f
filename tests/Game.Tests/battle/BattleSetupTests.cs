/*
 * Checks how a battle scene is built before its first turn: which enemies are placed and where,
 * which backdrop and music are used, and what holds the fight back. Loading has two stages, since
 * Battle.load_state becomes 1 when the tables are in and each enemy's data_ready turns true later,
 * with its action file. Tests that read enemy actions must wait for both. The setup goes through
 * static fields of MainMenu and Battle, which have to be written before the scene is loaded.
 */
using CardRealm.Engine;
using CardRealm.Game;
using CardRealm.Game.Tests.map;

namespace CardRealm.Game.Tests.battle;

public class BattleSetupTests
{
    /// <summary>
    /// Starts a run, fixes the number of enemies and loads the battle. The count is written for all
    /// 45 rows, so it holds whichever level is chosen. The kind must be set before LoadScene, and
    /// the two waits follow the order in which the data arrives.
    /// </summary>
    private static World EnterFight(int kind, int enemies, int level = 4)
    {
        var (world, _) = MapScreenTests.StartRun(level: level);
        Fight.LoadTables();
        for (int r = 0; r < 45; r++) { MainMenu.map_data[2][r] = enemies; MainMenu.map_data[3][r] = enemies; }
        MainMenu.game_gk_type = kind;
        world.LoadScene("Battle");
        world.AdvanceFrames(1);
        world.StepUntil(() => Battle.instance is { load_state: 1 }, 2, "the battle tables");
        world.StepUntil(() => world.Get("Canvas/sp_layer").ChildrenWithTag("enemy").All(e => e.Require<Enemy>().data_ready), 2, "the action files");
        return world;
    }

    [Fact]
    public void A_hard_fight_has_one_hard_enemy_in_front_and_normal_company_all_saved()
    {
        var world = EnterFight(kind: 1, enemies: 3);
        // Hard enemies are drawn from list 1 and normal ones from list 0. The front enemy is
        // checked against the first and the others against the second.
        var hard = Game.data.GameTables.SplitEnemyIds(Battle.enemy_id_data[1][0]);
        var normal = Game.data.GameTables.SplitEnemyIds(Battle.enemy_id_data[0][0]);
        var placed = world.Get("Canvas/sp_layer").ChildrenWithTag("enemy").Select(n => n.Require<Enemy>()).ToList();

        Assert.Equal([0, 1, 2], placed.Select(e => e.enemy_tag));
        // Three enemies stand 180 apart around x = 300. The two in the resumed fight below stand
        // 200 apart around the same middle.
        Assert.Equal([120f, 300f, 480f], placed.Select(e => e.Node.Position.X));
        Assert.Contains(placed[0].enemy_index, hard);
        Assert.All(placed.Skip(1), e => Assert.Contains(e.enemy_index, normal));
        Assert.Equal(3, Prefs.GetInt("save_enemy_count"));
        for (int k = 0; k < 3; k++)
        {
            Assert.Equal(placed[k].enemy_index, Prefs.GetInt("save_enemy_id" + k));
            Assert.True(placed[k].enemy_act_num > 0 && placed[k].enemy_data.Count > 0);
        }
    }

    [Fact]
    public void A_resumed_fight_places_the_saved_enemies_without_drawing()
    {
        var world = EnterFight(kind: 0, enemies: 1);
        // The map asks for one enemy while the save names two. Finding ids 3 and 1, in that order,
        // shows that the saved list was used and nothing was drawn.
        MainMenu.save_enemy_count = 2;
        MainMenu.save_enemy_id[0] = 3; MainMenu.save_enemy_lv[0] = 2;
        MainMenu.save_enemy_id[1] = 1; MainMenu.save_enemy_lv[1] = 0;
        world.LoadScene("Battle");
        world.AdvanceFrames(1);
        world.StepUntil(() => Battle.instance is { load_state: 1 }, 2, "the battle tables");
        var placed = world.Get("Canvas/sp_layer").ChildrenWithTag("enemy").Select(n => n.Require<Enemy>()).ToList();
        Assert.Equal([3, 1], placed.Select(e => e.enemy_index));
        Assert.Equal([200f, 400f], placed.Select(e => e.Node.Position.X));
    }
}

/// <summary>What a fight is dressed in and waits for before it starts.</summary>
public class BattleStartTests
{
    [Theory]
    [InlineData(0, "map1", "music/battle1")]
    [InlineData(16, "map2", "music/battle2")]
    [InlineData(44, "map3", "music/battle3")]
    public void The_chapter_gives_the_backdrop_and_the_music(int level, string backdrop, string music)
    {
        var f = Fight.OnMap(level: level);
        f.World.LoadScene("Battle");
        f.World.AdvanceFrames(1);
        f.WaitLoaded();
        Assert.Equal(backdrop, f.B.img_bg.Require<Image>().Sprite);
        Assert.Equal(music, f.World.Audio.CurrentMusic);
        Assert.True(f.World.Pictures.TryGetSize(backdrop, out _));
    }

    [Fact]
    public void The_very_first_fight_waits_under_its_tutorial_until_it_is_closed()
    {
        var f = Fight.OnMap();
        f.Store.SetInt("first_in_game", 0);
        // The flag lives in the store and in a static field, and both are cleared so that the
        // fight counts as the first. The store reads 1 again as soon as the tutorial is up.
        MainMenu.first_in_game = 0;
        f.World.LoadScene("Battle");
        f.World.AdvanceFrames(1);
        f.World.StepUntil(() => Battle.instance is { load_state: 1 }, 2, "the battle tables");
        Assert.Equal(0f, f.World.Time.TimeScale);
        Assert.Equal(1, f.Store.GetInt("first_in_game"));
        var help = f.World.Get("Canvas/help_layer");
        // With the time scale at 0 these three seconds must move nothing: the round stays 1, no
        // card is dealt and the first banner remains.
        f.World.AdvanceSeconds(3);
        Assert.Equal(1, f.B.game_round);
        Assert.Empty(f.Hand);
        Assert.True(f.B.ui_round.ActiveSelf, "the first banner waits");

        f.World.Click(help.Get("panel/btn_close").WorldPosition);
        Assert.Equal(1f, f.World.Time.TimeScale);
        Assert.Null(f.World.Find("Canvas/help_layer"));
        f.WaitForPlayer();
        Assert.Equal(5, f.Hand.Count);
    }

    [Fact]
    public void No_turn_runs_before_every_enemy_has_its_action_file()
    {
        var f = Fight.OnMap(enemies: 3);
        f.World.LoadScene("Battle");
        bool waited = false;
        // Steps one frame at a time to catch the gap between the loaded tables and the last action
        // file. In that gap the round timer has to stay at 0.
        for (int frame = 0; frame < 120; frame++)
        {
            f.World.AdvanceFrames(1);
            if (Battle.instance is not { load_state: 1 } b) continue;
            bool ready = b.enemies().All(e => e.data_ready);
            if (!ready)
            {
                waited = true;
                Assert.Equal(0f, b.show_round_time);
            }
            if (b.show_round_time > 0) Assert.True(ready && b.enemy_ready);
        }
        // Without this check the test would pass even if the gap never occurred and nothing had
        // been compared.
        Assert.True(waited, "the action files arrive after the tables");
        Assert.All(f.Enemies, e => Assert.True(e.act_layer.ActiveSelf || f.B.is_show_round == 10));
    }
}
