using CardRealm.Game.data;

namespace CardRealm.Game.Tests.data;

/// <summary>The checking reader names the file, the line and the column of a bad cell and quotes it.</summary>
public class ReaderProblemTests
{
    private const string CardHeader = "编号,名称,类型,价格,类型值,耗能,升级耗能,数值A,升级A,数值B,升级B,目标,消耗,攻击类,说明";

    private static List<string> CardProblems(params string[] rows)
    {
        var problems = new List<DataProblem>();
        // The sheet keeps the list it is given, and ReadCards adds its findings there; the lists
        // it fills are thrown away.
        var sheet = CsvSheet.Parse(string.Join("\r\n", [CardHeader, .. rows]), "card_data.csv", problems);
        GameTables.ReadCards(sheet, new List<string>(), new List<int>(), new List<List<int>>());
        return problems.ConvertAll(p => p.Message);
    }

    private const string Good = "0,攻击,攻击,40,0,1,1,6,9,0,0,1,0,1,基础攻击";

    /// <summary>
    /// Spaces, decimals, empty cells and values beyond the int range are all refused. For a short
    /// row the column named is the first one missing, so 8 cells give column 9.
    /// </summary>
    [Theory]
    [InlineData("3,运筹,攻击,60,0,abc,0,14,18,0,0,1,0,0,x", "card_data.csv 第 5 行 第 6 列：“abc” 不是整数")]
    [InlineData("3,运筹,攻击,60,0,0,0,14,18,0,0,1,0,0.5,x", "card_data.csv 第 5 行 第 14 列：“0.5” 不是整数")]
    [InlineData("3,运筹,攻击,60,0,0,0,14,18,0,0,1, 0,0,x", "card_data.csv 第 5 行 第 13 列：“ 0” 不是整数")]
    [InlineData("3,运筹,攻击,六十,0,0,0,14,18,0,0,1,0,0,x", "card_data.csv 第 5 行 第 4 列：“六十” 不是整数")]
    [InlineData("3,运筹,攻击,60,0,0,0,14,18,0,0,1,0,99999999999,x", "card_data.csv 第 5 行 第 14 列：“99999999999” 不是整数")]
    [InlineData("3,运筹,攻击,60,0,0,0,14,18,0,0,1,0,,x", "card_data.csv 第 5 行 第 14 列：“” 不是整数")]
    [InlineData("3,运筹,攻击,60,0,0,0,14", "card_data.csv 第 5 行 第 9 列：缺少单元格（这一行只有 8 列）")]
    [InlineData("3", "card_data.csv 第 5 行 第 2 列：缺少单元格（这一行只有 1 列）")]
    public void A_bad_card_row_is_named_by_file_line_and_column(string badRow, string message) =>
        Assert.Equal([message], CardProblems(Good, Good, Good, badRow));

    [Theory]
    [InlineData("+7")]
    [InlineData("-7")]
    [InlineData("2147483647")]
    public void Signed_integers_are_cells_the_reader_takes(string cell) =>
        Assert.Empty(CardProblems($"3,运筹,攻击,60,0,0,0,{cell},18,0,0,1,0,0,x"));

    /// <summary>
    /// The second row has 14 of 15 cells and still passes, because the missing one is the note.
    /// </summary>
    [Fact]
    public void The_note_column_and_the_text_columns_are_never_parsed() =>
        Assert.Empty(CardProblems("3,运筹,not a type,60,0,0,0,14,18,0,0,1,0,0,随便写", "4,盾击,攻击,80,0,1,0,0,0,0,0,1,0,0"));

    [Fact]
    public void A_short_row_is_reported_once_however_many_cells_it_lacks()
    {
        var problems = new List<DataProblem>();
        var sheet = CsvSheet.Parse("关卡,a,b,c,d\r\n1-1,0,0,1,1\r\n1-2,0", "map_data.csv", problems);

        GameTables.ReadColumns(new List<List<int>>(), sheet);

        Assert.Equal(["map_data.csv 第 3 行 第 3 列：缺少单元格（这一行只有 2 列）"], problems.ConvertAll(p => p.Message));
    }

    /// <summary>
    /// Without a problem list the readers still finish. The result is by column: a is [0, 0] from
    /// "x" and the short row, b is [5, 0], c is [0, 0].
    /// </summary>
    [Fact]
    public void The_game_reader_turns_bad_cells_into_zeros_without_throwing()
    {
        var table = new List<List<int>>();

        GameTables.ReadColumns(table, "关卡,a,b,c\r\n1-1,x,5\r\n1-2");

        Assert.Equal([[0, 0], [5, 0], [0, 0]], table);
    }
}
