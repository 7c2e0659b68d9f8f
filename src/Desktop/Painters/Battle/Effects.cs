/*
 * Registers the fight's one-shot animations, each as a painter with a function that tells how far
 * it may draw. A painter builds its whole frame from the animator's normalized time and keeps
 * nothing between frames. Most take centre and radius from Box, shape the motion with Ease and the
 * opacity with Fade or 1 − t, and draw through EffectKit and Glyphs. Scatter comes from hashes of
 * the loop index and a fixed salt rather than from a random generator. A painter that is made to
 * draw further out needs its reach checked as well.
 */
using CardRealm.Engine;
using Raylib_cs;
using static CardRealm.Desktop.Painters.Battle.EffectKit;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Battle;

/// <summary>
/// The one-shot effects of the fight, drawn into their node's box by normalized time: a hit's
/// burst, the status effects' colours and signs (weak falls grey-green, vulnerable cracks orange,
/// strength rises red, block flashes a blue shield, healing rises green), the blast, the sweep of a
/// hit on every enemy, the piles' shuffle, a card burning away, and the stolen gold.
/// </summary>
internal static class Effects
{
    public static void Register(AnimationRegistry r)
    {
        // Lambdas adapt the painters that take a colour or direction. Several keys share one
        // painter: Twinkle serves three, Rune and Aura two each, so a change to one of these shows
        // in all its effects.
        r.Add("efx_hited", Hit, Near)
         .Add("efx_debuff1", (s, a) => Falling(s, a.NormalizedTime, Rgb(0x9AB88A)), Near)
         .Add("efx_debuff2", Vulnerable, Near)
         .Add("efx_debuff3", (s, a) => RisingArrows(s, a.NormalizedTime, Rgb(0xFF5A3A)), Near)
         .Add("efx_debuff4", Block, Near)
         .Add("efx_debuff5", (s, a) => Twinkle(s, a.NormalizedTime, Rgb(0xFFE08A)), Near)
         .Add("efx_debuff6", (s, a) => Rune(s, a.NormalizedTime, Rgb(0xC86AFF)), Near)
         .Add("efx_debuff7", Confuse, Near)
         .Add("efx_debuff8", Blast, Near)
         .Add("efx_debuff9", (s, a) => Aura(s, a.NormalizedTime, Rgb(0xFF6A2A)), Near)
         .Add("efx_debuff10", (s, a) => Twinkle(s, a.NormalizedTime, Rgb(0xC8E0FF)), Near)
         .Add("efx_debuff11", (s, a) => Twinkle(s, a.NormalizedTime, Rgb(0xF2C24A)), Near)
         .Add("efx_debuff11_1", (s, a) => Coins(s, a.NormalizedTime, rising: true), Near)
         .Add("efx_debuff11_2", (s, a) => Coins(s, a.NormalizedTime, rising: false), Near)
         .Add("efx_debuff12", (s, a) => Rune(s, a.NormalizedTime, Rgb(0xFFD86A)), Near)
         .Add("efx_debuff13", Entangle, Near)
         .Add("efx_debuff14", Heal, Near)
         .Add("efx_hit_all", Sweep, SweepReach)
         .Add("efx_card_goto1", (s, a) => Shuffle(s, a.NormalizedTime, outward: true), Near)
         .Add("efx_card_goto2", (s, a) => Shuffle(s, a.NormalizedTime, outward: false), Near)
         .Add("efx_card_consume", Consume, Near)
         .Add("blood", Blood, Near)
         .Add("power", (s, a) => Aura(s, a.NormalizedTime, Rgb(0xFFD86A)), Near);
    }

    // Every effect but the sweep is drawn about its box's centre within 1.2 times the half of its
    // smaller side (an aura's glow, the sparks of a blast, blood as it falls), so a fifth of its
    // larger side and a few pixels for the lines' width hold it all.
    private static AnimationReach Near(System.Numerics.Vector2 size, Animator a) =>
        AnimationReach.Around(size, 0.2f * MathF.Max(size.X, size.Y) + 12);

