using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game;

// The top bar, its buttons and the scrolling of the map.
public sealed partial class Map
{
    /// <summary>Left edge of the scroll: the boss stays in view.</summary>
    public const float SCROLL_MIN = -2460f;
    public const float SCROLL_MAX = 0f;

    private float scroll_target;

    public void refrushTop()
    {
        int rank = MainMenu.total_role_lv[MainMenu.player_index];
        int badge = MainMenu.segment_data.Count > 1 && rank < MainMenu.segment_data[1].Count ? MainMenu.segment_data[1][rank] : rank + 1;
        top_layer.Get("img0").Require<Image>().Sprite = "segment/icon_segment" + badge;
        setText("txt0", MainMenu.SEGMENT_NAME[rank]);
        setText("txt_gk", "第 " + (MainMenu.game_level_index + 1) + " 层");
        setText("txt1", MainMenu.player_hp + " / " + MainMenu.player_max_hp);
        setText("txt2", MainMenu.total_gold.ToString());
        setText("txt3", MainMenu.total_money.ToString());
        txt_card_num.Require<Label>().Text = MainMenu.total_card_List.Count.ToString();
    }

    private void setText(string name, string text) => top_layer.Get(name).Require<Label>().Text = text;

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
                if (openOverlay("Pre/set_layer", main_canvas)?.GetComponent<SetLayer>() is { } set) set.as_bg = as_bg;
                break;
            case 2:
                openHelp(1, 7, teach: false);
                break;
        }
    }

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
