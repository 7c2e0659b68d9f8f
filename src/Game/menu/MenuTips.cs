using CardRealm.Engine;
using CardRealm.Game.ui;

namespace CardRealm.Game;

/// <summary>
/// The main menu's hover tooltips: the pointer resting on a locked hero's button or a locked
/// chapter for <see cref="RestingTip.DELAY"/> shows beside it what it is and how it unlocks, with the
/// ingots held now. As the fight's, it takes no press and goes when the pointer leaves, a press
/// starts, or a dialog comes over it.
/// </summary>
public sealed class MenuTips : RestingTip
{
    public static Node Build(Node canvas)
    {
        var layer = TipPanel.Build(canvas);
        layer.Add(new MenuTips());
        return layer;
    }

    /// <summary>The locked hero button or chapter entry the pointer rests on, with nothing over it, or null.</summary>
    protected override Node? pointed()
    {
        if (Node.Parent?.GetComponent<MainMenu>() is not { is_ready: true } || World.Input.IsDown) return null;
        for (var n = World.Input.TopmostAt(World.Input.Position); n != null; n = n.Parent)
        {
            if (index(n, "btn_sel", "panel") is int hero) return MainMenu.player_open[hero] == 1 ? null : n;
            if (index(n, "img_big", "ui_select_big_gk") is int chapter) return MainMenu.big_select_open[chapter] != 0 ? null : n;
        }
        return null;
    }

    /// <summary>The number of <paramref name="n"/> when it is one of the buttons called <paramref name="prefix"/> 0 to 2 of <paramref name="parent"/>.</summary>
    private static int? index(Node n, string prefix, string parent) =>
        n.Parent?.Name == parent && n.Name.Length == prefix.Length + 1 && n.Name.StartsWith(prefix, StringComparison.Ordinal)
        && n.Name[^1] is >= '0' and <= '2' ? n.Name[^1] - '0' : null;

    protected override bool fill(Node on)
    {
        var at = TipPanel.Bounds(on);
        if (index(on, "btn_sel", "panel") is int hero)
        {
            shown.Add(Tips.lockedHero(MainMenu.ROLE_NAME[hero], MainMenu.PLAYER_PRICE[hero], MainMenu.total_money));
            // Over the button, so the other heroes' buttons stay in sight.
            TipPanel.Place(Node, TipPanel.Fill(Node, shown), at, at, TipPanel.Side.Above, TipPanel.Side.Right, TipPanel.Side.Left);
        }
        else if (index(on, "img_big", "ui_select_big_gk") is int chapter)
        {
            shown.Add(Tips.lockedChapter(chapter, chapter <= MainMenu.big_open_index, MainMenu.BIG_PRICE[chapter], MainMenu.total_money));
            TipPanel.Place(Node, TipPanel.Fill(Node, shown), at, at, TipPanel.Side.Right, TipPanel.Side.Left);
        }
        return shown.Count > 0;
    }
}
