using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game.ui;
using static CardRealm.Game.EventScreens;

namespace CardRealm.Game;

/// <summary>The upgrade picker's layout ("Pre/select_card_layer"): the scrolling grid, the before-and-after view and the result view.</summary>
internal static class SelectCardScreen
{
    /// <summary>The grid's clip: from just below the title plate down to inside the panel's inner rule.</summary>
    public const float ViewTop = 204, ViewBottom = -320;

    public static Node Build()
    {
        var picker = new SelectCardLayer();
        var layer = Layer("select_card_layer", EventPictures.PickerBg);
        Title(layer, "选择要升级的卡牌", 0, 246).Get("txt").Require<Label>().FontSize = 30;
        Ui.Image(layer, "btn_close", EventPictures.ButtonClose, 572, 246).Add(new Button(picker.btnClose));

        // The grid shows between the title plate and the panel's inner gold rule, never over the frame.
        var view = layer.Add(new Node("select_card_view") { Position = new Vector3(0, (ViewTop + ViewBottom) / 2, 0), Size = new Vector2(1180, ViewTop - ViewBottom), ClipsChildren = true });
        view.Add(new PointerHandler { Drag = picker.onDrag, Scroll = picker.onWheel });
        view.Add(new Node("select_card_Content") { Size = new Vector2(1000, 300) });
        Label(layer, "txt_empty", "牌组中的卡牌都已升级过了", 28, 0, -60, 600, 50, Soft);

        var up = layer.Add(new Node("card_up_layer") { Size = new Vector2(1280, 720) });
        Dim(up);
        Title(up, "确认升级", 0, 246);
        Label(up, "txt_before", "当前", 28, -240, 200, 200, 44, Soft);
        Label(up, "txt_after", "升级后", 28, 240, 200, 200, 44, new Rgba(170, 240, 160));
        Picture(up, "img_arrow", EventPictures.UpArrow, 0, 15);
        Ui.Button(up, "btn_back", EventPictures.ButtonSmall, "返回", -130, -232, picker.btnUpLayer_back, 26);
        Ui.Button(up, "btn_up", EventPictures.ButtonSmall, "升级", 130, -232, picker.btnUpLayer_up, 26);

        var success = layer.Add(new Node("success_layer") { Size = new Vector2(1280, 720) });
        Dim(success);
        Picture(success, "img_glow", EventPictures.UpGlow, 0, 5);
        Title(success, "升级成功", 0, 246);
        Ui.Button(success, "btn_continue", Pictures.ButtonLarge, "继续前进", 0, -238, picker.btnUpLayer_continue, 28).SetScale(0.85f);

        // The view on top answers: the result goes on, the before-and-after upgrades or goes back, the grid closes.
        layer.Add(new KeyAnswers(["success_layer/btn_continue", "card_up_layer/btn_up"],
            ["success_layer/btn_continue", "card_up_layer/btn_back", "btn_close"]));
        layer.Add(picker);
        return layer;
    }

    /// <summary>A panel of its own over the grid for the views laid on it; it takes the presses meant for the grid.</summary>
    private static void Dim(Node parent)
    {
        var dim = parent.Add(new Node("dim") { Position = new Vector3(0, -38, 0) });
        dim.Add(new Image(EventPictures.Backdrop)).SetNativeSize();
        dim.Add(new PointerHandler());
        Picture(parent, "bg", EventPictures.PickerBg, 0, -38);
    }
}
