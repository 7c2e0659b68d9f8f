/*
 * Paints the scenery of the map screen and enters each picture in the registry under a "map/" key.
 * Register stores painters, not finished pictures; a painter is handed a Sketch and lays itself
 * out from that sketch's width and height. The boss seal is reached in two ways: through its two
 * keys, dormant and awake, and through DrawBoss, which sets it inside another picture. The class
 * holds no state, and later shapes cover earlier ones, so the order of statements is the stacking
 * order.
 */
using Raylib_cs;

namespace CardRealm.Desktop.Painters.Map;

/// <summary>The map's backdrop, its path lines, the boss seal, the chapter banner and the top bar.</summary>
internal static class MapScenery
{
    public static void Register(PictureRegistry registry) => registry
        .Add("map/map_bg", Backdrop)
        .Add("map/point_line", PathLine)
        .Add("map/map_boss", s => Boss(s, awake: false))
        .Add("map/map_boss1", s => Boss(s, awake: true))
        .Add("map/chapter_banner", Banner)
        .Add("map/top_bar", TopBar);

    private static void Backdrop(Sketch s)
    {
        float w = s.Width, h = s.Height;
        // The two sky gradients meet at 55% of the height in the same colour, 0x2C3B3A, so no seam
        // shows; change that colour in both lines together.
        s.GradientV(0, 0, w, h * 0.55f, Sketch.Rgb(0x1B2A33), Sketch.Rgb(0x2C3B3A));
        s.GradientV(0, h * 0.55f, w, h * 0.45f, Sketch.Rgb(0x2C3B3A), Sketch.Rgb(0x1A2320));
        // Far mountains in layers of ink wash.
        s.Ridge(0, w, 8, x => h * 0.42f - 60 * MathF.Sin(x / 170f) - 35 * MathF.Sin(x / 61f + 1), h, Sketch.Rgb(0x3A4D4C, 150), Sketch.Rgb(0x2A3634, 150));
        // The ridges run from far to near, with base lines at 42%, 58% and 80% of the height.
        // Their swings shrink from 95 (60 + 35) to 60 to 18 and their opacity rises, and this
        // painting order lets a nearer ridge cover the foot of the one behind.
        s.Ridge(0, w, 8, x => h * 0.58f - 40 * MathF.Sin(x / 120f + 2) - 20 * MathF.Sin(x / 37f), h, Sketch.Rgb(0x2B3B37, 190), Sketch.Rgb(0x1C2624, 190));
        s.Ridge(0, w, 8, x => h * 0.8f - 18 * MathF.Sin(x / 90f + 4), h, Sketch.Rgb(0x1E2A27), Sketch.Rgb(0x141B19));
        // Mist bands and drifting clouds.
        for (int i = 0; i < 5; i++)
        {
            float y = h * (0.3f + i * 0.12f);
            s.Glow(w * Ornament.Hash(i, 3), y, 420, 26, Sketch.Rgb(0xC9D6CF, 26), Sketch.Rgb(0xC9D6CF, 0));
        }
        for (int i = 0; i < 6; i++)
            Ornament.CloudCurl(s, 80 + i * 220 + 60 * Ornament.Hash(i, 9), 90 + 60 * Ornament.Hash(i, 10), 16 + 6 * Ornament.Hash(i, 11), 3, Sketch.Rgb(0xD7E3DC, 40), i % 2 == 1);
        Ornament.Specks(s, 70, 21, 0, 0, w, h * 0.6f, 1.6f, Sketch.Rgb(0xF5E9C8));
        Ornament.Vignette(s, 180, 120, 160, 150);
    }

    private static void PathLine(Sketch s)
    {
        // A dashed trail of trodden earth, 124 long.
        float cy = s.Height / 2;
        s.Rect(0, cy - 1, s.Width, 2, Sketch.Rgb(0x000000, 60));
        // Dashes are 10 wide on a step of 16, which leaves gaps of 6. At a width of 124 they start
        // at 4, 20 and so on up to 116, eight in all.
        for (float x = 4; x < s.Width - 4; x += 16)
        {
            s.RoundRect(x, cy - 3, 10, 6, 3, Sketch.Rgb(0xE8D3A2, 220), Sketch.Rgb(0xB89A62, 220));
        }
    }

    /// <summary>The boss seal as the map shows it, <paramref name="size"/> wide, centred on (cx, cy).</summary>
    internal static void DrawBoss(Sketch s, float cx, float cy, float size, bool awake) =>
        s.Inset(cx - size / 2, cy - size / 2, size, size, 140, 140, sk => Boss(sk, awake));

