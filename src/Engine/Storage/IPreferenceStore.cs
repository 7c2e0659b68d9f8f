namespace CardRealm.Engine;

/// <summary>
/// String keys with 32-bit integer values. Reads come from memory; writes are kept for the frame
/// and made durable together at its end (<see cref="Commit"/>), so a crash keeps all of a frame's
/// writes or none of them.
/// </summary>
public interface IPreferenceStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    bool HasKey(string key);

    /// <summary>Makes every write since the last commit durable at once. The world calls it at the end of each frame.</summary>
    void Commit();

    /// <summary>
    /// Forgets every write since the last commit, in memory too: reads give the committed values
    /// again. The world calls it when a frame throws, so a crash saves nothing of its frame.
    /// A store that cannot roll back keeps its writes.
    /// </summary>
    void Rollback() { }
}

/// <summary>A store that lives in memory only, with its record of runs.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore, IRunRecord
{
    private readonly Dictionary<string, int> values = [];
    private readonly WriteJournal journal = new();
    private readonly RunList runs = new();

    public IReadOnlyDictionary<string, int> Values => values;

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        journal.Remember(values, key);
        values[key] = value;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void AddRun(RunEntry run) => runs.Add(run);
    public IReadOnlyList<RunEntry> LatestRuns(int count) => runs.Latest(count);
    public IReadOnlyList<RunEntry> AllRuns => runs.All;

    public void Commit()
    {
        journal.Clear();
        runs.Commit();
    }

    public void Rollback()
    {
        journal.Restore(values);
        runs.Rollback();
    }

    public void Dispose() { }
}

/// <summary>The values keys had before the writes of the current frame, so the frame can be undone.</summary>
internal sealed class WriteJournal
{
    private readonly Dictionary<string, int?> before = [];

    public int Count => before.Count;

    /// <summary>Notes the committed value of <paramref name="key"/> (or its absence) before its first write since the last commit.</summary>
    public void Remember(Dictionary<string, int> values, string key)
    {
        if (before.ContainsKey(key)) return;
        before[key] = values.TryGetValue(key, out var v) ? v : null;
    }

    public void Restore(Dictionary<string, int> values)
    {
        foreach (var (key, old) in before)
        {
            if (old is { } v) values[key] = v;
            else values.Remove(key);
        }
        before.Clear();
    }

    public void Clear() => before.Clear();
}
