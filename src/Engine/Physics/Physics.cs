using System.Numerics;

namespace CardRealm.Engine;

/// <summary>Runs bodies and trigger overlaps once per fixed step.</summary>
internal sealed class Physics
{
    private HashSet<(TriggerArea, TriggerArea)> overlapping = [];
    private HashSet<(TriggerArea, TriggerArea)> now = [];
    private readonly List<TriggerArea> areas = [];
    private readonly List<Body> bodies = [];

    /// <summary>Canvas units per second squared, pointing down.</summary>
    public float Gravity { get; set; } = 980f;

    public void Step(IEnumerable<Node> roots, float dt)
    {
        areas.Clear();
        bodies.Clear();
        foreach (var r in roots) Collect(r);

        foreach (var b in bodies)
        {
            b.Velocity -= new Vector2(0, Gravity * b.GravityScale * dt);
            var p = b.Node.Position;
            b.Node.Position = p + new Vector3(b.Velocity * dt, 0);
        }

        now.Clear();
        for (int i = 0; i < areas.Count; i++)
        {
            var (amin, amax) = areas[i].Bounds();
            for (int j = i + 1; j < areas.Count; j++)
            {
                var (bmin, bmax) = areas[j].Bounds();
                if (amin.X <= bmax.X && bmin.X <= amax.X && amin.Y <= bmax.Y && bmin.Y <= amax.Y)
                    now.Add((areas[i], areas[j]));
            }
        }
        foreach (var pair in overlapping)
            if (!now.Contains(pair) && !now.Contains((pair.Item2, pair.Item1)))
            {
                Notify(pair.Item1, pair.Item2, stay: false);
                Notify(pair.Item2, pair.Item1, stay: false);
            }
        (overlapping, now) = (now, overlapping);
        foreach (var pair in overlapping)
        {
            Notify(pair.Item1, pair.Item2, stay: true);
            Notify(pair.Item2, pair.Item1, stay: true);
        }
    }

    private void Collect(Node n)
    {
        if (!n.ActiveSelf || n.IsDestroyed) return;
        foreach (var c in n.Components)
        {
            if (!c.Enabled) continue;
            if (c is TriggerArea t) areas.Add(t);
            else if (c is Body b) bodies.Add(b);
        }
        foreach (var child in n.Children) Collect(child);
    }

    private static void Notify(TriggerArea self, TriggerArea other, bool stay)
    {
        if (self.Node.IsDestroyed) return;
        foreach (var c in self.Node.Components.ToArray())
        {
            if (c is not Behaviour { Enabled: true } b) continue;
            if (stay) b.OnTriggerStay(other);
            else b.OnTriggerExit(other);
        }
    }
}
