/*
 * Checks the file that keeps painted start-up pictures between runs, on two levels.
 * StartPictureFile writes, saves and loads the bytes, and must refuse whatever is damaged or was
 * kept under another key. StartPictures stands for one program start: it is opened, asked for
 * pictures, told which ones were shown, then ended and finished, and only then is the file on disk
 * compared. The tests share the key, the driver name and three made-up pictures, and each works in
 * its own temporary folder.
 */
using CardRealm.Desktop.Rendering;
using Entry = CardRealm.Desktop.Rendering.StartPictureFile.Entry;

namespace CardRealm.Desktop.Tests;

/// <summary>The start-up pictures' file gives back exactly what was kept, and only for the build that kept it.</summary>
public sealed class StartPictureFileTests : IDisposable
{
    private const string Key = "desktop|game|engine|font:123|2";
    private const string Driver = "llvmpipe | 4.5 Mesa";
    private readonly string folder = Directory.CreateTempSubdirectory("cardrealm-start-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Makes random but repeatable pixels, four bytes each. The seed comes from the name's length
    /// and the width: "ui/logo" at width 20 gives 7 * 31 + 20 = 237, so the same call yields the
    /// same bytes on each run.
    /// </summary>
    private static Entry Picture(string name, int width, int height, bool opaque = false)
    {
        var pixels = new byte[width * height * 4];
        new Random(name.Length * 31 + width).NextBytes(pixels);
        return new Entry(name, width, height, 2, opaque, pixels);
    }

    /// <summary>
    /// The last name isn't ASCII, so names have to survive being written as bytes and read back.
    /// </summary>
    private static readonly Entry[] Kept = [Picture("ui/title_bg", 64, 36, opaque: true), Picture("ui/logo", 20, 9), Picture("ui/按钮", 3, 1)];

    [Fact]
    public void Kept_pictures_come_back_whole_through_the_file()
    {
        // The "cache" folder doesn't exist yet: saving has to create it.
        string path = Path.Combine(folder, "cache", StartPictureFile.FileName);
        Assert.True(StartPictureFile.Save(path, StartPictureFile.Write(Key, Driver, Kept)));
        // Nothing but the finished file may be left, so a temporary file must be gone by now.
        Assert.Equal([StartPictureFile.FileName], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));

        using var read = StartPictureFile.Load(path, Key);
        Assert.NotNull(read);
        Assert.Equal(Driver, read.Driver);
        Assert.Equal(Kept.Length, read.Entries.Count);
        foreach (var e in Kept)
        {
            var back = read.Entries[e.Name];
            Assert.Equal((e.Width, e.Height, e.Scale, e.Opaque), (back.Width, back.Height, back.Scale, back.Opaque));
            // Compares the contents; two buffers with equal bytes would not be equal as objects.
            Assert.True(e.Pixels.Span.SequenceEqual(back.Pixels.Span), $"{e.Name}'s pixels changed");
        }
    }

    // The standard check value of CRC-32C, and a sum that sees a byte past a whole number of words.
    [Theory]
    [InlineData("123456789", 0xE3069283u)]
    [InlineData("", 0u)]
    public void The_files_checksum_is_crc32c(string text, uint expected) =>
        Assert.Equal(expected, Crc32C.Of(System.Text.Encoding.ASCII.GetBytes(text)));

    /// <summary>
    /// One value for each way a file can be unusable. The damage is done in the test below, partly
    /// by replacing the bytes and partly by flipping a single bit.
    /// </summary>
    public enum Fault { Empty, Short, LastByteGone, PixelFlipped, KeyFlipped, HashFlipped, OtherBuild, Foreign, Missing }

    [Theory]
    [InlineData(Fault.Empty)]
    [InlineData(Fault.Short)]
    [InlineData(Fault.LastByteGone)]
    [InlineData(Fault.PixelFlipped)]
    [InlineData(Fault.KeyFlipped)]
    [InlineData(Fault.HashFlipped)]
    [InlineData(Fault.OtherBuild)]
    [InlineData(Fault.Foreign)]
    [InlineData(Fault.Missing)]
    public void A_damaged_foreign_or_stale_file_is_refused(Fault fault)
    {
        // The changed key has the same length and the file is otherwise written properly, so only
        // comparing the key itself can refuse it.
        var bytes = StartPictureFile.Write(fault == Fault.OtherBuild ? Key.Replace("game", "gamf") : Key, Driver, Kept);
        bytes = fault switch
        {
            Fault.Empty => [],
            Fault.Short => bytes[..(bytes.Length / 2)],
            Fault.LastByteGone => bytes[..^1],
            Fault.Foreign => [.. System.Text.Encoding.UTF8.GetBytes("SQLite format 3\0"), .. new byte[4096]],
            _ => bytes,
        };
        // Each of these flips one bit and leaves the length as it was, so a check of sizes alone
        // wouldn't notice.
        if (fault == Fault.PixelFlipped) bytes[bytes.Length - 40] ^= 0x10;
        if (fault == Fault.KeyFlipped) bytes[10] ^= 0x01;
        if (fault == Fault.HashFlipped) bytes[^1] ^= 0x80;
        string path = Path.Combine(folder, StartPictureFile.FileName);
        if (fault != Fault.Missing) File.WriteAllBytes(path, bytes);

        Assert.Null(StartPictureFile.Load(path, Key));
    }

