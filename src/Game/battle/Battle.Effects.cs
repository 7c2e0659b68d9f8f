/*
 * Turns a played card into what happens on the field. useCard clears the card in flight, pays its
 * power, then looks up the effect by base number in EFFECTS and runs it with a CardPlay. The table
 * entries are built from small private helpers (hit, block, weak, vulnerable) that end in
 * beAttack, makeDef or an added status, each with its one-shot effect. A play's inputs
 * (use_card_id, use_card_power, can_make_power, card_playing) live in the shared fight object and
 * must be set before useCard is called. The rest shows and clears target highlights and handles a
 * press on the empty screen.
 */
using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game;

// The effect step of a played card, the card effects as a table by card number, and the battle's
// entry points for hits, statuses, one-shot effects and target highlights.
public sealed partial class Battle
{
    /// <summary>What an effect sees: the card id, its two values, the target and where it stands.</summary>
    public readonly record struct CardPlay(int id, int A, int B, Enemy? enemy, Vector3 pos);

    /// <summary>The base attack list card 23 draws from.</summary>
    public static readonly int[] ATTACK_LIST = [0, 2, 3, 4, 5, 7, 9, 10, 11, 15, 16, 17, 18, 19, 20, 21, 22, 25, 27];

    /// <summary>Card effects by base card number, each in the order it happens.</summary>
    private static readonly Dictionary<int, Action<Battle, CardPlay>> EFFECTS = new()
    {
        [0] = (b, p) => { b.hit(p, p.A); b.attackPose(); },
        [1] = (b, p) => b.block(p, p.A),
        [2] = (b, p) => { b.hit(p, p.A); b.vulnerable(p, p.B); b.attackPose(); },
        [3] = (b, p) => { b.hit(p, p.A); b.attackPose(); },
        [4] = (b, p) => { if (b.sp_role.role_def >= 1) { b.hit(p, b.sp_role.role_def); b.attackPose(); } },
        [5] = (b, p) => { b.hit(p, p.A); b.attackPose(); b.chouCard(p.B); },
        [6] = (b, p) => b.copyPrompt(p),
        [7] = (b, p) => { b.addEfxBuff("efx_hited", p.pos); p.enemy?.beAttack(p.A, 2, 1); b.attackPose(); },
        [8] = (b, p) => { b.block(p, p.A); if (p.id == 8) b.exhaustRandomHandCard(); else b.exhaustPrompt(8, 1); },
        [9] = (b, p) => { b.hit(p, p.A); b.attackPose(); b.pickAfterHit(p); },
        [10] = (b, p) => { b.hit(p, p.A + p.B * b.getCardName_num(0)); b.attackPose(); },
        [11] = (b, p) => { b.hit(p, p.A); b.attackPose(); b.pushCardEx2(p.id); },
        [12] = (b, p) => b.drawThenPutOnTop(p.A),
        [13] = (b, p) => { b.block(p, p.A); b.upgradePrompt(p); },
        [14] = (b, p) => { b.block(p, p.A); b.chouCard(1); },
        [15] = (b, p) => { b.addEfxBuff("efx_hited", p.pos); p.enemy?.beAttack(p.A, 1, p.B); b.attackPose(); },
        [16] = (b, p) => { b.hit(p, p.A); b.weak(p, p.B); b.attackPose(); },
        [17] = (b, p) => { b.sp_role.makeDef(p.A); b.addEfxBuff("efx_debuff4", b.rolePos); b.hit(p, p.B); b.attackPose(); },
        [18] = (b, p) =>
        {
            // Calls beAttack directly instead of hit, so the sweep stands in for the efx_hited
            // effect on each target.
            b.hitAllSweep();
            p.enemy?.beAttack(p.A, 1, 1);
            b.attackPose();
            playCue(as_game_fight_all);
            b.addEfxBuff("efx_debuff2", p.pos);
            // Added after beAttack, so the status this card gives is not yet on the enemy during
            // its own hit. The guard is needed because addBuff_enemy takes a non-null enemy.
            if (p.enemy != null) b.addBuff_enemy(p.enemy, Buff.BUFF_YI_SHANG, 1, 0);
        },
        [19] = (b, p) => { b.hitAllSweep(); p.enemy?.beAttack(p.A, 1, 1); b.attackPose(); playCue(as_game_fight_all); },
        [20] = (b, p) => b.randomHits(p.A, p.B),
        [21] = (b, p) => { b.hit(p, p.A); b.attackPose(); b.weak(p, p.B); b.vulnerable(p, p.B); },
        [22] = (b, p) => { b.hit(p, p.A); b.attackPose(); },
        [23] = (b, p) => b.pushCard_special(ATTACK_LIST[Prefs.Range(0, ATTACK_LIST.Length)], 0),
        [24] = (b, p) => b.weak(p, p.A),
        [25] = (b, p) => { b.hit(p, p.B); b.attackPose(); b.sp_role.beAttack_spcial(p.A); },
        [26] = (b, p) => { b.chouCard(p.A); b.can_chou_card = 1; },
        [27] = (b, p) => { b.hit(p, p.A + p.B * b.card_use_count_27); b.attackPose(); b.card_use_count_27 += 1; },
        [28] = (b, p) => { b.addBuff_role(Buff.BUFF_TU_XI, 1, p.A, false); b.addEfxBuff("efx_debuff9", b.rolePos); },
        [29] = (b, p) =>
        {
            b.sp_role.makeDef(p.A);
            b.addEfxBuff("efx_debuff4", b.rolePos);
            b.addBuff_role(Buff.BUFF_FAN_SHANG, 1, p.B, false);
            b.addEfxBuff("efx_debuff9", b.rolePos);
        },
        [30] = (b, p) => b.exhaustPrompt(30, p.A),
        [31] = (b, p) => { b.addBuff_role(Buff.BUFF_KUANG_NU, 1, p.A, false); b.addEfxBuff("efx_debuff12", b.rolePos); },
    };

