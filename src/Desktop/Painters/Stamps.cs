using System.Numerics;
using CardRealm.Desktop.Rendering;
using CardRealm.Engine;

namespace CardRealm.Desktop.Painters;

/// <summary>
/// The still parts of animations (a figure's body, a marker's ring), painted once as pictures so an
/// animation painter that is called every frame draws a few textured quads instead of hundreds of
/// shapes. A stamp is a picture of the registry with a fixed size. Painting must not happen in the
/// middle of a frame's walk, so a stamp asked for before it is painted is drawn from its shapes
/// that frame and queued; the host paints the queue before the next frame (<see cref="PaintPending"/>).
/// </summary>
public static class Stamps
{
    private static readonly Dictionary<string, (Vector2 Size, PicturePainter Painter)> book = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, PictureTexture> ready = new(StringComparer.Ordinal);
    private static readonly HashSet<string> pending = new(StringComparer.Ordinal);
    private static readonly PictureTable noSizes = new();
    private static readonly Dictionary<string, Raylib_cs.Rectangle> content = new(StringComparer.Ordinal);
    private static PictureCache? boundTo;

    /// <summary>Adds a stamp and its painter to <paramref name="registry"/> under <paramref name="name"/>.</summary>
    public static void Add(PictureRegistry registry, string name, float width, float height, PicturePainter painter)
    {
        book[name] = (new Vector2(width, height), painter);
        registry.Add(name, painter);
    }

    public static bool Contains(string name) => book.ContainsKey(name);

    public static Vector2 SizeOf(string name) => book.TryGetValue(name, out var e) ? e.Size : Vector2.Zero;

    /// <summary>Counts the times the set of painted stamps changed: a figure drawn from its shapes last frame is a stamp now.</summary>
    public static int Version { get; private set; }

    /// <summary>Paints the stamps asked for since the last call. Call between frames, never inside one.</summary>
    public static void PaintPending(PictureCache cache)
    {
        if (!ReferenceEquals(boundTo, cache))
        {
            ready.Clear();
            boundTo = cache;
            Version++;
        }
        if (pending.Count == 0) return;
        Version++;
        foreach (var name in pending)
            if (book.TryGetValue(name, out var e) && cache.Get(name, noSizes, e.Size) is { } texture)
            {
                ready[name] = texture;
                if (!content.ContainsKey(name)) content[name] = PaintedPart.Of(texture);
            }
        pending.Clear();
    }

    /// <summary>
    /// The part of the stamp that holds paint, as fractions of its size (0 to 1 across and down),
    /// once it has been painted as a stamp; the whole stamp before.
    /// </summary>
    public static Raylib_cs.Rectangle PaintedPartOf(string name) =>
        content.TryGetValue(name, out var r) && ready.ContainsKey(name) ? r : new Raylib_cs.Rectangle(0, 0, 1, 1);

    internal static bool TryReady(string name, out PictureTexture texture) => ready.TryGetValue(name, out texture);

    /// <summary>Whether <paramref name="name"/> is drawn from its painted stamp (else from its shapes).</summary>
    public static bool IsReady(string name) => ready.ContainsKey(name);

    internal static bool TryPainter(string name, out Vector2 size, out PicturePainter painter)
    {
        if (book.TryGetValue(name, out var e))
        {
            size = e.Size;
            painter = e.Painter;
            return true;
        }
        size = default;
        painter = null!;
        return false;
    }

    internal static void Request(string name) => pending.Add(name);
}
