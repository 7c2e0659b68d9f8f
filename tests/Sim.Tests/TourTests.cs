using CardRealm.Bot;

namespace CardRealm.Sim.Tests;

/// <summary>The tour's player, headless: the screens and stages it looks at on its way through a run.</summary>
public class TourTests
{
    [Fact]
    public void A_sightseeing_player_comes_to_every_screen_a_tour_is_out_to_see()
    {
        var s = new Session(3);
        s.Player.Sightsee = true;
        var seen = new List<string>();
        s.Player.ScreenSeen = name =>
        {
            if (TourNames.Of(s.Player.Sight, name) is { } shot) seen.Add(shot);
        };
        // Headless videos are watched at once, without the advert's panel.
        var wanted = TourNames.Wanted.Where(w => w != "advert").ToList();
        while (s.Runs.Count < 3 && !wanted.All(seen.Contains)) s.Frame();
        var missed = wanted.Where(w => !seen.Contains(w)).ToList();
        Assert.True(missed.Count == 0, "not seen: " + string.Join(", ", missed) + "\nseen: " + string.Join(", ", seen.Distinct()));
        // The summary is looked at once its count stands still: a rank gained is seen first, then that summary alone.
        int rankUp = seen.IndexOf("summary rank-up");
        Assert.True(rankUp >= 0 && seen.Skip(rankUp + 1).TakeWhile(n => n != "summary rank-up").Contains("summary"),
            "a summary with a rank gained, then the same summary alone: " + string.Join(", ", seen.Where(n => n.StartsWith("summary"))));
    }
}
