/*
 * Rests the pointer on icons, cards, piles and the item in a running fight and compares the
 * tooltip's text with numbers computed from the same state. Rest does the waiting and returns the
 * first row shown, Tips.line turns that row into one string, and AssertPlaced checks where the
 * rows stand. Percentages are filled in from MainMenu.game_data and damage from
 * Combat.enemyAttack, so the expected texts follow the game's tables. The intent-kind test skips
 * the pointer and asks FightTips.intentTip directly.
 */
using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game.ui;

namespace CardRealm.Game.Tests.battle;

/// <summary>Hover tooltips in a fight: what they say with the numbers of the moment, when they open and go, and where.</summary>
public class TooltipTests
{
    private static FightTips Tips(Fight f) => f.B.Node.Get("tip_layer").Require<FightTips>();

    /// <summary>Rests the pointer on <paramref name="at"/>; the tooltip is shut before 0.3 s and open after.</summary>
    private static (string Title, string Text) Rest(Fight f, Vector2 at)
    {
        // The tooltip must be shut when this is called, since the first check comes at 0.2 s; a
        // further 0.15 s makes 0.35 s, past the 0.3 s delay. A caller that has already opened one
        // must move the pointer away first.
        f.World.PointerMove(at);
        f.World.AdvanceSeconds(0.2);
        Assert.False(Tips(f).IsOpen, "not before 0.3 s");
        f.World.AdvanceSeconds(0.15);
        var tips = Tips(f);
        Assert.True(tips.IsOpen);
        // Just the first row; a test that expects several reads shown itself.
        return tips.shown[0];
    }

    /// <summary>Every row lies inside the screen and clear of what it explains.</summary>
    private static void AssertPlaced(Fight f, Node explained)
    {
        var (amin, amax) = explained.WorldBounds(explained.Size);
        foreach (var row in Tips(f).Node.Children)
        {
            // Inactive rows can remain in the layer with old positions, so they are left out.
            if (!row.ActiveSelf) continue;
            var (min, max) = row.WorldBounds(row.Size);
            Assert.True(min.X >= -640 && max.X <= 640 && min.Y >= -360 && max.Y <= 360, $"{row.Name} inside the screen: {min} {max}");
            bool overlap = min.X < amax.X && max.X > amin.X && min.Y < amax.Y && max.Y > amin.Y;
            Assert.False(overlap, $"{row.Name} covers what it explains");
            // A row must not catch the pointer, or it would take the hover from the thing it
            // explains. The expression is null when nothing handles that point or when the
            // handler's name does not start with "tip"; otherwise it yields the offending node.
            Assert.Null(f.World.Input.HandlerAt(row.WorldPosition) is { } h && h.Name.StartsWith("tip") ? h : null);
        }
    }

    [Theory]
    // status kind, turns, value, the text it says now (percentages of vulnerable 50, weak 25, steal 15 from the game table)
    [InlineData(Buff.BUFF_XU_RUO, 2, 0, "虚弱 2 回合：造成的伤害减少 {1}%")]
    [InlineData(Buff.BUFF_YI_SHANG, 3, 0, "易伤 3 回合：受到的伤害增加 {0}%")]
    [InlineData(Buff.BUFF_FORCE, 100, 3, "力量 3：攻击伤害增加 3 点")]
    [InlineData(Buff.BUFF_YI_SHI, 100, 2, "仪式 2：回合结束时获得 2 点力量")]
    [InlineData(Buff.BUFF_HUN_LUAN, 2, 0, "混乱：抽到的牌耗能随机变为 0 到 3")]
    [InlineData(Buff.BUFF_ZI_BAO, 3, 20, "自爆 3 回合：3 回合后爆炸，造成 20 点伤害")]
    [InlineData(Buff.BUFF_JI_NU, 100, 2, "激怒 2：你每打出一张技能牌，它获得 2 点力量")]
    [InlineData(Buff.BUFF_TOU_QU, 100, 15, "偷取 15：攻击时偷走 {2} 金币")]
    [InlineData(Buff.BUFF_KUANG_NU, 1, 4, "狂怒 4：本回合每打出一张攻击牌，获得 4 点格挡")]
    [InlineData(Buff.BUFF_CHAN_SHEN, 2, 0, "缠身 2 回合：你的回合不能打出攻击牌")]
    [InlineData(Buff.BUFF_TU_XI, 1, 5, "火焰吐息 5：回合结束时，本回合每打出过一张攻击牌，对所有敌人造成 5 点伤害")]
    [InlineData(Buff.BUFF_FAN_SHANG, 1, 3, "反伤屏障 3：每受到一次攻击，对攻击者造成 3 点伤害")]
    public void Resting_on_an_enemy_status_shows_its_kind_turns_and_effect_beside_it(int type, int turns, int value, string expected)
    {
        var f = Fight.Against([4], [5]);
        f.WaitForPlayer();
        var enemy = f.Enemies[0];
        // The icon is put on the enemy directly, so kinds that other tests give to the hero, such
        // as KUANG_NU, can be checked with the same steps.
        enemy.addBuff_icon(type, turns, value);
        f.World.AdvanceFrames(2);
        var icon = enemy.findBuff(type)!.Node;
        var g = MainMenu.game_data;
        // Format ignores arguments that a text does not use, so lines without a placeholder pass
        // through unchanged.
        Assert.Equal(string.Format(expected, g[0], g[1], g[2]), ui.Tips.line(Rest(f, icon.WorldPosition)));
        AssertPlaced(f, icon);

        f.World.PointerDown(icon.WorldPosition);
        f.World.AdvanceFrames(1);
        Assert.False(Tips(f).IsOpen, "a press shuts it");
        f.World.PointerUp(icon.WorldPosition);
        f.World.PointerMove(new Vector2(0, 300));
        // Longer than the opening delay, so a tooltip still waiting to open would have appeared by
        // now.
        f.World.AdvanceSeconds(0.5);
        Assert.False(Tips(f).IsOpen, "the pointer left");
    }

