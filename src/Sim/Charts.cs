/*
 * Draws a finished Report as four PNG charts in one directory. The floor and win charts count the
 * report's runs directly, while the health and gold charts plot the rows of Floors() against the
 * same floor numbers.
 */
using ScottPlot;

namespace CardRealm.Sim;

/// <summary>The report's charts as PNG files: floor reached, health and gold by floor, win rate per hero.</summary>
internal static class Charts
{
    public static void Write(Report report, string dir)
    {
        // Creates missing parent directories too and does nothing when the directory exists.
        Directory.CreateDirectory(dir);
        var runs = report.Runs;

        var floors = new Plot();
        // One bar for each floor from 1 to 45; a run whose floor lies outside that range is
        // counted in no bar.
        var counts = Enumerable.Range(1, 45).Select(f => (double)runs.Count(r => r.Floor == f)).ToArray();
        floors.Add.Bars(Enumerable.Range(1, 45).Select(f => (double)f).ToArray(), counts);
        floors.Title("Floor reached");
        floors.XLabel("floor");
        floors.YLabel("runs");
        floors.SavePng(Path.Combine(dir, "floor_reached.png"), 900, 500);

        var byFloor = report.Floors();
        var xs = byFloor.Select(f => (double)f.Floor).ToArray();
        var health = new Plot();
        health.Add.Scatter(xs, byFloor.Select(f => f.HpShare * 100).ToArray());
        health.Title("Health on arriving at a floor (% of maximum)");
        health.XLabel("floor");
        health.YLabel("health %");
        health.SavePng(Path.Combine(dir, "health_by_floor.png"), 900, 500);

        var gold = new Plot();
        gold.Add.Scatter(xs, byFloor.Select(f => f.Gold).ToArray());
        gold.Title("Gold on arriving at a floor");
        gold.XLabel("floor");
        gold.YLabel("gold");
        gold.SavePng(Path.Combine(dir, "gold_by_floor.png"), 900, 500);

        var wins = new Plot();
        var heroes = runs.Select(r => r.Hero).Distinct().Order().ToArray();
        // Bars stand at the hero's index in the sorted list, not at the hero's number, so the
        // ticks below must use the same index. With only heroes 0 and 2 played, hero 2 stands at
        // position 1. The 100.0 keeps the division fractional: 3 wins in 8 runs give 37.5.
        var bars = heroes.Select((h, i) => new Bar
        {
            Position = i,
            Value = 100.0 * runs.Count(r => r.Hero == h && r.Won) / Math.Max(1, runs.Count(r => r.Hero == h)),
        }).ToArray();
        wins.Add.Bars(bars);
        wins.Axes.Bottom.SetTicks(heroes.Select((_, i) => (double)i).ToArray(), heroes.Select(h => "hero " + h).ToArray());
        wins.Title("Win rate per hero (%)");
        wins.YLabel("won %");
        wins.SavePng(Path.Combine(dir, "win_rate_per_hero.png"), 600, 500);
    }
}
