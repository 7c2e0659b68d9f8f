/*
 * Holds the shapes that the event painters share: whole-picture frames that fill the sketch, and
 * small props placed at a given centre and scale. TitlePlate, CloseButton, Tile, Pill and Rays
 * size themselves from the sketch. CoinPile, Coin, Ingot and Flame multiply fixed proportions by
 * the size passed in, so they can be drawn at any scale inside a larger picture. CoinPile repeats
 * Coin and Flame repeats Tongue. Layers go down from back to front throughout.
 */
using Raylib_cs;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Events;

/// <summary>The frames the three events share: title plates, tiles, notice pills, the close button and light rays.</summary>
internal static class EventFrames
{
    /// <summary>A red lacquer plate with swallow-tail ends and a gold rim.</summary>
    public static void TitlePlate(Sketch s)
    {
        float w = s.Width, h = s.Height, cy = h / 2;
        var dark = Rgb(0x5a1712);
        var tail = Rgb(0x8a2a20);
        // The tails, folded behind the plate.
        s.Polygon([new(70, 14), new(70, h - 14), new(4, h - 14), new(24, cy), new(4, 14)], tail);
        // Both tails start 70 from the edge, while the plate begins at 36, so 34 pixels of each
        // stay hidden behind it and no gap shows at the join.
        s.Polygon([new(w - 70, 14), new(w - 4, 14), new(w - 24, cy), new(w - 4, h - 14), new(w - 70, h - 14)], tail);
        s.RoundRect(38, 6, w - 76, h - 10, 8, Rgb(0x000000, 110));
        s.RoundRect(36, 3, w - 72, h - 10, 8, Rgb(0xe8c77e), Rgb(0x8c6428));
        s.RoundRect(40, 7, w - 80, h - 18, 6, Rgb(0xb23a2a), dark);
        s.RoundRect(40, 7, w - 80, (h - 18) * 0.45f, 6, Rgb(0xffffff, 46), Rgb(0xffffff, 0));
        s.RoundBorder(46, 12, w - 92, h - 28, 4, 1.2f, Rgb(0xf3d58f, 150));
        foreach (var x in new[] { 56f, w - 56 })
        {
            // The rim runs from 3 to h - 7, so its middle is cy - 2 and not cy; the ornaments
            // follow the plate and not the sketch.
            s.Diamond(x, cy - 2, 6, 8, Rgb(0xffe6a8, 220));
            s.Diamond(x, cy - 2, 3, 4, dark);
        }
    }

    /// <summary>A round dark button with a gold ring and a pale cross.</summary>
    public static void CloseButton(Sketch s)
    {
        // Half the width serves as centre and radius on both axes, so the sketch is expected to be
        // square.
        float c = s.Width / 2;
        s.Glow(c + 2, c + 3, c - 2, c - 2, Rgb(0x000000, 120), Rgb(0x000000, 0));
        s.Circle(c, c, c - 4, Rgb(0xc9a24e));
        // The radius is 3 less than that of the gold disc beneath, and that difference is the
        // ring.
        s.Glow(c, c, c - 7, c - 7, Rgb(0x7a2a1c), Rgb(0x3a140d));
        var pale = Rgb(0xf3e6c8);
        // The cross grows with the button: a width of 64 gives c = 32 and arms reaching 10.24 each
        // way.
        float d = c * 0.32f;
        s.Line(c - d, c - d, c + d, c + d, 5, pale);
        s.Line(c - d, c + d, c + d, c - d, 5, pale);
    }

