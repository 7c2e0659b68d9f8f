/*
 * Paints the treasure room, three tiers of chest in two states, and the two reward tiles. Register
 * binds each name to a painter; one Chest method serves six pictures, taking its colours from
 * Tiers by index. Coins, ingots, flames, rays and tiles come from EventFrames. Within a painter
 * the order of calls is the depth order, and the chest relies on it: lid and treasure first, then
 * the body over their lower parts.
 */
using Raylib_cs;
using CardRealm.Desktop.Painters.Ui;
using static CardRealm.Desktop.Painters.Sketch;
using Names = CardRealm.Game.EventPictures;

namespace CardRealm.Desktop.Painters.Events;

/// <summary>The treasure room, the bronze, silver and gold chests shut and open, their light and the two rewards.</summary>
internal static class BoxArt
{
    /// <summary>Band, band shade and body wood of each tier.</summary>
    private static readonly (uint Metal, uint Shade, uint Wood)[] Tiers =
    [
        (0xc07a3e, 0x6a3a16, 0x6a3a22),
        (0xd4dae2, 0x6a747e, 0x4a3a44),
        (0xf4c542, 0x9a6a12, 0x7a1e1a),
    ];

    public static void Register(PictureRegistry registry)
    {
        registry
            .Add(Names.BoxBg, Room)
            .Add(Names.BoxLight, s => EventFrames.Rays(s, 0xffe08a, 16, 90))
            .Add(Names.RewardGold, s => Reward(s, gold: true))
            .Add(Names.RewardIngot, s => Reward(s, gold: false));
        // The bound must match the number of rows in Tiers, since the index goes straight into
        // that array.
        for (int t = 0; t < 3; t++)
        {
            // The lambdas run after the loop has moved on. Capturing t itself would make them all
            // see its final value, 3, which is past the end of Tiers; the names use t directly
            // because they are worked out at once.
            int tier = t;
            registry.Add(Names.Box(t, 0), s => Chest(s, tier, open: false));
            registry.Add(Names.Box(t, 1), s => Chest(s, tier, open: true));
        }
    }

    private static void Room(Sketch s)
    {
        float w = s.Width, h = s.Height;
        Panel.Paint(s);
        s.RoundRect(24, 24, w - 48, h - 48, 10, Rgb(0x1e1622, 235), Rgb(0x140e12, 235));
        // Stone courses of the back wall.
        for (int row = 0; row < 9; row++)
        {
            // Nine courses, 44 apart and 40 high, leave 4-pixel joints. The last spans 382 to 422
            // whatever the sketch's height.
            float y = 30 + row * 44;
            float shift = row % 2 == 0 ? 0 : 50;
            for (float x = 30 - shift; x < w - 30; x += 100)
            {
                // Stones are clipped to the wall between 30 and w - 30. An odd row starts at x =
                // -20, so its first stone is cut to 30..76, half a stone out of step with the row
                // above.
                float x0 = MathF.Max(30, x), x1 = MathF.Min(w - 30, x + 96);
                if (x1 > x0) s.RoundRect(x0, y, x1 - x0, 40, 4, Rgb(0x2c2430, 200), Rgb(0x221a24, 200));
            }
        }
        // The floor and a pool of light where the box stands.
        s.GradientV(26, h * 0.68f, w - 52, h * 0.32f - 26, Rgb(0x2a1e18, 240), Rgb(0x140c0a, 240));
        // The box stands in the middle of the room.
        float mid = w / 2;
        s.Glow(mid, h * 0.7f, 330, 90, Rgb(0xffd27a, 60), Rgb(0xffd27a, 0));
        s.Glow(mid, 250, 260, 260, Rgb(0xffc070, 26), Rgb(0xffc070, 0));
        // Torches on the wall either side of the box, clear of the hero and of the rewards beside it.
        foreach (var x in new[] { mid - 120, mid + 120 })
        {
            s.Rect(x - 5, 170, 10, 46, Rgb(0x5a3620));
            EventFrames.Flame(s, x, 172, 22);
        }
        Ornament.Specks(s, 30, 63, 40, 40, w - 80, h * 0.6f, 1.4f, Rgb(0xffd8a0));
        Ornament.Vignette(s, 80, 50, 50, 110);
    }

