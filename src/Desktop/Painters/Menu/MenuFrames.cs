/*
 * Draws the small reusable pieces of the menus, one static painter for each picture, with Chevron
 * and Ingot as shared shapes. Painters take their size from the sketch and mix proportions with
 * fixed pixel margins, so a few need a minimum size to look right. Depth comes from layering:
 * typically a shadow, a gold frame, a darker face inset within it, then a highlight. The only
 * shared state is the read-only colours, so painters can run in any order.
 */
using System.Numerics;
using Raylib_cs;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Menu;

/// <summary>The menus' small furniture: buttons, arrows, boxes, bars, switches and icons, in the panels' lacquer and gold.</summary>
internal static class MenuFrames
{
    /// <summary>
    /// The fading lines in NoticeBar, InfoBox and Divider spell out this same value with their own
    /// alpha, so changing it here does not recolour them.
    /// </summary>
    public static readonly Color Gold = Rgb(0xE9C278);
    public static readonly Color Paper = Rgb(0xF3E6C8);
    public static readonly Color Ink = Rgb(0x2A1A12);

    /// <summary>
    /// Drawn for a square sketch, as only the width is read. The red face is 3 pixels smaller in
    /// radius than the gold disc, which leaves the rim. For a 60 pixel sketch the cross runs from
    /// 20.4 to 39.6.
    /// </summary>
    public static void Close(Sketch s)
    {
        float c = s.Width / 2;
        s.Glow(c + 1, c + 3, c - 2, c - 2, Rgb(0x000000, 120), Rgb(0x000000, 0));
        s.Circle(c, c, c - 4, Rgb(0xC9A24E));
        s.Glow(c, c, c - 7, c - 7, Rgb(0x9E2626), Rgb(0x5A1212));
        float a = c * 0.32f;
        s.Line(c - a, c - a, c + a, c + a, 4.5f, Paper);
        s.Line(c - a, c + a, c + a, c - a, 4.5f, Paper);
    }

    public static void PageArrow(Sketch s, bool left)
    {
        float w = s.Width, h = s.Height, cx = w / 2, cy = h / 2;
        s.Glow(cx, cy, w * 0.48f, h * 0.42f, Rgb(0xFFD27A, 50), Rgb(0xFFD27A, 0));
        Chevron(s, cx, cy + 3, w, h, left, Rgb(0x000000, 120));
        Chevron(s, cx, cy, w, h, left, Rgb(0xF2C96A));
        // A paler chevron at 80% size, moved 3 pixels away from the tip: right for a left arrow,
        // left for a right one.
        Chevron(s, cx - (left ? -3 : 3), cy, w * 0.8f, h * 0.8f, left, Rgb(0xFFE9B0, 120));
    }

    // Two arms meeting at a point: convex quads, mirrored for the left arrow.
    private static void Chevron(Sketch s, float cx, float cy, float w, float h, bool left, Color c)
    {
        // Mirrors x only. With w = 100 the tip lies 30 pixels right of cx, or 30 left of it for a
        // left arrow.
        float d = left ? -1 : 1;
        Vector2 P(float x, float y) => new(cx + d * x * w, cy + y * h);
        Span<Vector2> top = [P(-0.22f, -0.38f), P(-0.02f, -0.38f), P(0.3f, 0), P(0.1f, 0)];
        Span<Vector2> bottom = [P(0.1f, 0), P(0.3f, 0), P(-0.02f, 0.38f), P(-0.22f, 0.38f)];
        // Mirroring flips the direction in which the corners run round the shape; reversing the
        // lists gives both arrows the same winding.
        if (left) { top.Reverse(); bottom.Reverse(); }
        s.Polygon(top, c);
        s.Polygon(bottom, c);
    }

    public static void ArrowNext(Sketch s)
    {
        float w = s.Width, h = s.Height;
        // The shaft ends at 58% of the width while the head starts at 55%, an overlap that hides
        // the seam.
        s.Rect(w * 0.08f, h * 0.38f, w * 0.5f, h * 0.24f, Rgb(0xF2C96A));
        s.Triangle(new(w * 0.55f, h * 0.12f), new(w * 0.95f, h * 0.5f), new(w * 0.55f, h * 0.88f), Rgb(0xF2C96A));
        s.Triangle(new(w * 0.6f, h * 0.3f), new(w * 0.82f, h * 0.5f), new(w * 0.6f, h * 0.5f), Rgb(0xFFF1C8, 160));
    }