    /// <summary>An upright tile: a gold-rimmed lacquer panel, lighter at the top, with bracketed corners.</summary>
    public static void Tile(Sketch s, uint top, uint bottom, bool dim = false)
    {
        float w = s.Width, h = s.Height;
        // The dim flag greys the rim and brackets and weakens the shine and inner border. The face
        // keeps the top and bottom colours passed in, so a caller wanting a dull face must pass
        // dull colours.
        var rimTop = dim ? Rgb(0x8a857c) : Rgb(0xe8c77e);
        var rimBottom = dim ? Rgb(0x4a4640) : Rgb(0x8c6428);
        s.RoundRect(6, 10, w - 12, h - 12, 16, Rgb(0x000000, 120));
        s.RoundRect(4, 4, w - 8, h - 10, 16, rimTop, rimBottom);
        s.RoundRect(8, 8, w - 16, h - 18, 13, Rgb(top), Rgb(bottom));
        s.RoundRect(8, 8, w - 16, (h - 18) * 0.4f, 13, Rgb(0xffffff, dim ? (byte)10 : (byte)30), Rgb(0xffffff, 0));
        s.RoundBorder(16, 16, w - 32, h - 34, 8, 1.2f, Rgb(0xe8d3a2, dim ? (byte)40 : (byte)90));
        var gold = dim ? Rgb(0xa09a90, 120) : Rgb(0xf0d28e, 200);
        Ornament.CornerBracket(s, 24, 24, 18, 2, 1, 1, gold);
        Ornament.CornerBracket(s, w - 24, 24, 18, 2, -1, 1, gold);
        Ornament.CornerBracket(s, 24, h - 30, 18, 2, 1, -1, gold);
        Ornament.CornerBracket(s, w - 24, h - 30, 18, 2, -1, -1, gold);
    }

    /// <summary>A dark pill with a gold rim, for tips and notices.</summary>
    public static void Pill(Sketch s)
    {
        float w = s.Width, h = s.Height;
        s.Glow(w / 2, h / 2 + 4, w / 2, h / 2, Rgb(0x000000, 130), Rgb(0x000000, 0));
        // A radius of half the height makes the ends round. The face below is 6 lower with its
        // radius cut by 3, so the rim stays 3 pixels wide around the curve too.
        s.RoundRect(4, 4, w - 8, h - 10, (h - 10) / 2, Rgb(0xd8b46a), Rgb(0x8c6428));
        s.RoundRect(7, 7, w - 14, h - 16, (h - 16) / 2, Rgb(0x3a2519, 250), Rgb(0x1e130d, 250));
    }

    /// <summary>Soft rays of light turning about the centre.</summary>
    public static void Rays(Sketch s, uint colour, int count, byte strength)
    {
        float c = s.Width / 2, r = c - 4;
        var core = Rgb(colour, strength);
        var none = Rgb(colour, 0);
        // The cast drops the fraction: a strength of 90 gives a core glow of 81.
        s.Glow(c, c, r * 0.7f, r * 0.7f, Rgb(colour, (byte)(strength * 0.9f)), none);
        for (int i = 0; i < count; i++)
        {
            // The float 360 keeps fractions of a degree: 16 rays stand 22.5 apart. Each ray is 8
            // degrees wide, so more than 45 would overlap. A count of zero leaves just the central
            // glow.
            float a = 360f * i / count;
            s.Arc(c, c, r * 0.12f, r, a - 4, a + 4, core, none, 4);
        }
    }

    /// <summary>A pile of cash coins centred at (cx, cy).</summary>
    public static void CoinPile(Sketch s, float cx, float cy, float r)
    {
        (float X, float Y)[] at = [(-1.1f, 0.5f), (0.1f, 0.6f), (1.2f, 0.45f), (-0.5f, -0.2f), (0.65f, -0.25f), (0.05f, -0.95f)];
        s.Glow(cx, cy + r * 1.2f, r * 2.6f, r * 0.7f, Rgb(0x000000, 110), Rgb(0x000000, 0));
        // Coins are placed from the lowest row up, so the top one covers those under it. With r =
        // 14 each has a radius of 11.2 and the top one sits 13.3 above cy.
        foreach (var (x, y) in at) Coin(s, cx + x * r, cy + y * r, r * 0.8f);
    }

