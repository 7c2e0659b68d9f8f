using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>
/// The run summary: turns the run's floors and kills into score, counts it ten points a frame into
/// the profile's rank score, raises the hero's rank each time a threshold is crossed, shows what
/// the first new rank gives, and sends the player back to the main menu.
/// </summary>
public sealed class OverLayer : Behaviour
{
    /// <summary>Points per floor climbed, normal kill, hard kill and boss kill.</summary>
    public static readonly int[] POINTS = [5, 2, 10, 100];

    public const string as_segment_up = "win";

    public Node img_exp = null!;
    public Node txt_lv = null!;
    public Node[] txt_num = new Node[5];
    public Node ui_levle_up = null!;
    public Node btn_continue = null!;
    public int start_level;
    public int get_score;
    public int add_score;
    public bool can_act;
    public bool can_lvup;

    private Node panel = null!;

    public override void Awake()
    {
        panel = Node.Get("panel");
        img_exp = panel.Get("exp/img_exp");
        txt_lv = panel.Get("txt_lv");
        for (int i = 0; i < 5; i++) txt_num[i] = panel.Get("txt_num" + i);
        ui_levle_up = Node.Get("ui_levle_up");
        btn_continue = panel.Get("btn_continue");

        // The run is over from this moment: a restart must not offer to continue it.
        MainMenu.is_new_game = 0;
        Prefs.SetInt(PrefKey.is_new_game, 0);

        btn_continue.SetActive(false);
        ui_levle_up.SetActive(false);
        add_score = 0;
        can_act = can_lvup = false;

        start_level = MainMenu.total_role_lv[MainMenu.player_index];
        Prefs.Log("start_level" + start_level);

        int[] counts = [MainMenu.game_level_index, MainMenu.total_kill_enemy, MainMenu.total_kill_hard, MainMenu.total_kill_boss];
        string[] labels = ["前进层数(", "消灭的敌物(", "消灭的精英(", "消灭的首领("];
        get_score = scoreOf(counts[0], counts[1], counts[2], counts[3]);
        for (int i = 0; i < 4; i++)
        {
            panel.Get("txt" + i).Require<Label>().Text = labels[i] + counts[i] + "):";
            txt_num[i].Require<Label>().Text = (counts[i] * POINTS[i]).ToString();
        }
        txt_num[4].Require<Label>().Text = get_score.ToString();
        panel.Get("txt_title").Require<Label>().Text = MainMenu.game_level_index >= 45 ? "征途圆满" : "旅程结束";
        panel.Get("img_role").Require<Image>().Sprite = "cover/ui_role" + MainMenu.player_index;
        panel.Get("img_item").Require<Image>().Sprite = "cover/skill_" + MainMenu.player_index;

        RunRecord.add(endCause(), get_score, rankAfter(start_level, MainMenu.total_score, get_score) - start_level);

        showProgress(start_level);
        OverlayTemplates.PopIn(panel, 0.8f);
        if (get_score <= 0) btn_continue.SetActive(true);
        else can_act = true;
    }

    /// <summary>The score of a run: 5 a floor, 2 a normal kill, 10 a hard kill, 100 a boss.</summary>
    public static int scoreOf(int floors, int kills, int hard, int bosses) =>
        POINTS[0] * floors + POINTS[1] * kills + POINTS[2] * hard + POINTS[3] * bosses;

    /// <summary>Why the run ended: the last boss beaten, given up on the map, or the hero fallen in a fight.</summary>
    private int endCause() =>
        MainMenu.game_level_index >= 45 ? RunRecord.CAUSE_DONE : World.SceneName == "Map" ? RunRecord.CAUSE_GIVE_UP : RunRecord.CAUSE_FALLEN;

    /// <summary>The rank the count will end on, so the run is recorded with its gain when the summary opens.</summary>
    public static int rankAfter(int r, int score, int add)
    {
        score += add;
        while (r <= 8 && score >= threshold(r))
        {
            score -= threshold(r);
            r++;
        }
        return r;
    }

    /// <summary>The score needed to rise from rank level <paramref name="r"/> to the next.</summary>
    public static int threshold(int r) => MainMenu.segment_data[0][r + 1];

