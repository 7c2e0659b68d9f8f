using System.Buffers;
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace CardRealm.Desktop.Rendering;

/// <summary>
/// The pictures of the first frames after start, as they lay in their page slots, kept in a file of
/// the user's cache folder so the next start loads them instead of painting them (the title's
/// backdrop alone takes 60 ms to paint). The file is plain bytes: a header naming the build and the
/// fonts it was painted with, the GL driver that painted it, the pictures (name, slot size,
/// supersampling, whether every pixel is opaque, the slot's RGBA rows), and a SHA-256 of all that.
/// A file that is short, damaged, of another format or of another build is refused whole.
/// </summary>
public static class StartPictureFile
{
    public const string FileName = "start-pictures.bin";
    private const uint Magic = 0x50535243; // "CRSP"
    private const int FormatVersion = 1;
    private const int HashBytes = 32;

    /// <summary>One kept picture: its slot's rows (4 bytes a pixel, slot row 0 first).</summary>
    public sealed record Entry(string Name, int Width, int Height, int Scale, bool Opaque, ReadOnlyMemory<byte> Pixels);

    /// <summary>What a file accepted for this build holds.</summary>
    public sealed record Contents(string Driver, IReadOnlyDictionary<string, Entry> Entries) : IDisposable
    {
        internal IDisposable? Owner { get; set; }

        /// <summary>Gives the file's bytes back; its entries are not to be read after.</summary>
        public void Dispose()
        {
            Owner?.Dispose();
            Owner = null;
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

    public static byte[] Write(string key, string driver, IReadOnlyList<Entry> entries)
    {
        long length = 8 + Text(key) + Text(driver) + 4 + HashBytes;
        foreach (var e in entries)
        {
            if (e.Pixels.Length != (long)e.Width * e.Height * 4) throw new ArgumentException($"'{e.Name}' has {e.Pixels.Length} bytes for {e.Width} × {e.Height}");
            length += Text(e.Name) + 13 + e.Pixels.Length;
        }
        var bytes = new byte[length];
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
        SHA256.HashData(bytes.AsSpan(0, w.At), bytes.AsSpan(w.At));
        return bytes;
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

    /// <summary>The file's pictures, or null when <paramref name="bytes"/> are not a whole, undamaged file of build <paramref name="key"/>.</summary>
    public static Contents? Read(ReadOnlyMemory<byte> bytes, string key)
    {
        var all = bytes.Span;
        if (all.Length < 8 + HashBytes) return null;
        int bodyLength = all.Length - HashBytes;
        var body = all[..bodyLength];
        if (BinaryPrimitives.ReadUInt32LittleEndian(body) != Magic || BinaryPrimitives.ReadInt32LittleEndian(body[4..]) != FormatVersion) return null;
        Span<byte> hash = stackalloc byte[HashBytes];
        SHA256.HashData(body, hash);
        if (!hash.SequenceEqual(all[bodyLength..])) return null;
        int at = 8;
        if (!ReadText(body, ref at, out var stamp) || stamp != key || !ReadText(body, ref at, out var driver) || !ReadInt(body, ref at, out int count) || count < 0) return null;
        var entries = new Dictionary<string, Entry>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            if (!ReadText(body, ref at, out var name) || !ReadInt(body, ref at, out int width) || !ReadInt(body, ref at, out int height)
                || !ReadInt(body, ref at, out int scale) || at >= bodyLength) return null;
            bool opaque = body[at++] != 0;
            long length = (long)width * height * 4;
            if (width <= 0 || height <= 0 || scale <= 0 || length > bodyLength - at) return null;
            entries[name] = new Entry(name, width, height, scale, opaque, bytes.Slice(at, (int)length));
            at += (int)length;
        }
        return at == bodyLength ? new Contents(driver, entries) : null;
    }

    private static bool ReadInt(ReadOnlySpan<byte> body, ref int at, out int value)
    {
        value = 0;
        if (body.Length - at < 4) return false;
        value = BinaryPrimitives.ReadInt32LittleEndian(body[at..]);
        at += 4;
        return true;
    }

    private static bool ReadText(ReadOnlySpan<byte> body, ref int at, out string text)
    {
        text = "";
        if (!ReadInt(body, ref at, out int n) || n < 0 || n > body.Length - at) return false;
        text = Encoding.UTF8.GetString(body.Slice(at, n));
        at += n;
        return true;
    }

    /// <summary>
    /// The file at <paramref name="path"/> if it is one for build <paramref name="key"/>; null when
    /// missing, unreadable or refused. Its bytes are held outside the managed heap, given back at once
    /// with <see cref="Contents.Dispose"/> (7 MiB that would otherwise stay until a full collection).
    /// </summary>
    public static Contents? Load(string path, string key)
    {
        NativeBytes? bytes = null;
        try
        {
            using var file = File.OpenHandle(path);
            long length = RandomAccess.GetLength(file);
            if (length < 8 + HashBytes || length > MaxFileBytes) return null;
            bytes = new NativeBytes((int)length);
            var span = bytes.GetSpan();
            for (int read = 0, n; read < span.Length; read += n)
                if ((n = RandomAccess.Read(file, span[read..], read)) <= 0) return null;
            var contents = Read(bytes.Memory, key);
            if (contents == null) return null;
            contents.Owner = bytes;
            bytes = null;
            return contents;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return null;
        }
        finally
        {
            ((IDisposable?)bytes)?.Dispose();
        }
    }

    // Far more than the first frames' pictures take (two full-screen ones are 7 MiB).
    private const long MaxFileBytes = 256L << 20;

    /// <summary>
    /// Writes <paramref name="bytes"/> whole to a file of its own beside <paramref name="path"/> and
    /// renames it over the old one, so a start never reads half a file; false (and no file left
    /// behind) when the folder cannot be written.
    /// </summary>
    public static bool Save(string path, byte[] bytes)
    {
        string? temporary = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            temporary = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
            File.WriteAllBytes(temporary, bytes);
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

// Bytes of the C heap seen as memory (large blocks there have pages of their own, given back when freed).
internal sealed unsafe class NativeBytes(int length) : MemoryManager<byte>
{
    private byte* bytes = (byte*)NativeMemory.Alloc((nuint)length);

    public override Span<byte> GetSpan() => new(bytes, length);

    public override MemoryHandle Pin(int elementIndex = 0) => new(bytes + elementIndex);

    public override void Unpin() { }

    protected override void Dispose(bool disposing)
    {
        NativeMemory.Free(bytes);
        bytes = null;
    }
}
