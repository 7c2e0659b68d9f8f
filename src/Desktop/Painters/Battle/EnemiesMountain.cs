/*
 * Paints the foes of the mountain road onto a Sketch, one static method per figure, with nothing
 * kept between calls. The human figures fill in the drawing hooks of a Person and let its Paint
 * run them, the wolves pass colours and an optional extra step to Beasts.Quadruped, and the tiger
 * and the stone spirit lay down their shapes directly. Within a method the order of calls is the
 * depth order: a later shape covers an earlier one. Every Push needs its Pop, or the moved frame
 * leaks into whatever is drawn next.
 */
using Raylib_cs;
using static CardRealm.Desktop.Painters.Battle.FigureKit;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Battle;

/// <summary>Chapter 1, the mountain road: 山贼, 野狼, 毒蛛, 石精, 狼王, 山贼头目 and the tiger 山君.</summary>
internal static class EnemiesMountain
{
    /// <summary>
    /// Each lambda's own s hides the method's parameter, so the parts draw on the Sketch that
    /// Person passes in. Angles run clockwise from the right, so the broadsword's -70 degrees
    /// points it steeply upwards.
    /// </summary>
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
            // After the turn to -78 degrees, positive x runs up the shaft, from 30 behind the grip
            // point to 120 ahead of it. The two blades that follow are the same corners with y
            // negated, so a change to one needs the same change in the other.
            s.Rect(-30, -4, 150, 8, Rgb(0x5A3A1E));
            Poly(s, Rgb(0xC8D0D6), 90, -6, 118, -6, 128, -40, 84, -30);
            Poly(s, Rgb(0xC8D0D6), 90, 6, 118, 6, 128, 40, 84, 30);
            s.Rect(92, -6, 4, 12, Rgb(0x8A9298));
            s.Pop();
        },
    }.Paint(s);

    public static void Wolf(Sketch s) => Beasts.Quadruped(s, Rgb(0x7C828A), Rgb(0xC8CCD0), 0xFFD23A, 0.85f, cat: false);

    /// <summary>
    /// The mane spikes shrink from first to last: the base drops 6 per step but the tip drops 9, so
    /// the first rises 36 above its left corner and the seventh only 18. The three gold crown
    /// points come last and lie over the mane. Coordinates here are negative upwards, as in
    /// StoneSpirit, not positive as in Tiger.
    /// </summary>
    public static void WolfKing(Sketch s) => Beasts.Quadruped(s, Rgb(0x3A3E48), Rgb(0x8A8E98), 0xFF3A2A, 0.95f, cat: false, extra: k =>
    {
        // A silver mane and a scar.
        for (int i = 0; i < 7; i++) Tri(k, Rgb(0xD8DCE4), 20 + i * 8, -160 + i * 6, 40 + i * 8, -150 + i * 6, 28 + i * 8, -196 + i * 9);
        k.Line(66, -170, 84, -138, 3, Rgb(0xE0413A));
        for (int i = 0; i < 3; i++) Tri(k, Rgb(0xE8C15A), 52 + i * 12, -178, 58 + i * 12, -196, 64 + i * 12, -178);
    });

    /// <summary>The mountain lord: a crouching tiger with a big head, open jaws and the mark of the king.</summary>
    public static void Tiger(Sketch s)
    {
        var fur = Rgb(0xE8892A);
        var dark = Mix(fur, Color.Black, 0.35f);
        var cream = Rgb(0xF8E8CC);
        var ink = Rgb(0x1E1410);
        // Tail with rings, curling up behind.
        s.Curve(new(40, 150), new(4, 120), new(22, 62), 13, fur);
        // The rings land at (14, 110), (17, 92) and (20, 74). These are literal points along the
        // tail, so they do not follow if the curve is bent differently.
        for (int i = 0; i < 3; i++) Oval(s, 14 + i * 3, 110 - i * 18, 7, 3, ink);
        // Far legs.
        Limb(s, 56, 180, 46, 240, 20, dark);
        // The far legs use the darker fur and come before the body, which then hides their tops.
        Limb(s, 136, 176, 130, 240, 20, dark);
        // Body, crouched low, and the hind thigh.
        Ball(s, 96, 162, 74, 44, fur);
        Oval(s, 104, 190, 54, 12, cream);
        Ball(s, 48, 172, 30, 38, fur);
        Limb(s, 44, 190, 36, 238, 22, fur);
        Oval(s, 34, 242, 17, 8, dark);
        // Stripes across the back, the thigh and the shoulder.
        float[] stripeX = [40, 62, 84, 106, 126];
        for (int i = 0; i < stripeX.Length; i++)
        {
            // Stripe length alternates between 34 and 48, so the stripe at x = 62 ends at y = 170
            // and its neighbours at 156.
            float x = stripeX[i], len = 34 + (i % 2) * 14;
            Poly(s, ink, x - 6, 122, x + 5, 120, x + 2, 122 + len, x - 3, 122 + len * 0.8f);
        }
        for (int i = 0; i < 3; i++) Poly(s, ink, 30 + i * 10, 154 + i * 8, 62, 150 + i * 10, 60, 156 + i * 10, 32 + i * 10, 160 + i * 8);
        // Shoulder and the near foreleg with claws.
        Ball(s, 136, 152, 32, 40, fur);
        Limb(s, 142, 170, 150, 236, 24, fur);
        Oval(s, 154, 242, 19, 9, Mix(fur, Color.White, 0.1f));
        for (int i = 0; i < 3; i++) Tri(s, Rgb(0xFFFFFF), 162 + i * 6, 244, 166 + i * 6, 250, 168 + i * 6, 242);
        for (int i = 0; i < 2; i++) Poly(s, ink, 128 + i * 12, 136, 134 + i * 12, 134, 132 + i * 12, 168, 128 + i * 12, 166);

        // The head: ears, ruff, brow with the mark, glaring eyes, muzzle and open jaws.
        float hx = 156, hy = 112;
        // The head parts are offsets from (hx, hy), so those two values move the whole head. The
        // ears go down before the skull ball, which covers their lower corners.
        Tri(s, fur, hx - 34, hy - 16, hx - 26, hy - 50, hx - 8, hy - 30);
        Tri(s, fur, hx + 2, hy - 32, hx + 18, hy - 52, hx + 26, hy - 20);
        Tri(s, ink, hx - 28, hy - 22, hx - 24, hy - 42, hx - 14, hy - 30);
        Tri(s, ink, hx + 8, hy - 32, hx + 17, hy - 44, hx + 20, hy - 24);
        Poly(s, cream, hx - 40, hy + 6, hx - 20, hy + 40, hx + 6, hy + 44, hx - 10, hy + 20);
        Ball(s, hx, hy, 40, 36, fur);
        Poly(s, cream, hx - 36, hy + 8, hx - 18, hy + 36, hx - 26, hy + 12);
        for (int i = 0; i < 3; i++) s.Rect(hx - 12, hy - 26 + i * 7, 20, 3, ink);
        // The upright shares the centre of the three bars, hx - 2, and its 17 units run from the
        // top of the first bar to the bottom of the third. The mark is the same left to right, so
        // it still reads correctly when the enemy is drawn mirrored.
        s.Rect(hx - 3.5f, hy - 26, 3, 17, ink);
        Tri(s, ink, hx - 38, hy - 2, hx - 16, hy - 6, hx - 36, hy + 6);
        Eyes(s, hx + 4, hy - 4, 18, 4.2f, Rgb(0x1A1010));
        // Uses the same centre and gap as the dark eyes beneath. The smaller core (2.4 against
        // 4.2) leaves a dark ring, and the slanted brows from Eyes stay visible.
        GlowEyes(s, hx + 4, hy - 4, 18, 2.4f, 0xB8FF5A);
        // Open jaws: dark mouth, tongue, fangs; the muzzle over them.
        Poly(s, Rgb(0x5A0E0E), hx + 8, hy + 14, hx + 44, hy + 12, hx + 40, hy + 34, hx + 14, hy + 30);
        Oval(s, hx + 26, hy + 26, 10, 4, Rgb(0xC8423A));
        Tri(s, Rgb(0xFFFFFF), hx + 16, hy + 13, hx + 20, hy + 26, hx + 24, hy + 13);
        Tri(s, Rgb(0xFFFFFF), hx + 34, hy + 13, hx + 37, hy + 24, hx + 40, hy + 13);
        Tri(s, Rgb(0xFFFFFF), hx + 20, hy + 31, hx + 23, hy + 22, hx + 26, hy + 31);
        // The muzzle must follow the upper fangs, because it hides their flat roots and leaves
        // only the points hanging out.
        Ball(s, hx + 26, hy + 8, 20, 11, cream);
        Tri(s, Rgb(0x3A1A14), hx + 36, hy - 2, hx + 46, hy + 2, hx + 40, hy + 8);
        for (int i = 0; i < 3; i++) s.Line(hx + 30, hy + 6 + i * 3, hx + 50, hy + 2 + i * 6, 1, Rgb(0x3A2A20, 160));
    }

    public static void StoneSpirit(Sketch s)
    {
        var rock = Rgb(0x7A7468);
        var dark = Rgb(0x4A463E);
        // Moves the origin to ground level between the feet, so y is negative upwards: the head at
        // (4, -200) lands at (104, 46) on the canvas.
        s.Push(100, 246);
        Ball(s, -34, -20, 26, 22, dark);
        Ball(s, 34, -20, 26, 22, dark);
        Poly(s, rock, -56, -40, 56, -40, 66, -150, 20, -186, -40, -176, -70, -140);
        // A translucent shadow over the left of the torso. It repeats the torso's left corners, so
        // reshape both polygons together or the shade will stick out.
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

    /// <summary>
    /// The origin lies inside the grip, which spans x from -16 to 2; the guard follows and the tip
    /// sits at len. Only the blade stretches with len, and len must stay above 28 or the upper edge
    /// folds back on itself.
    /// </summary>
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
