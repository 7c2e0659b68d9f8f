using System.Numerics;

namespace CardRealm.Desktop.Hosting;

/// <summary>
/// Where the 1280 × 720 canvas sits in a window of any size: as large as fits with its aspect kept,
/// centred, black bars on the other axis. Maps window pixels to canvas coordinates (origin at the
/// centre, y up).
/// </summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height)
{
    public const float CanvasWidth = 1280;
    public const float CanvasHeight = 720;

    public float Scale => Width / CanvasWidth;

    public static Letterbox Fit(float windowWidth, float windowHeight)
    {
        float scale = MathF.Min(windowWidth / CanvasWidth, windowHeight / CanvasHeight);
        if (scale <= 0 || float.IsNaN(scale)) scale = 1e-3f;
        float w = CanvasWidth * scale, h = CanvasHeight * scale;
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>A window pixel as a canvas point; points over the bars land outside ±640 × ±360.</summary>
    public Vector2 ToCanvas(Vector2 window)
    {
        float s = Scale;
        return new Vector2((window.X - X) / s - CanvasWidth / 2, CanvasHeight / 2 - (window.Y - Y) / s);
    }
}
