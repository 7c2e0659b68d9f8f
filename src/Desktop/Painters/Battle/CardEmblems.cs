/*
 * Registers the card emblems and holds part of their painters. Register pairs a fixed list of
 * methods with numbered keys and wraps each in the same setup: shift the origin, lay a shadow,
 * paint, restore. The painters draw about the point (X, Y) in literal units, so the wrapper alone
 * fits them to the picture's real size. They keep no state, and what they draw later covers what
 * they drew before.
 */
using Raylib_cs;
using static CardRealm.Desktop.Painters.Battle.FigureKit;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Battle;

/// <summary>
/// The 32 card pictures "card/ui_card_1" … "card/ui_card_32", one emblem each that says what the card
/// does (card n is base card n − 1). They lie on the type-coloured well, so they are drawn bright,
/// centred in 140 × 96, with a soft shadow.
/// </summary>
internal static partial class CardEmblems
{
    private const float X = 70, Y = 50;
    private static readonly Color Steel = Rgb(0xE6EEF5);
    private static readonly Color Gold = Rgb(0xF2C24A);
    private static readonly Color Ink = Rgb(0x1A1010);

    public static void Register(PictureRegistry r)
    {
        // The order is the numbering: index 0, Strike, becomes "card/ui_card_1". Inserting or
        // moving an entry gives every card between the old and new place another picture.
        Action<Sketch>[] emblems =
        [
            Strike, Defend, Bash, Stratagem, ShieldBash, FollowThrough, ShadowClone, DoubleStrike,
            CutWrist, ReturnSpear, PerfectStrike, SplitStrike, Foresight, Tempered, StumpWait, Hammer,
            Disarm, AttackDefend, LightningBlade, Sweep, Knives, HeadBlow, ToothForTooth, Inspiration,
            Deter, Sacrifice, LastStand, Burst, FlameBreath, Thorns, Renew, Fury,
        ];
        for (int i = 0; i < emblems.Length; i++)
        {
            // A local of the loop body, so each lambda keeps its own painter. The lambdas run
            // later, when a captured i would already be 32, past the end of the array.
            var paint = emblems[i];
            r.Add("card/ui_card_" + (i + 1), s =>
            {
                // Moves (X, Y) onto the middle of the picture: at 140 × 96 the shift is (0, −2),
                // since half the height is 48 and Y is 50.
                s.Push(s.Width / 2 - X, s.Height / 2 - Y);
                s.Glow(X, Y + 30, 48, 10, Rgb(0x000000, 90), Rgb(0x000000, 0), 24);
                paint(s);
                s.Pop();
            });
        }
    }

    /// <summary>
    /// A band 7 units thick that runs from c without alpha to full c, so the stroke fades instead
    /// of ending hard.
    /// </summary>
    private static void Slash(Sketch s, float cx, float cy, float r, float a0, float a1, Color c) =>
        s.Arc(cx, cy, r, r + 7, a0, a1, WithAlpha(c, 0), c, 24);

    private static void Strike(Sketch s)
    {
        Slash(s, X - 6, Y + 10, 34, 190, 320, Rgb(0xFFFFFF));
        Glyphs.Sword(s, X + 4, Y, 40, -40, Steel);
    }

    private static void Defend(Sketch s) => Glyphs.Shield(s, X, Y, 36, Rgb(0x5A9AE8), Rgb(0xE8F2FF));

    private static void Bash(Sketch s)
    {
        // The burst comes first so that the fist covers its middle.
        Burst(s, X + 14, Y + 4, 30, 10, Rgb(0xFFB03A));
        Glyphs.Fist(s, X - 8, Y, 26, Rgb(0xF6D0A8));
        s.Line(X + 22, Y - 14, X + 30, Y + 2, 3, Ink);
        s.Line(X + 30, Y + 2, X + 24, Y + 16, 3, Ink);
    }

    private static void Stratagem(Sketch s)
    {
        // Gives x of 54, 70 and 86 with angles −108, −90 and −72, a fan. The bar drawn next lies
        // over the blades.
        for (int i = -1; i <= 1; i++) Glyphs.Sword(s, X + i * 16, Y + 6, 38, -90 + i * 18, Steel);
        s.RoundRect(X - 30, Y + 20, 60, 12, 4, Rgb(0xE8D8B0), Rgb(0xB89A62));
    }

    private static void ShieldBash(Sketch s)
    {
        Burst(s, X + 24, Y, 26, 9, Rgb(0xFFE08A));
        Glyphs.Shield(s, X - 6, Y, 32, Rgb(0x5A9AE8), Rgb(0xE8F2FF));
        // Speed lines with a common left end, 18, 14 and 10 long.
        for (int i = 0; i < 3; i++) s.Rect(X - 54, Y - 14 + i * 12, 18 - i * 4, 3, Rgb(0xFFFFFF, 180));
    }

    private static void FollowThrough(Sketch s)
    {
        Slash(s, X, Y + 18, 36, 180, 360, Rgb(0xFFFFFF));
        Glyphs.Sword(s, X + 20, Y - 4, 34, -20, Steel);
        MiniCard(s, X - 34, Y - 6, -12);
    }

    private static void ShadowClone(Sketch s)
    {
        // Counts down so that the bright, full-size figure (i = 0) is painted last, in front.
        // Those behind get 0.84 with alpha 80, then 0.92 with alpha 140.
        for (int i = 2; i >= 0; i--)
            Silhouette(s, X - 24 + i * 24, Y + 4, 1 - i * 0.08f, i == 0 ? Rgb(0xF6F0FF) : Rgb(0xB8A8E8, (byte)(200 - i * 60)));
    }

    private static void DoubleStrike(Sketch s)
    {
        Glyphs.Sword(s, X - 12, Y, 36, -50, Steel);
        Glyphs.Sword(s, X + 12, Y, 36, -50, Steel);
        Slash(s, X, Y + 6, 30, 200, 300, Rgb(0xFFFFFF));
    }

    private static void CutWrist(Sketch s)
    {
        Glyphs.Shield(s, X - 14, Y + 2, 30, Rgb(0x5A9AE8), Rgb(0xE8F2FF));
        MiniCard(s, X + 26, Y, 14);
        Glyphs.Flame(s, X + 26, Y + 4, 14, Rgb(0xFF6A1A), Rgb(0xFFE08A));
    }

    private static void ReturnSpear(Sketch s)
    {
        Pole(s, X - 44, Y + 22, -25, 80, Rgb(0x8A5A2A), h => SpearHead(h, Steel));
        s.Arc(X - 4, Y + 4, 26, 32, 200, 340, Rgb(0xFFE08A), Rgb(0xFFE08A), 20);
        // Sits at the left end of the arc, turning it into an arrow that points back.
        Tri(s, Rgb(0xFFE08A), X - 38, Y + 2, X - 26, Y - 8, X - 26, Y + 10);
    }

    private static void PerfectStrike(Sketch s)
    {
        Burst(s, X, Y, 40, 12, Rgb(0xFFE08A, 200));
        Glyphs.Sword(s, X, Y + 2, 42, -90, Steel);
        Map.MapNodes.Star(s, X + 26, Y - 22, 10, 4, 5, Gold);
    }

    private static void SplitStrike(Sketch s)
    {
        Glyphs.Sword(s, X - 10, Y, 36, -65, Steel);
        // The same steel at alpha 150, shorter and flatter, reads as the blade's split-off double.
        Glyphs.Sword(s, X + 18, Y + 4, 30, -25, Rgb(0xE6EEF5, 150));
        MiniCard(s, X + 34, Y + 14, 10);
    }
}