    [Fact]
    public void An_attack_intent_says_the_damage_it_would_deal_now_and_follows_the_heros_vulnerable()
    {
        var f = Fight.Against([4], [5]);
        f.WaitForPlayer();
        var enemy = f.Enemies[0];
        // The enemy's own plan is replaced by a known one: skill 1 with value 2, and an empty
        // second slot.
        enemy.skill_id_list.Clear();
        enemy.skill_value_list.Clear();
        enemy.skill_id_list.AddRange([1, 0]);
        enemy.skill_value_list.AddRange([2, 0]);
        f.World.AdvanceFrames(2);
        var icon = enemy.act_layer.Get("img_act0");
        // The final 0 stands for a hero who is not vulnerable; the later call passes the hero's
        // real percentage instead.
        int plain = Combat.enemyAttack(2, enemy.enemy_atk, enemy.enemy_force, enemy.enemy_buff_xu_ruo, 0);
        Assert.Equal("攻击：造成 " + plain + " 点伤害", ui.Tips.line(Rest(f, icon.WorldPosition)));
        AssertPlaced(f, icon);

        f.B.addBuff_role(Buff.BUFF_YI_SHANG, 2, 0, false);
        // The pointer leaves and comes back because Rest requires a shut tooltip, and the text is
        // then built anew with the changed damage.
        f.World.PointerMove(new Vector2(0, 300));
        f.World.AdvanceFrames(2);
        int hurt = Combat.enemyAttack(2, enemy.enemy_atk, enemy.enemy_force, enemy.enemy_buff_xu_ruo, f.Hero.role_buff_yi_shang);
        // Without this check, equal numbers would let the last assertion pass even if being
        // vulnerable had no effect.
        Assert.True(hurt > plain);
        Assert.Equal("攻击：造成 " + hurt + " 点伤害", ui.Tips.line(Rest(f, icon.WorldPosition)));
    }

    /// <summary>
    /// Two attacks share icon 0 and are told as one line with a count of 2. In the row with ids 0
    /// and 7, icon 0 explains skill 7, so an empty slot takes up no icon.
    /// </summary>
    [Theory]
    // skills of the turn (ids, values), the icon, what it says; enemy 4 at level 5 hits with its attack × value
    [InlineData(new[] { 1, 1 }, new[] { 1, 1 }, 0, "攻击：造成 {d} 点伤害，共 2 次")]
    [InlineData(new[] { 2, 0 }, new[] { 9, 0 }, 0, "防御：获得 9 点格挡")]
    [InlineData(new[] { 3, 0 }, new[] { 0, 0 }, 0, "逃跑：将要逃离战斗")]
    [InlineData(new[] { 1, 4 }, new[] { 1, 2 }, 1, "策略：将要对你施加一种负面效果")]
    [InlineData(new[] { 5, 0 }, new[] { 1, 0 }, 0, "策略：将要对你施加一种强大的负面效果")]
    [InlineData(new[] { 0, 7 }, new[] { 0, 2 }, 0, "强化：将要强化自己")]
    [InlineData(new[] { 9, 0 }, new[] { 2, 0 }, 0, "全体强化：将要强化全体敌人")]
    public void Every_intent_kind_says_what_the_enemy_will_do(int[] ids, int[] values, int icon, string expected)
    {
        var f = Fight.Against([4], [5]);
        f.WaitForPlayer();
        var e = f.Enemies[0];
        e.skill_id_list.Clear(); e.skill_id_list.AddRange(ids);
        e.skill_value_list.Clear(); e.skill_value_list.AddRange(values);
        // Worked out for value 1, which is what the one row using {d} has; an attack row with
        // another value would need its own number.
        int d = Combat.enemyAttack(1, e.enemy_atk, e.enemy_force, e.enemy_buff_xu_ruo, 0);
        Assert.Equal(expected.Replace("{d}", d.ToString()), ui.Tips.line(FightTips.intentTip(e, icon)));
    }

