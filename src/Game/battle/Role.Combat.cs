/*
 * Combat side of the hero's figure: damage, targeting and the status panel. An enemy's attack
 * enters at beAttack, which answers with thorns at once and schedules one beAttackEx per hit; each
 * hit settles block first, then health. Death is not decided here: the beaten pose is started, and
 * EventHandler calls roleDead when that pose completes with health at 0. Targeting runs on
 * select_state: -1 not selectable, 0 offered, 1 aimed at, and a further click then confirms the
 * play.
 */
using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game;

// The hero takes hits, reflects and counters them, is chosen as a card's target and explains its statuses.
public sealed partial class Role
{
    /// <summary>An enemy's attack of <paramref name="count"/> hits (two at most, 0.15 s apart); thorns answer once per call.</summary>
    public void beAttack(int t_atk, int count, Enemy? sp_enemy)
    {
        var battle = Battle.instance!;
        // Thorns go off before any hit is scheduled, so they answer even an attack that block
        // absorbs completely, and the hits still land if thorns kill the attacker.
        if (Battle.alive(sp_enemy) && role_buff_fan_shang >= 1)
        {
            battle.addEfxBuff("efx_hited", sp_enemy!.Node.Position);
            sp_enemy.beAttack(role_buff_fan_shang, count, 1);
        }
        if (count <= 0) return;
        // Both hits are scheduled rather than run here, and each reads block when it lands. With 5
        // block and two hits of 8, the first costs 3 health and uses up the block, the second
        // costs 8.
        World.Tweens.Delay(0, () => beAttackEx(t_atk, sp_enemy), Node);
        if (count != 1) World.Tweens.Delay(0.15f, () => beAttackEx(t_atk, sp_enemy), Node);
    }

    public void beAttackEx(int t_atk, Enemy? sp_enemy)
    {
        var battle = Battle.instance!;
        Battle.playCue3(Battle.as_card_atk);
        // Block equal to the hit is enough: nothing gets through, so there is no beaten pose, no
        // counter-attack and no count in role_be_hit_num.
        if (role_def >= t_atk)
        {
            deleteDef(t_atk);
            addText("格挡", UpText.White);
            Battle.playCue(Battle.as_game_defense);
            return;
        }
        // Taken before deleteDef below changes the block: a hit of 10 against 4 block costs 6.
        int lost = t_atk - role_def;
        battle.role_be_hit_num += 1;
        makeAct(1);
        throwNumber(lost);
        MainMenu.player_hp = Math.Max(0, MainMenu.player_hp - lost);
        // A hero brought to 0 by this hit doesn't strike back; player_index counts from 0, so 2 is
        // the third hero.
        if (MainMenu.player_hp > 0 && MainMenu.player_index == 2) atkBack(sp_enemy);
        deleteDef(role_def);
    }

    /// <summary>The third hero's counter-attack on a hit that got through; skipped when the attacker has left.</summary>
    public void atkBack(Enemy? sp_enemy)
    {
        if (!Battle.alive(sp_enemy)) return;
        int x = MainMenu.getPlayerData(1);
        Battle.instance!.addEfxBuff("efx_hited", sp_enemy!.Node.Position);
        sp_enemy.beAttack(x, 1, 1);
    }

    /// <summary>Health the hero's own card costs: no block, thorns or counter-attack.</summary>
    public void beAttack_spcial(int t_atk)
    {
        // Unlike an enemy's hit, this leaves role_be_hit_num alone. The beaten pose is still
        // needed, because its completion is what notices health at 0.
        Battle.playCue3(Battle.as_card_atk);
        makeAct(1);
        throwNumber(t_atk);
        MainMenu.player_hp = Math.Max(0, MainMenu.player_hp - t_atk);
    }

    private void throwNumber(int n)
    {
        var battle = Battle.instance!;
        var node = World.Instantiate("Pre/up_txt", battle.sp_layer, Node.Position + new Vector3(0, 50, 0));
        node.Require<UpText>().initText(n.ToString(), 1, UpText.White);
    }

    // ---- as a card's target ----

    public void showSelect(int index)
    {
        if (index == 1)
        {
            btn_select.SetActive(true);
            playLoop(efx_select, "efx_cursor");
            efx_select.Node.SetActive(true);
            select_state = 0;
        }
        else
        {
            select_state = -1;
            efx_select.Node.SetActive(false);
        }
    }

