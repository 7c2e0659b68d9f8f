/*
 * Drives the main menu by clicks on node paths and checks the result in three places: the nodes on
 * screen, the static fields of MainMenu and the preference store. The usual path is title, hero
 * panel, chapter panel, then the Map scene, with side trips to the spending question, the shortage
 * dialog, the ingot panel and the deck preview. Most tests first write a profile into a memory
 * store and then boot, so that the menu starts from those values. Boot, Shown, Text, Sprite and
 * Notices come from the statically imported MenuWorld.
 */
using CardRealm.Engine;
using CardRealm.Game;
using static CardRealm.Game.Tests.menu.MenuWorld;

namespace CardRealm.Game.Tests.menu;

public class MainMenuTests
{
    private const string Role = "Canvas/role_layer/panel";
    private const string Big = "Canvas/ui_select_big_gk";

    /// <summary>
    /// The profile callback fills the store before Boot, so the menu sees those values from its
    /// first load. The world is returned with the hero panel already open.
    /// </summary>
    private static (World World, MainMenu Menu, MemoryPreferenceStore Store) OpenHeroPanel(Action<MemoryPreferenceStore>? profile = null)
    {
        var store = new MemoryPreferenceStore();
        profile?.Invoke(store);
        var (world, menu) = Boot(store);
        world.Click("Canvas/title/btn_start");
        Assert.True(Shown(world, "Canvas/role_layer"), "the start button opens the hero panel");
        return (world, menu, store);
    }

    private const string Ask = "Canvas/confirm_layer/panel";

    /// <summary>The spending question is asked first: cancelling it changes nothing, then the same press again is confirmed.</summary>
    private static void CancelThenConfirm(World world, MemoryPreferenceStore store, string press, string question, int money, string openKey)
    {
        // The caller has already pressed the button once, so the question must be on screen when
        // this helper starts.
        Assert.Equal(question, Text(world, Ask + "/txt_info"));
        world.Click(Ask + "/btn_cancel");
        // The dialog is looked up again a frame later and must be gone from the tree, not just
        // hidden.
        world.AdvanceFrames(1);
        Assert.Null(world.Find("Canvas/confirm_layer"));
        // The balance in memory, the balance in the store and the open flag are compared together,
        // so a cancel that charged in just one place would fail too.
        Assert.Equal((money, money, 0), (MainMenu.total_money, store.GetInt("total_money", money), store.GetInt(openKey)));
        Assert.Empty(Notices(world));

        world.Click(press);
        world.Click(Ask + "/btn_ok");
        world.AdvanceFrames(1);
        Assert.Null(world.Find("Canvas/confirm_layer"));
    }

    /// <summary>
    /// The prices are tested at the edge: exactly 5000 buys hero 2 and leaves 0, while 4999 keeps
    /// the money and opens the shortage dialog. A null question marks the cases in which no
    /// confirmation may appear.
    /// </summary>
    [Theory]
    [InlineData(1, 3000, true, 0, "新人物【岚曦】开启", "花费 3000 元宝解锁【岚曦】？")]
    [InlineData(2, 5000, true, 0, "新人物【墨川】开启", "花费 5000 元宝解锁【墨川】？")]
    [InlineData(2, 4999, false, 4999, null, null)]
    [InlineData(1, 2999, false, 2999, null, null)]
    public void A_locked_hero_asks_before_it_unlocks_for_its_price_or_opens_the_shortage_dialog(int hero, int money, bool unlocks, int left, string? notice, string? question)
    {
        var (world, _, store) = OpenHeroPanel(s => s.SetInt("total_money", money));
        world.Click($"{Role}/btn_sel{hero}");
        Assert.Equal("cover/btn_buy" + (hero == 1 ? 3000 : 5000), Sprite(world, Role + "/btn_start"));
        Assert.Equal($"cover/ui_role{hero}_0", Sprite(world, $"{Role}/btn_sel{hero}"));

        world.Click(Role + "/btn_start");
        if (question != null) CancelThenConfirm(world, store, Role + "/btn_start", question, money, "player_open" + hero);
        else Assert.Null(world.Find("Canvas/confirm_layer"));

        Assert.Equal(left, MainMenu.total_money);
        Assert.Equal(left, store.GetInt("total_money", money));
        Assert.Equal(unlocks ? 1 : 0, store.GetInt("player_open" + hero));
        Assert.Equal(!unlocks, Shown(world, "Canvas/ui_no_money"));
        // After the purchase the same button turns from a price into a start button, and the
        // hero's portrait loses its locked _0 sprite.
        Assert.Equal(unlocks ? "cover/btn_start" : "cover/btn_buy" + (hero == 1 ? 3000 : 5000), Sprite(world, Role + "/btn_start"));
        Assert.Equal(unlocks ? $"cover/ui_role{hero}" : $"cover/ui_role{hero}_0", Sprite(world, $"{Role}/btn_sel{hero}"));
        Assert.Equal(notice == null ? [] : [notice], Notices(world));
        // The press that buys must not also count as a start, so the chapter panel stays shut
        // until the button is pressed again.
        Assert.False(Shown(world, Big), "unlocking does not go on to the chapters");
    }

