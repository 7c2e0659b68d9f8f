using CardRealm.Engine;
using CardRealm.Game;

namespace CardRealm.Desktop.Bench;

/// <summary>
/// The screens the start-up benchmark can open, by name. Each starts from a fresh profile the way a
/// player would reach it: <see cref="Prepare"/> is asked every frame until the scene
/// <see cref="IsReady"/> (the first frame a player can use). A fight is one more row here. A row in
/// action also has a <see cref="Script"/> that plays it from the ready frame on, the same every run.
/// </summary>
public sealed record BenchTarget(string Name, Action<World> Prepare, Func<World, bool> IsReady, Func<FightScript>? Script = null)
{
    /// <summary>An empty raylib window, the yardstick every scene is measured against.</summary>
    public const string Empty = "empty";

    public static readonly BenchTarget[] All =
    [
        new("title", _ => { }, TitleReady),
        new("map", StartRun, w => w.SceneName == "Map" && w.Root!.Find("Canvas/map_view") != null),
        new("fight", StartFight, Gallery.FightShowcase.HandDrawn),
        new("drag", StartFight, Gallery.FightShowcase.HandDrawn, () => new FightScript.Sweep()),
        new("enemies", StartFight, Gallery.FightShowcase.HandDrawn, () => new FightScript.EnemyTurns()),
        new("plays", StartFight, Gallery.FightShowcase.HandDrawn, () => new FightScript.Plays()),
        new("reward", StartFight, Gallery.FightShowcase.HandDrawn, () => new FightScript.LastBlow()),
    ];

    public static BenchTarget? Find(string name) => Array.Find(All, s => s.Name == name);

    public static IEnumerable<string> Names => All.Select(s => s.Name).Prepend(Empty);

    private static MainMenu? Menu(World w) => w.SceneName == "MainMenu" ? w.Find("Canvas")?.GetComponent<MainMenu>() : null;

    private static bool TitleReady(World w) => Menu(w) is { is_ready: true };

    // A new run with the first hero, then at once a fight with three enemies of the first chapter.
    private static void StartFight(World w)
    {
        if (Menu(w) is { is_ready: true }) Gallery.FightShowcase.StartRun(0, 0);
        else if (w.SceneName == "Map") Gallery.FightShowcase.EnterFight(w, [3, 1, 2]);
    }

    // A new run as a player starts one, as soon as the title can be used: the start button, the
    // hero panel's go button with the first hero, the first chapter.
    private static void StartRun(World w)
    {
        if (Menu(w) is not { is_ready: true } menu) return;
        menu.btnStart();
        menu.btnRole_start();
        menu.btnBig_select(0);
    }
}
