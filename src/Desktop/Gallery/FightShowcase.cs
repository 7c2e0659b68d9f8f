using CardRealm.Desktop.Hosting;
using CardRealm.Engine;
using CardRealm.Game;

namespace CardRealm.Desktop.Gallery;

/// <summary>
/// Opens a fight straight away for looking at it: a new run with the given hero, chapter and
/// enemies ("HERO:ID,ID,ID[:CHAPTER[:dressed|plain[:CARD,CARD]]]"). "dressed" gives the hero and the first enemy a
/// few statuses once the hand is drawn, so every part of the screen shows. The cards listed last are given
/// to the hand and played one after another on their target as a player would; when the last one asks for a
/// hand card, the first one offered is picked. It writes a new run into the profile it is given, so use a
/// scratch profile.
/// </summary>
public static class FightShowcase
{
    public static string? Parse(string spec, out int hero, out int[] ids, out int chapter, out bool dressed) =>
        Parse(spec, out hero, out ids, out chapter, out dressed, out _);

    public static string? Parse(string spec, out int hero, out int[] ids, out int chapter, out bool dressed, out int[] plays)
    {
        var parts = spec.Split(':');
        hero = 0; ids = []; chapter = 0; plays = []; dressed = parts.Length > 3 && parts[3] == "dressed";
        if (parts.Length > 3 && parts[3] is not ("dressed" or "plain")) return "the fourth part must be dressed or plain";
        if (parts.Length > 4)
        {
            try { plays = parts[4].Split(',').Select(int.Parse).ToArray(); }
            catch (FormatException) { return "card ids must be whole numbers"; }
            if (plays.Any(c => c < 0 || c % 100 > 31 || c >= 2000)) return "card ids are 0 to 31, plus 500 when free and 1000 when upgraded";
        }
        if (parts.Length < 2 || !int.TryParse(parts[0], out hero) || hero is < 0 or > 2) return "HERO must be 0, 1 or 2";
        try { ids = parts[1].Split(',').Select(int.Parse).ToArray(); }
        catch (FormatException) { return "enemy ids must be whole numbers"; }
        if (ids.Length is < 1 or > 3 || ids.Any(i => i is < 1 or > BattleAnimations.EnemyCount)) return "one to three enemy ids from 1 to " + BattleAnimations.EnemyCount;
        if (parts.Length > 2 && (!int.TryParse(parts[2], out chapter) || chapter is < 0 or > 2)) return "CHAPTER must be 0, 1 or 2";
        return null;
    }

    public static void Run(GameHost host, World world, string spec, int? frames, string? screenshot)
    {
        var error = Parse(spec, out int hero, out int[] ids, out int chapter, out bool dressed, out int[] plays);
        if (error != null) throw new HostException("--fight: " + error);
        GameSetup.Boot(world);
        world.StepUntil(() => world.Root?.Components.OfType<MainMenu>().FirstOrDefault() is { is_ready: true }
            || world.Find("Canvas")?.Components.OfType<MainMenu>().FirstOrDefault() is { is_ready: true }, 10, "the main menu's tables");
        MainMenu.first_in_game = 1;
        MainMenu.player_index = hero;
        MainMenu.player_hp = MainMenu.player_max_hp = MainMenu.getPlayerData(0);
        MainMenu.goToNewGame(chapter * 15);
        world.AdvanceFrames(2);
        MainMenu.save_enemy_count = ids.Length;
        for (int k = 0; k < ids.Length; k++)
        {
            MainMenu.save_enemy_id[k] = ids[k];
            MainMenu.save_enemy_lv[k] = 1;
        }
        MainMenu.game_gk_type = 0;
        world.LoadScene("Battle");
        world.AdvanceFrames(1);
        if (dressed || plays.Length > 0)
            world.StepUntil(() => Battle.instance is { game_round: > 0 } b && !Battle.is_push_card && b.is_show_round == 0, 10, "the first hand");
        if (dressed)
        {
            var battle = Battle.instance!;
            battle.addBuff_role(1, 2, 0, false);
            battle.addBuff_role(16, 1, 3, false);
            var enemy = battle.enemies()[0];
            enemy.addBuff_icon(2, 2, 0);
            enemy.addBuff_icon(4, 1, 2);
        }
        foreach (var id in plays) Play(world, id);
        if (plays.Length > 0 && Battle.card_select_state is 6 or 8 or 13 or 30)
        {
            var offered = Battle.instance!.handCards().FirstOrDefault(c => c.Node.Position.X < 2000);
            if (offered != null) world.Click(offered.Node.WorldPosition);
            world.AdvanceSeconds(0.3);
        }
        host.Run(world, frames, screenshot);
    }

    /// <summary>Gives the card to the hand and drags it onto the hero or the first enemy.</summary>
    private static void Play(World world, int id)
    {
        var battle = Battle.instance!;
        Battle.game_power = 3;
        battle.pushCardEx(id);
        world.AdvanceSeconds(0.4);
        var card = battle.handCards().Last(c => c.card_index == id);
        var target = MainMenu.card_data[7][id % 100] == 0 ? battle.sp_role.Node : battle.enemies()[0].Node;
        var to = target.WorldPosition - new System.Numerics.Vector2(0, 60);
        world.Drag(card.Node.WorldPosition, to, frames: 12, release: false);
        world.AdvanceFrames(4);
        world.PointerUp(to);
        world.AdvanceSeconds(1.5);
    }
}
