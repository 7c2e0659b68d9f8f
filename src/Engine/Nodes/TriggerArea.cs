using System.Numerics;

namespace CardRealm.Engine;

/// <summary>
/// A rectangle that reports overlaps with other trigger areas every fixed step to the
/// behaviours on its node: stay while they overlap, exit once when they stop.
/// </summary>
public sealed class TriggerArea : Component
{
    /// <summary>Size of the area; zero means the node's own size.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Offset of the area's centre from the node's centre, local units.</summary>
    public Vector2 Offset { get; set; }

    internal (Vector2 Min, Vector2 Max) Bounds() => Node.WorldBounds(Size == Vector2.Zero ? Node.Size : Size, Offset);
}

/// <summary>A thrown object: each fixed step gravity pulls its velocity down and the velocity moves it.</summary>
public sealed class Body : Component
{
    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Multiplies the world's gravity; 0 floats.</summary>
    public float GravityScale { get; set; } = 1f;
}
