namespace CardRealm.Game.Tests.battle;

/// <summary>A fight in full swing allocates nothing per frame, as the Engine does not.</summary>
public class FightAllocationTests
{
    private static long perFrame(Fight f, int frames = 100)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.World.AdvanceFrames(frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
    }

    [Fact]
    public void The_players_turn_and_the_enemies_turn_allocate_nothing_per_frame()
    {
        var f = Fight.Against([3, 1, 2], [5]);
        f.WaitForPlayer();
        f.B.addBuff_role(Buff.BUFF_XU_RUO, 2, 0, true);
        f.B.addBuff_role(Buff.BUFF_FAN_SHANG, 1, 3, false);
        f.Enemies[0].addBuff_icon(Buff.BUFF_YI_SHANG, 2, 0);
        f.Enemies[0].addBuff_icon(Buff.BUFF_FORCE, 1, 2);
        f.World.AdvanceFrames(120);
        Assert.True(f.Hand.Count == 5 && f.B.enemy_round == false);
        long player = perFrame(f);

        // What an action makes (its effects, texts and tweens) is made once; every frame of the turn
        // around it, the enemies' announcing, waiting and counting down, must cost nothing.
        foreach (var e in f.Enemies) { e.skill_id_list.Clear(); e.skill_value_list.Clear(); }
        f.EndTurn();
        f.World.StepUntil(() => f.B.enemy_round, 3, "the enemies' turn");
        f.World.AdvanceFrames(20);
        long enemies = perFrame(f);
        Assert.True(f.B.enemy_round, "still the enemies' turn");
        Assert.True(player == 0 && enemies == 0, $"{player} B per frame in the player's turn, {enemies} B in the enemies'");
    }
}
