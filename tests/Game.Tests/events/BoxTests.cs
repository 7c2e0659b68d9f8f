/*
 * Tests the treasure box event, from the draw of its tier and contents to opening it, taking the
 * rewards and going back to the map. StartRun loads the shipped tables into MainMenu's static
 * lists, and the helpers here then overwrite chances in them. That order matters: the chances must
 * be set after StartRun and before the box layer is created, because the layer draws its contents
 * on creation. Most tests enter through a map node, while the chance test instantiates the layer
 * directly to draw many boxes quickly.
 */
using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game;
using static CardRealm.Game.Tests.events.EventPlay;

namespace CardRealm.Game.Tests.events;

/// <summary>
/// In box_data the first index is the tier (0 to 2) and the second the field. These tests rely on
/// field 0 as the tier's chance, 1 and 2 as the gold range, 4 as the ingot chance in percent, and 8
/// and 9 as the ingot range.
/// </summary>
public class BoxTests
{
    private static void SetChances(int bronze, int silver, int gold)
    {
        MainMenu.box_data[0][0] = bronze;
        MainMenu.box_data[1][0] = silver;
        MainMenu.box_data[2][0] = gold;
    }

    /// <summary>
    /// Sets all three tiers alike, since the tier a box will draw is not known beforehand.
    /// </summary>
    private static void SetIngotChance(int percent)
    {
        for (int t = 0; t < 3; t++) MainMenu.box_data[t][4] = percent;
    }

