using CardRealm.Engine;
using Raylib_cs;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Battle;

/// <summary>
/// Moves a figure's painted body through its poses: breathing while it stands, a lunge when it
/// attacks, a recoil with a red flash when it is hit, a fall when it dies. The body is a stamp, so
/// a frame costs one quad (two while a hit flashes), plus a shadow and the slash of an attack
/// while it moves.
/// </summary>
internal static class FigureMotion
{
    /// <summary>
    /// A figure: its stamp, whether it faces left (enemies), whether it hovers instead of standing,
    /// the colour of its slash, and how much bigger than its box it is drawn (it stands on the box's
    /// bottom edge and may reach above it).
    /// </summary>
    public sealed record Look(string Stamp, bool FacesLeft, bool Hovers, uint SlashColour, float Size = 1);

    public static AnimationPainter Painter(Look look) => (s, a) => Draw(s, a, look);

    private static void Draw(Sketch s, Animator a, Look look)
    {
        var name = a.Current;
        float t = a.NormalizedTime;
        var size = Stamps.SizeOf(look.Stamp);
        if (size.X <= 0) return;
        float k = MathF.Min(s.Width / size.X, s.Height / size.Y) * look.Size;
        float w = size.X * k, h = size.Y * k;
        float foot = s.Height - 4, cx = s.Width / 2;
        float dir = look.FacesLeft ? -1 : 1;

        float dx = 0, dy = 0, rot = 0, sx = 1, sy = 1, alpha = 1, flash = 0;
        bool slash = false;
        if (name.EndsWith("_attack", StringComparison.Ordinal))
        {
            if (t < 0.3f) { float e = Ease(t / 0.3f); dx = -14 * e; rot = -5 * e; sy = 1 - 0.04f * e; }
            else if (t < 0.5f) { float e = Ease((t - 0.3f) / 0.2f); dx = -14 + 84 * e; rot = -5 + 13 * e; sy = 0.96f + 0.06f * e; }
            else { float e = Ease((t - 0.5f) / 0.5f); dx = 70 * (1 - e); rot = 8 * (1 - e); sy = 1.02f - 0.02f * e; }
            slash = t is > 0.38f and < 0.75f;
        }
        else if (name.EndsWith("_beaten", StringComparison.Ordinal))
        {
            float back = t < 0.15f ? Ease(t / 0.15f) : 1 - Ease((t - 0.15f) / 0.85f);
            dx = -26 * back + 5 * MathF.Sin(t * 60) * (1 - t);
            rot = -9 * back;
            flash = MathF.Max(0, 1 - t * 1.6f);
        }
        else if (name.EndsWith("_dead_end", StringComparison.Ordinal))
        {
            rot = -84; dy = 0; alpha = 0.55f;
        }
        else if (name.EndsWith("_dead", StringComparison.Ordinal))
        {
            float e = Ease(MathF.Min(1, t / 0.7f));
            rot = -84 * e; dx = -18 * e; alpha = 1 - 0.45f * e;
            flash = MathF.Max(0, 0.8f - t * 2);
        }
        else
        {
            float b = MathF.Sin(t * MathF.Tau);
            sy = 1 + 0.022f * b; sx = 1 - 0.008f * b;
            if (look.Hovers) dy = -10 - 8 * b;
        }

        // The figure's own shadow is a picture under it; only a lunge or a fall moves a second, fainter one.
        if (dx != 0 || rot < -40) FigureKit.Shadow(s, cx + dx * dir * 0.8f, foot, w * (rot < -40 ? 0.5f : 0.3f));
        var white = new Color((byte)255, (byte)255, (byte)255, (byte)(255 * alpha));
        s.Push(cx + dx * dir, foot + dy, rot * dir);
        float bw = w * sx * dir, bh = h * sy;
        s.Stamp(look.Stamp, -bw / 2, -bh, bw, bh, white);
        if (flash > 0) s.Stamp(look.Stamp, -bw / 2, -bh, bw, bh, new Color((byte)255, (byte)60, (byte)40, (byte)(255 * flash * 0.85f)), glow: true);
        s.Pop();

        if (slash)
        {
            float p = (t - 0.38f) / 0.37f;
            float fx = cx + dir * (w * 0.42f + dx * 0.8f), fy = foot - h * 0.55f;
            var c = Rgb(look.SlashColour, (byte)(230 * (1 - p)));
            float a0 = look.FacesLeft ? 120 : -60, a1 = look.FacesLeft ? 240 : 60;
            s.Arc(fx, fy, h * 0.28f, h * 0.28f + 10 * (1 - p) + 3, a0 + 30 * p * dir, a1 + 30 * p * dir, WithAlpha(c, 0), c, 14);
        }
    }

