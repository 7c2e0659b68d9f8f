/*
 * Checks what the preference store keeps when a game closes in the middle of a shop, a rest site
 * or a box. A test enters a node, does part of the event, and calls Reopen, which disposes the
 * world and builds another on the same store; entering again must then restore the event. The open
 * node, the box's state and the sold shop slots are kept under EventSave's keys and go back to 0
 * when the event is over. MainMenu and Map hold static state, so expected values are copied before
 * Reopen.
 */
using CardRealm.Engine;
using CardRealm.Game;
using static CardRealm.Game.Tests.events.EventPlay;

namespace CardRealm.Game.Tests.events;

/// <summary>A game closed inside a shop or a box: the same node brings back the same event as it was left, and pays nothing twice.</summary>
public class EventResumeTests
{
    /// <summary>Closes the world without leaving the event and starts the game again from the same store, on the map.</summary>
    private static World Reopen(World world, MemoryPreferenceStore store)
    {
        world.Dispose();
        // The seed differs from StartRun's default of 11, so an event drawn afresh instead of
        // restored would most likely not match.
        var again = GameWorld.Create(store, seed: 77);
        // State and tables are loaded before the map, because the nodes and events opened next
        // read them.
        MainMenu.loadState();
        LoadTables();
        again.LoadScene("Map");
        again.AdvanceFrames(2);
        Assert.Equal("Map", again.SceneName);
        return again;
    }

    /// <summary>
    /// Looks a card up by its shop slot and not by its position, since positions shift once a card
    /// is sold. Single throws if the slot has no card.
    /// </summary>
    private static Node Offer(Node shop, int slot) =>
        shop.Get("card_layer").ChildrenWithTag("card").Single(c => c.Require<Card>().card_shop_index == slot);

    [Theory]
    [InlineData(0)] // closed, nothing taken
    [InlineData(1)] // opened, the gold taken
    [InlineData(2)] // opened, both taken
    public void A_box_comes_back_as_it_was_left_and_pays_each_reward_once(int taken)
    {
        var (world, store) = StartRun(kind: 6);
        for (int t = 0; t < 3; t++) MainMenu.box_data[t][4] = 100;
        var box = Enter(world, "box_layer", lane: 1).Require<BoxLayer>();
        // A tuple of copied values, because box_index is static and may be redrawn after the
        // restart.
        var drawn = (MainMenu.box_index, box.get_gold, box.get_ingot);
        if (taken > 0) Press(world, box.Node, "btn_open");
        if (taken >= 1) Press(world, box.Node, "get_layer/img_jl0/btn_get");
        if (taken >= 2) Press(world, box.Node, "get_layer/img_jl1/btn_get");
        // Already includes whatever was taken above, so the final check adds only the rest: with
        // taken = 1 the gold must stay as it is and the ingots must grow by get_ingot.
        int gold = store.GetInt("total_gold"), ingots = store.GetInt("total_money");

        world = Reopen(world, store);
        var layer = Enter(world, "box_layer", lane: 1);
        box = layer.Require<BoxLayer>();
        Assert.Equal(drawn, (MainMenu.box_index, box.get_gold, box.get_ingot));
        Assert.Equal(BoxLayer.BOX_NAME[drawn.box_index] + "宝箱", Text(layer, "txt_name"));
        Assert.Equal(taken > 0, layer.Get("get_layer").ActiveSelf);
        Assert.Equal(taken == 0, layer.Get("btn_open").Require<Button>().Interactable);
        Assert.Equal(taken == 2, layer.Get("btn_continue").ActiveSelf);
        Assert.Equal(taken >= 1, layer.Get("get_layer/img_jl0/txt_got").ActiveSelf);
        Assert.Equal(taken >= 2, layer.Get("get_layer/img_jl1/txt_got").ActiveSelf);
        Assert.True(layer.Get("get_layer/img_jl1").ActiveSelf, "the ingots stay in the box");

        // Finish presses the box and both reward buttons whatever was used before the restart, so
        // the totals below also show that a repeated press pays nothing.
        Finish(world, layer);
        world.AdvanceFrames(2);
        Assert.Equal("Map", world.SceneName);
        Assert.Equal(gold + (taken >= 1 ? 0 : drawn.get_gold), store.GetInt("total_gold"));
        Assert.Equal(ingots + (taken >= 2 ? 0 : drawn.get_ingot), store.GetInt("total_money"));
        Assert.Equal((1, 2), (store.GetInt("game_level_index"), store.GetInt("gk_open1_0")));
        Assert.Equal(0, store.GetInt(EventSave.SAVE_EVENT_NODE));
    }

