/*
 * Drives the map screen, its give-up question, the settings and the run summary through key
 * presses. Run starts from MapScreenTests.StartRun and clears the static top_ui_is_open flag, so
 * that no panel counts as open when the first key arrives. The tests then check that one key press
 * acts on one thing only: a marked node or the topmost panel.
 */
using CardRealm.Engine;

namespace CardRealm.Game.Tests.map;

/// <summary>The map and its panels from the keyboard: arrows mark an open node, Enter enters it; Enter and Esc answer the panel on top.</summary>
public class MapKeysTests
{
    private static World Run()
    {
        var (world, _) = MapScreenTests.StartRun();
        MainMenu.top_ui_is_open = false;
        return world;
    }

    [Fact]
    public void The_arrows_mark_the_open_nodes_in_turn_and_Enter_enters_the_marked_one()
    {
        var world = Run();
        var map = Map.instance!;
        var open = map.openPoints();
        Assert.True(open.Count >= 2, "the first floor opens more than one node");
        // Nothing is marked yet, so Enter must leave the map as it is.
        world.Press(Key.Enter);
        Assert.Equal("Map", world.SceneName);
        // The first Down marks open[0] and the second open[1].
        world.Press(Key.Down);
        world.Press(Key.Down);
        Assert.Same(open[1], map.key_point);
        world.AdvanceFrames(2);
        // Open nodes pulse between 1 and 1.1, so two unmarked ones could differ by a tenth at
        // most; a factor of 1.2 can come only from the mark.
        Assert.True(open[1].img_gk.Scale.X > open[0].img_gk.Scale.X * 1.2f, "the marked node stands out");
        // The first Up returns to open[0] and the second wraps round to the last open node. Right
        // then wraps forward to the first.
        world.Press(Key.Up);
        world.Press(Key.Up);
        Assert.Same(open[^1], map.key_point);
        world.Press(Key.Right);
        Assert.Same(open[0], map.key_point);
        // Kinds 0 and 1 lead to the battle scene, while other kinds open a layer over the map.
        bool fight = MainMenu.gk_type[open[0].point_index, open[0].gk_index] is 0 or 1;
        world.Press(Key.Enter);
        world.AdvanceFrames(1);
        if (fight) Assert.Equal("Battle", world.SceneName);
        else Assert.NotEmpty(world.Get("Canvas/other_layer").Children);
    }

    [Fact]
    public void Esc_cancels_the_question_and_the_settings_Enter_confirms_it()
    {
        var world = Run();
        battle.Fight.LoadTables();
        world.Click(world.Get("Canvas/top_layer/btn_set").WorldPosition);
        world.Click("Canvas/set_layer/panel/btn_give_up");
        Assert.NotNull(world.Find("Canvas/confirm_layer"));
        world.Press(Key.Escape);
        world.AdvanceFrames(1);
        Assert.Null(world.Find("Canvas/confirm_layer"));
        // Still 1, so the run goes on; ending a run sets it to 0.
        Assert.Equal(1, MainMenu.is_new_game);
        Assert.True(world.Get("Canvas/set_layer/panel").ActiveInHierarchy, "one Esc answers one panel");
        world.Press(Key.Escape);
        world.AdvanceFrames(1);
        // The pattern accepts a removed node as well as a hidden one, since either counts as
        // closed.
        Assert.False(world.Find("Canvas/set_layer") is { ActiveInHierarchy: true }, "the next one closes the settings");

        world.Click(world.Get("Canvas/top_layer/btn_set").WorldPosition);
        world.Click("Canvas/set_layer/panel/btn_give_up");
        world.Press(Key.Enter);
        world.AdvanceFrames(1);
        Assert.NotNull(world.Find("Canvas/over_layer"));
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    public void The_run_summary_waits_for_its_count_then_a_key_closes_the_rank_up_and_the_next_leaves(Key key)
    {
        // Twenty floors are worth 100 points: one rank.
        var (world, _) = MapScreenTests.StartRun(level: 20);
        MainMenu.top_ui_is_open = false;
        battle.Fight.LoadTables();
        world.Click(world.Get("Canvas/top_layer/btn_set").WorldPosition);
        world.Click("Canvas/set_layer/panel/btn_give_up");
        world.Click("Canvas/confirm_layer/panel/btn_ok");
        world.AdvanceFrames(1);
        var over = world.Get("Canvas/over_layer").Require<OverLayer>();
        // can_act is true while the points are still being counted, and a key pressed in that time
        // must not leave the summary.
        Assert.True(over.can_act);
        world.Press(key);
        world.AdvanceFrames(1);
        Assert.Equal("Map", world.SceneName);

        world.StepUntil(() => !over.can_act, 2, "the count to end");
        Assert.True(over.ui_levle_up.ActiveSelf);
        world.Press(key);
        world.AdvanceFrames(1);
        Assert.False(over.ui_levle_up.ActiveSelf, "the first key closes the rank-up");
        Assert.Equal("Map", world.SceneName);
        // With the rank-up gone, the same key now leaves for the main menu.
        world.Press(key);
        world.AdvanceFrames(1);
        Assert.Equal("MainMenu", world.SceneName);
    }
}
