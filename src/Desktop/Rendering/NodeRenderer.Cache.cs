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
    private readonly DirtyRegions dirty = new();
    private Rectangle region;
    private bool culling;

    /// <summary>How the last frame was made: 0 copied as it was, 1 partly drawn again, 2 drawn whole.</summary>
    public int LastFrameKind { get; private set; }

    /// <summary>Draws the frame into a window of exactly the canvas's size, between BeginDrawing and EndDrawing.</summary>
    public void RenderToWindow(World world)
    {
        SurveyFrame(world);
        FindDirty();
        bool any = dirty.Regions.Count > 0;
        bool small = lastCount >= 0 && dirty.Area <= PartialAtMost * ScreenArea;
        bigFrames = small ? 0 : bigFrames + 1;
        Remember();

        if (kept && small)
        {
            LastFrameKind = any ? 1 : 0;
            culling = true;
            foreach (var r in dirty.Regions)
            {
                region = r;
                target.BeginRegion(frame, Color.Black, r);
                Draw(world, cover, int.MaxValue);
                target.End();
            }
            culling = false;
        }
        else if (bigFrames >= 2)
        {
            // Changing all over (a scroll): one draw, straight into the window.
            LastFrameKind = 2;
            kept = false;
            target.BeginWindow(Color.Black);
            Draw(world, cover, int.MaxValue);
            target.End();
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
        }
        Framebuffers.CopyToWindow(frame);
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
        }
    }

    // While a region is drawn again, a node whose rectangle misses it has nothing to draw there.
    private bool Reaches(int index) => !culling || index >= rects.Count || DirtyRegions.Touches(rects[index], region);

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
