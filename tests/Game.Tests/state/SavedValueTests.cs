/*
 * Builds one good profile by playing a new run as far as the map, then copies it into a fresh
 * store for each case, overwrites the listed keys and boots. A bad value either drops the run,
 * with a notice and a fresh start, or is clamped silently so the run can continue; both ways must
 * reach a map with a node to press. Two further tests cover a fight left over from a finished run
 * and a sound profile that must load unchanged. The game keeps its state in statics, so each test
 * reads the statics of its own latest boot.
 */
using CardRealm.Engine;
using CardRealm.Game;

namespace CardRealm.Game.Tests.state;

/// <summary>
/// A profile with a run in progress, one saved value changed to something the game never writes,
/// then a start as the player makes it: the title comes up, and continuing (or a new run) plays.
/// </summary>
public class SavedValueTests
{
    /// <summary>
    /// Returns only once the title is active, so callers can read its labels and press its button
    /// at once. The fixed seed and date make every start repeatable.
    /// </summary>
    private static World Boot(MemoryPreferenceStore store)
    {
        GameSetup.StartupNotice = null; // a notice left by an earlier test would read as this start's
        var world = new World(new WorldOptions
        {
            Store = store,
            DataPath = AppContext.BaseDirectory,
            Seed = 3,
            Date = new FixedDate(new DateTime(2026, 5, 2)),
        });
        GameSetup.Boot(world);
        world.AdvanceFrames(1);
        world.StepUntil(() => world.Find("Canvas/title") is { ActiveSelf: true }, 2, "the title");
        return world;
    }

    /// <summary>The values of a profile two heroes into the game, with a run of hero 0 just started.</summary>
    private static Dictionary<string, int> GoodProfile()
    {
        var store = new MemoryPreferenceStore();
        // These values differ from a fresh profile's, so the Dropped branch can tell a profile
        // that was kept from one that was reset. The run itself is not seeded; StartOrContinue
        // creates it.
        store.SetInt("total_money", 321);
        store.SetInt("player_open1", 1);
        store.SetInt("total_role_lv0", 3);
        store.SetInt("first_in_map", 1);
        var world = Boot(store);
        menu.MenuWorld.StartOrContinue(world);
        world.AdvanceFrames(2);
        Assert.Equal("Map", world.SceneName);
        // Copied into a new dictionary so that the snapshot does not depend on the store the world
        // was playing on.
        return new Dictionary<string, int>(store.Values);
    }

    /// <summary>
    /// The good run is played once, on first use, and then shared. Tests must only read it and copy
    /// it into a store of their own, or one case would spoil the next.
    /// </summary>
    private static readonly Lazy<Dictionary<string, int>> Good = new(GoodProfile);

    private const string Dropped = "dropped";

