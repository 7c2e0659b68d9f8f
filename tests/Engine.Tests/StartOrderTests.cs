/*
 * Checks that Start comes before anything else reaches a behaviour after Awake, whenever it was
 * added. Two tests let a spawner probe add nodes from within a fixed step, one adds a node between
 * frames, and one loads a scene. The probes write to one log, and the position of the Start
 * entries in it is compared with that of steps, trigger callbacks, presses or the end of the
 * frame.
 */
using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Engine.Tests;

public class StartOrderTests
{
    [Fact]
    public void Behaviours_added_in_a_step_all_start_in_tree_order_before_any_of_them_steps()
    {
        var log = new List<string>();
        var world = TestWorld.WithScene((w, root) =>
        {
            var spawner = new Probe("spawner", log);
            root.Add(new Node("spawner")).Add(spawner);
            spawner.OnFixed = () =>
            {
                // Spawns once: later fixed steps find "x" and leave.
                if (root.Find("x") != null) return;
                // "y" is added before "x", but "x" is then moved to the front. The order of adding
                // and the tree order therefore differ, and only a world that starts in tree order
                // gives x before y.
                root.Add(new Node("y")).Add(new Probe("y", log));
                var x = root.Add(new Node("x"));
                x.SetAsFirstSibling(); // before the spawner: the next pass reaches it first
                x.Add(new Probe("x", log));
            };
        });
        world.AdvanceFrames(4);

        var firstStep = log.FindIndex(l => l is "x.Fixed" or "y.Fixed" or "x.Update" or "y.Update");
        // FindIndex gives -1 if nothing stepped, and 0 would mean a step with no Start before it;
        // both fail here.
        Assert.True(firstStep > 0, string.Join(", ", log));
        // Only entries ahead of the first step count, so both starts must be done before either
        // behaviour steps.
        var starts = log.Take(firstStep).Where(l => l is "x.Start" or "y.Start").ToList();
        Assert.Equal(["x.Start", "y.Start"], starts);
    }

    [Fact]
    public void A_behaviour_added_in_a_step_starts_before_its_first_trigger_callback()
    {
        var log = new List<string>();
        var world = TestWorld.WithScene((w, root) =>
        {
            // Enemy and card have the same size and the same default position, so their areas
            // overlap as soon as the card exists.
            root.Add(new Node("enemy") { Size = new Vector2(100, 100) }).Add(new TriggerArea());
            var spawner = new Probe("spawner", log);
            root.Add(new Node("spawner")).Add(spawner);
            spawner.OnFixed = () =>
            {
                if (root.Find("card") != null) return;
                var card = root.Add(new Node("card") { Size = new Vector2(100, 100) });
                card.Add(new TriggerArea());
                card.Add(new Probe("card", log));
            };
        });
        world.AdvanceFrames(4);
        var start = log.IndexOf("card.Start");
        var stay = log.IndexOf("card.Stay:enemy");
        // Both entries must exist first: a missing Start would give -1 and pass the comparison
        // below.
        Assert.True(start >= 0 && stay >= 0, string.Join(", ", log));
        Assert.True(start < stay, string.Join(", ", log));
    }

    [Fact]
    public void A_behaviour_added_between_frames_starts_before_a_press_reaches_it()
    {
        var log = new List<string>();
        var world = TestWorld.WithScene((w, root) => { });
        world.AdvanceFrames(2);
        var button = world.Root!.Add(new Node("btn") { Size = new Vector2(100, 50) });
        button.Add(new PointerHandler { Down = _ => log.Add("btn.Down") });
        button.Add(new Probe("btn", log));
        // The press waits for the next frame, which runs Start before delivering it. The handler
        // must not see it earlier, although it was added before the probe.
        world.PointerDown(Vector2.Zero);
        world.AdvanceFrames(1);
        Assert.Equal(["btn.Awake", "btn.Start", "btn.Down"], log.Take(3));
    }

    [Fact]
    public void A_loaded_scene_has_run_Awake_and_Start_before_its_first_frame_is_drawn()
    {
        var log = new List<string>();
        var world = TestWorld.WithScene((w, root) => { });
        world.Scenes.Register("Map", (w, root) =>
        {
            root.Add(new Node("map")).Add(new Probe("map", log));
            root.Add(new Node("off")).Add(new Probe("off", log));
            // An inactive node still gets Awake with its scene, but no Start.
            root.Get("off").SetActive(false);
        });
        world.LoadScene("Map");
        world.Step(GameTime.FrameSeconds); // the frame that switches: the desktop draws right after it
        // The whole log is compared, so the frame that switches must not run a fixed step or an
        // Update on the new scene.
        Assert.Equal(["map.Awake", "off.Awake", "map.Start"], log);
    }
}
