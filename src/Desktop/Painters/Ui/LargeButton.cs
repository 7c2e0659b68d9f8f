using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Ui;

/// <summary>The large button: warm amber gold in a bright rim and a bronze edge, glossed on top, with a diamond at each end.</summary>
public static class LargeButton
{
    public static void Paint(Sketch s)
    {
        float w = s.Width, h = s.Height;
        float x = 4, y = 3, bw = w - 8, bh = h - 10, r = bh * 0.26f;
        s.RoundRect(x + 1, y + 5, bw - 2, bh + 1, r, Rgb(0x000000, 110));
        s.RoundRect(x, y, bw, bh, r, Rgb(0x7a4b16), Rgb(0x3b2208));
        s.RoundRect(x + 2, y + 2, bw - 4, bh - 4, r - 2, Rgb(0xffe9a8), Rgb(0xb07224));
        s.RoundRect(x + 5, y + 5, bw - 10, bh - 10, r - 4, Rgb(0xcf8a33), Rgb(0x7c4311));
        s.RoundRect(x + 7, y + 6, bw - 14, bh * 0.42f, r - 5, Rgb(0xffffff, 90), Rgb(0xffffff, 8));
        s.RoundRect(x + 7, y + bh * 0.62f, bw - 14, bh * 0.38f - 6, r - 6, Rgb(0x4a2506, 0), Rgb(0x4a2506, 90));
        s.RoundBorder(x + 8, y + 8, bw - 16, bh - 16, r - 6, 1.2f, Rgb(0xffe7a6, 120));

        float cy = y + bh / 2;
        foreach (var dx in new[] { x + 20, x + bw - 20 })
        {
            s.Diamond(dx, cy, 7, 10, Rgb(0xfff0c4, 220));
            s.Diamond(dx, cy, 3.5f, 5, Rgb(0x8a4a12, 230));
        }
    }
}
