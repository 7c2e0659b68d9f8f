namespace CardRealm.Game.data;

/// <summary>
/// A table text cut into its header width and data rows. Reading a cell never throws: a missing cell
/// reads as "" (or 0) and a cell that is not an integer reads as 0. When the sheet was made with a
/// problem list, each such cell is also reported there, so the strict data check runs exactly the
/// same reading code as the game.
/// </summary>
public sealed class CsvSheet
{
    private readonly string[][] rows;
    private readonly List<DataProblem>? problems;
    private readonly HashSet<int> shortRowsReported = new();
    private readonly HashSet<(int Row, int Column)> cellsReported = new();

    private CsvSheet(string fileName, int width, string[][] rows, List<DataProblem>? problems)
    {
        FileName = fileName;
        Width = width;
        this.rows = rows;
        this.problems = problems;
    }

    /// <summary>
    /// Cuts <paramref name="text"/>; <paramref name="problems"/>, when given, collects the cells that could
    /// not be read. A leading BOM is no part of the first cell, however the text was read.
    /// </summary>
    public static CsvSheet Parse(string text, string fileName = "", List<DataProblem>? problems = null)
    {
        if (text.StartsWith('\uFEFF')) text = text[1..];
        var lines = CsvText.SplitLines(text);
        var width = CsvText.SplitCells(lines[0]).Length;
        var rows = new string[lines.Length - 1][];
        for (var r = 0; r < rows.Length; r++) rows[r] = CsvText.SplitCells(lines[r + 1]);
        return new CsvSheet(fileName, width, rows, problems);
    }

    public string FileName { get; }

    /// <summary>W: the number of header cells.</summary>
    public int Width { get; }

    /// <summary>N: the number of data rows (every line after the header).</summary>
    public int RowCount => rows.Length;

    /// <summary>How many cells data row <paramref name="row"/> has.</summary>
    public int CellCount(int row) => rows[row].Length;

    /// <summary>The text of a cell; "" when the row is too short.</summary>
    public string Text(int row, int column)
    {
        var cells = rows[row];
        if (column < cells.Length) return cells[column];
        ReportShortRow(row, column);
        return "";
    }

    /// <summary>The integer of a cell; 0 when the row is too short or the cell is not an integer.</summary>
    public int Int(int row, int column)
    {
        var cells = rows[row];
        if (column >= cells.Length)
        {
            ReportShortRow(row, column);
            return 0;
        }
        if (CsvText.TryParseInt(cells[column], out var value)) return value;
        Report(row, column, $"“{cells[column]}” 不是整数");
        return 0;
    }

    /// <summary>Reports a fault of one cell (used by the data check for values out of range).</summary>
    public void Report(int row, int column, string detail)
    {
        if (problems == null || !cellsReported.Add((row, column))) return;
        problems.Add(new DataProblem(FileName, DataProblem.LineOfRow(row), DataProblem.ShownColumn(column), detail));
    }

    private void ReportShortRow(int row, int column)
    {
        // One message per row: the first missing column read, which is where the row stops.
        if (problems == null || !shortRowsReported.Add(row)) return;
        problems.Add(new DataProblem(FileName, DataProblem.LineOfRow(row), DataProblem.ShownColumn(column),
            $"缺少单元格（这一行只有 {rows[row].Length} 列）"));
    }
}
