using System.Numerics;
using Raylib_cs;

namespace CardRealm.Desktop.Painters;

public sealed partial class Sketch
{
    private const int CornerSegments = 10;
    private readonly List<Vector2> outer = [];
    private readonly List<Vector2> inner = [];

    public void Fill(Color c) => Rect(0, 0, Width, Height, c);

    public void Rect(float x, float y, float w, float h, Color c) => Quad(x, y, w, h, c, c, c, c);

    /// <summary>A rectangle shading from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void GradientV(float x, float y, float w, float h, Color top, Color bottom) => Quad(x, y, w, h, top, bottom, bottom, top);

    public void GradientH(float x, float y, float w, float h, Color left, Color right) => Quad(x, y, w, h, left, left, right, right);

    private void Quad(float x, float y, float w, float h, Color tl, Color bl, Color br, Color tr)
    {
        BeginShapes(DrawMode.Triangles, 6);
        QuadVertices(new(x, y), tl, new(x, y + h), bl, new(x + w, y + h), br, new(x + w, y), tr);
        EndShapes();
    }

    // Every shape is drawn as triangles, a quad as the two that raylib would make of it (a b c,
    // a c d): shape after shape then goes to the driver as one draw call, where switching between
    // quads and triangles started a new one each time (a fret band was some 170 calls).
    private void QuadVertices(Vector2 a, Color ca, Vector2 b, Color cb, Vector2 c, Color cc, Vector2 d, Color cd)
    {
        Vertex(a.X, a.Y, ca);
        Vertex(b.X, b.Y, cb);
        Vertex(c.X, c.Y, cc);
        Vertex(a.X, a.Y, ca);
        Vertex(c.X, c.Y, cc);
        Vertex(d.X, d.Y, cd);
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        BeginShapes(DrawMode.Triangles, 3);
        Vertex(a.X, a.Y, color);
        Vertex(b.X, b.Y, color);
        Vertex(c.X, c.Y, color);
        EndShapes();
    }

    /// <summary>A convex polygon, its points in order around it.</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, Color c)
    {
        if (points.Length < 3) return;
        BeginShapes(DrawMode.Triangles, 3 * (points.Length - 2));
        for (int i = 1; i + 1 < points.Length; i++)
        {
            Vertex(points[0].X, points[0].Y, c);
            Vertex(points[i].X, points[i].Y, c);
            Vertex(points[i + 1].X, points[i + 1].Y, c);
        }
        EndShapes();
    }

    public void Diamond(float cx, float cy, float rx, float ry, Color c) =>
        Polygon([new(cx, cy - ry), new(cx + rx, cy), new(cx, cy + ry), new(cx - rx, cy)], c);

    public void Line(float x0, float y0, float x1, float y1, float thick, Color c) =>
        Raylib.DrawLineEx(new Vector2(x0, y0), new Vector2(x1, y1), thick, P(c));

    public void Curve(Vector2 from, Vector2 control, Vector2 to, float thick, Color c) =>
        Raylib.DrawSplineSegmentBezierQuadratic(from, control, to, thick, P(c));

    public void Circle(float cx, float cy, float r, Color c) => Glow(cx, cy, r, r, c, c);

