/*
 * Paints the chapter selection pictures: the frames, three scenes in an open and a locked form,
 * and the title ribbons. Register binds each "map/" key to a painter with its chapter and state
 * fixed, and the drawing happens when that painter is called with a Sketch. Scene picks one of
 * three landscape painters, then lays the vignette, the lock and the border over whatever was
 * drawn, so the landscapes know nothing of locking. The landscapes work from back to front, and
 * their scatter comes from Ornament.Hash with fixed seeds.
 */
using Raylib_cs;
using CardRealm.Desktop.Text;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Menu;

/// <summary>
/// The chapter panel: a lacquer frame per chapter (gold when open, iron when locked), a scene for
/// each chapter (the misty forest road, the wasteland of beacon fires, the nine-fold underworld),
/// dark and locked until unlocked, and the chapters' title ribbons.
/// </summary>
internal static class ChapterArt
{
    /// <summary>
    /// Indexed by chapter number less one when a ribbon is painted, so it needs at least three
    /// entries, in chapter order.
    /// </summary>
    private static readonly string[] Titles = Game.MainMenu.BIG_NAME;

    public static void Register(PictureRegistry registry)
    {
        registry.Add("map/lan_chapter1", s => Frame(s, open: true));
        registry.Add("map/lan_chapter0", s => Frame(s, open: false));
        for (int c = 1; c <= 3; c++)
        {
            // A for loop has a single variable that its lambdas would share, so without this copy
            // the painters would all see 4, the value c holds after the loop. The keys are built
            // at once and can use c directly.
            int chapter = c;
            registry.Add("map/ui_chapter" + c, s => Scene(s, chapter, locked: false));
            registry.Add("map/ui_chapter" + c + "_0", s => Scene(s, chapter, locked: true));
            registry.Add("map/txt_chapter" + c, s => Ribbon(s, Titles[chapter - 1], known: true));
        }
        registry.Add("map/txt_chapter0", s => Ribbon(s, "？？？", known: false));
    }

    private static void Frame(Sketch s, bool open)
    {
        float w = s.Width, h = s.Height;
        var rimTop = open ? Rgb(0xFFE3A0) : Rgb(0x8A8580);
        var rimBottom = open ? Rgb(0x8C6428) : Rgb(0x3E3A38);
        // The shadow reaches down to h while the rim stops at h - 6, so a strip of 6 shows below
        // the frame.
        s.RoundRect(4, 10, w - 8, h - 10, 18, Rgb(0x000000, 130));
        s.RoundRect(0, 0, w, h - 6, 18, rimTop, rimBottom);
        // The inner panel ends at h - 12, which leaves the rim 6 wide on all four sides.
        s.RoundRect(6, 6, w - 12, h - 18, 14, open ? Rgb(0x2D2439) : Rgb(0x242226), open ? Rgb(0x15101E) : Rgb(0x121114));
        s.RoundBorder(12, 12, w - 24, h - 30, 10, 1.4f, WithAlpha(rimTop, 0.5f));
        var bracket = WithAlpha(rimTop, 0.85f);
        // The last two numbers before the colour are signs that turn a bracket towards the middle
        // of the panel: 1, 1 at the top left and -1, -1 at the bottom right. The lower pair sits
        // at h - 28, which is 22 above the rim's bottom edge, matching the 22 used at the top.
        Ornament.CornerBracket(s, 22, 22, 26, 2, 1, 1, bracket);
        Ornament.CornerBracket(s, w - 22, 22, 26, 2, -1, 1, bracket);
        Ornament.CornerBracket(s, 22, h - 28, 26, 2, 1, -1, bracket);
        Ornament.CornerBracket(s, w - 22, h - 28, 26, 2, -1, -1, bracket);
        s.Diamond(w / 2, 3, 10, 7, rimTop);
        s.Diamond(w / 2, 3, 5, 3.5f, open ? Rgb(0x9A2424) : Rgb(0x4A4644));
    }

