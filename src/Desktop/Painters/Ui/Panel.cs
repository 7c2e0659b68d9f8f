/*
 * Paints a panel that stretches with the sketch's width and height, while its margins, corner
 * brackets and line widths keep fixed sizes. The layers go from shadow to frame, dark face, light
 * and grain, with the rules and gold ornaments last so that nothing dulls them.
 */
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Ui;

/// <summary>The panel: dark plum lacquer in a gold frame, a parchment rule inside, bracketed corners and a warm light from the top.</summary>
public static class Panel
{
    public static void Paint(Sketch s)
    {
        float w = s.Width, h = s.Height;
        float x = 6, y = 4, pw = w - 12, ph = h - 12, r = 20;
        // The frame ends at h - 8 and this shadow at 4 + 6 + (h - 12) + 2 = h, so it fills the
        // bottom margin exactly.
        s.RoundRect(x + 2, y + 6, pw - 4, ph + 2, r, Rgb(0x000000, 120));
        s.RoundRect(x, y, pw, ph, r, Rgb(0xe2c27c), Rgb(0x8c6428));
        s.RoundRect(x + 4, y + 4, pw - 8, ph - 8, r - 3, Rgb(0x2d2439, 246), Rgb(0x17121f, 246));
        // The light covers 35 % of the height but stops growing at 140, reached when ph is 400.
        s.RoundRect(x + 4, y + 4, pw - 8, MathF.Min(140, ph * 0.35f), r - 3, Rgb(0xf0c070, 40), Rgb(0xf0c070, 0));

        for (int i = 0; i < 70; i++)
        {
            float ly = y + 14 + Ornament.Hash(i, 41) * (ph - 28);
            float lx = x + 14 + Ornament.Hash(i, 42) * (pw - 120);
            s.Rect(lx, ly, 40 + Ornament.Hash(i, 43) * 80, 1, Rgb(0xe8d8b0, 7));
        }

        var rule = Rgb(0xd8c08a, 110);
        s.RoundBorder(x + 14, y + 14, pw - 28, ph - 28, 10, 1.5f, rule);
        s.RoundBorder(x + 19, y + 19, pw - 38, ph - 38, 8, 1, Rgb(0xd8c08a, 45));

        var gold = Rgb(0xf0d28e, 210);
        float inset = x + 26, right = x + pw - 26, top = y + 26, bottom = y + ph - 26;
        // The signs turn each bracket inward: 1 on the left and top, -1 on the right and bottom.
        Ornament.CornerBracket(s, inset, top, 30, 2, 1, 1, gold);
        Ornament.CornerBracket(s, right, top, 30, 2, -1, 1, gold);
        Ornament.CornerBracket(s, inset, bottom, 30, 2, 1, -1, gold);
        Ornament.CornerBracket(s, right, bottom, 30, 2, -1, -1, gold);
        s.Diamond(w / 2, y + 2, 8, 6, Rgb(0xffe6a8));
        s.Diamond(w / 2, y + 2, 4, 3, Rgb(0x9a2424));
    }
}
