/*
 * Lays out the record panel with empty best lines and a fixed grid of labels, which showRecord in
 * MainMenu fills by node name. Rows are made once and reused for every page, so paging creates no
 * nodes. Row and column counts come from MainMenu's constants.
 */
using CardRealm.Engine;
using CardRealm.Game.ui;

namespace CardRealm.Game;

public static partial class MainMenuScene
{
    /// <summary>The run record: each hero's best above a page of finished runs, newest first.</summary>
    private static void BuildRecordPanel(Node canvas, MainMenu menu)
    {
        var layer = OverlayTemplates.Layer("ui_record");
        canvas.Add(layer);
        var panel = Ui.Image(layer, "panel", MenuPictures.PanelWide, 0, -20);
        Ui.Text(panel, "txt_title", "战绩", 40, 0, 262, 400, 60, Gold);
        var muted = new Rgba(200, 188, 165);
        // One line per hero, centred at x -370, 0 and 370.
        for (int h = 0; h < 3; h++)
            Ui.Text(panel, "txt_best" + h, "", 24, -370 + h * 370, 204, 360, 36, new Rgba(255, 214, 150));
        for (int c = 0; c < MainMenu.RECORD_COLUMNS.Length; c++)
            Ui.Text(panel, "txt_head" + c, MainMenu.RECORD_COLUMNS[c], 22, MainMenu.RECORD_X[c], 158, 150, 32, muted);
        for (int row = 0; row < MainMenu.RECORD_ROWS; row++)
        {
            // The row node stays at the origin and only groups the cells, so one SetActive hides a
            // whole row.
            var line = panel.Add(new Node("row" + row));
            for (int c = 0; c < MainMenu.RECORD_COLUMNS.Length; c++)
                Ui.Text(line, "txt" + c, "", 22, MainMenu.RECORD_X[c], 120 - row * 36, 150, 32, Cream);
        }
        Ui.Text(panel, "txt_empty", "还没有结束的旅程", 26, 0, 0, 600, 40, muted);
        Ui.Button(panel, "btn_prev", MenuPictures.ButtonSmall, "上一页", -230, -262, () => menu.btnRecord_page(-1), 24);
        Ui.Text(panel, "txt_page", "", 22, 0, -262, 200, 32, muted);
        Ui.Button(panel, "btn_next", MenuPictures.ButtonSmall, "下一页", 230, -262, () => menu.btnRecord_page(1), 24);
        OverlayTemplates.CloseButton(panel, menu.btnRecord_close);
    }
}
