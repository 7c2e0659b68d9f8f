using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game.ui;

namespace CardRealm.Game;

/// <summary>Registers the templates of the map events and the parts their layouts share.</summary>
public static class EventScreens
{
    public static readonly Rgba TitleColour = new(255, 226, 150);
    public static readonly Rgba Light = new(250, 240, 220);
    public static readonly Rgba Soft = new(226, 212, 186);
    public static readonly Rgba Gold = new(255, 214, 110);

    public static void Register(World world)
    {
        world.Templates.Register("Pre/shop_layer", _ => ShopScreen.Build());
        world.Templates.Register("Pre/rest_layer", _ => RestScreen.Build());
        world.Templates.Register("Pre/select_card_layer", _ => SelectCardScreen.Build());
        world.Templates.Register("Pre/box_layer", _ => BoxScreen.Build());
        EventPictures.Register(world.Pictures);
    }

    /// <summary>An event's root: the size of the canvas, with a dimmed backdrop below the map's top bar that keeps the pointer from the map.</summary>
    internal static Node Layer(string name, string background)
    {
        var layer = new Node(name) { Size = new Vector2(1280, 720) };
        var blocker = layer.Add(new Node("blocker") { Position = new Vector3(0, -38, 0) });
        blocker.Add(new Image(EventPictures.Backdrop)).SetNativeSize();
        blocker.Add(new PointerHandler());
        Ui.Image(layer, "bg", background, 0, -38).Require<Image>().RaycastTarget = false;
        return layer;
    }

    /// <summary>A title plate with its text.</summary>
    internal static Node Title(Node parent, string text, float x, float y)
    {
        var plate = Ui.Image(parent, "img_title", EventPictures.Title, x, y);
        plate.Require<Image>().RaycastTarget = false;
        var label = Ui.Text(plate, "txt", text, 34, 0, 2, 320, 60, TitleColour).Require<Label>();
        label.Font = "title";
        label.Outline = new Rgba(60, 30, 10, 200);
        return plate;
    }

    /// <summary>A picture that shows, not catches: labels and marks laid over buttons.</summary>
    internal static Node Picture(Node parent, string name, string sprite, float x, float y)
    {
        var node = Ui.Image(parent, name, sprite, x, y);
        node.Require<Image>().RaycastTarget = false;
        return node;
    }

    internal static Node Label(Node parent, string name, string text, int size, float x, float y, float w, float h, Rgba? colour = null)
    {
        var node = Ui.Text(parent, name, text, size, x, y, w, h, colour ?? Light);
        node.Require<Label>().Outline = new Rgba(20, 10, 4, 160);
        return node;
    }
}
