/*
 * Turns every hero look into a Person whose hooks add what the plain body lacks. The array is
 * built once, when the class is initialised, and the drawing happens later, when Person.Paint
 * calls the hooks: Back before the body, Hair and then Face after the head, Weapon just before the
 * front hand. The hooks draw in the coordinates of Person's box, so they depend on its head
 * position and body layout.
 */
using Raylib_cs;
using CardRealm.Desktop.Painters.Heroes;
using static CardRealm.Desktop.Painters.Battle.FigureKit;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Battle;

/// <summary>
/// The three heroes in a fight, each a <see cref="Person"/> dressed from its <see cref="HeroLook"/>:
/// the same colours, hair, beard and weapon as on the hero panel.
/// </summary>
internal static class HeroFigures
{
    /// <summary>
    /// The box that Person's fixed coordinates are laid out for. Changing these numbers alone
    /// doesn't rescale the drawing.
    /// </summary>
    public const float Width = 200, Height = 250;

    public static readonly Person[] Heroes = [.. HeroLook.All.Select(Dress)];

    /// <summary>
    /// The lambdas capture the look and read it at each paint; nothing is drawn here. Boots and Eye
    /// keep Person's defaults.
    /// </summary>
    private static Person Dress(HeroLook look) => new(look.Robe, look.Trim, look.Skin)
    {
        Bulk = look.Bulk,
        Angry = !look.Gentle,
        Back = s => Back(s, look),
        Hair = s => Hair(s, look),
        Face = s => Face(s, look),
        Weapon = (s, x, y) => Weapon(s, look, x, y),
    };

    private static void Back(Sketch s, HeroLook look)
    {
        var accent = Rgb(look.Accent);
        if (look.Cape)
        {
            Poly(s, Mix(accent, Color.Black, 0.3f), 66, 104, 120, 104, 136, 236, 50, 240);
            Poly(s, accent, 66, 104, 96, 104, 92, 238, 50, 240);
        }
        if (look.HairStyle == HeroHair.Bun)
        {
            // Both ribbons start where the shoulders are painted later, which hides their roots
            // and leaves the trailing ends showing.
            s.Curve(new(70, 120), new(20, 170), new(52, 232), 7, WithAlpha(accent, 0.86f));
            s.Curve(new(130, 120), new(190, 150), new(176, 214), 6, WithAlpha(accent, 0.78f));
        }
    }

    private static void Hair(Sketch s, HeroLook look)
    {
        const float x = Person.HeadX, y = Person.HeadY;
        var hair = Rgb(look.Hair);
        switch (look.HairStyle)
        {
            case HeroHair.Crown:
                Person.Cap(s, hair);
                Bun(s, x - 4, y - 30, 8, hair);
                // The silver crown over the topknot, a gold pin through it.
                Poly(s, Rgb(0xE8ECF2), x - 14, y - 30, x + 6, y - 30, x + 3, y - 40, x - 11, y - 40);
                // The pin sticks out 4 beyond each side of the crown's base, which runs from x -
                // 14 to x + 6.
                s.Rect(x - 18, y - 36, 28, 3, Rgb(look.Trim));
                Oval(s, x - 4, y - 42, 2.5f, 3.5f, Rgb(look.Trim));
                break;
            case HeroHair.Bun:
                Person.Cap(s, hair);
                Poly(s, hair, x - 30, y - 6, x - 16, y - 6, x - 22, y + 64);
                Bun(s, x - 10, y - 30, 11, hair);
                s.Line(x - 26, y - 40, x + 8, y - 22, 2.5f, Rgb(look.Trim));
                Flower(s, x + 6, y - 26);
                Oval(s, x + 14, y + 8, 5, 3, Rgb(0xF29CB0, 160));
                break;
            // Any style without a case of its own ends up here, including one added later.
            default:
                // A headscarf over the crown, knotted at the back, its tails blowing behind.
                var scarf = Rgb(look.Inner);
                Person.Cap(s, scarf, 3);
                Poly(s, Rgb(look.Accent), x - 28, y - 10, x - 18, y - 12, x - 44, y + 22);
                Poly(s, Rgb(look.Accent), x - 26, y - 6, x - 20, y - 4, x - 34, y + 30);
                s.Rect(x - 24, y - 18, 46, 5, Rgb(look.Trim));
                break;
        }
    }

    private static void Face(Sketch s, HeroLook look)
    {
        if (look.LionArmour)
        {
            // Silver lion pauldrons, a gold lion's head on the breastplate.
            foreach (float px in new[] { 70f, 130f })
            {
                for (int i = 0; i < 7; i++)
                {
                    // The angle runs from pi to 2 pi in steps of 30 degrees. As y grows downwards,
                    // that is the upper half: i = 3 gives the top tuft at y = 104.
                    float a = MathF.PI * (1 + i / 6f);
                    Oval(s, px + 14 * MathF.Cos(a), 114 + 10 * MathF.Sin(a), 5, 5, Rgb(0xE8ECF2));
                }
                Ball(s, px, 114, 8, 7, Rgb(look.Trim));
            }
            for (int i = 0; i < 8; i++)
            {
                float a = MathF.Tau * i / 8;
                // The tufts reach from 6 to 16 out from the centre; the gold ball of radius 9 then
                // covers their inner ends.
                Oval(s, 100 + 11 * MathF.Cos(a), 132 + 11 * MathF.Sin(a), 5, 5, Rgb(0xE8ECF2));
            }
            Ball(s, 100, 132, 9, 9, Rgb(look.Trim));
            Oval(s, 97, 130, 1.5f, 1.5f, Rgb(0x3A2010));
            Oval(s, 103, 130, 1.5f, 1.5f, Rgb(0x3A2010));
        }
        if (look.Beard)
        {
            Beard(s, Person.HeadX + 8, Person.HeadY + 16, 14, 54, Rgb(look.Hair));
            s.Line(Person.HeadX + 4, Person.HeadY + 10, Person.HeadX + 22, Person.HeadY + 12, 3, Rgb(look.Hair));
        }
    }

    private static void Weapon(Sketch s, HeroLook look, float x, float y)
    {
        // The hand is at 100 + 46 * Bulk, so the weapon follows the hero's build. The sword leaves
        // butt at its default; every weapon other than sword and spear takes the last case.
        switch (look.Weapon)
        {
            case HeroWeapon.Sword: HeroWeapons.Draw(s, look, x, y, -50, 90); break;
            case HeroWeapon.Spear: HeroWeapons.Draw(s, look, x, y, -82, 142, butt: 0.62f); break;
            default: HeroWeapons.Draw(s, look, x, y, -84, 134, butt: 0.68f); break;
        }
    }

    private static void Flower(Sketch s, float x, float y)
    {
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5;
            // Petal centres are about 7 apart and each petal is 9 across, so they overlap into one
            // ring.
            Oval(s, x + 6 * MathF.Cos(a), y + 6 * MathF.Sin(a), 4.5f, 4.5f, Rgb(0xFFD1DC));
        }
        Oval(s, x, y, 3, 3, Rgb(0xE8C15A));
    }
}
