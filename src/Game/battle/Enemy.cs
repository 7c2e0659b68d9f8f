using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game.data;

namespace CardRealm.Game;

/// <summary>
/// One enemy of a fight: built from the catalogue with level scaling and caps, it reads its action
/// file, announces its next actions each turn with the damage they will do, explains itself, and
/// can be the target of a card. Its turn, its hits and its death are in Enemy.Turn.cs.
/// </summary>
public sealed partial class Enemy : Combatant
{
    public int enemy_round;
    public int enemy_act_num;
    public int enemy_tag;
    public int enemy_index;
    public int enemy_lv;
    public int enemy_steal_gold;
    // The enemy's statuses as the fight's rules read them, over the model: each counts from the moment
    // it is gained. Written, a number above 0 gives the status (a value kind that value), 0 takes it away.
    public int enemy_force { get => valueOf(StatusKind.Strength); set => setValue(StatusKind.Strength, value); }
    public int enemy_ji_nu_value { get => valueOf(StatusKind.Enrage); set => setValue(StatusKind.Enrage, value); }
    public int enemy_buff_yi_shang { get => percent(StatusKind.Vulnerable, 0); set => give(StatusKind.Vulnerable, value); }
    public int enemy_buff_xu_ruo { get => percent(StatusKind.Weak, 1); set => give(StatusKind.Weak, value); }

    private int valueOf(StatusKind kind) => statuses.find(kind) is { } s ? s.value : 0;

    /// <summary>Weak and vulnerable count by the game table's percentage (<c>game_data[k]</c>), the same for every figure.</summary>
    private int percent(StatusKind kind, int k) => statuses.has(kind) ? MainMenu.game_data[k] : 0;

    private void give(StatusKind kind, int on)
    {
        if (on <= 0) statuses.remove(kind);
        else if (!statuses.has(kind)) statuses.add(kind, 1, 0);
    }

    private void setValue(StatusKind kind, int value)
    {
        if (value <= 0) statuses.remove(kind);
        else statuses.setValue(kind, value);
    }

    public Enemy() : base(StatusCarrier.Enemy) { }

    /// <summary>The enemy's health; its bar and label show each change as it is made.</summary>
    public int enemy_hp { get => hp; set { hp = value; showHp(); } }
    public int enemy_max_hp { get => max_hp; set { max_hp = value; showHp(); } }
    private int hp, max_hp;
    public int enemy_atk;
    public readonly List<int> skill_id_list = [];
    public readonly List<int> skill_value_list = [];
    public int enemy_def { get => def; set => def = value; }
    public int enemy_del_hp;
    public Node txt_dead = null!;
    public Node act_layer = null!;
    public bool is_act_round;
    public bool can_act;
    public int act_state;
    public float counter_act;
    public bool select_is_all;
    public float counter_dead;
    public bool enemy_is_dead;
    public static readonly float[] info_x = [-145, -145, -145, -145, -315, -315, -315, -315];
    public static readonly float[] info_y = [110, 20, 200, -70, 200, 110, 20, -70];
    public readonly List<List<int>> enemy_data = [];
    public string filepath = "";

    /// <summary>True once the action file has been read.</summary>
    public bool data_ready;

    public override void Awake()
    {
        bindParts();
        txt_dead = Node.Get("txt_dead");
        act_layer = Node.Get("act_layer");
        var press = btn_select.Require<PointerHandler>();
        press.Down = _ => pressEnemyInfo(0);
        press.Up = _ => pressEnemyInfo(1);
        press.Click = _ => btnSelect();
        efx_sp.AddCompleteHandler(EventHandler_act);
    }

    private int C(int k) => Battle.enemy_all_data[k][enemy_index - 1];

    /// <summary>Level (capped), attack and health from the catalogue, the status it is born with; starts reading its action file.</summary>
    public void initData(int t_lv, int t_index, int tag)
    {
        enemy_index = t_index;
        enemy_tag = tag;
        enemy_lv = t_lv >= C(2) ? C(2) : t_lv;
        enemy_atk = C(5) + C(6) * enemy_lv;
        if (enemy_atk >= C(11)) enemy_atk = C(11);
        int h = C(3) + C(4) * enemy_lv;
        if (h >= C(10)) h = C(10);
        enemy_hp = enemy_max_hp = MainMenu.DE_BUG ? 1 : h;
        int s = C(12);
        // The thief's icon shows what one of its attacks takes, as its info panel says.
        if (s == Buff.BUFF_TOU_QU) addBuff_icon(Buff.BUFF_TOU_QU, 100, MainMenu.game_data[2]);
        else if (s == Buff.BUFF_ZI_BAO) addBuff_icon(Buff.BUFF_ZI_BAO, 3, 30);
        readCSV();
    }