    private static void Boss(Sketch s, bool awake)
    {
        // Taking 8 off the radius leaves room for the awake glow, whose r + 8 just reaches the
        // edge. With the 140 that DrawBoss passes, r is 62; the lettering stays at 56 whatever r
        // is, so the two must be changed together.
        float cx = s.Width / 2, cy = s.Height / 2, r = s.Width / 2 - 8;
        var red = awake ? Sketch.Rgb(0xC0262B) : Sketch.Rgb(0x5A4444);
        var gold = awake ? Sketch.Rgb(0xFFCF5A) : Sketch.Rgb(0x8A8178);
        if (awake) s.Glow(cx, cy, r + 8, r + 8, Sketch.Rgb(0xFF6A3D, 170), Sketch.Rgb(0xFF6A3D, 0));
        s.Glow(cx + 3, cy + 5, r, r, Sketch.Rgb(0x000000, 140), Sketch.Rgb(0x000000, 0));
        MapNodes.Star(s, cx, cy, r, r * 0.82f, 16, gold);
        // This star's points are 6 shorter than those of the gold star beneath, and the gold left
        // uncovered becomes the rim.
        MapNodes.Star(s, cx, cy, r - 6, r * 0.76f, 16, Sketch.Mix(red, Color.Black, 0.5f));
        s.Circle(cx, cy, r * 0.72f, red);
        s.Ring(cx, cy, r * 0.62f, r * 0.66f, gold);
        // Horns above the seal.
        s.Triangle(new(cx - r * 0.5f, cy - r * 0.45f), new(cx - r * 0.2f, cy - r * 0.55f), new(cx - r * 0.62f, cy - r * 1.0f), gold);
        s.Triangle(new(cx + r * 0.2f, cy - r * 0.55f), new(cx + r * 0.5f, cy - r * 0.45f), new(cx + r * 0.62f, cy - r * 1.0f), gold);
        s.Glow(cx - r * 0.2f, cy - r * 0.25f, r * 0.4f, r * 0.3f, Sketch.Rgb(0xFFFFFF, 60), Sketch.Rgb(0xFFFFFF, 0));
        s.Text("王", 56, cx + 2, cy + 4, Sketch.Rgb(0x000000, 120), "title");
        s.Text("王", 56, cx, cy, awake ? Sketch.Rgb(0xFFF1D0) : Sketch.Rgb(0xB9B0A6), "title");
    }

    private static void Banner(Sketch s)
    {
        float w = s.Width, h = s.Height;
        s.Glow(w / 2 + 4, h / 2 + 6, w / 2, h / 2, Sketch.Rgb(0x000000, 110), Sketch.Rgb(0x000000, 0));
        s.RoundRect(8, 14, w - 16, h - 40, 6, Sketch.Rgb(0x8E1F1F), Sketch.Rgb(0x5E1414));
        s.RoundBorder(8, 14, w - 16, h - 40, 6, 3, Sketch.Rgb(0xE0B45A));
        s.RoundBorder(16, 22, w - 32, h - 56, 4, 1.5f, Sketch.Rgb(0xE0B45A, 160));
        // Rod at the top and a swallow-tail cut at the bottom.
        s.RoundRect(0, 4, w, 14, 7, Sketch.Rgb(0xC9A24E), Sketch.Rgb(0x7A5A22));
        // The two triangles share the edge at w / 2 and together hang one point below the cloth,
        // from its lower edge at h - 26 down to h - 6.
        s.Triangle(new(8, h - 26), new(w / 2, h - 6), new(w / 2, h - 26), Sketch.Rgb(0x5E1414));
        s.Triangle(new(w / 2, h - 26), new(w / 2, h - 6), new(w - 8, h - 26), Sketch.Rgb(0x5E1414));
    }

    private static void TopBar(Sketch s)
    {
        float w = s.Width, h = s.Height;
        s.GradientV(0, 0, w, h, Sketch.Rgb(0x2A1B14, 240), Sketch.Rgb(0x120C09, 235));
        s.Rect(0, h - 4, w, 2, Sketch.Rgb(0xC9A24E));
        s.Rect(0, h - 2, w, 2, Sketch.Rgb(0x000000, 120));
        Ornament.FretBand(s, 8, w - 8, h - 12, 6, Sketch.Rgb(0xC9A24E, 60));
    }
}
