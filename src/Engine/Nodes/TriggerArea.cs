using System.Numerics;

namespace CardRealm.Engine;

/// <summary>
/// A rectangle that reports overlaps with other trigger areas every fixed step to the behaviours
/// on its node: enter on the first step of an overlap, stay on every step of it (the first one
/// too), exit once when it ends. An area destroyed while overlapping makes the others exit at once,
/// while its node is still whole, so an exit never hands over a destroyed node.
/// </summary>
public sealed class TriggerArea : Component
{
    private static int made;

    internal readonly int Id = Interlocked.Increment(ref made);
    internal readonly List<TriggerArea> OverlapList = [];

    /// <summary>Size of the area; zero means the node's own size.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Offset of the area's centre from the node's centre, local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The areas this one overlapped at the last fixed step, in the order the overlaps began.</summary>
    public IReadOnlyList<TriggerArea> Overlaps => OverlapList;

    /// <summary>
    /// Of the areas this one overlaps (as of the last fixed step), the one nearest
    /// <paramref name="point"/> in canvas units: an area holding the point is at distance 0, ties go to
    /// the nearer centre. Null when nothing overlaps. Use it to pick the target of a card dragged
    /// over several figures: <c>card.Require&lt;TriggerArea&gt;().NearestOverlap(World.Input.Position)</c>.
    /// </summary>
    public TriggerArea? NearestOverlap(Vector2 point)
    {
        TriggerArea? best = null;
        float bestEdge = float.MaxValue, bestCentre = float.MaxValue;
        foreach (var other in OverlapList)
        {
            if (other.Node.IsDestroyed) continue;
            var (min, max) = other.Bounds();
            var nearest = Vector2.Clamp(point, min, max);
            float edge = Vector2.DistanceSquared(point, nearest);
            float centre = Vector2.DistanceSquared(point, (min + max) / 2);
            if (edge < bestEdge || (edge == bestEdge && centre < bestCentre))
                (best, bestEdge, bestCentre) = (other, edge, centre);
        }
        return best;
    }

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
