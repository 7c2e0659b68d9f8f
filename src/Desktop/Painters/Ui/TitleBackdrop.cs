/*
 * Paints the title scene strictly from far to near, since depth comes only from later shapes
 * covering earlier ones: sky, stars, moon, clouds, three ridges with mist and a tower between
 * them, sparks, cards, vignette and frame. Positions are mostly fractions of the sketch's size,
 * while ridge heights and ornament sizes are fixed. Wave shapes the ridges, and the middle ridge's
 * height function also tells Tower where to stand.
 */
using System.Numerics;
using Raylib_cs;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Ui;

/// <summary>
/// The title screen's backdrop: a night sky over layered ink mountains with a tower on a far peak
/// (the climb ahead), a low golden moon, drifting cloud curls, a few cards adrift at the edges and
/// a thin gold frame.
/// </summary>
public static class TitleBackdrop
{
    public static void Paint(Sketch s)
    {
        float w = s.Width, h = s.Height;
        s.GradientV(0, 0, w, h * 0.55f, Rgb(0x080c1e), Rgb(0x1d1a3c));
        // Both gradients use the same colour where they meet at 55 % of the height, so no seam
        // shows; the extra 1 runs past the bottom edge so that rounding leaves no gap.
        s.GradientV(0, h * 0.55f, w, h * 0.45f + 1, Rgb(0x1d1a3c), Rgb(0x2a121c));

        Ornament.Specks(s, 150, 11, 0, 0, w, h * 0.5f, 1.4f, Rgb(0xf4ecff));

        // The moon and its halo, low on the right.
        float mx = w * 0.76f, my = h * 0.27f;
        s.Glow(mx, my, 380, 380, Rgb(0xffc27a, 60), Rgb(0xffc27a, 0));
        s.Glow(mx, my, 110, 110, Rgb(0xffe2b0, 80), Rgb(0xffe2b0, 0));
        s.Glow(mx, my, 56, 56, Rgb(0xfff3d6), Rgb(0xe9c17a));
        // Clear at the centre and strongest at the rim, so the shift of (6, 5) darkens the lower
        // right side.
        s.Glow(mx + 6, my + 5, 56, 56, Rgb(0xc9913e, 0), Rgb(0xc9913e, 60)); // the shaded limb
        s.Glow(mx + 16, my - 12, 14, 11, Rgb(0xd9ae66, 110), Rgb(0xd9ae66, 0), 24);
        s.Glow(mx - 18, my + 15, 10, 8, Rgb(0xd9ae66, 100), Rgb(0xd9ae66, 0), 24);
        s.Glow(mx - 8, my - 20, 7, 6, Rgb(0xd9ae66, 80), Rgb(0xd9ae66, 0), 24);
        // A wisp of cloud across the moon.
        s.Glow(mx - 30, my + 30, 120, 12, Rgb(0x1d1a3c, 150), Rgb(0x1d1a3c, 0), 48);

        Clouds(s, w, h);

        // Far range, a mist band, the tower's range, then the near hills.
        s.Ridge(0, w, 4, x => h * 0.58f - 70 * Wave(x, 0.0041f, 1.3f) - 35 * Wave(x, 0.011f, 0.4f), h, Rgb(0x2c2852), Rgb(0x1d1836));
        // Two mirrored gradients make one band whose alpha climbs from 0 to 26 and falls back.
        // Drawn here, it veils the far range but not the ridges that follow.
        s.GradientV(0, h * 0.56f, w, 50, Rgb(0xd8d0ff, 0), Rgb(0xd8d0ff, 26));
        s.GradientV(0, h * 0.56f + 50, w, 50, Rgb(0xd8d0ff, 26), Rgb(0xd8d0ff, 0));
        float peakX = w * 0.25f;
        // Smaller y is higher, so each subtracted term raises the crest. The last is a bell-shaped
        // peak of 120 at peakX, down to about 44 at 110 to either side.
        Func<float, float> mid = x => h * 0.72f - 60 * Wave(x, 0.0063f, 2.1f) - 22 * Wave(x, 0.019f, 0.7f)
            - 120 * MathF.Exp(-MathF.Pow((x - peakX) / 110f, 2));
        s.Ridge(0, w, 3, mid, h, Rgb(0x1c1533), Rgb(0x120d22));
        // Sinking the base by 6 keeps its corners on the ground: 22 from the middle, the bell has
        // already dropped about 4.7.
        Tower(s, peakX, mid(peakX) + 6);
        s.Ridge(0, w, 3, x => h * 0.86f - 34 * Wave(x, 0.008f, 4.2f) - 12 * Wave(x, 0.03f, 1.1f), h, Rgb(0x0f0a1b), Rgb(0x07050d));

        Ornament.Specks(s, 46, 23, w * 0.05f, h * 0.72f, w * 0.9f, h * 0.26f, 1.2f, Rgb(0xffb466));

        DriftingCards(s, w, h);
        // Comes after the cards and before the frame, so it lies over the scene but leaves the
        // gold lines alone.
        Ornament.Vignette(s, 240, 150, 190, 150);

        var gold = Rgb(0xd9b46a, 90);
        s.RoundBorder(16, 16, w - 32, h - 32, 8, 1.5f, gold);
        s.RoundBorder(22, 22, w - 44, h - 44, 6, 1, Rgb(0xd9b46a, 40));
        var bracket = Rgb(0xe9c987, 150);
        Ornament.CornerBracket(s, 30, 30, 46, 2.5f, 1, 1, bracket);
        Ornament.CornerBracket(s, w - 30, 30, 46, 2.5f, -1, 1, bracket);
        Ornament.CornerBracket(s, 30, h - 30, 46, 2.5f, 1, -1, bracket);
        Ornament.CornerBracket(s, w - 30, h - 30, 46, 2.5f, -1, -1, bracket);
    }

