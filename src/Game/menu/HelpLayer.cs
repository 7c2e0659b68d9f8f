using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>
/// The help pages: one illustrated page at a time between a first and a last page, arrows to
/// turn them, "next" on every page but the last and "got it" on the last. Opened as a tutorial
/// it resumes the game when closed, since the first battle pauses itself while it is shown.
/// </summary>
public sealed class HelpLayer : Behaviour, IHelpPages
{
    /// <summary>The pages the help button opens: the map, the fight, then the keys.</summary>
    public const int PAGES = 8;

    public bool is_teach;
    public Node btn_continue = null!;
    public Node btn_ok = null!;
    public Node btn_left = null!;
    public Node btn_right = null!;
    public Node img_help = null!;
    public int help_index;
    public int help_start;
    public int help_end;

    public override void Awake()
    {
        var page = Node.Get("panel");
        btn_continue = page.Get("btn_continue");
        btn_ok = page.Get("btn_ok");
        btn_left = page.Get("btn_left");
        btn_right = page.Get("btn_right");
        img_help = page.Get("img_help");
        btn_continue.SetActive(true);
        btn_ok.SetActive(false);
        is_teach = false;
        OverlayTemplates.PopIn(page, 0.94f);
    }

    public void initHelp(int start, int end)
    {
        help_index = help_start = start;
        help_end = end;
        refrushUI();
    }

    /// <summary>Shows pages <paramref name="start"/> to <paramref name="end"/>; <paramref name="teach"/> marks a tutorial.</summary>
    public void initHelp(int start, int end, bool teach)
    {
        initHelp(start, end);
        is_teach = teach;
    }

    public void refrushUI()
    {
        img_help.Require<Image>().Sprite = "help/lan_help" + help_index;
        btn_left.SetActive(help_start < help_index);
        btn_right.SetActive(help_index < help_end);
        bool last = help_index == help_end;
        btn_continue.SetActive(!last);
        btn_ok.SetActive(last);
        Node.Get("panel/txt_page").Require<Label>().Text = (help_index - help_start + 1) + " / " + (help_end - help_start + 1);
    }

    /// <summary>0 closes; 1 and 11 turn to the next page; 10 to the previous one.</summary>
    public void btnPress(int index)
    {
        switch (index)
        {
            case 1:
            case 11:
                if (help_index < help_end)
                {
                    help_index++;
                    refrushUI();
                }
                break;
            case 10:
                if (help_start < help_index)
                {
                    help_index--;
                    refrushUI();
                }
                break;
            case 0:
                if (is_teach) World.Time.TimeScale = 1;
                World.Destroy(Node);
                break;
        }
    }
}
