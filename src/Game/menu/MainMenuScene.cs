/*
 * Creates the menu controller and the node tree it drives. Build makes the MainMenu first so that
 * the builders can bind buttons to its methods, adds the screens in stacking order, and attaches
 * the controller to the canvas last. Node names are the contract between the two sides: Awake and
 * the redraw methods find panels and labels by path. Which panels are visible is decided by
 * MainMenu, not here.
 */
using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game.ui;

namespace CardRealm.Game;

/// <summary>
/// Lays out the main menu scene: the title, the hero panel, the chapter panel, the ingot bar and
/// settings button above them, the ingot dialogs, and over everything the loading cover.
/// </summary>
public static partial class MainMenuScene
{
    private static readonly Rgba Gold = OverlayTemplates.Gold;
    private static readonly Rgba Cream = OverlayTemplates.Cream;

    public static void Build(World world, Node root)
    {
        var canvas = Ui.Canvas(root);
        // Only constructed here; its node fields stay unset until Awake, so the builders may bind
        // its methods but must not read those fields.
        var menu = new MainMenu();
        Ui.Image(canvas, "bg", Pictures.TitleBackground);
        BuildTitle(canvas, menu);
        BuildRolePanel(canvas, menu);
        BuildChapterPanel(canvas, menu);
        BuildTopBar(canvas, menu);
        BuildNoMoney(canvas, menu);
        BuildBuyMoney(canvas, menu);
        BuildRecordPanel(canvas, menu);
        AdsScreens.BuildVideoNotice(canvas, MenuPictures.GiftBox, 1, "领取元宝", menu.btnVideoTS_close);
        MenuTips.Build(canvas);

        // The cover is the title's own backdrop under a dark veil: the backdrop is painted for the
        // title anyway, so the first frame paints one large picture, not two, and the title comes up
        // out of its own darkened sky.
        var load = canvas.Add(new Node("ui_load") { Size = new(1280, 720) });
        // The picture belongs to the cover node itself, and the veil is its child, so hiding
        // ui_load removes backdrop, veil, spinner and text together.
        load.Add(new Image(Pictures.TitleBackground));
        load.Add(new Node("veil") { Size = new(1280, 720) }).Add(new Image(Pictures.LoadVeil));
        Ui.Image(load, "spinner", Pictures.LoadSpinner, 0, 40);
        // showLoadError replaces this text with the table problem and stops showing the spinner.
        Ui.Text(load, "txt_load", "正在载入……", 28, 0, -60, 800, 40, Cream);

        // Comes last because Awake looks up the panels under this canvas by name, and they have to
        // exist by then.
        canvas.Add(menu);
    }

    private static void BuildTitle(Node canvas, MainMenu menu)
    {
        var title = canvas.Add(new Node("title"));
        Ui.Image(title, "logo", Pictures.Logo, 0, 150);
        Ui.Text(title, "txt_title", "牌境", 96, 0, 160, 520, 140, Gold);
        Ui.Text(title, "txt_sub", "卡牌 · 爬塔 · 冒险", 28, 0, 60, 520, 40, new Rgba(230, 220, 200));
        // The caption is only a start value: refrushTitle rewrites btn_start/txt to offer going on
        // when a run is in progress.
        Ui.Button(title, "btn_start", Pictures.ButtonLarge, "开始旅程", 0, -100, menu.btnStart, 32);
        Ui.Text(title, "txt_info", "", 22, 0, -166, 900, 34, new Rgba(220, 210, 190));
        Ui.Button(title, "btn_record", MenuPictures.ButtonSmall, "战绩", -112, -232, menu.btnRecord, 24);
        Ui.Button(title, "btn_quit", MenuPictures.ButtonSmall, "退出游戏", 112, -232, menu.btnQuit, 24);
        // Stays empty unless GameSetup.StartupNotice holds a message, which refrushTitle shows
        // once and then clears.
        Ui.Text(title, "txt_notice", "", 20, 0, -290, 1100, 44, new Rgba(255, 190, 140));
        Ui.Text(title, "txt_version", "v1.0", 16, 0, -322, 80, 24, new Rgba(150, 140, 125));
    }

