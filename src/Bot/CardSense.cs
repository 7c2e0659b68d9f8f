namespace CardRealm.Bot;

/// <summary>
/// What the player thinks a card is worth, from its face and the deck it would join. A card's worth is
/// what it does, in points of damage (block, draws and statuses turned into damage's money), less what
/// its energy would buy played as a plain strike: a 攻击 (6 damage for 1) is worth about 1, a 横扫千军
/// about 8. A card is added only when it lifts the deck's average by a margin that grows with the
/// deck, so the deck does not swell with middling cards.
/// </summary>
public static class CardSense
{
    /// <summary>What one point of energy buys in the starting deck.</summary>
    public const double EnergyPrice = 5;

    /// <summary>Enemies an "all enemies" card meets on the average.</summary>
    public const double Crowd = 1.6;

    /// <summary>What a card drawn is worth: its play, if there is energy left for it.</summary>
    public const double DrawPoints = 3;

    /// <summary>The deck as far as the player knows it.</summary>
    public sealed record Deck(IReadOnlyList<CardFace> Cards, int Size)
    {
        public static readonly Deck Unknown = new([], 0);

        /// <summary>The share of cards that give block.</summary>
        public double BlockShare => Cards.Count == 0 ? 0.4 : Cards.Count(c => c.Block > 0) / (double)Cards.Count;

        /// <summary>Block is worth more to a deck short of it, less to one full of it.</summary>
        public double BlockWeight => BlockShare switch { < 0.2 => 1.4, < 0.3 => 1.15, < 0.4 => 0.9, _ => 0.7 };

        public double AttackShare => Cards.Count == 0 ? 0.5 : Cards.Count(c => c.IsAttack) / (double)Cards.Count;

        public int Count => Math.Max(Size, Cards.Count);

        public int Named(string part) => Cards.Count(c => c.Name.Contains(part));

        public double MeanWorth(Func<CardFace, double> worth) => Cards.Count == 0 ? 1 : Cards.Average(worth);
    }

    /// <summary>What playing the card once gives, in points.</summary>
    public static double Points(CardFace c, Deck deck)
    {
        string t = c.Info;
        double w = deck.BlockWeight;
        double spread = c.AllEnemies ? Crowd : 1;
        double p;
        if (t.Contains("对攻击者造成"))
            // A block with thorns: each blow taken this turn hits back.
            p = c.Block * w + c.After("对攻击者造成") * 1.5;
        else if (t.Contains("每打出一张攻击牌"))
            // Block for each attack played after it this turn.
            p = c.Block * w * 2;
        else if (t.Contains("每出过一张攻击牌"))
            p = c.Damage * Crowd * 2;
        else
            p = c.Damage * c.Hits * spread + c.Block * w;
        if (t.Contains("当前格挡值的伤害")) p += 6 * w;
        p += c.Draw * DrawPoints;
        p += c.Weak * 1.5 * spread + c.Vulnerable * 2 * spread;
        p -= c.HealthLost * 0.8;
        if (t.Contains("名字中有攻击")) p += c.After("伤害+") * deck.Named("攻击");
        if (t.Contains("伤害增加")) p += c.After("伤害增加") * 1.5;
        if (t.Contains("复制品")) p += 3;
        if (t.Contains("放到") && t.Contains("顶部")) p += 1;
        if (t.Contains("牌复制")) p += 4 * Math.Max(1, c.After("牌复制"));
        if (t.Contains("随机攻击牌")) p += 7;
        if (t.Contains("升级当前所有手牌")) p += 6;
        else if (t.Contains("升级当前手牌")) p += 3;
        if (t.Contains("耗能就会减少")) p += 5;
        if (t.Contains("随机消耗")) p -= 2;
        else if (c.ExhaustsAnother) p += 1;
        // Playable only while the other four cards of a hand are attacks.
        if (t.Contains("只有在手牌每一张都是攻击牌")) p *= Math.Pow(deck.AttackShare, 4);
        return p;
    }

    public static double Worth(CardFace c, Deck deck) => Points(c, deck) - c.Cost * EnergyPrice;

    /// <summary>How much better than the deck's average a new card must be to be worth its place.</summary>
    public static double Margin(Deck deck) => 1.5 + 0.3 * Math.Max(0, deck.Count - 12);

    /// <summary>How much a card lifts the deck: above 0 it is worth taking.</summary>
    public static double Gain(CardFace c, Deck deck) => Worth(c, deck) - deck.MeanWorth(x => Worth(x, deck)) - Margin(deck);

    /// <summary>The offered card to take, or null to take none.</summary>
    public static int? ChooseReward(IReadOnlyList<CardFace> offers, Deck deck)
    {
        int best = -1;
        double bestGain = 0;
        for (int i = 0; i < offers.Count; i++)
        {
            double g = Gain(offers[i], deck);
            if (g > bestGain) { best = i; bestGain = g; }
        }
        return best < 0 ? null : best;
    }

    /// <summary>The offer to buy next with <paramref name="gold"/>, or null to buy none.</summary>
    public static int? ChooseBuy(IReadOnlyList<(CardFace Card, int Price)> offers, int gold, Deck deck)
    {
        int best = -1;
        double bestGain = 0;
        for (int i = 0; i < offers.Count; i++)
        {
            if (offers[i].Price > gold) continue;
            double g = Gain(offers[i].Card, deck);
            if (g > bestGain) { best = i; bestGain = g; }
        }
        return best < 0 ? null : best;
    }

    /// <summary>
    /// The card to upgrade: the one that is played most, per copy, and is worth most; an upgrade adds to
    /// every play of the card, so a card played often gains most from it.
    /// </summary>
    public static int ChooseUpgrade(IReadOnlyList<CardFace> cards, Deck deck, IReadOnlyDictionary<string, int> plays)
    {
        int best = 0;
        double bestScore = double.MinValue;
        for (int i = 0; i < cards.Count; i++)
        {
            var c = cards[i];
            int copies = Math.Max(1, deck.Cards.Count(d => d.Name == c.Name));
            double score = plays.GetValueOrDefault(c.Name) / (double)copies + Math.Max(0, Worth(c, deck)) + (c.Cost >= 2 ? 1 : 0);
            if (score > bestScore) { best = i; bestScore = score; }
        }
        return best;
    }
}