    [Theory]
    // card whose description holds the keyword, the keyword's line with the hero's block 7 and strength 2
    [InlineData(1, "格挡：受到的伤害先由格挡抵消，你的回合开始时清空。现有 7 点格挡")]
    [InlineData(8, "消耗：被消耗的牌离开手牌，本场战斗不再回来")]
    [InlineData(2, "易伤：受到的伤害增加 {0}%")]
    [InlineData(16, "虚弱：造成的伤害减少 {1}%")]
    [InlineData(15, "力量：每点力量使攻击伤害加 1。现有 2 点力量")]
    [InlineData(5, "抽牌：从抽牌堆拿牌到手牌；抽牌堆空了就把弃牌堆洗入")]
    [InlineData(22, "耗能：打出这张牌要花费的能量点数")]
    [InlineData(13, "升级：升级后的牌数值更高，名字后带“+”")]
    [InlineData(6, "能力牌：类型为“能力”的牌，打出后给你一种效果，如火焰吐息、狂怒")]
    public void Resting_on_a_hand_card_explains_the_keywords_of_its_description(int card, string expected)
    {
        // Five copies of one card make the whole hand alike, so whichever card is held has the
        // wanted keyword.
        var f = Fight.Against([4], [5], deck: [card, card, card, card, card]);
        f.WaitForPlayer();
        // Set straight on the hero because the block and strength lines quote the present amounts,
        // 7 and 2.
        f.Hero.role_def = 7;
        f.Hero.role_force = 2;
        var held = f.Hand[2];
        Rest(f, held.Node.WorldPosition + new Vector2(0, -40));
        var g = MainMenu.game_data;
        // A description may hold several keywords, each with its own row, so the line is looked
        // for among all that are shown.
        Assert.Contains(string.Format(expected, g[0], g[1]), Tips(f).shown.Select(ui.Tips.line));
        // The tooltip has to keep clear of the card_hover node, not of the card in the hand,
        // although hover_card still refers to the latter.
        AssertPlaced(f, f.B.card_layer.Get("card_hover"));
        Assert.Same(held, f.B.hover_card);
    }

    [Theory]
    // what the pointer rests on, the line it shows (energy spent to 2, a hand of 5 from a deck of 10, hero 0's item)
    [InlineData("img_power", "能量 2/3：打出卡牌要花费能量，每回合开始时恢复到 3 点")]
    [InlineData("btn_card_box", "抽牌堆 5 张：每回合从这里抽牌；点击查看其中的卡牌")]
    [InlineData("btn_card_use", "弃牌堆 0 张：打出的牌和回合结束时的手牌放到这里；抽牌堆用完时洗入抽牌堆")]
    [InlineData("item_layer/img_item", "白银狮子袍：战斗结束时，回复{item}点生命。")]
    public void The_energy_orb_the_piles_and_the_item_say_what_they_hold_now(string node, string expected)
    {
        var f = Fight.Against([4], [5], deck: [0, 0, 0, 0, 0, 1, 1, 1, 1, 1]);
        // Waiting for the player fixes the counts: five of the ten cards are drawn, leaving 5 in
        // the draw pile and 0 discarded.
        f.WaitForPlayer();
        // Energy is static and set without playing a card, so the discard pile stays at 0 while
        // the orb reads 2/3.
        Battle.game_power = 2;
        var n = f.B.Node.Get(node);
        Assert.Equal(expected.Replace("{item}", MainMenu.getPlayerData(1).ToString()), ui.Tips.line(Rest(f, n.WorldPosition)));
        AssertPlaced(f, n);
    }
}
