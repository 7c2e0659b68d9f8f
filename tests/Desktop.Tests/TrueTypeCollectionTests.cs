/*
 * Checks that TrueTypeCollection splits a font collection into standalone fonts, refuses damaged
 * input and hands a single-face file through. The collections are built from known tables by
 * BuildCollection or read from the machine. AssertStandalone takes an extracted face apart again
 * with ReadFace and compares its directory, checksums and data with the expected tables. The byte
 * helpers at the end work big-endian, as the font format does.
 */
using System.Buffers.Binary;
using System.Text;
using CardRealm.Desktop.Text;

namespace CardRealm.Desktop.Tests;

public class TrueTypeCollectionTests
{
    /// <summary>
    /// The 32-bit words of a finished font, with the adjustment field in head filled in, have to
    /// add up to this value.
    /// </summary>
    private const uint Magic = 0xB1B0AFBA;

    // Two small faces sharing one table, as collections do; directories deliberately out of tag order.
    private static readonly byte[] Shared = Bytes("glyf", 13);
    /// <summary>
    /// None of the lengths (7, 54, 13, 10) is a multiple of four, so each table needs padding.
    /// Shared is the same array object in both faces, which is how BuildCollection knows to store
    /// it once.
    /// </summary>
    private static readonly (string Tag, byte[] Data)[] FaceA = [("name", Bytes("A-name", 7)), ("head", Head(1)), ("glyf", Shared), ("cmap", Bytes("A-cmap", 10))];
    /// <summary>
    /// Three tables are no power of two, so the search fields leave a remainder here that the four
    /// tables of face A do not.
    /// </summary>
    private static readonly (string Tag, byte[] Data)[] FaceB = [("head", Head(2)), ("glyf", Shared), ("OS/2", Bytes("B-os2", 5))];

    /// <summary>
    /// The synthetic case runs on any machine; the others are added only where the fonts are
    /// installed, so the number of cases varies.
    /// </summary>
    public static TheoryData<string> Collections()
    {
        var data = new TheoryData<string> { "synthetic" };
        if (File.Exists(WenKai("Regular")) && File.Exists(WenKai("Bold"))) data.Add("the system's WenKai faces bound into a collection");
        foreach (var ttc in SystemCollections().Take(2)) data.Add(ttc);
        return data;
    }

    [Theory]
    [MemberData(nameof(Collections))]
    public void Splits_each_face_into_a_valid_standalone_font(string source)
    {
        List<(uint Version, Dictionary<uint, byte[]> Tables)> faces;
        byte[] collection;
        if (source == "synthetic")
        {
            // The versions differ, so a face that came out with its neighbour's version would
            // fail.
            faces = [(0x00010000, Tables(FaceA)), (0x4F54544F, Tables(FaceB))];
            collection = BuildCollection(faces);
        }
        else if (source.StartsWith("the system's", StringComparison.Ordinal))
        {
            // ReadFace copies each table into its own array, so nothing is shared in this
            // collection, even where two tables have equal bytes.
            faces = [ReadFace(File.ReadAllBytes(WenKai("Regular")), 0), ReadFace(File.ReadAllBytes(WenKai("Bold")), 0)];
            collection = BuildCollection(faces);
        }
        else
        {
            // An installed collection has no separate source to compare with, so the tables of
            // face 0 are read from the file itself and only that face is checked.
            collection = File.ReadAllBytes(source);
            faces = [ReadFace(collection, DirectoryOffset(collection, 0))];
        }

        Assert.True(TrueTypeCollection.IsCollection(collection));
        for (int f = 0; f < faces.Count; f++)
            AssertStandalone(TrueTypeCollection.ExtractFace(collection, f), faces[f].Version, faces[f].Tables, $"{source}, face {f}");
    }

    [Fact]
    public void Refuses_damaged_collections_with_a_reason()
    {
        // The header takes 20 bytes, the directories start at 20 and 96, and the tables fill 156
        // to 312. Cutting at 40 ends inside face 0's first record (32 to 48). Dropping four bytes
        // leaves 308, one short of the end of face 1's OS/2 table, which is 5 bytes at 304.
        var good = BuildCollection([(0x00010000, Tables(FaceA)), (0x00010000, Tables(FaceB))]);
        var cases = new (string Why, byte[] Data, int Face, string Says)[]
        {
            ("a face it does not have", good, 2, "has 2 faces"),
            ("cut inside the directory", good[..40], 0, "directory"),
            ("cut inside a table", good[..^4], 1, "runs past the end"),
            ("not a collection", [.. "OTTO"u8, .. new byte[20]], 0, "not a TrueType collection"),
        };
        foreach (var (why, data, face, says) in cases)
        {
            // Assert.Throws accepts only this exact type, so a plain range error from a short
            // array would fail the test.
            var e = Assert.Throws<FontFormatException>(() => TrueTypeCollection.ExtractFace(data, face));
            Assert.True(e.Message.Contains(says), $"{why}: '{e.Message}' should say '{says}'");
        }
    }

