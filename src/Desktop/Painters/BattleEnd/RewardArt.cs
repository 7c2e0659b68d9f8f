/*
 * Draws the pieces of the reward screen, one method per picture, each scaled at least partly from
 * the sketch's own size. Frames are built the same way: a dark offset shape for the shadow, a gold
 * gradient for the rim, then a smaller face on top. Banner and Button take their colours as
 * arguments so that one shape serves several pictures. No state passes between the methods.
 */
using Raylib_cs;
using CardRealm.Desktop.Painters.Battle;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.BattleEnd;

/// <summary>The reward panel: a lacquered board, a victory ribbon, two framed slots, a heap of coins, a fan of cards and small buttons.</summary>
internal static class RewardArt
{
    public static void Panel(Sketch s)
    {
        float w = s.Width, h = s.Height;
        s.RoundRect(6, 12, w - 12, h - 12, 22, Rgb(0x000000, 130));
        s.RoundRect(0, 0, w, h - 6, 22, Rgb(0xE2C27C), Rgb(0x7C5420));
        // The face is inset by 5 and ends at h - 11, against h - 6 for the rim, so the gold edge
        // is 5 pixels wide all round.
        s.RoundRect(5, 5, w - 10, h - 16, 18, Rgb(0x33283F, 250), Rgb(0x15101C, 250));
        // warm light from the ribbon above
        s.Glow(w / 2, 30, w * 0.48f, 150, Rgb(0xF0B860, 70), Rgb(0xF0B860, 0), 64);
        s.RoundBorder(18, 18, w - 36, h - 42, 12, 1.5f, Rgb(0xD8C08A, 110));
        s.RoundBorder(24, 24, w - 48, h - 54, 10, 1, Rgb(0xD8C08A, 45));
        Ornament.FretBand(s, 60, w - 60, h - 34, 8, Rgb(0xD8C08A, 70));
        var gold = Rgb(0xF0D28E, 210);
        Ornament.CornerBracket(s, 32, 32, 34, 2, 1, 1, gold);
        Ornament.CornerBracket(s, w - 32, 32, 34, 2, -1, 1, gold);
        // The lower brackets stand at h - 46, not at a mirror of the top 32, which keeps their
        // corners 12 above the h - 34 given to the fret band.
        Ornament.CornerBracket(s, 32, h - 46, 34, 2, 1, -1, gold);
        Ornament.CornerBracket(s, w - 32, h - 46, 34, 2, -1, -1, gold);
        Ornament.Specks(s, 40, 7, 30, 40, w - 60, h - 90, 1.6f, Rgb(0xFFE6A8, 40));
    }

    /// <summary>A swallow-tailed ribbon with its words.</summary>
    public static void Banner(Sketch s, string words, uint cloth, uint deep, uint ink)
    {
        // The band takes 62 percent of the height up to a cap of 76: a height of 100 gives 62,
        // while 140 would give 86.8 and is held at 76.
        float w = s.Width, h = s.Height, cy = h * 0.48f, band = MathF.Min(76, h * 0.62f);
        foreach (var side in new[] { -1, 1 })
        {
            float x0 = side < 0 ? 6 : w - 6, x1 = side < 0 ? 80 : w - 80;
            // The first point is the notch, 22 pixels in from the outer end: x = 28 on the left, w
            // - 28 on the right. The tails are painted before the band, which starts at 60 and so
            // hides their inner 20 pixels.
            FigureKit.Poly(s, Rgb(deep), x0 - side * 22, cy + 4, x0, cy - band * 0.34f, x1, cy - band * 0.34f, x1, cy + band * 0.42f, x0, cy + band * 0.42f);
        }
        s.RoundRect(60, cy - band / 2, w - 120, band, 8, Rgb(cloth), Rgb(deep));
        s.RoundRect(64, cy - band / 2 + 3, w - 128, band * 0.4f, 6, Rgb(0xFFFFFF, 50), Rgb(0xFFFFFF, 0));
        s.Rect(60, cy - band / 2 + 6, w - 120, 2, Rgb(0xE8C15A, 210));
        s.Rect(60, cy + band / 2 - 8, w - 120, 2, Rgb(0xE8C15A, 210));
        Ornament.CloudCurl(s, 104, cy, 10, 2.5f, Rgb(0xE8C15A, 180));
        Ornament.CloudCurl(s, w - 104, cy, 10, 2.5f, Rgb(0xE8C15A, 180), mirror: true);
        // The lettering follows the band, cut to a whole number: a band of 76 gives size 47.
        int size = (int)(band * 0.62f);
        s.Text(words, size, w / 2 + 3, cy + 3, Rgb(0x000000, 150), "title");
        s.Text(words, size, w / 2, cy, Rgb(ink), "title");
    }

