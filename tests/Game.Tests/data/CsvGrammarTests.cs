/*
 * Pins down how CSV text turns into lists: CsvSheet.Parse cuts the text into cells and the
 * GameTables readers collect them column by column. Read brings the different readers to one
 * textual result, so a single theory can cover several shapes. Tests that need row counts, prices
 * or reported problems call the readers directly. Problems arrive in the list handed to Parse,
 * even when a reader finds them later.
 */
using CardRealm.Game.data;

namespace CardRealm.Game.Tests.data;

public class CsvGrammarTests
{
    /// <summary>
    /// Columns and Catalogue share ReadColumns and differ in the first column read, 1 or 2; the
    /// other shapes have a reader of their own.
    /// </summary>
    public enum Shape { Columns, Catalogue, Flat, Text, Cards }

    /// <summary>
    /// No line break follows the last line, because one would add an empty row.
    /// </summary>
    private static string Csv(params string[] lines) => string.Join("\r\n", lines);

    private static List<List<string>> Read(Shape shape, string text) => Read(shape, CsvSheet.Parse(text));

    /// <summary>Reads the sheet as the given shape and returns every list it made, as text, in order.</summary>
    private static List<List<string>> Read(Shape shape, CsvSheet text)
    {
        switch (shape)
        {
            // Flat is a single list wrapped in another, so it counts as one list even for empty
            // text.
            case Shape.Flat:
                var flat = new List<int>();
                GameTables.ReadFlat(flat, text);
                return [flat.ConvertAll(v => v.ToString())];
            case Shape.Text:
                var texts = new List<List<string>>();
                GameTables.ReadTextColumns(texts, text);
                return texts;
            case Shape.Cards:
                List<string> names = new();
                List<int> prices = new();
                var data = new List<List<int>>();
                GameTables.ReadCards(text, names, prices, data);
                // Names and prices come first, so the card lists start at index 2.
                return [names, prices.ConvertAll(v => v.ToString()), .. data.Select(l => l.ConvertAll(v => v.ToString()))];
            default:
                var table = new List<List<int>>();
                GameTables.ReadColumns(table, text, shape == Shape.Catalogue ? 2 : 1);
                return table.ConvertAll(l => l.ConvertAll(v => v.ToString()));
        }
    }

    /// <summary>
    /// The header alone sets the number of lists. The card header has 15 columns; without the first
    /// four and the note 10 remain, and names and prices make 12.
    /// </summary>
    [Theory]
    [InlineData(Shape.Columns, "label,a,b,c", 3)]
    [InlineData(Shape.Columns, "label", 0)]
    [InlineData(Shape.Columns, "", 0)]
    [InlineData(Shape.Catalogue, "label,name,a,b,c", 3)]
    [InlineData(Shape.Catalogue, "label,name", 0)]
    [InlineData(Shape.Text, "label,normal,hard,boss", 3)]
    [InlineData(Shape.Flat, "label,value", 1)]
    [InlineData(Shape.Flat, "", 1)]
    [InlineData(Shape.Cards, "id,name,type,price,l0,l1,l2,l3,l4,l5,l6,l7,l8,l9,note", 2 + 10)]
    [InlineData(Shape.Cards, "", 2)]
    public void A_header_only_file_gives_empty_lists(Shape shape, string header, int lists)
    {
        var read = Read(shape, header);

        Assert.Equal(lists, read.Count);
        Assert.All(read, list => Assert.Empty(list));
    }

    /// <summary>
    /// The header is three cells wide and the row five. Columns reads cells 1 and 2, Catalogue
    /// starts at 2, and Flat takes cell 1 alone.
    /// </summary>
    [Theory]
    [InlineData(Shape.Columns, "1|2")]
    [InlineData(Shape.Catalogue, "2")]
    [InlineData(Shape.Flat, "1")]
    [InlineData(Shape.Text, "1|2")]
    public void Cells_beyond_the_header_are_ignored_and_not_reported(Shape shape, string expected)
    {
        var problems = new List<DataProblem>();
        var sheet = CsvSheet.Parse(Csv("label,a,b", "r0,1,2,extra,x"), "t.csv", problems);

        var read = Read(shape, sheet);

        Assert.Equal(expected, string.Join("|", read.Select(l => string.Join(";", l))));
        Assert.Empty(problems);
    }