    [Fact]
    public void Reads_a_single_face_file_as_it_is()
    {
        // Standalone keeps face A's unsorted table order, so rebuilding the file with a sorted
        // directory would change its bytes and be noticed.
        var single = Standalone(0x00010000, Tables(FaceA));
        var path = Path.Combine(Path.GetTempPath(), $"cardrealm-face-{Guid.NewGuid():N}.ttf");
        File.WriteAllBytes(path, single);
        try { Assert.Equal(single, TrueTypeCollection.ReadFace(path)); }
        finally { File.Delete(path); }
    }

    /// <summary>
    /// The count check, the strictly rising tags and the lookup in expected together prove that the
    /// face has exactly the expected tables, with none missing, doubled or foreign.
    /// </summary>
    private static void AssertStandalone(byte[] font, uint version, Dictionary<uint, byte[]> expected, string what)
    {
        Assert.True(font.Length % 4 == 0, $"{what}: length {font.Length} is not 4-aligned");
        Assert.Equal(version, BE32(font, 0));
        int n = BE16(font, 4);
        Assert.Equal(expected.Count, n);
        // The search fields follow from the table count: 4 tables give 64, 2 and 0; 3 tables give
        // 32, 1 and 16.
        int pow2 = 1 << (int)Math.Log2(n);
        Assert.True(BE16(font, 6) == pow2 * 16 && BE16(font, 8) == (int)Math.Log2(n) && BE16(font, 10) == n * 16 - pow2 * 16, $"{what}: search fields");

        var actual = ReadFace(font, 0).Tables;
        uint previousTag = 0;
        // Table data may not start before the directory ends, which is at byte 76 for four tables.
        int previousEnd = 12 + 16 * n;
        for (int i = 0; i < n; i++)
        {
            int rec = 12 + 16 * i;
            uint tag = BE32(font, rec);
            int offset = (int)BE32(font, rec + 8), length = (int)BE32(font, rec + 12);
            Assert.True(tag > previousTag, $"{what}: directory not sorted at {Tag(tag)}");
            // The offsets are checked in directory order, so the data has to lie in tag order too,
            // with gaps allowed for padding.
            Assert.True(offset % 4 == 0 && offset >= previousEnd, $"{what}: {Tag(tag)} at {offset} is unaligned or overlaps");
            previousTag = tag;
            previousEnd = offset + length;

            var data = actual[tag];
            var source = expected[tag];
            if (Tag(tag) == "head")
            {
                // Bytes 8 to 11 of head hold the checksum adjustment, which belongs to the whole
                // file and so must change when a face is taken out.
                Assert.True(data.AsSpan(0, 8).SequenceEqual(source.AsSpan(0, 8)) && data.AsSpan(12).SequenceEqual(source.AsSpan(12)), $"{what}: head differs");
                // The directory's checksum for head counts the adjustment as zero; otherwise it
                // would depend on a value that is itself computed from the sum of the file.
                var zeroed = (byte[])data.Clone();
                zeroed.AsSpan(8, 4).Clear();
                Assert.Equal(Sum(Pad(zeroed)), BE32(font, rec + 4));
            }
            else
            {
                Assert.True(data.AsSpan().SequenceEqual(source), $"{what}: table {Tag(tag)} differs");
                Assert.Equal(Sum(Pad(data)), BE32(font, rec + 4));
            }
        }
        Assert.True(Sum(font) == Magic, $"{what}: the whole-font checksum is not {Magic:X8}");
    }

    // ---- building and reading fonts for the tests ----

    private static Dictionary<uint, byte[]> Tables((string Tag, byte[] Data)[] face) => face.ToDictionary(t => TagOf(t.Tag), t => t.Data);

