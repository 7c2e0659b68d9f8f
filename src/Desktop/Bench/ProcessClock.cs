using System.Diagnostics;
using System.Runtime.InteropServices;

namespace CardRealm.Desktop.Bench;

/// <summary>
/// What the operating system has charged this process so far: user + system CPU time of every
/// thread (the GL driver's too), from getrusage, and a monotonic wall clock that another process
/// can compare with its own (CLOCK_MONOTONIC on Linux).
/// </summary>
internal static unsafe partial class ProcessClock
{
    private const int RusageSelf = 0;

    /// <summary>CPU seconds used by the whole process, or NaN where getrusage is not there.</summary>
    public static double CpuSeconds()
    {
        // struct rusage: two timevals (seconds, microseconds), then fourteen longs.
        long* usage = stackalloc long[18];
        try
        {
            if (getrusage(RusageSelf, usage) != 0) return double.NaN;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return double.NaN;
        }
        return usage[0] + usage[1] / 1e6 + usage[2] + usage[3] / 1e6;
    }

    /// <summary>Nanoseconds on the monotonic clock.</summary>
    public static long NowNanoseconds() => (long)(Stopwatch.GetTimestamp() * (1e9 / Stopwatch.Frequency));

    [LibraryImport("libc", EntryPoint = "getrusage")]
    private static partial int getrusage(int who, long* usage);
}
