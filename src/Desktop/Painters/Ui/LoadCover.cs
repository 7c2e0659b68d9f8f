using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Ui;

/// <summary>The loading cover: dark ink with a soft halo where the spinner turns, fret bands top and bottom, and the game's seal.</summary>
public static class LoadCover
{
    public static void Paint(Sketch s)
    {
        float w = s.Width, h = s.Height;
        s.GradientV(0, 0, w, h, Rgb(0x07080f), Rgb(0x150d19));
        s.Glow(w / 2, h * 0.46f, 420, 300, Rgb(0x3b2b5c, 110), Rgb(0x3b2b5c, 0));
        s.Glow(w / 2, h * 0.44f, 150, 150, Rgb(0xffc886, 26), Rgb(0xffc886, 0));

        // Faint diagonal lattice, like a paper screen seen at night.
        var lattice = Rgb(0xc8b48a, 9);
        for (float x = -h; x < w; x += 48)
        {
            s.Line(x, 0, x + h, h, 1, lattice);
            s.Line(x + h, 0, x, h, 1, lattice);
        }

        var gold = Rgb(0xcfa660, 70);
        Ornament.FretBand(s, 60, w - 60, 46, 18, gold);
        Ornament.FretBand(s, 60, w - 60, h - 46, 18, gold);
        Ornament.Vignette(s, 200, 120, 120, 170);

        // The seal in the lower right corner: red stone, pale characters.
        float sx = w - 132, sy = h - 160, size = 66;
        s.RoundRect(sx - 2, sy + 3, size + 4, size + 2, 8, Rgb(0x000000, 90));
        s.RoundRect(sx, sy, size, size, 7, Rgb(0xb3302c, 210), Rgb(0x86201f, 210));
        s.RoundBorder(sx + 4, sy + 4, size - 8, size - 8, 4, 2, Rgb(0xf6e3c4, 200));
        s.Text("牌", 22, sx + size / 2, sy + size / 2 - 12, Rgb(0xf8ead0));
        s.Text("境", 22, sx + size / 2, sy + size / 2 + 12, Rgb(0xf8ead0));
    }
}
