using Raylib_cs;

namespace CardRealm.Desktop.Painters;

/// <summary>Motifs several pictures share: cloud curls, fret bands, corner brackets, vignettes, scattered specks.</summary>
public static class Ornament
{
    /// <summary>A repeatable value in [0, 1) for index <paramref name="i"/> and stream <paramref name="salt"/>, so a picture looks the same every run.</summary>
    public static float Hash(int i, int salt)
    {
        uint h = (uint)i * 0x9E3779B1u ^ (uint)salt * 0x85EBCA77u;
        h ^= h >> 15; h *= 0x2C1B3C6Du; h ^= h >> 12; h *= 0x297A2D39u; h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>An auspicious-cloud curl: a spiral of two arcs with a tail sweeping to the right.</summary>
    public static void CloudCurl(Sketch s, float cx, float cy, float r, float thick, Color c, bool mirror = false)
    {
        float dir = mirror ? -1 : 1;
        float start = mirror ? 0 : 180;
        s.Arc(cx, cy, r - thick / 2, r + thick / 2, start, start + 300 * dir, c, c, 40);
        s.Arc(cx + r * 0.35f * dir, cy, r * 0.55f - thick / 2, r * 0.55f + thick / 2, start + 180 * dir, start + 440 * dir, c, c, 28);
        s.Line(cx, cy + r, cx + r * 2.6f * dir, cy + r, thick, c);
    }

    /// <summary>A band of key-fret squares ("回") from x0 to x1 centred on y.</summary>
    public static void FretBand(Sketch s, float x0, float x1, float y, float size, Color c)
    {
        float line = MathF.Max(1, size / 9);
        s.Rect(x0, y - size / 2 - line * 3, x1 - x0, line, c);
        s.Rect(x0, y + size / 2 + line * 2, x1 - x0, line, c);
        for (float x = x0 + size * 0.25f; x + size <= x1; x += size * 1.5f)
        {
            s.RoundBorder(x, y - size / 2, size, size, 0, line, c);
            s.RoundBorder(x + size * 0.3f, y - size * 0.2f, size * 0.4f, size * 0.4f, 0, line, c);
            s.Diamond(x + size * 1.25f, y, line * 1.6f, line * 1.6f, c);
        }
    }

    /// <summary>An L-shaped bracket with a diamond at a corner; (dx, dy) say which way the arms run (±1).</summary>
    public static void CornerBracket(Sketch s, float x, float y, float arm, float thick, int dx, int dy, Color c)
    {
        s.Rect(dx > 0 ? x : x - arm, y - thick / 2, arm, thick, c);
        s.Rect(x - thick / 2, dy > 0 ? y : y - arm, thick, arm, c);
        float inset = arm * 0.35f;
        s.Rect(dx > 0 ? x + inset : x - arm * 0.6f - inset, y + dy * inset - thick / 4, arm * 0.6f, thick / 2, c);
        s.Rect(x + dx * inset - thick / 4, dy > 0 ? y + inset : y - arm * 0.6f - inset, thick / 2, arm * 0.6f, c);
        s.Diamond(x, y, thick * 2.2f, thick * 2.2f, c);
    }

    /// <summary>Darkens the edges of the whole sketch.</summary>
    public static void Vignette(Sketch s, float side, float top, float bottom, byte strength)
    {
        var dark = new Color((byte)0, (byte)0, (byte)0, strength);
        var clear = new Color((byte)0, (byte)0, (byte)0, (byte)0);
        s.GradientH(0, 0, side, s.Height, dark, clear);
        s.GradientH(s.Width - side, 0, side, s.Height, clear, dark);
        s.GradientV(0, 0, s.Width, top, dark, clear);
        s.GradientV(0, s.Height - bottom, s.Width, bottom, clear, dark);
    }

    /// <summary>Small glowing specks: stars, embers, dust.</summary>
    public static void Specks(Sketch s, int count, int salt, float x0, float y0, float w, float h, float maxRadius, Color c)
    {
        for (int i = 0; i < count; i++)
        {
            float x = x0 + Hash(i, salt) * w, y = y0 + Hash(i, salt + 1) * h;
            float r = 0.5f + Hash(i, salt + 2) * maxRadius;
            float a = 0.25f + 0.75f * Hash(i, salt + 3);
            var core = Sketch.WithAlpha(c, a);
            if (r > maxRadius * 0.7f) s.Glow(x, y, r * 4, r * 4, Sketch.WithAlpha(c, a * 0.25f), Sketch.WithAlpha(c, 0), 24);
            s.Glow(x, y, r, r, core, Sketch.WithAlpha(c, a * 0.4f), 12);
        }
    }
}
