/*
 * Starts the game from GameSetup.Boot and checks what the menu does with its data tables, a
 * startup notice and a saved profile. The tests create a world through the local Boot helper and
 * step it until the loading cover gives way to the title. Tests of damaged data work on a
 * temporary copy of StreamingAssets and expect the cover to stay up with an error on it. Worlds in
 * one test may share a store, which is how a restart is played, while the tables and the notice
 * live in static fields that outlast a world.
 */
using CardRealm.Engine;
using CardRealm.Game;

namespace CardRealm.Game.Tests.menu;

public class BootTests
{
    /// <summary>
    /// A fixed seed and date make runs repeatable. Just one frame is advanced, so the loading cover
    /// is still up on return and callers must step on before they use the title.
    /// </summary>
    private static World Boot(IPreferenceStore? store = null, string? dataPath = null)
    {
        var world = new World(new WorldOptions
        {
            Store = store ?? new MemoryPreferenceStore(),
            DataPath = dataPath ?? AppContext.BaseDirectory,
            Seed = 1,
            Date = new FixedDate(new DateTime(2026, 5, 2)),
        });
        GameSetup.Boot(world);
        world.AdvanceFrames(1);
        return world;
    }

    [Fact]
    public void The_menu_loads_every_table_behind_the_cover_then_shows_the_title()
    {
        var world = Boot();
        Assert.True(world.Get("Canvas/ui_load").ActiveSelf);
        Assert.False(world.Get("Canvas/title").ActiveSelf);
        world.StepUntil(() => !world.Get("Canvas/ui_load").ActiveSelf, 2, "the loading cover to go");

        Assert.True(world.Get("Canvas/title").ActiveSelf);
        Assert.Equal(32, MainMenu.card_name.Count);
        Assert.Equal(3, MainMenu.role_data.Count);
        Assert.Equal(10, MainMenu.role_data[0][0].Count);
        Assert.Equal(45, MainMenu.map_data[4].Count);
        Assert.Equal("开始旅程", world.Get("Canvas/title/btn_start/txt").Require<Label>().Text);
        // The stored day is month * 30 + day, so the fixed date of 2 May gives 5 * 30 + 2 = 152.
        Assert.Equal(5 * 30 + 2, world.Store.GetInt("day_time"));

        // Entering the menu again replaces the tables instead of adding to them.
        world.LoadScene("MainMenu");
        world.StepUntil(() => world.Find("Canvas/ui_load") is { ActiveSelf: false }, 2, "the second load");
        Assert.Equal((32, 3, 45), (MainMenu.card_name.Count, MainMenu.role_data.Count, MainMenu.map_data[4].Count));
    }

    [Fact]
    public void A_startup_notice_shows_once_on_the_title()
    {
        // The title shows the text before the bracketed English part, wrapped in a colour tag. The
        // notice is a static field, so the null check at the end also proves that a later boot
        // would not show it again.
        GameSetup.StartupNotice = "存档文件已损坏，已另存为 x.damaged，新的存档已建立。 (The profile was damaged.)";
        var world = Boot();
        world.StepUntil(() => world.Get("Canvas/title").ActiveSelf, 2, "the title");
        Assert.Equal("<color=#FFB070>存档文件已损坏，已另存为 x.damaged，新的存档已建立。</color>", world.Get("Canvas/title/txt_notice").Require<Label>().Text);
        Assert.Null(GameSetup.StartupNotice);
    }

