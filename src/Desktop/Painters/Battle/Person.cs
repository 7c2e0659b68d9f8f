using Raylib_cs;
using static CardRealm.Desktop.Painters.Battle.FigureKit;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Battle;

/// <summary>
/// A standing person in a 200 × 250 box, facing right: boots, a robe, a belt, two arms, a head with
/// a face. What makes each one itself (hair, hat, weapon, cape) is drawn by its hooks.
/// </summary>
internal sealed record Person(uint Cloth, uint Trim, uint Skin)
{
    public float Bulk { get; init; } = 1;
    public uint Boots { get; init; } = 0x2A1E18;
    public uint Eye { get; init; } = 0x1A1010;
    public bool Angry { get; init; } = true;
    /// <summary>Behind everything: a cape, a back weapon, an aura.</summary>
    public Action<Sketch>? Back { get; init; }
    /// <summary>Over the head: hair, hat, helmet, horns.</summary>
    public Action<Sketch>? Hair { get; init; }
    /// <summary>In the front hand, which is at (hx, hy).</summary>
    public Action<Sketch, float, float>? Weapon { get; init; }
    /// <summary>Last: a beard, a mask, a talisman.</summary>
    public Action<Sketch>? Face { get; init; }

    public const float HeadX = 104, HeadY = 74, HeadR = 23;

    /// <summary>Hair or a cap over the back and top of the head, leaving the face (which looks right) clear.</summary>
    public static void Cap(Sketch s, Color c, float lift = 0)
    {
        s.Arc(HeadX - 1, HeadY - 2 - lift, 0, HeadR + 3, 135, 335, c, c, 28);
        s.Glow(HeadX - 8, HeadY - 18 - lift, 10, 5, WithAlpha(Color.White, 0.18f), WithAlpha(Color.White, 0), 12);
    }

    public void Paint(Sketch s)
    {
        float b = Bulk;
        var cloth = Rgb(Cloth);
        var trim = Rgb(Trim);
        var skin = Rgb(Skin);
        var dark = Mix(cloth, Color.Black, 0.35f);
        Back?.Invoke(s);

        // Boots and legs under the hem.
        s.RoundRect(80 - 6 * b, 206, 18 * b, 40, 6, Rgb(Boots), Mix(Rgb(Boots), Color.Black, 0.4f));
        s.RoundRect(106, 206, 18 * b, 40, 6, Rgb(Boots), Mix(Rgb(Boots), Color.Black, 0.4f));
        s.RoundRect(74 - 6 * b, 238, 28 * b, 10, 4, Mix(Rgb(Boots), Color.Black, 0.3f));
        s.RoundRect(104, 238, 30 * b, 10, 4, Mix(Rgb(Boots), Color.Black, 0.3f));

        // The far arm, behind the body.
        Limb(s, 100 - 26 * b, 116, 82 - 24 * b, 168, 15 * b, dark);
        Oval(s, 82 - 24 * b, 172, 8, 8, Mix(skin, Color.Black, 0.25f));

        Robe(s, 100, 104, 218, 30 * b, 46 * b, cloth, trim);
        // Shoulders and collar.
        Oval(s, 100 - 28 * b, 112, 14 * b, 11, Mix(cloth, Color.White, 0.1f));
        Oval(s, 100 + 28 * b, 112, 14 * b, 11, Mix(cloth, Color.White, 0.15f));
        Poly(s, trim, 88, 100, 112, 100, 100, 128);
        Poly(s, skin, 94, 100, 106, 100, 100, 116);
        // Belt and buckle.
        s.Rect(100 - 33 * b, 148, 66 * b, 11, Mix(trim, Color.Black, 0.35f));
        s.RoundRect(94, 146, 14, 15, 3, Rgb(0xE8C15A), Rgb(0x9A6A1A));

        // Neck and head.
        s.Rect(96, 88, 14, 16, Mix(skin, Color.Black, 0.2f));
        Head(s, HeadX, HeadY, HeadR, skin);
        Oval(s, HeadX + 19, HeadY + 4, 4, 6, Mix(skin, Color.Black, 0.12f)); // nose
        Eyes(s, HeadX + 5, HeadY - 1, 12, 3.2f, Rgb(Eye), Angry);
        s.Line(HeadX + 6, HeadY + 13, HeadX + 16, HeadY + 12, 2, Mix(skin, Color.Black, 0.5f));
        Hair?.Invoke(s);
        Face?.Invoke(s);

        // The near arm reaching forward to the weapon hand.
        float hx = 100 + 46 * b, hy = 150;
        Limb(s, 100 + 26 * b, 116, 100 + 36 * b, 140, 16 * b, Mix(cloth, Color.White, 0.08f));
        Limb(s, 100 + 36 * b, 140, hx, hy, 14 * b, Mix(cloth, Color.White, 0.08f));
        Weapon?.Invoke(s, hx, hy);
        Ball(s, hx, hy, 8 * b, 8 * b, skin);
    }
}