    public static void NoticeBar(Sketch s)
    {
        float w = s.Width, h = s.Height;
        s.Glow(w / 2, h / 2 + 4, w / 2, h / 2, Rgb(0x000000, 120), Rgb(0x000000, 0));
        // The bar is three pieces that meet at 100 and w - 100 with the same alpha, so no joint
        // shows. At width 600 they cover 10 to 100, 100 to 500 and 500 to 590. The width must
        // exceed 200 for the middle piece to exist.
        s.GradientH(10, 8, 90, h - 16, Rgb(0x2A1A12, 0), Rgb(0x2A1A12, 245));
        s.Rect(100, 8, w - 200, h - 16, Rgb(0x2A1A12, 245));
        s.GradientH(w - 100, 8, 90, h - 16, Rgb(0x2A1A12, 245), Rgb(0x2A1A12, 0));
        // The gold lines along the top and bottom are each two halves that meet in the centre at
        // alpha 220 and fade out 60 pixels from the ends.
        s.GradientH(60, 8, w / 2 - 60, 2, Rgb(0xE9C278, 0), Rgb(0xE9C278, 220));
        s.GradientH(w / 2, 8, w / 2 - 60, 2, Rgb(0xE9C278, 220), Rgb(0xE9C278, 0));
        s.GradientH(60, h - 10, w / 2 - 60, 2, Rgb(0xE9C278, 0), Rgb(0xE9C278, 220));
        s.GradientH(w / 2, h - 10, w / 2 - 60, 2, Rgb(0xE9C278, 220), Rgb(0xE9C278, 0));
        s.Diamond(w / 2, 9, 7, 5, Gold);
        s.Diamond(w / 2, h - 9, 7, 5, Gold);
    }

    public static void IconMusic(Sketch s)
    {
        float w = s.Width, h = s.Height;
        s.Circle(w * 0.3f, h * 0.74f, w * 0.15f, Gold);
        s.Circle(w * 0.72f, h * 0.64f, w * 0.15f, Gold);
        // The stems end at the height of the note heads' centres, so the round heads hide their
        // lower ends. The beam spans from the first stem's left edge to the second's right edge,
        // 0.82 + 0.07 = 0.89.
        s.Rect(w * 0.4f, h * 0.18f, w * 0.07f, h * 0.56f, Gold);
        s.Rect(w * 0.82f, h * 0.1f, w * 0.07f, h * 0.54f, Gold);
        s.Polygon([new(w * 0.4f, h * 0.18f), new(w * 0.89f, h * 0.08f), new(w * 0.89f, h * 0.22f), new(w * 0.4f, h * 0.32f)], Gold);
    }

    public static void IconSound(Sketch s)
    {
        float w = s.Width, h = s.Height;
        s.Rect(w * 0.12f, h * 0.38f, w * 0.16f, h * 0.24f, Gold);
        s.Polygon([new(w * 0.26f, h * 0.38f), new(w * 0.5f, h * 0.16f), new(w * 0.5f, h * 0.84f), new(w * 0.26f, h * 0.62f)], Gold);
        // Both waves are centred on the middle of the cone's mouth, and angles either side of 0
        // make them open to the right.
        s.Arc(w * 0.5f, h * 0.5f, w * 0.16f, w * 0.22f, -45, 45, Gold, Gold, 16);
        s.Arc(w * 0.5f, h * 0.5f, w * 0.3f, w * 0.36f, -50, 50, Gold, Gold, 20);
    }

    public static void SmallButton(Sketch s)
    {
        float w = s.Width, h = s.Height, r = h * 0.3f;
        s.RoundRect(3, 6, w - 6, h - 8, r, Rgb(0x000000, 100));
        s.RoundRect(2, 2, w - 4, h - 8, r, Rgb(0xFFE9A8), Rgb(0x8A5418));
        // The face is inset 3 pixels and its corner radius is cut by the same 3, which keeps the
        // gold rim even round the corners.
        s.RoundRect(5, 5, w - 10, h - 14, r - 3, Rgb(0xB8432F), Rgb(0x6E1C14));
        s.RoundRect(7, 6, w - 14, (h - 14) * 0.45f, r - 4, Rgb(0xFFFFFF, 70), Rgb(0xFFFFFF, 5));
    }

