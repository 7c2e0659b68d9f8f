/*
 * Registers painters for the pictures around a battle figure under string names and holds the code
 * that draws them. Register only stores delegates; a picture is painted when its delegate is
 * called with a Sketch. Bars, plates and boxes take their size from that Sketch, while the intent
 * icons use fixed coordinates around (24, 24). Item scales its glyph to the picture, so the hero
 * glyphs can be drawn around the origin.
 */
using Raylib_cs;
using static CardRealm.Desktop.Painters.Battle.FigureKit;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Battle;

/// <summary>
/// What stands around a figure: its health bar, block badge, shadow, info box, the intent plate
/// and icons, the status icons "debuff_" + kind and the heroes' item icons.
/// </summary>
internal static class FigureHud
{
    public static void Register(PictureRegistry r)
    {
        r.Add("battle/hp_bg", HpBack)
         .Add("battle/hp_fill", s => HpFill(s, 0x4FC25A, 0x1E7A2E))
         .Add("battle/hp_fill_enemy", s => HpFill(s, 0xE0413A, 0x8A1A16))
         .Add("battle/def", Block)
         .Add("battle/shadow", s => s.Glow(s.Width / 2, s.Height / 2, s.Width / 2, s.Height / 2, Rgb(0x000000, 130), Rgb(0x000000, 0), 48))
         .Add("battle/info_box", InfoBox)
         .Add("battle/intent_bg", IntentBack)
         .Add("battle/intent_bg1", IntentBack)
         .Add("ui_battle_fight", s => Intent(s, 0xC8322E, k => Glyphs.Sword(k, 24, 24, 17, -45, Rgb(0xF2F4F6))))
         .Add("ui_battle_defense", s => Intent(s, 0x2E6FC8, k => Glyphs.Shield(k, 24, 25, 15, Rgb(0x8EC2FF), Rgb(0xE8F2FF))))
         .Add("ui_battle_flee", s => Intent(s, 0x6A7280, Flee))
         .Add("ui_battle_strategy", s => Intent(s, 0x7A2EA8, k => Glyphs.Spiral(k, 24, 24, 14, 3, Rgb(0xF0D8FF))))
         .Add("ui_battle_intensify", s => Intent(s, 0xD87A1E, k => Glyphs.UpArrow(k, 24, 24, 15, Rgb(0xFFF0C8))));
        // The foreach variable is new in each pass, so every stored lambda keeps its own kind.
        // Kinds need distinct Number values to get distinct names.
        foreach (var kind in StatusIcons.Kinds) r.Add("debuff_" + kind.Number, s => StatusIcons.Paint(s, kind));
        r.Add("skill0_lan", s => Item(s, 0xC9D2DC, k => Lion(k)))
         .Add("skill1_lan", s => Item(s, 0xE58FA8, k => Moon(k)))
         .Add("skill2_lan", s => Item(s, 0x2F7D4E, k => Dragon(k)));
    }

    private static void HpBack(Sketch s)
    {
        float w = s.Width, h = s.Height;
        s.RoundRect(0, 0, w, h, h / 2, Rgb(0xE0C07A), Rgb(0x7A5A22));
        // Insetting the box and its corner radius by the same 2 units leaves an even gold rim.
        s.RoundRect(2, 2, w - 4, h - 4, h / 2 - 2, Rgb(0x1A0E0C), Rgb(0x2E1A16));
    }

    private static void HpFill(Sketch s, uint light, uint dark)
    {
        float w = s.Width, h = s.Height;
        s.RoundRect(0, 0, w, h, h / 2, Rgb(light), Rgb(dark));
        // The gloss scales with the height: a 20-unit bar gets a strip 7.6 tall with a corner
        // radius of 4.
        s.RoundRect(3, 1.5f, w - 6, h * 0.38f, h * 0.2f, Rgb(0xFFFFFF, 90), Rgb(0xFFFFFF, 20));
    }

    private static void Block(Sketch s)
    {
        float w = s.Width, h = s.Height;
        s.Push(w / 2, h / 2 + 1);
        Glyphs.ShieldShape(s, 1, 2, h * 0.5f, Rgb(0x000000, 110));
        Glyphs.ShieldShape(s, 0, 0, h * 0.5f, Rgb(0xDDE8F5));
        Glyphs.ShieldShape(s, 0, 0.5f, h * 0.42f, Rgb(0x3A78C8));
        // This highlight has a fixed size and offset, unlike the shields, which scale with the
        // height.
        s.Glow(-5, -8, 9, 6, Rgb(0xFFFFFF, 120), Rgb(0xFFFFFF, 0), 16);
        s.Pop();
    }

