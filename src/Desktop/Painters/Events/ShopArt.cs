using Raylib_cs;
using CardRealm.Desktop.Painters.Ui;
using static CardRealm.Desktop.Painters.Sketch;
using Names = CardRealm.Game.EventPictures;

namespace CardRealm.Desktop.Painters.Events;

/// <summary>The shop: a merchant's stall under a striped awning, the medicine gourd, price tags, sold seals and the discount seal.</summary>
internal static class ShopArt
{
    public static void Register(PictureRegistry registry) => registry
        .Add(Names.ShopBg, Stall)
        .Add(Names.ShopHeal, s => Gourd(s, used: false))
        .Add(Names.ShopHealUsed, s => Gourd(s, used: true))
        .Add(Names.PriceTag, PriceTag)
        .Add(Names.SoldMark, SoldMark)
        .Add(Names.Discount, Discount)
        .Add(Names.ShopTip, EventFrames.Pill)
        .Add(Names.Merchant, Signboard);

    private static void Stall(Sketch s)
    {
        float w = s.Width, h = s.Height;
        Panel.Paint(s);
        // The wares' counter on the right: a darker inset where the six offers lie.
        s.RoundRect(534, 52, 600, 548, 14, Rgb(0x000000, 70));
        s.RoundRect(536, 50, 596, 544, 14, Rgb(0x3b2a1e, 200), Rgb(0x24180f, 220));
        s.RoundBorder(536, 50, 596, 544, 14, 1.5f, Rgb(0xd8c08a, 90));
        s.Rect(556, 300, 556, 2, Rgb(0xd8c08a, 40)); // the shelf between the rows
        // The merchant's side: a warm lamp glow.
        s.Glow(232, 190, 240, 200, Rgb(0xffc070, 36), Rgb(0xffc070, 0));

        // A striped awning with a scalloped hem along the top edge.
        float top = 10, depth = 34, stripe = 48;
        for (int i = 0; i * stripe < w - 40; i++)
        {
            float x = 20 + i * stripe;
            float sw = MathF.Min(stripe, w - 20 - x);
            var c = i % 2 == 0 ? Rgb(0xa8281e) : Rgb(0xf0dfb8);
            s.Rect(x, top, sw, depth, c);
            s.Glow(x + sw / 2, top + depth, sw / 2, 12, c, c, 24);
        }
        s.Rect(20, top, w - 40, 5, Rgb(0x6a3a18));
        s.GradientV(20, top + depth + 10, w - 40, 18, Rgb(0x000000, 70), Rgb(0x000000, 0));
    }

    /// <summary>A medicine gourd on a tile; the used form is dimmed with an emptied gourd.</summary>
    private static void Gourd(Sketch s, bool used)
    {
        float w = s.Width;
        EventFrames.Tile(s, used ? 0x3a3634u : 0x4a2a22u, used ? 0x24211fu : 0x2a1612u, used);
        float cx = w / 2, cy = 92;
        var body = used ? Rgb(0x6e655c) : Rgb(0xc0532c);
        var light = used ? Rgb(0x8a8178) : Rgb(0xf08a4a);
        var dark = Mix(body, Color.Black, 0.45f);
        if (!used) s.Glow(cx, cy, 90, 80, Rgb(0xff8a5a, 60), Rgb(0xff8a5a, 0));
        s.Glow(cx + 3, cy + 36, 46, 40, Rgb(0x000000, 90), Rgb(0x000000, 0));
        s.Glow(cx, cy + 28, 44, 40, light, dark);
        s.Glow(cx, cy - 22, 28, 26, light, dark);
        s.RoundRect(cx - 16, cy + 0, 32, 10, 4, dark);
        s.RoundRect(cx - 7, cy - 60, 14, 16, 3, used ? Rgb(0x5a524a) : Rgb(0x7a4a22));
        // The red cord and its tassel.
        var cord = used ? Rgb(0x7a706a) : Rgb(0xe8c060);
        s.Rect(cx - 18, cy - 2, 36, 5, cord);
        s.Line(cx + 14, cy + 2, cx + 24, cy + 26, 3, cord);
        s.Circle(cx + 25, cy + 28, 5, cord);
        s.Glow(cx - 14, cy + 14, 12, 16, Rgb(0xffffff, used ? (byte)30 : (byte)90), Rgb(0xffffff, 0));
        // The healing mark on its belly.
        var mark = used ? Rgb(0x9a928a) : Rgb(0xfff0d8);
        s.RoundRect(cx - 4, cy + 16, 8, 26, 2, mark);
        s.RoundRect(cx - 13, cy + 25, 26, 8, 2, mark);
    }

