/*
 * Builds the hero panel and the chapter panel as named nodes and wires their buttons to the menu.
 * The pictures and texts set here are mostly placeholders: MainMenu finds the nodes by path and
 * refrushRole fills the hero panel from the current state. Renaming or moving a node under another
 * parent therefore breaks those lookups. The loops number their nodes from 0 or 1, and the same
 * number picks the hero or chapter.
 */
using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game.ui;

namespace CardRealm.Game;

public static partial class MainMenuScene
{
    /// <summary>The hero panel: the heroes to pick on the left under the chosen hero's figure, what the hero brings on the right.</summary>
    private static void BuildRolePanel(Node canvas, MainMenu menu)
    {
        // Awake looks this layer up by its name, and also takes role_info, btn_start and
        // btn_role_card from the panel inside it.
        var layer = OverlayTemplates.Layer("role_layer");
        canvas.Add(layer);
        var panel = Ui.Image(layer, "panel", MenuPictures.PanelWide, 0, -36);
        Ui.Image(panel, "img_role", "cover/cover_role0", -310, 46);
        Ui.Image(panel, "img_name", "cover/ui_role_name0", -500, 130);
        for (int i = 0; i < 3; i++)
        {
            // Each handler captures its own copy; with the loop variable itself, a later press on
            // any of the three would pass 3.
            int index = i;
            // Centres lie 142 apart, at x -450, -308 and -166.
            var button = Ui.Image(panel, "btn_sel" + i, "cover/ui_role" + i, -450 + i * 142, -216);
            button.Add(new Button(() => menu.btnSelectPlayer(index)));
            // The selection mark; refrushRole turns off all three and then shows the one of the
            // picked hero.
            Ui.Image(button, "img", MenuPictures.SelectMark);
        }

        // A group node centred at x 250, so the positions below are relative to it: the name
        // picture at -150 stands at 100 in the panel.
        var info = panel.Add(new Node("role_info") { Position = new Vector3(250, 0, 0) });
        Ui.Image(info, "img_name", "cover/txt_role_name0", -150, 232);
        Ui.Image(info, "img_rank", "segment/icon_segment1", 60, 232);
        Ui.Text(info, "txt_rank", "", 26, 176, 240, 170, 36, new Rgba(255, 214, 150), TextAlign.MiddleLeft);
        Ui.Text(info, "txt_rank_next", "", 18, 196, 210, 210, 24, new Rgba(210, 195, 170), TextAlign.MiddleLeft);
        Ui.Image(info, "icon_hp", "ui/icon_hp", -232, 180);
        Ui.Text(info, "txt_hp", "", 26, -122, 180, 180, 40, new Rgba(255, 180, 170), TextAlign.MiddleLeft);
        Ui.Image(info, "icon_gold", "ui/icon_gold", 60, 180);
        Ui.Text(info, "txt_gold", "", 26, 170, 180, 180, 40, new Rgba(255, 220, 130), TextAlign.MiddleLeft);
        Ui.Image(info, "img_info", "cover/txt_role_explain0", 0, 100);
        Ui.Image(info, "bg_item", MenuPictures.InfoBoxTall, 0, -16);
        Ui.Image(info, "img_item", "cover/skill_0", -196, -16);
        Ui.Text(info, "txt_item_name", "", 28, 54, 14, 390, 36, Gold, TextAlign.MiddleLeft);
        Ui.Text(info, "txt_item_info", "", 22, 54, -30, 390, 56, Cream, TextAlign.MiddleLeft);

        var deck = Ui.Image(panel, "img_txt_card", MenuPictures.InfoBox, 250, -128);
        Ui.Text(deck, "txt_tag", "初始牌组", 18, -190, 0, 110, 26, new Rgba(200, 188, 165));
        // Filled from PLYER_INFO through the path img_txt_card/txt, so it has to stay a child of
        // the deck box.
        Ui.Text(deck, "txt", "", 22, 50, 0, 380, 50, Cream, TextAlign.MiddleLeft);

        var preview = Ui.Image(panel, "btn_role_card", "cover/btn_role_card", 120, -226);
        preview.Add(new Button(menu.btnRole_card));
        // One button for two jobs: refrushRole swaps its picture between start and price, and
        // btnRole_start decides by the same player_open flag.
        var start = Ui.Image(panel, "btn_start", "cover/btn_start", 380, -226);
        start.Add(new Button(menu.btnRole_start));
        OverlayTemplates.CloseButton(panel, menu.btnRole_close);
    }

    /// <summary>The chapter panel: three chapter cards side by side, the unlock buttons under the two later ones.</summary>
    private static void BuildChapterPanel(Node canvas, MainMenu menu)
    {
        var layer = OverlayTemplates.Layer("ui_select_big_gk");
        canvas.Add(layer);
        // Here the panel is only a backdrop: title, cards and buttons hang on the layer, so its
        // offset of -36 does not shift them.
        Ui.Image(layer, "panel", MenuPictures.PanelWide, 0, -36);
        Ui.Text(layer, "txt_title", "选择章节", 40, 0, 232, 400, 60, Gold);
        for (int i = 0; i < 3; i++)
        {
            int index = i;
            // The cards stand at x -360, 0 and 360; the pictures inside them count chapters from
            // 1, the handler from 0.
            var entry = Ui.Image(layer, "img_big" + i, "map/lan_chapter1", -360 + i * 360, -20);
            entry.Add(new Button(() => menu.btnBig_select(index)));
            Ui.Image(entry, "btn_gk", "map/ui_chapter" + (i + 1), 0, 46);
            Ui.Image(entry, "img", "map/txt_chapter" + (i + 1), 0, -144);
            Ui.Text(entry, "txt_tip", "", 20, 0, -186, 280, 30, new Rgba(210, 195, 170));
        }
        for (int c = 1; c <= 2; c++)
        {
            // The handler counts from 0 while c is the chapter's index: c = 1 passes 0, sits at x
            // 0 under the second card and shows BIG_PRICE[1].
            int index = c - 1;
            var open = Ui.Image(layer, "btn_open" + c, MenuPictures.ButtonSmall, -360 + c * 360, -290);
            open.Add(new Button(() => menu.btnBig_open(index)));
            Ui.Image(open, "icon", "ui/icon_ingot", -54, 0);
            Ui.Text(open, "txt", MainMenu.BIG_PRICE[c] + " 解锁", 24, 22, 0, 130, 40, new Rgba(255, 246, 220));
        }
        var close = Ui.Image(layer, "btn_close", MenuPictures.Close, 546, 240);
        close.Add(new Button(menu.btnBig_close));
    }
}
