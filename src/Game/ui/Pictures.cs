/*
 * Names the interface pictures and gives each one's width and height to a PictureTable. Register
 * does this in one pass, writing the fixed sizes first, then the families whose names are built
 * from MapArt or from a number. Screens refer to a picture by the same string, either through a
 * constant here or as a literal such as "map/top_bar", so a renamed picture must change in both
 * places.
 */
using CardRealm.Engine;

namespace CardRealm.Game.ui;

/// <summary>The names of the game's own interface pictures and their native sizes.</summary>
public static class Pictures
{
    public const string TitleBackground = "ui/title_bg";
    public const string LoadCover = "ui/load_bg";
    public const string LoadVeil = "ui/load_veil";
    public const string LoadSpinner = "ui/load_spinner";
    public const string ButtonLarge = "ui/btn_large";
    public const string Panel = "ui/panel";
    public const string Logo = "ui/logo";
    public const string Blocker = "ui/blocker";
    public const string Notice = "ui/notice_panel";

    public static void Register(PictureTable table)
    {
        table.SetSize(TitleBackground, 1280, 720);
        table.SetSize(LoadCover, 1280, 720);
        table.SetSize(LoadVeil, 320, 180); // drawn stretched over the whole screen
        table.SetSize(LoadSpinner, 96, 96);
        table.SetSize(ButtonLarge, 260, 84);
        table.SetSize(Panel, 640, 400);
        table.SetSize(Logo, 520, 200);
        table.SetSize(Blocker, 1280, 720);
        table.SetSize(Notice, 560, 300);

        // Each entry gives three names: "map_shop" yields "map/map_shop", "map/map_shop0" and
        // "map/map_shop1", all 90 by 90. The boss is kept out of MapArt because its pictures are
        // 140 by 140 and it registers no "0" form.
        foreach (var art in MapArt)
        {
            table.SetSize("map/" + art, 90, 90);
            table.SetSize("map/" + art + "0", 90, 90);
            table.SetSize("map/" + art + "1", 90, 90);
        }
        table.SetSize("map/map_boss", 140, 140);
        table.SetSize("map/map_boss1", 140, 140);
        table.SetSize("map/point_line", 124, 12);
        table.SetSize("map/map_bg", 1280, 720);
        table.SetSize("map/chapter_banner", 96, 400);
        table.SetSize("map/top_bar", 1280, 76);
        // Numbering starts at 1 and includes 10; TopBar builds "segment/icon_segment" plus a badge
        // number, so a new badge needs this bound raised.
        for (int n = 1; n <= 10; n++)
        {
            table.SetSize("segment/icon_segment" + n, 56, 56);
            table.SetSize("segment/ui_segment" + n, 160, 160);
        }
        table.SetSize("ui/icon_hp", 40, 40);
        table.SetSize("ui/icon_gold", 40, 40);
        table.SetSize("ui/icon_ingot", 40, 40);
        table.SetSize("ui/btn_deck", 64, 64);
        table.SetSize("ui/badge", 28, 28);
        table.SetSize("ui/btn_set", 64, 64);
        table.SetSize("ui/btn_help", 64, 64);
    }

    /// <summary>Node art names of the map, each with a locked ("0") and an available ("1") form.</summary>
    public static readonly string[] MapArt = ["map_normal", "map_hard", "map_shop", "map_unknown", "map_rest", "map_box"];
}
