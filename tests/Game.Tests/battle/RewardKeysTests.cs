/*
 * Walks the reward panel with Enter and Escape, apart from the mouse click that takes a card. The
 * single test wins a fight by destroying its enemies, then presses keys in the order the panel
 * goes through: the gold, the card choice, then leaving. Its two cases differ only in the last
 * key.
 */
using CardRealm.Engine;

namespace CardRealm.Game.Tests.battle;

/// <summary>The reward panel and its card choice from the keyboard: Enter takes and goes on, Esc puts the choice off and leaves once all is settled.</summary>
public class RewardKeysTests
{
    /// <summary>
    /// Two frames pass so that the press is handled before the next check. The method hides the
    /// type's name in expressions, which is why callers write Engine.Key.
    /// </summary>
    private static void Key(Fight f, Key key)
    {
        f.World.Press(key);
        f.World.AdvanceFrames(2);
    }

    [Theory]
    [InlineData(Engine.Key.Enter)]
    [InlineData(Engine.Key.Escape)]
    public void Enter_takes_the_gold_opens_the_choice_and_goes_on_once_a_card_is_taken(Key leave)
    {
        var f = Fight.OnMap(seed: 4);
        ResumeTests.Enter(f, 1);
        f.WaitForPlayer();
        foreach (var e in f.Enemies) f.World.Destroy(e.Node);
        f.World.StepUntil(() => f.B.ui_win.ActiveSelf, 3, "the reward panel");
        var win = f.B.ui_win;
        var choice = f.B.Node.Get("ui_win_card");
        int gold = MainMenu.total_gold, cards = MainMenu.total_card_List.Count;

        Key(f, Engine.Key.Escape);
        Assert.Equal(gold, MainMenu.total_gold);
        Assert.False(choice.ActiveSelf, "Esc takes nothing while a reward is still open");
        Key(f, Engine.Key.Enter);
        Assert.Equal(gold + Battle.game_result_gold, f.Store.GetInt("total_gold"));
        Assert.False(choice.ActiveSelf);

        Key(f, Engine.Key.Enter);
        Assert.True(choice.ActiveSelf, "the next Enter opens the card choice");
        Key(f, Engine.Key.Enter);
        Assert.True(choice.ActiveSelf, "a card is chosen by pointing at it");
        Key(f, Engine.Key.Escape);
        Assert.False(choice.ActiveSelf, "Esc puts the choice off");
        Assert.Equal(cards, MainMenu.total_card_List.Count);

        Key(f, Engine.Key.Enter);
        // Cards from the first opening may still be waiting for destruction, so they are left out.
        var offered = choice.Children.First(n => n.Tag == "card" && !n.IsDestroyPending);
        f.World.Click(offered.WorldPosition);
        f.World.AdvanceFrames(2);
        Assert.Equal(cards + 1, MainMenu.total_card_List.Count);
        Assert.True(win.Get("btn_continue").ActiveSelf);
        Key(f, leave);
        Assert.Equal("Map", f.World.SceneName);
    }
}
