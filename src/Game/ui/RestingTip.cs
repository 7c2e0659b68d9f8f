using CardRealm.Engine;

namespace CardRealm.Game.ui;

/// <summary>
/// A tooltip that opens once the pointer has rested on the same thing for <see cref="DELAY"/>
/// (unscaled time, so a paused game still explains itself) and shuts the moment the pointer
/// moves off it or something refuses it. The fight's and the main menu's tooltips are this with
/// their own idea of what can be pointed at and what it says.
/// </summary>
public abstract class RestingTip : Behaviour
{
    public const float DELAY = 0.3f;

    private Node? target;
    private float rest;
    private bool open;

    /// <summary>The tooltip's lines as shown, title and text, for its rows in order.</summary>
    public readonly List<(string Title, string Text)> shown = [];

    public bool IsOpen => open;

    /// <summary>What the pointer rests on that has a tooltip now, or null.</summary>
    protected abstract Node? pointed();

    /// <summary>Fills <see cref="shown"/> for <paramref name="on"/> and places the panel; false when it has nothing to say.</summary>
    protected abstract bool fill(Node on);

    public override void Update()
    {
        var now = pointed();
        if (now != target)
        {
            target = now;
            rest = 0;
            hide();
        }
        if (target == null || open) return;
        rest += World.Time.UnscaledDeltaTime;
        if (rest < DELAY - 1e-4f) return;
        shown.Clear();
        open = fill(target);
    }

    private void hide()
    {
        if (!open) return;
        open = false;
        TipPanel.Hide(Node);
    }
}
