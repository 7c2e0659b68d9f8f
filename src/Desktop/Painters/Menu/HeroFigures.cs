/*
 * Paints every hero in HeroLook.All three ways: a full standing picture, a framed portrait, and a
 * greyed portrait under a padlock. Register hands out painters that end in Standing or Medallion;
 * both draw a backdrop and then call Figure, which draws the hero itself. Figure measures in
 * hundredths of the figure's height and shares its helpers with the robe, shoulder and hair
 * methods, so position, scale and greying are decided in one place. Paint goes on from back to
 * front, so the order of calls decides what covers what.
 */
using System.Numerics;
using Raylib_cs;
using CardRealm.Desktop.Painters.Heroes;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Menu;

/// <summary>
/// The three heroes on the hero panel, standing and as medallion portraits (the hero buttons,
/// greyed while locked), each drawn from its <see cref="HeroLook"/> like its figure in a fight.
/// </summary>
internal static class HeroFigures
{
    /// <summary>
    /// The hero's index in HeroLook.All is part of the picture names, so reordering that table
    /// moves pictures to other names. Index 0 gives cover/cover_role0, cover/ui_role0 and, for the
    /// locked portrait, cover/ui_role0_0.
    /// </summary>
    public static void Register(PictureRegistry registry)
    {
        for (int p = 0; p < HeroLook.All.Length; p++)
        {
            var look = HeroLook.All[p];
            // A copy made inside the loop body, because lambdas share a for loop's variable: a
            // painter that captured p and ran after the loop would see HeroLook.All.Length instead
            // of its own index.
            int seed = p;
            look.Register(registry, "cover/cover_role" + p, s => Standing(s, look, seed));
            look.Register(registry, "cover/ui_role" + p, s => Medallion(s, look, locked: false));
            look.Register(registry, "cover/ui_role" + p + "_0", s => Medallion(s, look, locked: true));
        }
    }

    /// <summary>
    /// The figure starts at 6% of the height and is 90% tall, so its feet come to 96%, where the
    /// ground shadow is centred. Change these three numbers together or the hero floats or sinks.
    /// </summary>
    private static void Standing(Sketch s, HeroLook look, int seed)
    {
        float w = s.Width, h = s.Height;
        var aura = Rgb(look.Aura);
        s.Glow(w / 2, h * 0.4f, w * 0.5f, h * 0.42f, WithAlpha(aura, 0.35f), WithAlpha(aura, 0));
        s.Ring(w / 2, h * 0.36f, w * 0.36f, w * 0.365f, WithAlpha(aura, 0.35f));
        // The seed shifts the hash salt, so heroes get different scatters that stay the same from
        // run to run.
        Ornament.Specks(s, 26, 90 + seed, w * 0.05f, h * 0.05f, w * 0.9f, h * 0.8f, 1.6f, Mix(aura, Color.White, 0.5f));
        if (look.Weapon == HeroWeapon.Glaive) Dragon(s, w, h, Rgb(look.Aura, 120));
        if (look.Gentle) Petals(s, w, h);
        s.Glow(w / 2, h * 0.96f, w * 0.34f, h * 0.035f, Rgb(0x000000, 140), Rgb(0x000000, 0));
        Figure(s, look, w / 2, h * 0.06f, h * 0.9f, grey: false);
    }

    // A square portrait: the texture's own edge crops the figure to its head and shoulders.
    private static void Medallion(Sketch s, HeroLook look, bool locked)
    {
        float w = s.Width, c = w / 2;
        var aura = locked ? Rgb(0x3A3640) : Rgb(look.Aura);
        s.GradientV(0, 0, w, w, Mix(aura, Color.Black, 0.45f), Mix(aura, Color.Black, 0.85f));
        s.Glow(c, c * 0.8f, c, c, WithAlpha(Mix(aura, Color.White, 0.3f), 0.45f), WithAlpha(aura, 0));
        // The figure is 2.2 times as tall as the square and starts 14% down, so the bottom edge
        // cuts it at (1 - 0.14) / 2.2, about 39% of its height: above the belt, which begins at
        // 47%.
        float height = w * 2.2f;
        Figure(s, look, c, w * 0.14f, height, locked);
        var rim = locked ? Rgb(0x6A6460) : Rgb(0xE2C27C);
        s.RoundBorder(0, 0, w, w, 0, 6, rim);
        s.RoundBorder(8, 8, w - 16, w - 16, 4, 1.2f, WithAlpha(rim, 0.6f));
        foreach (var (x, y) in new[] { (3f, 3f), (w - 3, 3f), (3f, w - 3), (w - 3, w - 3) }) s.Diamond(x, y, 6, 6, rim);
        if (locked)
        {
            // The veil is inset by 6, the rim's width, so it dims the portrait but not the rim.
            // The lock comes after it to stay bright.
            s.Rect(6, 6, w - 12, w - 12, Rgb(0x000000, 90));
            Lock(s, c, c + w * 0.1f, w * 0.2f);
        }
    }

