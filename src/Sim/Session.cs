/*
 * Drives one headless world with the bot, or with a Monkey during its bursts, and keeps a record
 * of each run. Play repeats Frame, which gives input, steps the world, checks the invariants,
 * looks for a stuck or looping player and then calls Observe. Observe compares the game's state
 * with what it saw before: a record opens on the map, collects floors and fights, joins Runs at
 * the summary and gets its RankGained in the main menu. Much of that state sits in static members
 * of MainMenu and Battle, not in this object.
 */
using System.Diagnostics;
using CardRealm.Bot;
using CardRealm.Engine;
using CardRealm.Game;

namespace CardRealm.Sim;

/// <summary>One run's story as the report tells it.</summary>
public sealed class RunRecord
{
    /// <summary>
    /// Index and Floor count from 1, Hero and Chapter from 0. RankGained is -1 until the main menu
    /// is reached again.
    /// </summary>
    public int Seed, Index, Hero, Chapter, Floor, RankBefore, RankGained = -1;

    /// <summary>The floor the hero was revived on (the revive spent), or 0.</summary>
    public int RevivedOn;
    public bool Won;
    public string EndedBy = "";
    public readonly List<(int Turns, int Cards, string Kind)> Fights = [];
    /// <summary>
    /// Keyed by the level counted from 0, with the values seen on the map when that level was first
    /// noticed.
    /// </summary>
    public readonly SortedDictionary<int, (int Hp, int MaxHp, int Gold)> ByFloor = [];
    public double GameSeconds;
}

/// <summary>
/// A headless world played by the bot for a number of runs, frame by frame at full speed, with the
/// invariants checked after every frame. The first breach stops it, naming seed, run, floor and frame.
/// </summary>
public sealed class Session
{
    /// <summary>
    /// Counted in frames: 3600, which the failure message divides by 60 to give 60 s.
    /// </summary>
    public const int StuckFrames = 60 * 60;
    public const double FrameSeconds = GameTime.FrameSeconds;

    private readonly Invariants invariants = new();
    private readonly int seed;
    public World World { get; }
    public Player Player { get; }
    public List<RunRecord> Runs { get; } = [];
    public long Frames { get; private set; }
    public TimeSpan Cpu { get; private set; }
    public Monkey? Monkey { get; set; }

    /// <summary>
    /// The run being observed, null from the main menu until the next map.
    /// </summary>
    private RunRecord? run;
    private int fightCardsAtStart, lastRound;
    private bool inFight;
    /// <summary>
    /// The win panel ends a fight while its Battle is still there. Remembering that Battle keeps
    /// the next frame from opening the same fight again.
    /// </summary>
    private Battle? lastFight;
    private string fightKind = "";
    private readonly SortedSet<int> fightFoes = [];
    private int lastLevel = -1;

    public Session(int seed, int hero = 0, int chapter = 0)
    {
        this.seed = seed;
        var store = new MemoryPreferenceStore();
        // A profile that has already opened the hero and chapter asked for, as a player who played before has.
        for (int h = 1; h <= hero; h++) store.SetInt("player_open" + h, 1);
        if (chapter > 0)
        {
            store.SetInt("big_open_index", Math.Min(2, chapter));
            for (int c = 1; c <= chapter; c++) store.SetInt("big_select_open" + c, 1);
        }
        // The in-memory store and the fixed date keep saved profiles and today's date out of the
        // session.
        World = new World(new WorldOptions { Store = store, DataPath = AppContext.BaseDirectory, Seed = seed, Date = new FixedDate(new DateTime(2026, 3, 14)), Adverts = new SimAdverts() });
        GameSetup.Boot(World);
        Player = new Player(World, seed, new PlayerChoice(hero, chapter));
    }

    /// <summary>Plays until <paramref name="runs"/> runs are through their summary; <paramref name="onRun"/> hears of each.</summary>
    public void Play(int runs, Action<RunRecord>? onRun = null, long maxFrames = long.MaxValue)
    {
        // This is the time of the whole process, so work on other threads counts too. The finally
        // adds it even when a breach ends the loop.
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        try
        {
            // Runs and Frames carry over between calls, so both limits are totals for the session,
            // not amounts to add.
            while (Runs.Count < runs && Frames < maxFrames)
            {
                Frame();
                // A record joins Runs before its rank gain is known, so the callback waits for
                // that. The record then stays last for many frames, and the reported set keeps it
                // from being announced again.
                if (Runs.Count > 0 && Runs[^1].RankGained >= 0 && onRun != null && !reported.Contains(Runs[^1]))
                {
                    reported.Add(Runs[^1]);
                    onRun(Runs[^1]);
                }
            }
        }
        finally { Cpu += Process.GetCurrentProcess().TotalProcessorTime - cpu; }
    }

    private readonly HashSet<RunRecord> reported = [];

