/*
 * Paints the layers of a card and registers each under its own key. Frame serves both the plain
 * and the selected card, Gem the cost, and Well and Ribbon are registered once per card type. The
 * type number does double duty, ending the key and choosing the entry of TypeColours. Every
 * painter takes its size from the sketch, but the frame's inner panels also use fixed offsets, so
 * they must be changed together with whatever is laid over them.
 */
using Raylib_cs;
using static CardRealm.Desktop.Painters.Battle.FigureKit;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Battle;

/// <summary>
/// The parts of a card face: the frame (dark lacquer in a bronze rim; gold and glowing when taken
/// up), the picture well and the type ribbon in the type's colour (attack red, skill blue, power
/// purple) and the energy gem the cost is written on.
/// </summary>
internal static class CardPictures
{
    /// <summary>
    /// Indexed by card type. Register counts to a literal 3, so a further type needs both a colour
    /// here and a higher bound there.
    /// </summary>
    public static readonly uint[] TypeColours = [0xB8321E, 0x2E6FA8, 0x7A3AA8];

    public static void Register(PictureRegistry r)
    {
        r.Add("ui_card", s => Frame(s, selected: false))
         .Add("ui_card_select", s => Frame(s, selected: true))
         .Add("card/card_energy", Gem);
        for (int t = 0; t < 3; t++)
        {
            // Copied because the lambdas run after the loop, when t itself is 3 and would index
            // past the last colour.
            int type = t;
            r.Add("card/card_bg" + type, s => Well(s, type));
            r.Add("card/card_type" + type, s => Ribbon(s, type));
        }
    }

    private static void Frame(Sketch s, bool selected)
    {
        float w = s.Width, h = s.Height;
        if (selected) s.RoundRect(0, 0, w, h, 16, Rgb(0xFFE08A, 150));
        // The wider margin leaves a strip of the glow, painted just before, visible around the
        // selected card.
        float m = selected ? 3 : 1;
        // Its lower edge lies at h − m + 1 and the rim's at h − m − 2, so 3 units of shadow show
        // below.
        s.RoundRect(m + 1, m + 3, w - 2 * m - 2, h - 2 * m - 2, 13, Rgb(0x000000, 120));
        s.RoundRect(m, m, w - 2 * m, h - 2 * m - 2, 13, selected ? Rgb(0xFFF0B0) : Rgb(0xD8B468), selected ? Rgb(0xD89A2A) : Rgb(0x6A4818));
        // Inset by 4 on all four sides, which leaves the bronze rim 4 wide.
        s.RoundRect(m + 4, m + 4, w - 2 * m - 8, h - 2 * m - 10, 10, Rgb(0x3A2A22), Rgb(0x1A120E));
        // Name plate, picture recess and text panel.
        s.RoundRect(30, 10, w - 44, 24, 6, Rgb(0x5A3A22), Rgb(0x2E1C12));
        s.RoundBorder(30, 10, w - 44, 24, 6, 1, Rgb(0xD8B468, 150));
        s.RoundRect(w / 2 - 78, 34, 156, 110, 6, Rgb(0x0E0806));
        // Runs from 158 down to 12 above the bottom, so the sketch must be taller than 170: a
        // height of 250 leaves a panel of 80.
        s.RoundRect(12, 158, w - 24, h - 170, 8, Rgb(0x241A16), Rgb(0x160E0C));
        s.RoundBorder(12, 158, w - 24, h - 170, 8, 1, Rgb(0xD8B468, 110));
        var gold = Rgb(0xE8C87A, 170);
        Ornament.CornerBracket(s, 16, h - 16, 10, 1.5f, 1, -1, gold);
        Ornament.CornerBracket(s, w - 16, h - 16, 10, 1.5f, -1, -1, gold);
        s.Diamond(w / 2, h - 6, 6, 4, Rgb(0xE8C87A));
        if (selected) s.RoundBorder(m + 4, m + 4, w - 2 * m - 8, h - 2 * m - 10, 10, 2, Rgb(0xFFE8A0, 200));
    }

    private static void Well(Sketch s, int type)
    {
        float w = s.Width, h = s.Height;
        var c = Rgb(TypeColours[type]);
        s.RoundRect(0, 0, w, h, 6, Rgb(0xD8B468), Rgb(0x7A5422));
        s.RoundRect(3, 3, w - 6, h - 6, 4, Mix(c, Color.White, 0.1f), Mix(c, Color.Black, 0.6f));
        s.Glow(w / 2, h * 0.55f, w * 0.42f, h * 0.42f, WithAlpha(Mix(c, Color.White, 0.45f), 0.55f), WithAlpha(c, 0), 40);
        // Fine rays behind the emblem.
        for (int i = 0; i < 12; i++)
        {
            // Twelve rays, 30° apart, start from the glow's centre. The vignette follows them so
            // that it darkens their outer ends too.
            float a = MathF.Tau * i / 12;
            s.Line(w / 2, h * 0.55f, w / 2 + w * 0.6f * MathF.Cos(a), h * 0.55f + w * 0.6f * MathF.Sin(a), 1, WithAlpha(Color.White, 0.05f));
        }
        Ornament.Vignette(s, 18, 10, 14, 90);
    }

    private static void Ribbon(Sketch s, int type)
    {
        float w = s.Width, h = s.Height;
        var c = Rgb(TypeColours[type]);
        // The fifth point, 5 units in at mid-height, cuts the swallowtail notch. The tail reaches
        // x = 10 and the band painted over it starts at 6, which hides the joint.
        Poly(s, Mix(c, Color.Black, 0.45f), 0, 3, 10, 3, 10, h - 1, 0, h - 1, 5, h / 2 + 1);
        Poly(s, Mix(c, Color.Black, 0.45f), w, 3, w - 10, 3, w - 10, h - 1, w, h - 1, w - 5, h / 2 + 1);
        s.RoundRect(6, 0, w - 12, h - 2, 4, Mix(c, Color.White, 0.2f), Mix(c, Color.Black, 0.2f));
        s.Rect(8, 2, w - 16, 1, Rgb(0xFFFFFF, 90));
    }

    private static void Gem(Sketch s)
    {
        // Only the width is read, so the sketch has to be square. A width of 40 gives centre 20
        // and radii 18 for the gold rim, 15 for the dark ring and 13 for the glowing core.
        float c = s.Width / 2, r = c - 2;
        s.Glow(c + 1, c + 2, r, r, Rgb(0x000000, 130), Rgb(0x000000, 0), 32);
        s.Circle(c, c, r, Rgb(0xE8C87A));
        s.Circle(c, c, r - 3, Rgb(0x6A2A0E));
        s.Glow(c, c + 2, r - 5, r - 5, Rgb(0xFFC24A), Rgb(0xB8400E), 40);
        s.Glow(c - r * 0.3f, c - r * 0.35f, r * 0.35f, r * 0.22f, Rgb(0xFFFFFF, 150), Rgb(0xFFFFFF, 0), 20);
    }
}