    private static void InfoBox(Sketch s)
    {
        float w = s.Width, h = s.Height;
        s.RoundRect(1, 3, w - 2, h - 3, 9, Rgb(0x000000, 110));
        // The panel stops 2 units above the bottom edge, so the shadow beneath it shows there.
        s.RoundRect(0, 0, w, h - 2, 9, Rgb(0xF6EBD0), Rgb(0xE2CFA4));
        s.RoundBorder(0, 0, w, h - 2, 9, 2, Rgb(0x8E6A2A));
        s.RoundBorder(4, 4, w - 8, h - 10, 6, 1, Rgb(0x8E6A2A, 90));
    }

    private static void IntentBack(Sketch s)
    {
        float w = s.Width, h = s.Height;
        s.RoundRect(0, 2, w, h - 2, h / 2, Rgb(0x000000, 90));
        s.RoundRect(0, 0, w, h - 3, h / 2, Rgb(0x2A1C16, 225), Rgb(0x140C0A, 225));
        s.RoundBorder(0, 0, w, h - 3, h / 2, 1.5f, Rgb(0xC9A24E, 200));
    }

    /// <summary>
    /// The badge goes first because the glyph is drawn over it. The glyph gets the same unshifted
    /// frame, so it must centre itself on (24, 24).
    /// </summary>
    private static void Intent(Sketch s, uint colour, Action<Sketch> glyph)
    {
        Glyphs.Badge(s, 24, 24, 22, Rgb(colour));
        glyph(s);
    }

    /// <summary>
    /// The speed lines all start at x = 9 and shorten downwards: 12, 9, then 6 units. The arrow is
    /// symmetric about y = 24.
    /// </summary>
    private static void Flee(Sketch s)
    {
        // Speed lines and an arrow running off to the right.
        for (int i = 0; i < 3; i++) s.Rect(9, 17 + i * 7, 12 - i * 3, 2.5f, Rgb(0xE8ECF0, 200));
        Poly(s, Rgb(0xF4F6F8), 20, 19, 30, 19, 30, 13, 41, 24, 30, 35, 30, 29, 20, 29);
    }

    /// <summary>
    /// The radius comes from the width alone, so the picture should be square. It must also be
    /// wider than 12, or the inner disc has no size.
    /// </summary>
    private static void Item(Sketch s, uint colour, Action<Sketch> glyph)
    {
        float c = s.Width / 2;
        s.Glow(c + 1, c + 3, c - 1, c - 1, Rgb(0x000000, 120), Rgb(0x000000, 0), 32);
        s.Circle(c, c, c - 3, Rgb(0xE0C07A));
        s.Glow(c, c, c - 6, c - 6, Mix(Rgb(colour), Color.White, 0.15f), Mix(Rgb(colour), Color.Black, 0.5f), 40);
        // Maps the glyphs' 26-unit circle onto the inner disc: at width 64, c is 32 and the scale
        // is exactly 1.
        s.Push(c, c, 0, (c - 6) / 26f);
        glyph(s);
        s.Pop();
    }

    // Glyphs of the hero items in a circle of radius 26 around the origin.
    private static void Lion(Sketch s)
    {
        for (int i = 0; i < 12; i++)
        {
            float a = MathF.Tau * i / 12;
            // Neighbouring tufts overlap and reach 22 units out, inside the 26-unit circle. The
            // face painted next covers their inner ends.
            Oval(s, 15 * MathF.Cos(a), 15 * MathF.Sin(a), 7, 7, Rgb(0xE8C15A));
        }
        Ball(s, 0, 0, 13, 13, Rgb(0xF6E6C0));
        Oval(s, -5, -3, 2, 2, Rgb(0x3A2010));
        Oval(s, 5, -3, 2, 2, Rgb(0x3A2010));
        Tri(s, Rgb(0x8A4A2A), -3, 3, 3, 3, 0, 7);
    }

    private static void Moon(Sketch s)
    {
        Oval(s, 0, 0, 16, 16, Rgb(0xFFF2C8));
        // The crescent is made by covering part of the pale disc, not by cutting it, so this
        // colour has to suit the item colour given in Register.
        Oval(s, 7, -5, 14, 14, Rgb(0xA8506A));
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.Tau * i / 5;
            Oval(s, -8 + 5 * MathF.Cos(a), 10 + 5 * MathF.Sin(a), 3.5f, 3.5f, Rgb(0xFFD1DC));
        }
    }

    private static void Dragon(Sketch s)
    {
        s.Curve(new(-18, 14), new(-4, -26), new(16, -6), 7, Rgb(0x9AE8B0));
        // Starts at (16, -6), where the first curve ends, so the body reads as one piece.
        s.Curve(new(16, -6), new(24, 4), new(10, 16), 6, Rgb(0x9AE8B0));
        Ball(s, -16, 12, 8, 7, Rgb(0xC8FFD8));
        Oval(s, -18, 10, 1.8f, 1.8f, Rgb(0xC8322E));
        Tri(s, Rgb(0xE8C15A), -20, 4, -14, 6, -24, -6);
    }
}