    /// <summary>
    /// With 60, 30, 10 the running sums are 60, 90, 100: draws 0 to 59 give tier 0, 60 to 89 tier
    /// 1, 90 to 99 tier 2. With 50, 30, 10 they are 50, 80, 90, so 89 is still tier 2, while 90 to
    /// 99 lie past every sum and fall back to tier 0. A draw must be below the sum, so a chance of
    /// 0 is skipped even by draw 0.
    /// </summary>
    [Theory]
    [InlineData(60, 30, 10, 0, 0)]
    [InlineData(60, 30, 10, 59, 0)]
    [InlineData(60, 30, 10, 60, 1)]
    [InlineData(60, 30, 10, 89, 1)]
    [InlineData(60, 30, 10, 90, 2)]
    [InlineData(60, 30, 10, 99, 2)]
    [InlineData(50, 30, 10, 89, 2)]
    [InlineData(50, 30, 10, 90, 0)]
    [InlineData(50, 30, 10, 99, 0)]
    [InlineData(0, 100, 0, 0, 1)]
    public void The_tier_walks_the_running_chances_and_falls_back_to_bronze(int bronze, int silver, int gold, int draw, int tier)
    {
        StartRun(kind: 6);
        SetChances(bronze, silver, gold);
        Assert.Equal(tier, BoxLayer.drawTier(draw));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    public void Ingots_come_with_their_chance_of_zero_never_and_of_a_hundred_always(int percent)
    {
        var (world, _) = StartRun(kind: 6);
        SetIngotChance(percent);
        var parent = world.Get("Canvas/other_layer");
        var tiers = new HashSet<int>();
        for (int i = 0; i < 40; i++)
        {
            var layer = world.Instantiate("Pre/box_layer", parent);
            var box = layer.Require<BoxLayer>();
            // Kept in a local because box_index is static and the next box overwrites it.
            int t = MainMenu.box_index;
            tiers.Add(t);
            Assert.Equal(percent == 100 ? (1, 2) : (0, 1), (box.get_type_index, box.can_get_num));
            Assert.Equal(percent == 100, layer.Get("get_layer/img_jl1").ActiveSelf);
            // Gold alone stands at x 0; with ingots beside it, it moves to -120.
            Assert.Equal(new Vector3(percent == 100 ? -120 : 0, 14, 0), layer.Get("get_layer/img_jl0").Position);
            Assert.InRange(box.get_gold, MainMenu.box_data[t][1], MainMenu.box_data[t][2]);
            Assert.InRange(box.get_ingot, MainMenu.box_data[t][8], MainMenu.box_data[t][9]);
            Assert.Equal(box.get_gold + "金币", Text(layer, "get_layer/img_jl0/txt_info"));
            if (percent == 100) Assert.Equal(box.get_ingot + "元宝", Text(layer, "get_layer/img_jl1/txt_info"));
            Assert.Equal(BoxLayer.BOX_NAME[t] + "宝箱", Text(layer, "txt_name"));
            Assert.Equal("box/box" + t + "_0", layer.Get("btn_open").Require<Image>().Sprite);
            world.Destroy(layer);
            world.AdvanceFrames(1);
            EventSave.clear(); // each box a first visit, not the same box resumed
        }
        // Forty boxes must have shown every tier, so a very small shipped chance for one tier
        // could fail this line.
        Assert.Equal([0, 1, 2], tiers.Order());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(100, 2)]
    public void The_way_on_shows_once_every_reward_is_taken(int percent, int takes)
    {
        var (world, store) = StartRun(kind: 6);
        SetIngotChance(percent);
        int gold = MainMenu.total_gold, money = MainMenu.total_money;
        var layer = Enter(world, "box_layer");
        var box = layer.Require<BoxLayer>();
        Assert.False(layer.Get("get_layer").ActiveSelf);

        Press(world, layer, "btn_open");
        Assert.True(layer.Get("get_layer").ActiveSelf);
        Assert.Equal("box/box" + MainMenu.box_index + "_1", layer.Get("btn_open").Require<Image>().Sprite);
        world.AdvanceSeconds(0.5);

        string[] rewards = ["get_layer/img_jl0", "get_layer/img_jl1"];
        for (int k = 0; k < takes; k++)
        {
            // Checked before each take, so with two rewards the button must still be hidden after
            // the first.
            Assert.False(layer.Get("btn_continue").ActiveSelf, $"the way on is hidden before take {k + 1}");
            Press(world, layer, rewards[k] + "/btn_get");
            Assert.False(layer.Get(rewards[k] + "/btn_get").ActiveSelf);
        }
        Assert.True(layer.Get("btn_continue").ActiveSelf);
        // Read from the store before the box is left, which shows that each take is saved at once.
        Assert.Equal(gold + box.get_gold, store.GetInt("total_gold"));
        Assert.Equal(money + (takes == 2 ? box.get_ingot : 0), store.GetInt("total_money"));
        Assert.Equal((gold + box.get_gold).ToString(), world.Get("Canvas/top_layer/txt2").Require<Label>().Text);

        Press(world, layer, "btn_continue");
        world.AdvanceFrames(2);
        // The level has moved to 1, the node in lane 0 on floor 0 is marked 2 (completed), and no
        // kill is counted.
        Assert.Equal((1, 2, 0), (store.GetInt("game_level_index"), store.GetInt("gk_open0_0"), store.GetInt("total_kill_enemy")));
    }

    [Fact]
    public void Ingots_taken_from_a_box_outlast_the_run()
    {
        var (world, store) = StartRun(kind: 6);
        SetIngotChance(100);
        // A starting amount other than zero, so that ingots replacing the total instead of adding
        // to it would show.
        MainMenu.total_money = 7;
        var layer = Enter(world, "box_layer");
        int ingots = layer.Require<BoxLayer>().get_ingot;
        Finish(world, layer);
        world.AdvanceFrames(2);
        Assert.Equal(7 + ingots, store.GetInt("total_money"));

        MainMenu.total_gold = 150;
        MainMenu.goToNewGame(0);
        world.AdvanceFrames(2);
        // Refills the static fields from the store, so the check below sees what was saved and not
        // what was left in memory.
        MainMenu.loadState();
        Assert.Equal(7 + ingots, MainMenu.total_money);
        Assert.Equal((0, 150), (MainMenu.game_level_index, MainMenu.total_gold));
    }

    [Fact]
    public void The_box_its_name_and_its_light_stand_in_the_middle_of_the_room()
    {
        var (world, _) = StartRun(kind: 6);
        var layer = Enter(world, "box_layer");
        float room = layer.Get("bg").WorldPosition.X;
        Assert.Equal(0, room, 0.01);
        // World positions are compared, so a part's place under its own parent does not matter.
        foreach (var part in new[] { "btn_open", "txt_name", "img_light", "txt_hint" })
            Assert.True(Math.Abs(layer.Get(part).WorldPosition.X - room) < 0.01, $"{part} at x {layer.Get(part).WorldPosition.X}");
    }

    /// <summary>
    /// The animation's number is the hero's index plus one.
    /// </summary>
    [Theory]
    [InlineData(0, "role1_standby")]
    [InlineData(2, "role3_standby")]
    public void The_hero_stands_beside_the_box(int hero, string animation)
    {
        var (world, _) = StartRun(kind: 6);
        MainMenu.player_index = hero;
        var layer = Enter(world, "box_layer");
        world.AdvanceFrames(1);
        Assert.Equal(animation, layer.Get("efx_sp").Require<Animator>().Current);
    }
}
