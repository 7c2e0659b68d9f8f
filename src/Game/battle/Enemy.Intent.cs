using CardRealm.Engine;

namespace CardRealm.Game;

// What an enemy announces: the choice of its next actions by its intent mode, the icons with the
// damage number kept up to date, and its info panel.
public sealed partial class Enemy
{
    /// <summary>The intent icon of a skill id, or null for none.</summary>
    public static string? intentIcon(int skill) => skill switch
    {
        1 => "ui_battle_fight",
        2 => "ui_battle_defense",
        3 => "ui_battle_flee",
        4 or 5 or 6 or 12 => "ui_battle_strategy",
        >= 7 and <= 13 => "ui_battle_intensify",
        _ => null,
    };

    /// <summary>Start of a player turn: the info panel closes and a new intent is chosen.</summary>
    public void nextRound()
    {
        closeInfo();
        initAct();
    }

    /// <summary>The action row of this turn by intent mode; −1 for no intent.</summary>
    public int chooseRow()
    {
        if (enemy_act_num <= 0) return -1;
        int row = C(9) switch
        {
            1 => World.Random.Range(0, enemy_act_num),
            // Rows in order; a fight longer than the file starts the file again.
            2 => enemy_round % enemy_act_num,
            // The first row opens; then the others at random (a file of one row keeps to it).
            3 => enemy_round == 0 || enemy_act_num == 1 ? 0 : World.Random.Range(1, enemy_act_num),
            _ => -1,
        };
        return row;
    }

    public void initAct()
    {
        skill_id_list.Clear();
        skill_value_list.Clear();
        int row = chooseRow();
        if (row >= 0 && enemy_data.Count >= 4)
        {
            skill_id_list.Add(enemy_data[0][row]);
            skill_id_list.Add(enemy_data[2][row]);
            skill_value_list.Add(enemy_data[1][row]);
            skill_value_list.Add(enemy_data[3][row]);
        }
        act_layer.SetActive(true);
        var icons = new[] { act_layer.Get("img_act0"), act_layer.Get("img_act1") };
        var txt = act_layer.Get("txt");
        foreach (var i in icons) i.SetActive(false);
        txt.SetActive(false);
        int n = 0;
        for (int k = 0; k < skill_id_list.Count; k++)
        {
            var icon = intentIcon(skill_id_list[k]);
            if (icon == null) continue;
            icons[n].Require<Image>().Sprite = icon;
            icons[n].SetActive(true);
            if (skill_id_list[k] == 1)
            {
                // The damage number sits as a badge on the lower right of the fight icon it belongs to.
                txt.Position = icons[n].Position + new System.Numerics.Vector3(16, -16, 0);
                txt.SetActive(true);
            }
            n += 1;
        }
        // The plate fits its icons: one sits in a short plate with room for its damage badge, two share the long one.
        icons[0].Position = new System.Numerics.Vector3(n == 1 ? -8 : -26, 0, 0);
        if (n == 1 && txt.ActiveSelf) txt.Position = icons[0].Position + new System.Numerics.Vector3(16, -16, 0);
        var plate = act_layer.Get("img_bg");
        plate.Require<Image>().Sprite = n == 1 ? BattlePictures.IntentBackOne : BattlePictures.IntentBack;
        plate.Size = n == 1 ? new System.Numerics.Vector2(72, 56) : new System.Numerics.Vector2(110, 56);
        plate.SetActive(n > 0);
        refrushAtkTxt();
    }

    /// <summary>
    /// The announced damage (<see cref="Combat.enemyAttack"/>), which the attack deals: strength once plus value × attack, weak of the enemy, then vulnerable of
    /// the hero. Every attack of the turn deals the last one's number, so an intent of several attacks
    /// shows it with their count ("8×2").
    /// </summary>
    private (int, int) shown_attack = (int.MinValue, 0);

    public void refrushAtkTxt()
    {
        int hits = 0;
        for (int k = 0; k < skill_id_list.Count; k++)
        {
            if (skill_id_list[k] != 1) continue;
            int yi = Battle.instance?.sp_role.role_buff_yi_shang ?? 0;
            enemy_del_hp = Combat.enemyAttack(skill_value_list[k], enemy_atk, enemy_force, enemy_buff_xu_ruo, yi);
            hits += 1;
        }
        if (hits == 0 || (enemy_del_hp, hits) == shown_attack) return;
        shown_attack = (enemy_del_hp, hits);
        var label = act_layer.Get("txt").Require<Label>();
        string text = hits > 1 ? enemy_del_hp + "×" + hits : enemy_del_hp.ToString();
        if (label.Text != text) label.Text = text;
    }

    public void pressEnemyInfo(int index)
    {
        if (Battle.game_over_state > 0) return;
        if (index == 0)
        {
            if (!act_layer.ActiveSelf || select_state != -1 || info_layer.ActiveSelf) return;
            show_skill_k_count = 0;
            for (int k = 0; k < skill_id_list.Count; k++)
                if (skill_id_list[k] >= 1) addActInfo(skill_id_list[k], skill_value_list[k]);
            for (int i = 0; i < statuses.Count; i++) addActInfo((int)statuses[i].kind + 100, statuses[i].value);
            info_layer.SetActive(true);
        }
        else if (index == 1 && select_state == -1) closeInfo();
    }

    private void closeInfo()
    {
        foreach (var n in info_layer.ChildrenWithTag("sp_info")) World.Destroy(n);
        info_layer.SetActive(false);
    }

    public void addActInfo(int t_type, int t_value)
    {
        var node = World.Instantiate("Pre/sp_info", info_layer, InfoBoxes.slot(info_x, info_y, show_skill_k_count));
        var g = MainMenu.game_data;
        string V(int v) => "<color=#0000FFFF>" + v + "</color>";
        (string, string)? text = t_type switch
        {
            1 => ("攻势", "攻击造成" + V(enemy_del_hp) + "点伤害。"),
            2 => ("守势", "格挡值增加" + V(t_value) + "。"),
            3 => ("逃跑", "逃离战斗。"),
            4 or 6 => ("策略", "将要对你施加一种<color=#0000FFFF>负面效果</color>。"),
            5 or 12 => ("策略", "将要对你施加一种强大的<color=#0000FFFF>负面效果</color>。"),
            7 or 8 or 11 or 13 => ("强化", "将要进行强化。"),
            9 or 10 => ("全体强化", "将要对全体敌人进行强化。"),
            111 => ("偷取", "在攻击时会偷走" + V(g[2]) + "金币。"),
            102 => ("易伤", "受伤害提升<color=#0000FFFF>" + g[0] + "%</color>。"),
            101 => ("虚弱", "攻击伤害降低<color=#0000FFFF>" + g[1] + "%</color>。"),
            104 => ("力量", "攻击力提升" + V(t_value) + "。"),
            106 => ("仪式", "在其回合结束时，获得" + V(t_value) + "点力量。"),
            108 => ("自爆", "在3回合后，爆炸并造成" + V(t_value) + "点伤害。"),
            109 => ("激怒", "你每打出一张技能牌，提升自己" + V(t_value) + "点力量。"),
            _ => null,
        };
        if (text is var (name, info)) InfoBoxes.fill(node, name, info);
        show_skill_k_count += 1;
    }
}
