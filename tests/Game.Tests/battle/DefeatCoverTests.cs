/*
 * Brings one fight to defeat, checks what the cover hides, presses the revive button and compares
 * the boxes of the notice and the offer, then revives and checks that the board is back. The order
 * counts: the notice is measured after the press that raises it, and the revive has to undo both
 * cover and notice.
 */
using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game.Tests.battle;

/// <summary>What the defeat cover leaves to be seen: no battle control through it, and a notice that hides nothing of the revive offer.</summary>
public class DefeatCoverTests
{
    private static (Vector2 Min, Vector2 Max) Box(Node n) => n.WorldBounds(n.Size);

    /// <summary>
    /// Strict comparisons: boxes that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Fact]
    public void The_energy_orb_hides_under_the_cover_and_the_advert_notice_sits_clear_of_the_revive_offer()
    {
        var f = Fight.Against([2]);
        f.WaitForPlayer();
        // No hit is dealt; the running fight notices the zero by itself.
        MainMenu.player_hp = 0;
        f.World.StepUntil(() => f.B.ui_lose.ActiveSelf, 2, "the defeat cover");
        var orb = f.B.Node.Get("img_power");
        Assert.False(orb.ActiveInHierarchy, "the energy orb shows through the defeat cover");

        var offer = f.B.ui_lose.Get("ui_lose_relive");
        f.World.Click(offer.Get("btn_relive").WorldPosition);
        var tip = f.B.ui_ts;
        Assert.True(tip.ActiveInHierarchy);
        Assert.Equal(Ads.NOT_READY, tip.Get("txt").Require<Label>().Text);
        Assert.False(Overlap(Box(tip), Box(offer)), $"the notice {Box(tip)} covers the revive offer {Box(offer)}");
        Assert.InRange(Box(tip).Max.Y, 0, 300);

        // Called directly, since the press above ended in the notice.
        f.B.gameRelive();
        Assert.True(orb.ActiveInHierarchy, "the energy orb stays hidden after the revive");
        Assert.False(tip.ActiveSelf);
        Assert.Equal((BattleScene.TipPlace, Vector3.One), (tip.Position, tip.Scale));
    }
}
