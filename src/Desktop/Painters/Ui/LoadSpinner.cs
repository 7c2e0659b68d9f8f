using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Ui;

/// <summary>The loading spinner: a faint track and a bright arc whose head leads clockwise, the way the node turns.</summary>
public static class LoadSpinner
{
    public static void Paint(Sketch s)
    {
        float c = s.Width / 2, r = s.Width * 0.38f, band = s.Width * 0.06f;
        s.Ring(c, c, r - band * 0.4f, r + band * 0.4f, Rgb(0xe8d3a0, 40));
        const float start = -90, end = 200;
        s.Arc(c, c, r - band, r + band, start, end, Rgb(0xd9a441, 0), Rgb(0xffe2a0, 255), 72);
        float a = end * MathF.PI / 180;
        float hx = c + r * MathF.Cos(a), hy = c + r * MathF.Sin(a);
        s.Glow(hx, hy, band * 3.2f, band * 3.2f, Rgb(0xffe9b8, 150), Rgb(0xffe9b8, 0), 32);
        s.Circle(hx, hy, band * 1.15f, Rgb(0xfff4d8));
        s.Diamond(c, c, band * 1.3f, band * 1.3f, Rgb(0xd9a441, 120));
    }
}
