/*
 * Paints the three battle backdrops from plain shapes, which Register ties to the names "map1" to
 * "map3". Each painter works from back to front: sky, distant lights, ridges and scenery, then
 * Ground, which covers what lies below Stage, then the details that belong on top, with the
 * vignette last. Positions are scattered by Ornament.Hash from a loop index and a fixed number, so
 * no state is kept between calls. Colours can be tuned freely, but moving a call changes what
 * hides what.
 */
using Raylib_cs;
using static CardRealm.Desktop.Painters.Battle.FigureKit;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Battle;

/// <summary>
/// The three chapter backdrops, "map1" to "map3": the mountain road at dusk, the tomb valley under
/// a pale moon, the demon realm over a lake of fire. Each has a level stage across its lower part
/// where the figures stand, and keeps the top and the bottom darker for the bars and the hand.
/// </summary>
internal static class Backdrops
{
    public static void Register(PictureRegistry r) => r
        .Add("map1", Mountain)
        .Add("map2", Tombs)
        .Add("map3", Abyss);

    /// <summary>
    /// The y of the horizon, counted down from the top. Ground starts here, two of the skies size
    /// their lower gradient by it, and the trees and graves have fixed feet a little above it, so a
    /// change here means moving those too.
    /// </summary>
    private const float Stage = 470;

    private static void Mountain(Sketch s)
    {
        float w = s.Width, h = s.Height;
        s.GradientV(0, 0, w, 300, Rgb(0x1E2A4A), Rgb(0xD88A5A));
        // The sky is two gradients that meet at y 300 in the same colour, 0xD88A5A, which hides
        // the seam. Change that colour or height in both calls.
        s.GradientV(0, 300, w, Stage - 300, Rgb(0xD88A5A), Rgb(0xE8B07A));
        s.Glow(930, 300, 90, 90, Rgb(0xFFE0A0, 230), Rgb(0xFFB060, 0), 48);
        s.Glow(930, 300, 40, 40, Rgb(0xFFF4D8), Rgb(0xFFE0A0), 40);
        // The sines swing each ridge about its base height: this one between y 120 and 380, the
        // next between 250 and 410, the last between 370 and 430. Nearer ridges are lower and are
        // drawn later, over the farther ones.
        s.Ridge(0, w, 8, x => 250 - 90 * MathF.Sin(x / 210f + 1) - 40 * MathF.Sin(x / 63f), h, Rgb(0x6A5A7A, 200), Rgb(0x4A3A5A, 200));
        s.Ridge(0, w, 8, x => 330 - 60 * MathF.Sin(x / 150f + 3) - 20 * MathF.Sin(x / 41f), h, Rgb(0x3E4A5A), Rgb(0x2A3240));
        // Mist bands at y 330, 355, 380 and 405, drawn before the nearest ridge so that it covers
        // their lower parts.
        for (int i = 0; i < 4; i++) s.Glow(w * Ornament.Hash(i, 3), 330 + i * 25, 380, 18, Rgb(0xF6D8C0, 60), Rgb(0xF6D8C0, 0), 32);
        s.Ridge(0, w, 8, x => 400 - 30 * MathF.Sin(x / 95f + 2), h, Rgb(0x2A3A34), Rgb(0x1E2A26));
        for (int i = 0; i < 16; i++)
        {
            // A different second number for each property keeps place, foot and height
            // independent. With a hash of 0.5 the foot is at 440, above the floor painted later.
            float x = Ornament.Hash(i, 8) * w, base0 = 420 + Ornament.Hash(i, 9) * 40, tall = 60 + Ornament.Hash(i, 10) * 70;
            Pine(s, x, base0, tall, Rgb(0x18241E));
        }
        Ground(s, Rgb(0x5A4A36), Rgb(0x2A2218), Rgb(0x7A6A4E));
        Ornament.Specks(s, 40, 12, 0, 0, w, 240, 1.4f, Rgb(0xFFF4D8));
        Ornament.Vignette(s, 160, 90, 120, 150);
    }

    private static void Tombs(Sketch s)
    {
        float w = s.Width, h = s.Height;
        s.GradientV(0, 0, w, Stage, Rgb(0x0E0E22), Rgb(0x3A2E5A));
        s.Glow(300, 170, 140, 140, Rgb(0xC8D0FF, 70), Rgb(0xC8D0FF, 0), 48);
        s.Circle(300, 170, 56, Rgb(0xE8ECFF));
        s.Circle(318, 160, 48, Rgb(0x1A1838, 90));
        // Stars come before the ridge, which hides those that fall below its crest.
        Ornament.Specks(s, 80, 22, 0, 0, w, 300, 1.3f, Rgb(0xE0E4FF));
        s.Ridge(0, w, 8, x => 320 - 50 * MathF.Sin(x / 170f) - 25 * MathF.Sin(x / 47f + 2), h, Rgb(0x2A2444), Rgb(0x1E1A34));
        // Tomb mounds, grave stones and bare trees.
        for (int i = 0; i < 7; i++) Oval(s, 90 + i * 180 + 40 * Ornament.Hash(i, 4), 420, 110, 40, Rgb(0x1A1630));
        for (int i = 0; i < 12; i++)
        {
            // A hash of 0.5 gives y 440: the stone spans 396 to 442 and its plinth 438 to 444,
            // clear of the floor at 470.
            float x = 40 + i * 105 + 30 * Ornament.Hash(i, 5), y = 430 + 20 * Ornament.Hash(i, 6);
            s.RoundRect(x - 12, y - 44, 24, 46, 10, Rgb(0x3A3650), Rgb(0x24203A));
            s.Rect(x - 16, y - 2, 32, 6, Rgb(0x24203A));
        }
        DeadTree(s, 120, 440, 150);
        DeadTree(s, 1160, 450, 180);
        for (int i = 0; i < 5; i++) s.Glow(w * Ornament.Hash(i, 7), 440 + i * 10, 320, 20, Rgb(0xB8C8FF, 50), Rgb(0xB8C8FF, 0), 32);
        Ground(s, Rgb(0x3A3448), Rgb(0x1A1622), Rgb(0x5A5270));
        for (int i = 0; i < 14; i++) s.Glow(w * Ornament.Hash(i, 31), 380 + 80 * Ornament.Hash(i, 32), 4, 4, Rgb(0x9AFFB8, 220), Rgb(0x9AFFB8, 0), 12);
        Ornament.Vignette(s, 180, 100, 130, 170);
    }