    private void readCSV()
    {
        filepath = "file://" + World.Files.DataPath + "/StreamingAssets/";
        StartCoroutine(readGame());
    }

    private IEnumerator<object?> readGame()
    {
        DataProblem? problem = null;
        var file = DataFiles.EnemyActions(enemy_index);
        yield return TableFile.Load(World.Files, filepath, [(file, s => enemy_act_num = GameTables.ReadColumns(enemy_data, s))], p => problem = p);
        if (problem != null)
        {
            World.Log.Write("load error: " + problem.Message);
            // An enemy without its file announces nothing and does nothing; the fight still goes on.
            enemy_act_num = 0;
        }
        data_ready = true;
    }

    /// <summary>Set-up before its first step: standing, no marker, no turn, nothing shown of a turn yet.</summary>
    public override void Start()
    {
        txt_dead.SetActive(false);
        select_state = -1;
        enemy_round = 0;
        efx_select.Node.SetActive(false);
        efx_sp.Play("enemy" + enemy_index + "_standby", -1);
        is_act_round = can_act = enemy_is_dead = false;
        act_state = 0;
        counter_act = counter_dead = 0;
        enemy_steal_gold = enemy_def = 0;
        img_def.SetActive(false);
        info_layer.SetActive(false);
        act_layer.SetActive(false);
        skill_id_list.Clear();
        skill_value_list.Clear();
    }

    private void showHp() => showHp(enemy_hp, enemy_max_hp);

    // ---- as a card's target ----

    private List<Enemy> all() => Battle.instance?.enemies() ?? [];

    public void showSelect(int index)
    {
        if (enemy_is_dead) return;
        if (index == 2)
        {
            Role.playLoop(efx_select, "efx_select");
            efx_select.Node.SetActive(true);
            select_state = 1;
        }
        else if (index == 1)
        {
            Role.playLoop(efx_select, "efx_cursor");
            efx_select.Node.SetActive(true);
            select_state = 0;
        }
        else
        {
            select_state = -1;
            efx_select.Node.SetActive(false);
        }
    }

    /// <summary>A dragged card touches this enemy: it is aimed at, or every enemy is for an all-enemy card.</summary>
    public void beUseCard_ex()
    {
        foreach (var e in all()) e.showSelect(1);
        if (!select_is_all)
        {
            Battle.select_card?.initCardInfo(enemy_buff_yi_shang);
            Role.playLoop(efx_select, "efx_select");
        }
        else foreach (var e in all()) e.showSelect(2);
    }

    public void btnSelect()
    {
        Prefs.Log("select_state = " + select_state);
        if (select_state == 0)
        {
            foreach (var e in all()) e.showSelect(1);
            if (select_is_all) foreach (var e in all()) e.showSelect(2);
            else
            {
                Battle.select_card?.initCardInfo(enemy_buff_yi_shang);
                Role.playLoop(efx_select, "efx_select");
                select_state = 1;
            }
        }
        else if (select_state == 1)
        {
            select_state = -1;
            beUseCard();
        }
    }

    /// <summary>Confirms the play: one confirmation per enemy reached, each applying the card when it completes.</summary>
    public void beUseCard()
    {
        var battle = Battle.instance!;
        var list = all();
        if (select_is_all) foreach (var e in list) e.addSelectEfx();
        else addSelectEfx();
        foreach (var e in list) e.showSelect(0);
        battle.btn_screen.SetActive(false);
        battle.useCardEfx();
        Battle.can_make_power = true;
    }

    public void addSelectEfx()
    {
        var efx = World.Instantiate("Pre/efx_select", Node, efx_select.Node.Position);
        var a = efx.Require<Animator>();
        a.AddCompleteHandler(name =>
        {
            if (name != "efx_select_ok") return;
            World.Destroy(efx);
            Battle.instance?.useCard(Node);
        });
        a.Play("efx_select_ok", 1);
    }
}
