using Raylib_cs;
using static CardRealm.Desktop.Painters.Battle.FigureKit;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Battle;

/// <summary>
/// The status icons, "debuff_" + kind: a round badge whose colour says what kind of thing it is (red
/// harm done to the bearer, green-grey weakness, orange strength, purple sorcery) and a glyph that
/// says which. The number is the game's label on top, so the glyph keeps to the upper left.
/// </summary>
internal static class StatusIcons
{
    public sealed record Kind(int Number, uint Colour, Action<Sketch, float> Glyph);

    public static readonly Kind[] Kinds =
    [
        new(1, 0x5E7A52, (s, r) => { Glyphs.Sword(s, 0, 0, r * 0.8f, 125, Rgb(0xC8D0C0)); s.Line(-r * 0.1f, -r * 0.1f, r * 0.3f, r * 0.3f, 2, Rgb(0x2A3A24)); }),
        new(2, 0xC8601E, (s, r) =>
        {
            // A shield cracked through.
            Glyphs.ShieldShape(s, 0, r * 0.02f, r * 0.7f, Rgb(0xF6E2C8));
            var crack = Rgb(0x6A1E0A);
            s.Line(-r * 0.05f, -r * 0.62f, r * 0.12f, -r * 0.2f, 1.6f, crack);
            s.Line(r * 0.12f, -r * 0.2f, -r * 0.1f, r * 0.15f, 1.6f, crack);
            s.Line(-r * 0.1f, r * 0.15f, r * 0.05f, r * 0.6f, 1.6f, crack);
        }),
        new(4, 0xC8322E, (s, r) => Glyphs.Fist(s, 0, 0, r * 0.72f, Rgb(0xF6D0A8))),
        new(6, 0x6A2EA8, (s, r) => { s.Ring(0, 0, r * 0.55f, r * 0.68f, Rgb(0xE8C8FF)); Glyphs.Flame(s, 0, -r * 0.05f, r * 0.42f, Rgb(0xD8A8FF), Rgb(0xFFFFFF)); }),
        new(7, 0xC83A8A, (s, r) => Glyphs.Spiral(s, 0, 0, r * 0.72f, 2, Rgb(0xFFE0F2))),
        new(8, 0x8A2A1E, (s, r) => Glyphs.Bomb(s, 0, 0, r * 0.78f)),
        new(9, 0xB8281E, (s, r) => Vein(s, r)),
        new(11, 0x7A6A2A, (s, r) => { Glyphs.Coin(s, r * 0.1f, r * 0.1f, r * 0.55f); Tri(s, Rgb(0xF6E8C8), -r * 0.75f, -r * 0.2f, -r * 0.2f, -r * 0.7f, -r * 0.3f, -r * 0.1f); }),
        new(12, 0x2E6FC8, (s, r) => { Glyphs.ShieldShape(s, 0, r * 0.05f, r * 0.72f, Rgb(0xCFE4FF)); Glyphs.Flame(s, 0, r * 0.05f, r * 0.4f, Rgb(0xE0413A), Rgb(0xFFD84A)); }),
        new(13, 0x4A5A3A, (s, r) => Glyphs.Chain(s, 0, 0, r * 0.72f, Rgb(0xD8DCC8))),
        new(15, 0xD8601E, (s, r) => Glyphs.Flame(s, 0, 0, r * 0.78f, Rgb(0xFFD84A), Rgb(0xFFF6D0))),
        new(16, 0x3A7A6A, (s, r) => { Glyphs.Spikes(s, 0, 0, r * 0.82f, 8, Rgb(0xE8F6EE)); s.Circle(0, 0, r * 0.5f, Rgb(0x2A5A4C)); Glyphs.ShieldShape(s, 0, 0, r * 0.38f, Rgb(0xE8F6EE)); }),
    ];

    public static void Paint(Sketch s, Kind kind)
    {
        float c = s.Width / 2, r = s.Width / 2 - 0.5f;
        Glyphs.Badge(s, c, c, r, Rgb(kind.Colour));
        s.Push(c, c);
        kind.Glyph(s, r);
        s.Pop();
    }

    // The cross of bulging veins drawn over an angry brow.
    private static void Vein(Sketch s, float r)
    {
        var c = Rgb(0xFFE0D8);
        for (int i = 0; i < 4; i++)
        {
            s.Push(0, 0, 45 + 90 * i);
            s.Arc(r * 0.62f, 0, r * 0.18f, r * 0.32f, 120, 240, c, c, 10);
            s.Pop();
        }
    }
}