    private static void PriceTag(Sketch s)
    {
        float w = s.Width, h = s.Height;
        s.RoundRect(3, 5, w - 6, h - 6, (h - 6) / 2, Rgb(0x000000, 120));
        s.RoundRect(2, 2, w - 4, h - 7, (h - 7) / 2, Rgb(0xf0d28e), Rgb(0x8c6428));
        s.RoundRect(5, 5, w - 10, h - 13, (h - 13) / 2, Rgb(0x3a1f14), Rgb(0x1e100a));
        EventFrames.Coin(s, 24, h / 2 - 2, 13);
    }

    /// <summary>An empty card slot with a red seal across it.</summary>
    private static void SoldMark(Sketch s)
    {
        float w = s.Width, h = s.Height;
        s.RoundRect(6, 6, w - 12, h - 12, 12, Rgb(0x000000, 70));
        for (float y = 12; y < h - 20; y += 16)
        {
            s.Rect(8, y, 2, 9, Rgb(0xd8c08a, 90));
            s.Rect(w - 10, y, 2, 9, Rgb(0xd8c08a, 90));
        }
        for (float x = 14; x < w - 20; x += 16)
        {
            s.Rect(x, 8, 9, 2, Rgb(0xd8c08a, 90));
            s.Rect(x, h - 10, 9, 2, Rgb(0xd8c08a, 90));
        }
        s.Push(w / 2, h / 2, -14);
        s.RoundRect(-58, -38, 116, 76, 10, Rgb(0xc0322a, 230), Rgb(0x8e1f1c, 230));
        s.RoundBorder(-52, -32, 104, 64, 6, 3, Rgb(0xf8e6c8, 230));
        s.Text("售罄", 34, 0, -2, Rgb(0xfff2dc));
        s.Pop();
    }

    /// <summary>A round red seal with a scalloped gold edge: "八折".</summary>
    private static void Discount(Sketch s)
    {
        float c = s.Width / 2;
        s.Glow(c + 2, c + 4, c - 2, c - 2, Rgb(0x000000, 120), Rgb(0x000000, 0));
        Map.MapNodes.Star(s, c, c, c - 4, c - 11, 18, Rgb(0xf0c862));
        s.Circle(c, c, c - 14, Rgb(0xc0322a));
        s.Glow(c, c, c - 16, c - 16, Rgb(0xd84a34), Rgb(0x9a2220));
        s.Ring(c, c, c - 22, c - 20, Rgb(0xffe3a0, 200));
        s.Text("八折", 30, c, c - 2, Rgb(0xfff4dc));
        s.Glow(c - 18, c - 22, 14, 8, Rgb(0xffffff, 80), Rgb(0xffffff, 0));
    }

    /// <summary>The stall's sign: a dark board on two cords with its motto.</summary>
    private static void Signboard(Sketch s)
    {
        float w = s.Width, h = s.Height;
        var cord = Rgb(0xc9a24e);
        s.Line(w * 0.3f, 0, w * 0.22f, 46, 3, cord);
        s.Line(w * 0.7f, 0, w * 0.78f, 46, 3, cord);
        s.RoundRect(18, 48, w - 36, h - 90, 10, Rgb(0x000000, 120));
        s.RoundRect(14, 42, w - 28, h - 90, 10, Rgb(0xd8b46a), Rgb(0x7a5424));
        s.RoundRect(20, 48, w - 40, h - 102, 7, Rgb(0x4a2a18), Rgb(0x2a160c));
        s.RoundBorder(26, 54, w - 52, h - 114, 4, 1.2f, Rgb(0xe8c77e, 140));
        s.Text("童叟无欺", 30, w / 2, 48 + (h - 102) / 2, Rgb(0xf6dfa6));
    }
}
