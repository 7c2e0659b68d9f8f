/*
 * Checks what comes back when a game was closed during or after a fight, and how a revive goes on
 * from a defeat. A test usually enters a node with Enter, changes or decides the fight, calls
 * Reopen and enters a node in the new world. Reopen keeps the store, builds a world with another
 * seed and reloads MainMenu's static state, so what still matches afterwards was saved. The saved
 * outcome is 10 for a won fight and 11 for a lost one. The reward tests use Enter and Reopen too.
 */
using CardRealm.Engine;
using CardRealm.Game.Tests.map;

namespace CardRealm.Game.Tests.battle;

/// <summary>A game closed during a fight: the same fight at its node, a new one anywhere else, a decided one at its end.</summary>
public class ResumeTests
{
    /// <summary>Enters lane <paramref name="lane"/> of floor 0 on the map and waits for the fight.</summary>
    internal static void Enter(Fight f, int lane)
    {
        f.World.Click(MapScreenTests.Point(lane, 0).img_gk.WorldPosition);
        f.World.AdvanceFrames(1);
        Assert.Equal("Battle", f.World.SceneName);
        f.WaitLoaded();
    }

    /// <summary>Closes the world and starts the game again from the same store, on the map.</summary>
    internal static Fight Reopen(Fight f)
    {
        f.World.Dispose();
        // Seed 99 differs from the seed 4 the tests here start with, so a fight that comes out the
        // same was read from the store, not drawn again.
        var world = GameWorld.Create(f.Store, seed: 99);
        // Static state outlives the disposed world, so it is loaded afresh, with the tables,
        // before the Map scene starts.
        MainMenu.loadState();
        Fight.LoadTables();
        world.LoadScene("Map");
        world.AdvanceFrames(2);
        return new Fight { World = world, Store = f.Store };
    }

    private static (int Id, int Lv)[] Placed(Fight f) => f.Enemies.Select(e => (e.enemy_index, e.enemy_lv)).ToArray();

    [Fact]
    public void Reopened_the_same_node_brings_back_the_same_enemies_with_the_health_from_before_the_fight()
    {
        var f = Fight.OnMap(seed: 4, enemies: 3);
        int hpBefore = MainMenu.player_hp;
        Enter(f, 1);
        var enemies = Placed(f);
        f.WaitForPlayer();
        f.Play(f.Hand.First(c => c.card_type == 0), f.Enemies[0].Node);
        f.Hero.beAttack(9, 1, null);
        f.Step(0.5);
        // Both sides must be hurt first, or the checks for full and unchanged health after the
        // restart would prove nothing.
        Assert.True(MainMenu.player_hp < hpBefore && f.Enemies[0].enemy_hp < f.Enemies[0].enemy_max_hp);

        var g = Reopen(f);
        Assert.Equal(hpBefore, MainMenu.player_hp);
        Enter(g, 1);
        Assert.Equal(enemies, Placed(g));
        Assert.All(g.Enemies, e => Assert.Equal(e.enemy_max_hp, e.enemy_hp));
        g.WaitForPlayer();
        Assert.Equal(1, g.B.game_round);
    }

    [Fact]
    public void Reopened_and_entering_another_node_draws_a_new_fight_for_it()
    {
        var f = Fight.OnMap(seed: 4);
        Enter(f, 1);
        // a boss left saved would show if the pending fight leaked into another node
        f.Store.SetInt("save_enemy_id0", 7);
        f.Store.SetInt("save_enemy_lv0", 5);

        var g = Reopen(f);
        Enter(g, 0);
        var normal = Game.data.GameTables.SplitEnemyIds(Battle.enemy_id_data[0][0]);
        Assert.All(g.Enemies, e => Assert.Contains(e.enemy_index, normal));
        Assert.Equal(g.Enemies[0].enemy_index, g.Store.GetInt("save_enemy_id0"));
        // The other terms are 0 for this node, and the closing + 1 saves it as 1 rather than 0.
        Assert.Equal(0 * 100 + 0 * 10 + 0 + 1, g.Store.GetInt(Battle.SAVE_ENEMY_NODE));
    }

    [Fact]
    public void Entering_a_shop_forgets_a_pending_fight_so_the_boss_is_not_fought_against_it()
    {
        var f = Fight.OnMap(seed: 4);
        Enter(f, 2);
        var g = Reopen(f);
        Assert.True(MainMenu.save_enemy_count > 0);
        // Set after Reopen, whose loadState could overwrite it. Type 2 makes the node a shop,
        // which opens without leaving the Map scene.
        MainMenu.gk_type[0, 0] = 2;
        g.World.Click(MapScreenTests.Point(0, 0).img_gk.WorldPosition);
        g.World.AdvanceFrames(1);
        Assert.Equal("Map", g.World.SceneName);
        Assert.Equal((0, 0), (MainMenu.save_enemy_count, g.Store.GetInt("save_enemy_count")));
    }

