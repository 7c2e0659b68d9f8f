/*
 * Draws seven enemies at fixed coordinates and colours, each from scratch on every call. The crow,
 * the blast demon and the ghost shift the origin to a point of the body, paint it shape by shape
 * and restore the origin. The other four fill in a Person, whose hooks add wings, masks, horns and
 * weapons, and then let it paint itself. In both styles the order of calls is the depth: what is
 * painted later covers what came before, so moving a line can hide a part.
 */
using static CardRealm.Desktop.Painters.Battle.FigureKit;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Battle;

/// <summary>Chapter 3, the demon realm: 火鸦, 爆炎魔, 幽魂, 魔教护法, 修罗, 血魔 and 魔尊.</summary>
internal static class EnemiesAbyss
{
    public static void FireCrow(Sketch s)
    {
        // The origin is the middle of the body, so the head at (42, −26) lands at (142, 124) on
        // the sketch.
        s.Push(100, 150);
        // Burning wings, one raised behind, one swept forward.
        Flame(s, -30, -40, 70, -30);
        // Far wing, tail and tail flame come before the body so that it hides their roots. The
        // near wing is painted after the body and the second flame, and overlaps both.
        Poly(s, Rgb(0x1E1418), -10, -20, -80, -80, -96, -40, -40, 10);
        Poly(s, Rgb(0x1E1418), -20, 10, -70, 40, -30, 30);
        Ball(s, 0, 0, 44, 34, Rgb(0x241A20));
        Tri(s, Rgb(0x241A20), -40, 0, -96, 30, -84, -6);
        Tri(s, Rgb(0xFF6A1A), -84, 8, -110, 30, -92, -4);
        Ball(s, 42, -26, 26, 24, Rgb(0x2A1E24));
        Tri(s, Rgb(0xE8B040), 62, -32, 96, -18, 62, -16);
        GlowEyes(s, 48, -32, 0, 4, 0xFF7A2A);
        Flame(s, 10, -10, 60, 0);
        Poly(s, Rgb(0x2E2228), 0, -10, 50, -60, 70, -50, 30, 10);
        Limb(s, -6, 30, -10, 80, 4, Rgb(0xE8B040));
        Limb(s, 12, 30, 14, 80, 4, Rgb(0xE8B040));
        s.Pop();
    }

    /// <summary>
    /// Four tongues from one root, each narrower and 10 shorter than the last, with tips moving
    /// across from −12 to 12: a length of 60 gives 60, 50, 40 and 30. Keep len above 30, or the
    /// last tongue has no height or points backward.
    /// </summary>
    private static void Flame(Sketch s, float x, float y, float len, float deg)
    {
        s.Push(x, y, deg - 110);
        for (int i = 0; i < 4; i++)
        {
            float w = 18 - i * 3;
            Tri(s, Rgb(i % 2 == 0 ? 0xFF5A1Au : 0xFFB03Au, 220), -w, 0, w, 0, (i - 1.5f) * 8, len - i * 10);
        }
        s.Pop();
    }

