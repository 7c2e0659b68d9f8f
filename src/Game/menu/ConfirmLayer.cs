using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>
/// A question with 取消 and 确定, asked before anything that cannot be taken back (ingots spent, a
/// run given up). Cancelling changes nothing; confirming closes the dialog and then does the deed.
/// </summary>
public sealed class ConfirmLayer : Behaviour
{
    public Node txt_title = null!;
    public Node txt_info = null!;
    public Node txt_sub = null!;
    private Action? on_ok;
    private Action? on_cancel;

    public override void Awake()
    {
        var panel = Node.Get("panel");
        txt_title = panel.Get("txt_title");
        txt_info = panel.Get("txt_info");
        txt_sub = panel.Get("txt_sub");
        OverlayTemplates.PopIn(panel);
    }

    /// <summary>
    /// Asks <paramref name="info"/> over <paramref name="parent"/>; <paramref name="ok"/> runs once, on
    /// confirm, <paramref name="cancel"/> on cancel.
    /// </summary>
    public static ConfirmLayer ask(Node parent, string title, string info, Action ok, string sub = "", Action? cancel = null)
    {
        var world = parent.World ?? World.Current!;
        var layer = world.Instantiate("Pre/confirm_layer", parent).Require<ConfirmLayer>();
        layer.initConfirm(title, info, sub, ok);
        layer.on_cancel = cancel;
        return layer;
    }

    public void initConfirm(string title, string info, string sub, Action ok)
    {
        txt_title.Require<Label>().Text = title;
        txt_info.Require<Label>().Text = info;
        txt_sub.Require<Label>().Text = sub;
        txt_sub.SetActive(sub != "");
        on_ok = ok;
    }

    public void btnOk()
    {
        // Taken first, so a second press in the same frame does nothing twice.
        var ok = on_ok;
        on_ok = on_cancel = null;
        World.Destroy(Node);
        ok?.Invoke();
    }

    public void btnCancel()
    {
        var cancel = on_cancel;
        on_ok = on_cancel = null;
        World.Destroy(Node);
        cancel?.Invoke();
    }
}