    // The sweep's crescent and the glow behind it at this moment of its crossing: its arcs reach
    // 0.64 of the box's height above and below the middle, its glow 0.48 of the width behind it.
    private static AnimationReach SweepReach(System.Numerics.Vector2 size, Animator a)
    {
        // x must stay the same formula as in Sweep, or the reach drifts away from the drawing. On
        // the right the larger of the glow's edge (0.12 w) and the sparks' (0.45 h) counts. On the
        // left the glow's 0.48 w also covers the arcs and sparks in any box at least as wide as it
        // is tall.
        float w = size.X, h = size.Y, x = -w * 0.1f + w * 1.1f * Ease(a.NormalizedTime);
        float left = x - w * 0.48f, right = x + MathF.Max(w * 0.12f, h * 0.45f), pad = 8;
        // Starts 0.14 h above the box and is 1.28 h tall, which is 0.64 h either way from the
        // middle: the sine of 42° times the outer radius 0.95 h, rounded up.
        return new(new Raylib_cs.Rectangle(left - pad, -0.14f * h - pad, right - left + 2 * pad, 1.28f * h + 2 * pad));
    }

    /// <summary>
    /// The radius is half the smaller side, so shapes scaled by it stay round in an oblong box: 200
    /// × 120 gives (100, 60, 60).
    /// </summary>
    private static (float Cx, float Cy, float R) Box(Sketch s) => (s.Width / 2, s.Height / 2, MathF.Min(s.Width, s.Height) / 2);

    private static void Hit(Sketch s, Animator a)
    {
        var (cx, cy, r) = Box(s);
        // There is no fade-in: the hit is at full strength at t = 0 and f takes it to nothing at
        // 1. Past 1, f would be negative and the casts to byte would no longer give a usable
        // alpha.
        float t = a.NormalizedTime, f = 1 - t;
        s.Glow(cx, cy, r * (0.4f + 0.6f * Ease(t)), r * (0.4f + 0.6f * Ease(t)), Rgb(0xFFF2C8, (byte)(200 * f)), Rgb(0xFF8A3A, 0), 24);
        // The outer radius grows from 0.3 r to 0.8 r while the inner stays at 0.12 r, so the
        // spikes get sharper as they spread.
        Map.MapNodes.Star(s, cx, cy, r * (0.3f + 0.5f * Ease(t)), r * 0.12f, 6, Rgb(0xFFFFFF, (byte)(255 * f)));
        Sparks(s, cx, cy, r, t, 8, 3, Rgb(0xFFE08A, (byte)(255 * f)));
        s.Line(cx - r * 0.7f, cy - r * 0.5f, cx + r * 0.7f, cy + r * 0.5f, 4 * f + 1, Rgb(0xFFFFFF, (byte)(230 * f)));
    }

    private static void Falling(Sketch s, float t, Color c)
    {
        var (cx, cy, r) = Box(s);
        // With the default tail the effect is half visible at t = 0.05, full from 0.1 to 0.6 and
        // half again at 0.8.
        float a = Fade(t);
        s.Glow(cx, cy, r * 0.8f, r * 0.8f, WithAlpha(c, 0.35f * a), WithAlpha(c, 0), 24);
        for (int i = 0; i < 3; i++)
        {
            // Each column starts 0.15 r lower than the one to its left. The first goes from 0.5 r
            // above the centre to 0.4 r below it, quick at first and then slowing.
            float x = cx + (i - 1) * r * 0.58f, y = cy - r * 0.5f + r * (0.9f * Ease(t) + 0.15f * i);
            Arrow(s, x, y, r * 0.28f, up: false, WithAlpha(c, a));
        }
    }

    private static void RisingArrows(Sketch s, float t, Color c)
    {
        var (cx, cy, r) = Box(s);
        float a = Fade(t);
        s.Glow(cx, cy, r * 0.8f, r * 0.8f, WithAlpha(c, 0.35f * a), WithAlpha(c, 0), 24);
        for (int i = 0; i < 3; i++)
        {
            // The stagger is counted from the other end, 2 − i, so that the right arrow is again
            // the lowest although the motion is upward: it goes from 0.5 r below the centre to 0.4
            // r above.
            float x = cx + (i - 1) * r * 0.58f, y = cy + r * 0.5f - r * (0.9f * Ease(t) + 0.15f * (2 - i));
            Arrow(s, x, y, r * 0.28f, up: true, WithAlpha(c, a));
        }
    }

