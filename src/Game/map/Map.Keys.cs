using CardRealm.Engine;

namespace CardRealm.Game;

// The map from the keyboard: the arrows move a mark among the open nodes, top to bottom, and Enter
// enters the marked one as a press on it would.
public sealed partial class Map
{
    /// <summary>The node the keys have marked, or null before the first arrow.</summary>
    public MapPoint? key_point;

    private void stepKeys()
    {
        var keys = World.Keys;
        int step = keys.Take(Key.Down) || keys.Take(Key.Right) || keys.Take(Key.Tab) ? 1 : keys.Take(Key.Up) || keys.Take(Key.Left) ? -1 : 0;
        if (step != 0) markNext(step);
        else if (key_point != null && (keys.Pressed(Key.Enter) || keys.Pressed(Key.Space)))
        {
            var gk = key_point.img_gk;
            // Only as a press would: nothing drawn over the node, and the node open.
            if (key_point.act_index != 1 || World.Input.HandlerAt(gk.WorldPosition) != gk) return;
            if (!keys.Take(Key.Enter)) keys.Take(Key.Space);
            gk.Require<Button>().Press();
        }
    }

    /// <summary>The nodes a press would enter now, top to bottom.</summary>
    public List<MapPoint> openPoints()
    {
        var list = new List<MapPoint>();
        foreach (var lane in new[] { point_list0, point_list1, point_list2 })
            foreach (var p in lane)
                if (!p.Node.IsDestroyed && p.act_index == 1) list.Add(p);
        if (point_end.act_index == 1) list.Add(point_end);
        list.Sort((a, b) => b.Node.WorldPosition.Y.CompareTo(a.Node.WorldPosition.Y));
        return list;
    }

    private void markNext(int step)
    {
        var open = openPoints();
        if (open.Count == 0) return;
        int at = key_point == null ? -1 : open.IndexOf(key_point);
        int next = at < 0 ? (step > 0 ? 0 : open.Count - 1) : ((at + step) % open.Count + open.Count) % open.Count;
        if (key_point != null) key_point.key_marked = false;
        key_point = open[next];
        key_point.key_marked = true;
    }
}
