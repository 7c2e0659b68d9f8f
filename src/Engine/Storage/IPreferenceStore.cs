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
}

/// <summary>A store that lives in memory only.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, int> values = [];

    public IReadOnlyDictionary<string, int> Values => values;

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetInt(string key, int value) => values[key] = value;
    public bool HasKey(string key) => values.ContainsKey(key);
    public void Commit() { }
    public void Dispose() { }
}
