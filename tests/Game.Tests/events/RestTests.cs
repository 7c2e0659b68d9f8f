/*
 * Exercises the rest event, where a visit either heals 30% of maximum health or upgrades one card,
 * from button presses through to saved values. OpenRest starts a run, puts health and deck into
 * the static MainMenu fields and enters the layer; OpenPicker and Grid lead on to the upgrade
 * picker and its cards. The checks compare three places that have to agree: MainMenu, the
 * preference store and the nodes on screen. The picker publishes two parallel static lists on
 * SelectCardLayer, card ids and their deck positions, which describe the picker opened last.
 */
using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game;
using static CardRealm.Game.Tests.events.EventPlay;

namespace CardRealm.Game.Tests.events;

public class RestTests
{
    /// <summary>
    /// Health and deck are written after StartRun, so that its setup cannot replace them, and
    /// before Enter, so that the layer is built from them. A null deck keeps the one the run
    /// started with; a given deck replaces it in the same order, which lets the tests use array
    /// indexes as deck positions.
    /// </summary>
    private static (World World, MemoryPreferenceStore Store, Node Layer) OpenRest(int maxHp = 80, int hp = 80, int[]? deck = null)
    {
        var (world, store) = StartRun(kind: 4);
        MainMenu.player_max_hp = maxHp;
        MainMenu.player_hp = hp;
        if (deck != null)
        {
            MainMenu.total_card_List.Clear();
            foreach (var id in deck) MainMenu.addGameCard(id);
        }
        return (world, store, Enter(world, "rest_layer"));
    }

    /// <summary>
    /// The picker opens as a child of the rest layer, so this needs a visit where img1 is still on
    /// offer.
    /// </summary>
    private static Node OpenPicker(World world, Node rest)
    {
        Press(world, rest, "img1");
        return rest.Get("select_card_layer");
    }

    /// <summary>
    /// Child order is taken as grid order: element j is expected to be the j-th upgradable card of
    /// the deck.
    /// </summary>
    private static List<Node> Grid(Node picker) => picker.Get("select_card_view/select_card_Content").ChildrenWithTag("card");

    [Fact]
    public void A_hero_of_75_health_heals_22_and_the_labels_say_22_even_when_the_maximum_cuts_it()
    {
        // 30% of 75 is 22.5, cut to 22. From 70 only 5 points fit under the maximum, so health
        // ends at 75 while both labels keep the 22 of the formula.
        var (world, store, rest) = OpenRest(maxHp: 75, hp: 70);
        Assert.Equal("回复最大生命值的30% (22点)", Text(rest, "img0/txt_info"));
        Assert.False(rest.Get("btn_continue").ActiveSelf);
        Assert.False(rest.Get("img10").ActiveSelf);

        Press(world, rest, "img0");

        Assert.Equal(75, store.GetInt("player_hp"));
        Assert.Equal("本次回复了22点生命", Text(rest, "img10/txt_info"));
        Assert.True(rest.Get("img10").ActiveSelf && rest.Get("btn_continue").ActiveSelf);
        Assert.False(rest.Get("img0").ActiveSelf || rest.Get("img1").ActiveSelf, "one rest, one action");
        Assert.Equal("75 / 75", world.Get("Canvas/top_layer/txt1").Require<Label>().Text);
    }

    [Fact]
    public void A_rest_at_full_health_is_refused_with_the_shops_tip_and_the_upgrade_stays_on_offer()
    {
        var (world, store, rest) = OpenRest(maxHp: 80, hp: 80);
        Press(world, rest, "img0");

        Assert.True(rest.Get("img_ts").ActiveSelf);
        Assert.Equal("生命值已满，无需回复", Text(rest, "img_ts/txt"));
        Assert.True(rest.Get("img0").ActiveSelf && rest.Get("img1").ActiveSelf, "both choices stay");
        Assert.False(rest.Get("img10").ActiveSelf || rest.Get("btn_continue").ActiveSelf);
        Assert.True(rest.Get("btn_leave").ActiveSelf, "a deck with nothing to upgrade can still leave");
        // A refused heal must not spend the visit, so neither the rest nor the map node may be
        // recorded as used.
        Assert.Equal((0, 0), (store.GetInt(EventSave.SAVE_REST_USED), store.GetInt(EventSave.SAVE_EVENT_NODE)));
        // The tip hides on a timer, and 1.1 seconds steps just past its end.
        world.AdvanceSeconds(1.1);
        Assert.False(rest.Get("img_ts").ActiveSelf);
        Assert.True(rest.Get("btn_leave").ActiveSelf);

        Assert.NotNull(OpenPicker(world, rest));
        Assert.Equal(0, MainMenu.game_level_index);
        // The default of 80 lets this pass whether or not health was saved; a stored value other
        // than 80 fails.
        Assert.Equal(80, store.GetInt("player_hp", 80));
    }

