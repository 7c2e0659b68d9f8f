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

    /// <summary>Writes the run's values into a top bar; <paramref name="header"/> also redraws the rank and the floor, which change only between screens.</summary>
    public static void Refresh(Node top, bool header = true)
    {
        if (header)
        {
            int rank = MainMenu.total_role_lv[MainMenu.player_index];
            int badge = MainMenu.segment_data.Count > 1 && rank < MainMenu.segment_data[1].Count ? MainMenu.segment_data[1][rank] : rank + 1;
            top.Get("img0").Require<Image>().Sprite = "segment/icon_segment" + badge;
            Set(top, "txt0", MainMenu.SEGMENT_NAME[rank]);
            Set(top, "txt_gk", "第 " + (MainMenu.game_level_index + 1) + " 层");
        }
        Set(top, "txt1", MainMenu.player_hp + " / " + MainMenu.player_max_hp);
        Set(top, "txt2", MainMenu.total_gold.ToString());
        Set(top, "txt3", MainMenu.total_money.ToString());
        Set(top, "txt_card_num", MainMenu.total_card_List.Count.ToString());
    }

    // A label is laid out again only when its text really changes.
    private static void Set(Node top, string name, string text)
    {
        var label = top.Get(name).Require<Label>();
        if (label.Text != text) label.Text = text;
    }
}
