using System.Diagnostics;
using CardRealm.Engine;

namespace CardRealm.Desktop.Rendering;

// Pictures the scene asked to have painted ahead (PictureTable.PaintAhead): a band of rows at a
// time, between frames, so that a panel's pictures (22 ms for the reward panel's alone) are ready
// when it opens instead of holding up the frame it opens in.
public sealed partial class PictureCache
{
    // Scratch pixels of one band painted ahead: 1 to 5 ms of painting here (the reward panel's
    // frame takes eleven such bands, its banner three).
    private const int AheadBandPixels = 1 << 17;

    private PaintJob? job;

    /// <summary>
    /// Paints bands of the pictures asked for ahead until <paramref name="budget"/> is spent (one band
    /// at least while any is asked for). Call between frames, never inside one.
    /// </summary>
    public void PaintAhead(PictureTable sizes, TimeSpan budget)
    {
        long start = Stopwatch.GetTimestamp();
        do
        {
            if (job == null && !StartAhead(sizes)) return;
            if (Step(job!)) FinishAhead();
        }
        while (Stopwatch.GetElapsedTime(start) < budget);
    }

    // The next picture asked for that is not painted yet; false when there is none.
    private bool StartAhead(PictureTable sizes)
    {
        while (sizes.TryTakeAhead(out var name))
        {
            if (textures.ContainsKey(name) || !registry.TryGet(name, out var painter)) continue;
            if (!sizes.TryGetSize(name, out var size) || size.X < 1 || size.Y < 1) continue;
            ReleaseStale();
            if (registry.IsFlat(name))
            {
                Keep(name, PaintFlat(painter, size, out var slot), slot);
                continue;
            }
            job = Start(name, painter, size, AheadBandPixels);
            return true;
        }
        return false;
    }

    // The picture being painted ahead is wanted now (or its last band is in): the rest at once.
    private PictureTexture FinishAhead()
    {
        var p = job!;
        job = null;
        while (p.Top < p.Slot.Height && !Step(p)) { }
        return Keep(p.Name, Finish(p), p.Slot);
    }
}
