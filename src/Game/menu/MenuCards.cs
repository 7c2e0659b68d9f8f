using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>Cards shown outside the hand (the deck list, the deck preview): the full face, not pressable.</summary>
public static class MenuCards
{
    public const string TEMPLATE = "Pre/ui_card_ex";

    /// <summary>A card face for <paramref name="card_id"/> under <paramref name="parent"/> at scale 1; a drag on it goes to <paramref name="drag"/>.</summary>
    public static Node Make(World world, Node parent, Vector3 position, int card_id, Action<PointerEvent>? drag = null)
    {
        var node = world.Instantiate(TEMPLATE, parent, position);
        var card = node.Require<Card>();
        card.card_index = card_id;
        card.initCardEx(true);
        node.Require<Button>().Interactable = false;
        node.Scale = Vector3.One;
        // The card catches the pointer, so the list it lies in scrolls through it.
        if (drag != null && node.GetComponent<PointerHandler>() is { } handler) handler.Drag = drag;
        return node;
    }
}
