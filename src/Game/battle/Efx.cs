/*
 * Plays a named animation once and removes its node on completion: initEfx attaches EventHandler
 * before it starts the animation, and EventHandler destroys the node for the names in
 * REMOVED_AT_END.
 */
using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>A one-shot battle effect: plays its animation once and then removes itself.</summary>
public sealed class Efx : Behaviour
{
    public Animator sp_efx = null!;
    public Node? target_sp;

    private static readonly HashSet<string> REMOVED_AT_END =
    [
        "efx_hited", "efx_debuff4", "efx_debuff2", "efx_debuff1", "efx_debuff12", "efx_debuff13", "efx_debuff3",
        "efx_debuff6", "efx_debuff7", "efx_debuff8", "efx_debuff9", "efx_debuff14", "blood", "power",
    ];

    public override void Awake() => sp_efx = Node.Get("sp_efx").Require<Animator>();

    public void initEfx(string str)
    {
        sp_efx.AddCompleteHandler(EventHandler);
        sp_efx.Play(str, 1);
    }

    public void EventHandler(string type)
    {
        // Names outside the set leave the node standing; Enemy.addEfx_enemy plays such names with
        // its own handler, which destroys it.
        if (!REMOVED_AT_END.Contains(type)) return;
        if (Battle.card_select_state == Battle.PICK_TO_TOP) Battle.instance?.openPutOnTop();
        World.Destroy(Node);
    }
}