    private static void Lock(Sketch s, float cx, float cy, float size)
    {
        s.Glow(cx, cy, size * 1.6f, size * 1.6f, Rgb(0x000000, 150), Rgb(0x000000, 0));
        // The shackle is the upper half of a ring. Its ends lie at cy - 0.35 size, exactly the top
        // edge of the body drawn next, so the two join without a gap.
        s.Arc(cx, cy - size * 0.35f, size * 0.42f, size * 0.62f, 180, 360, Rgb(0xD8D0C4), Rgb(0xD8D0C4), 24);
        s.RoundRect(cx - size * 0.75f, cy - size * 0.35f, size * 1.5f, size * 1.15f, size * 0.2f, Rgb(0xE8D9B0), Rgb(0x9A8A66));
        s.Circle(cx, cy + size * 0.15f, size * 0.16f, Rgb(0x3A2A20));
        s.Rect(cx - size * 0.06f, cy + size * 0.15f, size * 0.12f, size * 0.38f, Rgb(0x3A2A20));
    }

    /// <summary>
    /// A hero <paramref name="height"/> tall whose head top is at (cx, top); colours are greyed for a locked hero.
    /// </summary>
    internal static void Figure(Sketch s, HeroLook look, float cx, float top, float height, bool grey)
    {
        float u = height / 100f; // one unit: a hundredth of the figure's height
        // A locked hero's colours go three quarters of the way to a dull grey. New parts should
        // take their colours through C, or from colours already passed through it, or they would
        // stand out on a greyed figure.
        Color C(uint rgb) => grey ? Mix(Rgb(rgb), Rgb(0x4A4650), 0.75f) : Rgb(rgb);
        // Turns figure units into pixels: x runs from the centre line, y down from the head top.
        // With height 900, cx 200 and top 60, u is 9 and P(-17, 20) is (47, 240). A negative y
        // lies above the head.
        Vector2 P(float x, float y) => new(cx + x * u, top + y * u);

        var robe = C(look.Robe); var robeDark = C(look.RobeDark); var trim = C(look.Trim);
        var inner = C(look.Inner); var hair = C(look.Hair); var accent = C(look.Accent);
        var skin = C(look.Skin); var skinShade = Mix(skin, Color.Black, 0.12f);
        bool pole = look.Weapon != HeroWeapon.Sword;

        // Behind the body: the cape, long hair, or the headscarf's tails.
        if (look.Cape) s.Polygon([P(-20, 19), P(20, 19), P(33, 93), P(-33, 93)], Mix(accent, Color.Black, 0.2f));
        if (look.HairStyle == HeroHair.Bun) s.Polygon([P(-9, 8), P(9, 8), P(12, 46), P(-12, 46)], hair);
        if (look.HairStyle == HeroHair.Scarf)
        {
            s.Polygon([P(4, 2), P(9, 3), P(20, 30), P(14, 32)], accent);
            s.Polygon([P(6, 4), P(10, 6), P(26, 24), P(22, 28)], Mix(accent, Color.Black, 0.2f));
        }

        // A pole weapon stands behind the arm that grips it, its butt on the ground.
        if (pole)
        {
            // The hand grips at unit 45, so a reach of 50 or 52 goes a little past the head top.
            // The butt is passed as a fraction of the reach: 51 units below the grip comes to 96,
            // level with the robe's hem.
            float reach = look.Weapon == HeroWeapon.Glaive ? 50 : 52;
            HeroWeapons.Draw(s, look, cx + 30 * u, top + 45 * u, -90, reach * u, butt: 51 / reach, tone: C);
        }

        Robe(s, P, u, cx, top, robe, robeDark, trim, inner, accent);

        // Sleeves: the left hangs wide, the right grips the pole at the side or raises the sword.
        s.Polygon([P(-17, 21), P(-11, 26), P(-20, 62), P(-32, 58)], robe);
        s.Polygon([P(-32, 58), P(-20, 62), P(-21, 65), P(-34, 61)], trim);
        s.Circle(cx - 26 * u, top + 64 * u, 3 * u, skin);
        if (pole)
        {
            // The arm ends where the hand is drawn, at (30, 45), the same point the pole was given
            // as its grip. Moving one means moving the other.
            s.Polygon([P(17, 21), P(11, 26), P(24, 46), P(31, 40)], robe);
            s.Polygon([P(24, 46), P(31, 40), P(33, 42), P(26, 48)], trim);
            s.Circle(cx + 30 * u, top + 45 * u, 3 * u, skin);
        }
        else
        {
            s.Polygon([P(17, 21), P(11, 26), P(6, 38), P(14, 40)], robe);
            // The sword shares the point (9, 38) with the hand and leans 12 degrees from upright.
            // The hand is painted after it, so the fingers cover the grip.
            HeroWeapons.Draw(s, look, cx + 9 * u, top + 38 * u, -78, 40 * u, tone: C);
            s.Circle(cx + 9 * u, top + 38 * u, 2.6f * u, skin);
        }
        // Shoulder pieces follow the sleeves to cover where they join the robe, and come before
        // the head so that a beard can fall over them.
        Shoulders(s, look, P, u, cx, top, trim, accent, C);

        // Neck, head and face.
        s.Rect(cx - 3.4f * u, top + 14 * u, 6.8f * u, 6 * u, skinShade);
        // Equal inner and outer colours make this glow a solid ellipse, the face, from about unit
        // 0.6 to 17.4.
        s.Glow(cx, top + 9 * u, 7.2f * u, 8.4f * u, skin, skin, 48);
        s.Line(cx - 4.5f * u, top + 8.6f * u, cx - 1.8f * u, top + 9.2f * u, 0.9f * u, C(0x2A1A16));
        s.Line(cx + 1.8f * u, top + 9.2f * u, cx + 4.5f * u, top + 8.6f * u, 0.9f * u, C(0x2A1A16));
        float brow = look.Gentle ? 0 : 0.8f; // a warrior's brows slant down to the nose
        // With brow 0.8 the outer end rises to 5.8 and the inner end drops to 7.0, a frown. With 0
        // they stay at 6.6 and 6.2, a slight lift toward the nose.
        s.Line(cx - 4.8f * u, top + 6.6f * u - brow * u, cx - 1.6f * u, top + 6.2f * u + brow * u, 0.7f * u, hair);
        s.Line(cx + 1.6f * u, top + 6.2f * u + brow * u, cx + 4.8f * u, top + 6.6f * u - brow * u, 0.7f * u, hair);
        // The u suffixes are needed: a conditional between two int literals has type int, which
        // does not convert implicitly to the uint that C takes.
        s.Line(cx - 1.2f * u, top + 13.4f * u, cx + 1.2f * u, top + 13.4f * u, 0.7f * u, C(look.Gentle ? 0xC8405Au : 0x8A4A3Au));
        if (look.Gentle)
        {
            // The blush fades to the skin colour rather than to transparent, so its edge melts
            // into the face.
            s.Glow(cx - 4.4f * u, top + 11.6f * u, 1.6f * u, 1 * u, C(0xF4A0B0), skin, 12);
            s.Glow(cx + 4.4f * u, top + 11.6f * u, 1.6f * u, 1 * u, C(0xF4A0B0), skin, 12);
        }
        if (look.Beard)
        {
            // A long beard from the cheeks to the chest, under a drooping moustache.
            s.Polygon([P(-5.2f, 13.4f), P(5.2f, 13.4f), P(6, 19), P(2.4f, 31), P(0, 35), P(-2.4f, 31), P(-6, 19)], hair);
            s.Line(cx - 6.8f * u, top + 9 * u, cx - 5.4f * u, top + 16 * u, 1.4f * u, hair);
            s.Line(cx + 6.8f * u, top + 9 * u, cx + 5.4f * u, top + 16 * u, 1.4f * u, hair);
            s.Line(cx, top + 18 * u, cx, top + 31 * u, 0.5f * u, Mix(hair, Color.White, 0.15f));
            s.Curve(P(0, 12.4f), P(-4, 12.4f), P(-5.8f, 15.4f), 1.2f * u, hair);
            s.Curve(P(0, 12.4f), P(4, 12.4f), P(5.8f, 15.4f), 1.2f * u, hair);
        }

        Hair(s, look, P, u, cx, top, hair, trim, C);
    }

