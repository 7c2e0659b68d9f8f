using Raylib_cs;
using static CardRealm.Desktop.Painters.Battle.FigureKit;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Battle;

/// <summary>Four-legged and many-legged bodies: wolves, the tiger, the spider. All face right in the 200 × 250 box.</summary>
internal static class Beasts
{
    /// <summary>A wolf or a big cat side on: body, legs, tail, head with ears and a muzzle.</summary>
    public static void Quadruped(Sketch s, Color fur, Color belly, uint eye, float size, bool cat, Action<Sketch>? extra = null)
    {
        var dark = Mix(fur, Color.Black, 0.4f);
        s.Push(100, 246, 0, size);
        // A big cat stands lower and heavier than a wolf.
        float lift = cat ? 24 : 0, bulk = cat ? 1.12f : 1;
        // Far legs.
        Limb(s, -40, -90 + lift, -48, -6, 16 * bulk, dark);
        Limb(s, 40, -90 + lift, 34, -6, 16 * bulk, dark);
        s.Push(0, lift);
        // Tail.
        if (cat) s.Curve(new(-62, -110), new(-110, -150), new(-96, -196), 10, fur);
        else Poly(s, fur, -58, -118, -104, -96, -110, -70, -60, -92);
        // Body.
        Ball(s, 0, -112, 70 * bulk, 40 * bulk, fur);
        Oval(s, 6, -90 * bulk, 50, 14, belly);
        s.Pop();
        // Near legs with paws.
        Limb(s, -30, -96 + lift, -26, -6, 19 * bulk, fur);
        Limb(s, 50, -96 + lift, 56, -6, 19 * bulk, fur);
        Oval(s, -24, -5, 13 * bulk, 7, dark);
        Oval(s, 58, -5, 13 * bulk, 7, dark);
        s.Push(0, lift);
        // Head.
        float hx = 70, hy = -150;
        if (!cat) Poly(s, fur, 30, -136, 70, -176, 90, -132, 50, -100);
        Ball(s, hx, hy, cat ? 36 : 28, cat ? 32 : 26, fur);
        if (cat)
        {
            Oval(s, hx + 26, hy + 10, 20, 15, belly);
            Tri(s, fur, hx - 26, hy - 18, hx - 12, hy - 44, hx - 2, hy - 28);
            Tri(s, fur, hx + 4, hy - 28, hx + 16, hy - 46, hx + 26, hy - 20);
        }
        else
        {
            Poly(s, fur, hx + 10, hy - 14, hx + 52, hy + 2, hx + 50, hy + 14, hx + 10, hy + 16);
            Oval(s, hx + 50, hy + 2, 6, 5, Rgb(0x141010));
            Tri(s, fur, hx - 20, hy - 14, hx - 12, hy - 48, hx, hy - 20);
            Tri(s, dark, hx - 15, hy - 18, hx - 11, hy - 38, hx - 5, hy - 20);
            // Fangs.
            Tri(s, Rgb(0xFFFFFF), hx + 36, hy + 14, hx + 40, hy + 24, hx + 43, hy + 14);
            Tri(s, Rgb(0xFFFFFF), hx + 24, hy + 15, hx + 28, hy + 24, hx + 31, hy + 15);
        }
        GlowEyes(s, hx + 8, hy - 6, cat ? 22 : 14, 3.2f, eye);
        extra?.Invoke(s);
        s.Pop();
        s.Pop();
    }

    public static void Spider(Sketch s)
    {
        var body = Rgb(0x4A2A5E);
        var leg = Rgb(0x2C1838);
        s.Push(100, 246);
        // Eight legs arching up from the body to high knees and down to splayed feet.
        float[] kneeBack = [-50, -78, -104, -124], footBack = [-62, -90, -114, -132];
        float[] kneeFront = [56, 82, 104, 120], footFront = [68, 94, 114, 132];
        for (int i = 0; i < 4; i++)
        {
            var c = i % 2 == 0 ? leg : Mix(leg, Color.Black, 0.25f);
            float lift = 22 * i;
            Limb(s, -20 + i * 6, -90, kneeBack[i], -176 + lift, 9, c);
            Limb(s, kneeBack[i], -176 + lift, footBack[i], -4, 7, c);
            Limb(s, 16 + i * 6, -86, kneeFront[i], -166 + lift, 9, c);
            Limb(s, kneeFront[i], -166 + lift, footFront[i], -4, 7, c);
        }
        Ball(s, -34, -96, 56, 48, body);
        // Green hourglass on its back.
        Tri(s, Rgb(0x7CE05A), -46, -128, -22, -128, -34, -100);
        Tri(s, Rgb(0x7CE05A), -46, -72, -22, -72, -34, -100);
        Ball(s, 36, -84, 32, 28, Mix(body, Color.White, 0.08f));
        for (int i = 0; i < 3; i++)
        {
            Oval(s, 40 + i * 9, -96 + (i % 2) * 6, 4, 4, Rgb(0xFF3A3A));
            Oval(s, 41 + i * 9, -97 + (i % 2) * 6, 1.5f, 1.5f, Rgb(0xFFFFFF));
        }
        // Fangs dripping venom.
        Tri(s, Rgb(0xEDE2C8), 52, -66, 58, -46, 62, -66);
        Tri(s, Rgb(0xEDE2C8), 64, -68, 70, -50, 74, -68);
        Oval(s, 70, -42, 3, 4, Rgb(0x7CE05A));
        s.Pop();
    }
}
