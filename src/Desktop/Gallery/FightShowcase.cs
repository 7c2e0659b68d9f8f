using CardRealm.Desktop.Hosting;
using CardRealm.Engine;
using CardRealm.Game;
using CardRealm.Game.data;

namespace CardRealm.Desktop.Gallery;

/// <summary>
/// Opens a fight straight away for looking at it: a new run with the given hero, chapter and
/// enemies ("HERO:ID,ID,ID[:CHAPTER[:STAGE]]"). Once the hand is drawn the stage is set: "dressed" gives
/// the hero and the first enemy a few statuses, so every part of the screen shows; "won" clears the
/// field for the reward panel, "choice" takes the gold and opens the card choice ("taken" also takes its first card), "lost" fells the
/// hero for the defeat cover ("revive" also presses its revive button), "draw" and "discard" open
/// the pile viewers, "over" ends the turn and waits for the next hand; "play:CARD,CARD" gives those cards to the hand and plays them in turn on their target as
/// a player would, and when the last one asks for a hand card the first one offered is picked; "hand:CARD,CARD"
/// only gives them to the hand, for a look at a big hand. It writes a
/// new run into the profile it is given, so use a scratch profile.
/// </summary>
public static class FightShowcase
{
    public static readonly string[] Stages = ["dressed", "won", "choice", "taken", "lost", "revive", "draw", "discard", "over"];

    public static string? Parse(string text, out int hero, out int[] ids, out int chapter, out bool dressed)
    {
        var parts = text.Split(':');
        hero = 0; ids = []; chapter = 0; dressed = parts.Length > 3 && parts[3] == "dressed";
        if (parts.Length < 2 || !int.TryParse(parts[0], out hero) || hero is < 0 or > 2) return "HERO must be 0, 1 or 2";
        try { ids = parts[1].Split(',').Select(int.Parse).ToArray(); }
        catch (FormatException) { return "enemy ids must be whole numbers"; }
        if (ids.Length is < 1 or > 3 || ids.Any(i => i is < 1 or > BattleAnimations.EnemyCount)) return "one to three enemy ids from 1 to " + BattleAnimations.EnemyCount;
        if (parts.Length > 2 && (!int.TryParse(parts[2], out chapter) || chapter is < 0 or > 2)) return "CHAPTER must be 0, 1 or 2";
        if (parts.Length > 3 && parts[3] is "play" or "hand")
            return playedCards(parts) == null ? parts[3] + " needs card ids: 0 to 31, plus 500 when free and 1000 when upgraded" : null;
        if (parts.Length > 3 && !Stages.Contains(parts[3])) return "STAGE must be one of " + string.Join(", ", Stages);
        return null;
    }

    private static int[]? playedCards(string[] parts)
    {
        if (parts.Length < 5) return null;
        try
        {
            var cards = parts[4].Split(',').Select(int.Parse).ToArray();
            return cards.All(c => c >= 0 && c < 2000 && c % 100 <= 31 && c % 500 < 100) ? cards : null;
        }
        catch (FormatException) { return null; }
    }

    /// <summary>
    /// The refusal, naming the table, of tables a normal start would stop on behind its loading cover
    /// (the same check over the same folder), or null when they are sound; a fight cannot open without them.
    /// </summary>
    public static string? TablesProblem(string dataPath) =>
        TableFile.CheckPackaged(new FileReader(dataPath)) is { } problem
            ? $"--fight: {MainMenu.TABLES_REFUSED} (the tables are damaged): {problem.Message}"
            : null;

    /// <summary>Starts a new run with the hero in the chapter; the map opens at the end of the frame.</summary>
    public static void StartRun(int hero, int chapter)
    {
        MainMenu.first_in_game = 1;
        MainMenu.player_index = hero;
        MainMenu.player_hp = MainMenu.player_max_hp = MainMenu.getPlayerData(0);
        MainMenu.goToNewGame(chapter * 15);
    }

