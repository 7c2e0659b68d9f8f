using System.Numerics;
using CardRealm.Desktop.Painters.Adverts;
using CardRealm.Engine;
using CardRealm.Game;
using CardRealm.Game.ui;

namespace CardRealm.Desktop.Adverts;

/// <summary>
/// The full-screen advert of the local service: a short trailer of the game's own chapters, heroes
/// and name, a countdown ring and a close button. It lies above every scene and takes every press,
/// so nothing beneath is touched; the game's time stands still and its music is silent until it
/// closes. Closed before the countdown ends it reports skipped, after it completed.
/// </summary>
public sealed class AdvertPanel : Behaviour
{
    private static readonly Rgba Gold = new(255, 226, 150);
    private static readonly Rgba Cream = new(240, 230, 210);
    private static readonly Rgba Ink = new(20, 14, 8, 230);

    private const float GroupFade = 0.3f, SlideSeconds = 0.45f, Stagger = 0.12f;

    private readonly List<(Node Node, int Group, int Index, Vector3 Home)> actors = [];
    private Action<AdvertPanel, AdvertCompletion> onClosed = null!;
    private float previousScale;
    private string? previousMusic;
    private Node backdrop = null!, ring = null!, bar = null!, tick = null!, closeButton = null!;
    private Label countdown = null!, hint = null!, caption = null!;
    private int shownSeconds = -1;

    public string Placement { get; private set; } = "";
    public IAdvertShowListener Listener { get; private set; } = null!;

    /// <summary>Seconds of the countdown.</summary>
    public float Duration { get; private set; }

    /// <summary>Real seconds since the panel opened.</summary>
    public float Elapsed { get; private set; }

    public bool IsRewarded => Placement == Ads.REWARDED;
    public bool CountdownOver => Elapsed >= Duration;

    /// <summary>What the caption says while each part of the trailer plays.</summary>
    public static readonly string[] Captions = ["三大章节 · 四十五层试炼", "三位英雄 · 各怀绝技", "卡牌 · 爬塔 · 冒险"];

    public static void RegisterSizes(PictureTable table) => AdvertArt.RegisterSizes(table);

    /// <summary>Covers the game with the advert of <paramref name="placement"/>, pausing its time and its music.</summary>
    public static AdvertPanel Open(World world, string placement, float seconds, IAdvertShowListener listener, Action<AdvertPanel, AdvertCompletion> onClosed)
    {
        var root = new Node("advert_panel") { Size = new Vector2(1280, 720) };
        var panel = new AdvertPanel { Placement = placement, Duration = seconds, Listener = listener, onClosed = onClosed };
        panel.Build(root);
        root.Add(panel);
        panel.previousScale = world.Time.TimeScale;
        panel.previousMusic = world.Audio.CurrentMusic;
        world.Time.TimeScale = 0;
        world.Audio.StopMusic();
        world.Overlay.Add(root);
        panel.Animate();
        return panel;
    }

    private void Build(Node root)
    {
        // The panel itself catches every press that misses the close button: a press on the trailer is a click.
        root.Add(new PointerHandler { Click = _ => Listener.OnShowClicked(Placement) });
        backdrop = Still(root, "img_bg", Pictures.TitleBackground, 0, 0);
        var veil = root.Add(new Node("img_veil") { Size = new Vector2(1280, 720) });
        veil.Add(new Image(AdvertArt.Veil) { RaycastTarget = false });

        for (int c = 0; c < 3; c++)
        {
            var chapter = Still(root, "chapter" + c, "map/ui_chapter" + (c + 1), -340 + c * 340, 40);
            Still(chapter, "img_title", "map/txt_chapter" + (c + 1), 0, -190);
            Act(chapter, 0, c);
        }
        for (int p = 0; p < 3; p++)
        {
            var hero = Still(root, "hero" + p, "cover/cover_role" + p, -360 + p * 360, 20);
            hero.Scale = new Vector3(0.72f, 0.72f, 1);
            Text(hero, "txt_name", MainMenu.ROLE_NAME[p], 44, 0, -272, 300, 60, Gold);
            Act(hero, 1, p);
        }
        var logo = root.Add(new Node("logo") { Position = new Vector3(0, 40, 0) });
        Still(logo, "img_logo", Pictures.Logo, 0, 90);
        Text(logo, "txt_title", "牌境", 96, 0, 100, 520, 140, Gold);
        Text(logo, "txt_sub", "三位英雄 · 三个章节 · 四十五层试炼", 28, 0, -50, 700, 40, Cream);
        Text(logo, "txt_go", "你的旅程，现在开始", 34, 0, -116, 600, 50, Gold);
        Act(logo, 2, 0);

        caption = Text(root, "txt_caption", "", 34, 0, -262, 900, 50, Gold);
        Still(root, "img_track", AdvertArt.BarTrack, 0, -318);
        bar = Still(root, "img_bar", AdvertArt.Bar, 0, -318);
        bar.Require<Image>().FillMethod = FillMethod.Horizontal;

        var tag = Still(root, "img_tag", AdvertArt.Tag, -572, 322);
        Text(tag, "txt", "广告", 20, 0, 0, 80, 30, Cream);

        ring = Still(root, "img_ring", AdvertArt.Ring, 500, 316);
        ring.Require<Image>().FillMethod = FillMethod.Radial;
        Still(root, "img_ring_track", AdvertArt.RingTrack, 500, 316).SetSiblingIndex(ring.SiblingIndex);
        countdown = Text(root, "txt_count", "", 30, 500, 316, 70, 50, Cream);
        tick = Still(root, "img_done", AdvertArt.Done, 500, 316);
        hint = Text(root, "txt_hint", "", 20, 226, 316, 440, 30, Cream, TextAlign.MiddleRight);

        closeButton = Still(root, "btn_close", MenuPictures.Close, 592, 316);
        closeButton.Add(new Button(Close));
    }

