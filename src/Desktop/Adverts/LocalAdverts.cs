using CardRealm.Engine;
using CardRealm.Game;

namespace CardRealm.Desktop.Adverts;

/// <summary>Which operation of the local advert service is made to fail, so the game's failure paths can be seen.</summary>
public enum AdvertFailure { None, Load, Show }

/// <summary>
/// The desktop's advert service, all our own: there is no advert network, so a "video" is the
/// game's own trailer on a full-screen panel (<see cref="AdvertPanel"/>). A load reports after
/// <see cref="LoadSeconds"/> of real time; a placement once loaded stays ready, since nothing has to
/// be fetched again. Every report is delivered from the service's own node under the world's
/// overlay, in the Update pass of a frame, never inside the call that asked for it.
/// </summary>
public sealed class LocalAdverts : IAdvertService
{
    public const float LoadSeconds = 0.5f;

    /// <summary>The countdown of each placement, seconds: closing before it ends is a skip.</summary>
    public static readonly IReadOnlyDictionary<string, float> Placements = new Dictionary<string, float>
    {
        [Ads.REWARDED] = 5f,
        [Ads.INTERSTITIAL] = 3f,
    };

    private readonly World world;
    private readonly AdvertFailure failure;
    private readonly List<(string Placement, IAdvertLoadListener Listener, float Left)> loading = [];
    private readonly HashSet<string> ready = [];
    private readonly Queue<Action> reports = new();
    private AdvertPanel? panel;

    public LocalAdverts(World world, AdvertFailure failure = AdvertFailure.None)
    {
        this.world = world;
        this.failure = failure;
        AdvertPanel.RegisterSizes(world.Pictures);
        world.Overlay.Add(new Node("adverts")).Add(new Courier(this));
    }

    public bool IsInitialized { get; private set; }
    public string? GameId { get; private set; }
    public bool IsShowing => panel != null;

    /// <summary>The panel on screen, if any.</summary>
    public AdvertPanel? Panel => panel;

    public void Initialize(string gameId, bool testMode, IAdvertInitListener? listener = null)
    {
        if (IsInitialized) return;
        if (!Ads.isGameId(gameId))
        {
            world.Log.Write($"adverts: '{gameId}' is no game id of seven digits; nothing will load");
            if (listener != null) reports.Enqueue(() => listener.OnInitializeFailed("game id must be seven digits"));
            return;
        }
        IsInitialized = true;
        GameId = gameId;
        world.Log.Write($"adverts: local service for game {gameId}, test mode {(testMode ? "on" : "off")}"
            + (failure == AdvertFailure.None ? "" : $", every {failure.ToString().ToLowerInvariant()} fails"));
        if (listener != null) reports.Enqueue(listener.OnInitialized);
    }

    public void Load(string placement, IAdvertLoadListener listener)
    {
        if (!IsInitialized) reports.Enqueue(() => listener.OnFailedToLoad(placement, AdvertLoadError.InitializeFailed, "the service is not initialised"));
        else if (!Placements.ContainsKey(placement)) reports.Enqueue(() => listener.OnFailedToLoad(placement, AdvertLoadError.InvalidArgument, "no such placement"));
        else loading.Add((placement, listener, LoadSeconds));
    }

    public void Show(string placement, IAdvertShowListener listener)
    {
        if (!IsInitialized) Refuse(AdvertShowError.NotInitialized, "the service is not initialised");
        else if (panel != null) Refuse(AdvertShowError.AlreadyShowing, "an advert is already showing");
        else if (!ready.Contains(placement)) Refuse(AdvertShowError.NotReady, "the placement has not loaded");
        else if (failure == AdvertFailure.Show) Refuse(AdvertShowError.VideoPlayer, "the video could not be played (--ads-fail show)");
        else
        {
            panel = AdvertPanel.Open(world, placement, Placements[placement], listener, Closed);
            reports.Enqueue(() => listener.OnShowStarted(placement));
        }

        void Refuse(AdvertShowError error, string message) => reports.Enqueue(() => listener.OnShowFailed(placement, error, message));
    }

    private void Closed(AdvertPanel closed, AdvertCompletion state)
    {
        if (panel != closed) return;
        panel = null;
        reports.Enqueue(() => closed.Listener.OnShowCompleted(closed.Placement, state));
    }

    private void Tick(float seconds)
    {
        for (int i = 0; i < loading.Count; i++)
        {
            var (placement, listener, left) = loading[i];
            left -= seconds;
            if (left > 0)
            {
                loading[i] = (placement, listener, left);
                continue;
            }
            loading.RemoveAt(i--);
            if (failure == AdvertFailure.Load)
                reports.Enqueue(() => listener.OnFailedToLoad(placement, AdvertLoadError.NoFill, "no advert to fill the placement (--ads-fail load)"));
            else
            {
                ready.Add(placement);
                reports.Enqueue(() => listener.OnLoaded(placement));
            }
        }
        // A report may ask for more (a reload after a video); those wait for the next frame.
        for (int n = reports.Count; n > 0; n--) reports.Dequeue()();
    }

    /// <summary>Counts real time and hands the reports out, whatever the game's time scale.</summary>
    private sealed class Courier(LocalAdverts service) : Behaviour
    {
        public override void Update() => service.Tick(World.Time.UnscaledDeltaTime);
    }
}
