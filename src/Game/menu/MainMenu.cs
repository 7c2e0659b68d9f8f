using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>
/// The main menu's controller: reads the game-wide tables behind the loading cover, loads the
/// profile and the run, then shows the title with its start button.
/// </summary>
public sealed partial class MainMenu : Behaviour
{
    public const string as_bg = "music/menu";

    public Node main_canvas = null!;
    public Node ui_load = null!;
    private Node title = null!;
    private Node spinner = null!;
    private string filepath = "";

    /// <summary>True once the tables and the profile are loaded and the menu can be used.</summary>
    public bool is_ready;

    public override void Awake()
    {
        World.Time.TargetFrameRate = 60;
        World.Adverts.Initialize("cardrealm-desktop", false, AdvertCallbacks.Ignore);
        main_canvas = Node;
        ui_load = Node.Get("ui_load");
        title = Node.Get("title");
        spinner = ui_load.Get("spinner");
        ui_load.SetActive(true);
        readCSV();
    }

    public override void Update()
    {
        if (ui_load.ActiveSelf) spinner.Rotation -= 240f * World.Time.UnscaledDeltaTime;
    }

    private void readCSV()
    {
        filepath = "file://" + World.Files.DataPath + "/StreamingAssets/";
        StartCoroutine(readGame());
    }

    /// <summary>Stops loading and shows on the cover what is wrong with which table.</summary>
    private void showLoadError(string message)
    {
        spinner.SetActive(false);
        ui_load.Get("txt_load").Require<Label>().Text = "<color=#FF8A70>数据表有误，无法开始游戏</color>\n" + message;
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
        refrushTitle();
    }

    private void refrushTitle()
    {
        var label = title.Get("btn_start/txt").Require<Label>();
        label.Text = is_new_game != 0 ? "继续旅程" : "开始旅程";
        title.Get("txt_info").Require<Label>().Text = is_new_game != 0
            ? $"当前旅程：第 {game_level_index + 1} 层"
            : $"段位 {SEGMENT_NAME[total_role_lv[0]]}   元宝 {total_money}";
        if (GameSetup.StartupNotice is { } notice)
        {
            title.Get("txt_notice").Require<Label>().Text = "<color=#FFB070>" + notice.Split(" (")[0] + "</color>";
            GameSetup.StartupNotice = null;
        }
    }

    /// <summary>The start button: back into the run in progress, or a new run with hero 0 in chapter 0.</summary>
    public void btnStart()
    {
        if (!is_ready) return;
        if (is_new_game != 0)
        {
            World.LoadScene("Map");
            return;
        }
        choosePlayer(0);
        goToNewGame(0);
    }
}

/// <summary>Advert callbacks that the title screen does not act on yet.</summary>
internal sealed class AdvertCallbacks : IAdvertListener
{
    public static readonly AdvertCallbacks Ignore = new();

    public void OnInitialized() { }
    public void OnLoaded(string placement) { }
    public void OnFailedToLoad(string placement, string message) { }
    public void OnShowFailed(string placement, string message) { }
    public void OnShowStarted(string placement) { }
    public void OnClicked(string placement) { }
    public void OnShowCompleted(string placement, bool watchedToEnd) { }
}
