/*
 * Turns played sessions into console tables. The sessions' runs are flattened once into Runs, and
 * Print groups and averages that list, with Floors supplying the per-floor means. Runs is copied
 * at construction while the time totals are summed on each read, so build the report after the
 * sessions have played.
 */
using Spectre.Console;

namespace CardRealm.Sim;

/// <summary>The tables of a set of sessions: outcomes, floors, what ended runs, fights, health and gold by floor, ranks, speed.</summary>
internal sealed class Report(List<Session> sessions)
{
    /// <summary>
    /// Indexed by RunRecord.Hero, which is the game's player_index, so the order must follow the
    /// game's hero order.
    /// </summary>
    public static readonly string[] HeroNames = ["苍岳", "岚曦", "墨川"];

    public List<RunRecord> Runs { get; } = sessions.SelectMany(s => s.Runs).ToList();
    public double GameSeconds => sessions.Sum(s => s.Frames * Session.FrameSeconds);
    public double CpuSeconds => sessions.Sum(s => s.Cpu.TotalSeconds);

    public void Print()
    {
        var console = AnsiConsole.Console;
        int wins = Runs.Count(r => r.Won);
        // The floor of 0.001 s keeps the speed column from dividing by zero when no CPU time was
        // measured.
        console.Write(Table("Runs", ["runs", "wins", "win rate", "mean floor", "fights", "game time", "CPU time", "game s / CPU s"],
            [[Runs.Count.ToString(), wins.ToString(), Pct(wins, Runs.Count), Runs.Count == 0 ? "-" : Runs.Average(r => r.Floor).ToString("0.0"),
              Runs.Sum(r => r.Fights.Count).ToString(), $"{GameSeconds / 3600:0.0} h", $"{CpuSeconds:0.0} s", $"{GameSeconds / Math.Max(0.001, CpuSeconds):0}"]]));

        // The tuple key sorts by hero first, then chapter. Chapter is stored from 0 and printed
        // from 1.
        console.Write(Table("Win rate per hero and chapter", ["hero", "chapter", "runs", "wins", "win rate", "mean floor"],
            Runs.GroupBy(r => (r.Hero, r.Chapter)).OrderBy(g => g.Key).Select(g => new[]
            {
                HeroNames[g.Key.Hero], (g.Key.Chapter + 1).ToString(), g.Count().ToString(), g.Count(r => r.Won).ToString(),
                Pct(g.Count(r => r.Won), g.Count()), g.Average(r => r.Floor).ToString("0.0"),
            }).ToList()));

        var bands = new[] { (1, 5), (6, 10), (11, 15), (16, 20), (21, 25), (26, 30), (31, 35), (36, 40), (41, 45) };
        console.Write(Table("Floor reached", ["floors", "runs", "share", ""],
            bands.Select(b =>
            {
                // Won runs are left out because they have their own row. Session caps a win's
                // floor at 45, so it would otherwise be counted in the 41-45 band as well.
                int n = Runs.Count(r => r.Floor >= b.Item1 && r.Floor <= b.Item2 && !r.Won);
                // A full bar is 40 marks and integer division rounds down: 3 of 50 runs gives 120
                // / 50 = 2 marks.
                return new[] { $"{b.Item1}-{b.Item2}", n.ToString(), Pct(n, Runs.Count), new string('#', Runs.Count == 0 ? 0 : n * 40 / Runs.Count) };
            }).Append(["won", wins.ToString(), Pct(wins, Runs.Count), new string('#', Runs.Count == 0 ? 0 : wins * 40 / Runs.Count)]).ToList()));

        // EndedBy is empty when no lost fight was recorded for the run. The twelve most frequent
        // endings are shown.
        console.Write(Table("What ended runs", ["fight", "runs"],
            Runs.Where(r => !r.Won).GroupBy(r => r.EndedBy == "" ? "(given up)" : r.EndedBy).OrderByDescending(g => g.Count()).Take(12)
                .Select(g => new[] { g.Key, g.Count().ToString() }).ToList()));

        var revived = Runs.Where(r => r.RevivedOn > 0).ToList();
        console.Write(Table("Revives (one a run, by a video)", ["runs revived", "share", "won after it", "floors gained after it (mean)"],
            [[revived.Count.ToString(), Pct(revived.Count, Runs.Count), revived.Count(r => r.Won).ToString(),
              revived.Count == 0 ? "-" : revived.Average(r => r.Floor - r.RevivedOn).ToString("0.0")]]));

        var fights = Runs.SelectMany(r => r.Fights).ToList();
        // Cards per turn divides the totals, so long fights weigh more. Fights of 10 cards in 2
        // turns and 16 in 8 give 26 / 10 = 2.6, not the 3.5 that averaging each fight's rate would
        // give.
        console.Write(Table("Fights", ["kind", "fights", "turns (mean)", "turns (max)", "cards played (mean)", "cards per turn"],
            fights.GroupBy(f => f.Kind).OrderBy(g => g.Key).Select(g => new[]
            {
                g.Key, g.Count().ToString(), g.Average(f => f.Turns).ToString("0.0"), g.Max(f => f.Turns).ToString(),
                g.Average(f => f.Cards).ToString("0.0"), (g.Sum(f => f.Cards) / (double)Math.Max(1, g.Sum(f => f.Turns))).ToString("0.0"),
            }).ToList()));

        console.Write(Table("Health and gold by floor (runs that reached it)", ["floor", "runs", "health (mean)", "health %", "gold (mean)"],
            Floors().Where(f => f.Floor % 5 == 0 || f.Floor == 1).Select(f => new[]
            {
                f.Floor.ToString(), f.Runs.ToString(), f.Hp.ToString("0"), (f.HpShare * 100).ToString("0") + "%", f.Gold.ToString("0"),
            }).ToList()));

        // RankGained stays -1 until the run is back in the main menu, so it is raised to 0 to keep
        // such a run from lowering the sum.
        console.Write(Table("Ranks gained", ["hero", "runs", "ranks gained", "per run"],
            Runs.GroupBy(r => r.Hero).OrderBy(g => g.Key).Select(g => new[]
            {
                HeroNames[g.Key], g.Count().ToString(), g.Sum(r => Math.Max(0, r.RankGained)).ToString(),
                (g.Sum(r => Math.Max(0, r.RankGained)) / (double)g.Count()).ToString("0.00"),
            }).ToList()));
    }

