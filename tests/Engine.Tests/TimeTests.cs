/*
 * Covers the world's clock and what hangs on it: fixed steps, frame updates, coroutines, file
 * requests and the seeded generator. Fixed steps last 0.02 s of game time, while AdvanceSeconds
 * and AdvanceFrames run 60 frames to the second. The coroutine tests start a routine on a Host
 * node and record the frame number at each resume, so their expected marks depend on the one frame
 * run beforehand.
 */
using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Engine.Tests;

public class TimeTests
{
    /// <summary>
    /// The expected count is seconds x scale x speed x 50: half scale at double speed for 1 s gives
    /// 1 x 0.5 x 2 x 50 = 50. Speed multiplies the scale, so a scale of 0 gives no steps whatever
    /// the speed.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0, 50)]
    [InlineData(1f, 2.0, 100)]
    [InlineData(0.5f, 1.0, 25)]
    [InlineData(0f, 3.0, 0)]
    [InlineData(1f, 1.0, 100, 2f)]
    [InlineData(0f, 3.0, 0, 2f)]      // a pause holds at any speed
    [InlineData(0.5f, 1.0, 50, 2f)]
    public void Fixed_steps_per_second_of_real_time_follow_the_time_scale_and_the_speed(float scale, double seconds, int steps, float speed = 1f)
    {
        var world = new World();
        world.Time.TimeScale = scale;
        world.Time.Speed = speed;
        world.AdvanceSeconds(seconds);
        Assert.Equal(steps, world.Time.FixedStepCount);
    }

    [Fact]
    public void A_long_frame_is_clamped_instead_of_running_hundreds_of_steps()
    {
        var world = new World();
        // Step runs a single frame of the given length. Unclamped, 5 s would ask for 250 fixed
        // steps.
        world.Step(5.0);
        Assert.Equal(12, world.Time.FixedStepCount); // 0.25 s at most: 12 steps, the rest waits
    }

    [Fact]
    public void Paused_time_still_runs_updates_but_freezes_tweens_and_waits()
    {
        var log = new List<string>();
        var world = TestWorld.WithScene((w, root) => root.Add(new Node("p")).Add(new Probe("p", log)));
        var node = world.Get("p");
        node.MoveTo(new Vector3(100, 0, 0), 1f);
        world.Time.TimeScale = 0;
        // Drops what the probe logged during set-up, so the counts below cover the paused 2 s
        // alone: 120 frames of Update and no fixed step.
        log.Clear();
        world.AdvanceSeconds(2);
        Assert.Equal(0, log.Count(l => l == "p.Fixed"));
        Assert.Equal(120, log.Count(l => l == "p.Update"));
        Assert.Equal(0f, node.Position.X);
    }

    [Fact]
    public void Routines_wait_for_game_seconds_and_for_file_requests()
    {
        var dir = Directory.CreateTempSubdirectory();
        File.WriteAllText(Path.Combine(dir.FullName, "a.csv"), "h,x\r\nr,1");
        var world = new World(new WorldOptions { DataPath = dir.FullName });
        world.Scenes.Register("S", (w, root) => root.Add(new Node("host")).Add(new Host()));
        world.LoadScene("S");
        // The scene's host is looked up after this frame, which also puts the frame count at 1,
        // the number in the first mark.
        world.AdvanceFrames(1);
        var host = world.Get("host").Require<Host>();
        var marks = new List<string>();
        host.StartCoroutine(Routine());

        IEnumerator<object?> Routine()
        {
            // StartCoroutine runs the routine up to its first yield at once, so this mark carries
            // the current frame and not the next.
            marks.Add($"start@{world.Time.FrameCount}");
            var req = world.Files.Request("file://" + Path.Combine(dir.FullName, "a.csv"));
            yield return req;
            marks.Add($"read:{req.Text.Length}@{world.Time.FrameCount}");
            var missing = world.Files.Request("file://" + Path.Combine(dir.FullName, "none.csv"));
            yield return missing;
            // A missing file ends the request with Error set and an empty Text; it does not throw
            // into the routine.
            marks.Add($"missing:{missing.Error != null}:{missing.Text.Length}");
            // Half a second is 30 frames, so a wait that begins in frame 2 ends in frame 32.
            yield return new WaitSeconds(0.5f);
            marks.Add($"waited@{world.Time.FrameCount}");
        }

        world.AdvanceFrames(60);
        // The second request is made while the routine resumes in frame 2, so it is done at once and the wait starts then.
        Assert.Equal(["start@1", "read:8@2", "missing:True:0", "waited@32"], marks);
    }

    [Fact]
    public void A_loader_reads_every_file_after_its_first_in_the_same_frame()
    {
        // The first request costs a frame, as the routine starts in frame 1 and resumes in frame
        // 2. The later ones are made during that resume and are done at once, so the three marks
        // share frame 2.
        var dir = Directory.CreateTempSubdirectory();
        foreach (var n in new[] { "a", "b", "c" }) File.WriteAllText(Path.Combine(dir.FullName, n + ".csv"), n);
        var world = new World(new WorldOptions { DataPath = dir.FullName });
        world.Scenes.Register("S", (w, root) => root.Add(new Node("host")).Add(new Host()));
        world.LoadScene("S");
        world.AdvanceFrames(1);
        var marks = new List<string>();
        world.Get("host").Require<Host>().StartCoroutine(Loader());

        IEnumerator<object?> Loader()
        {
            foreach (var n in new[] { "a", "b", "c" })
            {
                var req = world.Files.Request("file://" + Path.Combine(dir.FullName, n + ".csv"));
                yield return req;
                marks.Add($"{req.Text}@{world.Time.FrameCount}");
            }
        }

        world.AdvanceFrames(5);
        Assert.Equal(["a@2", "b@2", "c@2"], marks);
    }

    /// <summary>
    /// An empty behaviour that gives a coroutine something to run on.
    /// </summary>
    private sealed class Host : Behaviour { }

    [Fact]
    public void The_seeded_generator_replays_and_keeps_its_bounds()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        // ToList draws the values once; a lazy query would draw new ones from the generator at
        // each assertion below.
        var drawsA = Enumerable.Range(0, 200).Select(_ => a.Range(-20, 20)).ToList();
        var drawsB = Enumerable.Range(0, 200).Select(_ => b.Range(-20, 20)).ToList();
        Assert.Equal(drawsA, drawsB);
        // The integer range leaves out its upper bound: Range(-20, 20) yields -20 to 19, and both
        // ends must turn up in the 200 draws.
        Assert.All(drawsA, d => Assert.InRange(d, -20, 19));
        Assert.Contains(-20, drawsA);
        Assert.Contains(19, drawsA);
        // An empty range returns its lower bound. Only a makes this call, so the shuffles below
        // can match only if it leaves a's sequence level with b's.
        Assert.Equal(5, a.Range(5, 5));

        var listA = Enumerable.Range(0, 20).ToList();
        var listB = Enumerable.Range(0, 20).ToList();
        a.Shuffle(listA);
        b.Shuffle(listB);
        Assert.Equal(listA, listB);
        // Sorting the shuffled list must give back 0 to 19, which shows that no item was lost or
        // doubled.
        Assert.Equal(Enumerable.Range(0, 20), listA.Order());
        Assert.All(Enumerable.Range(0, 500).Select(_ => a.Range(1f, 2f)), f => Assert.InRange(f, 1f, 2f));
    }
}
