using CardRealm.Desktop.Bench;
using CardRealm.Desktop.CommandLine;
using CardRealm.Desktop.Hosting;
using CardRealm.Desktop.Text;
using CardRealm.Engine;
using CardRealm.Game;

namespace CardRealm.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = OptionParser.Parse(args);
        if (!parsed.Ok)
        {
            Console.Error.WriteLine("cardrealm: " + parsed.Error);
            Console.Error.Write(OptionParser.Usage);
            return parsed.ExitCode;
        }
        var options = parsed.Options;
        if (options.Help)
        {
            Console.Write(OptionParser.Usage);
            return 0;
        }

        if (options.CheckData) return CheckData();
        if (LaunchChecks.Find(options) is { } problem)
        {
            Console.Error.WriteLine("cardrealm: " + problem);
            return ParseResult.UsageExitCode;
        }
        // A normal start stops on damaged tables behind its loading cover; a fight opened at once has no cover to stop on.
        if (options.Fight != null && Gallery.FightShowcase.TablesProblem(AppContext.BaseDirectory) is { } tables)
        {
            Console.Error.WriteLine("cardrealm: " + tables);
            return 1;
        }

        try
        {
            if (options.BenchScene is { } benchName && benchName != BenchTarget.Empty && BenchTarget.Find(benchName) == null)
            {
                Console.Error.WriteLine($"cardrealm: no benchmark scene '{benchName}' (known: {string.Join(", ", BenchTarget.Names)})");
                return ParseResult.UsageExitCode;
            }
            var fonts = FontDiscovery.ForThisMachine().Find(options.FontPath);
            if (fonts.Warning != null) Console.Error.WriteLine("cardrealm: " + fonts.Warning);
            if (options.Bench) return Benchmark.Run(fonts, options.BenchFrames);
            if (options.BenchScene == BenchTarget.Empty) return SceneBench.RunEmpty(options.BenchFrames, options.Frames);

            Rendering.NativeHeap.KeepLean();
            Rendering.DriverThreads.Limit();

            // A normal start's first pictures come from the cache folder when they were kept there; a
            // gallery or a fight opened at once paints its own.
            var startPictures = options.GalleryPrefix == null && options.Fight == null
                ? Rendering.StartPictures.Open(Rendering.StartPictureFile.DefaultPath(), () => Rendering.StartPictureFile.BuildKey(fonts.BodyPath, fonts.TitlePath))
                : null;
            var (openedHost, openedStore, notice) = StartUp.Open(fonts, options.ProfilePath, startPictures);
            using var store = openedStore;
            using var host = openedHost;
            var world = new World(new WorldOptions
            {
                Store = store,
                DataPath = AppContext.BaseDirectory,
                Seed = options.Seed,
                Audio = host.Audio,
            });
            if (options.AdsGameId != null) Ads.game_id = options.AdsGameId;
            world.Adverts = new Adverts.LocalAdverts(world, options.AdsFail);
            world.TextMeasure = host.TextMeasure;
            // A crash from here on rolls the profile back to the last whole frame and exits with 70.
            int exitCode = CrashGuard.Run(world, store.Path, () =>
            {
                if (notice != null)
                {
                    Console.Error.WriteLine(notice);
                    world.Log.Write(notice);
                    GameSetup.StartupNotice = notice;
                }
                if (options.Log) world.Log.Echo = Console.WriteLine;
                host.WindowShotPath = options.WindowShotPath;
                if (options.GalleryPrefix is { } prefix)
                    Gallery.Gallery.Run(host, world, prefix, options.Frames, options.ScreenshotPath);
                else if (options.Fight is { } fight)
                    Gallery.FightShowcase.Run(host, world, fight, options.Frames, options.ScreenshotPath);
                else
                {
                    GameSetup.Boot(world);
                    if (options.BenchStats) host.Renderer.Stats = new Rendering.FrameStats();
                    IFrameWatcher? watcher = options.BenchScene is { } scene ? new SceneBench(BenchTarget.Find(scene)!, options.BenchFrames, host.Renderer.Stats)
                        : options.Autoplay ? new Autoplay(host, world, options.Seed ?? 1, options.AutoplaySpeed, options.TourDir) : null;
                    host.Run(world, options.Frames, options.ScreenshotPath, watcher);
                    (watcher as Autoplay)?.Finish();
                }
            }, Console.Error, () => DateTime.Now);
            // The profile is closed after the host, as before; the window is left to the process's end.
            host.EndsWithProcess();
            return exitCode;
        }
        catch (Exception e) when (e is FontNotFoundException or ProfileException or HostException)
        {
            Console.Error.WriteLine("cardrealm: " + e.Message);
            return 1;
        }
    }

    /// <summary>Checks the tables that ship beside the program: every problem and warning on its own line, then the summary; 1 for a problem.</summary>
    private static int CheckData()
    {
        var result = Game.data.DataChecker.Check(Path.Combine(AppContext.BaseDirectory, Game.data.DataFiles.FolderName));
        foreach (var problem in result.Problems) Console.WriteLine(problem.Message);
        foreach (var warning in result.Warnings) Console.WriteLine(Game.data.DataCheckResult.WarningMark + warning.Message);
        Console.WriteLine(result.Summary);
        return result.Ok ? 0 : 1;
    }
}
