using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>
/// The rest site over the map: heal 30 % of the maximum health, or open the picker and upgrade one
/// card. Either way the player then leaves and the node is completed. A heal at full health would
/// give nothing, so it is refused with a tip; the upgrade stays on offer and the way on opens.
/// </summary>
public sealed class RestLayer : Behaviour
{
    public const string as_recover = "heal";

    public Node img0 = null!;
    public Node img1 = null!;
    public Node img10 = null!;
    public Node btn_continue = null!;
    public Node img_ts = null!;

    /// <summary>The way on while both choices still stand: shown once a heal is refused at full health.</summary>
    public Node btn_leave = null!;

    /// <summary>Seconds the full-health tip stays, as the shop's.</summary>
    public float counter_ts;

    /// <summary>The health a heal gives, fixed when the rest site opens.</summary>
    public int recover_hp;

    /// <summary>30 % of <paramref name="max_hp"/>, the fraction dropped: 75 gives 22.</summary>
    public static int getRecoverHp(int max_hp) => (int)(max_hp * 0.3f);

    public override void Awake()
    {
        img0 = Node.Get("img0");
        img1 = Node.Get("img1");
        img10 = Node.Get("img10");
        btn_continue = Node.Get("btn_continue");
        img_ts = Node.Get("img_ts");
        img_ts.SetActive(false);
        btn_leave = Node.Get("btn_leave");
        btn_leave.SetActive(false);

        MainMenu.success_up_card = 0;
        img0.SetActive(true);
        img1.SetActive(true);
        btn_continue.SetActive(false);
        img10.SetActive(false);
        recover_hp = getRecoverHp(MainMenu.player_max_hp);
        img0.Get("txt_info").Require<Label>().Text = "回复最大生命值的30% (" + recover_hp + "点)";

        // Used before the game was closed: only the way on is left.
        switch (EventSave.loadRest())
        {
            case EventSave.REST_HEALED: showResult(healedText()); break;
            case EventSave.REST_UPGRADED: showResult("本次升级了一张卡牌"); break;
        }
    }

    private void showResult(string text)
    {
        btn_leave.SetActive(false);
        img0.SetActive(false);
        img1.SetActive(false);
        btn_continue.SetActive(true);
        img10.Get("txt_info").Require<Label>().Text = text;
        img10.SetActive(true);
    }

    /// <summary>0 heals; 1 opens the upgrade picker.</summary>
    public void btnPress(int index)
    {
        if (index == 0)
        {
            if (MainMenu.player_hp >= MainMenu.player_max_hp)
            {
                img_ts.SetActive(true);
                counter_ts = 1;
                // A deck with nothing left to upgrade must not hold the player here.
                btn_leave.SetActive(true);
                return;
            }
            MainMenu.addPlayerHp(recover_hp);
            EventSave.saveRest(EventSave.REST_HEALED);
            // The full amount, even where the maximum cut the gain.
            showResult(healedText());
            Map.share()?.refrushTop();
            if (MainMenu.is_sound == 1) World.Audio.PlayCue(as_recover);
        }
        else if (index == 1)
        {
            World.Instantiate("Pre/select_card_layer", Node);
        }
    }

    private string healedText() => "本次回复了" + recover_hp + "点生命";

    public override void FixedUpdate()
    {
        if (counter_ts > 0)
        {
            counter_ts -= GameTime.FixedDeltaTime;
            if (counter_ts <= 0)
            {
                counter_ts = 0;
                img_ts.SetActive(false);
            }
        }
        if (MainMenu.success_up_card != 10) return;
        MainMenu.success_up_card = 0;
        btnContinue();
    }

    /// <summary>Leaves the rest site, the picker with it: the node is completed and the map is shown again.</summary>
    public void btnContinue()
    {
        MainMenu.card_info_show_in_layer = false;
        EventSave.clear();
        Map.share()?.nextGK();
        World.Destroy(Node);
    }
}
