/*
 * Checks the enemy tables: the catalogue of enemies, the table that names the enemies of each
 * chapter and battle kind, and the action file of each enemy named there. CheckEnemies reads the
 * catalogue first, because the named ids are then looked up in it. Each valid id leads on to its
 * action file, whose required length depends on the mode in the enemy's catalogue row. Faults are
 * collected as problems, and a check returns early where going on would index lists that are not
 * there.
 */
namespace CardRealm.Game.data;

using static TableRules;

public static partial class DataChecker
{
    private sealed partial class CheckRun
    {
        // Catalogue lists (enemy_all_data list index) the checks read.
        private const int MaxLevel = 2, Health = 3, Attack = 5, Mode = 9, MaxHealth = 10, MaxAttack = 11, Status = 12;

        /// <summary>
        /// Ids whose action file has been looked at. An enemy named in several cells is checked
        /// once, so a missing file is reported at the first cell that names it.
        /// </summary>
        private readonly HashSet<int> actionFilesChecked = new();

        private void CheckEnemies()
        {
            // Null when the catalogue cannot be used; the id cells are then still checked for
            // form, but not looked up.
            var catalogue = CheckCatalogue();
            var sheet = Open(DataFiles.EnemyIdData);
            if (sheet == null) return;
            var lists = new List<List<string>>();
            GameTables.ReadTextColumns(lists, sheet);
            RequireRows(sheet, ChapterCount, "每章一行");
            if (lists.Count < BattleKindCount)
            {
                Add(sheet.FileName, 1, 0, $"表头只有 {sheet.Width} 列，至少需要 {BattleKindCount + 1} 列（普通、精英、首领）");
                return;
            }
            for (var kind = 0; kind < BattleKindCount; kind++)
            {
                for (var r = 0; r < sheet.RowCount; r++)
                {
                    var column = kind + 1;
                    if (r >= lists[kind].Count || sheet.CellCount(r) <= column) continue; // reported by the reader
                    // A cell holds ids joined by "/", so "3/7" is checked as 3 and 7. An empty
                    // cell gives one empty piece, which is reported as an invalid id.
                    foreach (var piece in lists[kind][r].Split('/'))
                        CheckNamedEnemy(sheet, r, column, piece, catalogue);
                }
            }
        }

        private void CheckNamedEnemy(CsvSheet sheet, int row, int column, string piece, List<List<int>>? catalogue)
        {
            if (!CsvText.TryParseInt(piece, out var id) || id < 1)
            {
                Add(sheet.FileName, DataProblem.LineOfRow(row), DataProblem.ShownColumn(column), $"“{piece}” 不是有效的敌人编号");
                return;
            }
            // Ids count from 1 while the lists count from 0: with 30 rows, id 30 reads index 29
            // and id 31 is reported. Returning here keeps the mode lookup below in range.
            if (catalogue != null && catalogue.Count > 0 && id > catalogue[0].Count)
            {
                Add(sheet.FileName, DataProblem.LineOfRow(row), DataProblem.ShownColumn(column),
                    $"敌人 {id} 在 {DataFiles.EnemyAllData} 中没有对应的行（只有 {catalogue[0].Count} 行）");
                return;
            }
            // The id is marked last in the condition, after the mode is known to be readable.
            if (catalogue != null && catalogue.Count > Mode && actionFilesChecked.Add(id))
                CheckActions(id, catalogue[Mode][id - 1], sheet, row, column);
        }

        /// <summary>
        /// Returns null when the sheet does not open or its header is too narrow. Bad values are
        /// reported, yet the lists are still returned for the id lookups.
        /// </summary>
        private List<List<int>>? CheckCatalogue()
        {
            var sheet = Open(DataFiles.EnemyAllData);
            if (sheet == null) return null;
            var catalogue = new List<List<int>>();
            const int first = GameTables.EnemyCatalogueFirstColumn;
            GameTables.ReadColumns(catalogue, sheet, first);
            // Status is the highest index read, 12, so 13 lists are needed.
            if (!RequireLists(sheet, catalogue, Status + 1, first)) return null;
            for (var r = 0; r < sheet.RowCount; r++)
            {
                Require(catalogue[MaxLevel][r] >= 0, sheet, r, first + MaxLevel, "最高等级不能为负数");
                Require(catalogue[Health][r] > 0, sheet, r, first + Health, "初始生命必须大于 0");
                Require(catalogue[MaxHealth][r] > 0, sheet, r, first + MaxHealth, "最高生命必须大于 0");
                Require(catalogue[Attack][r] >= 0, sheet, r, first + Attack, "初始攻击不能为负数");
                Require(catalogue[MaxAttack][r] >= 0, sheet, r, first + MaxAttack, "最高攻击不能为负数");
                Require(catalogue[Mode][r] is ModeRandom or ModeInOrder or ModeOpenerThenRandom, sheet, r, first + Mode,
                    $"意图模式 {catalogue[Mode][r]} 应为 1、2 或 3（其他值的敌人什么也不做）");
                Require(catalogue[Status][r] is 0 or StatusSelfDestruct or StatusSteal, sheet, r, first + Status,
                    $"初始状态 {catalogue[Status][r]} 应为 0、{StatusSelfDestruct}（自爆）或 {StatusSteal}（偷取）");
            }
            return catalogue;
        }

        private void CheckActions(int id, int mode, CsvSheet idSheet, int idRow, int idColumn)
        {
            var file = DataFiles.EnemyActions(id);
            // Tested before opening, so that the fault lands on the cell naming the enemy. Faults
            // inside the file are reported against the file itself.
            if (!File.Exists(Path.Combine(folder, file)))
            {
                Add(idSheet.FileName, DataProblem.LineOfRow(idRow), DataProblem.ShownColumn(idColumn), $"敌人 {id} 缺少行动文件 {file}");
                return;
            }
            var sheet = Open(file);
            if (sheet == null) return;
            var actions = new List<List<int>>();
            var rows = GameTables.ReadColumns(actions, sheet);
            if (!RequireLists(sheet, actions, 4, 1)) return;
            var flees = -1;
            for (var r = 0; r < rows; r++)
            {
                for (var slot = 0; slot < 2; slot++)
                {
                    // Slot 0 reads list 0 (CSV column 1) and slot 1 reads list 2 (CSV column 3).
                    var skill = actions[slot * 2][r];
                    Require(skill is >= 0 and <= MaxSkillId, sheet, r, 1 + slot * 2, $"技能编号 {skill} 应在 0 到 {MaxSkillId} 之间");
                    // Keeps the first row in which either slot flees; -1 means none does.
                    if (skill == FleeSkill && flees < 0) flees = r;
                }
            }
            // An in-order enemy that flees needs rows only up to that one: a flee in row 2 needs 3
            // rows, which the file then has. Without a flee it needs InOrderMinRows. An unknown
            // mode, already reported in the catalogue, needs one row.
            var needed = mode switch
            {
                ModeInOrder => flees >= 0 ? flees + 1 : InOrderMinRows,
                ModeOpenerThenRandom => 2,
                _ => 1,
            };
            if (rows < needed)
            {
                var why = mode switch
                {
                    ModeInOrder => $"按顺序出招的敌人每回合读一行，至少需要 {InOrderMinRows} 行（或在逃跑行结束）",
                    ModeOpenerThenRandom => "先出第一行再随机出招的敌人至少需要 2 行",
                    _ => "至少需要 1 行",
                };
                Add(file, 0, 0, $"只有 {rows} 行数据：{why}");
            }
        }
    }
}
