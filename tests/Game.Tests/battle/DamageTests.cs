/*
 * Follows damage from the number on a card to the health lost, for enemies and for the hero. Most
 * tests skip the card play: they set strength, weakness or block directly, call beAttack on the
 * target and advance time, because hits after the first arrive with a delay. They also cover what
 * a hit sets off in return, namely thorns, the third hero's counter, death and revival. The hero's
 * health is the static MainMenu.player_hp, so losses are measured from a value read or set just
 * before the hit.
 */
using CardRealm.Engine;

namespace CardRealm.Game.Tests.battle;

/// <summary>Damage as cards show it and as hits deal it, on enemies and on the hero.</summary>
public class DamageTests
{
    private static Fight Ready(int hero = 0, int[]? ids = null)
    {
        var f = Fight.Against(ids ?? [4], [5], hero: hero);
        f.WaitForPlayer();
        return f;
    }

    /// <summary>
    /// In the first row (6 + 2) × 1.5 = 12, then × 0.75 = 9. That 9 is red although it is above the
    /// base of 6, in the one row where the hero is weak. For card 1000, 9 × 1.5 = 13.5 is cut to
    /// 13.
    /// </summary>
    [Theory]
    // strength, hero weak, card id, enemy vulnerable, shown number, colour
    [InlineData(2, 25, 0, 50, "9", "#ff0000")]
    [InlineData(0, 0, 0, 0, "6", "#ffffff")]
    [InlineData(3, 0, 0, 0, "9", "#00ff00")]
    [InlineData(0, 0, 1000, 50, "13", "#00ff00")]
    [InlineData(3, 0, 15, 0, "23", "#00ff00")] // card 15: strength counts B = 3 times
    public void A_card_shows_its_damage_with_strength_weak_and_the_aimed_enemys_vulnerability(int force, int weak, int id, int vulnerable, string number, string colour)
    {
        var f = Ready();
        f.Hero.role_force = force;
        f.Hero.role_buff_xu_ruo = weak;
        var card = f.Hand[0];
        card.card_index = id;
        card.initCardEx(false);
        // The vulnerability is passed as a percentage, so the enemy itself needs no buff for the
        // face to show it.
        card.initCardInfo(vulnerable);
        Assert.Contains("<color=" + colour + ">" + number + "</color>点伤害", card.Node.Get("txt_info").Require<Label>().Text);
    }

    [Fact]
    public void Card_27_grows_with_each_play_and_shows_it_in_green_outside_the_deck_list()
    {
        var f = Ready();
        var card = f.Hand[0];
        card.card_index = 27;
        // Two earlier plays at 3 points each raise the base of 6 to 12. With true, initCardEx
        // ignores the plays and shows the white 6 again.
        f.B.card_use_count_27 = 2;
        card.initCardEx(false);
        Assert.StartsWith("造成<color=#00ff00>12</color>", card.Node.Get("txt_info").Require<Label>().Text);
        card.initCardEx(true);
        Assert.StartsWith("造成<color=#ffffff>6</color>", card.Node.Get("txt_info").Require<Label>().Text);
    }

    /// <summary>
    /// In the first row 9 × 0.75 = 6.75 is cut to 6 before block is taken off. In the last row the
    /// hero's strength of 2 turns 6 into 8, so beAttack adds the modifiers itself and has to be
    /// given the card's bare value.
    /// </summary>
    [Theory]
    // card value, strength, enemy vulnerable, hero weak, enemy block → health lost, block left
    [InlineData(6, 0, true, 25, 4, 2, 0)]  // 9, then 6 with weak, then 4 block takes 4
    [InlineData(1, 0, false, 25, 0, 1, 0)] // never below 1
    [InlineData(12, 0, false, 0, 5, 7, 0)]
    [InlineData(8, 0, false, 0, 8, 0, 0)]  // blocked exactly: "格挡"
    [InlineData(6, 2, false, 0, 0, 8, 0)]
    public void A_hit_on_an_enemy_takes_vulnerable_and_strength_then_weak_then_block(int value, int force, bool vulnerable, int weak, int block, int lost, int blockLeft)
    {
        var f = Ready();
        var e = f.Enemies[0];
        if (vulnerable) e.addBuff_icon(Buff.BUFF_YI_SHANG, 2, 0);
        f.Hero.role_force = force;
        f.Hero.role_buff_xu_ruo = weak;
        e.makeDef(block);
        int hp = e.enemy_hp;
        e.beAttack(value, 1, 1);
        f.World.AdvanceFrames(2);
        Assert.Equal((hp - lost, blockLeft), (e.enemy_hp, e.enemy_def));
    }

