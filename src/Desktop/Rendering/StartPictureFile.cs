using System.Buffers;
using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;

namespace CardRealm.Desktop.Rendering;

/// <summary>
/// The pictures of the first frames after start, as they lay in their page slots, kept in a file of
/// the user's cache folder so the next start loads them instead of painting them (the title's
/// backdrop alone takes 60 ms to paint). The file is plain bytes: a header naming the build and the
/// fonts it was painted with, the GL driver that painted it, the pictures (name, slot size,
/// supersampling, whether every pixel is opaque, the slot's RGBA rows), and a CRC-32C of all that
/// (a check against damage, not against tampering: the file is only ever the game's own pictures,
/// and a cryptographic hash would load the system's crypto library, 5 MiB, for it). A file that is
/// short, damaged, of another format or of another build is refused whole.
/// </summary>
public static class StartPictureFile
{
    public const string FileName = "start-pictures.bin";
    private const uint Magic = 0x50535243; // "CRSP"
    private const int FormatVersion = 2;
    private const int HashBytes = 4;

    /// <summary>One kept picture: its slot's rows (4 bytes a pixel, slot row 0 first).</summary>
    public sealed record Entry(string Name, int Width, int Height, int Scale, bool Opaque, ReadOnlyMemory<byte> Pixels);

    /// <summary>What a file accepted for this build holds.</summary>
    public sealed record Contents(string Driver, IReadOnlyDictionary<string, Entry> Entries) : IDisposable
    {
        /// <summary>Gives back the rows of every entry; they are not to be read after.</summary>
        public void Dispose()
        {
            foreach (var e in Entries.Values) Release(e);
        }
    }

