using System.Globalization;
using CardRealm.Desktop.Hosting;
using CardRealm.Desktop.Rendering;
using CardRealm.Engine;
using Raylib_cs;

namespace CardRealm.Desktop.Bench;

/// <summary>
/// One measured run of the real program on a named screen (<c>--bench-scene NAME</c>): from start
/// to the first frame a player can use, then <see cref="WarmUpFrames"/> frames to settle, then the
/// measured frames at the game's own frame rate. Prints one line that <c>./bench</c> reads:
/// when the screen was ready (monotonic clock), and the process CPU, wall time and the Engine's
/// allocations over the measured frames, and the longest time between two shown frames among them.
/// </summary>
public sealed class SceneBench(BenchTarget scene, int frames, FrameStats? stats = null) : IFrameWatcher
{
    public const int WarmUpFrames = 60;

    /// <summary>The empty window counts as ready at its tenth frame, when a window has surely shown.</summary>
    public const int EmptyReadyFrame = 10;

    private long readyAt;
    private int shown;
    private double cpu0, wall0;
    private long bytes;
    private readonly FightScript? script = scene.Script?.Invoke();
    private int sinceReady;
    private double lastShown, worst;

    public bool SteadyFrames => true;

    public bool AfterFrame(World world, long engineBytes)
    {
        if (readyAt == 0 && !scene.IsReady(world))
        {
            scene.Prepare(world);
            return true;
        }
        bool first = readyAt == 0;
        if (first) readyAt = ProcessClock.NowNanoseconds();
        script?.Frame(world, sinceReady++);
        return first || Count(engineBytes);
    }

    private bool Count(long engineBytes)
    {
        shown++;
        if (shown == WarmUpFrames)
        {
            (cpu0, wall0) = (ProcessClock.CpuSeconds(), Now());
            stats?.Reset();
        }
        double now = Now();
        if (shown > WarmUpFrames) worst = Math.Max(worst, now - lastShown);
        lastShown = now;
        if (shown <= WarmUpFrames) return true;
        bytes += engineBytes;
        if (shown < WarmUpFrames + frames) return true;
        Report(scene.Name, readyAt, frames, ProcessClock.CpuSeconds() - cpu0, Now() - wall0, bytes, worst);
        if (stats != null) Console.WriteLine($"bench-stats {scene.Name} " + stats.Summary());
        return false;
    }

    /// <summary>
    /// The yardstick: an empty raylib window of the canvas's size, cleared and shown at 60 frames a
    /// second. With <paramref name="shownOnly"/> it shows that many frames and closes, unmeasured:
    /// <c>./bench</c> times the whole process, start to exit.
    /// </summary>
    public static int RunEmpty(int frames, int? shownOnly = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow((int)Letterbox.CanvasWidth, (int)Letterbox.CanvasHeight, GameHost.Title);
        if (!Raylib.IsWindowReady()) throw new HostException("无法打开窗口 (could not open a window: is there a display?)");
        Raylib.SetTargetFPS(60);
        long readyAt = 0;
        double cpu0 = 0, wall0 = 0, last = 0, worst = 0;
        int total = shownOnly ?? EmptyReadyFrame + WarmUpFrames + frames;
        for (int i = 1; i <= total && !Raylib.WindowShouldClose(); i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            if (i == EmptyReadyFrame) readyAt = ProcessClock.NowNanoseconds();
            if (i > EmptyReadyFrame + WarmUpFrames) worst = Math.Max(worst, Now() - last);
            last = Now();
            if (i == EmptyReadyFrame + WarmUpFrames) (cpu0, wall0) = (ProcessClock.CpuSeconds(), Now());
        }
        if (shownOnly == null) Report(BenchTarget.Empty, readyAt, frames, ProcessClock.CpuSeconds() - cpu0, Now() - wall0, 0, worst);
        Raylib.CloseWindow();
        return 0;
    }

    private static double Now() => ProcessClock.NowNanoseconds() / 1e9;

    private static void Report(string name, long readyAt, int frames, double cpu, double wall, long bytes, double worst) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench-result scene={name} ready_ns={readyAt} frames={frames} cpu_s={cpu:F6} wall_s={wall:F6} engine_bytes={bytes} worst_s={worst:F6}"));
}
