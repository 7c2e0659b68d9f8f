using CardRealm.Engine;

namespace CardRealm.Game.data;

/// <summary>How the loading routines read packaged tables: one request at a time, each parsed before the next is sent.</summary>
public static class TableFile
{
    /// <summary>Reads the files of <paramref name="steps"/> in order and fills each table; stops at the first problem and reports it.</summary>
    public static IEnumerator<object?> Load(FileReader files, string filepath, IEnumerable<(string File, Action<CsvSheet> Fill)> steps, Action<DataProblem> failed)
    {
        var problems = new List<DataProblem>();
        foreach (var (file, fill) in steps)
        {
            var req = files.Request(filepath + file);
            yield return req;
            var sheet = Open(req, file, problems);
            if (sheet != null) fill(sheet);
            if (problems.Count > 0)
            {
                failed(problems[0]);
                yield break;
            }
        }
    }

    /// <summary>
    /// Runs the whole data check (<see cref="DataChecker"/>, the one behind --check-data) over the packaged
    /// folder of <paramref name="files"/>; the first problem it finds, or null when the tables are sound.
    /// Its warnings go to the running world's log and do not stop the start.
    /// </summary>
    public static DataProblem? CheckPackaged(FileReader files)
    {
        var result = DataChecker.Check(Path.Combine(files.DataPath, DataFiles.FolderName));
        foreach (var warning in result.Warnings) World.Current?.Log.Write(DataCheckResult.WarningMark + warning.Message);
        return result.Ok ? null : result.Problems[0];
    }

    public static CsvSheet? Open(FileRequest req, string file, List<DataProblem> problems)
    {
        if (req.Error != null)
        {
            problems.Add(new DataProblem(file, 0, 0, "无法读取文件：" + req.Error));
            return null;
        }
        return CsvSheet.Parse(req.Text, file, problems);
    }
}
