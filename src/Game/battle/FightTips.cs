using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game.ui;

namespace CardRealm.Game;

/// <summary>
/// The fight's hover tooltips: the pointer resting on a status icon, an intent icon or the raised
/// hand card for <see cref="DELAY"/> opens a small panel beside it, inside the screen, that says what
/// it is with its numbers as they stand. It takes no press, and goes when the pointer leaves, a press
/// or a drag starts, or a panel covers the field. Its text is built only when it opens.
/// </summary>
public sealed class FightTips : RestingTip
{
    public const int ROWS = TipPanel.ROWS;

    /// <summary>The fight's furniture with a tooltip: the energy orb, the two piles and the hero's item.</summary>
    private static readonly string[] HUD = ["img_power", "btn_card_box", "btn_card_use", "item_layer/img_item"];

    public static Node Build(Node canvas)
    {
        var layer = TipPanel.Build(canvas);
        layer.Add(new FightTips());
        return layer;
    }

    /// <summary>What the pointer rests on that has a tooltip, or null: nothing while a press, a drag, a pick or a panel is under way.</summary>
    protected override Node? pointed()
    {
        var b = Battle.instance;
        if (b == null || b.load_state == 0 || World.Input.IsDown || Battle.select_has_card || Battle.game_over_state > 0
            || b.useLayerOpen || MainMenu.card_info_show_in_layer || Battle.card_select_state != Battle.PICK_NONE) return null;
        var p = World.Input.Position;
        Node? found = null;
        if (b.hover_card is { } card && !card.Node.IsDestroyed) found = card.Node;
        else
            foreach (var fig in b.sp_layer.Children)
            {
                if (!fig.ActiveInHierarchy || fig.GetComponent<Combatant>() is not { } c) continue;
                foreach (var icon in c.buff_layer.Children)
                    if (icon.ActiveInHierarchy && icon.ContainsPoint(p)) found = icon;
                if (c is Enemy e && Battle.alive(e) && e.act_layer.ActiveInHierarchy)
                    foreach (var icon in e.act_layer.Children)
                        if (icon.Name.StartsWith("img_act", StringComparison.Ordinal) && icon.ActiveInHierarchy && icon.ContainsPoint(p)) found = icon;
            }
        if (found == null)
            foreach (var name in HUD)
                if (b.Node.Get(name) is { ActiveInHierarchy: true } n && n.ContainsPoint(p)) found = n;
        if (found == null) return null;
        // Something drawn over it (a notice, a panel) takes the pointer: no tooltip through it.
        var top = World.Input.TopmostAt(p);
        return top == null || within(top, found) || within(top, b.sp_layer) || within(top, b.card_layer) ? found : null;
    }

    private static bool within(Node n, Node layer)
    {
        for (var a = n; a != null; a = a.Parent)
            if (a == layer) return true;
        return false;
    }

    protected override bool fill(Node on)
    {
        var b = Battle.instance!;
        Node anchor = on;
        if (on.GetComponent<Card>() is { } card)
        {
            anchor = b.card_layer.Get("card_hover");
            keywords(anchor.Get("txt_info").Require<Label>().Text);
        }
        else if (on.GetComponent<ItemPress>() is { } item)
        {
            shown.Add(item.tip());
            keywords(shown[0].Text);
        }
        else if (on.Name == "img_power") shown.Add(ui.Tips.energy(Battle.game_power, Battle.POWER_PER_TURN));
        else if (on.Name == "btn_card_box") shown.Add(ui.Tips.pile(true, Battle.card_start.Count));
        else if (on.Name == "btn_card_use") shown.Add(ui.Tips.pile(false, Battle.card_end.Count));
        else if (on.GetComponent<Buff>() is { } buff) shown.Add(Tips.status(buff.buff_type, buff.buff_round, buff.buff_value));
        else if (on.Parent?.Parent?.GetComponent<Enemy>() is { } enemy) shown.Add(intentTip(enemy, on.Name == "img_act0" ? 0 : 1));
        if (shown.Count == 0) return false;
        float total = TipPanel.Fill(Node, shown);
        var at = TipPanel.Bounds(anchor);
        if (on.GetComponent<Buff>() != null && on.Parent?.Parent?.GetComponent<Combatant>() is { } figure)
            // Above or below the whole row and the health bar over it, so the neighbours stay in sight.
            TipPanel.Place(Node, total, at, rowAndBar(figure), TipPanel.Side.Below, TipPanel.Side.Above);
        else
            TipPanel.Place(Node, total, at, at, TipPanel.Side.Right, TipPanel.Side.Left);
        return true;
    }

    /// <summary>Adds a row for each keyword of <paramref name="text"/>, as many as the rows left allow.</summary>
    private void keywords(string text)
    {
        var role = Battle.instance!.sp_role;
        foreach (var word in Tips.keywordsIn(text, ROWS - shown.Count))
            shown.Add(Tips.keyword(word, role.role_def, role.role_force));
    }

    /// <summary>The rectangle of a figure's status row and its health bar with the block badge beside it.</summary>
    public static (Vector2 Min, Vector2 Max) rowAndBar(Combatant figure)
    {
        var clear = TipPanel.Bounds(figure.hp_layer.Get("img_hp_bg"));
        clear = TipPanel.Union(clear, TipPanel.Bounds(figure.Node.Get("img_def")));
        foreach (var icon in figure.buff_layer.Children)
            if (icon.ActiveInHierarchy) clear = TipPanel.Union(clear, TipPanel.Bounds(icon));
        return clear;
    }

    /// <summary>The tooltip of intent icon <paramref name="icon"/>: the icons stand for the skills that have one, in order.</summary>
    public static (string, string) intentTip(Enemy e, int icon)
    {
        int hits = 0, damage = 0;
        int yi = Battle.instance?.sp_role.role_buff_yi_shang ?? 0;
        for (int k = 0; k < e.skill_id_list.Count; k++)
            if (e.skill_id_list[k] == 1)
            {
                damage = Combat.enemyAttack(e.skill_value_list[k], e.enemy_atk, e.enemy_force, e.enemy_buff_xu_ruo, yi);
                hits += 1;
            }
        int n = 0;
        for (int k = 0; k < e.skill_id_list.Count; k++)
        {
            if (Enemy.intentIcon(e.skill_id_list[k]) == null) continue;
            if (n++ == icon) return Tips.intent(e.skill_id_list[k], e.skill_value_list[k], damage, hits);
        }
        return ("", "");
    }
}