    /// <summary>
    /// 75 gives 22.5 and so 22, while 3 gives 0.9 and so 0: a very small maximum heals nothing.
    /// </summary>
    [Theory]
    [InlineData(75, 22)]
    [InlineData(80, 24)]
    [InlineData(10, 3)]
    [InlineData(3, 0)]
    public void The_heal_is_thirty_percent_of_the_maximum_with_the_fraction_dropped(int maxHp, int heal) =>
        Assert.Equal(heal, RestLayer.getRecoverHp(maxHp));

    /// <summary>
    /// Each started row of five adds 300 to the height, and rows are centred on zero. Six cards
    /// need two rows, so the height is 600 and the row centres lie at 150 and -150.
    /// </summary>
    [Theory]
    [InlineData(5, 300f, new[] { 0f })]
    [InlineData(6, 600f, new[] { 150f, -150f })]
    [InlineData(11, 900f, new[] { 300f, 0f, -300f })]
    public void The_grid_lays_five_cards_a_row_from_the_top(int n, float height, float[] rows)
    {
        // Upgraded cards between the upgradable ones stay out of the grid but keep their deck positions apart.
        var deck = Enumerable.Range(0, n).SelectMany(i => new[] { i % 3 == 0 ? 1002 : 1008, i % 30 }).ToArray();
        var (world, _, rest) = OpenRest(deck: deck);
        var picker = OpenPicker(world, rest);

        var grid = Grid(picker);
        Assert.Equal(n, grid.Count);
        Assert.Equal(height, picker.Get("select_card_view/select_card_Content").Size.Y);
        for (int j = 0; j < n; j++)
        {
            var card = grid[j].Require<Card>();
            Assert.Equal(j, card.card_power_up_index);
            Assert.True(card.is_power_up);
            // Five columns 200 apart run from -400 to 400. Card 6 falls in column 1 of row 1, so
            // its x is -200.
            Assert.Equal(new Vector3(200 * (j % 5) - 400, rows[j / 5], 0), grid[j].Position);
            // The deck alternates an upgraded card with an upgradable one, so grid card j sits at
            // deck position 2j + 1; card 3 is at 7. The list has to hold deck positions, since a
            // grid index would upgrade the wrong card.
            Assert.Equal(2 * j + 1, SelectCardLayer.select_flag_List[j]);
        }
        Assert.Equal(Enumerable.Range(0, n).Select(i => i % 30), SelectCardLayer.select_card_List);
        Assert.False(picker.Get("txt_empty").ActiveSelf);
    }

    [Fact]
    public void An_all_upgraded_deck_gives_an_empty_grid_that_can_only_be_closed()
    {
        // Ids from 1000 up are upgraded forms, so this deck leaves nothing to offer.
        var (world, _, rest) = OpenRest(deck: [1000, 1000, 1001, 1017]);
        var picker = OpenPicker(world, rest);
        Assert.Empty(Grid(picker));
        Assert.True(picker.Get("txt_empty").ActiveSelf);

        Press(world, picker, "btn_close");
        world.AdvanceFrames(1);
        Assert.Null(rest.Find("select_card_layer"));
        Assert.True(rest.Get("img0").ActiveSelf && rest.Get("img1").ActiveSelf, "closing returns to the two choices");
        Assert.Equal(0, MainMenu.game_level_index);
    }

    [Fact]
    public void Upgrading_one_of_two_equal_cards_changes_only_the_chosen_position()
    {
        var (world, store, rest) = OpenRest(deck: [0, 1, 0, 1000, 17]);
        var picker = OpenPicker(world, rest);
        // Card 1000 is left out, so 17 is fourth in the grid but fifth in the deck. From here on
        // grid and deck indexes differ.
        Assert.Equal([0, 1, 0, 17], SelectCardLayer.select_card_List);

        // The second copy of card 0 is grid card 2, deck position 2.
        Press(world, Grid(picker)[2]);
        world.AdvanceFrames(1);
        var view = picker.Get("card_up_layer");
        Assert.True(view.ActiveSelf);
        var shown = view.ChildrenWithTag("card");
        // The preview pairs the card with its upgraded form, whose id is 1000 higher: 0 on the
        // left, 1000 on the right.
        Assert.Equal([0, 1000], shown.Select(c => c.Require<Card>().card_index));
        Assert.Equal([new Vector3(-240, 15, 0), new Vector3(240, 15, 0)], shown.Select(c => c.Position));
        Assert.All(shown, c => Assert.False(c.Require<Button>().Interactable));

        // Back to the grid, then the same card again and the upgrade.
        Press(world, view, "btn_back");
        world.AdvanceFrames(1);
        Assert.False(view.ActiveSelf);
        // Going back has to remove both preview cards, or the next preview would add two more
        // beside them.
        Assert.Empty(view.ChildrenWithTag("card"));
        Press(world, Grid(picker)[2]);
        world.AdvanceFrames(1);
        Press(world, view, "btn_up");

        Assert.Equal([0, 1, 1000, 1000, 17], MainMenu.total_card_List);
        // Each deck position has its own key, and the default of -1 makes a missing key fail
        // instead of passing as card 0.
        Assert.Equal([0, 1, 1000, 1000, 17], Enumerable.Range(0, 5).Select(i => store.GetInt("total_card_id" + i, -1)));
        var success = picker.Get("success_layer");
        Assert.True(success.ActiveSelf);
        Assert.Equal(1000, success.ChildrenWithTag("card").Single().Require<Card>().card_index);

        Press(world, success, "btn_continue");
        world.AdvanceFrames(2);
        Assert.Equal("Map", world.SceneName);
        Assert.Equal((1, 2), (store.GetInt("game_level_index"), store.GetInt("gk_open0_0")));
        Assert.Equal(80, store.GetInt("player_hp")); // an upgrade, not a heal

        // The next rest lists the copy that was left.
        rest = Enter(world, "rest_layer");
        OpenPicker(world, rest);
        Assert.Equal([0, 1, 17], SelectCardLayer.select_card_List);
        // Positions 2 and 3 now hold upgraded cards, so the list jumps from 1 to 4 while the grid
        // has just three cards.
        Assert.Equal([0, 1, 4], SelectCardLayer.select_flag_List);
    }

