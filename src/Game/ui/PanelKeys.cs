using CardRealm.Engine;

namespace CardRealm.Game.ui;

/// <summary>
/// Enter and Esc answer the panel on top, whatever screen it is on: Enter presses its confirming
/// button (确定, 继续, 知道了 …, else its close), Esc its cancelling one (取消, 关闭, 离开, 返回).
/// The panel on top is the one that holds what lies topmost at the middle of the screen, as its
/// backdrop keeps the pointer from everything under it. A panel with <see cref="KeyAnswers"/> says
/// itself what its keys press; the others answer by their buttons' names. Nothing answers when no
/// panel is open.
/// </summary>
public sealed class PanelKeys : Behaviour
{
    private static readonly string[] ENTER = ["btn_ok", "btn_continue", "btn_close"];
    private static readonly string[] ESC = ["btn_cancel", "btn_close", "btn_leave", "btn_back"];

    public override void Update()
    {
        var keys = World.Keys;
        if (keys.Pressed(Key.Enter) && answer(true)) keys.Take(Key.Enter);
        if (keys.Pressed(Key.Escape) && answer(false)) keys.Take(Key.Escape);
    }

    private bool answer(bool enter)
    {
        // The scene's canvas and its root are no panel: their buttons are the screen's own.
        for (var panel = World.Input.TopmostAt(System.Numerics.Vector2.Zero); panel?.Parent?.Parent != null && panel != Node; panel = panel.Parent)
        {
            if (panel.GetComponent<KeyAnswers>() is { } own) return own.Answer(enter ? own.Enter : own.Esc);
            foreach (var name in enter ? ENTER : ESC)
                if (find(panel, name) is { } b && b.Press()) return true;
        }
        return false;
    }

    /// <summary>The active button called <paramref name="name"/> in <paramref name="under"/>'s tree, nearest first.</summary>
    private static Button? find(Node under, string name)
    {
        if (!under.ActiveInHierarchy) return null;
        if (under.Name == name && under.GetComponent<Button>() is { } b) return b;
        foreach (var c in under.Children)
            if (find(c, name) is { } found) return found;
        return null;
    }
}
