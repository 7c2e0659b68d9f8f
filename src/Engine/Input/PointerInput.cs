using System.Numerics;

namespace CardRealm.Engine;

/// <summary>
/// Turns pointer events at canvas positions into node events. A press goes to the topmost active
/// node under the pointer that catches it (a picture with <see cref="Image.RaycastTarget"/>, a
/// button or a pointer handler) and from there to the nearest node that handles it. A click is a
/// down and an up over the same pressable button.
/// </summary>
public sealed class PointerInput
{
    private readonly World world;
    private Node? pressed;
    private Node? hovered;

    internal PointerInput(World world) => this.world = world;

    /// <summary>Where the pointer is, canvas coordinates (origin at the centre, y up).</summary>
    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>Whether the secondary (right) button went down this frame; it presses nothing, a behaviour reads it in <c>Update</c>.</summary>
    public bool SecondaryPressed { get; private set; }

    /// <summary>The node that took the current press, if any.</summary>
    public Node? PressedNode => pressed;

    /// <summary>
    /// The node the pointer is over that would take a press there, if any: kept up to date at every
    /// pointer event and once a frame, so a node moved under a still pointer, or one that went, is
    /// entered or left at the start of the next frame.
    /// </summary>
    public Node? Hovered => hovered != null && Live(hovered) ? hovered : null;

    private bool placed;
    private bool movedThisFrame;

    internal void Down(Vector2 p)
    {
        Move(p);
        IsDown = true;
        pressed = HandlerAt(p);
        if (pressed == null) return;
        if (pressed.GetComponent<Button>() is { Enabled: true, Interactable: true } b) b.IsPressed = true;
        Handler(pressed)?.Down?.Invoke(new PointerEvent(p, Vector2.Zero));
    }

    internal void SecondaryDown(Vector2 p)
    {
        Move(p);
        SecondaryPressed = true;
    }

    internal void BeginFrame() => SecondaryPressed = false;

    internal void Move(Vector2 p)
    {
        var delta = p - Position;
        Position = p;
        if (IsDown && pressed != null && delta != Vector2.Zero && Live(pressed))
            Handler(pressed)?.Drag?.Invoke(new PointerEvent(p, delta));
        Hover(p, delta);
    }

    /// <summary>Once a frame, before the fixed steps: the hover follows what lies under the pointer now.</summary>
    internal void RefreshHover()
    {
        if (placed && !movedThisFrame) Hover(Position, Vector2.Zero);
        movedThisFrame = false;
    }

    private void Hover(Vector2 p, Vector2 delta)
    {
        placed = true;
        movedThisFrame = true;
        var now = HandlerAt(p);
        if (now == hovered) return;
        if (hovered != null)
        {
            if (hovered.GetComponent<Button>() is { } hb) hb.IsHovered = false;
            if (Live(hovered)) Handler(hovered)?.Exit?.Invoke(new PointerEvent(p, delta));
        }
        hovered = now;
        if (hovered != null)
        {
            if (hovered.GetComponent<Button>() is { } nb) nb.IsHovered = true;
            Handler(hovered)?.Enter?.Invoke(new PointerEvent(p, delta));
        }
    }

    internal void Up(Vector2 p)
    {
        Move(p);
        IsDown = false;
        var target = pressed;
        pressed = null;
        if (target == null || !Live(target)) return;
        var button = target.GetComponent<Button>();
        // Only a press the button took, and kept while it stayed pressable, can end in its click.
        bool armed = button is { IsPressed: true };
        if (button != null) button.IsPressed = false;
        var ev = new PointerEvent(p, Vector2.Zero);
        Handler(target)?.Up?.Invoke(ev);
        if (HandlerAt(p) != target) return;
        if (armed && button is { Enabled: true, Interactable: true }) button.Click();
        Handler(target)?.Click?.Invoke(ev);
    }

    internal void Scroll(Vector2 p, float wheel)
    {
        Move(p);
        for (var n = TopmostAt(p); n != null; n = n.Parent)
            if (Handler(n) is { Scroll: not null } h) { h.Scroll(new PointerEvent(p, Vector2.Zero, wheel)); return; }
    }

    /// <summary>Forgets presses and hovers, as when a scene is replaced.</summary>
    internal void Reset()
    {
        pressed = null;
        hovered = null;
    }

    private static bool Live(Node n) => !n.IsDestroyed && n.ActiveInHierarchy;

    private static PointerHandler? Handler(Node n) => n.GetComponent<PointerHandler>() is { Enabled: true } h ? h : null;

    /// <summary>The node that handles a press at <paramref name="p"/>: the topmost catcher or its nearest handling ancestor.</summary>
    public Node? HandlerAt(Vector2 p)
    {
        for (var n = TopmostAt(p); n != null; n = n.Parent)
        {
            if (n.GetComponent<Button>() is { Enabled: true } b)
                return b.Interactable || Handler(n) != null ? n : null;
            if (Handler(n) != null) return n;
        }
        return null;
    }

    /// <summary>The last node in drawing order whose rectangle holds <paramref name="p"/> and that catches the pointer.</summary>
    public Node? TopmostAt(Vector2 p)
    {
        var hit = new HitTest(p);
        world.WalkLive(ref hit);
        return hit.Best;
    }

    private struct HitTest(Vector2 point) : INodeVisitor
    {
        public Node? Best;

        public bool Visit(Node n)
        {
            if (Catches(n) && n.ContainsPoint(point)) Best = n;
            return !n.ClipsChildren || n.ContainsPoint(point);
        }
    }

    private static bool Catches(Node n)
    {
        var components = n.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled) continue;
            if (c is Button or PointerHandler) return true;
            if (c is Image { RaycastTarget: true } img && img.Color.A > 0) return true;
            if (c is Label { RaycastTarget: true }) return true;
        }
        return false;
    }
}
