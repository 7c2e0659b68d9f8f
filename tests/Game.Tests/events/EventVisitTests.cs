/*
 * Follows a shop, a rest site and a box through a whole visit: entered from the map in lane 1,
 * used, left, and back on the map. Health and gold are set to known amounts first, so each branch
 * of the switch can check exact totals in the store. The checks after the switch hold for all
 * three kinds and cover the closed overlay, the completed node and the next floor.
 */
using CardRealm.Engine;
using CardRealm.Game;
using CardRealm.Game.Tests.map;
using static CardRealm.Game.Tests.events.EventPlay;

namespace CardRealm.Game.Tests.events;

/// <summary>A player on the map presses an event node, uses the event, leaves it and finds the node completed.</summary>
public class EventVisitTests
{
    [Theory]
    [InlineData(2, "shop_layer")]
    [InlineData(4, "rest_layer")]
    [InlineData(6, "box_layer")]
    public void Each_event_is_entered_from_the_map_used_and_left(int kind, string overlay)
    {
        var (world, store) = StartRun(kind: kind);
        MainMenu.player_hp = 40;
        MainMenu.total_gold = 300;
        int deck = MainMenu.total_card_List.Count;
        var layer = Enter(world, overlay, lane: 1);
        Assert.Equal(kind, MainMenu.game_gk_type);

        switch (kind)
        {
            case 2:
                var offer = layer.Get("card_layer").ChildrenWithTag("card")[0];
                // Worked out before the purchase, from the list entry that belongs to the first
                // card shown.
                int price = ShopLayer.getCardPrice(Map.shop_card_list[0]);
                Press(world, offer);
                Press(world, layer, "btn_recover");
                Press(world, layer, "btn_exit");
                world.AdvanceFrames(2);
                // The card's price and 50 for the recovery, which also raises health from 40 to
                // 55.
                Assert.Equal(300 - price - 50, store.GetInt("total_gold"));
                Assert.Equal(deck + 1, store.GetInt("total_card_num"));
                Assert.Equal(55, store.GetInt("player_hp"));
                break;
            case 4:
                Press(world, layer, "img0");
                Press(world, layer, "btn_continue");
                world.AdvanceFrames(2);
                Assert.Equal(40 + 24, store.GetInt("player_hp"));
                break;
            case 6:
                // Read before Finish, because the layer is gone once the event is left.
                int gold = layer.Require<BoxLayer>().get_gold;
                Finish(world, layer);
                world.AdvanceFrames(2);
                Assert.Equal(300 + gold, store.GetInt("total_gold"));
                break;
        }

        Assert.Equal("Map", world.SceneName);
        Assert.Empty(world.Get("Canvas/other_layer").Children);
        Assert.Equal((1, 2), (store.GetInt("game_level_index"), store.GetInt("gk_open1_0")));
        // The finished node is no longer available, and the one above it in the same lane now is.
        Assert.Equal(0, MapScreenTests.Point(1, 0).act_index);
        Assert.Equal(1, MapScreenTests.Point(1, 1).act_index);
        // Completing an event must not count as a won fight.
        Assert.Equal((0, 0), (store.GetInt("total_kill_enemy"), store.GetInt("total_kill_hard")));
        Assert.Equal(MainMenu.total_gold.ToString(), world.Get("Canvas/top_layer/txt2").Require<Label>().Text);
    }
}
