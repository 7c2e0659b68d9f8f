/*
 * Plays complete battles through the game world and checks both what the player sees and what
 * reaches the preference store. One path starts on the map, wins the fight, settles the reward
 * panel and returns to the map; the other two start inside a battle and lose it by ending turns
 * through loseByEndingTurns. The outcome and the hero's totals are static state of Battle and
 * MainMenu, so the assertions read them there and compare them with the store. In these tests
 * game_over_state is 0 while the fight runs, 10 after a win and 11 after a defeat.
 */
using CardRealm.Engine;
using CardRealm.Game.Tests.map;

namespace CardRealm.Game.Tests.battle;

/// <summary>Whole fights played only through the pointer, from the map and back.</summary>
public class WholeFightTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 5)]
    [InlineData(2, 8)]
    public void A_fight_entered_from_the_map_is_won_by_dragging_cards_and_the_map_completes_the_node(int hero, int seed)
    {
        var f = Fight.OnMap(hero, seed);
        var node = MapScreenTests.Point(1, 0);
        f.World.Click(node.img_gk.WorldPosition);
        f.World.AdvanceFrames(1);
        Assert.Equal("Battle", f.World.SceneName);
        f.WaitLoaded();
        Assert.True(f.B.ui_round.ActiveSelf, "the first banner is shown");
        Assert.Equal("第 1 回合", f.B.ui_round.Get("txt_info").Require<Label>().Text);

        // The limit of 30 turns keeps a fight that never finishes from hanging the test; it then
        // fails on the check for 10 below.
        int enemyTurns = 0;
        for (int turn = 0; turn < 30 && Battle.game_over_state == 0; turn++)
        {
            f.PlayTurn();
            // PlayTurn can itself decide the fight, and then no enemy turn follows to be counted.
            if (Battle.game_over_state != 0) break;
            // The wait also accepts a decided fight, because enemy_round may never be set in that
            // case; hence the separate test before counting.
            f.World.StepUntil(() => f.B.enemy_round || Battle.game_over_state != 0, 3, "the enemies' turn");
            if (f.B.enemy_round) enemyTurns++;
        }
        Assert.Equal(10, Battle.game_over_state);
        Assert.Equal(10, f.Store.GetInt("save_game_state"));
        Assert.True(enemyTurns >= 2, $"the fight lasted {enemyTurns} enemy turns");

        f.World.StepUntil(() => f.B.ui_win.ActiveSelf, 3, "the win panel");
        var win = f.B.ui_win;
        Assert.False(win.Get("btn_continue").ActiveSelf);
        // These are read before any reward is claimed, since claiming changes total_gold and the
        // later checks compare against the old amount plus the reward.
        int hp = MainMenu.player_hp, gold = MainMenu.total_gold, reward = Battle.game_result_gold;
        Assert.Equal(reward + "金币", win.Get("img_jl0/txt_info").Require<Label>().Text);
        // Stolen gold is part of the reward shown, so it is taken off before comparing with the
        // table. The first index picks the column and the second the row: [0][0] is the lower
        // bound and [1][0] the upper.
        Assert.InRange(reward - Battle.get_steal_gold, Battle.reward_data[0][0], Battle.reward_data[1][0]);

        f.World.Click(win.Get("img_jl0/btn_get").WorldPosition);
        Assert.Equal(gold + reward, f.Store.GetInt("total_gold"));
        Assert.False(win.Get("btn_continue").ActiveSelf, "the card slot is still open");

        f.World.Click(win.Get("img_jl1/btn_get").WorldPosition);
        var choice = f.B.Node.Get("ui_win_card");
        Assert.True(choice.ActiveSelf);
        var offered = choice.Children.Where(n => n.Tag == "card").ToList();
        Assert.Equal(Battle.game_result_card.Take(3), offered.Select(n => n.Require<Card>().card_index));
        int taken = offered[1].Require<Card>().card_index;
        f.World.Click(offered[1].WorldPosition);
        Assert.False(choice.ActiveSelf);
        Assert.False(win.Get("img_jl1").ActiveSelf);
        Assert.True(win.Get("btn_continue").ActiveSelf);
        // A settled slot offers nothing more.
        f.B.btnWin_get(1);
        f.B.btnWin_get(11);
        Assert.False(choice.ActiveSelf);
        // Claiming both slots, and calling the handler again for them, must leave health alone.
        Assert.Equal(hp, MainMenu.player_hp);
        f.World.Click(win.Get("btn_continue").WorldPosition);
        f.World.AdvanceFrames(2);

        Assert.Equal("Map", f.World.SceneName);
        // The node clicked was Point(1, 0), so its state sits at [1, 0] and under the key
        // gk_open1_0; the value 2 marks it completed.
        Assert.Equal(2, MainMenu.gk_open[1, 0]);
        Assert.Equal(2, f.Store.GetInt("gk_open1_0"));
        Assert.Equal(1, f.Store.GetInt("game_level_index"));
        Assert.Equal((hp, gold + reward), (f.Store.GetInt("player_hp"), f.Store.GetInt("total_gold")));
        // The saved deck is a count plus one numbered key per card. The taken card must come last,
        // after the unchanged starting deck.
        Assert.Equal(MainMenu.START_DECK[hero].Append(taken), Enumerable.Range(0, f.Store.GetInt("total_card_num")).Select(i => f.Store.GetInt("total_card_id" + i)));
        Assert.Equal((0, 0, 0), (f.Store.GetInt("save_enemy_count"), f.Store.GetInt("save_game_state"), f.Store.GetInt("save_game_result_gold")));
    }

    [Fact]
    public void A_hero_who_only_ends_turns_dies_is_offered_the_revive_stands_again_at_30_and_the_second_death_ends_the_run()
    {
        var f = Fight.Against([7], [5], hp: 12);
        // This buff gives the revive something to remove; without it the later check for an empty
        // buff list would prove little.
        f.B.addBuff_role(Buff.BUFF_XU_RUO, 3, 0, true);
        loseByEndingTurns(f);
        Assert.Equal(11, f.Store.GetInt("save_game_state"));
        f.World.StepUntil(() => f.B.ui_lose.ActiveSelf, 3, "the defeat cover");
        f.World.StepUntil(() => f.Hero.efx_sp.Current == "role1_dead_end", 3, "the hero's death pose");
        var offer = f.B.ui_lose.Get("ui_lose_relive");
        Assert.True(offer.ActiveSelf);
        // The offer quotes game_data[3], while the health granted is checked as 30 below, so the
        // text is true only while that cell holds 30.
        Assert.Contains("复活后生命值为" + MainMenu.game_data[3] + "点", offer.Get("txt_info").Require<Label>().Text);
        Assert.False(f.B.card_layer.ActiveSelf || f.B.btn_round_over.ActiveSelf || f.B.btn_card_box.ActiveSelf);
        // Letting time pass shows that the run summary does not open by itself while the offer is
        // pending.
        f.Step(2);
        Assert.Null(f.World.Find("Canvas/over_layer"));

        // No advert is ready: the player is told to try again and the offer stays.
        f.World.Click(offer.Get("btn_relive").WorldPosition);
        Assert.True(f.B.ui_ts.ActiveSelf);
        Assert.Equal(Ads.NOT_READY, f.B.ui_ts.Get("txt").Require<Label>().Text);
        Assert.True(offer.ActiveSelf);
        f.World.Click(f.B.ui_ts.WorldPosition);

        // The advert was watched to the end.
        f.B.gameRelive();
        // The revive uses up game_relive_count, which is why the second defeat shows no offer. It
        // also puts game_over_state back to 0, which loseByEndingTurns needs in order to run
        // again.
        Assert.Equal((30, 0, 0, 0), (MainMenu.player_hp, Battle.game_over_state, f.Store.GetInt("save_game_state"), f.Store.GetInt("game_relive_count")));
        Assert.False(f.B.ui_lose.ActiveSelf);
        Assert.Empty(f.Hero.buffs());
        Assert.Equal("role1_standby", f.Hero.efx_sp.Current);
        Assert.True(f.B.card_layer.ActiveSelf && f.B.btn_round_over.ActiveSelf && f.B.btn_card_box.ActiveSelf && f.B.btn_card_use.ActiveSelf);

        loseByEndingTurns(f);
        f.World.StepUntil(() => f.B.ui_lose.ActiveSelf, 3, "the second defeat cover");
        Assert.False(f.B.ui_lose.Get("ui_lose_relive").ActiveSelf);
        // With no offer the summary opens after a delay: still absent 0.9 after the cover, present
        // at most 0.2 later.
        f.Step(0.9);
        Assert.Null(f.World.Find("Canvas/over_layer"));
        f.World.StepUntil(() => f.World.Find("Canvas/over_layer") != null, 0.2, "the run summary");
        Assert.Equal(0, f.World.Time.TimeScale);
        Assert.Equal((0, 0), (f.Store.GetInt("save_game_state"), f.Store.GetInt("save_game_result_gold")));
    }

    /// <summary>
    /// No time is stepped between the click and the check, so declining must open the summary
    /// directly, without the delay of a final defeat. The unused revive stays counted as 1.
    /// </summary>
    [Fact]
    public void Declining_the_revive_opens_the_run_summary_at_once()
    {
        var f = Fight.Against([7], [5], hp: 5);
        loseByEndingTurns(f);
        f.World.StepUntil(() => f.B.ui_lose.ActiveSelf, 3, "the defeat cover");
        f.World.Click(f.B.ui_lose.Get("ui_lose_relive/btn_give_up").WorldPosition);
        Assert.NotNull(f.World.Find("Canvas/over_layer"));
        Assert.Equal(1, MainMenu.game_relive_count);
    }

    /// <summary>
    /// Expects a running fight, with game_over_state at 0. The hero can die while WaitForPlayer is
    /// waiting, so the state is tested again before EndTurn.
    /// </summary>
    private static void loseByEndingTurns(Fight f)
    {
        for (int turn = 0; turn < 30 && Battle.game_over_state == 0; turn++)
        {
            f.WaitForPlayer(20);
            if (Battle.game_over_state == 0) f.EndTurn();
        }
        Assert.Equal(11, Battle.game_over_state);
        Assert.Equal(0, MainMenu.player_hp);
    }
}
