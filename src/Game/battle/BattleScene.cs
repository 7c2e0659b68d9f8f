using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game.ui;

namespace CardRealm.Game;

/// <summary>
/// The battle scene's layout: backdrop, the field with the hero and the enemies, the hand, the
/// energy, piles and end-turn button, the banners and panels, the top bar and the loading cover.
/// </summary>
public static class BattleScene
{
    public static readonly Vector3 HeroPlace = new(-380, Battle.enemy_yyy, 0);
    public static readonly Vector3 TipPlace = new(0, 40, 0);
    public static readonly Rgba Light = new(250, 240, 220);
    public static readonly Rgba Gold = new(255, 222, 150);
    public static readonly Rgba Ink = new(24, 16, 10, 230);

    public static void Register(World world)
    {
        world.Scenes.Register("Battle", Build);
        BattleTemplates.Register(world);
    }

    public static void Build(World world, Node root)
    {
        var canvas = Ui.Canvas(root);
        var bg = Ui.Image(canvas, "img_bg", BattlePictures.Backdrop + 1);
        bg.Require<Image>().RaycastTarget = false;

        var screen = canvas.Add(new Node("btn_screen") { Size = new Vector2(1280, 720) });
        var screenButton = screen.Add(new Button());

        var field = canvas.Add(new Node("sp_layer"));
        var hero = BattleFigures.MakeHero(world);
        hero.Position = HeroPlace;
        field.Add(hero);

        var items = canvas.Add(new Node("item_layer"));
        BattleFigures.MakeItem(items, new Vector3(-590, 236, 0));

        var power = Ui.Image(canvas, "img_power", BattlePictures.Energy, -556, -138);
        power.Require<Image>().RaycastTarget = false;
        Ui.Text(power, "txt_power", "3/3", 34, 0, 4, 100, 50, Light).Require<Label>().Outline = Ink;
        Ui.Text(power, "txt_tag", "能量", 16, 0, -64, 80, 24, Gold);

        var box = pile(canvas, "btn_card_box", BattlePictures.PileDraw, -566, -298, "抽牌堆", "efx_ui_card_box");
        var used = pile(canvas, "btn_card_use", BattlePictures.PileDiscard, 566, -298, "弃牌堆", "efx_ui_card_use");

        var end = Ui.Image(canvas, "btn_round_over", BattlePictures.EndTurn, 540, -172);
        var endButton = end.Add(new Button());
        Ui.Text(end, "txt", "结束回合", 26, 0, 0, 160, 50, Light).Require<Label>().Outline = Ink;

        var hand = canvas.Add(new Node("card_layer"));
        hand.Add(BattleTemplates.MakeHoverCard());
        // Over a card let go while the play before it still resolves.
        var wait = Ui.Text(hand, "txt_wait", Battle.WAIT_TEXT, 30, 0, 0, 200, 44, Gold);
        wait.Require<Label>().Outline = Ink;
        wait.SetActive(false);

        var sweep = canvas.Add(new Node("efx_all_atk") { Position = new Vector3(300, -20, 0), Size = new Vector2(760, 320) });
        sweep.Add(new Animator());

        var banner = canvas.Add(new Node("ui_round") { Position = new Vector3(0, 70, 0) });
        Ui.Image(banner, "img", BattlePictures.BannerPlayer).Require<Image>().RaycastTarget = false;
        Ui.Text(banner, "txt_info", "", 30, 0, -62, 300, 44, Light).Require<Label>().Outline = Ink;

        var warn = canvas.Add(new Node("warn_layer") { Position = new Vector3(0, 130, 0) });
        Ui.Image(warn, "img", "notice/txt_notice1").Require<Image>().RaycastTarget = false;
        Ui.Text(warn, "txt", "", 30, 0, 0, 600, 60, new Rgba(255, 236, 200)).Require<Label>().Outline = Ink;

        // The hint sits over the hand but under every layer that covers the fight.
        var hint = Ui.Image(canvas, "img_first_touch", BattlePictures.FirstTouch, 0, -110);
        hint.Require<Image>().RaycastTarget = false;
        Ui.Text(hint, "txt", "按住卡牌，拖到目标身上松开", 22, -150, 64, 320, 34, Light).Require<Label>().Outline = Ink;

        FightTips.Build(canvas);
        BuildPrompt(canvas);
        BuildViewer(canvas, "card_box_layer", "card_box_Content", "抽牌堆");
        BuildViewer(canvas, "card_use_layer", "card_use_Content", "弃牌堆");
        // The end screens sit under the top bar, so the gold taken shows there at once.
        BattleEndScene.Build(canvas);

        TopBar.Build(canvas);

        var tip = Ui.Image(canvas, "ui_ts", BattlePictures.Tip, TipPlace.X, TipPlace.Y);
        Ui.Text(tip, "txt", "", 24, 0, 10, 480, 100, Light);
        Ui.Text(tip, "txt_close", "点击关闭", 16, 0, -52, 200, 24, new Rgba(200, 186, 160));

        AdsScreens.BuildVideoNotice(canvas, "ui/icon_hp", 2, "立即复活", () => { });

        var load = canvas.Add(new Node("ui_load") { Size = new Vector2(1280, 720) });
        load.Add(new Image(Pictures.LoadCover));
        Ui.Text(load, "txt_load", "正在载入……", 28, 0, -60, 900, 120, new Rgba(240, 230, 210));

        var battle = canvas.Add(new Battle());
        screenButton.AddListener(battle.btnScreen);
        endButton.AddListener(battle.btnRoundOver);
        box.Require<Button>().AddListener(() => battle.btnCardBox(0));
        used.Require<Button>().AddListener(() => battle.btnCardUse(0));
        canvas.Get("card_box_layer/btn_close").Require<Button>().AddListener(() => battle.btnCardBox(1));
        canvas.Get("card_use_layer/btn_close").Require<Button>().AddListener(() => battle.btnCardUse(1));
        canvas.Get("card_sel_layer/btn_ok").Require<Button>().AddListener(battle.btnCardSelectLayer_ok);
        BattleEndScene.Bind(canvas, battle);
        canvas.Get("ui_ts_video/panel/btn_close").Require<Button>().AddListener(battle.btnVideoTS_close);
        canvas.Get("ui_ts").Add(new Button(battle.btnTS_close));
        var top = canvas.Get("top_layer");
        top.Get("btn_deck").Require<Button>().AddListener(() => battle.btnTop(0));
        top.Get("btn_set").Require<Button>().AddListener(() => battle.btnTop(1));
        top.Get("btn_help").Require<Button>().AddListener(() => battle.btnTop(2));
    }

