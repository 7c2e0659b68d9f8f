using System.Numerics;
using Raylib_cs;

namespace CardRealm.Desktop.Painters.Map;

/// <summary>
/// The map's node medallions. Each kind has its own outline and colour (a round fight, a spiked
/// elite, a square shop, a diamond unknown, a leaf-green rest site, a chest-shaped box) and a glyph;
/// the "1" form glows (available), the plain form is dimmed with a tick (visited), the "0" form is
/// grey (locked).
/// </summary>
internal static class MapNodes
{
    public enum Form { Visited, Locked, Available }

    private sealed record Kind(string Art, uint Colour, string Glyph, Shape Shape);

    private enum Shape { Round, Spiked, Square, Diamond, Leaf, Chest }

    private static readonly Kind[] Kinds =
    [
        new("map_normal", 0xB8432F, "战", Shape.Round),
        new("map_hard", 0x8E2F9E, "精", Shape.Spiked),
        new("map_shop", 0xD89A1E, "商", Shape.Square),
        new("map_unknown", 0x2B8C9E, "？", Shape.Diamond),
        new("map_rest", 0x3E9B4F, "憩", Shape.Leaf),
        new("map_box", 0xC9772A, "宝", Shape.Chest),
    ];

    public static void Register(PictureRegistry registry)
    {
        foreach (var k in Kinds)
        {
            var kind = k;
            registry.Add("map/" + kind.Art, s => Paint(s, kind, Form.Visited));
            registry.Add("map/" + kind.Art + "0", s => Paint(s, kind, Form.Locked));
            registry.Add("map/" + kind.Art + "1", s => Paint(s, kind, Form.Available));
        }
    }

    /// <summary>The node picture of kind <paramref name="art"/> ("map_shop") in its form, <paramref name="size"/> wide, centred on (cx, cy).</summary>
    internal static void Draw(Sketch s, string art, Form form, float cx, float cy, float size)
    {
        var kind = Kinds.First(k => k.Art == art);
        s.Inset(cx - size / 2, cy - size / 2, size, size, NativeSize, NativeSize, sk => Paint(sk, kind, form));
    }

    /// <summary>The size the map shows its nodes at.</summary>
    private const float NativeSize = 90;

    private static void Paint(Sketch s, Kind kind, Form form)
    {
        float cx = s.Width / 2, cy = s.Height / 2, r = s.Width / 2 - 6;
        var baseColour = Sketch.Rgb(kind.Colour);
        var body = form switch
        {
            Form.Available => baseColour,
            Form.Visited => Sketch.Mix(baseColour, Sketch.Rgb(0x3A3430), 0.55f),
            _ => Sketch.Mix(Sketch.Rgb(0x6B6661), baseColour, 0.3f),
        };
        var light = Sketch.Mix(body, Color.White, 0.35f);
        var dark = Sketch.Mix(body, Color.Black, 0.45f);
        var rim = form == Form.Available ? Sketch.Rgb(0xFFD77A) : form == Form.Visited ? Sketch.Rgb(0x9C8A6A) : Sketch.Rgb(0x55514C);

        if (form == Form.Available) s.Glow(cx, cy, r + 6, r + 6, Sketch.Rgb(0xFFE08A, 150), Sketch.Rgb(0xFFE08A, 0));
        s.Glow(cx + 2, cy + 4, r, r, Sketch.Rgb(0x000000, 120), Sketch.Rgb(0x000000, 0));
        Outline(s, kind.Shape, cx, cy, r, rim);
        Outline(s, kind.Shape, cx, cy, r - 4, dark);
        Outline(s, kind.Shape, cx, cy, r - 7, body);
        s.Glow(cx - r * 0.25f, cy - r * 0.3f, r * 0.55f, r * 0.45f, Sketch.WithAlpha(light, 0.7f), Sketch.WithAlpha(light, 0));

        var glyph = form == Form.Locked ? Sketch.Rgb(0x2E2B28, 200) : Sketch.Rgb(0xFFF6E0);
        s.Text(kind.Glyph, 34, cx + 1, cy + 2, Sketch.Rgb(0x000000, 110));
        s.Text(kind.Glyph, 34, cx, cy, glyph);

        if (form == Form.Visited)
        {
            // A tick in the lower right: this node was entered.
            s.Circle(cx + r * 0.62f, cy + r * 0.62f, 13, Sketch.Rgb(0x2F6E3A));
            s.Ring(cx + r * 0.62f, cy + r * 0.62f, 11, 13, Sketch.Rgb(0xD8F0C8));
            s.Line(cx + r * 0.62f - 6, cy + r * 0.62f, cx + r * 0.62f - 1, cy + r * 0.62f + 5, 3, Sketch.Rgb(0xFFFFFF));
            s.Line(cx + r * 0.62f - 1, cy + r * 0.62f + 5, cx + r * 0.62f + 7, cy + r * 0.62f - 5, 3, Sketch.Rgb(0xFFFFFF));
        }
    }

    /// <summary>Fills the kind's outline at radius <paramref name="r"/>.</summary>
    private static void Outline(Sketch s, Shape shape, float cx, float cy, float r, Color c)
    {
        switch (shape)
        {
            case Shape.Round:
                s.Circle(cx, cy, r, c);
                break;
            case Shape.Spiked:
                Star(s, cx, cy, r, r * 0.8f, 12, c);
                break;
            case Shape.Square:
                s.RoundRect(cx - r * 0.88f, cy - r * 0.88f, r * 1.76f, r * 1.76f, r * 0.28f, c);
                break;
            case Shape.Diamond:
                s.Diamond(cx, cy, r * 1.02f, r * 1.02f, c);
                break;
            case Shape.Leaf:
                Star(s, cx, cy, r, r * 0.9f, 6, c);
                break;
            case Shape.Chest:
                s.RoundRect(cx - r, cy - r * 0.72f, r * 2, r * 1.56f, r * 0.22f, c);
                break;
        }
    }

    /// <summary>A star of <paramref name="points"/> points between two radii, drawn as a fan of triangles.</summary>
    internal static void Star(Sketch s, float cx, float cy, float outer, float inner, int points, Color c)
    {
        int n = points * 2;
        var centre = new Vector2(cx, cy);
        for (int i = 0; i < n; i++)
        {
            float a0 = MathF.Tau * i / n - MathF.PI / 2, a1 = MathF.Tau * (i + 1) / n - MathF.PI / 2;
            float r0 = i % 2 == 0 ? outer : inner, r1 = i % 2 == 0 ? inner : outer;
            s.Triangle(centre, new Vector2(cx + r1 * MathF.Cos(a1), cy + r1 * MathF.Sin(a1)), new Vector2(cx + r0 * MathF.Cos(a0), cy + r0 * MathF.Sin(a0)), c);
        }
        s.Circle(cx, cy, inner, c);
    }
}
