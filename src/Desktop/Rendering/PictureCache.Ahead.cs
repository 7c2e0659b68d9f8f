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

    // Of a frame's 16.7 ms, what its own drawing and a band painted ahead may take together; the
    // rest is the world's step, the swap and the machine's hiccups. The panel opens a second after
    // it is asked for, so a band can wait for a lighter frame: the win's own frames, with their
    // flashes and falls, draw for 5 to 9 ms.
    private const double FrameShareMs = 11;

    // A band that has waited this many frames for room is painted anyway: the win's heavy frames
    // last about ten, and on a machine where every frame is heavy the panel must still be ready.
    private const int MostFramesWaited = 10;

    private PaintJob? job;
    private double bandMs = 5; // what a band has cost, on the average, while painting ahead
    private int waited;

    /// <summary>True while pictures asked for ahead are still to be painted.</summary>
    public bool PaintingAhead(PictureTable sizes) => job != null || sizes.HasAhead;

    /// <summary>
    /// Paints the next band of the pictures asked for ahead, when it fits beside the frame's own
    /// drawing (<paramref name="frameDrawMs"/>, the last frame's, as the driver took it). Call
    /// between frames, never inside one.
    /// </summary>
    public void PaintAhead(PictureTable sizes, double frameDrawMs)
    {
        if (job == null && !sizes.HasAhead) return;
        if (frameDrawMs + bandMs > FrameShareMs && ++waited < MostFramesWaited) return;
        waited = 0;
        if (job == null && !StartAhead(sizes)) return;
        long start = Stopwatch.GetTimestamp();
        bool done = Step(job!);
        // Timed as drawn, not as asked: the driver paints on its own threads after the call returns.
        GlEntry.Finish();
        bandMs = (bandMs * 3 + Stopwatch.GetElapsedTime(start).TotalMilliseconds) / 4;
        if (done) FinishAhead();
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
