/*
 * Boots the game on damaged and on good tables and holds the loading cover to the verdict of
 * DataChecker. For a damaged copy the first problem of the check is taken, and the game must stay
 * on the cover showing that same message. For good copies the title must come up, and
 * TablesAtTheTitle turns the loaded tables into text so that two boots can be compared. The check
 * is given the folder's Path, while the world is given its Root.
 */
using CardRealm.Engine;
using CardRealm.Game.data;

namespace CardRealm.Game.Tests.data;

/// <summary>Tables that once loaded and failed later: the loading cover stops on them, with the message --check-data prints first.</summary>
public class LoadCoverCheckTests
{
    /// <summary>
    /// The fault names here belong to this class's theory; an unknown one throws instead of leaving
    /// the copy undamaged.
    /// </summary>
    private static void Break(ScratchFolder f, string fault)
    {
        switch (fault)
        {
            case "map_data without its last column":
                // Cuts each line at its last comma and joins with CR LF again, so the missing
                // column is the sole change. A line without a comma would make the range throw.
                f.WriteText("map_data.csv", string.Join("\r\n", f.ReadText("map_data.csv").Split("\r\n").Select(l => l[..l.LastIndexOf(',')])));
                break;
            // The header is one of the 45 lines kept, so 44 data rows remain.
            case "map_data without its last row": f.KeepLines("map_data.csv", 45); break;
            case "an enemy with no catalogue row": f.SetCell("enemy_id_data.csv", 2, 2, "1/99"); break;
            // A bare LF ends no line, so the whole file becomes one header line with no rows.
            case "card_data with LF line ends": f.WriteText("card_data.csv", f.ReadText("card_data.csv").Replace("\r\n", "\n")); break;
            case "an empty card_data": f.WriteText("card_data.csv", ""); break;
            case "an empty game_data": f.WriteText("game_data.csv", ""); break;
            case "map_rand_data with only its header": f.KeepLines("map_rand_data.csv", 1); break;
            // The problem is reported against enemy_id_data.csv, where the enemy is listed, and
            // not against the deleted file.
            case "a missing enemy action file": f.Delete("enemy/enemy5_data.csv"); break;
            case "a cell that is no number": f.SetCell("map_data.csv", 7, 3, "x7"); break;
            case "a missing table": f.Delete("role_data1.csv"); break;
            case "a battle table cut short": f.KeepLines("reward_data.csv", 3); break;
            default: throw new ArgumentException(fault);
        }
    }

    [Theory]
    [InlineData("map_data without its last column", "map_data.csv")]
    [InlineData("map_data without its last row", "map_data.csv")]
    [InlineData("an enemy with no catalogue row", "enemy_id_data.csv")]
    [InlineData("card_data with LF line ends", "card_data.csv")]
    [InlineData("an empty card_data", "card_data.csv")]
    [InlineData("an empty game_data", "game_data.csv")]
    [InlineData("map_rand_data with only its header", "map_rand_data.csv")]
    [InlineData("a missing enemy action file", "enemy_id_data.csv")]
    [InlineData("a cell that is no number", "map_data.csv")]
    [InlineData("a missing table", "role_data1.csv")]
    [InlineData("a battle table cut short", "reward_data.csv")]
    public void The_cover_stops_with_the_first_problem_of_the_data_check(string fault, string file)
    {
        using var folder = new ScratchFolder();
        Break(folder, fault);
        var check = DataChecker.Check(folder.Path);
        Assert.False(check.Ok, $"{fault}: the data check passed");
        // The cover shows a single message, so the order of Problems matters: a check that reports
        // something else first also changes what the player reads.
        var first = check.Problems[0].Message;
        Assert.True(first.StartsWith(file, StringComparison.Ordinal), $"{fault}: {first}");

        var store = new MemoryPreferenceStore();
        // A value saved beforehand; at the end it must still be the sole key, which shows that the
        // stopped start wrote nothing new to the store.
        store.SetInt("total_money", 77);
        var world = new World(new WorldOptions { Store = store, DataPath = folder.Root, Seed = 1, Date = new FixedDate(new DateTime(2026, 5, 2)) });
        GameSetup.Boot(world);
        world.AdvanceSeconds(1);

        Assert.True(world.Get("Canvas/ui_load").ActiveSelf, fault);
        Assert.False(world.Get("Canvas/title").ActiveSelf, fault);
        var cover = world.Get("Canvas/ui_load/txt_load").Require<Label>().Text;
        // The cover is a fixed coloured heading, a line break and then the message unchanged.
        Assert.Equal("<color=#FF8A70>数据表有误，无法开始游戏</color>\n" + first, cover);
        Assert.Equal(["total_money"], store.Values.Keys);
    }

