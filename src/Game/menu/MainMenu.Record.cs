/*
 * Shows finished runs from RunRecord in a panel whose nodes BuildRecordPanel has laid out. Opening
 * and paging only set record_page and call showRecord, which redraws the best lines, the rows and
 * the page buttons from the current records. The node names, RECORD_ROWS and the column arrays tie
 * the layout to this code, so they must change together.
 */
using CardRealm.Engine;

namespace CardRealm.Game;

// The 战绩 panel: the last runs kept in the profile, ten a page, and each hero's best floor and score.
public sealed partial class MainMenu
{
    public const int RECORD_ROWS = 10;
    public static readonly string[] RECORD_COLUMNS = ["日期", "英雄", "章节", "层数", "击杀", "得分", "段位", "结局"];
    /// <summary>
    /// Horizontal centres matched by index to RECORD_COLUMNS and to the cells of recordCells; a new
    /// column needs an entry in all three.
    /// </summary>
    public static readonly float[] RECORD_X = [-450, -320, -190, -60, 60, 180, 310, 440];

    public Node ui_record = null!;
    public int record_page;

    public void btnRecord()
    {
        record_page = 0;
        showRecord();
        ui_record.SetActive(true);
        OverlayTemplates.PopIn(ui_record.Get("panel"));
    }

    public void btnRecord_page(int step)
    {
        // Clamping keeps the page in range even if a step goes past either end: step -1 on page 0
        // stays on 0.
        record_page = Math.Clamp(record_page + step, 0, recordPages() - 1);
        showRecord();
    }

    public void btnRecord_close() => ui_record.SetActive(false);

    /// <summary>
    /// Rounds up: 21 runs give (21 + 9) / 10 = 3 pages. No runs give 0, raised to 1 so that the
    /// clamp's upper bound is not below its lower one.
    /// </summary>
    private static int recordPages() => Math.Max(1, (RunRecord.latest().Count + RECORD_ROWS - 1) / RECORD_ROWS);

    private void showRecord()
    {
        var panel = ui_record.Get("panel");
        for (int h = 0; h < 3; h++)
        {
            var best = RunRecord.best(h);
            panel.Get("txt_best" + h).Require<Label>().Text = ROLE_NAME[h]
                + (best is { } b ? $"  最高 {b.Floor} 层 · {b.Score} 分" : "  尚无战绩");
        }
        var runs = RunRecord.latest();
        int pages = recordPages();
        for (int row = 0; row < RECORD_ROWS; row++)
        {
            // Row 3 of page 2 shows run 2 * 10 + 3 = 23; rows past the last run are hidden and
            // keep their old text.
            int i = record_page * RECORD_ROWS + row;
            var line = panel.Get("row" + row);
            line.SetActive(i < runs.Count);
            if (i >= runs.Count) continue;
            var cells = recordCells(runs[i]);
            for (int c = 0; c < cells.Length; c++) line.Get("txt" + c).Require<Label>().Text = cells[c];
        }
        panel.Get("txt_empty").SetActive(runs.Count == 0);
        panel.Get("txt_page").Require<Label>().Text = $"{record_page + 1} / {pages}";
        panel.Get("btn_prev").SetActive(record_page > 0);
        panel.Get("btn_next").SetActive(record_page < pages - 1);
    }

    /// <summary>One run as its row reads: date, hero, chapter, floors, kills, score, ranks gained, how it ended.</summary>
    public static string[] recordCells(RunEntry run) =>
    [
        run.Date == DateTime.MinValue ? "--" : $"{run.Date.Month}月{run.Date.Day}日",
        run.Hero is >= 0 and < 3 ? ROLE_NAME[run.Hero] : "--",
        run.Chapter is >= 0 and < 3 ? CHAPTER_SHORT[run.Chapter] : "--",
        run.Floor.ToString(),
        run.Kills.ToString(),
        run.Score.ToString(),
        run.RankGained > 0 ? "+" + run.RankGained : "--",
        run.Cause is >= 0 and < 3 ? RunRecord.CAUSE_NAME[run.Cause] : "--",
    ];

    public static readonly string[] CHAPTER_SHORT = ["第一章", "第二章", "第三章"];
}
