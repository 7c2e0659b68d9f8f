using CardRealm.Engine;

namespace CardRealm.Game.ui;

/// <summary>The names of the game's own interface pictures and their native sizes.</summary>
public static class Pictures
{
    public const string TitleBackground = "ui/title_bg";
    public const string LoadCover = "ui/load_bg";
    public const string LoadSpinner = "ui/load_spinner";
    public const string ButtonLarge = "ui/btn_large";
    public const string Panel = "ui/panel";
    public const string Logo = "ui/logo";

    public static void Register(PictureTable table)
    {
        table.SetSize(TitleBackground, 1280, 720);
        table.SetSize(LoadCover, 1280, 720);
        table.SetSize(LoadSpinner, 96, 96);
        table.SetSize(ButtonLarge, 260, 84);
        table.SetSize(Panel, 640, 400);
        table.SetSize(Logo, 520, 200);
    }
}
