/*
 * Plays each named benchmark row in a headless world and checks the battle's state to see that its
 * action took place. A single loop prepares the target, runs the row's script and gathers evidence
 * for all rows, and the closing switch asserts what belongs to the row under test.
 */
using CardRealm.Desktop.Bench;
using CardRealm.Engine;
using CardRealm.Game;

namespace CardRealm.Desktop.Tests;

/// <summary>The benchmark's fight rows in action really play what they are named for, over the frames ./bench lets settle and measures.</summary>
[Collection("console")]
public sealed class BenchFightTests
{
    [Theory]
    [InlineData("drag")]
    [InlineData("enemies")]
    [InlineData("plays")]
    [InlineData("reward")]
    public void A_fight_row_plays_its_part_through_the_pointer(string row)
    {
        var target = BenchTarget.Find(row)!;
        var script = target.Script!();
        var store = new MemoryPreferenceStore();
        using var world = new World(new WorldOptions { Store = store, DataPath = AppContext.BaseDirectory, Seed = 7 });
        GameSetup.Boot(world);
        int ready = -1, enemyTurns = 0, wholeEnemyTurns = 0, frame;
        bool wasEnemyTurn = false;
        var aimedAt = new HashSet<int>();
        // Stops 600 frames after the warm-up, counted from readiness, or at 3000 frames in all if
        // that comes first.
        for (frame = 0; frame < 3000 && (ready < 0 || frame - ready < SceneBench.WarmUpFrames + 600); frame++)
        {
            world.AdvanceFrames(1);
            // Prepare runs once per frame until the target is ready. After that readiness is not
            // asked again, and the script's frames count from 0.
            if (ready < 0 && !target.IsReady(world)) { target.Prepare(world); continue; }
            if (ready < 0) ready = frame;
            script.Frame(world, frame - ready);
            var b = Battle.instance!;
            // Turns are counted on the change of enemy_round: a start at any time, an end only
            // once the warm-up has passed.
            if (b.enemy_round && !wasEnemyTurn) enemyTurns++;
            if (!b.enemy_round && wasEnemyTurn && frame - ready > SceneBench.WarmUpFrames) wholeEnemyTurns++;
            wasEnemyTurn = b.enemy_round;
            var enemies = b.enemies();
            // Collects the list positions of enemies whose selection marker is showing; the drag
            // row must reach all of 0, 1 and 2.
            for (int i = 0; i < enemies.Count; i++)
                if (enemies[i].efx_select is { Current: "efx_select" } marker && marker.Node.ActiveInHierarchy) aimedAt.Add(i);
        }
        Assert.True(ready >= 0, "the fight never became ready");
        var battle = Battle.instance!;
        switch (row)
        {
            case "drag":
                Assert.Equal([0, 1, 2], aimedAt.Order());
                Assert.Equal(1, battle.game_round); // still the first turn: the card is never let go
                break;
            case "enemies":
                // A whole enemies' turn, from their banner to the hero's next turn, lies in the measured frames.
                Assert.True(wholeEnemyTurns >= 1, $"{enemyTurns} enemies' turns begun, none ended among the measured frames");
                Assert.True(MainMenu.player_hp > 0);
                break;
            case "plays":
                Assert.All(battle.enemies(), e => Assert.True(e.enemy_hp < e.enemy_max_hp, "an enemy was never hit"));
                // The plays row must do its hitting without the enemies ever getting a turn.
                Assert.Equal(0, enemyTurns);
                break;
            case "reward":
                Assert.True(battle.ui_win.ActiveSelf, "no reward panel");
                break;
        }
    }
}
