namespace CardRealm.Desktop.Painters;

/// <summary>Draws one named picture onto a sketch of its native size (origin top-left, y down). Called once; the result is cached.</summary>
public delegate void PicturePainter(Sketch sketch);

/// <summary>Draws the current frame of an animation into its node's rectangle, every frame it is shown.</summary>
public delegate void AnimationPainter(Sketch sketch, CardRealm.Engine.Animator animator);

/// <summary>
/// Every picture name the desktop can draw, with its painter. Registering touches no window, so a
/// test can check that every name the game uses has a painter.
/// </summary>
public sealed class PictureRegistry
{
    private readonly Dictionary<string, PicturePainter> painters = new(StringComparer.Ordinal);

    /// <summary>Adds (or replaces) the painter for <paramref name="name"/> ("ui/btn_large").</summary>
    public PictureRegistry Add(string name, PicturePainter painter)
    {
        painters[name] = painter;
        return this;
    }

    public bool Contains(string name) => painters.ContainsKey(name);

    public bool TryGet(string name, out PicturePainter painter) => painters.TryGetValue(name, out painter!);

    public IEnumerable<string> Names => painters.Keys;
}

/// <summary>
/// Animation painters keyed by the start of the animation's name ("hit_" paints "hit_slash" and
/// "hit_fire"); the longest matching prefix wins.
/// </summary>
public sealed class AnimationRegistry
{
    private readonly List<(string Prefix, AnimationPainter Painter)> painters = [];

    public AnimationRegistry Add(string prefix, AnimationPainter painter)
    {
        painters.RemoveAll(p => p.Prefix == prefix);
        painters.Add((prefix, painter));
        painters.Sort((a, b) => b.Prefix.Length.CompareTo(a.Prefix.Length));
        return this;
    }

    public AnimationPainter? Find(string animation)
    {
        foreach (var (prefix, painter) in painters)
            if (animation.StartsWith(prefix, StringComparison.Ordinal)) return painter;
        return null;
    }

    public IEnumerable<string> Prefixes => painters.Select(p => p.Prefix);
}
