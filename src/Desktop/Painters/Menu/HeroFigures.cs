using System.Numerics;
using Raylib_cs;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Menu;

/// <summary>
/// The three heroes, standing (the hero panel's figure) and as medallion portraits (the hero
/// buttons, greyed while locked): 苍岳 in the silver lion robe with a glaive, 岚曦 in rose silk
/// with a fan, 墨川 in ink black with a sword and the azure dragon coiling behind him.
/// </summary>
internal static class HeroFigures
{
    internal sealed record Look(uint Robe, uint RobeDark, uint Trim, uint Inner, uint Hair, uint Aura, int Style);

    internal static readonly Look[] Looks =
    [
        new(0xC9CED8, 0x6E7688, 0xE9C278, 0x3A4A6A, 0x1E1A1C, 0x8FB8FF, 0),
        new(0xE38AA6, 0x8E3A5E, 0xF6E3C4, 0xF4D6DE, 0x241820, 0xFFB0D0, 1),
        new(0x2A2A36, 0x101018, 0x3FC4B0, 0x1E6A66, 0x0E0C12, 0x3FE0C8, 2),
    ];

    public static void Register(PictureRegistry registry)
    {
        for (int p = 0; p < 3; p++)
        {
            var look = Looks[p];
            registry.Add("cover/cover_role" + p, s => Standing(s, look));
            registry.Add("cover/ui_role" + p, s => Medallion(s, look, locked: false));
            registry.Add("cover/ui_role" + p + "_0", s => Medallion(s, look, locked: true));
        }
    }

    private static void Standing(Sketch s, Look look)
    {
        float w = s.Width, h = s.Height;
        var aura = Rgb(look.Aura);
        s.Glow(w / 2, h * 0.4f, w * 0.5f, h * 0.42f, WithAlpha(aura, 0.35f), WithAlpha(aura, 0));
        s.Ring(w / 2, h * 0.36f, w * 0.36f, w * 0.365f, WithAlpha(aura, 0.35f));
        Ornament.Specks(s, 26, 90 + look.Style, w * 0.05f, h * 0.05f, w * 0.9f, h * 0.8f, 1.6f, Mix(aura, Color.White, 0.5f));
        if (look.Style == 2) Dragon(s, w, h, Rgb(0x3FE0C8, 120));
        if (look.Style == 1) Petals(s, w, h);
        s.Glow(w / 2, h * 0.96f, w * 0.34f, h * 0.035f, Rgb(0x000000, 140), Rgb(0x000000, 0));
        Figure(s, look, w / 2, h * 0.06f, h * 0.9f, grey: false);
    }

    // A square portrait: the texture's own edge crops the figure to its head and shoulders.
    private static void Medallion(Sketch s, Look look, bool locked)
    {
        float w = s.Width, c = w / 2;
        var aura = locked ? Rgb(0x3A3640) : Rgb(look.Aura);
        s.GradientV(0, 0, w, w, Mix(aura, Color.Black, 0.45f), Mix(aura, Color.Black, 0.85f));
        s.Glow(c, c * 0.8f, c, c, WithAlpha(Mix(aura, Color.White, 0.3f), 0.45f), WithAlpha(aura, 0));
        float height = w * 2.2f;
        Figure(s, look, c, w * 0.14f, height, locked);
        var rim = locked ? Rgb(0x6A6460) : Rgb(0xE2C27C);
        s.RoundBorder(0, 0, w, w, 0, 6, rim);
        s.RoundBorder(8, 8, w - 16, w - 16, 4, 1.2f, WithAlpha(rim, 0.6f));
        foreach (var (x, y) in new[] { (3f, 3f), (w - 3, 3f), (3f, w - 3), (w - 3, w - 3) }) s.Diamond(x, y, 6, 6, rim);
        if (locked)
        {
            s.Rect(6, 6, w - 12, w - 12, Rgb(0x000000, 90));
            Lock(s, c, c + w * 0.1f, w * 0.2f);
        }
    }