    /// <summary>
    /// Ranks 0, 1 and 9 cover both ends of the ten-entry rank table. The last item text is just the
    /// beginning of the real one, which is why it is checked with StartsWith.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "攻击x5，防御x4，亦攻亦守x1", "在战斗结束时，回复5点生命。")]
    [InlineData(1, 0, "攻击x4，防御x4，闪电之刃x1，守株待兔x1", "出牌阶段多摸1张手牌。")]
    [InlineData(2, 9, "攻击x4，防御x3，痛击x1，运筹x1，爆发x1", "每当受到伤害时，造成")]
    public void The_hero_panel_shows_the_chosen_hero_at_its_rank(int hero, int rank, string deck, string item)
    {
        var (world, _, _) = OpenHeroPanel(s => s.SetInt("total_role_lv" + hero, rank));
        world.Click($"{Role}/btn_sel{hero}");
        // Row 0 of a hero's data holds health by rank. Both current and maximum health must equal
        // it, since no run has started yet.
        int hp = MainMenu.role_data[hero][0][rank];
        Assert.Equal((hero, hp, hp, 150), (MainMenu.player_index, MainMenu.player_hp, MainMenu.player_max_hp, MainMenu.total_gold));
        Assert.Equal("段位: " + MainMenu.SEGMENT_NAME[rank], Text(world, Role + "/role_info/txt_rank"));
        // Ranks count from zero but the sprites from one, so rank 9 uses icon_segment10.
        Assert.Equal("segment/icon_segment" + (rank + 1), Sprite(world, Role + "/role_info/img_rank"));
        Assert.Equal($"生命: {hp} / {hp}", Text(world, Role + "/role_info/txt_hp"));
        Assert.Equal("金币: 150", Text(world, Role + "/role_info/txt_gold"));
        Assert.Equal(MainMenu.SKILL_NAME[hero], Text(world, Role + "/role_info/txt_item_name"));
        Assert.StartsWith(item, Text(world, Role + "/role_info/txt_item_info"));
        Assert.Equal(deck, Text(world, Role + "/img_txt_card/txt"));
        Assert.Equal(("cover/cover_role" + hero, "cover/ui_role_name" + hero, "cover/txt_role_name" + hero),
            (Sprite(world, Role + "/img_role"), Sprite(world, Role + "/img_name"), Sprite(world, Role + "/role_info/img_name")));
        // The marker must be on the chosen hero and off on the other two.
        for (int i = 0; i < 3; i++) Assert.Equal(i == hero, Shown(world, $"{Role}/btn_sel{i}/img"));
    }

