/*
 * Checks enemies by putting them in a known state and letting the fight run. Most tests open a
 * fight, wait for the player's turn, then overwrite an enemy's action lists (skill_id_list paired
 * by position with skill_value_list) and call canAct, stepping until can_act falls back to false.
 * That bypasses the random choice of a row, which has tests of its own through chooseRow. Expected
 * numbers come from the catalogue table or from values set in the test.
 */
using CardRealm.Engine;

namespace CardRealm.Game.Tests.battle;

/// <summary>Enemies: catalogue scaling and caps, intents, turns one after another, theft, flight, blasts and growth.</summary>
public class EnemyTests
{
    /// <summary>
    /// The table is indexed column first, and ids start at 1, so id 4 is read from position 3.
    /// </summary>
    private static int C(int k, int id) => Battle.enemy_all_data[k][id - 1];

    [Theory]
    [InlineData(4, 7)]
    [InlineData(12, 3)]
    [InlineData(21, 0)]
    [InlineData(20, 99)]
    public void Level_attack_and_health_follow_the_catalogue_with_their_caps(int id, int level)
    {
        var f = Fight.Against([id], [level]);
        var e = f.Enemies[0];
        // The level is capped before it scales anything, so a requested 99 counts only as far as
        // column 2 allows. Attack and health then grow from a base by a step per level and are
        // capped a second time, by columns 11 and 10.
        int lv = Math.Min(level, C(2, id));
        Assert.Equal(lv, e.enemy_lv);
        Assert.Equal(Math.Min(C(5, id) + C(6, id) * lv, C(11, id)), e.enemy_atk);
        Assert.Equal(Math.Min(C(3, id) + C(4, id) * lv, C(10, id)), e.enemy_max_hp);
        Assert.Equal(e.enemy_max_hp, e.enemy_hp);
    }

    [Theory]
    [InlineData(1, Buff.BUFF_TOU_QU, "15")] // the gold one attack steals
    [InlineData(11, Buff.BUFF_ZI_BAO, "3")]
    public void A_catalogue_status_is_there_from_the_start(int id, int kind, string shown)
    {
        var f = Fight.Against([id]);
        f.World.AdvanceFrames(2);
        var buff = Assert.Single(f.Enemies[0].buffs());
        Assert.Equal((kind, shown), (buff.buff_type, buff.txt_num.Text));
    }

    [Fact]
    public void Mode_2_walks_its_rows_in_order_and_mode_3_opens_with_row_0_then_draws_among_the_others()
    {
        var f = Fight.Against([1, 5]);
        f.WaitForPlayer();
        var (inOrder, opener) = (f.Enemies[0], f.Enemies[1]);
        // Guards the premise: column 9 holds the mode, and positions 0 and 4 are ids 1 and 5. If
        // the catalogue changes, the test fails here and not in the draws below.
        Assert.Equal(2, Battle.enemy_all_data[9][0]);
        Assert.Equal(3, Battle.enemy_all_data[9][4]);
        for (int turn = 0; turn < 6; turn++)
        {
            // The round is set by hand because the row follows from it; past the last row the walk
            // wraps round to row 0.
            inOrder.enemy_round = turn;
            Assert.Equal(turn % inOrder.enemy_act_num, inOrder.chooseRow());
        }
        opener.enemy_round = 0;
        Assert.Equal(0, opener.chooseRow());
        var later = new HashSet<int>();
        // Rounds start at 1, so row 0 must never come up again, and 200 draws give each of the
        // other three ample chance to appear.
        for (int i = 0; i < 200; i++) { opener.enemy_round = 1 + i; later.Add(opener.chooseRow()); }
        Assert.Equal([1, 2, 3], later.Order());
    }

    [Fact]
    public void Mode_3_with_a_single_row_keeps_to_it()
    {
        var f = Fight.Against([5]);
        f.WaitForPlayer();
        var e = f.Enemies[0];
        // With one row there are no others to draw among after the opener, so later rounds must
        // fall back to row 0.
        e.enemy_act_num = 1;
        for (int turn = 0; turn < 5; turn++) { e.enemy_round = turn; Assert.Equal(0, e.chooseRow()); }
    }

    [Fact]
    public void Mode_1_draws_any_row()
    {
        var f = Fight.Against([2]);
        f.WaitForPlayer();
        var rows = Enumerable.Range(0, 300).Select(_ => f.Enemies[0].chooseRow()).ToHashSet();
        Assert.Equal(Enumerable.Range(0, f.Enemies[0].enemy_act_num), rows.Order());
    }

