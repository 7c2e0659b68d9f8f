/*
 * Plays the shop, the rest site, the upgrade picker and the box with Enter and Esc and checks what
 * each key does at each stage. A test starts a run, opens the event by clicking its map node,
 * sends keys through the Key helper and asks Left whether the event has been completed. Steps that
 * are not about keys are done with clicks. Checks between the key presses make sure that one key
 * does one step only.
 */
using CardRealm.Engine;
using CardRealm.Game;
using static CardRealm.Game.Tests.events.EventPlay;

namespace CardRealm.Game.Tests.events;

/// <summary>The shop, the rest site, the upgrade picker and the treasure box answer Enter and Esc as their buttons.</summary>
public class EventKeysTests
{
    /// <summary>
    /// In an expression inside this class, Key means this method, so key values have to be written
    /// as Engine.Key.Enter. The two frames let the key take effect before the caller asserts.
    /// </summary>
    private static void Key(World world, Key key)
    {
        world.Press(key);
        world.AdvanceFrames(2);
    }

    /// <summary>
    /// Works only for runs that start at level 0, as StartRun's default does; completing the event
    /// stores level 1.
    /// </summary>
    private static bool Left(MemoryPreferenceStore store) => store.GetInt("game_level_index") == 1;

    [Theory]
    // the event, what the player presses first, the key that then leaves it
    [InlineData(2, "", Engine.Key.Enter)]                   // the shop's 离开
    [InlineData(2, "", Engine.Key.Escape)]
    [InlineData(4, "img0", Engine.Key.Enter)]               // healed: 继续前进
    [InlineData(4, "img0", Engine.Key.Escape)]
    [InlineData(4, "full/img0", Engine.Key.Escape)]         // a heal refused at full health: 离开
    public void A_key_takes_the_events_way_out(int kind, string first, Key key)
    {
        var (world, store) = StartRun(kind);
        // The "full/" prefix is not part of a node path. It asks for a hero at full health and is
        // cut off before the press, so "full/img0" presses img0 when there is nothing to heal.
        if (first.StartsWith("full/")) MainMenu.player_hp = MainMenu.player_max_hp;
        else MainMenu.player_hp = MainMenu.player_max_hp - 10;
        var layer = Enter(world, kind == 2 ? "shop_layer" : "rest_layer");
        if (first != "") Press(world, layer, first.Replace("full/", ""));
        // Shows that the first press alone does not leave, so the key below must be what does.
        Assert.False(Left(store));
        Key(world, key);
        Assert.True(Left(store), $"{layer.Name} left with {key}");
    }

    [Fact]
    public void At_a_rest_site_not_yet_used_neither_key_leaves_or_chooses()
    {
        var (world, store) = StartRun(4);
        // Ten points are missing, so a heal set off by either key would change the health checked
        // at the end.
        MainMenu.player_hp = MainMenu.player_max_hp - 10;
        var layer = Enter(world, "rest_layer");
        Key(world, Engine.Key.Enter);
        Key(world, Engine.Key.Escape);
        Assert.False(Left(store));
        Assert.True(layer.Get("img0").ActiveSelf && layer.Get("img1").ActiveSelf, "both choices still stand");
        Assert.Equal(MainMenu.player_max_hp - 10, MainMenu.player_hp);
    }

    [Fact]
    public void In_the_upgrade_picker_Esc_goes_back_and_closes_and_Enter_upgrades_and_goes_on()
    {
        var (world, store) = StartRun(4);
        var rest = Enter(world, "rest_layer");
        Press(world, rest, "img1");
        var picker = rest.Get("select_card_layer");
        Key(world, Engine.Key.Escape);
        // The closed picker may be destroyed or only hidden; both count as closed.
        Assert.True(picker.IsDestroyed || !picker.ActiveInHierarchy, "Esc closes the grid");
        Assert.True(rest.Get("img1").ActiveSelf);

        Press(world, rest, "img1");
        // Fetched again, because the picker opened earlier may have been destroyed when it closed.
        picker = rest.Get("select_card_layer");
        var card = picker.Get("select_card_view/select_card_Content").ChildrenWithTag("card")[0];
        int id = card.Require<Card>().card_index;
        Press(world, card);
        world.AdvanceFrames(2);
        Assert.True(picker.Get("card_up_layer").ActiveSelf);
        // Esc steps back one level only: from the card's view to the grid, not to the rest site.
        Key(world, Engine.Key.Escape);
        Assert.False(picker.Get("card_up_layer").ActiveSelf, "Esc goes back to the grid");
        Assert.True(picker.ActiveInHierarchy);

        Press(world, card);
        world.AdvanceFrames(2);
        Key(world, Engine.Key.Enter);
        Assert.True(picker.Get("success_layer").ActiveSelf, "Enter upgrades");
        // An upgraded card's id is its old id plus 1000. The grid's first card is expected to be
        // the deck's slot 0, so the new id is read from total_card_id0.
        Assert.Equal(id + 1000, store.GetInt("total_card_id0"));
        Key(world, Engine.Key.Enter);
        Assert.True(Left(store));
    }

    /// <summary>
    /// A chance of 0 gives a box with gold only, left with three Enters: open, gold, go on. A
    /// chance of 100 adds the ingots and a fourth Enter.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    public void Enter_opens_the_box_takes_each_reward_then_goes_on_and_Esc_only_goes_on(int ingots)
    {
        var (world, store) = StartRun(6);
        for (int t = 0; t < 3; t++) MainMenu.box_data[t][4] = ingots;
        int gold = MainMenu.total_gold, money = MainMenu.total_money;
        var layer = Enter(world, "box_layer");
        var box = layer.Require<BoxLayer>();
        Key(world, Engine.Key.Escape);
        Assert.False(layer.Get("get_layer").ActiveSelf, "Esc opens nothing");

        Key(world, Engine.Key.Enter);
        Assert.True(layer.Get("get_layer").ActiveSelf, "Enter opens the box");
        Key(world, Engine.Key.Escape);
        // Esc on an open box must not take the gold.
        Assert.Equal(gold, MainMenu.total_gold);
        Key(world, Engine.Key.Enter);
        Assert.Equal(gold + box.get_gold, store.GetInt("total_gold"));
        if (ingots > 0)
        {
            Assert.False(layer.Get("btn_continue").ActiveSelf);
            Key(world, Engine.Key.Enter);
            Assert.Equal(money + box.get_ingot, store.GetInt("total_money"));
        }
        Assert.True(layer.Get("btn_continue").ActiveSelf);
        // Taking the last reward does not leave the box; that needs one more Enter.
        Assert.False(Left(store));
        Key(world, Engine.Key.Enter);
        Assert.True(Left(store));
    }
}
