using CardRealm.Engine;
using CardRealm.Game.ui;

namespace CardRealm.Game;

/// <summary>The video-reward notice "ui_ts_video" of both screens: its one button hands the reward out.</summary>
public static class AdsScreens
{
    public const string TITLE = "观看完成";

    /// <summary>Builds the notice, hidden, over everything built before it on <paramref name="canvas"/>.</summary>
    public static Node BuildVideoNotice(Node canvas, string icon, float iconScale, string button, Action onClose)
    {
        var layer = OverlayTemplates.Layer("ui_ts_video");
        canvas.Add(layer);
        var panel = Ui.Image(layer, "panel", Pictures.Panel);
        Ui.Text(panel, "txt_title", TITLE, 40, 0, 140, 400, 60, OverlayTemplates.Gold);
        var picture = Ui.Image(panel, "img_icon", icon, 0, 52);
        picture.Require<Image>().RaycastTarget = false;
        picture.Scale = new System.Numerics.Vector3(iconScale, iconScale, 1);
        Ui.Text(panel, "txt_info", "", 26, 0, -36, 560, 70, OverlayTemplates.Cream);
        Ui.Button(panel, "btn_close", Pictures.ButtonLarge, button, 0, -130, onClose, 28);
        layer.SetActive(false);
        return layer;
    }

    /// <summary>Opens the notice with <paramref name="text"/>.</summary>
    public static void open(Node ui_ts_video, string text)
    {
        ui_ts_video.Get("panel/txt_info").Require<Label>().Text = text;
        ui_ts_video.SetActive(true);
        OverlayTemplates.PopIn(ui_ts_video.Get("panel"));
    }
}