    [Theory]
    // row, icons shown, damage label
    [InlineData(new[] { 1, 2, 0, 0 }, new[] { "ui_battle_fight" }, "10")]
    [InlineData(new[] { 0, 0, 2, 5 }, new[] { "ui_battle_defense" }, null)]
    [InlineData(new[] { 1, 1, 1, 2 }, new[] { "ui_battle_fight", "ui_battle_fight" }, "10×2")] // each attack deals the second's number
    [InlineData(new[] { 1, 1, 4, 2 }, new[] { "ui_battle_fight", "ui_battle_strategy" }, "5")]
    public void The_intent_shows_one_icon_per_action_and_the_damage_it_will_deal(int[] row, string[] icons, string? damage)
    {
        var f = Fight.Against([2]);
        f.WaitForPlayer();
        var e = f.Enemies[0];
        e.enemy_atk = 5;
        // A row is two pairs of action and value, one number per column. With attack 5, the row 1,
        // 2, 0, 0 announces 5 × 2 = 10, and action 0 gets no icon. For 1, 1, 1, 2 the second value
        // sets the number for both attacks: 5 × 2 = 10, shown as 10×2.
        for (int k = 0; k < 4; k++) { e.enemy_data[k].Clear(); e.enemy_data[k].Add(row[k]); }
        e.enemy_act_num = 1;
        e.initAct();
        var shown = new[] { "img_act0", "img_act1" }.Select(n => e.act_layer.Get(n)).Where(n => n.ActiveSelf).Select(n => n.Require<Image>().Sprite);
        Assert.Equal(icons, shown);
        var txt = e.act_layer.Get("txt");
        Assert.Equal(damage != null, txt.ActiveSelf);
        if (damage != null) Assert.Equal(damage, txt.Require<Label>().Text);
    }

    [Theory]
    // strength, value, enemy weak, hero vulnerable → announced
    [InlineData(3, 2, false, false, 15)]
    [InlineData(3, 2, true, false, 11)]
    [InlineData(3, 2, true, true, 16)]
    public void The_announced_damage_follows_strength_weak_and_the_heros_vulnerability_at_once(int force, int value, bool weak, bool vulnerable, int shown)
    {
        var f = Fight.Against([2]);
        f.WaitForPlayer();
        var e = f.Enemies[0];
        e.enemy_atk = 6;
        e.skill_id_list.Clear(); e.skill_value_list.Clear();
        // Attack 6 times value 2 plus strength 3 gives 15, so strength is added once, after the
        // multiplication. Weak takes a quarter off, 11.25 cut to 11; vulnerability adds half to
        // that, cut to 16.
        e.skill_id_list.AddRange([1, 0]); e.skill_value_list.AddRange([value, 0]);
        e.addBuff_icon(Buff.BUFF_FORCE, 1, force);
        if (weak) e.addBuff_icon(Buff.BUFF_XU_RUO, 2, 0);
        if (vulnerable) f.B.addBuff_role(Buff.BUFF_YI_SHANG, 2, 0, true);
        // Nothing asks for a new announcement; the number has to follow the statuses within these
        // frames.
        f.World.AdvanceFrames(3);
        Assert.Equal(shown, e.enemy_del_hp);
    }

    [Fact]
    public void Three_enemies_act_one_after_another_about_1_5_s_each_then_the_player_turn_follows()
    {
        var f = Fight.Against([2, 3, 4]);
        f.WaitForPlayer();
        f.EndTurn();
        var starts = new double?[3];
        var ends = new double?[3];
        f.World.StepUntil(() =>
        {
            var list = f.Enemies;
            Assert.True(list.Count(e => e.can_act) <= 1, "only one enemy acts at a time");
            for (int i = 0; i < 3; i++)
            {
                // Only the first sighting is kept, and an end is taken only after a start, so an
                // enemy still waiting for its turn is not mistaken for one that has finished.
                if (list[i].can_act) starts[i] ??= f.World.Time.Elapsed;
                if (starts[i] != null && !list[i].can_act) ends[i] ??= f.World.Time.Elapsed;
            }
            return f.B.is_show_round == 10;
        }, 10, "the next player banner");
        for (int i = 0; i < 3; i++) Assert.InRange(ends[i]!.Value - starts[i]!.Value, 1.45, 1.65);
        Assert.True(starts[1] >= ends[0] && starts[2] >= ends[1], "each starts after the one before");
        Assert.Equal(2, f.B.game_round);
    }

