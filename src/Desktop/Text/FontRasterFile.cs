using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;
using CardRealm.Desktop.Rendering;
using Raylib_cs;

namespace CardRealm.Desktop.Text;

/// <summary>
/// The font sizes in use, rasterised, kept beside the start-up pictures in the user's cache folder:
/// rasterising them takes a quarter of a second of the machine at every start, on workers beside
/// the window that is opening, and slows its opening. The file holds, a size after another, the
/// glyphs' metrics, their rectangles and the atlas's coverage bytes, named by the build, the font
/// files, the glyph list and the sizes, with a CRC-32C of all that; a file that is short, damaged
/// or of anything else is refused whole, and the fonts are rasterised as before.
/// </summary>
internal static unsafe class FontRasterFile
{
    public const string FileName = "font-rasters.bin";
    private const uint Magic = 0x46525243; // "CRRF"
    private const int FormatVersion = 1;
    private const long MaxFileBytes = 256L << 20;

    /// <summary>Beside the start-up pictures' file; null where there is no home.</summary>
    public static string? DefaultPath() =>
        StartPictureFile.DefaultPath() is { } pictures ? Path.Combine(Path.GetDirectoryName(pictures)!, FileName) : null;

    /// <summary>What the rasters depend on: the build, the font files, the glyph list, the sizes and the padding.</summary>
    public static string Key(FontChoice choice, int[] glyphs, int[] sizes) =>
        string.Join('|', StartPictureFile.BuildKey(choice.BodyPath, choice.TitlePath), glyphs.Length,
            Crc32C.Of(MemoryMarshal.AsBytes(glyphs.AsSpan())), string.Join(',', sizes), FontAtlas.GlyphPadding);

    /// <summary>
    /// Writes <paramref name="rasters"/> (none of them consumed) to <paramref name="path"/>, whole or
    /// not at all; false when the folder cannot be written. The bytes are built outside the managed
    /// heap: 9 MiB there would stay until a full collection, which a game at rest seldom makes.
    /// </summary>
    public static bool Save(string path, string key, IReadOnlyList<FontAtlas.Raster> rasters)
    {
        var keyBytes = Encoding.UTF8.GetBytes(key);
        long length = 16 + keyBytes.Length + 4;
        foreach (var r in rasters) length += 20 + (long)r.Count * 32 + (long)r.Image.Width * r.Image.Height;
        if (length > MaxFileBytes) return false;
        var memory = (byte*)NativeMemory.Alloc((nuint)length);
        try
        {
            var span = new Span<byte>(memory, (int)length);
            int at = 0;
            void Int(Span<byte> to, int v) { BinaryPrimitives.WriteInt32LittleEndian(to[at..], v); at += 4; }
            Int(span, unchecked((int)Magic));
            Int(span, FormatVersion);
            Int(span, rasters.Count);
            Int(span, keyBytes.Length);
            keyBytes.CopyTo(span[at..]);
            at += keyBytes.Length;
            foreach (var r in rasters)
            {
                Int(span, r.Size); Int(span, r.Count); Int(span, r.Unpacked); Int(span, r.Image.Width); Int(span, r.Image.Height);
                for (int i = 0; i < r.Count; i++)
                {
                    var g = r.Infos[i];
                    Int(span, g.Value); Int(span, g.OffsetX); Int(span, g.OffsetY); Int(span, g.AdvanceX);
                    var rec = r.Recs[i];
                    Int(span, BitConverter.SingleToInt32Bits(rec.X)); Int(span, BitConverter.SingleToInt32Bits(rec.Y));
                    Int(span, BitConverter.SingleToInt32Bits(rec.Width)); Int(span, BitConverter.SingleToInt32Bits(rec.Height));
                }
                int n = r.Image.Width * r.Image.Height;
                new ReadOnlySpan<byte>(r.Image.Data, n).CopyTo(span[at..]);
                at += n;
            }
            BinaryPrimitives.WriteUInt32LittleEndian(span[at..], Crc32C.Of(span[..at]));
            return StartPictureFile.Save(path, span);
        }
        finally
        {
            NativeMemory.Free(memory);
        }
    }

    /// <summary>
    /// The <paramref name="count"/> rasters kept at <paramref name="path"/> for <paramref name="key"/>,
    /// in the order they were kept; null when the file is missing, unreadable or refused.
    /// </summary>
    public static FontAtlas.Raster[]? Load(string path, string key, int count)
    {
        byte* memory = null;
        var rasters = new List<FontAtlas.Raster>();
        try
        {
            if (!File.Exists(path)) return null;
            using var file = File.OpenHandle(path);
            long length = RandomAccess.GetLength(file);
            if (length < 20 || length > MaxFileBytes) return null;
            memory = (byte*)NativeMemory.Alloc((nuint)length);
            var whole = new Span<byte>(memory, (int)length);
            for (int read = 0, n; read < whole.Length; read += n)
                if ((n = RandomAccess.Read(file, whole[read..], read)) == 0) return null;
            if (BinaryPrimitives.ReadUInt32LittleEndian(whole[^4..]) != Crc32C.Of(whole[..^4])) return null;
            var span = whole[..^4];
            int at = 0;
            if (unchecked((uint)Next(span, ref at)) != Magic || Next(span, ref at) != FormatVersion || Next(span, ref at) != count) return null;
            int keyLength = Next(span, ref at);
            if (keyLength < 0 || at + keyLength > span.Length || Encoding.UTF8.GetString(span.Slice(at, keyLength)) != key) return null;
            at += keyLength;
            for (int k = 0; k < count; k++)
            {
                int size = Next(span, ref at), glyphs = Next(span, ref at), unpacked = Next(span, ref at), w = Next(span, ref at), h = Next(span, ref at);
                if (glyphs <= 0 || w <= 0 || h <= 0 || (long)glyphs * 32 + (long)w * h > span.Length - at) return null;
                var raster = new FontAtlas.Raster
                {
                    Size = size, Count = glyphs, Unpacked = unpacked,
                    Infos = (GlyphInfo*)Raylib.MemAlloc((uint)(glyphs * sizeof(GlyphInfo))),
                    Recs = (Rectangle*)Raylib.MemAlloc((uint)(glyphs * sizeof(Rectangle))),
                };
                raster.Image = new Image { Data = Raylib.MemAlloc((uint)(w * h)), Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
                rasters.Add(raster);
                for (int i = 0; i < glyphs; i++)
                {
                    raster.Infos[i] = new GlyphInfo { Value = Next(span, ref at), OffsetX = Next(span, ref at), OffsetY = Next(span, ref at), AdvanceX = Next(span, ref at) };
                    raster.Recs[i] = new Rectangle(BitConverter.Int32BitsToSingle(Next(span, ref at)), BitConverter.Int32BitsToSingle(Next(span, ref at)),
                        BitConverter.Int32BitsToSingle(Next(span, ref at)), BitConverter.Int32BitsToSingle(Next(span, ref at)));
                }
                span.Slice(at, w * h).CopyTo(new Span<byte>(raster.Image.Data, w * h));
                at += w * h;
            }
            if (at != span.Length) return null;
            var kept = rasters.ToArray();
            rasters.Clear();
            return kept;
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return null;
        }
        finally
        {
            foreach (var r in rasters) r.Free();
            NativeMemory.Free(memory);
        }
    }

    private static int Next(ReadOnlySpan<byte> span, ref int at)
    {
        if (at + 4 > span.Length) throw new EndOfStreamException();
        int v = BinaryPrimitives.ReadInt32LittleEndian(span[at..]);
        at += 4;
        return v;
    }
}
