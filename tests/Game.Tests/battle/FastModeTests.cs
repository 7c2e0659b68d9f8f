/*
 * Plays one scripted fight at normal and at fast speed and compares everything it leaves behind,
 * then checks the switch on the map. The comparison holds only because both runs share seed,
 * enemies and script, and because each press waits for the same state of play instead of a fixed
 * frame. PlayersTurn is that state, and the frames between ending a turn and reaching it again are
 * what must halve.
 */
using CardRealm.Engine;

namespace CardRealm.Game.Tests.battle;

/// <summary>Fast mode plays the same fight, press for press, in half the frames.</summary>
public class FastModeTests
{
    private sealed record Played(int Outcome, List<int> TurnFrames, Dictionary<string, int> Saved, List<string> Log, List<string> Cues);

    /// <summary>
    /// Also true once the fight is over, so a wait ends even when the enemies' turn kills the hero.
    /// </summary>
    private static bool PlayersTurn(Fight f) => Battle.game_over_state > 0 || (f.B.is_show_round == 0 && !Battle.is_push_card && !f.B.enemy_round
        && !f.B.is_enemy_over && !Battle.is_round_over && !Battle.card_in_use && !Battle.is_chou_card && f.B.game_round > 0);

    /// <summary>The same script each time: every affordable card on the first living enemy, then the turn ended; frames counted from each end to the next hand.</summary>
    private static Played Play(bool fast)
    {
        var store = new MemoryPreferenceStore();
        // Stored before the fight is created, so that it starts at double speed; the check after
        // loading confirms it.
        if (fast) store.SetInt(PrefKey.fast_mode, 1);
        var f = Fight.Against([3, 1], seed: 5, store: store);
        Assert.Equal(fast ? 2f : 1f, f.World.Time.Speed);
        var frames = new List<int>();
        f.World.StepUntil(() => PlayersTurn(f), 12, "the first hand");
        f.World.AdvanceSeconds(0.5);
        for (int turn = 0; turn < 40 && Battle.game_over_state == 0; turn++)
        {
            // The guards bound the script: at most 12 cards a turn and 40 turns, so a card that
            // never leaves the hand cannot hang the test.
            for (int guard = 0; guard < 12 && Battle.game_over_state == 0; guard++)
            {
                var card = f.Hand.FirstOrDefault(c => c.card_need_power <= Battle.game_power && f.Enemies.Any(e => e.enemy_hp > 0));
                if (card == null) break;
                f.Play(card, f.TargetFor(card, f.Enemies.FindIndex(e => e.enemy_hp > 0)));
            }
            if (Battle.game_over_state != 0) break;
            f.EndTurn();
            int n = 0;
            // Advances one frame at a time to get an exact count; the cap of 2000 turns a stuck
            // fight into a failing comparison, not an endless loop.
            for (; n < 2000 && !PlayersTurn(f); n++) f.World.AdvanceFrames(1);
            frames.Add(n);
            f.World.AdvanceSeconds(0.5); // the hand settles into place before the next press
        }
        f.World.StepUntil(() => f.B.ui_win.ActiveSelf || f.B.Node.Find("ui_lose") is { ActiveSelf: true }, 5, "the fight's end");
        // The setting itself differs between the runs by design, so it is left out of the
        // comparison.
        var saved = store.Values.Where(kv => kv.Key != PrefKey.fast_mode).ToDictionary();
        return new Played(Battle.game_over_state, frames, saved, [.. f.World.Log.Lines], [.. ((SilentAudio)f.World.Audio).Cues]);
    }

    [Fact]
    public void Fast_mode_halves_each_turns_frames_and_keeps_the_outcome_the_saved_profile_and_the_order_of_events()
    {
        var normal = Play(fast: false);
        var fast = Play(fast: true);
        Assert.NotEqual(0, normal.Outcome);
        Assert.True(normal.TurnFrames.Count >= 2, $"the fight lasted {normal.TurnFrames.Count} turns");
        Assert.Equal(normal.Outcome, fast.Outcome);
        // Sorted by key, because the order in which the entries were stored is not under test.
        Assert.Equal(normal.Saved.OrderBy(kv => kv.Key).Select(kv => kv.ToString()), fast.Saved.OrderBy(kv => kv.Key).Select(kv => kv.ToString()));
        Assert.Equal(normal.Log, fast.Log);
        Assert.Equal(normal.Cues, fast.Cues);
        Assert.Equal(normal.TurnFrames.Count, fast.TurnFrames.Count);
        // The three frames of slack cover rounding to whole frames: a normal turn of 400 frames
        // accepts 199 to 201 fast ones, doubled to 398 to 402.
        for (int t = 0; t < normal.TurnFrames.Count; t++)
            Assert.InRange(fast.TurnFrames[t] * 2, normal.TurnFrames[t] - 3, normal.TurnFrames[t] + 3);
    }

    [Fact]
    public void The_switch_hurries_the_map_at_once_is_saved_and_leaves_the_menu_at_its_own_speed()
    {
        var (world, store) = map.MapScreenTests.StartRun();
        MainMenu.top_ui_is_open = false;
        Assert.Equal(1f, world.Time.Speed);
        world.Click(world.Get("Canvas/top_layer/btn_set").WorldPosition);
        const string fast = "Canvas/set_layer/panel/btn_set2";
        Assert.Equal("set/ui_sound_off", world.Get(fast + "/img").Require<Image>().Sprite);
        world.Click(fast);
        Assert.Equal((2f, 1, 1), (world.Time.Speed, store.GetInt(PrefKey.fast_mode), MainMenu.fast_mode));
        Assert.Equal("set/ui_sound_on", world.Get(fast + "/img").Require<Image>().Sprite);
        // A pause must still stop time completely at double speed: no fixed step may run during
        // this second.
        world.Time.TimeScale = 0;
        long steps = world.Time.FixedStepCount;
        world.AdvanceSeconds(1);
        Assert.Equal(steps, world.Time.FixedStepCount);
        world.Time.TimeScale = 1;

        // The switch stays on, yet the menu has to return to speed 1.
        world.LoadScene("MainMenu");
        world.AdvanceFrames(1);
        Assert.Equal(1f, world.Time.Speed);
    }
}
