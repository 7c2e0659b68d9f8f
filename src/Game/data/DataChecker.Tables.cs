/*
 * Runs the data check over the tables and holds the rules for cards, map, boxes, roles, segments,
 * unknown nodes, game values and rewards. Each check opens its sheet, reads it through the
 * GameTables readers, makes sure that the rows and lists it will index exist, and then tests the
 * values. Faults of one cell go through Require to the sheet's own report, while faults of a row,
 * a header or a whole file are added directly. The checks are independent except that the reward
 * check uses the card names gathered by the card check, which must therefore run first.
 */
namespace CardRealm.Game.data;

using static TableRules;

public static partial class DataChecker
{
    private sealed partial class CheckRun
    {
        /// <summary>
        /// Filled by CheckCards and read by CheckRewards for the highest card number; stays empty
        /// when the card sheet cannot be opened.
        /// </summary>
        private readonly List<string> cardNames = new();

        public void CheckTables()
        {
            // Must come before CheckRewards, which would otherwise fall back to CardCount instead
            // of the cards really read.
            CheckCards();
            CheckMap();
            CheckBoxes();
            for (var h = 0; h < DataFiles.HeroCount; h++) CheckRole(h);
            CheckSegments();
            CheckUnknownNodes();
            CheckGameData();
            CheckRewards();
            CheckEnemies();
        }

        /// <summary>Reports <paramref name="detail"/> at a cell (data row, CSV column) unless <paramref name="ok"/>.</summary>
        private static void Require(bool ok, CsvSheet sheet, int row, int column, string detail)
        {
            // The sheet keeps one report per cell, so a cell already reported as no integer, and
            // read as 0, gets no second message here. The detail text is built by the caller even
            // when the test passes, so the values in it must be readable either way.
            if (!ok) sheet.Report(row, column, detail);
        }

        /// <summary>
        /// Callers that index fixed rows stop on false; those that loop over the sheet's own rows
        /// ignore the result and check what is there.
        /// </summary>
        private bool RequireRows(CsvSheet sheet, int rows, string what)
        {
            if (sheet.RowCount == rows) return true;
            Add(sheet.FileName, 0, 0, $"应有 {rows} 行数据（{what}），实际有 {sheet.RowCount} 行");
            return false;
        }

        /// <summary>
        /// Guards the list indexes used after it. The columns before firstColumn are not in the
        /// lists, so 2 lists starting at column 1 need a header of 3 columns.
        /// </summary>
        private bool RequireLists(CsvSheet sheet, List<List<int>> table, int lists, int firstColumn)
        {
            if (table.Count >= lists) return true;
            Add(sheet.FileName, 1, 0, $"表头只有 {sheet.Width} 列，至少需要 {lists + firstColumn} 列");
            return false;
        }

        private void CheckCards()
        {
            var sheet = Open(DataFiles.CardData);
            if (sheet == null) return;
            var prices = new List<int>();
            var data = new List<List<int>>();
            GameTables.ReadCards(sheet, cardNames, prices, data);
            // A wrong count is reported, but the rows present are still checked.
            RequireRows(sheet, CardCount, "每张卡牌一行");
            if (!RequireLists(sheet, data, CardListCount, GameTables.CardDataFirstColumn)) return;
            const int first = GameTables.CardDataFirstColumn;
            for (var r = 0; r < sheet.RowCount; r++)
            {
                Require(cardNames[r].Length > 0, sheet, r, GameTables.CardNameColumn, "卡牌名称不能为空");
                Require(prices[r] > 0, sheet, r, GameTables.CardPriceColumn, $"价格 {prices[r]} 必须大于 0");
                Require(data[CardType][r] is >= 0 and <= 2, sheet, r, first + CardType, $"类型 {data[CardType][r]} 应为 0、1 或 2");
                Require(data[CardCost][r] >= 0, sheet, r, first + CardCost, "耗能不能为负数");
                Require(data[CardCostUp][r] >= 0, sheet, r, first + CardCostUp, "升级耗能不能为负数");
                Require(data[CardTarget][r] is >= 0 and <= 2, sheet, r, first + CardTarget, $"目标 {data[CardTarget][r]} 应为 0、1 或 2");
                Require(data[CardExhaust][r] is 0 or 1, sheet, r, first + CardExhaust, "消耗标记应为 0 或 1");
                // The flag column must agree with the name: 1 when the name contains AttackWord, 0
                // when it does not. Renaming a card can therefore require changing its flag.
                var counted = cardNames[r].Contains(AttackWord) ? 1 : 0;
                Require(data[CardCountedByTen][r] == counted, sheet, r, first + CardCountedByTen,
                    $"名字{(counted == 1 ? "含" : "不含")}“{AttackWord}”，这一列应为 {counted}");
            }
        }

