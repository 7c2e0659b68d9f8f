using System.Buffers.Binary;

namespace CardRealm.Desktop.Text;

/// <summary>What a look at a font file found: why it cannot be used (null when it can), and whether it draws Chinese.</summary>
public sealed record FontVerdict(string? Error, bool HasChinese)
{
    public bool Usable => Error == null;
}

/// <summary>
/// Reads a font file's header and the tables the rasteriser walks (head, hhea, hmtx, maxp, loca/glyf
/// or CFF, cmap) and checks that each lies inside the file and agrees with the others. The native
/// font loader trusts all of this and crashes the process on a file that breaks it, so every font
/// is checked here before it is handed over.
/// </summary>
public static class FontCheck
{
    /// <summary>Characters of the title screen: a font that lacks any of them cannot show the game.</summary>
    public const string ChineseSample = "牌境开始旅程继续段位元宝";

    private const uint TrueType = 0x00010000, AppleTrue = 0x74727565 /* true */, OpenTypeCff = 0x4F54544F /* OTTO */;
    private const uint HeadMagic = 0x5F0F3CF5;

    /// <summary>Looks at the file at <paramref name="path"/> (face 0 of a collection).</summary>
    public static FontVerdict Inspect(string path)
    {
        byte[] face;
        try
        {
            var bytes = ReadCapped(path);
            if (bytes == null) return new FontVerdict($"larger than {MaxBytes / (1024 * 1024)} MB, which no font is", false);
            face = TrueTypeCollection.IsCollection(bytes) ? TrueTypeCollection.ExtractFace(bytes, 0) : bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FontFormatException or OverflowException)
        {
            return new FontVerdict(e.Message, false);
        }
        return Inspect(face);
    }

    /// <summary>The largest font file taken (the big CJK collections are about 30 MB).</summary>
    public const int MaxBytes = 256 * 1024 * 1024;

