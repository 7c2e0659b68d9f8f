namespace CardRealm.Game.data;

/// <summary>
/// Turns table texts into the in-memory tables. Every reader empties its holders first, so reading a
/// file again replaces the table instead of adding to it. Readers never throw: the shipped files are
/// checked by <see cref="DataChecker"/> before they ship.
/// </summary>
public static class GameTables
{
    /// <summary>First CSV column of a usual column table (column 0 is the row label).</summary>
    public const int FirstColumn = 1;

    /// <summary>The enemy catalogue skips its name column: list 0 is CSV column 2.</summary>
    public const int EnemyCatalogueFirstColumn = 2;

    /// <summary>Card file: the name column (text), the price column, and the first column of the card lists.</summary>
    public const int CardNameColumn = 1, CardPriceColumn = 3, CardDataFirstColumn = 4;

    /// <summary>Fills a column table of CSV columns <paramref name="firstColumn"/> .. W−1 and returns the number of data rows.</summary>
    public static int ReadColumns(List<List<int>> holder, string text, int firstColumn = FirstColumn) =>
        ReadColumns(holder, CsvSheet.Parse(text), firstColumn);

    /// <inheritdoc cref="ReadColumns(List{List{int}}, string, int)"/>
    public static int ReadColumns(List<List<int>> holder, CsvSheet sheet, int firstColumn = FirstColumn)
    {
        holder.Clear();
        for (var c = firstColumn; c <= sheet.Width - 1; c++) holder.Add(ReadColumn(sheet, c));
        return sheet.RowCount;
    }

    /// <summary>Fills a flat list: element r is CSV column 1 of data row r.</summary>
    public static void ReadFlat(List<int> holder, string text) => ReadFlat(holder, CsvSheet.Parse(text));

    /// <inheritdoc cref="ReadFlat(List{int}, string)"/>
    public static void ReadFlat(List<int> holder, CsvSheet sheet)
    {
        holder.Clear();
        holder.AddRange(ReadColumn(sheet, FirstColumn));
    }

    /// <summary>Fills a column table of texts, CSV columns 1 .. W−1, with no integer parse.</summary>
    public static void ReadTextColumns(List<List<string>> holder, string text) => ReadTextColumns(holder, CsvSheet.Parse(text));

    /// <inheritdoc cref="ReadTextColumns(List{List{string}}, string)"/>
    public static void ReadTextColumns(List<List<string>> holder, CsvSheet sheet)
    {
        holder.Clear();
        for (var c = FirstColumn; c <= sheet.Width - 1; c++)
        {
            var list = new List<string>(sheet.RowCount);
            for (var r = 0; r < sheet.RowCount; r++) list.Add(sheet.Text(r, c));
            holder.Add(list);
        }
    }

    /// <summary>
    /// Fills the three card holders from the card file: names from column 1, prices from column 3 and
    /// the card lists from columns 4 .. W−2 (W−5 lists, none when W is 5 or less). Columns 0, 2 and
    /// the last column are notes for the designers.
    /// </summary>
    public static void ReadCards(string text, List<string> card_name, List<int> card_price, List<List<int>> card_data) =>
        ReadCards(CsvSheet.Parse(text), card_name, card_price, card_data);

    /// <inheritdoc cref="ReadCards(string, List{string}, List{int}, List{List{int}})"/>
    public static void ReadCards(CsvSheet sheet, List<string> card_name, List<int> card_price, List<List<int>> card_data)
    {
        card_name.Clear();
        card_price.Clear();
        card_data.Clear();
        for (var r = 0; r < sheet.RowCount; r++) card_name.Add(sheet.Text(r, CardNameColumn));
        card_price.AddRange(ReadColumn(sheet, CardPriceColumn));
        for (var c = CardDataFirstColumn; c <= sheet.Width - 2; c++) card_data.Add(ReadColumn(sheet, c));
    }

    /// <summary>Splits a cell of the enemy list table ("3/5/8") into its enemy ids; a piece that is not a number reads as 0.</summary>
    public static List<int> SplitEnemyIds(string cell)
    {
        var ids = new List<int>();
        foreach (var piece in cell.Split('/')) ids.Add(CsvText.TryParseInt(piece, out var id) ? id : 0);
        return ids;
    }

    private static List<int> ReadColumn(CsvSheet sheet, int column)
    {
        var list = new List<int>(sheet.RowCount);
        for (var r = 0; r < sheet.RowCount; r++) list.Add(sheet.Int(r, column));
        return list;
    }
}
