namespace CardRealm.Desktop.CommandLine;

/// <summary>What the program was asked to do, as read from its command line.</summary>
public sealed class LaunchOptions
{
    /// <summary>The profile file; null means the default place in the user's data folder.</summary>
    public string? ProfilePath { get; set; }

    /// <summary>Seeds the shared generator so a run replays exactly; null leaves it unseeded.</summary>
    public int? Seed { get; set; }

    /// <summary>A font file to use before any system font is looked for.</summary>
    public string? FontPath { get; set; }

    /// <summary>Quit after this many displayed frames; null runs until the window is closed.</summary>
    public int? Frames { get; set; }

    /// <summary>Where the last frame is written as PNG before quitting.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Where the window's own last frame (kept from earlier frames and drawn again where it changed) is written as PNG.</summary>
    public string? WindowShotPath { get; set; }

    public bool Help { get; set; }

    /// <summary>The game's own player plays in the window.</summary>
    public bool Autoplay { get; set; }

    /// <summary>Game frames the player plays for each shown frame.</summary>
    public double AutoplaySpeed { get; set; } = 1;

    /// <summary>With the player: one screenshot per screen it passes through, into this folder.</summary>
    public string? TourDir { get; set; }

    /// <summary>Shows every picture and animation whose name starts with this prefix instead of the game; null runs the game.</summary>
    public string? GalleryPrefix { get; set; }

    /// <summary>Opens a fight straight away ("HERO:ID,ID,ID[:CHAPTER[:STAGE]]") instead of the title; null runs the game.</summary>
    public string? Fight { get; set; }

    /// <summary>Prints the game's log lines on standard output.</summary>
    public bool Log { get; set; }

    /// <summary>Checks the packaged tables instead of starting the game.</summary>
    public bool CheckData { get; set; }

    /// <summary>Runs the renderer benchmark instead of the game.</summary>
    public bool Bench { get; set; }

    /// <summary>Opens this screen ("title", "map" or "empty" for a bare window) for <c>./bench</c>, measures it and quits.</summary>
    public string? BenchScene { get; set; }

    /// <summary>Makes every load or every show of the local advert service fail, to see the game's failure paths.</summary>
    public Adverts.AdvertFailure AdsFail { get; set; }

    /// <summary>The game's identifier at the advert service (seven digits); null keeps the game's own.</summary>
    public string? AdsGameId { get; set; }

    /// <summary>With <see cref="BenchScene"/>: also prints which nodes and painters drew and how many pixels, over the measured frames.</summary>
    public bool BenchStats { get; set; }

    /// <summary>Frames the benchmark measures (each half: the empty window and the full scene).</summary>
    public int BenchFrames { get; set; } = 600;
}
