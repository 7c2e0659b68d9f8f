using System.Text.RegularExpressions;
using CardRealm.Engine;

namespace CardRealm.Bot;

/// <summary>
/// A card as its face reads: name, type ribbon, cost and description, and what the description's
/// words and numbers say it does. Read from the labels of a card node, nothing else.
/// </summary>
public sealed partial record CardFace(string Name, string Type, int Cost, string Info)
{
    public static CardFace Read(Node card) => new(
        Sight.Text(card, "txt_name").Trim(),
        Sight.Text(card, "img_type/txt_type").Trim(),
        Sight.Number(Sight.Text(card, "txt_energy"), 1),
        Sight.Text(card, "txt_info"));

    /// <summary>"攻击+" is an upgraded 攻击.</summary>
    public bool Upgraded => Name.EndsWith('+');
    public string BaseName => Name.TrimEnd('+');

    public bool IsAttack => Type == "攻击";
    public bool IsPower => Type == "能力";

    /// <summary>The damage of one hit, the hits, and whether it falls on every enemy.</summary>
    public int Damage => First(DamageText());
    public int Hits => Info.Contains("伤害两次") ? 2 : First(TimesText(), 1);
    public bool AllEnemies => Info.Contains("所有敌人");
    public int Block => First(BlockText());
    public int Draw => First(DrawText());
    public int Weak => First(WeakText());
    public int Vulnerable => Math.Max(First(VulnerableText()), First(LayersText()));
    public int HealthLost => First(HealthText());
    public bool Exhausts => Info.Contains("（消耗牌）");

    /// <summary>Whether it takes another hand card away (at random, or as the player chooses).</summary>
    public bool ExhaustsAnother => Info.Contains("消耗一张手牌") || Info.Contains("消耗1张牌");

    private static int First(Regex pattern, string text, int none = 0) =>
        pattern.Match(text) is { Success: true } m ? int.Parse(m.Groups[1].Value) : none;

    private int First(Regex pattern, int none = 0) => First(pattern, Info, none);

    /// <summary>A number the text puts after <paramref name="words"/>, e.g. "伤害+" in "伤害+2".</summary>
    public int After(string words) =>
        Info.IndexOf(words, StringComparison.Ordinal) is >= 0 and var at ? Sight.Number(Info[(at + words.Length)..]) : 0;

    [GeneratedRegex(@"造成(\d+)点伤害")] private static partial Regex DamageText();
    [GeneratedRegex(@"伤害(\d+)次")] private static partial Regex TimesText();
    [GeneratedRegex(@"获得(\d+)点格挡")] private static partial Regex BlockText();
    [GeneratedRegex(@"(?:抽|获得)(\d+)张牌")] private static partial Regex DrawText();
    [GeneratedRegex(@"虚弱(\d+)回合")] private static partial Regex WeakText();
    [GeneratedRegex(@"易伤(\d+)回合")] private static partial Regex VulnerableText();
    [GeneratedRegex(@"(\d+)层易伤")] private static partial Regex LayersText();
    [GeneratedRegex(@"失去(\d+)点生命")] private static partial Regex HealthText();
}