    /// <summary>
    /// Maps the sine to 0..1, so a ridge's height stays within known bounds: the far range lies
    /// between h * 0.58 - 105 and h * 0.58.
    /// </summary>
    private static float Wave(float x, float k, float phase) => 0.5f + 0.5f * MathF.Sin(x * k + phase);

    private static void Clouds(Sketch s, float w, float h)
    {
        (float X, float Y, float R, bool Mirror)[] curls =
        [
            (w * 0.08f, h * 0.2f, 22, false), (w * 0.16f, h * 0.26f, 14, false),
            (w * 0.58f, h * 0.13f, 16, true), (w * 0.9f, h * 0.44f, 20, true), (w * 0.66f, h * 0.47f, 13, false),
        ];
        foreach (var (x, y, r, mirror) in curls)
        {
            // The glow is shifted by r to the side the curl opens towards, so mirror flips the
            // shift too.
            s.Glow(x + (mirror ? -r : r), y + r * 0.4f, r * 5, r * 1.7f, Rgb(0xbfb0e8, 22), Rgb(0xbfb0e8, 0), 40);
            Ornament.CloudCurl(s, x, y, r, 2.2f, Rgb(0xe8c98a, 70), mirror);
        }
    }

    /// <summary>
    /// Builds upward, with y as the top of what stands so far. Seven storeys of 20 down to 12.8 add
    /// 114.8 and their eaves 42, so the spire starts 156.8 above baseY.
    /// </summary>
    private static void Tower(Sketch s, float x, float baseY)
    {
        var ink = Rgb(0x0c0818);
        var lamp = Rgb(0xffc46e, 220);
        float y = baseY;
        float width = 44;
        for (int tier = 0; tier < 7; tier++)
        {
            float storey = 20 - tier * 1.2f;
            // The extra 1 overlaps what lies below, hiding any seam between tiers.
            s.Rect(x - width / 2, y - storey, width, storey + 1, ink);
            if (tier % 2 == 0) s.Rect(x - 2, y - storey * 0.75f, 4, storey * 0.45f, lamp);
            y -= storey;
            // The eave, its tips turned up.
            float eave = width / 2 + 12;
            s.Polygon([new(x - eave, y + 2), new(x - width / 2 + 4, y - 6), new(x + width / 2 - 4, y - 6), new(x + eave, y + 2)], ink);
            // The right tip swaps its last two points, so both triangles keep the same winding
            // after mirroring.
            s.Triangle(new Vector2(x - eave, y + 2), new Vector2(x - eave - 5, y - 5), new Vector2(x - eave + 6, y - 1), ink);
            s.Triangle(new Vector2(x + eave, y + 2), new Vector2(x + eave - 6, y - 1), new Vector2(x + eave + 5, y - 5), ink);
            // The eave's top edge is 6 up, so the next storey stands right on it.
            y -= 6;
            width *= 0.86f;
        }
        s.Rect(x - 1.5f, y - 30, 3, 30, ink);
        s.Circle(x, y - 12, 4, ink);
        s.Glow(x, y - 30, 22, 22, Rgb(0xffc46e, 80), Rgb(0xffc46e, 0), 32);
        s.Circle(x, y - 31, 2.5f, Rgb(0xffe2a8));
    }

    // Cards adrift at both edges, faint, so the menu stays in front.
    private static void DriftingCards(Sketch s, float w, float h)
    {
        (float X, float Y, float Deg, float Scale)[] cards =
        [
            (w * 0.075f, h * 0.66f, -16, 1f), (w * 0.165f, h * 0.8f, 10, 0.8f), (w * 0.04f, h * 0.4f, -5, 0.62f),
            (w * 0.9f, h * 0.66f, 16, 1f), (w * 0.83f, h * 0.78f, -10, 0.78f), (w * 0.955f, h * 0.5f, 5, 0.6f),
        ];
        foreach (var (x, y, deg, scale) in cards)
        {
            // Coordinates up to the Pop are relative to the card's centre. Every Push needs its
            // Pop, or the next card would inherit this one's turn and scale.
            s.Push(x, y, deg, scale);
            s.RoundRect(-58, -82, 120, 170, 12, Rgb(0x000000, 60));
            s.RoundRect(-62, -88, 124, 176, 11, Rgb(0xc99a4c, 140), Rgb(0x7a5424, 140));
            s.RoundRect(-57, -83, 114, 166, 8, Rgb(0x2a2044, 190), Rgb(0x171126, 190));
            s.RoundBorder(-50, -76, 100, 152, 5, 1.2f, Rgb(0xe0bd78, 90));
            s.Diamond(0, 0, 20, 30, Rgb(0xd9a441, 100));
            s.Diamond(0, 0, 12, 18, Rgb(0x8e2222, 130));
            s.Circle(0, 0, 3, Rgb(0xffe4a8, 150));
            s.Pop();
        }
    }
}
