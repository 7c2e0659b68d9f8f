using CardRealm.Engine;

namespace CardRealm.Game.Tests.ads;

/// <summary>An advert service that reports only what the test tells it to, when it tells it.</summary>
internal sealed class FakeAdverts : IAdvertService
{
    private readonly List<(string Placement, IAdvertLoadListener Listener)> loading = [];
    private (string Placement, IAdvertShowListener Listener)? shown;

    /// <summary>What the game asked for, in order: "load PLACEMENT", "show PLACEMENT".</summary>
    public List<string> Calls { get; } = [];

    public string? GameId { get; private set; }
    public bool TestMode { get; private set; } = true;
    public bool IsInitialized { get; private set; }
    public bool IsShowing => shown != null;

    public void Initialize(string gameId, bool testMode, IAdvertInitListener? listener = null)
    {
        (GameId, TestMode, IsInitialized) = (gameId, testMode, true);
    }

    public void Load(string placement, IAdvertLoadListener listener)
    {
        Calls.Add("load " + placement);
        loading.Add((placement, listener));
    }

    public void Show(string placement, IAdvertShowListener listener)
    {
        Calls.Add("show " + placement);
        shown = (placement, listener);
        listener.OnShowStarted(placement);
    }

    /// <summary>Every pending load of <paramref name="placement"/> reports loaded, or failed with <paramref name="error"/>.</summary>
    public void ReportLoaded(string placement = Ads.REWARDED, AdvertLoadError? error = null)
    {
        foreach (var (p, l) in loading.Where(x => x.Placement == placement).ToList())
        {
            if (error is { } e) l.OnFailedToLoad(p, e, "test says no");
            else l.OnLoaded(p);
        }
        loading.RemoveAll(x => x.Placement == placement);
    }

    /// <summary>The advert being shown ends as <paramref name="state"/>.</summary>
    public void Finish(AdvertCompletion state)
    {
        var (p, l) = shown ?? throw new InvalidOperationException("no advert is being shown");
        shown = null;
        l.OnShowCompleted(p, state);
    }

    /// <summary>The advert being shown fails to play.</summary>
    public void FailShow()
    {
        var (p, l) = shown ?? throw new InvalidOperationException("no advert is being shown");
        shown = null;
        l.OnShowFailed(p, AdvertShowError.VideoPlayer, "test says no");
    }
}
