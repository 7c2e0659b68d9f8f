using System.Runtime.InteropServices;
using Raylib_cs;

namespace CardRealm.Desktop.Rendering;

/// <summary>
/// Tells whether every pixel of a render texture is fully opaque, reading it back a band of rows at a
/// time (no full-size copy). Where the GL entry point cannot be found, nothing counts as opaque.
/// </summary>
internal static unsafe class OpaqueCheck
{
    private const int ReadFramebuffer = 0x8CA8, Rgba = 0x1908, UnsignedByte = 0x1401;
    private const int BandRows = 32;

    private static delegate* unmanaged<int, int, int, int, int, int, void*, void> readPixels;
    private static bool resolved;

    public static bool IsOpaque(RenderTexture2D target)
    {
        if (!resolved)
        {
            readPixels = Resolve();
            resolved = true;
        }
        int w = target.Texture.Width, h = target.Texture.Height;
        if (readPixels == null || w <= 0 || h <= 0) return false;
        Rlgl.DrawRenderBatchActive();
        uint drawing = Rlgl.GetActiveFramebuffer();
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        int rows = Math.Min(BandRows, h);
        var band = (byte*)NativeMemory.Alloc((nuint)((long)w * rows * 4));
        try
        {
            for (int y = 0; y < h; y += rows)
            {
                int n = Math.Min(rows, h - y);
                readPixels(0, y, w, n, Rgba, UnsignedByte, band);
                long count = (long)w * n * 4;
                for (long i = 3; i < count; i += 4)
                    if (band[i] != 255) return false;
            }
            return true;
        }
        finally
        {
            NativeMemory.Free(band);
            Rlgl.BindFramebuffer(ReadFramebuffer, drawing);
        }
    }

    private static delegate* unmanaged<int, int, int, int, int, int, void*, void> Resolve() =>
        (delegate* unmanaged<int, int, int, int, int, int, void*, void>)GlEntry.Find("glReadPixels");
}
