using CardRealm.Engine;
using static CardRealm.Desktop.Painters.Battle.EffectKit;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Battle;

/// <summary>
/// The target marker over a figure's box: "efx_cursor" (it can be aimed at: a soft gold ring at its
/// feet and a bobbing arrow over its head), "efx_select" (the card is aimed at it: red-gold corner
/// brackets closing in and a bright ring) and "efx_select_ok" (confirmed: a flash spreading out).
/// </summary>
internal static class Markers
{
    public static void Register(AnimationRegistry r) => r
        .Add("efx_cursor", Cursor, CursorReach)
        .Add("efx_select_ok", Confirm, ConfirmReach)
        .Add("efx_select", Select, SelectReach);

    // What each marker can touch, with a few pixels for the edges of its shapes: the rings sit on
    // the box's foot and reach just below it; the cursor's arrow bobs from 26 below the top, its
    // ring spans the middle three quarters of the width; the brackets' corner diamonds stand a
    // pixel past the box; the confirming flash is as wide as the box and its ground ring.
    private const float Pad = 4;

    private static AnimationReach Box(float x0, float y0, float x1, float y1) =>
        new(new Raylib_cs.Rectangle(x0 - Pad, y0 - Pad, x1 - x0 + 2 * Pad, y1 - y0 + 2 * Pad));

    private static AnimationReach CursorReach(System.Numerics.Vector2 size, Animator a) =>
        Box(MathF.Min(size.X * 0.12f - 2, size.X / 2 - 13), 26, MathF.Max(size.X * 0.88f + 2, size.X / 2 + 13), size.Y + 5);

    private static AnimationReach SelectReach(System.Numerics.Vector2 size, Animator a) =>
        Box(-1, -1, size.X + 1, size.Y + 8);

    private static AnimationReach ConfirmReach(System.Numerics.Vector2 size, Animator a)
    {
        float r = MathF.Min(size.X, size.Y) / 2 + 3.5f, half = MathF.Max(r, size.X / 2 + 2.5f);
        return Box(size.X / 2 - half, size.Y / 2 - r, size.X / 2 + half, MathF.Max(size.Y / 2 + r, size.Y + 6));
    }

    private static void Cursor(Sketch s, Animator a)
    {
        float w = s.Width, h = s.Height, p = 0.5f + 0.5f * MathF.Sin(a.NormalizedTime * MathF.Tau);
        GroundRing(s, w / 2, h - 10, w * 0.38f, 14, 3, Rgb(0xFFD86A, (byte)(140 + 90 * p)));
        float y = 26 + 8 * p;
        s.Triangle(new(w / 2 - 13, y), new(w / 2, y + 15), new(w / 2 + 13, y), Rgb(0xFFE08A, 230));
        s.Triangle(new(w / 2 - 7, y + 2), new(w / 2, y + 9), new(w / 2 + 7, y + 2), Rgb(0xB8781A));
    }

    private static void Select(Sketch s, Animator a)
    {
        float w = s.Width, h = s.Height, p = 0.5f + 0.5f * MathF.Sin(a.NormalizedTime * MathF.Tau);
        var c = Rgb(0xFF7A3A, (byte)(200 + 55 * p));
        float inset = 6 + 6 * p, arm = MathF.Min(w, h) * 0.16f;
        Ornament.CornerBracket(s, inset, inset, arm, 3, 1, 1, c);
        Ornament.CornerBracket(s, w - inset, inset, arm, 3, -1, 1, c);
        Ornament.CornerBracket(s, inset, h - inset, arm, 3, 1, -1, c);
        Ornament.CornerBracket(s, w - inset, h - inset, arm, 3, -1, -1, c);
        s.Glow(w / 2, h - 10, w * 0.4f, 16, Rgb(0xFF8A3A, (byte)(70 + 50 * p)), Rgb(0xFF8A3A, 0), 24);
        GroundRing(s, w / 2, h - 10, w * 0.4f, 15, 4, Rgb(0xFFB05A, 240));
    }

    private static void Confirm(Sketch s, Animator a)
    {
        float w = s.Width, h = s.Height, t = a.NormalizedTime, f = 1 - t, e = Ease(t);
        float cx = w / 2, cy = h / 2, r = MathF.Min(w, h) / 2;
        s.Glow(cx, cy, r * (0.5f + 0.5f * e), r * (0.5f + 0.5f * e), Rgb(0xFFF2C8, (byte)(160 * f)), Rgb(0xFFD86A, 0), 24);
        Ring(s, cx, cy, r * (0.3f + 0.7f * e), 6 * f + 1, Rgb(0xFFE08A, (byte)(255 * f)));
        GroundRing(s, cx, h - 10, w * (0.3f + 0.2f * e), 15, 4 * f + 1, Rgb(0xFFFFFF, (byte)(230 * f)));
    }
}
