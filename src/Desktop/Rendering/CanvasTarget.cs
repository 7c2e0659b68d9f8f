using Raylib_cs;

namespace CardRealm.Desktop.Rendering;

/// <summary>
/// What a frame is drawn into: a render texture, or the window itself (between the host's
/// BeginDrawing and EndDrawing) when it is exactly the canvas's size. Keeps the clip rectangles.
/// Drawing can step out for a moment (<see cref="Suspend"/>/<see cref="Resume"/>) to paint a
/// picture into its own texture, and comes back with the same clip.
/// </summary>
public sealed class CanvasTarget
{
    private readonly List<(int X, int Y, int W, int H)> clips = [];
    private RenderTexture2D texture;
    private bool window;

    public bool IsDrawing { get; private set; }

    public void Begin(RenderTexture2D target, Color clear)
    {
        texture = target;
        window = false;
        clips.Clear();
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(clear);
        Setup();
        IsDrawing = true;
    }

    /// <summary>Draws into <paramref name="target"/> inside <paramref name="region"/> only (its pixels cleared first); the rest keeps what it holds.</summary>
    public void BeginRegion(RenderTexture2D target, Color clear, Rectangle region)
    {
        texture = target;
        window = false;
        clips.Clear();
        Raylib.BeginTextureMode(target);
        Setup();
        IsDrawing = true;
        PushClip(region);
        Raylib.ClearBackground(clear);
    }

    /// <summary>Draws into the window's own frame; the caller has begun drawing and ends it after <see cref="End"/>. No clear colour: the caller covers every pixel.</summary>
    public void BeginWindow(Color? clear)
    {
        texture = default;
        window = true;
        clips.Clear();
        if (clear is { } c) Raylib.ClearBackground(c);
        Setup();
        IsDrawing = true;
    }

    /// <summary>Draws into the window's own frame inside <paramref name="region"/> only (its pixels cleared first); the rest keeps what it holds.</summary>
    public void BeginWindowRegion(Color clear, Rectangle region)
    {
        BeginWindow(null);
        PushClip(region);
        Raylib.ClearBackground(clear);
    }

    public void End()
    {
        if (!IsDrawing) return;
        if (clips.Count > 0) Raylib.EndScissorMode();
        clips.Clear();
        Raylib.EndBlendMode();
        if (!window) Raylib.EndTextureMode();
        IsDrawing = false;
    }

    public void Suspend()
    {
        if (!IsDrawing) return;
        if (clips.Count > 0) Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        if (!window) Raylib.EndTextureMode();
    }

    // Back in the window, raylib has already restored its framebuffer and projection.
    public void Resume()
    {
        if (!IsDrawing) return;
        if (!window) Raylib.BeginTextureMode(texture);
        Setup();
        if (clips.Count > 0) Apply(clips[^1]);
    }

    /// <summary>Clips what follows to <paramref name="r"/> (within any clip already set). False, with nothing pushed, when nothing would show.</summary>
    public bool PushClip(Rectangle r)
    {
        int x0 = (int)MathF.Floor(r.X), y0 = (int)MathF.Floor(r.Y);
        int x1 = (int)MathF.Ceiling(r.X + r.Width), y1 = (int)MathF.Ceiling(r.Y + r.Height);
        if (clips.Count > 0)
        {
            var c = clips[^1];
            x0 = Math.Max(x0, c.X); y0 = Math.Max(y0, c.Y);
            x1 = Math.Min(x1, c.X + c.W); y1 = Math.Min(y1, c.Y + c.H);
        }
        if (x1 <= x0 || y1 <= y0) return false;
        var clip = (x0, y0, x1 - x0, y1 - y0);
        clips.Add(clip);
        Apply(clip);
        return true;
    }

    public void PopClip()
    {
        clips.RemoveAt(clips.Count - 1);
        if (clips.Count > 0) Apply(clips[^1]);
        else Raylib.EndScissorMode();
    }

    private static void Apply((int X, int Y, int W, int H) c) => Raylib.BeginScissorMode(c.X, c.Y, c.W, c.H);

    internal static void Setup()
    {
        Rlgl.DisableBackfaceCulling(); // mirrored nodes (negative scale) would otherwise vanish
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    }
}
