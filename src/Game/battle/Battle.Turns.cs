using CardRealm.Engine;

namespace CardRealm.Game;

// The fixed step: banners and their timers, the two draws, the enemies one after another, the
// end-of-turn and after-enemies pauses, and the win and loss checks.
public sealed partial class Battle
{
    /// <summary>The energy every player turn starts with.</summary>
    public const int POWER_PER_TURN = 3;

    /// <summary>Float sums of the step drift; thresholds are met within this much.</summary>
    private const float EPS = 1e-4f;

    private static bool reached(float t, float threshold) => t + EPS >= threshold;

    private static bool exceeded(float t, float threshold) => t > threshold + EPS;

    /// <summary>Turn banner: 0 the player's turn (energy set to 3), 1 the enemies' turn.</summary>
    public void showRound(int index)
    {
        World.Log.Write("showRound = " + index);
        playCue(as_game_turn);
        var img = ui_round.Get("img").Require<Image>();
        var info = ui_round.Get("txt_info");
        bool player = index == 0;
        if (player)
        {
            game_power = POWER_PER_TURN;
            game_round += 1;
            img.Sprite = BattlePictures.BannerPlayer;
            info.Require<Label>().Text = "第 " + game_round + " 回合";
            fight.enter(FightPhase.PlayerBanner);
        }
        else
        {
            img.Sprite = BattlePictures.BannerEnemy;
            fight.enter(FightPhase.EnemyBanner);
        }
        info.SetActive(player);
        refrushRoundBtn();
        foreach (var pile in new[] { btn_card_box, btn_card_use })
        {
            pile.Require<Button>().Interactable = player;
            pile.Get("Image").SetActive(player);
            pile.Get("txt_num").SetActive(player);
        }
        ui_round.SetActive(true);
        ui_round.Scale = new System.Numerics.Vector3(0.6f, 0.6f, 1);
        ui_round.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack);
    }

    public override void FixedUpdate()
    {
        stepFight();
        refrushRoundBtn();
    }

    private void stepFight()
    {
        if (load_state == 0) return;
        if (!enemy_ready)
        {
            // One gate: no intent is chosen before every enemy has its action file.
            foreach (var e in enemies()) if (!e.data_ready) return;
            enemy_ready = true;
        }
        float dt = GameTime.FixedDeltaTime;
        stepNextPlay();
        refrushTopNumbers();
        showTeachHint();

        if (game_is_lose)
        {
            if (game_lose_index == 0)
            {
                time_game_over += dt;
                if (reached(time_game_over, 1f)) { time_game_over = 0; dealGameOver(); }
            }
            return;
        }
        if (game_is_win) return;
        if (game_over_state >= 1)
        {
            time_game_over += dt;
            // A win shows once the fallen enemies have left the field with what they carried.
            if (reached(time_game_over, 1f) && (game_over_state != FightOutcome.Won || !enemyFalling()))
            {
                time_game_over = 0;
                if (game_over_state == FightOutcome.Won) dealWin(); else dealLose();
            }
            return;
        }

        stepBanner(dt);
        // Written only when a number changes, so the labels are not laid out again every step.
        if (shown_power != game_power) txt_power.Require<Label>().Text = (shown_power = game_power) + "/" + POWER_PER_TURN;
        if (shown_box != card_start.Count) showPileCount(txt_card_box_num, shown_box = card_start.Count);
        if (shown_use != card_end.Count) showPileCount(txt_card_use_num, shown_use = card_end.Count);
        checkOutcome();
        if (game_over_state > 0) return;

        if (enemy_round) stepEnemies();
        else
        {
            stepPushCard(dt);
            stepChouCard(dt);
        }

        if (is_enemy_over)
        {
            fight.phase_time += dt;
            if (reached(fight.phase_time, 1f)) showRound(0);
        }
        if (is_warn_state)
        {
            warn_time += dt;
            if (reached(warn_time, 1f)) { is_warn_state = false; warn_layer.SetActive(false); }
        }
        if (is_round_over)
        {
            fight.phase_time += dt;
            if (reached(fight.phase_time, 1f)) showRound(1);
        }
    }

    private int shown_power = -1, shown_box = -1, shown_use = -1;

    private void stepBanner(float dt)
    {
        if (is_show_round <= 0) return;
        fight.phase_time += dt;
        if (!exceeded(fight.phase_time, 1f)) return;
        if (is_show_round == ROUND_PLAYER)
        {
            card_push_max_num = MainMenu.player_index == 1 ? 5 + MainMenu.getPlayerData(1) : 5;
            card_push_num = 0;
            fight.enter(FightPhase.Dealing);
            sp_role.nextRound();
            foreach (var e in enemies()) e.nextRound();
        }
        else
        {
            foreach (var e in enemies())
            {
                e.loseDef();
                e.is_act_round = true;
            }
            fight.enter(FightPhase.EnemyTurn);
        }
        ui_round.SetActive(false);
    }

    /// <summary>The outcome is saved the moment it is known; a loss wins a tie.</summary>
    private void checkOutcome()
    {
        bool anyEnemy = false;
        foreach (var n in sp_layer.Children)
            // The fight is won the moment the last enemy falls, while it still shows its death.
            if (n.Tag == "enemy" && n.ActiveSelf && !n.IsDestroyed && !n.IsDestroyPending && n.GetComponent<Enemy>() is not { enemy_hp: <= 0 }) { anyEnemy = true; break; }
        if (MainMenu.player_hp <= 0) decide(FightOutcome.Lost);
        else if (!anyEnemy) decide(FightOutcome.Won);
    }

    // The reward panel opens a second or more from now, once the enemies have fallen: its pictures
    // are painted in the frames between instead of all in the frame it first shows.
    private void paintRewardAhead()
    {
        foreach (var n in ui_win.Descendants())
            foreach (var c in n.Components)
                if (c is Image { Sprite.Length: > 0 } image) World.Pictures.PaintAhead(image.Sprite);
    }

    private bool enemyFalling() => sp_layer.Children.Any(n => n.Tag == "enemy" && !n.IsDestroyed && n.GetComponent<Enemy>() is { enemy_hp: <= 0 });

    private void decide(int state)
    {
        game_over_state = state;
        time_game_over = 0;
        MainMenu.save_game_state = state;
        Prefs.SetInt(PrefKey.save_game_state, state);
        if (state == FightOutcome.Won)
        {
            if (MainMenu.player_index == 0) sp_role.recoverHp();
            playCue(as_stage_win);
            paintRewardAhead();
        }
        else playCue(as_dead);
        refrushRoundBtn();
        btn_screen.SetActive(false);
        spSelectReset();
    }

    /// <summary>Enemies act strictly one after another, in scene order.</summary>
    private void stepEnemies()
    {
        Enemy? next = null;
        foreach (var n in sp_layer.Children)
        {
            if (fieldEnemy(n) is not { } e) continue;
            if (e.can_act) return;
            if (e.is_act_round && next == null) next = e;
        }
        if (next != null)
        {
            next.canAct();
            return;
        }
        fight.enter(FightPhase.EnemiesDone);
    }

    private void stepPushCard(float dt)
    {
        if (!is_push_card) return;
        if (card_start.Count == 0 && card_end.Count == 0) { fight.enter(FightPhase.PlayerTurn); return; }
        fight.phase_time += dt;
        float interval = drawInterval(ref fight.push_card_type);
        if (reached(fight.phase_time, interval))
        {
            fight.phase_time = 0;
            if (card_start.Count > 0) { pushCard(); card_push_num += 1; }
            else refillDrawPile();
        }
        int goal = card_all_id.Count >= card_push_max_num ? card_push_max_num : card_all_id.Count;
        if (card_push_num < goal) return;
        fight.enter(FightPhase.PlayerTurn);
        World.Log.Write("card_push_num = " + card_push_num);
    }

    private void stepChouCard(float dt)
    {
        if (!is_chou_card) return;
        if (card_start.Count > 0 || card_end.Count > 0)
        {
            fight.phase_time += dt;
            float interval = drawInterval(ref fight.chou_card_type);
            if (reached(fight.phase_time, interval))
            {
                fight.phase_time = 0;
                if (card_start.Count > 0) { pushCard(); chou_card_num += 1; }
                else refillDrawPile();
            }
        }
        if ((card_start.Count == 0 && card_end.Count == 0) || chou_card_num >= chou_card_max_num)
        {
            fight.enter(FightPhase.PlayerTurn);
            endChouCard();
        }
    }

    /// <summary>0.15 s between draws; 1.0 s with the refill animation when the draw pile is empty.</summary>
    private float drawInterval(ref int type)
    {
        if (card_start.Count > 0) { type = 10; return 0.15f; }
        if (type != 11)
        {
            type = 11;
            efx_ui_card_use.SetActive(true);
            efx_ui_card_use.Require<Animator>().Play("efx_card_goto1", 1);
        }
        return 1f;
    }

    private static void refillDrawPile() => fight.refill();

    private static bool alive(Card? c) => c != null && !c.Node.IsDestroyed && !c.Node.IsDestroyPending;

    /// <summary>The scene's own animation objects: the pile refills and the hit-all sweep.</summary>
    public void EventHandler(string type)
    {
        switch (type)
        {
            case "efx_card_goto1":
                efx_ui_card_use.SetActive(false);
                efxCardGoToBox();
                break;
            case "efx_card_goto2":
                efx_ui_card_box.SetActive(false);
                break;
            case "efx_hit_all":
                efx_all_atk.SetActive(false);
                break;
        }
    }

    public void efxCardGoToBox()
    {
        efx_ui_card_box.SetActive(true);
        efx_ui_card_box.Require<Animator>().Play("efx_card_goto2", 1);
    }

    /// <summary>
    /// A pile's count on the round plate of its picture: two digits (a grown deck) in a smaller size,
    /// so they stay inside the plate's ring, whose inside is <see cref="BattleScene.PileCountRoom"/> wide.
    /// </summary>
    private static void showPileCount(Node label, int count)
    {
        var l = label.Require<Label>();
        l.Text = count.ToString();
        l.FontSize = count >= 10 ? BattleScene.PileCountSmall : BattleScene.PileCountSize;
    }
}
