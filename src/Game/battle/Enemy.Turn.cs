/*
 * Runs an enemy's turn as a small state machine stepped by FixedUpdate. canAct arms it; act_state
 * 0 waits and then runs the announced skills through doAction, and act_state 1 waits again, clears
 * is_act_round and counts the statuses down. An enemy without health leaves this path for
 * stepDeath, while flight and the blast destroy the node directly. enemyActOver closes a turn that
 * was cut short.
 */
using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game;

// An enemy's own turn (0.5 s of announcement, its actions, 1 s for their animations, its status
// countdown), its block, the hits it takes, its death, flight, blast and theft, and enrage.
public sealed partial class Enemy
{
    /// <summary>
    /// Slack for summed float steps: 25 steps of 0.02 may land just above or below 0.5, and with
    /// the slack both cases wait for the next step.
    /// </summary>
    private const float EPS = 1e-4f;

    private string anim(string suffix) => animName("enemy", enemy_index, suffix);

    private Battle battle => Battle.instance!;

    private Vector3 heroPos => battle.sp_role.Node.Position;

    public override void FixedUpdate()
    {
        float dt = GameTime.FixedDeltaTime;
        // Runs before any action because it also sets enemy_del_hp, the damage that an attack in
        // doAction deals.
        refrushAtkTxt();
        if (enemy_hp <= 0)
        {
            stepDeath(dt);
            return;
        }
        // Only the display is hidden; can_act and act_state stay as they are until enemyActOver
        // settles them.
        if (Battle.game_over_state > 0)
            foreach (var n in new[] { buff_layer, hp_layer, act_layer, img_def, info_layer }) n.SetActive(false);
        if (!can_act) return;
        if (act_state == 0)
        {
            counter_act += dt;
            if (counter_act <= 0.5f + EPS) return;
            counter_act = 0;
            act_layer.SetActive(false);
            // The check before each action stops the rest of the list once the node is due to be
            // destroyed.
            for (int k = 0; k < skill_id_list.Count && !Node.IsDestroyPending; k++) doAction(skill_id_list[k], skill_value_list[k]);
            act_state = 1;
        }
        // Not an else: the tick that runs the actions falls through and already counts towards
        // this wait.
        if (act_state == 1)
        {
            counter_act += dt;
            if (counter_act <= 1f + EPS) return;
            counter_act = 0;
            is_act_round = false;
            can_act = false;
            enemy_round += 1;
            // Comes last because the countdown can end in selfDestruct, which destroys the node.
            endOfTurnStatuses();
        }
    }

    private void stepDeath(float dt)
    {
        buff_layer.SetActive(false);
        info_layer.SetActive(false);
        act_layer.SetActive(false);
        // enemy_is_dead is set by EventHandler_act when the beaten animation ends, so the label
        // and the one-second wait start only after the last hit has played out.
        if (!enemy_is_dead) return;
        txt_dead.SetActive(true);
        hp_layer.SetActive(false);
        counter_dead += dt;
        if (counter_dead > 1f + EPS) World.Destroy(Node);
    }

    public void canAct()
    {
        Prefs.Log("22222");
        can_act = true;
        act_state = 0;
        counter_act = 0;
    }

    private void act() => efx_sp.Play(anim("_attack"), 1);

    private void doAction(int S, int V)
    {
        switch (S)
        {
            case 1:
                act();
                battle.addEfxBuff("efx_hited", heroPos);
                battle.sp_role.beAttack(enemy_del_hp, 1, this);
                if (getBuffType(Buff.BUFF_TOU_QU)) steal();
                break;
            case 2:
                makeDef(V);
                battle.addEfxBuff("efx_debuff4", Node.Position);
                break;
            case 3:
                // The flight takes 0.5 s, less than the 1 s wait after the actions, so escapeOver
                // comes before the status countdown is due.
                Node.MoveTo(new Vector3(1000, Node.Position.Y, 0), 0.5f).OnComplete(escapeOver);
                break;
            case 4: heroStatus("efx_debuff2", Buff.BUFF_YI_SHANG, V); break;
            case 5: heroStatus("efx_debuff13", Buff.BUFF_CHAN_SHEN, V); break;
            case 6: heroStatus("efx_debuff1", Buff.BUFF_XU_RUO, V); break;
            case 7:
                act();
                battle.addEfxBuff("efx_debuff3", Node.Position);
                battle.addBuff_enemy(this, Buff.BUFF_FORCE, 1, V);
                break;
            case 8:
                act();
                battle.addEfxBuff("efx_debuff6", Node.Position);
                battle.addBuff_enemy(this, Buff.BUFF_YI_SHI, 1, V);
                break;
            case 9:
                act();
                foreach (var e in all())
                {
                    battle.addEfxBuff("efx_debuff14", e.Node.Position);
                    e.addText("+" + V, UpText.Green);
                    // Healing stops at the maximum: 45 of 50 healed by 10 gives 50, though the
                    // text still shows +10.
                    e.enemy_hp = Math.Min(e.enemy_hp + V, e.enemy_max_hp);
                }
                break;
            case 10:
                act();
                foreach (var e in all())
                {
                    battle.addEfxBuff("efx_debuff3", e.Node.Position);
                    battle.addBuff_enemy(e, Buff.BUFF_FORCE, 1, V);
                }
                break;
            case 11:
                act();
                // Block goes to the first enemy with another tag; one that stands alone gives it
                // to itself.
                var other = all().FirstOrDefault(e => e.enemy_tag != enemy_tag) ?? this;
                other.makeDef(V);
                battle.addEfxBuff("efx_debuff4", other.Node.Position);
                break;
            // Lasts one turn whatever V is.
            case 12: heroStatus("efx_debuff7", Buff.BUFF_HUN_LUAN, 1); break;
            case 13:
                act();
                battle.addEfxBuff("efx_debuff9", Node.Position);
                battle.addBuff_enemy(this, Buff.BUFF_JI_NU, 1, V);
                break;
        }
    }

