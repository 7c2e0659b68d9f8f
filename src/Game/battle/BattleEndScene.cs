/*
 * Builds the screens shown when a fight ends and connects their buttons to the battle controller.
 * Build runs first: it creates ui_win, ui_win_card and ui_lose on the canvas, with buttons whose
 * click actions are empty. Bind then finds those buttons by path and attaches the Battle handlers,
 * so a node renamed in one half must be renamed in the other, and in Battle where it looks the
 * name up. The class holds layout constants and colours but no fight state, and labels created
 * with empty text are left for other code to fill.
 */
using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game.ui;

namespace CardRealm.Game;

/// <summary>
/// The end-of-fight screens of the battle scene: the reward panel "ui_win" with its gold and card
/// slots, the card choice "ui_win_card", and the defeat cover "ui_lose" with the revive offer
/// "ui_lose_relive".
/// </summary>
public static class BattleEndScene
{
    /// <summary>
    /// Slots are 210 wide, so centres at x −120 and 120 cover −225 to −15 and 15 to 225: a gap of
    /// 30, well inside the 720-wide panel.
    /// </summary>
    public static readonly Vector3 GoldSlot = new(-120, 14, 0);
    public static readonly Vector3 CardSlot = new(120, 14, 0);
    /// <summary>
    /// A step of 240 leaves 60 between neighbouring cards at their full width of 180.
    /// </summary>
    public static readonly Vector3[] ChoicePlaces = [new(-240, 0, 0), new(0, 0, 0), new(240, 0, 0)];

    /// <summary>The tip over the defeat cover: smaller, between the cover's heading and the revive offer, so it hides neither.</summary>
    public static readonly Vector3 ReliveTipPlace = new(0, 97, 0);
    /// <summary>
    /// At 0.75 the 520×150 tip picture is 112.5 high, so centred on y 97 its lower edge lies at
    /// 40.75, just above the revive box's top edge at −110 + 150 = 40. A larger scale or a lower
    /// place would make the two overlap.
    /// </summary>
    public const float ReliveTipScale = 0.75f;

    private static readonly Rgba Parchment = new(255, 240, 208);
    private static readonly Rgba Muted = new(214, 200, 178);

    /// <summary>
    /// The order matters: later siblings are drawn over earlier ones, so the card choice, added
    /// after the reward panel, covers it when shown.
    /// </summary>
    public static void Build(Node canvas)
    {
        BuildWin(canvas);
        BuildChoice(canvas);
        BuildLose(canvas);
    }

    private static void BuildWin(Node canvas)
    {
        var win = canvas.Add(new Node("ui_win") { Size = new Vector2(1280, 720) });
        Ui.Blocker(win);
        Ui.Image(win, "img_panel", BattlePictures.WinPanel, 0, -4).Require<Image>().RaycastTarget = false;
        Ui.Image(win, "img_title", BattlePictures.WinBanner, 0, 232).Require<Image>().RaycastTarget = false;

        var gold = slot(win, "img_jl0", GoldSlot, BattlePictures.RewardGold, "金币");
        Ui.Text(gold, "txt_info", "", 28, 0, -40, 190, 40, BattleScene.Gold).Require<Label>().Outline = BattleScene.Ink;
        Ui.Button(gold, "btn_get", BattlePictures.ButtonSmall, "领取", 0, -100, () => { }, 24);
        // Shares the spot of btn_get at (0, −100), so the two would overlap if shown together.
        Ui.Text(gold, "txt_got", "已领取", 24, 0, -100, 180, 40, Muted);

        var card = slot(win, "img_jl1", CardSlot, BattlePictures.RewardCard, "卡牌");
        Ui.Text(card, "txt_info", "三选一加入牌组", 20, 0, -34, 190, 30, Parchment);
        Ui.Button(card, "btn_get", BattlePictures.ButtonSmall, "选择", 0, -82, () => { }, 24);
        Ui.Button(card, "btn_give_up", BattlePictures.ButtonPlain, "放弃（生命+2）", 0, -130, () => { }, 18);
        Ui.Text(card, "txt_got", "已放弃，生命+2", 22, 0, -100, 190, 40, Muted);

        Ui.Button(win, "btn_continue", Pictures.ButtonLarge, "继续前进", 0, -236, () => { });
        // Enter takes the gold, opens the card choice, then goes on; Esc goes on once both are settled.
        win.Add(new KeyAnswers(["btn_continue", "img_jl0/btn_get", "img_jl1/btn_get"], ["btn_continue"]));
    }