    /// <summary>
    /// An unlock button needs its chapter to be reached and its open flag to be 0. With reached 2,
    /// open1 1 and open2 0, just the button of index 2 shows. The title sprites follow reached
    /// alone: reached 1 gives 1,2,0, where 0 is the title of an unreached chapter.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false, false, "1,0,0")]
    [InlineData(1, 0, 0, true, false, "1,2,0")]
    [InlineData(1, 1, 0, false, false, "1,2,0")]
    [InlineData(2, 0, 0, true, true, "1,2,3")]
    [InlineData(2, 1, 0, false, true, "1,2,3")]
    [InlineData(2, 1, 1, false, false, "1,2,3")]
    public void Chapter_unlocks_show_only_for_reached_locked_chapters(int reached, int open1, int open2, bool shows1, bool shows2, string titles)
    {
        var (world, _, _) = OpenHeroPanel(s =>
        {
            s.SetInt("total_money", 9999);
            s.SetInt("big_open_index", reached);
            s.SetInt("big_select_open1", open1);
            s.SetInt("big_select_open2", open2);
        });
        world.Click(Role + "/btn_start");
        Assert.True(Shown(world, Big));
        Assert.Equal((shows1, shows2), (Shown(world, Big + "/btn_open1"), Shown(world, Big + "/btn_open2")));
        // Cuts the common prefix off the sprite name, so map/txt_chapter2 becomes 2 and the three
        // titles can be compared as one string.
        Assert.Equal(titles, string.Join(",", Enumerable.Range(0, 3).Select(i => Sprite(world, $"{Big}/img_big{i}/img")["map/txt_chapter".Length..])));
        // The first chapter has no flag in the store and counts as open from the start.
        int[] open = [1, open1, open2];
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(open[i] == 1 ? "map/lan_chapter1" : "map/lan_chapter0", Sprite(world, $"{Big}/img_big{i}"));
            Assert.Equal(open[i] == 1 ? $"map/ui_chapter{i + 1}" : $"map/ui_chapter{i + 1}_0", Sprite(world, $"{Big}/img_big{i}/btn_gk"));
            Assert.Equal(open[i] == 1, world.Get($"{Big}/img_big{i}").Require<Button>().Interactable);
        }
    }

    /// <summary>
    /// Each price is tried with the exact sum and with one ingot less. The profile has reached
    /// index 2, so money is the one thing that can stop the purchase.
    /// </summary>
    [Theory]
    [InlineData(1, 1000, "花费 1000 元宝解锁【第二章 · 烽火荒原】？")]
    [InlineData(1, 999, null)]
    [InlineData(2, 2000, "花费 2000 元宝解锁【第三章 · 九幽魔域】？")]
    [InlineData(2, 1999, null)]
    public void A_reached_chapter_asks_before_it_unlocks_for_its_price(int chapter, int money, string? question)
    {
        bool unlocks = question != null;
        var (world, _, store) = OpenHeroPanel(s =>
        {
            s.SetInt("total_money", money);
            s.SetInt("big_open_index", 2);
        });
        world.Click(Role + "/btn_start");
        world.Click($"{Big}/btn_open{chapter}");
        if (unlocks) CancelThenConfirm(world, store, $"{Big}/btn_open{chapter}", question!, money, "big_select_open" + chapter);
        else Assert.Null(world.Find("Canvas/confirm_layer"));

        // The paying cases hold exactly the price, so the balance left is 0.
        Assert.Equal(unlocks ? 0 : money, store.GetInt("total_money", money));
        Assert.Equal(unlocks ? 1 : 0, store.GetInt("big_select_open" + chapter));
        Assert.Equal(!unlocks, Shown(world, "Canvas/ui_no_money"));
        // The unlock button goes once the chapter is bought and stays after a shortage, so the
        // player can try again later.
        Assert.Equal(!unlocks, Shown(world, $"{Big}/btn_open{chapter}"));
        Assert.Equal(unlocks, world.Get($"{Big}/img_big{chapter}").Require<Button>().Interactable);
    }

    [Fact]
    public void The_shortage_dialog_leads_to_the_ingot_panel()
    {
        var (world, _, _) = OpenHeroPanel(s =>
        {
            s.SetInt("day_time", 3 * 30 + 14); // today, as the test world's date: no daily reset
            // Two of the five daily videos are used, which leaves the 3 shown below. Without the
            // matching day_time above, the daily reset would clear this count.
            s.SetInt("free_get_money_num", 2);
        });
        world.Click($"{Role}/btn_sel1");
        world.Click(Role + "/btn_start");
        world.Click("Canvas/ui_no_money/panel/btn_yes");

        Assert.False(Shown(world, "Canvas/ui_no_money"));
        Assert.True(Shown(world, "Canvas/ui_buy_money"));
        Assert.Equal("今日剩余次数: 3", Text(world, "Canvas/ui_buy_money/panel/txt_free"));
        Assert.Equal("100", Text(world, "Canvas/ui_buy_money/panel/img_k1/txt1"));
        world.Click("Canvas/ui_buy_money/panel/btn_buy1");
        Assert.Equal(["广告加载中，请重试！"], Notices(world));
        world.Click("Canvas/ui_buy_money/panel/btn_close");
        Assert.False(Shown(world, "Canvas/ui_buy_money"));
        // The hero panel stayed open beneath both dialogs, so closing the last one brings the
        // player back to it.
        Assert.True(Shown(world, "Canvas/role_layer"));
    }

    [Fact]
    public void The_free_video_button_is_gone_after_five_videos_today()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("day_time", 3 * 30 + 14);
        // Five is the daily limit: the count left is 0 and the button is hidden, though the panel
        // itself still opens.
        store.SetInt("free_get_money_num", 5);
        var (world, _) = Boot(store);
        world.Click("Canvas/top/money");
        Assert.True(Shown(world, "Canvas/ui_buy_money"));
        Assert.Equal("今日剩余次数: 0", Text(world, "Canvas/ui_buy_money/panel/txt_free"));
        Assert.False(Shown(world, "Canvas/ui_buy_money/panel/btn_buy1"));
    }

    [Fact]
    public void Without_an_advert_service_the_free_video_button_answers_every_press_with_a_notice_over_the_panel_and_grants_nothing()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("day_time", 3 * 30 + 14);
        store.SetInt("total_money", 40);
        var (world, _) = Boot(store);
        world.Click("Canvas/top/money");
        world.Click("Canvas/ui_buy_money/panel/btn_buy1");
        world.Click("Canvas/ui_buy_money/panel/btn_buy1");

        // Two presses give two notices, so the second is not swallowed while the first is still
        // showing.
        Assert.Equal([Ads.NOT_READY, Ads.NOT_READY], Notices(world));
        var canvas = world.Get("Canvas").Children.ToList();
        int panel = canvas.FindIndex(c => c.Name == "ui_buy_money");
        // Later children of the canvas are drawn on top, so a higher index than the panel's means
        // the notice can be seen.
        Assert.All(canvas.Where(c => c.Name == "ui_ts"), ts => Assert.True(canvas.IndexOf(ts) > panel, "a notice is drawn over the ingot panel"));
        Assert.True(Shown(world, "Canvas/ui_buy_money"));
        // The balance stays at 40 and the video count at 0, so a failed advert uses up none of the
        // five daily tries.
        Assert.Equal((40, 40, 0), (MainMenu.total_money, store.GetInt("total_money"), store.GetInt("free_get_money_num")));
        Assert.Equal(("今日剩余次数: 5", "40"), (Text(world, "Canvas/ui_buy_money/panel/txt_free"), Text(world, "Canvas/ui_buy_money/panel/txt_money")));
    }

    [Fact]
    public void With_a_run_in_progress_the_start_button_goes_straight_to_the_map_and_the_ingot_panel_leaves_the_run_alone()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("first_in_map", 1);
        var (first, _) = Boot(store);
        StartOrContinue(first);
        Assert.Equal("Map", first.SceneName);
        // These values differ from the starting 80 health and 150 gold, so the checks below can
        // tell a continued run from one that was reset.
        store.SetInt("player_hp", 31);
        store.SetInt("total_gold", 412);
        var (world, _) = Boot(store);
        Assert.Equal("继续旅程", Text(world, "Canvas/title/btn_start/txt"));

        world.Click("Canvas/top/money");
        world.Click("Canvas/ui_buy_money/panel/btn_close");
        // Opening and closing the ingot panel must not load a fresh hero's values over the saved
        // run; maximum health is still 80.
        Assert.Equal((0, 31, 80, 412), (MainMenu.player_index, MainMenu.player_hp, MainMenu.player_max_hp, MainMenu.total_gold));

        world.Click("Canvas/title/btn_start");
        Assert.Equal("Map", world.SceneName);
        world.AdvanceFrames(1);
        Assert.Equal(("31 / 80", "412"), (Text(world, "Canvas/top_layer/txt1"), Text(world, "Canvas/top_layer/txt2")));
    }

    [Fact]
    public void The_deck_preview_shows_the_heros_starting_deck_and_writes_nothing()
    {
        var (world, _, store) = OpenHeroPanel(s => s.SetInt("player_open2", 1));
        world.Click($"{Role}/btn_sel2");
        // ToDictionary makes a separate copy, so later writes to the store cannot change what the
        // comparison starts from.
        var before = store.Values.ToDictionary();
        world.Click(Role + "/btn_role_card");

        Assert.Equal(MainMenu.START_DECK[2], MainMenu.total_card_List);
        var content = world.Get("Canvas/total_card_layer/panel/view/total_card_Content");
        Assert.Equal(MainMenu.START_DECK[2], content.Children.Select(c => c.Require<Card>().card_index));
        // Preview cards reuse the Card component, but a press on them must do nothing.
        Assert.All(content.Children, c => Assert.False(c.Require<Button>().Interactable));
        Assert.Equal(before, store.Values.ToDictionary());
        world.Click("Canvas/total_card_layer/panel/btn_close");
        world.AdvanceFrames(1);
        Assert.Null(world.Find("Canvas/total_card_layer"));
        // This flag is static, so leaving it set would carry over past this panel.
        Assert.False(MainMenu.top_ui_is_open);
        Assert.True(Shown(world, "Canvas/role_layer"));
    }

    /// <summary>
    /// From 0.95 to 1.05 in steps of 0.005 takes 20 steps each way, so a full pulse is about 40
    /// steps.
    /// </summary>
    [Fact]
    public void The_deck_preview_button_pulses_between_its_bounds_in_steps_of_five_thousandths()
    {
        var (world, menu) = Boot();
        var scales = new List<float>();
        for (int i = 0; i < 150; i++)
        {
            world.AdvanceFrames(1); // at most one fixed step a frame
            scales.Add(menu.btn_scale);
        }
        // The step that reaches the lower bound turns and grows again at once, so 0.955 is the least shown.
        Assert.InRange(scales.Min(), 0.95f - 1e-4f, 0.955f + 1e-4f);
        Assert.InRange(scales.Max(), 1.045f, 1.05f + 1e-4f);
        // Frames in which no fixed step ran show a difference of zero and are dropped; the rest
        // must be one step of 0.005 up or down.
        var steps = scales.Zip(scales.Skip(1), (a, b) => MathF.Abs(b - a)).Where(d => d > 1e-6f).ToList();
        Assert.All(steps, d => Assert.InRange(d, 0.0049f, 0.0051f));
        Assert.Equal(menu.btn_scale, world.Get(Role + "/btn_role_card").Scale.X);
    }

    [Fact]
    public void A_first_start_goes_through_the_hero_and_chapter_panels_into_a_new_run()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("first_in_map", 1);
        var (world, _) = Boot(store);
        Assert.Equal("开始旅程", Text(world, "Canvas/title/btn_start/txt"));
        Assert.Equal("0", Text(world, "Canvas/top/money/txt_money"));

        world.Click("Canvas/title/btn_start");
        // Picks the locked hero 1 and goes back to hero 0, so the new run must use the last
        // choice; player_index is checked for this below.
        world.Click(Role + "/btn_sel1");
        world.Click(Role + "/btn_sel0");
        world.Click(Role + "/btn_start");
        Assert.True(Shown(world, Big));
        world.Click(Big + "/img_big1"); // locked: nothing happens
        Assert.Equal("MainMenu", world.SceneName);
        world.Click(Big + "/img_big0");
        world.AdvanceFrames(1);

        Assert.Equal("Map", world.SceneName);
        Assert.Equal((1, 0, 0), (store.GetInt("is_new_game"), store.GetInt("player_index"), store.GetInt("game_level_index")));
        Assert.Equal((80, 80, 150, 10), (store.GetInt("player_hp"), store.GetInt("player_max_hp"), store.GetInt("total_gold"), store.GetInt("total_card_num")));
        // The stored floor index is 0 and the label adds one.
        Assert.Equal("第 1 层", Text(world, "Canvas/top_layer/txt_gk"));
    }

    /// <summary>
    /// Each close button steps back one level: from chapters to heroes, then from heroes to the
    /// title.
    /// </summary>
    [Fact]
    public void Closing_a_panel_returns_to_the_one_before()
    {
        var (world, _, _) = OpenHeroPanel();
        world.Click(Role + "/btn_start");
        world.Click(Big + "/btn_close");
        Assert.False(Shown(world, Big));
        Assert.True(Shown(world, "Canvas/role_layer"));
        world.Click(Role + "/btn_close");
        Assert.False(Shown(world, "Canvas/role_layer"));
        Assert.True(Shown(world, "Canvas/title"));
    }
}
