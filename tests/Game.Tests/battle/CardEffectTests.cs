using CardRealm.Engine;

namespace CardRealm.Game.Tests.battle;

/// <summary>Every card played by pointer on a fixed fight: what it does to health, block, statuses, piles, hand and energy.</summary>
public class CardEffectTests
{
    /// <summary>A fight on one sturdy enemy (or <paramref name="enemies"/>), a hand of five attacks 0, three more in the draw pile, full energy.</summary>
    internal static Fight Ready(int enemies = 1, int[]? deck = null)
    {
        var f = Fight.Against(Enumerable.Repeat(4, enemies).ToArray(), [5], deck: deck ?? [0, 0, 0, 0, 0, 0, 0, 0]);
        f.WaitForPlayer();
        foreach (var e in f.Enemies)
        {
            e.enemy_hp = e.enemy_max_hp = 300;
            e.enemy_def = 0;
        }
        Battle.game_power = 3;
        return f;
    }

    /// <summary>Adds the card to the hand as a copy would, and returns it once it has landed in its slot.</summary>
    internal static Card Give(Fight f, int id)
    {
        f.B.pushCardEx(id);
        f.Step(0.3);
        return f.Hand.Last(c => c.card_index == id);
    }

    internal static int Turns(List<Buff> buffs, int kind) => buffs.FirstOrDefault(b => b.buff_type == kind)?.buff_round ?? 0;

