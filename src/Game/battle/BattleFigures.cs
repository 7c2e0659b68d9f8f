/*
 * Assembles the field's figures as node trees and runs the hero's item icon. MakeHero and
 * MakeEnemy both start from Figure, which lays out the common parts, and then add their own
 * behaviour, Role or Enemy. MakeItem builds the icon and routes pointer down and up to ItemPress,
 * which opens and closes an info box in the battle's item_layer. ItemPress takes its number from
 * the hero tables in MainMenu and shares its pressed state with the battle through
 * Battle.press_item_state.
 */
using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game.ui;

namespace CardRealm.Game;

/// <summary>The figures of the field: the hero, an enemy ("Pre/enemy") and the hero's item icon.</summary>
public static class BattleFigures
{
    /// <summary>The parts every figure has: shadow, body, marker, press area, health, block and status row.</summary>
    private static Node Figure(string name, string tag, float hpY)
    {
        // The tag does more than label the node: Battle.fieldEnemy recognises enemies by "enemy",
        // and the health fill below is chosen by "role".
        var node = new Node(name) { Tag = tag, Size = new Vector2(150, 200) };
        node.Add(new TriggerArea());
        Ui.Image(node, "shadow", BattlePictures.Shadow, 0, -92).Require<Image>().RaycastTarget = false;
        node.Add(new Node("efx_sp") { Position = new Vector3(0, 8, 0), Size = new Vector2(190, 210) }).Add(new Animator());
        node.Add(new Node("efx_select") { Size = new Vector2(200, 230) }).Add(new Animator());
        node.Add(new Node("btn_select") { Size = new Vector2(150, 200) }).Add(new PointerHandler());

        var hp = node.Add(new Node("hp_layer") { Position = new Vector3(0, hpY, 0) });
        Ui.Image(hp, "img_hp_bg", BattlePictures.HpBack).Require<Image>().RaycastTarget = false;
        // The fill is 146×14 on a 150×18 back, which leaves a rim of 2 on all sides.
        var fill = Ui.Image(hp, "img_hp", tag == "role" ? BattlePictures.HpFill : BattlePictures.HpFillEnemy);
        fill.Require<Image>().RaycastTarget = false;
        Ui.Text(hp, "txt_hp", "", 15, 0, 0, 140, 20).Require<Label>().Outline = BattleScene.Ink;

        // The block badge hangs on the figure, not on hp_layer, so it needs hpY itself to stay
        // level with the bar. At x −92 and 42 wide it reaches −71, overlapping the bar's left end
        // at −75 by 4.
        var def = Ui.Image(node, "img_def", BattlePictures.Block, -92, hpY);
        def.Require<Image>().RaycastTarget = false;
        Ui.Text(def, "txt_def", "", 18, 0, -1, 40, 26).Require<Label>().Outline = BattleScene.Ink;

        node.Add(new Node("buff_layer"));
        node.Add(new Node("info_layer"));
        return node;
    }

    public static Node MakeHero(World world)
    {
        var hero = Figure("sp_role", "role", -86);
        hero.Add(new Role());
        return hero;
    }

    public static Node MakeEnemy(World world)
    {
        var enemy = Figure("enemy", "enemy", -72);
        // The figure is 200 high, so its top is at 100; the 56-high intent plate centred on 128
        // covers 100 to 156 and just rests on it.
        var act = enemy.Add(new Node("act_layer") { Position = new Vector3(0, 128, 0) });
        Ui.Image(act, "img_bg", BattlePictures.IntentBack).Require<Image>().RaycastTarget = false;
        // Two 48-wide icons at x −26 and 26 cover −50 to −2 and 2 to 50, which fits the 110-wide
        // plate.
        Ui.Image(act, "img_act0", "ui_battle_fight", -26, 0).Require<Image>().RaycastTarget = false;
        Ui.Image(act, "img_act1", "ui_battle_defense", 26, 0).Require<Image>().RaycastTarget = false;
        // Room for the count of hits ("12×2") on one line.
        var damage = Ui.Text(act, "txt", "", 26, -10, -16, 90, 30, new Rgba(255, 236, 200)).Require<Label>();
        damage.Outline = BattleScene.Ink;
        damage.Wrap = false;
        Ui.Text(enemy, "txt_dead", "阵亡", 30, 0, 10, 120, 44, new Rgba(200, 190, 180)).Require<Label>().Outline = BattleScene.Ink;
        // The info panel is drawn over the figure's other parts.
        enemy.Get("info_layer").SetAsLastSibling();
        // Added once the whole tree is in place, so the behaviour can find its parts by name.
        enemy.Add(new Enemy());
        return enemy;
    }

