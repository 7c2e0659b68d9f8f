using CardRealm.Engine;

namespace CardRealm.Game;

// The main menu's advert flow: a rewarded video grants the day's free ingots, handed out when its
// notice is closed. The menu is the listener of its own requests.
public sealed partial class MainMenu : IAdvertLoadListener, IAdvertShowListener
{
    public static string ads_game_id => Ads.game_id;

    /// <summary>The service has reported the interstitial (1) and the rewarded placement (2) loaded; never cleared while this menu lives.</summary>
    public bool ads1_isload, ads2_isload;

    public Node ui_ts_video = null!;

    private void initAds()
    {
        World.Adverts.Initialize(ads_game_id, false);
        ads1_isload = false;
        ads2_isload = false;
    }

    /// <summary>Asks for a rewarded video for purpose <paramref name="index"/> (0: free ingots); the first ask only loads it.</summary>
    public void ShowRewardVideo(int index)
    {
        video_index = index;
        if (ads2_isload) World.Adverts.Show(Ads.REWARDED, this);
        else
        {
            World.Adverts.Load(Ads.REWARDED, this);
            addTS(main_canvas, Ads.NOT_READY);
        }
    }

    /// <summary>The interstitial request: shown once loaded, else loaded; no notice either way.</summary>
    public void showInser()
    {
        if (ads1_isload) World.Adverts.Show(Ads.INTERSTITIAL, this);
        else World.Adverts.Load(Ads.INTERSTITIAL, this);
    }

    public void OnLoaded(string placement)
    {
        if (placement == Ads.INTERSTITIAL) ads1_isload = true;
        else if (placement == Ads.REWARDED) ads2_isload = true;
    }

    public void OnFailedToLoad(string placement, AdvertLoadError error, string message) => Ads.logLoadError(placement, error, message);
    public void OnShowFailed(string placement, AdvertShowError error, string message) => Ads.logShowError(placement, error, message);
    public void OnShowStarted(string placement) { }
    public void OnShowClicked(string placement) { }

    public void OnShowCompleted(string placement, AdvertCompletion state)
    {
        if (placement != Ads.REWARDED || state != AdvertCompletion.Completed) return;
        Ads.logRewarded();
        videoSuccess();
        World.Adverts.Load(Ads.REWARDED, this);
    }

    /// <summary>The video was watched to the end: the notice says what its close hands out.</summary>
    public void videoSuccess() =>
        AdsScreens.open(ui_ts_video, "感谢观看！领取后获得 " + free_get_money_count + " 元宝");

    /// <summary>
    /// Closes the video-reward notice and hands the reward out, every write in this frame; a menu left
    /// with the notice open has granted nothing.
    /// </summary>
    public void btnVideoTS_close()
    {
        if (!ui_ts_video.ActiveSelf) return;
        ui_ts_video.SetActive(false);
        if (video_index != 0) return;
        int amount = free_get_money_count;
        total_money += amount;
        Prefs.SetInt(PrefKey.total_money, total_money);
        addTS(main_canvas, "获得" + amount + "元宝");
        free_get_money_num += 1;
        Prefs.SetInt(PrefKey.free_get_money_num, free_get_money_num);
        free_get_money_count = Prefs.Range(30, 101);
        Prefs.SetInt(PrefKey.free_get_money_count, free_get_money_count);
        refrushUI_buy();
    }

    // ---- messages a platform-side video module may send; nothing in the game sends them ----

    public void seeVideoSuccess(string t_str)
    {
        _ = Ads.parseCode(t_str);
        if (is_music == 1) World.Audio.PlayMusic(as_bg);
    }

    public void seeVideoWarn(string t_str)
    {
        int a = Ads.parseCode(t_str);
        Prefs.Log("seeVideoWarn = " + a);
        if (is_music == 1) World.Audio.PlayMusic(as_bg);
        if (a == 1) addTS(main_canvas, "观看视频失败！请检查网络！");
        else if (a == 0) addTS(main_canvas, "请观看完整视频！");
    }
}