    private static void Lock(Sketch s, float cx, float cy, float size)
    {
        s.Glow(cx, cy, size * 1.6f, size * 1.6f, Rgb(0x000000, 150), Rgb(0x000000, 0));
        s.Arc(cx, cy - size * 0.35f, size * 0.42f, size * 0.62f, 180, 360, Rgb(0xD8D0C4), Rgb(0xD8D0C4), 24);
        s.RoundRect(cx - size * 0.75f, cy - size * 0.35f, size * 1.5f, size * 1.15f, size * 0.2f, Rgb(0xE8D9B0), Rgb(0x9A8A66));
        s.Circle(cx, cy + size * 0.15f, size * 0.16f, Rgb(0x3A2A20));
        s.Rect(cx - size * 0.06f, cy + size * 0.15f, size * 0.12f, size * 0.38f, Rgb(0x3A2A20));
    }

    /// <summary>
    /// A hero <paramref name="height"/> tall whose head top is at (cx, top); colours are greyed for a locked hero.
    /// </summary>
    internal static void Figure(Sketch s, Look look, float cx, float top, float height, bool grey)
    {
        float u = height / 100f; // one unit: a hundredth of the figure's height
        Color C(uint rgb) => grey ? Mix(Rgb(rgb), Rgb(0x4A4650), 0.75f) : Rgb(rgb);
        Vector2 P(float x, float y) => new(cx + x * u, top + y * u);

        var robe = C(look.Robe); var robeDark = C(look.RobeDark); var trim = C(look.Trim);
        var inner = C(look.Inner); var hair = C(look.Hair); var skin = C(0xF1D3B5); var skinShade = C(0xD9AE8C);

        // Long hair behind the body.
        if (look.Style == 1) s.Polygon([P(-9, 8), P(9, 8), P(12, 46), P(-12, 46)], hair);
        if (look.Style == 2) s.Polygon([P(4, 6), P(12, 10), P(22, 40), P(14, 44)], hair);

        // Weapon behind the arm: the glaive stands, the sword crosses.
        if (look.Style == 0)
        {
            s.Line(cx + 30 * u, top - 2 * u, cx + 30 * u, top + 96 * u, 2.2f * u, C(0x5A3A22));
            s.Polygon([P(30, -6), P(36, 4), P(32, 16), P(29, 12)], C(0xE8EEF6));
            s.Polygon([P(29, 12), P(32, 16), P(30, 18), P(28, 14)], C(0xB8C0CC));
            s.Rect(cx + 27 * u, top + 15 * u, 6 * u, 1.6f * u, trim);
            s.Glow(cx + 30 * u, top + 19 * u, 2.5f * u, 1.5f * u, C(0xB8432F), C(0x7A1E16));
        }

        // The robe: a long flared body, a darker skirt panel and the inner layer at the chest.
        s.Polygon([P(-17, 20), P(17, 20), P(27, 96), P(-27, 96)], robe);
        s.Polygon([P(-10, 52), P(10, 52), P(16, 96), P(-16, 96)], robeDark);
        s.Polygon([P(-7, 19), P(7, 19), P(0, 40)], inner);
        s.Line(cx - 7 * u, top + 19 * u, cx + 1 * u, top + 41 * u, 1.6f * u, trim);
        s.Line(cx + 7 * u, top + 19 * u, cx - 1 * u, top + 41 * u, 1.6f * u, trim);
        s.Rect(cx - 15 * u, top + 47 * u, 30 * u, 5 * u, trim);
        s.Rect(cx - 15 * u, top + 48.5f * u, 30 * u, 2 * u, robeDark);
        s.Diamond(cx, top + 49.5f * u, 3 * u, 3.5f * u, C(0xB8432F));
        s.Line(cx - 27 * u, top + 95 * u, cx + 27 * u, top + 95 * u, 2 * u, trim);
        s.Polygon([P(-3, 52), P(3, 52), P(5, 76), P(-5, 76)], trim);

        // Sleeves: the left hangs wide, the right holds the weapon or the fan.
        s.Polygon([P(-17, 21), P(-11, 26), P(-20, 62), P(-32, 58)], robe);
        s.Polygon([P(-32, 58), P(-20, 62), P(-21, 65), P(-34, 61)], trim);
        s.Circle(cx - 26 * u, top + 64 * u, 3 * u, skin);
        if (look.Style == 0)
        {
            s.Polygon([P(17, 21), P(11, 26), P(24, 46), P(31, 40)], robe);
            s.Polygon([P(24, 46), P(31, 40), P(33, 42), P(26, 48)], trim);
            s.Circle(cx + 30 * u, top + 45 * u, 3 * u, skin);
            // Lion pauldrons: a silver mane around a gold face.
            foreach (var side in new[] { -1f, 1f })
            {
                for (int k = 0; k < 7; k++)
                {
                    float a = (k / 6f - 0.5f) * MathF.PI * 0.9f;
                    s.Circle(cx + (side * 16 + MathF.Sin(a) * 6) * u, top + (21 - MathF.Cos(a) * 4) * u, 3.2f * u, C(0xE8ECF2));
                }
                s.Circle(cx + side * 16 * u, top + 22 * u, 4 * u, trim);
                s.Circle(cx + side * 16 * u, top + 22 * u, 1.6f * u, C(0x7A5424));
            }
        }
        else if (look.Style == 1)
        {
            s.Polygon([P(17, 21), P(11, 26), P(6, 38), P(14, 40)], robe);
            s.Circle(cx + 8 * u, top + 38 * u, 2.6f * u, skin);
            // The open fan before the chest.
            for (int k = 0; k < 9; k++)
            {
                float a0 = -150 + k * 13f, a1 = a0 + 13;
                var leaf = k % 2 == 0 ? C(0xFFF1F4) : C(0xF6C8D6);
                s.Arc(cx + 8 * u, top + 38 * u, 2 * u, 15 * u, a0, a1, leaf, leaf, 4);
            }
            s.Arc(cx + 8 * u, top + 38 * u, 14 * u, 15 * u, -150, -33, trim, trim, 24);
            s.Glow(cx + 9 * u, top + 29 * u, 2.4f * u, 2 * u, C(0xE0416A), C(0xB02050), 16);
            // Ribbon floating from the shoulders.
            var ribbon = WithAlpha(C(0xF6B8CC), 0.8f);
            s.Curve(P(-16, 26), P(-30, 44), P(-27, 70), 0.9f * u, ribbon);
            s.Curve(P(16, 26), P(30, 54), P(25, 80), 0.9f * u, ribbon);
        }
        else
        {
            s.Polygon([P(17, 21), P(11, 26), P(20, 50), P(28, 46)], robe);
            s.Circle(cx + 25 * u, top + 50 * u, 3 * u, skin);
            // The sword, raised across the body.
            s.Line(cx + 25 * u, top + 50 * u, cx - 22 * u, top + 6 * u, 1.8f * u, C(0xDDE8EE));
            s.Line(cx + 25 * u, top + 50 * u, cx - 22 * u, top + 6 * u, 0.6f * u, C(0xFFFFFF));
            s.Line(cx + 21 * u, top + 44 * u, cx + 29 * u, top + 52 * u, 2.4f * u, trim);
            s.Line(cx + 25 * u, top + 50 * u, cx + 31 * u, top + 56 * u, 2 * u, C(0x3A2A20));
            s.Polygon([P(-17, 20), P(-8, 19), P(-12, 30)], trim);
            s.Polygon([P(17, 20), P(8, 19), P(12, 30)], trim);
        }

        // Neck, head and face.
        s.Rect(cx - 3.4f * u, top + 14 * u, 6.8f * u, 6 * u, skinShade);
        s.Glow(cx, top + 9 * u, 7.2f * u, 8.4f * u, skin, skin, 48);
        s.Line(cx - 4.5f * u, top + 8.6f * u, cx - 1.8f * u, top + 9.2f * u, 0.9f * u, C(0x2A1A16));
        s.Line(cx + 1.8f * u, top + 9.2f * u, cx + 4.5f * u, top + 8.6f * u, 0.9f * u, C(0x2A1A16));
        s.Line(cx - 4.8f * u, top + 6.6f * u, cx - 1.6f * u, top + 6.2f * u, 0.7f * u, hair);
        s.Line(cx + 1.6f * u, top + 6.2f * u, cx + 4.8f * u, top + 6.6f * u, 0.7f * u, hair);
        s.Line(cx - 1.2f * u, top + 13.4f * u, cx + 1.2f * u, top + 13.4f * u, 0.7f * u, C(look.Style == 1 ? 0xC8405Au : 0x8A4A3Au));
        if (look.Style == 1)
        {
            s.Glow(cx - 4.4f * u, top + 11.6f * u, 1.6f * u, 1 * u, C(0xF4A0B0), C(0xF1D3B5), 12);
            s.Glow(cx + 4.4f * u, top + 11.6f * u, 1.6f * u, 1 * u, C(0xF4A0B0), C(0xF1D3B5), 12);
        }

        // Hair on top: a topknot with a silver crown, a high bun with a hairpin, or a tied tail.
        s.Arc(cx, top + 8 * u, 6.6f * u, 8 * u, 180, 360, hair, hair, 24);
        s.Polygon([P(-7.6f, 8), P(-6, 2), P(-3, 5), P(-6.6f, 12)], hair);
        s.Polygon([P(7.6f, 8), P(6, 2), P(3, 5), P(6.6f, 12)], hair);
        switch (look.Style)
        {
            case 0:
                s.Circle(cx, top - 1 * u, 3.4f * u, hair);
                s.Polygon([P(-4, 0), P(4, 0), P(3, -3), P(-3, -3)], C(0xE8ECF2));
                s.Diamond(cx, top - 3.5f * u, 1.4f * u, 2 * u, trim);
                break;
            case 1:
                s.Circle(cx - 1 * u, top - 2.5f * u, 5 * u, hair);
                s.Circle(cx + 4 * u, top - 0.5f * u, 3.4f * u, hair);
                s.Line(cx - 8 * u, top - 5 * u, cx + 8 * u, top + 1 * u, 0.9f * u, trim);
                s.Glow(cx + 8 * u, top + 1 * u, 1.8f * u, 1.8f * u, C(0xE0416A), C(0xB02050), 12);
                s.Line(cx + 8 * u, top + 1 * u, cx + 9 * u, top + 7 * u, 0.5f * u, trim);
                break;
            default:
                s.Circle(cx + 1 * u, top - 0.5f * u, 3 * u, hair);
                s.Rect(cx - 7 * u, top + 2.6f * u, 14 * u, 1.4f * u, trim);
                s.Curve(P(7, 3), P(14, 2), P(16, -2), 0.8f * u, trim);
                break;
        }
    }

