using System.Runtime.InteropServices;

namespace CardRealm.Desktop.Rendering;

/// <summary>
/// The C heap that raylib and the GL driver allocate from keeps what they free (font rasters once
/// uploaded, a backdrop's supersampled scratch) resident; <see cref="Trim"/> gives its free pages
/// back to the system. Called after such a burst, not every frame: it walks the whole heap.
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
