using CardRealm.Engine;

namespace CardRealm.Bot;

public sealed partial class Player
{
    /// <summary>
    /// The hand-card prompts a card's text promises, by the words of the text and of the prompt it opens:
    /// a tour takes such a card when it is offered, until its prompt has been seen.
    /// </summary>
    private static readonly (string[] CardSays, string PromptSays)[] Prompts =
    [
        (["牌复制"], "复制"),
        (["手牌中的一张牌"], "升级"),
        (["。消耗一张手牌", "消耗1张牌"], "消耗"),
    ];

    private readonly HashSet<string> promptsSeen = [];

    /// <summary>On a tour, a prompt looked at is one fewer to go looking for.</summary>
    private void SawPrompt(string ask)
    {
        foreach (var (_, says) in Prompts)
            if (ask.Contains(says)) promptsSeen.Add(says);
    }

    /// <summary>On a tour, the first of <paramref name="cards"/> whose text promises a prompt not yet seen.</summary>
    private Node? Curious(IEnumerable<Node> cards)
    {
        if (!Sightsee) return null;
        return cards.FirstOrDefault(c =>
        {
            string info = Sight.Text(c, "txt_info");
            return Prompts.Any(p => !promptsSeen.Contains(p.PromptSays) && p.CardSays.Any(info.Contains));
        });
    }
}
