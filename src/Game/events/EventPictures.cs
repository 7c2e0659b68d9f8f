using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>The pictures of the shop, the rest site, the upgrade picker and the treasure box, with their native sizes.</summary>
public static class EventPictures
{
    // ---- shared by the three events ----
    /// <summary>The dimmed backdrop of an event: everything below the map's top bar.</summary>
    public const string Backdrop = "event/backdrop";
    public const string Title = "event/title";
    public const string ButtonSmall = "event/btn_small";
    public const string ButtonClose = "event/btn_close";

    // ---- shop ----
    public const string ShopBg = "shop/shop_bg";
    public const string ShopHeal = "shop/btn_10hp";
    /// <summary>The heal button once bought: greyed, not pressable.</summary>
    public const string ShopHealUsed = "shop/btn_10hp0";
    public const string PriceTag = "shop/img_gold";
    public const string SoldMark = "shop/img_card";
    public const string Discount = "shop/img_zhe";
    public const string ShopTip = "shop/img_ts";
    public const string Merchant = "shop/merchant";

    // ---- rest site and picker ----
    public const string RestBg = "rest/rest_bg";
    public const string RestHeal = "rest/img0";
    public const string RestUpgrade = "rest/img1";
    public const string RestResult = "rest/img10";
    public const string PickerBg = "rest/select_bg";
    public const string UpArrow = "rest/arrow";
    public const string UpGlow = "rest/success_glow";

    // ---- box ----
    public const string BoxBg = "box/box_bg";
    public const string BoxLight = "box/light";
    public const string RewardGold = "box/img_jl0";
    public const string RewardIngot = "box/img_jl1";

    /// <summary>The closed (0) or open (1) box of tier 0 bronze, 1 silver or 2 gold.</summary>
    public static string Box(int tier, int open) => "box/box" + tier + "_" + open;

    public static void Register(PictureTable table)
    {
        table.SetSize(Backdrop, 1280, 644);
        table.SetSize(Title, 360, 72);
        table.SetSize(ButtonSmall, 150, 58);
        table.SetSize(ButtonClose, 64, 64);

        table.SetSize(ShopBg, 1240, 628);
        table.SetSize(ShopHeal, 230, 250);
        table.SetSize(ShopHealUsed, 230, 250);
        table.SetSize(PriceTag, 136, 44);
        table.SetSize(SoldMark, 180, 250);
        table.SetSize(Discount, 112, 112);
        table.SetSize(ShopTip, 300, 70);
        table.SetSize(Merchant, 240, 200);

        table.SetSize(RestBg, 1240, 628);
        table.SetSize(RestHeal, 300, 340);
        table.SetSize(RestUpgrade, 300, 340);
        table.SetSize(RestResult, 560, 250);
        table.SetSize(PickerBg, 1240, 628);
        table.SetSize(UpArrow, 130, 80);
        table.SetSize(UpGlow, 420, 420);

        table.SetSize(BoxBg, 1240, 628);
        table.SetSize(BoxLight, 440, 440);
        table.SetSize(RewardGold, 200, 220);
        table.SetSize(RewardIngot, 200, 220);
        for (int t = 0; t < 3; t++)
        {
            table.SetSize(Box(t, 0), 280, 230);
            table.SetSize(Box(t, 1), 280, 230);
        }
    }
}
