using System.Runtime.InteropServices;
using Raylib_cs;

namespace CardRealm.Desktop.Text;

public sealed unsafe partial class FontAtlas
{
    /// <summary>
    /// The glyphs of <paramref name="codepoints"/> (and any outlined before), each drawn offset in the
    /// 8 directions by <paramref name="width"/> pixels and blended together once, ahead of time: an
    /// outline then costs one glyph draw instead of eight. Only the glyphs outlined text has shown
    /// are kept, in a small texture of their own, so a size whose labels outline a few numbers does
    /// not keep a second copy of its whole atlas.
    /// </summary>
    public Font Outline(int width, ReadOnlySpan<int> codepoints)
    {
        width = Math.Clamp(width, 1, MaxOutline);
        if (!outlines.TryGetValue(width, out var atlas)) outlines[width] = atlas = new OutlineAtlas(width);
        return atlas.Covering(font, codepoints);
    }

    /// <summary>
    /// Outlined glyphs of one width. Each keeps the pixels its draw can sample, its rectangle grown
    /// by the glyph padding and one texel more for filtering, exactly as they would be in an
    /// outlined copy of the whole atlas; the font made from them has the atlas's glyph metrics. A
    /// glyph once placed stays where it is (new ones go into the room left), so what was drawn
    /// with it before is drawn the same again; only when the room is used up is all laid out anew
    /// in a texture twice the size.
    /// </summary>
    private sealed class OutlineAtlas(int width) : IDisposable
    {
        private const int Border = GlyphPadding + 1;
        private const int RoomFor = 48;

        private readonly List<int> included = []; // indices into the atlas's glyphs, the fallback first
        private readonly HashSet<int> has = [];
        private readonly List<(int X, int Y, int W, int H)> cells = [];
        private Dictionary<int, int>? indexOf;
        private int fallback, capacity, shelfX, shelfY, shelfHeight;
        private Font made;

        public long Pixels => (long)made.Texture.Width * made.Texture.Height;

        public Font Covering(in Font atlas, ReadOnlySpan<int> codepoints)
        {
            if (indexOf == null) Index(atlas);
            int before = included.Count;
            foreach (int cp in codepoints)
            {
                if (cp == '\n') continue;
                // The glyph raylib draws (or advances by) for it: its own, else the fallback.
                int i = indexOf!.TryGetValue(cp, out var own) ? own : fallback;
                if (has.Add(i)) included.Add(i);
            }
            if (made.Texture.Id == 0 || !Append(atlas, before)) Build(atlas);
            return made;
        }

        // Raylib finds a glyph by its value, the first match, and falls back on '?' (else glyph 0).
        private void Index(in Font atlas)
        {
            indexOf = new Dictionary<int, int>(atlas.GlyphCount);
            for (int i = atlas.GlyphCount - 1; i >= 0; i--)
            {
                indexOf[atlas.Glyphs[i].Value] = i;
                if (atlas.Glyphs[i].Value == '?') fallback = i;
            }
            has.Add(fallback);
            included.Add(fallback);
        }

        // A glyph's cell: its rectangle and the border, as wide as a whole number of 4-byte rows.
        private static (int W, int H) CellOf(in Font atlas, int i)
        {
            var r = atlas.Recs[i];
            int w = (int)MathF.Ceiling(r.Width) + 2 * Border, h = (int)MathF.Ceiling(r.Height) + 2 * Border;
            return ((w + 3) & ~3, h);
        }

        private bool Place(int w, int h, out int x, out int y)
        {
            if (shelfX + w > made.Texture.Width) (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);
            (x, y) = (shelfX, shelfY);
            if (w > made.Texture.Width || shelfY + h > made.Texture.Height) return false;
            shelfX += w;
            shelfHeight = Math.Max(shelfHeight, h);
            return true;
        }

        // The glyphs from <paramref name="from"/> on into the room left; false when it is used up.
        private bool Append(in Font atlas, int from)
        {
            if (from == included.Count) return true;
            if (included.Count > capacity) return false;
            var coverage = CoverageTexture.Read(atlas.Texture);
            try
            {
                for (int k = from; k < included.Count; k++)
                {
                    var (w, h) = CellOf(atlas, included[k]);
                    if (!Place(w, h, out int x, out int y)) return false;
                    cells.Add((x, y, w, h));
                    var pixels = (byte*)NativeMemory.Alloc((nuint)(w * h));
                    try
                    {
                        Fill(atlas, coverage, included[k], pixels, w, 0, 0, w, h);
                        CoverageTexture.Update(made.Texture, x, y, w, h, pixels);
                    }
                    finally { NativeMemory.Free(pixels); }
                    Describe(atlas, k);
                }
                made.GlyphCount = included.Count;
                return true;
            }
            finally { NativeMemory.Free(coverage); }
        }

