using System.Numerics;
using System.Text.RegularExpressions;
using CardRealm.Engine;

namespace CardRealm.Bot;

/// <summary>
/// What the player sees of the screen: nodes shown, their words and pictures, and whether a press at
/// a point would reach a button that takes it. Nothing here looks past the nodes.
/// </summary>
public sealed partial class Sight(World world)
{
    public const float HalfWidth = 640, HalfHeight = 360;

    public World World { get; } = world;

    public static bool Shown(Node? n) => n != null && !n.IsDestroyed && n.ActiveInHierarchy && n.Alpha > 0.05f;

    public static bool OnScreen(Vector2 p) => MathF.Abs(p.X) < HalfWidth - 4 && MathF.Abs(p.Y) < HalfHeight - 4;

    /// <summary>The shown node at a path from the scene or the overlay root.</summary>
    public Node? Find(string path) => World.Find(path) is { } n && Shown(n) ? n : null;

    /// <summary>Every shown node, scene first, in drawing order.</summary>
    public IEnumerable<Node> All()
    {
        foreach (var root in World.Roots)
            foreach (var n in Walk(root)) yield return n;
    }

    private static IEnumerable<Node> Walk(Node n)
    {
        if (n.IsDestroyed || !n.ActiveSelf) yield break;
        yield return n;
        foreach (var c in n.Children.ToArray())
            foreach (var d in Walk(c)) yield return d;
    }

    public IEnumerable<Node> Named(string name) => All().Where(n => n.Name == name && Shown(n));

    /// <summary>A point of <paramref name="node"/> where a press lands on it (or a child of it), if any is on screen.</summary>
    public Vector2? PressPoint(Node node)
    {
        var c = node.WorldPosition;
        var half = node.Size / 2 * new Vector2(MathF.Abs(node.WorldMatrix.M11), MathF.Abs(node.WorldMatrix.M22));
        foreach (var (fx, fy) in Offsets)
        {
            var p = c + new Vector2(fx * half.X, fy * half.Y);
            if (!OnScreen(p)) continue;
            var hit = World.Input.HandlerAt(p);
            if (hit == null) continue;
            for (var h = hit; h != null; h = h.Parent)
                if (h == node) return p;
            for (var h = node; h != null; h = h.Parent)
                if (h == hit) return p;
        }
        return null;
    }

    private static readonly (float, float)[] Offsets =
        [(0, 0), (0, 0.6f), (0, -0.6f), (-0.6f, 0), (0.6f, 0), (-0.5f, 0.5f), (0.5f, 0.5f), (-0.5f, -0.5f), (0.5f, -0.5f)];

    /// <summary>A button shown as pressable that a press would reach.</summary>
    public bool Pressable(Node? n) =>
        Shown(n) && n!.GetComponent<Button>() is { Enabled: true, Interactable: true } && PressPoint(n) != null;

    /// <summary>Every button a press would reach now.</summary>
    public List<Node> Buttons() =>
        All().Where(n => n.GetComponent<Button>() is { Enabled: true, Interactable: true } && Shown(n) && PressPoint(n) != null).ToList();

    /// <summary>The text shown on a node or, failing that, on its first labelled child.</summary>
    public static string Text(Node? n)
    {
        if (n == null) return "";
        if (n.GetComponent<Label>() is { } l) return RichText.Strip(l.Text);
        foreach (var c in n.Children)
            if (Shown(c) && c.GetComponent<Label>() is { } cl && cl.Text != "") return RichText.Strip(cl.Text);
        return "";
    }

    public static string Text(Node? n, string child) => n?.Find(child) is { } c && Shown(c) ? Text(c) : "";

    public static string Picture(Node? n) => n?.GetComponent<Image>()?.Sprite ?? "";

    /// <summary>The first whole number in a text, or <paramref name="none"/>.</summary>
    public static int Number(string text, int none = 0) => Digits().Match(text) is { Success: true } m ? int.Parse(m.Value) : none;

    /// <summary>"34/34" or "34 / 80": the two numbers.</summary>
    public static (int Now, int Max) Fraction(string text)
    {
        var ms = Digits().Matches(text);
        return ms.Count >= 2 ? (int.Parse(ms[0].Value), int.Parse(ms[1].Value)) : (Number(text), Number(text));
    }

    /// <summary>Whether <paramref name="n"/> lies under a node named <paramref name="ancestor"/>.</summary>
    public static bool Under(Node n, string ancestor)
    {
        for (var p = n.Parent; p != null; p = p.Parent)
            if (p.Name == ancestor) return true;
        return false;
    }

    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits();
}
