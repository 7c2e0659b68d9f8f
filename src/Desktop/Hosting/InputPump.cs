using System.Numerics;
using CardRealm.Engine;
using Raylib_cs;

namespace CardRealm.Desktop.Hosting;

/// <summary>
/// Reads the mouse once per displayed frame and queues what happened into the world: a move when
/// the pointer moved, then a press or release, then the wheel. Raylib's presses last one frame, so
/// reading them once and queueing keeps a frame with no fixed step from losing them.
/// </summary>
public sealed class InputPump
{
    private Vector2 last = new(float.NaN, float.NaN);

    public void Pump(World world, in Letterbox box)
    {
        var p = box.ToCanvas(Raylib.GetMousePosition());
        if (p != last)
        {
            world.PointerMove(p);
            last = p;
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) world.PointerDown(p);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) world.PointerUp(p);
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) world.Wheel(p, wheel);
    }
}
