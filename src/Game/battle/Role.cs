using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>
/// The hero's figure in a fight: it shows and changes the run's health, holds block and statuses,
/// takes hits (with thorns and the third hero's counter-attack), dies and is revived, and can be
/// the target of a card.
/// </summary>
public sealed partial class Role : Combatant
{
    public int role_def { get => def; set => def = value; }
    public int role_force;

    // The hero's statuses as the fight's rules read them. A status gained or stacked counts from the
    // hero's next fixed step, when these are taken from the model; one that ends stops at once.
    public int role_buff_yi_shang;
    public int role_buff_kuang_nu;
    public int role_buff_xu_ruo;
    public int role_buff_chan_shen;
    public int role_buff_hun_luan;
    public int role_buff_tu_xi;
    public int role_buff_fan_shang;

    /// <summary>The model changed since the numbers above were last taken.</summary>
    private bool statuses_told;

    public Role() : base(StatusCarrier.Hero) { }

    public static readonly float[] info_x = [145, 145, 145, 145, 315, 315, 315, 315];
    public static readonly float[] info_y = [110, 20, 200, -70, 200, 110, 20, -70];

    private string anim(string suffix) => animName("role", MainMenu.player_index + 1, suffix);

    public override void Awake()
    {
        bindParts();
        var press = btn_select.Require<PointerHandler>();
        press.Down = _ => pressRoleInfo(0);
        press.Up = _ => pressRoleInfo(1);
        press.Click = _ => btnSelect();
        efx_sp.AddCompleteHandler(EventHandler);

        select_state = -1;
        efx_select.Node.SetActive(false);
        img_def.SetActive(false);
        info_layer.SetActive(false);
        efx_sp.Play(anim("_standby"), -1);
        role_def = role_force = 0;
        clearFields();
        MainMenu.hp_view = show_hp = showHp;
        showHp();
    }

    public override void OnDestroy()
    {
        if (MainMenu.hp_view == show_hp) MainMenu.hp_view = null;
    }

    public override void FixedUpdate()
    {
        if (statuses_told) takeStatuses();
    }

    private Action? show_hp;

    /// <summary>The health bar shows the run's health, told by <see cref="MainMenu.hp_view"/> each time it changes.</summary>
    private void showHp() => showHp(MainMenu.player_hp, MainMenu.player_max_hp);

    protected override void statusChanged(Status status) => statuses_told = true;

    /// <summary>The numbers of the statuses with turns left; a number is only cleared when its status ends.</summary>
    private void takeStatuses()
    {
        statuses_told = false;
        for (int i = 0; i < statuses.Count; i++)
        {
            var s = statuses[i];
            if (s.round <= 0) continue;
            numberOf(s.kind) = s.kind switch
            {
                StatusKind.Vulnerable => MainMenu.game_data[0],
                StatusKind.Weak => MainMenu.game_data[1],
                StatusKind.Confusion or StatusKind.Entangled => 1,
                _ => s.value,
            };
        }
    }

    protected override void statusEnded(Status status) => numberOf(status.kind) = 0;

    private int no_number;

    /// <summary>The field that holds the number of <paramref name="kind"/>; strength and the enemies' kinds have none on the hero.</summary>
    private ref int numberOf(StatusKind kind)
    {
        switch (kind)
        {
            case StatusKind.Vulnerable: return ref role_buff_yi_shang;
            case StatusKind.Weak: return ref role_buff_xu_ruo;
            case StatusKind.Rage: return ref role_buff_kuang_nu;
            case StatusKind.Entangled: return ref role_buff_chan_shen;
            case StatusKind.Confusion: return ref role_buff_hun_luan;
            case StatusKind.FlameBreath: return ref role_buff_tu_xi;
            case StatusKind.Thorns: return ref role_buff_fan_shang;
            default: return ref no_number;
        }
    }

    private void clearFields()
    {
        role_buff_yi_shang = role_buff_kuang_nu = role_buff_xu_ruo = role_buff_chan_shen = 0;
        role_buff_hun_luan = role_buff_tu_xi = role_buff_fan_shang = 0;
    }

    protected override float buffRowY => -115;

    protected override float textY => 100;

    protected override bool lowText => false;

    // ---- poses and death ----

    public void makeAct(int index)
    {
        if (index == 0) efx_sp.Play(anim("_attack"), 1);
        else if (index == 1) efx_sp.Play(anim("_beaten"), 1);
    }

    public void EventHandler(string type)
    {
        if (type == anim("_attack")) efx_sp.Play(anim("_standby"), -1);
        else if (type == anim("_beaten"))
        {
            efx_sp.Play(anim("_standby"), -1);
            if (MainMenu.player_hp <= 0) roleDead();
        }
        else if (type == anim("_dead")) efx_sp.Play(anim("_dead_end"), -1);
    }

    public void roleDead()
    {
        efx_sp.Play(anim("_dead"), 1);
        foreach (var n in new[] { img_def, buff_layer, hp_layer, btn_select, efx_select.Node }) n.SetActive(false);
    }

    /// <summary>Revival (the new health is set first): standing again, every status gone.</summary>
    public void roleRelive()
    {
        efx_sp.Play(anim("_standby"), -1);
        buff_layer.SetActive(true);
        hp_layer.SetActive(true);
        btn_select.SetActive(true);
        clearBuff();
    }

    public void clearBuff()
    {
        statuses.clear();
        clearFields();
    }

    /// <summary>Start of a player turn: block ends and the statuses count down.</summary>
    public void nextRound()
    {
        loseDef();
        statuses.countDownAtHeroTurnStart();
    }

    /// <summary>After a won fight the first hero's item heals.</summary>
    public void recoverHp()
    {
        int x = MainMenu.getPlayerData(1);
        Battle.instance?.addEfxBuff("efx_debuff14", Node.Position);
        addText("+" + x, UpText.Green);
        MainMenu.addPlayerHp(x);
    }

    /// <summary>Gains a status, or stacks it on the one of the same kind.</summary>
    public void addBuff_icon(int type, int num, int value, bool is_first) => statuses.add((StatusKind)type, num, value, is_first);
}
