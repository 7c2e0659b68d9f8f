using static CardRealm.Desktop.Painters.Battle.FigureKit;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Battle;

/// <summary>
/// The three heroes: 白银狮子袍, a swordsman in silver lion armour and a red cape; 闭月羞花, a
/// swordswoman in rose silk with a flowing sash; 青龙再世, a red-faced, long-bearded general in
/// green with the crescent glaive.
/// </summary>
internal static class HeroFigures
{
    public const float Width = 200, Height = 250;

    public static readonly Person[] Heroes =
    [
        new(0xC9D2DC, 0x8E1F1F, 0xF0C9A0)
        {
            Bulk = 1.1f,
            Back = s => Poly(s, Rgb(0xA8231E), 66, 104, 120, 104, 136, 236, 50, 240),
            Hair = s =>
            {
                Person.Cap(s, Rgb(0x1E1A1A));
                Bun(s, Person.HeadX - 6, Person.HeadY - 32, 8, Rgb(0x1E1A1A));
                s.Rect(Person.HeadX - 14, Person.HeadY - 36, 16, 4, Rgb(0xE8C15A));
            },
            Face = s =>
            {
                // Silver pauldrons and a lion's head on the breastplate.
                Ball(s, 70, 112, 16, 12, Rgb(0xE8EEF4));
                Ball(s, 130, 112, 16, 12, Rgb(0xE8EEF4));
                for (int i = 0; i < 8; i++)
                {
                    float a = MathF.Tau * i / 8;
                    Oval(s, 100 + 11 * MathF.Cos(a), 132 + 11 * MathF.Sin(a), 5, 5, Rgb(0xD8B45A));
                }
                Ball(s, 100, 132, 9, 9, Rgb(0xF0E6CC));
                Oval(s, 97, 130, 1.5f, 1.5f, Rgb(0x3A2010));
                Oval(s, 103, 130, 1.5f, 1.5f, Rgb(0x3A2010));
            },
            Weapon = (s, x, y) => Sword(s, x, y, -62, 118, Rgb(0xE6EEF5), Rgb(0xD8A93A)),
        },
        new(0xE58FA8, 0xF6E3B4, 0xF6D6BE)
        {
            Bulk = 0.88f,
            Angry = false,
            Back = s =>
            {
                s.Curve(new(70, 120), new(20, 170), new(52, 232), 7, Rgb(0xF3C8D8, 220));
                s.Curve(new(130, 120), new(190, 150), new(176, 214), 6, Rgb(0xF3C8D8, 200));
            },
            Hair = s =>
            {
                Person.Cap(s, Rgb(0x2A1622));
                Poly(s, Rgb(0x2A1622), Person.HeadX - 30, Person.HeadY - 6, Person.HeadX - 16, Person.HeadY - 6, Person.HeadX - 22, Person.HeadY + 64);
                Bun(s, Person.HeadX - 10, Person.HeadY - 30, 11, Rgb(0x2A1622));
                MapFlower(s, Person.HeadX + 6, Person.HeadY - 28);
                Oval(s, Person.HeadX + 14, Person.HeadY + 8, 5, 3, Rgb(0xF29CB0, 160));
            },
            Weapon = (s, x, y) => Sword(s, x, y, -50, 104, Rgb(0xF2F6FA), Rgb(0xE58FA8)),
        },
        new(0x2F7D4E, 0xD8B45A, 0xB8432F)
        {
            Bulk = 1.15f,
            Back = s => Pole(s, 148, 238, -84, 200, Rgb(0x6B3A1E), h => GlaiveHead(h, Rgb(0xDDE8EE))),
            Hair = s =>
            {
                Person.Cap(s, Rgb(0x1F5A38), 3);
                Poly(s, Rgb(0x1F5A38), Person.HeadX - 28, Person.HeadY - 10, Person.HeadX - 18, Person.HeadY - 12, Person.HeadX - 40, Person.HeadY + 20);
                s.Rect(Person.HeadX - 24, Person.HeadY - 18, 46, 5, Rgb(0xD8B45A));
            },
            Face = s =>
            {
                Beard(s, Person.HeadX + 8, Person.HeadY + 16, 14, 54, Rgb(0x141010));
                s.Line(Person.HeadX + 4, Person.HeadY + 10, Person.HeadX + 22, Person.HeadY + 12, 3, Rgb(0x141010));
            },
        },
    ];

    private static void MapFlower(Sketch s, float x, float y)
    {
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5;
            Oval(s, x + 6 * MathF.Cos(a), y + 6 * MathF.Sin(a), 4.5f, 4.5f, Rgb(0xFFD1DC));
        }
        Oval(s, x, y, 3, 3, Rgb(0xE8C15A));
    }
}
