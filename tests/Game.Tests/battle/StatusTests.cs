/*
 * Runs statuses in a whole fight scene and checks that the icon row, the number on each icon and
 * the field holding a status's effect agree with each other. A test usually builds a fight with
 * Ready, gives statuses through addBuff_role or addBuff_enemy, then reads them back through
 * buffs() or Only. The hero's turn boundary is produced by calling nextRound directly, while an
 * enemy's is reached by letting it act through canAct. The later tests cover effect animations and
 * the panels that open while the hero or the item is held.
 */
using CardRealm.Engine;

namespace CardRealm.Game.Tests.battle;

/// <summary>Statuses: how the same kind stacks, how they count down on the hero and on enemies, and their icons.</summary>
public class StatusTests
{
    private static Fight Ready()
    {
        var f = Fight.Against([2, 3]);
        f.WaitForPlayer();
        return f;
    }

    /// <summary>
    /// Assert.Single fails on two matches as well as on none, so finding the icon this way also
    /// proves that a second helping made no second icon.
    /// </summary>
    private static Buff Only(List<Buff> buffs, int kind) => Assert.Single(buffs, b => b.buff_type == kind);

    /// <summary>
    /// Kinds differ in what adds up. YI_SHANG adds turns (2 + 1 = 3) and shows them; FORCE adds
    /// value (2 + 3 = 5) and stays at 1 turn; JI_NU and YI_SHI add turns but keep the first value,
    /// so the second 5 or 4 is dropped and the icon still shows 2 or 3.
    /// </summary>
    [Theory]
    // kind, first (turns, value), second (turns, value) → turns, value, shown, field
    [InlineData(Buff.BUFF_YI_SHANG, 2, 0, 1, 0, 3, 0, "3")]
    [InlineData(Buff.BUFF_FORCE, 1, 2, 1, 3, 1, 5, "5")]
    [InlineData(Buff.BUFF_JI_NU, 1, 2, 1, 5, 2, 2, "2")]
    [InlineData(Buff.BUFF_YI_SHI, 1, 3, 1, 4, 2, 3, "3")]
    public void An_enemy_stacks_a_second_status_of_a_kind_on_the_first_icon(int kind, int n1, int v1, int n2, int v2, int turns, int value, string shown)
    {
        var f = Ready();
        var e = f.Enemies[0];
        f.B.addBuff_enemy(e, kind, n1, v1);
        f.B.addBuff_enemy(e, kind, n2, v2);
        f.World.AdvanceFrames(2);
        var b = Only(e.buffs(), kind);
        Assert.Equal((turns, value, shown), (b.buff_round, b.buff_value, b.txt_num.Text));
        // This field holds the percentage from the game table, not the turns, so three stacked
        // turns leave it at the same figure as one.
        if (kind == Buff.BUFF_YI_SHANG) Assert.Equal(MainMenu.game_data[0], e.enemy_buff_yi_shang);
        if (kind == Buff.BUFF_FORCE) Assert.Equal(5, e.enemy_force);
        if (kind == Buff.BUFF_JI_NU) Assert.Equal(2, e.enemy_ji_nu_value);
    }

    [Fact]
    public void Thorns_given_twice_in_a_turn_show_their_sum_and_end_at_the_next_player_turn()
    {
        var f = Ready();
        // The last argument is false, so the very next nextRound counts; with true, the first
        // countdown would be skipped.
        f.B.addBuff_role(Buff.BUFF_FAN_SHANG, 1, 3, false);
        f.B.addBuff_role(Buff.BUFF_FAN_SHANG, 1, 4, false);
        f.World.AdvanceFrames(2);
        var b = Only(f.Hero.buffs(), Buff.BUFF_FAN_SHANG);
        Assert.Equal(("7", 7), (b.txt_num.Text, f.Hero.role_buff_fan_shang));
        Assert.Equal(new Rgba(0, 255, 0), b.txt_num.Color);
        f.Hero.nextRound();
        f.World.AdvanceFrames(1);
        Assert.Empty(f.Hero.buffs());
        // Removing the icon is not enough: the summed 7 must leave the hero's field too, or thorns
        // would go on working unseen.
        Assert.Equal(0, f.Hero.role_buff_fan_shang);
    }

    [Fact]
    public void A_status_from_an_enemy_lasts_through_as_many_player_turns_as_it_has()
    {
        var f = Ready();
        // Two turns given with true: the first nextRound leaves 2, the second makes it 1 and the
        // third ends it, hence present, present, gone.
        f.B.addBuff_role(Buff.BUFF_XU_RUO, 2, 0, true);
        var present = new List<bool>();
        for (int turn = 0; turn < 3; turn++)
        {
            f.Hero.nextRound();
            f.World.AdvanceFrames(1);
            present.Add(f.Hero.buffs().Any(b => b.buff_type == Buff.BUFF_XU_RUO));
        }
        Assert.Equal([true, true, false], present);
        Assert.Equal(0, f.Hero.role_buff_xu_ruo);
    }