    public static void BlastDemon(Sketch s)
    {
        // Here the origin is near the feet, so nearly all heights are negative: the belly's centre
        // at −104 is 142 on the sketch.
        s.Push(100, 246);
        Aura(s, 0, -100, 116, 116, Rgb(0xFF8A2A, 130), Rgb(0xFF6A1A, 0), 40);
        Limb(s, -30, -50, -40, -6, 22, Rgb(0x3A1A12));
        Limb(s, 30, -50, 40, -6, 22, Rgb(0x3A1A12));
        Ball(s, 0, -104, 74, 70, Rgb(0x7A3418));
        s.Arc(0, -104, 66, 74, 200, 320, Rgb(0xFFB03A, 160), Rgb(0xFFB03A, 40), 20);
        // Molten cracks.
        var lava = Rgb(0xFFB03A);
        // This crack and the next two share the point (−10, −110). Move it in all three or the
        // branching comes apart.
        s.Line(-40, -150, -10, -110, 4, lava);
        s.Line(-10, -110, -30, -60, 4, lava);
        s.Line(-10, -110, 30, -90, 3, lava);
        s.Line(30, -150, 46, -110, 3, lava);
        Tri(s, Rgb(0x1E1410), -50, -150, -34, -160, -70, -206);
        Tri(s, Rgb(0x1E1410), 34, -160, 50, -150, 70, -206);
        GlowEyes(s, -6, -130, 30, 5, 0xFFD84A);
        s.Arc(10, -104, 18, 26, 20, 160, lava, lava, 16);
        // Each tooth is 8 wide and the step is 8, so they touch in a row from −6 to 34, laid over
        // the mouth painted just before.
        for (int i = 0; i < 5; i++) Tri(s, Rgb(0xFFFFFF), -6 + i * 8, -86, -2 + i * 8, -94, 2 + i * 8, -86);
        Limb(s, 60, -120, 90, -90, 16, Rgb(0x4A2216));
        // Centred just beyond the end of the arm, so it reads as fire held in the hand.
        Aura(s, 96, -86, 16, 16, Rgb(0xFFD84A), Rgb(0xFF6A1A, 0), 20);
        s.Pop();
    }

    public static void Ghost(Sketch s)
    {
        s.Push(100, 130);
        Aura(s, 0, 0, 90, 110, Rgb(0x7AD8FF, 60), Rgb(0x7AD8FF, 0), 40);
        // The straight top edge at y = 0 is covered by the head, which reaches down to 32. The
        // lower points alternate between long and short to give a ragged hem.
        Poly(s, Rgb(0xB8E8FF, 200), -46, 0, 46, 0, 30, 70, 10, 100, -6, 80, -20, 112, -36, 70);
        Ball(s, 0, -20, 48, 52, Rgb(0xC8F0FF, 220));
        Oval(s, -14, -26, 10, 14, Rgb(0x1A2A3A));
        Oval(s, 16, -26, 10, 14, Rgb(0x1A2A3A));
        // Lights inside the sockets, set 2 lower than the sockets' centres, and painted after them
        // to be seen.
        Oval(s, -14, -24, 3, 3, Rgb(0x7AD8FF));
        Oval(s, 16, -24, 3, 3, Rgb(0x7AD8FF));
        Oval(s, 4, 8, 9, 13, Rgb(0x1A2A3A));
        Limb(s, 40, 0, 76, -16, 10, Rgb(0xB8E8FF, 200));
        Limb(s, -40, 4, -66, 24, 10, Rgb(0xB8E8FF, 180));
        for (int i = 0; i < 3; i++) Aura(s, -50 + i * 50, 80 + i * 10, 8, 8, Rgb(0x7AD8FF, 180), Rgb(0x7AD8FF, 0), 16);
        s.Pop();
    }

    /// <summary>
    /// The hooks are set before Paint runs, and each lambda's own s hides the method's, so a hook
    /// draws on the sketch that it is handed.
    /// </summary>
    public static void CultGuardian(Sketch s) => new Person(0x1E1A22, 0xA8231E, 0xC9A07A)
    {
        Bulk = 1.1f,
        Back = s => Aura(s, 60, 150, 70, 90, Rgb(0x9A3AFF, 60), Rgb(0x9A3AFF, 0), 36),
        Hair = s =>
        {
            Person.Cap(s, Rgb(0x141014));
            // A half-face mask of black iron with red marks.
            s.RoundRect(Person.HeadX - 12, Person.HeadY - 16, 38, 26, 8, Rgb(0x2A262E));
            s.Rect(Person.HeadX - 8, Person.HeadY - 6, 32, 3, Rgb(0xC8322E));
            // Comes after mask and stripe so that the eyes glow on top of the iron.
            GlowEyes(s, Person.HeadX + 2, Person.HeadY - 8, 14, 2.5f, 0xFF3A3A);
        },
        Face = s =>
        {
            // A round shield of the cult on the far arm.
            Ball(s, 60, 160, 30, 30, Rgb(0x3A2A32));
            // The ring's outer radius equals the ball's, 30, so it forms the shield's rim. Like
            // the ball and the emblem it uses sketch coordinates, not the head's, and the three
            // must move together.
            s.Ring(60, 160, 24, 30, Rgb(0xA8231E));
            Tri(s, Rgb(0xE8C15A), 52, 150, 68, 150, 60, 172);
        },
        Weapon = (s, x, y) => Sword(s, x, y, -40, 90, Rgb(0xB8B0C0), Rgb(0xA8231E)),
    }.Paint(s);

