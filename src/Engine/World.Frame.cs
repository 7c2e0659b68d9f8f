namespace CardRealm.Engine;

public sealed partial class World
{
    /// <summary>
    /// Runs one displayed frame of <paramref name="realSeconds"/> of real time. A frame that throws
    /// rolls back every store write it made (the profile keeps the last whole frame), marks the world
    /// <see cref="HasCrashed"/> and lets the exception go on to the caller.
    /// </summary>
    public void Step(double realSeconds)
    {
        Current = this;
        try
        {
            RunFrame(realSeconds);
        }
        catch
        {
            HasCrashed = true;
            Store.Rollback();
            throw;
        }
    }

    private void RunFrame(double realSeconds)
    {
        Files.CompletePending();

        StartPending();
        Keys.BeginFrame();
        Input.BeginFrame();
        while (inputQueue.Count > 0)
        {
            Dispatch(inputQueue.Dequeue());
            StartPending();
        }
        Input.RefreshHover();
        FlushDestroyed();

        int steps = Time.BeginFrame(realSeconds);
        for (int i = 0; i < steps; i++)
        {
            ForEachBehaviour(static b => b.FixedUpdate());
            StartPending();
            physics.Step(this, GameTime.FixedDeltaTime);
            FlushDestroyed();
            // A pause asked for inside a step takes effect at once: no further step, no scaled motion.
            if (Time.TimeScale <= 0) { Time.Halt(i + 1); break; }
        }

        ForEachBehaviour(static b => b.Update());
        FlushDestroyed();

        Coroutines.Resume();
        FlushDestroyed();

        float scaled = Time.TimeScale <= 0 ? 0f : Time.DeltaTime;
        Tweens.Advance(scaled, Time.UnscaledDeltaTime);
        AdvanceAnimators(scaled, Time.UnscaledDeltaTime);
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

    // ---- the passes ----

    /// <summary>Walks the scene and then the overlay with <paramref name="visitor"/>, in drawing order.</summary>
    internal void WalkLive<T>(ref T visitor) where T : struct, INodeVisitor
    {
        if (Root != null) TreeWalk.Walk(Root, ref visitor);
        TreeWalk.Walk(persistent, ref visitor);
    }

    private void ForEachBehaviour(Action<Behaviour> call)
    {
        StartPending();
        scratch.Clear();
        var collect = new BehaviourCollector(scratch);
        WalkLive(ref collect);
        for (int i = 0; i < scratch.Count; i++)
        {
            var b = scratch[i];
            // One turned on or enabled during this pass starts before the next pass and steps from there.
            if (!b.Started || b.Node.IsDestroyed || !b.Enabled || !b.Node.ActiveInHierarchy) continue;
            call(b);
        }
        scratch.Clear();
    }

    private void AdvanceAnimators(float scaled, float unscaled)
    {
        var animators = animatorScratch;
        animators.Clear();
        var collect = new AnimatorCollector(animators);
        WalkLive(ref collect);
        for (int i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            if (!a.Node.IsDestroyed) a.Advance(a.Unscaled ? unscaled : scaled);
        }
        animators.Clear();
    }
}
