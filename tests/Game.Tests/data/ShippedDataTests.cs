/*
 * Checks the CSV tables in the source tree at three levels: raw bytes, the whole folder through
 * DataChecker, and parsed content. For the last, Cards and Foes parse the tables with GameTables
 * into new lists on each call, so the tests share no parsed rows. The content tests then compare
 * those rows with MainMenu's texts, with TableRules constants and with ids written out here. An
 * edit to a card or enemy row can therefore fail a test although the table still parses.
 */
using CardRealm.Game.data;

namespace CardRealm.Game.Tests.data;

/// <summary>The tables that ship with the game: their byte form, the full check, and what the game's texts promise about them.</summary>
public class ShippedDataTests
{
    /// <summary>
    /// Yields one theory row per CSV found in the folder, so a newly added table is tested without
    /// a change here.
    /// </summary>
    public static TheoryData<string> ShippedFiles() => new(ShippedData.Files());

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void Every_shipped_file_is_UTF8_without_BOM_with_CR_LF_lines_and_no_trailing_break(string file)
    {
        var bytes = File.ReadAllBytes(Path.Combine(ShippedData.Folder, file));

        // A file shorter than three bytes cannot match the pattern, so it passes this step.
        Assert.False(bytes is [0xEF, 0xBB, 0xBF, ..], "BOM");
        for (var i = 0; i < bytes.Length; i++)
        {
            // Each half of a CR LF pair checks its neighbour, and the bounds test comes first, so
            // an LF at byte 0 or a CR at the last byte fails the assertion instead of throwing.
            if (bytes[i] == '\n') Assert.True(i > 0 && bytes[i - 1] == '\r', $"bare LF at byte {i}");
            if (bytes[i] == '\r') Assert.True(i + 1 < bytes.Length && bytes[i + 1] == '\n', $"bare CR at byte {i}");
        }
        Assert.False(bytes is [.., (byte)'\n'], "line break after the last row");
    }

    [Fact]
    public void The_shipped_folder_passes_the_check()
    {
        var result = DataChecker.Check(ShippedData.Folder);

        // Asserted before the summary so that a failure lists the actual problems.
        Assert.True(result.Ok, string.Join("\n", result.Problems.Select(p => p.Message)));
        Assert.Equal($"数据检查通过：{ShippedData.Files().Count()} 个文件，没有发现问题。", result.Summary);
    }

    /// <summary>
    /// Parsed columns come first in the index: data[column][card]. Prices go into a list that is
    /// dropped.
    /// </summary>
    private static (List<string> Names, List<List<int>> Data) Cards()
    {
        List<string> names = new();
        var data = new List<List<int>>();
        GameTables.ReadCards(ShippedData.ReadText(DataFiles.CardData), names, new List<int>(), data);
        return (names, data);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_heros_deck_text_names_the_cards_of_its_starting_deck(int hero)
    {
        var names = Cards().Names;
        var said = MainMenu.PLYER_INFO[hero].Split('，').Order();
        // Turns the deck's ids into the text's form: ids 0, 0, 5 become names[0] + "x2" and
        // names[5] + "x1". Both sides are sorted, so the order in the text or the deck does not
        // matter.
        var dealt = MainMenu.START_DECK[hero].GroupBy(id => id).Select(g => $"{names[g.Key]}x{g.Count()}").Order();

        Assert.Equal(said, dealt);
    }

    [Fact]
    public void Card_rows_agree_with_what_the_card_texts_say()
    {
        var (names, data) = Cards();
        var exhausted = Enumerable.Range(0, names.Count).Where(b => data[TableRules.CardExhaust][b] == 1);
        var allEnemies = Enumerable.Range(0, names.Count).Where(b => data[TableRules.CardTarget][b] == 2);

        Assert.Equal([12, 23, 24, 28], exhausted);   // the texts ending in "（消耗牌）"
        Assert.Equal([18, 19, 24], allEnemies);      // "对所有敌人" / "给予所有敌人"; card 28 works through the hero
        Assert.Equal("重锤", names[15]);              // its text says "力量在重锤上发挥…"
        Assert.Equal([28, 31], Enumerable.Range(0, names.Count).Where(b => data[TableRules.CardType][b] == 2));
    }

    private sealed record Foe(int Id, int Chapter, int Kind, int Health, int Mode, int Status, List<int> Skills);

    private static List<Foe> Foes()
    {
        var catalogue = new List<List<int>>();
        GameTables.ReadColumns(catalogue, ShippedData.ReadText(DataFiles.EnemyAllData), GameTables.EnemyCatalogueFirstColumn);
        var foes = new List<Foe>();
        // Rows count from 0 but enemy ids and action tables from 1, hence e + 1 here and foes[id -
        // 1] where an id is looked up.
        for (var e = 0; e < catalogue[0].Count; e++)
        {
            var actions = new List<List<int>>();
            GameTables.ReadColumns(actions, ShippedData.ReadText(DataFiles.EnemyActions(e + 1)));
            foes.Add(new Foe(e + 1, catalogue[0][e], catalogue[1][e], catalogue[10][e], catalogue[9][e], catalogue[12][e],
                [.. actions[0], .. actions[2]]));
        }
        return foes;
    }

    [Fact]
    public void The_enemies_use_every_skill_intent_mode_and_birth_status()
    {
        var foes = Foes();

        // Zeros are dropped first; what remains must be exactly 1 to 13, so both an unused skill
        // and an unknown one fail.
        Assert.Equal(Enumerable.Range(1, 13), foes.SelectMany(f => f.Skills).Where(s => s > 0).Distinct().Order());
        Assert.Equal([1, 2, 3], foes.Select(f => f.Mode).Distinct().Order());
        Assert.Equal([0, 8, 11], foes.Select(f => f.Status).Distinct().Order());
    }

    [Fact]
    public void Every_chapter_lists_four_normal_two_hard_and_one_boss_enemy_of_its_own()
    {
        var lists = new List<List<string>>();
        GameTables.ReadTextColumns(lists, ShippedData.ReadText(DataFiles.EnemyIdData));
        var foes = Foes();

        for (var chapter = 0; chapter < TableRules.ChapterCount; chapter++)
        {
            // Minimum counts indexed by kind; a longer list also passes.
            int[] least = [4, 2, 1];
            for (var kind = 0; kind < TableRules.BattleKindCount; kind++)
            {
                var ids = GameTables.SplitEnemyIds(lists[kind][chapter]);
                Assert.True(ids.Count >= least[kind], $"chapter {chapter} kind {kind}: {ids.Count} enemies");
                Assert.All(ids, id => Assert.Equal((chapter, kind), (foes[id - 1].Chapter, foes[id - 1].Kind)));
            }
        }
    }

    [Fact]
    public void Each_chapters_enemies_are_tougher_than_the_last_chapters()
    {
        var foes = Foes();

        for (var kind = 0; kind < TableRules.BattleKindCount; kind++)
        {
            // Average throws on an empty group, so a chapter with no enemy of some kind fails here
            // too.
            var health = Enumerable.Range(0, TableRules.ChapterCount)
                .Select(c => foes.Where(f => f.Chapter == c && f.Kind == kind).Average(f => f.Health)).ToList();
            // Only the averages must rise; a single enemy may have less health than one from an
            // earlier chapter.
            Assert.True(health[0] < health[1] && health[1] < health[2], $"kind {kind}: {string.Join(", ", health)}");
        }
    }
}
