namespace CardRealm.Engine;

/// <summary>Yield this from a routine to wait for seconds of scaled game time.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Anything a routine can wait on: it resumes once <see cref="IsDone"/> is true.</summary>
public interface IAwaitable
{
    bool IsDone { get; }
}

/// <summary>
/// A running routine; it ends when its enumerator ends, when stopped, or with its owner's node.
/// Yield it from another routine (<c>yield return StartCoroutine(inner)</c>) to wait until it has ended.
/// </summary>
public sealed class Coroutine : IAwaitable
{
    internal readonly Stack<IEnumerator<object?>> Stack = new();
    internal object? Waiting;
    internal double WaitUntil;
    internal long SteppedFrame;

    internal Coroutine(Behaviour owner, IEnumerator<object?> routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public Behaviour Owner { get; }

    /// <summary>True once the routine has ended or was stopped.</summary>
    public bool IsDone { get; internal set; }
}

/// <summary>
/// Resumes routines once per frame, after the updates, in the order they were started. A routine
/// runs to its first yield when started and is resumed at most once a frame, so a yielded null waits
/// exactly one frame wherever it was started (Awake, Start, FixedUpdate, Update). What it can yield:
/// null (a frame), <see cref="WaitSeconds"/>, any <see cref="IAwaitable"/> (a file request, another
/// <see cref="Coroutine"/>) and a nested enumerator, which runs inline. It holds while its owner's node
/// is inactive and ends when that node is destroyed. Anything else yielded is logged as an error and
/// waits one frame. A file request made when the routine starts waits until the next resume; one made
/// while the routine is resumed is done at once.
/// </summary>
public sealed class CoroutineRunner
{
    private readonly List<Coroutine> running = [];
    private readonly GameTime time;
    private readonly GameLog log;

    internal CoroutineRunner(GameTime time, GameLog log)
    {
        this.time = time;
        this.log = log;
    }

    public int Count => running.Count;

    internal Coroutine Start(Behaviour owner, IEnumerator<object?> routine)
    {
        var c = new Coroutine(owner, routine);
        running.Add(c);
        Step(c); // runs to its first yield at once, as a routine does when started
        return c;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var c in running)
            if (c.Owner == owner) c.IsDone = true;
    }

    internal void Resume()
    {
        // Routines started while resuming wait for the next frame.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var c = running[i];
            if (!CanStep(c) || !Ready(c)) continue;
            Step(c, resumed: true);
        }
        running.RemoveAll(static c => c.IsDone);
    }

    private bool CanStep(Coroutine c)
    {
        if (c.IsDone) return false;
        var node = c.Owner.Node;
        if (node.IsDestroyed) { c.IsDone = true; return false; }
        return node.ActiveInHierarchy && c.SteppedFrame != time.FrameCount;
    }

    private bool Ready(Coroutine c) => c.Waiting switch
    {
        // Waits are float seconds: a 0.1 s wait started on a frame boundary ends after 6 frames of 1/60 s.
        WaitSeconds => time.Elapsed + 1e-5 >= c.WaitUntil,
        IAwaitable a => a.IsDone,
        _ => true,
    };

    private void Step(Coroutine c, bool resumed = false)
    {
        c.SteppedFrame = time.FrameCount;
        c.Waiting = null;
        while (c.Stack.Count > 0)
        {
            var top = c.Stack.Peek();
            if (!top.MoveNext())
            {
                c.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case IEnumerator<object?> nested:
                    c.Stack.Push(nested);
                    continue;
                case WaitSeconds w:
                    c.Waiting = w;
                    c.WaitUntil = time.Elapsed + w.Seconds;
                    return;
                case IAwaitable a when a.IsDone:
                    continue;
                // A file's text is read when it is asked for: asked for while the routine is
                // resumed, it is there already, so the routine goes on this frame (a loader reads
                // every table after its first in one frame, not one a frame).
                case FileRequest f when resumed:
                    f.IsDone = true;
                    continue;
                case IAwaitable a:
                    c.Waiting = a;
                    return;
                default:
                    log.Write($"coroutine error: '{c.Owner.Node.Name}' yielded {top.Current} ({top.Current.GetType().Name}), which nothing waits on; it goes on next frame");
                    return;
            }
        }
        c.IsDone = true;
        WakeWaiters(c);
    }

    /// <summary>Routines waiting on <paramref name="done"/> go on in the same frame it ended.</summary>
    private void WakeWaiters(Coroutine done)
    {
        for (int i = 0; i < running.Count; i++)
        {
            var w = running[i];
            if (w.Waiting != done || w.IsDone || w.Owner.Node.IsDestroyed || !w.Owner.Node.ActiveInHierarchy) continue;
            Step(w, resumed: true);
        }
    }
}
