using CardRealm.Engine;

namespace CardRealm.Game;

// Keyboard play beside the pointer: 1 … 9 and 0 take up the hand cards left to right, Tab and the
// arrows move the aim among the card's targets (lit as when dragging), Enter or Space plays it, E
// ends the turn, D and S open the draw and discard piles, Esc puts a card back or closes a pile.
public sealed partial class Battle
{
    /// <summary>The target a card taken up by the keys is aimed at: 0 the first offered figure, and so on.</summary>
    public int key_aim;

    private void stepKeys()
    {
        var keys = World.Keys;
        if (game_over_state != FightOutcome.Undecided) return;
        if (Node.Get("card_box_layer").ActiveSelf)
        {
            if (keys.Take(Key.Escape) || keys.Take(Key.D) || keys.Take(Key.Enter)) btnCardBox(1);
            return;
        }
        if (useLayerOpen)
        {
            if (card_select_state == PICK_NONE && (keys.Take(Key.Escape) || keys.Take(Key.S) || keys.Take(Key.Enter))) btnCardUse(1);
            return;
        }
        for (int i = 0; i < 10; i++)
            if (keys.Take(KeyInput.Digit(i)))
            {
                var hand = handInOrder();
                if (i < hand.Count) takeByKey(hand[i]);
                return;
            }
        var held = alive(select_card) && select_card!.is_be_press ? select_card : null;
        if (held != null)
        {
            if (keys.Take(Key.Tab) || keys.Take(Key.Right) || keys.Take(Key.Down)) aimByKey(held, key_aim + 1);
            else if (keys.Take(Key.Left) || keys.Take(Key.Up)) aimByKey(held, key_aim - 1);
            else if (keys.Take(Key.Enter) || keys.Take(Key.Space)) held.drop();
            return;
        }
        if (card_select_state != PICK_NONE && select_has_card)
        {
            if (keys.Take(Key.Enter) || keys.Take(Key.Space)) btnCardSelectLayer_ok();
            else if (keys.Take(Key.Escape)) btnScreen_ex();
            return;
        }
        if (keys.Take(Key.E)) btnRoundOver();
        else if (keys.Take(Key.D)) btnCardBox(0);
        else if (keys.Take(Key.S)) btnCardUse(0);
    }

    /// <summary>Takes <paramref name="card"/> up as a press would, lifted above its slot and aimed at its first target; its own key again puts it back.</summary>
    private void takeByKey(Card card)
    {
        if (alive(select_card) && select_has_card)
        {
            bool same = select_card == card;
            if (select_card!.is_be_press) select_card.putBack();
            else if (card_select_state == PICK_NONE) btnScreen_ex();
            if (same) return;
        }
        dropHover(card);
        card.start_press_pos = World.Input.Position;
        card.btnPress1();
        if (!card.is_be_press) return;
        card.key_held = true;
        card.Node.Position = new System.Numerics.Vector3(card.card_x, HAND_Y + 90, 0);
        aimByKey(card, 0);
    }

    /// <summary>The figures <paramref name="card"/> can be played on, hero first, then the enemies in place order.</summary>
    private List<Combatant> keyTargets(Card card)
    {
        var list = new List<Combatant>();
        if (MainMenu.card_data[7][card.card_index % 100] == 0) list.Add(sp_role);
        else foreach (var e in enemies()) if (alive(e) && e.select_state >= 0) list.Add(e);
        return list;
    }

    /// <summary>Aims the held card at target number <paramref name="k"/> (wrapping), lit as when the card lies on it.</summary>
    private void aimByKey(Card card, int k)
    {
        var targets = keyTargets(card);
        if (targets.Count == 0) return;
        key_aim = ((k % targets.Count) + targets.Count) % targets.Count;
        showSelectKuang(card.card_index % 100);
        card.t_enemy = null;
        if (targets[key_aim] is Enemy e)
        {
            card.t_enemy = e;
            card.card_can_be_use_index = 2;
            e.beUseCard_ex();
        }
        else
        {
            card.card_can_be_use_index = 1;
            sp_role.beUseCard_ex();
        }
    }
}
