/*
 * Opens one window without audio and times two kinds of frame in it: empty ones, and the bench
 * scene stepped and drawn through SceneFrame. Run takes half of the empty frames first, warms the
 * scene up, measures it, then takes the remaining empty frames. Medians of these lists give the
 * ratio that is printed with the verdict. The engineBytes field gathers allocations across
 * SceneFrame calls, so Run clears it before measuring.
 */
using System.Diagnostics;
using CardRealm.Desktop.Hosting;
using CardRealm.Desktop.Text;
using CardRealm.Engine;
using CardRealm.Game;
using Raylib_cs;

namespace CardRealm.Desktop.Bench;

/// <summary>
/// Measures the renderer: the CPU time of drawing the bench scene into the canvas (our draw calls,
/// not the swap), against a frame of an empty window (begin, clear, end) in the same run. No vsync
/// and no frame cap while measuring.
/// </summary>
public static class Benchmark
{
    public const double TargetMilliseconds = 2.0;
    public const double TargetRatio = 1.5;
    private const int WarmUpFrames = 60;

    public static int Run(FontChoice fonts, int frames)
    {
        using var host = GameHost.Open(fonts, vsync: false, audio: false);
        Raylib.SetTargetFPS(0);

        var empty = new List<double>(frames);
        // The empty frames are split around the scene so that drift during the run touches both
        // sides of the ratio. With 301 frames, 150 run here and 151 at the end.
        EmptyFrames(frames / 2, empty);

        using var world = new World(new WorldOptions { Seed = 7 });
        GameSetup.Configure(world);
        world.Scenes.Register(BenchScene.Name, BenchScene.Build);
        world.LoadScene(BenchScene.Name);
        world.AdvanceFrames(1);

        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        for (int i = 0; i < WarmUpFrames; i++) SceneFrame(host, world, box, out _, out _);

        var render = new List<double>(frames);
        var whole = new List<double>(frames);
        long allocated = 0;
        // Warm-up went through SceneFrame and added to this total; without the reset those steps
        // would be spread over the measured frames.
        engineBytes = 0;
        for (int i = 0; i < frames; i++)
        {
            SceneFrame(host, world, box, out var r, out var bytes);
            render.Add(r.TotalMilliseconds);
            allocated += bytes;
            long start = Stopwatch.GetTimestamp();
            host.Present(box);
            // Adds the presenting time to the drawing time; the world's step is in neither.
            whole.Add(r.TotalMilliseconds + Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        EmptyFrames(frames - frames / 2, empty);

        double renderMedian = Median(render), emptyMedian = Median(empty);
        double ratio = renderMedian / emptyMedian;
        // Both limits must hold: 1.8 ms against an empty frame of 1.0 ms is under the time limit,
        // yet its ratio of 1.8 misses.
        bool met = renderMedian <= TargetMilliseconds && ratio <= TargetRatio;
        Console.WriteLine($"bench: {BenchScene.Images} images, {BenchScene.Labels} labels, {frames} frames, {Raylib.GetScreenWidth()}×{Raylib.GetScreenHeight()} window");
        Console.WriteLine($"renderer median   {renderMedian,8:F3} ms  (draw calls into the canvas, swap excluded)");
        Console.WriteLine($"empty frame median{emptyMedian,8:F3} ms  (BeginDrawing, ClearBackground, EndDrawing)");
        Console.WriteLine($"ratio             {ratio,8:F2}     (target ≤ {TargetRatio}, and ≤ {TargetMilliseconds} ms)");
        Console.WriteLine($"whole frame median{Median(whole),8:F3} ms  (renderer + letterbox + swap)");
        Console.WriteLine($"allocated         {allocated / (double)frames,8:F0} B/frame by the renderer; {host.Renderer.Labels.Layouts} layouts in all");
        Console.WriteLine($"engine allocated  {engineBytes / (double)frames,8:F0} B/frame by the world's step (the scene's own label text every 30 frames included)");
        Console.WriteLine(met ? "bench: target met" : "bench: target NOT met");
        return 0;
    }

    /// <summary>Bytes the engine allocated in its frames (world steps) since the bench began.</summary>
    private static long engineBytes;

    /// <summary>
    /// Steps the world before the clock starts, so game logic stays out of the render time. The
    /// allocation counters cover the calling thread alone.
    /// </summary>
    private static void SceneFrame(GameHost host, World world, in Letterbox box, out TimeSpan render, out long allocated)
    {
        long stepStart = GC.GetAllocatedBytesForCurrentThread();
        world.Step(GameTime.FrameSeconds);
        engineBytes += GC.GetAllocatedBytesForCurrentThread() - stepStart;
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        host.Renderer.Render(world, host.Canvas);
        render = Stopwatch.GetElapsedTime(start);
        allocated = GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static void EmptyFrames(int count, List<double> into)
    {
        for (int i = 0; i < count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            into.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    /// <summary>
    /// Sorts a copy and takes the middle, so a few slow frames hardly move the result; 1, 2, 4, 9
    /// gives 3. An empty list would throw, so Run needs at least one frame.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
