using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game.data;

namespace CardRealm.Game;

/// <summary>
/// The battle scene's controller: loads the battle tables behind its cover, then sets the fight
/// up from the run's state and places the enemies, new or saved.
/// </summary>
public sealed partial class Battle : Behaviour
{
    public static Battle? instance;

    public static readonly List<List<int>> enemy_all_data = [];
    public static readonly List<List<int>> reward_data = [];
    public static readonly List<List<string>> enemy_id_data = [];

    /// <summary>Enemy places by number of enemies − 1 and place.</summary>
    public static readonly int[,] enemy_xxx = { { 300, 0, 0 }, { 200, 400, 0 }, { 120, 300, 480 } };
    public const int enemy_yyy = -20;

    public int load_state;
    public string filepath = "";
    public int game_big_gk;
    public int game_over_state;

    public Node main_canvas = null!;
    public Node ui_load = null!;
    public Node sp_layer = null!;

    public static Battle? share() => instance;

    public override void Awake()
    {
        World.Time.TargetFrameRate = 60;
        instance = this;
        main_canvas = Node;
        ui_load = Node.Get("ui_load");
        sp_layer = Node.Get("sp_layer");
        load_state = 0;
        readCSV();
        ui_load.SetActive(true);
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

    /// <summary>Sets the fight up from the run: its chapter, its saved outcome and its enemies.</summary>
    public void StartGame()
    {
        game_over_state = MainMenu.save_game_state;
        game_big_gk = MainMenu.game_level_index / 15;
        World.Time.TimeScale = 1;
        addEnemy();
    }

    /// <summary>Places the saved enemies of a resumed fight, or draws, saves and places new ones.</summary>
    public void addEnemy()
    {
        int L = MainMenu.game_level_index, C = game_big_gk, K = MainMenu.game_gk_type;
        if (MainMenu.save_enemy_count > 0)
        {
            int n = MainMenu.save_enemy_count;
            for (int k = 0; k < n; k++) makeEnemy(n, k, MainMenu.save_enemy_lv[k], MainMenu.save_enemy_id[k]);
            return;
        }

        int count = rangeInclusive(MainMenu.map_data[2][L], MainMenu.map_data[3][L]);
        var kind = GameTables.SplitEnemyIds(enemy_id_data[K][C]);
        var normal = GameTables.SplitEnemyIds(enemy_id_data[0][C]);
        MainMenu.save_enemy_count = count;
        Prefs.SetInt("save_enemy_count", count);
        for (int k = 0; k < count; k++)
        {
            int level = rangeInclusive(MainMenu.map_data[0][L], MainMenu.map_data[1][L]);
            MainMenu.save_enemy_lv[k] = level;
            Prefs.SetInt("save_enemy_lv" + k, level);
            var pool = K == 1 && k > 0 ? normal : kind;
            int id = pool[World.Random.Range(0, pool.Count)];
            MainMenu.save_enemy_id[k] = id;
            Prefs.SetInt("save_enemy_id" + k, id);
            makeEnemy(count, k, level, id);
        }
    }

    /// <summary>Forgets the pending fight once it has been left: its enemies, outcome and reward.</summary>
    public static void clearSavedFight()
    {
        MainMenu.save_enemy_count = 0;
        MainMenu.save_game_state = 0;
        MainMenu.save_game_result_gold = 0;
        Prefs.SetInt("save_enemy_count", 0);
        Prefs.SetInt("save_game_state", 0);
        Prefs.SetInt("save_game_result_gold", 0);
        for (int i = 0; i < 3; i++)
        {
            MainMenu.save_enemy_lv[i] = 0;
            MainMenu.save_enemy_id[i] = 0;
            Prefs.SetInt("save_enemy_lv" + i, 0);
            Prefs.SetInt("save_enemy_id" + i, 0);
        }
    }

    private int rangeInclusive(int a, int b) => World.Random.Range(a, b + 1);

    private void makeEnemy(int n, int k, int level, int id)
    {
        var node = World.Instantiate("Pre/enemy", sp_layer, new Vector3(enemy_xxx[n - 1, k], enemy_yyy, 0));
        node.Require<Enemy>().initData(level, id, k);
    }
}
