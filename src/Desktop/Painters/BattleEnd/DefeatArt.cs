/*
 * Paints the backdrop of a lost fight and two gold-rimmed boards. Each method reads the sketch's
 * width and height, then lays translucent layers from back to front, so the order of calls decides
 * what covers what. Nothing is kept between calls; EndPictures hands the methods to the picture
 * registry.
 */
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.BattleEnd;

/// <summary>The defeat cover (a darkened field bled red at the edges and the words), the revive offer and the pile viewer's board.</summary>
internal static class DefeatArt
{
    public static void Cover(Sketch s)
    {
        float w = s.Width, h = s.Height;
        s.Fill(Rgb(0x0A0608, 120));
        Ornament.Vignette(s, 260, 200, 220, 200);
        // Both washes hold one red from end to end and change just its opacity, so the middle 40
        // percent of the height gets no red from them.
        s.GradientV(0, 0, w, h * 0.3f, Rgb(0x5A0A0A, 150), Rgb(0x5A0A0A, 0));
        s.GradientV(0, h * 0.7f, w, h * 0.3f, Rgb(0x3A0606, 0), Rgb(0x3A0606, 170));

        float cy = 170;
        s.Glow(w / 2, cy, 420, 90, Rgb(0x8A1A14, 150), Rgb(0x8A1A14, 0), 72);
        s.GradientH(w / 2 - 360, cy - 2, 300, 2, Rgb(0xC8A060, 0), Rgb(0xC8A060, 200));
        s.GradientH(w / 2 + 60, cy - 2, 300, 2, Rgb(0xC8A060, 200), Rgb(0xC8A060, 0));
        // The shadow copy goes first, 4 pixels right and down; drawn later it would dull the
        // bright words.
        s.Text("战斗失败", 84, w / 2 + 4, cy + 4, Rgb(0x000000, 170), "title");
        s.Text("战斗失败", 84, w / 2, cy, Rgb(0xE8C8B0), "title");
    }

    public static void ReliveBox(Sketch s)
    {
        float w = s.Width, h = s.Height;
        s.RoundRect(4, 8, w - 8, h - 8, 18, Rgb(0x000000, 130));
        s.RoundRect(0, 0, w, h - 6, 18, Rgb(0xE2C27C), Rgb(0x7C5420));
        // The rim ends at h - 6 and this face at h - 10, so 4 pixels of gold show on every side.
        s.RoundRect(4, 4, w - 8, h - 14, 15, Rgb(0x2D2439, 250), Rgb(0x17121F, 250));
        s.Glow(w / 2, 36, w * 0.4f, 70, Rgb(0x7AD0B0, 50), Rgb(0x7AD0B0, 0), 48);
        s.RoundBorder(14, 14, w - 28, h - 34, 10, 1.2f, Rgb(0xD8C08A, 100));
        s.Rect(120, 66, w - 240, 1.5f, Rgb(0xD8C08A, 110));
        s.Diamond(w / 2, 66, 7, 4.5f, Rgb(0xF0D28E));
        var gold = Rgb(0xF0D28E, 200);
        // The signs turn each bracket inward. The lower pair sits at h - 30 because the rim stops
        // at h - 6, which leaves 24 as at the top.
        Ornament.CornerBracket(s, 24, 24, 24, 2, 1, 1, gold);
        Ornament.CornerBracket(s, w - 24, 24, 24, 2, -1, 1, gold);
        Ornament.CornerBracket(s, 24, h - 30, 24, 2, 1, -1, gold);
        Ornament.CornerBracket(s, w - 24, h - 30, 24, 2, -1, -1, gold);
    }

    public static void Viewer(Sketch s)
    {
        float w = s.Width, h = s.Height;
        s.RoundRect(4, 8, w - 8, h - 8, 20, Rgb(0x000000, 120));
        s.RoundRect(0, 0, w, h - 6, 20, Rgb(0xC8A864, 240), Rgb(0x6A4A1C, 240));
        s.RoundRect(4, 4, w - 8, h - 14, 17, Rgb(0x2A2234, 240), Rgb(0x120E18, 240));
        s.Glow(w / 2, 40, w * 0.4f, 80, Rgb(0xF0C070, 40), Rgb(0xF0C070, 0), 48);
        s.Rect(w / 2 - 200, 86, 400, 1.5f, Rgb(0xD8C08A, 110));
        s.Diamond(w / 2, 86, 7, 4.5f, Rgb(0xF0D28E));
        s.RoundBorder(16, 16, w - 32, h - 38, 12, 1.2f, Rgb(0xD8C08A, 80));
        var gold = Rgb(0xF0D28E, 200);
        Ornament.CornerBracket(s, 26, 26, 30, 2, 1, 1, gold);
        Ornament.CornerBracket(s, w - 26, 26, 30, 2, -1, 1, gold);
        Ornament.CornerBracket(s, 26, h - 32, 30, 2, 1, -1, gold);
        Ornament.CornerBracket(s, w - 26, h - 32, 30, 2, -1, -1, gold);
    }
}
