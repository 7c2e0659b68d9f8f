/*
 * Binds picture names to painting methods, each of which builds its image from plain shapes on the
 * Sketch it is handed. MapPictures calls Register, and the painters then depend only on their
 * Sketch and arguments, since no state is kept here. Shapes are laid from back to front, so the
 * order of calls within a painter decides what stays visible. Badge assembles its picture from the
 * Laurel, Shield and Crown helpers, while RoundButton paints a shared face and hands the symbol on
 * top to a glyph method.
 */
using Raylib_cs;

namespace CardRealm.Desktop.Painters.Map;

/// <summary>Small pictures of the top bars: rank badges, the health, gold and ingot icons and the round buttons.</summary>
internal static class HudPictures
{
    public static void Register(PictureRegistry registry)
    {
        // Badge numbers 1 to 10, one a rank.
        for (int n = 1; n <= 10; n++)
        {
            // Picture numbers start at 1 but Badge counts from 0. The copy also gives each pass
            // its own variable to capture; lambdas capturing n would share one variable, which
            // reads 11 once the loop ends.
            int rank = n - 1;
            registry.Add("segment/icon_segment" + n, s => Badge(s, rank));
            registry.Add("segment/ui_segment" + n, s => Badge(s, rank));
        }
        registry
            .Add("ui/icon_hp", Heart)
            .Add("ui/icon_gold", Coin)
            .Add("ui/icon_ingot", Ingot)
            .Add("ui/btn_deck", s => RoundButton(s, Deck))
            .Add("ui/btn_set", s => RoundButton(s, Gear))
            .Add("ui/btn_help", s => RoundButton(s, Question))
            .Add("ui/badge", s =>
            {
                float c = s.Width / 2;
                s.Circle(c, c, c - 1, Sketch.Rgb(0xF3E6C8));
                s.Circle(c, c, c - 3, Sketch.Rgb(0xA8281E));
            })
            .AddFlat("ui/blocker", Sketch.Rgb(0x000000, 165))
            .Add("ui/notice_panel", Notice);
    }

    /// <summary>
    /// Bronze (0–2), silver (3–5), gold (6–8) and platinum (9) shields with one to three stars; each
    /// metal above bronze adds to the one below: silver a laurel, gold a ruby, platinum a crown.
    /// </summary>
    private static void Badge(Sketch s, int rank)
    {
        float w = s.Width, h = s.Height, cx = w / 2;
        uint[] metals = [0xB87333, 0xC0C6CE, 0xE8B923, 0x9FE6E8];
        // Integer division groups the ranks in threes: 2 / 3 = 0 is bronze, 3 / 3 = 1 silver, 9 /
        // 3 = 3 platinum. The cap keeps a higher rank within the four metals.
        int tier = Math.Min(3, rank / 3);
        var metal = Sketch.Rgb(metals[tier]);
        var dark = Sketch.Mix(metal, Color.Black, 0.5f);
        // Badges with a laurel shrink the shield to 78% to make room around it.
        float k = tier == 0 ? 1f : 0.78f;
        // Part of the height freed by shrinking goes above the shield: top is 0.06h for bronze,
        // about 0.15h for silver and gold, and about 0.20h for platinum, whose crown sits there.
        float top = h * 0.06f + (1 - k) * h * (tier == 3 ? 0.62f : 0.4f);
        if (tier == 3) s.Glow(cx, h * 0.55f, w * 0.5f, h * 0.46f, Sketch.Rgb(0xB8FFF8, 90), Sketch.Rgb(0xB8FFF8, 0));
        s.Glow(cx + w * 0.03f, top + h * 0.49f * k, w * 0.46f * k, h * 0.46f * k, Sketch.Rgb(0x000000, 100), Sketch.Rgb(0x000000, 0));
        if (tier >= 1) Laurel(s, cx, top + h * 0.5f * k, w * 0.45f, Sketch.Mix(metal, Color.White, 0.2f));
        // The dark shield goes down first and the smaller metal one over it, leaving a dark rim.
        // The laurel is already painted, so both cover its inner parts.
        Shield(s, cx, top, w * 0.86f * k, h * 0.86f * k, dark);
        Shield(s, cx, top + h * 0.05f * k, w * 0.74f * k, h * 0.74f * k, metal);
        s.Glow(cx - w * 0.1f * k, top + h * 0.26f * k, w * 0.25f * k, h * 0.18f * k, Sketch.Rgb(0xFFFFFF, 110), Sketch.Rgb(0xFFFFFF, 0));
        // Rank 9 is alone in its tier, and the remainder would give it one star, so it is set to
        // three. Rank 4 gives 4 % 3 + 1 = 2.
        int stars = rank == 9 ? 3 : rank % 3 + 1;
        float step = w * 0.2f * k;
        for (int i = 0; i < stars; i++)
        {
            // Centres the row on cx: two stars sit at -0.5 and +0.5 steps, three at -1, 0 and +1.
            float x = cx + (i - (stars - 1) / 2f) * step;
            MapNodes.Star(s, x, top + h * 0.44f * k, w * 0.11f * k, w * 0.05f * k, 5, Sketch.Rgb(0xFFF8DC));
        }
        if (tier >= 2)
        {
            s.Diamond(cx, top + h * 0.07f * k, w * 0.09f, h * 0.08f, Sketch.Rgb(0xFFF0C0));
            s.Diamond(cx, top + h * 0.07f * k, w * 0.06f, h * 0.055f, Sketch.Rgb(0xD0243A));
        }
        if (tier == 3) Crown(s, cx, top - h * 0.02f, w * 0.42f, h * 0.2f);
    }

