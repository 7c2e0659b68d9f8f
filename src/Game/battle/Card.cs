using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>
/// A card on screen: its face for a card id (name, picture, type, cost, live description), and in
/// the hand the press, the drag onto a highlighted target and the drop.
/// </summary>
public sealed partial class Card : Behaviour
{
    public int card_power_up_index;
    public int card_shop_index;
    public int card_special_index;
    public int card_tag_end = -1;
    public int card_index;
    public int card_type;
    public int card_sibling;
    public float card_angle, card_x, card_y;

    /// <summary>Its scale in the hand's fan: <see cref="C_SCALE"/> up to six cards, smaller in a bigger hand.</summary>
    public float card_scale = C_SCALE;
    public bool is_use;
    public bool is_shop, is_power_up, is_win_get;
    public bool is_be_press;
    public int card_can_be_use_index;
    public Vector2 start_press_pos;
    public int card_need_power;
    public Enemy? t_enemy;
    public bool is_in_stack;
    public int hunluan_need = -1;
    public const float C_SCALE = 0.8f;

    /// <summary>On its way to a pile (discarded, played or a new copy): no longer part of the hand.</summary>
    public bool card_flying;

    /// <summary>Shown in a pile viewer; a press there is the put-on-top pick.</summary>
    public bool in_viewer;

    /// <summary>Its place in the order of the hand: the order cards came into it.</summary>
    public int hand_seq;

    /// <summary>Let go on a target while the previous play still resolves: it is played as soon as that one is done.</summary>
    public bool wait_play;

    /// <summary>Taken up by the keys: it is aimed by them, not by what it lies on.</summary>
    public bool key_held;

    public static readonly Rgba FontReady = new(255, 255, 255);
    public static readonly Rgba FontBarred = new(255, 86, 70);

    private Node txt_name = null!, img_index = null!, img_type = null!, img_back = null!;
    private Label txt_energy = null!, txt_type = null!, txt_info = null!;
    private Image frame = null!;

    public override void Awake()
    {
        frame = Node.Require<Image>();
        txt_name = Node.Get("txt_name");
        img_index = Node.Get("img_index");
        img_type = Node.Get("img_type");
        img_back = Node.Get("Image");
        txt_energy = Node.Get("txt_energy").Require<Label>();
        txt_type = Node.Get("img_type/txt_type").Require<Label>();
        txt_info = Node.Get("txt_info").Require<Label>();
        var handler = Node.Require<PointerHandler>();
        handler.Down = onPointerDown;
        handler.Up = onPointerUp;
        handler.Click = _ => onClick();
    }

    private static Role? role => Battle.instance?.sp_role;

    /// <summary>Draws the whole face for <see cref="card_index"/>; <paramref name="is_stack"/> draws it as outside a fight.</summary>
    public void initCardEx(bool is_stack)
    {
        int b = card_index % 100;
        is_in_stack = is_stack;
        card_type = MainMenu.card_data[0][b];
        card_special_index = MainMenu.card_data[9][b];
        card_need_power = MainMenu.card_data[card_index / 1000 + 1 > 2 ? 2 : card_index / 1000 + 1][b];
        var battle = Battle.instance;
        if (b == 22 && !is_stack && battle != null) card_need_power = Math.Max(0, card_need_power - battle.role_be_hit_num);
        if (card_index % 1000 >= 500) card_need_power = 0;
        if (!is_stack && role is { role_buff_hun_luan: > 0 })
        {
            if (hunluan_need < 0)
            {
                int d = Prefs.Range(0, 100);
                hunluan_need = d < 10 ? 0 : d < 40 ? 1 : d < 70 ? 2 : 3;
            }
            card_need_power = hunluan_need;
        }
        string name = b < MainMenu.card_name.Count ? MainMenu.card_name[b] : "";
        txt_name.Require<Label>().Text = card_index >= 1000 ? "<color=#00FF00FF>" + name + "+</color>" : "<color=#FFFFFFFF>" + name + "</color>";
        img_index.Require<Image>().Sprite = BattlePictures.CardArt + (b + 1);
        img_back.Require<Image>().Sprite = BattlePictures.CardBack + card_type;
        img_type.Require<Image>().Sprite = BattlePictures.CardType + card_type;
        txt_energy.Text = card_need_power.ToString();
        txt_type.Text = card_type switch { 0 => "攻击", 1 => "技能", _ => "能力" };
        initCardInfo(0);
        refreshCostFont();
    }

