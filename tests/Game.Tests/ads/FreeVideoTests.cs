/*
 * Plays the free-video offer from the button press to the grant. Open builds a game world with a
 * fake advert service and opens the ingot panel; the test then presses buttons and tells the fake
 * when a load or a video ends. The ingots are granted when the notice that follows a watched video
 * is closed, not when the video ends. Disposing the world and calling Open again with the same
 * store stands for a restart, so what survives is what was saved.
 */
using CardRealm.Engine;
using static CardRealm.Game.Tests.menu.MenuWorld;

namespace CardRealm.Game.Tests.ads;

/// <summary>The ingot panel's free video: asked for, loaded, watched, and granted on closing its notice.</summary>
public class FreeVideoTests
{
    private const string Panel = "Canvas/ui_buy_money/panel";
    private const string Notice = "Canvas/ui_ts_video";

    private static (World World, MainMenu Menu) Open(MemoryPreferenceStore store, FakeAdverts ads, DateTime? today = null)
    {
        var world = GameWorld.Create(store, today);
        // Set before the menu scene loads, so that the game's initialisation of adverts reaches
        // the fake.
        world.Adverts = ads;
        world.LoadScene("MainMenu");
        world.AdvanceFrames(1);
        var menu = world.Get("Canvas").Require<MainMenu>();
        // The panel is opened only after the menu has its tables.
        world.StepUntil(() => menu.is_ready, 2, "the menu to load its tables");
        world.Click("Canvas/top/money");
        return (world, menu);
    }

    /// <summary>Presses the free-video button with the video loaded, watches it to the end and closes its notice.</summary>
    private static void Watch(World world, FakeAdverts ads)
    {
        // Needs a load already reported: a press without one only asks for a load, and Finish
        // would then throw because no advert is being shown.
        world.Click(Panel + "/btn_buy1");
        ads.Finish(AdvertCompletion.Completed);
        // The notice is looked for one frame after the video's end.
        world.AdvanceFrames(1);
        Assert.True(Shown(world, Notice), "a watched video opens its notice");
        world.Click(Notice + "/panel/btn_close");
        // Reports a load that is pending by now, so the next Watch starts with a video ready; with
        // none pending, the call does nothing.
        ads.ReportLoaded();
    }

    [Fact]
    public void The_first_press_only_loads_and_says_so_the_second_after_the_load_shows_the_video()
    {
        var ads = new FakeAdverts();
        var (world, _) = Open(new MemoryPreferenceStore(), ads);
        // The fake starts with TestMode true, so false here shows that the game itself called
        // Initialize.
        Assert.Equal((Ads.DEFAULT_GAME_ID, false), (ads.GameId, ads.TestMode));
        Assert.Matches("^[0-9]{7}$", ads.GameId);

        world.Click(Panel + "/btn_buy1");
        // The exact list also shows that opening the menu and the panel loads nothing in advance.
        Assert.Equal(["load " + Ads.REWARDED], ads.Calls);
        Assert.Equal([Ads.NOT_READY], Notices(world));

        ads.ReportLoaded();
        world.Click(Panel + "/btn_buy1");
        Assert.Equal(["load " + Ads.REWARDED, "show " + Ads.REWARDED], ads.Calls);
        // The notice from the first press is still the single one: a press that shows the video
        // adds none.
        Assert.Single(Notices(world));
    }

    [Fact]
    public void The_first_video_of_a_day_grants_100_and_the_next_grants_exactly_the_amount_the_panel_shows()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("total_money", 40);
        var ads = new FakeAdverts();
        var (world, _) = Open(store, ads);
        world.Click(Panel + "/btn_buy1");
        ads.ReportLoaded();

        Assert.Equal("100", Text(world, Panel + "/img_k1/txt1"));
        Watch(world, ads);
        Assert.False(Shown(world, Notice));
        // The saved 40 plus 100 gives 140, both in the static total and in the store, and the
        // day's count of videos goes to 1.
        Assert.Equal((140, 140, 1), (MainMenu.total_money, store.GetInt("total_money"), store.GetInt("free_get_money_num")));
        Assert.Contains("获得100元宝", Notices(world));
        Assert.Equal(("140", "今日剩余次数: 4"), (Text(world, Panel + "/txt_money"), Text(world, Panel + "/txt_free")));