    /// <summary>
    /// <c>$XDG_CACHE_HOME/cardrealm/</c>, else <c>~/.cache/cardrealm/</c>, with the file's name; null
    /// when there is no home to put it in.
    /// </summary>
    public static string? DefaultPath()
    {
        var root = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrEmpty(root) || !Path.IsPathRooted(root))
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (string.IsNullOrEmpty(home)) return null;
            root = Path.Combine(home, ".cache");
        }
        return Path.Combine(root, "cardrealm", FileName);
    }

    /// <summary>
    /// What a picture's pixels depend on besides its name and size: the painters' and the game's
    /// builds, the fonts painters write with, the supersampling.
    /// </summary>
    public static string BuildKey(string bodyFont, string titleFont) =>
        string.Join('|', typeof(StartPictureFile).Module.ModuleVersionId, typeof(Game.GameSetup).Module.ModuleVersionId,
            typeof(Engine.World).Module.ModuleVersionId, FontStamp(bodyFont), FontStamp(titleFont), PictureCache.Supersample);

    private static string FontStamp(string path)
    {
        try
        {
            var info = new FileInfo(path);
            return $"{Path.GetFullPath(path)}:{info.Length}:{info.LastWriteTimeUtc.Ticks}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return path;
        }
    }

    /// <summary>The bytes of the file holding <paramref name="entries"/>, to give <see cref="Write(string, string, IReadOnlyList{Entry}, Span{byte})"/>.</summary>
    public static int Length(string key, string driver, IReadOnlyList<Entry> entries)
    {
        long length = 8 + Text(key) + Text(driver) + 4 + HashBytes;
        foreach (var e in entries)
        {
            if (e.Pixels.Length != (long)e.Width * e.Height * 4) throw new ArgumentException($"'{e.Name}' has {e.Pixels.Length} bytes for {e.Width} × {e.Height}");
            length += Text(e.Name) + 13 + e.Pixels.Length;
        }
        return length <= MaxFileBytes ? (int)length : throw new ArgumentException($"{length} bytes of pictures are more than a start keeps");
    }

    public static byte[] Write(string key, string driver, IReadOnlyList<Entry> entries)
    {
        var bytes = new byte[Length(key, driver, entries)];
        Write(key, driver, entries, bytes);
        return bytes;
    }

    /// <summary>Writes the file into <paramref name="bytes"/>, exactly <see cref="Length"/> of them.</summary>
    public static void Write(string key, string driver, IReadOnlyList<Entry> entries, Span<byte> bytes)
    {
        var w = new Writer(bytes);
        w.Int(unchecked((int)Magic));
        w.Int(FormatVersion);
        w.Text(key);
        w.Text(driver);
        w.Int(entries.Count);
        foreach (var e in entries)
        {
            w.Text(e.Name);
            w.Int(e.Width);
            w.Int(e.Height);
            w.Int(e.Scale);
            w.Byte(e.Opaque ? (byte)1 : (byte)0);
            w.Bytes(e.Pixels.Span);
        }
        BinaryPrimitives.WriteUInt32LittleEndian(bytes[w.At..], Crc32C.Of(bytes[..w.At]));
    }

    private static long Text(string s) => 4 + Encoding.UTF8.GetByteCount(s);

    private ref struct Writer(Span<byte> to)
    {
        private readonly Span<byte> to = to;
        public int At;
        public void Int(int v) { BinaryPrimitives.WriteInt32LittleEndian(to[At..], v); At += 4; }
        public void Byte(byte b) => to[At++] = b;
        public void Bytes(scoped ReadOnlySpan<byte> b) { b.CopyTo(to[At..]); At += b.Length; }
        public void Text(string s) { int n = Encoding.UTF8.GetBytes(s, to[(At + 4)..]); Int(n); At += n; }
    }

    /// <summary>
    /// The file at <paramref name="path"/> if it is a whole, undamaged one for build
    /// <paramref name="key"/>; null when missing, unreadable or refused. Each picture's rows are held
    /// apart outside the managed heap, so each can go once it is in its slot (<see cref="Release"/>);
    /// <see cref="Contents.Dispose"/> gives back the rest.
    /// </summary>
    public static Contents? Load(string path, string key)
    {
        var rows = new List<NativeBytes>();
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            long bodyLength = file.Length - HashBytes;
            if (bodyLength < 8 || file.Length > MaxFileBytes) return null;
            var reader = new Reader(file, bodyLength);
            if (reader.UInt() != Magic || reader.Int() != FormatVersion || reader.Text() != key) return null;
            var driver = reader.Text();
            int count = reader.Int();
            if (count < 0) return null;
            var entries = new Dictionary<string, Entry>(StringComparer.Ordinal);
            for (int i = 0; i < count; i++)
            {
                var name = reader.Text();
                int width = reader.Int(), height = reader.Int(), scale = reader.Int();
                bool opaque = reader.Byte() != 0;
                long length = (long)width * height * 4;
                if (width <= 0 || height <= 0 || scale <= 0 || length > reader.Left || entries.ContainsKey(name)) return null;
                var pixels = new NativeBytes((int)length);
                rows.Add(pixels);
                reader.Bytes(pixels.GetSpan());
                entries[name] = new Entry(name, width, height, scale, opaque, pixels.Memory);
            }
            Span<byte> kept = stackalloc byte[HashBytes];
            if (reader.Left != 0 || file.Read(kept) != HashBytes || BinaryPrimitives.ReadUInt32LittleEndian(kept) != reader.Checksum) return null;
            var contents = new Contents(driver, entries);
            rows.Clear();
            return contents;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return null;
        }
        finally
        {
            foreach (var r in rows) ((IDisposable)r).Dispose();
        }
    }

    /// <summary>Gives back the rows of <paramref name="entry"/>, read by <see cref="Load"/>; they are not to be read after.</summary>
    public static void Release(Entry entry)
    {
        if (MemoryMarshal.TryGetMemoryManager(entry.Pixels, out NativeBytes? rows)) ((IDisposable)rows).Dispose();
    }

    // Reads the file's body in order, summing what it reads; a read past the body is a short file.
    private sealed class Reader(Stream from, long bodyLength)
    {
        private readonly byte[] small = new byte[8];
        private uint crc = Crc32C.Start;

        public uint Checksum => Crc32C.End(crc);

        public long Left { get; private set; } = bodyLength;

        public void Bytes(Span<byte> into)
        {
            if (into.Length > Left) throw new EndOfStreamException();
            from.ReadExactly(into);
            crc = Crc32C.Append(crc, into);
            Left -= into.Length;
        }

        public int Int()
        {
            Bytes(small.AsSpan(0, 4));
            return BinaryPrimitives.ReadInt32LittleEndian(small);
        }

        public uint UInt() => unchecked((uint)Int());

        public byte Byte()
        {
            Bytes(small.AsSpan(0, 1));
            return small[0];
        }

        public string Text()
        {
            int n = Int();
            if (n < 0 || n > Left || n > MaxTextBytes) throw new EndOfStreamException();
            var bytes = new byte[n];
            Bytes(bytes);
            return Encoding.UTF8.GetString(bytes);
        }
    }

    private const int MaxTextBytes = 1 << 16;

    // A write cut short (the game killed in the middle of it) leaves its temporary file behind, 4 MiB
    // or so; one untouched for a minute is no other start's write still going on.
    private static void ForgetLeftovers(DirectoryInfo folder, string name)
    {
        foreach (var old in folder.EnumerateFiles(name + ".*.tmp"))
            if (DateTime.UtcNow - old.LastWriteTimeUtc > TimeSpan.FromMinutes(1))
                try { old.Delete(); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    // Far more than the first frames' pictures take (two full-screen ones are 7 MiB).
    private const long MaxFileBytes = 256L << 20;

    /// <summary>
    /// Writes <paramref name="bytes"/> whole to a file of its own beside <paramref name="path"/> and
    /// renames it over the old one, so a start never reads half a file; false (and no file left
    /// behind) when the folder cannot be written.
    /// </summary>
    public static bool Save(string path, ReadOnlySpan<byte> bytes)
    {
        string? temporary = null;
        try
        {
            var folder = Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            ForgetLeftovers(folder, Path.GetFileName(path));
            temporary = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
            using (var file = File.OpenHandle(temporary, FileMode.CreateNew, FileAccess.Write))
                RandomAccess.Write(file, bytes, 0);
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            if (temporary != null)
                try { File.Delete(temporary); }
                catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }
}

// CRC-32C (Castagnoli), as the processor computes it where it can: 8 bytes an instruction.
internal static class Crc32C
{
    public const uint Start = uint.MaxValue;

    public static uint Append(uint crc, ReadOnlySpan<byte> data)
    {
        var words = MemoryMarshal.Cast<byte, ulong>(data);
        foreach (var w in words) crc = BitOperations.Crc32C(crc, BitConverter.IsLittleEndian ? w : BinaryPrimitives.ReverseEndianness(w));
        foreach (var b in data[(words.Length * 8)..]) crc = BitOperations.Crc32C(crc, b);
        return crc;
    }

    public static uint End(uint crc) => ~crc;

    public static uint Of(ReadOnlySpan<byte> data) => End(Append(Start, data));
}

// Bytes of the C heap seen as memory (large blocks there have pages of their own, given back when freed).
internal sealed unsafe class NativeBytes(int length) : MemoryManager<byte>
{
    private byte* bytes = (byte*)NativeMemory.Alloc((nuint)length);

    public override Span<byte> GetSpan() => new(bytes, length);

    public override MemoryHandle Pin(int elementIndex = 0) => new(bytes + elementIndex);

    public override void Unpin() { }

    // Once only: an entry may be given back when shown and again with its file.
    protected override void Dispose(bool disposing)
    {
        NativeMemory.Free(bytes);
        bytes = null;
    }
}