    // Counting runs once per displayed frame, so it also goes on while a lost battle has paused the game.
    public override void Update()
    {
        int p = MainMenu.player_index;
        if (can_act)
        {
            // The last step counts only what is left, so the score never dips below what a rank-up left of it.
            int step = Math.Min(10, get_score - add_score);
            MainMenu.total_score += step;
            add_score += step;
            int r = MainMenu.total_role_lv[p];
            if (r <= 8 && MainMenu.total_score >= threshold(r))
            {
                MainMenu.total_score -= threshold(r);
                MainMenu.total_role_lv[p] = r + 1;
                Prefs.SetInt(PrefKey.total_role_lv + p, r + 1);
                // Stored with the rank it paid for, so a close during the count keeps the pair consistent.
                Prefs.SetInt(PrefKey.total_score, MainMenu.total_score);
                can_lvup = true;
            }
            if (add_score >= get_score)
            {
                Prefs.SetInt(PrefKey.total_score, MainMenu.total_score);
                can_act = false;
                btn_continue.SetActive(true);
                if (can_lvup) dealLevelUp();
            }
        }
        showProgress(MainMenu.total_role_lv[p]);
        if (ui_levle_up.ActiveSelf) turnRays(World.Time.UnscaledDeltaTime);
    }

    // The light behind the two badges turns slowly while the pop-up is shown.
    private void turnRays(float seconds)
    {
        foreach (var name in new[] { "panel/ray_img_lv0", "panel/ray_img_lv1" })
            ui_levle_up.Get(name).Rotation -= 18f * seconds;
    }

    private void showProgress(int r)
    {
        var bar = img_exp.Require<Image>();
        var label = txt_lv.Require<Label>();
        if (r >= 9)
        {
            label.Text = "段位进度:   " + MainMenu.total_score + "/--";
            bar.FillAmount = 1;
        }
        else
        {
            int need = threshold(r);
            label.Text = "段位进度:   " + MainMenu.total_score + "/" + need;
            bar.FillAmount = Math.Clamp(MainMenu.total_score / (float)need, 0f, 1f);
        }
        panel.Get("img_rank").Require<Image>().Sprite = "segment/icon_segment" + MainMenu.segment_data[1][r];
        panel.Get("txt_rank").Require<Label>().Text = MainMenu.SEGMENT_NAME[r];
    }

    /// <summary>Fills and shows the rank-up pop-up with the first step gained, from the rank the summary opened with.</summary>
    public void dealLevelUp()
    {
        int s = start_level, p = MainMenu.player_index;
        var hero = MainMenu.role_data[p];
        setBadge("img_lv0", s);
        setBadge("img_lv1", s + 1);
        setGain("g_hp", hero[0][s], hero[0][s + 1]);
        setGain("g_item", hero[1][s], hero[1][s + 1]);
        string[] captions = ["回复血量", "多摸手牌", "反伤伤害"];
        setText("g_item/txt_name", captions[p]);
        ui_levle_up.Get("panel/g_item/img").Require<Image>().Sprite = "cover/skill_" + p;
        ui_levle_up.SetActive(true);
        OverlayTemplates.PopIn(ui_levle_up.Get("panel"), 0.6f);
        if (MainMenu.is_sound == 1) World.Audio.PlayCue(as_segment_up);
    }

    private void setBadge(string name, int rank)
    {
        var badge = ui_levle_up.Get("panel/" + name);
        badge.Require<Image>().Sprite = "segment/ui_segment" + MainMenu.segment_data[1][rank];
        badge.Get("txt").Require<Label>().Text = MainMenu.SEGMENT_NAME[rank];
    }

    /// <summary>A row's value before and after the rank; the after value is lit only when it grew.</summary>
    private void setGain(string row, int before, int after)
    {
        setText(row + "/txt0", before.ToString());
        setText(row + "/txt1", after.ToString());
        var lit = ui_levle_up.Get("panel/" + row + "/txt1").Require<Label>();
        lit.Color = after > before ? OverLayerTemplate.Gain : ui_levle_up.Get("panel/" + row + "/txt0").Require<Label>().Color;
    }

    private void setText(string path, string text) => ui_levle_up.Get("panel/" + path).Require<Label>().Text = text;

    /// <summary>Leaves the summary: the pending battle is forgotten and the main menu opens.</summary>
    public void btnContinue()
    {
        Battle.clearSavedFight();
        World.LoadScene("MainMenu");
    }

    public void btnContinue_lvup() => ui_levle_up.SetActive(false);
}
