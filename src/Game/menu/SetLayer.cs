using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>
/// The settings overlay: the music and sound switches, written to the profile at once; 退出游戏,
/// which closes the game as its window's close does; and on the map 放弃本次旅程, which asks first
/// and then ends the run as a death would.
/// </summary>
public sealed partial class SetLayer : Behaviour
{
    public Node[] btn_set = new Node[3];

    /// <summary>The music of the screen that opened the overlay; the music switch stops and starts it.</summary>
    public string as_bg = "";

    public override void Awake()
    {
        for (int i = 0; i < 3; i++) btn_set[i] = Node.Get("panel/btn_set" + i);
        // What is playing now, until the opener names its music.
        as_bg = World.Audio.CurrentMusic ?? "";
        MainMenu.top_ui_is_open = true;
        refrushUI();
        OverlayTemplates.PopIn(Node.Get("panel"));
    }

    public void refrushUI()
    {
        btn_set[0].Get("img").Require<Image>().Sprite = MainMenu.is_music == 1 ? "set/ui_sound_on" : "set/ui_sound_off";
        btn_set[1].Get("img").Require<Image>().Sprite = MainMenu.is_sound == 1 ? "set/ui_sound_on" : "set/ui_sound_off";
        btn_set[2].Get("img").Require<Image>().Sprite = MainMenu.fast_mode == 1 ? "set/ui_sound_on" : "set/ui_sound_off";
        showVolumes();
    }

    /// <summary>0 switches the music, 1 the sound effects, 2 fast mode (at once where the map or a fight is playing).</summary>
    public void btnSet(int index)
    {
        if (index == 0)
        {
            if (MainMenu.is_music == 1)
            {
                MainMenu.is_music = 0;
                Prefs.SetInt(PrefKey.is_music, 0);
                World.Audio.StopMusic();
            }
            else
            {
                MainMenu.is_music = 1;
                Prefs.SetInt(PrefKey.is_music, 1);
                if (as_bg != "") World.Audio.PlayMusic(as_bg);
            }
        }
        else if (index == 1)
        {
            MainMenu.is_sound = MainMenu.is_sound == 1 ? 0 : 1;
            Prefs.SetInt(PrefKey.is_sound, MainMenu.is_sound);
        }
        else if (index == 2)
        {
            MainMenu.fast_mode = 1 - MainMenu.fast_mode;
            Prefs.SetInt(PrefKey.fast_mode, MainMenu.fast_mode);
            if (World.SceneName is "Map" or "Battle") World.Time.Speed = MainMenu.playSpeed();
        }
        else return;
        refrushUI();
    }

    /// <summary>Called by the map, the one screen a run can be given up from.</summary>
    public void showGiveUp()
    {
        var panel = Node.Get("panel");
        panel.Get("btn_give_up").SetActive(true);
        var quit = panel.Get("btn_quit");
        quit.Position = quit.Position with { X = 120 };
    }

    public void btnGiveUp()
    {
        if (Node.Parent is not { } canvas) return;
        // The question stands alone: the settings panel waits hidden under it until it is answered.
        var panel = Node.Get("panel");
        panel.SetActive(false);
        ConfirmLayer.ask(canvas, "放弃旅程", "放弃本次旅程？", () =>
        {
            btnClose();
            Map.share()?.giveUpRun();
        }, "旅程就此结束，已前进的层数和消灭的敌人照常计入段位", () => panel.SetActive(true));
    }

    /// <summary>Everything is saved by the end of each frame, so the game can close at any moment.</summary>
    public void btnQuit() => World.Quit();

    public void btnClose()
    {
        MainMenu.top_ui_is_open = false;
        World.Destroy(Node);
    }

    // Gone with its screen, it must not leave the next screen's top buttons blocked.
    public override void OnDestroy() => MainMenu.top_ui_is_open = false;
}