    [Fact]
    public void Confusion_shows_no_number_never_counts_down_and_gives_drawn_cards_a_cost_of_0_to_3()
    {
        var f = Ready();
        f.B.addBuff_role(Buff.BUFF_HUN_LUAN, 1, 0, true);
        f.World.AdvanceFrames(2);
        var b = Only(f.Hero.buffs(), Buff.BUFF_HUN_LUAN);
        // The label's node is switched off, which is why the test looks at ActiveSelf and not at
        // the text.
        Assert.False(b.txt_num.Node.ActiveSelf);
        // Five turn boundaries against a status of one turn: if confusion counted down at all, its
        // icon would be gone.
        for (int i = 0; i < 5; i++) f.Hero.nextRound();
        Assert.Single(f.Hero.buffs());
        var costs = new HashSet<int>();
        // Sixty cards make a missed cost very unlikely: with four equally likely costs, the chance
        // that one never comes up is about 4 × 0.75^60, roughly one in eight million.
        for (int i = 0; i < 60; i++)
        {
            var card = f.B.addCard(1500, -1); // free cards get the drawn cost too
            card.initCardEx(false);
            int first = card.card_need_power;
            card.initCardEx(false);
            Assert.Equal(first, card.card_need_power); // drawn once per card object
            costs.Add(first);
            f.World.Destroy(card.Node);
        }
        // The set has no order of its own, so it is sorted first; equality then shows both that 0
        // to 3 all occurred and that nothing outside that range did.
        Assert.Equal([0, 1, 2, 3], costs.Order());
    }

    [Fact]
    public void An_enemys_weak_ends_at_the_end_of_its_turn_and_the_row_closes_up()
    {
        var f = Ready();
        var e = f.Enemies[0];
        // The hero gets a large block before the enemy really acts, to keep the attack's damage
        // out of a test about statuses.
        f.Hero.makeDef(99);
        f.B.addBuff_enemy(e, Buff.BUFF_XU_RUO, 1, 0);
        f.B.addBuff_enemy(e, Buff.BUFF_FORCE, 1, 2);
        f.World.AdvanceFrames(2);
        // Slots are 30 apart starting at -48. The weak status was given first and holds slot 0, so
        // its end must move the strength icon from -18 to -48.
        Assert.Equal([-48f, -18f], e.buffs().Select(b => b.Node.Position.X));
        Assert.Equal(MainMenu.game_data[1], e.enemy_buff_xu_ruo);
        e.canAct();
        // The countdown comes at the end of the enemy's turn, so the test waits until can_act
        // drops before it looks at the row.
        f.World.StepUntil(() => !e.can_act, 3, "the enemy's turn");
        f.World.AdvanceFrames(2);
        var left = Assert.Single(e.buffs());
        Assert.Equal((Buff.BUFF_FORCE, -48f, -95f), (left.buff_type, left.Node.Position.X, left.Node.Position.Y));
        Assert.Equal(0, e.enemy_buff_xu_ruo);
    }

    [Fact]
    public void Icons_and_health_bars_show_each_change_as_it_is_made_not_a_step_later()
    {
        // No frame is advanced after this point, and that is the test: one AdvanceFrames call here
        // would let a late refresh pass.
        var f = Ready();
        var e = f.Enemies[0];
        f.B.addBuff_role(Buff.BUFF_FAN_SHANG, 1, 3, false);
        f.B.addBuff_role(Buff.BUFF_HUN_LUAN, 1, 0, true);
        f.B.addBuff_role(Buff.BUFF_FAN_SHANG, 1, 4, false);
        f.B.addBuff_enemy(e, Buff.BUFF_FORCE, 1, 2);
        f.B.addBuff_enemy(e, Buff.BUFF_FORCE, 1, 3);
        Assert.Equal(["7", "5"], new[] { f.Hero.buffs()[0], e.buffs()[0] }.Select(b => b.txt_num.Text));
        // The thorns end: the confusion behind them closes up at once.
        f.Hero.nextRound();
        // Confusion was given second and stood at -18; it must be at -48 as soon as nextRound
        // returns.
        Assert.Equal((Buff.BUFF_HUN_LUAN, -48f), (Assert.Single(f.Hero.buffs()).buff_type, f.Hero.buffs()[0].Node.Position.X));

        // Plain assignments with no refresh call: the bar and its text have to follow the fields
        // themselves.
        e.enemy_hp -= 5;
        MainMenu.player_hp = 7;
        Assert.Equal((e.enemy_hp + "/" + e.enemy_max_hp, "7/" + MainMenu.player_max_hp), (e.txt_hp.Text, f.Hero.txt_hp.Text));
        // The 7f keeps this a fraction; dividing two whole numbers would give 0.
        Assert.Equal(7f / MainMenu.player_max_hp, f.Hero.img_hp.FillAmount);
    }