    /// <summary>Places the card in <paramref name="slot"/>, number <see cref="Battle.card_show_count"/> of the hand, then draws its face.</summary>
    public void initCard(Battle.HandSlot slot)
    {
        int count = Battle.card_show_count;
        card_sibling = count;
        card_angle = slot.Angle;
        card_x = slot.X;
        card_y = slot.Y;
        card_scale = slot.Scale;
        // A card taken up, or waiting for its play, stays where the player holds it; its slot is kept for its way back.
        bool held = is_be_press || wait_play;
        if (!held)
        {
            Node.SetSiblingIndex(count);
            Node.ScaleTo(card_scale, 0.15f);
            Node.MoveTo(new Vector3(card_x, card_y, 0), 0.15f);
            Node.Rotation = card_angle;
        }
        initCardEx(false);
        if (held && card_can_be_use_index == 2 && Battle.alive(t_enemy) && !t_enemy!.select_is_all) initCardInfo(t_enemy.enemy_buff_yi_shang);
    }

    /// <summary>Puts a taken-up or picked card back in its slot.</summary>
    public void cardReset()
    {
        Battle.card_select_id = -1;
        wait_play = false;
        key_held = false;
        frame.Sprite = BattlePictures.CardFrame;
        Node.Require<Button>().Interactable = true;
        is_be_press = false;
        card_can_be_use_index = 0;
        Node.Alpha = 1;
        Node.ScaleTo(card_scale, 0.05f);
        Node.Rotation = card_angle;
        Node.MoveTo(new Vector3(card_x, card_y, 0), 0.05f);
        Node.SetSiblingIndex(card_sibling);
        initCardInfo(0);
        Battle.select_has_card = false;
    }

    /// <summary>The card burns away: its pictures fade, its texts go at once.</summary>
    public void cardFade(float time)
    {
        Node.FadeOut(time);
        txt_info.Node.SetActive(false);
        txt_name.SetActive(false);
    }

    /// <summary>Shown damage, as <see cref="Combat.heroAttack"/> deals it: the hero's strength and weak (none in a pile viewer) and the target's vulnerable percentage.</summary>
    public int getCard_atk(int t_value1, int is_yi_shang, int t_bs)
    {
        int f = 0, w = 0;
        if (!is_in_stack && role != null) { f = role.role_force; w = role.role_buff_xu_ruo; }
        return Combat.heroAttack(t_value1, t_bs, f, is_yi_shang, w, hit: false);
    }

    /// <summary>Red while the hero is weakened, green while something raises the number, white when plain.</summary>
    public string getColor_atk(int is_yi_shang)
    {
        if (is_in_stack || role == null) return is_yi_shang <= 0 ? "#ffffff" : "#00ff00";
        if (role.role_buff_xu_ruo >= 1) return "#ff0000";
        return role.role_force > 0 || is_yi_shang >= 1 ? "#00ff00" : "#ffffff";
    }

    /// <summary>How opaque a dragged card is while it lies on a target, so the target's health, block, statuses and intent show through it.</summary>
    public const float AIM_ALPHA = 0.35f;

    public override void FixedUpdate()
    {
        refreshCostFont();
        if (!is_be_press || is_in_stack) return;
        var p = World.Input.Position;
        var d = p - start_press_pos;
        start_press_pos = p;
        Node.Position += new Vector3(d, 0);
        Node.Alpha = card_can_be_use_index != 0 ? AIM_ALPHA : 1;
    }

    /// <summary>Cost font 0 when the card can be paid and played, font 1 when not.</summary>
    private void refreshCostFont()
    {
        bool ok = is_in_stack || (Battle.power_left >= card_need_power && (card_type != 0 || role is not { role_buff_chan_shen: > 0 }));
        txt_energy.Color = ok ? FontReady : FontBarred;
    }
}
