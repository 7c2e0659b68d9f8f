using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game;

// A won fight: the reward panel with its gold and card slots, the card choice, and the way back
// to the map (or on to the next chapter).
public sealed partial class Battle
{
    /// <summary>Cards never offered as a reward.</summary>
    public static readonly int[] REWARD_EXCLUDED = [20, 22, 23, 28, 29];

    private Node ui_win_card => Node.Get("ui_win_card");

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

        game_result_gold = rangeInclusive(reward_data[0][t], reward_data[1][t]) + get_steal_gold;
        if (MainMenu.save_game_result_gold != 0) game_result_gold = MainMenu.save_game_result_gold;
        else
        {
            MainMenu.save_game_result_gold = game_result_gold;
            Prefs.SetInt("save_game_result_gold", game_result_gold);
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
        ui_win.SetActive(true);

        // Half of the won fights are followed by an interstitial advert, once adverts are in.
        if (Prefs.Range(0, 100) < 50) World.Log.Write("interstitial = 1");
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
                Prefs.SetInt("total_gold", MainMenu.total_gold);
                get_reward_num += 1;
                refrushGetReward();
                forgetOutcome();
                break;
            case 1 when card.ActiveSelf && card.Get("btn_get").ActiveSelf:
                playCue(as_efx_card);
                openCardChoice();
                forgetOutcome();
                break;
            case 11 when card.ActiveSelf && card.Get("btn_give_up").ActiveSelf:
                playCue(as_efx_card);
                card.Get("btn_get").SetActive(false);
                card.Get("btn_give_up").SetActive(false);
                card.Get("txt_got").SetActive(true);
                MainMenu.addPlayerHp(2);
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

    /// <summary>The saved outcome and gold are spent: a restart from here no longer comes back to this panel.</summary>
    private static void forgetOutcome()
    {
        MainMenu.save_game_state = 0;
        MainMenu.save_game_result_gold = 0;
        Prefs.SetInt("save_game_state", 0);
        Prefs.SetInt("save_game_result_gold", 0);
    }

    /// <summary>A card of the choice was pressed: it joins the deck and stays shown where the card slot was.</summary>
    public void gameWin_get_card(int index)
    {
        if (!game_is_win || !ui_win_card.ActiveSelf) return;
        playCue(as_efx_card);
        var card = ui_win.Get("img_jl1");
        var shown = World.Instantiate("Pre/ui_card_ex", ui_win, card.Position);
        shown.Scale = new Vector3(0.85f, 0.85f, 1);
        shown.Require<Button>().Interactable = false;
        var face = shown.Require<Card>();
        face.card_index = index;
        face.initCardEx(true);

        MainMenu.addGameCard(index);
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