    [Fact]
    public void A_long_grid_scrolls_within_its_rows_with_the_wheel()
    {
        // Sixteen cards make four rows, the last with a single card, so the content is 1200 high.
        var (world, _, rest) = OpenRest(deck: [.. Enumerable.Range(0, 16).Select(i => i % 4)]);
        var picker = OpenPicker(world, rest);
        var content = picker.Get("select_card_view/select_card_Content");
        float top = content.Position.Y;
        Assert.Equal(-(1200 - picker.Get("select_card_view").Size.Y) / 2f, top); // the first row at the top of the view

        // Twenty notches are more than the grid needs, so the position must stop at its limit. The
        // content is centred on the view, which makes the bottom limit the top one with its sign
        // changed.
        for (int i = 0; i < 20; i++) world.Wheel(new Vector2(0, -60), -1);
        world.AdvanceFrames(1);
        Assert.Equal(-top, content.Position.Y);
        for (int i = 0; i < 20; i++) world.Wheel(new Vector2(0, -60), 1);
        world.AdvanceFrames(1);
        Assert.Equal(top, content.Position.Y);
    }
    [Fact]
    public void The_grid_stays_inside_the_panels_inner_frame_and_scrolls_each_row_into_view_whole()
    {
        var (world, _, rest) = OpenRest(deck: [.. Enumerable.Range(0, 10).Select(i => i % 4)]);
        var picker = OpenPicker(world, rest);
        var view = picker.Get("select_card_view");
        var panel = picker.Get("bg");
        var (pMin, pMax) = panel.WorldBounds(panel.Size);
        var (vMin, vMax) = view.WorldBounds(view.Size);
        // the panel's gold rules are painted 18 to 27 units inside its edge
        Assert.True(view.ClipsChildren);
        // The margin of 28 leaves one unit beyond the innermost painted rule at 27.
        Assert.InRange(vMin.X, pMin.X + 28, pMax.X);
        Assert.InRange(vMax.X, pMin.X, pMax.X - 28);
        Assert.InRange(vMin.Y, pMin.Y + 28, pMax.Y);
        var title = picker.Get("img_title");
        Assert.True(vMax.Y <= title.WorldBounds(title.Size).Min.Y + 8, "the grid starts below the title plate");

        // wheel from the top to the bottom: each row is wholly inside the clip at some point, the first at once
        var seenWhole = new HashSet<int>();
        for (int step = 0; step < 12; step++)
        {
            foreach (var card in Grid(picker))
            {
                var (cMin, cMax) = card.WorldBounds(card.Size);
                // A card counts only when both its edges are inside the clip. Its grid index
                // divided by 5 gives the row: 4 is in row 0, 5 in row 1.
                if (cMin.Y >= vMin.Y && cMax.Y <= vMax.Y) seenWhole.Add(card.Require<Card>().card_power_up_index / 5);
            }
            // This runs before the first wheel step, so it describes the picker as it opens: row 0
            // whole, row 1 not yet.
            if (step == 0) Assert.Equal([0], seenWhole);
            world.Wheel(view.WorldPosition, -1);
            world.AdvanceFrames(1);
        }
        Assert.Equal([0, 1], seenWhole.Order());
        // at the far end the last row is still whole: the wheel stops there, not over the empty space below it
        Assert.All(Grid(picker).Where(c => c.Require<Card>().card_power_up_index >= 5), c => Assert.InRange(c.WorldBounds(c.Size).Max.Y, vMin.Y, vMax.Y));
    }
}
