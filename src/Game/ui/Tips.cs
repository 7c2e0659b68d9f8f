namespace CardRealm.Game.ui;

/// <summary>
/// What a hover tooltip says: one table of the keywords a card's description may hold, and the
/// texts of statuses and intents with their numbers as they stand now. Each is a title and a line.
/// </summary>
public static class Tips
{
    private static int g(int i) => MainMenu.game_data.Count > i ? MainMenu.game_data[i] : 0;

    /// <summary>
    /// The keywords of the game's texts (card descriptions, statuses, the heroes' items), in the order
    /// a tooltip lists them: the statuses a card may give first, then the words of the cards' rules.
    /// </summary>
    public static readonly string[] Keywords =
    [
        "格挡", "消耗", "易伤", "虚弱", "力量", "荆棘", "反伤", "抽", "耗能", "升级", "能力牌",
        "仪式", "混乱", "自爆", "激怒", "偷取", "狂怒", "缠身", "火焰吐息", "反伤屏障",
    ];

    private const string THORNS = "每受到一次攻击，对攻击者造成伤害";

    /// <summary>What <paramref name="word"/> means; <paramref name="block"/> and <paramref name="strength"/> are the hero's now.</summary>
    public static (string Title, string Text) keyword(string word, int block, int strength) => word switch
    {
        "格挡" => ("格挡", "受到的伤害先由格挡抵消，你的回合开始时清空。现有 " + block + " 点格挡"),
        "消耗" => ("消耗", "被消耗的牌离开手牌，本场战斗不再回来"),
        "易伤" => ("易伤", "受到的伤害增加 " + g(0) + "%"),
        "虚弱" => ("虚弱", "造成的伤害减少 " + g(1) + "%"),
        "力量" => ("力量", "每点力量使攻击伤害加 1。现有 " + strength + " 点力量"),
        "荆棘" => ("荆棘", THORNS),
        "反伤" => ("反伤", "受到伤害时，对伤害来源还以伤害，即荆棘"),
        "抽" => ("抽牌", "从抽牌堆拿牌到手牌；抽牌堆空了就把弃牌堆洗入"),
        "耗能" => ("耗能", "打出这张牌要花费的能量点数"),
        "升级" => ("升级", "升级后的牌数值更高，名字后带“+”"),
        "能力牌" => ("能力牌", "类型为“能力”的牌，打出后给你一种效果，如火焰吐息、狂怒"),
        "仪式" => ("仪式", "每回合结束时获得力量"),
        "混乱" => ("混乱", "抽到的牌耗能随机变为 0 到 3"),
        "自爆" => ("自爆", "数回合后爆炸，对你造成伤害"),
        "激怒" => ("激怒", "你每打出一张技能牌，它获得力量"),
        "偷取" => ("偷取", "攻击时偷走 " + g(2) + " 金币；击败它可以拿回"),
        "狂怒" => ("狂怒", "本回合每打出一张攻击牌，获得格挡"),
        "缠身" => ("缠身", "你的回合不能打出攻击牌"),
        "火焰吐息" => ("火焰吐息", "回合结束时，本回合每打出过一张攻击牌，对所有敌人造成伤害"),
        "反伤屏障" => ("反伤屏障", THORNS + "（荆棘）"),
        _ => ("", ""),
    };

    /// <summary>
    /// The keywords <paramref name="text"/> holds, in table order, at most <paramref name="most"/>; a word
    /// inside a longer one found too ("反伤" in "反伤屏障") is left to the longer one.
    /// </summary>
    public static List<string> keywordsIn(string text, int most)
    {
        var found = new List<string>();
        foreach (var word in Keywords)
            if (text.Contains(word, StringComparison.Ordinal)
                && !Keywords.Any(longer => longer != word && longer.Contains(word, StringComparison.Ordinal) && text.Contains(longer, StringComparison.Ordinal)))
                found.Add(word);
        return found.Count > most ? found.GetRange(0, most) : found;
    }

