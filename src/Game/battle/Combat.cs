namespace CardRealm.Game;

/// <summary>
/// The fight's two damage formulas, each written once: what a card's face shows is what its hit
/// deals, and what an enemy's intent shows is what its attack deals. Percentages are whole numbers
/// (a vulnerable target takes <c>yi_shang</c>% more, a weakened attacker deals <c>xu_ruo</c>% less);
/// every step rounds down.
/// </summary>
public static class Combat
{
    /// <summary>
    /// The hero's attack of <paramref name="atk"/> on an enemy: the enemy's vulnerable and the hero's
    /// strength (× <paramref name="t_bs"/>) first, then the hero's weak. A hit deals at least 1 after
    /// each step; the card's face shows the number without those minimums.
    /// </summary>
    public static int heroAttack(int atk, int t_bs, int force, int yi_shang, int xu_ruo, bool hit)
    {
        int d = (int)((yi_shang + 100) / 100f * (atk + t_bs * force));
        if (hit && d < 1) d = 1;
        return afterWeak(d, xu_ruo, hit);
    }

    /// <summary>The hero's weak on a number already raised by vulnerable and strength.</summary>
    public static int afterWeak(int d, int xu_ruo, bool hit)
    {
        d = (int)((100 - xu_ruo) / 100f * d);
        return hit && d < 1 ? 1 : d;
    }

    /// <summary>
    /// An enemy's attack of <paramref name="value"/> × its attack plus its strength on the hero: the
    /// enemy's weak first, then the hero's vulnerable. The intent shows it and the hit deals it.
    /// </summary>
    public static int enemyAttack(int value, int enemy_atk, int force, int xu_ruo, int hero_yi_shang)
    {
        int d = (int)((100 - xu_ruo) / 100f * (force + value * enemy_atk));
        return (int)((hero_yi_shang + 100) / 100f * d);
    }
}
