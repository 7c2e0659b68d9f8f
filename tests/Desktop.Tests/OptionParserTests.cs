/*
 * Pins down how command lines are read: which values come out, which exit code and message a bad
 * line gives, and what the usage text mentions. Accepted lines are compared as one string built
 * from the options, so a value that lands in the wrong option shows up at once. Rejected lines are
 * compared by their exact message, which makes the wording part of the contract. The tests call
 * the parser alone; no window, profile or file is opened.
 */
using CardRealm.Desktop.CommandLine;

namespace CardRealm.Desktop.Tests;

public class OptionParserTests
{
    /// <summary>
    /// Each row holds a case name, the arguments and the options written out as text. An option
    /// that wasn't given is null and prints as nothing, so "seed=" means no seed rather than seed
    /// 0. A row must name every field of the text, in the order used by the test below.
    /// </summary>
    public static TheoryData<string, string[], string> Accepted => new()
    {
        { "nothing", [], "profile= seed= font= frames= shot= help=False bench=False check=False log=False" },
        { "every value option", ["--profile", "p.db", "--seed", "-42", "--font", "f.ttc", "--frames", "180", "--screenshot", "s.png"],
            "profile=p.db seed=-42 font=f.ttc frames=180 shot=s.png help=False bench=False check=False log=False" },
        { "name=value form", ["--seed=7", "--frames=1", "--profile=/a b/p.db"], "profile=/a b/p.db seed=7 font= frames=1 shot= help=False bench=False check=False log=False" },
        { "help, long and short", ["--help"], "profile= seed= font= frames= shot= help=True bench=False check=False log=False" },
        { "-h", ["-h"], "profile= seed= font= frames= shot= help=True bench=False check=False log=False" },
        { "bench", ["--bench", "--bench-frames", "120"], "profile= seed= font= frames= shot= help=False bench=True check=False log=False" },
        { "check the tables", ["--check-data"], "profile= seed= font= frames= shot= help=False bench=False check=True log=False" },
        { "log lines", ["--log"], "profile= seed= font= frames= shot= help=False bench=False check=False log=True" },
        { "a later value wins", ["--seed", "1", "--seed", "2"], "profile= seed=2 font= frames= shot= help=False bench=False check=False log=False" },
    };

    /// <summary>
    /// MemberData hands each row to the test as its three parameters, in the order of the type
    /// arguments of Accepted.
    /// </summary>
    [Theory]
    [MemberData(nameof(Accepted))]
    public void Reads_valid_command_lines(string why, string[] args, string expected)
    {
        var result = OptionParser.Parse(args);
        // Checked before the options are read, so that a refused line fails with the parser's own
        // message and the case's name.
        Assert.True(result.Ok, $"{why}: {result.Error}");
        var o = result.Options;
        // Adding a field here means adding it to every row of Accepted. The benchmark's frame
        // count isn't part of the text and is checked by its own test below.
        Assert.Equal(expected, $"profile={o.ProfilePath} seed={o.Seed} font={o.FontPath} frames={o.Frames} shot={o.ScreenshotPath} help={o.Help} bench={o.Bench} check={o.CheckData} log={o.Log}");
    }

    /// <summary>
    /// The number cases separate three kinds of mistake. "abc" and "1.5" aren't whole numbers;
    /// 2147483648 is one but lies one past the largest int; 0 fits an int but is below the least
    /// value for frames. A number far too long for 64 bits, even with a plus sign, must still be
    /// called out of range and not "not a whole number". "--screenshot=" counts as a missing value,
    /// not as an empty path.
    /// </summary>
    [Theory]
    [InlineData("unknown option", new[] { "--fullscreen" }, "unknown option '--fullscreen'")]
    [InlineData("single dash", new[] { "-seed", "3" }, "unknown option '-seed'")]
    [InlineData("bare word", new[] { "profile.db" }, "unknown option 'profile.db'")]
    [InlineData("seed not a number", new[] { "--seed", "abc" }, "--seed: 'abc' is not a whole number")]
    [InlineData("seed too large", new[] { "--seed", "99999999999" }, "--seed: '99999999999' is out of range (-2147483648 to 2147483647)")]
    [InlineData("seed one past the top", new[] { "--seed", "2147483648" }, "--seed: '2147483648' is out of range (-2147483648 to 2147483647)")]
    [InlineData("seed one past the bottom", new[] { "--seed=-2147483649" }, "--seed: '-2147483649' is out of range (-2147483648 to 2147483647)")]
    [InlineData("frames one past the top", new[] { "--frames", "2147483648" }, "--frames: '2147483648' is out of range (1 to 2147483647)")]
    [InlineData("bench frames far past the top", new[] { "--bench-frames", "+99999999999999999999" }, "--bench-frames: '+99999999999999999999' is out of range (10 to 2147483647)")]
    [InlineData("frames zero", new[] { "--frames", "0" }, "--frames: 0 is below the least allowed value 1")]
    [InlineData("frames a fraction", new[] { "--frames", "1.5" }, "--frames: '1.5' is not a whole number")]
    [InlineData("value missing at the end", new[] { "--profile" }, "--profile needs a value (PATH)")]
    [InlineData("empty inline value", new[] { "--screenshot=" }, "--screenshot needs a value (PATH)")]
    [InlineData("value given to a flag", new[] { "--help=yes" }, "--help takes no value")]
    [InlineData("an advert failure of no kind", new[] { "--ads-fail", "both" }, "--ads-fail: 'both' is neither load nor show")]
    [InlineData("a game id of six digits", new[] { "--ads-game-id", "123456" }, "--ads-game-id: '123456' is not seven digits")]
    [InlineData("a game id with a letter", new[] { "--ads-game-id=12345a7" }, "--ads-game-id: '12345a7' is not seven digits")]
    public void Rejects_bad_command_lines_with_exit_code_2(string why, string[] args, string error)
    {
        var result = OptionParser.Parse(args);
        Assert.False(result.Ok, why);
        // The launch tests expect the same code from the whole program for a bad option.
        Assert.Equal(2, result.ExitCode);
        Assert.Equal(error, result.Error);
    }

