/*
 * Builds small symbols from flat shapes laid over one another, so the order of calls decides what
 * covers what. Offsets and sizes are mostly fractions of the radius r, with pixel minimums on some
 * strokes so they stay visible when small. Callers pass the symbol's centre, or push their own
 * origin and pass 0, 0 as the status icons do. Nothing is kept between calls.
 */
using Raylib_cs;
using static CardRealm.Desktop.Painters.Battle.FigureKit;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Battle;

/// <summary>
/// Small symbols shared by icons, intents and card emblems, each drawn in a box of side
/// <c>r * 2</c> centred on (cx, cy): sword, shield, fist, flame, spiral, chain, arrow, coin, bomb.
/// </summary>
internal static class Glyphs
{
    /// <summary>
    /// Drawn in a turned frame with the tip at +r and the grip's end at -r, so deg 0 points right.
    /// The guard follows the blade because it covers the blade's blunt end at -0.55r.
    /// </summary>
    public static void Sword(Sketch s, float cx, float cy, float r, float deg, Color blade)
    {
        s.Push(cx, cy, deg);
        Poly(s, blade, -r * 0.55f, -r * 0.12f, r * 0.75f, -r * 0.12f, r, 0, r * 0.75f, r * 0.12f, -r * 0.55f, r * 0.12f);
        s.Rect(-r * 0.5f, -r * 0.03f, r * 1.2f, r * 0.06f, WithAlpha(Color.White, 0.55f));
        s.Rect(-r * 0.62f, -r * 0.32f, r * 0.12f, r * 0.64f, Rgb(0xD8A93A));
        s.Rect(-r, -r * 0.08f, r * 0.4f, r * 0.16f, Rgb(0x5A3A1E));
        s.Pop();
    }

    public static void Shield(Sketch s, float cx, float cy, float r, Color face, Color rim)
    {
        // The rim is only what the smaller face leaves uncovered. Moving the face down 0.04r makes
        // that 0.22r at the top and 0.16r at the point.
        ShieldShape(s, cx, cy, r, rim);
        ShieldShape(s, cx, cy + r * 0.04f, r * 0.8f, face);
        s.Glow(cx - r * 0.25f, cy - r * 0.3f, r * 0.35f, r * 0.25f, WithAlpha(Color.White, 0.45f), WithAlpha(Color.White, 0), 16);
    }

    public static void ShieldShape(Sketch s, float cx, float cy, float r, Color c)
    {
        // This block ends at 0.1r and the polygon starts at -0.1r. The overlap equals the corner
        // radius, so the block's rounded lower corners don't notch the sides.
        s.RoundRect(cx - r * 0.8f, cy - r * 0.9f, r * 1.6f, r * 1.0f, r * 0.2f, c);
        Poly(s, c, cx - r * 0.8f, cy - r * 0.1f, cx + r * 0.8f, cy - r * 0.1f, cx + r * 0.55f, cy + r * 0.55f, cx, cy + r, cx - r * 0.55f, cy + r * 0.55f);
    }

    public static void Flame(Sketch s, float cx, float cy, float r, Color outer, Color inner)
    {
        Poly(s, outer, cx, cy - r, cx + r * 0.35f, cy - r * 0.35f, cx + r * 0.7f, cy + r * 0.2f, cx + r * 0.45f, cy + r * 0.8f, cx, cy + r, cx - r * 0.45f, cy + r * 0.8f, cx - r * 0.7f, cy + r * 0.2f, cx - r * 0.2f, cy - r * 0.45f);
        Poly(s, inner, cx, cy - r * 0.3f, cx + r * 0.35f, cy + r * 0.35f, cx, cy + r * 0.85f, cx - r * 0.35f, cy + r * 0.35f);
    }

    public static void Spiral(Sketch s, float cx, float cy, float r, float thick, Color c)
    {
        float a = 0, rad = r * 0.15f;
        float px = cx + rad, py = cy;
        for (int i = 1; i <= 40; i++)
        {
            // Forty steps of 0.42 radians make 16.8, about 2.7 turns, while the radius grows
            // evenly from 0.15r to r. The start point above fits i = 0.
            a = i * 0.42f;
            rad = r * (0.15f + 0.85f * i / 40f);
            float x = cx + rad * MathF.Cos(a), y = cy + rad * MathF.Sin(a);
            s.Line(px, py, x, y, thick, c);
            px = x; py = y;
        }
    }