    /// <summary>Whether the card number has its effect in this build of the fight.</summary>
    public static bool hasEffect(int b) => EFFECTS.ContainsKey(b);

    /// <summary>The effect step of the played card on <paramref name="sp"/>, once per target it reaches.</summary>
    public void useCard(Node sp)
    {
        // Comes before the id check so that a play without a card also frees the hand, which
        // handBusy blocks during Resolving. It also precedes the effect, which may itself start a
        // draw or a pick.
        fight.leave(FightPhase.Resolving);
        int id = use_card_id;
        if (id < 0) return;
        // The last two digits are the base number: ids 8 and 108 both run entry 8, which then
        // tells them apart by the full id.
        int b = id % 100;
        // A number beyond the type row gets -1, which skips the type 0 follow-ups below.
        int t = b < MainMenu.card_data[0].Count ? MainMenu.card_data[0][b] : -1;
        // Only the first target of a play finds the card here; it is cleared at once so later
        // targets do not destroy it again.
        if (card_playing != null)
        {
            World.Destroy(card_playing.Node);
            card_playing = null;
        }
        // The flag makes a play cost its power once, however many targets it reaches: with 3 power
        // and a cost of 2, the first target leaves 1 and the second changes nothing.
        if (can_make_power)
        {
            can_make_power = false;
            game_power -= use_card_power;
        }
        var enemy = sp.GetComponent<Enemy>();
        // A target that is already gone counts as no enemy: the damage is skipped, but the hero's
        // share, such as card 5's draw, still happens.
        if (enemy != null && !alive(enemy)) enemy = null;
        // The values are read by full id, not base number. The position comes from the target
        // node, so effects have a place even when enemy is null.
        var play = new CardPlay(id, MainMenu.getCardValue(0, id), MainMenu.getCardValue(1, id), enemy, sp.Position);
        if (EFFECTS.TryGetValue(b, out var effect)) effect(this, play);
        if (t == 0)
        {
            // Runs per call, so a type 0 card applied to three targets with a buff of 2 makes 2
            // block three times.
            if (sp_role.role_buff_kuang_nu >= 1)
            {
                sp_role.makeDef(sp_role.role_buff_kuang_nu);
                addEfxBuff("efx_debuff4", rolePos);
            }
            // Counts only while the buff is up. btnRoundOver spends it: a buff of 3 and a count of
            // 2 hit each enemy with value 3, count 2.
            if (sp_role.role_buff_tu_xi >= 1) use_card_type0 += 1;
        }
        // The play ends between two steps: 结束回合 takes a press again at once, not a step later.
        refrushRoundBtn();
    }

    private Vector3 rolePos => sp_role.Node.Position;

    private void hit(CardPlay p, int value)
    {
        if (p.enemy == null) return;
        addEfxBuff("efx_hited", p.pos);
        p.enemy.beAttack(value, 1, 1);
    }

    private void block(CardPlay p, int value)
    {
        sp_role.makeDef(value);
        addEfxBuff("efx_debuff4", p.pos);
    }

    /// <summary>
    /// Needs no enemy, so the hero strikes the pose even when hit found no target.
    /// </summary>
    private void attackPose() => sp_role.makeAct(0);

    private void vulnerable(CardPlay p, int turns)
    {
        if (p.enemy == null) return;
        addEfxBuff("efx_debuff2", p.pos);
        addBuff_enemy(p.enemy, Buff.BUFF_YI_SHANG, turns, 0);
    }

    private void weak(CardPlay p, int turns)
    {
        if (p.enemy == null) return;
        addEfxBuff("efx_debuff1", p.pos);
        addBuff_enemy(p.enemy, Buff.BUFF_XU_RUO, turns, 0);
    }

