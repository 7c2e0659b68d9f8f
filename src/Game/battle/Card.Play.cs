using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game;

// Playing a hand card: the press and its refusals and warnings, taking the card up, dragging it
// over the highlighted targets, and the drop that confirms or puts it back (as a right click or
// Esc during the drag does).
public sealed partial class Card
{
    private void onPointerDown(PointerEvent e)
    {
        if (MainMenu.card_info_show_in_layer || in_viewer || is_in_stack) return;
        start_press_pos = e.Position - new Vector2(0, 100);
        Battle.instance?.dropHover(this);
        btnPress1();
    }

    public void btnPress1()
    {
        var battle = Battle.instance;
        if (battle == null || !Node.Require<Button>().Interactable || battle.useLayerOpen) return;
        if (Battle.phase is FightPhase.Decided or FightPhase.Dealing or FightPhase.EndingTurn || is_use || card_flying || wait_play) return;
        // While a play resolves its card has left the hand, and the next one may be taken up; a pick waits for it.
        if (Battle.playBusy && Battle.card_select_state != Battle.PICK_NONE) return;
        battle.dealTeach_touch();
        Battle.playCue(Battle.as_card_choose);
        if (!Battle.select_has_card) cardCanSelect();
        else if (Battle.select_card is { } selected && !selected.Node.IsDestroyed)
        {
            if (Battle.card_select_state == Battle.PICK_UPGRADE) hidePromptPreview(battle);
            selected.cardReset();
            battle.spSelectReset();
        }
    }

    private static void hidePromptPreview(Battle battle)
    {
        battle.card_sel_layer.Get("img").SetActive(false);
        battle.card_sel_layer.Get("ui_card_ex").SetActive(false);
    }

    public void cardCanSelect()
    {
        var battle = Battle.instance!;
        switch (Battle.card_select_state)
        {
            case Battle.PICK_NONE:
                if (Battle.power_left < card_need_power) battle.makeWarn(0);
                else if (card_type == 0 && role is { role_buff_chan_shen: >= 1 }) battle.makeWarn(2);
                else if (card_index % 100 == 3 && !battle.getCardType(0)) battle.makeWarn(1);
                else cardCanSelectEx();
                break;
            case Battle.PICK_COPY:
            case Battle.PICK_EXHAUST:
            case Battle.PICK_EXHAUST_DRAW:
                pickForPrompt(battle);
                Node.MoveTo(Battle.PromptPickPlace, 0.05f);
                break;
            case Battle.PICK_UPGRADE:
                pickForPrompt(battle);
                Node.Position = Battle.UpgradePickPlace;
                battle.card_sel_layer.Get("img").SetActive(true);
                var preview = battle.card_sel_layer.Get("ui_card_ex");
                preview.SetActive(true);
                var face = preview.Require<Card>();
                face.card_index = card_index + 1000;
                face.initCardEx(true);
                preview.Require<Button>().Interactable = false;
                break;
        }
    }

    private void pickForPrompt(Battle battle)
    {
        Battle.card_select_id = card_index;
        Node.Require<Button>().Interactable = false;
        Node.Rotation = 0;
        Node.ScaleTo(Battle.PromptCardScale, 0.05f);
        Node.SetAsLastSibling();
        battle.btn_screen.SetActive(true);
        Battle.select_card = this;
        Battle.select_has_card = true;
    }

    /// <summary>The card is taken up for play: it follows the pointer and its targets light up.</summary>
    public void cardCanSelectEx()
    {
        var battle = Battle.instance!;
        frame.Sprite = BattlePictures.CardFrameSelect;
        Node.Require<Button>().Interactable = true;
        Node.Rotation = 0;
        Node.ScaleTo(1f, 0.05f);
        card_can_be_use_index = 0;
        t_enemy = null;
        is_be_press = true;
        Node.SetAsLastSibling();
        battle.btn_screen.SetActive(true);
        Battle.select_card = this;
        battle.showSelectKuang(card_index % 100);
        Battle.select_has_card = true;
    }