    private static void Abyss(Sketch s)
    {
        float w = s.Width, h = s.Height;
        s.GradientV(0, 0, w, 260, Rgb(0x1A0608), Rgb(0x6A1410));
        s.GradientV(0, 260, w, Stage - 260, Rgb(0x6A1410), Rgb(0xC8401A));
        s.Glow(640, 330, 520, 120, Rgb(0xFF8A3A, 120), Rgb(0xFF8A3A, 0), 48);
        // Spires of black rock.
        for (int i = 0; i < 9; i++)
        {
            // For i = 0 and hashes of 0.5, x is 80, tall 210 and wid 45, so the slanted top runs
            // from y 220 up to 209.5.
            float x = 60 + i * 150 + 40 * Ornament.Hash(i, 2), tall = 140 + 140 * Ornament.Hash(i, 3), wid = 30 + 30 * Ornament.Hash(i, 4);
            Poly(s, Rgb(0x1A0A0A), x - wid, 430, x - wid * 0.3f, 430 - tall, x + wid * 0.2f, 430 - tall * 1.05f, x + wid, 430);
            s.Line(x - wid * 0.2f, 430 - tall * 0.9f, x + wid * 0.1f, 430 - tall * 0.4f, 2, Rgb(0xFF6A1A, 120));
        }
        s.Ridge(0, w, 8, x => 420 - 24 * MathF.Sin(x / 80f + 1), h, Rgb(0x2A0E0A), Rgb(0x1A0806));
        Ground(s, Rgb(0x3A1A12), Rgb(0x140806), Rgb(0x6A2A1A));
        // Cracks of lava across the stage.
        var lava = Rgb(0xFF7A2A, 200);
        // These lie below the horizon, so they must follow Ground, which would paint over them.
        for (int i = 0; i < 8; i++)
        {
            float x = 80 + i * 160 + 40 * Ornament.Hash(i, 12), y = Stage + 30 + 120 * Ornament.Hash(i, 13);
            s.Line(x, y, x + 60, y + 12, 3, lava);
            s.Line(x + 60, y + 12, x + 96, y + 4, 2, lava);
            s.Glow(x + 40, y + 8, 60, 12, Rgb(0xFF6A1A, 60), Rgb(0xFF6A1A, 0), 24);
        }
        Ornament.Specks(s, 70, 41, 0, 100, w, 420, 1.8f, Rgb(0xFFB05A));
        Ornament.Vignette(s, 170, 110, 130, 170);
    }

    /// <summary>The stage: a level floor from the horizon down, lighter at its front edge, with a rim of light on the horizon.</summary>
    private static void Ground(Sketch s, Color near, Color far, Color rim)
    {
        float w = s.Width, h = s.Height;
        // The floor starts at the horizon with near mixed with far by 0.3 and ends in far at the
        // bottom edge.
        s.GradientV(0, Stage, w, h - Stage, Mix(near, far, 0.3f), far);
        s.GradientV(0, Stage, w, 16, WithAlpha(rim, 0.9f), WithAlpha(rim, 0));
        for (int i = 0; i < 30; i++)
        {
            // For hashes from 0 to 1, y stays between Stage + 20 and h - 20, which keeps the
            // patches off the rim light and the bottom edge.
            float x = Ornament.Hash(i, 51) * w, y = Stage + 20 + Ornament.Hash(i, 52) * (h - Stage - 40);
            Oval(s, x, y, 14 + 20 * Ornament.Hash(i, 53), 3 + 2 * Ornament.Hash(i, 54), WithAlpha(far, 0.6f));
        }
    }

    private static void Pine(Sketch s, float x, float foot, float tall, Color c)
    {
        s.Rect(x - 2, foot - tall * 0.2f, 4, tall * 0.2f, c);
        for (int i = 0; i < 4; i++)
        {
            // With foot 440 and tall 100, the tiers have their bases at y 425, 403, 381 and 359
            // and half widths 30, 24, 18 and 12. Each is 35 high but only 22 above the last, so
            // they overlap, and the tip ends at 324, higher than tall alone suggests.
            float y = foot - tall * 0.15f - i * tall * 0.22f, half = tall * (0.3f - i * 0.06f);
            Tri(s, c, x - half, y, x, y - tall * 0.35f, x + half, y);
        }
    }

    private static void DeadTree(Sketch s, float x, float foot, float tall)
    {
        var c = Rgb(0x100E1A);
        Limb(s, x, foot, x + 6, foot - tall, 10, c);
        // Boughs start on the leaning trunk, and the twigs below start exactly where the boughs
        // end; move those points together.
        Limb(s, x + 4, foot - tall * 0.55f, x - 40, foot - tall * 0.85f, 5, c);
        Limb(s, x + 5, foot - tall * 0.7f, x + 46, foot - tall * 0.95f, 5, c);
        Limb(s, x - 40, foot - tall * 0.85f, x - 56, foot - tall * 0.8f, 3, c);
        Limb(s, x + 46, foot - tall * 0.95f, x + 60, foot - tall * 1.05f, 3, c);
    }
}
