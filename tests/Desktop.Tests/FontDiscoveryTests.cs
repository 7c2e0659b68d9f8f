/*
 * Checks which font files FontDiscovery picks and what it says when it finds none. Each Machine
 * helper builds a discovery over plain arrays in place of the disk, the font folders and the
 * fc-list answer, so results don't depend on the fonts installed. FontDiscoveryTests covers the
 * order of the sources and the parsing of fc-list output. FontOptionTests adds a stub inspector to
 * cover a --font file that is no font or lacks Chinese.
 */
using CardRealm.Desktop.Text;

namespace CardRealm.Desktop.Tests;

public class FontDiscoveryTests
{
    private const string Packaged = FontDiscovery.PackagedRegular;
    private const string PackagedBold = "/usr/share/fonts/truetype/lxgw-wenkai/LXGWWenKai-Bold.ttf";

    /// <summary>
    /// A path exists only if it is in files, so a path found in search or fontconfig alone stands
    /// for a file that is gone.
    /// </summary>
    private static FontDiscovery Machine(string[] files, string[]? search = null, string[]? fontconfig = null) =>
        new(files.Contains, () => search ?? [], () => fontconfig ?? []);

    /// <summary>
    /// In the last case wqy.pcf exists but is of a skipped kind, and gone-Regular.ttf is listed but
    /// missing. Of the two left, Regular becomes the body although Bold is listed first, and Bold
    /// becomes the title. Where no bold face exists, the title repeats the body path.
    /// </summary>
    public static TheoryData<string, string?, string[], string[], string[], string> Cases => new()
    {
        // why, --font, existing files, files under the font folders, fc-list answer, expected "body | title | source"
        { "the option comes before everything", "/fonts/my.ttf", ["/fonts/my.ttf", Packaged], [], ["/x/noto.ttc"], "/fonts/my.ttf | /fonts/my.ttf | --font" },
        { "the packaged WenKai comes next, bold for titles", null, [Packaged, PackagedBold], [Packaged, PackagedBold], ["/x/noto.ttc"],
            $"{Packaged} | {PackagedBold} | fonts-lxgw-wenkai" },
        { "the packaged face without its bold", null, [Packaged], [], [], $"{Packaged} | {Packaged} | fonts-lxgw-wenkai" },
        { "WenKai found elsewhere, the proportional face before mono", null,
            ["/home/u/.fonts/LXGWWenKaiMono-Regular.ttf", "/home/u/.fonts/LXGWWenKai-Light.ttf", "/home/u/.fonts/LXGWWenKai-Regular.ttf"],
            ["/home/u/.fonts/LXGWWenKaiMono-Regular.ttf", "/home/u/.fonts/LXGWWenKai-Light.ttf", "/home/u/.fonts/LXGWWenKai-Regular.ttf", "/home/u/.fonts/README"],
            ["/x/noto.ttc"],
            "/home/u/.fonts/LXGWWenKai-Regular.ttf | /home/u/.fonts/LXGWWenKai-Regular.ttf | LXGW WenKai" },
        { "fontconfig last, regular faces first, unreadable kinds skipped", null,
            ["/f/NotoSansCJK-Bold.ttc", "/f/NotoSansCJK-Regular.ttc", "/f/wqy.pcf", "/f/NotoSansCJK-Bold.ttc"],
            ["/f/other.ttf"],
            ["/f/wqy.pcf", "/f/NotoSansCJK-Bold.ttc", "/f/gone-Regular.ttf", "/f/NotoSansCJK-Regular.ttc"],
            "/f/NotoSansCJK-Regular.ttc | /f/NotoSansCJK-Bold.ttc | fontconfig" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Looks_in_order_option_then_wenkai_then_fontconfig(string why, string? option, string[] files, string[] search, string[] fontconfig, string expected)
    {
        var choice = Machine(files, search, fontconfig).Find(option);
        Assert.True(expected == $"{choice.BodyPath} | {choice.TitlePath} | {choice.Source}", $"{why}: got {choice}");
    }

    [Fact]
    public void A_missing_option_file_is_an_error_naming_it()
    {
        // The packaged font exists here, so the throw shows that a mistyped option is not quietly
        // replaced by it.
        var e = Assert.Throws<FontNotFoundException>(() => Machine([Packaged]).Find("/nowhere/font.ttf"));
        Assert.Contains("/nowhere/font.ttf", e.Message);
    }

    [Fact]
    public void With_no_chinese_font_it_says_which_package_to_install()
    {
        var e = Assert.Throws<FontNotFoundException>(() => Machine([], ["/usr/share/fonts/DejaVuSans.ttf"], []).Find(null));
        Assert.Contains("apt-get install fonts-lxgw-wenkai", e.Message);
    }

    [Fact]
    public void Reads_fc_list_output()
    {
        // The first path holds a space and is followed by ": ", the second by a bare colon, and
        // blank lines follow; only the colon ends a path.
        var paths = FontDiscovery.ParseFcList("/usr/share/fonts/a b/x.ttf: \n/usr/share/fonts/y.ttc:\n\n");
        Assert.Equal(["/usr/share/fonts/a b/x.ttf", "/usr/share/fonts/y.ttc"], paths);
    }
}

/// <summary>A --font file is looked at first: no font stops the start, no Chinese gives way to a system font.</summary>
public class FontOptionTests
{
    private const string Packaged = FontDiscovery.PackagedRegular;

    /// <summary>
    /// The stub replaces reading the file, so a test decides the verdict and the paths need not
    /// exist on disk.
    /// </summary>
    private static FontDiscovery Machine(string[] files, Func<string, FontVerdict> inspect) =>
        new(files.Contains, () => [], () => [], inspect);

    [Fact]
    public void A_file_that_is_no_font_stops_with_what_is_wrong()
    {
        // The packaged font is present again: a file that is no font stops the start, while one
        // that merely lacks Chinese falls back, as the next test shows.
        var e = Assert.Throws<FontNotFoundException>(() =>
            Machine(["/etc/passwd", Packaged], _ => new FontVerdict("no TrueType or OpenType header", false)).Find("/etc/passwd"));
        Assert.Equal("不是可用的字体文件 (not a usable font file): /etc/passwd: no TrueType or OpenType header", e.Message);
    }

    [Fact]
    public void A_font_without_chinese_gives_way_to_the_system_font_with_a_warning()
    {
        // The stub denies Chinese for whatever path it is asked about, yet the packaged font is
        // chosen, so such a verdict does not bar the fallback.
        var choice = Machine(["/f/latin.ttf", Packaged], _ => new FontVerdict(null, false)).Find("/f/latin.ttf");
        Assert.Equal((Packaged, "fonts-lxgw-wenkai"), (choice.BodyPath, choice.Source));
        Assert.Equal($"字体没有中文字形 (the font has no Chinese glyphs): /f/latin.ttf; using {Packaged} instead", choice.Warning);
    }

    [Fact]
    public void A_font_without_chinese_and_no_system_font_stops_naming_the_package()
    {
        // With nothing to fall back on, the text that was a warning above opens the error, and the
        // package advice follows.
        var e = Assert.Throws<FontNotFoundException>(() => Machine(["/f/latin.ttf"], _ => new FontVerdict(null, false)).Find("/f/latin.ttf"));
        Assert.StartsWith("字体没有中文字形 (the font has no Chinese glyphs): /f/latin.ttf", e.Message);
        Assert.Contains("apt-get install fonts-lxgw-wenkai", e.Message);
    }

    [Fact]
    public void A_chinese_font_is_taken_as_it_is()
    {
        // The null warning matters as much as the path: a good font must pass without comment even
        // though the packaged one exists.
        var choice = Machine(["/f/cjk.ttf", Packaged], _ => new FontVerdict(null, true)).Find("/f/cjk.ttf");
        Assert.Equal(("/f/cjk.ttf", "--font", (string?)null), (choice.BodyPath, choice.Source, choice.Warning));
    }
}
