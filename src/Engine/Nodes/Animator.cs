namespace CardRealm.Engine;

/// <summary>
/// Plays named animations on a figure or an effect. Durations and repeat settings come from the
/// world's <see cref="AnimationTable"/>; the desktop draws the current name at its normalized time.
/// Time advances with scaled frame time, so a time scale of 0 freezes it, unless <see cref="Unscaled"/> is set.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<Action<string>> completeHandlers = [];

    /// <summary>The animation being shown, or empty before the first play.</summary>
    public string Current { get; private set; } = "";

    /// <summary>Seconds into the current play.</summary>
    public float Time { get; private set; }

    public float Duration { get; private set; }
    public bool Looping { get; private set; }
    public bool IsPlaying { get; private set; }

    /// <summary>True for an animation that runs on real frame time, so it plays while the game is paused (a paused overlay's figures).</summary>
    public bool Unscaled { get; set; }

    /// <summary>How many plays of the current animation have completed.</summary>
    public int CompletedPlays { get; private set; }

    /// <summary>0..1 through the current play.</summary>
    public float NormalizedTime => Duration <= 0 ? 1f : Math.Clamp(Time / Duration, 0f, 1f);

    /// <summary>Plays <paramref name="name"/> from its start: <paramref name="count"/> 1 plays it once, −1 uses its own repeat setting.</summary>
    public void Play(string name, int count = 1)
    {
        var world = Node.World ?? World.Current;
        var info = world?.Animations.Get(name) ?? AnimationInfo.Default;
        Current = name;
        Time = 0;
        Duration = info.Duration;
        Looping = count < 0 && info.Loop;
        IsPlaying = true;
        CompletedPlays = 0;
    }

    public void Stop() => IsPlaying = false;

    /// <summary>Adds a handler for completed plays; it receives the animation's name. The same handler twice is kept once.</summary>
    public void AddCompleteHandler(Action<string> handler)
    {
        if (!completeHandlers.Contains(handler)) completeHandlers.Add(handler);
    }

    public void RemoveCompleteHandler(Action<string> handler) => completeHandlers.Remove(handler);

    internal void Advance(float dt)
    {
        if (!IsPlaying || dt <= 0) return;
        Time += dt;
        while (IsPlaying && Time + 1e-5f >= Duration)
        {
            var name = Current;
            CompletedPlays++;
            if (Looping && Duration > 0) Time = Math.Max(0f, Time - Duration);
            else { Time = Duration; IsPlaying = false; }
            // A handler may add or remove handlers: the ones registered now are the ones called.
            int count = completeHandlers.Count;
            var handlers = System.Buffers.ArrayPool<Action<string>>.Shared.Rent(count);
            completeHandlers.CopyTo(handlers);
            try
            {
                for (int i = 0; i < count; i++)
                {
                    handlers[i](name);
                    if (Current != name || Node.IsDestroyed) return; // a handler started another animation
                }
            }
            finally
            {
                System.Buffers.ArrayPool<Action<string>>.Shared.Return(handlers, clearArray: true);
            }
            if (Duration <= 0) break;
        }
    }
}

/// <summary>How long one play of a named animation lasts and whether it repeats when played with count −1.</summary>
public readonly record struct AnimationInfo(float Duration, bool Loop)
{
    public static readonly AnimationInfo Default = new(1f, false);
}

/// <summary>The durations and repeat settings of every named animation, supplied by the game.</summary>
public sealed class AnimationTable
{
    private readonly Dictionary<string, AnimationInfo> table = [];

    public void Set(string name, float duration, bool loop) => table[name] = new AnimationInfo(duration, loop);

    public bool Contains(string name) => table.ContainsKey(name);

    public AnimationInfo Get(string name) => table.TryGetValue(name, out var info) ? info : AnimationInfo.Default;

    public IEnumerable<string> Names => table.Keys;
}

/// <summary>The native sizes of pictures, so a headless world lays images out as the desktop draws them.</summary>
public sealed class PictureTable
{
    private readonly Dictionary<string, System.Numerics.Vector2> sizes = [];

    public void SetSize(string name, float width, float height) => sizes[name] = new(width, height);

    public bool TryGetSize(string name, out System.Numerics.Vector2 size) => sizes.TryGetValue(name, out size);

    public IEnumerable<string> Names => sizes.Keys;

    private readonly Queue<string> ahead = new();
    private readonly HashSet<string> asked = new(StringComparer.Ordinal);

    /// <summary>
    /// A picture the scene is about to show (a panel that opens in a moment): the renderer paints it
    /// a slice at a time in the frames before, so the frame it first shows in is not held up. A name
    /// already waiting is not queued twice (nothing takes them where no window draws).
    /// </summary>
    public void PaintAhead(string name)
    {
        if (asked.Add(name)) ahead.Enqueue(name);
    }

    public bool HasAhead => ahead.Count > 0;

    /// <summary>The next picture asked for ahead, oldest first.</summary>
    public bool TryTakeAhead(out string name)
    {
        if (!ahead.TryDequeue(out name!)) return false;
        asked.Remove(name);
        return true;
    }
}
