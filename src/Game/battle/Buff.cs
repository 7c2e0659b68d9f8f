using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>
/// One status icon of a figure's status row: a view of one <see cref="Status"/> of the figure's
/// <see cref="Statuses"/>, shown again each time the model changes it.
/// </summary>
public sealed class Buff : Behaviour
{
    public const int BUFF_XU_RUO = (int)StatusKind.Weak;
    public const int BUFF_YI_SHANG = (int)StatusKind.Vulnerable;
    public const int BUFF_FORCE = (int)StatusKind.Strength;
    public const int BUFF_YI_SHI = (int)StatusKind.Ritual;
    public const int BUFF_HUN_LUAN = (int)StatusKind.Confusion;
    public const int BUFF_ZI_BAO = (int)StatusKind.SelfDestruct;
    public const int BUFF_JI_NU = (int)StatusKind.Enrage;
    public const int BUFF_TOU_QU = (int)StatusKind.Steal;
    public const int BUFF_KUANG_NU = (int)StatusKind.Rage;
    public const int BUFF_CHAN_SHEN = (int)StatusKind.Entangled;
    public const int BUFF_TU_XI = (int)StatusKind.FlameBreath;
    public const int BUFF_FAN_SHANG = (int)StatusKind.Thorns;

    /// <summary>The status shown, as the model last told it.</summary>
    public Status status { get; private set; }

    public int buff_type => (int)status.kind;
    public int buff_round => status.round;
    public int buff_value => status.value;
    public bool buff_first_get => status.first_get;
    public Label txt_num = null!;

    public static readonly Rgba Green = new(0, 255, 0);

    /// <summary>Kinds whose icon shows their value; the others show their turns left.</summary>
    public static bool isValueKind(int type) =>
        type is BUFF_TOU_QU or BUFF_KUANG_NU or BUFF_FORCE or BUFF_YI_SHI or BUFF_JI_NU or BUFF_TU_XI or BUFF_FAN_SHANG;

    /// <summary>The shown names of the kinds.</summary>
    public static string nameOf(int type) => type switch
    {
        BUFF_XU_RUO => "虚弱",
        BUFF_YI_SHANG => "易伤",
        BUFF_FORCE => "力量",
        BUFF_YI_SHI => "仪式",
        BUFF_HUN_LUAN => "混乱",
        BUFF_ZI_BAO => "自爆",
        BUFF_JI_NU => "激怒",
        BUFF_TOU_QU => "偷取",
        BUFF_KUANG_NU => "狂怒",
        BUFF_CHAN_SHEN => "缠身",
        BUFF_TU_XI => "火焰吐息",
        BUFF_FAN_SHANG => "反伤屏障",
        _ => "",
    };

    public override void Awake() => txt_num = Node.Get("txt_num").Require<Label>();

    /// <summary>A new icon for <paramref name="s"/>: the kind's picture, its number in green for a value kind, white for turns; confusion shows none.</summary>
    public void initBuff(Status s)
    {
        int type = (int)s.kind;
        Node.Require<Image>().Sprite = "debuff_" + type;
        txt_num.Color = isValueKind(type) ? Green : Rgba.White;
        if (s.kind == StatusKind.Confusion) txt_num.Node.SetActive(false);
        show(s);
    }

    private int shown = int.MinValue;

    /// <summary>Shows <paramref name="s"/> again: its value for a value kind, its turns left otherwise.</summary>
    public void show(Status s)
    {
        status = s;
        int n = isValueKind(buff_type) ? buff_value : buff_round;
        if (n == shown) return;
        shown = n;
        string text = n.ToString();
        if (txt_num.Text != text) txt_num.Text = text;
    }
}
