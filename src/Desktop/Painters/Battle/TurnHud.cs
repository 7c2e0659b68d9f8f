/*
 * Registers a painter under each picture name and draws the turn's furniture from the size of the
 * sketch it is given. Pictures that differ only in words, colours or a sign share one painter with
 * different arguments, so a button's states are separate pictures rather than a flag read while
 * drawing. The painters keep no state. Each works from back to front, shadow and rim first and
 * face and words last, so reordering calls changes what is visible.
 */
using Raylib_cs;
using static CardRealm.Desktop.Painters.Battle.FigureKit;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Battle;

/// <summary>
/// The furniture of the turn: the two turn banners, the end-turn button in its two states, the
/// draw and discard piles, the energy orb, the warning strip, the tip panel, the first-touch hint
/// and the shade behind overlays.
/// </summary>
internal static class TurnHud
{
    /// <summary>
    /// The strings are the keys the pictures are registered under, so renaming one means changing
    /// whoever asks for it. The notice signs draw around 0, 0 because Notice moves the origin to
    /// the badge's centre first.
    /// </summary>
    public static void Register(PictureRegistry r) => r
        .Add("txt_round_player", s => Banner(s, "你的回合", 0xB8281E, 0x6A1010, 0xFFD86A))
        .Add("txt_round_enemy", s => Banner(s, "敌人回合", 0x3A2A5A, 0x1A1030, 0xD8C8FF))
        .Add("btn_endround", s => EndButton(s, true, "结束回合"))
        .Add("btn_enemyround", s => EndButton(s, false, "敌人回合"))
        .Add("btn_endround_off", s => EndButton(s, false, "结束回合"))
        .Add("battle/pile_draw", s => Pile(s, draw: true))
        .Add("battle/pile_discard", s => Pile(s, draw: false))
        .Add("battle/energy", Energy)
        .Add("battle/warn", Warn)
        .Add("notice/txt_notice1", s => Notice(s, 0xD87A1E, (k, r) => Glyphs.Flame(k, 0, 0, r * 0.6f, Rgb(0xFFE08A), Rgb(0xFFFFFF))))
        .Add("notice/txt_notice2", s => Notice(s, 0xB8321E, (k, r) => Glyphs.Sword(k, 0, 0, r * 0.75f, -45, Rgb(0xF2F4F6))))
        .Add("notice/txt_notice3", s => Notice(s, 0x4A5A3A, (k, r) => Glyphs.Chain(k, 0, 0, r * 0.6f, Rgb(0xD8DCC8))))
        .Add("battle/tip", Tip)
        .Add("battle/first_touch", FirstTouch)
        .Add("battle/shade", s => { s.Fill(Rgb(0x080506, 200)); Ornament.Vignette(s, 200, 120, 120, 60); });

    private static void Banner(Sketch s, string words, uint cloth, uint deep, uint ink)
    {
        float w = s.Width, h = s.Height, cy = h * 0.46f;
        // Swallow-tailed ribbon ends behind, the main band in front.
        foreach (var side in new[] { -1, 1 })
        {
            float x0 = side < 0 ? 6 : w - 6, x1 = side < 0 ? 78 : w - 78;
            // The first point is the notch of the swallow tail, 22 inwards from the outer edge: x
            // = 28 on the left, w - 28 on the right. The inner edge at 78 runs 18 under the main
            // band, which starts at 60, so no gap shows.
            Poly(s, Rgb(deep), x0 - side * 22, cy + 2, x0, cy - 26, x1, cy - 26, x1, cy + 30, x0, cy + 30);
        }
        s.GradientH(60, cy - 38, (w - 120) / 2, 76, Rgb(cloth, 0), Rgb(cloth));
        s.GradientH(w / 2, cy - 38, (w - 120) / 2, 76, Rgb(cloth), Rgb(cloth, 0));
        s.RoundRect(60, cy - 38, w - 120, 76, 8, Rgb(cloth), Rgb(deep));
        s.Rect(60, cy - 32, w - 120, 2, Rgb(0xE8C15A, 200));
        s.Rect(60, cy + 30, w - 120, 2, Rgb(0xE8C15A, 200));
        Ornament.CloudCurl(s, 104, cy, 10, 2.5f, Rgb(0xE8C15A, 170));
        Ornament.CloudCurl(s, w - 104, cy, 10, 2.5f, Rgb(0xE8C15A, 170), mirror: true);
        // The same words in the same size, 3 pixels off and drawn first, make the shadow.
        Words(s, words, 50, w / 2 + 3, cy + 3, Rgb(0x000000, 140), "title");
        Words(s, words, 50, w / 2, cy, Rgb(ink), "title");
    }

