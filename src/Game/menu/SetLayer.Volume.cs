using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game.ui;

namespace CardRealm.Game;

// The volume sliders under the two switches: a press or a drag along the bar sets the volume in steps of 5.
public sealed partial class SetLayer
{
    public const float SLIDER_WIDTH = 300;

    /// <summary>The slider of the music (0) or the sound (1), its bar filled to the volume, the percent beside it.</summary>
    public static void makeSlider(Node panel, SetLayer set, int index, float x, float y)
    {
        var slider = panel.Add(new Node("slider" + index) { Position = new Vector3(x, y, 0), Size = new Vector2(SLIDER_WIDTH, 36) });
        void Set(PointerEvent e) => set.setVolume(index, slider.ToLocal(e.Position).X);
        slider.Add(new PointerHandler { Down = Set, Drag = Set });
        var frame = Ui.Image(slider, "frame", MenuPictures.ExpFrame);
        frame.Scale = new Vector3(SLIDER_WIDTH / 440f, 0.8f, 1);
        frame.Require<Image>().RaycastTarget = false;
        var bar = Ui.Image(slider, "bar", MenuPictures.ExpBar);
        bar.Scale = new Vector3(SLIDER_WIDTH / 440f, 0.8f, 1);
        bar.Require<Image>().RaycastTarget = false;
        Ui.Text(slider, "txt", "100%", 20, SLIDER_WIDTH / 2 + 40, 0, 80, 30, OverlayTemplates.Cream);
    }

    /// <summary>Sets a volume from a point along its slider, from its left end (0) to its right (100).</summary>
    public void setVolume(int index, float localX)
    {
        int percent = (int)MathF.Round(Math.Clamp(localX / SLIDER_WIDTH + 0.5f, 0f, 1f) * 20) * 5;
        if (index == 0)
        {
            MainMenu.music_volume = percent;
            Prefs.SetInt(PrefKey.music_volume, percent);
        }
        else
        {
            MainMenu.sound_volume = percent;
            Prefs.SetInt(PrefKey.sound_volume, percent);
        }
        MainMenu.applyVolumes();
        showVolumes();
    }

    private void showVolumes()
    {
        int[] volumes = [MainMenu.music_volume, MainMenu.sound_volume];
        for (int i = 0; i < 2; i++)
        {
            var slider = Node.Get("panel/slider" + i);
            slider.Get("bar").Require<Image>().FillAmount = volumes[i] / 100f;
            slider.Get("txt").Require<Label>().Text = volumes[i] + "%";
        }
    }
}
