/*
 * Paints the help pages about fighting, numbered 3 to 7, together with the small props they share.
 * A page method first calls Board with its number and title, then builds an illustration on the
 * left from props such as Card, Foe, HealthBar and Arrow, and ends with Bullets at x 520. The
 * props keep no state and take their position from the caller, and those that use Push undo it
 * with Pop before returning. The figures shown are fixed examples, not values read from a running
 * fight.
 */
using System.Numerics;
using Raylib_cs;
using CardRealm.Desktop.Painters.Battle;
using CardRealm.Desktop.Text;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Menu;

// The fight's pages.
internal static partial class HelpPages
{
    /// <summary>
    /// Plain 0xRRGGBB values rather than Color, because Card takes a uint and derives its lighter
    /// top and darker bottom from it.
    /// </summary>
    private const uint Attack = 0xA8322A, Skill = 0x2E6A9E, Power = 0x7A3A9E;

    /// <summary>A small card centred on (x, y), turned by <paramref name="degrees"/>, with its cost gem and name.</summary>
    private static void Card(Sketch s, float x, float y, float degrees, uint colour, string cost, string name, bool lit = false, float scale = 1)
    {
        // Everything below is drawn about the origin, from -50 to 50 across and -68 to 68 down, so
        // the turn and scale act on the card as one piece.
        s.Push(x, y, degrees, scale);
        // The halo must come before the card body, which then hides its middle and leaves only the
        // edge glowing.
        if (lit) s.Glow(0, 0, 80, 100, Rgb(0xFFE08A, 120), Rgb(0xFFE08A, 0));
        s.RoundRect(-48, -64, 100, 136, 10, Rgb(0x000000, 110));
        s.RoundRect(-50, -68, 100, 136, 10, Rgb(0xE2C27C), Rgb(0x8C6428));
        s.RoundRect(-45, -63, 90, 126, 7, Mix(Rgb(colour), Color.White, 0.1f), Mix(Rgb(colour), Color.Black, 0.5f));
        s.RoundRect(-38, -40, 76, 50, 4, Rgb(0x000000, 70));
        s.Diamond(0, -15, 16, 20, Rgb(0xF6E3C4, 130));
        s.RoundRect(-38, 18, 76, 36, 4, Rgb(0xF3E6C8, 210));
        s.Text(name, 20, 0, 36, Rgb(0x2A1A12));
        s.Circle(-42, -58, 15, Rgb(0xFFE3A0));
        s.Glow(-42, -58, 12, 12, Rgb(0xFFB347), Rgb(0xC8501E));
        s.Text(cost, 20, -42, -58, Rgb(0xFFFFFF));
        s.Pop();
    }

    private static void Orb(Sketch s, float x, float y, float r, string text)
    {
        s.Glow(x, y, r * 1.6f, r * 1.6f, Rgb(0xFF9A4A, 90), Rgb(0xFF9A4A, 0));
        s.Circle(x, y, r, Rgb(0xFFE3A0));
        s.Glow(x, y, r - 4, r - 4, Rgb(0xFF9A4A), Rgb(0x9A2A10));
        // The text follows the radius: 44 gives 35.2, cut to size 35.
        s.Text(text, (int)(r * 0.8f), x, y, Rgb(0xFFFFFF), FontLibrary.Title);
    }

    /// <summary>
    /// Draws a curve with a head pointing along its final direction, which is the line from control
    /// to the end point. The two must differ, because normalising a zero vector gives NaN.
    /// </summary>
    private static void Arrow(Sketch s, Vector2 from, Vector2 control, Vector2 to, Color c)
    {
        s.Curve(from, control, to, 5, c);
        var d = Vector2.Normalize(to - control);
        var n = new Vector2(-d.Y, d.X);
        // The tip lies 16 beyond the end point and the base 4 behind it, 24 across, so the head
        // overlaps the stroke. For the blue arrow to (186, 296) with control (226, 320), d is
        // about (-0.86, -0.51) and the tip falls near (172, 288).
        s.Triangle(to + d * 16, to - d * 4 + n * 12, to - d * 4 - n * 12, c);
    }