    [Theory]
    // id, hero block before → enemy health lost, hero block gained, hero health lost, vulnerable and weak turns on the enemy,
    // hand, discard pile and draw pile changes, energy spent, selection mode after
    [InlineData(0, 0, 6, 0, 0, 0, 0, -1, 1, 0, 1, 0)]
    [InlineData(1000, 0, 9, 0, 0, 0, 0, -1, 1, 0, 1, 0)]
    [InlineData(1, 0, 0, 5, 0, 0, 0, -1, 1, 0, 1, 0)]
    [InlineData(1001, 0, 0, 8, 0, 0, 0, -1, 1, 0, 1, 0)]
    [InlineData(2, 0, 8, 0, 0, 2, 0, -1, 1, 0, 2, 0)]
    [InlineData(1002, 0, 10, 0, 0, 3, 0, -1, 1, 0, 2, 0)]
    [InlineData(502, 0, 8, 0, 0, 2, 0, -1, 1, 0, 0, 0)] // free: costs nothing
    [InlineData(3, 0, 14, 0, 0, 0, 0, -1, 1, 0, 0, 0)]
    [InlineData(1003, 0, 18, 0, 0, 0, 0, -1, 1, 0, 0, 0)]
    [InlineData(4, 0, 0, 0, 0, 0, 0, -1, 1, 0, 1, 0)]   // no block: spent for nothing
    [InlineData(4, 7, 7, 0, 0, 0, 0, -1, 1, 0, 1, 0)]   // hits for the block and keeps it
    [InlineData(1004, 7, 7, 0, 0, 0, 0, -1, 1, 0, 0, 0)]
    [InlineData(5, 0, 8, 0, 0, 0, 0, 0, 1, -1, 1, 0)]
    [InlineData(1005, 0, 10, 0, 0, 0, 0, 1, 1, -2, 1, 0)]
    [InlineData(6, 0, 0, 0, 0, 0, 0, -1, 1, 0, 1, 6)]
    [InlineData(7, 0, 10, 0, 0, 0, 0, -1, 1, 0, 1, 0)]
    [InlineData(1007, 0, 14, 0, 0, 0, 0, -1, 1, 0, 1, 0)]
    [InlineData(8, 0, 0, 7, 0, 0, 0, -2, 1, 0, 1, 0)]   // one hand card exhausted at random
    [InlineData(1008, 0, 0, 9, 0, 0, 0, -1, 1, 0, 1, 8)] // the exhaust is chosen
    [InlineData(508, 0, 0, 7, 0, 0, 0, -1, 1, 0, 0, 8)]
    [InlineData(9, 0, 9, 0, 0, 0, 0, -1, 1, 0, 1, 9)]   // the discard pile holds card 9 itself
    [InlineData(1009, 0, 12, 0, 0, 0, 0, -1, 1, 0, 1, 9)]
    [InlineData(10, 0, 24, 0, 0, 0, 0, -1, 1, 0, 2, 0)] // 6 + 2 × nine counted cards
    [InlineData(1010, 0, 33, 0, 0, 0, 0, -1, 1, 0, 2, 0)]
    [InlineData(11, 0, 6, 0, 0, 0, 0, -1, 2, 0, 0, 0)]  // its copy joins the discard pile
    [InlineData(1011, 0, 8, 0, 0, 0, 0, -1, 2, 0, 0, 0)]
    [InlineData(12, 0, 0, 0, 0, 0, 0, 1, 0, -2, 0, 0)]  // exhausted: nothing to put on top
    [InlineData(1012, 0, 0, 0, 0, 0, 0, 2, 0, -3, 0, 0)]
    [InlineData(13, 0, 0, 5, 0, 0, 0, -1, 1, 0, 1, 13)]
    [InlineData(1013, 0, 0, 7, 0, 0, 0, -1, 1, 0, 1, 0)]
    [InlineData(14, 0, 0, 6, 0, 0, 0, 0, 1, -1, 1, 0)]
    [InlineData(1014, 0, 0, 9, 0, 0, 0, 0, 1, -1, 1, 0)]
    [InlineData(15, 0, 14, 0, 0, 0, 0, -1, 1, 0, 2, 0)]
    [InlineData(1015, 0, 18, 0, 0, 0, 0, -1, 1, 0, 2, 0)]
    [InlineData(16, 0, 7, 0, 0, 0, 1, -1, 1, 0, 1, 0)]
    [InlineData(1016, 0, 9, 0, 0, 0, 2, -1, 1, 0, 1, 0)]
    [InlineData(17, 0, 5, 5, 0, 0, 0, -1, 1, 0, 1, 0)]
    [InlineData(1017, 0, 7, 7, 0, 0, 0, -1, 1, 0, 1, 0)]
    [InlineData(18, 0, 4, 0, 0, 1, 0, -1, 1, 0, 1, 0)]
    [InlineData(1018, 0, 7, 0, 0, 1, 0, -1, 1, 0, 1, 0)]
    [InlineData(19, 0, 8, 0, 0, 0, 0, -1, 1, 0, 1, 0)]
    [InlineData(1019, 0, 11, 0, 0, 0, 0, -1, 1, 0, 1, 0)]
    [InlineData(20, 0, 9, 0, 0, 0, 0, -1, 1, 0, 1, 0)]  // three hits of 3
    [InlineData(1020, 0, 12, 0, 0, 0, 0, -1, 1, 0, 1, 0)]
    [InlineData(21, 0, 12, 0, 0, 1, 1, -1, 1, 0, 2, 0)]
    [InlineData(1021, 0, 13, 0, 0, 2, 2, -1, 1, 0, 2, 0)]
    [InlineData(22, 0, 16, 0, 0, 0, 0, -1, 1, 0, 3, 0)]
    [InlineData(1022, 0, 20, 0, 0, 0, 0, -1, 1, 0, 2, 0)]
    [InlineData(23, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0)]   // exhausted; a free attack takes its place
    [InlineData(1023, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0)]
    [InlineData(24, 0, 0, 0, 0, 0, 2, -1, 0, 0, 1, 0)]
    [InlineData(1024, 0, 0, 0, 0, 0, 3, -1, 0, 0, 1, 0)]
    [InlineData(25, 0, 14, 0, 3, 0, 0, -1, 1, 0, 1, 0)]
    [InlineData(1025, 0, 18, 0, 2, 0, 0, -1, 1, 0, 1, 0)]
    [InlineData(26, 0, 0, 0, 0, 0, 0, 2, 1, -3, 0, 0)]
    [InlineData(1026, 0, 0, 0, 0, 0, 0, 3, 0, -3, 0, 0)] // four: the last after a refill, itself
    [InlineData(27, 0, 6, 0, 0, 0, 0, -1, 1, 0, 1, 0)]
    [InlineData(1027, 0, 8, 0, 0, 0, 0, -1, 1, 0, 1, 0)]
    [InlineData(28, 0, 0, 0, 0, 0, 0, -1, 0, 0, 1, 0)]
    [InlineData(29, 0, 0, 4, 0, 0, 0, -1, 1, 0, 1, 0)]
    [InlineData(1029, 0, 0, 6, 0, 0, 0, -1, 1, 0, 1, 0)]
    [InlineData(30, 0, 0, 0, 0, 0, 0, -1, 1, 0, 0, 30)]
    [InlineData(31, 0, 0, 0, 0, 0, 0, -1, 1, 0, 0, 0)]
    public void Each_card_does_what_it_says_on_a_fixed_fight(int id, int blockBefore, int enemyLost, int blockGained, int heroLost,
        int vulnerable, int weak, int hand, int discard, int draw, int energy, int mode)
    {
        var f = Ready();
        var card = Give(f, id);
        f.Hero.role_def = blockBefore;
        var e = f.Enemies[0];
        var deck = MainMenu.total_card_List.ToList();
        var (hp, heroHp, handN, discardN, drawN) = (e.enemy_hp, MainMenu.player_hp, f.Hand.Count, Battle.card_end.Count, Battle.card_start.Count);
        f.Play(card, f.TargetFor(card));
        f.Step(1.5);
        Assert.Equal(enemyLost, hp - e.enemy_hp);
        Assert.Equal(blockBefore + blockGained, f.Hero.role_def);
        Assert.Equal(heroLost, heroHp - MainMenu.player_hp);
        Assert.Equal((vulnerable, weak), (Turns(e.buffs(), Buff.BUFF_YI_SHANG), Turns(e.buffs(), Buff.BUFF_XU_RUO)));
        Assert.Equal((hand, discard, draw), (f.Hand.Count - handN, Battle.card_end.Count - discardN, Battle.card_start.Count - drawN));
        Assert.Equal(3 - energy, Battle.game_power);
        Assert.Equal(mode, Battle.card_select_state);
        Assert.Equal(mode is 6 or 8 or 13 or 30, f.B.card_sel_layer.ActiveSelf);
        Assert.Equal(mode == 9, f.B.useLayerOpen);
        Assert.Equal(deck, MainMenu.total_card_List);
    }