    private static void Dragon(Sketch s, float w, float h, Color c)
    {
        // A coiling body of scales behind the figure, its head over the left shoulder.
        for (int i = 0; i < 70; i++)
        {
            float t = i / 69f;
            float a = t * MathF.PI * 2.6f;
            float x = w / 2 + MathF.Cos(a) * w * (0.38f - t * 0.12f);
            float y = h * (0.86f - t * 0.7f) + MathF.Sin(a) * h * 0.05f;
            float r = w * (0.035f - t * 0.018f) + 2;
            s.Circle(x, y, r, WithAlpha(c, 0.35f + 0.3f * t));
        }
        s.Glow(w * 0.22f, h * 0.14f, w * 0.07f, w * 0.05f, WithAlpha(c, 0.9f), WithAlpha(c, 0.3f), 24);
        s.Circle(w * 0.205f, h * 0.13f, 2.2f, Rgb(0xFFF6C0));
        s.Curve(new(w * 0.2f, h * 0.11f), new(w * 0.12f, h * 0.05f), new(w * 0.06f, h * 0.08f), 2, c);
        s.Curve(new(w * 0.24f, h * 0.11f), new(w * 0.28f, h * 0.03f), new(w * 0.34f, h * 0.04f), 2, c);
    }

    private static void Petals(Sketch s, float w, float h)
    {
        for (int i = 0; i < 22; i++)
        {
            float x = Ornament.Hash(i, 301) * w, y = Ornament.Hash(i, 302) * h * 0.9f;
            float r = 3 + Ornament.Hash(i, 303) * 5;
            s.Push(x, y, Ornament.Hash(i, 304) * 180);
            s.Glow(0, 0, r * 1.4f, r * 0.7f, Rgb(0xFFD6E2, 200), Rgb(0xF48AA8, 120), 16);
            s.Pop();
        }
    }
}