    public static void ExpFrame(Sketch s)
    {
        float w = s.Width, h = s.Height;
        s.RoundRect(2, 4, w - 4, h - 6, h / 2 - 2, Rgb(0x000000, 110));
        // The radius is half the shape's height, h - 6 here and h - 14 for the trough, so both
        // have fully round ends.
        s.RoundRect(2, 2, w - 4, h - 6, h / 2 - 3, Rgb(0xE2C27C), Rgb(0x8C6428));
        s.RoundRect(6, 6, w - 12, h - 14, h / 2 - 7, Rgb(0x120C10), Rgb(0x241820));
    }

    public static void ExpBar(Sketch s)
    {
        float w = s.Width, h = s.Height;
        s.RoundRect(0, 0, w, h, h / 2, Rgb(0xFFD56A), Rgb(0xC7771E));
        s.RoundRect(4, 3, w - 8, h * 0.38f, h * 0.2f, Rgb(0xFFFFFF, 110), Rgb(0xFFFFFF, 10));
        // Faint ticks every 36 pixels, stopping 10 short of the right end. At width 200 they fall
        // at 24, 60, 96, 132 and 168.
        for (float x = 24; x < w - 10; x += 36) s.Rect(x, 2, 1.5f, h - 4, Rgb(0x8A4A12, 60));
    }

    public static void InfoBox(Sketch s)
    {
        float w = s.Width, h = s.Height;
        s.RoundRect(0, 0, w, h, 12, Rgb(0x000000, 90), Rgb(0x000000, 60));
        s.RoundBorder(0, 0, w, h, 12, 1.5f, Rgb(0xD8C08A, 90));
        s.GradientH(14, 1, w / 2 - 14, 2, Rgb(0xE9C278, 0), Rgb(0xE9C278, 150));
        s.GradientH(w / 2, 1, w / 2 - 14, 2, Rgb(0xE9C278, 150), Rgb(0xE9C278, 0));
    }

    public static void SelectMark(Sketch s)
    {
        float w = s.Width, h = s.Height;
        // Four thin outlines step inward by 1.5 pixels with alpha 40, 70, 100 and 130, building a
        // glow that strengthens toward the bright frame. Width and height lose i * 3 because both
        // sides move in.
        for (int i = 0; i < 4; i++) s.RoundBorder(i * 1.5f, i * 1.5f, w - i * 3, h - i * 3, 14, 1.5f, Rgb(0xFFD27A, (byte)(40 + i * 30)));
        s.RoundBorder(5, 5, w - 10, h - 10, 10, 3.5f, Rgb(0xFFE08A));
        // The pointer's base lies one pixel above the sketch, so no gap shows at the top edge.
        s.Triangle(new(w / 2 - 12, -1), new(w / 2 + 12, -1), new(w / 2, 13), Rgb(0xFFE08A));
        foreach (var (x, y, dx, dy) in new[] { (8f, 8f, 1, 1), (w - 8, 8f, -1, 1), (8f, h - 8, 1, -1), (w - 8, h - 8, -1, -1) })
            Ornament.CornerBracket(s, x, y, 18, 2.5f, dx, dy, Rgb(0xFFF1C8));
    }

    public static void GiftBox(Sketch s)
    {
        float w = s.Width, h = s.Height;
        s.Glow(w / 2, h * 0.45f, w * 0.5f, h * 0.5f, Rgb(0xFFD27A, 90), Rgb(0xFFD27A, 0));
        // A heap of ingots: two behind, one in front.
        Ingot(s, w * 0.32f, h * 0.42f, w * 0.26f);
        Ingot(s, w * 0.68f, h * 0.42f, w * 0.26f);
        Ingot(s, w * 0.5f, h * 0.56f, w * 0.32f);
        Ornament.Specks(s, 8, 71, 0, 0, w, h * 0.6f, 1.6f, Rgb(0xFFF4D0));
    }

    /// <summary>A gold ingot centred on (cx, cy), <paramref name="size"/> wide.</summary>
    public static void Ingot(Sketch s, float cx, float cy, float size)
    {
        var gold = Rgb(0xF4C542);
        var dark = Rgb(0xA8741A);
        // The dark ellipse makes the underside. For size 100 it spans -12 to 40 around cy and the
        // gold one over it -12 to 32, so the tops coincide and 8 pixels of shade remain below.
        s.Glow(cx, cy + size * 0.14f, size * 0.5f, size * 0.26f, dark, dark, 40);
        s.Glow(cx, cy + size * 0.1f, size * 0.46f, size * 0.22f, gold, Mix(gold, dark, 0.5f), 40);
        s.Glow(cx, cy - size * 0.06f, size * 0.22f, size * 0.2f, Rgb(0xFFE38A), gold, 32);
        s.Glow(cx - size * 0.08f, cy - size * 0.12f, size * 0.07f, size * 0.05f, Rgb(0xFFFFFF, 170), Rgb(0xFFFFFF, 0), 16);
    }

