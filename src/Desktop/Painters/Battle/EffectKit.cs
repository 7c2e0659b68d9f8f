using Raylib_cs;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Battle;

/// <summary>Moving pieces the effects share: rings that spread, sparks that fly out, things that rise and fade. All cheap: a few shapes of few segments.</summary>
internal static class EffectKit
{
    public static float Ease(float x) => 1 - (1 - x) * (1 - x);

    /// <summary>Fades in over the first tenth and out over the last <paramref name="tail"/>.</summary>
    public static float Fade(float t, float tail = 0.4f) => MathF.Min(MathF.Min(1, t * 10), MathF.Min(1, (1 - t) / tail));

    public static void Ring(Sketch s, float cx, float cy, float r, float thick, Color c, float squash = 1) =>
        s.Arc(cx, cy, r - thick / 2, r + thick / 2, 0, 360, c, c, 32);

    /// <summary>An ellipse outline: a ring squashed vertically, for marks on the ground.</summary>
    public static void GroundRing(Sketch s, float cx, float cy, float rx, float ry, float thick, Color c)
    {
        s.Push(cx, cy);
        Rlgl.Scalef(1, ry / rx, 1);
        s.Arc(0, 0, rx - thick / 2, rx + thick / 2, 0, 360, c, c, 32);
        s.Pop();
    }

    /// <summary><paramref name="n"/> sparks flying out from the centre, their streaks shrinking as they go.</summary>
    public static void Sparks(Sketch s, float cx, float cy, float reach, float t, int n, int salt, Color c, float thick = 3)
    {
        float e = Ease(t);
        for (int i = 0; i < n; i++)
        {
            float a = MathF.Tau * (i + Ornament.Hash(i, salt) * 0.6f) / n;
            float r0 = reach * (0.15f + 0.6f * e), r1 = reach * (0.3f + 0.7f * e) * (0.7f + 0.3f * Ornament.Hash(i, salt + 1));
            float ca = MathF.Cos(a), sa = MathF.Sin(a);
            s.Line(cx + r0 * ca, cy + r0 * sa, cx + r1 * ca, cy + r1 * sa, thick * (1 - t * 0.7f), c);
        }
    }

    /// <summary>Dots rising from the bottom of the box, each on its own timing.</summary>
    public static void Rising(Sketch s, float t, int n, int salt, float radius, Color c)
    {
        float w = s.Width, h = s.Height;
        for (int i = 0; i < n; i++)
        {
            float start = Ornament.Hash(i, salt) * 0.4f;
            float p = (t - start) / 0.6f;
            if (p <= 0 || p >= 1) continue;
            float x = w * (0.2f + 0.6f * Ornament.Hash(i, salt + 1)), y = h * (0.9f - 0.75f * p);
            var k = WithAlpha(c, MathF.Sin(p * MathF.PI));
            s.Glow(x, y, radius * 2.2f, radius * 2.2f, WithAlpha(k, 0.35f), WithAlpha(k, 0), 12);
            s.Glow(x, y, radius, radius, k, WithAlpha(k, 0.5f), 10);
        }
    }

    public static void Plus(Sketch s, float cx, float cy, float r, Color c)
    {
        s.Rect(cx - r, cy - r * 0.3f, 2 * r, r * 0.6f, c);
        s.Rect(cx - r * 0.3f, cy - r, r * 0.6f, 2 * r, c);
    }

    public static void Arrow(Sketch s, float cx, float cy, float r, bool up, Color c)
    {
        float d = up ? 1 : -1;
        s.Triangle(new(cx - r, cy - r * 0.1f * d), new(cx, cy - r * d), new(cx + r, cy - r * 0.1f * d), c);
        s.Rect(cx - r * 0.35f, up ? cy - r * 0.15f : cy - r * 0.9f, r * 0.7f, r * 1.05f, c);
    }
}
