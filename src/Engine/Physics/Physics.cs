using System.Numerics;

namespace CardRealm.Engine;

/// <summary>
/// Runs bodies and trigger overlaps once per fixed step. An overlap reports enter on its first
/// step, then stay every step it lasts (the first included), then exit once. A pair's order is
/// the order its areas were made in, so the reports come in the same order every run.
/// </summary>
internal sealed class Physics
{
    private List<(TriggerArea A, TriggerArea B)> current = [];
    private List<(TriggerArea A, TriggerArea B)> next = [];
    private HashSet<(TriggerArea, TriggerArea)> currentSet = [];
    private HashSet<(TriggerArea, TriggerArea)> nextSet = [];
    private readonly List<(TriggerArea A, TriggerArea B)> released = [];
    private readonly List<TriggerArea> areas = [];
    private readonly List<Body> bodies = [];

    /// <summary>Canvas units per second squared, pointing down.</summary>
    public float Gravity { get; set; } = 980f;

    public void Step(World world, float dt)
    {
        areas.Clear();
        bodies.Clear();
        var collect = new Collector(areas, bodies);
        world.WalkLive(ref collect);

        foreach (var b in bodies)
        {
            b.Velocity -= new Vector2(0, Gravity * b.GravityScale * dt);
            var p = b.Node.Position;
            b.Node.Position = p + new Vector3(b.Velocity * dt, 0);
        }

        next.Clear();
        nextSet.Clear();
        for (int i = 0; i < areas.Count; i++)
        {
            var (amin, amax) = areas[i].Bounds();
            for (int j = i + 1; j < areas.Count; j++)
            {
                var (bmin, bmax) = areas[j].Bounds();
                if (amin.X <= bmax.X && bmin.X <= amax.X && amin.Y <= bmax.Y && bmin.Y <= amax.Y)
                {
                    var pair = Ordered(areas[i], areas[j]);
                    next.Add(pair);
                    nextSet.Add(pair);
                }
            }
        }

        // Every area's list of overlaps is up to date before the first callback runs.
        foreach (var (a, b) in current)
            if (!nextSet.Contains((a, b))) { a.OverlapList.Remove(b); b.OverlapList.Remove(a); }
        foreach (var (a, b) in next)
            if (!currentSet.Contains((a, b))) { a.OverlapList.Add(b); b.OverlapList.Add(a); }

        foreach (var (a, b) in current)
        {
            if (nextSet.Contains((a, b)) || Gone(a) || Gone(b)) continue;
            Notify(a, b, Report.Exit);
            Notify(b, a, Report.Exit);
        }
        foreach (var (a, b) in next)
        {
            if (!currentSet.Contains((a, b)))
            {
                Notify(a, b, Report.Enter);
                Notify(b, a, Report.Enter);
            }
            Notify(a, b, Report.Stay);
            Notify(b, a, Report.Stay);
        }

        (current, next) = (next, current);
        (currentSet, nextSet) = (nextSet, currentSet);
    }

    /// <summary>
    /// <paramref name="leaving"/> and its subtree are about to be destroyed: their overlaps end now,
    /// and each area that stays hears its exit while the leaving node is still whole.
    /// </summary>
    public void Release(Node leaving)
    {
        if (current.Count == 0) return;
        released.Clear();
        for (int i = current.Count - 1; i >= 0; i--)
        {
            var (a, b) = current[i];
            if (!IsUnder(a.Node, leaving) && !IsUnder(b.Node, leaving)) continue;
            released.Add((a, b));
            current.RemoveAt(i);
            currentSet.Remove((a, b));
            a.OverlapList.Remove(b);
            b.OverlapList.Remove(a);
        }
        for (int i = released.Count - 1; i >= 0; i--)
        {
            var (a, b) = released[i];
            bool aLeaves = IsUnder(a.Node, leaving), bLeaves = IsUnder(b.Node, leaving);
            if (!aLeaves && !Gone(a)) Notify(a, b, Report.Exit);
            if (!bLeaves && !Gone(b)) Notify(b, a, Report.Exit);
        }
        released.Clear();
    }

    private static (TriggerArea, TriggerArea) Ordered(TriggerArea a, TriggerArea b) => a.Id < b.Id ? (a, b) : (b, a);

    private static bool Gone(TriggerArea t) => t.Node == null || t.Node.IsDestroyed;

    private static bool IsUnder(Node? n, Node root)
    {
        for (; n != null; n = n.Parent)
            if (n == root) return true;
        return false;
    }

    private enum Report { Enter, Stay, Exit }

    private static void Notify(TriggerArea self, TriggerArea other, Report report)
    {
        var node = self.Node;
        if (node.IsDestroyed) return;
        var components = node.ComponentList;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour { Enabled: true } b) continue;
            switch (report)
            {
                case Report.Enter: b.OnTriggerEnter(other); break;
                case Report.Stay: b.OnTriggerStay(other); break;
                default: b.OnTriggerExit(other); break;
            }
        }
    }

    private struct Collector(List<TriggerArea> areas, List<Body> bodies) : INodeVisitor
    {
        public readonly bool Visit(Node node)
        {
            var components = node.ComponentList;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (!c.Enabled) continue;
                if (c is TriggerArea t) areas.Add(t);
                else if (c is Body b) bodies.Add(b);
            }
            return true;
        }
    }
}
