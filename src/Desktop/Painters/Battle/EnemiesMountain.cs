using static CardRealm.Desktop.Painters.Battle.FigureKit;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Battle;

/// <summary>Chapter 1, the mountain road: 山贼, 野狼, 毒蛛, 石精, 狼王, 山贼头目 and the tiger 山君.</summary>
internal static class EnemiesMountain
{
    public static void Bandit(Sketch s) => new Person(0x7A5A3A, 0x4A3020, 0xD9A77A)
    {
        Hair = s =>
        {
            Person.Cap(s, Rgb(0x2A1E18));
            s.Rect(Person.HeadX - 26, Person.HeadY - 14, 50, 7, Rgb(0xA8312A));
            Poly(s, Rgb(0xA8312A), Person.HeadX - 24, Person.HeadY - 12, Person.HeadX - 46, Person.HeadY - 2, Person.HeadX - 40, Person.HeadY + 6);
        },
        Face = s =>
        {
            for (int i = 0; i < 14; i++)
                Oval(s, Person.HeadX + 2 + Ornament.Hash(i, 5) * 20, Person.HeadY + 10 + Ornament.Hash(i, 6) * 10, 1.2f, 1.2f, Rgb(0x3A2A20));
            Oval(s, Person.HeadX + 8, Person.HeadY - 2, 6, 5, Rgb(0x1A1010)); // eye patch
            s.Line(Person.HeadX - 16, Person.HeadY - 12, Person.HeadX + 22, Person.HeadY - 6, 2, Rgb(0x1A1010));
        },
        Weapon = (s, x, y) => Broadsword(s, x, y, -70, 100),
    }.Paint(s);

    public static void Chief(Sketch s) => new Person(0x5A3A26, 0xC9A24E, 0xC98F62)
    {
        Bulk = 1.3f,
        Back = s => Ball(s, 100, 110, 52, 22, Rgb(0x9A7A5A)),
        Hair = s =>
        {
            Person.Cap(s, Rgb(0xA8231E), 2);
            Poly(s, Rgb(0xA8231E), Person.HeadX - 24, Person.HeadY - 10, Person.HeadX - 50, Person.HeadY + 14, Person.HeadX - 36, Person.HeadY + 18);
        },
        Face = s => Beard(s, Person.HeadX + 6, Person.HeadY + 14, 18, 26, Rgb(0x2A1A12)),
        Weapon = (s, x, y) =>
        {
            // A great axe held high.
            s.Push(x, y, -78);
            s.Rect(-30, -4, 150, 8, Rgb(0x5A3A1E));
            Poly(s, Rgb(0xC8D0D6), 90, -6, 118, -6, 128, -40, 84, -30);
            Poly(s, Rgb(0xC8D0D6), 90, 6, 118, 6, 128, 40, 84, 30);
            s.Rect(92, -6, 4, 12, Rgb(0x8A9298));
            s.Pop();
        },
    }.Paint(s);

    public static void Wolf(Sketch s) => Beasts.Quadruped(s, Rgb(0x7C828A), Rgb(0xC8CCD0), 0xFFD23A, 0.85f, cat: false);

    public static void WolfKing(Sketch s) => Beasts.Quadruped(s, Rgb(0x3A3E48), Rgb(0x8A8E98), 0xFF3A2A, 0.95f, cat: false, extra: k =>
    {
        // A silver mane and a scar.
        for (int i = 0; i < 7; i++) Tri(k, Rgb(0xD8DCE4), 20 + i * 8, -160 + i * 6, 40 + i * 8, -150 + i * 6, 28 + i * 8, -196 + i * 9);
        k.Line(66, -170, 84, -138, 3, Rgb(0xE0413A));
        for (int i = 0; i < 3; i++) Tri(k, Rgb(0xE8C15A), 52 + i * 12, -178, 58 + i * 12, -196, 64 + i * 12, -178);
    });

    public static void Tiger(Sketch s) => Beasts.Quadruped(s, Rgb(0xE8892A), Rgb(0xF8E8CC), 0x7CFF5A, 0.92f, cat: true, extra: k =>
    {
        var stripe = Rgb(0x1E1410);
        for (int i = 0; i < 6; i++) Tri(k, stripe, -58 + i * 22, -154, -46 + i * 22, -150, -56 + i * 22, -100);
        // The mark of the king on its brow.
        k.Rect(60, -178, 18, 3, stripe);
        k.Rect(60, -170, 18, 3, stripe);
        k.Rect(60, -162, 18, 3, stripe);
        k.Rect(68, -178, 3, 19, stripe);
        Tri(k, Rgb(0xFFFFFF), 92, -136, 96, -122, 100, -136);
    });

    public static void StoneSpirit(Sketch s)
    {
        var rock = Rgb(0x7A7468);
        var dark = Rgb(0x4A463E);
        s.Push(100, 246);
        Ball(s, -34, -20, 26, 22, dark);
        Ball(s, 34, -20, 26, 22, dark);
        Poly(s, rock, -56, -40, 56, -40, 66, -150, 20, -186, -40, -176, -70, -140);
        Poly(s, Rgb(0x000000, 56), -56, -40, -10, -40, -20, -178, -40, -176, -70, -140);
        Ball(s, -72, -120, 26, 34, dark);
        Ball(s, 74, -112, 30, 36, rock);
        Ball(s, 78, -62, 22, 20, dark);
        Ball(s, 4, -200, 34, 28, rock);
        // Glowing cracks and eyes.
        var glow = Rgb(0x5AE8F0);
        s.Line(-20, -150, 0, -110, 3, glow);
        s.Line(0, -110, -12, -70, 3, glow);
        s.Line(20, -130, 36, -90, 2, glow);
        GlowEyes(s, 6, -204, 18, 4, 0x5AE8F0);
        for (int i = 0; i < 6; i++) Oval(s, -40 + Ornament.Hash(i, 71) * 90, -160 + Ornament.Hash(i, 72) * 110, 5, 3, Rgb(0x9A9488));
        s.Pop();
    }

    public static void Broadsword(Sketch s, float x, float y, float deg, float len)
    {
        s.Push(x, y, deg);
        Poly(s, Rgb(0xC8D0D6), 8, -5, len - 20, -9, len, -2, len - 8, 8, 8, 5);
        s.Rect(8, 3, len - 20, 2, Rgb(0x8A9298));
        s.Rect(2, -9, 6, 18, Rgb(0x8A6A2A));
        s.Rect(-16, -3, 18, 6, Rgb(0x3A2A1A));
        s.Pop();
    }
}