    /// <summary>
    /// Card lists run from column 4 up to, but not including, the last header column, so width 5
    /// leaves none. Names and prices are still read from the rows, even where the header is
    /// narrower than their columns.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_card_file_of_width_5_or_less_has_no_card_lists_but_names_and_prices(int width)
    {
        var header = string.Join(",", Enumerable.Range(0, width).Select(i => "h" + i));
        List<string> names = new();
        List<int> prices = new();
        // The old entry shows that the reader empties the list even when it has nothing to add.
        var data = new List<List<int>> { new() { 99 } };

        GameTables.ReadCards(Csv(header, "0,攻击,攻击,40,0,1", "1,防御,技能,45,1,1"), names, prices, data);

        Assert.Empty(data);
        Assert.Equal(["攻击", "防御"], names);
        Assert.Equal([40, 45], prices);
    }

    [Theory]
    [InlineData(Shape.Columns, "11")]
    [InlineData(Shape.Catalogue, "12")]
    [InlineData(Shape.Cards, "14")]
    public void List_0_starts_at_the_shapes_first_column(Shape shape, string expected)
    {
        // Cell c of the row holds 10 + c, so the value names the CSV column it came from.
        var text = Csv("h0,h1,h2,h3,h4,h5,h6", "10,11,12,13,14,15,16");

        var read = Read(shape, text);
        var list0 = shape == Shape.Cards ? read[2] : read[0];

        Assert.Equal([expected], list0);
    }

    [Fact]
    public void Card_lists_stop_before_the_last_column_and_skip_columns_0_and_2()
    {
        List<string> names = new();
        List<int> prices = new();
        var data = new List<List<int>>();

        GameTables.ReadCards(Csv("id,name,type,price,a,b,note", "0,攻击,攻击,40,7,8,9"), names, prices, data);

        // Width 7 gives lists for columns 4 and 5; the 9 in the last column is left out.
        Assert.Equal([[7], [8]], data);
    }

    /// <summary>
    /// The text after the header is one row with the cells r0, 1, "2\nr1", 3 and 4. The last two
    /// lie beyond the header and are ignored, and the third becomes 0 with one problem reported.
    /// </summary>
    [Fact]
    public void A_bare_LF_does_not_end_a_line()
    {
        var problems = new List<DataProblem>();
        var sheet = CsvSheet.Parse("label,a,b\r\nr0,1,2\nr1,3,4", "t.csv", problems);
        var table = new List<List<int>>();

        var rows = GameTables.ReadColumns(table, sheet);

        Assert.Equal(1, rows);
        Assert.Equal([[1], [0]], table); // "2\nr1" is one cell, and not a number
        Assert.Equal("t.csv 第 2 行 第 3 列：“2\nr1” 不是整数", Assert.Single(problems).Message);
    }

    /// <summary>
    /// The piece after the final CR LF is a row with one empty cell. It has no value column, so it
    /// reads as 0.
    /// </summary>
    [Fact]
    public void A_trailing_CR_LF_forms_an_empty_last_row()
    {
        var flat = new List<int>();

        GameTables.ReadFlat(flat, "label,value\r\nr0,5\r\n");

        Assert.Equal([5, 0], flat);
    }

    [Fact]
    public void Reading_again_replaces_the_table()
    {
        var table = new List<List<int>>();
        var text = Csv("label,a,b", "r0,1,2");

        GameTables.ReadColumns(table, text);
        GameTables.ReadColumns(table, text);

        Assert.Equal([[1], [2]], table);
    }

    /// <summary>
    /// A part that is no number becomes 0 and keeps its place, so the count of ids still matches
    /// the count of parts.
    /// </summary>
    [Theory]
    [InlineData("3/5/8", new[] { 3, 5, 8 })]
    [InlineData("7", new[] { 7 })]
    [InlineData("7/x", new[] { 7, 0 })]
    public void Enemy_list_cells_split_at_slashes(string cell, int[] ids) =>
        Assert.Equal(ids, GameTables.SplitEnemyIds(cell));
}
