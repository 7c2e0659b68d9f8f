using Raylib_cs;

namespace CardRealm.Desktop.Hosting;

/// <summary>Writes a render texture as PNG (raylib's own screenshot drops the directory of its path).</summary>
public static class Screenshot
{
    public static void Save(RenderTexture2D canvas, string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromTexture(canvas.Texture);
        Raylib.ImageFlipVertical(ref image);
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!ok) throw new IOException($"could not write the screenshot {full}");
    }
}
