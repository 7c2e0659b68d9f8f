/*
 * Works through the stops between fights: MapScreen passes the open layer to Shop, Rest or Box,
 * and Upgrade runs while the upgrade picker stands open. Each call starts at most one gesture and
 * returns, so a visit takes many calls, each judging afresh from the screen. Purchases and
 * upgrades go into the deck notes, which Known() feeds into later choices.
 */
using CardRealm.Engine;

namespace CardRealm.Bot;

public sealed partial class Player
{
    private int shopPresses;

    private bool Shop(Node shop)
    {
        // Must come before Seen, which sets screen to "shop", so the count restarts only on
        // arrival. After 8 heals and purchases together the shop is left, so a press that changes
        // nothing cannot hold the player here.
        if (screen != "shop") shopPresses = 0;
        Seen("shop");
        var (hp, max, gold) = Purse();
        if (shopPresses < 8)
        {
            var heal = shop.Find("btn_recover");
            // An unreadable price becomes int.MaxValue, which healPrice <= gold below refuses.
            // With 80 max health, 47 counts as hurt at once (under 48), but 60 only with 150 gold
            // to spare beyond the price.
            int healPrice = Sight.Number(Sight.Text(heal, "img_gold/txt"), int.MaxValue);
            // Gold buys nothing outside the shops: with plenty of it the heal is bought whenever it heals in full.
            bool hurt = hp < max * 0.6f || max - hp >= 15 && gold >= healPrice + 150;
            if (hurt && healPrice <= gold && Sight.Pressable(heal)) { shopPresses++; return Tap(heal!, "shop: heal"); }
            // Each offer's price tag hangs just under it; the card that lifts the deck most and the gold pays is bought.
            var offers = new List<(Node Card, int Price)>();
            foreach (var card in (shop.Find("card_layer")?.Children ?? []).Where(Sight.Shown))
            {
                // The nearest shown tag of six is taken; squared distance gives the same order as
                // distance.
                var tag = Enumerable.Range(0, 6).Select(i => shop.Find("img_gold" + i)).Where(Sight.Shown)
                    .OrderBy(t => (t!.WorldPosition - card.WorldPosition).LengthSquared()).FirstOrDefault();
                if (tag == null || Sight.PressPoint(card) == null) continue;
                offers.Add((card, Sight.Number(Sight.Text(tag, "txt"), int.MaxValue)));
            }
            var faces = offers.Select(o => (CardFace.Read(o.Card), o.Price)).ToList();
            if (CardSense.ChooseBuy(faces, gold, Known()) is { } pick)
            {
                shopPresses++;
                // Noted before the tap, so the next call's average and margin already count this
                // card.
                Noted(faces[pick].Item1);
                return Tap(offers[pick].Card, "shop: buy " + faces[pick].Item1.Name + " for " + offers[pick].Price);
            }
        }
        return Tap(shop.Find("btn_exit")!, "shop: leave", 40);
    }

    private bool Rest(Node rest)
    {
        // The upgrade picker stands over the rest site: it is its own screen while it is open.
        if (Sight.Named("select_card_layer").LastOrDefault() is { } picker) return Upgrade(picker);
        Seen("rest");
        // btn_leave is held back while the heal (img0) can still be pressed; btn_continue is not.
        foreach (var name in new[] { "btn_continue", "btn_leave" })
            if (rest.Find(name) is { } b && Sight.Pressable(b) && (name == "btn_continue" || !Sight.Pressable(rest.Find("img0"))))
                return Tap(b, "rest: leave", 40);
        var (hp, max, _) = Purse();
        var heal = rest.Find("img0");
        var up = rest.Find("img1");
        // Healing wins below 70% health or when no upgrade can be pressed; at 60 of 80 the upgrade
        // is taken.
        if ((hp < max * 0.7f || !Sight.Pressable(up)) && Sight.Pressable(heal)) return Tap(heal!, "rest: heal");
        if (Sight.Pressable(up)) return Tap(up!, "rest: upgrade");
        return Anything("rest");
    }

    private bool Upgrade(Node picker)
    {
        if (picker.Find("success_layer") is { } done && Sight.Shown(done))
        {
            Seen("upgrade: done");
            return Tap(done.Find("btn_continue")!, "upgrade: continue", 40);
        }
        if (picker.Find("card_up_layer") is { } up && Sight.Shown(up))
        {
            Seen("upgrade: preview");
            // The right-hand card of the view is the upgraded one.
            if (up.Children.Where(c => c.Tag == "card" && Sight.Shown(c)).OrderBy(c => c.WorldPosition.X).LastOrDefault() is { } after)
                NotedUpgrade(CardFace.Read(after));
            return Tap(up.Find("btn_up")!, "upgrade: confirm", 30);
        }
        Seen("upgrade");
        var view = picker.Find("select_card_view");
        var cards = view?.Find("select_card_Content")?.Children.Where(c => c.Tag == "card" && Sight.Shown(c)).ToList() ?? [];
        if (cards.Count == 0) return Tap(picker.Find("btn_close")!, "upgrade: nothing to upgrade");
        var faces = cards.Select(CardFace.Read).ToList();
        // The index is valid because an empty grid has returned above. The choice has no random
        // part, so after a scroll the same card is chosen again until it can be pressed.
        var card = cards[CardSense.ChooseUpgrade(faces, Known(), deck.Plays)];
        if (Sight.PressPoint(card) == null)
        {
            // The card lies beyond the grid's view: the grid is turned towards it.
            if (view == null) return false;
            gestures.Enqueue(new Wheel(view.WorldPosition, card.WorldPosition.Y < view.WorldPosition.Y ? -1 : 1));
            Wait(10);
            Did("upgrade: scroll");
            return true;
        }
        return Tap(card, "upgrade: " + CardName(card));
    }

    private bool Box(Node box)
    {
        Seen(Sight.Shown(box.Find("get_layer")) ? "box: opened" : "box");
        if (box.Find("btn_open") is { } open && Sight.Pressable(open)) return Tap(open, "box: open", 60);
        // One reward is taken per call; leaving waits until neither slot can be pressed.
        foreach (var slot in new[] { "get_layer/img_jl0/btn_get", "get_layer/img_jl1/btn_get" })
            if (box.Find(slot) is { } get && Sight.Pressable(get)) return Tap(get, "box: take", 30);
        if (box.Find("btn_continue") is { } go && Sight.Pressable(go)) return Tap(go, "box: leave", 40);
        return Anything("box");
    }

    private static string CardName(Node card) => Sight.Text(card, "txt_name");
}
