using CardRealm.Desktop.Painters.Ui;
using Names = CardRealm.Game.EventPictures;

namespace CardRealm.Desktop.Painters.Events;

/// <summary>Every picture of the shop, the rest site, the upgrade picker and the treasure box.</summary>
public static class EventPainters
{
    public static void Register(PictureRegistry registry)
    {
        registry
            .AddFlat(Names.Backdrop, Sketch.Rgb(0x000000, 170))
            .Add(Names.Title, EventFrames.TitlePlate)
            .Add(Names.ButtonSmall, LargeButton.Paint)
            .Add(Names.ButtonClose, EventFrames.CloseButton);
        ShopArt.Register(registry);
        RestArt.Register(registry);
        BoxArt.Register(registry);
    }
}
