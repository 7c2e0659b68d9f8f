/*
 * Adds up drawing counters, times and per-name pixel totals over many frames, which Summary turns
 * into averages and Reset clears. Within a frame, Start sets the clock, the named Surveyed calls
 * list the nodes in walk order, the plain Surveyed closes the survey time and Drawn the drawing
 * time. Changed finds names by walk index, so Remember must wait until the frame's Changed calls
 * are done.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace CardRealm.Desktop.Rendering;

/// <summary>
/// Where the frames' drawing went, gathered while <c>./bench --stats</c> runs a screen: how each
/// frame was made, how many regions and pixels were drawn again, the time of the survey and of the
/// drawing on the game thread, and which nodes and animation painters drew, by name.
/// </summary>
public sealed class FrameStats
{
    private readonly Dictionary<string, double> nodes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> painters = new(StringComparer.Ordinal);
    /// <summary>
    /// Indexed by frame kind: 0 copied, 1 partly drawn, 2 drawn whole. Another kind would throw in
    /// Frame.
    /// </summary>
    private readonly int[] kinds = new int[3];
    private long frames, regions, nodesDrawn;
    private double pixels, covered, surveyTicks, drawTicks;
    private long mark;

    public void Frame(int kind, int regionCount, float area)
    {
        frames++;
        kinds[kind]++;
        regions += regionCount;
        // A whole frame counts as 1280 * 720 = 921600 pixels, whatever area was passed.
        pixels += kind == 2 ? DrawMatrix.CanvasWidth * DrawMatrix.CanvasHeight : area;
    }

    private List<string> names = [], lastNames = [];
    private readonly Dictionary<string, double> changed = new(StringComparer.Ordinal);

    public void Start()
    {
        mark = Stopwatch.GetTimestamp();
        names.Clear();
    }

    public void Surveyed(string name) => names.Add(name);

    /// <summary>The node at <paramref name="index"/> of the walk changed: its new and old rectangles are drawn again.</summary>
    public void Changed(int index, Raylib_cs.Rectangle now, Raylib_cs.Rectangle before)
    {
        // With 10 names now and 12 last frame, index 11 takes last frame's name and index 12 gives
        // "?".
        var name = index < names.Count ? names[index] : index < lastNames.Count ? lastNames[index] : "?";
        changed[name] = changed.GetValueOrDefault(name) + Area(now) + Area(before);
    }

    /// <summary>
    /// Counts only the part on the canvas: x = 1270 with width 20 gives 10. Each side is held at 0
    /// separately, or two negative sides would multiply into a positive area.
    /// </summary>
    private static double Area(Raylib_cs.Rectangle r) =>
        Math.Max(0, Math.Min(r.X + r.Width, DrawMatrix.CanvasWidth) - Math.Max(r.X, 0)) * Math.Max(0, Math.Min(r.Y + r.Height, DrawMatrix.CanvasHeight) - Math.Max(r.Y, 0));

    /// <summary>
    /// Swaps the lists instead of copying; the next Start empties the older one for reuse.
    /// </summary>
    public void Remember() => (names, lastNames) = (lastNames, names);

    public void Surveyed() { surveyTicks += Stopwatch.GetTimestamp() - mark; mark = Stopwatch.GetTimestamp(); }

    /// <summary>
    /// Leaves mark in place, so a second call before the next mark would count the same time again.
    /// </summary>
    public void Drawn() => drawTicks += Stopwatch.GetTimestamp() - mark;

    public void Node(string name, float pixels)
    {
        nodesDrawn++;
        covered += pixels;
        nodes[name] = nodes.GetValueOrDefault(name) + pixels;
    }

    public void Painter(string name) => painters[name] = painters.GetValueOrDefault(name) + 1;

    /// <summary>
    /// The name lists and mark stay, so the next frame can still look up last frame's names.
    /// </summary>
    public void Reset()
    {
        nodes.Clear();
        painters.Clear();
        changed.Clear();
        Array.Clear(kinds);
        (frames, regions, nodesDrawn, pixels, covered, surveyTicks, drawTicks) = (0, 0, 0, 0, 0, 0, 0);
    }

    public string Summary(int top = 12)
    {
        // At least 1, so a summary without frames prints zeros instead of dividing by zero.
        double n = Math.Max(1, frames), ms = 1000.0 / Stopwatch.Frequency;
        var s = new StringBuilder();
        s.Append(CultureInfo.InvariantCulture,
            $"frames {frames}: {kinds[0]} copied, {kinds[1]} partly drawn, {kinds[2]} drawn whole; {regions / n:F2} regions, {pixels / n:F0} px ({pixels / n / (DrawMatrix.CanvasWidth * DrawMatrix.CanvasHeight) * 100:F1} % of the screen), {nodesDrawn / n:F1} nodes drawn a frame over {covered / n:F0} px of their rectangles; survey {surveyTicks * ms / n:F3} ms, drawing {drawTicks * ms / n:F3} ms a frame on the game thread\n");
        s.Append("  pixels a frame of the nodes drawn, by name: ").AppendJoin(", ", nodes.OrderByDescending(p => p.Value).Take(top).Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Key} {p.Value / n:F0}"))).Append('\n');
        s.Append("  changed nodes' old and new rectangles, pixels a frame: ").AppendJoin(", ", changed.OrderByDescending(p => p.Value).Take(top).Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Key} {p.Value / n:F0}"))).Append('\n');
        s.Append("  animation painters a frame: ").AppendJoin(", ", painters.OrderByDescending(p => p.Value).Take(top).Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Key} {p.Value / n:F1}")));
        return s.ToString();
    }
}
