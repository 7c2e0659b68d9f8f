using System.Numerics;

namespace CardRealm.Engine;

public sealed partial class World
{
    /// <summary>Runs one displayed frame of <paramref name="realSeconds"/> of real time.</summary>
    public void Step(double realSeconds)
    {
        Current = this;
        Files.CompletePending();

        while (inputQueue.Count > 0) inputQueue.Dequeue()();
        FlushDestroyed();

        int steps = Time.BeginFrame(realSeconds);
        for (int i = 0; i < steps; i++)
        {
            ForEachBehaviour(static b => b.FixedUpdate());
            physics.Step(Roots, GameTime.FixedDeltaTime);
            FlushDestroyed();
        }

        ForEachBehaviour(static b => b.Update());
        FlushDestroyed();

        Coroutines.Resume();
        FlushDestroyed();

        Tweens.Advance(Time.DeltaTime);
        AdvanceAnimators(Time.DeltaTime);
        FlushDestroyed();

        if (pendingScene != null) SwitchScene();
        Store.Commit();
    }

    /// <summary>Runs <paramref name="frames"/> frames of 1/60 s each.</summary>
    public void AdvanceFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Step(GameTime.FrameSeconds);
    }

    /// <summary>Runs frames of 1/60 s until <paramref name="seconds"/> of real time have passed.</summary>
    public void AdvanceSeconds(double seconds) => AdvanceFrames((int)Math.Ceiling(seconds / GameTime.FrameSeconds - 1e-6));

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails naming <paramref name="what"/> after <paramref name="maxSeconds"/>.</summary>
    public void StepUntil(Func<bool> condition, double maxSeconds, string what)
    {
        int frames = (int)Math.Ceiling(maxSeconds / GameTime.FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return;
            Step(GameTime.FrameSeconds);
        }
        if (!condition()) throw new TimeoutException($"waited {maxSeconds} s of game time for {what}");
    }

    // ---- input: queued, handled at the start of the next frame ----

    public void PointerDown(Vector2 p) => inputQueue.Enqueue(() => Input.Down(p));
    public void PointerMove(Vector2 p) => inputQueue.Enqueue(() => Input.Move(p));
    public void PointerUp(Vector2 p) => inputQueue.Enqueue(() => Input.Up(p));
    public void Wheel(Vector2 p, float amount) => inputQueue.Enqueue(() => Input.Scroll(p, amount));

    public void PointerDown(float x, float y) => PointerDown(new Vector2(x, y));
    public void PointerMove(float x, float y) => PointerMove(new Vector2(x, y));
    public void PointerUp(float x, float y) => PointerUp(new Vector2(x, y));

    /// <summary>A player's tap: down, a frame, up, a frame.</summary>
    public void Click(Vector2 p)
    {
        PointerDown(p);
        AdvanceFrames(1);
        PointerUp(p);
        AdvanceFrames(1);
    }

    /// <summary>Taps the centre of the node at <paramref name="path"/>.</summary>
    public void Click(string path) => Click(Get(path).WorldPosition);

    /// <summary>A player's drag from <paramref name="from"/> to <paramref name="to"/> over <paramref name="frames"/> frames.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, bool release = true)
    {
        PointerDown(from);
        AdvanceFrames(1);
        for (int i = 1; i <= frames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            AdvanceFrames(1);
        }
        if (!release) return;
        PointerUp(to);
        AdvanceFrames(1);
    }

    // ---- the passes ----

    private void ForEachBehaviour(Action<Behaviour> call)
    {
        scratch.Clear();
        foreach (var r in Roots) Collect(r, scratch);
        foreach (var b in scratch)
        {
            if (b.Node.IsDestroyed || !b.Enabled || !b.Node.ActiveInHierarchy) continue;
            if (!b.Started)
            {
                b.Started = true;
                b.Start();
                if (b.Node.IsDestroyed || !b.Enabled || !b.Node.ActiveInHierarchy) continue;
            }
            call(b);
        }
    }

    private static void Collect(Node n, List<Behaviour> into)
    {
        if (!n.ActiveSelf || n.IsDestroyed) return;
        foreach (var c in n.Components)
            if (c is Behaviour b) into.Add(b);
        foreach (var child in n.Children) Collect(child, into);
    }

    private void AdvanceAnimators(float dt)
    {
        if (dt <= 0) return;
        var animators = animatorScratch;
        animators.Clear();
        foreach (var r in Roots) CollectAnimators(r, animators);
        foreach (var a in animators)
            if (!a.Node.IsDestroyed) a.Advance(dt);
    }

    private static void CollectAnimators(Node n, List<Animator> into)
    {
        if (!n.ActiveSelf || n.IsDestroyed) return;
        foreach (var c in n.Components)
            if (c is Animator { Enabled: true, IsPlaying: true } a) into.Add(a);
        foreach (var child in n.Children) CollectAnimators(child, into);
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
        foreach (var c in n.Descendants().Prepend(n).ToList()) Retire(c);
        n.Parent?.RemoveChildInternal(n);
        n.ClearParentInternal();
    }

    private void Retire(Node n)
    {
        if (n.IsDestroyed) return;
        foreach (var c in n.Components)
            if (c is Behaviour { Awoken: true } b) b.OnDestroy();
        n.IsDestroyed = true;
        Tweens.KillTarget(n);
        n.World = null;
    }

    private void SwitchScene()
    {
        var name = pendingScene!;
        pendingScene = null;
        if (Root != null)
        {
            foreach (var n in Root.Descendants().Prepend(Root).ToList()) Retire(n);
        }
        Input.Reset();
        // The scene is built detached and then attached whole, so every Awake sees the complete tree.
        var root = new Node(name);
        Root = root;
        Scenes.Get(name)(this, root);
        Attach(root);
        FlushDestroyed();
    }
}
