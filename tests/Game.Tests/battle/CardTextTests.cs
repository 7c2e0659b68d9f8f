/*
 * Compares the text on each card's face, colour tags included, with the wording expected in a
 * fight without modifiers. The tests get a fight and a card from CardEffectTests.Ready and Give,
 * then read the txt_info or txt_name label. A sweep over the plain and upgraded ids also looks for
 * known misspellings, and it goes on to the item's label and pop-up box.
 */
using CardRealm.Engine;

namespace CardRealm.Game.Tests.battle;

/// <summary>Every card's description in a plain fight: no strength, no weak, an enemy without vulnerability.</summary>
public class CardTextTests
{
    /// <summary>
    /// White marks a number that stands at its base value; a raised one is green, as in the row for
    /// card 10.
    /// </summary>
    private const string W = "<color=#ffffff>";
    private const string E = "</color>";
    private const string BLOCK = "点<color=#FFC300FF>格挡</color>";

    /// <summary>
    /// The match is exact, so a changed colour code or full stop fails a row. Upgraded cards appear
    /// here for 8 and 13, whose wording changes along with the number. In the row for card 10, nine
    /// counted cards at +2 each add 18 to a base of 6, which gives the green 24.
    /// </summary>
    public static TheoryData<int, string> Texts => new()
    {
        { 0, "造成" + W + "6" + E + "点伤害。" },
        { 1, "获得" + W + "5" + E + BLOCK + "。" },
        { 2, "造成" + W + "8" + E + "点伤害，给予易伤2回合。" },
        { 3, "只有在手牌每一张都是攻击牌才能打出，造成" + W + "14" + E + "点伤害。" },
        { 4, "造成你当前<color=#FFC300FF>格挡</color>值的伤害。" },
        { 5, "造成" + W + "8" + E + "点伤害。抽1张牌。" },
        { 6, "将你手牌中的一张攻击或能力牌复制1张。" },
        { 7, "造成" + W + "5" + E + "点伤害两次。" },
        { 8, "获得" + W + "7" + E + BLOCK + "。随机消耗一张手牌。" },
        { 1008, "获得" + W + "9" + E + BLOCK + "。消耗一张手牌。" },
        { 9, "造成" + W + "9" + E + "点伤害。将弃牌堆中的一张牌放到抽牌堆的顶部。" },
        { 10, "造成<color=#00ff00>24" + E + "点伤害。你每一张名字中有攻击的牌，伤害+2。" }, // nine counted cards in the fight
        { 11, "造成" + W + "6" + E + "点伤害。在弃牌堆放入一张此牌的复制品。" },
        { 12, "抽2张牌。将弃牌堆中的一张牌放到你的抽牌堆顶部。（消耗牌）" },
        { 13, "获得" + W + "5" + E + BLOCK + "。在本场战斗中升级当前手牌中的一张牌。" },
        { 1013, "获得" + W + "7" + E + BLOCK + "。在本场战斗中升级当前所有手牌。" },
        { 14, "获得" + W + "6" + E + BLOCK + "。抽1张牌。" },
        { 15, "造成" + W + "14" + E + "点伤害。力量在重锤上发挥3倍效果。" },
        { 16, "造成" + W + "7" + E + "点伤害，给予虚弱1回合。" },
        { 17, "获得" + W + "5" + E + BLOCK + "，造成" + W + "5" + E + "点伤害。" },
        { 18, "对所有敌人造成" + W + "4" + E + "点伤害，给予1层易伤。" },
        { 19, "对所有敌人造成" + W + "8" + E + "点伤害。" },
        { 20, "随机对敌人造成" + W + "3" + E + "点伤害3次。" },
        { 21, "造成" + W + "12" + E + "点伤害，给予虚弱1回合，给予易伤1回合。" },
        { 22, "每在战斗中失去生命一次，这张牌的耗能就会减少1点。造成" + W + "16" + E + "点伤害。" },
        { 23, "增加一张随机攻击牌到你的手牌。这张牌在本回合耗能变为0点。（消耗牌）" },
        { 24, "给予所有敌人虚弱2回合。（消耗牌）" },
        { 25, "失去3点生命，造成" + W + "14" + E + "点伤害。" },
        { 26, "抽3张牌，你在这个回合内不能再抽任何牌。" },
        { 27, "造成" + W + "6" + E + "点伤害。这张牌每被打出1次，在这场战斗中其伤害增加3点。" },
        { 28, "在你的回合结束时，你这一回合内每出过一张攻击牌，就对所有敌人造成4点伤害。（消耗牌）" },
        { 29, "获得4点<color=#FFC300FF>格挡</color>。你在这个回合每受到一次攻击，都对攻击者造成3点伤害。" },
        { 30, "消耗1张牌，获得1张牌。" },
        { 31, "你在这个回合内每打出一张攻击牌，就获得" + W + "3" + E + BLOCK + "。" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Every_card_describes_itself_with_its_live_numbers(int id, string text)
    {
        var f = CardEffectTests.Ready();
        var card = CardEffectTests.Give(f, id);
        Assert.Equal(text, card.Node.Get("txt_info").Require<Label>().Text);
    }

    [Fact]
    public void No_card_or_item_text_carries_a_typo_and_both_put_on_top_cards_name_the_discard_pile()
    {
        string[] typos = ["抽排堆", "多模", "值得"];
        // Hero 1 is chosen for the item checked at the end, whose text must start with the phrase
        // about drawing more cards.
        var f = Fight.Against([4], [5], hero: 1);
        f.WaitForPlayer();
        var card = CardEffectTests.Give(f, 0);
        // One dealt card is reused for all 64 ids: setting card_index and calling initCardInfo
        // rewrites its label in place, with no new fight for each id.
        foreach (int id in Enumerable.Range(0, 32).SelectMany(b => new[] { b, b + 1000 }))
        {
            card.card_index = id;
            card.initCardInfo(0);
            string text = card.Node.Get("txt_info").Require<Label>().Text;
            Assert.DoesNotContain(typos, t => text.Contains(t));
            // The remainder drops the upgrade's thousand, so this covers 9, 12, 1009 and 1012.
            if (id % 100 is 9 or 12) Assert.Contains("将弃牌堆中的一张牌放到", text);
        }

        var item = f.B.item_layer.Get("img_item");
        // The pointer stays down while the box is read, and exactly one node tagged sp_info must
        // be there.
        f.World.PointerDown(item.WorldPosition);
        f.Step(0.1);
        var box = Assert.Single(f.B.item_layer.ChildrenWithTag("sp_info"));
        // Gathers the text of each node in the box and the item's own label. Nodes without a label
        // give an empty string, so the searches below never meet a null.
        var shown = box.Descendants().Append(item.Get("txt")).Select(n => n.GetComponent<Label>()?.Text ?? "").ToList();
        Assert.Contains(shown, t => t.StartsWith("出牌阶段多摸"));
        Assert.DoesNotContain(shown, t => typos.Any(t.Contains));
    }

    /// <summary>
    /// The name carries its colour as eight upper-case digits, unlike the six-digit codes around
    /// the numbers. The id 1513 shows that an upgraded card with a non-zero hundreds digit is still
    /// named in green with a plus.
    /// </summary>
    [Theory]
    // card, its name as shown
    [InlineData(5, "<color=#FFFFFFFF>顺势斩</color>")]
    [InlineData(1005, "<color=#00FF00FF>顺势斩+</color>")]
    [InlineData(1513, "<color=#00FF00FF>千锤百炼+</color>")]
    public void An_upgraded_card_is_named_in_green_with_a_plus(int id, string name)
    {
        var f = CardEffectTests.Ready();
        Assert.Equal(name, CardEffectTests.Give(f, id).Node.Get("txt_name").Require<Label>().Text);
    }
}
