using System.Runtime.InteropServices;
using Raylib_cs;

namespace CardRealm.Desktop.Text;

/// <summary>
/// One font rasterised at one pixel size with a list of glyphs, in a texture of its own holding
/// the coverage, a byte a pixel (read as white premultiplied by its coverage, as every texture the
/// renderer draws is premultiplied, see <see cref="CoverageTexture"/>). Advances are whole pixels at <see cref="Size"/>.
/// </summary>
public sealed unsafe partial class FontAtlas : IDisposable
{
    /// <summary>Room around every glyph in the atlas, as raylib packs its own fonts: outlines grow into it.</summary>
    public const int GlyphPadding = 4;

    private readonly Dictionary<int, int> advances;
    private readonly Dictionary<int, OutlineAtlas> outlines = [];
    private Font font;

    private FontAtlas(Font font, int size, int unpacked)
    {
        this.font = font;
        Size = size;
        UnpackedGlyphs = unpacked;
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

    /// <summary>The codepoints this atlas holds, ascending.</summary>
    public IEnumerable<int> Codepoints => advances.Keys.Order();

    /// <summary>Texture pixels of the atlas and its outlines (a byte each where the driver allows).</summary>
    public long Pixels => (long)font.Texture.Width * font.Texture.Height + outlines.Values.Sum(o => o.Pixels);

    /// <summary>The widest outline an outline atlas can hold: glyphs sit this far apart in the atlas.</summary>
    public int MaxOutline => Math.Max(1, font.GlyphPadding);

    /// <summary>Rasterises <paramref name="file"/> at <paramref name="size"/> pixels with <paramref name="glyphs"/> (ascending, unique).</summary>
    public static FontAtlas Load(FontBytes file, int size, int[] glyphs, string describe) => FromRaster(Rasterise(file, size, glyphs, describe));

    /// <summary>
    /// A font's glyphs rasterised and packed on the CPU, not yet a texture: made on any thread
    /// (the sizes in use are rasterised side by side while the window opens), turned into an atlas
    /// on the GL thread with <see cref="FromRaster"/>, or freed with <see cref="Free"/>.
    /// </summary>
    public sealed class Raster
    {
        internal GlyphInfo* Infos;
        internal Rectangle* Recs;
        internal Image Image;
        internal int Size, Count, Unpacked;

        public void Free()
        {
            if (Infos == null) return;
            Raylib.UnloadImage(Image);
            Raylib.UnloadFontData(Infos, Count);
            Raylib.MemFree(Recs);
            Infos = null;
        }
    }

    /// <summary>The CPU half of <see cref="Load"/>; touches no GL state, so it may run on any thread.</summary>
    public static Raster Rasterise(FontBytes file, int size, int[] glyphs, string describe)
    {
        GlyphInfo* infos;
        fixed (int* cps = glyphs)
            infos = Raylib.LoadFontData(file.Data, file.Length, size, cps, glyphs.Length, FontType.Default);
        if (infos == null) throw new FontFormatException($"{describe}: not a font raylib can read");

        var image = Pack(infos, glyphs.Length, size, out var recs, out int unpacked);
        for (int i = 0; i < glyphs.Length; i++)
        {
            Raylib.UnloadImage(infos[i].Image); // drawing reads the atlas only
            infos[i].Image = default;
        }

        // Only the used part of raylib's power-of-two atlas is kept.
        int w = 1, h = 1;
        for (int i = 0; i < glyphs.Length; i++)
        {
            w = Math.Max(w, (int)MathF.Ceiling(recs[i].X + recs[i].Width) + GlyphPadding);
            h = Math.Max(h, (int)MathF.Ceiling(recs[i].Y + recs[i].Height) + GlyphPadding);
        }
        // Only the coverage is kept, a byte a pixel: the texture reads it as white × coverage.
        w = Math.Min(w, image.Width);
        h = Math.Min(h, image.Height);
        var coverage = (byte*)Raylib.MemAlloc((uint)(w * h));
        var pixels = (byte*)image.Data;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                coverage[y * w + x] = pixels[2 * (y * image.Width + x) + 1];
        Raylib.UnloadImage(image);
        var kept = new Image { Data = coverage, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        return new Raster { Infos = infos, Recs = recs, Image = kept, Size = size, Count = glyphs.Length, Unpacked = unpacked };
    }

    // Raylib sizes its atlas from the glyphs' total width, which leaves too little room for a few
    // large glyphs (a display size): the last ones, the Chinese characters, would not fit and draw
    // as nothing. Then it packs again with blank one-row glyphs after the real ones, each round
    // doubling the room it makes; they are packed last and left out of the font.
    private static Image Pack(GlyphInfo* infos, int count, int size, out Rectangle* packed, out int unpacked)
    {
        // The round that fits is found beforehand (raylib complains of every glyph a round leaves out).
        int first = 0;
        while (first < 4 && !Fits(infos, count, count * ((1 << first) - 1), size)) first++;
        for (int round = first; ; round++)
        {
            int extra = round == 0 ? 0 : count * ((1 << round) - 1);
            var all = (GlyphInfo*)NativeMemory.AllocZeroed((nuint)(count + extra), (nuint)sizeof(GlyphInfo));
            var blank = (byte*)NativeMemory.AllocZeroed((nuint)Math.Max(1, size));
            try
            {
                for (int i = 0; i < count; i++) all[i] = infos[i];
                for (int i = count; i < count + extra; i++)
                    all[i].Image = new Image { Data = blank, Width = size, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
                Rectangle* recs = null;
                var image = Raylib.GenImageFontAtlas(all, &recs, count + extra, size, GlyphPadding, 0);
                unpacked = 0;
                for (int i = 0; i < count; i++)
                    if (recs[i].Width == 0 && infos[i].Image.Width > 0) unpacked++;
                if (unpacked == 0 || round == 4)
                {
                    packed = recs;
                    return image;
                }
                Raylib.UnloadImage(image);
                Raylib.MemFree(recs);
            }
            finally
            {
                NativeMemory.Free(blank);
                NativeMemory.Free(all);
            }
        }
    }

    // Raylib's atlas: its side is the power of two above the square root of 1.2 × the glyphs' total
    // padded width × the padded size (half as tall when that area fills less than half the square),
    // and glyphs go in rows, one after another, a row as tall as the size.
    private static bool Fits(GlyphInfo* infos, int count, int extra, int size)
    {
        const int pad = GlyphPadding;
        long totalWidth = 0;
        for (int i = 0; i < count; i++) totalWidth += infos[i].Image.Width + 2 * pad;
        totalWidth += (long)extra * (size + 2 * pad);
        float area = totalWidth * (size + 2 * pad) * 1.2f;
        int side = (int)MathF.Pow(2, MathF.Ceiling(MathF.Log(MathF.Sqrt(area)) / MathF.Log(2)));
        int width = side, height = area < side * (float)side / 2 ? side / 2 : side;
        int x = pad, y = pad;
        for (int i = 0; i < count; i++)
        {
            int w = infos[i].Image.Width;
            if (x >= width - w - 2 * pad)
            {
                x = pad;
                y += size + 2 * pad;
                if (y > height - size - pad) return false;
            }
            x += w + 2 * pad;
        }
        return true;
    }

    /// <summary>The GL half of <see cref="Load"/>: uploads the raster; the atlas owns its data from then on.</summary>
    public static FontAtlas FromRaster(Raster raster)
    {
        var texture = CoverageTexture.Upload((byte*)raster.Image.Data, raster.Image.Width, raster.Image.Height);
        Raylib.UnloadImage(raster.Image);
        var font = new Font { BaseSize = raster.Size, GlyphCount = raster.Count, GlyphPadding = GlyphPadding, Texture = texture, Recs = raster.Recs, Glyphs = raster.Infos };
        raster.Infos = null;
        return new FontAtlas(font, raster.Size, raster.Unpacked);
    }

    // Whatever was drawn with these textures this frame is drawn before they go.
    public void Dispose()
    {
        if (font.Glyphs == null) return;
        Rlgl.DrawRenderBatchActive();
        foreach (var o in outlines.Values) o.Dispose();
        outlines.Clear();
        Raylib.UnloadTexture(font.Texture);
        Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
        Raylib.MemFree(font.Recs);
        font = default;
    }
}