    /// <summary>The inside of the ring of a pile picture's count plate, and the count's sizes for one digit and for two.</summary>
    public const float PileCountRoom = 23;
    public const int PileCountSize = 24, PileCountSmall = 18;

    private static Node pile(Node canvas, string name, string sprite, float x, float y, string label, string efx)
    {
        var node = canvas.Add(new Node(name) { Position = new Vector3(x, y, 0), Size = new Vector2(96, 110) });
        node.Add(new Button());
        Ui.Image(node, "Image", sprite).Require<Image>().RaycastTarget = false;
        var num = Ui.Text(node, "txt_num", "0", PileCountSize, 30, -36, 44, 32, Light);
        num.Require<Label>().Outline = Ink;
        Ui.Text(node, "txt_tag", label, 16, 0, 66, 90, 24, Gold);
        var anim = node.Add(new Node(efx) { Size = new Vector2(140, 140) });
        anim.Add(new Animator());
        return node;
    }

    private static void BuildPrompt(Node canvas)
    {
        var layer = canvas.Add(new Node("card_sel_layer") { Position = new Vector3(0, 240, 0) });
        Ui.Text(layer, "txt_info", "", 30, 0, 0, 600, 50, Light).Require<Label>().Outline = Ink;
        // Over the preview of the upgraded card, shown with it.
        Ui.Text(layer, "img", "升级后", 24, -30, -50, 160, 30, Gold).Require<Label>().Outline = Ink;
        // Right of the picked card (the hand's centre is the layer's 240 below it), short of the first enemy's intent plate.
        var preview = BattleTemplates.MakeCard(ex: true);
        preview.Name = "ui_card_ex";
        preview.Position = new Vector3(-30, Battle.UpgradePickPlace.Y - 240, 0);
        preview.Scale = new Vector3(Battle.PromptCardScale, Battle.PromptCardScale, 1);
        layer.Add(preview);
        // Under the picked card, over the open ground between the hero's and the enemies' health bars.
        var ok = Ui.Button(layer, "btn_ok", Pictures.ButtonLarge, "确定", -110, -310, () => { }, 28);
        ok.Scale = new Vector3(0.8f, 0.8f, 1);
    }

    private static void BuildViewer(Node canvas, string name, string content, string title)
    {
        var layer = canvas.Add(new Node(name) { Size = new Vector2(1280, 720) });
        Ui.Blocker(layer);
        Ui.Image(layer, "img_shade", BattlePictures.Shade).Require<Image>().RaycastTarget = false;
        // The board sits whole between the top bar and the screen's bottom edge, its title and close button inside its rim.
        Ui.Image(layer, "img_bg", BattlePictures.Viewer, 0, -38).Require<Image>().RaycastTarget = false;
        Ui.Text(layer, "txt_title", title, 34, 0, 228, 400, 50, Gold).Require<Label>().Outline = Ink;
        var view = layer.Add(new Node("view") { Size = new Vector2(1100, 490), Position = new Vector3(0, -76, 0), ClipsChildren = true });
        var body = view.Add(new Node(content) { Scale = new Vector3(0.72f, 0.72f, 1) });
        view.Add(new PointerHandler
        {
            Scroll = e => scrollViewer(view, body, -e.Wheel * 90),
            Drag = e => scrollViewer(view, body, e.Delta.Y),
        });
        Ui.Button(layer, "btn_close", BattlePictures.ButtonSmall, "关闭", 440, 228, () => { }, 24);
        // An empty pile says so instead of showing a bare board.
        Ui.Text(layer, "txt_empty", title + "是空的", 30, 0, -60, 600, 50, new Rgba(200, 186, 160)).SetActive(false);
    }

    private static void scrollViewer(Node view, Node body, float dy)
    {
        float limit = Math.Max(0, body.Size.Y * body.Scale.Y - view.Size.Y) / 2;
        float y = Math.Clamp(body.Position.Y + dy, -limit, limit);
        body.Position = new Vector3(0, y, 0);
    }
}
