using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>
/// The upgrade picker of the rest site: a grid of every deck card not yet upgraded, the chosen card
/// beside its upgraded form, and the result. The confirmed upgrade replaces the card at its own deck
/// position, so of two equal cards only the chosen one changes.
/// </summary>
public sealed class SelectCardLayer : Behaviour
{
    /// <summary>The upgradable card ids in deck order.</summary>
    public static readonly List<int> select_card_List = [];

    /// <summary>The deck position of each card of <see cref="select_card_List"/>.</summary>
    public static readonly List<int> select_flag_List = [];

    public Node select_card_Content = null!;
    public Node card_up_layer = null!;
    public Node success_layer = null!;

    private Node view = null!;
    private float scroll_min, scroll_max;

    /// <summary>Where grid card <paramref name="j"/> of <paramref name="n"/> lies in the content: five a row, rows 300 apart, the first at the top.</summary>
    public static Vector2 gridPosition(int j, int n)
    {
        int m = gridRows(n);
        return new Vector2(200 * (j % 5) - 400, 150 * m - 300 * (j / 5));
    }

    /// <summary>The rows beyond the first: n / 5 from six cards on, else none.</summary>
    public static int gridRows(int n) => n >= 6 ? n / 5 : 0;

    public override void Awake()
    {
        view = Node.Get("select_card_view");
        select_card_Content = view.Get("select_card_Content");
        card_up_layer = Node.Get("card_up_layer");
        success_layer = Node.Get("success_layer");

        card_up_layer.SetActive(false);
        success_layer.SetActive(false);
        MainMenu.card_info_show_in_layer = true;
        MainMenu.is_up_card = 0;

        select_card_List.Clear();
        select_flag_List.Clear();
        for (int p = 0; p < MainMenu.total_card_List.Count; p++)
        {
            if (MainMenu.total_card_List[p] >= 100) continue;
            select_card_List.Add(MainMenu.total_card_List[p]);
            select_flag_List.Add(p);
        }

        foreach (var child in select_card_Content.Children) World.Destroy(child);
        int n = select_card_List.Count;
        int m = gridRows(n);
        select_card_Content.Size = select_card_Content.Size with { Y = 300 * m + 300 };
        for (int j = 0; j < n; j++)
        {
            int index = j;
            EventCards.add(World, select_card_Content, select_card_List[j], new Vector3(gridPosition(j, n), 0), 1f, true, c =>
            {
                c.is_power_up = true;
                c.card_power_up_index = index;
            });
        }
        Node.Get("txt_empty").SetActive(n == 0);

        // The content scrolls when it is taller than the view; it starts with its first row at the top
        // and stops once its last row is wholly in view, not over the empty space below it.
        float spare = MathF.Max(0, (select_card_Content.Size.Y - view.Size.Y) / 2);
        scroll_min = -spare;
        scroll_max = spare;
        if (n > 0)
        {
            float lastRowBottom = gridPosition(n - 1, n).Y - 150;
            scroll_max = Math.Clamp(-view.Size.Y / 2 - lastRowBottom, scroll_min, spare);
        }
        scrollTo(scroll_min);
    }

    public override void FixedUpdate()
    {
        if (MainMenu.is_up_card != 10) return;
        MainMenu.is_up_card = 0;
        int id = select_card_List[MainMenu.up_card_index];
        EventCards.add(World, card_up_layer, id, new Vector3(-240, 15, 0), 1.1f, false);
        EventCards.add(World, card_up_layer, id + 1000, new Vector3(240, 15, 0), 1.1f, false);
        card_up_layer.SetActive(true);
    }

    /// <summary>Back from the before-and-after view to the grid.</summary>
    public void btnUpLayer_back()
    {
        foreach (var card in card_up_layer.ChildrenWithTag("card")) World.Destroy(card);
        card_up_layer.SetActive(false);
    }

    /// <summary>Confirms the upgrade: the card at its deck position becomes its upgraded form, and the whole deck is written.</summary>
    public void btnUpLayer_up()
    {
        int chosen = MainMenu.up_card_index;
        int p = select_flag_List[chosen];
        int upgraded = select_card_List[chosen] + 1000;
        MainMenu.total_card_List[p] = upgraded;
        for (int i = 0; i < MainMenu.total_card_List.Count; i++) Prefs.SetInt(PrefKey.total_card_id + i, MainMenu.total_card_List[i]);
        EventSave.saveRest(EventSave.REST_UPGRADED);

        card_up_layer.SetActive(false);
        EventCards.add(World, success_layer, upgraded, new Vector3(0, 5, 0), 1.1f, false);
        success_layer.SetActive(true);
        if (MainMenu.is_sound == 1) World.Audio.PlayCue("win");
    }

    /// <summary>Leaves after the result: the rest site goes on its next step.</summary>
    public void btnUpLayer_continue() => MainMenu.success_up_card = 10;

    /// <summary>Closes the picker; the rest site's two choices stay open.</summary>
    public void btnClose()
    {
        MainMenu.card_info_show_in_layer = false;
        World.Destroy(Node);
    }

    // ---- scrolling the grid: the wheel, or dragging between the cards ----

    internal void onDrag(PointerEvent e) => scrollTo(select_card_Content.Position.Y + e.Delta.Y);

    internal void onWheel(PointerEvent e) => scrollTo(select_card_Content.Position.Y - e.Wheel * 150f);

    private void scrollTo(float y) => select_card_Content.Position = select_card_Content.Position with { Y = Math.Clamp(y, scroll_min, scroll_max) };
}