    [Fact]
    public void Every_status_icon_shows_its_kinds_picture_and_turns_or_value()
    {
        var f = Ready();
        var e = f.Enemies[1];
        int[] kinds = [1, 2, 4, 6, 9];
        // Turns (2) and value (7) differ on purpose, so the number on an icon tells which of them
        // its kind shows: turns for 1 and 2, value for 4, 6 and 9.
        foreach (var k in kinds) f.B.addBuff_enemy(e, k, 2, 7);
        f.World.AdvanceFrames(2);
        Assert.Equal(kinds.Select(k => "debuff_" + k), e.buffs().Select(b => b.Node.Require<Image>().Sprite));
        Assert.Equal(["2", "2", "7", "7", "7"], e.buffs().Select(b => b.txt_num.Text));
        // A matching sprite name alone would not reveal a missing picture, so each name is also
        // looked up among the loaded ones.
        Assert.All(kinds, k => Assert.True(f.World.Pictures.TryGetSize("debuff_" + k, out _)));
    }

    [Fact]
    public void Effects_play_once_and_remove_themselves()
    {
        var f = Ready();
        // Counted before any effect is added, so that returning to this number shows both effects
        // have left the layer.
        int before = f.B.sp_layer.Children.Count;
        f.B.addEfxBuff("efx_debuff4", f.Hero.Node.Position);
        f.B.addEfxBuff("efx_debuff13", f.Hero.Node.Position);
        f.World.AdvanceFrames(1);
        var efx = f.B.sp_layer.Children.Where(n => n.GetComponent<Efx>() != null).ToList();
        // Both effects were given the same position, yet the second stands 100 lower: the offset
        // belongs to the effect, not to the caller.
        Assert.Equal([f.Hero.Node.Position.Y, f.Hero.Node.Position.Y - 100], efx.Select(n => n.Position.Y));
        f.Step(1);
        Assert.Equal(before, f.B.sp_layer.Children.Count);
    }

    [Fact]
    public void Holding_the_hero_lists_its_statuses_and_holding_the_item_shows_what_it_does()
    {
        var f = Ready();
        f.World.PointerDown(f.Hero.Node.WorldPosition);
        f.World.AdvanceFrames(1);
        Assert.False(f.Hero.info_layer.ActiveSelf, "no status, no panel");
        f.World.PointerUp(f.Hero.Node.WorldPosition);

        f.B.addBuff_role(Buff.BUFF_XU_RUO, 2, 0, true);
        f.B.addBuff_role(Buff.BUFF_TU_XI, 1, 4, false);
        f.World.AdvanceFrames(2);
        f.World.PointerDown(f.Hero.Node.WorldPosition);
        f.World.AdvanceFrames(1);
        var boxes = f.Hero.info_layer.ChildrenWithTag("sp_info");
        Assert.Equal(["虚弱", "火焰吐息"], boxes.Select(b => b.Get("txt_name").Require<Label>().Text));
        Assert.Equal("攻击伤害降低<color=#0000FFFF>25%</color>", boxes[0].Get("txt_info").Require<Label>().Text);
        Assert.Equal(13, boxes[1].Get("txt_info").Require<Label>().FontSize);
        // Rows follow the order in which the statuses were given, each 90 below the one before
        // (110, then 20).
        Assert.Equal([(145f, 110f), (145f, 20f)], boxes.Select(b => (b.Position.X, b.Position.Y)));
        f.World.PointerUp(f.Hero.Node.WorldPosition);
        f.World.AdvanceFrames(1);
        Assert.False(f.Hero.info_layer.ActiveSelf);

        var item = f.B.item_layer.Get("img_item");
        // The label quotes getPlayerData(1), the same amount that is added to the first hero's
        // health after a won fight.
        Assert.Equal("战斗后回复" + MainMenu.getPlayerData(1) + "点生命", item.Get("txt").Require<Label>().Text);
        f.World.PointerDown(item.WorldPosition);
        f.World.AdvanceFrames(1);
        var box = Assert.Single(f.B.item_layer.ChildrenWithTag("sp_info"));
        Assert.Equal("白银狮子袍", box.Get("txt_name").Require<Label>().Text);
        f.World.PointerUp(item.WorldPosition);
        f.World.AdvanceFrames(1);
        Assert.Empty(f.B.item_layer.ChildrenWithTag("sp_info"));
    }
}