    /// <summary>
    /// Makes the frame both rewards share and returns it as the parent for the caller's own texts
    /// and buttons, whose positions are therefore relative to the slot's centre. The name is also
    /// the first part of the paths that Bind and the key answers use.
    /// </summary>
    private static Node slot(Node win, string name, Vector3 at, string icon, string title)
    {
        var node = Ui.Image(win, name, BattlePictures.RewardSlot, at.X, at.Y);
        node.Require<Image>().RaycastTarget = false;
        Ui.Text(node, "txt_title", title, 26, 0, 133, 180, 36, BattleScene.Gold).Require<Label>().Outline = BattleScene.Ink;
        Ui.Image(node, "img_icon", icon, 0, 50).Require<Image>().RaycastTarget = false;
        return node;
    }

    private static void BuildChoice(Node canvas)
    {
        var choice = canvas.Add(new Node("ui_win_card") { Size = new Vector2(1280, 720) });
        Ui.Blocker(choice);
        Ui.Image(choice, "img_shade", BattlePictures.Shade).Require<Image>().RaycastTarget = false;
        Ui.Image(choice, "img_title", BattlePictures.ChoiceRibbon, 0, 232).Require<Image>().RaycastTarget = false;
        Ui.Text(choice, "txt_tip", "点击一张卡牌，把它加入牌组", 22, 0, 170, 500, 32, Muted);
        Ui.Button(choice, "btn_skip", Pictures.ButtonLarge, "暂不选择", 0, -236, () => { }, 28);
        // A card is chosen by pointing at it; Esc puts the choice off.
        choice.Add(new KeyAnswers([], ["btn_skip"]));
        // Hidden here because Battle.hideLayers does not list ui_win_card, unlike ui_win and
        // ui_lose; without this line the choice would cover the battle from the start.
        choice.SetActive(false);
    }

    private static void BuildLose(Node canvas)
    {
        // Left active here and hidden by Battle.hideLayers during Awake, which looks the node up
        // by name, so it must be on the canvas by then.
        var lose = canvas.Add(new Node("ui_lose") { Size = new Vector2(1280, 720) });
        Ui.Blocker(lose);
        Ui.Image(lose, "img_cover", BattlePictures.LoseCover).Require<Image>().RaycastTarget = false;
        Ui.Text(lose, "txt_info", "你倒在了征途之中……", 26, 0, 104, 600, 40, Muted);

        // A child of ui_lose, so hiding the cover hides the offer too, while the offer can be
        // switched off alone with the cover still showing.
        var offer = Ui.Image(lose, "ui_lose_relive", BattlePictures.ReliveBox, 0, -110);
        Ui.Text(offer, "txt_title", "复活机会", 30, 0, 112, 300, 44, BattleScene.Gold).Require<Label>().Outline = BattleScene.Ink;
        var info = Ui.Text(offer, "txt_info", "", 22, 0, 14, 500, 110, Parchment);
        info.Require<Label>().LineSpacing = 4;
        Ui.Button(offer, "btn_relive", Pictures.ButtonLarge, "观看视频复活", 120, -88, () => { }, 26);
        Ui.Button(offer, "btn_give_up", BattlePictures.ButtonPlain, "放弃", -150, -88, () => { }, 24);
    }

    /// <summary>Binds the end screens' buttons to the battle controller.</summary>
    public static void Bind(Node canvas, Battle battle)
    {
        // The paths must match the names given while building. AddListener adds a handler, so this
        // is meant to run once for a built canvas.
        var win = canvas.Get("ui_win");
        win.Get("img_jl0/btn_get").Require<Button>().AddListener(() => battle.btnWin_get(0));
        win.Get("img_jl1/btn_get").Require<Button>().AddListener(() => battle.btnWin_get(1));
        // Both card-slot buttons go through btnWin_get: 1 takes the card reward and 11 gives it
        // up, while 0 is the gold.
        win.Get("img_jl1/btn_give_up").Require<Button>().AddListener(() => battle.btnWin_get(11));
        win.Get("btn_continue").Require<Button>().AddListener(battle.btnOver_continue);
        canvas.Get("ui_win_card/btn_skip").Require<Button>().AddListener(battle.btnWinCard_skip);
        var offer = canvas.Get("ui_lose/ui_lose_relive");
        // The argument carries the answer: 1 accepts the revive, 0 declines it.
        offer.Get("btn_relive").Require<Button>().AddListener(() => battle.btnRelive(1));
        offer.Get("btn_give_up").Require<Button>().AddListener(() => battle.btnRelive(0));
    }
}