    [Fact]
    public void An_unwritable_folder_is_no_error()
    {
        // A plain file stands where a folder is needed, so the folder can't be created. Save has
        // to answer false instead of throwing.
        string blocker = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(blocker, "");
        Assert.False(StartPictureFile.Save(Path.Combine(blocker, "cardrealm", StartPictureFile.FileName), StartPictureFile.Write(Key, Driver, Kept)));
    }

    // A write cut short by a kill leaves its temporary file; the next write clears an old one away
    // and leaves one that may be another start's write still going on.
    [Fact]
    public void A_write_cut_short_leaves_no_lasting_litter()
    {
        string path = Path.Combine(folder, StartPictureFile.FileName);
        // Both names follow the pattern of temporary files: the path, a number, a GUID and ".tmp".
        // They differ in age, which decides which one is cleared away.
        string old = $"{path}.4242.{Guid.NewGuid():N}.tmp", fresh = $"{path}.4343.{Guid.NewGuid():N}.tmp";
        File.WriteAllBytes(old, new byte[100]);
        // Five minutes count as old, while the other file keeps the time of its creation just now.
        File.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddMinutes(-5));
        File.WriteAllBytes(fresh, new byte[100]);
        Assert.True(StartPictureFile.Save(path, StartPictureFile.Write(Key, Driver, Kept)));
        Assert.False(File.Exists(old));
        Assert.True(File.Exists(fresh));
    }

    // A refused file is written again with what this start painted; a file that had every picture is left as it was.
    [Fact]
    public void The_file_is_written_again_only_when_a_picture_had_to_be_painted()
    {
        string path = Path.Combine(folder, StartPictureFile.FileName);
        // Three bytes can't be a valid file. Opening still gives an object to work with, which has
        // no picture to hand out.
        File.WriteAllBytes(path, [1, 2, 3]);
        var first = StartPictures.Open(path, () => Key)!;
        Assert.False(first.TryTake("ui/logo", 20, 9, 2, Driver, out _));
        // Pictures reported as not from the file are the ones that make a rewrite necessary.
        foreach (var e in Kept) first.Shown(e, fromFile: false);
        first.End(Driver);
        // The file is read only after Finish, when the write is over.
        first.Finish();
        using (var written = StartPictureFile.Load(path, Key)) Assert.Equal(Kept.Length, written?.Entries.Count);

        // Set back by an hour, so that a rewrite would show in the time stamp even where the file
        // system stores times coarsely.
        var stamp = File.GetLastWriteTimeUtc(path).AddHours(-1);
        File.SetLastWriteTimeUtc(path, stamp);
        var second = StartPictures.Open(path, () => Key)!;
        // A picture is handed out only for the same driver and the same size: here the driver
        // differs, then the height is 10 instead of 9. The loop below still gets this picture, so
        // a refused request doesn't use it up.
        Assert.False(second.TryTake("ui/logo", 20, 9, 2, "another driver", out _));
        Assert.False(second.TryTake("ui/logo", 20, 10, 2, Driver, out _));
        foreach (var e in Kept)
        {
            Assert.True(second.TryTake(e.Name, e.Width, e.Height, e.Scale, Driver, out var taken));
            second.Shown(taken, fromFile: true);
        }
        second.End(Driver);
        second.Finish();
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(path));

        // Pictures taken are let go of once in their slots: a rewrite reads them from the old file again.
        var third = StartPictures.Open(path, () => Key)!;
        // This start takes only the logo from the file and paints one new picture, so the rewrite
        // has to join both sources.
        Assert.True(third.TryTake(Kept[1].Name, Kept[1].Width, Kept[1].Height, 2, Driver, out var logo));
        third.Shown(logo, fromFile: true);
        Assert.False(third.TryTake(Kept[1].Name, Kept[1].Width, Kept[1].Height, 2, Driver, out _)); // its rows are gone: painted if shown again
        var added = Picture("ui/notice", 30, 4);
        third.Shown(added, fromFile: false);
        third.End(Driver);
        third.Finish();
        using var merged = StartPictureFile.Load(path, Key);
        // The new file holds what this start showed and nothing else: the title background and the
        // third picture, never asked for, are dropped.
        Assert.Equal([Kept[1].Name, added.Name], merged!.Entries.Keys.Order(StringComparer.Ordinal));
        // The logo's pixels were already released when the file was rewritten, so this shows that
        // they were copied whole from the old file.
        Assert.True(merged.Entries[Kept[1].Name].Pixels.Span.SequenceEqual(Kept[1].Pixels.Span));
        Assert.True(merged.Entries[added.Name].Pixels.Span.SequenceEqual(added.Pixels.Span));
    }
}
