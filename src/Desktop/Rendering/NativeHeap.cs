using System.Runtime.InteropServices;

namespace CardRealm.Desktop.Rendering;

/// <summary>
/// The C heap that raylib and the GL driver allocate from. <see cref="KeepLean"/> sets it up at
/// start; <see cref="Trim"/> gives its free pages back to the system after a burst (the font rasters
/// once uploaded). Trim is called once after such a burst, never per frame or per picture: it walks
/// the whole heap, and the driver's buffers it gives back are faulted in again as they are reused.
/// </summary>
public static class NativeHeap
{
    private const int MmapThreshold = -3, ArenaMax = -8;

    /// <summary>Blocks from this size up get pages of their own.</summary>
    public const int OwnPagesFrom = 256 * 1024;

    /// <summary>
    /// Call once, before the window and the worker threads start. Large blocks (textures the driver
    /// holds, a picture's scratch texture, a font raster) get pages of their own, given back to the
    /// system as soon as they are freed, instead of staying resident as free room in the heap (by
    /// default the heap takes ever larger blocks in once a large one has been freed). And the other
    /// threads (the font worker, the driver's) share one heap besides the main thread's, instead of
    /// one each that keeps what it once held.
    /// </summary>
    public static void KeepLean()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = mallopt(MmapThreshold, OwnPagesFrom);
            _ = mallopt(ArenaMax, 2);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>Nothing off Linux or without glibc.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [DllImport("libc")]
    private static extern int malloc_trim(nuint pad);

    [DllImport("libc")]
    private static extern int mallopt(int param, int value);
}
