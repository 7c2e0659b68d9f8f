using System.Text;

namespace CardRealm.Game.data;

/// <summary>
/// What the data check found: the problems (none when the folder is fine), the warnings (faults the
/// readers read past unharmed, such as a BOM) and a one-line Chinese summary.
/// </summary>
public sealed record DataCheckResult(IReadOnlyList<DataProblem> Problems, IReadOnlyList<DataProblem> Warnings, string Summary)
{
    /// <summary>What a warning's line begins with, in the log and on --check-data.</summary>
    public const string WarningMark = "留意：";

    /// <summary>Only problems stop the game; warnings are printed and logged.</summary>
    public bool Ok => Problems.Count == 0;
}

/// <summary>
/// The strict check of a data folder: every file is read with the game's own readers and every cell
/// they could not read is a problem; then the byte form of every CSV file (UTF-8, CR LF line ends,
/// nothing after the last row; a BOM only warned of) and the rules that tie the tables together.
/// </summary>
public static partial class DataChecker
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Checks the data folder (the "StreamingAssets" folder itself).</summary>
    public static DataCheckResult Check(string folder)
    {
        var run = new CheckRun(folder);
        if (!Directory.Exists(folder))
        {
            run.Add(Path.GetFileName(Path.TrimEndingDirectorySeparator(folder)), 0, 0, "找不到数据文件夹");
        }
        else
        {
            run.CheckAllFileForms();
            run.CheckTables();
        }
        var problems = run.Problems.Distinct().ToList();
        var warnings = run.Warnings.Distinct().ToList();
        var warned = warnings.Count == 0 ? "" : $"{warnings.Count} 处需要留意";
        var summary = problems.Count == 0
            ? $"数据检查通过：{run.FilesChecked} 个文件，没有发现问题{(warned == "" ? "" : "；" + warned)}。"
            : $"数据检查发现 {problems.Count} 个问题{(warned == "" ? "" : "、" + warned)}（{run.FilesChecked} 个文件）。";
        return new DataCheckResult(problems, warnings, summary);
    }

    /// <summary>
    /// The byte form faults of one file's content: invalid UTF-8, a CR or LF that is not part of CR LF, a
    /// trailing line break. A BOM (as spreadsheet programs save) goes to <paramref name="warnings"/>: the
    /// file reader drops it, so the tables read the same as without.
    /// </summary>
    public static List<DataProblem> CheckFileForm(string file, byte[] bytes, List<DataProblem> warnings)
    {
        var problems = new List<DataProblem>();
        if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF)
            warnings.Add(new DataProblem(file, 0, 0, "文件以 BOM 开头（游戏可以正常读取），最好保存为不带 BOM 的 UTF-8"));
        string text;
        try { text = StrictUtf8.GetString(bytes); }
        catch (DecoderFallbackException)
        {
            problems.Add(new DataProblem(file, 0, 0, "不是有效的 UTF-8 文本"));
            return problems;
        }
        var lines = CsvText.SplitLines(text);
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].Contains('\n')) problems.Add(new DataProblem(file, i + 1, 0, "有单独的换行符 LF，行尾必须是 CR LF"));
            if (lines[i].Contains('\r')) problems.Add(new DataProblem(file, i + 1, 0, "有单独的回车符 CR，行尾必须是 CR LF"));
        }
        if (text.EndsWith(CsvText.LineEnd, StringComparison.Ordinal))
            problems.Add(new DataProblem(file, 0, 0, "最后一行后面多了换行：文件应在最后一个单元格后直接结束"));
        return problems;
    }

    private sealed partial class CheckRun(string folder)
    {
        public List<DataProblem> Problems { get; } = new();
        public List<DataProblem> Warnings { get; } = new();
        public int FilesChecked { get; private set; }

        public void Add(string file, int line, int column, string detail) => Problems.Add(new DataProblem(file, line, column, detail));

        public void CheckAllFileForms()
        {
            var files = Directory.GetFiles(folder, "*.csv", SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/'))
                .Order(StringComparer.Ordinal);
            foreach (var file in files)
            {
                FilesChecked++;
                var bytes = ReadBytes(file);
                if (bytes != null) Problems.AddRange(CheckFileForm(file, bytes, Warnings));
            }
        }

        /// <summary>Reads a table file into a reporting sheet; null (and a problem) when it is missing or unreadable.</summary>
        public CsvSheet? Open(string file)
        {
            var bytes = ReadBytes(file);
            if (bytes == null) return null;
            string text;
            try { text = StrictUtf8.GetString(bytes); }
            catch (DecoderFallbackException) { return null; } // already reported by the file form check
            return CsvSheet.Parse(text, file, Problems);
        }

        private byte[]? ReadBytes(string file)
        {
            var path = Path.Combine(folder, file);
            if (!File.Exists(path))
            {
                Add(file, 0, 0, "找不到文件");
                return null;
            }
            try { return File.ReadAllBytes(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Add(file, 0, 0, $"无法读取（{e.Message}）");
                return null;
            }
        }
    }
}
