using System.Numerics;
using CardRealm.Engine;
using Raylib_cs;

namespace CardRealm.Desktop.Rendering;

/// <summary>
/// Draws a painted picture into a node's rectangle as textured quads, the corners transformed on the
/// CPU (so turned and scaled nodes cost no matrix change), cut by the image's fill amount.
/// </summary>
public static class ImageDrawer
{
    /// <param name="m">Node space (y down, origin at the node's centre) → render-texture pixels.</param>
    public static void Draw(in PictureTexture picture, in Matrix3x2 m, Vector2 size, Color tint, float fill, FillMethod method)
    {
        if (fill <= 0) return;
        float hx = size.X / 2, hy = size.Y / 2;
        if (fill >= 1)
        {
            Quad(picture, m, -hx, -hy, hx, hy, size, tint);
            return;
        }
        switch (method)
        {
            case FillMethod.Horizontal:
                Quad(picture, m, -hx, -hy, -hx + size.X * fill, hy, size, tint);
                break;
            case FillMethod.Vertical:
                Quad(picture, m, -hx, hy - size.Y * fill, hx, hy, size, tint);
                break;
            default:
                Radial(picture, m, size, tint, fill);
                break;
        }
    }

    // A rectangle (x0, y0)–(x1, y1) of node space with the matching part of the picture.
    private static void Quad(in PictureTexture picture, in Matrix3x2 m, float x0, float y0, float x1, float y1, Vector2 size, Color tint)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(picture.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Vertex(picture, m, x0, y0, size);
        Vertex(picture, m, x0, y1, size);
        Vertex(picture, m, x1, y1, size);
        Vertex(picture, m, x1, y0, size);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // Shown from the top clockwise: a fan from the centre through every corner the sweep passes.
    private static void Radial(in PictureTexture picture, in Matrix3x2 m, Vector2 size, Color tint, float fill)
    {
        float hx = size.X / 2, hy = size.Y / 2;
        float sweep = fill * MathF.Tau;
        float corner = MathF.Atan2(hx, hy); // angle from the top to the top-right corner
        Span<float> stops = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];
        Span<Vector2> points = stackalloc Vector2[6];
        int n = 0;
        points[n++] = Edge(0, hx, hy);
        foreach (var s in stops)
            if (s < sweep) points[n++] = Edge(s, hx, hy);
        points[n++] = Edge(sweep, hx, hy);

        Rlgl.CheckRenderBatchLimit(4 * (n - 1));
        Rlgl.SetTexture(picture.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 0; i + 1 < n; i++)
        {
            Vertex(picture, m, 0, 0, size);
            Vertex(picture, m, points[i].X, points[i].Y, size);
            Vertex(picture, m, points[i + 1].X, points[i + 1].Y, size);
            Vertex(picture, m, points[i + 1].X, points[i + 1].Y, size);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // Where the ray at angle a (clockwise from the top, y down) leaves the rectangle.
    private static Vector2 Edge(float a, float hx, float hy)
    {
        var d = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        float tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : hx / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : hy / MathF.Abs(d.Y);
        return d * MathF.Min(tx, ty);
    }

    private static void Vertex(in PictureTexture picture, in Matrix3x2 m, float x, float y, Vector2 size)
    {
        float fx = x / size.X + 0.5f, fy = y / size.Y + 0.5f;
        Rlgl.TexCoord2f(picture.Uv0.X + fx * (picture.Uv1.X - picture.Uv0.X), picture.Uv0.Y + fy * (picture.Uv1.Y - picture.Uv0.Y));
        var p = Vector2.Transform(new Vector2(x, y), m);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
