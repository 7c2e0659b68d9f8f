/*
 * Each test builds a Session from a fixed seed and lets it run frame by frame, either with the bot
 * playing to the end of its runs or with a Monkey sending random input. The assertions then read
 * what the session recorded: runs, frames, cards played and screens seen.
 */
namespace CardRealm.Sim.Tests;

/// <summary>Whole runs played by the bot, headless, with the game's rules checked after every frame.</summary>
public class WholeRunTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 5)]
    [InlineData(2, 9)]
    public void The_bot_plays_runs_through_their_summary_to_the_title(int hero, int seed)
    {
        var s = new Session(seed, hero);
        // The cap of 648,000 frames keeps a stuck run from looping forever.
        s.Play(2, maxFrames: 60 * 60 * 60 * 3);
        Assert.Equal(2, s.Runs.Count);
        Assert.All(s.Runs, r => Assert.Equal(hero, r.Hero));
        Assert.All(s.Runs, r => Assert.True(r.Floor >= 1 && r.Fights.Count >= 1, $"run {r.Index} reached floor {r.Floor}"));
        Assert.True(s.Player.CardsPlayed.Values.Sum() > 10);
    }

    [Fact]
    public void A_seed_plays_the_same_runs_again()
    {
        string Story(int seed)
        {
            var s = new Session(seed);
            s.Play(1);
            var r = s.Runs[0];
            // Frame count and gold per floor are included so that two runs which drift apart
            // midway differ even if they end alike.
            return $"{r.Floor} {r.EndedBy} {s.Frames} {string.Join(",", r.ByFloor.Select(f => f.Value.Gold))}";
        }
        Assert.Equal(Story(4), Story(4));
    }

    [Theory]
    [InlineData(21, 4000)]
    [InlineData(8, 20000)]   // once lost a played card whose flight to the discard pile was cut short
    public void Random_presses_drags_wheel_turns_and_keys_on_many_screens_break_no_rule(int seed, int events)
    {
        var s = new Session(seed);
        s.Monkey = new Monkey(s.World, seed, events);
        var screens = new HashSet<string>();
        // A set, so repeated visits to one screen count once.
        s.Player.ScreenSeen = name => screens.Add(name);
        while (!s.Monkey.Finished) s.Frame();
        Assert.True(screens.Count >= 4, "screens seen: " + string.Join(", ", screens));
    }
}