    public static void Asura(Sketch s) => new Person(0x8E1F1F, 0xE8C15A, 0xC8423A)
    {
        Bulk = 1.3f,
        Back = s =>
        {
            // Four more arms with blades fanning out behind.
            for (int i = 0; i < 2; i++)
            {
                // Shoulders at 110 and 140. The left hands end at (30, 70) and (30, 120), the
                // right ones at (172, 60) and (172, 110). Each sword repeats its hand's
                // expression, so change arm and blade as a pair.
                float y = 110 + i * 30;
                Limb(s, 88, y, 30, y - 40 + i * 20, 13, Rgb(0xA8362E));
                Sword(s, 30, y - 40 + i * 20, -140 + i * 40, 70, Rgb(0xE0E6EC), Rgb(0xE8C15A));
                Limb(s, 112, y, 172, y - 50 + i * 20, 13, Rgb(0xA8362E));
                Sword(s, 172, y - 50 + i * 20, -40 + i * 30, 60, Rgb(0xE0E6EC), Rgb(0xE8C15A));
            }
        },
        Hair = s =>
        {
            // Spikes are 14 wide at a step of 10, so neighbours overlap by 4 and leave no gap.
            // Their tips alternate between 50 and 40 above the head's centre.
            for (int i = 0; i < 6; i++) Tri(s, Rgb(0x1E1410), Person.HeadX - 28 + i * 10, Person.HeadY - 10, Person.HeadX - 20 + i * 10, Person.HeadY - 50 + (i % 2) * 10, Person.HeadX - 14 + i * 10, Person.HeadY - 14);
            Oval(s, Person.HeadX + 4, Person.HeadY - 16, 3, 5, Rgb(0xFFD84A)); // the third eye
            Tri(s, Rgb(0xFFFFFF), Person.HeadX + 6, Person.HeadY + 12, Person.HeadX + 9, Person.HeadY + 20, Person.HeadX + 12, Person.HeadY + 12);
        },
        Weapon = (s, x, y) => Sword(s, x, y, -55, 110, Rgb(0xE0E6EC), Rgb(0xE8C15A)),
    }.Paint(s);

