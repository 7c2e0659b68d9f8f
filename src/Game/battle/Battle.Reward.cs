using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game.data;

namespace CardRealm.Game;

// A won fight: the reward panel with its gold and card slots, the card choice, and the way back
// to the map (or on to the next chapter).
public sealed partial class Battle
{
    /// <summary>Cards never offered as a reward.</summary>
    public static readonly int[] REWARD_EXCLUDED = [20, 22, 23, 28, 29];

    private Node ui_win_card => Node.Get("ui_win_card");

    /// <summary>
    /// The reward panel as far as it is settled, saved beside the outcome until the player continues,
    /// so a game closed on the panel comes back to the same gold and cards with nothing given twice:
    /// 1 the three cards are drawn, 2 the gold taken, 4 a card picked, 8 the card given up.
    /// </summary>
    public const string SAVE_REWARD_STATE = PrefKey.save_reward_state;

    /// <summary>The three cards offered, "save_reward_card" + 0 .. 2.</summary>
    public const string SAVE_REWARD_CARD = PrefKey.save_reward_card;

    /// <summary>The card picked from them.</summary>
    public const string SAVE_REWARD_PICK = PrefKey.save_reward_pick;

    public const int REWARD_DRAWN = 1, REWARD_GOLD_TAKEN = 2, REWARD_CARD_PICKED = 4, REWARD_CARD_GIVEN_UP = 8;

    /// <summary>The fight is won: the three card candidates and the gold are decided and the reward panel opens.</summary>
    public void dealWin()
    {
        get_reward_num = 0;
        ui_win_card.SetActive(false);
        game_is_win = true;
        spSelectReset();
        card_layer.SetActive(false);
        game_result_card.Clear();

        int t = MainMenu.game_gk_type;
        int lo = reward_data[4][t], hi = reward_data[5][t];
        for (int id = lo - 1; id <= hi - 1; id++)
            if (Array.IndexOf(REWARD_EXCLUDED, id) < 0) game_result_card.Add(id);
        var shuffled = RandomSortList(game_result_card);
        game_result_card.Clear();
        game_result_card.AddRange(shuffled);
        int settled = Prefs.GetInt(SAVE_REWARD_STATE);
        if ((settled & REWARD_DRAWN) != 0)
        {
            game_result_card.Clear();
            for (int k = 0; k < 3; k++) game_result_card.Add(Prefs.GetInt(SAVE_REWARD_CARD + k));
        }
        else
        {
            for (int k = 0; k < 3 && k < game_result_card.Count; k++) Prefs.SetInt(SAVE_REWARD_CARD + k, game_result_card[k]);
            settled = REWARD_DRAWN;
            Prefs.SetInt(SAVE_REWARD_STATE, settled);
        }

        game_result_gold = rangeInclusive(reward_data[0][t], reward_data[1][t]) + get_steal_gold;
        if (MainMenu.save_game_result_gold != 0) game_result_gold = MainMenu.save_game_result_gold;
        else
        {
            MainMenu.save_game_result_gold = game_result_gold;
            Prefs.SetInt(PrefKey.save_game_result_gold, game_result_gold);
        }

        var gold = ui_win.Get("img_jl0");
        var card = ui_win.Get("img_jl1");
        gold.Get("txt_info").Require<Label>().Text = game_result_gold + "金币";
        gold.Position = BattleEndScene.GoldSlot;
        card.Position = BattleEndScene.CardSlot;
        foreach (var n in new[] { gold, card, gold.Get("btn_get"), card.Get("btn_get"), card.Get("btn_give_up") }) n.SetActive(true);
        gold.Get("txt_got").SetActive(false);
        card.Get("txt_got").SetActive(false);
        foreach (var old in ui_win.Children.Where(c => c.Tag == "card").ToList()) World.Destroy(old);
        ui_win.Get("btn_continue").SetActive(false);
        showSettled(settled);
        ui_win.SetActive(true);

        if (Prefs.Range(0, 100) < 50) showInser();
    }

    /// <summary>The reward slots: 0 takes the gold, 1 opens the card choice, 11 gives the card up for 2 health.</summary>
    public void btnWin_get(int index)
    {
        if (!game_is_win) return;
        var gold = ui_win.Get("img_jl0");
        var card = ui_win.Get("img_jl1");
        switch (index)
        {
            case 0 when gold.Get("btn_get").ActiveSelf:
                playCue(as_efx_card);
                gold.Get("btn_get").SetActive(false);
                gold.Get("txt_got").SetActive(true);
                MainMenu.total_gold += game_result_gold;
                Prefs.SetInt(PrefKey.total_gold, MainMenu.total_gold);
                markSettled(REWARD_GOLD_TAKEN);
                get_reward_num += 1;
                refrushGetReward();
                break;
            case 1 when card.ActiveSelf && card.Get("btn_get").ActiveSelf:
                playCue(as_efx_card);
                openCardChoice();
                break;
            case 11 when card.ActiveSelf && card.Get("btn_give_up").ActiveSelf:
                playCue(as_efx_card);
                card.Get("btn_get").SetActive(false);
                card.Get("btn_give_up").SetActive(false);
                card.Get("txt_got").SetActive(true);
                MainMenu.addPlayerHp(2);
                markSettled(REWARD_CARD_GIVEN_UP);
                get_reward_num += 1;
                refrushGetReward();
                break;
        }
    }

