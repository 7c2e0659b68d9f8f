using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game.ui;
using static CardRealm.Game.EventScreens;

namespace CardRealm.Game;

/// <summary>
/// The shop's layout ("Pre/shop_layer"): the merchant's column on the left with the heal and the way
/// on, the six offers in two rows of three on the right, each with its price tag and sold mark.
/// </summary>
internal static class ShopScreen
{
    private const float LeftX = -390;

    public static Node Build()
    {
        var shop = new ShopLayer();
        var layer = Layer("shop_layer", EventPictures.ShopBg);

        Title(layer, "行商货摊", LeftX, 222);
        Picture(layer, "img_merchant", EventPictures.Merchant, LeftX, 104);

        var heal = Ui.Image(layer, "btn_recover", EventPictures.ShopHeal, LeftX, -96);
        heal.Add(new Button(shop.btnShopReCover));
        Label(heal, "txt_info", "回复" + ShopLayer.RECOVER_HP + "点生命", 22, 0, -66, 200, 32);
        PriceTag(heal, "img_gold", 0, -108);
        Label(heal, "txt_sold", "已购买", 24, 0, -108, 200, 36, Soft).SetActive(false);

        var exit = Ui.Button(layer, "btn_exit", Pictures.ButtonLarge, "离开", LeftX, -288, shop.btnExit, 30);
        exit.SetScale(0.82f);

        var badge = Picture(layer, "img_zhe", EventPictures.Discount, -170, 214);
        badge.Rotation = 12;

        // Sold marks lie under the cards; price tags hang over their lower edge.
        for (int i = 0; i < 6; i++)
            Picture(layer, "img_card" + i, EventPictures.SoldMark, shop.card_x[i % 3], shop.card_y[i / 3]).SetScale(0.9f);
        layer.Add(new Node("card_layer"));
        for (int i = 0; i < 6; i++) PriceTag(layer, "img_gold" + i, shop.card_x[i % 3], shop.card_y[i / 3] - 122);

        var tip = Picture(layer, "img_ts", EventPictures.ShopTip, LeftX, 40);
        Label(tip, "txt", "生命值已满，无需回复", 22, 0, 0, 280, 40);
        var notice = Picture(layer, "img_notice", EventPictures.ShopTip, 215, 0);
        Label(notice, "txt", "", 26, 0, 0, 280, 40, new Rgba(255, 190, 150));

        // The shop's one way on is leaving it.
        layer.Add(new KeyAnswers(["btn_exit"], ["btn_exit"]));
        layer.Add(shop);
        return layer;
    }

    /// <summary>A price tag: a coin and the price in its child "txt".</summary>
    private static Node PriceTag(Node parent, string name, float x, float y)
    {
        var tag = Picture(parent, name, EventPictures.PriceTag, x, y);
        Label(tag, "txt", "", 24, 14, 1, 80, 36, Gold);
        return tag;
    }
}
