/*
 * Drives the fight's phase value directly on a GameFight, with no scene or frames. An outcome set
 * through game_over_state hides the running phase behind Decided, while turn_phase keeps it for a
 * revive. The second test checks that leave acts only when it names the current phase.
 */
using GameFight = CardRealm.Game.Fight;

namespace CardRealm.Game.Tests.battle;

/// <summary>The fight's one phase value, without the screen.</summary>
public class FightPhaseTests
{
    [Theory]
    [InlineData(FightPhase.Resolving)]
    [InlineData(FightPhase.EndingTurn)]
    [InlineData(FightPhase.EnemyTurn)]
    [InlineData(FightPhase.EnemiesDone)]
    public void A_decided_fight_keeps_the_phase_it_was_in_and_a_revive_goes_back_to_it(FightPhase was)
    {
        var fight = new GameFight();
        fight.enter(was);
        // A time other than zero shows that the round trip through Decided leaves the phase's
        // clock alone.
        fight.phase_time = 0.4f;
        fight.game_over_state = FightOutcome.Lost;
        Assert.Equal((FightPhase.Decided, was), (fight.phase, fight.turn_phase));
        fight.game_over_state = FightOutcome.Undecided;
        Assert.Equal((was, 0.4f), (fight.phase, fight.phase_time));
    }

    [Fact]
    public void Leaving_a_phase_the_fight_is_not_in_changes_nothing()
    {
        var fight = new GameFight();
        fight.enter(FightPhase.Drawing);
        fight.leave(FightPhase.Resolving);
        Assert.Equal(FightPhase.Drawing, fight.phase);
        // Naming the current phase does end it: Drawing passes on to PlayerTurn.
        fight.leave(FightPhase.Drawing);
        Assert.Equal(FightPhase.PlayerTurn, fight.phase);
    }
}
