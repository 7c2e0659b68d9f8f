namespace CardRealm.Game;

/// <summary>
/// The open shop, treasure box or used rest site, saved the moment it is made and every time it changes, so a game
/// closed inside it comes back to the very same offers or box in the same state. It belongs to its
/// node: entering any other node, leaving the event or starting a new run forgets it.
/// </summary>
public static class EventSave
{
    /// <summary>The node of the open event: level index × 100 + lane × 10 + event kind + 1; 0 for none.</summary>
    public const string SAVE_EVENT_NODE = PrefKey.save_event_node;

    /// <summary>The box: its tier, its gold, its ingots (−1 when it holds none) and what is done: 1 opened, 2 gold taken, 4 ingots taken.</summary>
    public const string SAVE_BOX_TIER = PrefKey.save_box_tier;
    public const string SAVE_BOX_GOLD = PrefKey.save_box_gold;
    public const string SAVE_BOX_INGOT = PrefKey.save_box_ingot;
    public const string SAVE_BOX_STATE = PrefKey.save_box_state;

    /// <summary>The shop: offer i in "save_shop_card" + i, the sold slots as bits, and 1 once the heal is bought.</summary>
    public const string SAVE_SHOP_CARD = PrefKey.save_shop_card;
    public const string SAVE_SHOP_SOLD = PrefKey.save_shop_sold;
    public const string SAVE_SHOP_HEAL = PrefKey.save_shop_heal;

    /// <summary>The rest site once its one choice is made: 1 healed, 2 a card upgraded.</summary>
    public const string SAVE_REST_USED = PrefKey.save_rest_used;
    public const int REST_HEALED = 1, REST_UPGRADED = 2;

    public const int BOX_OPENED = 1, BOX_GOLD_TAKEN = 2, BOX_INGOT_TAKEN = 4;

    private static int nodeKey(int lane, int kind) => MainMenu.game_level_index * 100 + lane * 10 + kind + 1;

    /// <summary>The key of the node being visited, as an event of <paramref name="kind"/>.</summary>
    public static int currentKey(int kind) => nodeKey(MainMenu.select_point_index, kind);

    /// <summary>
    /// Called by the map as a node is entered. When an event is saved for this very node, gives its
    /// kind (an unknown node stays the event it became); otherwise forgets any saved event.
    /// </summary>
    public static bool resumesOpenEvent(int lane, out int kind)
    {
        kind = 0;
        int saved = Prefs.GetInt(SAVE_EVENT_NODE, 0);
        if (saved <= 0) return false;
        int savedKind = saved % 10 - 1;
        if (savedKind is 2 or 4 or 6 && saved == nodeKey(lane, savedKind))
        {
            kind = savedKind;
            return true;
        }
        clear();
        return false;
    }

    /// <summary>
    /// The lane of an event on the current floor that has already given something (a box's reward
    /// taken, a card or the heal bought in a shop, a rest site used) when the game was closed. Like a
    /// decided fight, it stays the floor's event whichever node is pressed, so nothing is had twice.
    /// </summary>
    public static bool usedEventLane(out int lane)
    {
        lane = 0;
        int saved = Prefs.GetInt(SAVE_EVENT_NODE, 0);
        if (saved <= 0 || saved / 100 != MainMenu.game_level_index) return false;
        lane = saved / 10 % 10;
        bool used = (saved % 10 - 1) switch
        {
            2 => Prefs.GetInt(SAVE_SHOP_SOLD) != 0 || Prefs.GetInt(SAVE_SHOP_HEAL) != 0,
            4 => Prefs.GetInt(SAVE_REST_USED) != 0,
            6 => (Prefs.GetInt(SAVE_BOX_STATE) & (BOX_GOLD_TAKEN | BOX_INGOT_TAKEN)) != 0,
            _ => false,
        };
        return used && lane is >= 0 and <= 2;
    }

    /// <summary>True when the event saved is the one of <paramref name="kind"/> at the node being visited.</summary>
    public static bool isSavedHere(int kind) => Prefs.GetInt(SAVE_EVENT_NODE, 0) == currentKey(kind);

