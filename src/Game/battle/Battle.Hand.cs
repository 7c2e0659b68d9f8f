using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game;

// The hand's fan: one arc for every hand size, sized so each card's cost and name stay in view
// between the energy orb, the end-turn button and the piles; and the hovered card, raised at full
// size over the hand while its press area stays its place in the fan.
public sealed partial class Battle
{
    /// <summary>A card's place in the fan: centre, rotation in degrees and scale.</summary>
    public readonly record struct HandSlot(float X, float Y, float Angle, float Scale);

    /// <summary>
    /// The fan by hand size − 1: card scale, centre-to-centre spacing and how far the outer cards sit
    /// below the middle. A bigger hand packs its cards closer and smaller, so that the card in front
    /// covers no more of its neighbour than the right of its name.
    /// </summary>
    private static readonly (float Scale, float Spacing, float Drop)[] HAND_FAN =
    [
        (0.80f, 130, 0), (0.80f, 130, 0), (0.80f, 130, 5), (0.80f, 130, 8), (0.80f, 130, 16),
        (0.78f, 128, 18), (0.75f, 112, 20), (0.72f, 104, 20), (0.66f, 95, 12), (0.60f, 86, 5),
    ];

    /// <summary>Counts the cards that came into the hand, for their order.</summary>
    public static int hand_seq_count;

    /// <summary>The middle of the fan's arc.</summary>
    public const float HAND_Y = -230;

    /// <summary>The outer cards' tilt, degrees; smaller hands tilt 2.5° a slot.</summary>
    public const float HAND_TILT = 8;

    /// <summary>Slot <paramref name="i"/> of a hand of <paramref name="n"/> cards, left to right.</summary>
    public static HandSlot handSlot(int i, int n)
    {
        var (scale, spacing, drop) = HAND_FAN[Math.Clamp(n, 1, HAND_FAN.Length) - 1];
        // Past ten the fan keeps its width and closes up; names are covered then, but every card can still be taken.
        if (n > HAND_FAN.Length) spacing = spacing * (HAND_FAN.Length - 1) / (n - 1);
        float half = (n - 1) / 2f;
        float t = half > 0 ? (i - half) / half : 0;
        float tilt = Math.Min(2.5f * (n - 1), HAND_TILT);
        return new HandSlot((i - half) * spacing, HAND_Y - drop * t * t, -tilt * t, scale);
    }

    /// <summary>The hand left to right: in the order the cards came, whatever card is lifted over the others for a drag.</summary>
    private List<Card> handInOrder() => handCards().OrderBy(c => c.hand_seq).ToList();

    /// <summary>Destroys spent card objects and lays the hand out in one fan.</summary>
    public void refrushCard()
    {
        foreach (var n in card_layer.Children)
            if (n.Tag == "card" && n.GetComponent<Card>() is { is_use: true }) World.Destroy(n);
        var hand = handInOrder();
        card_show_count = 0;
        foreach (var card in hand)
        {
            card.initCard(handSlot(card_show_count, hand.Count));
            card_show_count += 1;
        }
        foreach (var card in hand)
            if (card.is_be_press || card.wait_play) card.Node.SetAsLastSibling();
        if (hover_card != null && hand.Contains(hover_card))
        {
            card_hover.MoveTo(hoverPlace(hover_card.card_x), 0.15f);
            makeRoom();
        }
    }

    // ---- the hovered card ----

    /// <summary>The hand card the pointer rests on, shown raised; null when none is.</summary>
    public Card? hover_card;

    /// <summary>How far the other cards slide aside from the raised card.</summary>
    public const float HOVER_ROOM = 36;

    /// <summary>The raised card's inner edges: clear of the energy orb on the left and the end-turn button on the right.</summary>
    public const float HOVER_LEFT = -500, HOVER_RIGHT = 451;

    /// <summary>The raised card's full-size face, drawn over the hand.</summary>
    private Node card_hover => card_layer.Get("card_hover");

