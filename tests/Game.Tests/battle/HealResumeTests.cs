/*
 * Compares two runs of the same seeded map fight: one goes straight from the win to the map, the
 * other is reopened on the reward panel first. WonBelowFull brings a fight to its win and checks
 * that the heal is already in, and FinishOnMap takes the rewards and returns the health on the
 * map. Health is static, so each figure is read before the next run starts.
 */
using CardRealm.Engine;

namespace CardRealm.Game.Tests.battle;

/// <summary>The first hero's after-fight heal lands once, whether or not the game was closed on the reward panel.</summary>
public class HealResumeTests
{
    private static (Fight f, int heal) WonBelowFull(bool damaged)
    {
        var f = Fight.OnMap(seed: 4);
        // The hero starts 20 below, leaving room for the heal to show under the maximum.
        MainMenu.addPlayerHp(-20);
        ResumeTests.Enter(f, 1);
        f.WaitForPlayer();
        if (damaged) f.Hero.beAttack(5, 1, null);
        f.Step(0.5);
        int heal = MainMenu.getPlayerData(1);
        int before = MainMenu.player_hp;
        // With 1 health left, a single attack card wins the fight.
        f.Enemies[0].enemy_hp = 1;
        f.Play(f.Hand.First(c => c.card_type == 0), f.Enemies[0].Node);
        f.World.AdvanceFrames(2);
        Assert.Equal(10, f.Store.GetInt("save_game_state"));
        // The heal is capped at the maximum: at 75 of 80, a heal of 10 would give 80.
        Assert.Equal(Math.Min(MainMenu.player_max_hp, before + heal), MainMenu.player_hp);
        return (f, heal);
    }

    private static int FinishOnMap(Fight f)
    {
        f.World.StepUntil(() => f.B.ui_win.ActiveSelf, 3, "the reward panel");
        var win = f.B.ui_win;
        f.World.Click(win.Get("img_jl0/btn_get").WorldPosition);
        f.World.Click(win.Get("img_jl1/btn_get").WorldPosition);
        f.World.AdvanceFrames(1);
        f.World.Click(f.B.Node.Get("ui_win_card").Children.First(c => c.Tag == "card").WorldPosition);
        f.World.Click(win.Get("btn_continue").WorldPosition);
        f.World.AdvanceFrames(2);
        Assert.Equal("Map", f.World.SceneName);
        return MainMenu.player_hp;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_win_resumed_after_a_restart_leaves_the_same_health_as_one_played_through(bool damaged)
    {
        var (f, _) = WonBelowFull(damaged);
        int straight = FinishOnMap(f);

        var (g, heal) = WonBelowFull(damaged);
        int atWin = MainMenu.player_hp;
        var h = ResumeTests.Reopen(g);
        // After reopening, no card is played: FinishOnMap only waits for the reward panel, so the
        // restored fight must already be won.
        ResumeTests.Enter(h, 1);
        int resumed = FinishOnMap(h);

        Assert.Equal(straight, resumed);
        Assert.Equal(straight, h.Store.GetInt("player_hp"));
        // A heal of zero would make the comparison empty, and equal health at the win and on the
        // map shows that taking the rewards adds no second heal.
        Assert.True(heal > 0 && atWin == straight, $"heal {heal}, at win {atWin}, after {straight}");
    }
}
