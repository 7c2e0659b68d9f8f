using CardRealm.Engine;
using CardRealm.Game;

namespace CardRealm.Sim;

/// <summary>A rule of the game found broken: where and what.</summary>
public sealed class Breach(string message) : Exception(message);

/// <summary>
/// The rules every moment of a run keeps, checked from the game's own state after every frame (the
/// player never looks here): the fight's cards all in one place each, the deck whole after a fight,
/// health, block and energy in their ranges, the currencies never negative and moving only where the
/// game grants or takes them, and no error in the log.
/// </summary>
public sealed class Invariants
{
    private int gold = -1, money = -1, score = -1;
    private List<int>? deckBeforeFight;
    private string lastScene = "";
    private int logSeen;

    public void Check(World world)
    {
        string scene = world.SceneName ?? "";
        foreach (var line in world.Log.Lines.Skip(logSeen))
            if (line.Contains("error", StringComparison.OrdinalIgnoreCase) || line.Contains("missing", StringComparison.OrdinalIgnoreCase) || line.Contains("Exception"))
                throw new Breach("log: " + line);
        logSeen = world.Log.Lines.Count;

        if (MainMenu.player_hp < 0 || MainMenu.player_hp > MainMenu.player_max_hp)
            throw new Breach($"health {MainMenu.player_hp} outside 0..{MainMenu.player_max_hp}");
        if (MainMenu.total_gold < 0) throw new Breach("gold " + MainMenu.total_gold);
        if (MainMenu.total_money < 0) throw new Breach("ingots " + MainMenu.total_money);
        if (MainMenu.total_score < 0) throw new Breach("score " + MainMenu.total_score);

        if (scene == "Battle" && Battle.instance is { load_state: 1 } b) Fight(b);
        Currencies(world, scene);
        Deck(scene);
        lastScene = scene;
    }

    private static void Fight(Battle b)
    {
        if (Battle.game_power < 0) throw new Breach("energy " + Battle.game_power);
        if (b.sp_role is { } r && r.role_def < 0) throw new Breach("hero block " + r.role_def);
        foreach (var e in b.enemies())
        {
            if (e.enemy_def < 0) throw new Breach($"enemy {e.enemy_index} block {e.enemy_def}");
            if (e.enemy_hp < 0 || e.enemy_hp > e.enemy_max_hp) throw new Breach($"enemy {e.enemy_index} health {e.enemy_hp}/{e.enemy_max_hp}");
        }
        // Between plays every card of the fight lies in one pile or in the hand; a card on its way is counted where it goes.
        if (Battle.card_in_use || Battle.is_push_card || Battle.is_chou_card || Battle.is_round_over || Battle.card_playing != null || Battle.game_over_state != 0) return;
        var all = Battle.card_all_id.Order().ToList();
        var held = Battle.card_start.Concat(Battle.card_end).Concat(InPlay(b)).Order().ToList();
        if (!all.SequenceEqual(held))
            throw new Breach($"the fight's cards [{string.Join(",", all)}] but piles and hand hold [{string.Join(",", held)}]; card objects: "
                + string.Join(" ", b.card_layer.Children.Select(n => n.GetComponent<Card>() is { } c
                    ? $"{c.card_index}{(c.is_use ? " used" : "")}{(c.card_flying ? " flying" : "")}{(n.IsDestroyPending ? " going" : "")}{(n.ActiveSelf ? "" : " hidden")}" : n.Name)));
    }

    /// <summary>The hand and the cards on their way to the discard pile.</summary>
    private static IEnumerable<int> InPlay(Battle b) =>
        b.card_layer.Children.Where(n => n.Tag == "card" && !n.IsDestroyed && !n.IsDestroyPending)
            .Select(n => n.GetComponent<Card>()).Where(c => c is { is_use: false }).Select(c => c!.card_index);

    private void Currencies(World world, string scene)
    {
        int g = MainMenu.total_gold, m = MainMenu.total_money, s = MainMenu.total_score;
        bool eventOpen = world.Find("Canvas/other_layer") is { } l && l.Children.Any(c => !c.IsDestroyed && c.Name is "shop_layer" or "box_layer");
        bool summary = world.Find("Canvas/over_layer") != null;
        if (gold >= 0 && g != gold)
        {
            // Gold comes from a won fight's reward and boxes, goes to shops and thieves, and starts anew with a run.
            bool granted = scene == "Battle" || eventOpen || scene == "MainMenu" || summary || lastScene != scene;
            if (!granted) throw new Breach($"gold {gold} -> {g} on {scene} with no shop, box or fight");
        }
        if (money >= 0 && m != money)
        {
            bool granted = eventOpen || scene == "MainMenu" || summary || scene == "Battle";
            if (!granted) throw new Breach($"ingots {money} -> {m} on {scene}");
        }
        if (score >= 0 && s < score && !(scene == "MainMenu" || summary)) throw new Breach($"score fell {score} -> {s}");
        gold = g; money = m; score = s;
    }

    private void Deck(string scene)
    {
        if (scene == "Battle" && lastScene != "Battle") deckBeforeFight = [.. MainMenu.total_card_List];
        if (scene == "Map" && lastScene == "Battle" && deckBeforeFight is { } before)
        {
            var after = MainMenu.total_card_List.ToList();
            var missing = before.ToList();
            foreach (var c in after) missing.Remove(c);
            if (missing.Count > 0 || after.Count - before.Count > 1)
                throw new Breach($"the deck after the fight is [{string.Join(",", after)}], before it [{string.Join(",", before)}]");
            deckBeforeFight = null;
        }
    }
}