    /// <summary>
    /// All measures are multiples of r, so the foe scales as a whole; the horns rise to 1.3 r above
    /// the centre, and anything placed over its head has to clear that.
    /// </summary>
    private static void Foe(Sketch s, float x, float y, float r)
    {
        s.Glow(x, y + r * 1.05f, r * 1.1f, r * 0.22f, Rgb(0x000000, 150), Rgb(0x000000, 0));
        s.Glow(x, y, r, r * 1.05f, Rgb(0x6E4A8E), Rgb(0x2A1838));
        s.Triangle(new(x - r * 0.7f, y - r * 0.6f), new(x - r * 0.45f, y - r * 1.3f), new(x - r * 0.25f, y - r * 0.8f), Rgb(0x3A2448));
        s.Triangle(new(x + r * 0.7f, y - r * 0.6f), new(x + r * 0.45f, y - r * 1.3f), new(x + r * 0.25f, y - r * 0.8f), Rgb(0x3A2448));
        s.Glow(x - r * 0.3f, y - r * 0.15f, r * 0.16f, r * 0.12f, Rgb(0xFFE060), Rgb(0xFF8020), 16);
        s.Glow(x + r * 0.3f, y - r * 0.15f, r * 0.16f, r * 0.12f, Rgb(0xFFE060), Rgb(0xFF8020), 16);
        s.Arc(x, y + r * 0.25f, r * 0.3f, r * 0.38f, 20, 160, Rgb(0x1A0E22), Rgb(0x1A0E22), 16);
    }

    private static void HealthBar(Sketch s, float x, float y, float w, float share, string text)
    {
        s.RoundRect(x, y, w, 18, 9, Rgb(0x1A0E0E));
        // The fill is share of the inner width and is not clamped, so share should lie between 0
        // and 1. The text is independent of it, and callers keep them in step: "28/40" goes with
        // 0.7, which fills 81.2 of 116.
        s.RoundRect(x + 2, y + 2, (w - 4) * share, 14, 7, Rgb(0xE0544A), Rgb(0x9A2020));
        s.Text(text, 20, x + w / 2, y + 9, Rgb(0xFFFFFF));
    }

    private static void Sword(Sketch s, float x, float y, float size, Color c)
    {
        // The sword is built upright around (x, y), from a tip at -1.25 size to a grip end at 0.92
        // size, and the push leans all of it by 45 degrees.
        s.Push(x, y, 45);
        s.Polygon([new(-size * 0.1f, -size), new(size * 0.1f, -size), new(size * 0.1f, size * 0.4f), new(-size * 0.1f, size * 0.4f)], c);
        s.Triangle(new(-size * 0.1f, -size), new(0, -size * 1.25f), new(size * 0.1f, -size), c);
        s.Rect(-size * 0.35f, size * 0.4f, size * 0.7f, size * 0.12f, Rgb(0xC9A24E));
        s.Rect(-size * 0.08f, size * 0.52f, size * 0.16f, size * 0.4f, Rgb(0x5A3A22));
        s.Pop();
    }

    private static void Shield(Sketch s, float x, float y, float size, string number)
    {
        var steel = Rgb(0x8FB8E0);
        s.RoundRect(x - size * 0.5f, y - size * 0.55f, size, size * 0.6f, size * 0.1f, steel, Rgb(0x4A78A8));
        // The upper plate ends 0.05 size below y while this point starts at y; the overlap keeps a
        // seam from showing between them.
        s.Triangle(new(x - size * 0.5f, y), new(x, y + size * 0.6f), new(x + size * 0.5f, y), Rgb(0x4A78A8));
        s.Text(number, (int)(size * 0.45f), x, y - size * 0.12f, Rgb(0xFFFFFF), FontLibrary.Title);
    }

    /// <summary>The fight's own icon of status <paramref name="kind"/>, so the page shows what the player will see, with its number.</summary>
    private static void Status(Sketch s, float x, float y, int kind, string number)
    {
        // First throws if no entry has this number, so a kind used on a page must exist in
        // StatusIcons.Kinds.
        var icon = StatusIcons.Kinds.First(k => k.Number == kind);
        s.Circle(x, y, 26, Rgb(0xE2C27C));
        Glyphs.Badge(s, x, y, 24, Rgb(icon.Colour));
        // The glyph takes only a size and no position, so the origin is moved to the badge's
        // centre for it. The number disc follows after Pop, in page coordinates, and lies over the
        // badge's lower right.
        s.Push(x, y);
        icon.Glyph(s, 24);
        s.Pop();
        s.Circle(x + 18, y + 16, 11, Rgb(0x1A1010));
        s.Text(number, 20, x + 18, y + 16, Rgb(0xFFFFFF));
    }

