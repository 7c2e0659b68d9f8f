/*
 * Paints the enemies of the tombs onto a Sketch, one static method per figure, with no state of
 * its own. Most configure a Person with colours and drawing hooks and let Paint run them, while
 * the skeleton and the firecracker are assembled shape by shape. Long weapons go through Pole,
 * which calls back with the origin at the shaft's end and x pointing along it. Light goes through
 * Aura, which draws nothing while Outlined paints its dark copies, so halos get no ink edge. Later
 * calls cover earlier ones, so their order is the layering.
 */
using Raylib_cs;
using static CardRealm.Desktop.Painters.Battle.FigureKit;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Battle;

/// <summary>Chapter 2, the tombs: 盗墓贼, 骷髅兵, 巫医, 爆竹精, 僵尸将军, 巫祝 and 白骨夫人.</summary>
internal static class EnemiesTomb
{
    public static void TombRobber(Sketch s) => new Person(0x2A2A34, 0x5A4A3A, 0xC9A07A)
    {
        Bulk = 0.9f,
        Hair = s =>
        {
            // A hood and a mask over the mouth.
            Ball(s, Person.HeadX - 4, Person.HeadY - 6, 29, 28, Rgb(0x1E1E26));
            // The opaque hood lies over the head area, so the face, mask and eyes are painted
            // again on top of it. The face is smaller and shifted to the right: about 22 units of
            // hood show behind it and only 2 in front, which makes the figure look right. Its
            // colour repeats the third Person argument.
            Head(s, Person.HeadX + 6, Person.HeadY + 2, 17, Rgb(0xC9A07A));
            s.RoundRect(Person.HeadX - 8, Person.HeadY + 6, 32, 14, 5, Rgb(0x3A3A46));
            Eyes(s, Person.HeadX + 6, Person.HeadY - 2, 11, 2.6f, Rgb(0x1A1010));
        },
        Back = s =>
        {
            // A sack of loot on the back.
            Ball(s, 64, 136, 28, 32, Rgb(0x8A7250));
            s.Line(50, 108, 78, 112, 4, Rgb(0x5A4A30));
            Ornament.Specks(s, 3, 17, 52, 120, 20, 20, 2.5f, Rgb(0xFFD84A));
        },
        Weapon = (s, x, y) =>
        {
            // A lantern with a green flame.
            s.Line(x, y, x + 6, y + 26, 2, Rgb(0x3A2A1A));
            s.RoundRect(x - 6, y + 26, 24, 28, 5, Rgb(0x5A4A2A));
            // The glow and the flame share the centre of the lantern box, (x + 6, y + 40). The
            // glow comes first so that the flame stays bright.
            Aura(s, x + 6, y + 40, 22, 22, Rgb(0x8AFF7A, 150), Rgb(0x8AFF7A, 0), 24);
            Oval(s, x + 6, y + 40, 6, 8, Rgb(0xD8FFC8));
        },
    }.Paint(s);

    public static void Skeleton(Sketch s)
    {
        var bone = Rgb(0xE8E2CC);
        var shade = Rgb(0xB8B29C);
        s.Push(0, 0);
        // Legs and spine.
        Limb(s, 88, 150, 82, 244, 8, shade);
        Limb(s, 112, 150, 118, 244, 8, bone);
        Oval(s, 80, 244, 12, 5, shade);
        Oval(s, 120, 244, 12, 5, bone);
        Ball(s, 100, 152, 22, 10, bone);
        s.Rect(97, 92, 6, 60, bone);
        // Each rib band is 4 thick and 10 lower than the last, with radii narrowing by 1: from 16
        // and 20 at y = 110 to 13 and 17 at y = 140.
        for (int i = 0; i < 4; i++) s.Arc(100, 110 + i * 10, 16 - i, 20 - i, 200, 340, bone, bone, 14);
        // Shield arm and spear arm.
        Limb(s, 80, 100, 66, 148, 7, shade);
        s.RoundRect(40, 110, 40, 64, 10, Rgb(0x6A4A2A), Rgb(0x3A2A1A));
        s.RoundBorder(40, 110, 40, 64, 10, 4, Rgb(0x8A8E92));
        Oval(s, 60, 142, 7, 7, Rgb(0x8A8E92));
        // Pole starts its shaft at -0.25 of the length and draws 1.1 of it, so it ends at 0.85,
        // just where the head is placed. With 210 that is from -52.5 to 178.5, which puts the
        // spear head near (181, 60). The arm is painted afterwards so that it lies over the shaft.
        Pole(s, 150, 236, -80, 210, Rgb(0x5A3A1E), h => SpearHead(h, Rgb(0x9AA2A8)));
        Limb(s, 120, 100, 148, 140, 7, bone);
        // Skull in a rusty helmet.
        Ball(s, 104, 70, 24, 25, bone);
        Oval(s, 96, 70, 7, 8, Rgb(0x1A1414));
        Oval(s, 114, 70, 7, 8, Rgb(0x1A1414));
        // The red pupils are plain ovals rather than GlowEyes, so they have no halo and are also
        // part of the dark outline copies.
        Oval(s, 96, 70, 2.5f, 2.5f, Rgb(0xFF5A3A));
        Oval(s, 114, 70, 2.5f, 2.5f, Rgb(0xFF5A3A));
        for (int i = 0; i < 5; i++) s.Rect(95 + i * 5, 86, 3, 7, bone);
        // The helmet band covers the top of the skull and peaks at y = 36. The spike's base at 38
        // overlaps it by 2, so no gap opens between them.
        s.Arc(104, 66, 22, 30, 180, 360, Rgb(0x8A5A3A), Rgb(0x6A4A2A), 20);
        Tri(s, Rgb(0x8A5A3A), 100, 38, 108, 38, 104, 24);
        s.Pop();
    }

