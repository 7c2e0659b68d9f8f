/*
 * Checks that FontRasterFile.Save and Load return font rasters unchanged, and that Load gives null
 * for a damaged file, another key or another count. Raster builds small rasters in native memory
 * with predictable contents, and Kept saves two of them for each test to start from. Rasters built
 * here or loaded back go into one list, which Dispose frees.
 */
using CardRealm.Desktop.Text;
using Raylib_cs;

namespace CardRealm.Desktop.Tests;

/// <summary>The font rasters' file gives back the rasters exactly, and only for the key that kept them.</summary>
public sealed unsafe class FontRasterFileTests : IDisposable
{
    /// <summary>
    /// Save and Load must be given the same text; the OtherKey case changes only font:1 to font:2.
    /// </summary>
    private const string Key = "desktop|game|engine|font:1|glyphs:3|12,96|4";
    private readonly string folder = Directory.CreateTempSubdirectory("cardrealm-fonts-").FullName;
    /// <summary>
    /// Holds what must be freed by hand, since the garbage collector does not reclaim the native
    /// memory behind these pointers.
    /// </summary>
    private readonly List<FontAtlas.Raster> made = [];

    public void Dispose()
    {
        foreach (var r in made) r.Free();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The image takes w * h bytes because uncompressed greyscale has one byte per pixel.
    /// </summary>
    private FontAtlas.Raster Raster(int size, int glyphs, int w, int h)
    {
        var r = new FontAtlas.Raster
        {
            Size = size, Count = glyphs, Unpacked = size % 2,
            Infos = (GlyphInfo*)Raylib.MemAlloc((uint)(glyphs * sizeof(GlyphInfo))),
            Recs = (Rectangle*)Raylib.MemAlloc((uint)(glyphs * sizeof(Rectangle))),
            Image = new Image { Data = Raylib.MemAlloc((uint)(w * h)), Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale },
        };
        // Values differ by glyph and size, so a swapped field or entry shows. Glyph 2 at size 12
        // gets offsets 1 and 10, advance 14 and a rectangle at 3, 2.25; the fractions would expose
        // rounding to whole numbers.
        for (int i = 0; i < glyphs; i++)
        {
            r.Infos[i] = new GlyphInfo { Value = 0x4E00 + i, OffsetX = i - 1, OffsetY = size - i, AdvanceX = size + i };
            r.Recs[i] = new Rectangle(i * 1.5f, 2.25f, size - 0.5f, size + i);
        }
        // The pattern wraps at 256: at size 12, pixel 35 gives 245 + 12 = 257, stored as 1.
        for (int p = 0; p < w * h; p++) ((byte*)r.Image.Data)[p] = (byte)(p * 7 + size);
        made.Add(r);
        return r;
    }

    private string Kept(out FontAtlas.Raster[] rasters)
    {
        rasters = [Raster(12, 3, 17, 5), Raster(96, 2, 40, 31)];
        // The cache folder does not exist yet, so Save has to create it.
        string path = Path.Combine(folder, "cache", FontRasterFile.FileName);
        Assert.True(FontRasterFile.Save(path, Key, rasters));
        return path;
    }

    [Fact]
    public void Rasters_come_back_exactly_through_the_file()
    {
        string path = Kept(out var rasters);
        var back = FontRasterFile.Load(path, Key, rasters.Length);
        Assert.NotNull(back);
        // Handed over before the comparisons, so the loaded rasters are freed even when an
        // assertion fails.
        made.AddRange(back);
        for (int k = 0; k < rasters.Length; k++)
        {
            var (a, b) = (rasters[k], back[k]);
            Assert.Equal((a.Size, a.Count, a.Unpacked, a.Image.Width, a.Image.Height), (b.Size, b.Count, b.Unpacked, b.Image.Width, b.Image.Height));
            for (int i = 0; i < a.Count; i++)
            {
                Assert.Equal((a.Infos[i].Value, a.Infos[i].OffsetX, a.Infos[i].OffsetY, a.Infos[i].AdvanceX), (b.Infos[i].Value, b.Infos[i].OffsetX, b.Infos[i].OffsetY, b.Infos[i].AdvanceX));
                Assert.Equal(a.Recs[i], b.Recs[i]);
            }
            Assert.True(new ReadOnlySpan<byte>(a.Image.Data, a.Image.Width * a.Image.Height).SequenceEqual(new ReadOnlySpan<byte>(b.Image.Data, b.Image.Width * b.Image.Height)));
        }
    }

    public enum Fault { Missing, Empty, Short, CoverageFlipped, MetricFlipped, OtherKey, OtherCount }

    [Theory]
    [InlineData(Fault.Missing)]
    [InlineData(Fault.Empty)]
    [InlineData(Fault.Short)]
    [InlineData(Fault.CoverageFlipped)]
    [InlineData(Fault.MetricFlipped)]
    [InlineData(Fault.OtherKey)]
    [InlineData(Fault.OtherCount)]
    public void A_damaged_or_foreign_file_is_refused(Fault fault)
    {
        string path = Kept(out var rasters);
        var bytes = File.ReadAllBytes(path);
        // OtherKey and OtherCount have no case here: the file stays intact and only the request
        // below differs.
        switch (fault)
        {
            case Fault.Missing: File.Delete(path); break;
            case Fault.Empty: File.WriteAllBytes(path, []); break;
            case Fault.Short: File.WriteAllBytes(path, bytes[..^100]); break;
            // A single flipped bit leaves the length unchanged, so a size check alone would not
            // notice it.
            case Fault.CoverageFlipped: bytes[^10] ^= 1; File.WriteAllBytes(path, bytes); break;
            case Fault.MetricFlipped: bytes[80] ^= 0x40; File.WriteAllBytes(path, bytes); break;
        }
        string key = fault == Fault.OtherKey ? Key.Replace("font:1", "font:2") : Key;
        int count = fault == Fault.OtherCount ? rasters.Length + 1 : rasters.Length;
        Assert.Null(FontRasterFile.Load(path, key, count));
    }
}
