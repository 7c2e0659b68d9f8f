namespace CardRealm.Game;

// The card as a button outside the hand: buying it in the shop, choosing it in the upgrade picker,
// or taking it as a fight's reward.
public sealed partial class Card
{
    /// <summary>
    /// The card's button outside the hand. A shop card takes its discounted price from the gold, or
    /// reports the shortage; a picker card reports its place in the grid. The shop and the picker
    /// act on the report on their next step.
    /// </summary>
    public void btnPress_UI()
    {
        // A card already bought is on its way out; a second press in the same frame buys nothing.
        if (Node.IsDestroyPending) return;
        if (is_shop)
        {
            int price = ShopLayer.getCardPrice(Map.shop_card_list[card_shop_index]);
            if (MainMenu.total_gold < price) MainMenu.is_buy_card = 11;
            else
            {
                MainMenu.total_gold -= price;
                Prefs.SetInt(PrefKey.total_gold, MainMenu.total_gold);
                MainMenu.buy_card_index = card_shop_index;
                MainMenu.is_buy_card = 10;
                World.Destroy(Node);
            }
        }
        if (is_power_up)
        {
            MainMenu.up_card_index = card_power_up_index;
            MainMenu.is_up_card = 10;
        }
        if (is_win_get) Battle.instance?.gameWin_get_card(card_index);
    }
}
