using Raylib_cs;

namespace CardRealm.Desktop.Rendering;

/// <summary>Finds the part of a painted picture that holds any paint, from its pixels read back once.</summary>
public static unsafe class PaintedPart
{
    /// <summary>The painted part of <paramref name="picture"/> as fractions of its size (0 to 1 across and down), a texel wider on every side for smoothing.</summary>
    public static Rectangle Of(in PictureTexture picture)
    {
        var whole = new Rectangle(0, 0, 1, 1);
        var tex = picture.Texture;
        if (tex.Width <= 0 || tex.Height <= 0 || tex.Format != PixelFormat.UncompressedR8G8B8A8) return whole;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromTexture(tex);
        try
        {
            if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8) return whole;
            int w = tex.Width, h = tex.Height;
            int sx0 = Math.Clamp((int)MathF.Floor(MathF.Min(picture.Uv0.X, picture.Uv1.X) * w), 0, w);
            int sx1 = Math.Clamp((int)MathF.Ceiling(MathF.Max(picture.Uv0.X, picture.Uv1.X) * w), 0, w);
            int sy0 = Math.Clamp((int)MathF.Floor(MathF.Min(picture.Uv0.Y, picture.Uv1.Y) * h), 0, h);
            int sy1 = Math.Clamp((int)MathF.Ceiling(MathF.Max(picture.Uv0.Y, picture.Uv1.Y) * h), 0, h);
            byte* px = (byte*)image.Data;
            int x0 = int.MaxValue, y0 = int.MaxValue, x1 = int.MinValue, y1 = int.MinValue;
            for (int y = sy0; y < sy1; y++)
            {
                byte* row = px + (long)y * w * 4;
                for (int x = sx0; x < sx1; x++)
                {
                    if (row[x * 4 + 3] == 0) continue;
                    if (x < x0) x0 = x;
                    if (x > x1) x1 = x;
                    if (y < y0) y0 = y;
                    if (y > y1) y1 = y;
                }
            }
            if (x1 < x0) return default; // nothing painted
            // Texel edges (one more on every side) back to fractions of the picture.
            float u0 = (x0 - 1f) / w, u1 = (x1 + 2f) / w, v0 = (y0 - 1f) / h, v1 = (y1 + 2f) / h;
            float du = picture.Uv1.X - picture.Uv0.X, dv = picture.Uv1.Y - picture.Uv0.Y;
            if (du == 0 || dv == 0) return whole;
            float fa = (u0 - picture.Uv0.X) / du, fb = (u1 - picture.Uv0.X) / du;
            float ga = (v0 - picture.Uv0.Y) / dv, gb = (v1 - picture.Uv0.Y) / dv;
            float fx0 = Math.Clamp(MathF.Min(fa, fb), 0, 1), fx1 = Math.Clamp(MathF.Max(fa, fb), 0, 1);
            float fy0 = Math.Clamp(MathF.Min(ga, gb), 0, 1), fy1 = Math.Clamp(MathF.Max(ga, gb), 0, 1);
            return new Rectangle(fx0, fy0, fx1 - fx0, fy1 - fy0);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
