/*
 * Checks the damage formulas on their own and then in a running fight, where the number on show
 * must equal the health lost. The first two theories call Combat.heroAttack and Combat.enemyAttack
 * directly with known numbers. The other two set up strength, weakness and vulnerability, read the
 * number from the card's face or the enemy's intent, let the attack happen and compare. HeroCases
 * and EnemyCases combine heroes, cards or enemies with sets of modifiers.
 */
using System.Text.RegularExpressions;
using CardRealm.Engine;

namespace CardRealm.Game.Tests.battle;

/// <summary>The number on the screen is the number dealt: a card's face and its hit, an enemy's intent and its attack.</summary>
public class CombatTests
{
    /// <summary>
    /// Strength is multiplied before it is added: 14 + 3 × 3 = 23. In the last row -3 × 1.5 = -4.5
    /// is shown as -4, so rounding cuts towards zero and does not go down to -5. The minimum of 1
    /// applies to the hit alone, and the face may show 0 or less.
    /// </summary>
    [Theory]
    // attack, × strength, strength, vulnerable %, weak % → face, hit
    [InlineData(6, 1, 0, 0, 0, 6, 6)]
    [InlineData(6, 1, 2, 50, 25, 9, 9)]   // (6 + 2) × 1.5 = 12, then × 0.75
    [InlineData(14, 3, 3, 0, 0, 23, 23)]
    [InlineData(1, 1, 0, 0, 25, 0, 1)]    // the face rounds down to 0, a hit deals at least 1
    [InlineData(0, 1, -3, 50, 0, -4, 1)]
    public void The_heros_attack_rounds_down_each_step_and_a_hit_deals_at_least_1(int atk, int bs, int force, int vulnerable, int weak, int face, int hit)
    {
        Assert.Equal(face, Combat.heroAttack(atk, bs, force, vulnerable, weak, hit: false));
        Assert.Equal(hit, Combat.heroAttack(atk, bs, force, vulnerable, weak, hit: true));
    }

    /// <summary>
    /// The value multiplies the attack, and strength is added once to the product: 2 × 6 + 3 = 15,
    /// not 2 × (6 + 3) = 18. After weakness 11.25 becomes 11, and after vulnerability 16.5 becomes
    /// 16.
    /// </summary>
    [Theory]
    [InlineData(2, 6, 3, 25, 50, 16)] // (3 + 12) × 0.75 = 11, then × 1.5
    [InlineData(2, 6, 0, 0, 0, 12)]
    public void The_enemys_attack_takes_its_weak_then_the_heros_vulnerable(int value, int atk, int force, int weak, int vulnerable, int dealt) =>
        Assert.Equal(dealt, Combat.enemyAttack(value, atk, force, weak, vulnerable));

    /// <summary>
    /// Three heroes, three cards and six sets of modifiers make 54 cases. Card 15 counts strength
    /// three times and card 1007 hits twice, so both special paths are covered beside the plain
    /// attack.
    /// </summary>
    public static TheoryData<int, int, int, bool, bool> HeroCases()
    {
        var data = new TheoryData<int, int, int, bool, bool>();
        foreach (int hero in new[] { 0, 1, 2 })
            foreach (int card in new[] { 0, 15, 1007 })
                foreach (var (force, weak, vulnerable) in new[] { (0, false, false), (3, false, false), (0, true, false), (0, false, true), (2, true, true), (5, true, true) })
                    data.Add(hero, card, force, weak, vulnerable);
        return data;
    }

    [Theory]
    [MemberData(nameof(HeroCases))]
    public void A_cards_face_shows_what_its_hit_deals(int hero, int id, int force, bool weak, bool vulnerable)
    {
        var f = Fight.Against([4], [5], hero: hero);
        f.WaitForPlayer();
        var e = f.Enemies[0];
        if (vulnerable) e.addBuff_icon(Buff.BUFF_YI_SHANG, 2, 0);
        if (weak) f.B.addBuff_role(Buff.BUFF_XU_RUO, 2, 0, true);
        f.Hero.role_force = force;
        f.World.AdvanceFrames(2);
        var card = f.Hand[0];
        // The dealt card is turned into the one under test, and its text is rebuilt with the
        // enemy's current vulnerability, as if it were aimed at that enemy.
        card.card_index = id;
        card.initCardEx(false);
        card.initCardInfo(e.enemy_buff_yi_shang);
        // Takes just the coloured numbers directly followed by the words for points of damage, so
        // block values and turn counts are left out. The sign is allowed because a face can fall
        // below zero.
        var shown = Regex.Matches(card.Node.Get("txt_info").Require<Label>().Text, @">(-?\d+)</color>点伤害").Select(m => int.Parse(m.Groups[1].Value)).ToList();
        Assert.NotEmpty(shown);
        Battle.game_power = 3;
        int hp = e.enemy_hp;
        f.Play(card, e.Node);
        f.Step(0.5);
        // Card 7 hits twice with its number.
        int hits = id % 100 == 7 ? 2 : 1;
        // The face has no lower limit but a hit deals at least 1, so the shown number is raised to
        // 1 before it is compared.
        Assert.Equal(Math.Max(1, shown[0]) * hits, hp - e.enemy_hp);
    }

    /// <summary>
    /// Runs from id 1 up to and including EnemyCount, with four sets of modifiers for each enemy.
    /// </summary>
    public static TheoryData<int, int, bool, bool> EnemyCases()
    {
        var data = new TheoryData<int, int, bool, bool>();
        for (int id = 1; id <= BattleAnimations.EnemyCount; id++)
            foreach (var (force, weak, vulnerable) in new[] { (0, false, false), (3, true, false), (0, false, true), (4, true, true) })
                data.Add(id, force, weak, vulnerable);
        return data;
    }

    [Theory]
    [MemberData(nameof(EnemyCases))]
    public void An_enemys_intent_shows_what_its_attack_deals(int id, int force, bool weak, bool vulnerable)
    {
        var f = Fight.Against([id], [2], hero: id % 3, hp: 200);
        f.WaitForPlayer();
        var e = f.Enemies[0];
        // Replaces whatever the enemy had planned with one attack, skill 1 with value 2, so that
        // every id attacks and has a number to show.
        e.skill_id_list.Clear(); e.skill_value_list.Clear();
        e.skill_id_list.Add(1); e.skill_value_list.Add(2);
        if (force > 0) e.addBuff_icon(Buff.BUFF_FORCE, 1, force);
        if (weak) e.addBuff_icon(Buff.BUFF_XU_RUO, 2, 0);
        if (vulnerable) f.B.addBuff_role(Buff.BUFF_YI_SHANG, 2, 0, true);
        f.World.AdvanceFrames(2);
        var label = e.act_layer.Get("txt").Require<Label>();
        f.EndTurn();
        int hp = MainMenu.player_hp;
        string shown = label.Text;
        // The label is read again on each step until the hero's health changes, so shown holds the
        // last intent seen before the hit. Reading it after the hit could pick up a label that has
        // already changed.
        f.World.StepUntil(() =>
        {
            if (MainMenu.player_hp != hp) return true;
            shown = label.Text;
            return false;
        }, 6, "the enemy's attack");
        Assert.Equal(int.Parse(shown), hp - MainMenu.player_hp);
    }
}