    [Theory]
    // card, the hero's status it gives, its value
    [InlineData(28, Buff.BUFF_TU_XI, 4)]
    [InlineData(1028, Buff.BUFF_TU_XI, 6)]
    [InlineData(29, Buff.BUFF_FAN_SHANG, 3)]
    [InlineData(1029, Buff.BUFF_FAN_SHANG, 5)]
    [InlineData(31, Buff.BUFF_KUANG_NU, 3)]
    [InlineData(1031, Buff.BUFF_KUANG_NU, 5)]
    public void The_powers_give_the_hero_a_status_for_the_turn(int id, int kind, int value)
    {
        var f = Ready();
        var card = Give(f, id);
        f.Play(card, f.Hero.Node);
        f.Step(1);
        var buff = f.Hero.buffs().Single(b => b.buff_type == kind);
        Assert.Equal((1, value), (buff.buff_round, buff.buff_value));
        int field = kind switch { Buff.BUFF_TU_XI => f.Hero.role_buff_tu_xi, Buff.BUFF_FAN_SHANG => f.Hero.role_buff_fan_shang, _ => f.Hero.role_buff_kuang_nu };
        Assert.Equal(value, field);
    }

    [Fact]
    public void Card_23_adds_a_free_attack_from_its_list_and_card_11s_copy_stays_in_the_fight()
    {
        var f = Ready();
        int before = Battle.card_all_id.Count;
        f.Play(Give(f, 23), f.Hero.Node);
        f.Step(1);
        var added = f.Hand.Last();
        Assert.True(added.card_index % 1000 >= 500, "the new card is free");
        Assert.Contains(added.card_index - 500, Battle.ATTACK_LIST);
        Assert.Equal(0, added.card_need_power);
        Assert.Equal(before + 1, Battle.card_all_id.Count); // card 23 gone, its find added
        f.AssertCardsWhole(); // listed as the free card it is, so exhausting or upgrading it finds it

        f.Play(Give(f, 11), f.Enemies[0].Node);
        f.Step(1.5);
        Assert.Equal(2, Battle.card_end.Count(c => c == 11));
        Assert.Equal(before + 3, Battle.card_all_id.Count);
    }
}
