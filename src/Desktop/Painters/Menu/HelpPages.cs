using System.Numerics;
using Raylib_cs;
using CardRealm.Desktop.Text;
using CardRealm.Desktop.Painters.Map;
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Menu;

/// <summary>
/// The eight help pages, each an illustrated board: the map (pages 1 and 2) and the fight (3 to 7:
/// cards and energy, targets and intents, block and statuses, the piles, winning and rewards) and
/// the keys (page 8).
/// </summary>
internal static partial class HelpPages
{
    private static readonly Color Text = Rgb(0xEADFC8);
    private static readonly Color Key = Rgb(0xFFC84A);
    private const int BodySize = 24;

    /// <summary>The map's node pictures are drawn this wide on the pages.</summary>
    private const float NodeSize = 62;

    public static void Register(PictureRegistry registry)
    {
        registry
            .Add("help/lan_help1", MapRoads)
            .Add("help/lan_help2", NodeKinds)
            .Add("help/lan_help3", CardsAndEnergy)
            .Add("help/lan_help4", TargetsAndIntents)
            .Add("help/lan_help5", BlockAndStatuses)
            .Add("help/lan_help6", Piles)
            .Add("help/lan_help7", WinningAndRewards)
            .Add("help/lan_help8", Keyboard);
    }

    /// <summary>The board: lacquer in a gold frame, the page's heading on a red band, and its number in a seal.</summary>
    private static void Board(Sketch s, int page, string heading)
    {
        float w = s.Width, h = s.Height;
        s.RoundRect(4, 8, w - 8, h - 8, 22, Rgb(0x000000, 140));
        s.RoundRect(0, 0, w, h - 6, 22, Rgb(0xE2C27C), Rgb(0x8C6428));
        s.RoundRect(5, 5, w - 10, h - 16, 18, Rgb(0x2A2236), Rgb(0x15101C));
        for (int i = 0; i < 90; i++)
        {
            float y = 20 + Ornament.Hash(i, 141) * (h - 50), x = 20 + Ornament.Hash(i, 142) * (w - 160);
            s.Rect(x, y, 40 + Ornament.Hash(i, 143) * 100, 1, Rgb(0xE8D8B0, 6));
        }
        s.RoundBorder(14, 14, w - 28, h - 34, 12, 1.4f, Rgb(0xD8C08A, 90));
        var gold = Rgb(0xF0D28E, 200);
        Ornament.CornerBracket(s, 28, 28, 30, 2, 1, 1, gold);
        Ornament.CornerBracket(s, w - 28, 28, 30, 2, -1, 1, gold);
        Ornament.CornerBracket(s, 28, h - 34, 30, 2, 1, -1, gold);
        Ornament.CornerBracket(s, w - 28, h - 34, 30, 2, -1, -1, gold);

        s.Polygon([new(w / 2 - 250, 26), new(w / 2 + 250, 26), new(w / 2 + 230, 80), new(w / 2 - 230, 80)], Rgb(0x8E1F1F));
        s.Polygon([new(w / 2 - 250, 26), new(w / 2 + 250, 26), new(w / 2 + 244, 40), new(w / 2 - 244, 40)], Rgb(0xFFFFFF, 24));
        s.Text(heading, 32, w / 2, 53, Rgb(0xFFE7B0), FontLibrary.Title);
        Seal(s, 94, 60, page);
    }

    private static void Seal(Sketch s, float cx, float cy, int page)
    {
        s.RoundRect(cx - 26, cy - 26, 52, 52, 8, Rgb(0xB3302C), Rgb(0x86201F));
        s.RoundBorder(cx - 22, cy - 22, 44, 44, 5, 1.6f, Rgb(0xF6E3C4, 200));
        s.Text(page.ToString(), 32, cx, cy, Rgb(0xF8EAD0), FontLibrary.Title);
    }

    /// <summary>Lines starting at (x, y), one bullet each; a line starting with a space goes on the bullet above. Words between ｛ and ｝ are lit.</summary>
    private static void Bullets(Sketch s, float x, float y, float step, params string[] lines)
    {
        foreach (var line in lines)
        {
            bool more = line.StartsWith(' ');
            if (!more)
            {
                y += step * 0.35f;
                s.Diamond(x + 6, y, 6, 6, Key);
            }
            Left(s, line.TrimStart(), BodySize, x + 24, y, Text);
            y += step;
        }
    }