    /// <summary>
    /// Switches on one shared node; dealLose and gameRelive switch it off again.
    /// </summary>
    private void hitAllSweep()
    {
        efx_all_atk.SetActive(true);
        efx_all_atk.Require<Animator>().Play("efx_hit_all", 1);
    }

    /// <summary>Card 20: hits on enemies of the field as it was played, 0.2 s apart. A hit whose pick has fallen
    /// takes another standing enemy of that field; with none left, or the fight decided, it does nothing.</summary>
    private void randomHits(int value, int count)
    {
        var targets = enemies();
        attackPose();
        if (targets.Count == 0) return;
        // The hits are queued, so useCard does not wait for them and the turn goes on meanwhile. A
        // count of 3 places them at 0, 0.2 and 0.4 s.
        var seq = World.Tweens.Sequence(sp_layer);
        for (int i = 0; i < count; i++)
        {
            if (i > 0) seq.AppendInterval(0.2f);
            seq.AppendCallback(() =>
            {
                // Checked as each hit fires, because an earlier hit may have decided the fight.
                if (game_over_state > 0) return;
                var e = targets[Prefs.Range(0, targets.Count)];
                if (!standing(e))
                {
                    // Filtered anew at each hit, since more enemies may have fallen during the
                    // wait.
                    var rest = targets.Where(standing).ToList();
                    if (rest.Count == 0) return;
                    e = rest[Prefs.Range(0, rest.Count)];
                }
                enemy_be_hit(e, value, 1);
            });
        }
    }

    /// <summary>
    /// An enemy can still be alive as an object with its health at 0, so both are tested.
    /// </summary>
    private static bool standing(Enemy e) => alive(e) && e.enemy_hp > 0;

    private void exhaustRandomHandCard()
    {
        var hand = RandomSortList(handCards());
        if (hand.Count > 0) consumeCard(hand[0]);
    }

    // ---- hits, statuses and effects ----

    public void enemy_be_hit(Enemy sp, int t_value, int count)
    {
        if (!alive(sp)) return;
        addEfxBuff("efx_hited", sp.Node.Position);
        sp.beAttack(t_value, count, 1);
    }

    public void addBuff_role(int type, int num, int value, bool is_first)
    {
        playCue3(as_efx_buff);
        sp_role.addBuff_icon(type, num, value, is_first);
    }

    public void addBuff_enemy(Enemy sp, int type, int num, int value)
    {
        // Returns before the cue, so a status for an enemy that is gone makes no sound.
        if (!alive(sp)) return;
        playCue3(as_efx_buff);
        sp.addBuff_icon(type, num, value);
    }

    /// <summary>A one-shot battle effect near <paramref name="pos"/>; the block effect sounds the block cue.</summary>
    public void addEfxBuff(string str_info, Vector3 pos)
    {
        if (str_info == "efx_debuff4") playCue(as_card_defense);
        float dy = str_info switch
        {
            "efx_debuff8" => -50,
            "efx_debuff13" or "efx_debuff12" or "efx_debuff6" or "efx_debuff7" => -100,
            _ => 0,
        };
        // The offset lowers some effects below the given point: efx_debuff12 at y 200 appears at
        // 100. Depth is always set to 0.
        var node = World.Instantiate("Pre/efx_debuff", sp_layer, new Vector3(pos.X, pos.Y + dy, 0));
        node.Require<Efx>().initEfx(str_info);
    }

    /// <summary>Highlights the possible targets of base card <paramref name="index"/>.</summary>
    public void showSelectKuang(int index)
    {
        // There is no range check here, so index must be a base number within the table, not a
        // full id such as 108.
        int kind = MainMenu.card_data[7][index];
        if (kind == 0) sp_role.showSelect(1);
        else
            foreach (var e in enemies())
            {
                // Written on every show, because spSelectReset does not clear it and the last
                // card's value would otherwise remain.
                e.select_is_all = kind == 2;
                e.showSelect(1);
            }
    }

    public void spSelectReset()
    {
        sp_role.showSelect(0);
        foreach (var e in enemies()) e.showSelect(0);
    }

    /// <summary>
    /// The press from the player, refused while handBusy; btnScreen_ex does the same work without
    /// that check.
    /// </summary>
    public void btnScreen()
    {
        if (handBusy) return;
        btnScreen_ex();
    }

    public void btnScreen_ex()
    {
        btn_screen.SetActive(false);
        // Only the preview is hidden; card_select_state is left as it is, so the upgrade pick
        // stays open.
        if (card_select_state == PICK_UPGRADE)
        {
            card_sel_layer.Get("img").SetActive(false);
            card_sel_layer.Get("ui_card_ex").SetActive(false);
        }
        spSelectReset();
        if (alive(select_card)) select_card!.cardReset();
    }
}
