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

    private static float Ease(float x) => x * x * (3 - 2 * x);
}