    private void heroStatus(string efx, int type, int turns)
    {
        act();
        battle.addEfxBuff(efx, heroPos);
        battle.addBuff_role(type, turns, 0, true);
    }

    /// <summary>A thief's attack takes gold, never more than the player has; the coins fly from the hero to it.</summary>
    private void steal()
    {
        int g = MainMenu.game_data[2];
        int taken = Math.Min(g, MainMenu.total_gold);
        // Adds up over several thefts; EventHandler_act moves the sum to Battle.get_steal_gold
        // when the enemy dies, a step that flight and the blast do not reach.
        enemy_steal_gold += taken;
        MainMenu.total_gold -= taken;
        addEfx_enemy("efx_debuff11_1", heroPos);
    }

    /// <summary>
    /// Plays the coin effect in two stages: when the first ends at the hero, its handler starts the
    /// second at the enemy, if that is still alive, and destroys its own node. The handler is
    /// attached here rather than through initEfx, since Efx.EventHandler ignores both names.
    /// </summary>
    public void addEfx_enemy(string str_info, Vector3 pos)
    {
        var node = World.Instantiate("Pre/efx_debuff", battle.sp_layer, new Vector3(pos.X, pos.Y, 0));
        var a = node.Require<Efx>().sp_efx;
        a.AddCompleteHandler(name =>
        {
            if (name == "efx_debuff11_1")
            {
                if (Battle.alive(this)) addEfx_enemy("efx_debuff11_2", Node.Position);
                World.Destroy(node);
            }
            else if (name == "efx_debuff11_2") World.Destroy(node);
        });
        a.Play(str_info, 1);
    }

    public void escapeOver() => World.Destroy(Node);

    private void endOfTurnStatuses()
    {
        // A true result from the countdown means the blast is due; rituals are handled during it
        // through the callback, which receives the enemy as an argument.
        if (statuses.countDownAtEnemyTurnEnd(this, static (e, value) => e.ritualStrength(value))) selfDestruct();
    }

    /// <summary>A ritual past its first turn: strength, in its place among the statuses counted down.</summary>
    private void ritualStrength(int value)
    {
        battle.addEfxBuff("efx_debuff3", Node.Position);
        battle.addBuff_enemy(this, Buff.BUFF_FORCE, 1, value);
    }

    /// <summary>The blast: 30 to the hero whatever its statuses, and the enemy is gone without a death.</summary>
    private void selfDestruct()
    {
        battle.sp_role.beAttack(30, 1, this);
        battle.addEfxBuff("efx_debuff8", Node.Position);
        World.Destroy(Node);
    }

    /// <summary>Ends an unfinished turn and brings the display back (after the hero's revival).</summary>
    public void enemyActOver()
    {
        // Undoes the hiding that FixedUpdate repeats on each tick while game_over_state is above
        // 0, so that state must be cleared for this to last. The intent stays hidden until initAct
        // shows it.
        buff_layer.SetActive(true);
        hp_layer.SetActive(true);
        if (enemy_def > 0) img_def.SetActive(true);
        act_layer.SetActive(false);
        if (!is_act_round) return;
        is_act_round = false;
        can_act = false;
        // The broken-off turn still counts as a round, so an enemy that takes its rows in order
        // moves on to the next, but its statuses are not counted down.
        enemy_round += 1;
    }

    /// <summary>
    /// Enrage turns into strength: each call adds enemy_ji_nu_value once, so two calls at 2 give 4.
    /// Enemies without enrage are passed over.
    /// </summary>
    public void dealEnemyJiNu()
    {
        if (enemy_ji_nu_value <= 0) return;
        battle.addEfxBuff("efx_debuff3", Node.Position);
        battle.addBuff_enemy(this, Buff.BUFF_FORCE, 1, enemy_ji_nu_value);
    }
}
