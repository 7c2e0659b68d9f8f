using System.Numerics;
using CardRealm.Desktop.Audio;
using CardRealm.Desktop.Painters;
using CardRealm.Desktop.Rendering;
using CardRealm.Desktop.Text;
using CardRealm.Engine;
using Raylib_cs;

namespace CardRealm.Desktop.Hosting;

/// <summary>The window could not be opened or its fonts could not be loaded; the message says why.</summary>
public sealed class HostException(string message) : Exception(message);

/// <summary>Looks at each shown frame (the benchmark does); returning false ends the run.</summary>
public interface IFrameWatcher
{
    /// <summary>Steps the world by exactly 1/60 s a frame, whatever the clock says, so two runs show the same frames.</summary>
    bool SteadyFrames { get; }

    /// <param name="engineBytes">Bytes the Engine's step of this frame allocated on the game thread.</param>
    bool AfterFrame(World world, long engineBytes);
}

/// <summary>
/// The desktop window: a resizable raylib window titled 牌境 showing the 1280 × 720 canvas
/// letterboxed, F11 for borderless full screen, the mouse fed to the world, one world step and one
/// draw per displayed frame.
/// </summary>
public sealed class GameHost : IDisposable
{
    public const string Title = "牌境";

    private readonly LogRelay log = new();
    private readonly InputPump input = new();
    private readonly CanvasTarget target = new();
    private RenderTexture2D canvas;
    private TexturePages? pages;
    private FontLibrary? fonts;
    private NodeRenderer? renderer;
    private (int W, int H) windowed = ((int)Letterbox.CanvasWidth, (int)Letterbox.CanvasHeight);
    private bool windowKeepsFrame;
    private StartPictures? startPictures;
    private int framesShown;
    private bool endsWithProcess;

    private GameHost() { }

    /// <summary>Sound for the world: raylib's when a device opened, else silent.</summary>
    public IAudio Audio { get; private set; } = new SilentAudio();

    /// <summary>Where the window's own last frame of <see cref="Run"/> is written, read back before it is shown; null for none.</summary>
    public string? WindowShotPath { get; set; }

    private bool captureWindow;

    public NodeRenderer Renderer => renderer!;

    /// <summary>Text measured with the fonts the window draws with.</summary>
    public ITextMeasure TextMeasure => new FontMeasure(fonts!);
    /// <summary>The 1280 × 720 render texture a resized window or a screenshot is drawn into; made when first needed.</summary>
    public RenderTexture2D Canvas
    {
        get
        {
            if (canvas.Id != 0) return canvas;
            canvas = RenderTargets.Load((int)Letterbox.CanvasWidth, (int)Letterbox.CanvasHeight, clear: false);
            Raylib.SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
            return canvas;
        }
    }
    public LogRelay Log => log;