    /// <summary>Forgets the saved event.</summary>
    public static void clear()
    {
        Prefs.SetInt(SAVE_EVENT_NODE, 0);
        Prefs.SetInt(SAVE_BOX_TIER, 0);
        Prefs.SetInt(SAVE_BOX_GOLD, 0);
        Prefs.SetInt(SAVE_BOX_INGOT, 0);
        Prefs.SetInt(SAVE_BOX_STATE, 0);
        for (int i = 0; i < 6; i++) Prefs.SetInt(SAVE_SHOP_CARD + i, 0);
        Prefs.SetInt(SAVE_SHOP_SOLD, 0);
        Prefs.SetInt(SAVE_SHOP_HEAL, 0);
        Prefs.SetInt(SAVE_REST_USED, 0);
    }

    // ---- the rest site ----

    /// <summary>Saves the rest site at the node being visited as used by <paramref name="how"/>, so a restart cannot offer its choice again.</summary>
    public static void saveRest(int how)
    {
        Prefs.SetInt(SAVE_REST_USED, how);
        Prefs.SetInt(SAVE_EVENT_NODE, currentKey(4));
    }

    /// <summary>How the rest site at the node being visited was used (1 healed, 2 upgraded), 0 when it was not.</summary>
    public static int loadRest()
    {
        if (!isSavedHere(4)) return 0;
        int how = Prefs.GetInt(SAVE_REST_USED);
        return how is REST_HEALED or REST_UPGRADED ? how : 0;
    }

    // ---- the box ----

    public readonly record struct Box(int Tier, int Gold, int Ingot, int State);

    public static void saveBox(Box box)
    {
        Prefs.SetInt(SAVE_BOX_TIER, box.Tier);
        Prefs.SetInt(SAVE_BOX_GOLD, box.Gold);
        Prefs.SetInt(SAVE_BOX_INGOT, box.Ingot);
        Prefs.SetInt(SAVE_BOX_STATE, box.State);
        Prefs.SetInt(SAVE_EVENT_NODE, currentKey(6));
    }

    /// <summary>The box saved at the node being visited, when there is one that makes sense.</summary>
    public static Box? loadBox()
    {
        if (!isSavedHere(6)) return null;
        var box = new Box(Prefs.GetInt(SAVE_BOX_TIER), Prefs.GetInt(SAVE_BOX_GOLD), Prefs.GetInt(SAVE_BOX_INGOT, -1), Prefs.GetInt(SAVE_BOX_STATE));
        if (box.Tier is < 0 or > 2 || box.Gold < 0 || box.Ingot < -1 || box.State is < 0 or > 7) return null;
        return box;
    }

    public static void saveBoxState(int state) => Prefs.SetInt(SAVE_BOX_STATE, state);

    // ---- the shop ----

    public static void saveShop(IReadOnlyList<int> cards)
    {
        for (int i = 0; i < 6; i++) Prefs.SetInt(SAVE_SHOP_CARD + i, cards[i]);
        Prefs.SetInt(SAVE_SHOP_SOLD, 0);
        Prefs.SetInt(SAVE_SHOP_HEAL, 0);
        Prefs.SetInt(SAVE_EVENT_NODE, currentKey(2));
    }

    /// <summary>The shop saved at the node being visited: its offers, sold slots as bits and whether the heal is bought.</summary>
    public static (int[] Cards, int Sold, bool Healed)? loadShop()
    {
        if (!isSavedHere(2)) return null;
        var cards = new int[6];
        for (int i = 0; i < 6; i++)
        {
            cards[i] = Prefs.GetInt(SAVE_SHOP_CARD + i);
            if (cards[i] is < 3 or > 31) return null;
        }
        int sold = Prefs.GetInt(SAVE_SHOP_SOLD);
        if (sold is < 0 or > 63) return null;
        return (cards, sold, Prefs.GetInt(SAVE_SHOP_HEAL) == 1);
    }

    public static void saveShopSold(int slot) => Prefs.SetInt(SAVE_SHOP_SOLD, Prefs.GetInt(SAVE_SHOP_SOLD) | 1 << slot);

    public static void saveShopHeal() => Prefs.SetInt(SAVE_SHOP_HEAL, 1);
}
