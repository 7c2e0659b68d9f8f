using System.Numerics;
using Raylib_cs;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Battle;

/// <summary>
/// Shapes the battle figures are built from: ellipses, limbs with round ends, robes, heads with eyes,
/// weapons. Every figure is painted facing right with its feet on the bottom edge; enemies are drawn
/// mirrored so they face the hero.
/// </summary>
internal static class FigureKit
{
    public static void Oval(Sketch s, float cx, float cy, float rx, float ry, Color c) => s.Glow(cx, cy, rx, ry, c, c, 40);

    /// <summary>An ellipse lit from the upper left: lighter middle, darker rim.</summary>
    public static void Ball(Sketch s, float cx, float cy, float rx, float ry, Color c)
    {
        s.Glow(cx, cy, rx, ry, Mix(c, Color.White, 0.18f), Mix(c, Color.Black, 0.35f), 40);
        s.Glow(cx - rx * 0.3f, cy - ry * 0.35f, rx * 0.35f, ry * 0.25f, WithAlpha(Color.White, 0.28f), WithAlpha(Color.White, 0), 20);
    }

    public static void Limb(Sketch s, float x0, float y0, float x1, float y1, float thick, Color c)
    {
        s.Line(x0, y0, x1, y1, thick, c);
        s.Glow(x0, y0, thick / 2, thick / 2, c, c, 16);
        s.Glow(x1, y1, thick / 2, thick / 2, c, c, 16);
    }

    public static void Poly(Sketch s, Color c, params float[] xy)
    {
        Span<Vector2> pts = stackalloc Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        s.Polygon(pts, c);
    }

    public static void Tri(Sketch s, Color c, float x0, float y0, float x1, float y1, float x2, float y2) =>
        s.Triangle(new(x0, y0), new(x1, y1), new(x2, y2), c);

    /// <summary>A robe flaring from its shoulders to its hem, with a shaded back half and a trim at the hem.</summary>
    public static void Robe(Sketch s, float cx, float top, float bottom, float halfTop, float halfBottom, Color cloth, Color trim)
    {
        Poly(s, cloth, cx - halfTop, top, cx + halfTop, top, cx + halfBottom, bottom, cx - halfBottom, bottom);
        Poly(s, WithAlpha(Color.Black, 0.22f), cx - halfTop, top, cx - halfTop * 0.2f, top, cx - halfBottom * 0.15f, bottom, cx - halfBottom, bottom);
        Poly(s, WithAlpha(Color.White, 0.12f), cx + halfTop * 0.35f, top, cx + halfTop, top, cx + halfBottom, bottom, cx + halfBottom * 0.55f, bottom);
        Poly(s, trim, cx - halfBottom, bottom - 9, cx + halfBottom, bottom - 9, cx + halfBottom, bottom, cx - halfBottom, bottom);
        Poly(s, trim, cx - 4, top, cx + 4, top, cx + 4, bottom, cx - 4, bottom);
    }

    public static void Head(Sketch s, float cx, float cy, float r, Color skin)
    {
        Ball(s, cx, cy, r, r * 1.08f, skin);
    }

    /// <summary>Eyes looking right; angry ones have slanted brows.</summary>
    public static void Eyes(Sketch s, float cx, float cy, float gap, float size, Color eye, bool angry = true)
    {
        Oval(s, cx, cy, size, size * 0.8f, eye);
        Oval(s, cx + gap, cy, size * 0.9f, size * 0.75f, eye);
        if (!angry) return;
        s.Line(cx - size * 1.4f, cy - size * 2.2f, cx + size * 1.2f, cy - size * 1.1f, MathF.Max(2, size * 0.7f), Rgb(0x1A1010));
        s.Line(cx + gap - size * 1.0f, cy - size * 1.1f, cx + gap + size * 1.4f, cy - size * 2.0f, MathF.Max(2, size * 0.7f), Rgb(0x1A1010));
    }

    /// <summary>Glowing eyes: a halo and a bright core.</summary>
    public static void GlowEyes(Sketch s, float cx, float cy, float gap, float size, uint rgb)
    {
        foreach (var x in new[] { cx, cx + gap })
        {
            Aura(s, x, cy, size * 3, size * 3, Rgb(rgb, 140), Rgb(rgb, 0), 20);
            Oval(s, x, cy, size, size * 0.75f, Rgb(0xFFFFFF));
        }
    }