    /// <summary>Opens the window, the canvas, the fonts (throws <see cref="HostException"/>) and the sound device.</summary>
    /// <param name="startPictures">The start-up pictures' file being read, for the first frames' pictures; null to paint them all.</param>
    public static GameHost Open(FontChoice fontChoice, bool vsync = false, bool audio = true, StartPictures? startPictures = null)
    {
        var host = new GameHost { startPictures = startPictures };
        try
        {
            // The glyph list, the fonts and the painters' tables are made on workers while the window opens.
            var glyphs = Task.Run(() => Charset.LoadGlyphList());
            var painters = Task.Run(() => (DesktopPainters.Pictures(), DesktopPainters.Animations()));
            host.pages = new TexturePages();
            try { host.fonts = FontLibrary.Open(fontChoice, glyphs, host.log.Write, () => host.OpenWindow(vsync), FontRasterFile.DefaultPath()); }
            catch (IOException e) when (glyphs.IsFaulted)
            {
                throw new HostException($"cannot read the glyph list {Charset.DefaultPath}: {e.Message}");
            }
            catch (Exception e) when (e is FontFormatException or IOException or UnauthorizedAccessException)
            {
                throw new HostException($"字体无法使用 (unusable font) {fontChoice.BodyPath}: {e.Message}\n{FontDiscovery.MissingFontMessage}");
            }
            host.log.Write($"font: {Path.GetFileName(fontChoice.BodyPath)} ({fontChoice.Source}), {host.fonts.Glyphs.Count} glyphs");
            var (pictures, animations) = painters.GetAwaiter().GetResult();
            host.renderer = new NodeRenderer(host.target, host.pages, host.fonts, pictures, animations, host.log.Write)
            {
                WindowKeepsFrame = host.windowKeepsFrame,
            };
            host.renderer.Pictures.StartFile = startPictures;
            host.log.Write(host.windowKeepsFrame ? "window: its back buffer keeps the last frame, changes are drawn in place"
                : "window: frames are kept in a texture and copied in");
            if (audio) host.Audio = RaylibAudio.Open(host.log.Write);
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    private void OpenWindow(bool vsync)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (vsync ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(windowed.W, windowed.H, Title);
        if (!Raylib.IsWindowReady()) throw new HostException("无法打开窗口 (could not open a window: is there a display?)");
        Raylib.SetWindowMinSize(640, 360);
        Raylib.SetExitKey(KeyboardKey.Null); // Esc belongs to the game
        windowKeepsFrame = WindowBuffer.KeepsFrame();
    }

    /// <summary>
    /// Runs <paramref name="world"/> until the window closes or the game quits, <paramref name="frames"/> frames have
    /// been shown or <paramref name="watcher"/> says stop; then writes the last frame to <paramref name="screenshot"/>.
    /// </summary>
    public void Run(World world, int? frames = null, string? screenshot = null, IFrameWatcher? watcher = null)
    {
        log.Attach(world.Log);
        int fps = -1;
        // The game's own quit ends the loop as the window's close does.
        for (long frame = 0; !Raylib.WindowShouldClose() && !world.QuitRequested;)
        {
            if (world.Time.TargetFrameRate != fps) Raylib.SetTargetFPS(fps = world.Time.TargetFrameRate);
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullscreen();

            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (!IgnoreMouse) input.Pump(world, box);
            long before = GC.GetAllocatedBytesForCurrentThread();
            world.Step(watcher is { SteadyFrames: true } ? GameTime.FrameSeconds : Raylib.GetFrameTime());
            long engineBytes = GC.GetAllocatedBytesForCurrentThread() - before;
            (Audio as RaylibAudio)?.Update();

            captureWindow = WindowShotPath != null && frames is { } last && frame + 1 >= last;
            Show(world, box);
            captureWindow = false;
            if (++framesShown == StartPictures.Frames) renderer!.Pictures.EndStart();
            if (watcher != null && !watcher.AfterFrame(world, engineBytes)) break;
            if (frames is { } n && ++frame >= n) break;
        }
        // The window's own frame cannot be read back once shown: the same frame is drawn again.
        if (screenshot != null) SaveFrame(world, screenshot);
    }

    // What the last frame's drawing took the driver, known while pictures are painted ahead.
    private double lastDrawMs;
    private const double FrameMs = 1000.0 / 60;

    /// <summary>The game's own player has the pointer: the mouse over the window is not fed to the world.</summary>
    public bool IgnoreMouse { get; set; }

    /// <summary>Draws the world as it is now into a 1280 × 720 PNG.</summary>
    public void SaveFrame(World world, string path)
    {
        // Where frames are drawn in the window itself, so is the shot: the driver's blending rounds a
        // few pixels one step apart in the window and in a texture, and the shot shows the player's.
        if (renderer!.WindowKeepsFrame && WindowIsCanvas(Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight())))
        {
            Raylib.BeginDrawing();
            renderer.RenderWhole(world);
            Screenshot.SaveWindow(path);
            return;
        }
        renderer.Render(world, Canvas);
        Screenshot.Save(Canvas, path);
    }

    private static bool WindowIsCanvas(in Letterbox box) =>
        box.X == 0 && box.Y == 0 && box.Width == Letterbox.CanvasWidth && box.Height == Letterbox.CanvasHeight
        && Raylib.GetRenderWidth() == (int)Letterbox.CanvasWidth && Raylib.GetRenderHeight() == (int)Letterbox.CanvasHeight;

    /// <summary>
    /// Draws the frame and shows it: straight into the window when it is exactly 1280 × 720 (no
    /// second copy of every pixel), else into the canvas and then letterboxed.
    /// </summary>
    public void Show(World world, in Letterbox box)
    {
        // Still parts of animations asked for last frame are painted now, between frames.
        Stamps.PaintPending(renderer!.Pictures);
        renderer.Pictures.PaintAhead(world.Pictures, lastDrawMs);
        // A resized window's buffer is a new one, whatever it held is gone.
        if (Raylib.IsWindowResized()) renderer!.ForgetWindow();
        if (WindowIsCanvas(box))
        {
            Raylib.BeginDrawing();
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            renderer!.RenderToWindow(world);
            // Timed only while there is painting ahead to fit beside it: the swap waits for the driver anyway.
            // Until a frame is timed its drawing is taken to fill the frame: the one a panel is asked
            // for in is the win's own, at its heaviest.
            lastDrawMs = FrameMs;
            if (renderer.Pictures.PaintingAhead(world.Pictures))
            {
                GlEntry.Finish();
                lastDrawMs = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            if (captureWindow) Screenshot.SaveWindow(WindowShotPath!);
            Raylib.EndDrawing();
            return;
        }
        renderer!.Render(world, Canvas);
        lastDrawMs = 0; // a letterboxed window is not timed: a band a frame
        Present(box);
    }

    /// <summary>Shows the canvas in the window, letterboxed. The canvas is opaque, so it is copied without blending.</summary>
    public void Present(in Letterbox box)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(Canvas.Texture, new Rectangle(0, 0, Letterbox.CanvasWidth, -Letterbox.CanvasHeight),
            new Rectangle(box.X, box.Y, box.Width, box.Height), Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndDrawing();
        renderer?.ForgetWindow();
    }

    private void ToggleFullscreen()
    {
        if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            windowed = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.ToggleBorderlessWindowed();
        }
        else
        {
            Raylib.ToggleBorderlessWindowed();
            Raylib.SetWindowSize(windowed.W, windowed.H);
        }
    }

    /// <summary>
    /// The process ends right after <see cref="Dispose"/>: it leaves the window, its textures and the
    /// fonts to the process's end (the display server closes a window whose connection is gone), which
    /// frees them all at once instead of one by one (over 10 ms at every exit).
    /// </summary>
    public void EndsWithProcess() => endsWithProcess = true;

    public void Dispose()
    {
        input.Dispose();
        (Audio as IDisposable)?.Dispose();
        Audio = new SilentAudio();
        renderer?.Pictures.EndStart();
        renderer = null;
        startPictures?.Finish();
        startPictures = null;
        if (endsWithProcess) return;
        fonts?.Dispose();
        fonts = null;
        pages?.Dispose();
        pages = null;
        RenderTargets.Unload(canvas);
        canvas = default;
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
