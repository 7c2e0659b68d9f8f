/*
 * Paints card emblems, one method for each, out of simple shapes and the shared glyphs, with
 * coordinates written as offsets from X and Y. Later shapes cover earlier ones, so the order of
 * calls within a method is part of the picture. Tilted parts are drawn around a local origin
 * between Push and Pop, which must stay paired or the shapes after them would be moved and turned
 * too. The helpers at the end take their own centre and size, so emblems can place them freely.
 */
using Raylib_cs;
using static CardRealm.Desktop.Painters.Battle.FigureKit;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Battle;

internal static partial class CardEmblems
{
    private static void Foresight(Sketch s)
    {
        // An umbrella over a stack of cards.
        MiniCard(s, X - 8, Y + 14, -8);
        MiniCard(s, X + 8, Y + 14, 8);
        // Angles run clockwise from the right because y grows downwards, so 180 to 360 is the
        // upper half.
        s.Arc(X, Y - 4, 0, 36, 180, 360, Rgb(0xC8322E), Rgb(0xE85A3A), 24);
        // Four scallops of radius 9, set 18 apart, span X - 36 to X + 36, exactly the width of the
        // dome.
        for (int i = 0; i < 4; i++) s.Arc(X - 27 + i * 18, Y - 4, 6, 9, 0, 180, Rgb(0xC8322E), Rgb(0xC8322E), 10);
        s.Rect(X - 1.5f, Y - 40, 3, 44, Rgb(0x5A3A1E));
        for (int i = 0; i < 4; i++) s.Line(X - 50 + i * 30, Y - 40 + i * 3, X - 56 + i * 30, Y - 26 + i * 3, 2, Rgb(0xB8E0FF, 200));
    }

    private static void Tempered(Sketch s)
    {
        // The anvil's three pieces meet without gaps: Y - 2 to Y + 8, on to Y + 22, then to Y +
        // 34.
        s.RoundRect(X - 30, Y + 8, 60, 14, 3, Rgb(0x5A5E66));
        Poly(s, Rgb(0x7A7E86), X - 40, Y + 8, X + 36, Y + 8, X + 24, Y - 2, X - 26, Y - 2);
        s.Rect(X - 14, Y + 22, 28, 12, Rgb(0x4A4E56));
        Ornament.Specks(s, 10, 33, X - 30, Y - 34, 60, 30, 2.5f, Rgb(0xFFD84A));
        // Turns handle and head together; the head reaches down to -26, over the handle's top at
        // -30, so they stay joined.
        s.Push(X + 14, Y - 10, -35);
        s.Rect(-4, -30, 8, 34, Rgb(0x8A5A2A));
        s.RoundRect(-16, -42, 32, 16, 3, Rgb(0xA8ACB4), Rgb(0x6A6E76));
        s.Pop();
    }

    private static void StumpWait(Sketch s)
    {
        s.RoundRect(X - 34, Y + 2, 40, 30, 4, Rgb(0x8A5A2A), Rgb(0x5A3A1A));
        // The cut face has the trunk's width, X - 34 to X + 6, and hides its straight top edge;
        // the growth ring has to come after it.
        Oval(s, X - 14, Y + 2, 20, 6, Rgb(0xD8B07A));
        s.Ring(X - 14, Y + 2, 8, 10, Rgb(0x8A5A2A));
        // The rabbit.
        Ball(s, X + 24, Y + 18, 16, 13, Rgb(0xF4F0EA));
        Ball(s, X + 36, Y + 4, 10, 9, Rgb(0xF4F0EA));
        Oval(s, X + 34, Y - 14, 3.5f, 11, Rgb(0xF4F0EA));
        Oval(s, X + 40, Y - 12, 3.5f, 11, Rgb(0xF4F0EA));
        Oval(s, X + 40, Y + 2, 1.8f, 1.8f, Rgb(0xC8322E));
    }

    private static void Hammer(Sketch s)
    {
        // The six-argument Burst, a helper below, is drawn first so that the hammer lies over the
        // sparks.
        Burst(s, X - 2, Y + 24, 22, 8, Rgb(0xFFB03A));
        s.Push(X, Y, -30);
        s.Rect(-4, -8, 8, 50, Rgb(0x8A5A2A));
        s.RoundRect(-28, -34, 56, 28, 5, Rgb(0xB8BCC4), Rgb(0x6A6E76));
        // The band lies within the head, which spans -34 to -6, so it must be drawn after it.
        s.Rect(-28, -26, 56, 4, Rgb(0xE8C15A));
        s.Pop();
    }

    private static void Disarm(Sketch s)
    {
        Glyphs.Sword(s, X + 14, Y - 8, 30, 200, Rgb(0xB8C0C8));
        s.Line(X - 2, Y - 2, X + 6, Y + 10, 3, Ink);
        Glyphs.Fist(s, X - 24, Y + 10, 18, Rgb(0xF6D0A8));
        s.Arc(X + 10, Y - 4, 30, 34, 250, 330, Rgb(0xFFFFFF), Rgb(0xFFFFFF), 14);
    }

