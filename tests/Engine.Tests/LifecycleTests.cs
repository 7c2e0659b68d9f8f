/*
 * Pins down when the world calls a behaviour's hooks as nodes are built, added late, deactivated,
 * destroyed or replaced by a scene load. Probe behaviours write their hook names into a list, and
 * the tests check the order and number of entries after running frames. Awake comes as soon as a
 * tree is complete, Start waits for a frame, and destruction and scene changes wait for the end of
 * a pass or frame. The log is often cleared after setup so that only later hooks are judged.
 */
using CardRealm.Engine;

namespace CardRealm.Engine.Tests;

public class LifecycleTests
{
    [Fact]
    public void Hooks_run_awake_then_start_then_steps_in_tree_order()
    {
        var log = new List<string>();
        var world = TestWorld.WithScene((w, root) =>
        {
            var a = root.Add(new Node("a"));
            a.Add(new Probe("a", log));
            a.Add(new Node("a1")).Add(new Probe("a1", log));
            root.Add(new Node("b")).Add(new Probe("b", log));
        });

        // Awake runs once the scene tree is complete, in tree order, before any Start.
        Assert.Equal(["a.Awake", "a1.Awake", "b.Awake"], log.Take(3));
        // Drops the setup entries, so an Awake counted at the end would be a second one.
        log.Clear();
        world.AdvanceFrames(2); // 2/60 s: one fixed step per frame at most
        // All fixed steps come before the first Update: the tree is walked once per kind of step,
        // not once per node. Start entries are filtered out so that they cannot shift the six
        // compared.
        Assert.Equal(["a.Fixed", "a1.Fixed", "b.Fixed", "a.Update", "a1.Update", "b.Update"],
            log.Where(l => !l.EndsWith("Start")).Take(6));
        Assert.Equal(0, log.Count(l => l.EndsWith(".Awake")));
    }

    [Fact]
    public void Awake_sees_the_whole_scene_and_the_whole_template_even_when_added_first()
    {
        var world = TestWorld.WithScene((w, root) =>
        {
            // The Finder is added while "later/part" does not exist yet. It can find it only if
            // Awake waits until the builder has returned.
            root.Add(new Node("controller")).Add(new Finder("later/part"));
            root.Add(new Node("later")).Add(new Node("part"));
        });
        Assert.True(world.Get("controller").Require<Finder>().Found);

        // The same rule for templates: "inner" is added after the Finder, so Awake must not run
        // before this delegate has returned its node.
        world.Templates.Register("Pre/t", w =>
        {
            var n = new Node("t");
            n.Add(new Finder("inner"));
            n.Add(new Node("inner"));
            return n;
        });
        Assert.True(world.Instantiate("Pre/t", world.Root!).Require<Finder>().Found);
    }

    private sealed class Finder(string path) : Behaviour
    {
        public bool Found;
        /// <summary>
        /// Looks below its own node first, which finds "inner", then below the parent, which finds
        /// "later/part" because "later" is a sibling of "controller".
        /// </summary>
        public override void Awake() => Found = Node.Find(path) != null || Node.Parent?.Find(path) != null;
    }

    [Fact]
    public void Start_runs_once_before_the_first_step_of_a_behaviour_added_later()
    {
        var log = new List<string>();
        var world = TestWorld.WithScene((w, root) => { });
        world.AdvanceFrames(3);
        var late = world.Root!.Add(new Node("late"));
        late.Add(new Probe("late", log));
        // In a live world, Add runs Awake immediately, while Start is still outstanding until a
        // frame runs.
        Assert.Equal(["late.Awake"], log);
        world.AdvanceFrames(3);
        Assert.Equal(1, log.Count(l => l == "late.Start"));
        // IndexOf gives -1 for a missing entry, but the count above proves that Start is present,
        // so the comparison cannot pass by accident.
        Assert.True(log.IndexOf("late.Start") < log.IndexOf("late.Update"));
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_pass_and_calls_OnDestroy_for_the_subtree()
    {
        var log = new List<string>();
        Node? victim = null;
        bool foundDuringPass = false;
        var world = TestWorld.WithScene((w, root) =>
        {
            victim = root.Add(new Node("victim"));
            victim.Add(new Node("child")).Add(new Probe("child", log));
            var killer = new Probe("killer", log);
            root.Add(new Node("killer")).Add(killer);
            killer.OnFixed = () =>
            {
                // Without this return, a later pass could repeat the call and overwrite
                // foundDuringPass with false once the node is gone.
                if (victim.IsDestroyPending) return;
                w.Destroy(victim);
                // Read right after Destroy, inside the same pass: the subtree can still be looked
                // up and is only marked as pending.
                foundDuringPass = w.Find("victim/child") != null && !victim.IsDestroyed;
            };
        });
        log.Clear();
        world.AdvanceFrames(2);

        Assert.True(foundDuringPass, "a node destroyed mid-pass is still found until the pass ends");
        Assert.True(victim!.IsDestroyed);
        Assert.Null(world.Find("victim"));
        Assert.Contains("child.Destroy", log);
        // The child ran in the pass where it was destroyed (it comes first in tree order), and never after.
        var destroyAt = log.IndexOf("child.Destroy");
        Assert.DoesNotContain(log.Skip(destroyAt + 1), l => l.StartsWith("child."));
    }

    [Fact]
    public void Loading_a_scene_happens_at_the_end_of_the_frame_and_destroys_the_old_one()
    {
        var log = new List<string>();
        var world = TestWorld.WithScene((w, root) => root.Add(new Node("old")).Add(new Probe("old", log)));
        world.Scenes.Register("T", (w, root) => root.Add(new Node("new")).Add(new Probe("new", log)));

        world.LoadScene("T");
        // LoadScene only records the request, so the old name stays until a frame has run.
        Assert.Equal("S", world.SceneName);
        world.AdvanceFrames(1);

        Assert.Equal("T", world.SceneName);
        Assert.NotNull(world.Find("new"));
        Assert.Contains("old.Destroy", log);
        // The old tree is torn down before the new one wakes, so behaviours of two scenes do not
        // overlap.
        Assert.True(log.IndexOf("old.Destroy") < log.IndexOf("new.Awake"));
        // An unknown name fails in the call itself and not later, at the switch.
        Assert.Throws<KeyNotFoundException>(() => world.LoadScene("Nowhere"));
    }

    [Fact]
    public void Inactive_nodes_get_no_steps_and_templates_build_under_a_parent()
    {
        var log = new List<string>();
        var world = TestWorld.WithScene((w, root) => root.Add(new Node("off")).Add(new Probe("off", log)));
        world.Templates.Register("Pre/thing", w => { var n = new Node("thing"); n.Add(new Node("part")); return n; });
        world.Get("off").SetActive(false);
        // Removes the hooks that ran while the node was still active; from here on an inactive
        // node must add nothing.
        log.Clear();
        world.AdvanceFrames(3);
        Assert.Empty(log);

        // The position is applied to the node the template returns, and its children come along
        // under the given parent.
        var made = world.Instantiate("Pre/thing", world.Root!, new System.Numerics.Vector3(5, 6, 0));
        Assert.Equal(new System.Numerics.Vector3(5, 6, 0), made.Position);
        Assert.NotNull(world.Find("thing/part"));
    }
}
