/*
 * Plays fights to defeat and checks what a rewarded video does to the hero's health, the game-over
 * state and the stored revive count. Lose brings a fight to its defeat cover and hands back the
 * revive button, which the tests click as a player would. FakeAdverts records each request in
 * Calls, and a test decides the outcome through ReportLoaded, Finish or FailShow. A load has to be
 * reported before a second click can show the video. Two further tests cover resuming a closed
 * game and the interstitial requests made on win panels.
 */
using CardRealm.Engine;
using CardRealm.Game.Tests.battle;

namespace CardRealm.Game.Tests.ads;

// The test fixture, not the game's own fight object of the same name.
using Fight = CardRealm.Game.Tests.battle.Fight;

/// <summary>The revive of the defeat cover through a rewarded video, and the interstitial after a win.</summary>
public class ReviveVideoTests
{
    /// <summary>
    /// Health is set to zero directly, so no enemy has to land a blow. The fight must notice this
    /// itself within two seconds and raise the cover. WaitForPlayer comes first so that the fight
    /// is fully set up.
    /// </summary>
    private static Node Lose(Fight f)
    {
        f.WaitForPlayer();
        MainMenu.player_hp = 0;
        f.World.StepUntil(() => f.B.ui_lose.ActiveSelf, 2, "the defeat cover");
        return f.B.ui_lose.Get("ui_lose_relive/btn_relive");
    }