    public static void WitchDoctor(Sketch s) => new Person(0x4A6A3A, 0xC9772A, 0x8A6A4A)
    {
        Bulk = 0.95f,
        Hair = s =>
        {
            for (int i = 0; i < 5; i++)
            {
                // The angles run from -150 to -30 in steps of 30, which fans the feathers over the
                // top of the head with the middle one upright.
                float a = -150 + i * 30;
                s.Push(Person.HeadX, Person.HeadY - 10, a);
                // Each feather lies along the turned x axis, from 18 to 54 units out from the
                // pivot. The u suffix makes the whole choice a uint; with two plain literals it
                // would be a non-constant int, which C# does not convert to uint implicitly.
                Oval(s, 36, 0, 18, 5, Rgb(i % 2 == 0 ? 0xE0413A : 0x3AB0C9u));
                s.Pop();
            }
            // A painted wooden mask.
            s.RoundRect(Person.HeadX - 18, Person.HeadY - 26, 42, 52, 14, Rgb(0xD8A85A), Rgb(0x9A6A2A));
            Oval(s, Person.HeadX - 2, Person.HeadY - 6, 6, 4, Rgb(0x1A1010));
            Oval(s, Person.HeadX + 14, Person.HeadY - 6, 6, 4, Rgb(0x1A1010));
            s.Rect(Person.HeadX - 4, Person.HeadY + 10, 22, 5, Rgb(0xE0413A));
            s.Rect(Person.HeadX + 3, Person.HeadY - 22, 3, 14, Rgb(0xE0413A));
        },
        Weapon = (s, x, y) =>
        {
            // The pole's origin is 60 below the point Person supplies, so the shaft passes close
            // to that point on its way up.
            Pole(s, x, y + 60, -88, 150, Rgb(0x6A4A2A), h =>
            {
                Ball(h, 10, 0, 12, 10, Rgb(0xE8B040));
                Ball(h, 30, 0, 16, 14, Rgb(0xE8B040));
                h.Rect(18, -3, 6, 6, Rgb(0xA8312A));
            });
            // This glow is placed in the outer frame, not in the pole's, so its offset must be
            // adjusted by hand if the staff's length or angle changes.
            Aura(s, x + 4, y - 80, 26, 26, Rgb(0x8AFF7A, 110), Rgb(0x8AFF7A, 0), 24);
        },
    }.Paint(s);