        // The next amount is drawn ahead, between 30 and 100, and saved. It is read here before
        // watching, because the grant must equal what the panel promised.
        int next = int.Parse(Text(world, Panel + "/img_k1/txt1"));
        Assert.InRange(next, 30, 100);
        Assert.Equal(next, store.GetInt("free_get_money_count"));
        Watch(world, ads);
        Assert.Equal((140 + next, 140 + next), (MainMenu.total_money, store.GetInt("total_money")));
        Assert.Contains("获得" + next + "元宝", Notices(world));
    }

    [Fact]
    public void After_the_fifth_video_of_a_day_the_button_is_gone_and_no_videos_are_left_until_the_next_day()
    {
        var store = new MemoryPreferenceStore();
        var ads = new FakeAdverts();
        var (world, _) = Open(store, ads);
        world.Click(Panel + "/btn_buy1");
        ads.ReportLoaded();
        // Each pass closes its notice, so five videos are counted and the day's allowance of 5 is
        // used up.
        for (int i = 0; i < 5; i++) Watch(world, ads);
        Assert.Equal("今日剩余次数: 0", Text(world, Panel + "/txt_free"));
        Assert.False(Shown(world, Panel + "/btn_buy1"));

        // A restart on the same day with the same store must not refill the allowance.
        world.Dispose();
        (world, _) = Open(store, new FakeAdverts());
        Assert.Equal("今日剩余次数: 0", Text(world, Panel + "/txt_free"));
        Assert.False(Shown(world, Panel + "/btn_buy1"));

        // With the date one day on, the same store gives 5 videos again and the first amount is
        // back at 100.
        world.Dispose();
        (world, _) = Open(store, new FakeAdverts(), new DateTime(2026, 3, 15));
        Assert.Equal(("今日剩余次数: 5", "100"), (Text(world, Panel + "/txt_free"), Text(world, Panel + "/img_k1/txt1")));
        Assert.True(Shown(world, Panel + "/btn_buy1"));
    }

    [Theory]
    [InlineData("load", "Error loading Ad Unit Android_Rewarded: NoFill - test says no")]
    [InlineData("show", "Error showing Ad Unit Android_Rewarded: VideoPlayer - test says no")]
    [InlineData("skip", null)]
    public void A_failed_load_a_failed_show_or_a_skipped_video_grants_nothing_and_only_a_failure_is_logged(string how, string? line)
    {
        var store = new MemoryPreferenceStore();
        var ads = new FakeAdverts();
        var (world, _) = Open(store, ads);
        world.Click(Panel + "/btn_buy1");
        // A null error reports the load as done, so in the "show" and "skip" cases the next press
        // plays the video. After a failed load, that press only asks for another load and repeats
        // the notice.
        ads.ReportLoaded(error: how == "load" ? AdvertLoadError.NoFill : null);
        world.Click(Panel + "/btn_buy1");
        if (how == "show") ads.FailShow();
        else if (how == "skip") ads.Finish(AdvertCompletion.Skipped);
        world.AdvanceFrames(2);

        if (line != null) Assert.Contains(line, world.Log.Lines);
        Assert.False(Shown(world, Notice));
        Assert.Equal((0, 0, 0), (MainMenu.total_money, store.GetInt("total_money"), store.GetInt("free_get_money_num")));
        // The first two calls are load and load, or load and show. Nothing may follow them: a
        // failed or skipped video does not start a new load by itself.
        Assert.DoesNotContain(ads.Calls.Skip(2), c => c.StartsWith("load"));
        Assert.Equal(how == "load" ? [Ads.NOT_READY, Ads.NOT_READY] : [Ads.NOT_READY], Notices(world));
    }

    [Fact]
    public void A_game_closed_with_the_video_notice_open_has_granted_nothing_and_says_nothing_on_the_next_start()
    {
        var store = new MemoryPreferenceStore();
        var ads = new FakeAdverts();
        var (world, _) = Open(store, ads);
        world.Click(Panel + "/btn_buy1");
        ads.ReportLoaded();
        world.Click(Panel + "/btn_buy1");
        ads.Finish(AdvertCompletion.Completed);
        // The video has ended and the notice is open, but it has not been closed, so the grant is
        // still outstanding when the world is disposed.
        world.AdvanceFrames(1);
        Assert.True(Shown(world, Notice));
        Assert.Contains("100", Text(world, Notice + "/panel/txt_info"));

        world.Dispose();
        (world, _) = Open(store, new FakeAdverts());
        Assert.False(Shown(world, Notice));
        Assert.Empty(Notices(world));
        // The default of 100 covers a store in which no next amount has been saved.
        Assert.Equal((0, 0, 100), (MainMenu.total_money, store.GetInt("free_get_money_num"), store.GetInt("free_get_money_count", 100)));
        Assert.Equal("今日剩余次数: 5", Text(world, Panel + "/txt_free"));
    }

    /// <summary>
    /// Codes 1 and 0 have a notice of their own; another code, such as 7, is logged and resumes the
    /// music without one.
    /// </summary>
    [Theory]
    [InlineData("1", "观看视频失败！请检查网络！")]
    [InlineData("0", "请观看完整视频！")]
    [InlineData("7", null)]
    public void A_video_module_warning_logs_its_code_resumes_the_music_and_names_the_failure(string code, string? notice)
    {
        var (world, menu) = Open(new MemoryPreferenceStore(), new FakeAdverts());
        // Stopped first, so that finding the menu's music current below shows that the warning
        // restarted it.
        world.Audio.StopMusic();
        menu.seeVideoWarn(code);
        Assert.Contains("seeVideoWarn = " + code, world.Log.Lines);
        Assert.Equal(MainMenu.as_bg, world.Audio.CurrentMusic);
        Assert.Equal(notice == null ? [] : [notice], Notices(world));
    }
}
