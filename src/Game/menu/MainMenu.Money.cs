using CardRealm.Engine;

namespace CardRealm.Game;

// The ingot-shortage dialog and the ingot panel.
public sealed partial class MainMenu
{
    /// <summary>1 goes on to the ingot panel, 0 closes the dialog.</summary>
    public void btnNoMoney(int index)
    {
        if (index == 1)
        {
            ui_no_money.SetActive(false);
            btnBuyMoney();
        }
        else if (index == 0) ui_no_money.SetActive(false);
    }

    private void showNoMoney()
    {
        ui_no_money.SetActive(true);
        OverlayTemplates.PopIn(ui_no_money.Get("panel"));
    }

    public void btnBuyMoney()
    {
        refrushUI_buy();
        ui_buy_money.SetActive(true);
        OverlayTemplates.PopIn(ui_buy_money.Get("panel"));
    }

    /// <summary>200 closes the ingot panel; 1 asks for a free video.</summary>
    public void btnMoney_buy(int index)
    {
        if (index == 200)
        {
            ui_buy_money.SetActive(false);
            if (role_layer.ActiveSelf) refrushRole();
        }
        else if (index == 1) ShowRewardVideo(0);
    }

    /// <summary>Redraws the ingot panel: the free videos left today, the ingots held and what the next video grants.</summary>
    public void refrushUI_buy()
    {
        int left = bmob_video_ingot - free_get_money_num;
        setText(ui_buy_money, "panel/txt_free", "今日剩余次数: " + left);
        ui_buy_money.Get("panel/btn_buy1").SetActive(left > 0);
        setText(ui_buy_money, "panel/txt_money", total_money.ToString());
        setText(ui_buy_money, "panel/img_k1/txt1", free_get_money_count.ToString());
    }
}
