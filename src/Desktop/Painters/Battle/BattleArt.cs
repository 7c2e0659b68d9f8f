using System.Numerics;

namespace CardRealm.Desktop.Painters.Battle;

/// <summary>Every picture and animation of the fight, and the sizes the gallery shows them at.</summary>
public static class BattleArt
{
    public const string GalleryBackdrop = "map/map_bg";

    private static readonly string[] HeroSuffixes = ["_standby", "_attack", "_beaten", "_dead", "_dead_end"];
    private static readonly string[] EnemySuffixes = ["_standby", "_attack", "_beaten", "_dead"];

    private static readonly string[] MarkerNames = ["efx_cursor", "efx_select", "efx_select_ok"];

    public static void Register(PictureRegistry pictures, AnimationRegistry animations)
    {
        BattleFigures.Register(pictures, animations);
        Backdrops.Register(pictures);
        CardPictures.Register(pictures);
        CardEmblems.Register(pictures);
        TurnHud.Register(pictures);
        FigureHud.Register(pictures);
        Markers.Register(animations);
        Effects.Register(animations);
    }

    /// <summary>Every animation name these painters know, for the gallery.</summary>
    public static IEnumerable<string> AnimationNames
    {
        get
        {
            for (int i = 1; i <= 3; i++)
                foreach (var suffix in HeroSuffixes) yield return "role" + i + suffix;
            for (int i = 1; i <= BattleFigures.EnemyCount; i++)
                foreach (var suffix in EnemySuffixes) yield return "enemy" + i + suffix;
            foreach (var name in MarkerNames) yield return name;
            foreach (var name in CardRealm.Game.BattleAnimations.Effects) yield return name;
        }
    }

    /// <summary>The rectangle an animation is shown in by the gallery.</summary>
    public static Vector2 AnimationBox(string name) =>
        name.StartsWith("role", StringComparison.Ordinal) ? new(200, 250)
        : name.StartsWith("enemy", StringComparison.Ordinal) ? new(BattleFigures.EnemyWidth, BattleFigures.EnemyHeight)
        : name is "efx_cursor" or "efx_select" or "efx_select_ok" ? new(200, 250)
        : name == "efx_hit_all" ? new(640, 220)
        : new(180, 180);

    /// <summary>The size of a picture the game has not given a size for.</summary>
    public static Vector2 DefaultSize(string name) => new(120, 120);
}
