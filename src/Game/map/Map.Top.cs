using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game.ui;

namespace CardRealm.Game;

// The top bar, its buttons and the scrolling of the map.
public sealed partial class Map
{
    /// <summary>Left edge of the scroll: the boss stays in view.</summary>
    public const float SCROLL_MIN = -2460f;
    public const float SCROLL_MAX = 0f;

    private float scroll_target;

    public void refrushTop() => TopBar.Refresh(top_layer);


    /// <summary>Top bar buttons: 0 deck list, 1 settings, 2 help. Ignored while an overlay that blocks them is open.</summary>
    public void btnTop(int index)
    {
        if (MainMenu.top_ui_is_open) return;
        switch (index)
        {
            case 0:
                openOverlay("Pre/total_card_layer", other_layer);
                break;
            case 1:
                if (openOverlay("Pre/set_layer", main_canvas)?.GetComponent<SetLayer>() is { } set)
                {
                    set.as_bg = as_bg;
                    set.showGiveUp();
                }
                break;
            case 2:
                openHelp(1, HelpLayer.PAGES, teach: false);
                break;
        }
    }

    /// <summary>The run given up from the settings ends as a death ends it: the run summary opens over the map.</summary>
    public void giveUpRun() => World.Instantiate("Pre/over_layer", main_canvas);

    private void openHelp(int start, int end, bool teach)
    {
        var help = openOverlay("Pre/help_layer", main_canvas);
        if (help?.GetComponent<IHelpPages>() is { } pages) pages.initHelp(start, end, teach);
    }

    private Node? openOverlay(string template, Node parent)
    {
        if (World.Templates.Contains(template)) return World.Instantiate(template, parent);
        World.Log.Write("missing template " + template);
        return null;
    }

    // ---- scrolling: mouse wheel and dragging the background, within the map's bounds ----

    public void scrollTo(float x, bool immediate)
    {
        scroll_target = Math.Clamp(x, SCROLL_MIN, SCROLL_MAX);
        if (immediate) map_content.Position = new Vector3(scroll_target, map_content.Position.Y, 0);
    }

    internal void onDrag(PointerEvent e) => scrollTo(map_content.Position.X + e.Delta.X, immediate: true);

    internal void onWheel(PointerEvent e) => scrollTo(scroll_target + e.Wheel * 220f, immediate: false);

    public override void Update()
    {
        stepKeys();
        var p = map_content.Position;
        if (MathF.Abs(p.X - scroll_target) < 0.5f)
        {
            if (p.X != scroll_target) map_content.Position = p with { X = scroll_target };
            return;
        }
        float k = 1f - MathF.Exp(-12f * World.Time.UnscaledDeltaTime);
        map_content.Position = p with { X = p.X + (scroll_target - p.X) * k };
    }
}

/// <summary>The help pages overlay, as the map and the battle open it.</summary>
public interface IHelpPages
{
    void initHelp(int start, int end, bool teach);
}
