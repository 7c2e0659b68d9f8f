/*
 * Gives the menu, run summary and overlay code shared picture names, and tells a PictureTable the
 * width and height of those pictures. The templates pass the constants to Ui.Image, while the
 * numbered pictures under "set/", "help/", "cover/" and "map/" have no constant: their names are
 * put together from a prefix and an index, here and again where they are shown. A renamed picture
 * or a changed prefix therefore has to be altered in both places.
 */
using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>The names and native sizes of the main menu's, the run summary's and the overlays' pictures.</summary>
public static class MenuPictures
{
    public const string Close = "ui/btn_close";
    public const string ArrowLeft = "ui/arrow_left";
    public const string ArrowRight = "ui/arrow_right";
    public const string PanelWide = "ui/panel_wide";
    public const string PanelTall = "ui/panel_tall";
    /// <summary>The settings panel: the music and sound switches with their volumes, fast mode and, below a rule, the ways out of the game or the run.</summary>
    public const string PanelSet = "ui/panel_set";
    public const string NoticeBar = "ui/ts_bar";
    public const string IconMusic = "ui/icon_music";
    public const string IconSound = "ui/icon_sound";
    public const string ButtonSmall = "ui/btn_small";
    public const string ExpBar = "ui/exp_bar";
    public const string ExpFrame = "ui/exp_frame";
    public const string InfoBox = "ui/info_box";
    public const string ArrowNext = "ui/arrow_next";
    public const string Divider = "ui/divider";
    public const string SelectMark = "ui/select_mark";
    public const string InfoBoxTall = "ui/info_box_tall";
    public const string GiftBox = "ui/gift_box";
    public const string MoneyBar = "ui/money_bar";
    public const string Plus = "ui/btn_plus";
    public const string Ray = "ui/light_ray";

    /// <summary>
    /// Sizes are in the units of the 1280 by 720 overlay roots, so PanelWide at 1160 by 620 still
    /// leaves a margin around it. Layout code builds on these numbers:
    /// OverlayTemplates.CloseButton, for one, works out its corner from the panel's size.
    /// </summary>
    public static void Register(PictureTable table)
    {
        table.SetSize(Close, 60, 60);
        table.SetSize(ArrowLeft, 80, 120);
        table.SetSize(ArrowRight, 80, 120);
        table.SetSize(PanelWide, 1160, 620);
        table.SetSize(PanelTall, 760, 600);
        table.SetSize(PanelSet, 640, 600);
        table.SetSize(NoticeBar, 600, 76);
        table.SetSize(IconMusic, 48, 48);
        table.SetSize(IconSound, 48, 48);
        table.SetSize(ButtonSmall, 200, 64);
        table.SetSize(ExpBar, 420, 28);
        // The frame is 20 wider and 16 higher than ExpBar, a border of 10 and 8 around a centred
        // bar. SetLayer.makeSlider divides by this 440 to shrink both to its own width, so a new
        // width must be entered there too.
        table.SetSize(ExpFrame, 440, 44);
        table.SetSize(InfoBox, 520, 62);
        table.SetSize(InfoBoxTall, 520, 130);
        table.SetSize(SelectMark, 140, 140);
        table.SetSize(GiftBox, 120, 100);
        table.SetSize(ArrowNext, 64, 44);
        table.SetSize(Divider, 560, 14);
        table.SetSize(MoneyBar, 220, 56);
        table.SetSize(Plus, 40, 40);
        table.SetSize(Ray, 320, 320);

        table.SetSize("set/ui_sound_on", 120, 56);
        table.SetSize("set/ui_sound_off", 120, 56);
        // Pages count from 1 up to and including PAGES, so the first is "help/lan_help1", the one
        // the help overlay is built with.
        for (int n = 1; n <= HelpLayer.PAGES; n++) table.SetSize("help/lan_help" + n, 960, 540);

        // p is the hero's index, 0 to 2, the same number OverLayer appends from
        // MainMenu.player_index to pick the portrait and the item.
        for (int p = 0; p < 3; p++)
        {
            table.SetSize("cover/txt_role_name" + p, 220, 64);
            table.SetSize("cover/txt_role_explain" + p, 520, 90);
            table.SetSize("cover/skill_" + p, 84, 84);
            table.SetSize("cover/ui_role" + p, 130, 130);
            // The "_0" picture has the size of the plain one, so a node can swap between them
            // without its layout moving.
            table.SetSize("cover/ui_role" + p + "_0", 130, 130);
            table.SetSize("cover/cover_role" + p, 400, 500);
            table.SetSize("cover/ui_role_name" + p, 96, 220);
        }
        table.SetSize("cover/btn_start", 260, 84);
        table.SetSize("cover/btn_buy3000", 260, 84);
        table.SetSize("cover/btn_buy5000", 260, 84);
        table.SetSize("cover/btn_role_card", 180, 64);

        table.SetSize("map/lan_chapter0", 310, 440);
        table.SetSize("map/lan_chapter1", 310, 440);
        for (int c = 1; c <= 3; c++)
        {
            table.SetSize("map/ui_chapter" + c, 270, 300);
            table.SetSize("map/ui_chapter" + c + "_0", 270, 300);
        }
        // Starts at 0, unlike the loop above: there are four chapter titles but "map/ui_chapter"
        // pictures only for 1 to 3.
        for (int c = 0; c <= 3; c++) table.SetSize("map/txt_chapter" + c, 260, 70);
    }
}
