using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>
/// Every animation the battle plays, with its length in seconds and whether it repeats when played
/// with count −1. Figures, markers and effects are drawn by name and normalized time on the desktop.
/// </summary>
public static class BattleAnimations
{
    /// <summary>Enemy ids of the catalogue: "enemy" + id + suffix.</summary>
    public const int EnemyCount = 21;

    /// <summary>The one-shot effects of the battle ("Pre/efx_debuff", "Pre/efx_card", the scene's own animation objects).</summary>
    public static readonly string[] Effects =
    [
        "efx_hited", "efx_debuff1", "efx_debuff2", "efx_debuff3", "efx_debuff4", "efx_debuff5", "efx_debuff6", "efx_debuff7",
        "efx_debuff8", "efx_debuff9", "efx_debuff10", "efx_debuff11", "efx_debuff12", "efx_debuff13", "efx_debuff14",
        "efx_debuff11_1", "efx_debuff11_2", "efx_hit_all", "efx_card_goto1", "efx_card_goto2", "efx_card_consume", "blood", "power",
    ];

    public static void Register(AnimationTable table)
    {
        for (int h = 1; h <= 3; h++)
        {
            string r = "role" + h;
            table.Set(r + "_standby", 2.4f, true);
            table.Set(r + "_attack", 0.5f, false);
            table.Set(r + "_beaten", 0.4f, false);
            table.Set(r + "_dead", 0.9f, false);
            table.Set(r + "_dead_end", 1.6f, true);
        }
        for (int id = 1; id <= EnemyCount; id++)
        {
            string e = "enemy" + id;
            table.Set(e + "_standby", 2.2f, true);
            table.Set(e + "_attack", 0.5f, false);
            table.Set(e + "_beaten", 0.4f, false);
        }

        table.Set("efx_cursor", 1.2f, true);
        table.Set("efx_select", 0.8f, true);
        // The confirmation outlasts the played card's 0.5 s flight to the discard pile.
        table.Set("efx_select_ok", 0.6f, false);

        foreach (var name in Effects) table.Set(name, 0.6f, false);
        table.Set("efx_hited", 0.4f, false);
        table.Set("efx_debuff8", 0.8f, false);
        table.Set("efx_card_goto1", 0.5f, false);
        table.Set("efx_card_goto2", 0.5f, false);
        table.Set("efx_card_consume", 0.5f, false);
    }
}