    private static void EndButton(Sketch s, bool ready, string words)
    {
        float w = s.Width, h = s.Height;
        uint top = ready ? 0xE8A33Au : 0x5A5660u, bottom = ready ? 0x9A4A12u : 0x34303Au;
        s.RoundRect(2, 5, w - 4, h - 5, h / 2, Rgb(0x000000, 120));
        // Each radius is half its shape's height, which keeps the ends fully round: at h = 60 the
        // rim is 56 high with radius 28 and the face 50 high with radius 25. Change a height and
        // its radius together.
        s.RoundRect(0, 0, w, h - 4, h / 2 - 2, ready ? Rgb(0xFFE6A0) : Rgb(0x8A8690), ready ? Rgb(0x7A4A16) : Rgb(0x3A3640));
        s.RoundRect(3, 3, w - 6, h - 10, h / 2 - 5, Rgb(top), Rgb(bottom));
        s.RoundRect(8, 5, w - 16, (h - 10) * 0.42f, h / 2 - 8, Rgb(0xFFFFFF, ready ? (byte)80 : (byte)30), Rgb(0xFFFFFF, 0));
        // The body face at 28, an atlas the interface has loaded from the start.
        Words(s, words, 28, w / 2 + 1.5f, h / 2 - 1, Rgb(0x000000, 120));
        // The face spans 3 to h - 7, so its middle is h / 2 - 2; the words are centred near that,
        // not on the whole picture.
        Words(s, words, 28, w / 2, h / 2 - 2.5f, ready ? Rgb(0xFFF8E4) : Rgb(0xB8B4BE));
    }

    private static void Pile(Sketch s, bool draw)
    {
        float w = s.Width, h = s.Height;
        uint back = draw ? 0x2E4E8Au : 0x7A2E22u;
        // Counts down so that the top card, i = 0, is painted last. For the draw pile the cards
        // are shifted -8, -4 and 0 and turned 4, -1 and -6 degrees; the discard pile mirrors both.
        for (int i = 2; i >= 0; i--)
        {
            s.Push(w / 2 + (draw ? -i * 4 : i * 4), h / 2 - 6 + i * 2, draw ? -6 + i * 5 : 6 - i * 5);
            float cw = w * 0.62f, ch = h * 0.7f;
            s.RoundRect(-cw / 2 + 1, -ch / 2 + 2, cw, ch, 7, Rgb(0x000000, 90));
            s.RoundRect(-cw / 2, -ch / 2, cw, ch, 7, Rgb(0xE0C07A), Rgb(0x8A6428));
            s.RoundRect(-cw / 2 + 3, -ch / 2 + 3, cw - 6, ch - 6, 5, Mix(Rgb(back), Color.White, 0.15f), Mix(Rgb(back), Color.Black, 0.35f));
            if (i == 0)
            {
                s.Diamond(0, 0, cw * 0.28f, ch * 0.2f, Rgb(0xE0C07A, 200));
                s.Diamond(0, 0, cw * 0.14f, ch * 0.1f, Rgb(back));
                if (!draw) Glyphs.Flame(s, 0, 0, cw * 0.16f, Rgb(0xFF8A3A), Rgb(0xFFE08A));
            }
            s.Pop();
        }
        // A round plate in the lower right corner for the count.
        s.Circle(w - 13, h - 14, 13, Rgb(0x140C0A, 230));
        s.Ring(w - 13, h - 14, 11.5f, 13, Rgb(0xE0C07A));
    }

    private static void Energy(Sketch s)
    {
        // Width alone sets the centre on both axes, so the picture has to be square. The margin of
        // 6 leaves room for the spikes, which reach r + 4.
        float c = s.Width / 2, r = c - 6;
        s.Glow(c, c, c, c, Rgb(0xFFB03A, 110), Rgb(0xFFB03A, 0), 48);
        s.Circle(c, c, r, Rgb(0x3A1A0A));
        Glyphs.Spikes(s, c, c, r + 4, 12, Rgb(0xE0A03A));
        // Covers the spikes' bases and leaves 6 pixels of each tip showing, since this disc ends
        // at r - 2.
        s.Circle(c, c, r - 2, Rgb(0xE0C07A));
        s.Glow(c, c + 4, r - 6, r - 6, Rgb(0xFFD86A), Rgb(0xC8401A), 48);
        s.Glow(c, c - 2, r * 0.6f, r * 0.6f, Rgb(0xFFF6D0, 150), Rgb(0xFFF6D0, 0), 32);
        s.Glow(c - r * 0.35f, c - r * 0.4f, r * 0.3f, r * 0.2f, Rgb(0xFFFFFF, 170), Rgb(0xFFFFFF, 0), 24);
        s.Ring(c, c, r - 7, r - 5.5f, Rgb(0x8A3A10, 120));
    }

