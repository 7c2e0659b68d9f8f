using CardRealm.Engine;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Adverts;

/// <summary>
/// The pictures of the local advert panel, in the title's colours: a veil over the title's night
/// sky, the countdown ring and its track, the progress bar under the trailer and the "广告" badge.
/// </summary>
public static class AdvertArt
{
    public const string Veil = "ads/veil";
    public const string Ring = "ads/ring";
    public const string RingTrack = "ads/ring_track";
    public const string Bar = "ads/bar";
    public const string BarTrack = "ads/bar_track";
    public const string Tag = "ads/tag";
    public const string Done = "ads/done";

    public static void RegisterSizes(PictureTable table)
    {
        table.SetSize(Veil, 320, 180); // drawn stretched over the whole screen
        table.SetSize(Ring, 84, 84);
        table.SetSize(RingTrack, 84, 84);
        table.SetSize(Bar, 1000, 12);
        table.SetSize(BarTrack, 1000, 12);
        table.SetSize(Tag, 88, 36);
        table.SetSize(Done, 40, 40);
    }

    public static void Register(PictureRegistry registry) => registry
        .Add(Veil, PaintVeil)
        .Add(Ring, s => PaintRing(s, lit: true))
        .Add(RingTrack, s => PaintRing(s, lit: false))
        .Add(Bar, s => PaintBar(s, lit: true))
        .Add(BarTrack, s => PaintBar(s, lit: false))
        .Add(Tag, PaintTag)
        .Add(Done, PaintDone);

    /// <summary>Deep ink over the sky, lighter in the middle where the trailer plays.</summary>
    private static void PaintVeil(Sketch s)
    {
        float w = s.Width, h = s.Height, k = w / 1280f;
        s.Fill(Rgb(0x07080f, 170));
        s.Glow(w / 2, h * 0.45f, 560 * k, 300 * k, Rgb(0x3b2b5c, 80), Rgb(0x3b2b5c, 0));
        s.GradientV(0, h * 0.78f, w, h * 0.22f, Rgb(0x07080f, 0), Rgb(0x07080f, 160));
    }

    private static void PaintRing(Sketch s, bool lit)
    {
        float c = s.Width / 2, r = s.Width * 0.42f;
        if (!lit)
        {
            s.Circle(c, c, r + 3, Rgb(0x07080f, 190));
            s.Ring(c, c, r - 5, r, Rgb(0xe8d3a0, 50));
            return;
        }
        s.Ring(c, c, r - 6, r + 1, Rgb(0xffd37a));
        s.Ring(c, c, r - 5, r - 3, Rgb(0xfff2cc, 200));
    }

    private static void PaintBar(Sketch s, bool lit)
    {
        float w = s.Width, h = s.Height;
        if (!lit)
        {
            s.RoundRect(0, 0, w, h, h / 2, Rgb(0x07080f, 180));
            s.RoundBorder(0, 0, w, h, h / 2, 1, Rgb(0xe8d3a0, 60));
            return;
        }
        s.RoundRect(1, 1, w - 2, h - 2, h / 2 - 1, Rgb(0xffe2a0), Rgb(0xc4842e));
        s.RoundRect(3, 2, w - 6, h * 0.35f, h / 4, Rgb(0xffffff, 110), Rgb(0xffffff, 20));
    }

    /// <summary>The tick in the ring once the countdown is over.</summary>
    private static void PaintDone(Sketch s)
    {
        float w = s.Width, h = s.Height, t = w * 0.12f;
        s.Line(w * 0.18f, h * 0.52f, w * 0.42f, h * 0.76f, t, Rgb(0xffe2a0));
        s.Line(w * 0.40f, h * 0.76f, w * 0.84f, h * 0.26f, t, Rgb(0xffe2a0));
    }

    private static void PaintTag(Sketch s)
    {
        float w = s.Width, h = s.Height;
        s.RoundRect(0, 0, w, h, 8, Rgb(0x07080f, 200));
        s.RoundBorder(1, 1, w - 2, h - 2, 7, 1.5f, Rgb(0xd9a441, 200));
    }
}