    /// <summary>Where the raised card stands for a hand card at <paramref name="x"/>: upright, its bottom on the screen's edge.</summary>
    public static Vector3 hoverPlace(float x)
    {
        float half = BattlePictures.CardWidth / 2;
        return new Vector3(Math.Clamp(x, HOVER_LEFT + half, HOVER_RIGHT - half), -356 + BattlePictures.CardHeight / 2, 0);
    }

    public override void Update()
    {
        if (load_state == 0) return;
        stepHover();
        stepKeys();
    }

    /// <summary>The card the pointer rests on while the player could take one: raised; anything else lets it down.</summary>
    private void stepHover()
    {
        Card? now = null;
        // Not in a pick prompt: it keeps the cards it cannot pick out of sight.
        if (!World.Input.IsDown && !select_has_card && card_select_state == PICK_NONE && game_over_state == FightOutcome.Undecided && World.Input.Hovered?.GetComponent<Card>() is { } c
            && c.Node.Parent == card_layer && c.Node.Tag == "card" && !c.is_use && !c.card_flying && !c.is_be_press)
            now = c;
        if (now == hover_card) return;
        var was = hover_card;
        hover_card = now;
        if (was != null && !was.Node.IsDestroyed) was.Node.Alpha = 1;
        if (now == null) card_hover.SetActive(false);
        else raise(now);
        makeRoom();
    }

    /// <summary>Lets the raised card down at once, as a press on <paramref name="pressed"/> may take it up: that one is left where it is for the drag.</summary>
    public void dropHover(Card pressed)
    {
        if (hover_card == null) return;
        if (!hover_card.Node.IsDestroyed) hover_card.Node.Alpha = 1;
        hover_card = null;
        card_hover.SetActive(false);
        makeRoom(pressed);
    }

    private void raise(Card card)
    {
        var view = card_hover;
        var face = view.Require<Card>();
        face.card_index = card.card_index;
        face.hunluan_need = card.hunluan_need;
        face.initCardEx(false);
        // It grows out of the card's place in the fan.
        view.Position = card.Node.Position;
        view.Rotation = card.Node.Rotation;
        view.Scale = card.Node.Scale;
        view.SetActive(true);
        view.SetAsLastSibling();
        view.MoveTo(hoverPlace(card.card_x), 0.08f);
        view.ScaleTo(1f, 0.08f);
        view.RotateTo(0, 0.08f);
        card.Node.Alpha = 0;
    }

    /// <summary>The other hand cards slide aside from the raised one, or back to their places when none is.</summary>
    private void makeRoom(Card? keep = null)
    {
        var hand = handInOrder();
        int h = hover_card == null ? -1 : hand.IndexOf(hover_card);
        if (hand.Count == 0) return;
        // Only as far as the fan's outer cards stay clear of the orb and the end-turn button.
        float left = Math.Min(HOVER_ROOM, hand[0].card_x - outerReach(hand[0]) - HOVER_LEFT);
        float right = Math.Min(HOVER_ROOM, HOVER_RIGHT - hand[^1].card_x - outerReach(hand[^1]));
        for (int i = 0; i < hand.Count; i++)
        {
            var card = hand[i];
            if (card == keep || card.is_be_press || (select_has_card && select_card == card)) continue;
            float dx = h < 0 || i == h ? 0 : i < h ? -Math.Max(0, left) : Math.Max(0, right);
            card.Node.MoveTo(new Vector3(card.card_x + dx, card.card_y, 0), 0.1f);
        }
    }

    /// <summary>How far a card in its slot reaches sideways from its centre, tilt included.</summary>
    private static float outerReach(Card c)
    {
        float a = MathF.Abs(c.card_angle) * MathF.PI / 180;
        return c.card_scale * (BattlePictures.CardWidth / 2 * MathF.Cos(a) + BattlePictures.CardHeight / 2 * MathF.Sin(a));
    }
}
