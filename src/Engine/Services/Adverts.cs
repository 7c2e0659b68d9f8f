namespace CardRealm.Engine;

/// <summary>What an advert service reports, always on the main thread.</summary>
public interface IAdvertListener
{
    void OnInitialized();
    void OnLoaded(string placement);
    void OnFailedToLoad(string placement, string message);
    void OnShowFailed(string placement, string message);
    void OnShowStarted(string placement);
    void OnClicked(string placement);

    /// <summary><paramref name="watchedToEnd"/> is false when the viewer skipped.</summary>
    void OnShowCompleted(string placement, bool watchedToEnd);
}

/// <summary>An advert service: initialise with a game identifier, then load and show named placements.</summary>
public interface IAdvertService
{
    bool IsInitialized { get; }
    void Initialize(string gameId, bool testMode, IAdvertListener listener);
    void Load(string placement);
    void Show(string placement);
}

/// <summary>A service that never has an advert: loads fail at once. Stands in where no service is set up.</summary>
public sealed class NoAdverts : IAdvertService
{
    private IAdvertListener? listener;

    public bool IsInitialized { get; private set; }

    public void Initialize(string gameId, bool testMode, IAdvertListener listener)
    {
        this.listener = listener;
        IsInitialized = true;
        listener.OnInitialized();
    }

    public void Load(string placement) => listener?.OnFailedToLoad(placement, "no advert service");
    public void Show(string placement) => listener?.OnShowFailed(placement, "no advert service");
}
