using CardRealm.Engine;

namespace CardRealm.Game;

// The end of a fight until its rewards come: a won fight shows "胜利" and leaves for the map (or
// the next chapter), a lost one shows "失败" and opens the run summary.
public sealed partial class Battle
{
    /// <summary>The fight is won: the stolen gold comes back and the way on is offered.</summary>
    public void dealWin()
    {
        game_is_win = true;
        spSelectReset();
        foreach (var card in handCards()) card.Node.SetActive(false);
        if (get_steal_gold > 0)
        {
            MainMenu.total_gold += get_steal_gold;
            get_steal_gold = 0;
        }
        ui_win.SetActive(true);
    }

    /// <summary>The win panel's button: the node is completed and the run goes on.</summary>
    public void btnWinOver()
    {
        if (!game_is_win) return;
        Prefs.SetInt("total_gold", MainMenu.total_gold);
        clearSavedFight();
        ui_win.Get("panel/btn_ok").Require<Button>().Interactable = false;
        if (MainMenu.game_gk_type == 2) Map.completeGK_boss(main_canvas);
        else
        {
            Map.completeGK(MainMenu.game_gk_type);
            World.LoadScene("Map");
        }
    }

    /// <summary>The fight is lost: the defeat panel, and a second later the run summary's way.</summary>
    public void dealLose()
    {
        game_is_lose = true;
        game_lose_index = 1;
        spSelectReset();
        foreach (var card in handCards()) card.Node.SetActive(false);
        ui_lose.SetActive(true);
    }

    /// <summary>The defeat panel's button: the run is over and its summary opens.</summary>
    public void btnLoseOver()
    {
        ui_lose.SetActive(false);
        game_lose_index = 0;
        time_game_over = 0;
    }

    public void dealGameOver()
    {
        game_lose_index = 2;
        if (World.Templates.Contains("Pre/over_layer")) World.Instantiate("Pre/over_layer", main_canvas);
        else World.Log.Write("missing template Pre/over_layer");
    }
}
