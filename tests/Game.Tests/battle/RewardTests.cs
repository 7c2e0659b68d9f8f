/*
 * Checks the panel that follows a won fight, from the pictures requested ahead to the way back to
 * the map. Win ends a fight by destroying the enemies and returns the panel once it shows; by then
 * Battle.game_result_gold and Battle.game_result_card hold the reward. Slot img_jl0 is the gold
 * and img_jl1 the card, and the continue button appears when both are settled. Tests that change
 * the reward table or the stolen gold do so before Win, because the reward is made from them.
 */
using CardRealm.Engine;

namespace CardRealm.Game.Tests.battle;

/// <summary>The reward panel of a won fight: the gold kept across a restart, the card candidates, the choice and giving it up.</summary>
public class RewardTests
{
    /// <summary>Clears the field and waits for the reward panel.</summary>
    private static Node Win(Fight f)
    {
        f.WaitForPlayer();
        foreach (var e in f.Enemies) f.World.Destroy(e.Node);
        f.World.StepUntil(() => f.B.ui_win.ActiveSelf, 3, "the reward panel");
        return f.B.ui_win;
    }

    [Fact]
    public void The_panels_pictures_are_asked_for_ahead_the_moment_the_fight_is_won_before_the_panel_shows()
    {
        var f = Fight.Against([2]);
        f.WaitForPlayer();
        // Empties the queue of requests made before the win, so that what is collected below comes
        // from the win.
        while (f.World.Pictures.TryTakeAhead(out _)) { }
        foreach (var e in f.Enemies) f.World.Destroy(e.Node);
        f.World.StepUntil(() => Battle.game_over_state == FightOutcome.Won, 1, "the win");
        Assert.False(f.B.ui_win.ActiveSelf);
        var asked = new List<string>();
        while (f.World.Pictures.TryTakeAhead(out var name)) asked.Add(name);
        // Gathers the sprite names of the panel and its descendants; images without a name have
        // nothing to request.
        var shown = new[] { f.B.ui_win }.Concat(f.B.ui_win.Descendants())
            .SelectMany(n => n.Components.OfType<Image>()).Select(i => i.Sprite).Where(s => s.Length > 0).Distinct();
        // Order and repeats do not count: the pictures asked for and those shown must be the same
        // set, none missing and none extra.
        Assert.Equal(shown.Order(), asked.Distinct().Order());
        Assert.Contains(BattlePictures.WinPanel, asked);
    }

    private static int[] Offered(Fight f) =>
        f.B.Node.Get("ui_win_card").Children.Where(n => n.Tag == "card" && !n.IsDestroyPending).Select(n => n.Require<Card>().card_index).ToArray();

    [Fact]
    public void A_restart_on_the_reward_panel_before_the_gold_is_taken_offers_the_same_gold_stolen_gold_included()
    {
        var f = Fight.OnMap(seed: 4);
        ResumeTests.Enter(f, 1);
        f.WaitForPlayer();
        Battle.get_steal_gold = 40;
        Win(f);
        int gold = Battle.game_result_gold;
        // Taking off the 40 stolen leaves the rolled part, which must lie between the two table
        // values, ends included.
        Assert.InRange(gold - 40, Battle.reward_data[0][0], Battle.reward_data[1][0]);
        Assert.Equal(gold, f.Store.GetInt("save_game_result_gold"));

        var g = ResumeTests.Reopen(f);
        // Read after Reopen has loaded the saved total, so the gain is measured in the new world.
        int before = MainMenu.total_gold;
        ResumeTests.Enter(g, 1);
        g.World.StepUntil(() => g.B.ui_win.ActiveSelf, 2, "the reward panel again");
        Assert.Equal(gold, Battle.game_result_gold);
        Assert.Equal(gold + "金币", g.B.ui_win.Get("img_jl0/txt_info").Require<Label>().Text);

        g.World.Click(g.B.ui_win.Get("img_jl0/btn_get").WorldPosition);
        Assert.Equal(before + gold, g.Store.GetInt("total_gold"));
        // The outcome stays until the player continues: a restart now comes back to this panel, gold taken.
        Assert.Equal((10, gold), (g.Store.GetInt("save_game_state"), g.Store.GetInt("save_game_result_gold")));
        // The button is gone: the gold is taken once.
        g.B.btnWin_get(0);
        Assert.Equal(before + gold, MainMenu.total_gold);
    }

