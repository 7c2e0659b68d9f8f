using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game.data;
using CardRealm.Game.Tests.data;
using CardRealm.Game.Tests.state;

namespace CardRealm.Game.Tests.battle;

/// <summary>A fight driven as a player drives it: by pointer events on canvas positions, in game time.</summary>
internal sealed class Fight
{
    public required World World { get; init; }
    public required MemoryPreferenceStore Store { get; init; }

    public Battle B => Battle.instance ?? throw new InvalidOperationException("no battle scene");
    public List<Card> Hand => B.handCards();
    public List<Enemy> Enemies => B.enemies();
    public Role Hero => B.sp_role;

    /// <summary>The game-wide tables the main menu loads, read from the shipped files.</summary>
    public static void LoadTables()
    {
        GameTables.ReadCards(ShippedData.ReadText(DataFiles.CardData), MainMenu.card_name, MainMenu.card_price, MainMenu.card_data);
        MainMenu.role_data.Clear();
        for (int h = 0; h < DataFiles.HeroCount; h++)
        {
            var table = new List<List<int>>();
            GameTables.ReadColumns(table, ShippedData.ReadText(DataFiles.RoleData(h)));
            MainMenu.role_data.Add(table);
        }
        GameTables.ReadColumns(MainMenu.segment_data, ShippedData.ReadText(DataFiles.SegmentData));
        GameTables.ReadFlat(MainMenu.game_data, ShippedData.ReadText(DataFiles.GameData));
    }

    /// <summary>A new run on the map with every node a normal fight of one level-1 enemy; no tutorial.</summary>
    public static Fight OnMap(int hero = 0, int seed = 11, int enemies = 1, MemoryPreferenceStore? store = null, int level = 0, IAdvertService? adverts = null)
    {
        store ??= new MemoryPreferenceStore();
        foreach (var key in new[] { "first_in_map", "first_in_game", "first_in_touch" }) store.SetInt(key, 1);
        var world = GameWorld.Create(store, seed: seed);
        if (adverts != null) world.Adverts = adverts;
        MainMenu.loadState();
        LoadTables();
        StateTests.FillMapData(_ => [100, 0, 0, 0, 0, 0, 0]);
        for (int r = 0; r < 45; r++) { MainMenu.map_data[2][r] = enemies; MainMenu.map_data[3][r] = enemies; }
        MainMenu.map_rand_data.Clear();
        MainMenu.map_rand_data.AddRange([20, 20, 30, 10, 20]);
        MainMenu.player_index = hero;
        MainMenu.player_hp = MainMenu.player_max_hp = MainMenu.getPlayerData(0);
        MainMenu.total_gold = 150;
        MainMenu.goToNewGame(level);
        MainMenu.game_gk_type = 0; // a fight loaded straight from here is a normal one, whatever a test before entered
        world.AdvanceFrames(2);
        Assert.Equal("Map", world.SceneName);
        return new Fight { World = world, Store = store };
    }

    /// <summary>A fight against the given enemies (ids and levels), entered straight from the run, with an optional deck.</summary>
    public static Fight Against(int[] ids, int[]? levels = null, int hero = 0, int[]? deck = null, int seed = 11, int hp = 0, IAdvertService? adverts = null,
        MemoryPreferenceStore? store = null)
    {
        var f = OnMap(hero, seed, store: store, adverts: adverts);
        if (deck != null)
        {
            MainMenu.total_card_List.Clear();
            foreach (var id in deck) MainMenu.addGameCard(id);
        }
        if (hp > 0) MainMenu.player_hp = hp;
        MainMenu.save_enemy_count = ids.Length;
        for (int k = 0; k < ids.Length; k++)
        {
            MainMenu.save_enemy_id[k] = ids[k];
            MainMenu.save_enemy_lv[k] = levels != null && k < levels.Length ? levels[k] : levels?.LastOrDefault() ?? 0;
        }
        MainMenu.game_gk_type = 0;
        f.World.LoadScene("Battle");
        f.World.AdvanceFrames(1);
        f.WaitLoaded();
        return f;
    }

    public void WaitLoaded() =>
        World.StepUntil(() => Battle.instance is { load_state: 1, enemy_ready: true }, 3, "the battle tables and the enemies' action files");

    /// <summary>Steps until the player can act: banner gone, hand drawn and laid out.</summary>
    public void WaitForPlayer(double maxSeconds = 12)
    {
        World.StepUntil(() => Battle.game_over_state > 0 || (B.is_show_round == 0 && !Battle.is_push_card && !B.enemy_round && !B.is_enemy_over
            && !Battle.is_round_over && !Battle.card_in_use && !Battle.is_chou_card && B.game_round > 0), maxSeconds, "the player's turn");
        World.AdvanceSeconds(0.25);
    }

    public void Step(double seconds) => World.AdvanceSeconds(seconds);

    /// <summary>Presses the card, drags it over the target and lets go there, then waits for the play to resolve.</summary>
    public void Play(Card card, Node target, bool wait = true)
    {
        var from = card.Node.WorldPosition;
        // The taken-up card rides 100 above the pointer.
        var to = target.WorldPosition - new Vector2(0, 60);
        World.Drag(from, to, frames: 12, release: false);
        World.AdvanceFrames(4);
        World.PointerUp(to);
        World.AdvanceFrames(1);
        if (wait) World.StepUntil(() => !Battle.card_in_use && !Battle.is_chou_card, 3, "the card to resolve");
    }

    /// <summary>On the reward panel: takes the gold, gives the card up and continues.</summary>
    public void TakeRewardsAndContinue()
    {
        var win = B.ui_win;
        World.Click(win.Get("img_jl0/btn_get").WorldPosition);
        World.Click(win.Get("img_jl1/btn_give_up").WorldPosition);
        World.Click(win.Get("btn_continue").WorldPosition);
    }

    public Node TargetFor(Card card, int enemy = 0) =>
        MainMenu.card_data[7][card.card_index % 100] == 0 ? Hero.Node : Enemies[enemy].Node;

    /// <summary>Every card of the fight is listed once under the id it carries: in the draw pile, the discard pile or the hand.</summary>
    public void AssertCardsWhole() =>
        Assert.Equal(Battle.card_all_id.Order(), Battle.card_start.Concat(Battle.card_end).Concat(Hand.Select(c => c.card_index)).Order());

    public void EndTurn() => World.Click(B.btn_round_over.WorldPosition);

    /// <summary>Plays every affordable card of the hand on the first enemy (or the hero), then ends the turn.</summary>
    public void PlayTurn()
    {
        WaitForPlayer();
        for (int guard = 0; guard < 12 && Battle.game_over_state == 0; guard++)
        {
            var card = Hand.FirstOrDefault(c => c.card_need_power <= Battle.game_power && Enemies.Any(e => e.enemy_hp > 0));
            if (card == null) break;
            Play(card, TargetFor(card, Enemies.FindIndex(e => e.enemy_hp > 0)));
        }
        if (Battle.game_over_state == 0) EndTurn();
    }
}
