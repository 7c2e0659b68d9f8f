using CardRealm.Engine;

namespace CardRealm.Bot;

public sealed partial class Player
{
    private string screen = "";

    /// <summary>Frames the player looks at a new screen before pressing anything on it.</summary>
    public int LookFrames { get; set; } = 1;

    /// <summary>Buttons a player on a run leaves alone: they leave the game, give the run up or only show things.</summary>
    private static readonly HashSet<string> LeftAlone =
        ["btn_quit", "btn_set", "btn_help", "btn_deck", "btn_money", "money", "btn_role_card", "btn_card_box", "btn_card_use", "img_item"];

    /// <summary>Looks at the screen and starts one gesture; false when nothing on it is for pressing.</summary>
    private bool Decide()
    {
        var s = Sight;
        // Notices and pages that stand over everything are dealt with first, whatever lies under them.
        if (s.Find("Canvas/help_layer") is { } help) return Help(help);
        // A video is watched to its end, then closed; its notice's button hands out what it brought.
        if (Top("advert_panel") is { } advert) return Advert(advert);
        if (Top("ui_ts_video") is { } video && video.Find("panel/btn_close") is { } take && Sight.Pressable(take))
        {
            Seen("advert: reward notice");
            return Tap(take, "video: take the reward", 30);
        }
        // The player asks nothing that needs confirming: a question standing open was not the player's.
        if (Top("confirm_layer") is { } confirm && confirm.Descendants().FirstOrDefault(n => n.Name == "btn_cancel" && Sight.Pressable(n)) is { } cancel)
            return Tap(cancel, "confirm: cancel");
        // The deck list is read whenever it is open, then closed as any other panel.
        if (Top("total_card_layer") is { } list) ReadDeck(list);
        if (Stray() is { } stray) return Tap(stray, "close " + stray.Parent?.Name, 20);
        if (Top("over_layer") is { } over) return Summary(over);
        if (World.SceneName == "MainMenu") return Menu();
        if (World.SceneName == "Map") return MapScreen();
        if (World.SceneName == "Battle") return Battle();
        return Anything("other");
    }

    /// <summary>The advert panel: its countdown is waited out (the hint says when the reward is unlocked), then it is closed.</summary>
    private bool Advert(Node advert)
    {
        Seen("advert");
        var count = Sight.Text(advert.Find("txt_count"));
        if (count.Length > 0 && count.Any(char.IsDigit)) { Wait(30); Did("advert: watch"); return true; }
        return advert.Find("btn_close") is { } close && Sight.Pressable(close) && Tap(close, "advert: close", 30);
    }

    /// <summary>The screens the player goes through; any other panel over the screen (settings, the deck list, the ingot offer) is closed.</summary>
    private static readonly HashSet<string> Through =
        ["role_layer", "ui_select_big_gk", "ui_win", "ui_win_card", "ui_lose", "card_use_layer", "card_box_layer", "shop_layer",
         "rest_layer", "box_layer", "select_card_layer", "over_layer", "confirm_layer", "help_layer"];

    private static readonly Dictionary<string, string> PanelNames = new()
    {
        ["set_layer"] = "settings", ["total_card_layer"] = "deck list", ["ui_buy_money"] = "ingot panel", ["ui_no_money"] = "ingot shortage",
    };

    /// <summary>On a tour the player also opens what a curious player opens once: other heroes, the deck, the settings, the help, the piles.</summary>
    public bool Sightsee { get; set; }

    private readonly HashSet<string> visited = [];

    private bool Detour(string key, Node? button)
    {
        if (!Sightsee || visited.Contains(key) || !Sight.Pressable(button)) return false;
        visited.Add(key);
        return Tap(button!, "look at " + key, 30);
    }

    private Node? Stray()
    {
        foreach (var layer in Sight.Named("blocker").Select(b => b.Parent).OfType<Node>().Reverse())
        {
            if (Through.Contains(layer.Name) || Through.Any(t => Sight.Under(layer, t))) continue;
            foreach (var name in new[] { "btn_close", "btn_no", "btn_cancel" })
                if (layer.Descendants().FirstOrDefault(n => n.Name == name && Sight.Pressable(n)) is { } b)
                {
                    Seen(PanelNames.GetValueOrDefault(layer.Name, layer.Name));
                    return b;
                }
        }
        return null;
    }

