/*
 * Turns the argument list into a filled LaunchOptions, or into one error message paired with a
 * usage exit code. Parse walks the arguments from left to right, finds each one's row in a static
 * table, works out its value and hands it to the row's Apply delegate, which checks and stores it.
 * The help text is built from the same table, so parsing and help share one list of names. The
 * helpers at the end build the rows and convert numbers; they report bad input as returned text,
 * not as exceptions.
 */
using System.Globalization;
using System.Text;

namespace CardRealm.Desktop.CommandLine;

/// <summary>The outcome of reading a command line: options to run with, or an error that ends the program with <see cref="ExitCode"/>.</summary>
public sealed record ParseResult(LaunchOptions Options, string? Error)
{
    /// <summary>The exit code for a command line that cannot be run.</summary>
    public const int UsageExitCode = 2;

    public bool Ok => Error == null;
    public int ExitCode => Ok ? 0 : UsageExitCode;
}

/// <summary>
/// Reads "--name value", "--name=value" and "--flag". Each option is one row of <see cref="Options"/>,
/// so a new option is one more row there and one more property on <see cref="LaunchOptions"/>.
/// </summary>
public static class OptionParser
{
    /// <summary>
    /// A null ValueName marks a flag. Apply stores the value in the options and returns null, or
    /// returns the reason for refusing it without the option's name, which Parse puts in front.
    /// </summary>
    private sealed record Option(string Name, string? ValueName, string Help, Func<LaunchOptions, string, string?> Apply)
    {
        /// <summary>Left out of <see cref="Usage"/>: for the project's own tools, not for players.</summary>
        public bool Hidden { get; init; }

        public bool TakesValue => ValueName != null;
    }

    /// <summary>
    /// Row order is the order of the help text. Apply runs once per occurrence, so a repeated
    /// option overwrites its earlier value. Some rows set more than their own property: --tour and
    /// --autoplay-speed also turn Autoplay on. --gallery needs "-" to mean all names because Parse
    /// refuses an empty value before Apply could see it.
    /// </summary>
    private static readonly Option[] Options =
    [
        Value("--profile", "PATH", "profile file (default: the user's data folder, cardrealm/profile.db)",
            (o, v) => { o.ProfilePath = v; return null; }),
        Value("--seed", "N", "seed the game's random generator (a whole number)",
            (o, v) => Integer(v, int.MinValue, n => o.Seed = n)),
        Value("--font", "PATH", "font file (.ttf, .otf or .ttc) to use before the system fonts",
            (o, v) => { o.FontPath = v; return null; }),
        Value("--frames", "N", "quit after N frames (N ≥ 1)",
            (o, v) => Integer(v, 1, n => o.Frames = n)),
        Value("--screenshot", "PATH", "write the last frame as PNG before quitting",
            (o, v) => { o.ScreenshotPath = v; return null; }),
        Value("--window-shot", "PATH", "also write the window's own last frame as PNG, to compare with --screenshot's full drawing",
            (o, v) => { o.WindowShotPath = v; return null; }),
        Flag("--log", "print the game's diagnostic log lines as they are written",
            o => o.Log = true),
        Flag("--check-data", "check the packaged tables: print each problem and exit 1, or a summary and exit 0",
            o => o.CheckData = true),
        Flag("--bench", "measure the renderer against an empty window and print the medians",
            o => o.Bench = true),
        Value("--bench-frames", "N", "frames the benchmark measures (default 600)",
            (o, v) => Integer(v, 10, n => o.BenchFrames = n)),
        Value("--gallery", "PREFIX", "show the pictures and animations whose names start with PREFIX (\"-\" for all)",
            (o, v) => { o.GalleryPrefix = v == "-" ? "" : v; return null; }),
        Value("--fight", "FIGHT", "open a fight at once: HERO:ID,ID,ID[:CHAPTER[:STAGE[:CARDS]]] (writes a run into the profile)",
            (o, v) => { o.Fight = v; return Gallery.FightShowcase.Parse(v, out _, out _, out _, out _); }),
        Value("--ads-fail", "load|show", "make every advert load, or every advert show, fail",
            (o, v) => AdsFail(v, o)),
        Value("--ads-game-id", "ID", $"the game's identifier at the advert service, seven digits (default {Game.Ads.DEFAULT_GAME_ID})",
            (o, v) => { o.AdsGameId = v; return Game.Ads.isGameId(v) ? null : $"'{v}' is not seven digits"; }),
        Flag("--autoplay", "let the game's own player play runs in the window (seeded by --seed)",
            o => o.Autoplay = true),
        Value("--autoplay-speed", "X", "how many game frames the player plays a shown frame (0.25 to 50, default 1)",
            (o, v) => Speed(v, x => { o.AutoplaySpeed = x; o.Autoplay = true; })),
        Value("--tour", "DIR", "let the player go through the screens and write one PNG per screen and an index.html into DIR",
            (o, v) => { o.TourDir = v; o.Autoplay = true; return null; }),
        Value("--bench-scene", "NAME", "open a screen for ./bench, measure --bench-frames frames and quit",
            (o, v) => { o.BenchScene = v; return null; }) with { Hidden = true },
        Flag("--bench-stats", "with --bench-scene, also print where the measured frames' drawing went",
            o => o.BenchStats = true) with { Hidden = true },
        Flag("--help", "show this text", o => o.Help = true),
    ];

