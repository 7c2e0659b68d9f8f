/*
 * Checks the two pile viewers of the fight screen by clicking their buttons in a simulated world
 * and reading the nodes that appear. A test starts a fight, waits for the player's turn, and reads
 * or edits the static lists Battle.card_start (draw) and Battle.card_end (discard) before it opens
 * a viewer, so the expected cards are known. A viewer is closed again through its own btn_close.
 */
using CardRealm.Engine;

namespace CardRealm.Game.Tests.battle;

/// <summary>The pile viewers: five cards a row, the content's height, and when their cards can be pressed.</summary>
public class PileViewerTests
{
    /// <summary>
    /// Columns are 200 apart and rows 300 apart, centred on the content. Twelve cards make three
    /// rows, 900 high, from y 300 down to -300; the last card, index 11, is second in its row, so
    /// its x is -400 + 200 = -200.
    /// </summary>
    [Theory]
    // discards → content height, the first card's place, the last card's place
    [InlineData(3, 300, -200, 0, 200, 0)] // fewer than five: one row in the middle
    [InlineData(5, 300, -400, 0, 400, 0)]
    [InlineData(6, 600, -400, 150, -400, -150)]
    [InlineData(12, 900, -400, 300, -200, -300)]
    public void The_discard_pile_viewer_lays_its_cards_out_five_to_a_row(int m, int height, float x0, float y0, float xl, float yl)
    {
        var f = Fight.Against([2]);
        f.WaitForPlayer();
        Battle.card_end.Clear();
        for (int i = 0; i < m; i++) Battle.card_end.Add(i % 2);
        f.World.Click(f.B.btn_card_use.WorldPosition);
        var content = f.World.Get("Canvas/card_use_layer/view/card_use_Content");
        var cards = content.Children.ToList();
        Assert.Equal(m, cards.Count);
        Assert.Equal(height, content.Size.Y);
        Assert.Equal((x0, y0), (cards[0].Position.X, cards[0].Position.Y));
        Assert.Equal((xl, yl), (cards[^1].Position.X, cards[^1].Position.Y));
        Assert.True(f.World.Get("Canvas/card_use_layer/btn_close").ActiveSelf, "opened from its button it can be closed");
        Assert.All(cards, c => Assert.False(c.Require<Button>().Interactable));

        // The press is held for a frame before the check and released afterwards, so the pointer
        // is up again for the click on btn_close.
        f.World.PointerDown(f.Hand[0].Node.WorldPosition);
        f.World.AdvanceFrames(1);
        Assert.False(Battle.select_has_card, "no hand card is taken up under the viewer");
        f.World.PointerUp(f.Hand[0].Node.WorldPosition);
        f.World.Click(f.World.Get("Canvas/card_use_layer/btn_close").WorldPosition);
        Assert.False(f.B.useLayerOpen);
    }

    [Theory]
    [InlineData("btn_card_box", "card_box_layer", "抽牌堆是空的")]
    [InlineData("btn_card_use", "card_use_layer", "弃牌堆是空的")]
    public void An_empty_pile_viewer_says_the_pile_is_empty(string button, string viewer, string text)
    {
        var f = Fight.Against([2]);
        f.WaitForPlayer();
        var pile = button == "btn_card_box" ? Battle.card_start : Battle.card_end;
        // Copied with ToList because Clear empties the same list that pile refers to.
        var kept = pile.ToList();
        pile.Clear();
        f.World.Click(f.B.Node.Get(button).WorldPosition);
        var layer = f.B.Node.Get(viewer);
        var empty = layer.Get("txt_empty");
        Assert.True(layer.ActiveSelf && empty.ActiveInHierarchy, "the empty viewer says so");
        Assert.Equal(text, empty.Require<Label>().Text);
        f.World.Click(layer.Get("btn_close").WorldPosition);

        // The second opening needs at least one card; if the pile was empty to begin with, card 1
        // is put in.
        pile.AddRange(kept.Count > 0 ? kept : [1]);
        f.World.Click(f.B.Node.Get(button).WorldPosition);
        Assert.False(empty.ActiveSelf, "not over a pile with cards");
    }

    [Fact]
    public void The_draw_pile_viewer_shows_the_draw_pile_and_closes()
    {
        var f = Fight.Against([2]);
        f.WaitForPlayer();
        f.World.Click(f.B.btn_card_box.WorldPosition);
        var layer = f.World.Get("Canvas/card_box_layer");
        Assert.True(layer.ActiveSelf);
        // Both sides are sorted, so this compares which cards are shown and how many of them, not
        // their order.
        Assert.Equal(Battle.card_start.Order(), layer.Get("view/card_box_Content").Children.Select(c => c.Require<Card>().card_index).Order());
        f.World.Click(layer.Get("btn_close").WorldPosition);
        Assert.False(layer.ActiveSelf);
    }
}
