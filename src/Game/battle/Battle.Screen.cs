using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game.ui;

namespace CardRealm.Game;

// The furniture around the fight: pile viewers, the warning banner, the tip popup, the top bar
// and the first-touch hint.
public sealed partial class Battle
{
    // Not over an open pick either: a viewer opened over the pick's own would let the pick be shut unanswered.
    private static bool canUseFurniture => !handBusy && card_select_state == 0;

    public bool useLayerOpen => Node.Get("card_use_layer").ActiveSelf;

    public void btnCardBox(int index)
    {
        if (!canUseFurniture) return;
        playCue(as_efx_card);
        var layer = Node.Get("card_box_layer");
        if (index == 0)
        {
            fillViewer(layer.Get("view/card_box_Content"), card_start, canPress: false, discard: false);
            layer.SetActive(true);
        }
        else if (index == 1) layer.SetActive(false);
    }

    public void btnCardUse(int index)
    {
        if (!canUseFurniture) return;
        playCue(as_efx_card);
        if (index == 0) openUseCardLayer(false);
        else if (index == 1) Node.Get("card_use_layer").SetActive(false);
    }

    /// <summary>Fills and opens the discard pile viewer; with <paramref name="can_press"/> a pick is due and there is no close button.</summary>
    public void openUseCardLayer(bool can_press)
    {
        var layer = Node.Get("card_use_layer");
        fillViewer(layer.Get("view/card_use_Content"), card_end, can_press, discard: true);
        layer.Get("btn_close").SetActive(!can_press);
        // A due pick says what to do with the pile in place of its name.
        layer.Get("txt_title").Require<Label>().Text = can_press ? "选择一张牌放到抽牌堆顶部" : "弃牌堆";
        layer.SetActive(true);
    }

    private void fillViewer(Node content, List<int> pile, bool canPress, bool discard)
    {
        foreach (var c in content.Children) World.Destroy(c);
        int m = pile.Count;
        int rows = m >= 6 ? m / 5 : 0;
        content.Size = new Vector2(1000, rows * 300 + 300);
        // A tall pile opens at its first row.
        float overflow = content.Parent is { } view ? Math.Max(0, content.Size.Y * content.Scale.Y - view.Size.Y) / 2 : 0;
        content.Position = new Vector3(0, -overflow, 0);
        content.Parent?.Parent?.Get("txt_empty").SetActive(m == 0);
        for (int i = 0; i < m; i++)
        {
            // Fewer than five make one row in the middle, so a single card to pick is not left at the far left.
            float x = m < 5 ? (i - (m - 1) / 2f) * 200 : i % 5 * 200 - 400;
            var node = World.Instantiate("Pre/ui_card", content, new Vector3(x, rows * 150 - i / 5 * 300, 0));
            var card = node.Require<Card>();
            card.card_index = pile[i];
            card.in_viewer = true;
            if (discard) card.card_tag_end = i;
            node.Require<Button>().Interactable = canPress;
            card.initCardEx(true);
        }
    }

    /// <summary>The warning banner: 0 not enough energy, 1 card 3's condition, 2 attacks barred by entangle.</summary>
    public void makeWarn(int index)
    {
        warn_time = 0;
        is_warn_state = true;
        warn_layer.Get("img").Require<Image>().Sprite = BattlePictures.Notice + (index + 1);
        warn_layer.Get("txt").Require<Label>().Text = index switch
        {
            0 => "能量不足",
            1 => "手牌必须全是攻击牌",
            _ => "缠身：本回合不能打出攻击牌",
        };
        warn_layer.SetActive(true);
    }

    public void makeTS(string t_str)
    {
        ui_ts.Get("txt").Require<Label>().Text = t_str;
        ui_ts.SetActive(true);
    }

    public void btnTS_close() => ui_ts.SetActive(false);

    public void refrushTop(bool is_start) => TopBar.Refresh(top_layer, is_start);

    private (int, int, int, int, int) shown_top = (-1, -1, -1, -1, -1);

    /// <summary>The top bar's numbers, written again only when one of them has changed.</summary>
    private void refrushTopNumbers()
    {
        var now = (MainMenu.player_hp, MainMenu.player_max_hp, MainMenu.total_gold, MainMenu.total_money, MainMenu.total_card_List.Count);
        if (now == shown_top) return;
        shown_top = now;
        refrushTop(false);
    }

    /// <summary>Top bar buttons: 0 deck list, 1 settings, 2 help; refused while an overlay is open or the fight is decided.</summary>
    public void btnTop(int index)
    {
        if (MainMenu.top_ui_is_open || game_over_state >= 1) return;
        string path = index switch { 0 => "Pre/total_card_layer", 1 => "Pre/set_layer", _ => "Pre/help_layer" };
        if (!World.Templates.Contains(path))
        {
            World.Log.Write("missing template " + path);
            return;
        }
        var node = World.Instantiate(path, main_canvas);
        if (index == 0) node.GetComponent<TotalCardLayer>()?.holdTime();
        // The settings switch this chapter's music on and off.
        if (index == 1 && node.GetComponent<SetLayer>() is { } set) set.as_bg = as_bg[game_big_gk];
        if (index == 2) node.GetComponent<IHelpPages>()?.initHelp(1, HelpLayer.PAGES, false);
    }

    private FightTips? tips;

    /// <summary>Until it is retired, the hint gives way while a figure's info boxes are read, so they are not drawn under it.</summary>
    private void showTeachHint()
    {
        if (MainMenu.first_in_touch != 0) return;
        // It steps aside while the player reads something it would cover: a raised card, a figure's info boxes, a tooltip.
        tips ??= Node.Get("tip_layer").GetComponent<FightTips>();
        bool reading = hover_card != null || sp_role.info_layer.ActiveSelf || tips is { IsOpen: true };
        foreach (var n in sp_layer.Children)
            if (n.Tag == "enemy" && n.GetComponent<Enemy>() is { } e && e.info_layer.ActiveSelf) reading = true;
        if (img_first_touch.ActiveSelf == reading) img_first_touch.SetActive(!reading);
    }

    /// <summary>The first accepted press of a card retires the hint for good.</summary>
    public void dealTeach_touch()
    {
        if (MainMenu.first_in_touch != 0) return;
        MainMenu.first_in_touch = 1;
        Prefs.SetInt(PrefKey.first_in_touch, 1);
        img_first_touch.SetActive(false);
    }
}
