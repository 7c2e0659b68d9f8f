using Raylib_cs;

namespace CardRealm.Desktop.Rendering;

/// <summary>A rectangle of a page holding one picture or one font atlas, in page pixels.</summary>
public readonly record struct PageSlot(Texture2D Texture, RenderTexture2D Target, int X, int Y, int Width, int Height);

/// <summary>
/// Shared textures that pictures and font atlases are packed into, shelf by shelf, so a frame of
/// many pictures binds few textures (each switch is a separate draw call). Pages are 1024² (4 MiB,
/// no depth buffer); a large rectangle (a backdrop) gets a texture of exactly its size. Pages hold
/// premultiplied alpha. Slot coordinates are texture rows as uploaded (row 0 first); what is
/// rendered into a slot lands upside down in it, as with any render texture.
/// </summary>
public sealed class TexturePages(int pageSize = TexturePages.DefaultPageSize) : IDisposable
{
    public const int DefaultPageSize = 1024;

    /// <summary>A rectangle with more pixels than this gets a texture of its own (a full-screen backdrop would fill most of a page).</summary>
    public const int OwnTextureAbove = 512 * 512;
    private const int Padding = 2;

    private sealed class Page(RenderTexture2D target)
    {
        public RenderTexture2D Target = target;
        public int ShelfX, ShelfY, ShelfHeight;
    }

    private readonly List<Page> pages = [];
    private readonly List<RenderTexture2D> singles = [];

    public int PageCount => pages.Count + singles.Count;

    /// <summary>Texture pixels held by every page and single texture (4 bytes each).</summary>
    public long Pixels => pages.Sum(p => (long)p.Target.Texture.Width * p.Target.Texture.Height) + singles.Sum(s => (long)s.Texture.Width * s.Texture.Height);

    /// <summary>
    /// A texture of exactly <paramref name="width"/> × <paramref name="height"/> for one rectangle;
    /// give it back with <see cref="Release"/>. Its pixels are undefined unless <paramref name="clear"/>.
    /// </summary>
    public PageSlot AllocateOwn(int width, int height, bool clear = true)
    {
        var own = RenderTargets.Load(width, height, clear);
        Raylib.SetTextureFilter(own.Texture, TextureFilter.Bilinear);
        singles.Add(own);
        return new PageSlot(own.Texture, own, 0, 0, width, height);
    }

    /// <summary>True when <paramref name="slot"/> has a texture of its own (which <see cref="Release"/> frees).</summary>
    public bool HoldsAlone(PageSlot slot) => singles.Exists(s => s.Id == slot.Target.Id);

    /// <summary>Frees a slot's texture when it had one of its own; slots of shared pages stay (their room is not reused).</summary>
    public void Release(PageSlot slot)
    {
        int i = singles.FindIndex(s => s.Id == slot.Target.Id);
        if (i < 0) return;
        RenderTargets.Unload(singles[i]);
        singles.RemoveAt(i);
    }

    /// <summary>
    /// Finds room for a <paramref name="width"/> × <paramref name="height"/> rectangle; one larger than
    /// a page gets a texture of its own, left uncleared when <paramref name="filled"/> (every pixel of
    /// the rectangle is about to be uploaded: 3.5 MiB of zeros saved for a backdrop).
    /// </summary>
    public PageSlot Allocate(int width, int height, bool filled = false)
    {
        if (width + 2 * Padding > pageSize || height + 2 * Padding > pageSize || (long)width * height > OwnTextureAbove)
            return AllocateOwn(width, height, clear: !filled);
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
    // size): the framebuffer being drawn into is bound again afterwards, and the page is cleared by
    // uploading transparent pixels, never by drawing into it, which would end the picture's own
    // render target and its transform.
    private static RenderTexture2D NewTarget(int width, int height)
    {
        var rt = RenderTargets.Load(width, height);
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        return rt;
    }

    public void Dispose()
    {
        foreach (var p in pages) RenderTargets.Unload(p.Target);
        foreach (var s in singles) RenderTargets.Unload(s);
        pages.Clear();
        singles.Clear();
    }
}
