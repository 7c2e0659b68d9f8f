using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>The face-up card objects the shop and the upgrade picker show.</summary>
internal static class EventCards
{
    public const string Template = "Pre/ui_card_ex";

    /// <summary>
    /// Makes a face-up card of id <paramref name="id"/> inside <paramref name="parent"/>, drawn as outside a
    /// fight; <paramref name="place"/> sets its shop or picker flags before the face is drawn. A pressable
    /// card answers its button with <see cref="Card.btnPress_UI"/>.
    /// </summary>
    public static Card add(World world, Node parent, int id, Vector3 position, float scale, bool pressable, Action<Card>? place = null)
    {
        var node = world.Instantiate(Template, parent, position);
        node.SetScale(scale);
        var card = node.Require<Card>();
        card.card_index = id;
        place?.Invoke(card);
        card.initCardEx(true);
        var button = node.Require<Button>();
        button.Interactable = pressable;
        if (pressable) button.AddListener(card.btnPress_UI);
        return card;
    }
}