    /// <summary>
    /// The origin is moved to the ground under the body, so heights are negative: the body spans
    /// -176 to -36.
    /// </summary>
    public static void Firecracker(Sketch s)
    {
        s.Push(100, 246);
        Limb(s, -22, -40, -30, -4, 10, Rgb(0x6A1A14));
        Limb(s, 22, -40, 30, -4, 10, Rgb(0x6A1A14));
        s.RoundRect(-46, -176, 92, 140, 18, Rgb(0xE8412E), Rgb(0x9A1E16));
        s.Rect(-46, -164, 92, 7, Rgb(0xE8C15A));
        s.Rect(-46, -62, 92, 7, Rgb(0xE8C15A));
        s.Rect(-30, -176, 12, 140, Rgb(0xFFFFFF, 40));
        // An angry face above its name-sign, the character for bursting.
        Eyes(s, -14, -140, 26, 4.5f, Rgb(0x1A1010));
        s.Arc(0, -116, 9, 12, 200, 340, Rgb(0x1A1010), Rgb(0x1A1010), 10);
        s.RoundRect(-20, -106, 40, 38, 5, Rgb(0xF6D86A), Rgb(0xD8A83A));
        // Enemies are drawn mirrored, so the sign is painted mirrored to read right in the fight.
        s.Push(0, -87);
        // The flip comes after the origin has moved to the middle of the sign plate (-106 to -68,
        // so -87). That turns the character in place instead of throwing it across the body. The
        // Pop restores the frame before the arms are drawn.
        Rlgl.Scalef(-1, 1, 1);
        // Words halves the 30 as an integer and draws at double scale, so use even sizes: 31 would
        // also come out as 30.
        Words(s, "爆", 30, 0, 0, Rgb(0xA8190E));
        s.Pop();
        Limb(s, -46, -110, -70, -90, 9, Rgb(0xC9301E));
        Limb(s, 46, -110, 72, -130, 9, Rgb(0xC9301E));
        // The fuse and its spark.
        s.Curve(new(0, -176), new(10, -200), new(-6, -214), 4, Rgb(0x3A2A1A));
        Aura(s, -6, -216, 20, 20, Rgb(0xFFD84A, 200), Rgb(0xFF6A1A, 0), 24);
        MapStar(s, -6, -216);
        s.Pop();
    }

    public static void Jiangshi(Sketch s) => new Person(0x3A2A5A, 0xC9A24E, 0x9AB0A0)
    {
        Bulk = 1.15f,
        Angry = false,
        Hair = s =>
        {
            // The official's hat with its red finial, and the yellow talisman.
            s.RoundRect(Person.HeadX - 28, Person.HeadY - 30, 56, 20, 8, Rgb(0x1E1A26));
            s.Rect(Person.HeadX - 34, Person.HeadY - 14, 68, 7, Rgb(0x1E1A26));
            Ball(s, Person.HeadX, Person.HeadY - 34, 7, 7, Rgb(0xC8322E));
            // The talisman starts at HeadY - 12, inside the hat's brim, and is painted after it,
            // so it seems to hang from the hat.
            s.Rect(Person.HeadX + 2, Person.HeadY - 12, 16, 40, Rgb(0xF2D25A));
            s.Line(Person.HeadX + 10, Person.HeadY - 8, Person.HeadX + 10, Person.HeadY + 22, 2, Rgb(0xC8322E));
            s.Line(Person.HeadX + 5, Person.HeadY + 2, Person.HeadX + 15, Person.HeadY + 2, 2, Rgb(0xC8322E));
            s.Line(Person.HeadX + 5, Person.HeadY + 12, Person.HeadX + 15, Person.HeadY + 12, 2, Rgb(0xC8322E));
        },
        Back = s =>
        {
            // Both arms held straight out.
            Limb(s, 110, 116, 178, 118, 16, Rgb(0x3A2A5A));
            // This second arm is a darker shade of the sleeve and overlaps the first. Sleeve and
            // hand colours repeat the first and third Person arguments, so recolouring the figure
            // means changing them here too.
            Limb(s, 100, 124, 176, 130, 16, Rgb(0x2E2248));
            Oval(s, 186, 118, 9, 7, Rgb(0x9AB0A0));
            Oval(s, 184, 131, 9, 7, Rgb(0x8AA090));
        },
        Face = s => s.Rect(88, 128, 24, 24, Rgb(0xC9A24E)), // the rank badge
    }.Paint(s);

