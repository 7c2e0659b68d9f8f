using CardRealm.Engine;

namespace CardRealm.Game;

// The hero panel: three heroes, their start values at their rank, the deck preview and unlocking.
public sealed partial class MainMenu
{
    /// <summary>Ingots that unlock each hero; hero 0 is open from the first start.</summary>
    public static readonly int[] PLAYER_PRICE = [0, 3000, 5000];

    /// <summary>The heroes' names, as the unlock question names them.</summary>
    public static readonly string[] ROLE_NAME = ["苍岳", "岚曦", "墨川"];

    /// <summary>The notice shown when a hero is unlocked.</summary>
    public static readonly string[] PLAYER_OPEN_TS = ["", "新人物【岚曦】开启", "新人物【墨川】开启"];

    public void btnSelectPlayer(int index)
    {
        player_index = index;
        refrushRole();
    }

    /// <summary>What the rank score still lacks for the next rank, or that the top rank is reached.</summary>
    public static string rankProgress(int r, int score) =>
        r >= 9 ? "已达最高段位" : $"距下一段位还差 {Math.Max(0, OverLayer.threshold(r) - score)} 分";

    /// <summary>Sets the new-run start values of the shown hero and redraws the panel from the state.</summary>
    public void refrushRole()
    {
        int p = player_index;
        choosePlayer(p);
        int r = total_role_lv[p];

        setImage(role_info, "img_name", "cover/txt_role_name" + p);
        setImage(role_info, "img_rank", "segment/icon_segment" + segment_data[1][r]);
        setText(role_info, "txt_rank", "段位: " + SEGMENT_NAME[r]);
        setText(role_info, "txt_rank_next", rankProgress(r, total_score));
        setText(role_info, "txt_hp", "生命: " + player_hp + " / " + player_max_hp);
        setText(role_info, "txt_gold", "金币: " + total_gold);
        setImage(role_info, "img_info", "cover/txt_role_explain" + p);
        setImage(role_info, "img_item", "cover/skill_" + p);
        setText(role_info, "txt_item_name", SKILL_NAME[p]);
        int v = getPlayerData(1);
        setText(role_info, "txt_item_info", p switch
        {
            0 => "在战斗结束时，回复" + v + "点生命。",
            1 => "出牌阶段多摸" + v + "张手牌。",
            _ => "每当受到伤害时，造成" + v + "点反伤。",
        });

        var panel = role_layer.Get("panel");
        for (int i = 0; i < 3; i++)
        {
            var button = panel.Get("btn_sel" + i);
            button.Get("img").SetActive(false);
            button.Require<Image>().Sprite = player_open[i] == 1 ? "cover/ui_role" + i : "cover/ui_role" + i + "_0";
        }
        panel.Get("btn_sel" + p + "/img").SetActive(true);

        setImage(panel, "img_role", "cover/cover_role" + p);
        setImage(panel, "img_name", "cover/ui_role_name" + p);
        setText(panel, "img_txt_card/txt", PLYER_INFO[p]);
        btn_start.Require<Image>().Sprite = player_open[p] == 1 ? "cover/btn_start" : "cover/btn_buy" + PLAYER_PRICE[p];
    }

    /// <summary>Goes on to the chapter panel with an open hero, or asks to unlock the shown hero with ingots.</summary>
    public void btnRole_start()
    {
        int p = player_index;
        if (player_open[p] == 1)
        {
            ui_select_big_gk.SetActive(true);
            refrushBigSelect();
            return;
        }
        if (total_money < PLAYER_PRICE[p])
        {
            showNoMoney();
            return;
        }
        askSpend(PLAYER_PRICE[p], ROLE_NAME[p], "解锁英雄", () => openPlayer(p));
    }

    /// <summary>Spends the price of hero <paramref name="p"/> and opens the hero for good.</summary>
    private void openPlayer(int p)
    {
        int price = PLAYER_PRICE[p];
        if (player_open[p] == 1) return;
        if (total_money < price)
        {
            showNoMoney();
            return;
        }
        total_money -= price;
        Prefs.SetInt(PrefKey.total_money, total_money);
        player_open[p] = 1;
        Prefs.SetInt(PrefKey.player_open + p, 1);
        refrushRole();
        addTS(main_canvas, PLAYER_OPEN_TS[p]);
    }

    /// <summary>Ingots are never spent in one press: the dialog names the price and what it buys first.</summary>
    private void askSpend(int price, string what, string title, Action spend) =>
        ConfirmLayer.ask(main_canvas, title, "花费 " + price + " 元宝解锁【" + what + "】？", spend, "持有元宝：" + total_money);

    public void btnRole_close() => role_layer.SetActive(false);

    /// <summary>Shows the shown hero's starting deck in the deck list; nothing is written to the profile.</summary>
    public void btnRole_card()
    {
        total_card_List.Clear();
        total_card_List.AddRange(START_DECK[player_index]);
        World.Instantiate("Pre/total_card_layer", main_canvas);
    }

    private static void setText(Node parent, string path, string text) => parent.Get(path).Require<Label>().Text = text;

    private static void setImage(Node parent, string path, string sprite) => parent.Get(path).Require<Image>().Sprite = sprite;
}
