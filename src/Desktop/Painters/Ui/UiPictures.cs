using GamePictures = CardRealm.Game.ui.Pictures;

namespace CardRealm.Desktop.Painters.Ui;

/// <summary>The painters of the game's own interface pictures (title, loading cover, buttons, panels).</summary>
public static class UiPictures
{
    public static void Register(PictureRegistry registry) => registry
        .Add(GamePictures.TitleBackground, TitleBackdrop.Paint)
        .Add(GamePictures.LoadCover, LoadCover.Paint)
        .Add(GamePictures.LoadVeil, LoadVeil.Paint)
        .Add(GamePictures.LoadSpinner, LoadSpinner.Paint)
        .Add(GamePictures.ButtonLarge, LargeButton.Paint)
        .Add(GamePictures.Panel, Panel.Paint)
        .Add(GamePictures.Logo, Logo.Paint);
}
