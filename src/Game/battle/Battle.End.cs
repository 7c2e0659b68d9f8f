using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game;

// A lost fight: the defeat cover, the one revive of a run, and the run summary.
public sealed partial class Battle
{
    private Node ui_lose_relive => ui_lose.Get("ui_lose_relive");

    /// <summary>The battle controls that go while the defeat cover is up.</summary>
    private IEnumerable<Node> loseHidden() =>
    [
        efx_all_atk, warn_layer, btn_screen, card_layer, btn_card_box, btn_card_use, btn_round_over,
        card_sel_layer, ui_round, Node.Get("card_box_layer"), Node.Get("card_use_layer"), img_power,
    ];

    private Node img_power => txt_power.Parent!;

    /// <summary>The fight is lost: the defeat cover, with the revive offer while the run still has its revive.</summary>
    public void dealLose()
    {
        game_is_lose = true;
        spSelectReset();
        if (MainMenu.game_relive_count <= 0)
        {
            game_lose_index = 0;
            ui_lose_relive.SetActive(false);
        }
        else
        {
            game_lose_index = 1;
            int hp = MainMenu.game_data.Count > 3 ? MainMenu.game_data[3] : 30;
            ui_lose_relive.Get("txt_info").Require<Label>().Text =
                "你的勇气感动了广告商，现在可以免费复活1次，复活后生命值为" + hp + "点，是否观看完整视频复活？";
            ui_lose_relive.SetActive(true);
        }
        time_game_over = 0;
        foreach (var n in loseHidden()) n.SetActive(false);
        ui_lose.SetActive(true);
    }

    /// <summary>The revive offer: 1 asks for the rewarded video, 0 ends the run; the offer stays open until a video is watched.</summary>
    public void btnRelive(int index)
    {
        if (!game_is_lose || game_lose_index != 1) return;
        playCue(as_efx_card);
        if (index == 1)
        {
            ShowRewardVideo(0);
            return;
        }
        game_lose_index = 0;
        ui_lose_relive.SetActive(false);
        dealGameOver();
    }

    /// <summary>The revive's advert was watched to the end: the hero stands again with 30 health and the fight goes on.</summary>
    public void gameRelive()
    {
        if (!game_is_lose) return;
        game_over_state = 0;
        MainMenu.save_game_state = 0;
        Prefs.SetInt(PrefKey.save_game_state, 0);
        MainMenu.game_relive_count -= 1;
        Prefs.SetInt(PrefKey.game_relive_count, MainMenu.game_relive_count);

        game_is_lose = false;
        game_lose_index = 0;
        foreach (var n in new[] { efx_all_atk, warn_layer, btn_screen, card_sel_layer, ui_round, Node.Get("card_box_layer"), Node.Get("card_use_layer"), ui_lose })
            n.SetActive(false);
        foreach (var n in new[] { card_layer, btn_card_box, btn_card_use, btn_round_over, img_power }) n.SetActive(true);
        foreach (var e in enemies()) e.enemyActOver();
        ui_ts.SetActive(false);
        ui_ts.Position = BattleScene.TipPlace;
        ui_ts.Scale = Vector3.One;

        MainMenu.player_hp = 30;
        sp_role.roleRelive();
        // A defeat in the player's own turn leaves that turn going; one resumed from a restart starts it.
        if (game_round == 0) showRound(0);
        else btn_round_over.Require<Button>().Interactable = phase is not (FightPhase.EnemyBanner or FightPhase.EnemyTurn or FightPhase.EnemiesDone);
    }

    /// <summary>The run is over: everything timed stops and the run summary opens.</summary>
    public void dealGameOver()
    {
        game_lose_index = 2;
        World.Time.TimeScale = 0;
        World.Instantiate("Pre/over_layer", main_canvas);
        MainMenu.save_game_state = 0;
        MainMenu.save_game_result_gold = 0;
        Prefs.SetInt(PrefKey.save_game_state, 0);
        Prefs.SetInt(PrefKey.save_game_result_gold, 0);
    }
}