    /// <summary>A status icon: its kind with the turns left (<paramref name="round"/>) or its value, and what it does now.</summary>
    public static (string Title, string Text) status(int type, int round, int value)
    {
        string name = Buff.nameOf(type);
        string title = Buff.isValueKind(type) ? name + " " + value : type == Buff.BUFF_HUN_LUAN ? name : name + " " + round + " 回合";
        string text = type switch
        {
            Buff.BUFF_XU_RUO => "造成的伤害减少 " + g(1) + "%",
            Buff.BUFF_YI_SHANG => "受到的伤害增加 " + g(0) + "%",
            Buff.BUFF_FORCE => "攻击伤害增加 " + value + " 点",
            Buff.BUFF_YI_SHI => "回合结束时获得 " + value + " 点力量",
            Buff.BUFF_HUN_LUAN => "抽到的牌耗能随机变为 0 到 3",
            Buff.BUFF_ZI_BAO => round + " 回合后爆炸，造成 " + value + " 点伤害",
            Buff.BUFF_JI_NU => "你每打出一张技能牌，它获得 " + value + " 点力量",
            Buff.BUFF_TOU_QU => "攻击时偷走 " + g(2) + " 金币",
            Buff.BUFF_KUANG_NU => "本回合每打出一张攻击牌，获得 " + value + " 点格挡",
            Buff.BUFF_CHAN_SHEN => "你的回合不能打出攻击牌",
            Buff.BUFF_TU_XI => "回合结束时，本回合每打出过一张攻击牌，对所有敌人造成 " + value + " 点伤害",
            Buff.BUFF_FAN_SHANG => "每受到一次攻击，对攻击者造成 " + value + " 点伤害",
            _ => "",
        };
        return (title, text);
    }

    /// <summary>An intent icon of skill <paramref name="skill"/>: <paramref name="damage"/> is one hit as it would land now, <paramref name="hits"/> their count.</summary>
    public static (string Title, string Text) intent(int skill, int value, int damage, int hits) => skill switch
    {
        1 => ("攻击", hits > 1 ? "造成 " + damage + " 点伤害，共 " + hits + " 次" : "造成 " + damage + " 点伤害"),
        2 => ("防御", "获得 " + value + " 点格挡"),
        3 => ("逃跑", "将要逃离战斗"),
        4 or 6 => ("策略", "将要对你施加一种负面效果"),
        5 or 12 => ("策略", "将要对你施加一种强大的负面效果"),
        9 or 10 => ("全体强化", "将要强化全体敌人"),
        >= 7 and <= 13 => ("强化", "将要强化自己"),
        _ => ("", ""),
    };

    /// <summary>The energy orb with <paramref name="left"/> of <paramref name="full"/> points.</summary>
    public static (string Title, string Text) energy(int left, int full) =>
        ("能量 " + left + "/" + full, "打出卡牌要花费能量，每回合开始时恢复到 " + full + " 点");

    /// <summary>The draw pile or the discard pile holding <paramref name="count"/> cards.</summary>
    public static (string Title, string Text) pile(bool draw, int count) => draw
        ? ("抽牌堆 " + count + " 张", "每回合从这里抽牌；点击查看其中的卡牌")
        : ("弃牌堆 " + count + " 张", "打出的牌和回合结束时的手牌放到这里；抽牌堆用完时洗入抽牌堆");

    /// <summary>The ingots held beside a price, and what is still lacking. A number is never the last thing before a mark, so a line never starts with its last digit.</summary>
    private static string held(int price, int money) => "现有 " + money + " 元宝" + (money >= price ? "" : "，还差 " + (price - money) + " 元宝");

    /// <summary>A locked hero named <paramref name="name"/>: its price against the <paramref name="money"/> held now.</summary>
    public static (string Title, string Text) lockedHero(string name, int price, int money) =>
        (name + " · 未解锁", "花费 " + price + " 元宝解锁，" + held(price, money) + (money >= price ? "。选中它，再按下方的解锁按钮" : "。宝箱和免费元宝都能得到元宝"));

    /// <summary>
    /// A locked chapter: once the boss before it has been beaten (<paramref name="reached"/>) it is its
    /// price, else the boss to beat first, named by its chapter, as the untitled ribbon keeps the name.
    /// </summary>
    public static (string Title, string Text) lockedChapter(int chapter, bool reached, int price, int money)
    {
        string number(int c) => MainMenu.BIG_NAME[c].Split(" · ")[0];
        return reached
            ? (MainMenu.BIG_NAME[chapter] + " · 未解锁", "花费 " + price + " 元宝解锁，" + held(price, money) + (money >= price ? "。按下方的解锁按钮" : ""))
            : (number(chapter) + " · 未解锁", "先在旅程中击败" + number(chapter - 1) + "的首领，之后可花费 " + price + " 元宝解锁；现有 " + money + " 元宝");
    }

    /// <summary>One line of a tooltip as drawn: the title, then the text.</summary>
    public static string line((string Title, string Text) tip) => tip.Title + "：" + tip.Text;
}
