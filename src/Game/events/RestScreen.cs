using CardRealm.Engine;
using CardRealm.Game.ui;
using static CardRealm.Game.EventScreens;

namespace CardRealm.Game;

/// <summary>The rest site's layout ("Pre/rest_layer"): the two choices side by side, the result box and the way on.</summary>
internal static class RestScreen
{
    public static Node Build()
    {
        var rest = new RestLayer();
        var layer = Layer("rest_layer", EventPictures.RestBg);
        Title(layer, "篝火营地", 0, 222);

        var heal = Ui.Image(layer, "img0", EventPictures.RestHeal, -210, -40);
        heal.Add(new Button(() => rest.btnPress(0)));
        Label(heal, "txt_name", "休息", 34, 0, -62, 240, 48, TitleColour);
        Label(heal, "txt_info", "", 20, 0, -110, 250, 40, Soft);

        var up = Ui.Image(layer, "img1", EventPictures.RestUpgrade, 210, -40);
        up.Add(new Button(() => rest.btnPress(1)));
        Label(up, "txt_name", "锻造", 34, 0, -62, 240, 48, TitleColour);
        Label(up, "txt_info", "升级牌组中的一张卡牌", 20, 0, -110, 250, 40, Soft);

        var result = Picture(layer, "img10", EventPictures.RestResult, 0, 10);
        Label(result, "txt_title", "休整完毕", 32, 0, 62, 400, 48, TitleColour);
        Label(result, "txt_info", "", 28, 0, -16, 480, 48, new Rgba(170, 240, 160));

        var tip = Picture(layer, "img_ts", EventPictures.ShopTip, -210, 40);
        Label(tip, "txt", "生命值已满，无需回复", 22, 0, 0, 280, 40);

        Ui.Button(layer, "btn_leave", EventPictures.ButtonSmall, "离开", 470, -270, rest.btnContinue, 26);
        Ui.Button(layer, "btn_continue", Pictures.ButtonLarge, "继续前进", 0, -180, rest.btnContinue, 30);

        // Enter goes on once the rest is taken; Esc leaves then too, or while both choices stand when leaving is offered.
        layer.Add(new KeyAnswers(["btn_continue"], ["btn_leave", "btn_continue"]));
        layer.Add(rest);
        return layer;
    }
}
