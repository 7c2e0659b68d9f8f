using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>
/// The deck list: every card of <c>total_card_List</c> in deck order, five to a row, in a view that
/// scrolls with the wheel or by dragging. While it is open the top buttons of the map and the
/// battle do nothing.
/// </summary>
public sealed class TotalCardLayer : Behaviour
{
    /// <summary>Half the height of the visible part of the list.</summary>
    public const float VIEW_HALF = 240f;

    public Node total_card_Content = null!;
    /// <summary>Distance between two rows of the list, each row a cell of this height.</summary>
    public const float ROW = 300f;

    private float scroll_y;
    private int rows;

    /// <summary>The game speed to restore at the close, or −1 while the list holds nothing.</summary>
    private float resume_scale = -1;

    public override void Awake()
    {
        total_card_Content = Node.Get("panel/view/total_card_Content");
        Node.Get("panel/view").Require<PointerHandler>().Drag = e => scrollBy(e.Delta.Y);
        Node.Get("panel/view").Require<PointerHandler>().Scroll = e => scrollBy(-e.Wheel * 120f);
        MainMenu.top_ui_is_open = true;
        OverlayTemplates.PopIn(Node.Get("panel"), 0.94f);
        foreach (var child in total_card_Content.Children.ToArray()) World.Destroy(child);

        int n = MainMenu.total_card_List.Count;
        int e = n >= 6 ? n / 5 : 0;
        rows = (n + 4) / 5;
        total_card_Content.Size = new Vector2(total_card_Content.Size.X, 300 * e + 300);
        for (int i = 0; i < n; i++)
        {
            var position = new Vector3(i % 5 * 200 - 400, 150 * e - i / 5 * 300, 0);
            MenuCards.Make(World, total_card_Content, position, MainMenu.total_card_List[i], e => scrollBy(e.Delta.Y));
        }
        Node.Get("panel/txt_title").Require<Label>().Text = "牌组（" + n + "张）";
        scrollTo(TopY);
    }

    /// <summary>The content's position with its first row at the top of the view.</summary>
    private float TopY => VIEW_HALF - total_card_Content.Size.Y / 2;

    /// <summary>
    /// The content's position with the last row's cell at the bottom of the view. The content is
    /// a row taller than the cards when they fill their last row, so the end is taken from the rows
    /// themselves; a list that fits in the view does not scroll.
    /// </summary>
    private float BottomY => TopY + Math.Max(0, rows * ROW - 2 * VIEW_HALF);

    private void scrollBy(float dy) => scrollTo(scroll_y + dy);

    private void scrollTo(float y)
    {
        scroll_y = Math.Clamp(y, TopY, BottomY);
        total_card_Content.Position = total_card_Content.Position with { Y = scroll_y };
    }

    /// <summary>
    /// Holds the game (time scale 0) until the list closes, so a fight does not go on unseen behind
    /// it: the enemies' turn waits while the player reads the deck.
    /// </summary>
    public void holdTime()
    {
        if (resume_scale < 0) resume_scale = World.Time.TimeScale;
        World.Time.TimeScale = 0;
    }

    public void btnClose()
    {
        MainMenu.top_ui_is_open = false;
        World.Destroy(Node);
    }

    // Gone with its screen, it must not leave the next screen's top buttons blocked, nor its game held.
    public override void OnDestroy()
    {
        MainMenu.top_ui_is_open = false;
        if (resume_scale < 0) return;
        World.Time.TimeScale = resume_scale;
        resume_scale = -1;
    }
}
