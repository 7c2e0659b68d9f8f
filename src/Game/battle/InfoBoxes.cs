using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>The boxes of a figure's info panel ("Pre/sp_info"): where the k-th goes and what it says.</summary>
public static class InfoBoxes
{
    private static readonly float[] LATER_ROWS = [200, 110, 20, -70];

    /// <summary>Slots 0..7 from the figure's table; more continue in further columns of four, outward.</summary>
    public static Vector3 slot(float[] xs, float[] ys, int k)
    {
        if (k < xs.Length) return new Vector3(xs[k], ys[k], 0);
        float step = xs[4] - xs[0];
        int column = k / 4;
        return new Vector3(xs[0] + step * column, LATER_ROWS[k % 4], 0);
    }

    public static void fill(Node box, string name, string info, int fontSize = 0)
    {
        box.Get("txt_name").Require<Label>().Text = name;
        var label = box.Get("txt_info").Require<Label>();
        if (fontSize > 0) label.FontSize = fontSize;
        label.Text = info;
    }
}
