using CardRealm.Desktop.Rendering;
using Raylib_cs;

namespace CardRealm.Desktop.Text;

/// <summary>
/// One font rasterised at one pixel size with the whole glyph list. Its glyphs live in a shared
/// texture page with premultiplied alpha (as every texture the renderer draws), so text and
/// pictures batch together. Advances are whole pixels at <see cref="Size"/>.
/// </summary>
public sealed unsafe class FontAtlas : IDisposable
{
    private readonly Dictionary<int, int> advances;
    private readonly Dictionary<int, Font> outlines = [];
    private readonly byte[] coverage;
    private readonly int coverageWidth, coverageHeight, originX, originY;
    private Font font;

    private FontAtlas(Font font, int size, int unpacked, (byte[] Coverage, int Width, int Height, int X, int Y) placed)
    {
        this.font = font;
        Size = size;
        UnpackedGlyphs = unpacked;
        (coverage, coverageWidth, coverageHeight, originX, originY) = placed;
        advances = new Dictionary<int, int>(font.GlyphCount);
        int question = 0;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            int adv = g.AdvanceX != 0 ? g.AdvanceX : (int)font.Recs[i].Width;
            advances[g.Value] = adv;
            if (g.Value == '?') question = adv;
        }
        int fallback = question; // raylib draws a glyph it lacks as '?'
        Advance = cp => advances.TryGetValue(cp, out var a) ? a : fallback;
    }

    public Font Font => font;
    public int Size { get; }

    /// <summary>Glyphs that did not fit the atlas and will draw as nothing.</summary>
    public int UnpackedGlyphs { get; }

    /// <summary>The pen advance of a codepoint, pixels; cached so layouts can pass it around without allocating.</summary>
    public Func<int, float> Advance { get; }

    public bool Has(int codepoint) => advances.ContainsKey(codepoint);

    /// <summary>The widest outline an outline atlas can hold: glyphs sit this far apart in the atlas.</summary>
    public int MaxOutline => Math.Max(1, font.GlyphPadding);

    /// <summary>Rasterises <paramref name="fontFile"/> (single-face sfnt bytes) at <paramref name="size"/> pixels into <paramref name="pages"/>.</summary>
    public static FontAtlas Load(byte[] fontFile, int size, int[] glyphs, TexturePages pages, string describe)
    {
        Font font;
        fixed (byte* data = fontFile)
        fixed (int* cps = glyphs)
        {
            sbyte* type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'t', (sbyte)'t', (sbyte)'f', 0 };
            font = Raylib.LoadFontFromMemory(type, data, fontFile.Length, size, cps, glyphs.Length);
        }
        // A file raylib cannot read gives back its small built-in font rather than an error.
        var builtIn = Raylib.GetFontDefault();
        if (font.GlyphCount != glyphs.Length || font.BaseSize != size || font.Texture.Id == builtIn.Texture.Id || font.Texture.Id == 0)
        {
            if (font.Texture.Id != builtIn.Texture.Id && font.GlyphCount > 0) Raylib.UnloadFont(font);
            throw new FontFormatException($"{describe}: not a font raylib can read (got {font.GlyphCount} glyphs at {font.BaseSize} px)");
        }

        int unpacked = 0;
        for (int i = 0; i < font.GlyphCount; i++)
            if (font.Recs[i].Width == 0 && font.Glyphs[i].Image.Width > 0) unpacked++;

        var placed = MoveToPage(ref font, pages);
        return new FontAtlas(font, size, unpacked, placed);
    }

    // Raylib's atlas is white with coverage in alpha; under premultiplied blending the colour must
    // carry the coverage too. Only the used part of its power-of-two texture is kept.
    private static (byte[], int, int, int, int) MoveToPage(ref Font font, TexturePages pages)
    {
        int w = 1, h = 1;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var r = font.Recs[i];
            w = Math.Max(w, (int)MathF.Ceiling(r.X + r.Width) + font.GlyphPadding);
            h = Math.Max(h, (int)MathF.Ceiling(r.Y + r.Height) + font.GlyphPadding);
        }
        w = Math.Min(w, font.Texture.Width);
        h = Math.Min(h, font.Texture.Height);

        var image = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageCrop(ref image, new Rectangle(0, 0, w, h));
        Raylib.ImageAlphaPremultiply(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var coverage = new byte[w * h];
        var pixels = (byte*)image.Data;
        for (int i = 0; i < coverage.Length; i++) coverage[i] = pixels[i * 4 + 3];
        var slot = pages.Allocate(w, h);
        Raylib.UpdateTextureRec(slot.Texture, new Rectangle(slot.X, slot.Y, w, h), image.Data);
        Raylib.UnloadImage(image);

        Raylib.UnloadTexture(font.Texture);
        font.Texture = slot.Texture;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            font.Recs[i].X += slot.X;
            font.Recs[i].Y += slot.Y;
        }
        return (coverage, w, h, slot.X, slot.Y);
    }

    /// <summary>
    /// The same glyphs, each drawn offset in the 8 directions by <paramref name="width"/> pixels and
    /// blended together once, ahead of time: an outline then costs one glyph draw instead of eight.
    /// </summary>
    public Font Outline(int width, TexturePages pages)
    {
        width = Math.Clamp(width, 1, MaxOutline);
        if (outlines.TryGetValue(width, out var made)) return made;

        int w = coverageWidth, h = coverageHeight;
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                // Eight copies blended "over" each other: what each leaves uncovered multiplies.
                float clear = 1;
                for (int dy = -1; dy <= 1; dy++)
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        if (dx == 0 && dy == 0) continue;
                        int sx = x - dx * width, sy = y - dy * width;
                        if (sx >= 0 && sy >= 0 && sx < w && sy < h) clear *= 1 - coverage[sy * w + sx] / 255f;
                    }
                byte a = (byte)MathF.Round((1 - clear) * 255);
                int i = (y * w + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = rgba[i + 3] = a;
            }
        }
        var slot = pages.Allocate(w, h);
        fixed (byte* pixels = rgba) Raylib.UpdateTextureRec(slot.Texture, new Rectangle(slot.X, slot.Y, w, h), pixels);

        // The same glyph metrics (shared), its own rectangles in its own slot.
        var outlined = font;
        outlined.Texture = slot.Texture;
        outlined.Recs = (Rectangle*)Raylib.MemAlloc((uint)(sizeof(Rectangle) * font.GlyphCount));
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var r = font.Recs[i];
            outlined.Recs[i] = new Rectangle(r.X - originX + slot.X, r.Y - originY + slot.Y, r.Width, r.Height);
        }
        outlines[width] = outlined;
        return outlined;
    }

    // The textures belong to their pages, so only the glyph data goes here.
    public void Dispose()
    {
        if (font.Glyphs == null) return;
        foreach (var o in outlines.Values) Raylib.MemFree(o.Recs);
        outlines.Clear();
        Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
        Raylib.MemFree(font.Recs);
        font = default;
    }
}