    private void Seen(string name)
    {
        if (name == screen) return;
        screen = name;
        // A new screen is looked at for a moment before the first press on it.
        Wait(LookFrames);
        ScreenSeen?.Invoke(name);
    }

    /// <summary>An overlay of this name shown anywhere.</summary>
    private Node? Top(string name) => Sight.Named(name).LastOrDefault();

    private bool Help(Node help)
    {
        Seen("help " + Sight.Text(help.Find("panel/txt_page")).Replace(" ", ""));
        // On a tour every page is turned; otherwise the help is closed at once.
        if (Sightsee && help.Find("panel/btn_continue") is { } next && Sight.Pressable(next)) return Tap(next, "help: next page");
        foreach (var name in new[] { "btn_close", "btn_ok" })
            if (Sight.Named(name).FirstOrDefault(n => Sight.Under(n, "help_layer") && Sight.Pressable(n)) is { } b)
                return Tap(b, "help: close");
        return Anything("help");
    }

    private bool Summary(Node over)
    {
        // The score is counted into the rank first; the summary is looked at once it stands still.
        if (!Sight.Named("btn_ok").Concat(Sight.Named("btn_continue")).Any(n => Sight.Under(n, "over_layer") && Sight.Pressable(n)))
        {
            Wait(5);
            Did("summary: count");
            return true;
        }
        Seen(over.Find("ui_levle_up") is { } up && Sight.Shown(up) ? "summary: rank-up" : "summary");
        foreach (var name in new[] { "btn_ok", "btn_continue" })
            if (Sight.Named(name).FirstOrDefault(n => Sight.Under(n, "over_layer") && Sight.Pressable(n)) is { } b)
            {
                if (name == "btn_continue") { RunsFinished++; deck.Forget(); }
                return Tap(b, "summary: " + Sight.Text(b), 30);
            }
        return Anything("summary");
    }

    private bool Menu()
    {
        if (Sight.Find("Canvas/ui_select_big_gk") is { } chapters)
        {
            Seen("chapters");
            if (chapters.Find("img_big" + Choice.Chapter) is { } c && Sight.Pressable(c)) return Tap(c, "chapter " + Choice.Chapter);
            return Tap(chapters.Find("img_big0")!, "chapter 0");
        }
        if (Sight.Find("Canvas/role_layer") is { } roles)
        {
            int shown = Enumerable.Range(0, 3).FirstOrDefault(i => Sight.Find("Canvas/role_layer/panel/btn_sel" + i + "/img") != null);
            Seen("heroes " + shown);
            for (int i = 0; i < 3; i++)
                if (i != shown && Detour("hero " + i, roles.Find("panel/btn_sel" + i))) return true;
            var sel = roles.Find("panel/btn_sel" + Choice.Hero);
            if (sel != null && Sight.Find("Canvas/role_layer/panel/btn_sel" + Choice.Hero + "/img") == null)
                return Tap(sel, "hero " + Choice.Hero);
            return Tap("Canvas/role_layer/panel/btn_start", "hero: start") || Anything("heroes");
        }
        Seen("title");
        if (Detour("ingots", Sight.Find("Canvas/top/money"))) return true;
        return Tap("Canvas/title/btn_start", "title: start", 30) || Anything("title");
    }

    /// <summary>Something to press when the screen is not one the player knows: the most forward-looking button.</summary>
    private bool Anything(string where)
    {
        Seen(where);
        var buttons = Sight.Buttons().Where(b => !LeftAlone.Contains(b.Name)).ToList();
        string[] order = ["btn_ok", "btn_continue", "btn_get", "btn_open", "btn_close", "btn_exit", "btn_leave", "btn_skip", "btn_back"];
        foreach (var name in order)
            if (buttons.FirstOrDefault(b => b.Name == name) is { } b) return Tap(b, where + ": " + name);
        return false;
    }
}
