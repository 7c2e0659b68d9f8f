/*
 * Builds the node tree of the run summary and the rank-up pop-up inside it, and attaches the
 * OverLayer that brings them to life. Make lays out the main panel, MakeLevelUp adds the pop-up
 * and Row makes one of its before-and-after lines. Most texts and sprites here are only starting
 * values, which OverLayer replaces by looking nodes up by path. The node names are thus a contract
 * between the two classes, odd spellings such as "ui_levle_up" included.
 */
using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game.ui;

namespace CardRealm.Game;

/// <summary>The layout of the run summary "Pre/over_layer" and its rank-up pop-up.</summary>
public static class OverLayerTemplate
{
    private static readonly Rgba Gold = OverlayTemplates.Gold;
    private static readonly Rgba Cream = OverlayTemplates.Cream;
    private static readonly Rgba Soft = new(200, 188, 165);

    /// <summary>The colour of a value the new rank raises.</summary>
    public static readonly Rgba Gain = new(140, 240, 150);

    public static Node Make()
    {
        var layer = OverlayTemplates.Layer("over_layer");
        // Created before the nodes, because the buttons' click handlers are bound to this very
        // instance.
        var over = new OverLayer();
        var panel = Ui.Image(layer, "panel", MenuPictures.PanelTall);
        Ui.Text(panel, "txt_title", "旅程结束", 46, 0, 244, 400, 70, Gold);
        // Whose journey it was: the hero's portrait and item flank the title.
        Ui.Image(panel, "img_role", "cover/ui_role0", -244, 240).SetScale(0.56f);
        // The two scales even out the pictures' native sizes: the portrait is 130 * 0.56, about
        // 73, and the item 84 * 0.84, about 71.
        Ui.Image(panel, "img_item", "cover/skill_0", 244, 240).SetScale(0.84f);
        Ui.Image(panel, "divider0", MenuPictures.Divider, 0, 198);
        for (int i = 0; i < 4; i++)
        {
            // The rows stand at 150, 98, 46 and -6, just above the divider at -34; a fifth row
            // would run into it.
            float y = 150 - i * 52;
            Ui.Text(panel, "txt" + i, "", 28, -60, y, 400, 44, Cream, TextAlign.MiddleLeft);
            Ui.Text(panel, "txt_num" + i, "", 30, 190, y, 140, 44, Cream, TextAlign.MiddleRight);
        }
        Ui.Image(panel, "divider1", MenuPictures.Divider, 0, -34);
        Ui.Text(panel, "txt_total", "本次积分", 32, -60, -74, 400, 48, Gold, TextAlign.MiddleLeft);
        // Numbered on from the four rows above because OverLayer.Awake collects txt_num0 to
        // txt_num4 in one loop and writes the total into the last.
        Ui.Text(panel, "txt_num4", "", 40, 190, -74, 160, 52, Gold, TextAlign.MiddleRight);

        Ui.Image(panel, "img_rank", "segment/icon_segment1", -236, -132);
        Ui.Text(panel, "txt_rank", "", 26, -236, -176, 120, 34, new Rgba(255, 214, 150));
        var exp = Ui.Image(panel, "exp", MenuPictures.ExpFrame, 60, -124);
        var bar = Ui.Image(exp, "img_exp", MenuPictures.ExpBar);
        // OverLayer.showProgress moves the bar through FillAmount, from 0 to 1, so the bar has to
        // fill sideways.
        bar.Require<Image>().FillMethod = FillMethod.Horizontal;
        Ui.Text(panel, "txt_lv", "", 24, 60, -164, 440, 34, Soft);

        // Awake hides this button, and it returns when the score has been counted, or at once when
        // the score is 0.
        Ui.Button(panel, "btn_continue", Pictures.ButtonLarge, "继续", 0, -238, over.btnContinue, 32);

        MakeLevelUp(layer, over);
        // The rank-up pop-up is answered first; then both keys leave the summary, its one way out.
        layer.Add(new KeyAnswers(["ui_levle_up/panel/btn_ok", "panel/btn_continue"], ["ui_levle_up/panel/btn_ok", "panel/btn_continue"]));
        // Added once the tree is complete, since Awake finds the panel, the texts and the pop-up
        // by their paths.
        layer.Add(over);
        return layer;
    }

    private static void MakeLevelUp(Node layer, OverLayer over)
    {
        var pop = layer.Add(new Node("ui_levle_up") { Size = new Vector2(1280, 720) });
        pop.Add(new Image(Pictures.Blocker));
        pop.Add(new PointerHandler());
        var panel = Ui.Image(pop, "panel", MenuPictures.PanelTall);
        Ui.Text(panel, "txt_title", "段位提升", 46, 0, 240, 400, 70, Gold);
        // The ray's name is the badge's with "ray_" in front; OverLayer.turnRays looks up
        // "ray_img_lv0" and "ray_img_lv1" to rotate them.
        foreach (var (name, x) in new[] { ("img_lv0", -170f), ("img_lv1", 170f) })
        {
            Ui.Image(panel, "ray_" + name, MenuPictures.Ray, x, 104).Require<Image>().RaycastTarget = false;
            var badge = Ui.Image(panel, name, "segment/ui_segment1", x, 110);
            Ui.Text(badge, "txt", "", 30, 0, -100, 200, 44, new Rgba(255, 222, 160));
        }
        Ui.Image(panel, "img_arrow", MenuPictures.ArrowNext, 0, 110);

        Row(panel, "g_hp", "生命上限", -64, hpIcon: true);
        // The caption stays empty because it depends on the hero: dealLevelUp fills in the name
        // and the item picture.
        Row(panel, "g_item", "", -136, hpIcon: false);
        Ui.Button(panel, "btn_ok", Pictures.ButtonLarge, "太好了", 0, -228, over.btnContinue_lvup, 32);
    }

    private static void Row(Node panel, string name, string caption, float y, bool hpIcon)
    {
        var row = panel.Add(new Node(name) { Position = new Vector3(0, y, 0) });
        Ui.Image(row, "bg", MenuPictures.InfoBox);
        // Native size is turned off and 48 by 48 set by hand, as the item picture would otherwise
        // come in at 84 by 84.
        var icon = Ui.Image(row, "img", hpIcon ? "ui/icon_hp" : "cover/skill_0", -206, 0, nativeSize: false);
        icon.Size = new Vector2(48, 48);
        Ui.Text(row, "txt_name", caption, 26, -90, 0, 180, 40, Cream, TextAlign.MiddleLeft);
        // This colour is also what OverLayer.setGain copies onto txt1 when the new rank did not
        // raise the value, so a change here shows in both.
        Ui.Text(row, "txt0", "", 30, 60, 0, 90, 40, Soft);
        Ui.Image(row, "img_arrow", MenuPictures.ArrowNext, 124, 0).SetScale(0.6f);
        Ui.Text(row, "txt1", "", 32, 196, 0, 90, 40, Gain);
    }
}
