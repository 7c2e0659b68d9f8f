using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>
/// The treasure box over the map: a bronze, silver or gold box holding gold and, by the tier's
/// chance, ingots. The player opens it, takes each reward and then leaves; the hero stands beside it.
/// </summary>
public sealed class BoxLayer : Behaviour
{
    /// <summary>Tier names in tier order.</summary>
    public static readonly string[] BOX_NAME = ["青铜", "白银", "黄金"];

    public const string as_open_box = "win";
    public const string as_get = "coin";

    public Node efx_sp = null!;
    public Node txt_name = null!;
    public Node img_jl0 = null!;
    public Node img_jl1 = null!;
    public Node get_layer = null!;
    public Node btn_open = null!;
    public Node btn_continue = null!;

    public int get_gold;
    public int get_ingot;
    public int get_type_index;
    public int can_get_num;

    /// <summary>The tier for draw <paramref name="a"/> (0..99): the first whose running chance holds it, else bronze.</summary>
    public static int drawTier(int a)
    {
        int s = 0;
        for (int t = 0; t < 3; t++)
        {
            int chance = MainMenu.box_data[t][0];
            if (s <= a && a < s + chance) return t;
            s += chance;
        }
        return 0;
    }

    public override void Awake()
    {
        efx_sp = Node.Get("efx_sp");
        txt_name = Node.Get("txt_name");
        get_layer = Node.Get("get_layer");
        img_jl0 = get_layer.Get("img_jl0");
        img_jl1 = get_layer.Get("img_jl1");
        btn_open = Node.Get("btn_open");
        btn_continue = Node.Get("btn_continue");

        btn_continue.SetActive(false);
        get_layer.SetActive(false);
        MainMenu.box_index = 0;

        // A box left open when the game was closed comes back as it was; otherwise a new one is drawn and saved.
        var saved = EventSave.loadBox();
        int t;
        if (saved is { } b)
        {
            t = b.Tier;
            get_type_index = b.Ingot >= 0 ? 1 : 0;
            get_gold = b.Gold;
            get_ingot = Math.Max(b.Ingot, 0);
            box_state = b.State;
        }
        else
        {
            t = drawTier(World.Random.Range(0, 100));
            get_type_index = World.Random.Range(0, 100) < MainMenu.box_data[t][4] ? 1 : 0;
            get_gold = World.Random.Range(MainMenu.box_data[t][1], MainMenu.box_data[t][2] + 1);
            get_ingot = World.Random.Range(MainMenu.box_data[t][8], MainMenu.box_data[t][9] + 1);
            box_state = 0;
            EventSave.saveBox(new EventSave.Box(t, get_gold, get_type_index == 1 ? get_ingot : -1, 0));
        }
        MainMenu.box_index = t;
        can_get_num = get_type_index + 1;

        txt_name.Require<Label>().Text = BOX_NAME[t] + "宝箱";
        img_jl0.Get("txt_info").Require<Label>().Text = get_gold + "金币";
        img_jl0.Position = new Vector3(0, 14, 0);
        img_jl0.SetActive(true);
        img_jl1.SetActive(false);
        if (get_type_index == 1)
        {
            img_jl0.Position = new Vector3(-120, 14, 0);
            img_jl1.Get("txt_info").Require<Label>().Text = get_ingot + "元宝";
            img_jl1.SetActive(true);
        }
        btn_open.Require<Image>().Sprite = EventPictures.Box(t, 0);
        restoreState();
    }

    /// <summary>What is done with the box: <see cref="EventSave.BOX_OPENED"/> and the taken rewards' bits.</summary>
    public int box_state;

    /// <summary>Shows a resumed box as it was left: opened, with the rewards already taken marked.</summary>
    private void restoreState()
    {
        if ((box_state & EventSave.BOX_OPENED) == 0) return;
        showOpened();
        for (int i = 0; i <= get_type_index; i++)
        {
            if ((box_state & takenBit(i)) == 0) continue;
            var reward = i == 0 ? img_jl0 : img_jl1;
            reward.Get("btn_get").SetActive(false);
            reward.Get("txt_got").SetActive(true);
            can_get_num--;
        }
        if (can_get_num == 0) btn_continue.SetActive(true);
    }

    private static int takenBit(int index) => index == 0 ? EventSave.BOX_GOLD_TAKEN : EventSave.BOX_INGOT_TAKEN;

    private void showOpened()
    {
        get_layer.SetActive(true);
        btn_open.Require<Image>().Sprite = EventPictures.Box(MainMenu.box_index, 1);
        btn_open.Require<Button>().Interactable = false;
        Node.Get("txt_hint").SetActive(false);
        Node.Get("img_light").SetActive(true);
    }

    public override void Start()
    {
        efx_sp.Require<Animator>().Play("role" + (MainMenu.player_index + 1) + "_standby", -1);
    }

    /// <summary>The box button: the box opens and shows what it holds.</summary>
    public void openBox()
    {
        if (get_layer.ActiveSelf) return;
        if (MainMenu.is_sound == 1) World.Audio.PlayCue(as_open_box);
        showOpened();
        box_state |= EventSave.BOX_OPENED;
        EventSave.saveBoxState(box_state);

        var light = Node.Get("img_light");
        light.SetScale(0.4f);
        light.ScaleTo(1f, 0.35f);
        get_layer.SetScale(0.7f);
        get_layer.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack);
    }

    /// <summary>Takes a reward: 0 the gold, 1 the ingots. Once every reward is taken the way on shows.</summary>
    public void btnGet(int index)
    {
        var reward = index == 0 ? img_jl0 : img_jl1;
        if (!reward.Get("btn_get").ActiveSelf) return;
        if (index == 0)
        {
            MainMenu.total_gold += get_gold;
            Prefs.SetInt(PrefKey.total_gold, MainMenu.total_gold);
        }
        else
        {
            MainMenu.total_money += get_ingot;
            Prefs.SetInt(PrefKey.total_money, MainMenu.total_money);
        }
        box_state |= takenBit(index);
        EventSave.saveBoxState(box_state);
        reward.Get("btn_get").SetActive(false);
        reward.Get("txt_got").SetActive(true);
        Map.share()?.refrushTop();
        can_get_num--;
        if (MainMenu.is_sound == 1) World.Audio.PlayCue(as_get);
        if (can_get_num == 0) btn_continue.SetActive(true);
    }

    /// <summary>Leaves the box: the node is completed and the map is shown again.</summary>
    public void btnContinue()
    {
        EventSave.clear();
        Map.share()?.nextGK();
        World.Destroy(Node);
    }
}
