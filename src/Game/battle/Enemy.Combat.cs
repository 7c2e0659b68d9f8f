using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game;

// An enemy's block, the hits it takes, its hurt and death animations, and its statuses.
public sealed partial class Enemy
{
    /// <summary>One attack on this enemy: vulnerable and the hero's strength (× <paramref name="t_bs"/>) first, at least 1; two hits at most, 0.2 s apart.</summary>
    public void beAttack(int t_atk, int count, int t_bs)
    {
        int force = Battle.instance?.sp_role.role_force ?? 0;
        // Vulnerable and strength count as the attack is made, the hero's weak as each hit lands.
        int d = Combat.heroAttack(t_atk, t_bs, force, enemy_buff_yi_shang, 0, hit: true);
        if (count <= 0) return;
        World.Tweens.Delay(0, () => beAttackEx(d), Node);
        if (count != 1) World.Tweens.Delay(0.2f, () => beAttackEx(d), Node);
    }

    /// <summary>One hit: the hero's weak (at least 1), then block.</summary>
    public void beAttackEx(int del_hp)
    {
        Battle.playCue3(Battle.as_card_atk);
        int weak = Battle.instance?.sp_role.role_buff_xu_ruo ?? 0;
        del_hp = Combat.afterWeak(del_hp, weak, hit: true);
        if (enemy_def >= del_hp)
        {
            deleteDef(del_hp);
            addText("格挡", UpText.White);
            Battle.playCue(Battle.as_game_defense);
            return;
        }
        var node = World.Instantiate("Pre/up_txt", Battle.instance!.sp_layer, Node.Position + new Vector3(0, TEXT_Y, 0));
        node.Require<UpText>().initText((del_hp - enemy_def).ToString(), 1, UpText.White, low: true);
        if (enemy_hp <= 0) return; // a dying enemy only shows the hit
        efx_sp.Play(anim("_beaten"), 1);
        enemy_hp = Math.Max(0, enemy_hp + enemy_def - del_hp);
        deleteDef(enemy_def);
    }

    /// <summary>Where the enemy's floating texts start: on its body, so they keep clear of its intent and its health bar.</summary>
    public const float TEXT_Y = 20;

    protected override float textY => TEXT_Y;

    protected override bool lowText => true;

    protected override float buffRowY => -95;

    public void EventHandler_act(string type)
    {
        if (type == anim("_beaten"))
        {
            efx_sp.Play(anim("_standby"), -1);
            if (enemy_hp <= 0 && !enemy_is_dead)
            {
                Battle.get_steal_gold += enemy_steal_gold;
                efx_sp.Node.SetActive(false);
                enemy_is_dead = true;
            }
        }
        else if (type == anim("_attack")) efx_sp.Play(anim("_standby"), -1);
    }

    // ---- statuses ----

    /// <summary>Gains a status, or stacks it: strength adds its value, every other kind its turns.</summary>
    public void addBuff_icon(int type, int num, int value) => statuses.add((StatusKind)type, num, value);
}
