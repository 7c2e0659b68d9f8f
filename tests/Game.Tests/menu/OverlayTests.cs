/*
 * Exercises the layers that open over the map and the title: the deck list, the help pages, the
 * settings with their give-up question, and passing notices. A test starts from Run, which gives a
 * run on the map, or from Boot, which gives the title menu. It then opens a layer by its button,
 * its handler or its prefab and checks the nodes, the saved switches, the music or the time scale.
 * MainMenu.top_ui_is_open is a static lock that makes the map's top buttons ignore presses while a
 * layer is open; it outlives a world, so Run clears it.
 */
using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game;
using CardRealm.Game.Tests.map;
using static CardRealm.Game.Tests.menu.MenuWorld;

namespace CardRealm.Game.Tests.menu;

public class OverlayTests
{
    private const string Top = "Canvas/top_layer";

    /// <summary>A run on the map with no overlay open.</summary>
    private static (World World, MemoryPreferenceStore Store) Run()
    {
        var run = MapScreenTests.StartRun();
        MainMenu.top_ui_is_open = false; // another test's world may have been dropped with an overlay open
        return run;
    }

    /// <summary>
    /// Each case holds the card count, the content's height and the centre of each card. Columns
    /// stand 200 apart from -400. The height is 300 * (cards / 5 + 1) in whole-number division, so
    /// ten cards get 900. The first row lies at height / 2 - 150, for ten cards 450 - 150 = 300,
    /// and the next row 300 lower at 0.
    /// </summary>
    public static IEnumerable<object[]> DeckGrids =>
    [
        [5, 300f, new[] { (-400f, 0f), (-200f, 0f), (0f, 0f), (200f, 0f), (400f, 0f) }],
        [6, 600f, new[] { (-400f, 150f), (-200f, 150f), (0f, 150f), (200f, 150f), (400f, 150f), (-400f, -150f) }],
        [10, 900f, Enumerable.Range(0, 10).Select(i => (i % 5 * 200f - 400f, i < 5 ? 300f : 0f)).ToArray()],
    ];

    [Theory]
    [MemberData(nameof(DeckGrids))]
    public void The_deck_list_lays_five_cards_a_row_from_the_top(int cards, float height, (float X, float Y)[] places)
    {
        var (world, _) = Run();
        LoadTables();
        // The deck is replaced before the layer opens, so the grid is built from exactly this many
        // cards. Every third id is raised by 1000, and those cards must take their places like the
        // others.
        MainMenu.total_card_List.Clear();
        MainMenu.total_card_List.AddRange(Enumerable.Range(0, cards).Select(i => i % 3 == 0 ? 1000 + i : i));
        world.Click(world.Get(Top + "/btn_deck").WorldPosition);

        var content = world.Get("Canvas/other_layer/total_card_layer/panel/view/total_card_Content");
        Assert.Equal(height, content.Size.Y);
        Assert.Equal(places, content.Children.Select(c => (c.Position.X, c.Position.Y)));
        Assert.Equal($"牌组（{cards}张）", Text(world, "Canvas/other_layer/total_card_layer/panel/txt_title"));
        // The first row sits at the top of the view.
        var view = world.Get("Canvas/other_layer/total_card_layer/panel/view");
        // The content is positioned by its centre, so its top edge is position + height / 2, and
        // that must equal VIEW_HALF, the upper edge of the view.
        Assert.Equal(TotalCardLayer.VIEW_HALF - height / 2, content.Position.Y);
    }

    /// <summary>The deck list of <paramref name="cards"/> cards opened over the map, with its view and content.</summary>
    private static (World World, Node View, Node Content) OpenDeckList(int cards)
    {
        var (world, _) = Run();
        LoadTables();
        MainMenu.total_card_List.Clear();
        MainMenu.total_card_List.AddRange(Enumerable.Range(0, cards).Select(i => i % 32));
        world.Click(world.Get(Top + "/btn_deck").WorldPosition);
        const string list = "Canvas/other_layer/total_card_layer/panel/view";
        return (world, world.Get(list), world.Get(list + "/total_card_Content"));
    }

