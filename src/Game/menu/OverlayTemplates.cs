/*
 * Registers a builder for the settings, help, deck list, notice, run summary and confirm overlays
 * under their "Pre/" paths, and holds the helpers they share. A typical builder makes a root with
 * Layer, creates the behaviour, wires the buttons to that instance, and adds the behaviour to the
 * root last, when the nodes it looks up by name exist. The builders set layout and starting values
 * only; live state is filled in by the behaviours, as SetLayer.refrushUI does for the switches.
 */
using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game.ui;

namespace CardRealm.Game;

/// <summary>The templates of the small overlays: settings, help pages, deck list, notice and the confirm dialog.</summary>
public static class OverlayTemplates
{
    public static readonly Rgba Gold = new(255, 226, 150);
    public static readonly Rgba Cream = new(240, 230, 210);

    public static void Register(World world)
    {
        // The templates are delegates, so the nodes and the behaviour are made when a builder runs
        // and not at registration.
        world.Templates.Register("Pre/set_layer", _ => MakeSetLayer());
        world.Templates.Register("Pre/help_layer", _ => MakeHelpLayer());
        world.Templates.Register("Pre/total_card_layer", _ => MakeTotalCardLayer());
        world.Templates.Register("Pre/ui_ts", _ => MakeNotice());
        world.Templates.Register("Pre/over_layer", _ => OverLayerTemplate.Make());
        world.Templates.Register("Pre/confirm_layer", _ => MakeConfirmLayer());
    }

    /// <summary>A full-screen overlay root that dims and blocks what lies under it.</summary>
    public static Node Layer(string name)
    {
        var layer = new Node(name) { Size = new Vector2(1280, 720) };
        Ui.Blocker(layer);
        return layer;
    }

    /// <summary>Opens a panel with a small swell; it runs on real time, so it also plays while the game is paused.</summary>
    public static void PopIn(Node panel, float from = 0.9f)
    {
        // The scale jumps to the starting value and grows to 1 in 0.2 seconds; OutBack carries it
        // slightly past 1 before it settles. The panel always ends at scale 1, so one that needs
        // another scale of its own would lose it here.
        panel.Scale = new Vector3(from, from, 1);
        panel.ScaleTo(1f, 0.2f).SetEase(Ease.OutBack).SetUnscaled();
    }

    /// <summary>The round close button in a panel's top-right corner.</summary>
    public static Node CloseButton(Node panel, Action onClick)
    {
        // Measured from the panel's centre, so the panel must have its size already. For the 640
        // by 600 settings panel this gives 320 - 34 = 286 and 300 - 30 = 270.
        var n = Ui.Image(panel, "btn_close", MenuPictures.Close, panel.Size.X / 2 - 34, panel.Size.Y / 2 - 30);
        n.Add(new Button(onClick));
        return n;
    }

    private static Node MakeSetLayer()
    {
        var layer = Layer("set_layer");
        var set = new SetLayer();
        var panel = Ui.Image(layer, "panel", MenuPictures.PanelSet);
        Ui.Text(panel, "txt_title", "设置", 40, 0, 246, 300, 60, Gold);
        string[] names = ["音乐", "音效"];
        for (int i = 0; i < 2; i++)
        {
            // The click handler needs its own copy: a lambda captures the loop variable itself,
            // which is 2 once the loop ends, so both buttons would then switch fast mode.
            int index = i;
            // The music row lands at 170 and the sound row at 54; the sliders, 54 lower, at 116
            // and 0. The gap of 116 makes room for a slider beneath its switch.
            float y = 170 - i * 116;
            Ui.Image(panel, "icon" + i, i == 0 ? MenuPictures.IconMusic : MenuPictures.IconSound, -170, y);
            Ui.Text(panel, "txt" + i, names[i], 32, -80, y, 120, 50, Cream, TextAlign.MiddleLeft);
            var button = panel.Add(new Node("btn_set" + i) { Position = new Vector3(130, y, 0), Size = new Vector2(150, 60) });
            button.Add(new Button(() => set.btnSet(index)));
            // Only a starting picture: SetLayer.refrushUI picks the on or off one from the stored
            // setting when the overlay wakes.
            Ui.Image(button, "img", "set/ui_sound_on");
            SetLayer.makeSlider(panel, set, i, -30, y - 54);
        }
        // Fast mode: the map's and the fights' shows at twice their speed.
        var icon = Ui.Image(panel, "icon2", MenuPictures.ArrowNext, -176, -62);
        icon.Scale = new Vector3(0.6f, 0.6f, 1);
        icon.Require<Image>().RaycastTarget = false;
        // Its left edge lines up with the labels above it.
        Ui.Text(panel, "txt2", "快速模式", 32, -65, -62, 150, 50, Cream, TextAlign.MiddleLeft);
        var fast = panel.Add(new Node("btn_set2") { Position = new Vector3(130, -62, 0), Size = new Vector2(150, 60) });
        // Index 2 follows the two switches of the loop, and the node is called btn_set2 because
        // SetLayer.Awake collects btn_set0 to btn_set2.
        fast.Add(new Button(() => set.btnSet(2)));
        Ui.Image(fast, "img", "set/ui_sound_off");
        Ui.Text(panel, "txt_tip", "设置会立即保存", 20, 0, -126, 400, 30, new Rgba(190, 175, 150));
        Ui.Image(panel, "line", MenuPictures.Divider, 0, -158).Require<Image>().RaycastTarget = false;
        // The map shows 放弃本次旅程 beside 退出游戏 (SetLayer.showGiveUp); elsewhere 退出游戏 stands alone.
        Ui.Button(panel, "btn_give_up", MenuPictures.ButtonSmall, "放弃本次旅程", -120, -218, set.btnGiveUp, 24).SetActive(false);
        // Centred while it stands alone. SetLayer.showGiveUp moves it to 120, opposite the other
        // button at -120; both are 200 wide, which leaves 40 between them.
        Ui.Button(panel, "btn_quit", MenuPictures.ButtonSmall, "退出游戏", 0, -218, set.btnQuit, 24);
        CloseButton(panel, set.btnClose);
        layer.Add(set);
        return layer;
    }

