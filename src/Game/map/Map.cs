/*
 * Draws the chapter map from the static state in MainMenu and routes presses on its nodes. Awake
 * works out floor and chapter from game_level_index and finds the scene's nodes; Start then builds
 * the three lanes, adds the cross links and sets the node states, in that order, because the later
 * steps read the lane lists that refrushMap fills. A press goes from MapPoint through instance to
 * dealGk or dealBoss. nextGK changes MainMenu and loads the scene again, so the map is rebuilt
 * rather than updated in place.
 */
using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>The map screen's controller: draws the chapter map from the saved state and turns presses into events.</summary>
public sealed partial class Map : Behaviour
{
    public static Map? instance;
    /// <summary>
    /// One list per lane, its index equal to the floor, 0 to 13; refrushAllMap relies on that to
    /// find a node of the next floor.
    /// </summary>
    public static readonly List<MapPoint> point_list0 = [];
    public static readonly List<MapPoint> point_list1 = [];
    public static readonly List<MapPoint> point_list2 = [];
    /// <summary>
    /// The lane being joined by lines, plus the boss. refrushMap replaces it on each call, so after
    /// Start it holds lane 2.
    /// </summary>
    public static List<MapPoint> point_list = [];

    /// <summary>The shop's offer while the map is shown.</summary>
    public static readonly List<int> shop_card_list = [];

    public int xxx = -80;
    public int[] yyy = [160, 25, -160];

    public const string as_bg = "music/map";
    public Node main_canvas = null!;
    public Node other_layer = null!;
    public Node top_layer = null!;
    public Node map_bg = null!;
    public Node point_bg = null!;
    public Node map_content = null!;
    public MapPoint point_end = null!;
    public Node txt_card_num = null!;

    public static Map? share() => instance;

    public override void Awake()
    {
        World.Time.TargetFrameRate = 60;
        World.Time.Speed = MainMenu.playSpeed();
        instance = this;
        // The lane lists are static and outlive the scene, so nodes of an earlier map must go
        // before refrushMap appends new ones.
        point_list0.Clear();
        point_list1.Clear();
        point_list2.Clear();
        // Level 17, for example, is floor 2 of chapter 1; floor 14 is the boss.
        MainMenu.gk_index = MainMenu.game_level_index % 15;
        MainMenu.gk_big_index = MainMenu.game_level_index / 15;
        if (MainMenu.is_music == 1) World.Audio.PlayMusic(as_bg);

        main_canvas = Node;
        map_bg = Node.Get("map_view/map_bg");
        map_content = Node.Get("map_view/map_content");
        point_bg = map_content.Get("point_bg");
        point_end = point_bg.Get("point_end").Require<MapPoint>();
        top_layer = Node.Get("top_layer");
        txt_card_num = top_layer.Get("txt_card_num");
        other_layer = Node.Get("other_layer");
    }

    public override void Start()
    {
        refrushMap(0);
        refrushMap(1);
        refrushMap(2);
        refrushAllMap();
        refrushAllMapEx();
        // The integer division comes first, so the view moves in steps of three floors: floor 7
        // gives 2 * -600 = -1200.
        scrollTo(MainMenu.gk_index / 3 * -600, immediate: true);
        refrushTop();
        if (MainMenu.first_in_map == 0)
        {
            MainMenu.first_in_map = 1;
            Prefs.SetInt(PrefKey.first_in_map, 1);
            openHelp(1, 2, teach: true);
        }
    }

    public override void OnDestroy()
    {
        // If a newer map has already taken instance, it must keep it.
        if (instance == this) instance = null;
    }

    private static List<MapPoint> laneList(int lane) => lane switch { 0 => point_list0, 1 => point_list1, _ => point_list2 };

    /// <summary>Builds lane <paramref name="index"/>: its 14 nodes and the lines between them and on to the boss.</summary>
    public void refrushMap(int index)
    {
        var lane = laneList(index);
        for (int f = 0; f < 14; f++)
        {
            var pos = new Vector3(xxx + MainMenu.point_offx[index, f] + 220 * f, yyy[index] + MainMenu.point_offy[index, f], 0);
            var node = World.Instantiate("Pre/img_p" + index, point_bg, pos);
            var point = node.Require<MapPoint>();
            point.gk_index = f;
            // The flag names one lane per floor, counted from 1, so 0 leaves the floor without a
            // cross link.
            if (MainMenu.point_flag[f] == index + 1) point.other_index = index + 1;
            lane.Add(point);
        }

        point_list = [];
        foreach (var child in point_bg.ChildrenWithTag("point"))
            if (child.Require<MapPoint>().point_index == index) point_list.Add(child.Require<MapPoint>());
        // The boss node lacks the "point" tag, so it is added by hand, and last, to end the lane's
        // chain of lines.
        point_list.Add(point_end);

        for (int k = 0; k < point_list.Count - 1; k++)
        {
            var a = point_list[k].Node.Position;
            var b = point_list[k + 1].Node.Position;
            addLine(new Vector2(a.X + 45, a.Y), new Vector2(b.X - 45, b.Y));
        }
    }

    /// <summary>Draws the cross links: from a linked node to the neighbouring lanes' nodes of the next floor.</summary>
    public void refrushAllMap()
    {
        for (int l = 0; l < 3; l++)
        {
            foreach (var p in laneList(l))
            {
                // Floor 13 is the last in a lane list, so a link from it would index past the end.
                if (p.other_index < 1 || p.gk_index >= 13) continue;
                int[] targets = l switch { 0 => [1], 1 => [2, 0], _ => [1] };
                foreach (var t in targets)
                {
                    var a = p.Node.Position;
                    var b = laneList(t)[p.gk_index + 1].Node.Position;
                    addLine(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
                }
            }
        }
    }

    private void addLine(Vector2 s, Vector2 e)
    {
        var line = World.Instantiate("Pre/point_line", point_bg, new Vector3(s, 0));
        var d = e - s;
        line.Rotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        // Without jitter, neighbours in a lane are 220 apart; less 45 at both ends the line is 130
        // long, a scale of about 1.05.
        line.Scale = new Vector3(d.Length() / 124f, 1, 1);
        line.SetAsFirstSibling();
    }

    /// <summary>Sets every node's state from the saved map and the boss node's.</summary>
    public void refrushAllMapEx()
    {
        int gk = MainMenu.gk_index;
        for (int l = 0; l < 3; l++)
        {
            foreach (var p in laneList(l))
            {
                int f = p.gk_index;
                int open = MainMenu.gk_open[l, f];
                // On floor 5, a floor 4 node with open 2 shows as visited, one with open 1 was
                // passed by and is locked, and a floor 5 node with open 1 is available.
                int state = f < gk ? (open == 2 ? 0 : 10) : f == gk && open == 1 ? 1 : 10;
                p.refrushPoint(state);
            }
        }
        var bossImage = point_end.img_gk.Require<Image>();
        var bossButton = point_end.img_gk.Require<Button>();
        if (gk == 14)
        {
            bossImage.Sprite = "map/map_boss1";
            bossButton.Interactable = true;
            // Set here because refrushPoint leaves the boss's art and button alone; openPoints and
            // the pulse both read it.
            point_end.act_index = 1;
        }
        else
        {
            bossImage.Sprite = "map/map_boss";
            bossButton.Interactable = false;
            point_end.act_index = 0;
        }
    }
}
