using Raylib_cs;

namespace CardRealm.Desktop.Rendering;

/// <summary>A rectangle of a page holding one picture or one font atlas, in page pixels.</summary>
public readonly record struct PageSlot(Texture2D Texture, RenderTexture2D Target, int X, int Y, int Width, int Height);

/// <summary>
/// Large shared textures that pictures and font atlases are packed into, shelf by shelf, so a frame
/// of many pictures and texts binds one texture instead of hundreds (each switch is a separate draw
/// call, and draw calls are what a software GL pays for most). Pages hold premultiplied alpha.
/// Slot coordinates are texture rows as uploaded (row 0 first); what is rendered into a slot lands
/// upside down in it, as with any render texture.
/// </summary>
public sealed class TexturePages(int pageSize = TexturePages.DefaultPageSize) : IDisposable
{
    public const int DefaultPageSize = 4096;
    private const int Padding = 2;

    private sealed class Page(RenderTexture2D target)
    {
        public RenderTexture2D Target = target;
        public int ShelfX, ShelfY, ShelfHeight;
    }

    private readonly List<Page> pages = [];
    private readonly List<RenderTexture2D> singles = [];

    public int PageCount => pages.Count + singles.Count;

    /// <summary>Finds room for a <paramref name="width"/> × <paramref name="height"/> rectangle; one larger than a page gets a texture of its own.</summary>
    public PageSlot Allocate(int width, int height)
    {
        if (width + 2 * Padding > pageSize || height + 2 * Padding > pageSize)
        {
            var own = NewTarget(width, height);
            singles.Add(own);
            return new PageSlot(own.Texture, own, 0, 0, width, height);
        }
        foreach (var page in pages)
            if (TryPlace(page, width, height, out var slot)) return slot;
        var fresh = new Page(NewTarget(pageSize, pageSize));
        pages.Add(fresh);
        TryPlace(fresh, width, height, out var placed);
        return placed;
    }

    private bool TryPlace(Page page, int width, int height, out PageSlot slot)
    {
        int w = width + 2 * Padding, h = height + 2 * Padding;
        if (page.ShelfX + w > pageSize)
        {
            page.ShelfY += page.ShelfHeight;
            page.ShelfX = 0;
            page.ShelfHeight = 0;
        }
        if (page.ShelfY + h > pageSize)
        {
            slot = default;
            return false;
        }
        slot = new PageSlot(page.Target.Texture, page.Target, page.ShelfX + Padding, page.ShelfY + Padding, width, height);
        page.ShelfX += w;
        page.ShelfHeight = Math.Max(page.ShelfHeight, h);
        return true;
    }

    public int Size => pageSize;

    // A page can be needed in the middle of painting a picture (a painter's text asks for a new font
    // size). Making a render texture unbinds whatever framebuffer is bound, so the one being drawn
    // into is bound again afterwards; the page is cleared by uploading transparent pixels, never by
    // drawing into it, which would end the picture's own render target and its transform.
    private static unsafe RenderTexture2D NewTarget(int width, int height)
    {
        uint drawing = Rlgl.GetActiveFramebuffer();
        var rt = Raylib.LoadRenderTexture(width, height);
        if (drawing != 0) Rlgl.EnableFramebuffer(drawing);
        var clear = new byte[(long)width * height * 4];
        fixed (byte* pixels = clear) Raylib.UpdateTexture(rt.Texture, pixels);
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        return rt;
    }

    public void Dispose()
    {
        foreach (var p in pages) Raylib.UnloadRenderTexture(p.Target);
        foreach (var s in singles) Raylib.UnloadRenderTexture(s);
        pages.Clear();
        singles.Clear();
    }
}
