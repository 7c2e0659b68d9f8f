using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game;

// The piles: draws, the shuffle, hand cards and their layout, discards, the played card and exhausting.
public sealed partial class Battle
{
    /// <summary>Starts an effect draw of <paramref name="num"/> cards; refused for the rest of the turn after card 26.</summary>
    public void chouCard(int num)
    {
        if (can_chou_card == 1)
        {
            endChouCard();
            return;
        }
        fight.enter(FightPhase.Drawing);
        chou_card_max_num = num;
        chou_card_num = 0;
        chou_card_type = 0;
    }

    private void endChouCard()
    {
        if (card_select_state == PICK_DRAW_TO_TOP) openPutOnTop();
    }

    /// <summary>Moves one card from the draw pile into the hand: a random one, or the top one when it was put there.</summary>
    public void pushCard()
    {
        if (card_start.Count == 0) return;
        addCard(fight.takeDraw(), -1);
        refrushCard();
    }

    /// <summary>A shuffled copy: each element is inserted at a uniformly drawn place of the new list.</summary>
    public static List<T> RandomSortList<T>(List<T> ListT)
    {
        var list = new List<T>(ListT.Count);
        foreach (var item in ListT) list.Insert(Prefs.Range(0, list.Count + 1), item);
        return list;
    }

    /// <summary>A hand card for <paramref name="index"/>, grown from the draw pile button; <paramref name="need_power"/> ≥ 0 makes it free.</summary>
    public Card addCard(int index, int need_power)
    {
        playCue(as_card_get);
        var node = World.Instantiate("Pre/ui_card", card_layer, btn_card_box.Position);
        var card = node.Require<Card>();
        card.card_index = index + (need_power >= 0 ? 500 : 0);
        card.hand_seq = ++hand_seq_count;
        node.Scale = new Vector3(0.01f, 0.01f, 1);
        return card;
    }

    public void pushCardEx(int c_index)
    {
        card_all_id.Add(c_index);
        addCard(c_index, -1);
        refrushCard();
    }

    public void pushCard_special(int c_index, int need)
    {
        // The fight's list holds the id the card travels with, free part included, so exhausting it finds it.
        card_all_id.Add(c_index + (need >= 0 ? 500 : 0));
        addCard(c_index, need);
        refrushCard();
    }

    /// <summary>Adds a new card of this id to the fight: shown for 0.5 s, then it flies into the discard pile.</summary>
    public void pushCardEx2(int c_index)
    {
        card_all_id.Add(c_index);
        var node = World.Instantiate("Pre/ui_card", card_layer, new Vector3(0, 30, 0));
        var card = node.Require<Card>();
        card.card_index = c_index;
        card.card_flying = true;
        playCue(as_card_get);
        card.initCardEx(false);
        dropCard(card, 0.5f, 0.5f);
    }

    public void lvUpCard(int c_index) => pushCardEx2(c_index);

    /// <summary>The hand: active card objects under the card layer that are not spent, in order.</summary>
    public List<Card> handCards()
    {
        var list = new List<Card>();
        foreach (var n in card_layer.Children)
            if (n.Tag == "card" && n.ActiveSelf && !n.IsDestroyPending && n.GetComponent<Card>() is { is_use: false, card_flying: false } c) list.Add(c);
        return list;
    }

    public void dropCard(Card t_card, float time, float delay)
    {
        t_card.card_flying = true;
        World.Tweens.Delay(delay, () => dropCardEx(t_card, time), t_card.Node);
    }

    /// <summary>The card turns about itself, shrinks and flies to the discard pile button.</summary>
    public void dropCardEx(Card t_card, float time)
    {
        // Landed or cut short, the card ends in the discard pile.
        flyToDiscard(t_card.Node, time).OnComplete(() => cartActOverEx(t_card)).OnKill(() => cartActOverEx(t_card));
    }