    private static void Vulnerable(Sketch s, Animator an)
    {
        var (cx, cy, r) = Box(s);
        float t = an.NormalizedTime, a = Fade(t);
        var c = Rgb(0xFF8A2A);
        Ring(s, cx, cy, r * (0.3f + 0.5f * Ease(t)), 5 * (1 - t) + 1, WithAlpha(c, a));
        // The shield breaks in two halves drifting apart.
        float gap = r * 0.25f * Ease(t);
        // Both pieces are complete shield shapes. At t = 0 they coincide and the second hides the
        // first, so they look like one shield until the gap and the opposite tilts, up to 10°
        // each, pull them apart.
        s.Push(cx - gap, cy, -10 * t);
        Glyphs.ShieldShape(s, 0, 0, r * 0.48f, WithAlpha(Rgb(0xF6E2C8), a));
        s.Pop();
        s.Push(cx + gap, cy, 10 * t);
        Glyphs.ShieldShape(s, 0, 0, r * 0.48f, WithAlpha(Rgb(0xE8C8A8), a));
        s.Pop();
        // The crack is drawn last, over both pieces, and its ends move with the gap.
        s.Line(cx - gap, cy - r * 0.48f, cx + gap * 0.2f, cy + r * 0.48f, 3, WithAlpha(Rgb(0x6A1E0A), a));
    }

    private static void Block(Sketch s, Animator an)
    {
        var (cx, cy, r) = Box(s);
        // The shield swells from 0.7 to full size by t = 0.4, passing 0.925 at t = 0.2. The Min is
        // needed because Ease is a parabola that falls again beyond 1.
        float t = an.NormalizedTime, a = Fade(t), k = 0.7f + 0.3f * Ease(MathF.Min(1, t * 2.5f));
        s.Glow(cx, cy, r * 0.9f, r * 0.9f, Rgb(0x7AB8FF, (byte)(110 * a)), Rgb(0x7AB8FF, 0), 24);
        Glyphs.ShieldShape(s, cx, cy, r * 0.7f * k, Rgb(0xDDEBFF, (byte)(230 * a)));
        Glyphs.ShieldShape(s, cx, cy + 1, r * 0.58f * k, Rgb(0x3A78C8, (byte)(230 * a)));
        // A glint sweeping across.
        float gx = cx - r * 0.5f + r * t;
        // Moves at constant speed from half a radius left of the centre to half a radius right of
        // it, leaning like a reflection.
        s.Line(gx - r * 0.15f, cy + r * 0.3f, gx + r * 0.15f, cy - r * 0.3f, 3, Rgb(0xFFFFFF, (byte)(200 * a)));
    }

    private static void Twinkle(Sketch s, float t, Color c)
    {
        var (cx, cy, r) = Box(s);
        float a = Fade(t);
        for (int i = 0; i < 5; i++)
        {
            // Centres the hash on zero before scaling: 0.75 puts the star 0.4 r right of the
            // middle.
            float x = cx + r * 0.8f * (Ornament.Hash(i, 61) - 0.5f) * 2, y = cy + r * 0.8f * (Ornament.Hash(i, 62) - 0.5f) * 2;
            // Staggers the stars: with a hash of 0 one runs from t = 0 to 2/3, with a hash of 1
            // from 1/3 to 1. The half sine swells and shrinks it, and the clamp holds it closed
            // outside its turn.
            float k = MathF.Sin(MathF.PI * Math.Clamp(t * 1.5f - Ornament.Hash(i, 63) * 0.5f, 0, 1));
            // The small constants keep both radii above zero while k is 0.
            Map.MapNodes.Star(s, x, y, r * 0.26f * k + 0.1f, r * 0.07f * k + 0.05f, 4, WithAlpha(c, a));
        }
    }

