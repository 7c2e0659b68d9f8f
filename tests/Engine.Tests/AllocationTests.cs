/*
 * Runs a crowded scene and requires that, once warmed up, stepping it allocates no memory on the
 * current thread. Busy components drive the per-frame hooks, a coroutine and path lookups, while
 * animators, tweens and pointer moves add the engine's own work. The allocation counter is read
 * around 100 frames that follow 120 unmeasured ones.
 */
using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Engine.Tests;

public class AllocationTests
{
    /// <summary>What a fight's figures do every frame: count steps, find a part by path, wait a frame in a routine, watch overlaps.</summary>
    private sealed class Busy : Behaviour
    {
        public int Steps, Frames, Overlaps;

        public override void Start() => StartCoroutine(Tick());
        public override void FixedUpdate() => Steps++;
        public override void Update()
        {
            Frames++;
            // Throwing makes a failed lookup visible, so the test cannot pass by measuring a
            // search that finds nothing.
            if (Node.Parent!.Find("n0/label") == null) throw new InvalidOperationException("a path lookup failed");
        }
        public override void OnTriggerStay(TriggerArea other) => Overlaps++;

        private IEnumerator<object?> Tick()
        {
            while (true) yield return null;
        }
    }

    [Fact]
    public void A_busy_scene_allocates_nothing_per_frame_after_warm_up()
    {
        var world = TestWorld.WithScene((w, root) =>
        {
            var layer = root.Add(new Node("layer"));
            for (int i = 0; i < 40; i++)
            {
                // Nodes 60 wide stand 20 apart, so neighbours overlap and the stay callbacks keep
                // firing.
                var n = layer.Add(new Node("n" + i) { Position = new Vector3(i * 20 - 400, 0, 0), Size = new Vector2(60, 60) });
                n.Add(new Busy());
                n.Add(new TriggerArea());
                n.Add(new Image { Sprite = "x" });
                n.Add(new Animator());
                n.Add(new Node("label")).Add(new Label());
            }
            var button = root.Add(new Node("btn") { Size = new Vector2(200, 80) });
            button.Add(new Button(() => { }));
        });
        world.Animations.Set("idle", 0.3f, loop: true);
        var layerNode = world.Get("layer");
        foreach (var n in layerNode.Children)
        {
            n.Require<Animator>().Play("idle", -1);
            // 100 seconds outlast the 220 frames, so the tweens are still running while memory is
            // measured.
            n.Get("label").MoveTo(new Vector3(0, 50, 0), 100f);
        }
        layerNode.RotateTo(30, 100f).SetUnscaled();

        void Frame(int i)
        {
            world.PointerMove(new Vector2(i % 50, 10)); // over the button and off it again
            world.Step(GameTime.FrameSeconds);
        }

        for (int i = 0; i < 120; i++) Frame(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Frame(i);
        // Taken before the assertions, whose message strings allocate too.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        var busy = world.Get("layer/n0").Require<Busy>();
        // Guards against a false pass: a scene that did not run would allocate nothing either.
        Assert.True(busy.Steps > 100 && busy.Overlaps > 100, "the scene was really busy");
        Assert.True(bytes == 0, $"{bytes / 100.0:0.#} bytes per frame");
    }
}
