using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game.ui;

namespace CardRealm.Game;

/// <summary>The face-up card objects the shop and the upgrade picker show.</summary>
internal static class EventCards
{
    public const string Template = "Pre/ui_card_ex";

    /// <summary>Makes a face-up card of id <paramref name="id"/> inside <paramref name="parent"/>; <paramref name="place"/> sets its shop or picker flags first.</summary>
    public static Node add(Node parent, int id, Vector3 position, float scale, bool pressable, Action<CardStandIn>? place = null)
    {
        var node = makeStandIn();
        node.Position = position;
        node.SetScale(scale);
        parent.Add(node);
        var card = node.Require<CardStandIn>();
        card.card_index = id;
        place?.Invoke(card);
        card.initCardEx(true);
        node.Require<Button>().Interactable = pressable;
        return node;
    }

    private static Node makeStandIn()
    {
        var node = new Node("ui_card_ex") { Tag = "card", Size = new Vector2(180, 250) };
        node.Add(new Image(Pictures.Panel));
        var card = node.Add(new CardStandIn());
        node.Add(new Button(card.btnPress_UI));
        Ui.Text(node, "txt_name", "", 24, 0, 80, 160, 36);
        Ui.Text(node, "txt_type", "", 18, 0, 40, 160, 28, new Rgba(220, 200, 160));
        Ui.Text(node, "txt_energy", "", 26, -64, 98, 40, 40, new Rgba(255, 230, 140));
        return node;
    }
}

/// <summary>A plain card face that buys or picks as the card object does, until the card object is in.</summary>
public sealed class CardStandIn : Behaviour
{
    public int card_index;
    public int card_shop_index;
    public int card_power_up_index;
    public bool is_shop;
    public bool is_power_up;

    public void initCardEx(bool is_stack)
    {
        int b = card_index % 100;
        string name = b < MainMenu.card_name.Count ? MainMenu.card_name[b] : "卡牌";
        Node.Get("txt_name").Require<Label>().Text = card_index >= 1000
            ? "<color=#00FF00FF>" + name + "+</color>"
            : "<color=#FFFFFFFF>" + name + "</color>";
        int type = MainMenu.card_data.Count > 0 && b < MainMenu.card_data[0].Count ? MainMenu.card_data[0][b] : 0;
        Node.Get("txt_type").Require<Label>().Text = type switch { 0 => "攻击", 1 => "技能", _ => "能力" };
        int list = card_index / 1000 + 1;
        Node.Get("txt_energy").Require<Label>().Text =
            list < MainMenu.card_data.Count && b < MainMenu.card_data[list].Count ? MainMenu.card_data[list][b].ToString() : "";
    }

    public void btnPress_UI()
    {
        if (is_shop)
        {
            int price = ShopLayer.getCardPrice(Map.shop_card_list[card_shop_index]);
            if (MainMenu.total_gold < price) MainMenu.is_buy_card = 11;
            else
            {
                MainMenu.total_gold -= price;
                Prefs.SetInt("total_gold", MainMenu.total_gold);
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
    }
}