    public void Frame()
    {
        // Input comes before the step, and from one source per frame. Outside a burst the bot
        // acts, and Between counts down to the next burst.
        if (Monkey is { } m && m.Active) { m.Tick(); Player.Reset(); }
        else { Player.Tick(); Monkey?.Between(); }
        try { World.Step(FrameSeconds); }
        catch (Exception e) { throw Fail("exception: " + e); }
        // Counted after the step: an exception inside Step is reported with the number of frames
        // completed before it, while a broken invariant includes the frame just played.
        Frames++;
        try { invariants.Check(World); }
        catch (Breach b) { throw Fail(b.Message); }
        // Idle frames are not judged during a burst, when the bot is not the one playing.
        if (Player.IdleFrames > StuckFrames && Monkey is not { Active: true })
            throw Fail($"stuck: nothing to press for {StuckFrames / 60} s of game time on {World.SceneName}\n" + Dump.Tree(World));
        if (Player.Repeats > 150)
            throw Fail($"no way on: '{Player.LastAction}' made {Player.Repeats} times in a row on {World.SceneName}\n" + Dump.Tree(World));
        Observe();
        if (Trace && (Frames % 3600 == 0 || Frames > TraceFrom && !Player.Busy))
            Console.Error.WriteLine($"frame {Frames} {World.SceneName} floor {MainMenu.game_level_index + 1} '{Player.LastAction}'");
    }

    // SIM_TRACE=1 prints where the player is every minute of game time; SIM_TRACE_FROM=FRAME prints every decision from that frame on.
    private static readonly bool Trace = Environment.GetEnvironmentVariable("SIM_TRACE") == "1";
    private static readonly long TraceFrom = long.TryParse(Environment.GetEnvironmentVariable("SIM_TRACE_FROM"), out var f) ? f : long.MaxValue;

    /// <summary>
    /// Returns the exception instead of throwing it, so callers write throw and the compiler sees
    /// that the path ends.
    /// </summary>
    private Breach Fail(string what) =>
        new($"seed {seed}, run {Runs.Count + 1}, floor {MainMenu.game_level_index + 1}, frame {Frames}, last action '{Player.LastAction}': {what}");

    /// <summary>
    /// A total for the whole session. A fight's own count is the difference from fightCardsAtStart.
    /// </summary>
    private int CardsPlayed => Player.CardsPlayed.Values.Sum();

    private void Observe()
    {
        string scene = World.SceneName ?? "";
        if (run == null && scene == "Map")
        {
            // Fifteen levels make a chapter: levels 0 to 14 give 0, and level 15 gives 1.
            run = new RunRecord
            {
                Seed = seed, Index = Runs.Count + 1, Hero = MainMenu.player_index, Chapter = MainMenu.game_level_index / 15,
                RankBefore = MainMenu.total_role_lv[MainMenu.player_index],
            };
            lastLevel = -1;
        }
        if (run == null) return;
        if (MainMenu.game_level_index != lastLevel && scene == "Map")
        {
            lastLevel = MainMenu.game_level_index;
            run.ByFloor[lastLevel] = (MainMenu.player_hp, MainMenu.player_max_hp, MainMenu.total_gold);
        }
        if (run.RevivedOn == 0 && MainMenu.game_relive_count < 1 && scene == "Battle") run.RevivedOn = MainMenu.game_level_index + 1;
        var b = scene == "Battle" ? Battle.instance : null;
        if (b is { load_state: 1 } && !inFight && b != lastFight)
        {
            inFight = true;
            lastFight = b;
            fightCardsAtStart = CardsPlayed;
            fightKind = MainMenu.game_gk_type switch { 1 => "hard", 2 => "boss", _ => "normal" };
            fightFoes.Clear();
        }
        // The fight's enemies are noted while it lasts: when the last of them falls with the hero, the fight is named by them.
        if (inFight && b != null && Battle.game_over_state == 0) foreach (var e in b.enemies()) fightFoes.Add(e.enemy_index);
        // The highest round is kept in a field because the Battle may already be gone when the
        // fight is recorded.
        if (inFight && b != null) lastRound = Math.Max(lastRound, b.game_round);
        if (inFight && b != null && Battle.game_over_state == 11)
        {
            // Distinct names a kind of enemy once, however many of it stand. If none stands, the
            // foes noted during the fight are used, giving a text such as "boss: enemy 3 + enemy
            // 4".
            var standing = b.enemies().Select(e => e.enemy_index).Distinct().ToList();
            run.EndedBy = fightKind + ": " + string.Join(" + ", (standing.Count > 0 ? standing : fightFoes.ToList()).Select(e => "enemy " + e));
        }
        // A fight closes when the battle is gone or when the win panel is up, whichever is seen
        // first.
        if (inFight && (b == null || Battle.game_over_state == 10 && World.Find("Canvas/ui_win") is { ActiveSelf: true }))
        {
            run.Fights.Add((lastRound, CardsPlayed - fightCardsAtStart, fightKind));
            inFight = false;
            lastRound = 0;
        }
        if (World.Find("Canvas/over_layer") != null && !Runs.Contains(run))
        {
            // The index reaches 45 once the last floor is passed, which would read as floor 46,
            // hence the cap.
            run.Floor = Math.Min(45, MainMenu.game_level_index + 1);
            run.Won = MainMenu.game_level_index >= 45;
            if (run.Won) run.EndedBy = "";
            // Earlier runs' seconds add up to the time of the previous summary. Summaries at 600 s
            // and 1500 s give runs of 600 s and 900 s.
            run.GameSeconds = Frames * FrameSeconds - Runs.Sum(r => r.GameSeconds);
            Runs.Add(run);
        }
        // Clearing run here lets the next map open a new record.
        if (scene == "MainMenu" && Runs.Contains(run))
        {
            run.RankGained = MainMenu.total_role_lv[run.Hero] - run.RankBefore;
            run = null;
            inFight = false;
        }
    }
}
