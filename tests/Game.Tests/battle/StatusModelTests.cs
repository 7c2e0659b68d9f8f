namespace CardRealm.Game.Tests.battle;

/// <summary>The statuses model on its own, without a screen: each kind's countdown, end and stacking, on the hero and on an enemy.</summary>
public class StatusModelTests
{
    private const StatusCarrier Hero = StatusCarrier.Hero, Foe = StatusCarrier.Enemy;

    /// <summary>Turns left after each of three turn boundaries: a number, "-" once it has ended, "!" when it blew the enemy up.</summary>
    private static string ThreeTurns(Statuses row, StatusKind kind, List<int> ritual)
    {
        var seen = new List<string>();
        for (int t = 0; t < 3; t++)
        {
            bool blast = row.Carrier == Hero
                ? Do(row.countDownAtHeroTurnStart)
                : row.countDownAtEnemyTurnEnd(ritual, static (got, value) => got.Add(value));
            seen.Add(blast ? "!" : row.find(kind) is { } s ? s.round.ToString() : "-");
            if (blast) break;
        }
        return string.Join(" ", seen);

        static bool Do(Action a) { a(); return false; }
    }

    [Theory]
    // carrier, kind, turns given, given by an enemy (the hero skips its first countdown) → turns left after each turn
    [InlineData(Hero, StatusKind.Weak, 2, true, "2 1 -")]
    [InlineData(Hero, StatusKind.Weak, 2, false, "1 - -")]
    [InlineData(Hero, StatusKind.Vulnerable, 1, true, "1 - -")]
    [InlineData(Hero, StatusKind.Entangled, 2, true, "2 1 -")]
    [InlineData(Hero, StatusKind.Confusion, 1, true, "1 1 1")]    // lasts the fight
    [InlineData(Hero, StatusKind.FlameBreath, 1, false, "1 1 1")]  // lasts the fight
    [InlineData(Hero, StatusKind.Strength, 1, false, "1 1 1")]
    [InlineData(Hero, StatusKind.Rage, 1, false, "- - -")]         // the turn it is given in
    [InlineData(Hero, StatusKind.Thorns, 1, false, "- - -")]
    [InlineData(Foe, StatusKind.Weak, 1, false, "- - -")]
    [InlineData(Foe, StatusKind.Vulnerable, 2, false, "1 - -")]
    [InlineData(Foe, StatusKind.Steal, 100, false, "99 98 97")]
    [InlineData(Foe, StatusKind.SelfDestruct, 3, false, "2 1 !")]
    [InlineData(Foe, StatusKind.Strength, 1, false, "1 1 1")]
    [InlineData(Foe, StatusKind.Enrage, 1, false, "1 1 1")]
    [InlineData(Foe, StatusKind.Ritual, 1, false, "1 1 1")]
    public void Each_kind_counts_down_and_ends_by_its_carriers_rule(StatusCarrier carrier, StatusKind kind, int turns, bool first, string expected)
    {
        var row = new Statuses(carrier);
        row.add(kind, turns, 3, first);
        var ritual = new List<int>();
        Assert.Equal(expected, ThreeTurns(row, kind, ritual));
        // A ritual gives its value at the end of every enemy turn but its first.
        Assert.Equal(kind == StatusKind.Ritual ? [3, 3] : [], ritual);
    }

    [Theory]
    // carrier, kind, first (turns, value), second (turns, value) → turns, value
    [InlineData(Hero, StatusKind.Weak, 2, 0, 1, 0, 3, 0)]
    [InlineData(Hero, StatusKind.Entangled, 1, 0, 2, 0, 3, 0)]
    [InlineData(Hero, StatusKind.Confusion, 1, 0, 1, 0, 2, 0)]
    [InlineData(Hero, StatusKind.FlameBreath, 1, 4, 1, 2, 2, 6)]
    [InlineData(Hero, StatusKind.Rage, 1, 3, 1, 4, 1, 7)]     // more value, no more turns
    [InlineData(Hero, StatusKind.Thorns, 1, 3, 1, 4, 1, 7)]
    [InlineData(Foe, StatusKind.Vulnerable, 2, 0, 1, 0, 3, 0)]
    [InlineData(Foe, StatusKind.Weak, 1, 0, 1, 0, 2, 0)]
    [InlineData(Foe, StatusKind.Strength, 1, 2, 1, 3, 1, 5)]  // more value, no more turns
    [InlineData(Foe, StatusKind.Enrage, 1, 2, 1, 5, 2, 2)]    // more turns, the first value stays
    [InlineData(Foe, StatusKind.Ritual, 1, 3, 1, 4, 2, 3)]
    [InlineData(Foe, StatusKind.SelfDestruct, 3, 30, 2, 30, 5, 30)]
    public void A_second_status_of_a_kind_stacks_on_the_first(StatusCarrier carrier, StatusKind kind, int n1, int v1, int n2, int v2, int turns, int value)
    {
        var row = new Statuses(carrier);
        row.add(StatusKind.Steal, 100, 15);
        row.add(kind, n1, v1);
        row.add(kind, n2, v2);
        Assert.Equal(2, row.Count);
        Assert.Equal(new Status(kind, turns, value, kind == StatusKind.Ritual && carrier == Foe), row[1]);
    }

    [Fact]
    public void An_enemys_count_runs_over_the_row_as_it_stood_and_tells_the_view_each_change_in_place()
    {
        var view = new Recorder();
        var row = new Statuses(Foe, view);
        row.add(StatusKind.Ritual, 1, 2);
        row.add(StatusKind.Vulnerable, 2, 0);
        row.add(StatusKind.Weak, 3, 0);
        row.countDownAtEnemyTurnEnd(row, static (r, v) => r.add(StatusKind.Strength, 1, v));
        Assert.Equal(["+0 Ritual", "+1 Vulnerable", "+2 Weak", "~0 Ritual 1", "~1 Vulnerable 1", "~2 Weak 2"], view.log);
        view.log.Clear();
        // The ritual's strength joins the end of the row; the vulnerable ends, the row closes up, and the weak behind it still counts.
        row.countDownAtEnemyTurnEnd(row, static (r, v) => r.add(StatusKind.Strength, 1, v));
        Assert.Equal(["+3 Strength", "-1", "~1 Weak 1"], view.log);
        Assert.Equal([new(StatusKind.Ritual, 1, 2, false), new(StatusKind.Weak, 1, 0, false), new Status(StatusKind.Strength, 1, 2, false)],
            Enumerable.Range(0, row.Count).Select(i => row[i]));
    }

    private sealed class Recorder : IStatusView
    {
        public readonly List<string> log = [];
        public void added(int index, Status status) => log.Add("+" + index + " " + status.kind);
        public void changed(int index, Status status) => log.Add("~" + index + " " + status.kind + " " + status.round);
        public void removed(int index, Status status) => log.Add("-" + index);
    }
}
