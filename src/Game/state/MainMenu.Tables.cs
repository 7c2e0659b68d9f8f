namespace CardRealm.Game;

// The game-wide tables, read from the packaged files each time the main menu starts and refilled
// in place, and the few built-in constant tables.
public sealed partial class MainMenu
{
    public static readonly List<List<int>> card_data = [];
    public static readonly List<string> card_name = [];
    public static readonly List<int> card_price = [];
    public static readonly List<List<int>> map_data = [];
    public static readonly List<List<int>> box_data = [];
    public static readonly List<List<List<int>>> role_data = [];
    public static readonly List<List<int>> segment_data = [];
    public static readonly List<int> map_rand_data = [];
    public static readonly List<int> game_data = [];

    /// <summary>Rank names by rank level.</summary>
    public static readonly string[] SEGMENT_NAME = ["青铜1", "青铜2", "青铜3", "白银1", "白银2", "白银3", "黄金1", "黄金2", "黄金3", "白金"];

    /// <summary>The starting deck of each hero, as the hero panel shows it.</summary>
    public static readonly string[] PLYER_INFO =
    [
        "攻击x5，防御x4，亦攻亦守x1",
        "攻击x4，防御x4，闪电之刃x1，守株待兔x1",
        "攻击x4，防御x3，痛击x1，运筹x1，爆发x1",
    ];

    /// <summary>The name of each hero's item.</summary>
    public static readonly string[] SKILL_NAME = ["白银狮子袍", "闭月羞花", "青龙再世"];
}
