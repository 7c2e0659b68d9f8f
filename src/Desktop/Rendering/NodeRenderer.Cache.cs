using System.Numerics;
using System.Runtime.CompilerServices;
using CardRealm.Engine;
using Raylib_cs;
using Image = CardRealm.Engine.Image;

namespace CardRealm.Desktop.Rendering;

// Only what changed is drawn again. The last frame is kept in a texture of its own. Before drawing,
// the frame is surveyed: every visible node gets a fingerprint of all that decides how it looks
// (transform, opacity, shade, pictures, text, colours) and the screen rectangle it can draw into.
// Where a node's fingerprint differs from the node at the same place in the walk last frame, its
// old and new rectangles are dirty; the whole frame is drawn again inside the dirty rectangle only
// (clipped, so every pixel comes out as a full draw would make it), and the kept frame is copied
// into the window (no blending, no filtering). A frame that changes all over is drawn straight into
// the window.
public sealed partial class NodeRenderer
{
    private const float ScreenArea = DrawMatrix.CanvasWidth * DrawMatrix.CanvasHeight;

    // Above this share of the screen, drawing again inside the rectangle saves too little.
    private const float PartialAtMost = 0.6f;

    private readonly List<ulong> prints = [];
    private readonly List<Rectangle> rects = [];
    private ulong[] lastPrints = [];
    private Rectangle[] lastRects = [];
    private int lastCount = -1;
    private bool kept;
    private int bigFrames;
    private RenderTexture2D frame;
    private ulong animatorFrames;

    /// <summary>How the last frame was made: 0 copied as it was, 1 partly drawn again, 2 drawn whole.</summary>
    public int LastFrameKind { get; private set; }

    /// <summary>Draws the frame into a window of exactly the canvas's size, between BeginDrawing and EndDrawing.</summary>
    public void RenderToWindow(World world)
    {
        sizes = world.Pictures;
        NoticeScene(world);
        prints.Clear();
        rects.Clear();
        (visited, surveying) = (0, true);
        WalkRoots(world);
        surveying = false;

        var dirty = Dirty(out bool any);
        bool small = lastCount >= 0 && dirty.Width * dirty.Height <= PartialAtMost * ScreenArea;
        bigFrames = small ? 0 : bigFrames + 1;
        Remember();

        if (kept && small)
        {
            LastFrameKind = any ? 1 : 0;
            if (any)
            {
                target.BeginRegion(frame, Color.Black, dirty);
                Draw(world, 0, int.MaxValue);
                target.End();
            }
        }
        else if (bigFrames >= 2)
        {
            // Changing all over (a scroll): one draw, straight into the window.
            LastFrameKind = 2;
            kept = false;
            target.BeginWindow(Color.Black);
            Draw(world, 0, int.MaxValue);
            target.End();
            return;
        }
        else
        {
            LastFrameKind = 2;
            if (frame.Id == 0) frame = RenderTargets.Load((int)DrawMatrix.CanvasWidth, (int)DrawMatrix.CanvasHeight, clear: false);
            target.Begin(frame, Color.Black);
            Draw(world, 0, int.MaxValue);
            target.End();
            kept = true;
        }
        Framebuffers.CopyToWindow(frame);
    }

    // The union of the old and new rectangles of every node that changed, in whole pixels within the screen.
    private Rectangle Dirty(out bool any)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        int n = Math.Max(prints.Count, Math.Max(lastCount, 0));
        for (int i = 0; i < n; i++)
        {
            bool now = i < prints.Count, before = i < lastCount;
            if (now && before && prints[i] == lastPrints[i]) continue;
            if (now) Grow(rects[i]);
            if (before) Grow(lastRects[i]);
        }
        x0 = MathF.Max(0, MathF.Floor(x0)); y0 = MathF.Max(0, MathF.Floor(y0));
        x1 = MathF.Min(DrawMatrix.CanvasWidth, MathF.Ceiling(x1)); y1 = MathF.Min(DrawMatrix.CanvasHeight, MathF.Ceiling(y1));
        any = x1 > x0 && y1 > y0;
        return any ? new Rectangle(x0, y0, x1 - x0, y1 - y0) : default;

        void Grow(Rectangle r)
        {
            if (r.Width <= 0 || r.Height <= 0) return;
            x0 = MathF.Min(x0, r.X); y0 = MathF.Min(y0, r.Y);
            x1 = MathF.Max(x1, r.X + r.Width); y1 = MathF.Max(y1, r.Y + r.Height);
        }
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

    private void Survey(Node node, in Matrix3x2 m, float alpha, float shade, bool hovered)
    {
        var h = new Print();
        h.Add(m.M11); h.Add(m.M12); h.Add(m.M21); h.Add(m.M22); h.Add(m.M31); h.Add(m.M32);
        h.Add(alpha); h.Add(shade); h.Add(hovered ? 1 : 0);
        h.Add(node.Size.X); h.Add(node.Size.Y); h.Add(node.ClipsChildren ? 1 : 0);
        var extent = Vector2.Zero;
        bool everywhere = false;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { Enabled: true } image:
                    h.Add(1); h.Add(image.Sprite); h.Add(image.Color); h.Add(image.FillAmount); h.Add((int)image.FillMethod);
                    extent = Vector2.Max(extent, node.Size + new Vector2(2)); // a pixel of filtering around the edge
                    break;
                case Label { Enabled: true } label:
                    h.Add(2); h.Add(label.Text); h.Add(label.Version); h.Add(label.FontSize); h.Add(label.Font);
                    h.Add(label.Color); h.Add(label.Outline); h.Add((int)label.Align); h.Add(label.RichText ? 1 : 0);
                    h.Add(label.Wrap ? 1 : 0); h.Add(label.LineSpacing);
                    extent = Vector2.Max(extent, labels.Extent(label, node.Size));
                    break;
                case Animator { Enabled: true }:
                    // An animation is painted afresh every frame, wherever its painter likes.
                    h.Add(3); h.Add(++animatorFrames);
                    everywhere = true;
                    break;
            }
        }
        prints.Add(h.Value);
        rects.Add(everywhere ? new Rectangle(0, 0, DrawMatrix.CanvasWidth, DrawMatrix.CanvasHeight)
            : extent == Vector2.Zero ? default : DrawMatrix.Bounds(m, extent));
    }

    // FNV-1a over the bits of each value: a change anywhere changes the print.
    private struct Print
    {
        public ulong Value = 14695981039346656037UL;

        public Print() { }

        public void Add(long v)
        {
            for (int i = 0; i < 8; i++)
            {
                Value ^= (byte)(v >> (i * 8));
                Value *= 1099511628211UL;
            }
        }

        public void Add(int v) => Add((long)v);
        public void Add(float v) => Add((long)BitConverter.SingleToInt32Bits(v));
        public void Add(ulong v) => Add((long)v);
        public void Add(Rgba c) => Add((long)((uint)c.R << 24 | (uint)c.G << 16 | (uint)c.B << 8 | c.A));

        // Strings are kept, never changed in place: the same reference is the same text.
        public void Add(string s) => Add((long)RuntimeHelpers.GetHashCode(s) << 32 | (uint)s.Length);
    }
}
