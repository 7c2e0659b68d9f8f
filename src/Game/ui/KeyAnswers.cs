using CardRealm.Engine;

namespace CardRealm.Game.ui;

/// <summary>
/// The buttons a panel's keys press, by path under the panel, in the order they are tried: the
/// first one shown and pressable answers. Enter goes the panel's way on (confirm, take, continue),
/// Esc its way out (back, cancel, leave). A panel that has one answers its keys itself, and an
/// empty list means that key does nothing there.
/// </summary>
public sealed class KeyAnswers(string[] enter, string[] esc) : Component
{
    public string[] Enter { get; } = enter;
    public string[] Esc { get; } = esc;

    /// <summary>Presses the first of <paramref name="paths"/> that can be pressed now; true when one was.</summary>
    public bool Answer(string[] paths)
    {
        foreach (var path in paths)
            if (Node.Find(path)?.GetComponent<Button>() is { } b && b.Press()) return true;
        return false;
    }
}
