using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>
/// The main menu's controller: reads the game-wide tables behind the loading cover, loads the
/// profile and the run, then shows the title. From there the start button goes back into a run in
/// progress, or through the hero panel and the chapter panel into a new one.
/// </summary>
public sealed partial class MainMenu : Behaviour
{
    public const string as_bg = "music/menu";

    public Node main_canvas = null!;
    public Node ui_load = null!;
    public Node txt_money = null!;
    public Node role_layer = null!;
    public Node role_info = null!;
    public Node btn_start = null!;
    public Node btn_role_card = null!;
    public Node ui_select_big_gk = null!;
    public Node ui_no_money = null!;
    public Node ui_buy_money = null!;

    /// <summary>Current scale of the deck preview button and the direction of its pulse (0 shrinking, 1 growing).</summary>
    public float btn_scale = 1;
    public int btn_change_index;

    /// <summary>The pulse's bounds and its step per fixed step.</summary>
    public const float PULSE_MIN = 0.95f, PULSE_MAX = 1.05f, PULSE_STEP = 0.005f;

    private Node title = null!;
    private Node spinner = null!;
    private string filepath = "";

    /// <summary>True once the tables and the profile are loaded and the menu can be used.</summary>
    public bool is_ready;

    public override void Awake()
    {
        World.Time.TargetFrameRate = 60;
        // The menu's own timings are never hurried.
        World.Time.Speed = 1;
        initAds();
        main_canvas = Node;
        ui_load = Node.Get("ui_load");
        title = Node.Get("title");
        spinner = ui_load.Get("spinner");
        txt_money = Node.Get("top/money/txt_money");
        role_layer = Node.Get("role_layer");
        role_info = role_layer.Get("panel/role_info");
        btn_start = role_layer.Get("panel/btn_start");
        btn_role_card = role_layer.Get("panel/btn_role_card");
        ui_select_big_gk = Node.Get("ui_select_big_gk");
        ui_no_money = Node.Get("ui_no_money");
        ui_buy_money = Node.Get("ui_buy_money");
        ui_ts_video = Node.Get("ui_ts_video");
        ui_record = Node.Get("ui_record");
        foreach (var panel in new[] { title, role_layer, ui_select_big_gk, ui_no_money, ui_buy_money, ui_ts_video, ui_record, Node.Get("top") })
            panel.SetActive(false);
        ui_load.SetActive(true);
        readCSV();
    }

    public override void Update()
    {
        if (ui_load.ActiveSelf) spinner.Rotation -= 240f * World.Time.UnscaledDeltaTime;
    }

    public override void FixedUpdate()
    {
        if (!is_ready) return;
        txt_money.Require<Label>().Text = total_money.ToString();

        // A small tolerance keeps float steps from overshooting a bound by one step.
        if (btn_change_index == 0)
        {
            btn_scale -= PULSE_STEP;
            if (btn_scale <= PULSE_MIN + 1e-4f) btn_change_index = 1;
        }
        if (btn_change_index == 1)
        {
            btn_scale += PULSE_STEP;
            if (btn_scale >= PULSE_MAX - 1e-4f) btn_change_index = 0;
        }
        btn_role_card.Scale = new System.Numerics.Vector3(btn_scale, btn_scale, 1);
    }

    private void readCSV()
    {
        filepath = "file://" + World.Files.DataPath + "/StreamingAssets/";
        StartCoroutine(readGame());
    }

    /// <summary>What the loading cover says above the first problem of damaged tables.</summary>
    public const string TABLES_REFUSED = "数据表有误，无法开始游戏";

    /// <summary>Stops loading and shows on the cover what is wrong with which table.</summary>
    private void showLoadError(string message)
    {
        spinner.SetActive(false);
        ui_load.Get("txt_load").Require<Label>().Text = "<color=#FF8A70>" + TABLES_REFUSED + "</color>\n" + message;
        World.Log.Write("load error: " + message);
    }

    /// <summary>The start-up load once the tables are in: the profile, the run, the menu's music and the daily reset.</summary>
    public void initGame()
    {
        getBombData();
        World.Time.TimeScale = 1;
        loadState();
        if (is_music == 1) World.Audio.PlayMusic(as_bg);
        top_ui_is_open = false;
        resetDay();
        is_ready = true;
        title.SetActive(true);
        Node.Get("top").SetActive(true);
        txt_money.Require<Label>().Text = total_money.ToString();
        refrushTitle();
    }

    private void refrushTitle()
    {
        title.Get("btn_start/txt").Require<Label>().Text = is_new_game != 0 ? "继续旅程" : "开始旅程";
        title.Get("txt_info").Require<Label>().Text = is_new_game != 0
            ? $"当前旅程：第 {game_level_index + 1} 层"
            : "三位英雄 · 三个章节 · 四十五层试炼";
        if (GameSetup.StartupNotice is { } notice)
        {
            title.Get("txt_notice").Require<Label>().Text = "<color=#FFB070>" + notice.Split(" (")[0] + "</color>";
            GameSetup.StartupNotice = null;
        }
    }

    /// <summary>The title's start button.</summary>
    public void btnStart()
    {
        if (!is_ready) return;
        startGame();
    }

    /// <summary>Back into the run in progress, or the hero panel for a new run.</summary>
    public void startGame()
    {
        if (is_new_game != 0)
        {
            World.LoadScene("Map");
            return;
        }
        player_index = 0;
        refrushRole();
        role_layer.SetActive(true);
        OverlayTemplates.PopIn(role_layer.Get("panel"), 0.95f);
    }

    /// <summary>The title's 退出游戏: the game closes as its window's close does; the profile is saved frame by frame.</summary>
    public void btnQuit() => World.Quit();

    /// <summary>Shows a notice with <paramref name="str"/> on <paramref name="t_obj"/>; several may be open at once.</summary>
    public static void addTS(Node t_obj, string str)
    {
        var world = t_obj.World ?? World.Current!;
        world.Instantiate("Pre/ui_ts", t_obj).Require<TsLayer>().initText(str);
    }

    /// <summary>Opens the settings overlay, handing it the menu's music to switch.</summary>
    public void btnSet()
    {
        var set = World.Instantiate("Pre/set_layer", main_canvas);
        set.Require<SetLayer>().as_bg = as_bg;
    }
}
