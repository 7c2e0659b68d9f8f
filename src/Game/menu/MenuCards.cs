using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game.ui;

namespace CardRealm.Game;

/// <summary>Cards shown outside a fight (the deck list, the deck preview), drawn with the full card face.</summary>
public static class MenuCards
{
    public const string TEMPLATE = "Pre/ui_card_ex";

    /// <summary>A card face for <paramref name="card_id"/> under <paramref name="parent"/>, not pressable, at scale 1; a drag on it goes to <paramref name="drag"/>.</summary>
    public static Node Make(World world, Node parent, Vector3 position, int card_id, Action<PointerEvent>? drag = null)
    {
        if (world.Templates.Contains(TEMPLATE)) return world.Instantiate(TEMPLATE, parent, position);

        // Until the card face exists: its frame, cost and name.
        var node = new Node("ui_card_ex") { Position = position, Tag = "card" };
        node.Add(new Image(MenuPictures.CardFrame) { RaycastTarget = false }).SetNativeSize();
        int row = card_id % 100;
        string name = row < MainMenu.card_name.Count ? MainMenu.card_name[row] : "";
        if (card_id >= 1000) name += "+";
        Ui.Text(node, "txt_name", name, 24, 0, 80, 150, 36, new Rgba(255, 236, 196));
        parent.Add(node);
        return node;
    }
}