    [Fact]
    public void A_thief_takes_no_more_gold_than_there_is_and_hands_it_back_only_when_it_dies()
    {
        var f = Fight.Against([1, 8]);
        f.WaitForPlayer();
        MainMenu.total_gold = 10;
        var (thief, fleeing) = (f.Enemies[0], f.Enemies[1]);
        // Both get one plain attack of value 1 and an empty second action, so theft is the only
        // thing that moves gold.
        foreach (var e in f.Enemies) { e.skill_id_list.Clear(); e.skill_value_list.Clear(); e.skill_id_list.AddRange([1, 0]); e.skill_value_list.AddRange([1, 0]); }
        // Block does not prevent the theft: the gold goes all the same.
        f.Hero.makeDef(99);
        thief.canAct();
        f.World.StepUntil(() => !thief.can_act, 3, "the thief's turn");
        // An attack steals up to 15, but only 10 is there, so the purse stops at 0 and the thief
        // carries 10. The second thief finds 30 and takes its full 15.
        Assert.Equal((0, 10), (MainMenu.total_gold, thief.enemy_steal_gold));
        MainMenu.total_gold = 30;
        fleeing.canAct();
        f.World.StepUntil(() => !fleeing.can_act, 3, "the second thief's turn");
        Assert.Equal((15, 15), (MainMenu.total_gold, fleeing.enemy_steal_gold));

        // Action 3 is the flight. The 15 leaves with this enemy, which is why the final sum holds
        // only the other thief's 10.
        fleeing.skill_id_list[0] = 3;
        fleeing.canAct();
        f.World.StepUntil(() => !Battle.alive(fleeing), 3, "the flight");
        thief.beAttack(999, 1, 1);
        f.World.StepUntil(() => thief.enemy_is_dead, 2, "the thief's last hurt animation");
        f.World.AdvanceFrames(2);
        Assert.True(thief.txt_dead.ActiveSelf && !thief.hp_layer.ActiveSelf && !thief.efx_sp.Node.ActiveSelf, "the dead label replaces the figure");
        Assert.True(Battle.alive(thief), "a dead enemy stays on the field for a second");
        // A hit during the second in which the body remains must not pay out again: the sum stays
        // 10, not 20.
        thief.beAttack(5, 1, 1);
        f.World.StepUntil(() => !Battle.alive(thief), 2, "the thief's removal");
        Assert.Equal(10, Battle.get_steal_gold); // handed back once
    }

    [Fact]
    public void A_self_destructing_enemy_blasts_for_30_through_block_at_the_end_of_its_third_turn()
    {
        var f = Fight.Against([11, 2]);
        f.WaitForPlayer();
        var bomb = f.Enemies[0];
        // Strength here and vulnerability on the hero would both raise an ordinary attack; the
        // blast has to ignore them and stay at 30.
        bomb.addBuff_icon(Buff.BUFF_FORCE, 1, 9);
        f.B.addBuff_role(Buff.BUFF_YI_SHANG, 9, 0, true);
        for (int turn = 1; turn <= 3; turn++)
        {
            // Without actions, the status counting down is all that can hurt the hero.
            bomb.skill_id_list.Clear(); bomb.skill_value_list.Clear();
            // Block is dropped and rebuilt so that it is exactly 10 when the blast comes: 30 - 10
            // = 20 health lost.
            f.Hero.loseDef();
            f.Hero.makeDef(10);
            int hp = MainMenu.player_hp;
            bomb.canAct();
            // On the third turn the bomb removes itself, so its absence has to end the wait as
            // well.
            f.World.StepUntil(() => !bomb.can_act || !Battle.alive(bomb), 3, "the bomb's turn");
            f.Step(0.3);
            if (turn < 3) Assert.Equal(hp, MainMenu.player_hp);
            else
            {
                Assert.Equal(hp - 20, MainMenu.player_hp);
                Assert.False(Battle.alive(bomb));
                // Blowing up skips the dead label that a killed enemy shows.
                Assert.False(bomb.txt_dead.ActiveSelf);
            }
        }
    }

    [Fact]
    public void Enrage_adds_its_first_value_for_every_skill_card_played()
    {
        // A deck of one skill card makes every play alike, each giving 5 block, so three plays
        // give 15.
        var f = Fight.Against([2], deck: [1, 1, 1, 1, 1]);
        f.WaitForPlayer();
        var e = f.Enemies[0];
        f.B.addBuff_enemy(e, Buff.BUFF_JI_NU, 1, 2);
        // The second, larger value must not replace or join the first: three cards at 2 each make
        // 6, and the label still reads 2.
        f.B.addBuff_enemy(e, Buff.BUFF_JI_NU, 1, 5);
        for (int i = 0; i < 3; i++) f.Play(f.Hand[0], f.Hero.Node);
        f.Step(0.1);
        Assert.Equal(6, e.enemy_force);
        Assert.Equal(15, f.Hero.role_def);
        Assert.Equal("2", e.buffs().Single(b => b.buff_type == Buff.BUFF_JI_NU).txt_num.Text);
    }

