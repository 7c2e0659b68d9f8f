using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game;

// The pick prompts of cards 6, 8, 13 and 30: a hand card is picked, then confirmed; and the
// upgrade of every hand card for this fight (card 13 upgraded).
public sealed partial class Battle
{
    // The prompt's layout keeps to the open ground between the hero and the first enemy, below the
    // enemies' intent plates' left edge and above the health bars, whatever the number of enemies.

    /// <summary>Where a card picked for copying or spending waits, in the hand's space.</summary>
    public static readonly Vector3 PromptPickPlace = new(-110, 68, 0);

    /// <summary>Where a card picked for the upgrade waits, left of its upgraded preview, in the hand's space.</summary>
    public static readonly Vector3 UpgradePickPlace = new(-205, 68, 0);

    /// <summary>
    /// The picks <see cref="card_select_state"/> names, each by the number of the card that opens it:
    /// copy a hand card (6), spend one (8), put a discarded card on top of the draw pile (9, and 12
    /// once its draw is done), upgrade one (13), spend one and draw (30); 0 when none is open.
    /// </summary>
    public const int PICK_NONE = 0, PICK_COPY = 6, PICK_EXHAUST = 8, PICK_TO_TOP = 9, PICK_DRAW_TO_TOP = 12, PICK_UPGRADE = 13, PICK_EXHAUST_DRAW = 30;

    /// <summary>The scale of the picked card and the preview while the prompt is open.</summary>
    public const float PromptCardScale = 0.85f;

    /// <summary>Opens the prompt of <paramref name="mode"/> with its text; it stays until a picked card is confirmed.</summary>
    private void openPrompt(int mode, string text)
    {
        putBackHeld();
        card_sel_layer.Get("img").SetActive(false);
        card_sel_layer.Get("ui_card_ex").SetActive(false);
        card_sel_layer.Get("txt_info").Require<Label>().Text = text;
        card_sel_layer.SetActive(true);
        card_select_state = mode;
        card_select_id = -1;
    }

    /// <summary>The prompt's confirm button: carries out the picked card of modes 6, 8, 13 and 30.</summary>
    public void btnCardSelectLayer_ok()
    {
        if (card_select_id < 0 || select_card is not { } picked || picked.Node.IsDestroyed) return;
        switch (card_select_state)
        {
            case PICK_COPY:
                for (int copy = 0; copy < Math.Min(card_select_num, 3); copy++) pushCardEx(card_select_id);
                picked.cardReset();
                closePrompt();
                allCardShow();
                break;
            case PICK_UPGRADE:
                upgradeInList(picked.card_index);
                picked.card_index += 1000;
                picked.initCardEx(false);
                picked.cardReset();
                closePrompt();
                allCardShow();
                break;
            case PICK_EXHAUST_DRAW:
                consumeCard(picked);
                closePrompt();
                chouCard(card_select_num);
                break;
            case PICK_EXHAUST:
                consumeCard(picked);
                closePrompt();
                break;
        }
    }

    private void closePrompt()
    {
        card_sel_layer.SetActive(false);
        card_select_state = PICK_NONE;
        btn_screen.SetActive(false);
    }

    /// <summary>Moves out of sight the hand cards the prompt cannot pick: skills when copying, upgraded cards when upgrading.</summary>
    public void showCardByType()
    {
        foreach (var card in handCards())
        {
            bool hide = card_select_state == PICK_COPY ? card.card_type == 1 : card_select_state == PICK_UPGRADE && card.card_index >= 1000;
            if (hide) placeAtOnce(card.Node, new Vector3(5000, 5000, 0));
        }
    }

    /// <summary>Every card object of the hand back at its slot, at once.</summary>
    public void allCardShow()
    {
        foreach (var n in card_layer.Children)
            if (n.Tag == "card" && n.GetComponent<Card>() is { } c) placeAtOnce(n, new Vector3(c.card_x, c.card_y, 0));
    }

    /// <summary>
    /// The fight's list follows the one card upgraded: its copies left in the piles keep their ids, so
    /// one entry changes, and every card of the fight is still found in the list under the id it carries.
    /// </summary>
    private static void upgradeInList(int id)
    {
        int at = card_all_id.IndexOf(id);
        if (at >= 0) card_all_id[at] += 1000;
    }

    /// <summary>Upgrades every hand card not yet upgraded, for this fight only.</summary>
    public void makeAllCardUp()
    {
        foreach (var card in handCards())
        {
            if (card.card_index >= 1000) continue;
            upgradeInList(card.card_index);
            card.card_index += 1000;
            card.initCardEx(false);
        }
    }

    // ---- the effects that open a pick ----

    private void copyPrompt(CardPlay p)
    {
        if (getHandCard_num(0) < 1) return;
        openPrompt(PICK_COPY, "选择一张牌复制");
        card_select_num = p.A;
        showCardByType();
    }

    private void exhaustPrompt(int mode, int num)
    {
        if (getHandCard_num(2) < 1) return;
        openPrompt(mode, "选择一张牌消耗");
        card_select_num = num;
    }

    private void upgradePrompt(CardPlay p)
    {
        if (p.B == 100) makeAllCardUp();
        else if (p.B == 1 && getHandCard_num(1) >= 1)
        {
            openPrompt(PICK_UPGRADE, "选择一张牌升级");
            card_select_num = 1;
            showCardByType();
        }
    }

    /// <summary>Card 9's pick: the discard pile viewer opens when its hit effect ends.</summary>
    private void putOnTopAfterHit()
    {
        if (card_end.Count == 0) return;
        card_select_state = PICK_TO_TOP;
        card_select_id = -1;
    }

    /// <summary>Card 12: the pick is due before the draw starts, so a refused draw still opens it.</summary>
    private void drawThenPutOnTop(int num)
    {
        if (card_end.Count > 0)
        {
            card_select_state = PICK_DRAW_TO_TOP;
            card_select_id = -1;
        }
        chouCard(num);
    }
}