    private static void AttackDefend(Sketch s)
    {
        Glyphs.Sword(s, X, Y, 42, -135, Steel);
        // Drawn second, so the shield covers the middle of the sword.
        Glyphs.Shield(s, X - 4, Y + 4, 26, Rgb(0x5A9AE8), Rgb(0xE8F2FF));
    }

    private static void LightningBlade(Sketch s)
    {
        s.Glow(X, Y, 44, 40, Rgb(0x9AD8FF, 110), Rgb(0x9AD8FF, 0), 32);
        Poly(s, Rgb(0xFFF27A), X + 6, Y - 40, X - 18, Y + 2, X - 2, Y + 2, X - 10, Y + 40, X + 20, Y - 8, X + 4, Y - 8);
        Glyphs.Sword(s, X + 4, Y + 6, 34, -20, Steel);
    }

    private static void Sweep(Sketch s)
    {
        // Both arcs share a centre 40 below Y, which makes them wide and shallow: the outer one
        // peaks at Y - 22. The radii leave a gap of 6 between them.
        s.Arc(X, Y + 40, 52, 62, 200, 340, Rgb(0xFFFFFF, 0), Rgb(0xFFFFFF), 30);
        s.Arc(X, Y + 40, 40, 46, 210, 330, Rgb(0xFFE08A, 0), Rgb(0xFFE08A), 30);
        Glyphs.Sword(s, X + 42, Y - 6, 30, -10, Steel);
    }

    private static void Knives(Sketch s)
    {
        for (int i = 0; i < 5; i++)
        {
            // The angles fan out as -60, -32, -4, 24 and 52, while i % 2 puts the knives by turns
            // at Y - 14 and Y + 10.
            float a = -60 + i * 28;
            Glyphs.Sword(s, X - 20 + i * 11, Y - 14 + (i % 2) * 24, 15, a, Steel);
            s.Line(X - 40 + i * 11, Y - 14 + (i % 2) * 24, X - 30 + i * 11, Y - 14 + (i % 2) * 24, 1.5f, Rgb(0xFFFFFF, 120));
        }
    }

    private static void HeadBlow(Sketch s)
    {
        s.Push(X + 6, Y - 8, -55);
        s.RoundRect(-5, -30, 10, 62, 4, Rgb(0xA8683A), Rgb(0x6A3A1A));
        s.Pop();
        // The stars stand at X - 26, X - 4 and X + 18, the middle one 8 higher.
        for (int i = 0; i < 3; i++) Map.MapNodes.Star(s, X - 26 + i * 22, Y + 20 - (i % 2) * 8, 7, 3, 5, Gold);
    }

    private static void ToothForTooth(Sketch s)
    {
        s.Arc(X, Y - 10, 24, 34, 0, 180, Rgb(0xC8322E), Rgb(0xC8322E), 20);
        s.Arc(X, Y + 14, 24, 34, 180, 360, Rgb(0xC8322E), Rgb(0xC8322E), 20);
        // The upper teeth point down to Y + 6 and the lower ones up to Y - 2, so the rows
        // interlock by 8; the lower row is shifted 6 to the right.
        for (int i = 0; i < 4; i++)
        {
            Tri(s, Rgb(0xFFFFFF), X - 26 + i * 14, Y - 8, X - 14 + i * 14, Y - 8, X - 20 + i * 14, Y + 6);
            Tri(s, Rgb(0xFFFFFF), X - 20 + i * 14, Y + 12, X - 8 + i * 14, Y + 12, X - 14 + i * 14, Y - 2);
        }
    }

    private static void Inspiration(Sketch s)
    {
        s.Glow(X, Y, 42, 42, Rgb(0xFFF2A0, 170), Rgb(0xFFF2A0, 0), 32);
        Map.MapNodes.Star(s, X, Y, 30, 8, 4, Rgb(0xFFFFFF));
        Map.MapNodes.Star(s, X + 30, Y - 20, 9, 3, 4, Rgb(0xFFF2A0));
        Map.MapNodes.Star(s, X - 30, Y + 18, 7, 2.5f, 4, Rgb(0xFFF2A0));
    }

    private static void Deter(Sketch s)
    {
        // A glaring eye that weakens every foe.
        Poly(s, Rgb(0xF6F0E0), X - 42, Y, X - 20, Y - 20, X + 20, Y - 20, X + 42, Y, X + 20, Y + 20, X - 20, Y + 20);
        // The iris radius of 17 stays inside the eye's half height of 20, leaving a rim of white
        // above and below.
        Ball(s, X, Y, 17, 17, Rgb(0xD87A1E));
        Oval(s, X, Y, 6, 14, Ink);
        s.Line(X - 40, Y - 28, X + 40, Y - 20, 4, Ink);
    }

    private static void Sacrifice(Sketch s)
    {
        Heart(s, X - 14, Y, 24, Rgb(0xC8322E));
        s.Line(X - 22, Y - 14, X - 8, Y + 2, 3, Ink);
        Glyphs.Sword(s, X + 12, Y, 40, -40, Steel);
        Oval(s, X - 18, Y + 30, 4, 6, Rgb(0xC8322E));
    }

