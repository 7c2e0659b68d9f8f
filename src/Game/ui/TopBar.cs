using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game.ui;

/// <summary>The run's top bar that the map and the fight share: rank, floor, health, gold, ingots and the deck, settings and help buttons.</summary>
public static class TopBar
{
    public static Node Build(Node canvas)
    {
        var light = new Rgba(250, 240, 220);
        var top = canvas.Add(new Node("top_layer") { Position = new Vector3(0, 322, 0) });
        Ui.Image(top, "bar", "map/top_bar");
        Ui.Image(top, "img0", "segment/icon_segment1", -596, 0);
        Ui.Text(top, "txt0", "", 24, -502, 0, 110, 40, new Rgba(255, 222, 150), TextAlign.MiddleLeft);
        Ui.Text(top, "txt_gk", "", 28, -300, 0, 190, 44, light);
        Ui.Image(top, "icon_hp", "ui/icon_hp", -150, 0);
        Ui.Text(top, "txt1", "", 24, -70, 0, 120, 40, new Rgba(255, 170, 160), TextAlign.MiddleLeft);
        Ui.Image(top, "icon_gold", "ui/icon_gold", 40, 0);
        Ui.Text(top, "txt2", "", 24, 104, 0, 90, 40, new Rgba(255, 214, 110), TextAlign.MiddleLeft);
        Ui.Image(top, "icon_ingot", "ui/icon_ingot", 180, 0);
        Ui.Text(top, "txt3", "", 24, 244, 0, 90, 40, new Rgba(190, 230, 255), TextAlign.MiddleLeft);
        Ui.Image(top, "btn_deck", "ui/btn_deck", 430, 0).Add(new Button());
        Ui.Image(top, "img_card_num", "ui/badge", 454, -18);
        Ui.Text(top, "txt_card_num", "", 16, 454, -18, 28, 24, light);
        Ui.Image(top, "btn_set", "ui/btn_set", 520, 0).Add(new Button());
        Ui.Image(top, "btn_help", "ui/btn_help", 600, 0).Add(new Button());
        return top;
    }
}