    [Fact]
    public void A_shop_comes_back_with_the_same_offers_and_what_was_bought_still_sold()
    {
        var (world, store) = StartRun(kind: 2);
        MainMenu.player_hp = 40;
        MainMenu.total_gold = 500;
        var shop = Enter(world, "shop_layer", lane: 1);
        // Copied to an array because the static list is filled again after the restart.
        var offers = Map.shop_card_list.ToArray();
        Press(world, Offer(shop, 1));
        Press(world, shop, "btn_recover");
        world.AdvanceFrames(1);
        int gold = store.GetInt("total_gold"), deck = store.GetInt("total_card_num");

        world = Reopen(world, store);
        shop = Enter(world, "shop_layer", lane: 1);
        world.AdvanceFrames(1);
        Assert.Equal(offers, Map.shop_card_list);
        Assert.DoesNotContain(shop.Get("card_layer").ChildrenWithTag("card"), c => c.Require<Card>().card_shop_index == 1);
        // One of six offers is gone; the sold slot is not refilled.
        Assert.Equal(5, shop.Get("card_layer").ChildrenWithTag("card").Count);
        Assert.True(shop.Get("img_card1").ActiveSelf && !shop.Get("img_gold1").ActiveSelf, "slot 1 still sold");
        Assert.False(shop.Get("btn_recover").Require<Button>().Interactable);
        Assert.True(shop.Get("btn_recover/txt_sold").ActiveSelf);
        // Health is 40 plus the 15 recovered before the restart, and gold and deck equal the
        // stored values, so nothing is charged or given again.
        Assert.Equal((gold, deck, 55), (MainMenu.total_gold, MainMenu.total_card_List.Count, MainMenu.player_hp));

        // what is bought after the restart is kept too, and the rest still sells
        Press(world, Offer(shop, 4));
        world.AdvanceFrames(1);
        Assert.Equal(deck + 1, store.GetInt("total_card_num"));
        // One bit per sold slot: slot 1 gives 2 and slot 4 gives 16, together 18. The bit from
        // before the restart must survive the new purchase.
        Assert.Equal(0b10010, store.GetInt(EventSave.SAVE_SHOP_SOLD));
        Press(world, shop, "btn_exit");
        world.AdvanceFrames(2);
        Assert.Equal((0, 0), (store.GetInt(EventSave.SAVE_EVENT_NODE), store.GetInt(EventSave.SAVE_SHOP_SOLD)));
    }