    /// <summary>A straight sword from the hilt at (x, y) along <paramref name="deg"/> (0 = right, clockwise).</summary>
    public static void Sword(Sketch s, float x, float y, float deg, float len, Color blade, Color hilt)
    {
        s.Push(x, y, deg);
        Poly(s, blade, 10, -4, len - 12, -4, len, 0, len - 12, 4, 10, 4);
        s.Rect(12, -0.8f, len - 26, 1.6f, WithAlpha(Color.White, 0.6f));
        s.Rect(6, -10, 5, 20, hilt);
        s.Rect(-14, -3, 20, 6, Mix(hilt, Color.Black, 0.4f));
        Oval(s, -15, 0, 4, 4, hilt);
        s.Pop();
    }

    /// <summary>A pole weapon: a shaft with a head at its far end.</summary>
    public static void Pole(Sketch s, float x, float y, float deg, float len, Color shaft, Action<Sketch> head)
    {
        s.Push(x, y, deg);
        s.Rect(-len * 0.25f, -3, len * 1.1f, 6, shaft);
        s.Push(len * 0.85f, 0);
        head(s);
        s.Pop();
        s.Pop();
    }

    public static void SpearHead(Sketch s, Color c)
    {
        Poly(s, c, 0, -8, 40, 0, 0, 8);
        s.Rect(-6, -6, 8, 12, Rgb(0xB0282A));
    }

    /// <summary>The crescent blade of a glaive.</summary>
    public static void GlaiveHead(Sketch s, Color c)
    {
        s.Arc(14, 8, 18, 34, 200, 330, c, c, 20);
        Poly(s, c, 0, -6, 50, -6, 60, 6, 0, 6);
        s.Rect(0, -2, 46, 2, WithAlpha(Color.White, 0.5f));
        s.Glow(-4, 6, 8, 10, Rgb(0xC8322E), Rgb(0x8A1C1A), 16);
    }

    /// <summary>
    /// Painted words <paramref name="units"/> tall. A picture is painted at twice its size, so words
    /// are rasterised at half their units and drawn doubled: the font atlas needed is then one of
    /// the sizes the interface's own labels use, instead of a new, large one.
    /// </summary>
    public static void Words(Sketch s, string text, int units, float cx, float cy, Color c, string role = "body")
    {
        s.Push(cx, cy, 0, 2);
        s.Text(text, units / 2, 0, 0, c, role);
        s.Pop();
    }

    /// <summary>True while <see cref="Outlined"/> paints the dark copies, which leave out light.</summary>
    private static bool inking;

    /// <summary>A glow of light around or on a figure; the outline does not darken it.</summary>
    public static void Aura(Sketch s, float cx, float cy, float rx, float ry, Color centre, Color rim, int segments = 40)
    {
        if (!inking) s.Glow(cx, cy, rx, ry, centre, rim, segments);
    }

    /// <summary>Paints a body with a dark ink outline around it: four dark copies a little off to each side, then the body.</summary>
    public static void Outlined(Sketch s, Action<Sketch> body, float width = 2)
    {
        var ink = new Color((byte)0, (byte)0, (byte)0, (byte)170);
        // A silhouette is black whatever the body's colours, since every colour is multiplied by black.
        foreach (var (dx, dy) in new[] { (-width, 0f), (width, 0f), (0f, -width), (0f, width) })
        {
            s.Push(dx, dy);
            inking = true;
            s.Tinted(ink, body);
            inking = false;
            s.Pop();
        }
        body(s);
    }

    public static void Shadow(Sketch s, float cx, float cy, float rx) =>
        s.Glow(cx, cy, rx, rx * 0.22f, Rgb(0x000000, 120), Rgb(0x000000, 0), 32);

    /// <summary>A topknot, bun or crown helper: a small ball on the head.</summary>
    public static void Bun(Sketch s, float cx, float cy, float r, Color c) => Ball(s, cx, cy, r, r, c);

    public static void Beard(Sketch s, float cx, float chin, float w, float len, Color c)
    {
        Poly(s, c, cx - w, chin - 8, cx + w, chin - 8, cx + w * 0.4f, chin + len * 0.7f, cx, chin + len, cx - w * 0.5f, chin + len * 0.6f);
    }
}
