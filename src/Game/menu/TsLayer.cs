using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>
/// A one-line notice: it pops in, stays a moment and fades away by itself. It counts real frame
/// time, so it also leaves while the game is paused. It never catches the pointer.
/// </summary>
public sealed class TsLayer : Behaviour
{
    public const float SHOW_SECONDS = 1.6f;
    public const float FADE_SECONDS = 0.4f;

    public Node txt_info = null!;
    private float shown;

    public override void Awake()
    {
        txt_info = Node.Get("txt_info");
        Node.Scale = new System.Numerics.Vector3(0.8f, 0.8f, 1);
    }

    public void initText(string t_str) => txt_info.Require<Label>().Text = t_str;

    public override void Update()
    {
        shown += World.Time.UnscaledDeltaTime;
        float pop = Math.Min(1f, shown / 0.12f);
        float s = 0.8f + 0.2f * pop;
        Node.Scale = new System.Numerics.Vector3(s, s, 1);
        float fade = (shown - SHOW_SECONDS) / FADE_SECONDS;
        Node.Alpha = Math.Clamp(1f - fade, 0f, 1f);
        if (fade > 0) Node.Position = Node.Position with { Y = 40f * Math.Min(1f, fade) };
        if (fade >= 1f) btnClose();
    }

    public void btnClose() => World.Destroy(Node);
}
