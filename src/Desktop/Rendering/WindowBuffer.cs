using Raylib_cs;

namespace CardRealm.Desktop.Rendering;

/// <summary>
/// Whether the window's back buffer still holds the last frame after it is shown. GL promises
/// nothing there, but a driver whose swap copies the back buffer into the window (software GL
/// under X) leaves it as it was: then a frame needs only its changed regions drawn into the
/// window, with no kept copy of the whole frame in a texture of its own.
/// </summary>
internal static unsafe class WindowBuffer
{
    private const int Rgba = 0x1908, UnsignedByte = 0x1401;

    // Near black, so the window shows nothing a player could see at start; two of them, so a pair
    // of buffers taking turns cannot pass for one that keeps its pixels.
    private static readonly Color[] Marks = [new(1, 2, 3, 255), new(3, 1, 2, 255)];

    /// <summary>
    /// Fills the back buffer with a mark, shows it and reads the back buffer again, twice; true when
    /// both marks were still there. Call once the window is open, before its first frame.
    /// </summary>
    public static bool KeepsFrame()
    {
        var readPixels = (delegate* unmanaged<int, int, int, int, int, int, void*, void>)GlEntry.Find("glReadPixels");
        if (readPixels == null) return false;
        int x = Raylib.GetRenderWidth() / 2, y = Raylib.GetRenderHeight() / 2;
        byte* p = stackalloc byte[4];
        foreach (var mark in Marks)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.ClearBackground(mark);
            Raylib.SwapScreenBuffer();
            readPixels(x, y, 1, 1, Rgba, UnsignedByte, p);
            if (p[0] != mark.R || p[1] != mark.G || p[2] != mark.B) return false;
        }
        return true;
    }
}
