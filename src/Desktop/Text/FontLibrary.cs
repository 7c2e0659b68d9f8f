using CardRealm.Desktop.Rendering;

namespace CardRealm.Desktop.Text;

/// <summary>
/// The fonts by role ("body", "title") and pixel size. An atlas per drawn size keeps text crisp.
/// Sizes up to <see cref="WholeListMaxSize"/> hold the whole glyph list; larger display sizes
/// (titles, banners, thrown numbers) hold printable ASCII, so numbers never wait, and grow by the
/// glyphs of the texts they show (a few milliseconds, once), since a whole list at 96 px would take
/// tens of MiB for a word or two. Every size the game uses is rasterised at start, on a worker
/// while the window opens (<see cref="SizesInUse"/>).
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string Body = "body";
    public const string Title = "title";
    public const int MinSize = 8;
    public const int MaxSize = 200;

    /// <summary>The largest size that holds the whole glyph list.</summary>
    public const int WholeListMaxSize = 32;

    /// <summary>
    /// Every label size the game's screens use, rasterised at start; a size added to a screen belongs
    /// here (a test walks the screens for them). 50 is the thrown damage number, set as it flies.
    /// </summary>
    public static readonly int[] SizesInUse = [12, 13, 14, 15, 16, 18, 20, 22, 24, 26, 28, 30, 32, 34, 38, 40, 44, 46, 50, 52, 96];


    private readonly FontBytes body;
    private readonly FontBytes title;
    private readonly int[] glyphs;
    private readonly FontChoice choice;
    private readonly Dictionary<int, FontAtlas> bodyAtlases = [];
    private readonly Dictionary<int, FontAtlas> titleAtlases = [];
    private readonly HashSet<int> known;

    private FontLibrary(FontChoice choice, FontBytes body, FontBytes title, int[] glyphs)
    {
        this.choice = choice;
        this.body = body;
        this.title = title;
        this.glyphs = glyphs;
        known = [.. glyphs];
    }

    /// <summary>Logs atlas faults (glyphs that did not fit) as they are found.</summary>
    public Action<string>? Log { get; set; }

    public FontChoice Choice => choice;
    public IReadOnlyList<int> Glyphs => glyphs;

    // Workers rasterising the sizes in use at start, each taking every other size: done by the time
    // the window is open (they share one C heap, see NativeHeap.KeepLean; a third one gained nothing).
    private const int Rasterisers = 2;

    /// <summary>
    /// Opens the chosen files (splitting collections) and rasterises the sizes in use on worker
    /// threads, all of it off this thread, once <paramref name="glyphs"/> are read, while
    /// <paramref name="meanwhile"/> runs on this one (the window opening); throws
    /// <see cref="FontFormatException"/> for an unusable file, and what reading the glyphs threw.
    /// </summary>
    /// <remarks>With <paramref name="rasterFile"/> the sizes in use come from that file when it holds them for this build and these fonts, and are written to it when they had to be rasterised.</remarks>
    public static FontLibrary Open(FontChoice choice, Task<int[]> glyphs, Action<string>? log = null, Action? meanwhile = null, string? rasterFile = null)
    {
        var rasters = new FontAtlas.Raster?[SizesInUse.Length];
        Task? rasterising = null;
        var opening = Task.Run(() =>
        {
            var list = glyphs.GetAwaiter().GetResult();
            var bodyBytes = FontBytes.Open(choice.BodyPath);
            FontLibrary lib;
            try
            {
                var titleBytes = choice.TitlePath == choice.BodyPath ? bodyBytes : FontBytes.Open(choice.TitlePath);
                lib = new FontLibrary(choice, bodyBytes, titleBytes, list) { Log = log };
            }
            catch
            {
                bodyBytes.Dispose();
                throw;
            }
            string? key = rasterFile == null ? null : FontRasterFile.Key(choice, list, SizesInUse);
            if (key != null && FontRasterFile.Load(rasterFile!, key, SizesInUse.Length) is { } kept)
            {
                kept.CopyTo(rasters, 0);
                rasterising = Task.CompletedTask;
                return lib;
            }
            rasterising = Task.WhenAll(Enumerable.Range(0, Rasterisers).Select(part => Task.Run(() =>
            {
                for (int i = part; i < SizesInUse.Length; i += Rasterisers)
                    rasters[i] = FontAtlas.Rasterise(lib.body, SizesInUse[i], lib.CodepointsFor(SizesInUse[i]), choice.BodyPath);
            }))).ContinueWith(done =>
            {
                done.GetAwaiter().GetResult();
                if (key != null) FontRasterFile.Save(rasterFile!, key, rasters!);
            }, TaskScheduler.Default);
            return lib;
        });
        FontLibrary? library = null;
        try
        {
            meanwhile?.Invoke();
            library = opening.GetAwaiter().GetResult();
            rasterising!.GetAwaiter().GetResult();
            for (int i = 0; i < rasters.Length; i++)
            {
                library.bodyAtlases[SizesInUse[i]] = library.Loaded(FontAtlas.FromRaster(rasters[i]!), choice.BodyPath);
                rasters[i] = null;
            }
            library.ReleaseFontPages();
            return library;
        }
        catch
        {
            // The workers read the font's bytes: they finish before the bytes go.
            try { opening.Wait(); } catch (AggregateException) { }
            if (opening.IsCompletedSuccessfully) library ??= opening.Result;
            try { rasterising?.Wait(); } catch (AggregateException) { }
            foreach (var r in rasters) r?.Free();
            library?.Dispose();
            throw;
        }
    }

    /// <summary>Texture pixels of every atlas (a byte each where the driver allows).</summary>
    public long Pixels => bodyAtlases.Values.Concat(titleAtlases.Values).Sum(a => a.Pixels);

    /// <summary>The atlas of a size as it is now; a display size may lack glyphs (see <see cref="Covering"/>).</summary>
    public FontAtlas Get(string role, int size)
    {
        size = Math.Clamp(size, MinSize, MaxSize);
        bool isTitle = IsTitle(role);
        var atlases = isTitle ? titleAtlases : bodyAtlases;
        if (atlases.TryGetValue(size, out var atlas)) return atlas;
        atlas = Make(isTitle, size, CodepointsFor(size));
        atlases[size] = atlas;
        ReleaseFontPages();
        return atlas;
    }

    /// <summary>The atlas of a size holding every glyph of <paramref name="text"/> that the glyph list has; a display size is made again with them when it lacks some.</summary>
    public FontAtlas Covering(string role, int size, string text)
    {
        if (size <= WholeListMaxSize) return Get(role, size);
        size = Math.Clamp(size, MinSize, MaxSize);
        bool isTitle = IsTitle(role);
        var atlases = isTitle ? titleAtlases : bodyAtlases;
        atlases.TryGetValue(size, out var atlas);
        List<int>? missing = null;
        foreach (var r in text.EnumerateRunes())
            if (known.Contains(r.Value) && !(atlas?.Has(r.Value) ?? InDisplayBase(r.Value))) (missing ??= []).Add(r.Value);
        if (atlas != null && missing == null) return atlas;

        // A size met for the first time is made once with the text's glyphs, not made bare and then again.
        var grown = Make(isTitle, size, [.. (atlas?.Codepoints ?? CodepointsFor(size)).Concat(missing ?? []).Distinct().Order()]);
        atlas?.Dispose();
        atlases[size] = grown;
        ReleaseFontPages();
        return grown;
    }

    /// <summary>An atlas for drawing or measuring <paramref name="text"/> (painters): <see cref="Covering"/> at any size.</summary>
    public FontAtlas ForText(string role, int size, string text) => Covering(role, size, text);

    private bool IsTitle(string role) => role == Title && !ReferenceEquals(title, body);

    private int[] CodepointsFor(int size) => size <= WholeListMaxSize ? glyphs : size == NameSize ? DisplayBase(Name) : DisplayBase();

    // The title shows the game's name at this size from its first frame on: its glyphs are rasterised
    // with the size's at start, so the atlas is not made again on the frame the title opens (7 ms).
    private const string Name = "牌境";
    private const int NameSize = 96;

    private FontAtlas Make(bool isTitle, int size, int[] codepoints)
    {
        var path = isTitle ? choice.TitlePath : choice.BodyPath;
        return Loaded(FontAtlas.Load(isTitle ? title : body, size, codepoints, path), path);
    }

    private FontAtlas Loaded(FontAtlas atlas, string path)
    {
        if (atlas.UnpackedGlyphs > 0) Log?.Invoke($"font: {atlas.UnpackedGlyphs} glyphs did not fit the {atlas.Size} px atlas of {Path.GetFileName(path)}");
        return atlas;
    }

    // The font files' pages read while rasterising, and the freed rasters, are given back once the atlases are made.
    private void ReleaseFontPages()
    {
        body.Release();
        if (!ReferenceEquals(title, body)) title.Release();
        NativeHeap.Trim();
    }

    // What every display size holds from the start: printable ASCII (numbers, signs) and the ideographic space.
    private int[] DisplayBase(string extra = "")
    {
        var also = extra.EnumerateRunes().Select(r => r.Value).ToHashSet();
        return [.. glyphs.Where(c => InDisplayBase(c) || also.Contains(c))];
    }

    private static bool InDisplayBase(int c) => c < 127 || c == 0x3000;

    public void Dispose()
    {
        foreach (var a in bodyAtlases.Values) a.Dispose();
        foreach (var a in titleAtlases.Values) a.Dispose();
        bodyAtlases.Clear();
        titleAtlases.Clear();
        if (!ReferenceEquals(title, body)) title.Dispose();
        body.Dispose();
    }
}
