using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>
/// What the hero and every enemy share in a fight: block and its badge, the status row, the
/// floating texts, the health bar's parts and being a card's target. <see cref="Role"/> and
/// <see cref="Enemy"/> add their own health (the run's, or their own), turns and looks.
/// </summary>
public abstract class Combatant : Behaviour, IStatusView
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

    /// <summary>The figure's statuses; its icon row is a view of them.</summary>
    public readonly Statuses statuses;

    /// <summary>The icons of the row, one per status, in the model's order.</summary>
    private readonly List<Buff> icons = [];

    protected Combatant(StatusCarrier carrier) => statuses = new Statuses(carrier, this);

    /// <summary>The status icons in row order.</summary>
    public List<Buff> buffs() => [.. icons];

    public bool getBuffType(int t_type) => statuses.has((StatusKind)t_type);

    public int getBuffNum() => statuses.Count;

    /// <summary>The icon of the status of <paramref name="type"/> the figure has, or null.</summary>
    public Buff? findBuff(int type) => statuses.indexOf((StatusKind)type) is var i and >= 0 ? icons[i] : null;

    void IStatusView.added(int index, Status status)
    {
        var node = World.Instantiate("Pre/img_buff", buff_layer, buffSlot(index));
        var icon = node.Require<Buff>();
        icon.initBuff(status);
        icons.Insert(index, icon);
        statusChanged(status);
    }

    void IStatusView.changed(int index, Status status)
    {
        icons[index].show(status);
        statusChanged(status);
    }

    void IStatusView.removed(int index, Status status)
    {
        World.Destroy(icons[index].Node);
        icons.RemoveAt(index);
        refrushBuff();
        statusEnded(status);
    }

    /// <summary>A status was gained or changed (after its icon shows it).</summary>
    protected virtual void statusChanged(Status status) { }

    /// <summary>A status ended (after its icon is gone).</summary>
    protected virtual void statusEnded(Status status) { }

    /// <summary>Where the status icon number <paramref name="i"/> of the row stands.</summary>
    protected Vector3 buffSlot(int i) => new(30 * i - 48, buffRowY, 0);

    /// <summary>The status row laid out again, closed up after a status has ended.</summary>
    public void refrushBuff()
    {
        for (int i = 0; i < icons.Count; i++)
        {
            var slot = buffSlot(i);
            if (icons[i].Node.Position != slot) icons[i].Node.Position = slot;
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

    // ---- health ----

    private int shown_hp = int.MinValue, shown_max_hp = int.MinValue;

    /// <summary>The health bar: its fill and its "hp/max" label, shown again by whatever changes the health, written only when a number changes.</summary>
    protected void showHp(int hp, int max)
    {
        img_hp.FillAmount = max > 0 ? hp / (float)max : 0;
        if (hp == shown_hp && max == shown_max_hp) return;
        (shown_hp, shown_max_hp) = (hp, max);
        string text = hp + "/" + max;
        if (txt_hp.Text != text) txt_hp.Text = text;
    }

    // ---- floating texts ----

    public void addText(string t_str, Rgba t_color)
    {
        var node = World.Instantiate("Pre/up_txt", Battle.instance!.sp_layer, Node.Position + new Vector3(0, textY, 0));
        node.Require<UpText>().initText(t_str, 0, t_color, low: lowText);
    }
}