        /// <summary>
        /// Lists 0 and 1 are the level range, 2 and 3 the range of enemy counts, and the node
        /// weights start at 4. List k stands in CSV column k + 1, hence the differing numbers in
        /// the reports.
        /// </summary>
        private void CheckMap()
        {
            var sheet = Open(DataFiles.MapData);
            if (sheet == null) return;
            var map = new List<List<int>>();
            GameTables.ReadColumns(map, sheet);
            RequireRows(sheet, LevelCount, "每个关卡一行");
            if (!RequireLists(sheet, map, 4 + NodeKindCount, GameTables.FirstColumn)) return;
            for (var r = 0; r < sheet.RowCount; r++)
            {
                Require(map[0][r] >= 0, sheet, r, 1, "最低等级不能为负数");
                Require(map[0][r] <= map[1][r], sheet, r, 2, $"最高等级 {map[1][r]} 小于最低等级 {map[0][r]}");
                for (var k = 2; k <= 3; k++)
                    Require(map[k][r] is >= 1 and <= 3, sheet, r, k + 1, $"敌人数量 {map[k][r]} 不在 1 到 3 之间");
                Require(map[2][r] <= map[3][r], sheet, r, 4, $"最多敌人 {map[3][r]} 小于最少敌人 {map[2][r]}");
                // True for the last level of each chapter: with 10 levels a chapter, that would be
                // rows 9, 19 and so on.
                if (r % LevelsPerChapter == LevelsPerChapter - 1)
                    Require(map[2][r] == 1 && map[3][r] == 1, sheet, r, 3, "首领关卡只能有 1 个敌人");
                var sum = 0;
                for (var d = 0; d < NodeKindCount; d++)
                {
                    var weight = map[4 + d][r];
                    // Tested for each weight because the sum alone would let 120 and -20 pass as
                    // 100.
                    Require(weight >= 0, sheet, r, 5 + d, "权重不能为负数");
                    sum += weight;
                }
                Require(map[4 + UnusedNodeKind][r] == 0, sheet, r, 5 + UnusedNodeKind, $"第 {UnusedNodeKind} 类节点不存在，权重必须为 0");
                // The fault belongs to the row as a whole, so it is added with column 0 instead of
                // being tied to one cell.
                if (sum != 100) Add(sheet.FileName, DataProblem.LineOfRow(r), 0, $"节点权重之和为 {sum}，应为 100");
            }
        }

        private void CheckBoxes()
        {
            var sheet = Open(DataFiles.BoxData);
            if (sheet == null) return;
            var box = new List<List<int>>();
            GameTables.ReadColumns(box, sheet);
            // Both counts must hold before the loop, which indexes fixed rows and tiers. A wrong
            // row count ends the test, so a narrow header is then not reported as well.
            if (!RequireRows(sheet, BoxParameterCount, "每个参数一行") || !RequireLists(sheet, box, BoxTierCount, 1)) return;
            var chances = 0;
            for (var t = 0; t < BoxTierCount; t++)
            {
                // This table lies on its side: a column is a tier and a row is a parameter, so
                // tier[4] is data row 4 of that tier's column.
                var tier = box[t];
                var c = t + 1;
                chances += tier[0];
                Require(tier[0] is >= 0 and <= 100, sheet, 0, c, "出现概率应在 0 到 100 之间");
                // A bad range is reported once, at the row of its upper end.
                Require(tier[1] >= 0 && tier[1] <= tier[2], sheet, 2, c, $"金币范围 {tier[1]} 到 {tier[2]} 无效");
                Require(tier[4] is >= 0 and <= 100, sheet, 4, c, "元宝概率应在 0 到 100 之间");
                Require(tier[8] >= 0 && tier[8] <= tier[9], sheet, 9, c, $"元宝范围 {tier[8]} 到 {tier[9]} 无效");
            }
            if (chances != 100) Add(sheet.FileName, DataProblem.LineOfRow(0), 0, $"三种宝箱的出现概率之和为 {chances}，应为 100");
        }

        private void CheckRole(int hero)
        {
            var sheet = Open(DataFiles.RoleData(hero));
            if (sheet == null) return;
            var role = new List<List<int>>();
            GameTables.ReadColumns(role, sheet);
            if (!RequireRows(sheet, RankCount, "每个段位一行") || !RequireLists(sheet, role, 2, 1)) return;
            for (var r = 0; r < RankCount; r++)
            {
                Require(role[0][r] > 0, sheet, r, 1, "生命上限必须大于 0");
                // Equal health in neighbouring ranks passes: 70, 75, 75 is accepted, while 74
                // after 75 is reported. Row 0 has no rank before it to compare with.
                if (r > 0) Require(role[0][r] >= role[0][r - 1], sheet, r, 1, "段位升高后生命上限不能降低");
                Require(role[1][r] >= 0, sheet, r, 2, "道具数值不能为负数");
            }
        }