    public static void Fist(Sketch s, float cx, float cy, float r, Color c)
    {
        var dark = Mix(c, Color.Black, 0.4f);
        s.RoundRect(cx - r * 0.7f, cy - r * 0.55f, r * 1.3f, r * 0.95f, r * 0.3f, c);
        for (int i = 0; i < 4; i++) s.Line(cx - r * 0.35f + i * r * 0.3f, cy - r * 0.5f, cx - r * 0.35f + i * r * 0.3f, cy - r * 0.05f, MathF.Max(1, r * 0.08f), dark);
        s.RoundRect(cx - r * 0.85f, cy - r * 0.1f, r * 0.55f, r * 0.45f, r * 0.2f, c);
        s.Rect(cx - r * 0.45f, cy + r * 0.4f, r * 0.9f, r * 0.55f, Mix(c, Color.Black, 0.2f));
    }

    public static void UpArrow(Sketch s, float cx, float cy, float r, Color c)
    {
        Poly(s, c, cx, cy - r, cx + r * 0.75f, cy - r * 0.1f, cx + r * 0.3f, cy - r * 0.1f, cx + r * 0.3f, cy + r, cx - r * 0.3f, cy + r, cx - r * 0.3f, cy - r * 0.1f, cx - r * 0.75f, cy - r * 0.1f);
    }

    public static void Chain(Sketch s, float cx, float cy, float r, Color c)
    {
        for (int i = -1; i <= 1; i++)
        {
            // Links step along the diagonal and are turned 45 degrees to lie on it. Centres are
            // about 0.78r apart and a link is 0.84r long, so neighbours just overlap.
            s.Push(cx + i * r * 0.55f, cy + i * r * 0.55f, 45);
            s.RoundBorder(-r * 0.42f, -r * 0.24f, r * 0.84f, r * 0.48f, r * 0.24f, MathF.Max(1.5f, r * 0.13f), c);
            s.Pop();
        }
    }

    public static void Coin(Sketch s, float cx, float cy, float r)
    {
        s.Circle(cx, cy, r, Rgb(0x9A6A12));
        s.Circle(cx, cy, r * 0.82f, Rgb(0xF2C23B));
        s.Rect(cx - r * 0.25f, cy - r * 0.25f, r * 0.5f, r * 0.5f, Rgb(0x9A6A12));
    }

    public static void Bomb(Sketch s, float cx, float cy, float r)
    {
        Ball(s, cx - r * 0.1f, cy + r * 0.15f, r * 0.72f, r * 0.72f, Rgb(0x2A2A30));
        s.Rect(cx + r * 0.2f, cy - r * 0.65f, r * 0.3f, r * 0.25f, Rgb(0x5A5A60));
        s.Line(cx + r * 0.35f, cy - r * 0.65f, cx + r * 0.6f, cy - r * 0.9f, MathF.Max(1.5f, r * 0.1f), Rgb(0xC9A070));
        s.Glow(cx + r * 0.65f, cy - r * 0.92f, r * 0.35f, r * 0.35f, Rgb(0xFFE06A), Rgb(0xFF6A1A, 0), 16);
    }

    public static void Spikes(Sketch s, float cx, float cy, float r, int n, Color c)
    {
        for (int i = 0; i < n; i++)
        {
            // Each spike's base takes 0.55 of its share of the circle: with n = 8 the share is 45
            // degrees and the base about 25. Inside 0.62r nothing is drawn, so callers lay a disc
            // there. With n = 0 the loop draws nothing.
            float a = MathF.Tau * i / n;
            float a0 = a - MathF.PI / n * 0.55f, a1 = a + MathF.PI / n * 0.55f;
            s.Triangle(new(cx + r * 0.62f * MathF.Cos(a0), cy + r * 0.62f * MathF.Sin(a0)),
                new(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a)),
                new(cx + r * 0.62f * MathF.Cos(a1), cy + r * 0.62f * MathF.Sin(a1)), c);
        }
    }

    /// <summary>A round badge: a dark ring, a coloured face lit from the top.</summary>
    public static void Badge(Sketch s, float cx, float cy, float r, Color face)
    {
        s.Circle(cx, cy, r, Rgb(0x140E0A, 230));
        // These insets are pixels, not fractions of r, so the rim stays equally thin at any size;
        // r has to be well above 1.5.
        s.Glow(cx, cy - r * 0.1f, r - 1.5f, r - 1.5f, Mix(face, Color.White, 0.2f), Mix(face, Color.Black, 0.45f), 40);
        s.Ring(cx, cy, r - 1.5f, r - 0.5f, Mix(face, Color.White, 0.45f));
    }
}