    /// <summary>
    /// A gallery of "-" becomes an empty prefix, which differs from null, the value when no gallery
    /// was asked for. The fight is handed on as the text it was given: "2:19,16,17:2:dressed" is
    /// hero 2, enemies 19, 16 and 17, chapter 2 and the stage "dressed".
    /// </summary>
    [Theory]
    [InlineData(new[] { "--gallery", "card/" }, "card/", null)]
    [InlineData(new[] { "--gallery", "-" }, "", null)]
    [InlineData(new[] { "--fight", "2:19,16,17:2:dressed" }, null, "2:19,16,17:2:dressed")]
    [InlineData(new[] { "--fight=0:7" }, null, "0:7")]
    [InlineData(new[] { "--fight", "1:3:0:revive" }, null, "1:3:0:revive")]
    public void Reads_the_looking_options(string[] args, string? gallery, string? fight)
    {
        var result = OptionParser.Parse(args);
        Assert.True(result.Ok, result.Error);
        Assert.Equal(gallery, result.Options.GalleryPrefix);
        Assert.Equal(fight, result.Options.Fight);
    }

    /// <summary>
    /// The parts are split by colons as HERO, enemies, CHAPTER and STAGE, and each case spoils one
    /// of them. A lone "0" has a good hero but no enemies, and gets the message about HERO all the
    /// same. "0:1,2,3,4" has one enemy too many, and 22 and card 32 are each one past their range.
    /// </summary>
    [Theory]
    [InlineData("3:1", "--fight: HERO must be 0, 1 or 2")]
    [InlineData("0", "--fight: HERO must be 0, 1 or 2")]
    [InlineData("0:1,x", "--fight: enemy ids must be whole numbers")]
    [InlineData("0:1,2,3,4", "--fight: one to three enemy ids from 1 to 21")]
    [InlineData("0:22", "--fight: one to three enemy ids from 1 to 21")]
    [InlineData("0:1:3", "--fight: CHAPTER must be 0, 1 or 2")]
    [InlineData("0:1:0:winning", "--fight: STAGE must be one of dressed, won, choice, taken, lost, revive, draw, discard, over")]
    [InlineData("0:1:0:play", "--fight: play needs card ids: 0 to 31, plus 500 when free and 1000 when upgraded")]
    [InlineData("0:1:0:play:32", "--fight: play needs card ids: 0 to 31, plus 500 when free and 1000 when upgraded")]
    public void Rejects_a_fight_it_cannot_open(string spec, string error)
    {
        // Parsing itself refuses the text, so a fight that can't be opened is reported before
        // anything starts.
        var result = OptionParser.Parse(["--fight", spec]);
        Assert.Equal(error, result.Error);
    }

    /// <summary>
    /// The last row fixes the defaults: no failure and a null game id.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--ads-fail", "load" }, Adverts.AdvertFailure.Load, null)]
    [InlineData(new[] { "--ads-fail=show", "--ads-game-id", "7654321" }, Adverts.AdvertFailure.Show, "7654321")]
    [InlineData(new string[0], Adverts.AdvertFailure.None, null)]
    public void Reads_the_advert_options(string[] args, Adverts.AdvertFailure failure, string? gameId)
    {
        var result = OptionParser.Parse(args);
        Assert.True(result.Ok, result.Error);
        Assert.Equal((failure, gameId), (result.Options.AdsFail, result.Options.AdsGameId));
    }

    [Fact]
    public void Usage_names_every_option()
    {
        // The names are listed by hand, so a new option is checked only once it is added here.
        foreach (var name in new[] { "--profile", "--seed", "--font", "--frames", "--screenshot", "--help", "--bench", "--gallery", "--fight", "--ads-fail", "--ads-game-id" })
            Assert.Contains(name, OptionParser.Usage);
    }

    [Fact]
    public void The_benchmark_scene_option_is_read_but_left_out_of_the_usage()
    {
        // The scene option must work although the usage is silent about it, so nobody should
        // "tidy" it into the text. The frame count of 30 lies above the least value of 10.
        var result = OptionParser.Parse(["--bench-scene", "map", "--bench-frames", "30"]);
        Assert.True(result.Ok, result.Error);
        Assert.Equal(("map", 30), (result.Options.BenchScene, result.Options.BenchFrames));
        Assert.DoesNotContain("--bench-scene", OptionParser.Usage);
    }
}
