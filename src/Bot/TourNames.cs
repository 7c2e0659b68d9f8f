namespace CardRealm.Bot;

/// <summary>
/// The tour's name for a screen the player has just seen, from what the screen shows: a fight by its
/// number of enemies, the map by how far into its chapter the run is, a prompt by what it asks for,
/// a help page by the pages it belongs to; null for a screen not worth a picture of its own (the map
/// between its chapter's start and its middle). A name the tour has already taken is not taken again.
/// </summary>
public static class TourNames
{
    /// <summary>Floors into a chapter from which its map counts as mid-chapter.</summary>
    public const int MidChapterFloor = 6;

    /// <summary>
    /// The screens a tour is out to see, each by its tour name: every menu, panel and page, the map at a
    /// chapter's start and in its middle, a fight with three enemies and a card held over one, each
    /// prompt and pick, the end of a fight either way, the advert and its reward, the summary with a
    /// rank gained, and the events before and after their choice.
    /// </summary>
    public static readonly string[] Wanted =
    [
        "title", "ingot panel", "heroes 0", "heroes 1", "heroes 2", "chapters", "settings", "deck list",
        .. Enumerable.Range(1, 8).Select(p => $"help page {p} of 8"),
        "map guide page 1 of 2", "fight guide page 1 of 5",
        "map chapter 1 start", "map chapter 1 mid-chapter", "fight 1 enemy", "fight 3 enemies", "card held over an enemy",
        "prompt copy a card", "prompt exhaust a card", "prompt upgrade a card", "prompt upgrade a card picked",
        "draw pile", "discard pile", "discard pile pick", "reward", "card choice",
        "defeat", "advert", "video reward notice", "summary rank-up", "summary",
        "shop", "rest", "upgrade", "upgrade preview", "upgrade done", "box", "box opened",
    ];

    /// <summary>The screen of a name the player reports, without its stage: "box" of "box: opened".</summary>
    public static string Kind(string screen) => screen.Split(": ")[0];

    public static string? Of(Sight sight, string screen)
    {
        if (screen == "fight") return Fight(sight);
        if (screen == "map") return Map(sight);
        if (Kind(screen) == "prompt") return Prompt(sight, screen);
        if (screen.StartsWith("help ")) return Help(sight, screen);
        if (screen == "advert: reward notice") return "video reward notice";
        if (screen == "fight: card held over an enemy") return "card held over an enemy";
        return screen.Replace(": ", " ");
    }

    private static string Fight(Sight sight)
    {
        int foes = (sight.Find("Canvas/sp_layer")?.Children ?? [])
            .Count(e => e.Tag == "enemy" && Sight.Shown(e) && !Sight.Shown(e.Find("txt_dead")));
        return foes == 1 ? "fight 1 enemy" : $"fight {foes} enemies";
    }

    private static string? Map(Sight sight)
    {
        int floor = Sight.Number(Sight.Text(sight.Find("Canvas/top_layer/txt_gk")));
        if (floor <= 0) return "map";
        int chapter = (floor - 1) / 15 + 1, into = (floor - 1) % 15 + 1;
        return into == 1 ? $"map chapter {chapter} start" : into >= MidChapterFloor ? $"map chapter {chapter} mid-chapter" : null;
    }

    /// <summary>The hand-card prompts, by the word of their request: copy, spend or upgrade a card.</summary>
    private static string Prompt(Sight sight, string screen)
    {
        string ask = Sight.Text(sight.Find("Canvas/card_sel_layer/txt_info"));
        string what = ask.Contains("复制") ? "copy" : ask.Contains("升级") ? "upgrade" : ask.Contains("消耗") ? "exhaust" : "pick";
        return $"prompt {what} a card" + (screen.EndsWith("picked") ? " picked" : "");
    }

    /// <summary>"help 2/5": the help pages opened from a button hold all eight pages; a first-visit guide shows its own few.</summary>
    private static string Help(Sight sight, string screen)
    {
        var (page, of) = Sight.Fraction(screen);
        if (of == 8 || of <= 0) return $"help page {page} of {of}";
        string guide = sight.World.SceneName == "Battle" ? "fight guide" : "map guide";
        return $"{guide} page {page} of {of}";
    }
}