    /// <summary>The ingot count with its "more" button, and the settings button, in the top-right corner.</summary>
    private static void BuildTopBar(Node canvas, MainMenu menu)
    {
        var top = canvas.Add(new Node("top") { Position = new Vector3(0, 318, 0) });
        var money = Ui.Image(top, "money", MenuPictures.MoneyBar, 410, 0);
        // The button covers the whole bar, so the plus picture needs no handler of its own.
        money.Add(new Button(menu.btnBuyMoney));
        Ui.Image(money, "icon", "ui/icon_ingot", -80, 2);
        // FixedUpdate rewrites this label from total_money once the menu is ready, so code that
        // spends ingots need not touch it.
        Ui.Text(money, "txt_money", "0", 26, 4, 0, 110, 40, new Rgba(255, 232, 170));
        Ui.Image(money, "btn_money", MenuPictures.Plus, 82, 0);
        Ui.Image(top, "btn_set", "ui/btn_set", 574, 0).Add(new Button(menu.btnSet));
    }

    private static void BuildNoMoney(Node canvas, MainMenu menu)
    {
        var dialog = OverlayTemplates.Layer("ui_no_money");
        canvas.Add(dialog);
        // PopIn is called on the node named panel, so the dialog's contents hang on it and not on
        // the layer.
        var panel = Ui.Image(dialog, "panel", Pictures.Panel);
        Ui.Text(panel, "txt_title", "元宝不足", 40, 0, 130, 400, 60, Gold);
        Ui.Image(panel, "icon", "ui/icon_ingot", 0, 60);
        Ui.Text(panel, "txt_info", "元宝不够了。观看视频即可免费领取元宝，\n每天都有五次机会。", 26, 0, -10, 540, 90, Cream);
        Ui.Button(panel, "btn_no", Pictures.ButtonLarge, "再想想", -134, -104, () => menu.btnNoMoney(0), 28);
        // The number tells btnNoMoney what to do: 1 closes this dialog before opening the ingot
        // panel, 0 just closes it.
        Ui.Button(panel, "btn_yes", Pictures.ButtonLarge, "领取元宝", 134, -104, () => menu.btnNoMoney(1), 28);
    }

    private static void BuildBuyMoney(Node canvas, MainMenu menu)
    {
        var layer = OverlayTemplates.Layer("ui_buy_money");
        canvas.Add(layer);
        var panel = Ui.Image(layer, "panel", Pictures.Panel);
        Ui.Text(panel, "txt_title", "免费元宝", 40, 0, 140, 400, 60, Gold);
        Ui.Text(panel, "txt_have", "持有元宝", 22, -170, 84, 160, 30, new Rgba(200, 188, 165));
        Ui.Image(panel, "icon_have", "ui/icon_ingot", -170, 40);
        Ui.Text(panel, "txt_money", "0", 30, -170, -6, 200, 40, new Rgba(255, 232, 170));
        Ui.Text(panel, "txt_gift", "本次可领", 22, 110, 84, 160, 30, new Rgba(200, 188, 165));
        var gift = Ui.Image(panel, "img_k1", MenuPictures.GiftBox, 110, 30);
        // The 100 is a placeholder; refrushUI_buy writes free_get_money_count here through the
        // path img_k1/txt1 before the panel is shown.
        Ui.Text(gift, "txt1", "100", 30, 0, -52, 160, 40, new Rgba(255, 232, 170));
        Ui.Text(panel, "txt_free", "", 22, 110, -74, 300, 30, new Rgba(200, 188, 165));
        // Hidden by refrushUI_buy when no free videos are left, which is what stops further
        // requests from this panel.
        Ui.Button(panel, "btn_buy1", Pictures.ButtonLarge, "观看视频领取", 0, -130, () => menu.btnMoney_buy(1), 26);
        // Closing goes through btnMoney_buy rather than a plain hide, because 200 also redraws the
        // hero panel if that is open beneath.
        OverlayTemplates.CloseButton(panel, () => menu.btnMoney_buy(200));
    }
}
