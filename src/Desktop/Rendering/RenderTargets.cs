using Raylib_cs;

namespace CardRealm.Desktop.Rendering;

/// <summary>
/// Render textures without a depth buffer: nothing the renderer draws is depth-tested, and
/// raylib's own render texture adds a depth buffer as large as its colour (64 MiB for a 4096² one).
/// </summary>
public static unsafe class RenderTargets
{
    private const int ClearRows = 64;

    /// <summary>
    /// A <paramref name="width"/> × <paramref name="height"/> RGBA render texture, transparent unless
    /// <paramref name="clear"/> is false (for one that is cleared by drawing); whatever framebuffer
    /// was bound is bound again.
    /// </summary>
    public static RenderTexture2D Load(int width, int height, bool clear = true)
    {
        uint drawing = Rlgl.GetActiveFramebuffer();
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        uint fbo = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(fbo, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(fbo);
        // Loading a framebuffer leaves none bound: bind again the one being drawn into.
        if (drawing != 0) Rlgl.EnableFramebuffer(drawing);
        else Rlgl.DisableFramebuffer();
        if (!complete) throw new InvalidOperationException($"a {width} × {height} render texture could not be made");
        if (clear) Clear(texture);
        return new RenderTexture2D { Id = fbo, Texture = texture };
    }

    /// <summary>Makes every pixel transparent by uploading a few rows of zeros at a time (no full-size array, no drawing).</summary>
    public static void Clear(Texture2D texture)
    {
        int rows = Math.Min(ClearRows, texture.Height);
        var zeros = new byte[texture.Width * rows * 4];
        fixed (byte* p = zeros)
            for (int y = 0; y < texture.Height; y += rows)
                Raylib.UpdateTextureRec(texture, new Rectangle(0, y, texture.Width, Math.Min(rows, texture.Height - y)), p);
    }

    public static void Unload(RenderTexture2D target)
    {
        if (target.Id == 0) return;
        Raylib.UnloadRenderTexture(target); // the framebuffer and its colour texture
    }
}
