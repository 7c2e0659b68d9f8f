using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game.data;

namespace CardRealm.Game;

/// <summary>
/// The battle scene's controller. It loads the battle tables behind its cover, sets the fight up
/// from the run, then runs the turn loop on the fixed step and owns the piles, the energy and the
/// hand. The fight's state is one <see cref="Fight"/> object, made new when the scene opens; the
/// design's names for it (statics and fields) read it (Battle.Fight.cs).
/// </summary>
public sealed partial class Battle : Behaviour
{
    public static Battle? instance;

    // ---- battle tables ----
    public static readonly List<List<int>> enemy_all_data = [];
    public static readonly List<List<int>> reward_data = [];
    public static readonly List<List<string>> enemy_id_data = [];

    public static int video_index;

    /// <summary>Enemy places by number of enemies − 1 and place.</summary>
    public static readonly int[,] enemy_xxx = { { 300, 0, 0 }, { 200, 400, 0 }, { 120, 300, 480 } };
    public const int enemy_yyy = -20;

    // ---- this scene ----
    public int load_state;
    public string filepath = "";
    public int game_big_gk;
    public bool is_warn_state;
    public float warn_time;

    /// <summary>True once every enemy's action file has been read: the one gate before the first intents.</summary>
    public bool enemy_ready;

    // ---- screen objects ----
    public Node main_canvas = null!;
    public Node ui_load = null!;
    public Node img_bg = null!;
    public Node ui_round = null!;
    public Node btn_round_over = null!;
    public Node card_layer = null!;
    public Node btn_card_box = null!, btn_card_use = null!;
    public Node txt_card_box_num = null!, txt_card_use_num = null!;
    public Node txt_power = null!;
    public Node card_sel_layer = null!;
    public Node btn_screen = null!;
    public Node sp_layer = null!;
    public Role sp_role = null!;
    public Node item_layer = null!;
    public Node warn_layer = null!;
    public Node ui_ts = null!;
    public Node top_layer = null!, top_total_card = null!;
    public Node img_first_touch = null!;
    public Node efx_ui_card_box = null!, efx_ui_card_use = null!, efx_all_atk = null!;
    public Node ui_win = null!, ui_lose = null!, ui_ts_video = null!;

    public static Battle? share() => instance;

    public override void Awake()
    {
        World.Time.TargetFrameRate = 60;
        World.Time.Speed = MainMenu.playSpeed();
        instance = this;
        fight = new Fight();
        main_canvas = Node;
        ui_load = Node.Get("ui_load");
        img_bg = Node.Get("img_bg");
        ui_round = Node.Get("ui_round");
        btn_round_over = Node.Get("btn_round_over");
        card_layer = Node.Get("card_layer");
        btn_card_box = Node.Get("btn_card_box");
        btn_card_use = Node.Get("btn_card_use");
        txt_card_box_num = btn_card_box.Get("txt_num");
        txt_card_use_num = btn_card_use.Get("txt_num");
        txt_power = Node.Get("img_power/txt_power");
        card_sel_layer = Node.Get("card_sel_layer");
        btn_screen = Node.Get("btn_screen");
        sp_layer = Node.Get("sp_layer");
        sp_role = sp_layer.Get("sp_role").Require<Role>();
        item_layer = Node.Get("item_layer");
        warn_layer = Node.Get("warn_layer");
        ui_ts = Node.Get("ui_ts");
        top_layer = Node.Get("top_layer");
        top_total_card = top_layer.Get("txt_card_num");
        img_first_touch = Node.Get("img_first_touch");
        efx_ui_card_box = btn_card_box.Get("efx_ui_card_box");
        efx_ui_card_use = btn_card_use.Get("efx_ui_card_use");
        efx_all_atk = Node.Get("efx_all_atk");
        ui_win = Node.Get("ui_win");
        ui_lose = Node.Get("ui_lose");
        ui_ts_video = Node.Get("ui_ts_video");
        foreach (var efx in new[] { efx_ui_card_box, efx_ui_card_use, efx_all_atk })
            efx.Require<Animator>().AddCompleteHandler(EventHandler);
        initAds();
        load_state = 0;
        readCSV();
        ui_load.SetActive(true);
        // Hidden already under the loading cover, so the first frame paints none of them.
        hideLayers();
    }

    /// <summary>The panels and prompts a fight shows only when asked for.</summary>
    private void hideLayers()
    {
        foreach (var n in new[] { ui_ts, Node.Get("card_box_layer"), Node.Get("card_use_layer"), card_sel_layer, warn_layer, ui_win, ui_lose }) n.SetActive(false);
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private void readCSV()
    {
        filepath = "file://" + World.Files.DataPath + "/StreamingAssets/";
        StartCoroutine(readGame());
    }

    private IEnumerator<object?> readGame()
    {
        (string File, Action<CsvSheet> Fill)[] steps =
        [
            (DataFiles.EnemyAllData, s => GameTables.ReadColumns(enemy_all_data, s, GameTables.EnemyCatalogueFirstColumn)),
            (DataFiles.RewardData, s => GameTables.ReadColumns(reward_data, s)),
            (DataFiles.EnemyIdData, s => GameTables.ReadTextColumns(enemy_id_data, s)),
        ];
        DataProblem? problem = null;
        yield return TableFile.Load(World.Files, filepath, steps, p => problem = p);
        if (problem != null)
        {
            ui_load.Get("txt_load").Require<Label>().Text = "<color=#FF8A70>数据表有误，无法开始战斗</color>\n" + problem.Message;
            World.Log.Write("load error: " + problem.Message);
            yield break;
        }
        ui_load.SetActive(false);
        load_state = 1;
        StartGame();
    }

    // ---- small shared helpers ----

    /// <summary>Plays a sound cue when the sound is on.</summary>
    public static void playCue(string name)
    {
        if (MainMenu.is_sound == 1) World.Current?.Audio.PlayCue(name);
    }

    /// <summary>One of three variants of a cue, picked uniformly.</summary>
    public static void playCue3(string[] cues) => playCue(cues[Prefs.Range(0, cues.Length)]);

    /// <summary>The enemies on the field in scene order, dying ones included; removed ones are gone.</summary>
    public List<Enemy> enemies()
    {
        var list = new List<Enemy>();
        foreach (var n in sp_layer.Children)
            if (fieldEnemy(n) is { } e) list.Add(e);
        return list;
    }

    /// <summary>The enemy a node of the field is, dying ones included, or null; walking the field with it allocates nothing.</summary>
    private static Enemy? fieldEnemy(Node n) => n.Tag == "enemy" && !n.IsDestroyPending && !n.IsDestroyed ? n.GetComponent<Enemy>() : null;

    /// <summary>A figure still in the fight (not removed by flight, blast or death).</summary>
    public static bool alive(Enemy? e) => e != null && e.Node.World != null && !e.Node.IsDestroyed && !e.Node.IsDestroyPending;

    public static Vector3 posOf(Node n) => n.Position;
}