    public override void Update()
    {
        // A right click or Esc while the card is dragged puts it back, as a drop over nothing does; the release that follows plays nothing.
        if (!is_be_press || is_in_stack || Battle.select_card != this) return;
        if (World.Input.SecondaryPressed || World.Keys.Take(Key.Escape)) putBack();
    }

    /// <summary>Returns the taken-up card to its place in the hand, unpaid and unplayed.</summary>
    public void putBack()
    {
        World.Log.Write("card put back = " + card_index);
        if (Battle.instance is { } battle) battle.btnScreen_ex();
        else cardReset();
        t_enemy = null;
    }

    private void onPointerUp(PointerEvent e) => drop();

    /// <summary>The card is let go: played on the target it lies on (or is aimed at by the keys), else put back.</summary>
    public void drop()
    {
        var battle = Battle.instance;
        if (battle == null) return;
        switch (card_can_be_use_index)
        {
            case 0:
                if (is_be_press) battle.btnScreen_ex();
                is_be_press = false;
                break;
            case 1 or 2 when Battle.playBusy:
                is_be_press = false;
                battle.holdPlay(this);
                break;
            case 1:
                card_can_be_use_index = 0;
                is_be_press = false;
                battle.sp_role.beUseCard();
                break;
            case 2:
                card_can_be_use_index = 0;
                is_be_press = false;
                if (Battle.alive(t_enemy)) t_enemy!.beUseCard();
                else battle.btnScreen_ex();
                break;
        }
    }

    public override void OnTriggerStay(TriggerArea other)
    {
        if (!is_be_press || key_held || Battle.select_card != this) return;
        var n = other.Node;
        if (n.Tag == "role" && n.GetComponent<Role>() is { select_state: >= 0 } r)
        {
            if (card_can_be_use_index == 1) return;
            card_can_be_use_index = 1;
            r.beUseCard_ex();
        }
        else if (n.Tag == "enemy" && n.GetComponent<Enemy>() is { select_state: >= 0 } e && Battle.alive(e))
        {
            if (card_can_be_use_index == 2 && t_enemy == e) return;
            // Over two enemies at once, the one nearest the pointer is aimed at.
            if (card_can_be_use_index == 2 && Battle.alive(t_enemy) && distance(t_enemy!.Node) <= distance(n)) return;
            t_enemy = e;
            card_can_be_use_index = 2;
            e.beUseCard_ex();
        }
    }

    private float distance(Node n) => Vector2.Distance(n.WorldPosition, World.Input.Position);

    public override void OnTriggerExit(TriggerArea other)
    {
        if (!is_be_press || key_held) return;
        var n = other.Node;
        bool left = (n.Tag == "role" && card_can_be_use_index == 1) || (n.Tag == "enemy" && card_can_be_use_index == 2 && t_enemy?.Node == n);
        if (!left) return;
        card_can_be_use_index = 0;
        t_enemy = null;
        Battle.instance?.showSelectKuang(card_index % 100);
    }

    private void onClick()
    {
        if (in_viewer) btnPress();
    }

    /// <summary>The put-on-top pick in the discard pile viewer: this card becomes the next draw.</summary>
    public void btnPress()
    {
        var battle = Battle.instance;
        if (battle == null || !battle.useLayerOpen || Battle.card_select_state is not (Battle.PICK_TO_TOP or Battle.PICK_DRAW_TO_TOP)) return;
        if (!Node.Require<Button>().Interactable || card_tag_end < 0 || card_tag_end >= Battle.card_end.Count) return;
        Battle.fight.putOnTop(card_tag_end, card_index);
        battle.Node.Get("card_use_layer").SetActive(false);
        battle.efxCardGoToBox();
        Battle.card_select_state = Battle.PICK_NONE;
    }
}
