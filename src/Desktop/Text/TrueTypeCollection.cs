using System.Buffers.Binary;

namespace CardRealm.Desktop.Text;

/// <summary>A font file that cannot be read as TrueType/OpenType; the message says what is wrong.</summary>
public sealed class FontFormatException(string message) : Exception(message);

/// <summary>
/// Splits one face out of a TrueType collection (.ttc) into a standalone sfnt, because the font
/// loader takes single-face files only. The face's tables are copied after a fresh table directory,
/// each at a 4-byte aligned offset, with checksums and the head table's adjustment recomputed.
/// </summary>
public static class TrueTypeCollection
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const uint HeadTag = 0x68656164;       // "head"
    private const uint ChecksumMagic = 0xB1B0AFBA;

    public static bool IsCollection(ReadOnlySpan<byte> data) => data.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(data) == CollectionTag;

    public static int FaceCount(ReadOnlySpan<byte> data)
    {
        if (!IsCollection(data)) throw new FontFormatException("not a TrueType collection (no 'ttcf' header)");
        return checked((int)BinaryPrimitives.ReadUInt32BigEndian(data[8..]));
    }

    /// <summary>The bytes to hand to the font loader: a single-face file as it is, face 0 of a collection split out.</summary>
    public static byte[] ReadFace(string path)
    {
        var bytes = File.ReadAllBytes(path);
        return IsCollection(bytes) ? ExtractFace(bytes, 0) : bytes;
    }

    public static byte[] ExtractFace(ReadOnlySpan<byte> data, int face)
    {
        int faces = FaceCount(data);
        if (face < 0 || face >= faces) throw new FontFormatException($"the collection has {faces} faces; face {face} was asked for");
        if (data.Length < 12 + 4 * faces) throw new FontFormatException("the collection header is cut short");
        int dir = ToOffset(BinaryPrimitives.ReadUInt32BigEndian(data[(12 + 4 * face)..]), data.Length, 12);

        uint sfntVersion = BinaryPrimitives.ReadUInt32BigEndian(data[dir..]);
        int count = BinaryPrimitives.ReadUInt16BigEndian(data[(dir + 4)..]);
        if (count == 0) throw new FontFormatException($"face {face} has no tables");
        if (dir + 12 + 16 * count > data.Length) throw new FontFormatException($"face {face}'s table directory runs past the end of the file");

        var tables = new (uint Tag, int Offset, int Length)[count];
        for (int i = 0; i < count; i++)
        {
            var rec = data.Slice(dir + 12 + 16 * i, 16);
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(rec);
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(rec[12..]);
            if ((ulong)offset + length > (ulong)data.Length)
                throw new FontFormatException($"table '{TagName(tag)}' of face {face} runs past the end of the file");
            tables[i] = (tag, (int)offset, (int)length);
        }
        Array.Sort(tables, (a, b) => a.Tag.CompareTo(b.Tag)); // readers binary-search the directory by tag

        int headerSize = 12 + 16 * count;
        long total = headerSize;
        foreach (var t in tables) total += Align4(t.Length);
        if (total > int.MaxValue) throw new FontFormatException("the face is too large");
        var output = new byte[total];
        var o = output.AsSpan();

        int pow2 = 1, log2 = 0;
        while (pow2 * 2 <= count) { pow2 *= 2; log2++; }
        BinaryPrimitives.WriteUInt32BigEndian(o, sfntVersion);
        BinaryPrimitives.WriteUInt16BigEndian(o[4..], (ushort)count);
        BinaryPrimitives.WriteUInt16BigEndian(o[6..], (ushort)(pow2 * 16));
        BinaryPrimitives.WriteUInt16BigEndian(o[8..], (ushort)log2);
        BinaryPrimitives.WriteUInt16BigEndian(o[10..], (ushort)(count * 16 - pow2 * 16));

        int at = headerSize;
        int headAt = -1;
        for (int i = 0; i < count; i++)
        {
            var (tag, offset, length) = tables[i];
            data.Slice(offset, length).CopyTo(o[at..]);
            if (tag == HeadTag && length >= 12)
            {
                headAt = at;
                BinaryPrimitives.WriteUInt32BigEndian(o[(at + 8)..], 0); // the adjustment is summed as zero
            }
            var rec = o.Slice(12 + 16 * i, 16);
            BinaryPrimitives.WriteUInt32BigEndian(rec, tag);
            BinaryPrimitives.WriteUInt32BigEndian(rec[4..], Checksum(o.Slice(at, Align4(length))));
            BinaryPrimitives.WriteUInt32BigEndian(rec[8..], (uint)at);
            BinaryPrimitives.WriteUInt32BigEndian(rec[12..], (uint)length);
            at += Align4(length);
        }
        if (headAt >= 0) BinaryPrimitives.WriteUInt32BigEndian(o[(headAt + 8)..], unchecked(ChecksumMagic - Checksum(o)));
        return output;
    }

    /// <summary>The sum of the big-endian 32-bit words of <paramref name="data"/> (its length a multiple of 4).</summary>
    public static uint Checksum(ReadOnlySpan<byte> data)
    {
        uint sum = 0;
        for (int i = 0; i + 4 <= data.Length; i += 4) sum = unchecked(sum + BinaryPrimitives.ReadUInt32BigEndian(data[i..]));
        return sum;
    }

    private static int Align4(int n) => (n + 3) & ~3;

    private static int ToOffset(uint offset, int length, int need)
    {
        if ((ulong)offset + (ulong)need > (ulong)length) throw new FontFormatException("a face's table directory lies past the end of the file");
        return (int)offset;
    }

    private static string TagName(uint tag) =>
        new([(char)(tag >> 24), (char)((tag >> 16) & 0xFF), (char)((tag >> 8) & 0xFF), (char)(tag & 0xFF)]);
}
