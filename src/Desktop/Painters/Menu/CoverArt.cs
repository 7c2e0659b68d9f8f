/*
 * Paints the lettering, item emblems and buttons of the hero panel. Register ties each "cover/"
 * key to a painter: four per hero for the three heroes, then the shared buttons. Names and aura
 * colours come from HeroLook.All, while the explanations and emblems are chosen by the hero's
 * index, so these must keep the same hero order. The buttons first let LargeButton or MenuFrames
 * paint the base and then set their label or icons on top.
 */
using Raylib_cs;
using CardRealm.Desktop.Painters.Heroes;
using CardRealm.Desktop.Painters.Ui;
using CardRealm.Desktop.Text;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Menu;

/// <summary>The hero panel's lettering and badges: names, explanations, item emblems and the start and unlock buttons.</summary>
internal static class CoverArt
{
    /// <summary>
    /// One entry per hero, in the order of HeroLook.All; each string is one line of text, broken by
    /// hand because Lines does no wrapping.
    /// </summary>
    private static readonly string[][] Explain =
    [
        ["身披白银狮子袍的老练武者，攻守兼备，", "每场战斗之后都能恢复元气。"],
        ["身法轻灵的剑客，出牌时总能多摸手牌，", "以巧破力，连招不断。"],
        ["手持青龙大刀的猛将，受到伤害立刻以牙还牙，", "敌人越是猛攻，伤得越重。"],
    ];

    public static void Register(PictureRegistry registry)
    {
        for (int p = 0; p < 3; p++)
        {
            // The lambdas run after the loop has moved on, so they need this copy for their index;
            // p itself would be 3 by then. The variable look is declared inside the body and is
            // already separate for each pass.
            int hero = p;
            var look = HeroLook.All[p];
            registry.Add("cover/txt_role_name" + p, s => NamePlate(s, look.Name, Rgb(look.Aura)));
            registry.Add("cover/ui_role_name" + p, s => NameBanner(s, look.Name));
            registry.Add("cover/txt_role_explain" + p, s => Lines(s, Explain[hero], 22, Rgb(0xE8DCC4)));
            registry.Add("cover/skill_" + p, s => Emblem(s, hero));
        }
        registry
            .Add("cover/btn_start", s => Labelled(s, "出 发", ingot: false))
            .Add("cover/btn_buy3000", s => Labelled(s, "3000 解锁", ingot: true))
            .Add("cover/btn_buy5000", s => Labelled(s, "5000 解锁", ingot: true))
            .Add("cover/btn_role_card", RoleCardButton);
    }

    private static void NamePlate(Sketch s, string name, Color aura)
    {
        float w = s.Width, h = s.Height;
        s.Glow(w / 2, h / 2, w * 0.5f, h * 0.45f, WithAlpha(aura, 0.3f), WithAlpha(aura, 0));
        // The underline is two halves that fade outwards and meet at w / 2 with the same alpha of
        // 200, so it reads as one stroke.
        s.GradientH(10, h - 8, w / 2 - 10, 2, Rgb(0xE9C278, 0), Rgb(0xE9C278, 200));
        s.GradientH(w / 2, h - 8, w / 2 - 10, 2, Rgb(0xE9C278, 200), Rgb(0xE9C278, 0));
        s.Text(name, 48, w / 2 + 2, h / 2 + 1, Rgb(0x000000, 140), FontLibrary.Title);
        s.Text(name, 48, w / 2, h / 2 - 2, Rgb(0xFFE7B0), FontLibrary.Title);
    }

    // A hanging scroll: red silk, gold rods, the name read top to bottom.
    private static void NameBanner(Sketch s, string name)
    {
        float w = s.Width, h = s.Height;
        s.Rect(w * 0.2f + 3, 14, w * 0.6f, h - 24, Rgb(0x000000, 110));
        s.GradientV(w * 0.2f, 10, w * 0.6f, h - 26, Rgb(0xA62A2A), Rgb(0x5E1014));
        s.RoundBorder(w * 0.2f + 4, 16, w * 0.6f - 8, h - 38, 2, 1.2f, Rgb(0xE9C278, 200));
        s.RoundRect(w * 0.1f, 4, w * 0.8f, 10, 4, Rgb(0xFFE3A0), Rgb(0x8C6428));
        s.RoundRect(w * 0.1f, h - 18, w * 0.8f, 10, 4, Rgb(0xFFE3A0), Rgb(0x8C6428));
        s.Triangle(new(w * 0.2f, h - 16), new(w * 0.8f, h - 16), new(w / 2, h - 2), Rgb(0x5E1014));
        // Splitting by runes rather than chars keeps a character stored as a surrogate pair in one
        // piece.
        var runes = name.EnumerateRunes().Select(r => r.ToString()).ToArray();
        // Each character gets an equal share of the height less 60 and is centred in it. At a
        // height of 260, two characters have a step of 100 and sit at 86 and 186.
        float step = (h - 60) / runes.Length;
        for (int i = 0; i < runes.Length; i++)
            s.Text(runes[i], 48, w / 2, 36 + step * (i + 0.5f), Rgb(0xFFEBC0), FontLibrary.Title);
    }

    /// <summary>
    /// Centres the block of lines on the sketch, with a line step of 1.6 times the size. Two lines
    /// of size 22 are 35.2 apart, so they sit 17.6 above and below the middle; an empty array draws
    /// nothing.
    /// </summary>
    public static void Lines(Sketch s, string[] lines, int size, Color c)
    {
        float step = size * 1.6f;
        float y0 = s.Height / 2 - step * (lines.Length - 1) / 2;
        for (int i = 0; i < lines.Length; i++) s.Text(lines[i], size, s.Width / 2, y0 + step * i, c);
    }