    /// <summary>The hero's item icon with its short text; holding it shows the item's info box.</summary>
    public static void MakeItem(Node layer, Vector3 at)
    {
        var icon = layer.Add(new Node("img_item") { Position = at, Size = new Vector2(64, 64) });
        icon.Add(new Image("skill" + MainMenu.player_index + "_lan"));
        var item = icon.Add(new ItemPress());
        // Down sends 0 to open the info box and Up sends 1 to close it, so it shows only while
        // held.
        icon.Add(new PointerHandler { Down = _ => item.pressItemInfo(0), Up = _ => item.pressItemInfo(1) });
        // ItemPress.Awake looks this label up and writes its text, so it must exist before Awake
        // runs. The box starts at 118 − 85 = 33, just right of the icon's edge at 32.
        Ui.Text(icon, "txt", "", 16, 118, 0, 170, 30, BattleScene.Light, TextAlign.MiddleLeft).Require<Label>().Outline = BattleScene.Ink;
    }
}

/// <summary>The hero's item icon: what the item does, and its info box while it is held.</summary>
public sealed class ItemPress : Behaviour
{
    /// <summary>
    /// Sets the picture and the short text once. The last case also takes an index outside 0 to 2,
    /// whereas itemText returns null for one.
    /// </summary>
    public override void Awake()
    {
        int x = itemValue();
        Node.Require<Image>().Sprite = "skill" + MainMenu.player_index + "_lan";
        Node.Get("txt").Require<Label>().Text = MainMenu.player_index switch
        {
            0 => "战斗后回复" + x + "点生命",
            1 => "出牌阶段多摸" + x + "张牌",
            _ => "受到伤害反伤" + x + "点",
        };
    }

    /// <summary>
    /// Falls back to 0 when the hero tables have no row for this hero or the row has fewer than two
    /// entries, so the texts show 0 instead of an index failing.
    /// </summary>
    private static int itemValue() => MainMenu.role_data.Count > MainMenu.player_index && MainMenu.role_data[MainMenu.player_index].Count > 1 ? MainMenu.getPlayerData(1) : 0;

    /// <summary>
    /// Neither press nor release has an effect without a battle or once game_over_state is above 0.
    /// </summary>
    public void pressItemInfo(int index)
    {
        var battle = Battle.instance;
        if (battle == null || Battle.game_over_state > 0) return;
        if (index == 0)
        {
            // A second press before a release stops here, so boxes do not pile up.
            if (Battle.press_item_state != 0) return;
            Battle.press_item_state = 1;
            addItemInfo(MainMenu.player_index);
        }
        else if (index == 1)
        {
            // Clears the flag and removes the boxes by tag, so no reference to the open box is
            // kept.
            Battle.press_item_state = 0;
            foreach (var n in battle.item_layer.ChildrenWithTag("sp_info")) World.Destroy(n);
        }
    }

    /// <summary>The item's name and what it does, with its number now, as its info box says it.</summary>
    public (string, string) tip() => itemText(MainMenu.player_index) ?? ("", "");

    /// <summary>
    /// Reads the number anew at each call, so the text follows the current table value. Returns
    /// null for a type outside 0 to 2, which tip turns into two empty strings.
    /// </summary>
    private static (string, string)? itemText(int t_type)
    {
        int x = itemValue();
        return t_type switch
        {
            0 => ("白银狮子袍", "战斗结束时，回复" + x + "点生命。"),
            1 => ("闭月羞花", "出牌阶段多摸" + x + "张手牌。"),
            2 => ("青龙再世", "每当受到伤害时，造成" + x + "点反伤。"),
            _ => null,
        };
    }

    /// <summary>
    /// Needs a live Battle.instance, which pressItemInfo has checked. The box is placed 120 right
    /// of the icon and 10 below it, and for an unknown type it appears without being filled.
    /// </summary>
    public void addItemInfo(int t_type)
    {
        var battle = Battle.instance!;
        var box = World.Instantiate("Pre/sp_info", battle.item_layer, Node.Position + new Vector3(120, -10, 0));
        var text = itemText(t_type);
        if (text is var (name, info)) InfoBoxes.fill(box, name, info);
    }
}