    /// <summary>
    /// The travel follows the rows that hold cards, as 300 * rows - 480: 6 and 10 cards both fill
    /// two rows and scroll 120, 12 fill three and scroll 420, 30 fill six and scroll 1320. A single
    /// row does not scroll at all.
    /// </summary>
    [Theory]
    [InlineData(5, 0f)]
    [InlineData(6, 120f)]
    [InlineData(10, 120f)]
    [InlineData(12, 420f)]
    [InlineData(30, 1320f)]
    public void The_deck_list_scrolls_until_the_last_row_meets_the_bottom_of_the_view(int cards, float travel)
    {
        var (world, view, content) = OpenDeckList(cards);
        // The resting position, from which each travel below is measured.
        float top = content.Position.Y;
        // The first row's cards start just below the top of the view.
        var first = content.Children[0];
        Assert.InRange(TotalCardLayer.VIEW_HALF - (top + first.Position.Y + first.Size.Y / 2), 0f, 40f);

        // Thirty notches are enough for the longest list, so for the shorter ones the position
        // left at the end is the limit and not the sum of the notches.
        for (int notch = 0; notch < 30; notch++) world.Wheel(view.WorldPosition, -1);
        world.AdvanceFrames(1);
        Assert.Equal(travel, content.Position.Y - top, 3);
        // At the end the last row lies whole in the view, just above its bottom edge.
        var last = content.Children[^1];
        float bottom = content.Position.Y + last.Position.Y - last.Size.Y / 2;
        // A single row stays at the top of the view, so its lower edge may be anywhere inside;
        // longer lists must end within 40 of the bottom.
        Assert.InRange(bottom + TotalCardLayer.VIEW_HALF, 0f, cards <= 5 ? 2 * TotalCardLayer.VIEW_HALF : 40f);

        // Dragging the list further up holds it there; the wheel brings it back to the top.
        world.Drag(view.WorldPosition, view.WorldPosition + new Vector2(0, 200));
        Assert.Equal(travel, content.Position.Y - top, 3);
        for (int notch = 0; notch < 30; notch++) world.Wheel(view.WorldPosition, 1);
        world.AdvanceFrames(1);
        Assert.Equal(top, content.Position.Y, 3);
    }

