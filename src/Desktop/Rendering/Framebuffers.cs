using System.Runtime.InteropServices;
using Raylib_cs;

namespace CardRealm.Desktop.Rendering;

/// <summary>Framebuffer copies raylib has but its C# binding does not expose.</summary>
internal static partial class Framebuffers
{
    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    /// <summary>
    /// Copies a canvas-sized render texture into the window pixel for pixel (a framebuffer blit: no
    /// blending, no filtering). Both lie the same way up in GL, so no flip is needed.
    /// </summary>
    public static void CopyToWindow(RenderTexture2D source)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, source.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        int w = source.Texture.Width, h = source.Texture.Height;
        BlitFramebuffer(0, 0, w, h, 0, 0, w, h, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    // glBlitFramebuffer(x0, y0, x1, y1, x0', y0', x1', y1', mask, GL_NEAREST).
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);
}