    public static void Shaman(Sketch s) => new Person(0x6A1E2E, 0xE8C15A, 0xD8B08A)
    {
        Hair = s =>
        {
            Poly(s, Rgb(0x1E1A1A), Person.HeadX - 22, Person.HeadY - 14, Person.HeadX + 22, Person.HeadY - 14, Person.HeadX + 8, Person.HeadY - 70, Person.HeadX - 8, Person.HeadY - 70);
            s.Rect(Person.HeadX - 24, Person.HeadY - 18, 48, 6, Rgb(0xE8C15A));
            for (int i = 0; i < 4; i++) Ball(s, Person.HeadX - 18 + i * 12, Person.HeadY - 8, 3.5f, 3.5f, Rgb(0xE8C15A));
            Aura(s, Person.HeadX, Person.HeadY - 70, 16, 16, Rgb(0xC86AFF, 160), Rgb(0xC86AFF, 0), 20);
        },
        Face = s =>
        {
            s.Rect(Person.HeadX - 2, Person.HeadY + 4, 26, 3, Rgb(0xC8322E));
            s.Rect(Person.HeadX - 2, Person.HeadY - 12, 26, 3, Rgb(0xC8322E));
        },
        Weapon = (s, x, y) =>
        {
            // A ritual drum on a handle.
            s.Line(x, y, x + 10, y - 26, 4, Rgb(0x5A3A1E));
            Ball(s, x + 18, y - 46, 22, 22, Rgb(0xE8D8B0));
            // The rim straddles the drum's edge, with radii 19 to 23 around a skin of 22. The
            // handle ends about 21.5 from the centre, just inside that edge, so the two join.
            s.Ring(x + 18, y - 46, 19, 23, Rgb(0xA8231E));
            Tri(s, Rgb(0xA8231E), x + 12, y - 52, x + 24, y - 52, x + 18, y - 38);
        },
    }.Paint(s);

    public static void BoneLady(Sketch s) => new Person(0xECE8F2, 0x8A9AC9, 0xF4EEF2)
    {
        Bulk = 1.05f,
        Angry = false,
        Eye = 0x5A1E3A,
        Back = s =>
        {
            Aura(s, 100, 140, 110, 120, Rgb(0xB8C8FF, 70), Rgb(0xB8C8FF, 0), 40);
            Poly(s, Rgb(0x141018), 72, 60, 128, 60, 150, 220, 48, 226);
            // The skulls lie at (40, 230), (100, 216) and (160, 230); the odd index raises the
            // middle one by 14.
            for (int i = 0; i < 3; i++) Skull(s, 40 + i * 60, 230 - (i % 2) * 14, 11);
        },
        Hair = s =>
        {
            Person.Cap(s, Rgb(0x141018));
            Poly(s, Rgb(0x141018), Person.HeadX - 26, Person.HeadY, Person.HeadX - 12, Person.HeadY + 10, Person.HeadX - 20, Person.HeadY + 70, Person.HeadX - 34, Person.HeadY + 60);
            // A crown of bones.
            for (int i = 0; i < 5; i++) Tri(s, Rgb(0xF0EAD8), Person.HeadX - 24 + i * 11, Person.HeadY - 22, Person.HeadX - 18 + i * 11, Person.HeadY - 46 - (i == 2 ? 10 : 0), Person.HeadX - 12 + i * 11, Person.HeadY - 22);
            Oval(s, Person.HeadX + 14, Person.HeadY + 14, 4, 2.5f, Rgb(0xA8233A));
        },
        Face = s => Skull(s, 100, 152, 9),
        Weapon = (s, x, y) => Pole(s, x, y + 70, -86, 160, Rgb(0xE8E2CC), h =>
        {
            Skull(h, 14, 0, 14);
            // Drawn inside the pole's callback, so the glow stays centred on the skull whatever
            // the staff's length or angle.
            Aura(h, 14, 0, 30, 30, Rgb(0x9AB8FF, 120), Rgb(0x9AB8FF, 0), 24);
        }),
    }.Paint(s);

    /// <summary>
    /// Every offset is a fraction of r, so one shape serves several sizes. With r = 14 the sockets
    /// sit 5.3 to each side, and the tooth bar is 11.2 wide, from 7.7 to 11.9 below the centre.
    /// </summary>
    public static void Skull(Sketch s, float x, float y, float r)
    {
        Ball(s, x, y, r, r, Rgb(0xF0EAD8));
        Oval(s, x - r * 0.38f, y - r * 0.05f, r * 0.26f, r * 0.3f, Rgb(0x1A1414));
        Oval(s, x + r * 0.38f, y - r * 0.05f, r * 0.26f, r * 0.3f, Rgb(0x1A1414));
        s.Rect(x - r * 0.4f, y + r * 0.55f, r * 0.8f, r * 0.3f, Rgb(0xD8D0B8));
    }

    private static void MapStar(Sketch s, float x, float y) => Map.MapNodes.Star(s, x, y, 9, 3, 4, Rgb(0xFFFFFF));
}
