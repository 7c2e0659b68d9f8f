/*
 * Simulates a pointer on small scenes and checks which buttons and pointer handlers respond. The
 * tests build nodes through TestWorld.WithScene, send pointer input to the world, let frames run
 * so that it is handled, and compare a list filled by callbacks with the expected entries. The
 * entries stand in the order they arrived, so a missing, extra or misplaced event fails the test.
 * Hit areas are centred on a node's position, and the coordinates in the cases depend on that.
 */
using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Engine.Tests;

public class InputTests
{
    /// <summary>
    /// A click appends the node's name to the shared list, which then tells who was clicked and in
    /// what order. The box is centred on (x, y): at (0, 0) it covers x from -50 to 50 and y from
    /// -25 to 25.
    /// </summary>
    private static Node Btn(Node parent, string name, float x, float y, List<string> clicks, bool pressable = true)
    {
        var n = parent.Add(new Node(name) { Position = new Vector3(x, y, 0), Size = new Vector2(100, 50) });
        n.Add(new Image("ui/btn"));
        n.Add(new Button(() => clicks.Add(name)) { Interactable = pressable });
        return n;
    }

    /// <summary>
    /// The columns are a label, the press point, the release point and the names expected in the
    /// list. In the overlap case "under" covers x 210 to 310 and "top" 250 to 350, so 280 hits both
    /// and the later sibling wins. At (0, 200) "locked" covers "below_locked" exactly.
    /// </summary>
    public static TheoryData<string, float, float, float, float, string[]> Presses => new()
    {
        { "down and up on the button", 0, 0, 10, 10, ["a"] },
        { "released outside", 0, 0, 0, 100, [] },
        { "pressed outside, released on it", 0, 100, 0, 0, [] },
        { "down on one button, up on another", 0, 0, 0, -200, [] },
        { "on the overlap the later sibling is on top", 280, 0, 280, 0, ["top"] },
        { "an unpressable button gets nothing and blocks what lies under it", 0, 200, 0, 200, [] },
        { "a child picture passes its press to the button", -200, 0, -200, 0, ["parent"] },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_click_is_down_and_up_over_the_same_pressable_button(string what, float dx, float dy, float ux, float uy, string[] expected)
    {
        var clicks = new List<string>();
        var world = TestWorld.WithScene((w, root) =>
        {
            Btn(root, "a", 0, 0, clicks);
            Btn(root, "b", 0, -200, clicks);
            Btn(root, "under", 260, 0, clicks);
            Btn(root, "top", 300, 0, clicks);
            Btn(root, "below_locked", 0, 200, clicks);
            Btn(root, "locked", 0, 200, clicks, pressable: false);
            var parent = Btn(root, "parent", -200, 0, clicks);
            parent.Add(new Node("icon") { Size = new Vector2(40, 40) }).Add(new Image("ui/icon"));
        });
        // A frame between press and release lets the press be handled on its own. The move goes
        // through the midpoint, for example (0, -100) between "a" and "b", which lies on neither
        // of them.
        world.PointerDown(dx, dy);
        world.AdvanceFrames(1);
        world.PointerMove((dx + ux) / 2, (dy + uy) / 2);
        world.PointerUp(ux, uy);
        world.AdvanceFrames(1);
        // The message carries the case label and the names received, so a failing row can be told
        // from the others.
        Assert.True(expected.SequenceEqual(clicks), $"{what}: got [{string.Join(",", clicks)}]");
    }

    /// <summary>
    /// The second row shows that losing pressability for one held frame cancels the click even if
    /// it returns, and the third that gaining it during the hold comes too late.
    /// </summary>
    [Theory]
    // pressable at the press, while held, at the release → clicks
    [InlineData(true, true, true, 1)]
    [InlineData(true, false, true, 0)]
    [InlineData(false, true, true, 0)]
    [InlineData(true, true, false, 0)]
    public void A_press_counts_only_if_the_button_stays_pressable_until_the_release(bool atDown, bool held, bool atUp, int expected)
    {
        var clicks = new List<string>();
        Node? button = null;
        var world = TestWorld.WithScene((w, root) =>
        {
            button = Btn(root, "end", 0, 0, clicks);
            // A pointer handler keeps the press on the button even while it cannot be pressed.
            button.Add(new PointerHandler());
        });
        var b = button!.Require<Button>();
        // Each value is set before the frame it applies to: the first frame handles the press, the
        // second only holds, the third handles the release.
        b.Interactable = atDown;
        world.PointerDown(0, 0);
        world.AdvanceFrames(1);
        b.Interactable = held;
        world.AdvanceFrames(1);
        b.Interactable = atUp;
        world.PointerUp(0, 0);
        world.AdvanceFrames(1);
        Assert.True(clicks.Count == expected, $"pressable {atDown}/{held}/{atUp}: {clicks.Count} clicks");
        // Checked for all four rows: the release clears the pressed state even when no click was
        // given.
        Assert.False(b.IsPressed);
    }

    [Fact]
    public void Inactive_nodes_and_clipped_children_do_not_catch_the_pointer()
    {
        var clicks = new List<string>();
        var world = TestWorld.WithScene((w, root) =>
        {
            // The view covers -100 to 100 on both axes, while "outside" covers x 350 to 450 and so
            // lies wholly in the clipped region.
            var view = root.Add(new Node("view") { Size = new Vector2(200, 200), ClipsChildren = true });
            Btn(view, "inside", 0, 0, clicks);
            Btn(view, "outside", 400, 0, clicks);
            Btn(root, "hidden", 0, 300, clicks).SetActive(false);
        });
        // The clicks aim at the centres of the three buttons, so by position alone all of them
        // would hit.
        world.Click(new Vector2(0, 0));
        world.Click(new Vector2(400, 0));
        world.Click(new Vector2(0, 300));
        Assert.Equal(["inside"], clicks);
    }

    [Fact]
    public void Pointer_handlers_see_down_drag_exit_up_and_the_wheel()
    {
        var seen = new List<string>();
        var world = TestWorld.WithScene((w, root) =>
        {
            var n = root.Add(new Node("card") { Size = new Vector2(100, 140) });
            n.Add(new PointerHandler
            {
                Down = e => seen.Add($"down {e.Position.X}"),
                Drag = e => seen.Add($"drag {e.Delta.X}"),
                Exit = _ => seen.Add("exit"),
                Up = e => seen.Add($"up {e.Position.X}"),
                Click = _ => seen.Add("click"),
                Scroll = e => seen.Add($"wheel {e.Wheel}"),
            });
        });
        // Two frames give two moves of 100. The card ends at x = 50, so the first move already
        // leaves it, and the drag is reported before the exit. The second drag and the release
        // still go to the card because it took the press, but there is no click since the release
        // is off it.
        world.Drag(new Vector2(0, 0), new Vector2(200, 0), frames: 2);
        // The point (10, 10) is back on the card, so it receives the wheel. The call also moves
        // the pointer, which the last assertion reads.
        world.Wheel(new Vector2(10, 10), -1);
        world.AdvanceFrames(1);
        Assert.Equal(["down 0", "drag 100", "exit", "drag 100", "up 200", "wheel -1"], seen);
        Assert.Equal(new Vector2(10, 10), world.Input.Position);
    }

    [Fact]
    public void The_hover_follows_nodes_that_move_or_go_under_a_still_pointer()
    {
        var seen = new List<string>();
        Node card = null!;
        var world = TestWorld.WithScene((w, root) =>
        {
            card = root.Add(new Node("card") { Size = new Vector2(100, 140) });
            card.Add(new Button());
            card.Add(new PointerHandler { Enter = _ => seen.Add("enter"), Exit = _ => seen.Add("exit") });
        });
        world.PointerMove(300, 0);
        world.AdvanceFrames(1);
        Assert.Null(world.Input.Hovered);

        // Only the node moves here. The frame has to work out the hover again without any pointer
        // event.
        card.Position = new Vector3(300, 0, 0);
        world.AdvanceFrames(1);
        Assert.Same(card, world.Input.Hovered);
        Assert.True(card.Require<Button>().IsHovered);

        card.Position = Vector3.Zero;
        world.AdvanceFrames(1);
        Assert.Null(world.Input.Hovered);

        card.Position = new Vector3(300, 0, 0);
        world.AdvanceFrames(1);
        // Deactivating drops Hovered at once, before a frame runs; the button's own flag is
        // checked after the next frame.
        card.SetActive(false);
        Assert.Null(world.Input.Hovered);
        world.AdvanceFrames(1);
        Assert.False(card.Require<Button>().IsHovered);
        // The list ends with "enter": deactivating a hovered node does not call its Exit handler.
        Assert.Equal(["enter", "exit", "enter"], seen);
    }
}
