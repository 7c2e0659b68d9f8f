using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>
/// The shop over the map: six cards at four fifths of their price, a heal of 15 health whose price
/// rises by 10 with every heal bought in the run, and the way on. A pressed card takes the gold
/// itself and reports through <c>is_buy_card</c>; the shop adds the card to the deck on its next step.
/// </summary>
public sealed class ShopLayer : Behaviour
{
    public const int RECOVER_HP = 15;
    public const string as_buy = "coin";
    public const string as_recover = "heal";

    public Node[] img_gold = new Node[6];
    public Node[] img_card = new Node[6];
    public Node btn_recover = null!;
    public int[] card_x = [15, 215, 415];
    public int[] card_y = [135, -150];
    public Node img_ts = null!;
    public float counter_ts;

    private Node card_layer = null!;
    private Node img_notice = null!;
    private float counter_notice;

    /// <summary>The discounted price of card <paramref name="id"/>: four fifths, the fraction dropped.</summary>
    public static int getCardPrice(int id) => (int)(MainMenu.card_price[id % 100] * 0.8f);

    /// <summary>The price of the next heal: 50, then 10 more for every heal bought earlier in the run.</summary>
    public static int getRecoverPrice() => MainMenu.game_recover_num * 10 + 50;

    public override void Awake()
    {
        card_layer = Node.Get("card_layer");
        btn_recover = Node.Get("btn_recover");
        img_ts = Node.Get("img_ts");
        img_notice = Node.Get("img_notice");
        for (int i = 0; i < 6; i++)
        {
            img_gold[i] = Node.Get("img_gold" + i);
            img_card[i] = Node.Get("img_card" + i);
        }

        img_ts.SetActive(false);
        img_notice.SetActive(false);
        counter_ts = 0;
        MainMenu.card_info_show_in_layer = true;
        MainMenu.buy_card_index = 0;
        MainMenu.is_buy_card = 0;

        // A shop left open when the game was closed comes back as it was; otherwise new offers are drawn and saved.
        var saved = EventSave.loadShop();
        Map.shop_card_list.Clear();
        if (saved is { } shop) Map.shop_card_list.AddRange(shop.Cards);
        else
        {
            for (int i = 0; i < 6; i++) Map.shop_card_list.Add(World.Random.Range(3, 32));
            EventSave.saveShop(Map.shop_card_list);
        }
        for (int i = 0; i < 6; i++)
        {
            if (saved is { } s && (s.Sold & 1 << i) != 0)
            {
                img_card[i].SetActive(true);
                img_gold[i].SetActive(false);
                continue;
            }
            int slot = i;
            var pos = new Vector3(card_x[i % 3], card_y[i / 3], 0);
            EventCards.add(World, card_layer, Map.shop_card_list[i], pos, 0.9f, true, c =>
            {
                c.card_shop_index = slot;
                c.is_shop = true;
            });
            img_card[i].SetActive(false);
            setText(img_gold[i], "txt", getCardPrice(Map.shop_card_list[i]).ToString());
        }
        setText(btn_recover, "img_gold/txt", getRecoverPrice().ToString());
        Node.Get("img_zhe").SetActive(true);
        if (saved is { Healed: true }) showHealSold();
        refrushPrices();
    }

    private void showHealSold()
    {
        btn_recover.Require<Image>().Sprite = EventPictures.ShopHealUsed;
        btn_recover.Require<Button>().Interactable = false;
        btn_recover.Get("img_gold").SetActive(false);
        btn_recover.Get("txt_sold").SetActive(true);
    }

    /// <summary>Prices the gold held cannot pay are shown in red.</summary>
    private void refrushPrices()
    {
        for (int i = 0; i < 6; i++) priceColour(img_gold[i].Get("txt"), getCardPrice(Map.shop_card_list[i]));
        priceColour(btn_recover.Get("img_gold/txt"), getRecoverPrice());
    }

    private static void priceColour(Node label, int price) =>
        label.Require<Label>().Color = MainMenu.total_gold >= price ? EventScreens.Gold : TooDear;

    public static readonly Rgba TooDear = new(255, 110, 90);

    public override void FixedUpdate()
    {
        if (counter_ts > 0)
        {
            counter_ts -= GameTime.FixedDeltaTime;
            if (counter_ts <= 0)
            {
                counter_ts = 0;
                img_ts.SetActive(false);
            }
        }
        if (counter_notice > 0)
        {
            counter_notice -= GameTime.FixedDeltaTime;
            img_notice.Alpha = Math.Clamp(counter_notice / 0.3f, 0f, 1f);
            if (counter_notice <= 0) img_notice.SetActive(false);
        }

        if (MainMenu.is_buy_card == 10)
        {
            MainMenu.is_buy_card = 0;
            int slot = MainMenu.buy_card_index;
            img_card[slot].SetActive(true);
            img_gold[slot].SetActive(false);
            MainMenu.addGameCard(Map.shop_card_list[slot]);
            EventSave.saveShopSold(slot);
            Map.share()?.refrushTop();
            refrushPrices();
            if (MainMenu.is_sound == 1) World.Audio.PlayCue(as_buy);
        }
        else if (MainMenu.is_buy_card == 11)
        {
            MainMenu.is_buy_card = 0;
            showNotice("金币不足");
        }
    }

    /// <summary>The heal button: the full-health tip, the gold notice, or 15 health for the current price.</summary>
    public void btnShopReCover()
    {
        if (MainMenu.player_hp >= MainMenu.player_max_hp)
        {
            img_ts.SetActive(true);
            counter_ts = 1;
            return;
        }
        int price = getRecoverPrice();
        if (MainMenu.total_gold < price)
        {
            showNotice("金币不足");
            return;
        }
        MainMenu.total_gold -= price;
        Prefs.SetInt(PrefKey.total_gold, MainMenu.total_gold);
        showHealSold();
        MainMenu.addPlayerHp(RECOVER_HP);
        MainMenu.game_recover_num++;
        Prefs.SetInt(PrefKey.game_recover_num, MainMenu.game_recover_num);
        EventSave.saveShopHeal();
        Map.share()?.refrushTop();
        refrushPrices();
        if (MainMenu.is_sound == 1) World.Audio.PlayCue(as_recover);
    }

    /// <summary>Leaves the shop: the node is completed and the map is shown again.</summary>
    public void btnExit()
    {
        MainMenu.card_info_show_in_layer = false;
        EventSave.clear();
        Map.share()?.nextGK();
        World.Destroy(Node);
    }

    /// <summary>A short notice in the middle of the shop that fades after a second.</summary>
    private void showNotice(string text)
    {
        setText(img_notice, "txt", text);
        img_notice.SetActive(true);
        img_notice.Alpha = 1;
        img_notice.SetAsLastSibling();
        counter_notice = 1.2f;
    }

    private static void setText(Node node, string path, string text) => node.Get(path).Require<Label>().Text = text;
}
