/*
 * Checks that rewards collected before a restart stay collected and that open ones can still be
 * settled. The main test wins a fight, makes the presses named in its case, reopens the game from
 * the same store and compares the panel with what those presses should have left. It then settles
 * the rest and compares gold, deck size and health with the values from before the fight. The
 * second test plants a saved outcome that has no fight to belong to.
 */
using CardRealm.Engine;

namespace CardRealm.Game.Tests.battle;

/// <summary>A game closed on a half-collected reward panel: after a restart the same panel, and nothing given twice or lost.</summary>
public class RewardResumeTests
{
    private static Node[] Offered(Fight f) =>
        f.B.Node.Get("ui_win_card").Children.Where(n => n.Tag == "card" && !n.IsDestroyPending).ToArray();

    /// <summary>
    /// A button's own flag can be true under a hidden slot, so the slot is checked through its
    /// whole chain of parents.
    /// </summary>
    private static bool Shown(Node slot, string button) => slot.ActiveInHierarchy && slot.Get(button).ActiveSelf;

    /// <summary>Presses on the panel as the player does: "gold" 领取, "choice" 选择, "card" the first card offered, "give_up" 放弃.</summary>
    private static void Press(Fight f, string what)
    {
        var win = f.B.ui_win;
        // A word outside these four presses nothing but still passes a frame. "card" needs
        // "choice" before it, as index 0 throws while no card is offered.
        switch (what)
        {
            case "gold": f.World.Click(win.Get("img_jl0/btn_get").WorldPosition); break;
            case "choice": f.World.Click(win.Get("img_jl1/btn_get").WorldPosition); break;
            case "card": f.World.Click(Offered(f)[0].WorldPosition); break;
            case "give_up": f.World.Click(win.Get("img_jl1/btn_give_up").WorldPosition); break;
        }
        f.World.AdvanceFrames(1);
    }

    [Theory]
    [InlineData("gold")]
    [InlineData("choice")]
    [InlineData("gold", "choice", "card")]
    [InlineData("choice", "card")]
    [InlineData("give_up")]
    [InlineData("gold", "give_up")]
    public void A_restart_on_a_half_collected_panel_shows_it_again_as_it_was_and_gives_nothing_twice(params string[] before)
    {
        var f = Fight.OnMap(hero: 2, seed: 4);
        // Ten health lost leaves room for the 2 that giving the card up heals.
        MainMenu.addPlayerHp(-10);
        var (gold0, deck0, hp0) = (MainMenu.total_gold, MainMenu.total_card_num, MainMenu.player_hp);
        ResumeTests.Enter(f, 1);
        f.WaitForPlayer();
        foreach (var e in f.Enemies) f.World.Destroy(e.Node);
        f.World.StepUntil(() => f.B.ui_win.ActiveSelf, 3, "the reward panel");
        int gold = Battle.game_result_gold;
        // The choice offers the first three candidates, so these are the ids it must show again.
        var three = Battle.game_result_card.Take(3).ToArray();
        foreach (var what in before) Press(f, what);
        // For gold then give_up, picked is false while cardSettled and goldTaken are true, so the
        // continue button is expected as soon as the panel is back.
        bool picked = before.Contains("card"), cardSettled = picked || before.Contains("give_up"), goldTaken = before.Contains("gold");

        var g = ResumeTests.Reopen(f);
        Assert.Equal(hp0 + (before.Contains("give_up") ? 2 : 0), MainMenu.player_hp);
        ResumeTests.Enter(g, 1);
        g.World.StepUntil(() => g.B.ui_win.ActiveSelf, 2, "the same reward panel, not the fight again");
        var win = g.B.ui_win;
        Assert.Equal(gold + "金币", win.Get("img_jl0/txt_info").Require<Label>().Text);
        Assert.Equal(!goldTaken, Shown(win.Get("img_jl0"), "btn_get"));
        Assert.Equal(goldTaken, win.Get("img_jl0/txt_got").ActiveSelf);
        Assert.Equal(!cardSettled, Shown(win.Get("img_jl1"), "btn_get"));
        Assert.Equal(!cardSettled, Shown(win.Get("img_jl1"), "btn_give_up"));
        Assert.Equal(goldTaken && cardSettled, win.Get("btn_continue").ActiveSelf);
        var shownCards = win.Children.Where(n => n.Tag == "card").Select(n => n.Require<Card>().card_index);
        Assert.Equal(picked ? new[] { three[0] } : Array.Empty<int>(), shownCards);
        if (!cardSettled)
        {
            Press(g, "choice");
            Assert.Equal(three, Offered(g).Select(n => n.Require<Card>().card_index));
            g.World.Click(g.B.Node.Get("ui_win_card/btn_skip").WorldPosition);
        }

        // Every slot pressed again, settled or not, then on: each reward counted exactly once.
        foreach (var index in new[] { 0, 11, 1, 0, 11 }) g.B.btnWin_get(index);
        g.World.AdvanceFrames(1);
        // Index 11 gives the card up and 1 opens the choice. If the slot was still open, 11
        // settles it first, so the 1 after it must do nothing.
        Assert.False(g.B.Node.Get("ui_win_card").ActiveSelf, "a settled card slot opened the choice");
        g.World.Click(win.Get("btn_continue").WorldPosition);
        g.World.AdvanceFrames(2);
        Assert.Equal("Map", g.World.SceneName);
        Assert.Equal(gold0 + gold, g.Store.GetInt("total_gold"));
        Assert.Equal(deck0 + (picked ? 1 : 0), g.Store.GetInt("total_card_num"));
        // Without a picked card the slot ends given up, before the restart or after it, and heals
        // 2 once either way.
        Assert.Equal(hp0 + (picked ? 0 : 2), g.Store.GetInt("player_hp"));
        Assert.Equal((0, 0, 0), (g.Store.GetInt("save_game_state"), g.Store.GetInt("save_enemy_count"), g.Store.GetInt(Battle.SAVE_REWARD_STATE)));
    }

    [Fact]
    public void An_outcome_saved_with_no_pending_fight_is_dropped_at_start_and_the_next_fight_is_played()
    {
        var f = Fight.OnMap(seed: 4);
        // No enemies are saved with these keys, so the outcome belongs to no fight.
        foreach (var (k, v) in new[] { ("save_game_state", 10), ("save_game_result_gold", 37), (Battle.SAVE_REWARD_STATE, 1) }) f.Store.SetInt(k, v);
        // The notice is static: clearing it first shows that this start sets it, and clearing it
        // again below keeps it out of other tests.
        GameSetup.StartupNotice = null;

        var g = ResumeTests.Reopen(f);
        Assert.Equal(MainMenu.FIGHT_DROPPED_NOTICE, GameSetup.StartupNotice);
        GameSetup.StartupNotice = null;
        Assert.Equal((1, 0, 0, 0), (g.Store.GetInt("is_new_game"), g.Store.GetInt("save_game_state"), g.Store.GetInt("save_game_result_gold"), g.Store.GetInt(Battle.SAVE_REWARD_STATE)));
        ResumeTests.Enter(g, 1);
        g.WaitForPlayer();
        Assert.Equal((1, 0), (g.B.game_round, Battle.game_over_state));
        Assert.False(g.B.ui_win.ActiveSelf);
        Assert.NotEmpty(g.Enemies);
    }
}