    [Fact]
    public void Help_pages_turn_within_their_bounds()
    {
        var (world, _) = Run();
        world.Click(world.Get(Top + "/btn_help").WorldPosition);
        var help = world.Get("Canvas/help_layer").Require<HelpLayer>();
        // Opened by the top button, the help covers all pages from 1 to 8 and starts on the first.
        Assert.Equal((1, 1, 8), (help.help_index, help.help_start, help.help_end));

        // Puts the page, its picture and the visibility of left, right, continue and ok into one
        // string, so that each check compares the whole state at once.
        string State() => $"{help.help_index} {Sprite(world, "Canvas/help_layer/panel/img_help")} " +
            $"{help.btn_left.ActiveSelf} {help.btn_right.ActiveSelf} {help.btn_continue.ActiveSelf} {help.btn_ok.ActiveSelf}";

        Assert.Equal("1 help/lan_help1 False True True False", State());
        // Calls the handler directly, since a hidden button cannot be clicked: the first page has
        // to hold even when the press arrives.
        help.btnPress(10);
        Assert.Equal("1 help/lan_help1 False True True False", State());
        world.Click(help.btn_right.WorldPosition);
        Assert.Equal("2 help/lan_help2 True True True False", State());
        world.Click(help.btn_left.WorldPosition);
        // Seven presses lead from page 1 to page 8, where right and continue disappear and ok
        // takes their place.
        for (int i = 0; i < 7; i++) world.Click(help.btn_continue.WorldPosition);
        Assert.Equal("8 help/lan_help8 True False False True", State());
        // Again sent past the hidden buttons; none of these presses may move beyond the last page.
        help.btnPress(11);
        help.btnPress(1);
        Assert.Equal("8 help/lan_help8 True False False True", State());
        Assert.Equal("8 / 8", Text(world, "Canvas/help_layer/panel/txt_page"));
        help.btnPress(5);
        Assert.Equal("8 help/lan_help8 True False False True", State());
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void Closing_a_tutorial_resumes_the_game_and_the_help_button_leaves_its_speed(bool teach, float after)
    {
        var (world, _) = Run();
        world.Time.TimeScale = 0; // as the first battle does before it shows its pages
        var node = world.Instantiate("Pre/help_layer", world.Get("Canvas"));
        var help = node.Require<HelpLayer>();
        // Both ends belong to the range, so the four presses below go from page 3 to page 7, the
        // page where btn_ok appears.
        help.initHelp(3, 7);
        // The one difference between the two cases: it decides whether closing sets the time scale
        // to 1 or leaves it alone.
        help.is_teach = teach;
        Assert.Equal("help/lan_help3", Sprite(world, "Canvas/help_layer/panel/img_help"));

        for (int i = 0; i < 4; i++) world.Click(help.btn_continue.WorldPosition);
        // Turning pages must not resume the game; only the closing press may.
        Assert.Equal(0f, world.Time.TimeScale);
        world.Click(help.btn_ok.WorldPosition);
        Assert.Equal(after, world.Time.TimeScale);
        Assert.Null(world.Find("Canvas/help_layer"));
    }

    [Fact]
    public void The_map_tutorial_shows_the_map_pages_once()
    {
        var (world, store) = Run();
        // The saved flag and its static copy are both cleared, so the guide is due whichever of
        // them the map consults.
        store.SetInt("first_in_map", 0);
        MainMenu.first_in_map = 0;
        world.LoadScene("Map");
        world.AdvanceFrames(2);
        var help = world.Get("Canvas/help_layer").Require<HelpLayer>();
        Assert.Equal((1, 2, true), (help.help_start, help.help_end, help.is_teach));
        // The flag is saved as soon as the guide is shown, not when it is closed, so quitting in
        // the middle does not bring it back.
        Assert.Equal(1, store.GetInt("first_in_map"));
    }

    [Fact]
    public void The_music_switch_stops_and_starts_the_openers_music_and_both_switches_are_saved()
    {
        var (world, store) = Run();
        var audio = (SilentAudio)world.Audio;
        Assert.Equal("music/map", audio.CurrentMusic);
        world.Click(world.Get(Top + "/btn_set").WorldPosition);
        const string set = "Canvas/set_layer/panel/";
        Assert.Equal("set/ui_sound_on", Sprite(world, set + "btn_set0/img"));

        world.Click(set + "btn_set0");
        // The default of 1 is the opposite of the expected 0, so the check fails if the switch was
        // never written.
        Assert.Equal((null, 0, "set/ui_sound_off"), (audio.CurrentMusic, store.GetInt("is_music", 1), Sprite(world, set + "btn_set0/img")));
        // Switching on again has to find the map's track by itself, as no music is playing at this
        // moment.
        world.Click(set + "btn_set0");
        Assert.Equal(("music/map", 1), (audio.CurrentMusic, store.GetInt("is_music")));

        world.Click(set + "btn_set1");
        Assert.Equal((0, "set/ui_sound_off"), (store.GetInt("is_sound", 1), Sprite(world, set + "btn_set1/img")));
        world.Click(set + "btn_set1");
        Assert.Equal(1, store.GetInt("is_sound"));
    }

    [Fact]
    public void Giving_up_the_run_from_the_maps_settings_asks_first_then_ends_it_in_the_run_summary_as_a_death_would()
    {
        var (world, store) = Run();
        LoadTables();
        (MainMenu.game_level_index, MainMenu.total_kill_enemy, MainMenu.total_kill_hard) = (3, 2, 1);
        world.Click(world.Get(Top + "/btn_set").WorldPosition);
        const string set = "Canvas/set_layer/panel/", ask = "Canvas/confirm_layer/panel/";
        Assert.True(Shown(world, set + "btn_give_up") && Shown(world, set + "btn_quit"));

        world.Click(set + "btn_give_up");
        Assert.Equal("放弃本次旅程？", Text(world, ask + "txt_info"));
        Assert.False(Shown(world, "Canvas/set_layer/panel"), "the question stands alone");
        // Cancelling must leave everything as it was: the settings return, no summary opens and
        // the run stays marked as in progress.
        world.Click(ask + "btn_cancel");
        world.AdvanceFrames(1);
        Assert.Null(world.Find("Canvas/confirm_layer"));
        Assert.Null(world.Find("Canvas/over_layer"));
        Assert.True(Shown(world, "Canvas/set_layer/panel"));
        Assert.Equal(1, store.GetInt("is_new_game"));

        world.Click(set + "btn_give_up");
        world.Click(ask + "btn_ok");
        world.AdvanceFrames(1);
        Assert.Null(world.Find("Canvas/set_layer"));
        var over = world.Get("Canvas/over_layer").Require<OverLayer>();
        // 3 floors, 2 kills and 1 hard kill are 15 + 4 + 10 = 29; the boss count is expected to be
        // 0 in a run just started.
        Assert.Equal(OverLayer.scoreOf(3, 2, 1, 0), over.get_score);
        Assert.Equal("旅程结束", Text(world, "Canvas/over_layer/panel/txt_title"));
        Assert.Equal(0, store.GetInt("is_new_game", 1));

        world.StepUntil(() => over.btn_continue.ActiveSelf, 10, "the summary to count the run");
        // The saved total equals the run's score only when nothing was carried in and no rank was
        // paid for; 29 is below the first price of 100.
        Assert.Equal(over.get_score, store.GetInt("total_score"));
        // An open pop-up would take the press meant for the continue button.
        if (over.ui_levle_up.ActiveSelf) world.Click("Canvas/over_layer/ui_levle_up/panel/btn_ok");
        world.Click("Canvas/over_layer/panel/btn_continue");
        world.AdvanceFrames(1);
        var menu = world.Get("Canvas").Require<MainMenu>();
        world.StepUntil(() => menu.is_ready, 2, "the menu");
        Assert.Equal("开始旅程", Text(world, "Canvas/title/btn_start/txt"));
    }

    [Theory]
    [InlineData("Canvas/title/btn_quit")]
    [InlineData("Canvas/set_layer/panel/btn_quit")]
    public void Quitting_from_the_title_or_the_settings_asks_the_host_to_close(string button)
    {
        var (world, _) = Boot();
        // The settings' quit button exists only after the layer has been opened, while the title's
        // is there from the start.
        if (button.Contains("set_layer"))
        {
            world.Click("Canvas/top/btn_set");
            Assert.False(Shown(world, "Canvas/set_layer/panel/btn_give_up"), "no run to give up on the title");
        }
        // Stands after the settings are opened, so that opening them is shown not to request a
        // quit.
        Assert.False(world.QuitRequested);
        world.Click(button);
        Assert.True(world.QuitRequested);
    }

    [Fact]
    public void The_menus_settings_switch_the_menus_music()
    {
        var (world, _) = Boot();
        var audio = (SilentAudio)world.Audio;
        world.Click("Canvas/top/btn_set");
        world.Click("Canvas/set_layer/panel/btn_set0");
        Assert.Null(audio.CurrentMusic);
        world.Click("Canvas/set_layer/panel/btn_set0");
        // The same switch serves both screens, but here it must bring back the title's track.
        Assert.Equal(MainMenu.as_bg, audio.CurrentMusic);
        world.Click("Canvas/set_layer/panel/btn_close");
        world.AdvanceFrames(1);
        Assert.Null(world.Find("Canvas/set_layer"));
    }

    [Theory]
    [InlineData(1, "Canvas/set_layer")]
    [InlineData(0, "Canvas/other_layer/total_card_layer")]
    public void The_top_buttons_do_nothing_while_settings_or_the_deck_list_are_open(int opener, string overlay)
    {
        var (world, _) = Run();
        LoadTables();
        var map = Map.instance!;
        // 1 opens the settings and 0 the deck list, as the case data pairs them.
        map.btnTop(opener);
        Assert.True(MainMenu.top_ui_is_open);

        // Going through the handler tests the lock itself; clicks alone could fail merely because
        // the open layer covers the buttons.
        for (int b = 0; b < 3; b++) map.btnTop(b);
        world.Click(world.Get(Top + "/btn_help").WorldPosition);
        world.AdvanceFrames(1);
        // The deck list hangs under other_layer and the settings directly under Canvas, so both
        // sets of children are searched. The two permanent nodes are left out, and exactly one
        // layer may remain.
        Assert.Single(world.Get("Canvas").Children.Concat(world.Get("Canvas/other_layer").Children), c => c.Name.EndsWith("_layer") && c.Name != "other_layer" && c.Name != "top_layer");
        Assert.Null(world.Find("Canvas/help_layer"));

        world.Click(world.Get(overlay + "/panel/btn_close").WorldPosition);
        world.AdvanceFrames(1);
        // Closing has to release the lock, or the help press below would still be ignored.
        Assert.False(MainMenu.top_ui_is_open);
        world.Click(world.Get(Top + "/btn_help").WorldPosition);
        Assert.NotNull(world.Find("Canvas/help_layer"));
    }

    [Fact]
    public void A_notice_leaves_by_itself_even_while_the_game_is_paused_and_never_blocks()
    {
        var (world, menu) = Boot();
        // Stopped before the notices are added, so they must time themselves without the game's
        // time scale.
        world.Time.TimeScale = 0;
        MainMenu.addTS(menu.main_canvas, "一");
        MainMenu.addTS(menu.main_canvas, "二");
        world.AdvanceFrames(1);
        Assert.Equal(["一", "二"], Notices(world));
        // Taken at the centre of the screen while both notices are up; only the background or
        // nothing may be found there.
        var under = world.Input.TopmostAt(Vector2.Zero);
        Assert.True(under == null || under.PathName == "MainMenu/Canvas/bg", "a notice catches no press: " + under);
        // One full showing and fading time plus a small margin covers both notices, since they
        // were added together.
        world.AdvanceSeconds(TsLayer.SHOW_SECONDS + TsLayer.FADE_SECONDS + 0.1);
        Assert.Empty(Notices(world));
    }
}