    /// <summary>Plays a repeating animation unless it is already the one playing.</summary>
    internal static void playLoop(Animator a, string name)
    {
        if (a.Current != name || !a.IsPlaying) a.Play(name, -1);
    }

    public void beUseCard_ex() => playLoop(efx_select, "efx_select");

    /// <summary>
    /// Takes two clicks: the first moves from offered to aimed at, the second confirms. At -1 a
    /// click does nothing.
    /// </summary>
    public void btnSelect()
    {
        if (select_state == 0)
        {
            select_state = 1;
            playLoop(efx_select, "efx_select");
        }
        else if (select_state == 1)
        {
            select_state = -1;
            beUseCard();
        }
    }

    /// <summary>Confirms the play on the hero: the card is spent and applied when the confirmation completes.</summary>
    public void beUseCard()
    {
        var battle = Battle.instance!;
        battle.btn_screen.SetActive(false);
        battle.useCardEfx();
        Battle.can_make_power = true;
        var efx = World.Instantiate("Pre/efx_select", Node, efx_select.Node.Position);
        var a = efx.Require<Animator>();
        // The card takes effect only when this animation completes, so the handler is attached
        // before Play and ignores other animation names.
        a.AddCompleteHandler(name =>
        {
            if (name != "efx_select_ok") return;
            World.Destroy(efx);
            battle.useCard(Node);
        });
        a.Play("efx_select_ok", 1);
        efx_select.Node.SetActive(false);
        select_state = -1;
    }

    // ---- the info panel ----

    public void pressRoleInfo(int index)
    {
        if (Battle.game_over_state > 0) return;
        if (index == 0)
        {
            // The panel opens only when the hero has a status and isn't being targeted. The
            // ActiveSelf test keeps a second press from adding the same boxes again.
            if (getBuffNum() < 1 || select_state != -1 || info_layer.ActiveSelf) return;
            show_skill_k_count = 0;
            for (int i = 0; i < statuses.Count; i++) addActInfo((int)statuses[i].kind + 100, statuses[i].value);
            info_layer.SetActive(true);
        }
        else if (index == 1 && select_state == -1)
        {
            // Boxes are built anew on each press, so the old ones must go or they would pile up
            // under the next set.
            foreach (var n in info_layer.ChildrenWithTag("sp_info")) World.Destroy(n);
            info_layer.SetActive(false);
        }
    }

    /// <summary>
    /// Expects the status kind plus 100, which the switch takes off again. A kind without a text
    /// here still gets a box and uses up a slot; a size of 0 keeps the label's own font size.
    /// </summary>
    public void addActInfo(int t_type, int t_value)
    {
        var node = World.Instantiate("Pre/sp_info", info_layer, InfoBoxes.slot(info_x, info_y, show_skill_k_count));
        var g = MainMenu.game_data;
        (string name, string info, int size)? text = (t_type - 100) switch
        {
            Buff.BUFF_YI_SHANG => ("易伤", "受伤害提升<color=#0000FFFF>" + g[0] + "%</color>", 0),
            Buff.BUFF_XU_RUO => ("虚弱", "攻击伤害降低<color=#0000FFFF>" + g[1] + "%</color>", 0),
            Buff.BUFF_CHAN_SHEN => ("缠身", "你的回合不能打出攻击牌", 0),
            Buff.BUFF_KUANG_NU => ("狂怒", "你在这个回合每打出一张攻击牌，获得<color=#0000FFFF>" + t_value + "</color>点格挡。", 0),
            Buff.BUFF_HUN_LUAN => ("混乱", "抽到的牌花费随机能量(从0到3)。", 0),
            Buff.BUFF_TU_XI => ("火焰吐息", "在你的回合结束时，你这一回合内每出过一张攻击牌，就对所有敌人造成<color=#0000FFFF>" + t_value + "</color>点伤害。", 13),
            Buff.BUFF_FAN_SHANG => ("反伤屏障", "每受到一次攻击，造成<color=#0000FFFF>" + t_value + "</color>点反伤。", 0),
            _ => null,
        };
        if (text is { } t) InfoBoxes.fill(node, t.name, t.info, t.size);
        show_skill_k_count += 1;
    }
}