    /// <summary>Boots a world on <paramref name="folder"/> to the title; the game-wide tables it read, as one text.</summary>
    private static string TablesAtTheTitle(ScratchFolder folder, out World booted)
    {
        // The fixed seed and date keep the boots alike, so a difference in the text comes from the
        // tables.
        var world = booted = new World(new WorldOptions { Store = new MemoryPreferenceStore(), DataPath = folder.Root, Seed = 1, Date = new FixedDate(new DateTime(2026, 5, 2)) });
        GameSetup.Boot(world);
        world.StepUntil(() => world.Find("Canvas/title") is { ActiveSelf: true }, 2, "the title");
        static string Rows(IEnumerable<List<int>> lists) => string.Join(";", lists.Select(l => string.Join(",", l)));
        // Commas part cells, semicolons part lists and line breaks part tables, so a value that
        // slips into a neighbouring list changes the text.
        return string.Join("\n", string.Join(",", MainMenu.card_name), Rows([MainMenu.card_price]), Rows(MainMenu.card_data),
            Rows(MainMenu.map_data), Rows(MainMenu.box_data), Rows(MainMenu.role_data.SelectMany(t => t)), Rows(MainMenu.segment_data),
            Rows([MainMenu.map_rand_data, MainMenu.game_data]), MainMenu.enemy_all_num);
    }

    [Fact]
    public void Tables_saved_with_a_BOM_start_the_game_with_a_warning_in_the_log_and_read_as_without()
    {
        using var clean = new ScratchFolder();
        // The tables are static fields of MainMenu that the next boot fills again, so the clean
        // result is kept as text before the second world starts.
        var expected = TablesAtTheTitle(clean, out _);
        using var bom = new ScratchFolder();
        foreach (var file in ShippedData.Files()) bom.WriteBytes(file, [0xEF, 0xBB, 0xBF, .. bom.ReadBytes(file)]);

        var tables = TablesAtTheTitle(bom, out var world);

        Assert.Equal(expected, tables);
        Assert.Contains(world.Log.Lines, l => l.StartsWith("留意：card_data.csv：文件以 BOM 开头", StringComparison.Ordinal));
        // One warning per shipped file: a file whose mark went unnoticed, or was reported twice,
        // breaks the count.
        Assert.Equal(ShippedData.Files().Count(), world.Log.Lines.Count(l => l.StartsWith("留意：", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The baseline for the damaged cases: the undamaged copy passes the check and reaches the
    /// title, so a failure there comes from the damage.
    /// </summary>
    [Fact]
    public void The_shipped_tables_pass_both_and_the_title_comes_up()
    {
        using var folder = new ScratchFolder();
        Assert.True(DataChecker.Check(folder.Path).Ok);
        var world = new World(new WorldOptions { Store = new MemoryPreferenceStore(), DataPath = folder.Root, Seed = 1, Date = new FixedDate(new DateTime(2026, 5, 2)) });
        GameSetup.Boot(world);
        world.StepUntil(() => world.Find("Canvas/title") is { ActiveSelf: true }, 2, "the title");
    }
}
