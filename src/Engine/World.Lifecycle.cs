namespace CardRealm.Engine;

public sealed partial class World
{
    private bool startsDue;

    internal void Attach(Node subtree)
    {
        SetWorld(subtree);
        AwakeTree(subtree);
    }

    private void SetWorld(Node n)
    {
        n.World = this;
        var children = n.ChildList;
        for (int i = 0; i < children.Count; i++) SetWorld(children[i]);
    }

    private void AwakeTree(Node n)
    {
        foreach (var c in n.Components.ToArray())
            if (c is Behaviour b) AwakeBehaviour(b);
        foreach (var child in n.Children.ToArray())
            if (child.World == this) AwakeTree(child);
    }

    internal void AwakeBehaviour(Behaviour b)
    {
        if (b.Awoken) return;
        b.Awoken = true;
        startsDue = true;
        b.Awake();
    }

    /// <summary>A behaviour may now be ready to start (it was added, turned on or enabled).</summary>
    internal void MarkStartsDue() => startsDue = true;

    /// <summary>
    /// Starts every awake, active, enabled behaviour that has not started, in tree order, before the
    /// next pass, trigger callback or pointer event can reach any of them. Behaviours made by a
    /// <c>Start</c> are started in the same call.
    /// </summary>
    private void StartPending()
    {
        while (startsDue)
        {
            startsDue = false;
            startScratch.Clear();
            var collect = new BehaviourCollector(startScratch);
            WalkLive(ref collect);
            for (int i = 0; i < startScratch.Count; i++)
            {
                var b = startScratch[i];
                if (b.Started || !b.Awoken || !b.Enabled || b.Node.IsDestroyed || !b.Node.ActiveInHierarchy) continue;
                b.Started = true;
                b.Start();
            }
        }
        startScratch.Clear();
    }

    private void FlushDestroyed()
    {
        while (pendingDestroy.Count > 0)
        {
            var batch = pendingDestroy.ToArray();
            pendingDestroy.Clear();
            foreach (var n in batch) DestroyNow(n);
        }
    }

    private void DestroyNow(Node n)
    {
        if (n.IsDestroyed) return;
        // The survivors of an overlap hear of its end while the leaving node is still whole.
        physics.Release(n);
        RetireSubtree(n);
        n.Parent?.RemoveChildInternal(n);
        n.ClearParentInternal();
        Tweens.KillDestroyed();
    }

    private void RetireSubtree(Node n)
    {
        retireScratch.Clear();
        Gather(n, retireScratch);
        var nodes = retireScratch.ToArray();
        retireScratch.Clear();
        foreach (var node in nodes) Retire(node);

        static void Gather(Node n, List<Node> into)
        {
            into.Add(n);
            var children = n.ChildList;
            for (int i = 0; i < children.Count; i++) Gather(children[i], into);
        }
    }

    private void Retire(Node n)
    {
        if (n.IsDestroyed) return;
        var components = n.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { Awoken: true } b) b.OnDestroy();
        n.IsDestroyed = true;
        n.World = null;
    }

    private void SwitchScene()
    {
        var name = pendingScene!;
        pendingScene = null;
        var old = Root;
        if (old != null)
        {
            RetireSubtree(old);
            Tweens.KillDestroyed();
            Tweens.KillScene(old);
        }
        Input.Reset();
        Log.Write("scene = " + name);
        // The scene is built detached and then attached whole, so every Awake sees the complete tree.
        var root = new Node(name);
        Root = root;
        Scenes.Get(name)(this, root);
        Attach(root);
        // Started now, so the first frame the desktop draws of the new scene is its finished opening.
        StartPending();
        FlushDestroyed();
    }
}
