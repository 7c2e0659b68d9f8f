namespace CardRealm.Engine;

/// <summary>
/// Something that runs over frame time and then completes: a tween of a node property, an interval,
/// or a sequence. It ends one of two ways: it completes (its <see cref="OnComplete"/> callbacks run)
/// or it is killed before its end (its <see cref="OnKill"/> callbacks run): by <see cref="Kill"/>, by a
/// newer tween of the same node and property, by the destruction of any node it moves, or, for a
/// delay or sequence without a target, with the scene it was made in. A callback added after the
/// matching end fires at once, so code that waits for "the card has landed" always goes on.
/// </summary>
public abstract class TweenBase
{
    private readonly List<Action> onComplete = [];
    private readonly List<Action> onKill = [];

    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>The node whose destruction ends this tween, if any.</summary>
    public Node? Target { get; protected init; }

    /// <summary>
    /// True for a tween that runs on real frame time, so it moves while the game is paused (time scale 0):
    /// help pages, the run summary's counting, the advert panel. A step inside a sequence follows its sequence.
    /// </summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>The sequence this is a step of; it is then advanced and ended by that sequence only.</summary>
    internal Sequence? Parent { get; set; }

    /// <summary>The scene root that was current when this was made; a tween without a target dies with it.</summary>
    internal Node? Scene { get; set; }

    /// <summary>Runs <paramref name="callback"/> when this completes; at once if it already has.</summary>
    public TweenBase OnComplete(Action callback)
    {
        if (IsComplete) callback();
        else if (!IsKilled) onComplete.Add(callback);
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> if this is killed before its end (never after it completed); at once if it already was.</summary>
    public TweenBase OnKill(Action callback)
    {
        if (IsKilled) callback();
        else if (!IsComplete) onKill.Add(callback);
        return this;
    }

    /// <summary>Stops without completing: the <see cref="OnComplete"/> callbacks never fire, the <see cref="OnKill"/> ones fire now. A finished or killed tween ignores it.</summary>
    public void Kill()
    {
        if (!IsActive) return;
        IsKilled = true;
        onComplete.Clear();
        Ended();
        // A callback added while these run fires at once (IsKilled is set), so the list does not grow under the loop.
        for (int i = 0; i < onKill.Count; i++) onKill[i]();
        onKill.Clear();
    }

    /// <summary>Advances by <paramref name="dt"/> seconds and returns the time left over after completing.</summary>
    internal abstract float Advance(float dt);

    internal virtual void Begin() { }

    /// <summary>True when a node this moves (its own target or a step's) has been destroyed.</summary>
    internal virtual bool MovesDestroyed() => Target is { IsDestroyed: true };

    /// <summary>Called once when this completes or is killed, before the callbacks.</summary>
    private protected virtual void Ended() { }

    protected void Complete()
    {
        if (!IsActive) return;
        IsComplete = true;
        onKill.Clear();
        Ended();
        for (int i = 0; i < onComplete.Count; i++) onComplete[i]();
        onComplete.Clear();
    }
}

/// <summary>Fluent settings shared by every kind of tween.</summary>
public static class TweenSettings
{
    /// <summary>Moves <paramref name="tween"/> to real frame time (true) or back to scaled game time; returns it for chaining.</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true) where T : TweenBase
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }
}
