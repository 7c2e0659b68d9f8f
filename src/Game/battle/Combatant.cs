using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>
/// What the hero and every enemy share in a fight: block and its badge, the status row, the
/// floating texts, the health bar's parts and being a card's target. <see cref="Role"/> and
/// <see cref="Enemy"/> add their own health (the run's, or their own), turns and looks.
/// </summary>
public abstract class Combatant : Behaviour
{
    public Node btn_select = null!;
    public Animator efx_select = null!;
    public Animator efx_sp = null!;
    public int select_state = -1;
    public Node img_def = null!;
    public Label txt_def = null!;
    public Node buff_layer = null!, info_layer = null!, hp_layer = null!;
    public Image img_hp = null!;
    public Label txt_hp = null!;
    public int show_skill_k_count;

    /// <summary>Block: it takes hits before health and ends at the start of its owner's turn.</summary>
    public int def;

    /// <summary>Where the status row stands under the figure.</summary>
    protected abstract float buffRowY { get; }

    /// <summary>Where floating texts start, and whether they rise low (an enemy's stay under its intent).</summary>
    protected abstract float textY { get; }

    protected abstract bool lowText { get; }

    /// <summary>Finds the parts every figure has by their names.</summary>
    protected void bindParts()
    {
        btn_select = Node.Get("btn_select");
        efx_select = Node.Get("efx_select").Require<Animator>();
        efx_sp = Node.Get("efx_sp").Require<Animator>();
        hp_layer = Node.Get("hp_layer");
        img_hp = hp_layer.Get("img_hp").Require<Image>();
        txt_hp = hp_layer.Get("txt_hp").Require<Label>();
        img_def = Node.Get("img_def");
        txt_def = img_def.Get("txt_def").Require<Label>();
        buff_layer = Node.Get("buff_layer");
        info_layer = Node.Get("info_layer");
    }

    // ---- block ----

    public void makeDef(int num)
    {
        def += num;
        if (def <= 0) return;
        txt_def.Text = def.ToString();
        img_def.SetActive(true);
    }

    public void loseDef()
    {
        def = 0;
        img_def.SetActive(false);
    }

    public void deleteDef(int num)
    {
        def -= num;
        if (def <= 0)
        {
            def = 0;
            img_def.SetActive(false);
        }
        else txt_def.Text = def.ToString();
    }

    // ---- statuses ----

    /// <summary>The statuses in row order; ones already ended are left out.</summary>
    public List<Buff> buffs()
    {
        var list = new List<Buff>();
        foreach (var n in buff_layer.Children)
            if (statusOf(n) is { } b) list.Add(b);
        return list;
    }

    /// <summary>The status an icon of the row shows, or null for one already ended; walking the row with it allocates nothing.</summary>
    protected static Buff? statusOf(Node n) => n.Tag == "buff" && !n.IsDestroyPending ? n.GetComponent<Buff>() : null;

    public bool getBuffType(int t_type) => buffs().Any(b => b.buff_type == t_type);

    public int getBuffNum() => buffs().Count;

    /// <summary>The status of <paramref name="type"/> the figure has, or null.</summary>
    public Buff? findBuff(int type)
    {
        foreach (var b in buffs()) if (b.buff_type == type) return b;
        return null;
    }

    /// <summary>A new status icon at the end of the row.</summary>
    protected Buff newBuff(int type, int num, int value)
    {
        var node = World.Instantiate("Pre/img_buff", buff_layer, buffSlot(getBuffNum()));
        var buff = node.Require<Buff>();
        buff.buff_value = value;
        buff.initBuff(type, num);
        return buff;
    }

    /// <summary>Where the status icon number <paramref name="i"/> of the row stands.</summary>
    protected Vector3 buffSlot(int i) => new(30 * i - 48, buffRowY, 0);

    /// <summary>The status row, relaid every step so it closes up when one ends.</summary>
    public void refrushBuff()
    {
        int i = 0;
        foreach (var n in buff_layer.Children)
            if (statusOf(n) is { } b)
            {
                var slot = buffSlot(i++);
                if (b.Node.Position != slot) b.Node.Position = slot;
            }
    }

    // ---- animation names ----

    private int anim_number = int.MinValue;
    private readonly Dictionary<string, string> anim_names = [];

    /// <summary>The figure's animation of <paramref name="suffix"/> ("enemy3_beaten"), named once, so its handlers compare names without making them every time.</summary>
    protected string animName(string kind, int number, string suffix)
    {
        if (number != anim_number)
        {
            anim_names.Clear();
            anim_number = number;
        }
        if (!anim_names.TryGetValue(suffix, out var name)) anim_names[suffix] = name = kind + number + suffix;
        return name;
    }

    // ---- floating texts ----

    private int shown_hp = int.MinValue, shown_max_hp = int.MinValue;

    /// <summary>The health bar: its fill and its "hp/max" label, written only when a number changes.</summary>
    protected void showHp(int hp, int max)
    {
        img_hp.FillAmount = max > 0 ? hp / (float)max : 0;
        if (hp == shown_hp && max == shown_max_hp) return;
        (shown_hp, shown_max_hp) = (hp, max);
        string text = hp + "/" + max;
        if (txt_hp.Text != text) txt_hp.Text = text;
    }

    public void addText(string t_str, Rgba t_color)
    {
        var node = World.Instantiate("Pre/up_txt", Battle.instance!.sp_layer, Node.Position + new Vector3(0, textY, 0));
        node.Require<UpText>().initText(t_str, 0, t_color, low: lowText);
    }
}
