using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>One status icon under a figure's status row: its kind, turns left, value and number.</summary>
public sealed class Buff : Behaviour
{
    public const int BUFF_XU_RUO = 1;
    public const int BUFF_YI_SHANG = 2;
    public const int BUFF_FORCE = 4;
    public const int BUFF_YI_SHI = 6;
    public const int BUFF_HUN_LUAN = 7;
    public const int BUFF_ZI_BAO = 8;
    public const int BUFF_JI_NU = 9;
    public const int BUFF_TOU_QU = 11;
    public const int BUFF_KUANG_NU = 12;
    public const int BUFF_CHAN_SHEN = 13;
    public const int BUFF_TU_XI = 15;
    public const int BUFF_FAN_SHANG = 16;

    public int buff_type;
    public int buff_round;
    public int buff_value;
    public bool buff_first_get;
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

    public void initBuff(int type, int num)
    {
        buff_type = type;
        buff_round = num;
        Node.Require<Image>().Sprite = "debuff_" + type;
        bool value = isValueKind(type);
        txt_num.Color = value ? Green : Rgba.White;
        showNumber();
        if (type == BUFF_HUN_LUAN) txt_num.Node.SetActive(false);
        if (type == BUFF_YI_SHI) buff_first_get = true;
    }

    public override void FixedUpdate() => showNumber();

    private int shown = int.MinValue;

    private void showNumber()
    {
        int n = isValueKind(buff_type) ? buff_value : buff_round;
        if (n == shown) return;
        shown = n;
        string text = n.ToString();
        if (txt_num.Text != text) txt_num.Text = text;
    }
}