    // Leaves along two arcs round the shield's foot and sides.
    private static void Laurel(Sketch s, float cx, float cy, float r, Color c)
    {
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 5; i++)
            {
                // Angles run clockwise from straight up, 100° to 196°, so the last leaf passes the
                // bottom and the two sides cross there. The rotation below is this angle less 90°,
                // which keeps each leaf lying along the arc.
                float a = (100 + i * 24) * MathF.PI / 180;
                float x = cx + side * r * MathF.Sin(a), y = cy - r * MathF.Cos(a);
                s.Push(x, y, side * (i * 24 + 10));
                s.Glow(0, 0, r * 0.09f, r * 0.18f, c, Sketch.Mix(c, Color.Black, 0.3f), 16);
                s.Pop();
            }
    }

    private static void Crown(Sketch s, float cx, float bottom, float w, float h)
    {
        var gold = Sketch.Rgb(0xF4D27A);
        var deep = Sketch.Rgb(0xA8741A);
        s.Rect(cx - w / 2, bottom - h * 0.35f, w, h * 0.35f, deep);
        s.Rect(cx - w / 2 + 1, bottom - h * 0.33f, w - 2, h * 0.3f, gold);
        // The middle peak takes the full height and the outer two 80%. Their feet start at 0.3h,
        // inside the 0.35h band, so no gap shows.
        for (int i = 0; i < 3; i++)
        {
            float x = cx + (i - 1) * w * 0.38f;
            float peak = i == 1 ? h : h * 0.8f;
            s.Triangle(new(x - w * 0.17f, bottom - h * 0.3f), new(x, bottom - peak), new(x + w * 0.17f, bottom - h * 0.3f), gold);
            s.Circle(x, bottom - peak, w * 0.05f, Sketch.Rgb(0x7FE8E0));
        }
    }

    private static void Shield(Sketch s, float cx, float top, float w, float h, Color c)
    {
        // The body reaches 0.6h while the point starts at 0.55h; the overlap hides the seam.
        s.RoundRect(cx - w / 2, top, w, h * 0.6f, w * 0.12f, c);
        s.Triangle(new(cx - w / 2, top + h * 0.55f), new(cx, top + h), new(cx + w / 2, top + h * 0.55f), c);
    }

    private static void Heart(Sketch s)
    {
        float w = s.Width, h = s.Height;
        var red = Sketch.Rgb(0xE0413A);
        s.Circle(w * 0.32f, h * 0.38f, w * 0.22f, red);
        s.Circle(w * 0.68f, h * 0.38f, w * 0.22f, red);
        s.Triangle(new(w * 0.12f, h * 0.46f), new(w * 0.5f, h * 0.9f), new(w * 0.88f, h * 0.46f), red);
        s.Glow(w * 0.32f, h * 0.32f, w * 0.1f, h * 0.08f, Sketch.Rgb(0xFFFFFF, 170), Sketch.Rgb(0xFFFFFF, 0));
    }

    private static void Coin(Sketch s)
    {
        float c = s.Width / 2;
        s.Circle(c, c, c - 2, Sketch.Rgb(0x9A6A12));
        s.Circle(c, c, c - 5, Sketch.Rgb(0xF2C23B));
        s.RoundRect(c - 5, c - 5, 10, 10, 1, Sketch.Rgb(0x9A6A12)); // the square hole of a cash coin
        s.Glow(c - 6, c - 7, 7, 5, Sketch.Rgb(0xFFFFFF, 150), Sketch.Rgb(0xFFFFFF, 0));
    }

    private static void Ingot(Sketch s)
    {
        float w = s.Width, h = s.Height;
        var gold = Sketch.Rgb(0xF4C542);
        var dark = Sketch.Rgb(0xA8741A);
        // With the same colour at centre and edge, this is a solid ellipse. Its top meets the gold
        // one's at 0.36h, but it reaches 0.88h against 0.80h, so the dark edge shows mainly below.
        s.Glow(w / 2, h * 0.62f, w * 0.46f, h * 0.26f, dark, dark);
        s.Glow(w / 2, h * 0.58f, w * 0.42f, h * 0.22f, gold, Sketch.Mix(gold, dark, 0.5f));
        s.Glow(w / 2, h * 0.42f, w * 0.2f, h * 0.2f, Sketch.Rgb(0xFFE38A), gold);
        s.Glow(w * 0.42f, h * 0.36f, w * 0.07f, h * 0.05f, Sketch.Rgb(0xFFFFFF, 170), Sketch.Rgb(0xFFFFFF, 0));
    }

    /// <summary>
    /// The glyph receives the button's centre and a radius 7 less than the dark face's, which keeps
    /// a margin inside the gold rim. Sizes come from the width alone, so the canvas should be
    /// square.
    /// </summary>
    private static void RoundButton(Sketch s, Action<Sketch, float, float, float> glyph)
    {
        float c = s.Width / 2;
        s.Glow(c + 2, c + 3, c - 2, c - 2, Sketch.Rgb(0x000000, 120), Sketch.Rgb(0x000000, 0));
        s.Circle(c, c, c - 4, Sketch.Rgb(0xC9A24E));
        s.Glow(c, c, c - 7, c - 7, Sketch.Rgb(0x5A2A1C), Sketch.Rgb(0x2E140D));
        glyph(s, c, c, c - 14);
    }

    private static void Deck(Sketch s, float cx, float cy, float r)
    {
        var paper = Sketch.Rgb(0xF3E6C8);
        // Push moves the origin to the button's centre, so each card is laid out around (0, 0) and
        // tilts about its own middle.
        s.Push(cx, cy, -12);
        s.RoundRect(-r * 0.55f, -r * 0.75f, r * 1.1f, r * 1.5f, 3, Sketch.Rgb(0xB9A57E));
        s.Pop();
        s.Push(cx, cy, 8);
        s.RoundRect(-r * 0.55f, -r * 0.75f, r * 1.1f, r * 1.5f, 3, paper);
        s.RoundBorder(-r * 0.55f, -r * 0.75f, r * 1.1f, r * 1.5f, 3, 1.5f, Sketch.Rgb(0x8E1F1F));
        s.Pop();
    }

    private static void Gear(Sketch s, float cx, float cy, float r)
    {
        var c = Sketch.Rgb(0xF3E6C8);
        MapNodes.Star(s, cx, cy, r, r * 0.72f, 8, c);
        // The hub is painted in a dark brown close to the button's face, not cut out, so it reads
        // as a hole only on that background.
        s.Circle(cx, cy, r * 0.34f, Sketch.Rgb(0x3E1B12));
    }

    private static void Question(Sketch s, float cx, float cy, float r) =>
        s.Text("？", (int)(r * 2), cx, cy, Sketch.Rgb(0xF3E6C8));

    private static void Notice(Sketch s)
    {
        float w = s.Width, h = s.Height;
        s.Glow(w / 2, h / 2 + 6, w / 2, h / 2, Sketch.Rgb(0x000000, 140), Sketch.Rgb(0x000000, 0));
        s.RoundRect(10, 10, w - 20, h - 20, 18, Sketch.Rgb(0x3A2519, 245), Sketch.Rgb(0x1E130D, 245));
        s.RoundBorder(10, 10, w - 20, h - 20, 18, 3, Sketch.Rgb(0xC9A24E));
    }
}
