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
public sealed class FightTips : Behaviour
{
    public const float DELAY = 0.3f;
    public const int ROWS = 4;
    public const float WIDTH = 270;
    private const float GAP = 10, EDGE = 8;

    private Node? target;
    private float rest;
    private bool open;
    private int rows;

    /// <summary>The tooltip's lines as shown, title and text, for its rows in order.</summary>
    public readonly List<(string Title, string Text)> shown = [];

    public bool IsOpen => open;

    /// <summary>The fight's furniture with a tooltip: the energy orb, the two piles and the hero's item.</summary>
    private static readonly string[] HUD = ["img_power", "btn_card_box", "btn_card_use", "item_layer/img_item"];

    public static Node Build(Node canvas)
    {
        var layer = canvas.Add(new Node("tip_layer"));
        for (int i = 0; i < ROWS; i++)
        {
            var row = layer.Add(new Node("tip" + i) { Size = new Vector2(WIDTH, 80) });
            row.Add(new Image(BattlePictures.InfoBox) { RaycastTarget = false });
            Ui.Text(row, "txt_name", "", 18, 0, 0, WIDTH - 20, 24, new Rgba(120, 60, 10));
            var info = Ui.Text(row, "txt_info", "", 15, 0, 0, WIDTH - 24, 40, new Rgba(50, 34, 20)).Require<Label>();
            info.LineSpacing = 1;
            row.SetActive(false);
        }
        layer.Add(new FightTips());
        return layer;
    }

    public override void Update()
    {
        var now = pointed();
        if (now != target)
        {
            target = now;
            rest = 0;
            hide();
        }
        if (target == null || open) return;
        rest += World.Time.UnscaledDeltaTime;
        if (rest >= DELAY - 1e-4f) show(target);
    }

    /// <summary>What the pointer rests on that has a tooltip, or null: nothing while a press, a drag, a pick or a panel is under way.</summary>
    private Node? pointed()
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

    private void hide()
    {
        if (!open) return;
        open = false;
        for (int i = 0; i < rows; i++) Node.Get("tip" + i).SetActive(false);
    }

    private void show(Node on)
    {
        var b = Battle.instance!;
        shown.Clear();
        Node anchor = on;
        if (on.GetComponent<Card>() is { } card)
        {
            anchor = b.card_layer.Get("card_hover");
            string description = anchor.Get("txt_info").Require<Label>().Text;
            foreach (var word in Tips.Keywords)
                if (shown.Count < ROWS && description.Contains(word, StringComparison.Ordinal))
                    shown.Add(Tips.keyword(word, b.sp_role.role_def, b.sp_role.role_force));
        }
        else if (on.GetComponent<ItemPress>() is { } item) shown.Add(item.tip());
        else if (on.Name == "img_power") shown.Add(ui.Tips.energy(Battle.game_power, Battle.POWER_PER_TURN));
        else if (on.Name == "btn_card_box") shown.Add(ui.Tips.pile(true, Battle.card_start.Count));
        else if (on.Name == "btn_card_use") shown.Add(ui.Tips.pile(false, Battle.card_end.Count));
        else if (on.GetComponent<Buff>() is { } buff) shown.Add(Tips.status(buff.buff_type, buff.buff_round, buff.buff_value));
        else if (on.Parent?.Parent?.GetComponent<Enemy>() is { } enemy) shown.Add(intentTip(enemy, on.Name == "img_act0" ? 0 : 1));
        if (shown.Count == 0) return;
        layOut(anchor);
        open = true;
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

    /// <summary>Rows stacked beside <paramref name="anchor"/>, on its right if they fit there, else its left; kept inside the screen.</summary>
    private void layOut(Node anchor)
    {
        rows = shown.Count;
        float total = 0;
        for (int i = 0; i < ROWS; i++)
        {
            var row = Node.Get("tip" + i);
            row.SetActive(i < rows);
            if (i >= rows) continue;
            var (title, text) = shown[i];
            int lines = Math.Max(1, (int)Math.Ceiling(text.Length * 15f / (WIDTH - 30)));
            float h = 40 + lines * 19;
            row.Size = new Vector2(WIDTH, h);
            var name = row.Get("txt_name");
            name.Require<Label>().Text = title;
            name.Position = new Vector3(0, h / 2 - 18, 0);
            var info = row.Get("txt_info");
            info.Size = new Vector2(WIDTH - 24, lines * 19 + 4);
            info.Position = new Vector3(0, -12, 0);
            info.Require<Label>().Text = text;
            total += h + (i > 0 ? 4 : 0);
        }
        var (min, max) = anchor.WorldBounds(anchor.Size);
        float x = max.X + GAP + WIDTH / 2;
        if (x + WIDTH / 2 > 640 - EDGE) x = min.X - GAP - WIDTH / 2;
        x = Math.Clamp(x, -640 + EDGE + WIDTH / 2, 640 - EDGE - WIDTH / 2);
        float top = Math.Clamp((min.Y + max.Y) / 2 + total / 2, -360 + EDGE + total, 360 - EDGE);
        for (int i = 0; i < rows; i++)
        {
            var row = Node.Get("tip" + i);
            row.Position = new Vector3(x, top - row.Size.Y / 2, 0);
            top -= row.Size.Y + 4;
        }
    }
}
