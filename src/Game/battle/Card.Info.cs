/*
 * Writes a card's description from its table values and the state of the fight. initCardInfo picks
 * a sentence by the card's kind, gets attack damage and its colour from getCard_atk and
 * getColor_atk, and hands the text to setInfo, which also chooses a font size that fits. Block,
 * draw and turn counts are printed as the table has them.
 */
namespace CardRealm.Game;

// The live description of a card: its numbers with the hero's strength and weak and the aimed
// enemy's vulnerability, coloured by what changes them.
public sealed partial class Card
{
    private const string BLOCK = "点<color=#FFC300FF>格挡</color>";

    /// <summary>Writes the description for a target with vulnerable percentage <paramref name="is_yi_shang"/> (0 for none).</summary>
    public void initCardInfo(int is_yi_shang)
    {
        // The last two digits give the kind, so an upgraded card, whose index is 1000 higher,
        // shares its base card's sentence: 1008 gives 8.
        int b = card_index % 100;
        // Looked up by the full index, so an upgraded card reads its own numbers. Their meaning
        // depends on the kind: card 2 has damage and turns, card 17 block and damage.
        int A = MainMenu.getCardValue(0, card_index), B = MainMenu.getCardValue(1, card_index);
        string C = getColor_atk(is_yi_shang);
        // The last argument is 1 except for card 15, which passes B, the multiple of strength its
        // text states.
        string D(int x, int m) => getCard_atk(x, is_yi_shang, m).ToString();
        string dmg(int x) => "<color=" + C + ">" + D(x, 1) + "</color>";
        string white(int x) => "<color=#ffffff>" + x + "</color>";
        // Null outside a fight; cards 10 and 27 then use a count of 0 and show their plain number.
        var battle = Battle.instance;

        string? text = b switch
        {
            0 => "造成" + dmg(A) + "点伤害。",
            1 => "获得" + white(A) + BLOCK + "。",
            2 => "造成" + dmg(A) + "点伤害，给予易伤" + B + "回合。",
            3 => "只有在手牌每一张都是攻击牌才能打出，造成" + dmg(A) + "点伤害。",
            4 => "造成你当前<color=#FFC300FF>格挡</color>值的伤害。",
            5 => "造成" + dmg(A) + "点伤害。抽" + B + "张牌。",
            6 => "将你手牌中的一张攻击或能力牌复制" + A + "张。",
            7 => "造成" + dmg(A) + "点伤害两次。",
            8 => "获得" + white(A) + (card_index == 8 ? BLOCK + "。随机消耗一张手牌。" : BLOCK + "。消耗一张手牌。"),
            9 => "造成" + dmg(A) + "点伤害。将弃牌堆中的一张牌放到抽牌堆的顶部。",
            10 => counted(is_in_stack || battle == null ? 0 : battle.getCardName_num(0), A, B, C, is_yi_shang) + "点伤害。你每一张名字中有攻击的牌，伤害+" + B + "。",
            11 => "造成" + dmg(A) + "点伤害。在弃牌堆放入一张此牌的复制品。",
            12 => "抽" + A + "张牌。将弃牌堆中的一张牌放到你的抽牌堆顶部。（消耗牌）",
            13 => B == 100 ? "获得" + white(A) + BLOCK + "。在本场战斗中升级当前所有手牌。"
                : B == 1 ? "获得" + white(A) + BLOCK + "。在本场战斗中升级当前手牌中的一张牌。" : null,
            14 => "获得" + white(A) + BLOCK + "。抽1张牌。",
            15 => "造成<color=" + C + ">" + D(A, B) + "</color>点伤害。力量在重锤上发挥" + B + "倍效果。",
            16 => "造成" + dmg(A) + "点伤害，给予虚弱" + B + "回合。",
            17 => "获得" + white(A) + "点<color=#FFC300FF>格挡</color>，造成" + dmg(B) + "点伤害。",
            18 => "对所有敌人造成" + dmg(A) + "点伤害，给予1层易伤。",
            19 => "对所有敌人造成" + dmg(A) + "点伤害。",
            20 => "随机对敌人造成" + dmg(A) + "点伤害" + B + "次。",
            21 => "造成" + dmg(A) + "点伤害，给予虚弱" + B + "回合，给予易伤" + B + "回合。",
            22 => "每在战斗中失去生命一次，这张牌的耗能就会减少1点。造成" + dmg(A) + "点伤害。",
            23 => "增加一张随机攻击牌到你的手牌。这张牌在本回合耗能变为0点。（消耗牌）",
            24 => "给予所有敌人虚弱" + A + "回合。（消耗牌）",
            25 => "失去" + A + "点生命，造成" + dmg(B) + "点伤害。",
            26 => "抽" + A + "张牌，你在这个回合内不能再抽任何牌。",
            27 => counted(is_in_stack || battle == null ? 0 : battle.card_use_count_27, A, B, C, is_yi_shang) + "点伤害。这张牌每被打出1次，在这场战斗中其伤害增加" + B + "点。",
            28 => "在你的回合结束时，你这一回合内每出过一张攻击牌，就对所有敌人造成" + A + "点伤害。（消耗牌）",
            29 => "获得" + A + "点<color=#FFC300FF>格挡</color>。你在这个回合每受到一次攻击，都对攻击者造成" + B + "点伤害。",
            30 => "消耗1张牌，获得" + A + "张牌。",
            31 => "你在这个回合内每打出一张攻击牌，就获得" + white(A) + BLOCK + "。",
            _ => null,
        };
        // An unknown kind, or card 13 with B neither 1 nor 100, gives null and leaves the label as
        // it was.
        if (text != null) setInfo(text);
    }

    /// <summary>Cards 10 and 27: the number grows with a count and turns green once the count is above 0.</summary>
    private string counted(int n, int A, int B, string C, int is_yi_shang)
    {
        // The count raises the base before getCard_atk sees it: A 6, B 2 and n 3 pass 12, shown in
        // green. The caller adds the rest of the sentence.
        string colour = n == 0 ? C : "#00ff00";
        return "造成<color=" + colour + ">" + getCard_atk(A + B * n, is_yi_shang, 1) + "</color>";
    }
}
