using System.Numerics;

namespace CardRealm.Engine;

/// <summary>
/// Advances every running tween once per frame, after the routines: scaled ones by scaled frame
/// time, unscaled ones by real frame time. A new tween of a property ends the old tween of the same
/// node and property (the old one is killed, never completed); destroying a node kills every tween
/// and sequence that moves it; a delay or sequence without a target dies with its scene.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<TweenBase> active = [];
    private readonly Dictionary<(Node, TweenProperty), Tween> byProperty = [];

    /// <summary>The world whose current scene owns new tweens without a target.</summary>
    internal World? World { get; set; }

    /// <summary>Running tweens and sequences, not counting the steps inside sequences.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in active)
                if (t.IsActive && t.Parent == null) n++;
            return n;
        }
    }

    internal void Add(TweenBase tween)
    {
        tween.Scene = World?.Root;
        active.Add(tween);
    }

    internal void StartProperty(Tween t)
    {
        if (t.Property == TweenProperty.Custom || t.Target == null) return;
        var key = (t.Target, t.Property);
        if (byProperty.TryGetValue(key, out var old) && old != t) old.Kill();
        byProperty[key] = t;
    }

    internal void EndProperty(Tween t)
    {
        if (t.Property == TweenProperty.Custom || t.Target == null) return;
        var key = (t.Target, t.Property);
        if (byProperty.TryGetValue(key, out var now) && now == t) byProperty.Remove(key);
    }

    /// <summary>Kills every tween and sequence that moves a destroyed node.</summary>
    internal void KillDestroyed()
    {
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.IsActive && t.Parent == null && t.MovesDestroyed()) t.Kill();
        }
    }

    /// <summary>Kills the delays and sequences without a target that were made in <paramref name="scene"/>.</summary>
    internal void KillScene(Node scene)
    {
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.IsActive && t.Parent == null && t.Target == null && t.Scene == scene) t.Kill();
        }
    }

    internal void Advance(float scaled, float unscaled)
    {
        // Tweens made by a callback during this pass start moving next frame.
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            var t = active[i];
            if (!t.IsActive || t.Parent != null) continue;
            if (t.MovesDestroyed()) { t.Kill(); continue; }
            float dt = t.IsUnscaled ? unscaled : scaled;
            if (dt > 0) t.Advance(dt);
        }
        active.RemoveAll(static t => !t.IsActive || t.Parent != null);
    }

    // ---- builders ----

    public Sequence Sequence(Node? target = null)
    {
        var s = new Sequence(target);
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