    private static Node Still(Node parent, string name, string sprite, float x, float y)
    {
        var n = Ui.Image(parent, name, sprite, x, y);
        n.Require<Image>().RaycastTarget = false;
        return n;
    }

    private static Label Text(Node parent, string name, string text, int size, float x, float y, float w, float h, Rgba colour, TextAlign align = TextAlign.MiddleCenter)
    {
        var label = Ui.Text(parent, name, text, size, x, y, w, h, colour, align).Require<Label>();
        label.Outline = Ink;
        return label;
    }

    private void Act(Node node, int group, int index) => actors.Add((node, group, index, node.Position));

    public override void Update()
    {
        Elapsed += World.Time.UnscaledDeltaTime;
        Animate();
    }

    /// <summary>Lays the trailer out for <see cref="Elapsed"/>: chapters, then heroes, then the game's name, which stays.</summary>
    private void Animate()
    {
        float part = Duration / 3, t = Elapsed;
        foreach (var (node, group, index, home) in actors)
        {
            float start = group * part + index * Stagger;
            float slide = Ease(Math.Clamp((t - start) / SlideSeconds, 0, 1));
            float fadeIn = Math.Clamp((t - start) / GroupFade, 0, 1);
            float fadeOut = group == 2 ? 1 : Math.Clamp(((group + 1) * part - t) / GroupFade, 0, 1);
            node.Alpha = fadeIn * fadeOut;
            node.SetActive(node.Alpha > 0);
            node.Position = home + new Vector3(0, -60 * (1 - slide), 0);
        }
        Set(caption, Captions[Math.Clamp((int)(t / part), 0, 2)]);
        float s = 1 + 0.06f * Math.Min(1, t / Math.Max(Duration, 0.01f));
        backdrop.Scale = new Vector3(s, s, 1);

        float left = Math.Max(0, Duration - t);
        bar.Require<Image>().FillAmount = Math.Min(1, t / Duration);
        // The ring empties with the countdown and comes back whole, with a tick, once it is over.
        ring.Require<Image>().FillAmount = left > 0 ? left / Duration : 1;
        tick.SetActive(left <= 0);
        int seconds = (int)MathF.Ceiling(left);
        if (seconds != shownSeconds)
        {
            // Texts change once a second, so they are laid out again only then.
            shownSeconds = seconds;
            countdown.Text = seconds > 0 ? seconds.ToString() : "";
            hint.Text = (IsRewarded, seconds > 0) switch
            {
                (true, true) => seconds + " 秒后可获得奖励，提前关闭将不会获得",
                (true, false) => "奖励已解锁，关闭广告即可领取",
                (false, true) => seconds + " 秒后广告结束",
                _ => "广告已结束，可以关闭",
            };
        }
        // Once the countdown is over the close button beckons.
        float beat = left > 0 ? 1 : 1 + 0.08f * MathF.Sin((t - Duration) * 6);
        closeButton.Scale = new Vector3(beat, beat, 1);
    }

    private static void Set(Label label, string text)
    {
        if (label.Text != text) label.Text = text;
    }

    private static float Ease(float p) => 1 - (1 - p) * (1 - p) * (1 - p);

    /// <summary>The close button: the game gets its time and music back, then hears how the advert ended.</summary>
    public void Close()
    {
        if (Node.IsDestroyPending) return;
        var state = CountdownOver ? AdvertCompletion.Completed : AdvertCompletion.Skipped;
        World.Time.TimeScale = previousScale;
        if (previousMusic != null) World.Audio.PlayMusic(previousMusic);
        World.Destroy(Node);
        onClosed(this, state);
    }
}