    /// <summary>
    /// Overlapping shapes laid over the flared body, in the caller's units and with colours already
    /// greyed by the caller.
    /// </summary>
    private static void Robe(Sketch s, Func<float, float, Vector2> P, float u, float cx, float top, Color robe, Color robeDark, Color trim, Color inner, Color accent)
    {
        // A long flared body, a darker skirt panel and the inner layer at the chest.
        s.Polygon([P(-17, 20), P(17, 20), P(27, 96), P(-27, 96)], robe);
        s.Polygon([P(-10, 52), P(10, 52), P(16, 96), P(-16, 96)], robeDark);
        s.Polygon([P(-7, 19), P(7, 19), P(0, 40)], inner);
        // The two collar strips run along the edges of the inner layer and cross one unit past the
        // centre, just below its point at (0, 40), which hides the bare edges.
        s.Line(cx - 7 * u, top + 19 * u, cx + 1 * u, top + 41 * u, 1.6f * u, trim);
        s.Line(cx + 7 * u, top + 19 * u, cx - 1 * u, top + 41 * u, 1.6f * u, trim);
        // The belt spans units 47 to 52, with its stripe and buckle both centred on 49.5. The
        // skirt panel and the front flap start at 52, flush with its lower edge.
        s.Rect(cx - 15 * u, top + 47 * u, 30 * u, 5 * u, trim);
        s.Rect(cx - 15 * u, top + 48.5f * u, 30 * u, 2 * u, robeDark);
        s.Diamond(cx, top + 49.5f * u, 3 * u, 3.5f * u, accent);
        s.Line(cx - 27 * u, top + 95 * u, cx + 27 * u, top + 95 * u, 2 * u, trim);
        s.Polygon([P(-3, 52), P(3, 52), P(5, 76), P(-5, 76)], trim);
    }

