using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>The record of finished runs: what the run summary adds and what the 战绩 panel reads.</summary>
public static class RunRecord
{
    public const int CAUSE_FALLEN = 0, CAUSE_GIVE_UP = 1, CAUSE_DONE = 2;

    /// <summary>How many runs the panel lists.</summary>
    public const int SHOWN = 50;

    public static readonly string[] CAUSE_NAME = ["阵亡", "放弃", "通关"];

    private static IRunRecord R => (World.Current ?? throw new InvalidOperationException("no world is running")).Runs;

    /// <summary>Records the run that just ended, with the day from the game's date source; saved with the frame.</summary>
    public static void add(int cause, int score, int rankGained) =>
        R.AddRun(new RunEntry(MainMenu.player_index, MainMenu.gk_big_index, MainMenu.game_level_index, MainMenu.total_kill_enemy
            + MainMenu.total_kill_hard + MainMenu.total_kill_boss, score, rankGained, cause, Prefs.Today));

    public static IReadOnlyList<RunEntry> latest() => R.LatestRuns(SHOWN);

    /// <summary>The best floor and the best score of <paramref name="hero"/> over every run kept, or null before the first.</summary>
    public static (int Floor, int Score)? best(int hero)
    {
        (int, int)? best = null;
        foreach (var run in R.AllRuns)
        {
            if (run.Hero != hero) continue;
            var (f, s) = best ?? (0, 0);
            best = (Math.Max(f, run.Floor), Math.Max(s, run.Score));
        }
        return best;
    }
}