    /// <summary>The items' emblems: the silver lion robe, the moon and flower, the azure dragon.</summary>
    internal static void Emblem(Sketch s, int hero)
    {
        // The one value c serves as both the x and y of the centre, so the sketch is expected to
        // be square.
        float w = s.Width, c = w / 2, r = c - 5;
        s.Glow(c + 1, c + 3, r, r, Rgb(0x000000, 120), Rgb(0x000000, 0));
        s.Circle(c, c, r, Rgb(0xE2C27C));
        // Indexing this array limits hero to 0, 1 or 2; another value throws here, before the
        // switch and its default are reached.
        uint[] fields = [0x2E3A5A, 0x4A1E3A, 0x0E3A3A];
        s.Glow(c, c, r - 4, r - 4, Mix(Rgb(fields[hero]), Color.White, 0.15f), Rgb(fields[hero]));
        switch (hero)
        {
            case 0:
                // A lion's face: a silver mane round a gold face.
                for (int k = 0; k < 14; k++)
                {
                    float a = k * MathF.Tau / 14;
                    // The mane discs lie on a circle of 0.48 r and reach out to 0.68 r. The face,
                    // 0.42 r, must follow them to cover their inner halves.
                    s.Circle(c + MathF.Cos(a) * r * 0.48f, c + MathF.Sin(a) * r * 0.48f, r * 0.2f, Rgb(0xE8ECF2));
                }
                s.Circle(c, c, r * 0.42f, Rgb(0xF2C96A));
                s.Circle(c - r * 0.15f, c - r * 0.08f, r * 0.06f, Rgb(0x3A2410));
                s.Circle(c + r * 0.15f, c - r * 0.08f, r * 0.06f, Rgb(0x3A2410));
                s.Triangle(new(c - r * 0.1f, c + r * 0.08f), new(c + r * 0.1f, c + r * 0.08f), new(c, c + r * 0.2f), Rgb(0x7A3A1A));
                break;
            case 1:
                s.Circle(c + r * 0.2f, c - r * 0.22f, r * 0.42f, Rgb(0xFFF1C8));
                // A second disc in nearly the field's colour bites into the moon and leaves a
                // crescent, so its tint has to stay close to that of the field glow.
                s.Circle(c + r * 0.38f, c - r * 0.34f, r * 0.38f, Mix(Rgb(fields[1]), Color.White, 0.12f));
                for (int k = 0; k < 5; k++)
                {
                    // Subtracting a quarter turn puts the first of the five petals straight up.
                    float a = k * MathF.Tau / 5 - MathF.PI / 2;
                    s.Glow(c - r * 0.1f + MathF.Cos(a) * r * 0.24f, c + r * 0.2f + MathF.Sin(a) * r * 0.24f, r * 0.22f, r * 0.22f, Rgb(0xFFD6E2), Rgb(0xE0608A), 24);
                }
                s.Circle(c - r * 0.1f, c + r * 0.2f, r * 0.1f, Rgb(0xFFE08A));
                break;
            default:
                for (int i = 0; i < 26; i++)
                {
                    // As t goes from 0 to 1 the dots sweep 1.7 * PI radians, draw in from 0.5 r to
                    // 0.3 r and shrink from 0.16 r to 0.08 r, which makes a tapering body. The
                    // head is painted afterwards, beside the thick end.
                    float t = i / 25f, a = t * MathF.PI * 1.7f + 0.6f;
                    s.Circle(c + MathF.Cos(a) * r * 0.5f * (1 - t * 0.4f), c + MathF.Sin(a) * r * 0.5f * (1 - t * 0.4f), r * (0.16f - t * 0.08f), Rgb(0x3FE0C8));
                }
                s.Glow(c + r * 0.45f, c + r * 0.15f, r * 0.2f, r * 0.15f, Rgb(0x8FFFF0), Rgb(0x3FC4B0), 20);
                s.Circle(c + r * 0.5f, c + r * 0.1f, r * 0.05f, Rgb(0x102020));
                break;
        }
        s.Ring(c, c, r - 4, r - 2, Rgb(0x8C6428));
    }

    private static void Labelled(Sketch s, string text, bool ingot)
    {
        LargeButton.Paint(s);
        float w = s.Width, cy = (s.Height - 10) / 2 + 3;
        if (ingot)
        {
            // With an ingot on the left the text moves to 56% of the width and drops from size 32
            // to 28 to make room.
            MenuFrames.Ingot(s, w * 0.27f, cy + 2, 34);
            s.Text(text, 28, w * 0.56f, cy, Rgb(0xFFF6DC));
        }
        else s.Text(text, 32, w / 2, cy, Rgb(0xFFF6DC), FontLibrary.Title);
    }

    private static void RoleCardButton(Sketch s)
    {
        MenuFrames.SmallButton(s);
        float h = s.Height - 8, cy = h / 2 + 2;
        // Both cards are drawn around the origin, so Push places and tilts them as a whole. The
        // back card comes first, and each Push needs its Pop or the next shapes would inherit the
        // tilt.
        s.Push(38, cy, -10);
        s.RoundRect(-9, -13, 18, 26, 3, Rgb(0xB9A57E));
        s.Pop();
        s.Push(44, cy, 8);
        s.RoundRect(-9, -13, 18, 26, 3, Rgb(0xF3E6C8));
        s.RoundBorder(-9, -13, 18, 26, 3, 1.2f, Rgb(0x8E1F1F));
        s.Pop();
        s.Text("查看牌组", 24, s.Width * 0.6f, cy, Rgb(0xFFF6DC));
    }
}
