using System.Numerics;

namespace CardRealm.Engine;

/// <summary>
/// Advances every running tween by scaled frame time. A new tween of a property ends the old
/// tween of the same node and property (the old one never completes); destroying a node ends its tweens.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<TweenBase> active = [];
    private readonly Dictionary<(Node, TweenProperty), Tween> byProperty = [];

    public int Count => active.Count(t => t.IsActive);

    internal void Add(TweenBase tween) => active.Add(tween);

    internal void Detach(TweenBase tween) => active.Remove(tween);

    internal void StartProperty(Tween t)
    {
        if (t.Property == TweenProperty.Custom || t.Target == null) return;
        var key = (t.Target, t.Property);
        if (byProperty.TryGetValue(key, out var old) && old != t) old.Kill();
        byProperty[key] = t;
    }

    /// <summary>Ends every tween on <paramref name="node"/> without completing them.</summary>
    internal void KillTarget(Node node)
    {
        foreach (var t in active)
            if (t.Target == node) t.Kill();
    }

    internal void Advance(float dt)
    {
        if (dt <= 0) return;
        foreach (var t in active.ToArray())
        {
            if (t.Target is { IsDestroyed: true }) t.Kill();
            if (t.IsActive) t.Advance(dt);
        }
        active.RemoveAll(t => !t.IsActive);
        if (byProperty.Count > 0)
            foreach (var key in byProperty.Where(p => !p.Value.IsActive).Select(p => p.Key).ToList())
                byProperty.Remove(key);
    }

    // ---- builders ----

    public Sequence Sequence(Node? target = null)
    {
        var s = new Sequence(this, target);
        Add(s);
        return s;
    }

    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/> of scaled time; it is dropped with <paramref name="owner"/>.</summary>
    public Sequence Delay(float seconds, Action callback, Node? owner = null) =>
        Sequence(owner).AppendInterval(seconds).AppendCallback(callback);

    internal Tween Make(Node node, TweenProperty property, Vector3 to, float duration, bool worldSpace = false, Action<float>? custom = null)
    {
        var t = new Tween(this, node, property, to, duration, custom) { WorldSpace = worldSpace };
        Add(t);
        return t;
    }
}

/// <summary>Tweens as sentences: <c>card.MoveTo(pos, 0.15f).OnComplete(...)</c>.</summary>
public static class NodeTweens
{
    private static TweenRunner Runner(Node node) =>
        (node.World ?? World.Current ?? throw new InvalidOperationException($"'{node.Name}' is not in a world")).Tweens;

    public static Tween MoveTo(this Node node, Vector3 to, float duration) => Runner(node).Make(node, TweenProperty.Position, to, duration);
    public static Tween MoveTo(this Node node, Vector2 to, float duration) => node.MoveTo(new Vector3(to, node.Position.Z), duration);

    /// <summary>Moves the node's centre to a canvas position.</summary>
    public static Tween MoveWorldTo(this Node node, Vector2 to, float duration) =>
        Runner(node).Make(node, TweenProperty.Position, new Vector3(to, 0), duration, worldSpace: true);

    public static Tween ScaleTo(this Node node, Vector3 to, float duration) => Runner(node).Make(node, TweenProperty.Scale, to, duration);
    public static Tween ScaleTo(this Node node, float to, float duration) => node.ScaleTo(new Vector3(to, to, 1), duration);
    public static Tween RotateTo(this Node node, float degrees, float duration) => Runner(node).Make(node, TweenProperty.Rotation, new Vector3(degrees, 0, 0), duration);
    public static Tween FadeTo(this Node node, float alpha, float duration) => Runner(node).Make(node, TweenProperty.Alpha, new Vector3(alpha, 0, 0), duration);
    public static Tween FadeOut(this Node node, float duration) => node.FadeTo(0f, duration);

    /// <summary>Calls <paramref name="apply"/> with the eased progress 0..1 every frame for the duration.</summary>
    public static Tween Animate(this Node node, float duration, Action<float> apply) =>
        Runner(node).Make(node, TweenProperty.Custom, Vector3.Zero, duration, custom: apply);
}
