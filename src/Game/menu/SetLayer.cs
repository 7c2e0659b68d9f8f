using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>The settings overlay: the music and sound switches, written to the profile at once.</summary>
public sealed class SetLayer : Behaviour
{
    public Node[] btn_set = new Node[2];

    /// <summary>The music of the screen that opened the overlay; the music switch stops and starts it.</summary>
    public string as_bg = "";

    public override void Awake()
    {
        for (int i = 0; i < 2; i++) btn_set[i] = Node.Get("panel/btn_set" + i);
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
    }

    /// <summary>0 switches the music, 1 the sound effects.</summary>
    public void btnSet(int index)
    {
        if (index == 0)
        {
            if (MainMenu.is_music == 1)
            {
                MainMenu.is_music = 0;
                Prefs.SetInt("is_music", 0);
                World.Audio.StopMusic();
            }
            else
            {
                MainMenu.is_music = 1;
                Prefs.SetInt("is_music", 1);
                if (as_bg != "") World.Audio.PlayMusic(as_bg);
            }
        }
        else if (index == 1)
        {
            MainMenu.is_sound = MainMenu.is_sound == 1 ? 0 : 1;
            Prefs.SetInt("is_sound", MainMenu.is_sound);
        }
        else return;
        refrushUI();
    }

    public void btnClose()
    {
        MainMenu.top_ui_is_open = false;
        World.Destroy(Node);
    }

    // Gone with its screen, it must not leave the next screen's top buttons blocked.
    public override void OnDestroy() => MainMenu.top_ui_is_open = false;
}
