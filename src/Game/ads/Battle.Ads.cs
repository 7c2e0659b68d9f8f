using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game;

// The battle's advert flow: a rewarded video revives the fallen hero once its notice is closed, and
// half of the won fights ask for an interstitial. The battle is the listener of its own requests.
public sealed partial class Battle : IAdvertLoadListener, IAdvertShowListener
{
    public static string ads_game_id => Ads.game_id;

    /// <summary>The service has reported the interstitial (1) and the rewarded placement (2) loaded; never cleared while this battle lives.</summary>
    public bool ads1_isload, ads2_isload;

    private void initAds()
    {
        World.Adverts.Initialize(ads_game_id, false);
        ads1_isload = false;
        ads2_isload = false;
    }

    /// <summary>Asks for a rewarded video for purpose <paramref name="index"/> (0: the revive); the first ask only loads it.</summary>
    public void ShowRewardVideo(int index)
    {
        video_index = index;
        if (ads2_isload)
        {
            World.Adverts.Show(Ads.REWARDED, this);
            return;
        }
        World.Adverts.Load(Ads.REWARDED, this);
        // Over the defeat cover the tip sits small between its heading and the revive offer.
        if (game_is_lose)
        {
            ui_ts.Position = BattleEndScene.ReliveTipPlace;
            ui_ts.Scale = new Vector3(BattleEndScene.ReliveTipScale, BattleEndScene.ReliveTipScale, 1);
        }
        makeTS(Ads.NOT_READY);
    }

    /// <summary>The interstitial request of the win flow: shown once loaded, else loaded; no notice either way.</summary>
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

    /// <summary>The video was watched to the end: the notice says what its close brings.</summary>
    public void videoSuccess()
    {
        int hp = MainMenu.game_data.Count > 3 ? MainMenu.game_data[3] : 30;
        AdsScreens.open(ui_ts_video, "感谢观看！领取后立即复活，生命值为" + hp + "点");
    }

    /// <summary>Closes the video-reward notice and revives the hero; a battle left with the notice open has revived no one.</summary>
    public void btnVideoTS_close()
    {
        if (!ui_ts_video.ActiveSelf) return;
        ui_ts_video.SetActive(false);
        if (video_index != 0) return;
        World.Time.TimeScale = 1;
        gameRelive();
    }

    // ---- messages a platform-side video module may send; nothing in the game sends them ----

    public void seeVideoSuccess_game(string t_str)
    {
        int a = Ads.parseCode(t_str);
        if (MainMenu.is_music == 1) World.Audio.PlayMusic(as_bg[game_big_gk]);
        if (a == 100)
        {
            World.Time.TimeScale = 1;
            gameRelive();
        }
    }

    public void seeVideoWarn_game(string t_str)
    {
        World.Time.TimeScale = 1;
        if (MainMenu.is_music == 1) World.Audio.PlayMusic(as_bg[game_big_gk]);
    }
}
