using CardRealm.Engine;
using Raylib_cs;

namespace CardRealm.Desktop.Rendering;

// Only what changed is drawn again. The last frame is kept in a texture of its own. Before drawing,
// the frame is surveyed: every visible node gets a fingerprint of all that decides how it looks
// (transform, opacity, shade, pictures, text, colours) and the screen rectangle it can draw into.
// Where a node's fingerprint differs from the node at the same place in the walk last frame, its
// old and new rectangles are dirty. They are gathered into a few regions, and the frame is drawn
// again inside each region only (clipped, so every pixel comes out as a full draw would make it;
// nodes that cannot reach the region are passed over), and the kept frame is copied into the window
// (no blending, no filtering). A frame that changes all over is drawn straight into the window.
// Where the window's back buffer keeps the last frame across a swap, it is the kept frame: the
// regions are drawn straight into it and nothing is copied.
public sealed partial class NodeRenderer
{
    private const float ScreenArea = DrawMatrix.CanvasWidth * DrawMatrix.CanvasHeight;

    // Above this share of the screen, drawing again inside the regions saves too little.
    private const float PartialAtMost = 0.6f;

    private readonly List<ulong> prints = [];
    private readonly List<Rectangle> rects = [];
    private ulong[] lastPrints = [];
    private Rectangle[] lastRects = [];
    private int lastCount = -1;
    private bool kept;
    private int bigFrames;
    private RenderTexture2D frame;
    private bool windowHeld;
    private readonly DirtyRegions dirty = new();
    private Rectangle region;
    private bool culling;

    /// <summary>How the last frame was made: 0 copied as it was, 1 partly drawn again, 2 drawn whole.</summary>
    public int LastFrameKind { get; private set; }

    /// <summary>Gathers where the drawing goes while set (the benchmark's <c>--stats</c>); null in play.</summary>
    public FrameStats? Stats { get; set; }

    /// <summary>
    /// The window's back buffer still holds the last frame after it is shown (see
    /// <see cref="WindowBuffer.KeepsFrame"/>), so frames are drawn into it in place. Set once, at start.
    /// </summary>
    public bool WindowKeepsFrame { get; set; }

    /// <summary>Draws the whole frame into the window (between BeginDrawing and EndDrawing, or before reading it back), as it is now.</summary>
    public void RenderWhole(World world)
    {
        SurveyFrame(world);
        target.BeginWindow(Color.Black);
        Draw(world, cover, int.MaxValue);
        target.End();
    }

    /// <summary>The window was shown something else (a letterboxed frame) or resized: its next frame is drawn whole.</summary>
    public void ForgetWindow() => windowHeld = false;

    /// <summary>Draws the frame into a window of exactly the canvas's size, between BeginDrawing and EndDrawing.</summary>
    public void RenderToWindow(World world)
    {
        Stats?.Start();
        SurveyFrame(world);
        FindDirty();
        Stats?.Surveyed();
        bool any = dirty.Regions.Count > 0;
        bool small = lastCount >= 0 && dirty.Area <= PartialAtMost * ScreenArea;
        bigFrames = small ? 0 : bigFrames + 1;
        Remember();
        Stats?.Remember();

        if (WindowKeepsFrame)
        {
            InWindow(world, small && windowHeld, any);
            return;
        }
        if (kept && small)
        {
            LastFrameKind = any ? 1 : 0;
            DrawRegions(world, frame);
        }
        else if (bigFrames >= 2)
        {
            // Changing all over (a scroll): one draw, straight into the window.
            LastFrameKind = 2;
            kept = false;
            target.BeginWindow(Color.Black);
            Draw(world, cover, int.MaxValue);
            target.End();
            Stats?.Frame(2, 1, 0);
            Stats?.Drawn();
            return;
        }
        else
        {
            LastFrameKind = 2;
            if (frame.Id == 0) frame = RenderTargets.Load((int)DrawMatrix.CanvasWidth, (int)DrawMatrix.CanvasHeight, clear: false);
            target.Begin(frame, Color.Black);
            Draw(world, cover, int.MaxValue);
            target.End();
            kept = true;
            Stats?.Frame(2, 1, 0);
        }
        Framebuffers.CopyToWindow(frame);
        Stats?.Drawn();
    }

    // The back buffer is the kept frame: the regions, or the whole frame, are drawn into it.
    private void InWindow(World world, bool partly, bool any)
    {
        if (partly)
        {
            LastFrameKind = any ? 1 : 0;
            DrawRegions(world, null);
        }
        else
        {
            LastFrameKind = 2;
            target.BeginWindow(Color.Black);
            Draw(world, cover, int.MaxValue);
            target.End();
            Stats?.Frame(2, 1, 0);
        }
        windowHeld = true;
        Stats?.Drawn();
    }

    // Each region drawn again, clipped to it, into the kept frame: a texture, or the window (null).
    private void DrawRegions(World world, RenderTexture2D? into)
    {
        culling = true;
        foreach (var r in dirty.Regions)
        {
            region = r;
            if (into is { } texture) target.BeginRegion(texture, Color.Black, r);
            else target.BeginWindowRegion(Color.Black, r);
            Draw(world, cover, int.MaxValue);
            target.End();
        }
        culling = false;
        Stats?.Frame(LastFrameKind, dirty.Regions.Count, dirty.Area);
    }

    // The old and new rectangles of every node that changed.
    private void FindDirty()
    {
        dirty.Clear();
        int n = Math.Max(prints.Count, Math.Max(lastCount, 0));
        for (int i = 0; i < n; i++)
        {
            bool now = i < prints.Count, before = i < lastCount;
            if (now && before && prints[i] == lastPrints[i]) continue;
            if (now) dirty.Add(rects[i]);
            if (before) dirty.Add(lastRects[i]);
            Stats?.Changed(i, now ? rects[i] : default, before ? lastRects[i] : default);
        }
    }

    // While a region is drawn again, a node whose rectangle misses it has nothing to draw there.
    private bool Reaches(int index) => !culling || index >= rects.Count || DirtyRegions.Touches(rects[index], region);

    // The pixels of this frame's drawing that a node's rectangle takes: within the region being drawn, or the screen.
    private float CoveredPixels(int index)
    {
        if (index >= rects.Count) return 0;
        var r = rects[index];
        var within = culling ? region : WholeScreen;
        float w = MathF.Min(r.X + r.Width, within.X + within.Width) - MathF.Max(r.X, within.X);
        float h = MathF.Min(r.Y + r.Height, within.Y + within.Height) - MathF.Max(r.Y, within.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }

    private void Remember()
    {
        int count = prints.Count;
        if (lastPrints.Length < count)
        {
            lastPrints = new ulong[Math.Max(count, lastPrints.Length * 2)];
            lastRects = new Rectangle[lastPrints.Length];
        }
        for (int i = 0; i < count; i++)
        {
            lastPrints[i] = prints[i];
            lastRects[i] = rects[i];
        }
        lastCount = count;
    }
}
