namespace CardRealm.Game.data;

/// <summary>
/// One fault found in the data folder. <see cref="Line"/> and <see cref="Column"/> count from 1, as a
/// text editor or a spreadsheet shows them (the header is line 1, the row label column is column 1);
/// 0 means the fault concerns the whole file or the whole line.
/// </summary>
public sealed record DataProblem(string File, int Line, int Column, string Detail)
{
    /// <summary>The one-line Chinese message, e.g. "card_data.csv 第 5 行 第 7 列：“abc” 不是整数".</summary>
    public string Message
    {
        get
        {
            var where = File;
            if (Line > 0) where += $" 第 {Line} 行";
            if (Column > 0) where += $" 第 {Column} 列";
            return where + "：" + Detail;
        }
    }

    public override string ToString() => Message;

    /// <summary>The line of a data row (row 0 is the line right after the header).</summary>
    public static int LineOfRow(int row) => row + 2;

    /// <summary>The shown column of a CSV column index (column 0 is the row label).</summary>
    public static int ShownColumn(int column) => column + 1;
}
