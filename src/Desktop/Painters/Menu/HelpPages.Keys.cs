/*
 * Paints help page 8, a two-column table of keys and what they do. Keyboard draws the key caps
 * down the left through Keys, then the explanations at x 290, and only equal y values tie a cap to
 * its text, so a moved or added row must be changed in both lists. Rows are 50 apart, with 55
 * before the first row that applies outside the fight.
 */
using static CardRealm.Desktop.Painters.Sketch;

namespace CardRealm.Desktop.Painters.Menu;

// Page 8: playing with the keyboard, beside the pointer.
internal static partial class HelpPages
{
    private static void Keyboard(Sketch s)
    {
        Board(s, 8, "键盘操作");
        Keys(s, 70, 120, "1 … 0");
        Keys(s, 70, 170, "Tab ← →");
        Keys(s, 70, 220, "Enter");
        Keys(s, 70, 270, "E");
        Keys(s, 70, 320, "D   S");
        Keys(s, 70, 370, "Esc");
        Keys(s, 70, 425, "↑ ↓ Enter");
        Keys(s, 70, 475, "Enter   Esc");
        float x = 290;
        Left(s, "战斗中：从左到右拿起第 1 到第 10 张手牌", BodySize, x, 120, Text);
        Left(s, "在可选的目标之间切换，目标会亮起", BodySize, x, 170, Text);
        Left(s, "｛Enter｝或｛空格｝打出拿起的牌；回答对话框", BodySize, x, 220, Text);
        Left(s, "结束回合", BodySize, x, 270, Text);
        Left(s, "查看抽牌堆、弃牌堆，再按一次关闭", BodySize, x, 320, Text);
        Left(s, "放回拿起的牌（右键也可以），或关闭最上层的面板", BodySize, x, 370, Text);
        Left(s, "地图上：在可进入的关卡之间切换，按 Enter 进入", BodySize, x, 425, Text);
        Left(s, "商店、营地、宝箱、奖励与结算：领取、确认、继续／返回、离开", BodySize, x, 475, Text);
    }

    /// <summary>A key cap with its label, left edge at x, centred on y.</summary>
    private static void Keys(Sketch s, float x, float y, string label)
    {
        // The cap grows with its label, leaving 14 on either side of the measured text, so the
        // size measured here must equal the size drawn below.
        float w = s.MeasureText(label, 22) + 28;
        s.RoundRect(x, y - 18, w, 38, 7, Rgb(0x000000, 120));
        s.RoundRect(x, y - 20, w, 36, 7, Rgb(0x4A3E58), Rgb(0x2E2638));
        s.RoundBorder(x, y - 20, w, 36, 7, 1.4f, Rgb(0xD8C08A, 160));
        s.Text(label, 22, x + w / 2, y - 2, Key);
    }
}
