namespace CardRealm.Game.data;

/// <summary>Facts of the game that the tables must agree with; the data check tests the tables against them.</summary>
public static class TableRules
{
    /// <summary>Cards 0 to 31; the card file has one row per card.</summary>
    public const int CardCount = 32;

    /// <summary>The card lists the game reads (type .. counted-by-card-10): the card file needs at least these.</summary>
    public const int CardListCount = 10;

    /// <summary>Three chapters of 15 levels: one map row per level index.</summary>
    public const int LevelCount = 45, LevelsPerChapter = 15, ChapterCount = 3;

    /// <summary>Rank levels 0 to 9: one row per rank in the hero and rank tables.</summary>
    public const int RankCount = 10;

    /// <summary>Battle kinds 0 normal, 1 hard, 2 boss: rows of the reward table, columns of the enemy lists.</summary>
    public const int BattleKindCount = 3;

    /// <summary>Node kinds 0 to 6 on the map; kind 5 is no node and must never be drawn.</summary>
    public const int NodeKindCount = 7, UnusedNodeKind = 5;

    /// <summary>Outcomes of an unknown node: shop, rest site, normal fight, hard fight, treasure box.</summary>
    public const int UnknownOutcomeCount = 5;

    /// <summary>Health that a revive really gives; the revive offer quotes game_data element 3.</summary>
    public const int ReviveHealth = 30;

    /// <summary>Cards never offered as a fight reward, whatever the reward range says.</summary>
    public static readonly IReadOnlyList<int> NotFightRewards = [20, 22, 23, 28, 29];

    /// <summary>The card choice after a won fight shows three cards.</summary>
    public const int RewardChoiceCount = 3;

    /// <summary>Enemy skill ids run from 0 (nothing) to 13; skill 3 is the flight that ends an enemy's fight.</summary>
    public const int MaxSkillId = 13, FleeSkill = 3;

    /// <summary>Intent modes: 1 random row, 2 rows in order, 3 first row then random rows.</summary>
    public const int ModeRandom = 1, ModeInOrder = 2, ModeOpenerThenRandom = 3;

    /// <summary>An in-order action file is read one row per turn, so it must outlast any real fight (or end in a flight).</summary>
    public const int InOrderMinRows = 40;

    /// <summary>Statuses an enemy can be born with: 8 self-destruct, 11 steal (0 none).</summary>
    public const int StatusSelfDestruct = 8, StatusSteal = 11;

    /// <summary>The card lists (card_data list index) the data check reads.</summary>
    public const int CardType = 0, CardCost = 1, CardCostUp = 2, CardTarget = 7, CardExhaust = 8, CardCountedByTen = 9;

    /// <summary>A card whose name holds this word is counted by card 10.</summary>
    public const string AttackWord = "攻击";

    /// <summary>Box tiers bronze, silver, gold; box table rows are parameters.</summary>
    public const int BoxTierCount = 3, BoxParameterCount = 10;
}