    /// <summary>
    /// From the map, enters a normal fight against <paramref name="ids"/> (level 1 each) at the floor's first
    /// normal-fight node, past the first-fight help, saved as that node's pending fight as a fight drawn there is.
    /// </summary>
    public static void EnterFight(World world, int[] ids)
    {
        MainMenu.first_in_game = 1;
        int lane = Enumerable.Range(0, 3).FirstOrDefault(l => MainMenu.gk_type[l, MainMenu.gk_index] == 0);
        MainMenu.select_point_index = lane;
        MainMenu.select_other_index = 0;
        MainMenu.game_gk_type = 0;
        Battle.savePendingFight(ids, ids.Select(_ => 1).ToArray());
        world.LoadScene("Battle");
    }

    /// <summary>The first moment of a fight a player can act in: the banner gone and the hand drawn.</summary>
    public static bool HandDrawn(World world) =>
        world.SceneName == "Battle" && Battle.instance is { game_round: > 0, is_show_round: 0 } && !Battle.is_push_card;

    public static void Run(GameHost host, World world, string fight, int? frames, string? screenshot)
    {
        Prepare(world, fight);
        host.Run(world, frames, screenshot);
    }

    /// <summary>Boots the game on <paramref name="world"/>, starts the run and the fight and sets its stage, in game time.</summary>
    public static void Prepare(World world, string fight)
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
        string stage = fight.Split(':').ElementAtOrDefault(3) ?? "";
        if (stage != "") world.StepUntil(() => HandDrawn(world), 10, "the first hand");
        if (stage != "" && !dressed) SetStage(world, Battle.instance!, stage, fight.Split(':'));
        if (dressed)
        {
            var battle = Battle.instance!;
            battle.addBuff_role(1, 2, 0, false);
            battle.addBuff_role(16, 1, 3, false);
            var enemy = battle.enemies()[0];
            enemy.addBuff_icon(2, 2, 0);
            enemy.addBuff_icon(4, 1, 2);
        }
    }

    private static void SetStage(World world, Battle battle, string stage, string[] parts)
    {
        switch (stage)
        {
            case "won" or "choice" or "taken":
                foreach (var e in battle.enemies()) world.Destroy(e.Node);
                world.StepUntil(() => battle.ui_win.ActiveSelf, 3, "the reward panel");
                if (stage != "won")
                {
                    battle.btnWin_get(0);
                    battle.btnWin_get(1);
                }
                if (stage == "taken") battle.gameWin_get_card(Battle.game_result_card[0]);
                break;
            case "lost" or "revive":
                MainMenu.player_hp = 0;
                // Felled as a last hit fells the hero, so the cover shows it lying, not standing at 0.
                battle.sp_role.roleDead();
                world.StepUntil(() => battle.ui_lose.ActiveSelf, 3, "the defeat cover");
                if (stage == "revive") battle.btnRelive(1);
                break;
            case "over":
                // The turn ended: the enemies act, then the next hand is drawn.
                battle.btnRoundOver();
                world.StepUntil(() => battle.game_round > 1 && HandDrawn(world) || Battle.game_over_state > 0, 30, "the next turn");
                break;
            case "draw":
                battle.btnCardBox(0);
                break;
            case "play":
                foreach (var id in playedCards(parts)!) Play(world, battle, id);
                if (Battle.card_select_state is 6 or 8 or 13 or 30 && battle.handCards().FirstOrDefault(c => c.Node.Position.X < 2000) is { } offered)
                {
                    world.Click(offered.Node.WorldPosition);
                    world.AdvanceSeconds(0.3);
                }
                break;
            case "hand":
                foreach (var id in playedCards(parts)!) battle.pushCardEx(id);
                world.AdvanceSeconds(0.4);
                break;
            case "discard":
                foreach (var id in new[] { 0, 1, 1002, 4, 7, 1011, 15 }) Battle.card_end.Add(id);
                battle.btnCardUse(0);
                break;
        }
    }

    /// <summary>Gives the card to the hand and drags it onto the hero or the first enemy.</summary>
    private static void Play(World world, Battle battle, int id)
    {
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
