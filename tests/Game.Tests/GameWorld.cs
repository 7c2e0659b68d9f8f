using CardRealm.Engine;
using CardRealm.Game;

namespace CardRealm.Game.Tests;

/// <summary>A headless world with the game registered, an in-memory (or given) store and a set date.</summary>
internal static class GameWorld
{
    public static World Create(IPreferenceStore? store = null, DateTime? today = null, int seed = 7) =>
        Create(out _, store, today, seed);

    public static World Create(out FixedDate date, IPreferenceStore? store = null, DateTime? today = null, int seed = 7)
    {
        date = new FixedDate(today ?? new DateTime(2026, 3, 14));
        var world = new World(new WorldOptions
        {
            Store = store ?? new MemoryPreferenceStore(),
            DataPath = AppContext.BaseDirectory,
            Seed = seed,
            Date = date,
        });
        GameSetup.Configure(world);
        // A test's world may be dropped with the settings or the deck list still open; a new game starts with none.
        MainMenu.top_ui_is_open = false;
        return world;
    }

    /// <summary>The folder of the shipped tables in the source tree.</summary>
    public static string ShippedData
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "CardRealm.sln"))) dir = dir.Parent;
            return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("repository root"), "src", "Game", "StreamingAssets");
        }
    }
}
