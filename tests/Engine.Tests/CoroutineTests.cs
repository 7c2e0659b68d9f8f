/*
 * Checks when coroutines resume, hold and end. Host starts a given routine from one chosen hook,
 * WithHost puts it in a scene, and the routines note frame numbers or ticks that the tests compare
 * after advancing the world.
 */
using CardRealm.Engine;

namespace CardRealm.Engine.Tests;

public class CoroutineTests
{
    /// <summary>
    /// The fields are set before the node runs, and the hook named by StartIn starts the routine.
    /// </summary>
    private sealed class Host : Behaviour
    {
        public string StartIn = "";
        public Func<IEnumerator<object?>>? Routine;

        private void Begin(string hook)
        {
            if (hook != StartIn || Routine == null) return;
            StartCoroutine(Routine());
            // Cleared after the first start, because FixedUpdate and Update come round again and
            // would start another copy.
            Routine = null;
        }

        public override void Awake() => Begin("Awake");
        public override void Start() => Begin("Start");
        public override void FixedUpdate() => Begin("FixedUpdate");
        public override void Update() => Begin("Update");
    }

    /// <summary>
    /// The routine gets the world from the scene builder, so it can run even if its hook fires
    /// before this method has returned.
    /// </summary>
    private static World WithHost(string startIn, Func<World, IEnumerator<object?>> routine)
    {
        World? made = null;
        made = TestWorld.WithScene((w, root) =>
            root.Add(new Node("host")).Add(new Host { StartIn = startIn, Routine = () => routine(w) }));
        return made;
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("Start")]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    public void Yielding_null_waits_exactly_one_frame_wherever_the_routine_was_started(string hook)
    {
        var frames = new List<long>();
        var world = WithHost(hook, w => Routine(w));
        IEnumerator<object?> Routine(World w)
        {
            frames.Add(w.Time.FrameCount);
            yield return null;
            frames.Add(w.Time.FrameCount);
            yield return null;
            frames.Add(w.Time.FrameCount);
        }
        world.AdvanceFrames(5);
        Assert.Equal(3, frames.Count);
        // Counted from the first recorded frame, since the hooks need not start on the same one;
        // only the steps of one matter.
        Assert.Equal([frames[0], frames[0] + 1, frames[0] + 2], frames);
    }

    [Fact]
    public void Yielding_a_started_routine_resumes_only_after_it_has_ended()
    {
        var marks = new List<string>();
        var world = WithHost("Start", w => Outer(w));
        IEnumerator<object?> Inner(World w)
        {
            marks.Add($"inner@{w.Time.FrameCount}");
            yield return new WaitSeconds(0.1f);
            marks.Add($"inner done@{w.Time.FrameCount}");
        }
        IEnumerator<object?> Outer(World w)
        {
            var host = w.Get("host").Require<Host>();
            marks.Add($"outer@{w.Time.FrameCount}");
            // The inner routine runs up to its first yield within this call, so both marks carry
            // the same frame.
            yield return host.StartCoroutine(Inner(w));
            marks.Add($"outer on@{w.Time.FrameCount}");
        }
        world.AdvanceFrames(20);
        var start = long.Parse(marks[0].Split('@')[1]);
        // 0.1 s is six frames, and the outer routine goes on in the very frame in which the inner
        // one ends, not one later.
        Assert.Equal([$"outer@{start}", $"inner@{start}", $"inner done@{start + 6}", $"outer on@{start + 6}"], marks);
    }

    [Fact]
    public void A_routine_holds_while_its_node_is_inactive_and_stops_when_it_is_destroyed()
    {
        int ticks = 0;
        var world = WithHost("Start", w => Forever());
        IEnumerator<object?> Forever()
        {
            while (true) { ticks++; yield return null; }
        }
        world.AdvanceFrames(5);
        var host = world.Get("host");
        host.SetActive(false);
        int before = ticks;
        world.AdvanceFrames(10);
        Assert.Equal(before, ticks);

        host.SetActive(true);
        world.AdvanceFrames(3);
        // Three frames give exactly three ticks: the ten frames spent inactive are not made up
        // for.
        Assert.Equal(before + 3, ticks);

        world.Destroy(host);
        world.AdvanceFrames(5);
        Assert.Equal(before + 3, ticks);
        // The world must also drop the routine from its list, not merely stop advancing it.
        Assert.Equal(0, world.Coroutines.Count);
    }

    [Fact]
    public void An_unknown_yielded_value_is_an_error_in_the_log()
    {
        bool after = false;
        var world = WithHost("Start", w => Odd());
        IEnumerator<object?> Odd()
        {
            // The number is no wait the engine knows; it has to be logged and treated like a
            // one-frame wait.
            yield return 42;
            after = true;
        }
        world.AdvanceFrames(3);
        Assert.Contains(world.Log.Lines, l => l.Contains("error") && l.Contains("42"));
        Assert.True(after, "the routine goes on after a frame, so a loader never hangs");
    }
}
