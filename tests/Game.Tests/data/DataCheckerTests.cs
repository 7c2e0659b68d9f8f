/*
 * Damages a scratch copy of the shipped tables in one respect, runs DataChecker.Check on it and
 * compares the messages word for word. Break turns a fault name into the damage, and the theory
 * pairs the same name with the expected message, so a new case needs an entry in both. The rest of
 * the copy is shipped data, so numbers such as a sum of 105 or 21 catalogue rows change when those
 * tables do. Two further tests cover a warning that does not fail the check and a folder that does
 * not exist.
 */
using CardRealm.Game.data;

namespace CardRealm.Game.Tests.data;

/// <summary>Each case breaks one thing in a copy of the shipped tables; the check must name it.</summary>
public class DataCheckerTests
{
    /// <summary>
    /// The UTF-8 byte order mark, put in front of a file's own bytes.
    /// </summary>
    private static readonly byte[] Bom = [0xEF, 0xBB, 0xBF];

    private static void Break(ScratchFolder f, string fault)
    {
        switch (fault)
        {
            case "non-integer cell": f.SetCell("card_data.csv", 5, 7, "abc"); break;
            case "short row": f.SetLine("reward_data.csv", 3, "精英,30,45"); break;
            case "missing table": f.Delete("reward_data.csv"); break;
            case "missing action file": f.Delete("enemy/enemy5_data.csv"); break;
            // Enemy 7 is valid; 99 lies past the 21 catalogue rows and is the one reported.
            case "enemy without catalogue row": f.SetCell("enemy_id_data.csv", 2, 4, "7/99"); break;
            // Splitting at slashes gives "8", an empty part and "9"; the message quotes the empty
            // part.
            case "bad enemy id": f.SetCell("enemy_id_data.csv", 3, 2, "8//9"); break;
            case "weights not 100": f.SetCell("map_data.csv", 2, 6, "90"); break;
            // Moving 10 from column 6 to column 11 keeps the sum at 100, so the sum rule stays
            // quiet and the rule for kind 5 is what is tested.
            case "kind 5 drawn": f.SetCell("map_data.csv", 2, 6, "90"); f.SetCell("map_data.csv", 2, 11, "10"); break;
            case "four enemies": f.SetCell("map_data.csv", 10, 5, "4"); break;
            case "no enemy": f.SetCell("map_data.csv", 10, 4, "0"); break;
            case "boss with company": f.SetCell("map_data.csv", 31, 5, "2"); break;
            // Cards 21 to 24 are four, but three of them are not given as rewards, which leaves
            // one where three are needed.
            case "narrow reward range": f.SetCell("reward_data.csv", 2, 6, "21"); f.SetCell("reward_data.csv", 2, 7, "24"); break;
            case "reward past the last card": f.SetCell("reward_data.csv", 4, 7, "33"); break;
            case "revive health": f.SetCell("game_data.csv", 5, 2, "25"); break;
            case "attack word": f.SetCell("card_data.csv", 9, 14, "0"); break;
            // The header counts among the 11 lines kept, so 10 data rows remain of the 40
            // required.
            case "in-order file too short": f.KeepLines("enemy/enemy7_data.csv", 11); break;
            case "skill id": f.SetCell("enemy/enemy2_data.csv", 2, 2, "14"); break;
            case "intent mode": f.SetCell("enemy_all_data.csv", 3, 12, "4"); break;
            // The shipped chances add up to 100, so a sum of 105 means this cell rose by 5.
            case "unknown node chances": f.SetCell("map_rand_data.csv", 3, 2, "25"); break;
            case "box chances": f.SetCell("box_data.csv", 2, 4, "20"); break;
            case "trailing line break": f.WriteText("game_data.csv", f.ReadText("game_data.csv") + "\r\n"); break;
            case "bare LF": f.WriteText("segment_data.csv", f.ReadText("segment_data.csv").Replace("\r\n", "\n")); break;
            case "BOM": f.WriteBytes("box_data.csv", [.. Bom, .. f.ReadBytes("box_data.csv")]); break;
            // The byte 0xFF cannot occur in UTF-8, so adding it spoils the encoding whatever the
            // file holds.
            case "invalid UTF-8": f.WriteBytes("role_data1.csv", [.. f.ReadBytes("role_data1.csv"), 0xFF]); break;
            default: throw new ArgumentException(fault);
        }
    }

