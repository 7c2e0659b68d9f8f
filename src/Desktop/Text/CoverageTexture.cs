using System.Runtime.InteropServices;
using Raylib_cs;

namespace CardRealm.Desktop.Text;

/// <summary>
/// Coverage textures at one byte a pixel: a grayscale texture whose alpha is told to read the same
/// byte as its colour, so it samples as white premultiplied by its coverage, exactly as a two-byte
/// gray-alpha texture holding the coverage twice, at half the memory and no shader. Where the GL
/// entry point cannot be found, textures stay at two bytes a pixel.
/// </summary>
internal static unsafe class CoverageTexture
{
    private const int Texture2D = 0x0DE1, SwizzleA = 0x8E45, Red = 0x1903;

    private static delegate* unmanaged<int, int, int, void> texParameteri;
    private static bool resolved;

    /// <summary>Whether atlases can be kept at one byte a pixel (asked with the window open).</summary>
    public static bool OneByte
    {
        get
        {
            if (!resolved)
            {
                texParameteri = Resolve();
                resolved = true;
            }
            return texParameteri != null;
        }
    }

    /// <summary>
    /// Uploads <paramref name="coverage"/> (<paramref name="width"/> × <paramref name="height"/> bytes),
    /// smoothed with bilinear filtering; the bytes stay the caller's.
    /// </summary>
    public static Texture2D Upload(byte* coverage, int width, int height)
    {
        Texture2D texture;
        if (OneByte)
        {
            var image = new Image { Data = coverage, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            texture = Raylib.LoadTextureFromImage(image);
            Rlgl.EnableTexture(texture.Id);
            texParameteri(Texture2D, SwizzleA, Red);
            Rlgl.DisableTexture();
        }
        else
        {
            long n = (long)width * height;
            var pairs = (byte*)NativeMemory.Alloc((nuint)(2 * n));
            try
            {
                for (long i = 0; i < n; i++) pairs[2 * i] = pairs[2 * i + 1] = coverage[i];
                var image = new Image { Data = pairs, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
                texture = Raylib.LoadTextureFromImage(image);
            }
            finally { NativeMemory.Free(pairs); }
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>
    /// Replaces the <paramref name="width"/> × <paramref name="height"/> pixels at (x, y) of a texture
    /// made by <see cref="Upload"/> with <paramref name="coverage"/>; the bytes stay the caller's.
    /// </summary>
    public static void Update(Texture2D texture, int x, int y, int width, int height, byte* coverage)
    {
        var area = new Rectangle(x, y, width, height);
        if (texture.Format == PixelFormat.UncompressedGrayscale)
        {
            Raylib.UpdateTextureRec(texture, area, coverage);
            return;
        }
        long n = (long)width * height;
        var pairs = (byte*)NativeMemory.Alloc((nuint)(2 * n));
        try
        {
            for (long i = 0; i < n; i++) pairs[2 * i] = pairs[2 * i + 1] = coverage[i];
            Raylib.UpdateTextureRec(texture, area, pairs);
        }
        finally { NativeMemory.Free(pairs); }
    }

    /// <summary>Reads a texture made by <see cref="Upload"/> back as coverage bytes, freed with <see cref="NativeMemory.Free"/>.</summary>
    public static byte* Read(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        long n = (long)image.Width * image.Height;
        var coverage = (byte*)NativeMemory.Alloc((nuint)n);
        var pixels = (byte*)image.Data;
        int step = image.Format == PixelFormat.UncompressedGrayscale ? 1 : 2;
        for (long i = 0; i < n; i++) coverage[i] = pixels[step * i + step - 1];
        Raylib.UnloadImage(image);
        return coverage;
    }

    private static delegate* unmanaged<int, int, int, void> Resolve() =>
        (delegate* unmanaged<int, int, int, void>)Rendering.GlEntry.Find("glTexParameteri");
}
