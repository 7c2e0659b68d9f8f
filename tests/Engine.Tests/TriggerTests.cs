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
            var card = root.Add(new Node("card") { Position = new Vector3(-300, 0, 0), Size = new Vector2(100, 100) });
            card.Add(new TriggerArea());
            card.Add(new Probe("card", log));
            var enemy = root.Add(new Node("enemy") { Position = new Vector3(0, 0, 0) });
            enemy.Add(new TriggerArea { Size = new Vector2(200, 300) });
        });
        var card = world.Get("card");
        log.Clear();
        world.AdvanceFrames(6); // 5 steps apart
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
            var a = root.Add(new Node("a") { Size = new Vector2(50, 50) });
            a.Add(new TriggerArea());
            a.Add(new Probe("a", log));
            root.Add(new Node("b") { Size = new Vector2(50, 50) }).Add(new TriggerArea());
        });
        world.AdvanceFrames(3);
        world.Destroy(world.Get("b"));
        log.Clear();
        world.AdvanceFrames(3);
        Assert.Equal(1, log.Count(l => l == "a.Exit:b"));
    }

    [Fact]
    public void A_thrown_body_rises_and_falls_under_gravity()
    {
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
