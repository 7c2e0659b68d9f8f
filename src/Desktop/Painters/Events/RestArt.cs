/*
 * Paints the rest site's pictures: the camp, the two choice tiles, the result box and the upgrade
 * picker's arrow and glow. Register binds each painter to its name and borrows Panel.Paint and
 * EventFrames.Rays where no drawing of its own is needed. Camp fills the scene from the sky
 * forward to the fire. The choice tiles start from EventFrames.Tile and build their emblem around
 * a centre point (cx, cy), so moving that point moves the whole emblem.
 */
using Raylib_cs;
using CardRealm.Desktop.Painters.Ui;
using static CardRealm.Desktop.Painters.Sketch;
using Names = CardRealm.Game.EventPictures;

namespace CardRealm.Desktop.Painters.Events;

/// <summary>The rest site: a night camp with its fire, the two choices (rest by the fire, the forge), the result box and the upgrade picker's marks.</summary>
internal static class RestArt
{
    public static void Register(PictureRegistry registry) => registry
        .Add(Names.RestBg, Camp)
        .Add(Names.RestHeal, HealChoice)
        .Add(Names.RestUpgrade, ForgeChoice)
        .Add(Names.RestResult, Result)
        .Add(Names.PickerBg, Panel.Paint)
        .Add(Names.UpArrow, Arrow)
        .Add(Names.UpGlow, s => EventFrames.Rays(s, 0xffd27a, 18, 70));

    private static void Camp(Sketch s)
    {
        float w = s.Width, h = s.Height;
        Panel.Paint(s);
        // A night sky inside the frame, hills and the fire's glow on the ground.
        s.RoundRect(24, 24, w - 48, h - 48, 10, Rgb(0x141a2e, 235), Rgb(0x1e1a22, 235));
        Ornament.Specks(s, 80, 51, 40, 36, w - 80, h * 0.45f, 1.5f, Rgb(0xf5e9c8));
        s.Circle(w - 170, 92, 30, Rgb(0xf3e6c8, 220));
        // A sky-coloured disc, shifted 12 right and 8 up, covers most of the moon and leaves a
        // crescent. Its colour has to stay close to the sky's or the disc itself would show.
        s.Circle(w - 158, 84, 28, Rgb(0x161c30, 235));
        // Two sine waves of different length are added so the hills do not look regular. The crest
        // stays within 58 pixels of 0.62 h. The nearer ridge is lower and flatter, and is painted
        // second so that it overlaps this one.
        s.Ridge(26, w - 26, 8, x => h * 0.62f - 40 * MathF.Sin(x / 150f) - 18 * MathF.Sin(x / 47f + 1), h - 26, Rgb(0x222a3a), Rgb(0x1a1c24));
        s.Ridge(26, w - 26, 8, x => h * 0.74f - 14 * MathF.Sin(x / 90f + 3), h - 26, Rgb(0x1d2026), Rgb(0x15161a));
        s.Glow(w / 2, h - 70, 380, 120, Rgb(0xff8a3a, 70), Rgb(0xff8a3a, 0));
        // The fire between the two choices.
        float fx = w / 2, fy = h - 56;
        for (int i = 0; i < 5; i++)
        {
            // Five logs at -40, -20, 0, 20 and 40 degrees cross at one point. The flame is painted
            // after them and rises from the crossing.
            float a = -40 + i * 20;
            s.Push(fx, fy + 6, a);
            s.RoundRect(-26, -4, 52, 8, 4, Rgb(0x5a3620), Rgb(0x3a2010));
            s.Pop();
        }
        EventFrames.Flame(s, fx, fy, 46);
        Ornament.Specks(s, 24, 77, fx - 60, fy - 150, 120, 110, 1.8f, Rgb(0xffc070));
        Ornament.Vignette(s, 60, 40, 40, 90);
    }

    private static void HealChoice(Sketch s)
    {
        float w = s.Width;
        EventFrames.Tile(s, 0x2e3a2c, 0x1a2018);
        float cx = w / 2, cy = 102;
        s.Glow(cx, cy, 120, 100, Rgb(0x9be07a, 40), Rgb(0x9be07a, 0));
        // A heart over a small fire.
        var red = Rgb(0xe0413a);
        s.Glow(cx + 3, cy - 10, 60, 50, Rgb(0x000000, 70), Rgb(0x000000, 0));
        // Two discs and a triangle in one opaque red merge into a heart. The discs overlap by 12
        // pixels at the centre line, which forms the notch, and the triangle runs down to the
        // point at cy + 36.
        s.Circle(cx - 24, cy - 30, 30, red);
        s.Circle(cx + 24, cy - 30, 30, red);
        s.Triangle(new(cx - 52, cy - 20), new(cx, cy + 36), new(cx + 52, cy - 20), red);
        s.Glow(cx - 28, cy - 38, 12, 9, Rgb(0xffffff, 170), Rgb(0xffffff, 0));
        s.RoundRect(cx - 5, cy - 40, 10, 36, 3, Rgb(0xfff0d8));
        // Both bars of the pale cross are centred on cy - 22; shift them together.
        s.RoundRect(cx - 18, cy - 27, 36, 10, 3, Rgb(0xfff0d8));
        // The tongues rise about 29 pixels, to cy + 51, which leaves a gap of some 15 under the
        // heart's point.
        EventFrames.Flame(s, cx, cy + 80, 22);
    }