        private void Build(in Font atlas)
        {
            int n = included.Count;
            long area = 0;
            int widest = 4;
            for (int k = 0; k < n; k++)
            {
                var (w, h) = CellOf(atlas, included[k]);
                area += (long)w * h;
                widest = Math.Max(widest, w);
            }
            // Room for about as many glyphs again and at least for a few dozen, in a texture about
            // as wide as it is tall.
            float room = MathF.Max(area * 2.5f, RoomFor * MathF.Pow(atlas.BaseSize + 2 * Border, 2));
            int side = Math.Max(widest, ((int)MathF.Ceiling(MathF.Sqrt(room)) + 3) & ~3);
            Free();
            made = new Font { BaseSize = atlas.BaseSize, GlyphPadding = atlas.GlyphPadding, Texture = new Texture2D { Width = side, Height = int.MaxValue } };
            (shelfX, shelfY, shelfHeight) = (0, 0, 0);
            cells.Clear();
            for (int k = 0; k < n; k++)
            {
                var (w, h) = CellOf(atlas, included[k]);
                Place(w, h, out int x, out int y);
                cells.Add((x, y, w, h));
            }
            int texH = Math.Max(side, shelfY + shelfHeight);
            capacity = Math.Max(64, 2 * n);
            made.Glyphs = (GlyphInfo*)NativeMemory.AllocZeroed((nuint)capacity, (nuint)sizeof(GlyphInfo));
            made.Recs = (Rectangle*)NativeMemory.AllocZeroed((nuint)capacity, (nuint)sizeof(Rectangle));

            var coverage = CoverageTexture.Read(atlas.Texture);
            var pixels = (byte*)NativeMemory.AllocZeroed((nuint)((long)side * texH));
            try
            {
                for (int k = 0; k < n; k++)
                {
                    var c = cells[k];
                    Fill(atlas, coverage, included[k], pixels, side, c.X, c.Y, c.W, c.H);
                    Describe(atlas, k);
                }
                made.Texture = CoverageTexture.Upload(pixels, side, texH);
                made.GlyphCount = n;
            }
            finally
            {
                NativeMemory.Free(pixels);
                NativeMemory.Free(coverage);
            }
        }

        // The outline around glyph <paramref name="i"/> into a cell of <paramref name="pixels"/> (rows of <paramref name="stride"/>).
        private void Fill(in Font atlas, byte* coverage, int i, byte* pixels, int stride, int cellX, int cellY, int w, int h)
        {
            var r = atlas.Recs[i];
            int x0 = (int)MathF.Floor(r.X) - Border, y0 = (int)MathF.Floor(r.Y) - Border;
            int aw = atlas.Texture.Width, ah = atlas.Texture.Height;
            for (int cy = 0; cy < h; cy++)
                for (int cx = 0; cx < w; cx++)
                    pixels[(long)(cellY + cy) * stride + cellX + cx] = OutlineAt(coverage, aw, ah, x0 + cx, y0 + cy);
        }

        // Glyph k of the outline font: the atlas's metrics, its rectangle in its cell.
        private void Describe(in Font atlas, int k)
        {
            int i = included[k];
            var r = atlas.Recs[i];
            var c = cells[k];
            made.Glyphs[k] = atlas.Glyphs[i];
            made.Glyphs[k].Image = default; // drawing reads the texture only
            made.Recs[k] = new Rectangle(c.X + Border + (r.X - MathF.Floor(r.X)), c.Y + Border + (r.Y - MathF.Floor(r.Y)), r.Width, r.Height);
        }

        // Eight copies blended "over" each other: what each leaves uncovered multiplies. Outside the
        // atlas there is nothing.
        private byte OutlineAt(byte* coverage, int w, int h, int x, int y)
        {
            if (x < 0 || y < 0 || x >= w || y >= h) return 0;
            float clear = 1;
            for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dy == 0) continue;
                    int sx = x - dx * width, sy = y - dy * width;
                    if (sx >= 0 && sy >= 0 && sx < w && sy < h) clear *= 1 - coverage[sy * w + sx] / 255f;
                }
            return (byte)MathF.Round((1 - clear) * 255);
        }

        // What was drawn with the old texture this frame is drawn before it goes.
        private void Free()
        {
            if (made.Texture.Id != 0)
            {
                Rlgl.DrawRenderBatchActive();
                Raylib.UnloadTexture(made.Texture);
            }
            NativeMemory.Free(made.Glyphs);
            NativeMemory.Free(made.Recs);
            made = default;
        }

        public void Dispose() => Free();
    }
}
