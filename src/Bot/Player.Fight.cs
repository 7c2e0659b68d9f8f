using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Bot;

public sealed partial class Player
{
    /// <summary>What the player remembers within one turn of a fight: the plays that came to nothing.</summary>
    private sealed class FightMemory
    {
        public string Turn = "";
        public readonly Dictionary<string, int> Tries = [];
        public (string Name, int Hand, int Energy, int Target)? Pending;
    }

    private FightMemory fight = new();

    /// <summary>Cards whose text shows them as enemy-aimed or hero-aimed, learnt from plays the fight took.</summary>
    private readonly Dictionary<string, int> aim = [];

    private bool Battle()
    {
        var s = Sight;
        if (s.Find("Canvas/ui_lose") is { } lose) return Defeat(lose);
        if (s.Find("Canvas/ui_win_card") is { } choice) return CardChoice(choice);
        if (s.Find("Canvas/ui_win") is { } win) return Reward(win);
        foreach (var viewer in new[] { "card_use_layer", "card_box_layer" })
            if (s.Find("Canvas/" + viewer) is { } v) return Viewer(v);
        if (s.Find("Canvas/card_sel_layer") is { } prompt) return Prompt(prompt);
        var end = s.Find("Canvas/btn_round_over");
        if (!s.Pressable(end))
        {
            fight.Turn = "";
            return false;
        }
        // The fight is seen once it can be played: a decided fight brought back shows its field for a
        // second before its end panel, and that is no fight played again.
        Seen("fight");
        offerDeclined = false;
        choiceWaits = 0;
        // A new turn of the player's: what failed in the last one may work in this one.
        if (fight.Turn == "")
        {
            fight.Turn = "player";
            fight.Tries.Clear();
        }
        if (Detour("draw pile", s.Find("Canvas/btn_card_box")) || Detour("discard pile", s.Find("Canvas/btn_card_use"))) return true;
        return PlayTurn(end!);
    }

    /// <summary>The offered cards were looked at and none was worth its place: the slot is given up.</summary>
    private bool offerDeclined;
    private int choiceWaits;

    private bool Reward(Node win)
    {
        Seen("reward");
        if (win.Find("img_jl0/btn_get") is { } gold && Sight.Pressable(gold)) return Tap(gold, "reward: gold", 30);
        if (offerDeclined && win.Find("img_jl1/btn_give_up") is { } up && Sight.Pressable(up)) return Tap(up, "reward: give the card up", 30);
        if (win.Find("img_jl1/btn_get") is { } card && Sight.Pressable(card)) return Tap(card, "reward: look at the cards", 30);
        if (win.Find("btn_continue") is { } go && Sight.Pressable(go)) return Tap(go, "reward: continue", 60);
        return false;
    }

    private bool CardChoice(Node choice)
    {
        Seen("card choice");
        var cards = choice.Children.Where(c => c.Tag == "card" || c.Name.StartsWith("ui_card")).Where(c => Sight.PressPoint(c) != null)
            .OrderBy(c => c.WorldPosition.X).ToList();
        // Cards still flying in are waited for: a choice made on part of the offer is no choice.
        int shown = choice.Children.Count(c => (c.Tag == "card" || c.Name.StartsWith("ui_card")) && Sight.Shown(c));
        if (cards.Count < shown && choiceWaits++ < 20) { Wait(5); return true; }
        if (Curious(cards) is { } wanted) return Tap(wanted, "reward: take " + CardName(wanted) + " for its prompt", 40);
        var faces = cards.Select(CardFace.Read).ToList();
        if (CardSense.ChooseReward(faces, Known()) is { } pick)
        {
            Noted(faces[pick]);
            return Tap(cards[pick], "reward: take " + faces[pick].Name, 40);
        }
        offerDeclined = true;
        return Tap(choice.Find("btn_skip")!, "reward: skip the cards", 30);
    }

    private int reviveTries;

    private bool Defeat(Node lose)
    {
        if (screen != "defeat") reviveTries = 0;
        Seen("defeat");
        // The revive is tried twice; a video that never comes leaves the run to end.
        if (lose.Find("ui_lose_relive/btn_relive") is { } relive && Sight.Pressable(relive) && reviveTries < 2)
        {
            reviveTries++;
            return Tap(relive, "defeat: revive", 90);
        }
        if (lose.Find("ui_lose_relive/btn_give_up") is { } up && Sight.Pressable(up)) return Tap(up, "defeat: give up", 60);
        return Anything("defeat");
    }

    private bool Viewer(Node viewer)
    {
        Seen(viewer.Name == "card_box_layer" ? "draw pile" : Sight.Pressable(viewer.Find("btn_close")) ? "discard pile" : "discard pile pick");
        if (viewer.Find("btn_close") is { } close && Sight.Pressable(close)) return Tap(close, "viewer: close");
        // No close button: a card of the pile is to be picked.
        var cards = viewer.Descendants().Where(n => n.Tag == "card" && Sight.PressPoint(n) != null).ToList();
        if (cards.Count > 0) return Tap(cards[Pick(cards.Count)], "viewer: pick", 30);
        var view = viewer.Find("view");
        if (view != null) { gestures.Enqueue(new Wheel(view.WorldPosition, -1)); Wait(10); Did("viewer: scroll"); return true; }
        return false;
    }