    [Theory]
    [InlineData("non-integer cell", "card_data.csv 第 5 行 第 7 列：“abc” 不是整数")]
    [InlineData("short row", "reward_data.csv 第 3 行 第 4 列：缺少单元格（这一行只有 3 列）")]
    [InlineData("missing table", "reward_data.csv：找不到文件")]
    [InlineData("missing action file", "enemy_id_data.csv 第 2 行 第 3 列：敌人 5 缺少行动文件 enemy/enemy5_data.csv")]
    [InlineData("enemy without catalogue row", "enemy_id_data.csv 第 2 行 第 4 列：敌人 99 在 enemy_all_data.csv 中没有对应的行（只有 21 行）")]
    [InlineData("bad enemy id", "enemy_id_data.csv 第 3 行 第 2 列：“” 不是有效的敌人编号")]
    [InlineData("weights not 100", "map_data.csv 第 2 行：节点权重之和为 90，应为 100")]
    [InlineData("kind 5 drawn", "map_data.csv 第 2 行 第 11 列：第 5 类节点不存在，权重必须为 0")]
    [InlineData("four enemies", "map_data.csv 第 10 行 第 5 列：敌人数量 4 不在 1 到 3 之间")]
    [InlineData("no enemy", "map_data.csv 第 10 行 第 4 列：敌人数量 0 不在 1 到 3 之间")]
    [InlineData("boss with company", "map_data.csv 第 31 行 第 4 列：首领关卡只能有 1 个敌人")]
    [InlineData("narrow reward range", "reward_data.csv 第 2 行 第 7 列：卡牌范围 21 到 24 去掉不作奖励的卡牌后只有 1 张，至少需要 3 张")]
    [InlineData("reward past the last card", "reward_data.csv 第 4 行 第 7 列：卡牌范围 10 到 33 应在 1 到 32 之间（第几张卡牌，从 1 数起）")]
    [InlineData("revive health", "game_data.csv 第 5 行 第 2 列：复活实际给予 30 点生命，这里应为 30")]
    [InlineData("attack word", "card_data.csv 第 9 行 第 14 列：名字含“攻击”，这一列应为 1")]
    [InlineData("in-order file too short", "enemy/enemy7_data.csv：只有 10 行数据：按顺序出招的敌人每回合读一行，至少需要 40 行（或在逃跑行结束）")]
    [InlineData("skill id", "enemy/enemy2_data.csv 第 2 行 第 2 列：技能编号 14 应在 0 到 13 之间")]
    [InlineData("intent mode", "enemy_all_data.csv 第 3 行 第 12 列：意图模式 4 应为 1、2 或 3（其他值的敌人什么也不做）")]
    [InlineData("unknown node chances", "map_rand_data.csv：未知节点各结果的概率之和为 105，应为 100")]
    [InlineData("box chances", "box_data.csv 第 2 行：三种宝箱的出现概率之和为 110，应为 100")]
    [InlineData("trailing line break", "game_data.csv：最后一行后面多了换行：文件应在最后一个单元格后直接结束")]
    [InlineData("bare LF", "segment_data.csv 第 1 行：有单独的换行符 LF，行尾必须是 CR LF")]
    [InlineData("invalid UTF-8", "role_data1.csv：不是有效的 UTF-8 文本")]
    public void One_broken_thing_is_named(string fault, string message)
    {
        using var folder = new ScratchFolder();
        Break(folder, fault);

        var result = DataChecker.Check(folder.Path);

        Assert.False(result.Ok);
        // The message only has to be among the problems, because one damage can break several
        // rules; the summary must then give the full count.
        Assert.Contains(message, result.Problems.Select(p => p.Message));
        Assert.StartsWith($"数据检查发现 {result.Problems.Count} 个问题", result.Summary);
    }

    /// <summary>
    /// Warnings are kept apart from problems, so Ok stays true and the summary mentions them after
    /// saying that nothing is wrong.
    /// </summary>
    [Fact]
    public void A_BOM_is_a_warning_the_check_passes_with()
    {
        using var folder = new ScratchFolder();
        Break(folder, "BOM");

        var result = DataChecker.Check(folder.Path);

        Assert.True(result.Ok, string.Join("\n", result.Problems));
        Assert.Equal(["box_data.csv：文件以 BOM 开头（游戏可以正常读取），最好保存为不带 BOM 的 UTF-8"], result.Warnings.Select(w => w.Message));
        Assert.EndsWith("没有发现问题；1 处需要留意。", result.Summary);
    }

    [Fact]
    public void A_missing_folder_is_one_problem()
    {
        // The random part of the path makes sure the folder does not exist. The message shows the
        // last path segment, not the whole path.
        var result = DataChecker.Check(Path.Combine(Path.GetTempPath(), "cardrealm-no-such-" + Guid.NewGuid().ToString("N"), "StreamingAssets"));

        Assert.Equal(["StreamingAssets：找不到数据文件夹"], result.Problems.Select(p => p.Message));
    }
}