    private static void CardsAndEnergy(Sketch s)
    {
        Board(s, 3, "战斗 · 卡牌与能量");
        // The cards are 100 wide but only 90 apart, so each overlaps the one to its left. The tilt
        // grows from -14 to 15 degrees and the outer two sit 20 lower, giving the fan of a held
        // hand.
        Card(s, 150, 330, -14, Attack, "1", "攻击");
        Card(s, 240, 310, -4, Skill, "1", "防御");
        Card(s, 330, 310, 6, Attack, "2", "痛击", lit: true);
        Card(s, 420, 330, 15, Power, "1", "狂怒");
        Orb(s, 110, 160, 44, "3/3");
        s.Text("能量", 24, 110, 226, Key);
        s.RoundRect(300, 140, 160, 56, 12, Rgb(0xE2C27C), Rgb(0x8C6428));
        s.RoundRect(304, 144, 152, 48, 10, Rgb(0xF2C15A), Rgb(0xA8641A));
        s.Text("结束回合", 24, 380, 168, Rgb(0x3A2410));
        // Painted after the button so that it lies on top of it.
        Hand(s, 400, 178);

        // A string that opens with a space carries on the sentence of the string above; the lines
        // are broken by hand to fit beside the picture.
        Bullets(s, 520, 120, 40,
            "每回合获得｛3点能量｝并抽牌：",
            " 通常｛5张｝，｛闭月羞花｝抽得更多。",
            "卡牌左上角的数字是它的｛费用｝，",
            " 能量不够就不能打出。",
            "没用完的能量不会留到下回合。",
            "出完牌后按｛结束回合｝，",
            " 手牌进入弃牌堆，敌人行动。");
    }

    private static void TargetsAndIntents(Sketch s)
    {
        Board(s, 4, "战斗 · 目标与意图");
        // The first hero as the fight draws it, the target of a skill card; the foe, of an attack.
        s.Glow(120, 404, 80, 14, Rgb(0x000000, 130), Rgb(0x000000, 0));
        // The figure paints in its own coordinates, so the push moves it to (30, 182) and shrinks
        // it to 0.9.
        s.Push(30, 182, 0, 0.9f);
        FigureKit.Outlined(s, Battle.HeroFigures.Heroes[0].Paint);
        s.Pop();
        Foe(s, 400, 262, 58);
        HealthBar(s, 340, 340, 120, 0.7f, "28/40");
        Sword(s, 380, 148, 24, Rgb(0xE8EEF6));
        s.Text("12", 32, 428, 154, Rgb(0xFF8A70), FontLibrary.Title);
        s.Text("意图", 20, 404, 108, Key);
        Card(s, 238, 432, -6, Skill, "1", "防御", scale: 0.72f);
        Card(s, 330, 432, 6, Attack, "1", "攻击", lit: true, scale: 0.72f);
        // At scale 0.72 the cards' tops are about 49 above their centres, near y 383, so both
        // arrows start just above them at 378. The blue one leads from the skill card to the hero,
        // the gold one from the attack card to the foe.
        Arrow(s, new(226, 378), new(226, 320), new(186, 296), Rgb(0x9AD0FF, 220));
        Arrow(s, new(342, 378), new(336, 330), new(356, 300), Rgb(0xFFE08A, 220));

        Bullets(s, 520, 120, 40,
            "把｛攻击牌｝拖到敌人身上，",
            " 对它造成伤害。",
            "把｛技能牌｝拖到自己身上。",
            "敌人头顶的｛意图｝预告它",
            " 下一次行动：攻击、防御",
            " 或施加状态。",
            "看清意图，再决定攻守。");
    }

