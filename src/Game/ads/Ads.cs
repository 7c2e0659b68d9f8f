using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>
/// What the main menu and the battle share of their advert flow: the game's identifier at the
/// advert service, the two placements, the notice and the log lines of the listener roles.
/// </summary>
public static class Ads
{
    /// <summary>The game's identifier at the advert service when none is given on the command line.</summary>
    public const string DEFAULT_GAME_ID = "5283716";

    /// <summary>The identifier both screens initialise the service with; the desktop may set another before the first screen.</summary>
    public static string game_id = DEFAULT_GAME_ID;

    public const string REWARDED = "Android_Rewarded";
    public const string INTERSTITIAL = "Android_Interstitial";

    /// <summary>Shown when a rewarded video is asked for before its placement has loaded.</summary>
    public const string NOT_READY = "广告加载中，请重试！";

    /// <summary>True for a game identifier the service takes: seven digits.</summary>
    public static bool isGameId(string id) => id.Length == 7 && id.All(char.IsAsciiDigit);

    public static void logLoadError(string placement, AdvertLoadError error, string message) =>
        Prefs.Log("Error loading Ad Unit " + placement + ": " + error + " - " + message);

    public static void logShowError(string placement, AdvertShowError error, string message) =>
        Prefs.Log("Error showing Ad Unit " + placement + ": " + error + " - " + message);

    public static void logRewarded() => Prefs.Log("Rewarded Ad Completed");

    /// <summary>The decimal code of a message from a platform-side video module; anything else reads as -1.</summary>
    public static int parseCode(string t_str) => int.TryParse(t_str.Trim(), out var a) ? a : -1;
}