    private static void LastStand(Sketch s)
    {
        // Outer radii of 18 on centres 40 apart leave gaps of 4 between the waves.
        for (int i = 0; i < 3; i++) s.Arc(X - 40 + i * 40, Y + 30, 12, 18, 180, 360, Rgb(0x7AC8FF), Rgb(0x7AC8FF), 14);
        Glyphs.Sword(s, X, Y - 4, 38, 90, Steel);
        // The third point is pulled in to X + 30 between two at X + 36, which cuts the notch in
        // the flag's end.
        Poly(s, Rgb(0xC8322E), X + 4, Y - 36, X + 36, Y - 30, X + 30, Y - 20, X + 36, Y - 10, X + 4, Y - 14);
    }

    private static void Burst(Sketch s)
    {
        // Painted from large to small, since each layer would hide the smaller ones. The argument
        // count selects the helper, so this is no recursion.
        Burst(s, X, Y, 42, 14, Rgb(0xFF8A3A));
        Burst(s, X, Y, 26, 10, Rgb(0xFFE08A));
        s.Circle(X, Y, 10, Rgb(0xFFFFFF));
    }

    private static void FlameBreath(Sketch s)
    {
        // The flames shrink from 16 to 10 as they move right and rise; the head is painted
        // afterwards, over the nearest.
        for (int i = 0; i < 4; i++) Glyphs.Flame(s, X + 10 + i * 10, Y + 4 - i * 3, 16 - i * 2, Rgb(0xFF6A1A, 230), Rgb(0xFFE08A));
        Ball(s, X - 28, Y, 20, 16, Rgb(0x2F8A4E));
        Tri(s, Rgb(0x2F8A4E), X - 22, Y - 12, X - 44, Y - 36, X - 30, Y - 10);
        Tri(s, Rgb(0xE8C15A), X - 14, Y + 4, X + 4, Y + 10, X - 12, Y + 14);
        Oval(s, X - 24, Y - 4, 3, 3, Rgb(0xFFE04A));
    }

    private static void Thorns(Sketch s)
    {
        // The spikes reach 40 and the shield only 28, so it hides their roots and leaves the tips
        // showing.
        Glyphs.Spikes(s, X, Y, 40, 12, Rgb(0xA8E8C8));
        Glyphs.Shield(s, X, Y, 28, Rgb(0x3A9A7A), Rgb(0xE8F6EE));
    }

    private static void Renew(Sketch s)
    {
        s.Arc(X, Y, 30, 36, -60, 200, Rgb(0x9AE8B0), Rgb(0x9AE8B0), 28);
        // The arrowhead sits on the arc's -60 degree end, about X + 16, Y - 29, so it must move if
        // the angle or radius does.
        Tri(s, Rgb(0x9AE8B0), X + 12, Y - 40, X + 26, Y - 22, X + 4, Y - 22);
        MiniCard(s, X, Y, 0);
    }

    private static void Fury(Sketch s)
    {
        Glyphs.Flame(s, X, Y - 2, 40, Rgb(0xE0413A), Rgb(0xFF9A3A));
        Glyphs.Fist(s, X, Y + 8, 18, Rgb(0xF6D0A8));
    }

    // ---- shared bits ----

    private static void Burst(Sketch s, float cx, float cy, float r, int points, Color c) =>
        Map.MapNodes.Star(s, cx, cy, r, r * 0.55f, points, c);

    private static void MiniCard(Sketch s, float cx, float cy, float deg)
    {
        // With the origin at the card's centre, deg tilts it about its middle. The face is inset
        // by 3 on each side.
        s.Push(cx, cy, deg);
        s.RoundRect(-13, -18, 26, 36, 3, Rgb(0xE8D8B0));
        s.RoundRect(-10, -15, 20, 30, 2, Rgb(0x8E2A1E), Rgb(0x5A1A12));
        s.Diamond(0, 0, 5, 7, Rgb(0xE8C15A));
        s.Pop();
    }

    private static void Silhouette(Sketch s, float cx, float cy, float k, Color c)
    {
        // Each offset is multiplied by k, so the figure scales about (cx, cy): with k = 1 it runs
        // from cy - 36 to cy + 30.
        Oval(s, cx, cy - 26 * k, 9 * k, 10 * k, c);
        Poly(s, c, cx - 12 * k, cy - 14 * k, cx + 12 * k, cy - 14 * k, cx + 18 * k, cy + 30 * k, cx - 18 * k, cy + 30 * k);
    }

    private static void Heart(Sketch s, float cx, float cy, float r, Color c)
    {
        // The two lobes overlap by 0.1 r in the middle, and the triangle closes them to a point.
        // For r = 24 the heart runs from 16.8 above cy to 24 below, so cy is not its middle.
        s.Circle(cx - r * 0.45f, cy - r * 0.2f, r * 0.5f, c);
        s.Circle(cx + r * 0.45f, cy - r * 0.2f, r * 0.5f, c);
        Tri(s, c, cx - r * 0.92f, cy, cx + r * 0.92f, cy, cx, cy + r);
    }
}