    [Fact]
    public void The_start_button_leads_to_a_run_with_hero_zero_and_later_continues_it()
    {
        var store = new MemoryPreferenceStore();
        var world = Boot(store);
        world.StepUntil(() => world.Get("Canvas/title").ActiveSelf, 2, "the title");
        world.Click("Canvas/title/btn_start");
        world.Click("Canvas/role_layer/panel/btn_start");
        world.Click("Canvas/ui_select_big_gk/img_big0");
        world.AdvanceFrames(1);

        Assert.Equal("Map", world.SceneName);
        Assert.Equal(1, store.GetInt("is_new_game"));
        Assert.Equal(MainMenu.role_data[0][0][0], store.GetInt("player_max_hp"));
        Assert.Equal(150, store.GetInt("total_gold"));
        Assert.Equal(10, store.GetInt("total_card_num"));

        // A restart: the same profile boots to a title that goes straight back to the map.
        var again = Boot(store);
        // The new world gets the same store, so the changed button text and the direct way to the
        // map come from the saved run.
        again.StepUntil(() => again.Get("Canvas/title").ActiveSelf, 2, "the title");
        Assert.Equal("继续旅程", again.Get("Canvas/title/btn_start/txt").Require<Label>().Text);
        again.Click("Canvas/title/btn_start");
        again.AdvanceFrames(1);
        Assert.Equal("Map", again.SceneName);
        Assert.Equal(0, MainMenu.game_level_index);
    }

    [Theory]
    [InlineData("map_data.csv", 7, 3, "x7", "map_data.csv 第 7 行 第 3 列：“x7” 不是整数")]
    [InlineData("segment_data.csv", 3, 2, "", "segment_data.csv 第 3 行 第 2 列：“” 不是整数")]
    public void A_broken_table_stops_loading_with_its_place_on_the_cover_and_leaves_the_profile_alone(string file, int line, int column, string cell, string message)
    {
        var dir = Directory.CreateTempSubdirectory("cardrealm-data");
        try
        {
            CopyDir(Path.Combine(AppContext.BaseDirectory, "StreamingAssets"), Path.Combine(dir.FullName, "StreamingAssets"));
            var path = Path.Combine(dir.FullName, "StreamingAssets", file);
            // Splitting and joining on the same line ending keeps the other rows as they were, so
            // the changed cell is the one difference from the good table.
            var lines = File.ReadAllText(path).Split("\r\n");
            var cells = lines[line - 1].Split(',');
            cells[column - 1] = cell;
            lines[line - 1] = string.Join(",", cells);
            File.WriteAllText(path, string.Join("\r\n", lines));

            var store = new MemoryPreferenceStore();
            store.SetInt("total_money", 77);
            var world = Boot(store, dir.FullName);
            world.AdvanceSeconds(1);

            Assert.True(world.Get("Canvas/ui_load").ActiveSelf);
            Assert.False(world.Get("Canvas/title").ActiveSelf);
            Assert.Contains(message, world.Get("Canvas/ui_load/txt_load").Require<Label>().Text);
            // The lone key must still be the one set above, so a failed load may not write even
            // the day_time that a good load stores.
            Assert.Equal(["total_money"], store.Values.Keys);
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Fact]
    public void A_missing_table_names_the_file()
    {
        var dir = Directory.CreateTempSubdirectory("cardrealm-data");
        try
        {
            CopyDir(Path.Combine(AppContext.BaseDirectory, "StreamingAssets"), Path.Combine(dir.FullName, "StreamingAssets"));
            // The copy is otherwise complete, so the message can come from this absence alone.
            File.Delete(Path.Combine(dir.FullName, "StreamingAssets", "role_data1.csv"));
            var world = Boot(null, dir.FullName);
            world.AdvanceSeconds(1);
            Assert.Contains("role_data1.csv：找不到文件", world.Get("Canvas/ui_load/txt_load").Require<Label>().Text);
        }
        finally
        {
            dir.Delete(true);
        }
    }

    /// <summary>
    /// Copies the files of one level, then calls itself for each subfolder; the target folder is
    /// created first because File.Copy does not create it.
    /// </summary>
    private static void CopyDir(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var f in Directory.GetFiles(from)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
        foreach (var d in Directory.GetDirectories(from)) CopyDir(d, Path.Combine(to, Path.GetFileName(d)));
    }
}
