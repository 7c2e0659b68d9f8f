using System.Numerics;
using System.Runtime.CompilerServices;
using CardRealm.Desktop.Text;
using CardRealm.Engine;
using Raylib_cs;

namespace CardRealm.Desktop.Rendering;

/// <summary>
/// Draws labels: each is laid out once per change (text version, size, box, alignment) into a
/// <see cref="TextBlock"/> kept beside the label, and drawn as one codepoint call per coloured run.
/// </summary>
public sealed unsafe class LabelDrawer(FontLibrary fonts)
{
    private readonly ConditionalWeakTable<Label, TextBlock> blocks = [];

    /// <summary>Layouts made since start; a steady scene makes none per frame.</summary>
    public int Layouts { get; private set; }

    /// <param name="m">Node space (y down, origin at the node's centre) → render-texture pixels.</param>
    public void Draw(Label label, Vector2 box, in Matrix3x2 m, float alpha, float shade)
    {
        if (label.Text.Length == 0) return;
        var block = Layout(label, box, out var atlas);
        if (block.Segments.Length == 0) return;

        bool snap = DrawMatrix.IsTranslation(m);
        var origin = snap ? new Vector2(MathF.Floor(m.M31 + 0.5f), MathF.Floor(m.M32 + 0.5f)) : Vector2.Zero;
        if (!snap) DrawMatrix.Push(m);

        // The outline: the glyphs offset in the 8 directions, from the atlas that has them baked.
        if (label.Outline.A > 0)
        {
            var outline = Premultiplied.Tint(label.Outline, alpha, shade);
            int width = (int)MathF.Max(1, MathF.Round(label.FontSize / 16f));
            Runs(atlas.Outline(width, block.Codepoints), block, origin, outline, outline, alpha, shade, true);
        }
        Runs(atlas.Font, block, origin, Premultiplied.Tint(label.Color, alpha, shade), default, alpha, shade, false);

        if (!snap) DrawMatrix.Pop();
    }

    /// <summary>
    /// The size of a rectangle around the node's centre that holds every pixel the label draws,
    /// text running past its box, outlines and glyph edges included.
    /// </summary>
    public Vector2 Extent(Label label, Vector2 box)
    {
        if (label.Text.Length == 0) return Vector2.Zero;
        var block = Layout(label, box, out _);
        if (block.Segments.Length == 0) return Vector2.Zero;
        float total = block.LineCount * label.FontSize + (block.LineCount - 1) * label.LineSpacing;
        float margin = FontAtlas.GlyphPadding + label.FontSize / 2f + 4;
        return new Vector2(box.X + 2 * MathF.Max(0, block.Width - box.X), box.Y + 2 * MathF.Max(0, total - box.Y)) + new Vector2(2 * margin);
    }

    private TextBlock Layout(Label label, Vector2 box, out FontAtlas atlas)
    {
        atlas = fonts.Get(label.Font, label.FontSize);
        var key = TextBlock.KeyOf(label, box);
        if (!blocks.TryGetValue(label, out var block) || block.Key != key)
        {
            atlas = fonts.Covering(label.Font, label.FontSize, label.Text);
            block = TextBlock.Build(key, atlas.Advance);
            blocks.AddOrUpdate(label, block);
            Layouts++;
        }
        return block;
    }

    private static void Runs(Font font, TextBlock block, Vector2 origin, Color plain, Color fixedColour, float alpha, float shade, bool useFixed)
    {
        fixed (int* cps = block.Codepoints)
        {
            foreach (var s in block.Segments)
            {
                var colour = useFixed ? fixedColour : s.Color is { } c ? Premultiplied.Tint(c, alpha, shade) : plain;
                if (colour.A == 0 && colour.R == 0 && colour.G == 0 && colour.B == 0) continue;
                Raylib.DrawTextCodepoints(font, cps + s.Start, s.Count, new Vector2(origin.X + s.X, origin.Y + s.Y), font.BaseSize, 0, colour);
            }
        }
    }
}
