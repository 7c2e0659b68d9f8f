namespace CardRealm.Engine;

/// <summary>One finished run as the record keeps it; <see cref="Date"/> is the local day it ended.</summary>
public readonly record struct RunEntry(int Hero, int Chapter, int Floor, int Kills, int Score, int RankGained, int Cause, DateTime Date);

/// <summary>
/// The record of finished runs, kept beside the preferences in the same profile and made durable with
/// the frame's other writes (a rolled-back frame adds no run).
/// </summary>
public interface IRunRecord
{
    void AddRun(RunEntry run);

    /// <summary>The last <paramref name="count"/> runs, newest first.</summary>
    IReadOnlyList<RunEntry> LatestRuns(int count);

    /// <summary>Every run kept, oldest first (for the bests of each hero).</summary>
    IReadOnlyList<RunEntry> AllRuns { get; }
}

/// <summary>The runs of a store: committed ones and the current frame's, which a rollback drops.</summary>
internal sealed class RunList
{
    private readonly List<RunEntry> runs = [];
    private int committed;

    public IReadOnlyList<RunEntry> All => runs;

    /// <summary>The runs added since the last commit.</summary>
    public IEnumerable<RunEntry> Pending => runs.Skip(committed);

    public bool HasPending => runs.Count > committed;

    public void Load(RunEntry run)
    {
        runs.Add(run);
        committed = runs.Count;
    }

    public void Add(RunEntry run) => runs.Add(run);

    public IReadOnlyList<RunEntry> Latest(int count)
    {
        var list = new List<RunEntry>(Math.Min(count, runs.Count));
        for (int i = runs.Count - 1; i >= 0 && list.Count < count; i--) list.Add(runs[i]);
        return list;
    }

    public void Commit() => committed = runs.Count;
    public void Rollback() => runs.RemoveRange(committed, runs.Count - committed);
}