    /// <summary>An ellipse shading from <paramref name="centre"/> to <paramref name="rim"/>: glows, halos and soft shadows.</summary>
    public void Glow(float cx, float cy, float rx, float ry, Color centre, Color rim, int segments = 72)
    {
        BeginShapes(DrawMode.Triangles, 3 * segments);
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            Vertex(cx, cy, centre);
            Vertex(cx + rx * MathF.Cos(a1), cy + ry * MathF.Sin(a1), rim);
            Vertex(cx + rx * MathF.Cos(a0), cy + ry * MathF.Sin(a0), rim);
        }
        EndShapes();
    }

    /// <summary>A band between radii <paramref name="r0"/> and <paramref name="r1"/> from angle a0 to a1 (degrees, clockwise from +x), its colour running from c0 to c1.</summary>
    public void Arc(float cx, float cy, float r0, float r1, float a0, float a1, Color c0, Color c1, int segments = 64)
    {
        BeginShapes(DrawMode.Triangles, 6 * segments);
        for (int i = 0; i < segments; i++)
        {
            float t0 = i / (float)segments, t1 = (i + 1) / (float)segments;
            float s = (a0 + (a1 - a0) * t0) * MathF.PI / 180, e = (a0 + (a1 - a0) * t1) * MathF.PI / 180;
            var ca = Mix(c0, c1, t0);
            var cb = Mix(c0, c1, t1);
            QuadVertices(new(cx + r1 * MathF.Cos(s), cy + r1 * MathF.Sin(s)), ca, new(cx + r0 * MathF.Cos(s), cy + r0 * MathF.Sin(s)), ca,
                new(cx + r0 * MathF.Cos(e), cy + r0 * MathF.Sin(e)), cb, new(cx + r1 * MathF.Cos(e), cy + r1 * MathF.Sin(e)), cb);
        }
        EndShapes();
    }

    public void Ring(float cx, float cy, float r0, float r1, Color c) => Arc(cx, cy, r0, r1, 0, 360, c, c, 96);

    /// <summary>A rounded rectangle filled with a vertical gradient.</summary>
    public void RoundRect(float x, float y, float w, float h, float r, Color top, Color bottom)
    {
        RoundPath(outer, x, y, w, h, r);
        var mid = Mix(top, bottom, 0.5f);
        float cx = x + w / 2, cy = y + h / 2;
        BeginShapes(DrawMode.Triangles, 3 * outer.Count);
        for (int i = 0; i < outer.Count; i++)
        {
            var a = outer[i];
            var b = outer[(i + 1) % outer.Count];
            Vertex(cx, cy, mid);
            Vertex(b.X, b.Y, Mix(top, bottom, (b.Y - y) / h));
            Vertex(a.X, a.Y, Mix(top, bottom, (a.Y - y) / h));
        }
        EndShapes();
    }

    public void RoundRect(float x, float y, float w, float h, float r, Color c) => RoundRect(x, y, w, h, r, c, c);

    /// <summary>A border <paramref name="thick"/> wide lying just inside the rounded rectangle.</summary>
    public void RoundBorder(float x, float y, float w, float h, float r, float thick, Color c)
    {
        RoundPath(outer, x, y, w, h, r);
        RoundPath(inner, x + thick, y + thick, w - 2 * thick, h - 2 * thick, MathF.Max(0, r - thick));
        BeginShapes(DrawMode.Triangles, 6 * outer.Count);
        for (int i = 0; i < outer.Count; i++)
        {
            int j = (i + 1) % outer.Count;
            QuadVertices(outer[i], c, inner[i], c, inner[j], c, outer[j], c);
        }
        EndShapes();
    }

    /// <summary>Upright strips from a curve down to <paramref name="bottom"/>: hills, waves and ridges.</summary>
    public void Ridge(float x0, float x1, float step, Func<float, float> topAt, float bottom, Color top, Color foot)
    {
        int n = Math.Max(1, (int)MathF.Ceiling((x1 - x0) / step));
        BeginShapes(DrawMode.Triangles, 6 * n);
        for (int i = 0; i < n; i++)
        {
            float a = x0 + i * step, b = MathF.Min(x1, a + step);
            QuadVertices(new(a, topAt(a)), top, new(a, bottom), foot, new(b, bottom), foot, new(b, topAt(b)), top);
        }
        EndShapes();
    }

    // The perimeter clockwise from the top-left corner, the same number of points for any size.
    private static void RoundPath(List<Vector2> into, float x, float y, float w, float h, float r)
    {
        into.Clear();
        r = MathF.Max(0, MathF.Min(r, MathF.Min(w, h) / 2));
        Corner(x + r, y + r, 180);
        Corner(x + w - r, y + r, 270);
        Corner(x + w - r, y + h - r, 0);
        Corner(x + r, y + h - r, 90);

        void Corner(float cx, float cy, float start)
        {
            for (int i = 0; i <= CornerSegments; i++)
            {
                float a = (start + 90f * i / CornerSegments) * MathF.PI / 180;
                into.Add(new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a)));
            }
        }
    }

    private static void BeginShapes(DrawMode mode, int vertices)
    {
        Rlgl.CheckRenderBatchLimit(vertices);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(mode);
    }

    private static void EndShapes()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Vertex(float x, float y, Color c)
    {
        var p = P(c);
        Rlgl.Color4ub(p.R, p.G, p.B, p.A);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex2f(x, y);
    }
}
