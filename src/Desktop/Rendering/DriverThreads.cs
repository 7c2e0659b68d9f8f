using System.Runtime.InteropServices;

namespace CardRealm.Desktop.Rendering;

/// <summary>
/// Where GL is drawn in software (Mesa's llvmpipe, a machine or a session without a graphics
/// card), the driver starts a drawing thread per core. A frame here redraws only what changed,
/// mostly small regions, and handing those out to fifteen threads costs more than they save: with
/// <see cref="Threads"/> threads a card dragged over the enemies costs a third less of the
/// machine, and a frame drawn whole still takes well under its 16.7 ms. A driver on a graphics
/// card never reads the setting. A value the player set himself is kept.
/// </summary>
public static class DriverThreads
{
    public const int Threads = 6;
    private const string Setting = "LP_NUM_THREADS";

    /// <summary>Call once, before the window opens (the driver reads it when it starts).</summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Setting) != null) return;
        int threads = Math.Min(Threads, Environment.ProcessorCount);
        try { _ = setenv(Setting, threads.ToString(System.Globalization.CultureInfo.InvariantCulture), 0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    // The runtime's own environment is a copy the driver never sees; the C library's is the one it reads.
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int setenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
