using CardRealm.Engine;

namespace CardRealm.Game;

// The chapter panel: three chapters, unlocked with ingots once reached, each starting a new run.
public sealed partial class MainMenu
{
    /// <summary>Ingots that unlock chapters 1 and 2; chapter 0 is open from the first start.</summary>
    public static readonly int[] BIG_PRICE = [0, 1000, 2000];

    /// <summary>The chapters' names as their title ribbons show them.</summary>
    public static readonly string[] BIG_NAME = ["第一章 · 幽林古道", "第二章 · 烽火荒原", "第三章 · 九幽魔域"];

    public void refrushBigSelect()
    {
        var open1 = ui_select_big_gk.Get("btn_open1");
        var open2 = ui_select_big_gk.Get("btn_open2");
        open1.SetActive(false);
        open2.SetActive(false);
        for (int i = 0; i < 3; i++)
        {
            var entry = ui_select_big_gk.Get("img_big" + i);
            bool unlocked = big_select_open[i] != 0;
            entry.Require<Image>().Sprite = unlocked ? "map/lan_chapter1" : "map/lan_chapter0";
            entry.Require<Button>().Interactable = unlocked;
            entry.Get("btn_gk").Require<Image>().Sprite = unlocked ? "map/ui_chapter" + (i + 1) : "map/ui_chapter" + (i + 1) + "_0";
            entry.Get("img").Require<Image>().Sprite = i <= big_open_index ? "map/txt_chapter" + (i + 1) : "map/txt_chapter0";
            entry.Get("txt_tip").Require<Label>().Text = unlocked ? "" : i <= big_open_index ? "可用元宝解锁" : "击败上一章首领后可解锁";
        }
        if (big_select_open[1] == 0 && big_open_index >= 1) open1.SetActive(true);
        if (big_select_open[2] == 0 && big_open_index >= 2) open2.SetActive(true);
    }

    /// <summary>0 asks to unlock chapter 1 for 1000 ingots, 1 chapter 2 for 2000.</summary>
    public void btnBig_open(int index)
    {
        if (index is not (0 or 1)) return;
        int chapter = index + 1;
        if (total_money < BIG_PRICE[chapter])
        {
            showNoMoney();
            return;
        }
        askSpend(BIG_PRICE[chapter], BIG_NAME[chapter], "解锁章节", () => openBig(chapter));
    }

    private void openBig(int chapter)
    {
        int price = BIG_PRICE[chapter];
        if (big_select_open[chapter] != 0) return;
        if (total_money < price)
        {
            showNoMoney();
            return;
        }
        total_money -= price;
        Prefs.SetInt(PrefKey.total_money, total_money);
        big_select_open[chapter] = 1;
        Prefs.SetInt(PrefKey.big_select_open + chapter, 1);
        refrushBigSelect();
    }

    /// <summary>A new run with the shown hero from the first floor of chapter <paramref name="index"/>.</summary>
    public void btnBig_select(int index) => goToNewGame(index * 15);

    public void btnBig_close() => ui_select_big_gk.SetActive(false);
}
