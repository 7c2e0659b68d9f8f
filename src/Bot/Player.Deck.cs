using CardRealm.Engine;

namespace CardRealm.Bot;

public sealed partial class Player
{
    /// <summary>
    /// What the player remembers of its deck: the cards as the deck list showed them, with what it took,
    /// bought and upgraded since, and how often it played each in this run. The top bar's card count
    /// tells when the memory is out of date (a new run, a game started again); the list is then looked at.
    /// </summary>
    private sealed class DeckNotes
    {
        public readonly List<CardFace> Cards = [];
        public readonly Dictionary<string, int> Plays = [];
        public bool Read;
        public int LookedOnFloor = -1;

        public void Forget()
        {
            Cards.Clear();
            Plays.Clear();
            Read = false;
            LookedOnFloor = -1;
        }
    }

    private readonly DeckNotes deck = new();

    /// <summary>The cards the player knows to be in its deck.</summary>
    public int KnownCards => deck.Read ? deck.Cards.Count : -1;

    /// <summary>The card count the top bar shows, or −1.</summary>
    private int DeckCount() => Sight.Number(Sight.Text(Sight.Find("Canvas/top_layer/txt_card_num")), -1);

    private CardSense.Deck Known() => new(deck.Cards, Math.Max(0, DeckCount()));

    /// <summary>The deck list is open: every card of it is noted, in deck order.</summary>
    private void ReadDeck(Node list)
    {
        var content = list.Find("panel/view/total_card_Content");
        if (content == null) return;
        deck.Cards.Clear();
        deck.Cards.AddRange(content.Children.Where(c => c.Tag == "card" && Sight.Shown(c)).Select(CardFace.Read));
        deck.Read = true;
    }

    /// <summary>On the map, a player unsure of its deck opens the deck list once a floor (it is read and closed).</summary>
    private bool LookAtDeck()
    {
        int count = DeckCount();
        if (count < 0 || deck.Read && deck.Cards.Count == count) return false;
        int floor = Sight.Number(Sight.Text(Sight.Find("Canvas/top_layer/txt_gk")));
        if (deck.LookedOnFloor == floor || !Sight.Pressable(Sight.Find("Canvas/top_layer/btn_deck"))) return false;
        deck.LookedOnFloor = floor;
        return Tap(Sight.Find("Canvas/top_layer/btn_deck")!, "look at the deck", 30);
    }

    private void Noted(CardFace card) => deck.Cards.Add(card);

    /// <summary>An upgraded card takes the place of the first copy of it not yet upgraded.</summary>
    private void NotedUpgrade(CardFace after)
    {
        int i = deck.Cards.FindIndex(c => !c.Upgraded && c.Name == after.BaseName);
        if (i >= 0) deck.Cards[i] = after;
    }

    private void NotedPlay(string name) => deck.Plays[name] = deck.Plays.GetValueOrDefault(name) + 1;
}
