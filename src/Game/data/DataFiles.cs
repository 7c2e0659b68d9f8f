namespace CardRealm.Game.data;

/// <summary>The names of the packaged table files, relative to the data folder.</summary>
public static class DataFiles
{
    public const string CardData = "card_data.csv";
    public const string MapData = "map_data.csv";
    public const string BoxData = "box_data.csv";
    public const string SegmentData = "segment_data.csv";
    public const string MapRandData = "map_rand_data.csv";
    public const string GameData = "game_data.csv";
    public const string EnemyAllData = "enemy_all_data.csv";
    public const string RewardData = "reward_data.csv";
    public const string EnemyIdData = "enemy_id_data.csv";

    /// <summary>The folder of the data folder that holds the packaged tables.</summary>
    public const string FolderName = "StreamingAssets";

    public const int HeroCount = 3;

    /// <summary>"role_data" + hero index + ".csv".</summary>
    public static string RoleData(int hero) => "role_data" + hero + ".csv";

    /// <summary>"enemy/enemy" + enemy id + "_data.csv": the action file of one enemy.</summary>
    public static string EnemyActions(int enemyId) => "enemy/enemy" + enemyId + "_data.csv";
}
