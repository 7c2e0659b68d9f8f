using System.Runtime.InteropServices;

namespace CardRealm.Desktop.Rendering;

/// <summary>
/// The C heap that raylib and the GL driver allocate from keeps what they free (the font rasters
/// once uploaded) resident; <see cref="Trim"/> gives its free pages back to the system. Called once
/// after such a burst, never per frame or per picture: it walks the whole heap, and the driver's
/// buffers it gives back are faulted in again as they are reused.
/// </summary>
public static class NativeHeap
{
    /// <summary>Nothing off Linux or without glibc.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [DllImport("libc")]
    private static extern int malloc_trim(nuint pad);
}
