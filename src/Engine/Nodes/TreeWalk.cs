namespace CardRealm.Engine;

/// <summary>What a tree walk does at each live, active node; false keeps it out of that node's children.</summary>
internal interface INodeVisitor
{
    bool Visit(Node node);
}

/// <summary>
/// The one walk of the live tree that every per-frame pass shares (behaviours, starts, animators,
/// bodies and triggers, the pointer hit test): depth first in child order, skipping inactive and
/// destroyed nodes. The visitor is a struct passed by reference, so a walk allocates nothing.
/// Visitors only look; nothing the walk visits may change the tree while it runs.
/// </summary>
internal static class TreeWalk
{
    public static void Walk<T>(Node node, ref T visitor) where T : struct, INodeVisitor
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        if (!visitor.Visit(node)) return;
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++) Walk(children[i], ref visitor);
    }
}

/// <summary>Collects the behaviours of every active node, in tree order.</summary>
internal struct BehaviourCollector(List<Behaviour> into) : INodeVisitor
{
    public readonly bool Visit(Node node)
    {
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b) into.Add(b);
        return true;
    }
}

/// <summary>Collects the enabled animators that are playing.</summary>
internal struct AnimatorCollector(List<Animator> into) : INodeVisitor
{
    public readonly bool Visit(Node node)
    {
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Animator { Enabled: true, IsPlaying: true } a) into.Add(a);
        return true;
    }
}
