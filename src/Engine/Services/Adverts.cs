namespace CardRealm.Engine;

/// <summary>Why a placement could not be loaded.</summary>
public enum AdvertLoadError { Unknown, InitializeFailed, Internal, InvalidArgument, NoFill, Timeout }

/// <summary>Why an advert could not be shown.</summary>
public enum AdvertShowError { Unknown, NotInitialized, NotReady, VideoPlayer, InvalidArgument, NoConnection, AlreadyShowing, Internal }

/// <summary>How a shown advert ended: watched to the end, skipped by the viewer, or not known.</summary>
public enum AdvertCompletion { Unknown, Completed, Skipped }

/// <summary>What an initialisation reports, on the main thread.</summary>
public interface IAdvertInitListener
{
    void OnInitialized();
    void OnInitializeFailed(string message);
}

/// <summary>What loading a placement reports, on the main thread.</summary>
public interface IAdvertLoadListener
{
    void OnLoaded(string placement);
    void OnFailedToLoad(string placement, AdvertLoadError error, string message);
}

/// <summary>What showing a placement reports, on the main thread.</summary>
public interface IAdvertShowListener
{
    void OnShowFailed(string placement, AdvertShowError error, string message);
    void OnShowStarted(string placement);
    void OnShowClicked(string placement);
    void OnShowCompleted(string placement, AdvertCompletion state);
}

/// <summary>
/// An advert service: initialise with a game identifier, then load and show named placements. Every
/// report reaches its listener on the main thread; a shown advert covers the whole game until it
/// reports completed.
/// </summary>
public interface IAdvertService
{
    bool IsInitialized { get; }

    /// <summary>True while an advert covers the game.</summary>
    bool IsShowing { get; }

    /// <summary>Starts the service for <paramref name="gameId"/>; calling it again keeps the first start.</summary>
    void Initialize(string gameId, bool testMode, IAdvertInitListener? listener = null);

    /// <summary>Fetches <paramref name="placement"/>; <paramref name="listener"/> hears loaded or failed.</summary>
    void Load(string placement, IAdvertLoadListener listener);

    /// <summary>Shows <paramref name="placement"/>, which must have loaded; <paramref name="listener"/> hears how it went.</summary>
    void Show(string placement, IAdvertShowListener listener);
}

/// <summary>A service that never has an advert: loads and shows fail at once. Stands in where no service is set up.</summary>
public sealed class NoAdverts : IAdvertService
{
    public bool IsInitialized { get; private set; }
    public bool IsShowing => false;

    public void Initialize(string gameId, bool testMode, IAdvertInitListener? listener = null)
    {
        IsInitialized = true;
        listener?.OnInitialized();
    }

    public void Load(string placement, IAdvertLoadListener listener) =>
        listener.OnFailedToLoad(placement, AdvertLoadError.NoFill, "no advert service");

    public void Show(string placement, IAdvertShowListener listener) =>
        listener.OnShowFailed(placement, AdvertShowError.NotInitialized, "no advert service");
}
