using CardRealm.Desktop.Rendering;

namespace CardRealm.Desktop.Text;

/// <summary>
/// The fonts by role ("body", "title") and pixel size. An atlas per drawn size keeps text crisp;
/// sizes are rasterised the first time they are asked for and kept.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string Body = "body";
    public const string Title = "title";
    public const int MinSize = 8;
    public const int MaxSize = 200;

    /// <summary>Sizes most of the interface uses, rasterised at start.</summary>
    public static readonly int[] CommonSizes = [20, 24, 28, 32];

    private readonly byte[] body;
    private readonly byte[] title;
    private readonly int[] glyphs;
    private readonly FontChoice choice;
    private readonly TexturePages pages;
    private readonly Dictionary<int, FontAtlas> bodyAtlases = [];
    private readonly Dictionary<int, FontAtlas> titleAtlases = [];

    private FontLibrary(FontChoice choice, byte[] body, byte[] title, int[] glyphs, TexturePages pages)
    {
        this.choice = choice;
        this.pages = pages;
        this.body = body;
        this.title = title;
        this.glyphs = glyphs;
    }

    /// <summary>Logs atlas faults (glyphs that did not fit) as they are found.</summary>
    public Action<string>? Log { get; set; }

    public FontChoice Choice => choice;
    public IReadOnlyList<int> Glyphs => glyphs;

    /// <summary>Reads the chosen files (splitting collections) and rasterises the common sizes; throws <see cref="FontFormatException"/> for an unusable file.</summary>
    public static FontLibrary Open(FontChoice choice, int[] glyphs, TexturePages pages, Action<string>? log = null)
    {
        var bodyBytes = TrueTypeCollection.ReadFace(choice.BodyPath);
        var titleBytes = choice.TitlePath == choice.BodyPath ? bodyBytes : TrueTypeCollection.ReadFace(choice.TitlePath);
        var library = new FontLibrary(choice, bodyBytes, titleBytes, glyphs, pages) { Log = log };
        foreach (var size in CommonSizes) library.Get(Body, size);
        return library;
    }

    public FontAtlas Get(string role, int size)
    {
        size = Math.Clamp(size, MinSize, MaxSize);
        bool isTitle = role == Title && !ReferenceEquals(title, body);
        var atlases = isTitle ? titleAtlases : bodyAtlases;
        if (atlases.TryGetValue(size, out var atlas)) return atlas;

        var path = isTitle ? choice.TitlePath : choice.BodyPath;
        atlas = FontAtlas.Load(isTitle ? title : body, size, glyphs, pages, path);
        if (atlas.UnpackedGlyphs > 0) Log?.Invoke($"font: {atlas.UnpackedGlyphs} glyphs did not fit the {size} px atlas of {Path.GetFileName(path)}");
        atlases[size] = atlas;
        return atlas;
    }

    public void Dispose()
    {
        foreach (var a in bodyAtlases.Values) a.Dispose();
        foreach (var a in titleAtlases.Values) a.Dispose();
        bodyAtlases.Clear();
        titleAtlases.Clear();
    }
}
