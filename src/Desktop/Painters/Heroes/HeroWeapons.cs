using System.Numerics;
using Raylib_cs;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Heroes;

/// <summary>
/// The heroes' weapons, one drawing each, so the panel and the fight show the same spear, sword and
/// glaive. A weapon is drawn from the hand that grips it at (x, y) towards <paramref name="degrees"/>
/// (0 = right, clockwise), its point <paramref name="length"/> away; a pole runs on behind the hand
/// for <paramref name="butt"/> of that length. Its blade's edge faces the side a quarter turn
/// clockwise from its point (forward, for a weapon held upright by a hero facing right).
/// </summary>
internal static class HeroWeapons
{
    private const uint Steel = 0xE6EEF5, SteelShade = 0xA8B4C2, Wood = 0x6B3A1E, Tassel = 0xC8322E, Gold = 0xD8A93A;

    public static void Draw(Sketch s, HeroLook look, float x, float y, float degrees, float length, float butt = 0.4f, Func<uint, Color>? tone = null)
    {
        tone ??= c => Rgb(c);
        s.Push(x, y, degrees, length / 100);
        switch (look.Weapon)
        {
            case HeroWeapon.Spear: Spear(s, butt * 100, tone); break;
            case HeroWeapon.Sword: Sword(s, look, tone); break;
            default: Glaive(s, look, butt * 100, tone); break;
        }
        s.Pop();
    }

    private static void Poly(Sketch s, Color c, params float[] xy)
    {
        Span<Vector2> pts = stackalloc Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        s.Polygon(pts, c);
    }

    // A leaf-shaped steel head on a long shaft, a red horsehair tassel under it.
    private static void Spear(Sketch s, float butt, Func<uint, Color> tone)
    {
        s.Rect(-butt, -1.8f, butt + 80, 3.6f, tone(Wood));
        s.Rect(-butt, -1.8f, butt + 80, 1.1f, WithAlpha(Color.White, 0.18f));
        for (int i = 0; i < 5; i++)
            s.Glow(74 + i * 0.8f, (i - 2) * 2.2f, 7, 2.2f, tone(Tassel), Mix(tone(Tassel), Color.Black, 0.35f), 16);
        s.Rect(78, -2.6f, 4, 5.2f, tone(Gold));
        Poly(s, tone(Steel), 82, -2, 88, -5.5f, 100, 0, 88, 5.5f, 82, 2);
        Poly(s, tone(SteelShade), 82, 0, 100, 0, 88, 5.5f, 82, 2);
    }

    // A slender straight blade, a small guard and a tassel of the hero's second colour from the pommel.
    private static void Sword(Sketch s, HeroLook look, Func<uint, Color> tone)
    {
        Poly(s, tone(Steel), 8, -3.2f, 88, -3.2f, 100, 0, 88, 3.2f, 8, 3.2f);
        Poly(s, tone(SteelShade), 8, 0, 100, 0, 88, 3.2f, 8, 3.2f);
        s.Rect(10, -0.6f, 76, 1.2f, WithAlpha(Color.White, 0.55f));
        s.RoundRect(4, -8, 5, 16, 2, tone(Gold));
        s.Rect(-12, -2.4f, 16, 4.8f, Mix(tone(look.Trim), Color.Black, 0.45f));
        s.Glow(-13, 0, 3.4f, 3.4f, tone(Gold), Mix(tone(Gold), Color.Black, 0.3f), 16);
        var tassel = tone(look.Accent);
        s.Curve(new(-14, 0), new(-20, 6), new(-18, 16), 1.6f, tassel);
        s.Glow(-18, 17, 2.4f, 4, tassel, Mix(tassel, Color.Black, 0.25f), 16);
    }

    // A broad crescent blade on a lacquered pole, set in a jade dragon's open mouth, a red tassel below.
    private static void Glaive(Sketch s, HeroLook look, float butt, Func<uint, Color> tone)
    {
        s.Rect(-butt, -2, butt + 74, 4, tone(0x4A1E16));
        s.Rect(-butt, -2, butt + 74, 1.2f, WithAlpha(Color.White, 0.16f));
        s.Rect(-butt - 3, -2.6f, 5, 5.2f, tone(Gold));
        for (int i = 0; i < 4; i++)
            s.Glow(66 + i * 0.8f, -3 + i * 2, 6, 2, tone(Tassel), Mix(tone(Tassel), Color.Black, 0.35f), 16);
        // The blade: a straight back along the pole, the edge swelling forward in a crescent and
        // sweeping back to the point.
        Span<Vector2> edge = stackalloc Vector2[14];
        edge[0] = new(70, -2);
        for (int i = 0; i < 12; i++)
        {
            float t = i / 11f;
            edge[i + 1] = new(70 + 36 * t, 4 + 18 * MathF.Sin(MathF.PI * MathF.Pow(t, 0.8f)) - 9 * t);
        }
        edge[13] = new(100, -3);
        var steel = tone(Steel);
        s.Polygon(edge, steel);
        for (int i = 1; i < 12; i++)
            s.Line(edge[i].X, edge[i].Y, edge[i + 1].X, edge[i + 1].Y, 2.4f, tone(SteelShade));
        s.Rect(72, -1, 28, 1, WithAlpha(Color.White, 0.5f));
        // The back spike.
        Poly(s, steel, 84, -2, 90, -2, 86, -8);
        // The jade dragon's head holding the blade.
        var jade = tone(look.Trim);
        s.Glow(72, 2, 5, 5.5f, Mix(jade, Color.White, 0.2f), Mix(jade, Color.Black, 0.35f), 20);
        Poly(s, jade, 68, -3, 74, -6, 76, -2);
        s.Circle(73, 0, 1, tone(0xFFF6C0));
    }
}