    private static void Rune(Sketch s, float t, Color c)
    {
        var (cx, cy, r) = Box(s);
        float a = Fade(t), k = 0.5f + 0.5f * Ease(t);
        // Everything up to Pop is placed about (0, 0) and turns together, a third of a turn over
        // the effect's life.
        s.Push(cx, cy, 120 * t);
        Ring(s, 0, 0, r * 0.7f * k, 3, WithAlpha(c, a));
        Ring(s, 0, 0, r * 0.5f * k, 2, WithAlpha(c, a * 0.7f));
        for (int i = 0; i < 6; i++)
        {
            float ang = MathF.Tau * i / 6;
            // Six diamonds, 60° apart, sit on the outer ring, so their distance must remain the
            // ring's own radius, 0.7 r k.
            s.Diamond(r * 0.7f * k * MathF.Cos(ang), r * 0.7f * k * MathF.Sin(ang), 5, 5, WithAlpha(Mix(c, Color.White, 0.5f), a));
        }
        s.Pop();
        // Comes after Pop because Rising places its dots by the sketch's width and height, and
        // they should climb straight up instead of turning with the rune.
        Rising(s, t, 8, 71, r * 0.05f + 1, c);
    }

    private static void Confuse(Sketch s, Animator an)
    {
        var (cx, cy, r) = Box(s);
        float t = an.NormalizedTime, a = Fade(t);
        for (int i = 0; i < 3; i++)
        {
            // Spirals a third of a turn apart travel 0.8 of a turn along a flat ellipse, 0.5 r by
            // 0.2 r, raised by 0.3 r, while each also spins once about itself.
            float ang = MathF.Tau * (i / 3f + t * 0.8f);
            s.Push(cx + r * 0.5f * MathF.Cos(ang), cy - r * 0.3f + r * 0.2f * MathF.Sin(ang), 360 * t);
            Glyphs.Spiral(s, 0, 0, r * 0.32f, 3, Rgb(0xFF9AD8, (byte)(255 * a)));
            s.Pop();
        }
    }

    private static void Blast(Sketch s, Animator an)
    {
        var (cx, cy, r) = Box(s);
        // Growth ends at t = 0.625. After that star, glow and ring keep their size and only fade,
        // while the sparks fly on.
        float t = an.NormalizedTime, f = 1 - t, e = Ease(MathF.Min(1, t * 1.6f));
        s.Glow(cx, cy, r * e, r * e, Rgb(0xFFF2C8, (byte)(255 * f)), Rgb(0xFF5A1A, (byte)(120 * f)), 32);
        Map.MapNodes.Star(s, cx, cy, r * 0.9f * e, r * 0.5f * e, 9, Rgb(0xFF8A2A, (byte)(200 * f)));
        Sparks(s, cx, cy, r * 1.1f, t, 12, 9, Rgb(0xFFD86A, (byte)(255 * f)), 4);
        Ring(s, cx, cy, r * e, 6 * f + 1, Rgb(0xFFFFFF, (byte)(180 * f)));
    }

    private static void Aura(Sketch s, float t, Color c)
    {
        var (cx, cy, r) = Box(s);
        float a = Fade(t);
        s.Glow(cx, cy + r * 0.2f, r * 0.8f, r, WithAlpha(c, 0.4f * a), WithAlpha(c, 0), 24);
        for (int i = 0; i < 5; i++)
        {
            // The hash shifts each flame's phase and the remainder sends it round again: t = 0.7
            // with a hash of 0.8 gives 0.1. Size and alpha fall with 1 − p, so a flame has faded
            // out at the top before it restarts below.
            float x = cx + (i - 2) * r * 0.3f, p = (t + Ornament.Hash(i, 81) * 0.5f) % 1;
            Glyphs.Flame(s, x, cy + r * 0.6f - r * 1.1f * p, r * 0.24f * (1 - p) + 1, WithAlpha(c, a * (1 - p)), WithAlpha(Mix(c, Color.White, 0.6f), a * (1 - p)));
        }
    }

