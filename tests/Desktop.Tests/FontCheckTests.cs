/*
 * Feeds FontCheck.Inspect byte arrays, both broken and sound, and compares its verdict with the
 * expected error or usability. TinyFont assembles a small TrueType font in memory, and its spoil
 * callback can remove or alter a table before the file is put together. Files lists the cases for
 * the theory, while a last test inspects real fonts where the machine has them.
 */
using System.Buffers.Binary;
using System.Text;
using CardRealm.Desktop.Text;

namespace CardRealm.Desktop.Tests;

/// <summary>Files handed to --font: each is looked at before the native loader sees it.</summary>
public class FontCheckTests
{
    /// <summary>A minimal TrueType font whose glyphs 1..n are the characters of <paramref name="chars"/> (all empty outlines).</summary>
    internal static byte[] TinyFont(string chars, Action<Dictionary<string, byte[]>>? spoil = null)
    {
        // The character map needs its segments in ascending order without repeats. Codes are later
        // cast to ushort, so characters must lie at or below U+FFFF.
        var codes = chars.EnumerateRunes().Select(r => r.Value).Distinct().Order().ToArray();
        // Glyph 0 is the missing-character glyph, hence one more than the characters.
        int glyphs = codes.Length + 1;
        var head = new byte[54];
        BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(0), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(12), 0x5F0F3CF5);
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), 1000);
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(50), 0); // short loca
        var maxp = new byte[6];
        BinaryPrimitives.WriteUInt32BigEndian(maxp, 0x00005000);
        BinaryPrimitives.WriteUInt16BigEndian(maxp.AsSpan(4), (ushort)glyphs);
        var hhea = new byte[36];
        BinaryPrimitives.WriteUInt32BigEndian(hhea, 0x00010000);
        // Declares one full metric per glyph, which is why hmtx needs 4 bytes for each.
        BinaryPrimitives.WriteUInt16BigEndian(hhea.AsSpan(34), (ushort)glyphs);
        var hmtx = new byte[4 * glyphs];
        // One offset per glyph plus an end offset. All stay zero, so each glyph starts where it
        // ends and has an empty outline.
        var loca = new byte[2 * (glyphs + 1)];
        var glyf = new byte[4];

        // Format 4 map: one segment per character plus the required closing 0xFFFF segment. Its
        // size is 16 fixed bytes and four 2-byte arrays.
        int segs = codes.Length + 1;
        var sub = new byte[16 + 8 * segs];
        BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(0), 4);
        BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(2), (ushort)sub.Length);
        BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(6), (ushort)(2 * segs));
        for (int s = 0; s < segs; s++)
        {
            int code = s < codes.Length ? codes[s] : 0xFFFF;
            // The delta is added to the code modulo 65536 to give the glyph. For '0' (48) as the
            // first code it is 65489, and 48 + 65489 wraps to glyph 1. The closing segment wraps
            // to glyph 0.
            int delta = s < codes.Length ? (s + 1 - code) & 0xFFFF : 1;
            BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(14 + 2 * s), (ushort)code);
            BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(16 + 2 * segs + 2 * s), (ushort)code);
            // The range-offset array after this one stays zero, which tells a reader to use the
            // delta alone.
            BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(16 + 4 * segs + 2 * s), (ushort)delta);
        }
        var cmap = new byte[12 + sub.Length];
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(4), 3);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(6), 1);
        BinaryPrimitives.WriteUInt32BigEndian(cmap.AsSpan(8), 12);
        sub.CopyTo(cmap, 12);

        var tables = new Dictionary<string, byte[]>
        {
            ["cmap"] = cmap, ["glyf"] = glyf, ["head"] = head, ["hhea"] = hhea, ["hmtx"] = hmtx, ["loca"] = loca, ["maxp"] = maxp,
        };
        // Runs before the directory is written, so offsets and lengths agree with the spoiled
        // tables and only the intended fault remains.
        spoil?.Invoke(tables);
        var tags = tables.Keys.Order(StringComparer.Ordinal).ToArray();
        // Blank room for the directory comes first, so font.Count is already each table's offset
        // from the start of the file. The finished directory is copied over it at the end.
        var font = new List<byte>(new byte[12 + 16 * tags.Length]);
        var dir = new byte[12 + 16 * tags.Length];
        BinaryPrimitives.WriteUInt32BigEndian(dir, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(dir.AsSpan(4), (ushort)tags.Length);
        for (int i = 0; i < tags.Length; i++)
        {
            var data = tables[tags[i]];
            Encoding.ASCII.GetBytes(tags[i]).CopyTo(dir, 12 + 16 * i);
            BinaryPrimitives.WriteUInt32BigEndian(dir.AsSpan(12 + 16 * i + 8), (uint)font.Count);
            BinaryPrimitives.WriteUInt32BigEndian(dir.AsSpan(12 + 16 * i + 12), (uint)data.Length);
            // Padding follows the recorded length, so the next table starts on a 4-byte boundary
            // without this one claiming the extra bytes.
            font.AddRange(data);
            while (font.Count % 4 != 0) font.Add(0);
        }
        var bytes = font.ToArray();
        dir.CopyTo(bytes, 0);
        return bytes;
    }

    internal const string Latin = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>
    /// The cuts follow from the layout: seven tables make a directory of 12 + 16 * 7 = 124 bytes,
    /// so 40 bytes end inside it and 200 inside the 532-byte cmap that follows. A last loca value
    /// of 200 means byte 400 in the short format, far past the 4-byte glyf, and 63 glyphs need 252
    /// bytes of hmtx, not 8.
    /// </summary>
    public static TheoryData<string, byte[], string> Files => new()
    {
        // why, the file's bytes, expected "usable chinese" or the error
        { "a text file (/etc/passwd)", Encoding.ASCII.GetBytes("root:x:0:0:root:/root:/bin/bash\ndaemon:x:1:1::/:/usr/sbin/nologin\n"), "no TrueType or OpenType header" },
        { "a 5-byte file", [0, 1, 0, 0, 0], "the file is only 5 bytes" },
        { "a font cut short", TinyFont(Latin)[..200], "runs past the end of the file" },
        { "a table directory cut short", TinyFont(Latin)[..40], "the table directory is cut short" },
        { "no character map", TinyFont(Latin, t => t.Remove("cmap")), "no 'cmap' table" },
        { "a wrong head", TinyFont(Latin, t => t["head"][12] = 0), "wrong magic number" },
        { "a glyph past its table", TinyFont(Latin, t => t["loca"][^1] = 200), "lies outside the 'glyf' table" },
        { "metrics cut short", TinyFont(Latin, t => t["hmtx"] = new byte[8]), "the 'hmtx' table is cut short" },
        { "a Latin-only font", TinyFont(Latin), "usable" },
        { "a Chinese font", TinyFont(Latin + FontCheck.ChineseSample), "usable chinese" },
        { "Chinese but not all of the title", TinyFont(Latin + FontCheck.ChineseSample[1..]), "usable" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_font_file_is_checked_before_it_is_loaded(string why, byte[] bytes, string expected)
    {
        var v = FontCheck.Inspect(bytes);
        var got = v.Usable ? "usable" + (v.HasChinese ? " chinese" : "") : v.Error!;
        // A usable verdict must match exactly, so an unexpected "chinese" fails; an error need
        // only contain the expected words.
        Assert.True(v.Usable ? got == expected : got.Contains(expected), $"{why}: {got}");
    }

    [Fact]
    public void The_installed_fonts_are_judged_right_when_present()
    {
        // Either check is skipped where its file is absent, so the test passes on a machine with
        // neither font.
        const string wenkai = FontDiscovery.PackagedRegular, dejavu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        if (File.Exists(wenkai)) Assert.Equal(new FontVerdict(null, true), FontCheck.Inspect(wenkai));
        if (File.Exists(dejavu)) Assert.Equal(new FontVerdict(null, false), FontCheck.Inspect(dejavu));
    }
}