    /// <summary>Text starting at x and centred on y; runs between ｛ and ｝ are drawn in the key colour.</summary>
    internal static void Left(Sketch s, string text, int size, float x, float y, Color c)
    {
        bool lit = false;
        int start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '｛' && text[i] != '｝') continue;
            var run = text[start..i];
            if (run.Length > 0)
            {
                float width = s.MeasureText(run, size);
                s.Text(run, size, x + width / 2, y, lit ? Key : c);
                x += width;
            }
            if (i < text.Length) lit = text[i] == '｛';
            start = i + 1;
        }
    }

    private static void MapRoads(Sketch s)
    {
        Board(s, 1, "地图 · 选择道路");
        // Three lanes from left to right, the first column lit, the map's own boss seal at the end.
        float x0 = 80, dx = 76;
        float[] lanes = [170, 275, 380];
        var line = Rgb(0xD8C08A, 120);
        for (int l = 0; l < 3; l++)
            for (int f = 0; f < 4; f++)
                s.Line(x0 + f * dx, lanes[l], x0 + (f + 1) * dx, f == 3 ? 275 : lanes[l], 3, line);
        s.Line(x0 + dx, 170, x0 + 2 * dx, 275, 3, line);
        s.Line(x0 + dx, 275, x0 + 2 * dx, 170, 3, line);
        s.Line(x0 + dx, 275, x0 + 2 * dx, 380, 3, line);
        string[] kinds = ["map_normal", "map_hard", "map_shop", "map_rest"];
        for (int l = 0; l < 3; l++)
            for (int f = 0; f < 4; f++)
                MapNodes.Draw(s, kinds[(l + f * 2) % 4], f == 0 ? MapNodes.Form.Available : MapNodes.Form.Locked, x0 + f * dx, lanes[l], NodeSize);
        MapScenery.DrawBoss(s, x0 + 4 * dx + 24, 275, 100, awake: false);
        s.Text("当前层", 20, x0, 420, Key);
        s.Text("首领", 20, x0 + 4 * dx + 24, 340, Text);
        Hand(s, x0 + 14, lanes[1] + 18);

        Bullets(s, 520, 130, 40,
            "每章有｛三条道路｝、十四层，",
            " 尽头是本章的｛首领｝。",
            "只能进入当前层｛亮起｝的节点。",
            "完成节点后，与它相连的",
            " 下一层节点随之开启。",
            "拖动或滚动地图，",
            " 查看前方的道路。",
            "击败首领进入下一章。");
    }

    private static void NodeKinds(Sketch s)
    {
        Board(s, 2, "地图 · 节点种类");
        (string Art, string Name, string Info)[] rows =
        [
            ("map_normal", "战斗", "击败敌人，获得金币，并挑选一张新卡牌。"),
            ("map_hard", "精英", "更强大的敌人，奖励也更丰厚。"),
            ("map_shop", "商店", "用金币购买卡牌，或花钱回复生命。"),
            ("map_rest", "休息处", "回复三成生命，或升级一张卡牌。"),
            ("map_box", "宝箱", "必有金币，运气好还能得到元宝。"),
            ("map_unknown", "未知", "进入后才揭晓，可能是战斗、商店、休息处或宝箱。"),
        ];
        for (int i = 0; i < rows.Length; i++)
        {
            float y = 132 + i * 64;
            if (i % 2 == 0) s.RoundRect(60, y - 28, s.Width - 120, 56, 10, Rgb(0xFFFFFF, 10));
            MapNodes.Draw(s, rows[i].Art, MapNodes.Form.Available, 120, y, NodeSize);
            Left(s, rows[i].Name, 26, 170, y, Key);
            Left(s, rows[i].Info, BodySize, 300, y, Text);
        }
    }

    /// <summary>A pointing hand, its fingertip at (x, y).</summary>
    internal static void Hand(Sketch s, float x, float y)
    {
        var skin = Rgb(0xF6E3C4);
        var edge = Rgb(0x5A3A22);
        s.RoundRect(x - 5, y - 2, 12, 30, 6, edge);
        s.RoundRect(x - 3, y, 8, 28, 4, skin);
        s.RoundRect(x - 6, y + 20, 30, 28, 9, edge);
        s.RoundRect(x - 4, y + 22, 26, 24, 7, skin);
    }
}