    [Fact]
    public void A_skipped_video_leaves_the_offer_open_and_a_watched_one_revives_at_30_when_its_notice_closes()
    {
        var ads = new FakeAdverts();
        var f = Fight.Against([2], adverts: ads);
        Assert.Equal((Ads.DEFAULT_GAME_ID, false), (ads.GameId, ads.TestMode));
        var relive = Lose(f);
        // No video is loaded yet, so the first click only asks for a load and shows the not-ready
        // text. That is why the same button is clicked again after ReportLoaded.
        f.World.Click(relive.WorldPosition);
        Assert.Equal(["load " + Ads.REWARDED], ads.Calls);
        Assert.Equal(Ads.NOT_READY, f.B.ui_ts.Get("txt").Require<Label>().Text);

        ads.ReportLoaded();
        f.World.Click(relive.WorldPosition);
        ads.Finish(AdvertCompletion.Skipped);
        f.Step(1);
        Assert.True(relive.ActiveInHierarchy, "a skipped video closes the revive offer");
        Assert.False(f.B.ui_ts_video.ActiveSelf);
        // The offer still stands: health 0, state 11 and a stored revive count of 1. After the
        // revive below, the state and the count both read 0.
        Assert.Equal((0, 11, 1), (MainMenu.player_hp, Battle.game_over_state, f.Store.GetInt("game_relive_count")));
        Assert.Equal(["load " + Ads.REWARDED, "show " + Ads.REWARDED], ads.Calls);

        f.World.Click(relive.WorldPosition);
        ads.Finish(AdvertCompletion.Completed);
        f.World.AdvanceFrames(1);
        Assert.True(f.B.ui_ts_video.ActiveInHierarchy);
        // Watching to the end opens the notice but changes neither health nor state. The revive
        // happens when the notice is closed.
        Assert.Equal((0, 11), (MainMenu.player_hp, Battle.game_over_state));
        // The finished show is followed by a new load request, so the last recorded call is a load
        // again.
        Assert.Equal("load " + Ads.REWARDED, ads.Calls[^1]);

        f.World.Click(f.B.ui_ts_video.Get("panel/btn_close").WorldPosition);
        Assert.Equal((30, 0, 0, 0), (MainMenu.player_hp, Battle.game_over_state, f.Store.GetInt("save_game_state"), f.Store.GetInt("game_relive_count")));
        Assert.False(f.B.ui_lose.ActiveSelf || f.B.ui_ts_video.ActiveSelf);
        Assert.Equal(1f, f.World.Time.TimeScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_load_or_show_only_writes_its_log_line_and_revives_no_one(bool loadFails)
    {
        var ads = new FakeAdverts();
        var f = Fight.Against([2], adverts: ads);
        var relive = Lose(f);
        f.World.Click(relive.WorldPosition);
        // A null error reports a successful load. FailShow is called only in that case, because a
        // failed load leaves no video whose showing could fail.
        ads.ReportLoaded(error: loadFails ? AdvertLoadError.Timeout : null);
        f.World.Click(relive.WorldPosition);
        if (!loadFails) ads.FailShow();
        f.Step(1);

        Assert.Contains(loadFails ? "Error loading Ad Unit Android_Rewarded: Timeout - test says no" : "Error showing Ad Unit Android_Rewarded: VideoPlayer - test says no", f.World.Log.Lines);
        Assert.True(relive.ActiveInHierarchy);
        Assert.False(f.B.ui_ts_video.ActiveSelf);
        Assert.Equal((0, 11, 1), (MainMenu.player_hp, Battle.game_over_state, f.Store.GetInt("game_relive_count")));
    }

    [Theory]
    [InlineData("100", 30)]
    [InlineData("1", 0)]
    public void A_video_module_success_revives_only_for_code_100(string code, int hp)
    {
        var f = Fight.Against([2]);
        Lose(f);
        f.World.Time.TimeScale = 0;
        f.World.Audio.StopMusic();
        f.B.seeVideoSuccess_game(code);
        Assert.Equal(hp, MainMenu.player_hp);
        // Both sides are booleans, so one line covers both rows: code 100 must set the time scale
        // back to 1, and code 1 must leave it at something else.
        Assert.Equal(hp > 0, f.World.Time.TimeScale == 1);
        // The music stopped above plays again for both codes, not only after a revive.
        Assert.Equal(Battle.as_bg[0], f.World.Audio.CurrentMusic);
    }

    [Fact]
    public void A_game_closed_with_the_video_notice_open_comes_back_to_the_same_revive_offer()
    {
        var ads = new FakeAdverts();
        var f = Fight.OnMap(seed: 4, adverts: ads);
        ResumeTests.Enter(f, 1);
        var relive = Lose(f);
        f.World.Click(relive.WorldPosition);
        ads.ReportLoaded();
        f.World.Click(relive.WorldPosition);
        ads.Finish(AdvertCompletion.Completed);
        f.World.AdvanceFrames(1);
        Assert.True(f.B.ui_ts_video.ActiveInHierarchy);

        // The notice was not closed, so the hero was not revived. The reopened game must come back
        // from the stored state 11 and count 1, which give the offer without the notice.
        var g = ResumeTests.Reopen(f);
        ResumeTests.Enter(g, 1);
        g.World.StepUntil(() => g.B.ui_lose.ActiveSelf, 2, "the defeat cover again");
        Assert.True(g.B.ui_lose.Get("ui_lose_relive").ActiveSelf);
        Assert.False(g.B.ui_ts_video.ActiveSelf);
        Assert.Equal((11, 1), (g.Store.GetInt("save_game_state"), g.Store.GetInt("game_relive_count")));
    }

    [Fact]
    public void About_half_of_400_win_panels_ask_for_an_interstitial_which_a_new_battle_only_loads()
    {
        var ads = new FakeAdverts();
        var f = Fight.Against([2], adverts: ads, seed: 21);
        f.WaitForPlayer();
        // State 10 marks the fight as won, in the battle and in the save, so each scene load below
        // goes to the reward panel without a fight being played.
        Battle.game_over_state = 10;
        MainMenu.save_game_state = 10;
        int panels = 0;
        for (int i = 0; i < 400; i++)
        {
            f.World.LoadScene("Battle");
            f.World.AdvanceFrames(1);
            f.World.StepUntil(() => f.B.ui_win.ActiveSelf, 3, "the reward panel of a won fight");
            panels++;
        }
        Assert.Equal(400, panels);
        Assert.All(ads.Calls, c => Assert.Equal("load " + Ads.INTERSTITIAL, c));
        // An even chance gives about 200 requests in 400 panels, with a standard deviation of 10.
        // The range allows 40 either way, and the seed fixes the fight's setup.
        Assert.InRange(ads.Calls.Count, 160, 240);
    }
}
