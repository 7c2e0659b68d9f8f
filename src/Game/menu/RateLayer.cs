using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>A rating prompt. Nothing in the game opens it; its rate button does nothing.</summary>
public sealed class RateLayer : Behaviour
{
    public bool is_in_game = true;

    public override void Awake() => is_in_game = false;

    public void btnClose() => World.Destroy(Node);

    public void btnRate() { }
}