    /// <summary>
    /// Register passes chapters 1 to 3; any number other than 1 or 2 falls through to the
    /// underworld.
    /// </summary>
    private static void Scene(Sketch s, int chapter, bool locked)
    {
        float w = s.Width, h = s.Height;
        switch (chapter)
        {
            case 1: Forest(s, w, h); break;
            case 2: Wasteland(s, w, h); break;
            default: Underworld(s, w, h); break;
        }
        Ornament.Vignette(s, 40, 30, 40, 150);
        if (locked)
        {
            // The veil has to come after the landscape and vignette to dim them, and before the
            // padlock so that the lock stays bright.
            s.Fill(Rgb(0x0A0A10, 190));
            float cx = w / 2, cy = h / 2, size = 34;
            s.Glow(cx, cy, size * 2.4f, size * 2.4f, Rgb(0x000000, 160), Rgb(0x000000, 0));
            // Angles 180 to 360 give the upper half of the ring, since y grows downwards. The body
            // is painted next and hides the ends of the shackle, which stop at the height of its
            // top edge.
            s.Arc(cx, cy - size * 0.35f, size * 0.42f, size * 0.64f, 180, 360, Rgb(0xC8C0B4), Rgb(0xC8C0B4), 24);
            s.RoundRect(cx - size * 0.78f, cy - size * 0.35f, size * 1.56f, size * 1.2f, size * 0.2f, Rgb(0xD8CCAA), Rgb(0x8A7C5E));
            s.Circle(cx, cy + size * 0.16f, size * 0.17f, Rgb(0x3A2A20));
            s.Rect(cx - size * 0.07f, cy + size * 0.16f, size * 0.14f, size * 0.4f, Rgb(0x3A2A20));
        }
        s.RoundBorder(0, 0, w, h, 10, 3, locked ? Rgb(0x55514C) : Rgb(0xD9B46A));
    }

    /// <summary>
    /// Shifts a sine into the range 0 to 1, so a ridge that subtracts it only rises from its base
    /// line. In the wasteland's far ridge, 40 and 16 times a wave lift the crest by 0 to 56.
    /// </summary>
    private static float Wave(float x, float k, float phase) => 0.5f + 0.5f * MathF.Sin(x * k + phase);

    private static void Forest(Sketch s, float w, float h)
    {
        s.GradientV(0, 0, w, h * 0.6f, Rgb(0x10261E), Rgb(0x2E5A44));
        s.GradientV(0, h * 0.6f, w, h * 0.4f + 1, Rgb(0x2E5A44), Rgb(0x0E1E16));
        s.Glow(w * 0.66f, h * 0.24f, 60, 60, Rgb(0xE8F8D0, 90), Rgb(0xE8F8D0, 0));
        s.Circle(w * 0.66f, h * 0.24f, 20, Rgb(0xF2FAE0, 220));
        for (int layer = 0; layer < 3; layer++)
        {
            // The divisor is a float so that the layers mix at 0, 0.5 and 1; integer division
            // would give 0, 0 and 1. Layers run from far and pale to near and dark.
            var c = Mix(Rgb(0x3E7458), Rgb(0x0A1812), layer / 2f);
            for (int i = 0; i < 9; i++)
            {
                // Nine trees stand on a spacing of an eighth of the width, so before its random
                // shift the last one is at w - 10 and the right edge is not left bare.
                float x = (i + Ornament.Hash(i, 50 + layer) * 0.6f) * w / 8 - 10;
                float top = h * (0.3f + layer * 0.12f) + Ornament.Hash(i, 60 + layer) * 30;
                float half = 22 + layer * 6;
                s.Rect(x - 3, top + 60, 6, h, Mix(c, Rgb(0x1A1008), 0.4f));
                for (int tier = 0; tier < 3; tier++)
                    s.Triangle(new(x, top + tier * 22), new(x - half + tier * 2, top + 46 + tier * 26), new(x + half - tier * 2, top + 46 + tier * 26), c);
            }
            // Mist goes over each layer before the next is drawn, so the farthest trees lie under
            // three bands and the nearest under one.
            s.GradientV(0, h * (0.5f + layer * 0.1f), w, 40, Rgb(0xD8F0E0, 0), Rgb(0xD8F0E0, 34));
        }
        // The old road winding into the trees.
        s.Polygon([new(w * 0.42f, h * 0.62f), new(w * 0.5f, h * 0.62f), new(w * 0.8f, h), new(w * 0.2f, h)], Rgb(0x8A7A58, 200));
        s.Polygon([new(w * 0.45f, h * 0.62f), new(w * 0.47f, h * 0.62f), new(w * 0.56f, h), new(w * 0.44f, h)], Rgb(0xB8A478, 120));
        Ornament.Specks(s, 24, 77, 0, h * 0.3f, w, h * 0.6f, 1.6f, Rgb(0xD8FF9A));
    }