    public static string Usage
    {
        get
        {
            var sb = new StringBuilder("牌境 (CardRealm)\n\nusage: cardrealm [options]\n\noptions:\n");
            // PadRight only pads and never cuts, so a name and value name that together reach 22
            // characters would run straight into their help text.
            foreach (var o in Options.Where(o => !o.Hidden))
                sb.Append("  ").Append((o.Name + (o.TakesValue ? " " + o.ValueName : "")).PadRight(22)).Append(o.Help).Append('\n');
            return sb.ToString();
        }
    }

    /// <summary>
    /// Stops at the first error. The result then still carries the options applied up to that
    /// point, so check Ok before using them.
    /// </summary>
    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var result = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            int eq = arg.IndexOf('=');
            // Splits at the first '=' only, so "--profile=a=b" gives the value "a=b". Requiring eq
            // > 2 leaves at least one character for the name; "--=x" stays whole and is reported
            // as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            if (arg == "-h") arg = "--help";

            // The match is exact and case-sensitive, with no shortened names. The error quotes
            // args[i], since arg may have lost its "=value" part by now.
            var option = Array.Find(Options, o => o.Name == arg);
            if (option == null) return Fail(result, $"unknown option '{args[i]}'");

            string value = "";
            if (option.TakesValue)
            {
                // An inline value wins; otherwise the next argument is consumed whatever it looks
                // like, which lets "--seed -5" work. The ++i keeps the loop from reading that
                // value as an option.
                if (inline != null) value = inline;
                else if (i + 1 < args.Count) value = args[++i];
                else return Fail(result, $"{option.Name} needs a value ({option.ValueName})");
                // Catches "--name=" as well as an empty separate argument.
                if (value.Length == 0) return Fail(result, $"{option.Name} needs a value ({option.ValueName})");
            }
            else if (inline != null) return Fail(result, $"{option.Name} takes no value");

            var error = option.Apply(result, value);
            if (error != null) return Fail(result, $"{option.Name}: {error}");
        }
        return new ParseResult(result, null);
    }

    private static ParseResult Fail(LaunchOptions options, string error) => new(options, error);

    private static Option Value(string name, string valueName, string help, Func<LaunchOptions, string, string?> apply) =>
        new(name, valueName, help, apply);

    /// <summary>
    /// Wraps the action to fit the Apply signature: it ignores the empty value Parse passes and can
    /// never fail.
    /// </summary>
    private static Option Flag(string name, string help, Action<LaunchOptions> apply) =>
        new(name, null, help, (o, _) => { apply(o); return null; });

    private static string? AdsFail(string text, LaunchOptions o)
    {
        switch (text)
        {
            case "load": o.AdsFail = Adverts.AdvertFailure.Load; return null;
            case "show": o.AdsFail = Adverts.AdvertFailure.Show; return null;
            default: return $"'{text}' is neither load nor show";
        }
    }

    private static string? Speed(string text, Action<double> set)
    {
        // "NaN" needs the IsFinite test, because both range comparisons below are false for it and
        // would let it through.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var x) || !double.IsFinite(x))
            return $"'{text}' is not a number";
        if (x < 0.25 || x > 50) return $"{x} is outside 0.25 to 50";
        set(x);
        return null;
    }

    /// <summary>
    /// Calls set only when the text parses and reaches min, so a refused number leaves the options
    /// untouched.
    /// </summary>
    private static string? Integer(string text, int min, Action<int> set)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
        {
            // A second parse without a size limit tells the two failures apart: "3000000000" is a
            // whole number too big for int and gets the range message, while "12.5" is not a whole
            // number.
            return System.Numerics.BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)
                ? $"'{text}' is out of range ({min} to {int.MaxValue})"
                : $"'{text}' is not a whole number";
        }
        if (n < min) return $"{n} is below the least allowed value {min}";
        set(n);
        return null;
    }
}
