using CardRealm.Engine;

namespace CardRealm.Game;

// Entering nodes and completing them: the run's progression through the floors and chapters.
public sealed partial class Map
{
    /// <summary>Enters the node of lane <paramref name="point_index"/> on the current floor.</summary>
    public void dealGk(int point_index, int other_index)
    {
        // A fight decided, or an event that already gave something, when the game was closed holds its floor.
        if ((Battle.decidedFightLane(out int held) || EventSave.usedEventLane(out held)) && held != point_index)
        {
            point_index = held;
            other_index = MainMenu.point_flag[MainMenu.gk_index] == held + 1 ? held + 1 : 0;
        }
        MainMenu.select_point_index = point_index;
        MainMenu.select_other_index = other_index;
        MainMenu.game_gk_type = MainMenu.gk_type[point_index, MainMenu.gk_index];
        logEntry();

        // A fight pending from a closed game belongs to its node: entered again, it is the same fight.
        // So does a shop or box left open; any other node forgets it.
        if (Battle.resumesPendingFight(point_index, out int pending)) MainMenu.game_gk_type = pending;
        else if (EventSave.resumesOpenEvent(point_index, out int open)) MainMenu.game_gk_type = open;
        else if (MainMenu.game_gk_type == 3) MainMenu.game_gk_type = drawUnknown(World.Random.Range(0, 100));

        switch (MainMenu.game_gk_type)
        {
            case 0:
            case 1:
                World.LoadScene("Battle");
                break;
            case 2:
                openEvent("Pre/shop_layer");
                break;
            case 4:
                openEvent("Pre/rest_layer");
                break;
            case 6:
                openEvent("Pre/box_layer");
                break;
        }
    }

    /// <summary>What an unknown node becomes for draw <paramref name="a"/> (0..99): shop, rest site, normal fight, hard fight or box.</summary>
    public static int drawUnknown(int a)
    {
        int[] kinds = [2, 4, 0, 1, 6];
        int s = 0;
        for (int r = 0; r < 5 && r < MainMenu.map_rand_data.Count; r++)
        {
            int w = MainMenu.map_rand_data[r];
            if (s <= a && a < s + w) return kinds[r];
            s += w;
        }
        return 2;
    }

    private void openEvent(string template)
    {
        if (World.Templates.Contains(template)) World.Instantiate(template, other_layer);
        else World.Log.Write("missing template " + template);
    }

    public void dealBoss()
    {
        Battle.resumesPendingFight(Battle.BOSS_LANE, out _);
        EventSave.resumesOpenEvent(Battle.BOSS_LANE, out _);
        MainMenu.game_gk_type = 2;
        logEntry();
        World.LoadScene("Battle");
    }

    private static void logEntry()
    {
        Prefs.Log("game_gk_type = " + MainMenu.game_gk_type);
        Prefs.Log("gk_index = " + MainMenu.gk_index);
        Prefs.Log("game_level_index = " + MainMenu.game_level_index);
    }

    /// <summary>Completes the entered shop, rest site or box and redraws the map.</summary>
    public void nextGK()
    {
        completeGK(MainMenu.game_gk_type);
        World.LoadScene("Map");
    }

    /// <summary>Completes the entered node: counts the kill, marks it visited and opens the next floor by its cross link.</summary>
    public static void completeGK(int t_index)
    {
        if (t_index == 1)
        {
            MainMenu.total_kill_hard++;
            Prefs.SetInt(PrefKey.total_kill_hard, MainMenu.total_kill_hard);
        }
        else if (t_index == 0)
        {
            MainMenu.total_kill_enemy++;
            Prefs.SetInt(PrefKey.total_kill_enemy, MainMenu.total_kill_enemy);
        }
        Prefs.SetInt(PrefKey.player_hp, MainMenu.player_hp);

        MainMenu.gk_open[MainMenu.select_point_index, MainMenu.gk_index] = 2;
        advanceLevel();

        int gk = MainMenu.gk_index;
        switch (MainMenu.select_other_index)
        {
            case 0: MainMenu.gk_open[MainMenu.select_point_index, gk] = 1; break;
            case 1: MainMenu.gk_open[0, gk] = 1; MainMenu.gk_open[1, gk] = 1; break;
            case 2: MainMenu.gk_open[0, gk] = 1; MainMenu.gk_open[1, gk] = 1; MainMenu.gk_open[2, gk] = 1; break;
            case 3: MainMenu.gk_open[1, gk] = 1; MainMenu.gk_open[2, gk] = 1; break;
        }
        for (int f = 0; f < 15; f++)
            for (int l = 0; l < 3; l++)
                Prefs.SetInt(PrefKey.gk_open + l + "_" + f, MainMenu.gk_open[l, f]);
    }

    /// <summary>Completes a chapter boss: on to the next chapter's new map, or, after the last, the run summary on <paramref name="t_canvas"/>.</summary>
    public static void completeGK_boss(Node t_canvas)
    {
        MainMenu.total_kill_boss++;
        Prefs.SetInt(PrefKey.total_kill_boss, MainMenu.total_kill_boss);
        MainMenu.player_hp = MainMenu.player_max_hp;
        Prefs.SetInt(PrefKey.player_hp, MainMenu.player_hp);

        var world = World.Current!;
        if (MainMenu.game_level_index is 14 or 29)
        {
            if (MainMenu.game_level_index == 14)
            {
                if (MainMenu.big_open_index == 0)
                {
                    MainMenu.big_open_index = 1;
                    Prefs.SetInt(PrefKey.big_open_index, 1);
                }
            }
            else
            {
                MainMenu.big_open_index = 2;
                Prefs.SetInt(PrefKey.big_open_index, 2);
            }
            advanceLevel();
            MainMenu.initMap();
            world.LoadScene("Map");
        }
        else if (MainMenu.game_level_index == 44)
        {
            MainMenu.big_open_index = 2;
            Prefs.SetInt(PrefKey.big_open_index, 2);
            advanceLevel();
            world.Instantiate("Pre/over_layer", t_canvas);
        }
    }

    private static void advanceLevel()
    {
        MainMenu.game_level_index++;
        Prefs.SetInt(PrefKey.game_level_index, MainMenu.game_level_index);
        MainMenu.gk_index = MainMenu.game_level_index % 15;
        MainMenu.gk_big_index = MainMenu.game_level_index / 15;
    }
}