    private static void BlockAndStatuses(Sketch s)
    {
        Board(s, 5, "战斗 · 格挡与状态");
        Shield(s, 140, 200, 90, "8");
        s.Text("格挡", 24, 140, 276, Key);
        HealthBar(s, 230, 190, 190, 0.85f, "68/80");
        s.Text("先扣格挡，再扣生命", 20, 325, 236, Text);
        // The kinds' numbers: weak, vulnerable, strength, thorns.
        (int, string, string)[] statuses = [(1, "2", "虚弱"), (2, "2", "易伤"), (4, "3", "力量"), (16, "4", "反伤")];
        for (int i = 0; i < statuses.Length; i++)
        {
            var (kind, n, name) = statuses[i];
            float x = 90 + i * 100;
            Status(s, x, 360, kind, n);
            s.Text(name, 20, x, 408, Text);
        }

        Bullets(s, 520, 120, 40,
            "｛格挡｝先抵消受到的伤害，",
            " 到你的下个回合开始时清空。",
            "｛虚弱｝：攻击造成的伤害降低。",
            "｛易伤｝：受到的伤害提高。",
            "｛力量｝：每次攻击的伤害增加。",
            "｛反伤｝：受到攻击时回敬伤害。",
            "状态旁的数字是回合数或数值。");
    }

    private static void Piles(Sketch s)
    {
        Board(s, 6, "战斗 · 牌堆");
        // Each further card moves 4 right and 4 up, so three read as a stack. The last is centred
        // on x 118, where the label is placed too.
        for (int i = 0; i < 3; i++) Card(s, 110 + i * 4, 330 - i * 4, 0, 0x3A2A44, "", "", scale: 0.8f);
        s.Text("抽牌堆", 24, 118, 420, Key);
        Card(s, 240, 200, -8, Attack, "1", "攻击", scale: 0.8f);
        Card(s, 300, 196, 8, Skill, "1", "防御", scale: 0.8f);
        s.Text("手牌", 24, 270, 126, Key);
        for (int i = 0; i < 3; i++) Card(s, 420 + i * 4, 330 - i * 4, 0, 0x4A3A30, "", "", scale: 0.8f);
        s.Text("弃牌堆", 24, 428, 420, Key);
        var arrow = Rgb(0xFFE08A, 200);
        // The arrows trace the cycle of cards: draw pile to hand, hand to discard pile, then back
        // along the bottom to the draw pile.
        Arrow(s, new(130, 250), new(140, 190), new(190, 190), arrow);
        Arrow(s, new(350, 190), new(410, 190), new(420, 250), arrow);
        Arrow(s, new(380, 400), new(270, 460), new(170, 400), arrow);

        Bullets(s, 520, 120, 40,
            "每回合从｛抽牌堆｝抽牌。",
            "打出的牌与回合结束时的手牌",
            " 进入｛弃牌堆｝。",
            "抽牌堆用完时，弃牌堆会洗混",
            " 成为新的抽牌堆。",
            "被｛消耗｝的牌本场战斗不再出现。",
            "点击牌堆，查看其中的卡牌。");
    }

    private static void WinningAndRewards(Sketch s)
    {
        Board(s, 7, "战斗 · 胜利与奖励");
        s.Glow(270, 150, 200, 50, Rgb(0xFFC84A, 80), Rgb(0xFFC84A, 0));
        s.Text("胜 利", 56, 270, 150, Rgb(0xFFE7B0), FontLibrary.Title);
        for (int i = 0; i < 5; i++)
        {
            // Integer division and remainder stack the five coins: three at y 300 with x 90, 116
            // and 142, then two at y 284 with x 90 and 116.
            float x = 90 + (i % 3) * 26, y = 300 - (i / 3) * 16;
            s.Circle(x, y, 20, Rgb(0x9A6A12));
            s.Circle(x, y, 17, Rgb(0xF2C23B));
            s.RoundRect(x - 4, y - 4, 8, 8, 1, Rgb(0x9A6A12));
        }
        s.Text("金币", 24, 116, 340, Key);
        Card(s, 260, 330, -6, Attack, "2", "重锤", scale: 0.85f);
        // The offered card in the middle is lit and sits 12 higher than its neighbours, marking it
        // as the chosen one.
        Card(s, 350, 318, 0, Skill, "1", "威慑", lit: true, scale: 0.85f);
        Card(s, 440, 330, 6, Power, "1", "狂怒", scale: 0.85f);
        s.Text("三选一", 24, 350, 420, Key);

        Bullets(s, 520, 120, 40,
            "消灭所有敌人即可｛获胜｝。",
            "胜利后获得｛金币｝，并从三张",
            " 卡牌中挑选一张加入牌组。",
            "生命降到0时战斗失败；",
            " 每局旅程有一次｛复活｝机会。",
            "旅程结束时，按层数与战果",
            " 结算积分，提升｛段位｝。");
    }
}