        private void CheckSegments()
        {
            var sheet = Open(DataFiles.SegmentData);
            if (sheet == null) return;
            var segments = new List<List<int>>();
            GameTables.ReadColumns(segments, sheet);
            if (!RequireRows(sheet, RankCount, "每个段位一行") || !RequireLists(sheet, segments, 2, 1)) return;
            // Starts at the second rank; the points in row 0 are not tested, though its badge is.
            for (var r = 1; r < RankCount; r++) Require(segments[0][r] > 0, sheet, r, 1, "升段积分必须大于 0");
            for (var r = 0; r < RankCount; r++) Require(segments[1][r] >= 0, sheet, r, 2, "徽章编号不能为负数");
        }

        private void CheckUnknownNodes()
        {
            var sheet = Open(DataFiles.MapRandData);
            if (sheet == null) return;
            var chances = new List<int>();
            GameTables.ReadFlat(chances, sheet);
            // The sum is only tested when the number of outcomes is right.
            if (!RequireRows(sheet, UnknownOutcomeCount, "每种结果一行")) return;
            for (var r = 0; r < chances.Count; r++) Require(chances[r] >= 0, sheet, r, 1, "概率不能为负数");
            if (chances.Sum() != 100) Add(sheet.FileName, 0, 0, $"未知节点各结果的概率之和为 {chances.Sum()}，应为 100");
        }

        private void CheckGameData()
        {
            var sheet = Open(DataFiles.GameData);
            if (sheet == null) return;
            var values = new List<int>();
            GameTables.ReadFlat(values, sheet);
            // Four values are indexed below; further rows are allowed and not looked at.
            if (values.Count < 4)
            {
                Add(sheet.FileName, 0, 0, $"至少需要 4 行数据，实际有 {values.Count} 行");
                return;
            }
            Require(values[0] is >= 0 and <= 100, sheet, 0, 1, "易伤百分比应在 0 到 100 之间");
            Require(values[1] is >= 0 and <= 100, sheet, 1, 1, "虚弱百分比应在 0 到 100 之间");
            Require(values[2] >= 0, sheet, 2, 1, "偷取金币不能为负数");
            // The table must repeat the constant exactly, so a change to ReviveHealth needs the
            // same change in the sheet.
            Require(values[3] == ReviveHealth, sheet, 3, 1, $"复活实际给予 {ReviveHealth} 点生命，这里应为 {ReviveHealth}");
        }

        private void CheckRewards()
        {
            var sheet = Open(DataFiles.RewardData);
            if (sheet == null) return;
            var reward = new List<List<int>>();
            GameTables.ReadColumns(reward, sheet);
            if (!RequireRows(sheet, BattleKindCount, "普通、精英、首领各一行") || !RequireLists(sheet, reward, 6, 1)) return;
            // The limit follows the cards actually read, and is CardCount when there are none.
            var cards = cardNames.Count > 0 ? cardNames.Count : CardCount;
            for (var r = 0; r < BattleKindCount; r++)
            {
                Require(reward[0][r] >= 0 && reward[0][r] <= reward[1][r], sheet, r, 2, $"金币范围 {reward[0][r]} 到 {reward[1][r]} 无效");
                int lo = reward[4][r], hi = reward[5][r];
                if (lo < 1 || hi > cards || lo > hi)
                {
                    sheet.Report(r, 6, $"卡牌范围 {lo} 到 {hi} 应在 1 到 {cards} 之间（第几张卡牌，从 1 数起）");
                    // Skips the count below, where a reversed range such as 9 to 5 would give
                    // Enumerable.Range a negative count and throw.
                    continue;
                }
                // Card numbers in the sheet count from 1 and ids from 0: the range 5 to 9 gives
                // ids 4 to 8. Cards in NotFightRewards are left out, and what remains must still
                // fill the RewardChoiceCount choices.
                var candidates = Enumerable.Range(lo - 1, hi - lo + 1).Count(id => !NotFightRewards.Contains(id));
                Require(candidates >= RewardChoiceCount, sheet, r, 6,
                    $"卡牌范围 {lo} 到 {hi} 去掉不作奖励的卡牌后只有 {candidates} 张，至少需要 {RewardChoiceCount} 张");
            }
        }
    }
}
