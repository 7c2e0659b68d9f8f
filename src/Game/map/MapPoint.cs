/*
 * Holds one node's place and state, shows it and passes its press on to the map. Map.refrushMap
 * fills in floor and cross link after instantiation, then refrushAllMapEx calls refrushPoint,
 * which picks the art and enables the button. FixedUpdate pulses the node while act_index is 1.
 */
using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>One node of the map: its lane, floor, cross link and state, and the pulse of an available node.</summary>
public sealed class MapPoint : Behaviour
{
    /// <summary>Node art names by node kind; kind 5 has none.</summary>
    public static readonly string[] ART = ["map_normal", "map_hard", "map_shop", "map_unknown", "map_rest", "", "map_box"];

    /// <summary>
    /// Lane 0 to 2, or 10 for the boss, which has no lane.
    /// </summary>
    public int point_index;
    public int gk_index;
    /// <summary>
    /// 0 for no cross link, else the lane plus 1; completeGK uses it to choose which lanes open
    /// next.
    /// </summary>
    public int other_index;
    public string img_info = "";
    public int act_index = 10;
    public float counter = 1f;
    public int scale_index;

    /// <summary>Marked by the arrow keys: drawn larger, Enter enters it.</summary>
    public bool key_marked;

    public Node img_gk = null!;

    public MapPoint(int point_index) => this.point_index = point_index;

    public override void Awake()
    {
        img_gk = Node.Get("img_gk");
        img_gk.Require<Button>().AddListener(btnPress);
    }

    /// <summary>Shows node state <paramref name="index"/>: 0 visited, 1 available, 10 locked.</summary>
    public void refrushPoint(int index)
    {
        act_index = index;
        if (point_index == 10) return;
        // The suffix carries the state: a shop is map_shop when visited, map_shop1 when available
        // and map_shop0 when locked.
        img_info = ART[MainMenu.gk_type[point_index, gk_index]];
        var image = img_gk.Require<Image>();
        var button = img_gk.Require<Button>();
        image.NativeSize = true;
        switch (index)
        {
            case 0:
                image.Sprite = "map/" + img_info;
                button.Interactable = false;
                break;
            case 1:
                image.Sprite = "map/" + img_info + "1";
                button.Interactable = true;
                break;
            default:
                image.Sprite = "map/" + img_info + "0";
                button.Interactable = false;
                break;
        }
    }

    public override void FixedUpdate()
    {
        if (act_index != 1)
        {
            img_gk.Scale = System.Numerics.Vector3.One;
            return;
        }
        // The scale moves by 0.25 a second between 1.0 and 1.1, so a full pulse takes 0.8 seconds.
        // Clamping at both ends stops overshoot from adding up.
        float step = 0.25f * GameTime.FixedDeltaTime;
        if (scale_index == 0)
        {
            counter += step;
            if (counter >= 1.1f) { counter = 1.1f; scale_index = 1; }
        }
        else
        {
            counter -= step;
            if (counter <= 1.0f) { counter = 1.0f; scale_index = 0; }
        }
        // A marked node pulses between 1.3 and 1.43; counter itself stays unscaled, so the rhythm
        // holds when the mark moves.
        float s = key_marked ? counter * 1.3f : counter;
        img_gk.Scale = new System.Numerics.Vector3(s, s, 1);
    }

    public void btnPress()
    {
        if (Map.instance == null) return;
        if (point_index == 10) Map.instance.dealBoss();
        else Map.instance.dealGk(point_index, other_index);
    }
}