    private static void Entangle(Sketch s, Animator an)
    {
        var (cx, cy, r) = Box(s);
        // The chains draw in from full distance to 0.55 of it by t = 0.5 and then hold.
        float t = an.NormalizedTime, a = Fade(t), k = 1 - 0.45f * Ease(MathF.Min(1, t * 2));
        var c = Rgb(0xB8C8A0, (byte)(255 * a));
        for (int i = 0; i < 4; i++)
        {
            // The extra eighth of a turn puts the four chains on the diagonals.
            float ang = MathF.Tau * i / 4 + MathF.PI / 4;
            Glyphs.Chain(s, cx + r * 0.6f * k * MathF.Cos(ang), cy + r * 0.6f * k * MathF.Sin(ang), r * 0.3f, c);
        }
        Ring(s, cx, cy, r * 0.5f * k, 3, WithAlpha(c, 0.6f));
    }

    private static void Heal(Sketch s, Animator an)
    {
        var (cx, cy, r) = Box(s);
        float t = an.NormalizedTime, a = Fade(t);
        s.Glow(cx, cy, r * 0.8f, r * 0.9f, Rgb(0x7AFF9A, (byte)(100 * a)), Rgb(0x7AFF9A, 0), 24);
        for (int i = 0; i < 4; i++)
        {
            // Runs faster than the effect and wraps, so a cross can start a second climb. Its
            // alpha reaches zero at the top, which hides the jump back down.
            float p = (t * 1.2f + Ornament.Hash(i, 91) * 0.4f) % 1;
            Plus(s, cx + (Ornament.Hash(i, 92) - 0.5f) * r * 1.2f, cy + r * 0.6f - r * 1.2f * p, r * 0.17f, Rgb(0xC8FFD0, (byte)(255 * a * (1 - p))));
        }
        Rising(s, t, 6, 93, r * 0.04f + 1, Rgb(0x9AFFB0));
    }

    private static void Sweep(Sketch s, Animator an)
    {
        // A crescent of light crossing the whole enemy line from left to right, its wake fading behind it.
        float w = s.Width, h = s.Height, t = an.NormalizedTime, f = Fade(t, 0.5f);
        // The front starts a tenth of the width left of the box and ends at its right edge.
        // SweepReach repeats this formula, so change both.
        float x = -w * 0.1f + w * 1.1f * Ease(t);
        s.Glow(x - w * 0.18f, h / 2, w * 0.3f, h * 0.34f, Rgb(0xFFF2C8, (byte)(120 * f)), Rgb(0xFFD86A, 0), 32);
        // The arc's centre lies 0.9 h behind x, which puts the middle of the band from 0.06 h
        // behind x to 0.05 h ahead of it. The next arc's outer edge trails by 0.22 h, or 44 for a
        // height of 200.
        s.Arc(x - h * 0.9f, h / 2, h * 0.84f, h * 0.95f, -42, 42, Rgb(0xFFFFFF, (byte)(250 * f)), Rgb(0xFFD86A, (byte)(220 * f)), 20);
        s.Arc(x - h * 0.98f, h / 2, h * 0.7f, h * 0.76f, -36, 36, Rgb(0xFFB03A, (byte)(220 * f)), Rgb(0xFFE08A, (byte)(160 * f)), 20);
        Sparks(s, x, h / 2, h * 0.45f, t, 6, 121, Rgb(0xFFF2C8, (byte)(230 * f)));
    }

    private static void Shuffle(Sketch s, float t, bool outward)
    {
        var (cx, cy, r) = Box(s);
        // Inward is the same motion with p reversed, so the cards gather at the centre. Fade and
        // spin still follow t and are not reversed.
        float p = outward ? t : 1 - t, a = Fade(t);
        Ring(s, cx, cy, r * (0.3f + 0.6f * p), 3, Rgb(0xFFE08A, (byte)(200 * a)));
        for (int i = 0; i < 5; i++)
        {
            float ang = MathF.Tau * i / 5 + t * 3;
            // 57.3 turns radians into degrees for Push, so each card keeps its angle to the circle
            // as it goes round. The cards have a fixed size, 12 × 16, whatever the box.
            s.Push(cx + r * 0.7f * p * MathF.Cos(ang), cy + r * 0.7f * p * MathF.Sin(ang), ang * 57.3f);
            s.RoundRect(-6, -8, 12, 16, 2, Rgb(0xE8D8B0, (byte)(255 * a)));
            s.RoundRect(-4, -6, 8, 12, 1, Rgb(0x8E2A1E, (byte)(255 * a)));
            s.Pop();
        }
    }