    private static void Wasteland(Sketch s, float w, float h)
    {
        s.GradientV(0, 0, w, h * 0.55f, Rgb(0x2A0E0A), Rgb(0xB8521E));
        s.GradientV(0, h * 0.55f, w, h * 0.45f + 1, Rgb(0x6A2A12), Rgb(0x1E0C08));
        s.Glow(w * 0.3f, h * 0.5f, 140, 50, Rgb(0xFFB060, 110), Rgb(0xFFB060, 0));
        s.Ridge(0, w, 3, x => h * 0.55f - 40 * Wave(x, 0.02f, 1) - 16 * Wave(x, 0.06f, 2), h, Rgb(0x4A1C10), Rgb(0x2A100A));
        // Beacon towers with their fires.
        foreach (var (x, scale) in new[] { (w * 0.2f, 1f), (w * 0.62f, 0.7f), (w * 0.86f, 0.5f) })
        {
            // Smaller towers stand higher, as if farther off: scale 1 rests at 62% of the height,
            // 0.7 is 9 above that and 0.5 is 15 above.
            float baseY = h * 0.62f - 30 * (1 - scale);
            s.Polygon([new(x - 14 * scale, baseY), new(x + 14 * scale, baseY), new(x + 10 * scale, baseY - 70 * scale), new(x - 10 * scale, baseY - 70 * scale)], Rgb(0x1A0A08));
            // The flame's centre is 76 * scale above the base and its foot 6 lower. At scale 1 the
            // foot is exactly on the tower's top at 70; at 0.5 it is at 32, a little inside a
            // tower 35 high, so no gap opens.
            float fy = baseY - 76 * scale;
            s.Glow(x, fy, 40 * scale, 40 * scale, Rgb(0xFFC060, 140), Rgb(0xFF6020, 0));
            s.Triangle(new(x - 10 * scale, fy + 6), new(x, fy - 26 * scale), new(x + 10 * scale, fy + 6), Rgb(0xFFD27A));
            s.Curve(new(x, fy - 20 * scale), new(x + 20, fy - 60 * scale), new(x - 10, fy - 120 * scale), 6 * scale, Rgb(0x3A2A28, 120));
        }
        s.Ridge(0, w, 3, x => h * 0.8f - 20 * Wave(x, 0.03f, 4), h, Rgb(0x160806), Rgb(0x0A0404));
        // A broken banner pole in the foreground.
        s.Line(w * 0.12f, h, w * 0.18f, h * 0.66f, 3, Rgb(0x0A0404));
        s.Polygon([new(w * 0.18f, h * 0.66f), new(w * 0.32f, h * 0.69f), new(w * 0.3f, h * 0.74f), new(w * 0.172f, h * 0.72f)], Rgb(0x8E1F1F));
        Ornament.Specks(s, 40, 88, 0, h * 0.1f, w, h * 0.8f, 1.4f, Rgb(0xFFB070));
    }

