/*
 * Turns the command line into simulated sessions and an exit code. Run parses the options, then
 * either hands over to Monkeys or plays the runs hero by hero, prints a Report and draws charts if
 * asked. It returns 0 on success or help, 1 when a Breach stops play, and 2 for bad arguments.
 */
using Spectre.Console;

namespace CardRealm.Sim;

/// <summary>The console program: seeded runs played headless, a report in tables and, on request, charts.</summary>
internal static class Cli
{
    private const string Usage =
        "cardrealm-sim --runs N --seed S [--hero H] [--chapter C] [--plot DIR] [--monkey N] [--quiet]\n" +
        "  plays N runs headless from seed S (one world per hero), checking the game's rules after every frame;\n" +
        "  --hero H plays only hero H (0..2, default all three), --chapter C starts in chapter C (0..2);\n" +
        "  --plot DIR writes PNG charts; --monkey N mixes N random pointer events and keys into the runs.";

    public static int Run(string[] args)
    {
        int runs = 10, seed = 1, chapter = 0, monkey = 0;
        int? hero = null;
        string? plot = null;
        bool quiet = false;
        try
        {
            for (int i = 0; i < args.Length; i++)
            {
                // Advances the loop's own index, so the value is not read again as an option. When
                // nothing follows, the index has not moved and the message still names the option.
                string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException(args[i] + " needs a value");
                switch (args[i])
                {
                    case "--runs": runs = Range(Next(), 1, 100000); break;
                    case "--seed": seed = int.Parse(Next()); break;
                    case "--hero": hero = Range(Next(), 0, 2); break;
                    case "--chapter": chapter = Range(Next(), 0, 2); break;
                    case "--plot": plot = Next(); break;
                    case "--monkey": monkey = Range(Next(), 1, 10_000_000); break;
                    case "--quiet": quiet = true; break;
                    // Returns at once, so options after it are not checked, though a bad one
                    // before it has already failed.
                    case "--help": Console.WriteLine(Usage); return 0;
                    default: throw new ArgumentException("unknown option " + args[i]);
                }
            }
        }
        catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
        {
            // Bad numbers arrive here as FormatException or OverflowException from int.Parse, the
            // rest as ArgumentException.
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(Usage);
            return 2;
        }

        // Tables written to a file keep their columns side by side.
        if (Console.IsOutputRedirected) AnsiConsole.Profile.Width = 150;
        var heroes = hero is { } h ? [h] : new[] { 0, 1, 2 };
        var sessions = new List<Session>();
        try
        {
            // Monkey mode returns before any report, so the run count, chart directory and quiet
            // flag have no effect on it.
            if (monkey > 0) return Monkeys(seed, heroes, chapter, monkey);
            void PlayAll(Action<int, RunRecord>? told)
            {
                foreach (var hh in heroes)
                {
                    // Spaces the heroes' seeds apart: seed 1 gives 1, 100004 and 200007. A hero
                    // keeps the same seed whether played alone or with the others.
                    var s = new Session(seed + hh * 100_003, hh, chapter);
                    sessions.Add(s);
                    s.Play(runs, r => told?.Invoke(hh, r));
                }
            }
            if (quiet) PlayAll(null);
            else
                AnsiConsole.Progress().Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn())
                    .Start(ctx =>
                    {
                        // Each bar is full after as many callbacks as there are runs, since every
                        // callback adds 1.
                        var tasks = heroes.ToDictionary(x => x, x => ctx.AddTask("hero " + x, maxValue: runs));
                        PlayAll((hh, r) => tasks[hh].Increment(1));
                    });
        }
        catch (Breach b)
        {
            // A breach in either mode ends everything here, so no report or chart is made from the
            // sessions already played.
            Console.Error.WriteLine("BREACH " + b.Message);
            return 1;
        }
        var report = new Report(sessions);
        report.Print();
        if (plot != null) Charts.Write(report, plot);
        return 0;
    }

    /// <summary>
    /// Plays one session with the first chosen hero, hero 0 by default, until the monkey has
    /// finished. The session comes first because the monkey needs its world, and both take the same
    /// seed. The closing line is reached only if no frame threw.
    /// </summary>
    private static int Monkeys(int seed, int[] heroes, int chapter, int events)
    {
        var s = new Session(seed, heroes[0], chapter);
        s.Monkey = new Monkey(s.World, seed, events);
        while (!s.Monkey.Finished) s.Frame();
        Console.WriteLine($"monkey: {s.Monkey.Done} random events over {s.Frames} frames and {s.Runs.Count} runs, every rule held");
        return 0;
    }

    /// <summary>
    /// Both bounds are allowed: "2" passes for 0..2, while "3" throws "3 is outside 0..2", which
    /// Run prints above the usage text.
    /// </summary>
    private static int Range(string text, int min, int max)
    {
        int v = int.Parse(text);
        return v < min || v > max ? throw new ArgumentException($"{v} is outside {min}..{max}") : v;
    }
}