    private static void Consume(Sketch s, Animator an)
    {
        // Works from width and height instead of Box, so the fire fills a tall card as well as a
        // square one.
        float w = s.Width, h = s.Height, t = an.NormalizedTime, a = Fade(t, 0.5f);
        s.Glow(w / 2, h * 0.6f, w * 0.5f, h * 0.5f, Rgb(0xFF8A3A, (byte)(130 * a)), Rgb(0xFF8A3A, 0), 24);
        for (int i = 0; i < 7; i++)
        {
            // Staggered, wrapping climb from 0.9 to 0.2 of the height. Flames shrink to a radius
            // of 1 on the way, which makes the restart at the bottom hard to see.
            float p = (t * 1.4f + Ornament.Hash(i, 101) * 0.5f) % 1;
            float x = w * (0.15f + 0.7f * Ornament.Hash(i, 102));
            Glyphs.Flame(s, x, h * (0.9f - 0.7f * p), MathF.Min(w, h) * 0.12f * (1 - p) + 1, Rgb(0xFF6A1A, (byte)(230 * a)), Rgb(0xFFE08A, (byte)(230 * a)));
        }
        Rising(s, t, 10, 103, 2, Rgb(0x3A3030));
    }

    private static void Blood(Sketch s, Animator an)
    {
        var (cx, cy, r) = Box(s);
        float t = an.NormalizedTime, f = 1 - t, e = Ease(t);
        for (int i = 0; i < 9; i++)
        {
            // Angles between 198° and 342° have a negative sine, and y grows downward, so the
            // drops all leave upward.
            float ang = MathF.PI * (1.1f + 0.8f * Ornament.Hash(i, 111));
            float d = r * (0.2f + 0.8f * e) * (0.5f + 0.5f * Ornament.Hash(i, 112));
            // The squared term works as gravity: 0.2 r of fall at half time, 0.8 r at the end, so
            // the spray arcs over.
            float x = cx + d * MathF.Cos(ang), y = cy + d * MathF.Sin(ang) + r * 0.8f * t * t;
            float size = r * 0.08f * (0.6f + Ornament.Hash(i, 113)) * (1 - 0.5f * t);
            s.Glow(x, y, size, size * 1.2f, Rgb(0xD81E1E, (byte)(255 * f)), Rgb(0x8A0E0E, (byte)(200 * f)), 12);
        }
    }

    private static void Coins(Sketch s, float t, bool rising)
    {
        var (cx, cy, r) = Box(s);
        float a = Fade(t);
        for (int i = 0; i < 5; i++)
        {
            // Each coin starts 0.06 later than its left neighbour. The factor 1.3 makes up for
            // that: the last one begins at about t = 0.18 and still lands at 0.95.
            float p = Math.Clamp(t * 1.3f - i * 0.06f, 0, 1);
            // Rising coins slow down towards the top, from 0.4 r below the centre to 0.5 r above.
            // Falling ones gain speed with p², from 0.6 r above to 0.2 r below.
            float x = cx + (i - 2) * r * 0.34f, y = rising ? cy + r * 0.4f - r * 0.9f * Ease(p) : cy - r * 0.6f + r * 0.8f * p * p;
            float squash = MathF.Abs(MathF.Cos((t * 4 + i * 0.3f) * MathF.PI));
            s.Push(x, y);
            // Narrows the coin to suggest spinning, never below 0.3 of its width so it does not
            // vanish edge-on. The scale acts on the current matrix, so it has to stay between Push
            // and Pop.
            Rlgl.Scalef(0.3f + 0.7f * squash, 1, 1);
            s.Circle(0, 0, r * 0.17f, Rgb(0x9A6A12, (byte)(255 * a)));
            s.Circle(0, 0, r * 0.13f, Rgb(0xF2C23B, (byte)(255 * a)));
            s.Pop();
        }
    }
}
