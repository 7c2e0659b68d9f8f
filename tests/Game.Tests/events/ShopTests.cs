/*
 * Exercises the shop event: six discounted card offers and one heal per visit, both paid from the
 * run's gold. OpenShop starts a seeded run and enters the layer, and Offer finds the card in a
 * given slot. Tests set gold and health in the static MainMenu fields, press a card or the heal
 * button, then compare those fields, the preference store and the screen. Map.shop_card_list holds
 * the card ids by slot and ties an offer to its price and sold mark.
 */
using CardRealm.Engine;
using CardRealm.Game;
using static CardRealm.Game.Tests.events.EventPlay;

namespace CardRealm.Game.Tests.events;

public class ShopTests
{
    /// <summary>
    /// The seed fixes the random offers, so a test sees the same shop on every run.
    /// </summary>
    private static (World World, MemoryPreferenceStore Store, Node Shop) OpenShop(int seed = 11)
    {
        var (world, store) = StartRun(kind: 2, seed: seed);
        return (world, store, Enter(world, "shop_layer"));
    }

    /// <summary>
    /// Looks the card up by its slot number, since a bought card leaves the layer and child indexes
    /// would then shift. Single throws when the slot has no card, so use this for unsold slots.
    /// </summary>
    private static Node Offer(Node shop, int slot) =>
        shop.Get("card_layer").ChildrenWithTag("card").Single(c => c.Require<Card>().card_shop_index == slot);

    /// <summary>
    /// 77 × 0.8 is 61.6 and costs 61; a price of 1 gives 0.8 and costs nothing.
    /// </summary>
    [Theory]
    [InlineData(77, 61)]
    [InlineData(75, 60)]
    [InlineData(40, 32)]
    [InlineData(90, 72)]
    [InlineData(1, 0)]
    public void Cards_cost_four_fifths_of_their_price_with_the_fraction_dropped(int price, int paid)
    {
        StartRun(kind: 2);
        // The price is written after the run has started, so that the setup cannot overwrite it.
        MainMenu.card_price[5] = price;
        Assert.Equal(paid, ShopLayer.getCardPrice(5));
    }

    [Fact]
    public void Six_offers_from_cards_three_to_thirty_one_each_with_its_discounted_price()
    {
        var (world, _, shop) = OpenShop();
        var seen = new HashSet<int>();
        // Thirty visits of six offers make 180 draws over the 29 ids from 3 to 31. With the fixed
        // seed that is enough to meet both ends of the range, which the checks after the loop
        // need.
        for (int visit = 0; visit < 30; visit++)
        {
            Assert.Equal(6, Map.shop_card_list.Count);
            for (int i = 0; i < 6; i++)
            {
                int id = Map.shop_card_list[i];
                Assert.InRange(id, 3, 31);
                Assert.Equal(id, Offer(shop, i).Require<Card>().card_index);
                Assert.Equal(((int)(MainMenu.card_price[id] * 0.8f)).ToString(), Text(shop, $"img_gold{i}/txt"));
                Assert.False(shop.Get("img_card" + i).ActiveSelf, "no slot starts sold");
                seen.Add(id);
            }
            world.Destroy(shop);
            EventSave.clear(); // each shop a first visit, not the same shop resumed
            shop = world.Instantiate("Pre/shop_layer", world.Get("Canvas/other_layer"));
        }
        Assert.Contains(3, seen);
        Assert.Contains(31, seen);
        Assert.True(shop.Get("img_zhe").ActiveSelf, "the discount badge");
    }