    private TweenBase flyToDiscard(Node card, float time)
    {
        card.RotateTo(card.Rotation + 360, time);
        card.ScaleTo(0.1f, time);
        return card.MoveTo(btn_card_use.Position, time);
    }

    public void cartActOverEx(Card t_card)
    {
        if (instance != this || t_card.is_use) return; // the scene is going, or the card is already in the pile
        t_card.is_use = true;
        t_card.Node.SetActive(false);
        card_end.Add(t_card.card_index);
        World.Destroy(t_card.Node);
    }

    /// <summary>Spends the played card: to the discard pile in 0.5 s, or exhausted; a skill enrages the enemies.</summary>
    public void useCardEfx()
    {
        playCue(as_card_use);
        fight.enter(FightPhase.Resolving);
        var card = select_card;
        if (card == null) return;
        // The card has left the hand: the next one can be taken up while this one resolves.
        card_playing = card;
        select_card = null;
        select_has_card = false;
        card.wait_play = false;
        use_card_id = card.card_index;
        use_card_power = card.card_need_power;
        card.is_be_press = false;
        card.Node.Require<Button>().Interactable = false;
        int b = card.card_index % 100;
        if (MainMenu.card_data[8][b] == 1) consumeCard(card);
        else
        {
            card.card_flying = true;
            // The flight ends for this very card, landed or cut short by the card's effect: by then the
            // card being played may already be the next one.
            flyToDiscard(card.Node, 0.5f).OnComplete(() => cartActOver(card)).OnKill(() => cartActOver(card));
        }
        if (MainMenu.card_data[0][b] == 1)
            foreach (var e in enemies()) e.dealEnemyJiNu();
    }

    /// <summary>The played card has landed in the discard pile.</summary>
    public void cartActOver(Card card)
    {
        if (instance != this || card.is_use) return;
        card.is_use = true;
        card.Node.SetActive(false);
        // A card taken up meanwhile keeps its targets lit.
        if (!select_has_card) spSelectReset();
        refrushCard();
        card_end.Add(card.card_index);
    }

    /// <summary>Exhausts a card: it burns away and leaves the fight.</summary>
    public void consumeCard(Card t_card)
    {
        var c = t_card.Node;
        var efx = World.Instantiate("Pre/efx_card", sp_layer, c.Position);
        efx.Rotation = c.Rotation;
        efx.Scale = new Vector3(c.Scale.X, c.Scale.Y, 1);
        var anim = efx.Require<Animator>();
        anim.AddCompleteHandler(name =>
        {
            if (name != "efx_card_consume") return;
            // A pick prompt's card is the selection it ends; a played card has already handed the selection on.
            if (select_card == null || select_card == t_card) select_has_card = false;
            refrushCard();
            World.Destroy(efx);
        });
        anim.Play("efx_card_consume", 1);
        playCue(as_card_burn);
        t_card.cardFade(0.2f);
        t_card.is_use = true;
        card_all_id.Remove(t_card.card_index);
    }

    /// <summary>0: hand cards that are not skills; 1: not upgraded; 2: all.</summary>
    public int getHandCard_num(int index)
    {
        var hand = handCards();
        return index switch
        {
            0 => hand.Count(c => c.card_type != 1),
            1 => hand.Count(c => c.card_index < 1000),
            2 => hand.Count,
            _ => 0,
        };
    }

    /// <summary>0: every active card under the card layer is an attack.</summary>
    public bool getCardType(int index)
    {
        if (index != 0) return false;
        foreach (var n in card_layer.Children)
            if (n.Tag == "card" && n.ActiveSelf && !n.IsDestroyPending && n.GetComponent<Card>() is { is_use: false, card_flying: false } c && c.card_type != 0) return false;
        return true;
    }

    /// <summary>0: cards of the fight counted by card 10.</summary>
    public int getCardName_num(int index) => index == 0 ? card_all_id.Count(id => MainMenu.card_data[9][id % 100] == 1) : 0;
}