    // Reads at most MaxBytes, so a device that never ends (/dev/zero) is refused instead of filling memory.
    private static byte[]? ReadCapped(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
        var buffer = new MemoryStream();
        var chunk = new byte[1 << 16];
        int n;
        while ((n = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (buffer.Length + n > MaxBytes) return null;
            buffer.Write(chunk, 0, n);
        }
        return buffer.ToArray();
    }

    /// <summary>Looks at the bytes of one face.</summary>
    public static FontVerdict Inspect(ReadOnlySpan<byte> font)
    {
        try
        {
            var cmap = RequireSound(font);
            bool chinese = true;
            foreach (var rune in ChineseSample.EnumerateRunes())
                chinese &= GlyphOf(font, cmap, rune.Value) != 0;
            return new FontVerdict(null, chinese);
        }
        catch (FontFormatException e)
        {
            return new FontVerdict(e.Message, false);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or OverflowException)
        {
            return new FontVerdict("the font's tables do not agree with each other", false);
        }
    }

    /// <summary>Checks the structure; returns the offset of the Unicode character map subtable.</summary>
    private static int RequireSound(ReadOnlySpan<byte> f)
    {
        if (f.Length < 12) throw Bad($"the file is only {f.Length} bytes");
        uint version = U32(f, 0);
        if (version is not (TrueType or AppleTrue or OpenTypeCff)) throw Bad("no TrueType or OpenType header");
        int count = U16(f, 4);
        if (count == 0 || 12 + 16 * count > f.Length) throw Bad("the table directory is cut short");
        var tables = new Dictionary<string, (int Offset, int Length)>();
        for (int i = 0; i < count; i++)
        {
            int rec = 12 + 16 * i;
            string tag = System.Text.Encoding.ASCII.GetString(f.Slice(rec, 4));
            uint offset = U32(f, rec + 8), length = U32(f, rec + 12);
            if ((ulong)offset + length > (ulong)f.Length) throw Bad($"table '{tag}' runs past the end of the file");
            tables[tag] = ((int)offset, (int)length);
        }
        foreach (var tag in new[] { "head", "hhea", "hmtx", "maxp", "cmap" })
            if (!tables.ContainsKey(tag)) throw Bad($"no '{tag}' table");

        var head = Table(f, tables["head"], 54, "head");
        if (U32(head, 12) != HeadMagic) throw Bad("the 'head' table has a wrong magic number");
        if (U16(head, 18) == 0) throw Bad("the 'head' table gives 0 units per em");
        int locFormat = (short)U16(head, 50);
        int glyphs = U16(Table(f, tables["maxp"], 6, "maxp"), 4);
        if (glyphs == 0) throw Bad("the font has no glyphs");
        int metrics = U16(Table(f, tables["hhea"], 36, "hhea"), 34);
        if (metrics == 0 || metrics > glyphs) throw Bad($"'hhea' gives {metrics} metrics for {glyphs} glyphs");
        Table(f, tables["hmtx"], 4 * metrics + 2 * (glyphs - metrics), "hmtx");

        if (version == OpenTypeCff)
        {
            if (!tables.ContainsKey("CFF ")) throw Bad("an OpenType font without its 'CFF ' table");
        }
        else
        {
            if (!tables.ContainsKey("loca") || !tables.ContainsKey("glyf")) throw Bad("no 'loca' and 'glyf' tables");
            if (locFormat is not (0 or 1)) throw Bad($"'head' gives the unknown glyph index format {locFormat}");
            int entry = locFormat == 0 ? 2 : 4;
            var loca = Table(f, tables["loca"], (glyphs + 1) * entry, "loca");
            long glyfLength = tables["glyf"].Length, last = 0;
            for (int g = 0; g <= glyphs; g++)
            {
                long at = locFormat == 0 ? 2L * U16(loca, 2 * g) : U32(loca, 4 * g);
                if (at < last || at > glyfLength) throw Bad($"glyph {g} lies outside the 'glyf' table");
                last = at;
            }
        }
        return UnicodeSubtable(f, tables["cmap"]);
    }

    private static int UnicodeSubtable(ReadOnlySpan<byte> f, (int Offset, int Length) cmap)
    {
        var t = Table(f, cmap, 4, "cmap");
        int count = U16(t, 2);
        if (4 + 8 * count > t.Length) throw Bad("the 'cmap' table is cut short");
        int best = -1, bestRank = int.MaxValue;
        for (int i = 0; i < count; i++)
        {
            int platform = U16(t, 4 + 8 * i), encoding = U16(t, 6 + 8 * i);
            uint offset = U32(t, 8 + 8 * i);
            int rank = (platform, encoding) switch { (3, 10) => 0, (0, 4) or (0, 6) => 1, (3, 1) => 2, (0, _) => 3, _ => -1 };
            if (rank < 0 || rank >= bestRank) continue;
            if ((ulong)offset + 8 > (ulong)t.Length) throw Bad("a 'cmap' subtable lies outside its table");
            int format = U16(t, (int)offset);
            if (format is not (0 or 4 or 6 or 12)) continue;
            long length = format == 12 ? U32(t, (int)offset + 4) : U16(t, (int)offset + 2);
            int least = format switch { 0 => 262, 4 => 14, 6 => 10, _ => 16 };
            if (length < least || offset + length > t.Length) throw Bad($"the 'cmap' format {format} subtable is cut short");
            best = cmap.Offset + (int)offset;
            bestRank = rank;
        }
        if (best < 0) throw Bad("no Unicode character map");
        return best;
    }

    /// <summary>The glyph of a code point in the subtable at <paramref name="at"/>; 0 when the font has none.</summary>
    private static int GlyphOf(ReadOnlySpan<byte> f, int at, int c)
    {
        switch (U16(f, at))
        {
            case 0: return c < 256 ? f[at + 6 + c] : 0;
            case 6:
                int first = U16(f, at + 6), n = U16(f, at + 8);
                return c >= first && c < first + n && at + 10 + 2 * (c - first) + 2 <= f.Length ? U16(f, at + 10 + 2 * (c - first)) : 0;
            case 4:
                if (c > 0xFFFF) return 0;
                int segs = U16(f, at + 6) / 2;
                int ends = at + 14, starts = ends + 2 * segs + 2, deltas = starts + 2 * segs, ranges = deltas + 2 * segs;
                if (ranges + 2 * segs > f.Length) return 0;
                for (int s = 0; s < segs; s++)
                {
                    if (c > U16(f, ends + 2 * s)) continue;
                    int start = U16(f, starts + 2 * s);
                    if (c < start) return 0;
                    int delta = U16(f, deltas + 2 * s), range = U16(f, ranges + 2 * s);
                    if (range == 0) return (c + delta) & 0xFFFF;
                    int g = ranges + 2 * s + range + 2 * (c - start);
                    if (g + 2 > f.Length) return 0;
                    int glyph = U16(f, g);
                    return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
                }
                return 0;
            case 12:
                long groups = U32(f, at + 12);
                for (long i = 0; i < groups && at + 16 + 12 * i + 12 <= f.Length; i++)
                {
                    int g = at + 16 + (int)(12 * i);
                    long start = U32(f, g), end = U32(f, g + 4);
                    if (c >= start && c <= end) return (int)(U32(f, g + 8) + (c - start));
                }
                return 0;
            default: return 0;
        }
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> f, (int Offset, int Length) t, int need, string tag)
    {
        if (t.Length < need) throw Bad($"the '{tag}' table is cut short ({t.Length} of {need} bytes)");
        return f.Slice(t.Offset, t.Length);
    }

    private static FontFormatException Bad(string why) => new(why);
    private static int U16(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt16BigEndian(f[at..]);
    private static uint U32(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt32BigEndian(f[at..]);
}
