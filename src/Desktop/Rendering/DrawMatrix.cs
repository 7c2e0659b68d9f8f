using System.Numerics;
using Raylib_cs;

namespace CardRealm.Desktop.Rendering;

/// <summary>
/// The transforms between the canvas (origin at the centre, y up) and the render texture (origin
/// top-left, y down), and the hand-over of a 2-D transform to rlgl.
/// </summary>
public static unsafe class DrawMatrix
{
    public const float CanvasWidth = 1280;
    public const float CanvasHeight = 720;

    /// <summary>Canvas point → render-texture pixel.</summary>
    public static readonly Matrix3x2 CanvasToScreen = new(1, 0, 0, -1, CanvasWidth / 2, CanvasHeight / 2);

    /// <summary>Flips a node's local space to y down, so drawing code lays out rectangles top to bottom.</summary>
    public static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    /// <summary>True when <paramref name="m"/> only moves (no turn, no scale), so text can be snapped to whole pixels.</summary>
    public static bool IsTranslation(in Matrix3x2 m) =>
        MathF.Abs(m.M11 - 1) < 1e-4f && MathF.Abs(m.M22 - 1) < 1e-4f && MathF.Abs(m.M12) < 1e-4f && MathF.Abs(m.M21) < 1e-4f;

    /// <summary>Pushes <paramref name="m"/> as rlgl's transform; undo with <see cref="Pop"/>. The rlgl stack must be at identity.</summary>
    public static void Push(in Matrix3x2 m)
    {
        float* f = stackalloc float[16]
        {
            m.M11, m.M12, 0, 0,
            m.M21, m.M22, 0, 0,
            0, 0, 1, 0,
            m.M31, m.M32, 0, 1,
        };
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(f);
    }

    public static void Pop() => Rlgl.PopMatrix();

    /// <summary>The screen-space bounding box of a node rectangle of <paramref name="size"/> centred on its origin.</summary>
    public static Rectangle Bounds(in Matrix3x2 m, Vector2 size)
    {
        float hx = size.X / 2, hy = size.Y / 2;
        var a = Vector2.Transform(new Vector2(-hx, -hy), m);
        var b = Vector2.Transform(new Vector2(hx, -hy), m);
        var c = Vector2.Transform(new Vector2(-hx, hy), m);
        var d = Vector2.Transform(new Vector2(hx, hy), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