    public static void Divider(Sketch s)
    {
        float w = s.Width, h = s.Height, cy = h / 2;
        // Each line stops 14 pixels from the centre to leave room for the large diamond; the small
        // ones at 22 sit on the lines.
        s.GradientH(0, cy - 1, w / 2 - 14, 2, Rgb(0xE9C278, 0), Rgb(0xE9C278, 200));
        s.GradientH(w / 2 + 14, cy - 1, w / 2 - 14, 2, Rgb(0xE9C278, 200), Rgb(0xE9C278, 0));
        s.Diamond(w / 2, cy, 10, 6, Gold);
        s.Diamond(w / 2, cy, 5, 3, Rgb(0x9A2424));
        s.Diamond(w / 2 - 22, cy, 4, 3, Gold);
        s.Diamond(w / 2 + 22, cy, 4, 3, Gold);
    }

    public static void MoneyBar(Sketch s)
    {
        float w = s.Width, h = s.Height, r = h / 2 - 4;
        s.RoundRect(4, 7, w - 8, h - 10, r, Rgb(0x000000, 110));
        s.RoundRect(4, 4, w - 8, h - 10, r, Rgb(0xD8B46A), Rgb(0x7A5424));
        // Inset by 3 pixels on all four sides of the frame, with the radius reduced to match.
        s.RoundRect(7, 7, w - 14, h - 16, r - 3, Rgb(0x2A1D24), Rgb(0x15101A));
    }

    public static void Plus(Sketch s)
    {
        float c = s.Width / 2;
        s.Circle(c, c, c - 1, Rgb(0xFFE3A0));
        s.Glow(c, c, c - 3, c - 3, Rgb(0x5FB85A), Rgb(0x2E7A32));
        // The arms are as long as the radius and 5 thick, so starting 2.5 before the centre keeps
        // them centred.
        s.Rect(c - c * 0.5f, c - 2.5f, c, 5, Paper);
        s.Rect(c - 2.5f, c - c * 0.5f, 5, c, Paper);
    }

    public static void LightRay(Sketch s)
    {
        float c = s.Width / 2;
        for (int i = 0; i < 12; i++)
        {
            // Twelve beams stand 30 degrees apart, and 0.13 radians makes each about 7.4 degrees
            // wide, so the gaps are some three times wider than the beams.
            float a = i * MathF.Tau / 12, b = a + 0.13f;
            s.Triangle(new(c, c), new(c + c * MathF.Cos(a), c + c * MathF.Sin(a)), new(c + c * MathF.Cos(b), c + c * MathF.Sin(b)), Rgb(0xFFD27A, 22));
        }
        s.Glow(c, c, c * 0.7f, c * 0.7f, Rgb(0xFFD890, 120), Rgb(0xFFD890, 0));
    }

    /// <summary>The settings switch: a lit pill with its knob right and "开", or a grey one with its knob left and "关".</summary>
    public static void Switch(Sketch s, bool on)
    {
        float w = s.Width, h = s.Height, r = h / 2 - 3;
        s.RoundRect(3, 6, w - 6, h - 8, r, Rgb(0x000000, 110));
        s.RoundRect(3, 3, w - 6, h - 8, r, Rgb(0xE2C27C), Rgb(0x8C6428));
        if (on) s.RoundRect(6, 6, w - 12, h - 14, r - 3, Rgb(0x4FA04A), Rgb(0x22602A));
        else s.RoundRect(6, 6, w - 12, h - 14, r - 3, Rgb(0x4A4450), Rgb(0x28242E));
        // The knob's outer edge stays 8 pixels from its side, and the label takes the opposite
        // half. At 100 by 48 the knob's radius is 16; on puts it at x = 76 with the label at 36,
        // off at 24 with the label at 64.
        float ky = (h - 5) / 2, kr = r - 5, kx = on ? w - 8 - kr : 8 + kr;
        s.Glow(kx + 1, ky + 3, kr, kr, Rgb(0x000000, 110), Rgb(0x000000, 0), 40);
        s.Glow(kx, ky, kr, kr, Rgb(0xFFF6DE), Rgb(0xD9C49A), 40);
        s.Text(on ? "开" : "关", 24, on ? w * 0.36f : w * 0.64f, ky, on ? Rgb(0xF0FFE8) : Rgb(0xB8B0BC));
    }
}