    private static void Chest(Sketch s, int tier, bool open)
    {
        float w = s.Width, h = s.Height;
        var (metalRgb, shadeRgb, woodRgb) = Tiers[tier];
        var metal = Rgb(metalRgb);
        var shade = Rgb(shadeRgb);
        var wood = Rgb(woodRgb);
        var woodDark = Mix(wood, Color.Black, 0.45f);
        // An open chest has its body 14 pixels lower, leaving room above for the raised lid and
        // the treasure.
        float left = 34, right = w - 34, bodyTop = open ? 118 : 104, bottom = h - 18;

        s.Glow(w / 2, bottom, w * 0.46f, 18, Rgb(0x000000, 140), Rgb(0x000000, 0));
        if (open)
        {
            // The lid thrown back, its inside dark, and the treasure's glow rising out.
            s.RoundRect(left + 6, 22, right - left - 12, 86, 12, woodDark, Mix(wood, Color.Black, 0.6f));
            s.RoundBorder(left + 6, 22, right - left - 12, 86, 12, 6, metal);
            s.Rect(left + 6, 96, right - left - 12, 12, shade);
            // The glow and the treasure straddle the rim of the body. The body is painted
            // afterwards and hides what falls below bodyTop, so they seem to sit inside.
            s.Glow(w / 2, bodyTop + 4, 120, 60, Rgb(0xfff0b0, 230), Rgb(0xffd27a, 0));
            EventFrames.CoinPile(s, w / 2 - 30, bodyTop - 2, 14);
            EventFrames.CoinPile(s, w / 2 + 34, bodyTop, 12);
            EventFrames.Ingot(s, w / 2 + 4, bodyTop - 14, 18);
        }
        else
        {
            // The arched lid.
            s.Glow(w / 2, 106, (right - left) / 2, 70, wood, Mix(wood, Color.White, 0.12f));
            // The lid is a full ellipse around y = 106, and this strip squares off its sides at
            // the seam. The body, painted later from y = 104, covers the ellipse's lower half.
            s.Rect(left, 100, right - left, 10, wood);
            s.Arc(w / 2, 106, (right - left) / 2 - 8, (right - left) / 2, 180, 360, metal, metal, 48);
            for (int k = -1; k <= 1; k += 2)
            {
                float x = w / 2 + k * 60;
                // Finds where the lid's ellipse lies above the strap, so that the strap starts at
                // the curve. With w = 268 the half-width is 100, the root is 0.8 and top is 50.
                // Max keeps the root real when the chest is so narrow that 60 exceeds the
                // half-width.
                float top = 106 - 70 * MathF.Sqrt(MathF.Max(0, 1 - MathF.Pow((x - w / 2) / ((right - left) / 2), 2)));
                s.Rect(x - 8, top + 2, 16, 106 - top, metal);
            }
            s.Glow(w / 2 - 30, 58, 50, 18, Rgb(0xffffff, 40), Rgb(0xffffff, 0));
        }

        // The body with its bands.
        s.RoundRect(left, bodyTop, right - left, bottom - bodyTop, 8, wood, woodDark);
        for (float y = bodyTop + 20; y < bottom - 10; y += 22) s.Rect(left + 6, y, right - left - 12, 1.5f, Rgb(0x000000, 60));
        s.RoundBorder(left, bodyTop, right - left, bottom - bodyTop, 8, 7, metal);
        s.Rect(left, bodyTop, right - left, 12, metal);
        s.Rect(left, bodyTop + 10, right - left, 3, shade);
        // The same offset of 60 as the straps on the shut lid, so that the two line up.
        foreach (var k in new[] { -1, 1 }) s.Rect(w / 2 + k * 60 - 8, bodyTop, 16, bottom - bodyTop, metal);
        foreach (var (x, y) in new[] { (left + 10, bodyTop + 22), (right - 10, bodyTop + 22), (left + 10, bottom - 12), (right - 10, bottom - 12) })
            s.Circle(x, y, 3.5f, shade);

        // The lock plate.
        float ly = bodyTop + (open ? 18 : 6);
        // The plate's top lands at 106 on a shut chest, just under the seam, and at 132 on an open
        // one.
        s.RoundRect(w / 2 - 20, ly - 4, 40, 44, 8, shade);
        s.RoundRect(w / 2 - 17, ly - 1, 34, 38, 7, metal, Mix(metal, shade, 0.6f));
        s.Circle(w / 2, ly + 14, 6, Rgb(0x1a1010));
        s.Triangle(new(w / 2 - 3, ly + 16), new(w / 2, ly + 30), new(w / 2 + 3, ly + 16), Rgb(0x1a1010));
        if (tier == 2)
        {
            // The gold box wears a jewel on its lid.
            float jy = open ? 60 : 56;
            // The pale diamond is 4 larger each way, and what the red one leaves uncovered is the
            // setting.
            s.Diamond(w / 2, jy, 14, 16, Rgb(0xfff0c0));
            s.Diamond(w / 2, jy, 10, 12, Rgb(0xc81e3a));
        }
    }

    private static void Reward(Sketch s, bool gold)
    {
        float w = s.Width;
        EventFrames.Tile(s, 0x3a2a20, 0x1e140e);
        float cx = w / 2, cy = 80;
        s.Glow(cx, cy, 80, 70, Rgb(gold ? 0xffd27au : 0xfff0b0u, 60), Rgb(0xffd27a, 0));
        if (gold) EventFrames.CoinPile(s, cx, cy + 4, 20);
        else
        {
            // The upper ingot comes last so that it rests on the two below.
            EventFrames.Ingot(s, cx - 22, cy + 18, 22);
            EventFrames.Ingot(s, cx + 24, cy + 22, 20);
            EventFrames.Ingot(s, cx, cy - 10, 26);
        }
    }
}
