/*
 * Feeds mouse state to an input pump between frames and checks that a scene's button sees whole
 * clicks. WithButton builds a world with one button whose handlers write to a shared log; each
 * test feeds the pump, advances frames and compares the log, so the order of its entries matters
 * as much as their number.
 */
using System.Numerics;
using CardRealm.Desktop.Hosting;
using CardRealm.Engine;

namespace CardRealm.Desktop.Tests;

public class InputPumpTests
{
    private static (World, List<string>) WithButton()
    {
        var log = new List<string>();
        var world = new World();
        world.Scenes.Register("S", (w, root) =>
        {
            // The node spans 150 to each side and 45 up and down around (0, -120), so the point
            // (10, -110) used below lies inside it.
            var b = root.Add(new Node("btn") { Position = new Vector3(0, -120, 0), Size = new Vector2(300, 90) });
            b.Add(new Button(() => log.Add("click")));
            b.Add(new PointerHandler { Down = _ => log.Add("down"), Up = _ => log.Add("up") });
        });
        world.LoadScene("S");
        world.AdvanceFrames(1);
        return (world, log);
    }

    [Theory]
    [InlineData("press and release in one frame", true, true)]
    [InlineData("only the release was seen", false, true)]
    public void A_click_between_two_frames_becomes_a_whole_click_press_first(string why, bool pressed, bool released)
    {
        var (world, log) = WithButton();
        var pump = new InputPump();
        pump.Feed(world, new Vector2(10, -110), pressed, released, 0);
        world.AdvanceFrames(1);
        Assert.True(log.SequenceEqual(["down", "up", "click"]), $"{why}: {string.Join(", ", log)}");
    }

    [Fact]
    public void A_slow_click_is_one_click_and_a_release_after_a_press_adds_no_second_press()
    {
        var (world, log) = WithButton();
        var pump = new InputPump();
        var p = new Vector2(0, -120);
        pump.Feed(world, p, pressed: true, released: false, 0);
        world.AdvanceFrames(1);
        // A feed with neither flag stands for the button being held: it must add nothing to the
        // log.
        pump.Feed(world, p, pressed: false, released: false, 0);
        world.AdvanceFrames(1);
        pump.Feed(world, p, pressed: false, released: true, 0);
        world.AdvanceFrames(1);
        Assert.Equal(["down", "up", "click"], log);
    }
}
