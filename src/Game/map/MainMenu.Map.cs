namespace CardRealm.Game;

// Generation of a chapter map: open cells, node kinds by the floor's weights, position jitter and
// cross links between lanes. The whole map is written at once so a restart shows the same map.
public sealed partial class MainMenu
{
    public static void initMap()
    {
        int c = gk_big_index;

        for (int f = 0; f < 15; f++)
        {
            for (int l = 0; l < 3; l++)
            {
                gk_open[l, f] = f == 0 ? 1 : 0;
                Prefs.SetInt(PrefKey.gk_open + l + "_" + f, gk_open[l, f]);
            }
        }

        for (int f = 0; f < 15; f++)
        {
            for (int l = 0; l < 3; l++)
            {
                int b = Prefs.Range(1, 101);
                Prefs.Log("t_rand_type = " + b);
                int d = pickNodeKind(b, f + 15 * c);
                gk_type[l, f] = d;
                var key = PrefKey.gk_type + l + "_" + f;
                Prefs.SetInt(key, d);
                Prefs.Log(key + " = " + d);
            }
        }

        for (int f = 0; f < 14; f++)
        {
            for (int l = 0; l < 3; l++)
            {
                point_offx[l, f] = Prefs.Range(-20, 20);
                Prefs.SetInt(PrefKey.point_offx + l + "_" + f, point_offx[l, f]);
            }
            for (int l = 0; l < 3; l++)
            {
                point_offy[l, f] = Prefs.Range(-20, 20);
                Prefs.SetInt(PrefKey.point_offy + l + "_" + f, point_offy[l, f]);
            }
        }

        bool previous = false;
        for (int f = 0; f < 14; f++)
        {
            point_flag[f] = 0;
            if (previous || f == 0 || f == 13)
            {
                previous = false;
                continue;
            }
            point_flag[f] = Prefs.Range(0, 4);
            previous = point_flag[f] > 0;
        }
        for (int f = 0; f < 14; f++) Prefs.SetInt(PrefKey.point_flag + f, point_flag[f]);
    }

    /// <summary>The node kind for draw <paramref name="b"/> (1..100) on level row <paramref name="row"/>: the first kind whose running weight reaches b, else kind 0.</summary>
    public static int pickNodeKind(int b, int row)
    {
        int s = 0;
        for (int d = 0; d <= 6; d++)
        {
            int weight = map_data[4 + d][row];
            if (weight > 0 && s + weight >= b) return d;
            s += weight;
        }
        return 0;
    }
}