    /// <summary>
    /// The count of 4 must end like the count of 2, with 6 health lost in total. The checks after
    /// 0.15 s and a further 0.1 s enclose the second hit, and the full second at the end would
    /// reveal a third.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void Two_hits_at_most_reach_an_enemy_0_2_s_apart(int count)
    {
        var f = Ready();
        var e = f.Enemies[0];
        int hp = e.enemy_hp;
        e.beAttack(3, count, 1);
        f.World.AdvanceFrames(1);
        Assert.Equal(hp - 3, e.enemy_hp);
        f.Step(0.15);
        Assert.Equal(hp - 3, e.enemy_hp);
        f.Step(0.1);
        Assert.Equal(hp - 6, e.enemy_hp);
        f.Step(1);
        Assert.Equal(hp - 6, e.enemy_hp);
    }

    /// <summary>
    /// A hit of 0 counts as blocked even when there is no block, and it shows the same text as a
    /// hit that was fully absorbed.
    /// </summary>
    [Theory]
    // hit, hero block → health lost, block left, blocked text
    [InlineData(5, 5, 0, 0, true)]
    [InlineData(0, 0, 0, 0, true)]
    [InlineData(12, 5, 7, 0, false)]
    public void A_hit_on_the_hero_goes_through_block(int hit, int block, int lost, int blockLeft, bool blocked)
    {
        var f = Ready();
        f.Hero.makeDef(block);
        int hp = MainMenu.player_hp;
        f.Hero.beAttack(hit, 1, f.Enemies[0]);
        f.World.AdvanceFrames(2);
        Assert.Equal((hp - lost, blockLeft), (MainMenu.player_hp, f.Hero.role_def));
        // Floating texts share this layer with other nodes; those without an UpText give null and
        // are filtered out.
        var texts = f.B.sp_layer.Children.Select(n => n.GetComponent<UpText>()?.txt.Text).Where(t => t != null).ToList();
        Assert.Equal(blocked, texts.Contains("格挡"));
        if (!blocked) Assert.Contains(lost.ToString(), texts);
    }

    [Fact]
    public void An_attack_of_three_hits_the_hero_twice_0_15_s_apart()
    {
        var f = Ready();
        int hp = MainMenu.player_hp;
        // Three hits are asked for and two are dealt, which role_be_hit_num confirms. The second
        // lands between the checks at 0.1 s and 0.2 s.
        f.Hero.beAttack(4, 3, f.Enemies[0]);
        f.World.AdvanceFrames(1);
        Assert.Equal(hp - 4, MainMenu.player_hp);
        f.Step(0.1);
        Assert.Equal(hp - 4, MainMenu.player_hp);
        f.Step(0.1);
        Assert.Equal(hp - 8, MainMenu.player_hp);
        f.Step(1);
        Assert.Equal(hp - 8, MainMenu.player_hp);
        Assert.Equal(2, f.B.role_be_hit_num);
    }

    [Fact]
    public void Thorns_answer_every_attack_call_once_even_when_both_hits_are_blocked()
    {
        var f = Ready();
        var e = f.Enemies[0];
        f.B.addBuff_role(Buff.BUFF_FAN_SHANG, 1, 4, false);
        f.World.AdvanceFrames(2);
        f.Hero.makeDef(50);
        int hp = e.enemy_hp;
        // Two hits of 3 take 6 of the 50 block, leaving 44. The thorns answer with 4 twice, which
        // costs the enemy 8 although the hero lost no health.
        f.Hero.beAttack(3, 2, e);
        f.Step(0.5);
        Assert.Equal(hp - 8, e.enemy_hp); // the reflection has the attack's two hits
        Assert.Equal(44, f.Hero.role_def);
    }