    public static void BloodDemon(Sketch s) => new Person(0x6A0E16, 0x2A0A0E, 0xB81E26)
    {
        Bulk = 1.2f,
        Back = s =>
        {
            // Bat wings.
            Poly(s, Rgb(0x3A0A10), 90, 110, 10, 40, 0, 120, 20, 100, 30, 160, 50, 130, 80, 170);
            Poly(s, Rgb(0x4A0E16), 110, 110, 196, 30, 200, 110, 184, 96, 176, 150, 156, 124, 126, 160);
            // Painted after the wings, so its faint red tints them as well as the air around them.
            Aura(s, 100, 140, 110, 120, Rgb(0xFF1A2A, 50), Rgb(0xFF1A2A, 0), 40);
        },
        Hair = s =>
        {
            Tri(s, Rgb(0x1E0A0E), Person.HeadX - 18, Person.HeadY - 16, Person.HeadX - 8, Person.HeadY - 20, Person.HeadX - 30, Person.HeadY - 52);
            Tri(s, Rgb(0x1E0A0E), Person.HeadX + 8, Person.HeadY - 20, Person.HeadX + 18, Person.HeadY - 16, Person.HeadX + 24, Person.HeadY - 54);
            GlowEyes(s, Person.HeadX + 4, Person.HeadY - 2, 13, 3, 0xFFE04A);
            // Each drop is 7 further right and 4 lower than the one before, a trickle running down
            // from the face.
            for (int i = 0; i < 3; i++) Oval(s, Person.HeadX + 4 + i * 7, Person.HeadY + 22 + i * 4, 2.5f, 5, Rgb(0xE0141E));
        },
        Weapon = (s, x, y) =>
        {
            // Claws take the place of a blade. Their roots are 6 apart but their tips 10, so they
            // spread from the hand.
            for (int i = 0; i < 3; i++) Tri(s, Rgb(0xF0E0D8), x + 4, y - 6 + i * 6, x + 34, y - 14 + i * 10, x + 4, y + i * 6);
        },
    }.Paint(s);

    public static void DemonLord(Sketch s) => new Person(0x241E2E, 0x9A3AFF, 0x9A8AA8)
    {
        Bulk = 1.3f,
        Eye = 0xFF2A2A,
        Back = s =>
        {
            Aura(s, 100, 130, 120, 130, Rgb(0x9A3AFF, 80), Rgb(0x9A3AFF, 0), 40);
            // The cloak widens from 72 at the shoulders to 152 at the hem, y = 244. The flames in
            // the next line stand on that same height, with tips alternating between 200 and 180.
            Poly(s, Rgb(0x4A1A6A), 64, 100, 136, 100, 176, 244, 24, 244);
            for (int i = 0; i < 6; i++) Tri(s, Rgb(0xB86AFF, 160), 30 + i * 26, 244, 42 + i * 26, 244, 36 + i * 26, 200 - (i % 2) * 20);
        },
        Hair = s =>
        {
            // A helm with a crown of horns.
            Ball(s, Person.HeadX - 2, Person.HeadY - 6, 27, 26, Rgb(0x1E1A24));
            s.Rect(Person.HeadX - 4, Person.HeadY - 6, 30, 8, Rgb(0x0E0A10));
            // Painted on the dark visor, which would cover them if it came later. The colour
            // repeats the one given to Eye, so change both together.
            GlowEyes(s, Person.HeadX + 6, Person.HeadY - 2, 12, 3, 0xFF2A2A);
            Tri(s, Rgb(0xD8C8A8), Person.HeadX - 26, Person.HeadY - 12, Person.HeadX - 16, Person.HeadY - 22, Person.HeadX - 46, Person.HeadY - 62);
            Tri(s, Rgb(0xD8C8A8), Person.HeadX + 14, Person.HeadY - 22, Person.HeadX + 24, Person.HeadY - 12, Person.HeadX + 40, Person.HeadY - 62);
            // The middle spike is 8 taller, 52 against 44. All three start 26 above the head's
            // centre, inside the helm's outline at the middle.
            for (int i = 0; i < 3; i++) Tri(s, Rgb(0xE8C15A), Person.HeadX - 12 + i * 10, Person.HeadY - 26, Person.HeadX - 7 + i * 10, Person.HeadY - 44 - (i == 1 ? 8 : 0), Person.HeadX - 2 + i * 10, Person.HeadY - 26);
        },
        Weapon = (s, x, y) =>
        {
            // Drawn before the sword so that the glow stays behind the blade, and offset up and
            // forward from the hand to follow its slant.
            Aura(s, x + 40, y - 60, 40, 60, Rgb(0xB86AFF, 90), Rgb(0xB86AFF, 0), 24);
            Sword(s, x, y, -70, 150, Rgb(0x5A4A6E), Rgb(0x9A3AFF));
        },
    }.Paint(s);
}
