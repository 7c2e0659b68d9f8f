using CardRealm.Engine;
using CardRealm.Game.data;

namespace CardRealm.Game;

/// <summary>One enemy of a fight: its catalogue entry, its level and its own action file.</summary>
public sealed partial class Enemy : Behaviour
{
    public int enemy_round;
    public int enemy_act_num;
    public int enemy_tag;
    public int enemy_index;
    public int enemy_lv;
    public readonly List<List<int>> enemy_data = [];
    public string filepath = "";

    /// <summary>True once the action file has been read.</summary>
    public bool data_ready;

    /// <summary>Called once the enemy is set up and its action file is in.</summary>
    public Action? OnReady;

    /// <summary>Level (capped by the catalogue), id and place; starts loading the action file.</summary>
    public void initData(int t_lv, int t_index, int tag)
    {
        enemy_index = t_index;
        enemy_tag = tag;
        enemy_lv = t_lv;
        int cap = Battle.enemy_all_data[2][t_index - 1];
        if (t_lv >= cap) enemy_lv = cap;
        readCSV();
    }

    private void readCSV()
    {
        filepath = "file://" + World.Files.DataPath + "/StreamingAssets/";
        StartCoroutine(readGame());
    }

    private IEnumerator<object?> readGame()
    {
        DataProblem? problem = null;
        var file = DataFiles.EnemyActions(enemy_index);
        yield return TableFile.Load(World.Files, filepath, [(file, s => enemy_act_num = GameTables.ReadColumns(enemy_data, s))], p => problem = p);
        if (problem != null)
        {
            World.Log.Write("load error: " + problem.Message);
            yield break;
        }
        data_ready = true;
        OnReady?.Invoke();
    }
}