    private static Node MakeHelpLayer()
    {
        var layer = Layer("help_layer");
        var help = new HelpLayer();
        var page = layer.Add(new Node("panel"));
        // A little under full size, so the page clears the top bar of the map and the fight.
        Ui.Image(page, "img_help", "help/lan_help1", 0, 26).Scale = new Vector3(0.96f, 0.96f, 1);
        var left = Ui.Image(page, "btn_left", MenuPictures.ArrowLeft, -560, 30);
        // The buttons share one handler and differ by code: 10 for the left arrow, 11 for the
        // right, 1 for the next page, and 0 for both the confirm and the close button.
        left.Add(new Button(() => help.btnPress(10)));
        var right = Ui.Image(page, "btn_right", MenuPictures.ArrowRight, 560, 30);
        right.Add(new Button(() => help.btnPress(11)));
        Ui.Button(page, "btn_continue", Pictures.ButtonLarge, "下一页", 0, -298, () => help.btnPress(1));
        // Stands exactly where btn_continue does, so the two cover each other whenever both are
        // active.
        Ui.Button(page, "btn_ok", Pictures.ButtonLarge, "知道了", 0, -298, () => help.btnPress(0));
        Ui.Text(page, "txt_page", "", 22, 400, -298, 160, 34, Cream);
        var close = Ui.Image(page, "btn_close", MenuPictures.Close, 520, 262);
        close.Add(new Button(() => help.btnPress(0)));
        layer.Add(help);
        return layer;
    }

    private static Node MakeTotalCardLayer()
    {
        var layer = Layer("total_card_layer");
        var list = new TotalCardLayer();
        var panel = Ui.Image(layer, "panel", MenuPictures.PanelWide, 0, -36);
        Ui.Text(panel, "txt_title", "牌组", 34, 0, 262, 400, 50, Gold);
        // Clipping hides whatever part of the content reaches outside the view, whose height is
        // twice VIEW_HALF; changing that constant resizes this window as well.
        var view = panel.Add(new Node("view") { Position = new Vector3(0, -26, 0), Size = new Vector2(1090, 2 * TotalCardLayer.VIEW_HALF), ClipsChildren = true });
        view.Add(new PointerHandler());
        view.Add(new Node("total_card_Content") { Size = new Vector2(1000, 300) });
        CloseButton(panel, list.btnClose);
        layer.Add(list);
        return layer;
    }

    private static Node MakeConfirmLayer()
    {
        var layer = Layer("confirm_layer");
        var confirm = new ConfirmLayer();
        // The title, question and small print start empty, as the dialog is shared: a caller such
        // as SetLayer.btnGiveUp supplies its own wording and actions through ConfirmLayer.ask.
        var panel = Ui.Image(layer, "panel", Pictures.Panel);
        Ui.Text(panel, "txt_title", "", 40, 0, 130, 400, 60, Gold);
        Ui.Text(panel, "txt_info", "", 28, 0, 38, 560, 96, Cream);
        Ui.Text(panel, "txt_sub", "", 20, 0, -30, 540, 56, new Rgba(200, 188, 165));
        Ui.Button(panel, "btn_cancel", Pictures.ButtonLarge, "取消", -134, -104, confirm.btnCancel, 28);
        Ui.Button(panel, "btn_ok", Pictures.ButtonLarge, "确定", 134, -104, confirm.btnOk, 28);
        layer.Add(confirm);
        return layer;
    }

    private static Node MakeNotice()
    {
        // Built without Layer, unlike the overlays above, so nothing dims or blocks the screen,
        // and the bar's picture is no pointer target.
        var ts = new Node("ui_ts") { Size = new Vector2(600, 76) };
        ts.Add(new Image(MenuPictures.NoticeBar) { RaycastTarget = false }).SetNativeSize();
        Ui.Text(ts, "txt_info", "", 28, 0, 0, 560, 60, new Rgba(255, 240, 210));
        ts.Add(new TsLayer());
        return ts;
    }
}