    private void openCardChoice()
    {
        var choice = ui_win_card;
        // A reopened choice shows the same three cards, made afresh.
        foreach (var old in choice.Children.Where(c => c.Tag == "card").ToList()) World.Destroy(old);
        for (int k = 0; k < 3 && k < game_result_card.Count; k++)
        {
            var node = World.Instantiate("Pre/ui_card_ex", choice, BattleEndScene.ChoicePlaces[k]);
            node.Scale = Vector3.One;
            var c = node.Require<Card>();
            c.card_index = game_result_card[k];
            c.is_win_get = true;
            c.initCardEx(true);
            node.Require<Button>().AddListener(c.btnPress_UI);
        }
        choice.SetActive(true);
    }

    private static void markSettled(int what) => Prefs.SetInt(SAVE_REWARD_STATE, Prefs.GetInt(SAVE_REWARD_STATE) | what);

    /// <summary>A panel brought back after a restart shows what was already settled on it, and counts it.</summary>
    private void showSettled(int settled)
    {
        var gold = ui_win.Get("img_jl0");
        var card = ui_win.Get("img_jl1");
        if ((settled & REWARD_GOLD_TAKEN) != 0)
        {
            gold.Get("btn_get").SetActive(false);
            gold.Get("txt_got").SetActive(true);
            get_reward_num += 1;
        }
        if ((settled & REWARD_CARD_PICKED) != 0)
        {
            showPicked(Prefs.GetInt(SAVE_REWARD_PICK));
            card.SetActive(false);
            get_reward_num += 1;
        }
        else if ((settled & REWARD_CARD_GIVEN_UP) != 0)
        {
            card.Get("btn_get").SetActive(false);
            card.Get("btn_give_up").SetActive(false);
            card.Get("txt_got").SetActive(true);
            get_reward_num += 1;
        }
        refrushGetReward();
    }

    /// <summary>The picked card stays shown where the card slot was.</summary>
    private void showPicked(int id)
    {
        var shown = World.Instantiate("Pre/ui_card_ex", ui_win, BattleEndScene.CardSlot);
        shown.Scale = new Vector3(0.85f, 0.85f, 1);
        shown.Require<Button>().Interactable = false;
        var face = shown.Require<Card>();
        face.card_index = id;
        face.initCardEx(true);
    }

    /// <summary>Forgets the saved reward panel; goes with the outcome it belongs to.</summary>
    public static void clearReward()
    {
        Prefs.SetInt(SAVE_REWARD_STATE, 0);
        Prefs.SetInt(SAVE_REWARD_PICK, 0);
        for (int k = 0; k < 3; k++) Prefs.SetInt(SAVE_REWARD_CARD + k, 0);
    }

    /// <summary>Why the saved reward panel cannot be shown again, or null when it holds together (or none is saved).</summary>
    public static string? findRewardFault()
    {
        int s = Prefs.GetInt(SAVE_REWARD_STATE);
        if (s == 0) return null;
        const int picked = REWARD_CARD_PICKED | REWARD_CARD_GIVEN_UP;
        if (s is < 0 or > 15 || (s & REWARD_DRAWN) == 0 || (s & picked) == picked) return $"{SAVE_REWARD_STATE} = {s}";
        if (MainMenu.save_game_state != FightOutcome.Won) return $"{SAVE_REWARD_STATE} = {s} with save_game_state = {MainMenu.save_game_state}";
        var offered = new int[3];
        for (int k = 0; k < 3; k++)
        {
            offered[k] = Prefs.GetInt(SAVE_REWARD_CARD + k);
            if (offered[k] is < 0 or >= TableRules.CardCount) return $"{SAVE_REWARD_CARD}{k} = {offered[k]}";
        }
        int pick = Prefs.GetInt(SAVE_REWARD_PICK);
        if ((s & REWARD_CARD_PICKED) != 0 && Array.IndexOf(offered, pick) < 0) return $"{SAVE_REWARD_PICK} = {pick}";
        return null;
    }

    /// <summary>A card of the choice was pressed: it joins the deck and stays shown where the card slot was.</summary>
    public void gameWin_get_card(int index)
    {
        if (!game_is_win || !ui_win_card.ActiveSelf) return;
        playCue(as_efx_card);
        var card = ui_win.Get("img_jl1");
        showPicked(index);

        MainMenu.addGameCard(index);
        Prefs.SetInt(SAVE_REWARD_PICK, index);
        markSettled(REWARD_CARD_PICKED);
        foreach (var old in ui_win_card.Children.Where(c => c.Tag == "card").ToList()) World.Destroy(old);
        card.SetActive(false);
        ui_win_card.SetActive(false);
        get_reward_num += 1;
        refrushGetReward();
    }

    /// <summary>Closes the card choice; the card slot stays open and offers the same three cards again.</summary>
    public void btnWinCard_skip()
    {
        playCue(as_efx_card);
        ui_win_card.SetActive(false);
    }

    public void refrushGetReward()
    {
        if (get_reward_num == 2) ui_win.Get("btn_continue").SetActive(true);
    }

    /// <summary>Both rewards are settled: the fight is forgotten and the run goes on.</summary>
    public void btnOver_continue()
    {
        if (!game_is_win || get_reward_num < 2) return;
        playCue(as_efx_card);
        clearSavedFight();
        ui_win.Get("btn_continue").Require<Button>().Interactable = false;
        if (MainMenu.game_gk_type == 2) Map.completeGK_boss(main_canvas);
        else
        {
            Map.completeGK(MainMenu.game_gk_type);
            World.LoadScene("Map");
        }
    }
}
