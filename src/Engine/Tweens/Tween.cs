using System.Numerics;

namespace CardRealm.Engine;

public enum Ease { Linear, InQuad, OutQuad, InOutQuad, OutBack, OutCubic }

public enum TweenProperty { Position, Scale, Rotation, Alpha, Custom }

/// <summary>Moves one property of a node from where it is when the tween begins to a target value.</summary>
public sealed class Tween : TweenBase
{
    private readonly Action<float>? custom;
    private readonly TweenRunner runner;
    private Vector3 from;
    private bool begun;
    private float elapsed;

    internal Tween(TweenRunner runner, Node target, TweenProperty property, Vector3 to, float duration, Action<float>? custom = null)
    {
        this.runner = runner;
        Target = target;
        Property = property;
        To = to;
        Duration = Math.Max(0f, duration);
        this.custom = custom;
    }

    public TweenProperty Property { get; }
    public Vector3 To { get; }
    public float Duration { get; }
    public Ease Ease { get; private set; } = Ease.Linear;

    /// <summary>Whether the tween moves the node's local position (default) or its canvas position.</summary>
    public bool WorldSpace { get; internal init; }

    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    internal override void Begin()
    {
        if (begun) return;
        begun = true;
        runner.StartProperty(this);
        var node = Target!;
        from = Property switch
        {
            TweenProperty.Position => WorldSpace ? new Vector3(node.WorldPosition, node.Position.Z) : node.Position,
            TweenProperty.Scale => node.Scale,
            TweenProperty.Rotation => new Vector3(node.Rotation, 0, 0),
            TweenProperty.Alpha => new Vector3(node.Alpha, 0, 0),
            _ => Vector3.Zero,
        };
    }

    internal override float Advance(float dt)
    {
        if (!IsActive) return dt;
        Begin();
        elapsed += dt;
        // Frame times are sums of floats: 12 frames of 1/60 s must finish a 0.2 s tween.
        var t = Duration <= 0 || elapsed + 1e-5f >= Duration ? 1f : elapsed / Duration;
        Apply(Easing.Apply(Ease, t));
        if (t < 1f) return 0f;
        Complete();
        return Duration <= 0 ? dt : Math.Max(0f, elapsed - Duration);
    }

    private protected override void Ended() => runner.EndProperty(this);

    private void Apply(float k)
    {
        var node = Target!;
        if (node.IsDestroyed) return;
        var v = Vector3.Lerp(from, To, k);
        switch (Property)
        {
            case TweenProperty.Position:
                if (WorldSpace) node.WorldPosition = new Vector2(v.X, v.Y);
                else node.Position = v;
                break;
            case TweenProperty.Scale: node.Scale = v; break;
            case TweenProperty.Rotation: node.Rotation = v.X; break;
            case TweenProperty.Alpha: node.Alpha = v.X; break;
            case TweenProperty.Custom: custom?.Invoke(k); break;
        }
    }
}

/// <summary>Waits for a duration.</summary>
public sealed class Interval : TweenBase
{
    private float elapsed;

    public Interval(float seconds) => Duration = Math.Max(0f, seconds);

    public float Duration { get; }

    internal override float Advance(float dt)
    {
        if (!IsActive) return dt;
        elapsed += dt;
        if (elapsed + 1e-5f < Duration) return 0f;
        var left = elapsed - Duration;
        Complete();
        return Math.Max(0f, left);
    }
}

/// <summary>
/// Runs its steps one after another: tweens, intervals and callbacks. The steps belong to the
/// sequence: it advances them on its own channel (scaled or not), the destruction of any node a step
/// moves kills the whole sequence, and killing the sequence kills the step running and those to come.
/// </summary>
public sealed class Sequence : TweenBase
{
    private readonly List<TweenBase> steps = [];
    private int index;

    internal Sequence(Node? target) => Target = target;

    public Sequence Append(TweenBase step)
    {
        step.Parent = this;
        steps.Add(step);
        return this;
    }

    public Sequence AppendInterval(float seconds) => Append(new Interval(seconds));

    public Sequence AppendCallback(Action callback)
    {
        var step = new Interval(0);
        step.OnComplete(callback);
        return Append(step);
    }

    internal override float Advance(float dt)
    {
        if (!IsActive) return dt;
        while (index < steps.Count)
        {
            var step = steps[index];
            dt = step.Advance(dt);
            if (!IsActive) return 0f; // a callback killed the sequence
            if (step.IsActive) return 0f;
            index++;
        }
        Complete();
        return dt;
    }

    internal override bool MovesDestroyed()
    {
        if (base.MovesDestroyed()) return true;
        for (int i = index; i < steps.Count; i++)
            if (steps[i].MovesDestroyed()) return true;
        return false;
    }

    private protected override void Ended()
    {
        if (IsComplete) return;
        for (int i = index; i < steps.Count; i++) steps[i].Kill();
    }
}
