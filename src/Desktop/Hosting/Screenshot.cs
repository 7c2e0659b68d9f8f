using Raylib_cs;

namespace CardRealm.Desktop.Hosting;

/// <summary>Writes a render texture, or the window's frame being drawn, as PNG (raylib's own screenshot drops the directory of its path).</summary>
public static class Screenshot
{
    public static void Save(RenderTexture2D canvas, string path)
    {
        var full = Prepare(path);
        var image = Raylib.LoadImageFromTexture(canvas.Texture);
        Raylib.ImageFlipVertical(ref image);
        Write(image, full);
    }

    /// <summary>The window's back buffer as drawn so far this frame, before it is shown.</summary>
    public static void SaveWindow(string path)
    {
        var full = Prepare(path);
        Rlgl.DrawRenderBatchActive();
        Write(Raylib.LoadImageFromScreen(), full);
    }

    private static string Prepare(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        return full;
    }

    private static void Write(Image image, string full)
    {
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!ok) throw new IOException($"could not write the screenshot {full}");
    }
}
