using CardRealm.Engine;

namespace CardRealm.Game;

// The hand's fan: one arc for every hand size, sized so each card's cost and name stay in view
// between the energy orb, the end-turn button and the piles.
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

    /// <summary>Destroys spent card objects and lays the hand out in one fan.</summary>
    public void refrushCard()
    {
        foreach (var n in card_layer.Children)
            if (n.Tag == "card" && n.GetComponent<Card>() is { is_use: true }) World.Destroy(n);
        var hand = handCards();
        card_show_count = 0;
        foreach (var card in hand)
        {
            card.initCard(handSlot(card_show_count, hand.Count));
            card_show_count += 1;
        }
    }
}
