using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;

namespace CardRealm.Desktop.Text;

/// <summary>
/// A font face's bytes for the rasteriser. A single-face file is mapped, not read: of a 15 MiB
/// Chinese font only the outlines of the glyphs rasterised are ever touched, so the rest never takes
/// memory. A face split out of a collection lives in native memory.
/// </summary>
public sealed unsafe class FontBytes : IDisposable
{
    private readonly MemoryMappedFile? file;
    private readonly MemoryMappedViewAccessor? view;
    private byte* data;
    private byte* mapped;

    private FontBytes(MemoryMappedFile file, MemoryMappedViewAccessor view, int length)
    {
        this.file = file;
        this.view = view;
        byte* p = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref p);
        mapped = p;
        data = p + view.PointerOffset;
        Length = length;
    }

    private FontBytes(byte[] bytes)
    {
        data = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(data, bytes.Length));
        Length = bytes.Length;
    }

    public byte* Data => data;
    public int Length { get; }

    /// <summary>Opens face 0 of <paramref name="path"/>; throws <see cref="FontFormatException"/> or an IO error.</summary>
    public static FontBytes Open(string path)
    {
        Span<byte> head = stackalloc byte[12];
        long length;
        using (var f = File.OpenRead(path))
        {
            length = f.Length;
            if (f.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length) throw new FontFormatException("the file is too short to be a font");
        }
        if (TrueTypeCollection.IsCollection(head)) return new FontBytes(TrueTypeCollection.ReadFace(path));
        if (length > int.MaxValue) throw new FontFormatException("the file is too large to be a font");
        var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        var view = file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        return new FontBytes(file, view, (int)length);
    }

    /// <summary>
    /// Lets the system take back the pages of a mapped file that the rasteriser has read (a Chinese
    /// font leaves several MiB of them resident): they are read again from the file if a later
    /// glyph needs them. Nothing for a face held in memory, or off Linux.
    /// </summary>
    public void Release()
    {
        if (view == null || data == null || !OperatingSystem.IsLinux()) return;
        try { _ = madvise((nint)mapped, (nuint)(view.PointerOffset + Length), DontNeed); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    private const int DontNeed = 4; // MADV_DONTNEED: clean file pages are dropped, not lost

    [DllImport("libc", SetLastError = true)]
    private static extern int madvise(nint address, nuint length, int advice);

    public void Dispose()
    {
        if (data == null) return;
        if (view != null)
        {
            view.SafeMemoryMappedViewHandle.ReleasePointer();
            view.Dispose();
            file!.Dispose();
        }
        else NativeMemory.Free(data);
        data = null;
    }
}
