using System.Numerics;
using CardRealm.Desktop.Hosting;
using CardRealm.Desktop.Painters;
using CardRealm.Desktop.Painters.Battle;
using CardRealm.Engine;
using CardRealm.Game;

namespace CardRealm.Desktop.Gallery;

/// <summary>
/// A page for looking at art: every picture whose name starts with a prefix at its native size, and
/// every animation with that prefix frozen at four moments of its play, each captioned with its name.
/// A page too big for the window is shrunk to fit.
/// </summary>
public static class Gallery
{
    public const string SceneName = "Gallery";
    private static readonly float[] Moments = [0.1f, 0.35f, 0.6f, 0.85f];
    private const float Gap = 12, Caption = 18;

    /// <param name="prefix">Names to show, one or more prefixes split by commas; "PREFIX@2" shows them twice as big (a page still shrinks to fit).</param>
    public static void Run(GameHost host, World world, string prefix, int? frames, string? screenshot)
    {
        float zoom = 1;
        if (prefix.LastIndexOf('@') is int at and >= 0 && float.TryParse(prefix[(at + 1)..], System.Globalization.CultureInfo.InvariantCulture, out var z) && z > 0)
        {
            zoom = z;
            prefix = prefix[..at];
        }
        GameSetup.Configure(world);
        var prefixes = prefix.Split(',');
        bool Wanted(string name) => prefixes.Any(p => name.StartsWith(p, StringComparison.Ordinal));
        var cells = new List<(string Caption, Vector2 Size, Action<Node> Fill, string? Animation, float Moment)>();
        foreach (var name in DesktopPainters.Pictures().Names.Where(Wanted).Order(StringComparer.Ordinal))
        {
            var size = world.Pictures.TryGetSize(name, out var known) ? known : Stamps.Contains(name) ? Stamps.SizeOf(name) : BattleArt.DefaultSize(name);
            cells.Add((name, size, n => n.Add(new Image(name)), null, 0));
        }
        var animations = world.Animations.Names.Concat(BattleArt.AnimationNames).Where(Wanted).Distinct().Order(StringComparer.Ordinal);
        foreach (var name in animations)
            foreach (var m in Moments)
                cells.Add(($"{name} {m:0.##}", BattleArt.AnimationBox(name), n => n.Add(new Animator()), name, m));

        var animators = new List<(Animator Animator, string Name, float Seconds)>();
        world.Scenes.Register(SceneName, (_, root) =>
        {
            var canvas = root.Add(new Node("Canvas") { Size = new Vector2(1280, 720) });
            canvas.Add(new Node("bg")).Add(new Image(BattleArt.GalleryBackdrop)).SetNativeSize();
            var page = canvas.Add(new Node("page"));
            float x = 0, y = 0, rowH = 0, widest = 0;
            float rowWidth = 1240 / zoom;
            foreach (var c in cells)
            {
                float w = Math.Max(c.Size.X, 90);
                if (x > 0 && x + w > rowWidth) { x = 0; y += rowH + Gap; rowH = 0; }
                var cell = page.Add(new Node(c.Caption) { Position = new Vector3(x + w / 2, -(y + c.Size.Y / 2), 0), Size = c.Size });
                c.Fill(cell);
                if (c.Animation != null)
                    animators.Add((cell.Require<Animator>(), c.Animation, c.Moment * world.Animations.Get(c.Animation).Duration));
                page.Add(new Node("caption " + c.Caption) { Position = new Vector3(x + w / 2, -(y + c.Size.Y + Caption / 2), 0), Size = new Vector2(w + Gap, Caption) })
                    .Add(new Label(c.Caption, 13) { Color = new Rgba(240, 228, 200), Outline = new Rgba(0, 0, 0, 200) });
                x += w + Gap;
                rowH = Math.Max(rowH, c.Size.Y + Caption);
                widest = Math.Max(widest, x);
            }
            float height = y + rowH;
            float scale = Math.Min(zoom, Math.Min(1260 / Math.Max(1, widest), 700 / Math.Max(1, height)));
            page.SetScale(scale);
            page.Position = new Vector3(-widest * scale / 2, height * scale / 2, 0);
        });
        world.LoadScene(SceneName);
        world.AdvanceFrames(1);

        // Start the latest moments first, so that when the last one starts every play is where it should be.
        float clock = 0;
        var order = animators.OrderByDescending(a => a.Seconds).ToList();
        float start = order.Count > 0 ? order[0].Seconds : 0;
        foreach (var (animator, name, seconds) in order)
        {
            float due = start - seconds;
            while (clock + 1e-4f < due) { float dt = Math.Min(1 / 60f, due - clock); world.Step(dt); clock += dt; }
            animator.Play(name, -1);
        }
        world.Time.TimeScale = 0;
        host.Run(world, frames, screenshot);
    }
}
