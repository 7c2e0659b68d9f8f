using System.Text.RegularExpressions;
using CardRealm.Engine;
using CardRealm.Game.ui;

namespace CardRealm.Game.Tests.battle;

/// <summary>The keyword table: every keyword the game's texts use has an entry, and the tooltips find them.</summary>
public class KeywordTests
{
    [Fact]
    public void Every_keyword_of_every_card_description_has_an_entry_in_the_table()
    {
        var f = CardEffectTests.Ready();
        var card = CardEffectTests.Give(f, 0);
        // What counts as a keyword is read from the game, not from the table: the statuses' names,
        // the words a description marks in the keyword colour and its bracketed tags ("（消耗牌）").
        var vocabulary = Enumerable.Range(0, 100).Select(Buff.nameOf).Where(n => n != "").ToHashSet();
        var descriptions = new List<string>();
        for (int b = 0; b < MainMenu.card_name.Count; b++)
            foreach (int id in new[] { b, b + 1000 })
            {
                card.card_index = id;
                card.initCardInfo(0);
                string text = card.Node.Get("txt_info").Require<Label>().Text;
                foreach (Match m in Regex.Matches(text, "<color=#FFC300FF>(.+?)</color>|（(.+?)）"))
                    vocabulary.Add(m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Value);
                descriptions.Add(RichText.Strip(text));
            }
        Assert.Contains("格挡", vocabulary);
        Assert.Contains("消耗牌", vocabulary);

        var used = vocabulary.Where(word => descriptions.Any(d => d.Contains(word))).ToList();
        Assert.Contains("易伤", used);
        foreach (var word in used)
        {
            var entry = Tips.Keywords.FirstOrDefault(k => word.Contains(k));
            Assert.True(entry != null, $"「{word}」 has no keyword entry");
            Assert.NotEqual("", Tips.keyword(entry, 0, 0).Text);
        }
        foreach (var status in vocabulary.Where(w => Enumerable.Range(0, 100).Any(t => Buff.nameOf(t) == w)))
            Assert.Contains(status, Tips.Keywords);
        Assert.All(Tips.Keywords, k => Assert.NotEqual("", Tips.keyword(k, 0, 0).Title));
        Assert.Equal("荆棘：每受到一次攻击，对攻击者造成伤害", Tips.line(Tips.keyword("荆棘", 0, 0)));
    }

    [Theory]
    // a text, the keywords its tooltip lists: a word inside a longer keyword found too is left to the longer one
    [InlineData("获得5点格挡。随机消耗一张手牌。", "格挡,消耗")]
    [InlineData("每受到一次攻击，造成3点反伤。", "反伤")]
    [InlineData("反伤屏障：每受到一次攻击", "反伤屏障")]
    [InlineData("造成8点伤害，给予虚弱1回合，给予易伤1回合。抽1张牌。这张牌耗能变为0点。", "易伤,虚弱,抽,耗能")]
    public void A_text_lists_its_keywords_in_table_order_at_most_four(string text, string words)
    {
        Assert.Equal(words, string.Join(",", Tips.keywordsIn(text, TipPanel.ROWS)));
    }

    [Fact]
    public void The_item_of_the_thorns_hero_explains_its_thorns()
    {
        var f = Fight.Against([4], [5], hero: 2);
        f.WaitForPlayer();
        var item = f.B.Node.Get("item_layer/img_item");
        f.World.PointerMove(item.WorldPosition);
        f.World.AdvanceSeconds(0.35);
        var tips = f.B.Node.Get("tip_layer").Require<FightTips>();
        Assert.True(tips.IsOpen);
        Assert.Equal(["青龙再世", "反伤"], tips.shown.Select(t => t.Title));
    }
}
