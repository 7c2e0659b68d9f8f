namespace CardRealm.Desktop.Painters;

/// <summary>Draws one named picture onto a sketch of its native size (origin top-left, y down). Called once; the result is cached.</summary>
public delegate void PicturePainter(Sketch sketch);

/// <summary>
/// Draws the current frame of an animation into its node's rectangle, every frame it is shown,
/// from the animation's name and normalized time only: the same two give the same picture.
/// </summary>
public delegate void AnimationPainter(Sketch sketch, CardRealm.Engine.Animator animator);

/// <summary>
/// Where an animation can draw now, in its node's own space (origin top-left, y down, the node's
/// size given): every pixel its painter may touch in the current animation lies inside
/// <paramref name="Area"/>. <paramref name="Still"/>: the picture does not change with time.
/// </summary>
public readonly record struct AnimationReach(Raylib_cs.Rectangle Area, bool Still = false)
{
    /// <summary>Anywhere on the screen: a frame that may draw outside any box it could name.</summary>
    public static AnimationReach Anywhere => new(new Raylib_cs.Rectangle(-4096, -4096, 8192, 8192));

    /// <summary>The node's rectangle grown by <paramref name="margin"/> on every side.</summary>
    public static AnimationReach Around(System.Numerics.Vector2 size, float margin) =>
        new(new Raylib_cs.Rectangle(-margin, -margin, size.X + 2 * margin, size.Y + 2 * margin));
}

/// <summary>The reach of an animation on a node of <paramref name="size"/>.</summary>
public delegate AnimationReach AnimationExtent(System.Numerics.Vector2 size, CardRealm.Engine.Animator animator);

/// <summary>
/// Every picture name the desktop can draw, with its painter. Registering touches no window, so a
/// test can check that every name the game uses has a painter.
/// </summary>
public sealed class PictureRegistry
{
    private readonly Dictionary<string, PicturePainter> painters = new(StringComparer.Ordinal);
    private readonly HashSet<string> flat = new(StringComparer.Ordinal);

    /// <summary>Adds (or replaces) the painter for <paramref name="name"/> ("ui/btn_large").</summary>
    public PictureRegistry Add(string name, PicturePainter painter)
    {
        painters[name] = painter;
        flat.Remove(name);
        return this;
    }

    /// <summary>
    /// Adds a picture of one plain colour all over (a dimming screen): it is painted as a few pixels
    /// and drawn stretched to any size, the same colour everywhere.
    /// </summary>
    public PictureRegistry AddFlat(string name, Raylib_cs.Color colour)
    {
        painters[name] = s => s.Fill(colour);
        flat.Add(name);
        return this;
    }

    /// <summary>Whether <paramref name="name"/> is one plain colour (<see cref="AddFlat"/>).</summary>
    public bool IsFlat(string name) => flat.Contains(name);

    public bool Contains(string name) => painters.ContainsKey(name);

    public bool TryGet(string name, out PicturePainter painter) => painters.TryGetValue(name, out painter!);

    public IEnumerable<string> Names => painters.Keys;
}

/// <summary>
/// Animation painters keyed by the start of the animation's name ("hit_" paints "hit_slash" and
/// "hit_fire"); the longest matching prefix wins. A painter can say how far it reaches, so only
/// that part of the screen is drawn again while it plays; one that does not may draw anywhere.
/// </summary>
public sealed class AnimationRegistry
{
    private readonly List<(string Prefix, AnimationPainter Painter, AnimationExtent? Extent)> painters = [];

    public AnimationRegistry Add(string prefix, AnimationPainter painter, AnimationExtent? extent = null)
    {
        painters.RemoveAll(p => p.Prefix == prefix);
        painters.Add((prefix, painter, extent));
        painters.Sort((a, b) => b.Prefix.Length.CompareTo(a.Prefix.Length));
        return this;
    }

    public AnimationPainter? Find(string animation) => Entry(animation)?.Painter;

    /// <summary>How far <paramref name="animation"/> reaches on a node of <paramref name="size"/>; null when it may draw anywhere (or has no painter).</summary>
    public AnimationReach? Reach(string animation, System.Numerics.Vector2 size, CardRealm.Engine.Animator animator) =>
        Entry(animation) is { Extent: { } extent } ? extent(size, animator) : null;

    private (string Prefix, AnimationPainter Painter, AnimationExtent? Extent)? Entry(string animation)
    {
        foreach (var entry in painters)
            if (animation.StartsWith(entry.Prefix, StringComparison.Ordinal)) return entry;
        return null;
    }

    public IEnumerable<string> Prefixes => painters.Select(p => p.Prefix);
}
