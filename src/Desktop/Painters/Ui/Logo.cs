/*
 * Paints the title plaque back to front, each call covering part of the ones before: shadow, side
 * ears, gold frame, lacquer, sheen and glow, then the ornaments. The tablet's width follows the
 * sketch, but its height stays 148 from y = 8. Paint ends by hanging two tassels from the tablet's
 * bottom edge through Tassel, which works downward from there.
 */
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Ui;

/// <summary>
/// The plaque behind the title: a red lacquer tablet in a gold frame with cloud curls in its corners,
/// ears at the sides and two tassels hanging below, leaving room between them for the subtitle.
/// </summary>
public static class Logo
{
    public static void Paint(Sketch s)
    {
        float w = s.Width;
        float x = 16, y = 8, tw = w - 32, th = 148;
        float cy = y + th / 2;

        s.RoundRect(x + 4, y + 8, tw - 8, th, 16, Rgb(0x000000, 120));
        // The ears are centred 6 outside the tablet and drawn before it, so the tablet hides their
        // inner parts.
        foreach (var ex in new[] { x - 6, x + tw + 6 })
        {
            s.Diamond(ex, cy, 14, 26, Rgb(0xe9c278));
            s.Diamond(ex, cy, 8, 16, Rgb(0x7a1616));
        }
        s.RoundRect(x, y, tw, th, 16, Rgb(0xffe3a0), Rgb(0xa8701f));
        s.RoundRect(x + 6, y + 6, tw - 12, th - 12, 12, Rgb(0x3a0a0a));
        s.RoundRect(x + 10, y + 10, tw - 20, th - 20, 10, Rgb(0x9e2626), Rgb(0x560d10));
        s.RoundRect(x + 14, y + 13, tw - 28, 44, 8, Rgb(0xffffff, 36), Rgb(0xffffff, 0));
        s.Glow(w / 2, cy + 4, tw * 0.34f, th * 0.42f, Rgb(0xff8a50, 40), Rgb(0xff8a50, 0), 48);
        s.RoundBorder(x + 17, y + 17, tw - 34, th - 34, 7, 1.6f, Rgb(0xe8c170, 210));

        var curl = Rgb(0xf0cd82, 200);
        float l = x + 34, r = x + tw - 34, t = y + 32, b = y + th - 32;
        Ornament.CloudCurl(s, l, t, 9, 2, curl);
        Ornament.CloudCurl(s, r, t, 9, 2, curl, mirror: true);
        Ornament.CloudCurl(s, l, b - 9, 9, 2, curl);
        Ornament.CloudCurl(s, r, b - 9, 9, 2, curl, mirror: true);

        foreach (var (gx, gy) in new[] { (w / 2, y + 1f), (w / 2, y + th - 1f) })
        {
            s.Diamond(gx, gy, 13, 9, Rgb(0xffe6a8));
            s.Diamond(gx, gy, 6, 4, Rgb(0xb02a2a));
        }

        Tassel(s, x + 56, y + th);
        Tassel(s, x + tw - 56, y + th);
    }

    private static void Tassel(Sketch s, float x, float top)
    {
        var gold = Rgb(0xe9c278);
        s.Rect(x - 1, top, 2, 14, gold);
        s.Diamond(x, top + 18, 5, 6, gold);
        s.Rect(x - 5, top + 24, 10, 4, gold);
        var red = Rgb(0xb02a2a);
        var deep = Rgb(0x7a1616);
        // Seven threads fan out: at i = 3 one starts 3.6 from the middle and ends 3 * 1.7 * 1.4 =
        // 7.14 from it. The even test also holds for negative i.
        for (int i = -3; i <= 3; i++)
        {
            float spread = i * 1.7f;
            s.Line(x + i * 1.2f, top + 28, x + spread * 1.4f, top + 44, 1.6f, i % 2 == 0 ? red : deep);
        }
        s.Rect(x - 6, top + 43, 12, 1.5f, Sketch.WithAlpha(gold, 0.7f));
    }
}