    /// <summary>
    /// The first string only labels a failure message. Several of the longer cases first set up a
    /// pending fight with a valid enemy, so that the last value is the one at fault. The right side
    /// of a clamped outcome may be a number or the name of another key.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        // saved values ("key=value,…"), then "dropped" or the "key=value" it is clamped to
        { "crashed on continue", "player_index=7", Dropped },
        { "crashed on continue", "player_index=-1", Dropped },
        { "crashed on the title", "total_role_lv0=-1", "total_role_lv0=0" },
        { "crashed on the map", "gk_type0_2=99", Dropped },
        { "crashed on the map", "gk_type0_2=-1", Dropped },
        { "no node kind 5", "gk_type1_0=5", Dropped },
        { "crashed in battle set-up", "game_level_index=1000", Dropped },
        { "crashed placing enemies", "save_enemy_count=5", Dropped },
        { "crashed placing enemies", "save_enemy_count=1,save_enemy_id0=0", Dropped },
        { "crashed placing enemies", "save_enemy_count=1,save_enemy_id0=999", Dropped },
        { "a pending fight of a negative level", "save_enemy_count=1,save_enemy_id0=2,save_enemy_lv0=-4", Dropped },
        { "an outcome that is neither", "save_game_state=3", Dropped },
        { "a reward panel with no outcome", "save_reward_state=3", Dropped },
        { "a card slot both picked and given up", "save_enemy_count=1,save_enemy_id0=2,save_game_state=10,save_reward_state=13", Dropped },
        { "a reward card that does not exist", "save_enemy_count=1,save_enemy_id0=2,save_game_state=10,save_reward_state=1,save_reward_card1=40", Dropped },
        { "a picked card that was not offered", "save_enemy_count=1,save_enemy_id0=2,save_game_state=10,save_reward_state=5,save_reward_card0=3,save_reward_pick=9", Dropped },
        { "hung on the cover", "total_card_num=2000000000", Dropped },
        { "an empty deck", "total_card_num=0", Dropped },
        { "a card that does not exist", "total_card_id3=32", Dropped },
        { "a free card outside a fight", "total_card_id3=500", Dropped },
        { "soft lock: no floor", "game_level_index=-1", Dropped },
        { "soft lock: no open node", "gk_open0_0=7", Dropped },
        { "soft lock: every node of the floor closed", "gk_open0_0=2,gk_open1_0=0,gk_open2_0=0", Dropped },
        { "a node drawn off the map", "point_offx1_3=400", Dropped },
        { "a cross link to no lane", "point_flag4=9", Dropped },
        { "no health to play with", "player_max_hp=0", Dropped },
        { "a run flag that is neither", "is_new_game=2", Dropped },
        { "read as int.MaxValue from 2^40 or 5e9", "total_money=2147483647", "total_money=99999999" },
        { "negative ingots", "total_money=-5", "total_money=0" },
        { "negative gold shown", "total_gold=-40", "total_gold=0" },
        { "negative health shown", "player_hp=-10", "player_hp=1" },
        { "more health than the maximum", "player_hp=5000", "player_hp=player_max_hp" },
        { "a rank past the top", "total_role_lv1=12", "total_role_lv1=9" },
        { "a switch that is neither", "is_music=5", "is_music=1" },
        { "hero 0 locked", "player_open0=0", "player_open0=1" },
        { "chapter 0 locked", "big_select_open0=-3", "big_select_open0=1" },
        { "a chapter past the last", "big_open_index=9", "big_open_index=2" },
        { "more free videos than a day has", "free_get_money_num=99", "free_get_money_num=5" },
        { "a huge free video", "free_get_money_count=2000000000", "free_get_money_count=100" },
        { "more revives than a run gives", "game_relive_count=40", "game_relive_count=1" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_saved_value_out_of_range_is_clamped_or_drops_the_run_and_the_game_plays_on(string why, string saved, string outcome)
    {
        var store = new MemoryPreferenceStore();
        foreach (var (k, v) in Good.Value) store.SetInt(k, v);
        // For example, "save_enemy_count=1,save_enemy_id0=999" becomes two SetInt calls on top of
        // the good profile, made before the boot that has to cope with them.
        foreach (var pair in saved.Split(','))
        {
            var kv = pair.Split('=');
            store.SetInt(kv[0], int.Parse(kv[1]));
        }

        var world = Boot(store);
        // Both labels are read now because starting the run below leaves the title screen.
        var notice = world.Get("Canvas/title/txt_notice").Require<Label>().Text;
        var start = world.Get("Canvas/title/btn_start/txt").Require<Label>().Text;

        if (outcome == Dropped)
        {
            Assert.True(notice.Contains("上次的旅程存档有误，已放弃"), $"{why} ({saved}): notice '{notice}'");
            Assert.Equal("开始旅程", start);
            // Only the run is given up: its flag goes to 0, while the money, the second hero and
            // the rank keep the values GoodProfile seeded.
            Assert.Equal((0, 321, 1, 3), (store.GetInt("is_new_game"), store.GetInt("total_money"), store.GetInt("player_open1"), store.GetInt("total_role_lv0")));
            Assert.Equal(0, store.GetInt("save_enemy_count"));
        }
        else
        {
            var kv = outcome.Split('=');
            // A right side that does not parse names another key. For "player_hp=player_max_hp"
            // the stored maximum is read after the boot, and the 5000 must have come down to it.
            int expected = int.TryParse(kv[1], out var n) ? n : store.GetInt(kv[1]);
            Assert.True(expected == store.GetInt(kv[0]), $"{why} ({saved}): {kv[0]} is {store.GetInt(kv[0])}, not {expected}");
            // A clamp is made without a notice and keeps the run, so the button still offers to
            // continue.
            Assert.True(notice.Length == 0, $"{why} ({saved}): notice '{notice}'");
            Assert.Equal("继续旅程", start);
        }

        // Continue, or begin anew: either way the map has a node to press.
        menu.MenuWorld.StartOrContinue(world);
        world.AdvanceFrames(2);
        Assert.Equal("Map", world.SceneName);
        // Joins the nodes of the three lanes. The end point is not in these lists, so it is
        // checked separately and is enough by itself.
        var points = Map.point_list0.Concat(Map.point_list1).Concat(Map.point_list2);
        Assert.True(points.Any(p => p.act_index == 1) || Map.instance!.point_end.act_index == 1, $"{why} ({saved}): no node to press");
        // In the dropped cases this flag was 0 a moment ago, so it also shows that the new run was
        // saved.
        Assert.Equal(1, store.GetInt("is_new_game"));
    }

    [Fact]
    public void A_fight_left_behind_by_a_finished_run_is_cleared_so_the_next_run_starts_fresh()
    {
        var store = new MemoryPreferenceStore();
        foreach (var (k, v) in Good.Value) store.SetInt(k, v);
        // Closed on the run summary after a lost fight: the run is over, its fight not yet cleared.
        foreach (var (k, v) in new[] { ("is_new_game", 0), ("save_enemy_count", 2), ("save_enemy_id0", 3), ("save_enemy_id1", 4), ("save_game_state", 11) })
            store.SetInt(k, v);

        var world = Boot(store);

        // A leftover fight is tidied up quietly; it does not count as a damaged save.
        Assert.Equal("", world.Get("Canvas/title/txt_notice").Require<Label>().Text);
        // The static is checked beside the stored keys, since clearing the store alone would leave
        // the running game with the old outcome.
        Assert.Equal((0, 0, 0, 0), (store.GetInt("save_enemy_count"), store.GetInt("save_game_state"), store.GetInt("save_enemy_id0"), MainMenu.save_game_state));
        Assert.Equal(321, store.GetInt("total_money"));
    }

    [Fact]
    public void A_sound_run_loads_without_a_notice_and_without_a_write()
    {
        var store = new MemoryPreferenceStore();
        foreach (var (k, v) in Good.Value) store.SetInt(k, v);
        var world = Boot(store);
        Assert.Equal("", world.Get("Canvas/title/txt_notice").Require<Label>().Text);
        // Compares the whole store, so an added, missing or changed key fails. The day stamp is
        // left out on both sides.
        Assert.Equal(Good.Value.Where(kv => kv.Key != "day_time"), store.Values.Where(kv => kv.Key != "day_time"));
    }
}
