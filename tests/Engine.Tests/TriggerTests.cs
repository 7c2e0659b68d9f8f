/*
 * Checks trigger overlaps and thrown bodies, both of which move on in fixed steps and not in
 * frames. The tests place nodes with trigger areas, move or destroy one of them, run some frames
 * and then read the events a listener logged. Frame counts matter here: 6 frames are 0.1 s, which
 * is 5 fixed steps. TriggerTests counts entries from a Probe, and TriggerEventTests compares the
 * exact order of events from its own Watcher.
 */
using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Engine.Tests;

public class TriggerTests
{
    [Fact]
    public void Overlapping_areas_report_stay_every_step_and_exit_once()
    {
        var log = new List<string>();
        var world = TestWorld.WithScene((w, root) =>
        {
            // The card's area sets no size and takes the node's 100 x 100, so it spans -350 to
            // -250 in X. The enemy's area has its own size and spans -100 to 100.
            var card = root.Add(new Node("card") { Position = new Vector3(-300, 0, 0), Size = new Vector2(100, 100) });
            card.Add(new TriggerArea());
            card.Add(new Probe("card", log));
            var enemy = root.Add(new Node("enemy") { Position = new Vector3(0, 0, 0) });
            enemy.Add(new TriggerArea { Size = new Vector2(200, 300) });
        });
        var card = world.Get("card");
        log.Clear();
        world.AdvanceFrames(6); // 5 steps apart
        // Trigger entries hold a colon, as in "card.Stay:enemy", while plain update entries do
        // not, so this rules out trigger events before the move.
        Assert.DoesNotContain(log, l => l.Contains(':'));

        card.Position = new Vector3(-120, 0, 0); // edges at -70 and -100: overlapping
        log.Clear();
        world.AdvanceFrames(6);
        Assert.Equal(5, log.Count(l => l == "card.Stay:enemy"));

        card.Position = new Vector3(-300, 0, 0);
        log.Clear();
        world.AdvanceFrames(6);
        Assert.Equal(1, log.Count(l => l == "card.Exit:enemy"));
        Assert.DoesNotContain("card.Stay:enemy", log);
    }

    [Fact]
    public void A_destroyed_area_ends_its_overlap()
    {
        var log = new List<string>();
        var world = TestWorld.WithScene((w, root) =>
        {
            // Both nodes keep the default position, so their areas overlap from the start.
            var a = root.Add(new Node("a") { Size = new Vector2(50, 50) });
            a.Add(new TriggerArea());
            a.Add(new Probe("a", log));
            root.Add(new Node("b") { Size = new Vector2(50, 50) }).Add(new TriggerArea());
        });
        world.AdvanceFrames(3);
        // The log is cleared after Destroy, so the exit counted below has to come from the frames
        // that follow and not from within this call.
        world.Destroy(world.Get("b"));
        log.Clear();
        world.AdvanceFrames(3);
        Assert.Equal(1, log.Count(l => l == "a.Exit:b"));
    }

    [Fact]
    public void A_thrown_body_rises_and_falls_under_gravity()
    {
        // The speed of 490 falls to zero after 490 / 980 = 0.5 s, at an ideal height of 122.5.
        // Stepping by 0.02 s lands a few units off, at 117.6 if speed is updated before position,
        // which is why the ranges are wide.
        var world = TestWorld.WithScene((w, root) =>
            root.Add(new Node("num")).Add(new Body { Velocity = new Vector2(50, 490), GravityScale = 1 }));
        world.Gravity = 980;
        var num = world.Get("num");
        world.AdvanceSeconds(0.5); // 25 steps: at the top of its arc
        var top = num.Position.Y;
        Assert.InRange(top, 115, 130);
        Assert.InRange(num.Position.X, 24, 26);
        world.AdvanceSeconds(0.5);
        Assert.InRange(num.Position.Y, -10, 10);
    }
}