    /// <summary>Mean health, its share of the maximum and mean gold on arriving at each floor.</summary>
    public List<(int Floor, int Runs, double Hp, double HpShare, double Gold)> Floors()
    {
        var list = new List<(int, int, double, double, double)>();
        // ByFloor is keyed by the level counted from 0, and the rows carry the floor counted from
        // 1.
        for (int level = 0; level < 45; level++)
        {
            var at = Runs.Where(r => r.ByFloor.ContainsKey(level)).Select(r => r.ByFloor[level]).ToList();
            // Average throws on an empty sequence, so a floor no run reached gets no row.
            if (at.Count == 0) continue;
            // The share is the mean of each run's own ratio: 30/60 and 80/80 give 0.75, whatever
            // the sizes of the maxima.
            list.Add((level + 1, at.Count, at.Average(a => a.Hp), at.Average(a => a.Hp / (double)Math.Max(1, a.MaxHp)), at.Average(a => a.Gold)));
        }
        return list;
    }

    /// <summary>
    /// The double 100.0 avoids integer division: 1 of 3 gives 33.3%.
    /// </summary>
    private static string Pct(int n, int of) => of == 0 ? "-" : (100.0 * n / of).ToString("0.0") + "%";

    private static Table Table(string title, string[] heads, List<string[]> rows)
    {
        var t = new Table { Title = new TableTitle(title), Border = TableBorder.Markdown };
        foreach (var h in heads) t.AddColumn(h);
        // Spectre.Console reads square brackets in cells as markup, so cell text is escaped first.
        foreach (var r in rows) t.AddRow(r.Select(Markup.Escape).ToArray());
        return t;
    }
}
