using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>
/// The rest site over the map: heal 30 % of the maximum health, or open the picker and upgrade one
/// card. Either way the player then leaves and the node is completed.
/// </summary>
public sealed class RestLayer : Behaviour
{
    public const string as_recover = "heal";

    public Node img0 = null!;
    public Node img1 = null!;
    public Node img10 = null!;
    public Node btn_continue = null!;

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

        MainMenu.success_up_card = 0;
        img0.SetActive(true);
        img1.SetActive(true);
        btn_continue.SetActive(false);
        img10.SetActive(false);
        recover_hp = getRecoverHp(MainMenu.player_max_hp);
        img0.Get("txt_info").Require<Label>().Text = "回复最大生命值得30% (" + recover_hp + "点)";

        // Used before the game was closed: only the way on is left.
        switch (EventSave.loadRest())
        {
            case EventSave.REST_HEALED: showResult("本次回复了" + recover_hp + "点体力"); break;
            case EventSave.REST_UPGRADED: showResult("本次升级了一张卡牌"); break;
        }
    }

    private void showResult(string text)
    {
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
            MainMenu.addPlayerHp(recover_hp);
            EventSave.saveRest(EventSave.REST_HEALED);
            // The full amount, even where the maximum cut the gain.
            showResult("本次回复了" + recover_hp + "点体力");
            Map.share()?.refrushTop();
            if (MainMenu.is_sound == 1) World.Audio.PlayCue(as_recover);
        }
        else if (index == 1)
        {
            World.Instantiate("Pre/select_card_layer", Node);
        }
    }

    public override void FixedUpdate()
    {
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
