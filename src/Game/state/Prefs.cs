using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>The preference store and the other services of the running world, for the game's static code.</summary>
public static class Prefs
{
    private static World W => World.Current ?? throw new InvalidOperationException("no world is running");

    public static int GetInt(string key, int defaultValue = 0) => W.Store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => W.Store.SetInt(key, value);

    public static void Log(string line) => W.Log.Write(line);

    /// <summary>A uniform integer in [min, max).</summary>
    public static int Range(int min, int max) => W.Random.Range(min, max);

    public static DateTime Today => W.Date.Today;
}
