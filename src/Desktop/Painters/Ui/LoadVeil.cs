using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Ui;

/// <summary>
/// The title's loading veil, laid over the title's own backdrop while the tables load: dark ink
/// that lets the night sky show faintly through, and a soft halo where the spinner turns. It holds
/// nothing sharp, so it is painted at a quarter of the screen's size and drawn stretched over it.
/// </summary>
public static class LoadVeil
{
    public static void Paint(Sketch s)
    {
        float w = s.Width, h = s.Height, k = w / 1280f;
        s.Fill(Rgb(0x07080f, 215));
        s.Glow(w / 2, h * 0.46f, 420 * k, 300 * k, Rgb(0x3b2b5c, 90), Rgb(0x3b2b5c, 0));
        s.Glow(w / 2, h * 0.44f, 150 * k, 150 * k, Rgb(0xffc886, 22), Rgb(0xffc886, 0));
    }
}
