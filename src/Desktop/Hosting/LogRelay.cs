using CardRealm.Engine;

namespace CardRealm.Desktop.Hosting;

/// <summary>Holds the host's log lines until the world (and its log) exists, then passes them on.</summary>
public sealed class LogRelay
{
    private readonly List<string> held = [];
    private GameLog? log;

    public void Write(string line)
    {
        if (log != null) log.Write(line);
        else held.Add(line);
    }

    public void Attach(GameLog target)
    {
        log = target;
        foreach (var line in held) target.Write(line);
        held.Clear();
    }
}