    private static void Warn(Sketch s)
    {
        float w = s.Width, h = s.Height;
        // Every band is two mirrored halves that meet at w / 2 with equal opacity, so no seam
        // shows and both ends fade out. The strip keeps 8 pixels clear above and below, so h must
        // exceed 16.
        s.GradientH(0, 8, w / 2, h - 16, Rgb(0x5A0E0E, 0), Rgb(0x5A0E0E, 235));
        s.GradientH(w / 2, 8, w / 2, h - 16, Rgb(0x5A0E0E, 235), Rgb(0x5A0E0E, 0));
        s.GradientH(0, 8, w / 2, 2, Rgb(0xFFB05A, 0), Rgb(0xFFB05A, 220));
        s.GradientH(w / 2, 8, w / 2, 2, Rgb(0xFFB05A, 220), Rgb(0xFFB05A, 0));
        s.GradientH(0, h - 10, w / 2, 2, Rgb(0xFFB05A, 0), Rgb(0xFFB05A, 220));
        s.GradientH(w / 2, h - 10, w / 2, 2, Rgb(0xFFB05A, 220), Rgb(0xFFB05A, 0));
    }

    /// <summary>A warning strip with the reason's sign at both ends; the words are the game's label in the middle.</summary>
    private static void Notice(Sketch s, uint colour, Action<Sketch, float> sign)
    {
        Warn(s);
        // A badge is 0.6 of the height: at h = 80 it is 48 high inside a strip of 64.
        float r = s.Height * 0.3f;
        foreach (var x in new[] { 62f, s.Width - 62 })
        {
            Glyphs.Badge(s, x, s.Height / 2, r, Rgb(colour));
            s.Push(x, s.Height / 2);
            sign(s, r);
            s.Pop();
        }
    }

    private static void Tip(Sketch s)
    {
        float w = s.Width, h = s.Height;
        s.RoundRect(3, 6, w - 6, h - 6, 14, Rgb(0x000000, 120));
        s.RoundRect(0, 0, w, h - 4, 14, Rgb(0xE2C27C), Rgb(0x8C6428));
        s.RoundRect(3, 3, w - 6, h - 10, 12, Rgb(0x2D2439, 248), Rgb(0x17121F, 248));
        // Sits 7 pixels inside the dark panel on all four sides; the panel ends at h - 7, hence h
        // - 24 for the height.
        s.RoundBorder(10, 10, w - 20, h - 24, 8, 1, Rgb(0xD8C08A, 110));
    }

    private static void FirstTouch(Sketch s)
    {
        float w = s.Width, h = s.Height;
        // Positions scale with the picture but sizes are in pixels, so the parts line up only near
        // one size: at w = 100 the ring's centre and the finger's middle are both at x = 42.
        s.Ring(w * 0.42f, h * 0.34f, 18, 21, Rgb(0xFFE8A0, 200));
        s.Ring(w * 0.42f, h * 0.34f, 30, 32, Rgb(0xFFE8A0, 110));
        // A pointing hand, finger up.
        var skin = Rgb(0xFFF2DC);
        var edge = Rgb(0x6A4A2A);
        s.RoundRect(w * 0.34f - 2, h * 0.3f - 2, 20, 46, 10, edge);
        s.RoundRect(w * 0.34f, h * 0.3f, 16, 44, 8, skin);
        // Painted over the finger's lower end, so the hand's outline crosses it and the finger
        // seems to rise from behind.
        s.RoundRect(w * 0.3f - 2, h * 0.58f - 2, 48, 38, 14, edge);
        s.RoundRect(w * 0.3f, h * 0.58f, 44, 34, 12, skin);
        for (int i = 0; i < 2; i++) s.Line(w * 0.5f + i * 10, h * 0.6f, w * 0.5f + i * 10, h * 0.7f, 1.5f, edge);
    }
}