    /// <summary>
    /// The counter deals getPlayerData(1). The same total is expected after the second attack,
    /// because 99 block absorbs it and a blocked hit adds no counter.
    /// </summary>
    [Theory]
    [InlineData(10, 20, true)]  // a hit that gets through and leaves the hero standing is answered
    [InlineData(10, 3, false)]  // one that kills is not
    public void The_third_hero_counters_each_hit_through_block_while_standing(int hit, int hp, bool counters)
    {
        var f = Ready(hero: 2);
        var e = f.Enemies[0];
        MainMenu.player_hp = hp;
        int before = e.enemy_hp;
        f.Hero.beAttack(hit, 1, e);
        f.Step(0.3);
        Assert.Equal(counters ? before - MainMenu.getPlayerData(1) : before, e.enemy_hp);
        f.Hero.makeDef(99);
        f.Hero.beAttack(hit, 1, e);
        f.Step(0.3);
        Assert.Equal(counters ? before - MainMenu.getPlayerData(1) : before, e.enemy_hp); // blocked hits are not answered
    }

    [Fact]
    public void Self_inflicted_damage_ignores_block_and_the_hit_count()
    {
        var f = Ready();
        f.Hero.makeDef(10);
        int hp = MainMenu.player_hp;
        // Checked without advancing a frame, as the health is taken during the call itself.
        f.Hero.beAttack_spcial(6);
        Assert.Equal((hp - 6, 10, 0), (MainMenu.player_hp, f.Hero.role_def, f.B.role_be_hit_num));
    }

    [Fact]
    public void The_hero_dies_after_the_hurt_animation_and_a_revival_clears_every_status()
    {
        var f = Ready();
        f.B.addBuff_role(Buff.BUFF_HUN_LUAN, 1, 0, true);
        f.B.addBuff_role(Buff.BUFF_XU_RUO, 2, 0, true);
        f.World.AdvanceFrames(2);
        // The two frames let the buffs reach these fields: weakness is held as its percentage, 25,
        // and the other one as 1.
        Assert.Equal((1, 25), (f.Hero.role_buff_hun_luan, f.Hero.role_buff_xu_ruo));
        MainMenu.player_hp = 3;
        f.Hero.beAttack(10, 1, f.Enemies[0]);
        f.World.AdvanceFrames(2);
        Assert.Equal("role1_beaten", f.Hero.efx_sp.Current);
        f.World.StepUntil(() => f.Hero.efx_sp.Current == "role1_dead", 1, "the death animation");
        Assert.False(f.Hero.hp_layer.ActiveSelf);
        f.World.StepUntil(() => f.Hero.efx_sp.Current == "role1_dead_end", 2, "the dead pose");

        // Block and health are set before roleRelive. The block of 4 must survive, which shows
        // that the revival clears the statuses and leaves block alone.
        f.Hero.makeDef(4);
        MainMenu.player_hp = 30;
        f.Hero.roleRelive();
        f.World.AdvanceFrames(2);
        Assert.Equal("role1_standby", f.Hero.efx_sp.Current);
        Assert.Empty(f.Hero.buffs());
        Assert.Equal((0, 0, 4), (f.Hero.role_buff_hun_luan, f.Hero.role_buff_xu_ruo, f.Hero.role_def));
        Assert.True(f.Hero.hp_layer.ActiveSelf && f.Hero.buff_layer.ActiveSelf);
    }

    [Fact]
    public void Thorns_and_the_counter_attack_skip_an_attacker_that_has_left_the_field()
    {
        // Hero 2 brings the counter and the buff brings the thorns, so both answers are armed when
        // the destroyed enemy is passed as the attacker.
        var f = Ready(hero: 2, ids: [4, 2]);
        var (gone, stays) = (f.Enemies[0], f.Enemies[1]);
        f.B.addBuff_role(Buff.BUFF_FAN_SHANG, 1, 3, false);
        f.World.AdvanceFrames(2);
        f.World.Destroy(gone.Node);
        f.World.AdvanceFrames(1);
        int hp = MainMenu.player_hp;
        f.Hero.beAttack(5, 2, gone);
        f.Step(0.5);
        // Both hits of 5 still reach the hero. The remaining enemy keeps full health, so neither
        // answer is turned on it instead, and the fight goes on.
        Assert.Equal(hp - 10, MainMenu.player_hp);
        Assert.Equal(stays.enemy_max_hp, stays.enemy_hp);
        Assert.Equal(0, Battle.game_over_state);
    }
}