    /// <summary>
    /// The branches are exclusive and lion armour is tested first, so a look that is also Gentle
    /// gets pauldrons and no sash.
    /// </summary>
    private static void Shoulders(Sketch s, HeroLook look, Func<float, float, Vector2> P, float u, float cx, float top, Color trim, Color accent, Func<uint, Color> C)
    {
        if (look.LionArmour)
        {
            // Lion pauldrons: a silver mane round a gold face.
            foreach (var side in new[] { -1f, 1f })
            {
                for (int k = 0; k < 7; k++)
                {
                    // Spreads seven tufts from -81 to 81 degrees. The middle one, k = 3, has angle
                    // 0 and sits at unit 17, on top of the shoulder; the outer ones fall to about
                    // 20.4, almost 6 units to either side.
                    float a = (k / 6f - 0.5f) * MathF.PI * 0.9f;
                    s.Circle(cx + (side * 16 + MathF.Sin(a) * 6) * u, top + (21 - MathF.Cos(a) * 4) * u, 3.2f * u, C(0xE8ECF2));
                }
                s.Circle(cx + side * 16 * u, top + 22 * u, 4 * u, trim);
                s.Circle(cx + side * 16 * u, top + 22 * u, 1.6f * u, C(0x7A5424));
            }
        }
        else if (look.Gentle)
        {
            // The sash floating from the shoulders.
            var ribbon = WithAlpha(accent, 0.8f);
            s.Curve(P(-16, 26), P(-30, 44), P(-27, 70), 0.9f * u, ribbon);
            s.Curve(P(16, 26), P(30, 54), P(25, 80), 0.9f * u, ribbon);
        }
        else
        {
            // Jade-edged shoulder plates.
            s.Polygon([P(-17, 20), P(-8, 19), P(-12, 30)], trim);
            s.Polygon([P(17, 20), P(8, 19), P(12, 30)], trim);
        }
    }