    [Fact]
    public void The_candidates_are_the_range_without_the_five_barred_cards_and_a_skip_keeps_the_same_three()
    {
        var f = Fight.Against([2]);
        Battle.reward_data[4][0] = 1;
        // Rows 4 and 5 bound the card range counting from 1: 1 to 32 gives ids 0 to 31, and
        // without the five barred ids 27 are left.
        Battle.reward_data[5][0] = 32;
        var win = Win(f);
        int[] barred = [20, 22, 23, 28, 29];
        Assert.Equal(Enumerable.Range(0, 32).Except(barred), Battle.game_result_card.Order());
        Assert.Contains(30, Battle.game_result_card);

        f.World.Click(win.Get("img_jl1/btn_get").WorldPosition);
        var first = Offered(f);
        // The offer is the head of the candidate list, so the list's order matters here, while the
        // check above sorts it away.
        Assert.Equal(Battle.game_result_card.Take(3), first);
        Assert.Equal(10, f.Store.GetInt("save_game_state"));
        f.World.Click(f.B.Node.Get("ui_win_card/btn_skip").WorldPosition);
        Assert.False(f.B.Node.Get("ui_win_card").ActiveSelf);
        Assert.True(win.Get("img_jl1/btn_get").ActiveSelf);

        f.World.Click(win.Get("img_jl1/btn_get").WorldPosition);
        f.World.AdvanceFrames(1);
        Assert.Equal(first, Offered(f));
    }

    /// <summary>
    /// The heal is 2 but stops at the maximum: 5 missing leaves 3, and 1 missing leaves 0 instead
    /// of going 1 over.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(1, 0)]
    public void Giving_the_card_up_heals_two_never_above_the_maximum_and_continue_waits_for_both_slots(int missing, int stillMissing)
    {
        var f = Fight.Against([2]);
        var win = Win(f);
        int deck = MainMenu.total_card_List.Count;
        MainMenu.player_hp = MainMenu.player_max_hp - missing;
        f.World.Click(win.Get("img_jl1/btn_give_up").WorldPosition);
        Assert.Equal(MainMenu.player_max_hp - stillMissing, f.Store.GetInt("player_hp"));
        Assert.False(win.Get("img_jl1/btn_get").ActiveSelf || win.Get("img_jl1/btn_give_up").ActiveSelf);
        Assert.False(win.Get("btn_continue").ActiveSelf);
        Assert.Equal(10, f.Store.GetInt("save_game_state"));

        f.World.Click(win.Get("img_jl0/btn_get").WorldPosition);
        Assert.True(win.Get("btn_continue").ActiveSelf);
        f.World.Click(win.Get("btn_continue").WorldPosition);
        f.World.AdvanceFrames(1);
        Assert.Equal("Map", f.World.SceneName);
        Assert.Equal(deck, MainMenu.total_card_List.Count);
    }

    [Fact]
    public void A_won_boss_fight_goes_on_into_the_next_chapter()
    {
        var f = Fight.OnMap(level: 14);
        MainMenu.game_gk_type = 2;
        // The fight is loaded directly, with no node pressed on the map, so the boss type has to
        // be set first.
        f.World.LoadScene("Battle");
        f.World.AdvanceFrames(1);
        f.WaitLoaded();
        Win(f);
        f.TakeRewardsAndContinue();
        f.World.AdvanceFrames(2);
        Assert.Equal("Map", f.World.SceneName);
        // Level 14 moves on to 15, and the hero enters the next chapter with full health.
        Assert.Equal((15, MainMenu.player_max_hp), (f.Store.GetInt("game_level_index"), f.Store.GetInt("player_hp")));
    }
}
