using System.Numerics;
using CardRealm.Engine;
using Raylib_cs;

namespace CardRealm.Desktop.Hosting;

/// <summary>
/// Reads the mouse and the keys once per displayed frame and queues what happened into the world: a move when
/// the pointer moved, then a press or release, then the wheel. Raylib's presses last one frame, so
/// reading them once and queueing keeps a frame with no fixed step from losing them.
/// </summary>
public sealed class InputPump : IDisposable
{
    /// <summary>Where a pointer outside the window is put: far off the canvas, over nothing.</summary>
    private static readonly Vector2 Away = new(-100000, -100000);

    private Vector2 last = new(float.NaN, float.NaN);
    private bool down;
    private RawClicks? raw;
    private bool rawTried;

    public void Pump(World world, in Letterbox box)
    {
        if (!rawTried) { rawTried = true; raw = RawClicks.TryOpen(); }
        var (rawPresses, rawReleases) = raw?.Drain() ?? (0, 0);
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        // Raylib saw nothing, but the X server had a whole click over our window since the last frame.
        if (!pressed && !released && !down && rawPresses > 0 && rawReleases > 0 && Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen())
            released = true;
        // A pointer that left the window hovers nothing; one held down keeps its last place for the drag.
        var p = down || pressed || Raylib.IsCursorOnScreen() ? box.ToCanvas(Raylib.GetMousePosition()) : Away;
        Feed(world, p, pressed, released, Raylib.GetMouseWheelMove());
        // A right tap within one frame may reach raylib as a release alone, or not at all: the X server's count tells.
        bool rightPressed = Raylib.IsMouseButtonPressed(MouseButton.Right);
        bool rightReleased = Raylib.IsMouseButtonReleased(MouseButton.Right);
        bool rightTap = !rightPressed && !rightReleased && raw is { RightPresses: > 0 } && Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen();
        if (rightPressed || rightTap || (rightReleased && !rightDown)) world.SecondaryDown(p);
        rightDown = rightPressed ? !rightReleased : !rightReleased && rightDown;
        // Raylib's queue of pressed keys keeps a key pressed and released between two frames, which its key state loses.
        for (var code = (KeyboardKey)Raylib.GetKeyPressed(); code != KeyboardKey.Null; code = (KeyboardKey)Raylib.GetKeyPressed())
            if (KeyOf(code) is { } key) world.KeyDown(key);
    }

    private bool rightDown;

    private static Key? KeyOf(KeyboardKey code)
    {
        foreach (var (c, key) in KeyMap)
            if (c == code) return key;
        return null;
    }

    /// <summary>Raylib's key codes for the game's keys; the keypad's digits and Enter count as the row's.</summary>
    private static readonly (KeyboardKey Code, Key Key)[] KeyMap =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Zero, Key.D0), (KeyboardKey.One, Key.D1), (KeyboardKey.Two, Key.D2), (KeyboardKey.Three, Key.D3),
        (KeyboardKey.Four, Key.D4), (KeyboardKey.Five, Key.D5), (KeyboardKey.Six, Key.D6), (KeyboardKey.Seven, Key.D7),
        (KeyboardKey.Eight, Key.D8), (KeyboardKey.Nine, Key.D9),
        (KeyboardKey.Kp0, Key.D0), (KeyboardKey.Kp1, Key.D1), (KeyboardKey.Kp2, Key.D2), (KeyboardKey.Kp3, Key.D3),
        (KeyboardKey.Kp4, Key.D4), (KeyboardKey.Kp5, Key.D5), (KeyboardKey.Kp6, Key.D6), (KeyboardKey.Kp7, Key.D7),
        (KeyboardKey.Kp8, Key.D8), (KeyboardKey.Kp9, Key.D9),
        (KeyboardKey.E, Key.E), (KeyboardKey.D, Key.D), (KeyboardKey.S, Key.S),
    ];

    public void Dispose()
    {
        raw?.Dispose();
        raw = null;
    }

    /// <summary>
    /// Queues one frame's mouse into <paramref name="world"/>. A press and release that both arrived
    /// since the last frame (a touchpad tap, a scripted click) reach raylib as a release without a
    /// press; it is turned back into a whole click, press first, at the pointer position.
    /// </summary>
    public void Feed(World world, Vector2 p, bool pressed, bool released, float wheel)
    {
        if (p != last)
        {
            world.PointerMove(p);
            last = p;
        }
        if (pressed)
        {
            world.PointerDown(p);
            down = true;
        }
        if (released)
        {
            if (!down) world.PointerDown(p);
            world.PointerUp(p);
            down = false;
        }
        if (wheel != 0) world.Wheel(p, wheel);
    }
}
