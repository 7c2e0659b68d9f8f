using Raylib_cs;

namespace CardRealm.Desktop.Rendering;

/// <summary>
/// The parts of the screen to draw again: the rectangles of what changed, in whole pixels within
/// the screen, gathered into a few. Two become one when their union costs little more than the two
/// apart, their overlap counted twice (it is drawn in both): a card held across a figure joins it,
/// but a thin change crossing another does not make the box around both. Past
/// <see cref="MostRegions"/> the two that cost least together are joined, since every region is
/// one more pass over the scene.
/// </summary>
public sealed class DirtyRegions
{
    public const int MostRegions = 6;

    // One more pass over the scene costs about as much as drawing this many pixels again.
    private const float PassPixels = 96 * 96;

    private readonly List<Rectangle> regions = [];

    public IReadOnlyList<Rectangle> Regions => regions;

    /// <summary>Pixels drawn again: the regions' areas, an overlap counted in each region it lies in.</summary>
    public float Area
    {
        get
        {
            float sum = 0;
            foreach (var r in regions) sum += r.Width * r.Height;
            return sum;
        }
    }

    public void Clear() => regions.Clear();

    /// <summary>
    /// Adds a changed rectangle (any size, anywhere): its part within the screen, grown to whole
    /// pixels, joins the regions it costs little to join, and the regions stay at most <see cref="MostRegions"/>.
    /// </summary>
    public void Add(Rectangle r)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        float x0 = MathF.Max(0, MathF.Floor(r.X)), y0 = MathF.Max(0, MathF.Floor(r.Y));
        float x1 = MathF.Min(DrawMatrix.CanvasWidth, MathF.Ceiling(r.X + r.Width));
        float y1 = MathF.Min(DrawMatrix.CanvasHeight, MathF.Ceiling(r.Y + r.Height));
        if (x1 <= x0 || y1 <= y0) return;
        var next = new Rectangle(x0, y0, x1 - x0, y1 - y0);
        // A joined region may reach others: join until it stands apart.
        for (int i = 0; i < regions.Count;)
        {
            var a = regions[i];
            if (Inside(next, a)) return;
            if (Cost(a, next) <= PassPixels)
            {
                next = Union(a, next);
                regions.RemoveAt(i);
                i = 0;
            }
            else i++;
        }
        regions.Add(next);
        if (regions.Count <= MostRegions) return;
        int bi = 0, bj = 1;
        float best = float.MaxValue;
        for (int i = 0; i < regions.Count; i++)
            for (int j = i + 1; j < regions.Count; j++)
            {
                float c = Cost(regions[i], regions[j]);
                if (c < best) (best, bi, bj) = (c, i, j);
            }
        var joined = Union(regions[bi], regions[bj]);
        regions.RemoveAt(bj);
        regions.RemoveAt(bi);
        Add(joined);
    }

    private static bool Inside(Rectangle r, Rectangle outer) =>
        r.X >= outer.X && r.Y >= outer.Y && r.X + r.Width <= outer.X + outer.Width && r.Y + r.Height <= outer.Y + outer.Height;

    // Pixels drawn again for nothing if a and b become one.
    private static float Cost(Rectangle a, Rectangle b)
    {
        var u = Union(a, b);
        return u.Width * u.Height - a.Width * a.Height - b.Width * b.Height;
    }

    private static bool Overlap(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    public static bool Touches(Rectangle a, Rectangle b) => Overlap(a, b);

    private static Rectangle Union(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Min(a.X, b.X), y0 = MathF.Min(a.Y, b.Y);
        float x1 = MathF.Max(a.X + a.Width, b.X + b.Width), y1 = MathF.Max(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }
}
