/*
 * Plays one fight to its win on the map, dirties the static state of Battle by hand, then enters a
 * second fight in the same process and checks that state from the start. The second fight is
 * checked twice: right after loading, before the player's turn, and again once the hand is dealt.
 * A played turn at the end shows that the new fight also runs.
 */
using CardRealm.Engine;
using CardRealm.Game.Tests.map;

namespace CardRealm.Game.Tests.battle;

/// <summary>Two fights in one process: nothing of the first reaches the second.</summary>
public class FightLeakTests
{
    [Fact]
    public void A_second_fight_starts_clean_whatever_the_first_left_behind()
    {
        var f = Fight.OnMap(seed: 6);
        f.World.Click(MapScreenTests.Point(1, 0).img_gk.WorldPosition);
        f.World.AdvanceFrames(1);
        f.WaitLoaded();
        f.WaitForPlayer();
        // Two statuses go on the hero so that the empty buff list checked in the second fight
        // means something.
        f.B.addBuff_role(Buff.BUFF_HUN_LUAN, 1, 0, true);
        f.B.addBuff_role(Buff.BUFF_TU_XI, 1, 4, false);
        f.Play(f.Hand.First(c => c.card_type == 0), f.Enemies[0].Node);
        foreach (var e in f.Enemies) e.beAttack(999, 1, 1);
        f.World.StepUntil(() => f.B.ui_win.ActiveSelf, 5, "the win panel");
        // whatever a fight could leave in its statics
        Battle.card_first_push = 2;
        // Each static dirtied here has a value other than its starting one, and each is compared
        // with zero, false or empty after the second fight loads.
        Battle.card_select_state = 9;
        Battle.card_in_use = true;
        Battle.is_push_card = true;
        Battle.press_item_state = 1;
        Battle.get_steal_gold = 12;
        Battle.card_end.Add(5);
        f.TakeRewardsAndContinue();
        f.World.AdvanceFrames(2);
        Assert.Equal("Map", f.World.SceneName);

        f.World.Click(MapScreenTests.Point(1, 1).img_gk.WorldPosition);
        f.World.AdvanceFrames(1);
        f.WaitLoaded();
        // These checks run before WaitForPlayer, while the whole deck is still in the draw pile.
        // The draw pile is compared sorted, so its order does not matter.
        Assert.Equal(MainMenu.total_card_List, Battle.card_all_id);
        Assert.Equal(MainMenu.total_card_List.Order(), Battle.card_start.Order());
        Assert.Empty(Battle.card_end);
        Assert.Equal((0, 0, 0, 0, 0), (Battle.card_first_push, Battle.card_select_state, Battle.use_card_type0, Battle.get_steal_gold, Battle.game_over_state));
        Assert.False(Battle.card_in_use || Battle.is_push_card || Battle.select_has_card || Battle.is_round_over);
        Assert.Null(Battle.select_card);
        Assert.Empty(f.Hero.buffs());
        Assert.Equal(0, Battle.press_item_state);

        f.WaitForPlayer();
        Assert.Equal(5, f.Hand.Count);
        Assert.All(f.Hand, c => Assert.Equal(MainMenu.card_data[1][c.card_index % 100], c.card_need_power));
        f.PlayTurn();
        f.World.StepUntil(() => f.B.enemy_round, 3, "the enemies' turn of the second fight");
    }
}
