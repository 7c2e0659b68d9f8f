/*
 * Registers the map scene with its node and line templates, and builds the fixed part of the
 * screen. Build lays out background, scrolling content, boss, top bar and overlay layer, then adds
 * the Map and wires input to it. The lane nodes come later, when Map.Start instantiates the
 * templates. Node names and nesting here must match the paths that Map.Awake looks up.
 */
using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game.ui;

namespace CardRealm.Game;

/// <summary>The map scene's layout and the templates of its nodes and lines.</summary>
public static class MapScene
{
    public static readonly string[] CHAPTER_NAME = ["第一章\n\n幽林古道", "第二章\n\n烽火荒原", "第三章\n\n九幽魔域"];

    public static void Register(World world)
    {
        world.Scenes.Register("Map", Build);
        for (int lane = 0; lane < 3; lane++)
        {
            // The lambda runs after the loop has ended and would then see lane as 3, so each
            // template captures its own copy.
            int l = lane;
            world.Templates.Register("Pre/img_p" + l, w => MakePoint("img_p" + l, l));
        }
        world.Templates.Register("Pre/point_line", _ =>
        {
            // The line art is 124 units long and starts at the node's origin, so scaling x stretches it from there.
            var line = new Node("point_line");
            var art = line.Add(new Node("img") { Position = new Vector3(62, 0, 0) });
            // A line must not catch presses meant for the nodes or drags on the map.
            art.Add(new Image("map/point_line") { RaycastTarget = false }).SetNativeSize();
            return line;
        });
    }

    private static Node MakePoint(string name, int lane)
    {
        // refrushMap collects nodes by this tag; without it a lane would get no lines between its
        // nodes.
        var node = new Node(name) { Tag = "point" };
        var img = node.Add(new Node("img_gk"));
        img.Add(new Image("map/map_normal0")).SetNativeSize();
        img.Add(new Button());
        node.Add(new MapPoint(lane));
        return node;
    }

    public static void Build(World world, Node root)
    {
        var canvas = Ui.Canvas(root);

        var view = canvas.Add(new Node("map_view") { Size = new Vector2(1280, 720) });
        Ui.Image(view, "map_bg", "map/map_bg");
        var content = view.Add(new Node("map_content") { Position = new Vector3(0, -30, 0) });
        // Completing the last boss raises the level to 45, and 45 / 15 = 3 would run past the
        // three names.
        int chapter = Math.Clamp(MainMenu.game_level_index / 15, 0, 2);
        var banner = Ui.Image(content, "chapter_banner", "map/chapter_banner", -420, -5);
        Ui.Text(banner, "txt_chapter", CHAPTER_NAME[chapter], 30, 0, 0, 40, 330, new Rgba(255, 236, 196)); // one character a line: a vertical banner
        var pointBg = content.Add(new Node("point_bg"));
        // After floor 13 and fully in view once the map has scrolled to the last floors.
        var end = pointBg.Add(new Node("point_end") { Position = new Vector3(2950, 25, 0) });
        var endImg = end.Add(new Node("img_gk"));
        endImg.Add(new Image("map/map_boss")).SetNativeSize();
        endImg.Add(new Button { Interactable = false });
        // Lane 10 makes btnPress call dealBoss instead of dealGk.
        end.Add(new MapPoint(10));
        Ui.Text(end, "txt_boss", "首领", 24, 0, -100, 160, 34, new Rgba(255, 214, 170));

        var top = TopBar.Build(canvas);
        canvas.Add(new Node("other_layer") { Size = new Vector2(1280, 720) });

        var map = canvas.Add(new Map());
        // The handler sits on the fixed view, while scrolling moves map_content inside it.
        view.Add(new PointerHandler { Drag = map.onDrag, Scroll = map.onWheel });
        top.Get("btn_deck").Require<Button>().AddListener(() => map.btnTop(0));
        top.Get("btn_set").Require<Button>().AddListener(() => map.btnTop(1));
        top.Get("btn_help").Require<Button>().AddListener(() => map.btnTop(2));
    }
}