    private bool Prompt(Node prompt)
    {
        bool picked = prompt.Find("ui_card_ex") is { } preview && Sight.Shown(preview) || Sight.Shown(prompt.Find("img"));
        Seen(picked ? "prompt: picked" : "prompt");
        SawPrompt(Sight.Text(prompt.Find("txt_info")));
        if (picked && prompt.Find("btn_ok") is { } ok0 && Sight.Pressable(ok0)) return Tap(ok0, "prompt: ok", 30);
        var hand = HandCards().Where(c => OnScreen(c)).ToList();
        var ok = prompt.Find("btn_ok");
        if (hand.Count > 0 && (fight.Tries.GetValueOrDefault("prompt") < 2 || !Sight.Pressable(ok)))
        {
            fight.Tries["prompt"] = fight.Tries.GetValueOrDefault("prompt") + 1;
            return Tap(hand[Pick(hand.Count)], "prompt: pick", 20);
        }
        fight.Tries["prompt"] = 0;
        return ok != null && Sight.Pressable(ok) && Tap(ok, "prompt: ok", 30);
    }

    private static bool OnScreen(Node n) => Sight.OnScreen(n.WorldPosition);

    private List<Node> HandCards() =>
        Sight.Find("Canvas/card_layer")?.Children.Where(c => c.Tag == "card" && Sight.Shown(c)).ToList() ?? [];

    private sealed record Foe(Node Node, int Hp, int Hits);

    private List<Foe> Foes()
    {
        var list = new List<Foe>();
        foreach (var e in Sight.Find("Canvas/sp_layer")?.Children ?? [])
        {
            if (e.Tag != "enemy" || !Sight.Shown(e) || Sight.Shown(e.Find("txt_dead"))) continue;
            int hp = Sight.Number(Sight.Text(e, "hp_layer/txt_hp"));
            if (hp <= 0) continue;
            string intent = Sight.Text(e, "act_layer/txt");
            var parts = intent.Split('×');
            int hits = parts.Length == 2 ? Sight.Number(parts[0]) * Sight.Number(parts[1]) : Sight.Number(intent);
            list.Add(new Foe(e, hp, hits));
        }
        return list;
    }

    private int Energy() => Sight.Fraction(Sight.Text(Sight.Find("Canvas/img_power/txt_power"))).Now;

    /// <summary>One play of the turn, or the end of the turn when nothing is worth playing.</summary>
    private bool PlayTurn(Node end)
    {
        var hand = HandCards();
        int energy = Energy();
        Learn(hand.Count, energy);
        var foes = Foes();
        var hero = Sight.Find("Canvas/sp_layer/sp_role");
        if (foes.Count == 0 || hero == null) return false;
        int block = Sight.Number(Sight.Text(hero, "img_def/txt_def"));
        int threat = foes.Sum(f => f.Hits);
        var playable = hand.Where(c => Sight.Number(Sight.Text(c, "txt_energy"), 0) <= energy && fight.Tries.GetValueOrDefault(CardName(c)) < 3).ToList();
        if (playable.Count == 0) return Tap(end, "fight: end the turn", 30);
        int Value(Node c)
        {
            string info = Sight.Text(c, "txt_info");
            string type = Sight.Text(c, "img_type/txt_type");
            int n = Sight.Number(info);
            int v = type switch { "能力" => 60, "攻击" => 30 + n, _ => 20 + n / 2 };
            if (info.Contains("格挡")) v = threat > block ? 50 + Math.Min(n, threat - block) * 2 : 5 + n / 3;
            if (info.Contains("抽") || info.Contains("能量")) v += 25;
            if (Sight.Number(Sight.Text(c, "txt_energy")) == 0) v += 15;
            return v * 10 + random.Next(10);
        }
        var card = playable.OrderByDescending(Value).First();
        string name = CardName(card);
        int target = AimOf(card);
        // Attacks fall on the enemy that goes down soonest; the rest aim at the first one standing.
        var foe = foes.OrderBy(f => f.Hp).First();
        var at = target == 0 ? hero : foe.Node;
        if (Sight.PressPoint(card) is not { } from) return Tap(end, "fight: end the turn", 30);
        fight.Pending = (name, hand.Count, energy, target);
        fight.Tries[name] = fight.Tries.GetValueOrDefault(name) + 1;
        // The taken-up card rides above the pointer, so the pointer goes a little under the target.
        Drag(from, at.WorldPosition - new Vector2(0, 60), "fight: play " + name + (target == 0 ? " on the hero" : " on an enemy"), 12, 45,
            target == 0 ? null : "fight: card held over an enemy");
        return true;
    }

    /// <summary>Which way a card aims: as learnt from the fight, else from its words. 0 the hero, 1 an enemy.</summary>
    private int AimOf(Node card)
    {
        string name = CardName(card);
        if (aim.TryGetValue(name, out var a)) return fight.Tries.GetValueOrDefault(name) % 2 == 1 ? 1 - a : a;
        string info = Sight.Text(card, "txt_info");
        string type = Sight.Text(card, "img_type/txt_type");
        int guess = type == "攻击" || info.Contains("伤害") || info.Contains("敌人") ? 1 : 0;
        return fight.Tries.GetValueOrDefault(name) % 2 == 1 ? 1 - guess : guess;
    }

    /// <summary>After a play: did the fight take the card? The hand or the energy shows it.</summary>
    private void Learn(int hand, int energy)
    {
        if (fight.Pending is not { } p) return;
        fight.Pending = null;
        bool taken = hand < p.Hand || energy < p.Energy;
        if (!taken) return;
        aim[p.Name] = p.Target;
        fight.Tries[p.Name] = 0;
        CardsPlayed[p.Name] = CardsPlayed.GetValueOrDefault(p.Name) + 1;
        NotedPlay(p.Name);
    }
}
