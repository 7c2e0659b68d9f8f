using System.Numerics;
using CardRealm.Desktop.Painters;
using CardRealm.Engine;
using Raylib_cs;

namespace CardRealm.Desktop.Rendering;

/// <summary>
/// A painted picture: the page texture it lives in, the texture coordinates of its top-left and
/// bottom-right corners, and its native size.
/// </summary>
public readonly record struct PictureTexture(Texture2D Texture, Vector2 Uv0, Vector2 Uv1, Vector2 Size);

/// <summary>
/// Paints each picture the first time it is drawn, at <see cref="Supersample"/> × its native size
/// (sizes come from the world's picture table), averages it down into a slot of a texture page and
/// keeps it. A name without a painter draws nothing and is logged once; a picture with no size
/// (no native size and a node of zero size) is tried again each time it is drawn.
/// </summary>
public sealed partial class PictureCache(PictureRegistry registry, Sketch sketch, CanvasTarget target, TexturePages pages, Action<string>? log)
{
    public const int Supersample = 2;
    private const int MaxScratchSide = 8192;
    private const int BandPixels = 1 << 20; // scratch pixels a band may take (4 MiB)

    private readonly Dictionary<string, PictureTexture?> textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> unsized = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PageSlot> owned = new(StringComparer.Ordinal);
    private readonly HashSet<string> stale = new(StringComparer.Ordinal);
    private readonly HashSet<string> opaque = new(StringComparer.Ordinal);
    private readonly List<string> unseen = [];

    public int Count => textures.Count;

    /// <summary>
    /// True when <paramref name="name"/>, a large picture (one with a texture of its own), has been
    /// painted with every pixel fully opaque: a loading cover, a backdrop. Known from its first
    /// painting on, also after its texture has gone, since a painter always paints the same.
    /// </summary>
    public bool IsOpaque(string name) => opaque.Contains(name);

    public PictureTexture? Get(string name, PictureTable sizes, Vector2 nodeSize)
    {
        if (textures.TryGetValue(name, out var known))
        {
            stale.Remove(name);
            return known;
        }
        if (job?.Name == name) return FinishAhead();
        if (!registry.TryGet(name, out var painter))
        {
            log?.Invoke($"picture: no painter for '{name}', drawing nothing");
            textures[name] = null;
            return null;
        }
        var size = sizes.TryGetSize(name, out var native) ? native : nodeSize;
        if (size.X < 1 || size.Y < 1)
        {
            // Not kept: painted once a node showing it has a size.
            if (unsized.Add(name)) log?.Invoke($"picture: '{name}' has no size yet, drawing nothing");
            return null;
        }
        ReleaseStale();
        if (registry.IsFlat(name)) return Keep(name, PaintFlat(painter, size, out var slot), slot);
        if (FromStartFile(name, size) is { } loaded) return loaded;
        var whole = Start(name, painter, size, BandPixels);
        while (!Step(whole)) { }
        var kept = Keep(name, Finish(whole), whole.Slot);
        PaintedAtStart(name, whole.Slot, whole.Scale);
        return kept;
    }

    private PictureTexture Keep(string name, PictureTexture painted, PageSlot slot, bool? knownOpaque = null)
    {
        textures[name] = painted;
        if (pages.HoldsAlone(slot))
        {
            owned[name] = slot;
            if (knownOpaque ?? OpaqueCheck.IsOpaque(slot.Target)) opaque.Add(name);
        }
        return painted;
    }

    /// <summary>
    /// A new scene begins: the large pictures of the last one that it does not show again go before
    /// its first new picture is painted (a full-screen backdrop is 3.5 MiB), and are painted again
    /// if a later scene shows them.
    /// </summary>
    public void NewScene()
    {
        if (++scenes > 1) EndStart();
        stale.Clear();
        foreach (var name in owned.Keys) stale.Add(name);
    }

    /// <summary>
    /// Lets go at once of the opaque large pictures (a loading cover once the scene is loaded) that
    /// no node shows in this frame, <paramref name="shown"/> holding those that one does: they are
    /// painted again if shown again, which a cover is at the next loading anyway.
    /// </summary>
    public void ReleaseOpaqueExcept(HashSet<string> shown)
    {
        foreach (var name in owned.Keys)
            if (opaque.Contains(name) && !shown.Contains(name)) unseen.Add(name);
        foreach (var name in unseen) stale.Remove(name);
        Release(unseen);
    }

    private void ReleaseStale() => Release(stale);

