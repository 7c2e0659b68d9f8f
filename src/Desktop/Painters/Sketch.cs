using System.Numerics;
using CardRealm.Desktop.Text;
using Raylib_cs;

namespace CardRealm.Desktop.Painters;

/// <summary>
/// What painters draw on: a rectangle of <see cref="Width"/> × <see cref="Height"/> units, origin at
/// its top-left, y down. Colours are given straight (not premultiplied) and are multiplied by the
/// sketch's tint; the sketch turns them into the premultiplied colours the renderer blends with.
/// Pictures are sketched once into a supersampled texture; animations are sketched every frame.
/// </summary>
public sealed unsafe partial class Sketch
{
    private readonly FontLibrary fonts;
    private const int MaxCachedTexts = 256;

    private readonly Dictionary<string, int[]> codepoints = [];
    private Color tint = Color.White;
    private int supersample = 1;

    internal Sketch(FontLibrary fonts) => this.fonts = fonts;

    public float Width { get; private set; }
    public float Height { get; private set; }

    /// <summary>Drawing units per texture pixel axis: a picture sketched at 2 is twice as fine as its native size.</summary>
    public int Supersample => supersample;

    /// <summary>Starts a sketch; the caller has set up the target and the transform to the rectangle's top-left.</summary>
    internal void Begin(float width, float height, Color tint, int supersample)
    {
        Width = width;
        Height = height;
        this.tint = tint;
        this.supersample = Math.Max(1, supersample);
    }

    // ---- colours ----

    /// <summary>A colour from 0xRRGGBB and an alpha.</summary>
    public static Color Rgb(uint rgb, byte alpha = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    public static Color Mix(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t),
            (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));
    }

    public static Color WithAlpha(Color c, float alpha) => new(c.R, c.G, c.B, (byte)Math.Clamp(c.A * alpha, 0, 255));

    /// <summary>The colour as drawn: tinted, then premultiplied by its alpha.</summary>
    private Color P(Color c)
    {
        int a = c.A * tint.A / 255;
        return new Color(
            (byte)(c.R * tint.R / 255 * a / 255), (byte)(c.G * tint.G / 255 * a / 255),
            (byte)(c.B * tint.B / 255 * a / 255), (byte)a);
    }

    // ---- transforms ----

    /// <summary>Moves the origin to (x, y), turns by <paramref name="degrees"/> clockwise and scales; undo with <see cref="Pop"/>.</summary>
    public void Push(float x, float y, float degrees = 0, float scale = 1)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(x, y, 0);
        if (degrees != 0) Rlgl.Rotatef(degrees, 0, 0, 1);
        if (scale != 1) Rlgl.Scalef(scale, scale, 1);
    }

    public void Pop() => Rlgl.PopMatrix();

    // ---- text ----

    /// <summary>Draws one line of text centred on (cx, cy), <paramref name="size"/> units tall.</summary>
    public void Text(string text, int size, float cx, float cy, Color color, string role = FontLibrary.Body)
    {
        var atlas = fonts.ForText(role, size * supersample, text);
        if (!codepoints.TryGetValue(text, out var cps))
        {
            if (codepoints.Count >= MaxCachedTexts) codepoints.Clear(); // an animation's changing numbers must not grow it for ever
            cps = [.. text.EnumerateRunes().Select(r => r.Value)];
            codepoints[text] = cps;
        }
        float width = 0;
        foreach (var cp in cps) width += atlas.Advance(cp);
        width /= supersample;
        fixed (int* p = cps)
            Raylib.DrawTextCodepoints(atlas.Font, p, cps.Length, new Vector2(cx - width / 2, cy - size / 2f), size, 0, P(color));
    }

    /// <summary>The width of one line of text <paramref name="size"/> units tall, as <see cref="Text"/> draws it.</summary>
    public float MeasureText(string text, int size, string role = FontLibrary.Body)
    {
        var atlas = fonts.ForText(role, size * supersample, text);
        float width = 0;
        foreach (var r in text.EnumerateRunes()) width += atlas.Advance(r.Value);
        return width / supersample;
    }
}