    [Fact]
    public void A_card_priced_at_all_the_gold_held_is_bought_and_leaves_nothing()
    {
        var (world, store, shop) = OpenShop();
        int id = Map.shop_card_list[4];
        // Gold equals the price exactly, the boundary case: a shop that asked for more gold than
        // the price would refuse here.
        MainMenu.total_gold = ShopLayer.getCardPrice(id);
        int deck = MainMenu.total_card_List.Count;

        Press(world, Offer(shop, 4));
        world.AdvanceFrames(1);

        Assert.Equal(0, store.GetInt("total_gold", -1));
        Assert.Equal(deck + 1, store.GetInt("total_card_num"));
        // The deck count from before the purchase is the index of the new last card, so this also
        // proves the card was appended.
        Assert.Equal(id, store.GetInt("total_card_id" + deck));
        Assert.True(shop.Get("img_card4").ActiveSelf, "the sold mark");
        Assert.False(shop.Get("img_gold4").ActiveSelf, "the price tag");
        Assert.DoesNotContain(shop.Get("card_layer").ChildrenWithTag("card"), c => c.Require<Card>().card_shop_index == 4);
        Assert.Equal("0", world.Get("Canvas/top_layer/txt2").Require<Label>().Text);
        // With no gold left all six price labels must change colour, including the hidden one of
        // the sold slot.
        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal(ShopLayer.TooDear, shop.Get($"img_gold{i}/txt").Require<Label>().Color));
        Assert.Equal((deck + 1).ToString(), world.Get("Canvas/top_layer/txt_card_num").Require<Label>().Text);
        Assert.Contains("coin", ((SilentAudio)world.Audio).Cues);
    }

    [Fact]
    public void A_card_pressed_twice_before_it_goes_is_bought_once()
    {
        var (world, _, shop) = OpenShop();
        MainMenu.total_gold = 500;
        var card = Offer(shop, 2).Require<Card>();
        // Calling the handler twice with no frame in between reaches the card while its node still
        // exists, which is the only moment a second purchase could slip in.
        card.btnPress_UI();
        card.btnPress_UI();
        world.AdvanceFrames(1);
        Assert.Equal(500 - ShopLayer.getCardPrice(Map.shop_card_list[2]), MainMenu.total_gold);
        // Ten starting cards and one purchase.
        Assert.Equal(11, MainMenu.total_card_List.Count);
    }

    [Fact]
    public void Too_little_gold_for_a_card_shows_the_notice_and_changes_nothing()
    {
        var (world, store, shop) = OpenShop();
        // One coin short of the price, the nearest case that has to be refused.
        MainMenu.total_gold = ShopLayer.getCardPrice(Map.shop_card_list[0]) - 1;
        int deck = MainMenu.total_card_List.Count;

        Press(world, Offer(shop, 0));
        world.AdvanceFrames(1);

        Assert.True(shop.Get("img_notice").ActiveSelf);
        Assert.Equal("金币不足", Text(shop, "img_notice/txt"));
        Assert.Equal(deck, MainMenu.total_card_List.Count);
        Assert.Equal(ShopLayer.getCardPrice(Map.shop_card_list[0]) - 1, MainMenu.total_gold);
        Assert.NotNull(Offer(shop, 0));
        Assert.False(shop.Get("img_card0").ActiveSelf);
        world.AdvanceSeconds(1.5);
        Assert.False(shop.Get("img_notice").ActiveSelf, "the notice goes by itself");
    }

    [Fact]
    public void Two_offers_of_the_same_card_each_add_a_copy()
    {
        // About four shops in ten offer some card twice; the seeds are fixed, so this finds the same one every run.
        for (int seed = 1; seed < 60; seed++)
        {
            var (world, _, shop) = OpenShop(seed);
            // Groups the six slots by card id and takes the first id held by two or more slots;
            // the group's elements are the slot numbers to press.
            var twice = Enumerable.Range(0, 6).GroupBy(i => Map.shop_card_list[i]).FirstOrDefault(g => g.Count() >= 2);
            if (twice == null) continue;

            MainMenu.total_gold = 1000;
            int deck = MainMenu.total_card_List.Count;
            // Both presses happen before a frame passes, so the first purchase must not block or
            // remove the other slot's equal card.
            foreach (var slot in twice.Take(2)) Press(world, Offer(shop, slot));
            world.AdvanceFrames(1);

            Assert.Equal(deck + 2, MainMenu.total_card_List.Count);
            Assert.Equal([twice.Key, twice.Key], MainMenu.total_card_List.Skip(deck));
            Assert.Equal(1000 - 2 * ShopLayer.getCardPrice(twice.Key), Prefs.GetInt("total_gold"));
            return;
        }
        Assert.Fail("no seed gave a shop with a card offered twice");
    }

    [Fact]
    public void Heal_prices_rise_by_ten_across_the_run_and_start_again_at_fifty()
    {
        var (world, store, shop) = OpenShop();
        MainMenu.total_gold = 500;
        // The price is 50 plus 10 for each heal already bought in the run, so three visits cost
        // 180 of the 500 gold.
        foreach (var price in new[] { 50, 60, 70 })
        {
            MainMenu.player_hp = MainMenu.player_max_hp - 10;
            Assert.Equal(price.ToString(), Text(shop, "btn_recover/img_gold/txt"));
            int gold = MainMenu.total_gold;

            Press(world, shop, "btn_recover");

            Assert.Equal(gold - price, store.GetInt("total_gold"));
            Assert.Equal(MainMenu.player_max_hp, store.GetInt("player_hp")); // 10 missing: full health, at the full price
            Assert.False(shop.Get("btn_recover").Require<Button>().Interactable, "one heal a visit");
            Assert.Equal("shop/btn_10hp0", shop.Get("btn_recover").Require<Image>().Sprite);
            Assert.False(shop.Get("btn_recover/img_gold").ActiveSelf);
            // The button is spent for this visit, so the loop leaves, lets the map load and enters
            // a fresh layer for the next price.
            Press(world, shop, "btn_exit");
            world.AdvanceFrames(2);
            shop = Enter(world, "shop_layer");
        }
        Assert.Equal(3, store.GetInt("game_recover_num"));

        // A new run has to reset the stored heal count as well as the price shown.
        MainMenu.goToNewGame(0);
        world.AdvanceFrames(2);
        shop = Enter(world, "shop_layer");
        Assert.Equal("50", Text(shop, "btn_recover/img_gold/txt"));
        Assert.Equal(0, store.GetInt("game_recover_num", -1));
    }

    [Fact]
    public void At_full_health_the_heal_shows_its_tip_for_a_second_even_without_gold()
    {
        var (world, store, shop) = OpenShop();
        // Full health and no gold meet both reasons to refuse, which shows that health is checked
        // first.
        MainMenu.player_hp = MainMenu.player_max_hp;
        MainMenu.total_gold = 0;

        Press(world, shop, "btn_recover");

        Assert.True(shop.Get("img_ts").ActiveSelf);
        Assert.False(shop.Get("img_notice").ActiveSelf, "the tip wins over the gold notice");
        Assert.True(shop.Get("btn_recover").Require<Button>().Interactable);
        world.AdvanceSeconds(1.05);
        Assert.False(shop.Get("img_ts").ActiveSelf);
        Assert.Equal(0, MainMenu.game_recover_num);

        // Once health is missing the first reason falls away and the same press reaches the gold
        // check. The heal count stays 0, so a refusal does not raise the next price.
        MainMenu.player_hp -= 5;
        Press(world, shop, "btn_recover");
        Assert.True(shop.Get("img_notice").ActiveSelf, "hurt and poor: the gold notice");
        Assert.Equal(MainMenu.player_max_hp - 5, MainMenu.player_hp);
        Assert.Equal(0, store.GetInt("game_recover_num"));
    }
}