    // Frees the textures of <paramref name="names"/> (each held alone) and empties the set.
    private void Release(ICollection<string> names)
    {
        if (names.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        foreach (var name in names)
        {
            pages.Release(owned[name]);
            owned.Remove(name);
            textures.Remove(name);
        }
        names.Clear();
    }

    // A picture being painted a band of rows at a time into its slot of a page.
    private sealed class PaintJob(string name, PicturePainter painter, Vector2 size, PageSlot slot, RenderTexture2D scratch, int scale, int bandRows)
    {
        public readonly string Name = name;
        public readonly PicturePainter Painter = painter;
        public readonly Vector2 Size = size;
        public readonly PageSlot Slot = slot;
        public readonly RenderTexture2D Scratch = scratch;
        public readonly int Scale = scale, BandRows = bandRows;
        public int Top;
    }

    // A tall picture is painted a band of rows at a time (the painter draws it all each time and the
    // scratch texture keeps what falls in the band), so the supersampled scratch stays small.
    private PaintJob Start(string name, PicturePainter painter, Vector2 size, int bandPixels)
    {
        int w = (int)MathF.Ceiling(size.X), h = (int)MathF.Ceiling(size.Y);
        int scale = ScaleFor(w, h);
        var slot = pages.Allocate(w, h);
        int bandRows = Math.Max(1, bandPixels / (w * scale * scale));
        target.Suspend();
        var scratch = RenderTargets.Load(w * scale, Math.Min(h, bandRows) * scale, clear: false);
        Raylib.SetTextureFilter(scratch.Texture, TextureFilter.Bilinear);
        target.Resume();
        return new PaintJob(name, painter, size, slot, scratch, scale, bandRows);
    }

    // Paints the job's next band; true once the last is in its slot.
    private bool Step(PaintJob p)
    {
        int w = p.Slot.Width, h = p.Slot.Height;
        int rows = Math.Min(p.BandRows, h - p.Top);
        target.Suspend();
        PaintBand(p.Painter, p.Size, p.Scratch, p.Scale, p.Top);
        CopyBand(p.Scratch, p.Slot, p.Scale, p.Top, rows, w, h);
        target.Resume();
        p.Top += rows;
        return p.Top >= h;
    }

    private PictureTexture Finish(PaintJob p)
    {
        target.Suspend();
        RenderTargets.Unload(p.Scratch);
        target.Resume();
        var slot = p.Slot;
        int w = slot.Width, h = slot.Height;
        float pw = slot.Texture.Width, ph = slot.Texture.Height;
        // Rendered into the page, the picture's top row sits at the slot's highest row.
        return new PictureTexture(slot.Texture, new Vector2(slot.X / pw, (slot.Y + h) / ph), new Vector2((slot.X + w) / pw, slot.Y / ph), p.Size);
    }

    // One plain colour: a few pixels of it, every point of the picture reading the middle one, so it
    // draws exactly that colour at any size with nothing of the page around it filtered in.
    private PictureTexture PaintFlat(PicturePainter painter, Vector2 size, out PageSlot slot)
    {
        const int Side = 4;
        var job = Start("", painter, new Vector2(Side, Side), BandPixels);
        while (!Step(job)) { }
        slot = job.Slot;
        var small = Finish(job);
        var middle = (small.Uv0 + small.Uv1) / 2;
        return small with { Uv0 = middle, Uv1 = middle, Size = size };
    }

    // The picture moved up by <paramref name="top"/> rows, so the band starts at the scratch's first row.
    private void PaintBand(PicturePainter painter, Vector2 size, RenderTexture2D scratch, int scale, int top)
    {
        Raylib.BeginTextureMode(scratch);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        CanvasTarget.Setup();
        Rlgl.PushMatrix();
        Rlgl.Scalef(scale, scale, 1);
        if (top != 0) Rlgl.Translatef(0, -top, 0);
        sketch.Begin(size.X, size.Y, Color.White, scale);
        painter(sketch);
        Rlgl.PopMatrix();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    // Halving with bilinear filtering averages each 2 × 2 block: smooth edges at native size. Rows
    // [top, top + rows) of the picture land upside down in the slot, as the whole picture would.
    private static void CopyBand(RenderTexture2D scratch, PageSlot slot, int scale, int top, int rows, int w, int h)
    {
        int pageHeight = slot.Target.Texture.Height;
        int y = pageHeight - slot.Y - h + top;
        Raylib.BeginTextureMode(slot.Target);
        CanvasTarget.Setup();
        Raylib.BeginScissorMode(slot.X, y, w, rows);
        // What was rendered into the scratch's first rows lies at the top of its texture.
        float below = scratch.Texture.Height - rows * scale;
        Raylib.DrawTexturePro(scratch.Texture, new Rectangle(0, below, w * scale, -rows * scale),
            new Rectangle(slot.X, y, w, rows), Vector2.Zero, 0, Color.White);
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }
}
