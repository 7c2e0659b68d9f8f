using System.Numerics;
using System.Runtime.CompilerServices;
using CardRealm.Engine;
using Raylib_cs;
using Image = CardRealm.Engine.Image;

namespace CardRealm.Desktop.Rendering;

// The still part of a frame, drawn once. Before drawing, the frame is surveyed: every visible node
// gets a fingerprint of all that decides how it looks (transform, opacity, shade, pictures, text,
// colours). The longest run of nodes from the back that looks as it did last frame, when it covers
// at least a screen of pixels, is drawn once into a texture of its own; while that run stays the
// same, each frame copies it into the window (no blending, no filtering) and draws only the rest.
public sealed partial class NodeRenderer
{
    // A copy of a whole screen costs about what drawing one screen of blended pixels does.
    private const float CachedAreaAtLeast = 0.9f * DrawMatrix.CanvasWidth * DrawMatrix.CanvasHeight;

    private const int ExtendAfterFrames = 30;

    private readonly List<ulong> prints = [];
    private int longerFor;
    private readonly List<float> areas = [];
    private ulong[] lastPrints = [];
    private int lastCount;
    private ulong[] cachedPrints = [];
    private int cachedCount;
    private RenderTexture2D still;

    /// <summary>Nodes drawn from the still copy in the last frame (0: the whole frame was drawn).</summary>
    public int CachedNodes { get; private set; }

    /// <summary>Draws the frame straight into a window of exactly the canvas's size, between BeginDrawing and EndDrawing.</summary>
    public void RenderToWindow(World world)
    {
        sizes = world.Pictures;
        prints.Clear();
        areas.Clear();
        (visited, surveying) = (0, true);
        WalkRoots(world);
        surveying = false;

        int steady = CommonPrefix(prints, lastPrints, lastCount);
        bool valid = cachedCount > 0 && CommonPrefix(prints, cachedPrints, cachedCount) >= cachedCount;
        // A lost copy is made again at once; a longer one only once it has held for a while, so a
        // part that changes now and then does not cost a copy every time it stands still.
        longerFor = valid && steady > cachedCount ? longerFor + 1 : 0;
        if (!valid || longerFor >= ExtendAfterFrames)
        {
            longerFor = 0;
            if (steady > 0 && areas[steady - 1] >= CachedAreaAtLeast) MakeStill(world, steady);
            else if (!valid) cachedCount = 0;
        }
        Remember(prints, ref lastPrints, prints.Count);
        lastCount = prints.Count;

        CachedNodes = cachedCount;
        if (cachedCount == 0)
        {
            target.BeginWindow(Color.Black);
            Draw(world, 0, int.MaxValue);
        }
        else
        {
            target.BeginWindow(null);
            Framebuffers.CopyToWindow(still);
            Draw(world, cachedCount, int.MaxValue);
        }
        target.End();
    }

    private void MakeStill(World world, int count)
    {
        if (still.Id == 0) still = Raylib.LoadRenderTexture((int)DrawMatrix.CanvasWidth, (int)DrawMatrix.CanvasHeight);
        target.Begin(still, Color.Black);
        Draw(world, 0, count);
        target.End();
        Remember(prints, ref cachedPrints, count);
        cachedCount = count;
    }

    private static void Remember(List<ulong> from, ref ulong[] into, int count)
    {
        if (into.Length < count) into = new ulong[Math.Max(count, into.Length * 2)];
        for (int i = 0; i < count; i++) into[i] = from[i];
    }

    private static int CommonPrefix(List<ulong> now, ulong[] before, int count)
    {
        int n = Math.Min(now.Count, count), i = 0;
        while (i < n && now[i] == before[i]) i++;
        return i;
    }

    private void Survey(Node node, in Matrix3x2 m, float alpha, float shade, bool hovered)
    {
        var h = new Print();
        h.Add(m.M11); h.Add(m.M12); h.Add(m.M21); h.Add(m.M22); h.Add(m.M31); h.Add(m.M32);
        h.Add(alpha); h.Add(shade); h.Add(hovered ? 1 : 0);
        h.Add(node.Size.X); h.Add(node.Size.Y); h.Add(node.ClipsChildren ? 1 : 0);
        float drawn = 0;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { Enabled: true } image:
                    h.Add(1); h.Add(image.Sprite); h.Add(image.Color); h.Add(image.FillAmount); h.Add((int)image.FillMethod);
                    drawn = 1;
                    break;
                case Label { Enabled: true } label:
                    h.Add(2); h.Add(label.Text); h.Add(label.Version); h.Add(label.FontSize); h.Add(label.Font);
                    h.Add(label.Color); h.Add(label.Outline); h.Add((int)label.Align); h.Add(label.RichText ? 1 : 0);
                    h.Add(label.Wrap ? 1 : 0); h.Add(label.LineSpacing);
                    drawn = 1;
                    break;
                case Animator { Enabled: true } animator:
                    // An animation is painted afresh every frame: never part of the still copy.
                    h.Add(3); h.Add(++animatorFrames);
                    break;
            }
        }
        prints.Add(h.Value);
        float area = drawn * MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21) * node.Size.X * node.Size.Y;
        areas.Add((areas.Count > 0 ? areas[^1] : 0) + area);
    }

    private ulong animatorFrames;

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
