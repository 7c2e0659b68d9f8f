using CardRealm.Engine;

namespace CardRealm.Sim;

/// <summary>
/// The adverts of a headless run: a placement loads at once and a video shown is watched to its end
/// at once, so the revive and the free ingots go the whole way without a window to show a panel in.
/// </summary>
public sealed class SimAdverts : IAdvertService
{
    private readonly HashSet<string> loaded = [];

    public bool IsInitialized { get; private set; }
    public bool IsShowing => false;

    public void Initialize(string gameId, bool testMode, IAdvertInitListener? listener = null)
    {
        IsInitialized = true;
        listener?.OnInitialized();
    }

    public void Load(string placement, IAdvertLoadListener listener)
    {
        loaded.Add(placement);
        listener.OnLoaded(placement);
    }

    public void Show(string placement, IAdvertShowListener listener)
    {
        if (!loaded.Contains(placement))
        {
            listener.OnShowFailed(placement, AdvertShowError.NotReady, "not loaded");
            return;
        }
        listener.OnShowStarted(placement);
        listener.OnShowCompleted(placement, AdvertCompletion.Completed);
    }
}