    [Theory]
    [InlineData("rest_layer", 4, "img0")] // healed
    [InlineData("rest_layer", 4, "img1")] // a card upgraded
    [InlineData("box_layer", 6, "get_layer/img_jl0/btn_get")] // the gold taken
    [InlineData("shop_layer", 2, "card")] // a card bought
    public void An_event_that_gave_something_holds_its_floor_after_a_restart(string overlay, int kind, string action)
    {
        var (world, store) = StartRun(kind: kind);
        MainMenu.player_hp = 40;
        MainMenu.total_gold = 500;
        var layer = Enter(world, overlay, lane: 1);
        if (overlay == "box_layer") Press(world, layer, "btn_open");
        // "card" is not a node path but stands for buying the offer in slot 0.
        if (action == "card") Press(world, Offer(layer, 0));
        else Press(world, layer, action);
        // An upgrade takes two more presses: pick a card, then confirm it. Until then nothing has
        // been given.
        if (action == "img1")
        {
            var picker = layer.Get("select_card_layer");
            Press(world, picker.Get("select_card_view/select_card_Content").ChildrenWithTag("card")[0]);
            world.AdvanceFrames(1);
            Press(world, picker, "card_up_layer/btn_up");
        }
        world.AdvanceFrames(1);
        var kept = (store.GetInt("player_hp"), store.GetInt("total_gold"), store.GetInt("total_card_num"), store.GetInt("total_card_id0"));

        world = Reopen(world, store);
        // Presses lane 0 on purpose, although the event was used in lane 1. The game must lead
        // back to lane 1, which the selected index below shows.
        layer = Enter(world, overlay, lane: 0);
        world.AdvanceFrames(1);
        Assert.Equal(1, MainMenu.select_point_index);
        if (overlay == "rest_layer")
        {
            Assert.False(layer.Get("img0").ActiveSelf || layer.Get("img1").ActiveSelf, "the choice is not offered again");
            Assert.True(layer.Get("btn_continue").ActiveSelf);
        }
        Finish(world, layer);
        world.AdvanceFrames(2);
        Assert.Equal("Map", world.SceneName);
        // The node that gave something is completed, not the one pressed after the restart.
        Assert.Equal(2, store.GetInt("gk_open1_0"));
        Assert.NotEqual(2, store.GetInt("gk_open0_0"));
        if (overlay != "box_layer") Assert.Equal(kept, (store.GetInt("player_hp"), store.GetInt("total_gold"), store.GetInt("total_card_num"), store.GetInt("total_card_id0")));
    }

    [Fact]
    public void An_unknown_node_stays_the_shop_it_became_however_the_next_draw_falls()
    {
        var (world, store) = StartRun(kind: 3);
        MainMenu.map_rand_data.Clear();
        // All the weight is on the first entry, which turns the unknown node into a shop.
        MainMenu.map_rand_data.AddRange([100, 0, 0, 0, 0]);
        Enter(world, "shop_layer", lane: 2);
        var offers = Map.shop_card_list.ToArray();

        world = Reopen(world, store);
        MainMenu.map_rand_data.Clear();
        // The weight moves to another entry after Reopen, so a new draw would not give a shop;
        // only the saved event can.
        MainMenu.map_rand_data.AddRange([0, 0, 100, 0, 0]);
        Assert.NotNull(Enter(world, "shop_layer", lane: 2));
        Assert.Equal(offers, Map.shop_card_list);
    }

    [Fact]
    public void Another_node_or_a_new_run_forgets_the_open_event()
    {
        var (world, store) = StartRun(kind: 6);
        var box = Enter(world, "box_layer", lane: 1);
        Press(world, box, "btn_open");
        // The node is stored as one number: lane 1 gives 10, kind 6 gives 6, and the added 1 keeps
        // the number above 0, which means no open event. Here that makes 17; lane 0 below gives 7.
        Assert.Equal(0 * 100 + 1 * 10 + 6 + 1, store.GetInt(EventSave.SAVE_EVENT_NODE));

        world = Reopen(world, store);
        // This box was opened but nothing was taken from it, so it does not hold the floor and
        // another lane may be entered. Its saved state is replaced by that of a closed box.
        var other = Enter(world, "box_layer", lane: 0);
        Assert.True(other.Get("btn_open").Require<Button>().Interactable, "a new box, still closed");
        Assert.Equal((0 * 100 + 0 * 10 + 6 + 1, 0), (store.GetInt(EventSave.SAVE_EVENT_NODE), store.GetInt(EventSave.SAVE_BOX_STATE)));

        MainMenu.goToNewGame(0);
        // Checked without advancing a frame: starting a new run clears the key at once.
        Assert.Equal(0, store.GetInt(EventSave.SAVE_EVENT_NODE));
    }
}