    /// <summary>A reward slot: a parchment-edged frame with a lit well for its picture.</summary>
    public static void Slot(Sketch s)
    {
        float w = s.Width, h = s.Height;
        s.RoundRect(3, 6, w - 6, h - 6, 14, Rgb(0x000000, 110));
        s.RoundRect(0, 0, w, h - 4, 14, Rgb(0xC8A864), Rgb(0x6A4A1C));
        s.RoundRect(4, 4, w - 8, h - 12, 11, Rgb(0x3E3048), Rgb(0x1E1726));
        // The light is centred at a fixed y of 115, so it does not move if the slot's height
        // changes.
        s.Glow(w / 2, 115, 70, 62, Rgb(0xFFD890, 70), Rgb(0xFFD890, 0), 48);
        s.RoundBorder(10, 10, w - 20, h - 24, 8, 1, Rgb(0xD8C08A, 90));
        s.Rect(26, 56, w - 52, 1.5f, Rgb(0xD8C08A, 110));
        s.Diamond(w / 2, 56, 6, 4, Rgb(0xF0D28E));
    }

    /// <summary>A heap of gold coins with a shine.</summary>
    public static void GoldPile(Sketch s)
    {
        float w = s.Width, h = s.Height;
        s.Glow(w / 2, h * 0.62f, w * 0.46f, h * 0.2f, Rgb(0x000000, 90), Rgb(0x000000, 0), 40);
        (float x, float y, float r)[] coins =
        [
            (0.28f, 0.70f, 0.16f), (0.50f, 0.74f, 0.17f), (0.72f, 0.70f, 0.16f),
            (0.38f, 0.55f, 0.16f), (0.62f, 0.56f, 0.16f), (0.50f, 0.38f, 0.17f),
        ];
        // The list runs from the bottom row to the single top coin, and later coins overlap
        // earlier ones. Radii come from the width alone, so coins stay round on a sketch that is
        // not square.
        foreach (var (x, y, r) in coins)
        {
            float cx = w * x, cy = h * y, rr = w * r;
            s.Circle(cx, cy + 2, rr, Rgb(0x6A4208));
            Glyphs.Coin(s, cx, cy, rr);
            s.Glow(cx - rr * 0.35f, cy - rr * 0.4f, rr * 0.35f, rr * 0.22f, Rgb(0xFFFFFF, 150), Rgb(0xFFFFFF, 0), 16);
        }
        // A tall and a wide diamond on one centre make a four-pointed sparkle.
        s.Diamond(w * 0.78f, h * 0.26f, 4, 9, Rgb(0xFFF6D0, 220));
        s.Diamond(w * 0.78f, h * 0.26f, 9, 4, Rgb(0xFFF6D0, 220));
    }

    /// <summary>Three card backs fanned out, the front one marked.</summary>
    public static void CardFan(Sketch s)
    {
        float w = s.Width, h = s.Height;
        float cw = w * 0.44f, ch = h * 0.6f;
        // The upright card is last in the list so that it lies over the two tilted ones.
        foreach (var (deg, back) in new[] { (-18f, 0x7A2E22u), (18f, 0x2E5A3Au), (0f, 0x2E4E8Au) })
        {
            // Until Pop, coordinates are relative to this card's centre. The tilt also sets the
            // sideways shift: -18 degrees moves the card 16.2 pixels left. A missing Pop would
            // carry the tilt into the next card.
            s.Push(w / 2 + deg * 0.9f, h * 0.56f, deg);
            s.RoundRect(-cw / 2 + 2, -ch / 2 + 3, cw, ch, 6, Rgb(0x000000, 100));
            s.RoundRect(-cw / 2, -ch / 2, cw, ch, 6, Rgb(0xE0C07A), Rgb(0x8A6428));
            s.RoundRect(-cw / 2 + 3, -ch / 2 + 3, cw - 6, ch - 6, 4, Mix(Rgb(back), Color.White, 0.18f), Mix(Rgb(back), Color.Black, 0.35f));
            s.Diamond(0, 0, cw * 0.26f, ch * 0.18f, Rgb(0xE0C07A, 210));
            s.Diamond(0, 0, cw * 0.12f, ch * 0.08f, Rgb(back));
            s.Pop();
        }
    }

    public static void Button(Sketch s, uint top, uint bottom, uint rimTop, uint rimBottom)
    {
        // Half the rim's height as radius gives round ends. The face is 6 lower, so r - 3 is again
        // half its height. The gloss uses r - 6, which is positive only when h is above 16.
        float w = s.Width, h = s.Height, r = (h - 4) / 2;
        s.RoundRect(2, 4, w - 4, h - 4, r, Rgb(0x000000, 110));
        s.RoundRect(0, 0, w, h - 4, r, Rgb(rimTop), Rgb(rimBottom));
        s.RoundRect(3, 3, w - 6, h - 10, r - 3, Rgb(top), Rgb(bottom));
        s.RoundRect(8, 5, w - 16, (h - 10) * 0.42f, r - 6, Rgb(0xFFFFFF, 70), Rgb(0xFFFFFF, 0));
    }
}