    /// <summary>
    /// Lays out the header, then the directories back to back, then the padded tables. Offsets
    /// count from the start of the file, so the directory sizes must be known before the first
    /// table is placed.
    /// </summary>
    private static byte[] BuildCollection(List<(uint Version, Dictionary<uint, byte[]> Tables)> faces)
    {
        var body = new List<byte>();
        int header = 12 + 4 * faces.Count;
        int dirs = faces.Sum(f => 12 + 16 * f.Tables.Count);
        // Arrays are compared by identity, not content. In the synthetic collection Shared is
        // placed once, at 220, and the records of both faces point there.
        var placed = new Dictionary<byte[], int>(ReferenceEqualityComparer.Instance);
        var tableBytes = new List<byte>();
        foreach (var f in faces)
            foreach (var t in f.Tables.Values)
                if (!placed.ContainsKey(t))
                {
                    placed[t] = header + dirs + tableBytes.Count;
                    tableBytes.AddRange(Pad(t));
                }
        var output = new byte[header + dirs + tableBytes.Count];
        "ttcf"u8.CopyTo(output);
        BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(8), (uint)faces.Count);
        int at = header;
        for (int i = 0; i < faces.Count; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(12 + 4 * i), (uint)at);
            // Only the records are reversed; the data keeps its place, because offsets come from
            // placed and not from the order of the records.
            WriteDirectory(output, at, faces[i].Version, faces[i].Tables.Reverse().ToList(), t => placed[t]);
            at += 12 + 16 * faces[i].Tables.Count;
        }
        tableBytes.CopyTo(output, header + dirs);
        return output;
    }

    /// <summary>
    /// Builds a font with its directory at byte 0 and the tables in the dictionary's order. Gaps
    /// after short tables stay zero because the array starts zeroed.
    /// </summary>
    private static byte[] Standalone(uint version, Dictionary<uint, byte[]> tables)
    {
        int dir = 12 + 16 * tables.Count;
        var output = new byte[dir + tables.Values.Sum(t => Pad(t).Length)];
        var offsets = new Dictionary<byte[], int>(ReferenceEqualityComparer.Instance);
        int at = dir;
        foreach (var t in tables.Values) { offsets[t] = at; t.CopyTo(output, at); at += Pad(t).Length; }
        WriteDirectory(output, 0, version, [.. tables], t => offsets[t]);
        return output;
    }

    /// <summary>
    /// Leaves the three search fields (bytes 6 to 11) at zero, so an extracted face passes only if
    /// they are computed anew.
    /// </summary>
    private static void WriteDirectory(byte[] output, int at, uint version, List<KeyValuePair<uint, byte[]>> tables, Func<byte[], int> offsetOf)
    {
        BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(at), version);
        BinaryPrimitives.WriteUInt16BigEndian(output.AsSpan(at + 4), (ushort)tables.Count);
        for (int i = 0; i < tables.Count; i++)
        {
            var rec = output.AsSpan(at + 12 + 16 * i);
            BinaryPrimitives.WriteUInt32BigEndian(rec, tables[i].Key);
            // For head this sum includes the stale adjustment, so copying the record's checksum
            // into an extracted face would fail AssertStandalone.
            BinaryPrimitives.WriteUInt32BigEndian(rec[4..], Sum(Pad(tables[i].Value)));
            BinaryPrimitives.WriteUInt32BigEndian(rec[8..], (uint)offsetOf(tables[i].Value));
            // The length is the unpadded one; only the sum and the placing of the next table use
            // the padding.
            BinaryPrimitives.WriteUInt32BigEndian(rec[12..], (uint)tables[i].Value.Length);
        }
    }

    /// <summary>
    /// Table offsets count from the start of the file and not from dir, so this reads a standalone
    /// font (dir 0) and a face inside a collection alike.
    /// </summary>
    private static (uint Version, Dictionary<uint, byte[]> Tables) ReadFace(byte[] file, int dir)
    {
        var tables = new Dictionary<uint, byte[]>();
        for (int i = 0; i < BE16(file, dir + 4); i++)
        {
            int rec = dir + 12 + 16 * i;
            tables[BE32(file, rec)] = file.AsSpan((int)BE32(file, rec + 8), (int)BE32(file, rec + 12)).ToArray();
        }
        return (BE32(file, dir), tables);
    }

    private static int DirectoryOffset(byte[] ttc, int face) => (int)BE32(ttc, 12 + 4 * face);

    /// <summary>
    /// The revision makes the two heads differ, so a face that was given the other's head is
    /// caught.
    /// </summary>
    private static byte[] Head(int revision)
    {
        var head = new byte[54];
        BinaryPrimitives.WriteUInt32BigEndian(head, 0x00010000);
        BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(4), revision);
        BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(8), 0xDEADBEEF); // stale adjustment from the collection
        BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(12), 0x5F0F3CF5);
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), 1000);
        return head;
    }

    /// <summary>
    /// Repeats the seed and adds the index, so repeated letters still differ: in "glyf" byte 0 is
    /// 103 and byte 4 is 107.
    /// </summary>
    private static byte[] Bytes(string seed, int length) =>
        Enumerable.Range(0, length).Select(i => (byte)(Encoding.ASCII.GetBytes(seed)[i % seed.Length] + i)).ToArray();

    /// <summary>
    /// Returns the same array when no padding is needed, otherwise a longer copy: 13 bytes gain
    /// three zeros, 54 gain two.
    /// </summary>
    private static byte[] Pad(byte[] b) => b.Length % 4 == 0 ? b : [.. b, .. new byte[4 - b.Length % 4]];
    private static uint Sum(byte[] b) => TrueTypeCollection.Checksum(b);
    private static uint BE32(byte[] b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(at));
    private static int BE16(byte[] b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at));
    /// <summary>
    /// Read big-endian, so comparing tags as numbers orders them as their letters do.
    /// </summary>
    private static uint TagOf(string tag) => BE32(Encoding.ASCII.GetBytes(tag), 0);
    private static string Tag(uint tag) => Encoding.ASCII.GetString(BitConverter.GetBytes(tag).Reverse().ToArray());

    private static string WenKai(string style) => $"/usr/share/fonts/truetype/lxgw-wenkai/LXGWWenKai-{style}.ttf";

    /// <summary>
    /// Sorting before the caller takes two makes the choice the same on each run, whatever order
    /// the disk lists files in.
    /// </summary>
    private static IEnumerable<string> SystemCollections() =>
        Directory.Exists("/usr/share/fonts")
            ? Directory.EnumerateFiles("/usr/share/fonts", "*.ttc", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true }).Order()
            : [];
}
