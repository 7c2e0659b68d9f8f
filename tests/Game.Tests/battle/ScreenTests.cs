/*
 * Checks the parts of the fight screen around the cards and enemies: pile viewers, warning banner,
 * top bar, deck list and first-touch hint. The tests drive a simulated world with clicks, wheel,
 * drags and time steps, then read positions, labels and active flags. Much of the screen follows
 * static state in Battle and MainMenu, so tests set those fields and let frames pass before they
 * look. The top bar and hint tests start from Fight.OnMap and load the Battle scene themselves;
 * the others use Fight.Against.
 */
using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game.Tests.battle;

/// <summary>The furniture around the fight: the pile viewers, the warning banner, the top bar and the first-touch hint.</summary>
public class ScreenTests
{
    /// <summary>
    /// Rows are 300 apart and centred on 0, so the top row lies at (rows - 1) * 150: three rows
    /// start at 300, two at 150.
    /// </summary>
    public static TheoryData<int, int, float[]> Grids => new()
    {
        // cards, content height, the y of each row from the top
        { 5, 300, [0] },
        { 6, 600, [150, -150] },
        { 12, 900, [300, 0, -300] },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void The_discard_viewer_lays_its_cards_five_to_a_row_and_fits_its_content_to_them(int count, int height, float[] rows)
    {
        var f = Fight.Against([2]);
        f.WaitForPlayer();
        Battle.card_end.Clear();
        // Ids differ from card to card, with 1000 added to every third one, so a card out of order
        // or stripped of its 1000 would show.
        for (int i = 0; i < count; i++) Battle.card_end.Add(i % 3 == 0 ? 1000 + i : i);
        f.World.Click(f.B.btn_card_use.WorldPosition);
        f.World.AdvanceFrames(1);

        var layer = f.B.Node.Get("card_use_layer");
        Assert.True(layer.ActiveSelf);
        var content = layer.Get("view/card_use_Content");
        Assert.Equal(height, content.Size.Y);
        var cards = content.Children.Select(n => n.Require<Card>()).ToList();
        Assert.Equal(Battle.card_end, cards.Select(c => c.card_index));
        for (int i = 0; i < count; i++)
        {
            // With twelve cards, index 7 is column 2 of row 1: x = 2 * 200 - 400 = 0 and y = 0.
            Assert.Equal(new Vector3(i % 5 * 200 - 400, rows[i / 5], 0), cards[i].Node.Position);
            Assert.Equal(i, cards[i].card_tag_end);
            Assert.True(cards[i].is_in_stack);
            Assert.False(cards[i].Node.Require<Button>().Interactable, "read-only viewer");
        }
        Assert.True(layer.Get("btn_close").ActiveSelf);

        // A press on a card of the read-only viewer picks nothing.
        Battle.card_select_state = 9;
        // A nonzero state marks a pending pick, so an unchanged count shows that the viewer itself
        // refuses the press.
        f.World.Click(cards[0].Node.WorldPosition);
        Assert.Equal(count, Battle.card_end.Count);
        Battle.card_select_state = 0;

        f.World.Click(layer.Get("btn_close").WorldPosition);
        Assert.False(layer.ActiveSelf);
    }

    [Fact]
    public void The_draw_viewer_shows_the_draw_pile_and_scrolls_when_taller_than_its_window()
    {
        var f = Fight.Against([2], deck: Enumerable.Range(0, 20).Select(i => i % 10).ToArray());
        f.WaitForPlayer();
        f.World.Click(f.B.btn_card_box.WorldPosition);
        f.World.AdvanceFrames(1);
        var layer = f.B.Node.Get("card_box_layer");
        Assert.True(layer.ActiveSelf);
        var content = layer.Get("view/card_box_Content");
        // Compared unsorted: the cards stand in the same order as the draw pile.
        Assert.Equal(Battle.card_start, content.Children.Select(n => n.Require<Card>().card_index));
        Assert.All(content.Children, n => Assert.False(n.Require<Button>().Interactable));
        // Twenty cards less the five dealt for the first turn.
        Assert.Equal(15, Battle.card_start.Count);
        Assert.Equal(1200, content.Size.Y);

        var view = layer.Get("view");
        float y0 = content.Position.Y;
        f.World.Wheel(view.WorldPosition, -3);
        f.World.AdvanceFrames(1);
        float scrolled = content.Position.Y;
        Assert.NotEqual(y0, scrolled);
        // It never scrolls past its ends, by wheel or by drag.
        for (int i = 0; i < 20; i++) f.World.Wheel(view.WorldPosition, -3);
        f.World.Drag(view.WorldPosition, view.WorldPosition + new Vector2(0, 900), frames: 6);
        // Content centred in its window can move by half of what sticks out. Its scale counts
        // because it changes the height seen, and the 0.01 below allows for float rounding.
        float limit = (content.Size.Y * content.Scale.Y - view.Size.Y) / 2;
        Assert.InRange(Math.Abs(content.Position.Y), 0, limit + 0.01f);

        f.World.Click(layer.Get("btn_close").WorldPosition);
        Assert.False(layer.ActiveSelf);
    }

    [Fact]
    public void A_second_refusal_inside_the_second_keeps_the_banner_a_whole_second_after_it()
    {
        var f = Fight.Against([4], [5], deck: [2, 2, 2, 2, 2]);
        f.WaitForPlayer();
        // One energy is too little for card 2, so a press on it is refused and shows the banner.
        Battle.game_power = 1;
        var card = f.Hand[0];
        // One refused press: down, a frame to take it in, then up again so that the next one
        // starts anew.
        void refuse()
        {
            f.World.PointerDown(card.Node.WorldPosition);
            f.World.AdvanceFrames(1);
            f.World.PointerUp(card.Node.WorldPosition);
        }
        refuse();
        Assert.True(f.B.warn_layer.ActiveSelf);
        f.Step(0.7);
        refuse();
        f.Step(0.7);
        Assert.True(f.B.warn_layer.ActiveSelf, "1.4 s after the first refusal, 0.7 s after the second");
        // This brings it to 1.1 s after the second refusal, when the banner's second has run out.
        f.Step(0.4);
        Assert.False(f.B.warn_layer.ActiveSelf);
    }

    [Fact]
    public void The_top_bar_reads_the_run_and_its_buttons_are_refused_once_the_fight_is_decided()
    {
        var f = Fight.OnMap(level: 16);
        MainMenu.game_gk_type = 0;
        f.World.LoadScene("Battle");
        f.World.AdvanceFrames(1);
        f.WaitLoaded();
        var top = f.B.top_layer;
        // The level counts from 0, so 16 reads as 17.
        Assert.Equal("第 17 层", top.Get("txt_gk").Require<Label>().Text);
        MainMenu.total_gold = 321;
        MainMenu.player_hp = 7;
        MainMenu.addGameCard(5);
        f.World.AdvanceFrames(2); // the top bar is redrawn on a fixed step, and a 1/60 s frame may hold none
        Assert.Equal("7 / " + MainMenu.player_max_hp, top.Get("txt1").Require<Label>().Text);
        Assert.Equal("321", top.Get("txt2").Require<Label>().Text);
        Assert.Equal(MainMenu.total_card_List.Count.ToString(), f.B.top_total_card.Require<Label>().Text);

        // The settings get this chapter's music; while they are open the other buttons are refused.
        f.World.Click(top.Get("btn_set").WorldPosition);
        var set = f.B.main_canvas.Children.Single(n => n.GetComponent<SetLayer>() != null);
        // Level 16 lies in the second chapter, so its music is expected at index 1.
        Assert.Equal(Battle.as_bg[1], set.Require<SetLayer>().as_bg);
        int open = f.B.main_canvas.Children.Count;
        // Called directly rather than by a click, so the refusal comes from the method and not
        // from the settings covering the button.
        f.B.btnTop(2);
        Assert.Equal(open, f.B.main_canvas.Children.Count);
        // With the settings gone, the refusal of the help button below can be put down to the
        // decided outcome.
        f.World.Destroy(set);
        f.World.AdvanceFrames(1);

        Battle.game_over_state = 10;
        int children = f.B.main_canvas.Children.Count;
        f.World.Click(top.Get("btn_help").WorldPosition);
        f.World.AdvanceFrames(1);
        Assert.Equal(children, f.B.main_canvas.Children.Count);
    }

    [Fact]
    public void The_deck_list_holds_the_fight_while_it_is_open_even_in_the_enemies_turn()
    {
        var f = Fight.Against([2]);
        f.WaitForPlayer();
        f.EndTurn();
        f.World.StepUntil(() => f.Enemies[0].can_act, 4, "the enemy acting");
        var enemy = f.Enemies[0];
        var top = f.B.top_layer;
        f.World.Click(top.Get("btn_deck").WorldPosition);
        var list = f.B.main_canvas.Children.Single(n => n.GetComponent<TotalCardLayer>() != null);
        // A snapshot to compare after three seconds: the enemy's progress and the count of fixed
        // steps, which the open list must hold still.
        var held = (enemy.counter_act, enemy.act_state, f.World.Time.FixedStepCount);
        f.World.AdvanceSeconds(3);
        Assert.Equal(held, (enemy.counter_act, enemy.act_state, f.World.Time.FixedStepCount));
        Assert.True(f.B.enemy_round, "the enemies' turn waits");

        f.World.Click(list.Get("panel/btn_close").WorldPosition);
        f.World.AdvanceFrames(1);
        // Closing the list sets the time scale back to 1, so the enemies' turn can run on to round
        // 2.
        Assert.Equal(1f, f.World.Time.TimeScale);
        f.World.StepUntil(() => f.B.game_round == 2, 6, "the enemies' turn to go on and end");
    }

    [Fact]
    public void The_first_touch_hint_goes_at_the_first_accepted_press_and_never_returns()
    {
        var f = Fight.OnMap();
        f.Store.SetInt("first_in_touch", 0);
        // The hint's flag is kept in the store and in a static field; both are cleared so the
        // player counts as new.
        MainMenu.first_in_touch = 0;
        MainMenu.game_gk_type = 0;
        f.World.LoadScene("Battle");
        f.World.AdvanceFrames(1);
        f.WaitLoaded();
        Assert.True(f.B.img_first_touch.ActiveSelf);
        f.WaitForPlayer();

        // While an enemy's info boxes are read the hint gives way, and it comes back after.
        var enemy = f.Enemies[0];
        f.World.PointerDown(enemy.Node.WorldPosition);
        f.World.AdvanceFrames(2);
        Assert.True(enemy.info_layer.ActiveSelf);
        Assert.False(f.B.img_first_touch.ActiveSelf);
        f.World.PointerUp(enemy.Node.WorldPosition);
        f.World.AdvanceFrames(2);
        Assert.True(f.B.img_first_touch.ActiveSelf);
        // Reading an enemy's info is not an accepted press, so nothing is saved yet.
        Assert.Equal(0, f.Store.GetInt("first_in_touch"));

        // A raised card is read too: the hint's pointing hand would cover its name.
        f.World.PointerMove(f.Hand[2].Node.WorldPosition);
        f.World.AdvanceFrames(2);
        Assert.NotNull(f.B.hover_card);
        Assert.False(f.B.img_first_touch.ActiveSelf);
        f.World.PointerMove(new System.Numerics.Vector2(0, 200));
        f.World.AdvanceFrames(2);
        Assert.True(f.B.img_first_touch.ActiveSelf);

        // And a tooltip, which may open over it.
        f.World.PointerMove(f.B.Node.Get("img_power").WorldPosition);
        // Gives the tooltip 0.4 s to open under the resting pointer.
        f.World.AdvanceSeconds(0.4);
        Assert.True(f.B.Node.Get("tip_layer").Require<FightTips>().IsOpen);
        Assert.False(f.B.img_first_touch.ActiveSelf);
        f.World.PointerMove(new System.Numerics.Vector2(0, 200));
        f.World.AdvanceFrames(2);
        Assert.True(f.B.img_first_touch.ActiveSelf);

        // Even a press refused for want of energy is an accepted press: the player has found the cards.
        Battle.game_power = 0;
        f.World.Click(f.Hand[0].Node.WorldPosition);
        Assert.False(f.B.img_first_touch.ActiveSelf);
        Assert.Equal(1, f.Store.GetInt("first_in_touch"));

        // A second fight starts with the flag already set and must not show the hint.
        f.World.LoadScene("Battle");
        f.World.AdvanceFrames(1);
        f.WaitLoaded();
        Assert.False(f.B.img_first_touch.ActiveSelf);
    }
}