    public static void Coin(Sketch s, float cx, float cy, float r)
    {
        // The coin is flattened to 86 percent of its width, as if seen at a slant. This darker
        // copy, 0.18 r lower, shows beneath the face as its thickness.
        s.Glow(cx, cy + r * 0.18f, r, r * 0.86f, Rgb(0x7a4e0c), Rgb(0x7a4e0c));
        s.Glow(cx, cy, r, r * 0.86f, Rgb(0xffd95a), Rgb(0xc8901e));
        s.Glow(cx, cy, r * 0.72f, r * 0.62f, Rgb(0xf2c23b), Rgb(0xd9a22a));
        s.RoundRect(cx - r * 0.2f, cy - r * 0.18f, r * 0.4f, r * 0.36f, 1, Rgb(0x9a6a12));
        s.Glow(cx - r * 0.35f, cy - r * 0.35f, r * 0.3f, r * 0.2f, Rgb(0xffffff, 150), Rgb(0xffffff, 0));
    }

    /// <summary>A gold ingot (元宝): a boat-shaped base and a round crown.</summary>
    public static void Ingot(Sketch s, float cx, float cy, float r)
    {
        var gold = Rgb(0xf4c542);
        var dark = Rgb(0xa8741a);
        // Here r is a scale and not the half-width: the shadow reaches 1.4 r to each side, or 36.4
        // for r = 26. Allow for that when spacing ingots.
        s.Glow(cx, cy + r * 0.75f, r * 1.4f, r * 0.3f, Rgb(0x000000, 110), Rgb(0x000000, 0));
        s.Polygon([new(cx - r * 1.25f, cy - r * 0.25f), new(cx + r * 1.25f, cy - r * 0.25f), new(cx + r * 0.8f, cy + r * 0.6f), new(cx - r * 0.8f, cy + r * 0.6f)], dark);
        s.Glow(cx, cy + r * 0.1f, r * 1.1f, r * 0.45f, gold, Mix(gold, dark, 0.4f));
        s.Glow(cx - r * 1.05f, cy - r * 0.3f, r * 0.3f, r * 0.22f, Rgb(0xffe38a), gold);
        s.Glow(cx + r * 1.05f, cy - r * 0.3f, r * 0.3f, r * 0.22f, Rgb(0xffe38a), gold);
        s.Glow(cx, cy - r * 0.35f, r * 0.55f, r * 0.5f, Rgb(0xffe9a0), gold);
        s.Glow(cx - r * 0.18f, cy - r * 0.55f, r * 0.18f, r * 0.12f, Rgb(0xffffff, 180), Rgb(0xffffff, 0));
    }

    /// <summary>A small flame of three tongues, rooted at (cx, baseY).</summary>
    public static void Flame(Sketch s, float cx, float baseY, float size)
    {
        s.Glow(cx, baseY - size * 0.6f, size * 1.6f, size * 1.4f, Rgb(0xff9a3c, 90), Rgb(0xff9a3c, 0));
        // Two red side tongues go behind three nested ones that shrink as they grow paler. The
        // tallest rises 1.32 times size above baseY, about 61 for a size of 46.
        Tongue(s, cx - size * 0.28f, baseY, size * 0.7f, Rgb(0xe2461e));
        Tongue(s, cx + size * 0.3f, baseY, size * 0.75f, Rgb(0xe2461e));
        Tongue(s, cx, baseY, size * 1.1f, Rgb(0xff8a2a));
        Tongue(s, cx, baseY, size * 0.7f, Rgb(0xffd25a));
        Tongue(s, cx, baseY, size * 0.35f, Rgb(0xfff2c0));
    }

    private static void Tongue(Sketch s, float cx, float baseY, float size, Color c)
    {
        // One colour at centre and edge makes this a solid bulb. It is slightly wider than the
        // foot of the triangle, so the corners disappear inside it and the outline reads as a
        // teardrop.
        s.Glow(cx, baseY - size * 0.3f, size * 0.42f, size * 0.36f, c, c, 32);
        s.Polygon([new(cx, baseY - size * 1.2f), new(cx + size * 0.38f, baseY - size * 0.4f), new(cx - size * 0.38f, baseY - size * 0.4f)], c);
    }
}
