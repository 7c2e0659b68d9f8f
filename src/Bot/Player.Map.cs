/*
 * Runs the map scene: an open event layer comes first, then the upgrade picker, the detours and
 * the deck check, and only then the next node. Nodes are scored by picture, health and gold; the
 * best is tapped, or the map is dragged towards it and a later call chooses anew.
 */
using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Bot;

public sealed partial class Player
{
    /// <summary>Health and gold as the top bar shows them.</summary>
    private (int Hp, int MaxHp, int Gold) Purse()
    {
        var (hp, max) = Sight.Fraction(Sight.Text(Sight.Find("Canvas/top_layer/txt1")));
        // A maximum of at least 1 keeps hp / max from dividing by zero when none is read.
        return (hp, Math.Max(1, max), Sight.Number(Sight.Text(Sight.Find("Canvas/top_layer/txt2"))));
    }

    private bool MapScreen()
    {
        if (Sight.Find("Canvas/other_layer") is { } layer && layer.Children.FirstOrDefault(Sight.Shown) is { } ev)
        {
            switch (ev.Name)
            {
                case "shop_layer": return Shop(ev);
                case "rest_layer": return Rest(ev);
                case "box_layer": return Box(ev);
            }
            return Anything(ev.Name);
        }
        if (Sight.Named("select_card_layer").LastOrDefault() is { } picker) return Upgrade(picker);
        Seen("map");
        foreach (var (key, path) in new[] { ("deck", "btn_deck"), ("settings", "btn_set"), ("help", "btn_help") })
            if (Detour(key, Sight.Find("Canvas/top_layer/" + path))) return true;
        if (LookAtDeck()) return true;
        var open = Sight.All().Where(n => n.Name == "img_gk" && n.GetComponent<Button>() is { Interactable: true } && Sight.Shown(n)).ToList();
        if (open.Count == 0) return Anything("map");
        var (hp, max, gold) = Purse();
        float health = hp / (float)max;
        int Worth(Node n)
        {
            string pic = Sight.Picture(n);
            // The first matching arm wins. At 50% health a rest scores 90 and beats a box at 70;
            // at 60% it falls to 20.
            int w = pic switch
            {
                var p when p.Contains("boss") => 100,
                var p when p.Contains("rest") => health < 0.55f ? 90 : 20,
                var p when p.Contains("box") => 70,
                var p when p.Contains("shop") => gold >= 90 ? 60 : 10,
                var p when p.Contains("hard") => health > 0.75f ? 55 : 5,
                var p when p.Contains("unknown") => 45,
                _ => health > 0.35f ? 50 : 30,
            };
            // Unequal weights differ by at least 5, so the random 0 to 9 only breaks ties: 50
            // gives 500 to 509, 45 at most 459.
            return w * 10 + random.Next(10);
        }
        var best = open.OrderByDescending(Worth).First();
        if (Sight.PressPoint(best) is null)
        {
            // The node lies beyond the view: the map is dragged towards it as a person scrolls it.
            var view = Sight.Find("Canvas/map_view");
            var at = best.WorldPosition;
            // The drag runs against the node's offset, at most 500 a call: x = 800 gives -500, x =
            // -300 gives 300.
            float dx = Math.Clamp(-at.X, -500, 500);
            if (view == null || MathF.Abs(dx) < 1) return Anything("map");
            Drag(new Vector2(0, -300), new Vector2(dx, -300), "map: scroll", 10, 20);
            return true;
        }
        return Tap(best, "map: " + Sight.Picture(best), 40);
    }
}