    [Fact]
    public void Ritual_gives_nothing_the_turn_it_is_gained_and_its_value_every_turn_after()
    {
        var f = Fight.Against([2]);
        f.WaitForPlayer();
        var e = f.Enemies[0];
        f.Hero.makeDef(999);
        var forces = new List<int>();
        for (int turn = 0; turn < 3; turn++)
        {
            e.skill_id_list.Clear(); e.skill_value_list.Clear();
            // The ritual is cast again each turn, yet strength climbs by a steady 3 and one status
            // icon remains, so repeated casts do not pile up.
            e.skill_id_list.AddRange([8, 0]); e.skill_value_list.AddRange([3, 0]);
            e.canAct();
            f.World.StepUntil(() => !e.can_act, 3, "the enemy's turn");
            forces.Add(e.enemy_force);
        }
        Assert.Equal([0, 3, 6], forces);
        Assert.Single(e.buffs(), b => b.buff_type == Buff.BUFF_YI_SHI);
    }

    [Fact]
    public void Healing_never_passes_the_greatest_health_and_guarding_alone_blocks_itself()
    {
        var f = Fight.Against([2, 3]);
        f.WaitForPlayer();
        var (a, b) = (f.Enemies[0], f.Enemies[1]);
        a.enemy_hp = a.enemy_max_hp - 2;
        b.enemy_hp = b.enemy_max_hp - 20;
        a.skill_id_list.Clear(); a.skill_value_list.Clear();
        // Action 9 heals every enemy by 5: the first lacks 2 and stops at its maximum, the second
        // goes from 20 short to 15 short. Action 11 gives its 7 block to the other enemy, not to
        // the one acting.
        a.skill_id_list.AddRange([9, 11]); a.skill_value_list.AddRange([5, 7]);
        a.canAct();
        f.World.StepUntil(() => !a.can_act, 3, "the healer's turn");
        Assert.Equal((a.enemy_max_hp, b.enemy_max_hp - 15), (a.enemy_hp, b.enemy_hp));
        Assert.Equal((0, 7), (a.enemy_def, b.enemy_def));

        f.World.Destroy(b.Node);
        // The frame lets the removal take effect before the guard looks for someone to protect;
        // finding nobody, it blocks itself.
        f.World.AdvanceFrames(1);
        a.skill_id_list[0] = 0;
        a.canAct();
        f.World.StepUntil(() => !a.can_act, 3, "the lone guard's turn");
        Assert.Equal(7, a.enemy_def);
    }

    [Fact]
    public void Pressing_an_enemy_shows_its_intent_and_statuses_and_nothing_while_its_intent_is_hidden()
    {
        var f = Fight.Against([2]);
        f.WaitForPlayer();
        var e = f.Enemies[0];
        // Eight different kinds, since a repeated kind could merge into one status and spoil the
        // count below.
        for (int i = 0; i < 8; i++) e.addBuff_icon(new[] { 1, 2, 4, 6, 9, 11, 8, 13 }[i], 1, 2);
        f.World.AdvanceFrames(1);
        f.World.PointerDown(e.Node.WorldPosition);
        f.World.AdvanceFrames(1);
        var boxes = e.info_layer.ChildrenWithTag("sp_info");
        Assert.True(e.info_layer.ActiveSelf);
        // One box per action with an id of 1 or more, plus the eight statuses; an empty action
        // slot gets none.
        Assert.Equal(e.skill_id_list.Count(s => s >= 1) + 8, boxes.Count);
        // No two boxes may lie on the same spot.
        Assert.Equal(boxes.Count, boxes.Select(n => n.Position).Distinct().Count());
        f.World.PointerUp(e.Node.WorldPosition);
        f.World.AdvanceFrames(1);
        Assert.False(e.info_layer.ActiveSelf);

        // With the intent hidden, the same press must open nothing, although the statuses are
        // still there.
        e.act_layer.SetActive(false);
        f.World.PointerDown(e.Node.WorldPosition);
        f.World.AdvanceFrames(1);
        Assert.False(e.info_layer.ActiveSelf);
        f.World.PointerUp(e.Node.WorldPosition);
    }
}
