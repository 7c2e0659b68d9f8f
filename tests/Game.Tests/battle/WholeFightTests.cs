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

        int enemyTurns = 0;
        for (int turn = 0; turn < 30 && Battle.game_over_state == 0; turn++)
        {
            f.PlayTurn();
            if (Battle.game_over_state != 0) break;
            f.World.StepUntil(() => f.B.enemy_round || Battle.game_over_state != 0, 3, "the enemies' turn");
            if (f.B.enemy_round) enemyTurns++;
        }
        Assert.Equal(10, Battle.game_over_state);
        Assert.Equal(10, f.Store.GetInt("save_game_state"));
        Assert.True(enemyTurns >= 2, $"the fight lasted {enemyTurns} enemy turns");

        f.World.StepUntil(() => f.B.ui_win.ActiveSelf, 3, "the win panel");
        int hp = MainMenu.player_hp, gold = MainMenu.total_gold;
        f.World.Click(f.B.ui_win.Get("panel/btn_ok").WorldPosition);
        f.World.AdvanceFrames(2);

        Assert.Equal("Map", f.World.SceneName);
        Assert.Equal(2, MainMenu.gk_open[1, 0]);
        Assert.Equal(2, f.Store.GetInt("gk_open1_0"));
        Assert.Equal(1, f.Store.GetInt("game_level_index"));
        Assert.Equal((hp, gold), (f.Store.GetInt("player_hp"), f.Store.GetInt("total_gold")));
        Assert.Equal(MainMenu.START_DECK[hero], Enumerable.Range(0, f.Store.GetInt("total_card_num")).Select(i => f.Store.GetInt("total_card_id" + i)));
        Assert.Equal((0, 0), (f.Store.GetInt("save_enemy_count"), f.Store.GetInt("save_game_state")));
    }

    [Fact]
    public void A_hero_who_only_ends_turns_dies_and_the_defeat_panel_opens_the_run_summary()
    {
        var f = Fight.Against([7], [5], hp: 12);
        for (int turn = 0; turn < 20 && Battle.game_over_state == 0; turn++)
        {
            f.WaitForPlayer(20);
            if (Battle.game_over_state == 0) f.EndTurn();
        }
        Assert.Equal(11, Battle.game_over_state);
        Assert.Equal(0, MainMenu.player_hp);
        Assert.Equal(11, f.Store.GetInt("save_game_state"));
        f.World.StepUntil(() => f.B.ui_lose.ActiveSelf, 3, "the defeat panel");
        f.World.StepUntil(() => f.Hero.efx_sp.Current == "role1_dead_end", 3, "the hero's death pose");

        f.World.Click(f.B.ui_lose.Get("panel/btn_ok").WorldPosition);
        f.World.StepUntil(() => f.World.Find("Canvas/over_layer") != null, 3, "the run summary");
    }
}
