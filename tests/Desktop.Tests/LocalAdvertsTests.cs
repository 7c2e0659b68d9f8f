/*
 * Drives the desktop advert service through a world whose time the tests advance by hand. Open
 * builds the world, the service, a silent audio player and a node that counts fixed steps; Heard
 * records each callback as a line of text. A test normally loads a placement, waits out the half
 * second, shows it and then reads the lines, the time scale, the music and the advert panel. A
 * placement has to be loaded before it is shown, and the service initialized before it loads.
 */
using System.Numerics;
using CardRealm.Desktop.Adverts;
using CardRealm.Desktop.Text;
using CardRealm.Engine;
using CardRealm.Game;

namespace CardRealm.Desktop.Tests;

/// <summary>The desktop's own advert service: loads take half a second of real time, a show covers and pauses the game.</summary>
public class LocalAdvertsTests
{
    /// <summary>Writes down every report, in order.</summary>
    private sealed class Heard : IAdvertLoadListener, IAdvertShowListener
    {
        public List<string> Lines { get; } = [];
        public void OnLoaded(string placement) => Lines.Add("loaded " + placement);
        public void OnFailedToLoad(string placement, AdvertLoadError error, string message) => Lines.Add($"load failed {placement} {error}");
        public void OnShowFailed(string placement, AdvertShowError error, string message) => Lines.Add($"show failed {placement} {error}");
        public void OnShowStarted(string placement) => Lines.Add("started " + placement);
        public void OnShowClicked(string placement) => Lines.Add("clicked " + placement);
        public void OnShowCompleted(string placement, AdvertCompletion state) => Lines.Add($"completed {placement} {state}");
    }

    /// <summary>Counts the game's fixed steps.</summary>
    private sealed class Steps : Behaviour
    {
        /// <summary>
        /// Stands still while the time scale is zero, which is how the tests tell a paused game
        /// from a running one.
        /// </summary>
        public int Count;
        public override void FixedUpdate() => Count++;
    }

    /// <summary>
    /// The music starts last, so a test can see a show silence it and closing bring it back. The
    /// failure is passed to the service's constructor and so holds for the whole test.
    /// </summary>
    private static (World World, LocalAdverts Ads, Heard Heard, Steps Steps, SilentAudio Audio) Open(AdvertFailure failure = AdvertFailure.None)
    {
        var audio = new SilentAudio();
        var world = new World(new WorldOptions { Audio = audio });
        GameSetup.Configure(world);
        world.Scenes.Register("Probe", (_, root) => root.Add(new Node("game")).Add(new Steps()));
        world.LoadScene("Probe");
        world.AdvanceFrames(1);
        var ads = new LocalAdverts(world, failure);
        world.Adverts = ads;
        ads.Initialize(Ads.DEFAULT_GAME_ID, false);
        audio.PlayMusic("music/menu");
        return (world, ads, new Heard(), world.Get("game").Require<Steps>(), audio);
    }

    [Fact]
    public void A_load_reports_after_half_a_second_of_real_time_even_while_the_game_is_paused()
    {
        var (world, ads, heard, _, _) = Open();
        // With the game's time stopped, only a load that counts real time can ever finish.
        world.Time.TimeScale = 0;
        ads.Load(Ads.REWARDED, heard);
        Assert.Empty(heard.Lines);
        world.AdvanceSeconds(0.45);
        Assert.Empty(heard.Lines);
        // 0.45 and 0.1 make 0.55 seconds, just past the half second, while the check before it
        // lies just short of it.
        world.AdvanceSeconds(0.1);
        Assert.Equal(["loaded " + Ads.REWARDED], heard.Lines);
    }

    [Theory]
    [InlineData(Ads.REWARDED, 5f, -0.3f, AdvertCompletion.Skipped)]
    [InlineData(Ads.REWARDED, 5f, 0.1f, AdvertCompletion.Completed)]
    [InlineData(Ads.INTERSTITIAL, 3f, -0.3f, AdvertCompletion.Skipped)]
    [InlineData(Ads.INTERSTITIAL, 3f, 0.1f, AdvertCompletion.Completed)]
    public void A_shown_advert_pauses_the_game_takes_every_press_and_ends_as_the_close_button_finds_its_countdown(
        string placement, float seconds, float closeAfterEnd, AdvertCompletion expected)
    {
        var (world, ads, heard, steps, audio) = Open();
        int pressed = 0;
        // This button fills the whole 1280 by 720 canvas under the panel, so a press that gets
        // through the advert anywhere is counted.
        var under = world.Get("game").Add(new Node("btn") { Size = new Vector2(1280, 720) });
        under.Add(new Button(() => pressed++));
        ads.Load(placement, heard);
        // 0.6 seconds outlast the half second of loading; a show any earlier would find the
        // placement not ready.
        world.AdvanceSeconds(0.6);

        ads.Show(placement, heard);
        Assert.True(ads.IsShowing);
        Assert.Equal((0f, (string?)null), (world.Time.TimeScale, audio.CurrentMusic));
        // Read after Show, so that the steps run while loading don't count and an equal number
        // later proves the pause.
        int before = steps.Count;
        // Two presses on the panel away from its close button: each one must be reported as a
        // click and neither may reach the button below.
        world.Click(new Vector2(0, 0));
        world.Click(new Vector2(-400, 200));
        // For a five second advert this waits 4.7 or 5.1 seconds, which puts the press on the
        // close button just before or just after the countdown's end.
        world.AdvanceSeconds(seconds + closeAfterEnd);
        Assert.Equal((before, 0), (steps.Count, pressed));
        var panel = ads.Panel!;
        Assert.Equal(seconds, panel.Duration);
        // Each label must use a size from the font library's list, so a new size on the panel has
        // to be added there as well.
        Assert.All(panel.Node.Descendants().SelectMany(n => n.Components.OfType<Label>()), l => Assert.Contains(l.FontSize, FontLibrary.SizesInUse));

        world.Click(panel.Node.Get("btn_close").WorldPosition);
        Assert.Equal(["loaded " + placement, "started " + placement, "clicked " + placement, "clicked " + placement, $"completed {placement} {expected}"], heard.Lines);
        Assert.False(ads.IsShowing);
        Assert.Null(world.Find("advert_panel"));
        Assert.Equal((1f, "music/menu"), (world.Time.TimeScale, audio.CurrentMusic));
        // Gives the fixed steps a few frames to start again before they are counted.
        world.AdvanceFrames(3);
        Assert.True(steps.Count > before, "the game's time stays stopped after the advert");
        // The same point that the advert took before now reaches the button, and the count of 1
        // also shows that the earlier presses weren't kept for later.
        world.Click(new Vector2(0, 0));
        Assert.Equal(1, pressed);
    }

