using System.Net;
using System.Numerics;
using System.Text;
using CardRealm.Bot;
using CardRealm.Engine;

namespace CardRealm.Desktop.Hosting;

/// <summary>
/// The game's own player at the window (--autoplay): after each shown frame it looks at the screen
/// and queues its pointer events for the next one, as the mouse would. At a speed above 1 it plays
/// more frames between the shown ones. With a tour folder it writes one PNG of each screen it comes
/// to, once the screen has settled, and an index.html that shows them all; it ends once it has seen
/// every screen a tour is out to see (<see cref="TourNames.Wanted"/>).
/// </summary>
public sealed class Autoplay : IFrameWatcher
{
    /// <summary>Frames a new screen is given to settle (pop-ins, fades) before its picture is taken.</summary>
    public const int SettleFrames = 45;

    /// <summary>Where the pointer rests while a picture is taken: above the fight's intents and the map's top lane, below the top bar.</summary>
    public static readonly Vector2 RestPoint = new(0, 250);

    private readonly GameHost host;
    private readonly Player player;
    private readonly double speed;
    private readonly string? tourDir;
    private readonly List<(string File, string Screen)> shots = [];
    private readonly HashSet<string> shotScreens = [];
    private string? pending;
    private int settle;
    private double owed;

    public Autoplay(GameHost host, World world, int seed, double speed, string? tourDir)
    {
        this.host = host;
        host.IgnoreMouse = true;
        this.speed = speed;
        this.tourDir = tourDir;
        player = new Player(world, seed) { Sightsee = tourDir != null };
        if (tourDir != null) Directory.CreateDirectory(tourDir);
        player.ScreenSeen = name =>
        {
            // Printed by its screen alone, without the stage: the lines tell what screen the run is on.
            Console.WriteLine("autoplay: " + TourNames.Kind(name) + TopBar());
            if (tourDir != null && TourNames.Of(player.Sight, name) is { } shot && !shotScreens.Contains(shot))
            {
                pending = shot;
                settle = SettleFrames;
                // The pointer is moved out of the way, so no tooltip or hover of the last press stands in the
                // picture; a card held in a drag stays where it is held.
                if (!world.Input.IsDown) world.PointerMove(RestPoint);
            }
        };
    }

    public bool SteadyFrames => true;

    /// <summary>The run as the top bar shows it when a screen is first seen, before any press on it: floor, gold, health, deck.</summary>
    private string TopBar()
    {
        var bar = player.Sight.Find("Canvas/top_layer");
        if (bar == null) return "";
        string Text(string child) => Sight.Text(bar, child).Replace(" ", "");
        return $" floor={Sight.Number(Text("txt_gk"))} gold={Text("txt2")} hp={Text("txt1")} deck={Text("txt_card_num")}";
    }

    public bool AfterFrame(World world, long engineBytes)
    {
        if (pending != null && --settle <= 0)
        {
            // The player waits while its picture is taken, so the picture shows the screen it saw.
            Shoot(world, pending);
            pending = null;
            // A tour is over once it has seen every screen it is out to see.
            if (TourNames.Wanted.All(shotScreens.Contains))
            {
                Console.WriteLine("autoplay: the tour has seen every screen");
                return false;
            }
        }
        if (pending != null) return true;
        owed += speed;
        while (owed >= 1)
        {
            owed -= 1;
            player.Tick();
            // A new screen waits for its picture before anything more is played.
            if (pending != null) { owed = 0; break; }
            if (owed >= 1) world.Step(GameTime.FrameSeconds);
        }
        return true;
    }

    private void Shoot(World world, string screen)
    {
        shotScreens.Add(screen);
        string file = $"{shots.Count + 1:00}_{string.Concat(screen.Select(c => char.IsLetterOrDigit(c) ? c : '_'))}.png";
        host.SaveFrame(world, Path.Combine(tourDir!, file));
        shots.Add((file, screen));
    }

    /// <summary>Writes the tour's index page.</summary>
    public void Finish()
    {
        if (tourDir == null) return;
        var html = new StringBuilder("<!doctype html>\n<html lang=\"zh\"><head><meta charset=\"utf-8\"><title>牌境 – screens</title>\n")
            .Append("<style>body{background:#222;color:#eee;font-family:sans-serif}figure{display:inline-block;margin:8px}img{width:640px;height:360px}</style></head><body>\n")
            .Append("<h1>牌境 – every screen of a tour</h1>\n");
        foreach (var (file, screen) in shots)
            html.Append($"<figure><img src=\"{file}\" alt=\"{WebUtility.HtmlEncode(screen)}\"><figcaption>{WebUtility.HtmlEncode(screen)}</figcaption></figure>\n");
        var missed = TourNames.Wanted.Where(w => !shotScreens.Contains(w)).ToList();
        if (missed.Count > 0)
            html.Append("<p>Not reached: ").Append(WebUtility.HtmlEncode(string.Join(", ", missed))).Append("</p>\n");
        html.Append("</body></html>\n");
        File.WriteAllText(Path.Combine(tourDir, "index.html"), html.ToString());
    }
}
