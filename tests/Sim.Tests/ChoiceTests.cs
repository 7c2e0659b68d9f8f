using System.Numerics;
using CardRealm.Bot;
using CardRealm.Engine;
using CardRealm.Game;

namespace CardRealm.Sim.Tests;

/// <summary>The bot's choices of cards on fixed screens: a reward with three known cards, a shop's offers.</summary>
public class ChoiceTests
{
    private static readonly Dictionary<string, int[]> Decks = new()
    {
        // 苍岳's starting deck: five strikes, four blocks and 亦攻亦守.
        ["start"] = [0, 0, 0, 0, 0, 1, 1, 1, 1, 17],
        // Attacks only: no block at all.
        ["attacks"] = [0, 0, 0, 0, 0, 0, 0, 0, 2, 5],
        // A deck of 26 that has already taken in much.
        ["big"] = [0, 0, 0, 0, 0, 1, 1, 1, 1, 17, 16, 16, 2, 2, 14, 14, 21, 21, 25, 25, 7, 7, 9, 9, 27, 27],
    };

    [Theory]
    [InlineData("start", new[] { 1, 19, 3 }, 19)]    // a sweep of every enemy beats another block and a card the deck's blocks keep from play
    [InlineData("start", new[] { 14, 16, 1 }, 16)]   // a deck full of block wants the hit with weak
    [InlineData("attacks", new[] { 14, 16, 1 }, 14)] // the same offer to a deck with no block: the block that draws
    [InlineData("start", new[] { 1, 8, 24 }, -1)]    // nothing better than what the deck holds: skipped, the slot given up
    [InlineData("big", new[] { 14, 16, 2 }, -1)]     // middling cards do not swell a big deck
    public void A_reward_of_three_known_cards_gets_the_sensible_pick(string deckName, int[] offer, int expected)
    {
        var deck = Decks[deckName];
        var s = OnMapWithDeck(deck);
        WinAFight(s, offer);
        int hp = MainMenu.player_hp;
        for (int i = 0; i < 60 * 30 && !Settled(s); i++) s.Frame();
        Assert.True(Settled(s), "the reward panel was not settled: " + s.Player.LastAction);
        var added = MainMenu.total_card_List.ToList();
        foreach (var c in deck) added.Remove(c);
        Assert.Equal(expected < 0 ? [] : [expected], added);
        if (expected < 0) Assert.Equal(Math.Min(MainMenu.player_max_hp, hp + 2), MainMenu.player_hp);
    }

    [Theory]
    [InlineData(200, 19)] // the sweep when the gold pays it
    [InlineData(60, 16)]  // the best card the purse pays, not the best card
    [InlineData(40, -1)]  // nothing worth buying is affordable
    public void A_shop_buys_the_best_card_its_gold_pays_for(int gold, int expected)
    {
        var s = OnMapWithDeck(Decks["start"]);
        var offers = new[] { 1, 19, 16, 3 }.Select(id => (Face(s.World, id), (int)(MainMenu.card_price[id] * 0.8f))).ToList();
        var deck = new CardSense.Deck(Decks["start"].Select(id => Face(s.World, id)).ToList(), 10);
        int? pick = CardSense.ChooseBuy(offers, gold, deck);
        Assert.Equal(expected, pick is { } p ? new[] { 1, 19, 16, 3 }[p] : -1);
    }

    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 1, 1, 1, 1, 17 }, 1017)]                          // the card that both blocks and hits
    [InlineData(new[] { 0, 0, 0, 0, 0, 1, 1, 1, 1, 17, 0, 0, 1, 1, 0, 1, 19 }, 1019)]   // the sweep, in the grid's last row, out of view
    public void A_rest_at_full_health_upgrades_the_most_valuable_card(int[] deck, int upgraded)
    {
        var s = OnMapWithDeck(deck);
        int lane = 0;
        MainMenu.gk_type[lane, MainMenu.gk_index] = 4;
        Map.instance!.dealGk(lane, 0);
        s.Player.Reset();
        for (int i = 0; i < 60 * 40 && !MainMenu.total_card_List.Any(c => c >= 1000); i++) s.Frame();
        Assert.True(MainMenu.total_card_List.Any(c => c >= 1000), s.Player.LastAction + " " + string.Join(",", s.World.Find("Canvas/other_layer")!.Children.Select(c => c.Name)));
        Assert.Equal([upgraded], MainMenu.total_card_List.Where(c => c >= 1000));
    }

    /// <summary>A card's face as the game draws it outside a fight.</summary>
    private static CardFace Face(World world, int id)
    {
        var holder = world.Find("Canvas") ?? throw new InvalidOperationException("no canvas");
        var node = MenuCards.Make(world, holder, new Vector3(5000, 5000, 0), id);
        var face = CardFace.Read(node);
        world.Destroy(node);
        return face;
    }

    private static bool Settled(Session s) => s.World.Find("Canvas/ui_win/btn_continue") is { ActiveInHierarchy: true };

    /// <summary>A new run of hero 0 with <paramref name="deck"/>, on the map, the bot having looked at its deck.</summary>
    private static Session OnMapWithDeck(int[] deck)
    {
        var s = new Session(17);
        s.World.StepUntil(() => s.World.Find("Canvas")?.Components.OfType<MainMenu>().FirstOrDefault() is { is_ready: true }, 10, "the main menu");
        MainMenu.first_in_game = 1;
        MainMenu.player_index = 0;
        MainMenu.player_hp = MainMenu.player_max_hp = MainMenu.getPlayerData(0);
        MainMenu.goToNewGame(0);
        MainMenu.total_card_List.Clear();
        foreach (var id in deck) MainMenu.addGameCard(id);
        s.World.AdvanceFrames(3);
        bool read() => s.Player.KnownCards == deck.Length && s.World.Find("Canvas/other_layer/total_card_layer") == null && !s.Player.Busy;
        for (int i = 0; i < 60 * 20 && !read(); i++) s.Frame();
        Assert.Equal(deck.Length, s.Player.KnownCards);
        return s;
    }

    /// <summary>A normal fight entered from the map and won at once; its reward will offer <paramref name="offer"/>.</summary>
    private static void WinAFight(Session s, int[] offer)
    {
        var w = s.World;
        MainMenu.select_point_index = Enumerable.Range(0, 3).FirstOrDefault(l => MainMenu.gk_type[l, MainMenu.gk_index] == 0);
        MainMenu.select_other_index = 0;
        MainMenu.game_gk_type = 0;
        Battle.savePendingFight([1], [1]);
        var before = Battle.instance;
        w.LoadScene("Battle");
        w.StepUntil(() => Battle.instance != before && Battle.instance is { game_round: > 0, is_show_round: 0 } && !Battle.is_push_card, 15, "the first hand");
        foreach (var e in Battle.instance!.enemies()) w.Destroy(e.Node);
        w.StepUntil(() => Battle.instance!.ui_win.ActiveSelf, 5, "the reward panel");
        Battle.game_result_card.Clear();
        Battle.game_result_card.AddRange(offer);
        s.Player.Reset();
    }
}