    /// <summary>
    /// The cap and the two side locks are common to all styles; the switch then adds what sits on
    /// top. These additions rise above the head top: the bun's circle, centred at -2.5 with radius
    /// 5, reaches unit -7.5.
    /// </summary>
    private static void Hair(Sketch s, HeroLook look, Func<float, float, Vector2> P, float u, float cx, float top, Color hair, Color trim, Func<uint, Color> C)
    {
        s.Arc(cx, top + 8 * u, 6.6f * u, 8 * u, 180, 360, hair, hair, 24);
        s.Polygon([P(-7.6f, 8), P(-6, 2), P(-3, 5), P(-6.6f, 12)], hair);
        s.Polygon([P(7.6f, 8), P(6, 2), P(3, 5), P(6.6f, 12)], hair);
        switch (look.HairStyle)
        {
            case HeroHair.Crown:
                s.Circle(cx, top - 1 * u, 3.4f * u, hair);
                s.Polygon([P(-4, 0), P(4, 0), P(3, -3), P(-3, -3)], C(0xE8ECF2));
                s.Diamond(cx, top - 3.5f * u, 1.4f * u, 2 * u, trim);
                break;
            case HeroHair.Bun:
                s.Circle(cx - 1 * u, top - 2.5f * u, 5 * u, hair);
                s.Circle(cx + 4 * u, top - 0.5f * u, 3.4f * u, hair);
                s.Line(cx - 8 * u, top - 5 * u, cx + 8 * u, top + 1 * u, 0.9f * u, trim);
                Flower(s, cx + 5 * u, top - 1 * u, 1.3f * u, C);
                break;
            // Any style other than Crown and Bun lands here. The knot uses the accent colour to
            // match the scarf tails that Figure painted behind the body.
            default:
                // The headscarf over the crown, a trim band across the brow, the knot at the side.
                var scarf = C(look.Inner);
                s.Arc(cx, top + 5.4f * u, 0, 8 * u, 180, 360, scarf, scarf, 24);
                s.Rect(cx - 8 * u, top + 3.4f * u, 16 * u, 2, scarf);
                s.Rect(cx - 8 * u, top + 3.4f * u, 16 * u, 1.3f * u, trim);
                s.Circle(cx + 7.2f * u, top + 2 * u, 2.2f * u, C(look.Accent));
                break;
        }
    }

    private static void Flower(Sketch s, float x, float y, float r, Func<uint, Color> C)
    {
        // Petals stand 72 degrees apart at distance r with radius 0.75r, so neighbours overlap
        // into one bloom. The centre goes on last to cover the middle.
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5;
            s.Circle(x + r * MathF.Cos(a), y + r * MathF.Sin(a), r * 0.75f, C(0xFFD1DC));
        }
        s.Circle(x, y, r * 0.5f, C(0xE8C15A));
    }
    private static void Dragon(Sketch s, float w, float h, Color c)
    {
        // A coiling body of scales behind the figure, its head over the left shoulder.
        for (int i = 0; i < 70; i++)
        {
            // Dividing by 69 makes t run from 0 to exactly 1 over the 70 circles. Along the way
            // the body turns 1.3 times, climbs from 86% to 16% of the height before the sway,
            // narrows its coil and thins out, while its opacity grows from 0.35 to 0.65.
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
            // Push moves the origin to the petal and turns it, so the ellipse is drawn at (0, 0).
            // Half a turn is range enough, since an ellipse looks the same after 180 degrees. The
            // Pop must match, or later drawing would inherit the shift.
            s.Push(x, y, Ornament.Hash(i, 304) * 180);
            s.Glow(0, 0, r * 1.4f, r * 0.7f, Rgb(0xFFD6E2, 200), Rgb(0xF48AA8, 120), 16);
            s.Pop();
        }
    }
}