    /// <summary>
    /// How far the figure can reach in its current pose, from the same numbers <see cref="Draw"/>
    /// moves it by: the body's sideways travel and turn, a hover's rise, the shadow and the slash.
    /// </summary>
    public static AnimationExtent Extent(Look look) => (box, a) =>
    {
        var size = Stamps.SizeOf(look.Stamp);
        if (size.X <= 0 || box.X <= 0 || box.Y <= 0) return default;
        // Drawn from its shapes, before its stamp is painted, a look can reach past the stamp's box
        // (a blade tip, a staff's foot, a spear's butt), which the stamp then cuts off: that frame
        // may draw anywhere, so the frame after it, drawn from the stamp, is drawn again whole.
        if (!Stamps.IsReady(look.Stamp)) return AnimationReach.Anywhere;
        float k = MathF.Min(box.X / size.X, box.Y / size.Y) * look.Size;
        float w = size.X * k, h = size.Y * k;
        float foot = box.Y - 4, cx = box.X / 2;
        var name = a.Current;
        // Sideways travel (towards the foe is +), rise, the largest turn, the shadow's half width, a slash.
        (float back, float ahead, float rise, float turn, float shadow, bool slash, bool still) pose =
            name.EndsWith("_attack", StringComparison.Ordinal) ? (-14, 70, 0, 8, 0.3f, true, false)
            : name.EndsWith("_beaten", StringComparison.Ordinal) ? (-31, 5, 0, 9, 0.3f, false, false)
            : name.EndsWith("_dead_end", StringComparison.Ordinal) ? (0, 0, 0, 84, 0.5f, false, true)
            : name.EndsWith("_dead", StringComparison.Ordinal) ? (-18, 0, 0, 84, 0.5f, false, false)
            : (0, 0, look.Hovers ? 18 : 0, 0, 0, false, false);
        float dir = look.FacesLeft ? -1 : 1;
        float x0 = cx + MathF.Min(pose.back * dir, pose.ahead * dir), x1 = cx + MathF.Max(pose.back * dir, pose.ahead * dir);
        // The painted part of the body about its foot, as the stamp is drawn (mirrored when facing
        // left); breathing makes it up to 1 % wider or narrower and 2.2 % taller or shorter.
        var part = Stamps.PaintedPartOf(look.Stamp);
        if (part.Width <= 0 || part.Height <= 0) return default;
        float bx0 = w * dir * (part.X - 0.5f), bx1 = w * dir * (part.X + part.Width - 0.5f);
        (bx0, bx1) = (MathF.Min(bx0, bx1), MathF.Max(bx0, bx1));
        bx0 = MathF.Min(bx0 * 0.99f, bx0 * 1.01f); bx1 = MathF.Max(bx1 * 0.99f, bx1 * 1.01f);
        float by0 = -h * 1.03f * (1 - part.Y), by1 = -h * 0.97f * (1 - part.Y - part.Height);
        // Turned about the foot by up to the pose's largest turn, either way.
        float sin = MathF.Sin(pose.turn * MathF.PI / 180), cos = MathF.Cos(pose.turn * MathF.PI / 180);
        float across = MathF.Max(MathF.Abs(bx0), MathF.Abs(bx1)), up = MathF.Max(MathF.Abs(by0), MathF.Abs(by1));
        float left = x0 + MathF.Min(bx0, bx0 * cos) - up * sin, right = x1 + MathF.Max(bx1, bx1 * cos) + up * sin;
        float top = foot - pose.rise + by0 - across * sin, bottom = foot + MathF.Max(by1, by1 * cos) + across * sin;
        if (pose.shadow > 0)
        {
            float rx = w * pose.shadow;
            left = MathF.Min(left, cx + MathF.Min(pose.back * dir, pose.ahead * dir) * 0.8f - rx);
            right = MathF.Max(right, cx + MathF.Max(pose.back * dir, pose.ahead * dir) * 0.8f + rx);
            bottom = MathF.Max(bottom, foot + rx * 0.22f);
        }
        if (pose.slash)
        {
            float reach = w * 0.42f + pose.ahead * 0.8f + h * 0.28f + 13;
            left = MathF.Min(left, cx - reach);
            right = MathF.Max(right, cx + reach);
            top = MathF.Min(top, foot - h * 0.83f - 13);
        }
        // Smoothing at the stamp's edges.
        const float edge = 3;
        return new AnimationReach(new Rectangle(left - edge, top - edge, right - left + 2 * edge, bottom - top + 2 * edge), pose.still);
    };

    private static float Ease(float x) => x * x * (3 - 2 * x);
}
