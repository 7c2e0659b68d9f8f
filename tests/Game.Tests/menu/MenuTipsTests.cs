/*
 * Checks the menu's tooltips by moving the pointer and letting time pass. Open prepares a profile
 * and brings the world to the hero or chapter panel; Rest then hovers over a node, checks timing,
 * placement and input, and returns the line that was shown. The theories compare that line with
 * the full expected text, and the last test covers nodes that must show nothing.
 */
using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game;
using CardRealm.Game.ui;
using static CardRealm.Game.Tests.menu.MenuWorld;

namespace CardRealm.Game.Tests.menu;

/// <summary>Resting the pointer on a locked hero or a locked chapter says how it unlocks, with the ingots held now.</summary>
public class MenuTipsTests
{
    private static MenuTips Tips(World world) => world.Get("Canvas/tip_layer").Require<MenuTips>();

    /// <summary>
    /// The menu is booted after the money and progress are stored, and half a second passes before
    /// any hovering starts.
    /// </summary>
    private static World Open(int money, int reached = 0, bool chapters = false)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("total_money", money);
        store.SetInt("big_open_index", reached);
        var (world, _) = Boot(store);
        world.Click("Canvas/title/btn_start");
        if (chapters) world.Click("Canvas/role_layer/panel/btn_start");
        world.AdvanceSeconds(0.5);
        return world;
    }

    /// <summary>Rests the pointer on <paramref name="on"/>: shut before 0.3 s, then open beside it, inside the screen, taking no press; a press and a leave shut it.</summary>
    private static string Rest(World world, Node on)
    {
        var at = on.WorldPosition + new Vector2(20, 10);
        world.PointerMove(at);
        // The two waits lie on either side of the 0.3 s delay: 0.2 s is too short, and 0.2 + 0.15
        // = 0.35 s is enough.
        world.AdvanceSeconds(0.2);
        Assert.False(Tips(world).IsOpen, "not before 0.3 s");
        world.AdvanceSeconds(0.15);
        Assert.True(Tips(world).IsOpen);
        // Single also demands exactly one tip. The class is written as ui.Tips because plain Tips
        // here means the helper method above.
        string line = ui.Tips.line(Assert.Single(Tips(world).shown));

        var explained = TipPanel.Bounds(on);
        var row = world.Get("Canvas/tip_layer/tip0");
        var box = TipPanel.Bounds(row);
        // The screen is 1280 by 720 with its origin in the middle, hence the limits of 640 and
        // 360.
        Assert.True(box.Min.X >= -640 && box.Max.X <= 640 && box.Min.Y >= -360 && box.Max.Y <= 360, $"inside the screen: {box}");
        // Two boxes overlap when they cross on both axes, so being clear on one axis is enough to
        // pass.
        Assert.False(box.Min.X < explained.Max.X && box.Max.X > explained.Min.X && box.Min.Y < explained.Max.Y && box.Max.Y > explained.Min.Y, "beside, not over, what it explains");
        Assert.NotSame(row, world.Input.HandlerAt(row.WorldPosition));
        Assert.DoesNotContain(row.Descendants().Prepend(row), n => n.GetComponent<Button>() != null);

        world.PointerDown(at);
        world.AdvanceFrames(1);
        Assert.False(Tips(world).IsOpen, "a press shuts it");
        world.PointerMove(at + new Vector2(0, -40));
        world.AdvanceFrames(1);
        world.PointerUp(at + new Vector2(0, -40));
        world.PointerMove(0, 340);
        // Half a second is longer than the opening delay, so a tip that wrongly reopened would be
        // seen.
        world.AdvanceSeconds(0.5);
        Assert.False(Tips(world).IsOpen, "the pointer left");
        return line;
    }

    /// <summary>
    /// The shortage is the price less the ingots held: 3000 - 1200 = 1800. With enough money the
    /// line names the button to press instead.
    /// </summary>
    [Theory]
    [InlineData(1, 1200, "岚曦 · 未解锁：花费 3000 元宝解锁，现有 1200 元宝，还差 1800 元宝。宝箱和免费元宝都能得到元宝")]
    [InlineData(2, 5000, "墨川 · 未解锁：花费 5000 元宝解锁，现有 5000 元宝。选中它，再按下方的解锁按钮")]
    public void A_locked_hero_says_its_price_against_the_ingots_held(int hero, int money, string expected)
    {
        var world = Open(money);
        Assert.Equal(expected, Rest(world, world.Get("Canvas/role_layer/panel/btn_sel" + hero)));
    }

    /// <summary>
    /// An unreached chapter names the boss to beat first, even when the money would do: 2500 covers
    /// the 2000 for chapter index 2, yet reached is still 1. Its line also leaves out the second
    /// half of the chapter's name.
    /// </summary>
    [Theory]
    // chapter, the furthest chapter reached, ingots held, what it says
    [InlineData(1, 1, 1000, "第二章 · 烽火荒原 · 未解锁：花费 1000 元宝解锁，现有 1000 元宝。按下方的解锁按钮")]
    [InlineData(1, 1, 300, "第二章 · 烽火荒原 · 未解锁：花费 1000 元宝解锁，现有 300 元宝，还差 700 元宝")]
    [InlineData(1, 0, 300, "第二章 · 未解锁：先在旅程中击败第一章的首领，之后可花费 1000 元宝解锁；现有 300 元宝")]
    [InlineData(2, 1, 2500, "第三章 · 未解锁：先在旅程中击败第二章的首领，之后可花费 2000 元宝解锁；现有 2500 元宝")]
    public void A_locked_chapter_says_what_must_be_done_first_or_its_price(int chapter, int reached, int money, string expected)
    {
        var world = Open(money, reached, chapters: true);
        Assert.Equal(expected, Rest(world, world.Get("Canvas/ui_select_big_gk/img_big" + chapter)));
    }

    [Fact]
    public void An_open_hero_and_an_open_chapter_have_no_tooltip_and_one_unlocked_loses_it()
    {
        // Exactly the price of hero 1, so the purchase below goes through.
        var world = Open(3000);
        var hero = world.Get("Canvas/role_layer/panel/btn_sel1");
        world.PointerMove(world.Get("Canvas/role_layer/panel/btn_sel0").WorldPosition);
        world.AdvanceSeconds(0.5);
        Assert.False(Tips(world).IsOpen);

        world.Click(hero.WorldPosition);
        world.Click("Canvas/role_layer/panel/btn_start");
        world.Click("Canvas/confirm_layer/panel/btn_ok");
        world.AdvanceFrames(1);
        world.PointerMove(hero.WorldPosition);
        world.AdvanceSeconds(0.5);
        Assert.Equal(1, MainMenu.player_open[1]);
        Assert.False(Tips(world).IsOpen, "unlocked now");

        // With hero 1 now unlocked, the same button opens the chapter panel instead of asking for
        // money.
        world.Click("Canvas/role_layer/panel/btn_start");
        world.PointerMove(world.Get("Canvas/ui_select_big_gk/img_big0").WorldPosition);
        world.AdvanceSeconds(0.5);
        Assert.False(Tips(world).IsOpen);
    }
}
