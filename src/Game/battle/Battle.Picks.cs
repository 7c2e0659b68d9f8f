using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game;

// The cards that ask for another card: the hand prompts (copy, exhaust, upgrade, exhaust-then-draw)
// with their confirm button, and the put-on-top picks from the discard pile.
public sealed partial class Battle
{
    /// <summary>Hand cards sent out of sight while a prompt offers only some of them.</summary>
    private static readonly Vector3 OUT_OF_SIGHT = new(5000, 5000, 0);

    /// <summary>Card 6: copies of an attack or power in hand.</summary>
    private void promptCopy(int copies)
    {
        if (getHandCard_num(0) < 1) return;
        openPrompt(6, "选择一张牌复制", copies);
        showCardByType();
    }

    /// <summary>Cards 8 (upgraded or free) and 30: a hand card to exhaust; card 30 then draws.</summary>
    private void promptExhaust(int mode, int num)
    {
        if (getHandCard_num(2) < 1) return;
        openPrompt(mode, "选择一张牌消耗", num);
    }

    /// <summary>Card 13: one hand card not yet upgraded is upgraded for this fight.</summary>
    private void promptUpgrade()
    {
        if (getHandCard_num(1) < 1) return;
        openPrompt(13, "选择一张牌升级", 1);
        showCardByType();
    }

    private void openPrompt(int mode, string text, int num)
    {
        card_sel_layer.Get("img").SetActive(false);
        card_sel_layer.Get("ui_card_ex").SetActive(false);
        card_sel_layer.Get("txt_info").Require<Label>().Text = text;
        card_sel_layer.SetActive(true);
        card_select_state = mode;
        card_select_id = -1;
        card_select_num = num;
    }

    private void closePrompt()
    {
        card_sel_layer.SetActive(false);
        btn_screen.SetActive(false);
        card_select_state = 0;
    }

    /// <summary>The confirm button shows while a picked card waits in the open prompt.</summary>
    private void refreshPromptButton()
    {
        var ok = card_sel_layer.Get("btn_ok");
        bool show = card_select_id >= 0 && promptOpen;
        if (ok.ActiveSelf != show) ok.SetActive(show);
    }

    public bool promptOpen => card_select_state is 6 or 8 or 13 or 30;

    /// <summary>Mode 6 leaves only attacks and powers in sight, mode 13 only cards not yet upgraded.</summary>
    public void showCardByType()
    {
        foreach (var card in handCards())
        {
            bool hide = card_select_state switch
            {
                6 => card.card_type == 1,
                13 => card.card_index >= 1000,
                _ => false,
            };
            if (hide) placeAtOnce(card.Node, OUT_OF_SIGHT);
        }
    }

    /// <summary>Every card object of the hand back at its slot at once.</summary>
    public void allCardShow()
    {
        foreach (var n in card_layer.Children)
            if (n.GetComponent<Card>() is { } c) placeAtOnce(n, new Vector3(c.card_x, c.card_y, 0));
    }

    /// <summary>Moves a card at once, cutting short any slide it was on.</summary>
    private static void placeAtOnce(Node n, Vector3 pos)
    {
        n.MoveTo(pos, 0f);
        n.Position = pos;
    }

    /// <summary>The prompt's confirm button: carries out the picked card; nothing while none is picked.</summary>
    public void btnCardSelectLayer_ok()
    {
        if (card_select_id < 0 || !promptOpen) return;
        var picked = select_card;
        if (!alive(picked) || picked!.card_index != card_select_id) return;
        int id = card_select_id;
        playCue(as_card_choose);
        switch (card_select_state)
        {
            case 6:
                for (int i = 0; i < Math.Min(card_select_num, 3); i++) pushCardEx(id);
                picked.cardReset();
                closePrompt();
                allCardShow();
                break;
            case 13:
                upgradeForFight(picked);
                picked.cardReset();
                closePrompt();
                allCardShow();
                break;
            case 30:
                int draws = card_select_num;
                consumeCard(picked);
                closePrompt();
                chouCard(draws);
                break;
            case 8:
                consumeCard(picked);
                closePrompt();
                break;
        }
        select_card = null;
    }

    /// <summary>Card 13 with B = 100: every hand card not yet upgraded is upgraded for this fight.</summary>
    public void makeAllCardUp()
    {
        foreach (var card in handCards())
            if (card.card_index < 1000) upgradeForFight(card);
    }

    /// <summary>The card and its entries in the fight's card list gain 1000; the run's deck keeps its ids.</summary>
    private void upgradeForFight(Card card)
    {
        int id = card.card_index;
        for (int i = 0; i < card_all_id.Count; i++)
            if (card_all_id[i] == id) card_all_id[i] = id + 1000;
        card.card_index = id + 1000;
        card.initCardEx(false);
    }

    /// <summary>Card 9: the pick opens when its hit effect ends, or at once when nothing was hit.</summary>
    private void pickAfterHit(CardPlay p)
    {
        if (card_end.Count == 0) return;
        card_select_state = 9;
        card_select_id = -1;
        if (p.enemy == null) openPutOnTop();
    }

    /// <summary>Card 12: the pick opens when its draw ends (at once when the draw is refused).</summary>
    private void drawThenPick(int num)
    {
        if (card_end.Count > 0)
        {
            card_select_state = 12;
            card_select_id = -1;
        }
        chouCard(num);
    }

    /// <summary>Opens the pressable discard pile viewer for a due pick; a decided fight or an empty pile drops it.</summary>
    public void openPutOnTop()
    {
        if (game_over_state > 0 || game_is_win || card_end.Count == 0)
        {
            card_select_state = 0;
            return;
        }
        if (!useLayerOpen) openUseCardLayer(true);
    }
}