    private static void Underworld(Sketch s, float w, float h)
    {
        s.GradientV(0, 0, w, h * 0.6f, Rgb(0x0A0618), Rgb(0x3A1450));
        s.GradientV(0, h * 0.6f, w, h * 0.4f + 1, Rgb(0x3A1450), Rgb(0x0A0410));
        s.Glow(w / 2, h * 0.36f, 110, 110, Rgb(0xC040FF, 90), Rgb(0xC040FF, 0));
        // Nine gates stepping up into the dark.
        for (int i = 0; i < 5; i++)
        {
            // The loop draws five gates, shrinking from 120 by 90 to 40 by 34. A gate's base rises
            // 34 per step while its height drops 14, so the tops climb by 20: 90, 110, 130, 150
            // and 170 above the first base.
            float gw = 120 - i * 20, gh = 90 - i * 14;
            float y = h * 0.72f - i * 34;
            var c = Mix(Rgb(0x1A0A24), Rgb(0x3A1A4A), i / 4f);
            s.Rect(w / 2 - gw / 2, y - gh, 10 - i, gh, c);
            // Posts thin from 10 to 6; adding i back keeps the outer edge of the right post at w /
            // 2 + gw / 2.
            s.Rect(w / 2 + gw / 2 - 10 + i, y - gh, 10 - i, gh, c);
            s.Polygon([new(w / 2 - gw / 2 - 10, y - gh), new(w / 2 + gw / 2 + 10, y - gh), new(w / 2 + gw / 2, y - gh - 10), new(w / 2 - gw / 2, y - gh - 10)], c);
        }
        s.Glow(w / 2, h * 0.42f, 14, 20, Rgb(0xFFE0FF, 220), Rgb(0xC040FF, 0));
        // Ghost fires and a river of fire below.
        for (int i = 0; i < 7; i++)
        {
            float x = w * (0.08f + 0.14f * i), y = h * (0.3f + 0.25f * Ornament.Hash(i, 91));
            s.Glow(x, y, 12, 16, Rgb(0x9AFFE8, 160), Rgb(0x3AC0B0, 0), 24);
            s.Circle(x, y + 2, 3, Rgb(0xE8FFF8));
        }
        s.Ridge(0, w, 3, x => h * 0.84f - 12 * Wave(x, 0.05f, 1), h, Rgb(0xFF5A20, 230), Rgb(0x8A1A08, 230));
        // The dark bank covers the lower part of the fire painted just before, leaving only a
        // glowing strip between the two crests.
        s.Ridge(0, w, 3, x => h * 0.88f - 8 * Wave(x, 0.07f, 3), h, Rgb(0x1A0608), Rgb(0x0A0204));
        Ornament.Specks(s, 30, 99, 0, 0, w, h * 0.7f, 1.2f, Rgb(0xE0B0FF));
    }

    private static void Ribbon(Sketch s, string text, bool known)
    {
        float w = s.Width, h = s.Height, cy = h / 2;
        var silk = known ? Rgb(0x9E2626) : Rgb(0x3E3A40);
        var dark = known ? Rgb(0x5A1212) : Rgb(0x242226);
        // The ribbon's tails go down first, 26 wide and 32 tall; the body starts at 16 and is 48
        // tall, so it overlaps each tail by 10 and seems to lie in front.
        s.Polygon([new(0, cy - 16), new(26, cy - 16), new(26, cy + 16), new(0, cy + 16)], dark);
        s.Polygon([new(w - 26, cy - 16), new(w, cy - 16), new(w, cy + 16), new(w - 26, cy + 16)], dark);
        s.RoundRect(16, cy - 24, w - 32, 48, 6, Mix(silk, Color.White, 0.12f), silk);
        s.RoundBorder(20, cy - 20, w - 40, 40, 4, 1.2f, known ? Rgb(0xE9C278, 200) : Rgb(0x8A8580, 160));
        s.Text(text, 24, w / 2, cy, known ? Rgb(0xFFE7B0) : Rgb(0xB8B0BC), FontLibrary.Title);
    }
}
