using CardRealm.Engine;
using CardRealm.Game.ui;

namespace CardRealm.Game;

/// <summary>Lays out the main menu scene: the title screen and, over it, the loading cover.</summary>
public static class MainMenuScene
{
    public static void Build(World world, Node root)
    {
        var canvas = Ui.Canvas(root);
        Ui.Image(canvas, "bg", Pictures.TitleBackground);

        var title = canvas.Add(new Node("title"));
        Ui.Image(title, "logo", Pictures.Logo, 0, 150);
        Ui.Text(title, "txt_title", "牌境", 96, 0, 160, 520, 140, new Rgba(255, 226, 150));
        Ui.Text(title, "txt_sub", "卡牌 · 爬塔 · 冒险", 28, 0, 60, 520, 40, new Rgba(230, 220, 200));
        Ui.Text(title, "txt_info", "", 22, 0, -300, 900, 34, new Rgba(220, 210, 190));
        Ui.Text(title, "txt_notice", "", 20, 0, -250, 1100, 60, new Rgba(255, 190, 140));
        title.SetActive(false);

        var menu = new MainMenu();
        Ui.Button(title, "btn_start", Pictures.ButtonLarge, "开始旅程", 0, -120, menu.btnStart, 32);

        var load = canvas.Add(new Node("ui_load") { Size = new(1280, 720) });
        load.Add(new Image(Pictures.LoadCover));
        Ui.Image(load, "spinner", Pictures.LoadSpinner, 0, 40);
        Ui.Text(load, "txt_load", "正在载入……", 28, 0, -60, 800, 40, new Rgba(240, 230, 210));

        canvas.Add(menu);
    }
}
