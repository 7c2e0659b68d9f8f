using System.Numerics;
using System.Runtime.CompilerServices;
using CardRealm.Desktop.Painters;
using CardRealm.Engine;
using Raylib_cs;
using Image = CardRealm.Engine.Image;

namespace CardRealm.Desktop.Rendering;

// The survey of a frame: each visible node's fingerprint and the screen rectangle it can draw into.
public sealed partial class NodeRenderer
{
    private static readonly Rectangle WholeScreen = new(0, 0, DrawMatrix.CanvasWidth, DrawMatrix.CanvasHeight);

    private void Survey(Node node, in Matrix3x2 m, float alpha, float shade, bool hovered, int index)
    {
        var h = new Print();
        h.Add(m.M11); h.Add(m.M12); h.Add(m.M21); h.Add(m.M22); h.Add(m.M31); h.Add(m.M32);
        h.Add(alpha); h.Add(shade); h.Add(hovered ? 1 : 0);
        h.Add(node.Size.X); h.Add(node.Size.Y); h.Add(node.ClipsChildren ? 1 : 0);
        var extent = Vector2.Zero;
        var painted = default(Rectangle);
        bool everywhere = false;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { Enabled: true } image:
                    h.Add(1); h.Add(image.Sprite); h.Add(image.Color); h.Add(image.FillAmount); h.Add((int)image.FillMethod);
                    extent = Vector2.Max(extent, node.Size + new Vector2(2)); // a pixel of filtering around the edge
                    if (pictures.IsOpaque(image.Sprite))
                    {
                        opaqueShown.Add(image.Sprite);
                        if (CoversScreen(m, node.Size, alpha, image.Color.A, image.FillAmount, clipsAbove > 0)) cover = index;
                    }
                    break;
                case Label { Enabled: true } label:
                    h.Add(2); h.Add(label.Text); h.Add(label.Version); h.Add(label.FontSize); h.Add(label.Font);
                    h.Add(label.Color); h.Add(label.Outline); h.Add((int)label.Align); h.Add(label.RichText ? 1 : 0);
                    h.Add(label.Wrap ? 1 : 0); h.Add(label.LineSpacing);
                    extent = Vector2.Max(extent, labels.Extent(label, node.Size));
                    break;
                case Animator { Enabled: true } animator when animator.Current.Length > 0 && animations.Find(animator.Current) != null:
                    // Its picture follows from its name and normalized time (and whether its figure is a stamp yet).
                    h.Add(3); h.Add(animator.Current.GetHashCode()); h.Add(animator.Current.Length); h.Add(Stamps.Version);
                    if (animations.Reach(animator.Current, node.Size, animator) is { } reach)
                    {
                        if (!reach.Still) h.Add(animator.NormalizedTime);
                        h.Add(reach.Area.X); h.Add(reach.Area.Y); h.Add(reach.Area.Width); h.Add(reach.Area.Height);
                        painted = Union(painted, LocalBounds(m, node.Size, reach.Area));
                    }
                    else
                    {
                        h.Add(animator.NormalizedTime);
                        everywhere = true;
                        Stats?.Painter("(anywhere) " + animator.Current);
                    }
                    break;
            }
        }
        prints.Add(h.Value);
        Stats?.Surveyed(node.Name);
        var own = extent == Vector2.Zero ? default : DrawMatrix.Bounds(m, extent);
        rects.Add(everywhere ? WholeScreen : Union(own, painted));
    }

    /// <summary>
    /// Whether an opaque picture (see <see cref="PictureCache.IsOpaque"/>) on a node of
    /// <paramref name="size"/> drawn by <paramref name="m"/> hides every pixel of the screen: drawn
    /// whole, unfaded, untinted by a translucent colour, unturned, outside any clip.
    /// </summary>
    internal static bool CoversScreen(in Matrix3x2 m, Vector2 size, float alpha, byte colourAlpha, float fill, bool clipped)
    {
        if (alpha < 1 || colourAlpha < 255 || fill < 1 || clipped) return false;
        if (m.M12 != 0 || m.M21 != 0) return false;
        var r = DrawMatrix.Bounds(m, size);
        return r.X <= 0 && r.Y <= 0 && r.X + r.Width >= DrawMatrix.CanvasWidth && r.Y + r.Height >= DrawMatrix.CanvasHeight;
    }

    // The screen box of a rectangle in a node's drawing space (origin top-left, y down).
    private static Rectangle LocalBounds(in Matrix3x2 m, Vector2 size, Rectangle r)
    {
        if (r.Width <= 0 || r.Height <= 0) return default;
        var draw = Matrix3x2.CreateTranslation(-size.X / 2, -size.Y / 2) * DrawMatrix.FlipY * m;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), draw);
        var b = Vector2.Transform(new Vector2(r.X + r.Width, r.Y), draw);
        var c = Vector2.Transform(new Vector2(r.X, r.Y + r.Height), draw);
        var d = Vector2.Transform(new Vector2(r.X + r.Width, r.Y + r.Height), draw);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static Rectangle Union(Rectangle a, Rectangle b)
    {
        if (a.Width <= 0 || a.Height <= 0) return b;
        if (b.Width <= 0 || b.Height <= 0) return a;
        float x0 = MathF.Min(a.X, b.X), y0 = MathF.Min(a.Y, b.Y);
        float x1 = MathF.Max(a.X + a.Width, b.X + b.Width), y1 = MathF.Max(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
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
