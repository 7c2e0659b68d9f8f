using CardRealm.Desktop.Hosting;
using CardRealm.Engine;
using CardRealm.Game;

namespace CardRealm.Desktop.Gallery;

/// <summary>
/// Opens a fight straight away for looking at it: a new run with the given hero, chapter and
/// enemies ("HERO:ID,ID,ID[:CHAPTER[:dressed]]"). "dressed" gives the hero and the first enemy a few statuses
/// once the hand is drawn, so every part of the screen shows. It writes a new run into the profile
/// it is given, so use a scratch profile.
/// </summary>
public static class FightShowcase
{
    public static string? Parse(string text, out int hero, out int[] ids, out int chapter, out bool dressed)
    {
        var parts = text.Split(':');
        hero = 0; ids = []; chapter = 0; dressed = parts.Length > 3 && parts[3] == "dressed";
        if (parts.Length < 2 || !int.TryParse(parts[0], out hero) || hero is < 0 or > 2) return "HERO must be 0, 1 or 2";
        try { ids = parts[1].Split(',').Select(int.Parse).ToArray(); }
        catch (FormatException) { return "enemy ids must be whole numbers"; }
        if (ids.Length is < 1 or > 3 || ids.Any(i => i is < 1 or > BattleAnimations.EnemyCount)) return "one to three enemy ids from 1 to " + BattleAnimations.EnemyCount;
        if (parts.Length > 2 && (!int.TryParse(parts[2], out chapter) || chapter is < 0 or > 2)) return "CHAPTER must be 0, 1 or 2";
        return null;
    }

    /// <summary>Starts a new run with the hero in the chapter; the map opens at the end of the frame.</summary>
    public static void StartRun(int hero, int chapter)
    {
        MainMenu.first_in_game = 1;
        MainMenu.player_index = hero;
        MainMenu.player_hp = MainMenu.player_max_hp = MainMenu.getPlayerData(0);
        MainMenu.goToNewGame(chapter * 15);
    }

    /// <summary>From the map, asks for a fight against <paramref name="ids"/> (level 1 each), past the first-fight help.</summary>
    public static void EnterFight(World world, int[] ids)
    {
        MainMenu.first_in_game = 1;
        MainMenu.save_enemy_count = ids.Length;
        for (int k = 0; k < ids.Length; k++)
        {
            MainMenu.save_enemy_id[k] = ids[k];
            MainMenu.save_enemy_lv[k] = 1;
        }
        MainMenu.game_gk_type = 0;
        world.LoadScene("Battle");
    }

    /// <summary>The first moment of a fight a player can act in: the banner gone and the hand drawn.</summary>
    public static bool HandDrawn(World world) =>
        world.SceneName == "Battle" && Battle.instance is { game_round: > 0, is_show_round: 0 } && !Battle.is_push_card;

    public static void Run(GameHost host, World world, string fight, int? frames, string? screenshot)
    {
        var error = Parse(fight, out int hero, out int[] ids, out int chapter, out bool dressed);
        if (error != null) throw new HostException("--fight: " + error);
        GameSetup.Boot(world);
        world.StepUntil(() => world.Root?.Components.OfType<MainMenu>().FirstOrDefault() is { is_ready: true }
            || world.Find("Canvas")?.Components.OfType<MainMenu>().FirstOrDefault() is { is_ready: true }, 10, "the main menu's tables");
        StartRun(hero, chapter);
        world.AdvanceFrames(2);
        EnterFight(world, ids);
        world.AdvanceFrames(1);
        if (dressed)
        {
            world.StepUntil(() => HandDrawn(world), 10, "the first hand");
            var battle = Battle.instance!;
            battle.addBuff_role(1, 2, 0, false);
            battle.addBuff_role(16, 1, 3, false);
            var enemy = battle.enemies()[0];
            enemy.addBuff_icon(2, 2, 0);
            enemy.addBuff_icon(4, 1, 2);
        }
        host.Run(world, frames, screenshot);
    }
}
