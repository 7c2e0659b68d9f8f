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

/// <summary>A running routine; it ends when its enumerator ends, when stopped, or with its owner's node.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator<object?>> Stack = new();
    internal object? Waiting;
    internal double WaitUntil;

    internal Coroutine(Behaviour owner, IEnumerator<object?> routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public Behaviour Owner { get; }
    public bool IsDone { get; internal set; }
}

/// <summary>
/// Resumes routines once per frame, after the updates. A yielded null waits one frame; a file
/// request waits until the next resume, or not at all when it was made while resuming.
/// </summary>
public sealed class CoroutineRunner
{
    private readonly List<Coroutine> running = [];
    private readonly GameTime time;
    private bool resuming;

    internal CoroutineRunner(GameTime time) => this.time = time;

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
        resuming = true;
        try { ResumeAll(); }
        finally { resuming = false; }
    }

    private void ResumeAll()
    {
        foreach (var c in running.ToArray())
        {
            if (c.IsDone) continue;
            if (c.Owner.Node.IsDestroyed) { c.IsDone = true; continue; }
            if (!Ready(c)) continue;
            Step(c);
        }
        running.RemoveAll(c => c.IsDone);
    }

    private bool Ready(Coroutine c) => c.Waiting switch
    {
        WaitSeconds => time.Elapsed + 1e-9 >= c.WaitUntil,
        IAwaitable a => a.IsDone,
        _ => true,
    };

    private void Step(Coroutine c)
    {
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
                case IEnumerator<object?> nested:
                    c.Stack.Push(nested);
                    continue;
                case WaitSeconds w:
                    c.Waiting = w;
                    c.WaitUntil = time.Elapsed + w.Seconds;
                    return;
                case IAwaitable a when a.IsDone:
                    continue;
                // A file's text is read when it is asked for: asked for while routines resume, it
                // is there already, so the routine goes on this frame (a loader reads its tables
                // in one frame, not one a frame).
                case FileRequest f when resuming:
                    f.IsDone = true;
                    continue;
                default:
                    c.Waiting = top.Current;
                    return;
            }
        }
        c.IsDone = true;
    }
}