public class TriggerEventTests
{
    /// <summary>Records enter, stay and exit with whether the other side was still alive.</summary>
    private sealed class Watcher(List<string> log) : Behaviour
    {
        public override void OnTriggerEnter(TriggerArea other) => log.Add("enter:" + other.Node.Name);
        public override void OnTriggerStay(TriggerArea other) => log.Add("stay:" + other.Node.Name);
        /// <summary>
        /// The text is built while the exit is being delivered, so it records the other node's
        /// state at that moment.
        /// </summary>
        public override void OnTriggerExit(TriggerArea other) =>
            log.Add($"exit:{other.Node.Name}:{(other.Node.IsDestroyed || other.Node.World == null ? "destroyed" : "alive")}");
    }

    /// <summary>
    /// The card starts clear of the enemies, so the log is empty on return. The enemies are 110
    /// wide and 120 apart: they span -55 to 55, 65 to 175 and 185 to 295, with gaps of 10.
    /// </summary>
    private static (World, Node Card, List<string> Log) Setup()
    {
        var log = new List<string>();
        var world = TestWorld.WithScene((w, root) =>
        {
            var card = root.Add(new Node("card") { Position = new Vector3(-500, 0, 0), Size = new Vector2(100, 140) });
            card.Add(new TriggerArea());
            card.Add(new Watcher(log));
            for (int i = 0; i < 3; i++)
                root.Add(new Node("enemy" + i) { Position = new Vector3(i * 120, 0, 0), Size = new Vector2(110, 200) }).Add(new TriggerArea());
        });
        return (world, world.Get("card"), log);
    }

    [Fact]
    public void An_overlap_enters_on_its_first_step_stays_and_exits_once()
    {
        var (world, card, log) = Setup();
        card.Position = new Vector3(-100, 0, 0); // reaches enemy0 only
        world.AdvanceFrames(6); // five steps
        // The step that enters also reports a stay, so five steps give one enter and five stays.
        Assert.Equal(["enter:enemy0", "stay:enemy0", "stay:enemy0", "stay:enemy0", "stay:enemy0", "stay:enemy0"], log);
        log.Clear();
        card.Position = new Vector3(-500, 0, 0);
        world.AdvanceFrames(6);
        Assert.Equal(["exit:enemy0:alive"], log);
    }

    [Fact]
    public void A_destroyed_target_exits_while_it_is_still_whole()
    {
        var (world, card, log) = Setup();
        card.Position = new Vector3(-100, 0, 0);
        world.AdvanceFrames(3);
        world.Destroy(world.Get("enemy0"));
        log.Clear();
        world.AdvanceFrames(6);
        // Destroying the target does not take it away before its exit is delivered: the listener
        // still finds the node in its world, and can read it.
        Assert.Equal(["exit:enemy0:alive"], log);
    }

    /// <summary>
    /// The enemies' centres are at 0, 120 and 240, so the halfway points are 60 and 180. The
    /// pointers 62 and 178 lie just inside enemy1's share.
    /// </summary>
    [Theory]
    [InlineData(-5f, "enemy0")]
    [InlineData(62f, "enemy1")]
    [InlineData(178f, "enemy1")]
    [InlineData(250f, "enemy2")]
    public void A_card_over_several_targets_finds_the_one_nearest_the_pointer(float pointerX, string nearest)
    {
        var (world, card, _) = Setup();
        card.Position = new Vector3(120, 0, 0); // -30..270: over all three enemies
        card.Size = new Vector2(300, 140);
        world.AdvanceFrames(3);
        var area = card.Require<TriggerArea>();
        Assert.Equal(3, area.Overlaps.Count);
        Assert.Equal(nearest, area.NearestOverlap(new Vector2(pointerX, 10))?.Node.Name);
        card.Position = new Vector3(-500, 0, 0);
        world.AdvanceFrames(2);
        // Once a fixed step has dropped the overlaps, there is no nearest one and the result is
        // null.
        Assert.Null(area.NearestOverlap(new Vector2(pointerX, 10)));
    }
}