    [Theory]
    [InlineData(10, "ui_win", "win")]
    [InlineData(11, "ui_lose", "lose")]
    public void A_decided_fight_comes_back_to_its_end_panel_without_a_turn(int outcome, string panel, string cue)
    {
        var f = Fight.OnMap(seed: 4);
        Enter(f, 1);
        f.WaitForPlayer();
        // Removing the enemies' nodes wins the fight and zero health loses it, with no card
        // played; the next two frames notice it and save the outcome.
        if (outcome == 10) foreach (var e in f.Enemies) f.World.Destroy(e.Node);
        else MainMenu.player_hp = 0;
        f.World.AdvanceFrames(2);
        Assert.Equal(outcome, f.Store.GetInt("save_game_state"));

        var g = Reopen(f);
        Enter(g, 1);
        Assert.Contains(cue, ((SilentAudio)g.World.Audio).Cues);
        Assert.DoesNotContain("battle", g.World.Audio.CurrentMusic ?? "");
        Assert.False(g.B.ui_round.ActiveSelf);
        // A won fight has no one left standing behind its panel; a lost one shows who won it.
        Assert.Equal(outcome == 11, g.B.sp_layer.Children.Any(n => n.Tag == "enemy"));
        // The panel comes with a delay: still hidden after half a second, shown within one more.
        g.Step(0.5);
        Assert.False(g.B.Node.Get(panel).ActiveSelf);
        g.World.StepUntil(() => g.B.Node.Get(panel).ActiveSelf, 1, "the end panel");
        // Round 0 means no turn was started; a fight played afresh would count 1.
        Assert.Equal(0, g.B.game_round);
        // a defeat shows the hero fallen with no health left, as it was lost
        Assert.Equal(outcome == 11, g.B.sp_role.efx_sp.Current.Contains("_dead"));
        Assert.Equal(outcome == 11, MainMenu.player_hp == 0);
        Assert.Equal(outcome == 10, g.B.sp_role.hp_layer.ActiveSelf);
    }

    [Theory]
    [InlineData(10, "ui_win")]
    [InlineData(11, "ui_lose")]
    public void A_decided_fight_is_not_slipped_by_entering_another_lane_after_a_restart(int outcome, string panel)
    {
        var f = Fight.OnMap(seed: 4);
        Enter(f, 1);
        var enemies = Placed(f);
        f.WaitForPlayer();
        if (outcome == 10) foreach (var e in f.Enemies) f.World.Destroy(e.Node);
        else MainMenu.player_hp = 0;
        f.World.AdvanceFrames(2);

        var g = Reopen(f);
        Enter(g, 0);
        // Compares just the first enemies.Length entries, since save_enemy_id may have more slots
        // than this fight uses.
        Assert.Equal(enemies.Select(e => e.Id), Enumerable.Range(0, enemies.Length).Select(k => MainMenu.save_enemy_id[k]));
        // After a win the field stays empty; after a defeat the same enemies stand there.
        Assert.Equal(outcome == 11 ? enemies : [], Placed(g));
        g.World.StepUntil(() => g.B.Node.Get(panel).ActiveSelf, 3, "the end panel of the decided fight");
        // Lane 0 was pressed, yet the chosen point is back at lane 1, where the fight was decided.
        Assert.Equal(1, MainMenu.select_point_index);
    }

    [Fact]
    public void A_defeat_reopened_offers_the_revive_and_a_revive_there_starts_the_players_turn()
    {
        var f = Fight.OnMap(seed: 4);
        Enter(f, 1);
        f.WaitForPlayer();
        MainMenu.player_hp = 0;
        f.World.AdvanceFrames(2);

        var g = Reopen(f);
        Enter(g, 1);
        g.World.StepUntil(() => g.B.ui_lose.ActiveSelf, 2, "the defeat cover");
        Assert.True(g.B.ui_lose.Get("ui_lose_relive").ActiveSelf);
        g.B.gameRelive();
        g.WaitForPlayer();
        // The reopened defeat stood at round 0, so the revive starts round 1, with health 30 and
        // the outcome cleared to 0.
        Assert.Equal((1, 30, 0), (g.B.game_round, MainMenu.player_hp, Battle.game_over_state));
        Assert.NotEmpty(g.Hand);
        Assert.True(g.B.btn_round_over.Require<Button>().Interactable);
        g.EndTurn();
        g.World.StepUntil(() => g.B.enemy_round, 3, "the enemies' turn after the revive");
    }

    [Fact]
    public void A_revive_in_the_players_own_turn_leaves_that_turn_playable()
    {
        var f = Fight.Against([2]);
        f.WaitForPlayer();
        MainMenu.player_hp = 0;
        f.World.StepUntil(() => f.B.ui_lose.ActiveSelf, 2, "the defeat cover");
        // No restart here: the revive must hand back the turn it interrupted, with the end-turn
        // button working and the enemies' turn following.
        f.B.gameRelive();
        f.World.AdvanceFrames(2);
        Assert.True(f.B.btn_round_over.Require<Button>().Interactable);
        f.EndTurn();
        f.World.StepUntil(() => f.B.enemy_round, 3, "the enemies' turn after the revive");
    }
}