    private static void ForgeChoice(Sketch s)
    {
        float w = s.Width;
        EventFrames.Tile(s, 0x3a2c24, 0x201612);
        float cx = w / 2, cy = 128;
        s.Glow(cx, cy - 10, 120, 100, Rgb(0xffb44a, 44), Rgb(0xffb44a, 0));
        // An anvil, and a hammer raised over it.
        var iron = Rgb(0x6a7480);
        var ironDark = Rgb(0x3a4048);
        s.Glow(cx, cy + 70, 90, 16, Rgb(0x000000, 110), Rgb(0x000000, 0));
        s.Polygon([new(cx - 80, cy + 4), new(cx + 70, cy + 4), new(cx + 44, cy + 30), new(cx - 50, cy + 30)], iron);
        // The horn shares the corner (cx - 80, cy + 4) with the body, so the two pieces join
        // without a gap.
        s.Polygon([new(cx - 80, cy + 4), new(cx - 104, cy - 6), new(cx - 64, cy - 6)], iron);
        s.Rect(cx - 64, cy - 10, 136, 14, Rgb(0x8a96a2));
        s.Rect(cx - 28, cy + 30, 56, 26, ironDark);
        s.Rect(cx - 50, cy + 56, 100, 14, iron);
        // The hammer is drawn upright in its own coordinates and tilted as a whole by the -30
        // here. The head comes after the handle and covers its top end. Pop must come before the
        // sparks, or they would be placed in the tilted space.
        s.Push(cx + 20, cy - 60, -30);
        s.RoundRect(-6, -10, 12, 90, 4, Rgb(0x8a5a30), Rgb(0x5a3818));
        s.RoundRect(-34, -34, 68, 30, 5, Rgb(0x9aa6b2), ironDark);
        s.Pop();
        // Sparks off the anvil.
        Ornament.Specks(s, 16, 91, cx - 70, cy - 50, 140, 50, 2f, Rgb(0xffd27a));
        s.Glow(cx - 10, cy - 12, 34, 10, Rgb(0xffe0a0, 200), Rgb(0xffe0a0, 0));
    }

    private static void Result(Sketch s)
    {
        float w = s.Width, h = s.Height;
        s.Glow(w / 2, h / 2, w / 2, h / 2, Rgb(0x9be07a, 40), Rgb(0x9be07a, 0));
        s.RoundRect(14, 18, w - 28, h - 30, 18, Rgb(0x000000, 120));
        s.RoundRect(10, 12, w - 20, h - 30, 18, Rgb(0xe8c77e), Rgb(0x8c6428));
        // Offset and size leave 4 pixels of the gold rim on each side: the rim ends at h - 18 and
        // this face at h - 22.
        s.RoundRect(14, 16, w - 28, h - 38, 15, Rgb(0x2a3226), Rgb(0x161a14));
        s.RoundBorder(24, 26, w - 48, h - 58, 9, 1.2f, Rgb(0xd8c08a, 110));
        Ornament.CloudCurl(s, 60, h - 50, 12, 2.2f, Rgb(0xe8c98a, 90));
        Ornament.CloudCurl(s, w - 60, h - 50, 12, 2.2f, Rgb(0xe8c98a, 90), true);
    }

    /// <summary>A gold chevron arrow pointing right: from the card to its upgraded form.</summary>
    private static void Arrow(Sketch s)
    {
        float w = s.Width, h = s.Height, cy = h / 2;
        s.Glow(w / 2, cy, w / 2, h / 2, Rgb(0xffd27a, 60), Rgb(0xffd27a, 0));
        var gold = Rgb(0xf4c542);
        var dark = Rgb(0x8c6428);
        // The arrow is drawn twice, first dark and then smaller in gold, so the dark margin
        // becomes an outline. In both passes the shaft runs a little way into the head, 8 pixels
        // here and 2 in gold, so no seam shows. The shaft needs a width above 66 to have any
        // length.
        s.Polygon([new(12, cy - 12), new(w - 54, cy - 12), new(w - 54, cy + 12), new(12, cy + 12)], dark);
        s.Polygon([new(w - 62, 6), new(w - 8, cy), new(w - 62, h - 6)], dark);
        s.Polygon([new(16, cy - 8), new(w - 56, cy - 8), new(w - 56, cy + 8), new(16, cy + 8)], gold);
        s.Polygon([new(w - 58, 13), new(w - 16, cy), new(w - 58, h - 13)], gold);
    }
}