    [Fact]
    public void Every_picture_of_the_advert_panel_has_a_painter_and_a_size()
    {
        var (world, ads, heard, _, _) = Open();
        ads.Load(Ads.REWARDED, heard);
        world.AdvanceSeconds(0.6);
        ads.Show(Ads.REWARDED, heard);
        var painters = Painters.DesktopPainters.Pictures();
        var sprites = ads.Panel!.Node.Descendants().SelectMany(n => n.Components.OfType<Image>()).Select(i => i.Sprite).Distinct().ToList();
        // Assert.All passes on an empty list, so this first makes sure that the panel has pictures
        // to check.
        Assert.True(sprites.Count > 10, "the panel shows its trailer");
        Assert.All(sprites, name => Assert.True(painters.Contains(name) && world.Pictures.TryGetSize(name, out _), name + " has no painter or size"));
    }

    [Fact]
    public void The_countdown_shows_the_whole_seconds_left_and_a_tick_once_it_is_over()
    {
        var (world, ads, heard, _, _) = Open();
        ads.Load(Ads.REWARDED, heard);
        world.AdvanceSeconds(0.6);
        ads.Show(Ads.REWARDED, heard);
        var panel = ads.Panel!.Node;
        // Looks the label up again on each call, so it gives the text of the moment.
        string Count() => panel.Get("txt_count").Require<Label>().Text;
        Assert.Equal("5", Count());
        // 5 - 2.2 leaves 2.8 seconds, shown as 3: the countdown rounds up and so doesn't reach 0
        // while time is left.
        world.AdvanceSeconds(2.2);
        Assert.Equal(("3", false), (Count(), panel.Get("img_done").ActiveSelf));
        Assert.StartsWith("3 秒后可获得奖励", panel.Get("txt_hint").Require<Label>().Text);
        // Now 5.2 seconds have passed, so the number gives way to the tick and the bar is full.
        world.AdvanceSeconds(3);
        Assert.Equal(("", true), (Count(), panel.Get("img_done").ActiveSelf));
        Assert.Equal(1f, panel.Get("img_bar").Require<Image>().FillAmount);
    }

    [Fact]
    public void A_placement_once_loaded_can_be_shown_again_after_a_skip()
    {
        var (world, ads, heard, _, _) = Open();
        ads.Load(Ads.REWARDED, heard);
        world.AdvanceSeconds(0.6);
        // Nothing is loaded between the two rounds: the second show relies on the placement
        // staying ready after a skip.
        for (int i = 0; i < 2; i++)
        {
            ads.Show(Ads.REWARDED, heard);
            world.AdvanceFrames(1);
            ads.Panel!.Close();
            world.AdvanceFrames(1);
        }
        Assert.Equal(2, heard.Lines.Count(l => l == $"completed {Ads.REWARDED} Skipped"));
    }

    [Theory]
    [InlineData(AdvertFailure.Load, true, "load failed Android_Rewarded NoFill")]
    [InlineData(AdvertFailure.Show, true, "show failed Android_Rewarded VideoPlayer")]
    [InlineData(AdvertFailure.None, false, "show failed Android_Rewarded NotReady")]
    public void A_failing_load_or_show_reports_the_failure_and_covers_nothing(AdvertFailure failure, bool loadFirst, string line)
    {
        var (world, ads, heard, _, _) = Open(failure);
        if (loadFirst)
        {
            ads.Load(Ads.REWARDED, heard);
            world.AdvanceSeconds(0.6);
        }
        // Show is called even after a failed load, and must then leave the game uncovered and
        // running as well.
        ads.Show(Ads.REWARDED, heard);
        world.AdvanceFrames(1);
        // Contains lets other reports stand beside the expected one. The lines spell out the
        // placement's name, so they change with Ads.REWARDED.
        Assert.Contains(line, heard.Lines);
        Assert.False(ads.IsShowing);
        Assert.Equal(1f, world.Time.TimeScale);
    }

    [Fact]
    public void A_game_id_that_is_not_seven_digits_starts_nothing_and_every_load_fails()
    {
        var world = new World();
        var ads = new LocalAdverts(world);
        ads.Initialize("12345", false);
        var heard = new Heard();
        ads.Load(Ads.REWARDED, heard);
        // One frame is enough: this failure doesn't wait for the half second of a normal load.
        world.AdvanceFrames(1);
        Assert.False(ads.IsInitialized);
        Assert.Equal(["load failed Android_Rewarded InitializeFailed"], heard.Lines);
    }
}
