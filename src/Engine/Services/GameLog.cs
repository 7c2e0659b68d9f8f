namespace CardRealm.Engine;

/// <summary>Plain diagnostic lines. Kept in memory for tests (the last few thousand) and optionally echoed.</summary>
public sealed class GameLog
{
    private const int Keep = 5000;
    private readonly Queue<string> lines = new();

    /// <summary>Receives every line as it is written (the desktop prints them when asked to).</summary>
    public Action<string>? Echo { get; set; }

    public IReadOnlyCollection<string> Lines => lines;

    public void Write(string line)
    {
        if (lines.Count == Keep) lines.Dequeue();
        lines.Enqueue(line);
        Echo?.Invoke(line);
    }

    public bool Contains(string line) => lines.Contains(line);
}
