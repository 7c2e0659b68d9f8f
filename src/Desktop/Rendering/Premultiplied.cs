using CardRealm.Engine;
using Raylib_cs;

namespace CardRealm.Desktop.Rendering;

/// <summary>
/// Every texture the renderer draws holds premultiplied alpha and every draw blends with
/// <see cref="BlendMode.AlphaPremultiply"/>, so pictures painted with soft edges compose without
/// dark fringes and one blend mode serves images, text and shapes (no batch breaks between them).
/// </summary>
public static class Premultiplied
{
    /// <summary>The tint for a colour at a group opacity and a shade (1 as is, below 1 darker).</summary>
    public static Color Tint(Rgba c, float alpha, float shade = 1f)
    {
        float a = c.A / 255f * alpha;
        float k = a * shade;
        return new Color(ToByte(c.R * k), ToByte(c.G * k), ToByte(c.B * k), ToByte(a * 255f));
    }

    /// <summary>A tint with no alpha: under premultiplied blending it adds the texture's colour (a highlight).</summary>
    public static Color Additive(Rgba c, float alpha, float amount)
    {
        float k = c.A / 255f * alpha * amount;
        return new Color(ToByte(c.R * k), ToByte(c.G * k), ToByte(c.B * k), (byte)0);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v + 0.5f), 0, 255);
}
