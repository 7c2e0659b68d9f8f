/*
 * Plays up to three turns and checks that each sprite and animation name seen on the scene's nodes
 * is registered with the world. Collect adds the current names to two sets and runs again and
 * again while a card is held, after it lands and during the enemy turn, because a short effect is
 * caught only if a sample falls on it.
 */
using CardRealm.Engine;

namespace CardRealm.Game.Tests.battle;

/// <summary>Every picture and animation a fight shows is in the battle's name lists, so the painters can draw it.</summary>
public class BattlePicturesTests
{
    [Fact]
    public void A_fight_shows_only_registered_pictures_and_animations()
    {
        var f = Fight.Against([1, 11, 5], [5, 5, 5]);
        var pictures = new HashSet<string>();
        var animations = new HashSet<string>();
        void Collect()
        {
            foreach (var root in f.World.Roots)
                foreach (var n in root.Descendants())
                {
                    if (n.GetComponent<Image>() is { Sprite: not "" } img) pictures.Add(img.Sprite);
                    if (n.GetComponent<Animator>() is { Current: not "" } a) animations.Add(a.Current);
                }
        }
        // Statuses are given to both sides so that their pictures can turn up in the samples as
        // well.
        f.B.addBuff_role(Buff.BUFF_XU_RUO, 2, 0, true);
        f.B.addBuff_role(Buff.BUFF_FAN_SHANG, 1, 2, false);
        for (int turn = 0; turn < 3 && Battle.game_over_state == 0; turn++)
        {
            f.WaitForPlayer(20);
            Collect();
            var card = f.Hand.FirstOrDefault(c => c.card_need_power <= Battle.game_power);
            if (card != null)
            {
                // The card is held over its target without release, so what shows only during a
                // drag is sampled too.
                f.World.Drag(card.Node.WorldPosition, f.TargetFor(card).WorldPosition, 10, release: false);
                f.World.AdvanceFrames(3);
                Collect();
                f.World.PointerUp(f.TargetFor(card).WorldPosition);
                for (int i = 0; i < 20; i++) { f.World.AdvanceFrames(3); Collect(); }
            }
            f.EndTurn();
            for (int i = 0; i < 90; i++) { f.World.AdvanceFrames(3); Collect(); }
        }
        var missing = pictures.Where(p => !f.World.Pictures.TryGetSize(p, out _)).Concat(animations.Where(a => !f.World.Animations.Contains(a))).ToList();
        Assert.True(missing.Count == 0, "not registered: " + string.Join(", ", missing));
        Assert.Contains("efx_select_ok", animations);
        // The length is checked as well as the name, since a registered animation could still be
        // too short.
        Assert.True(f.World.Animations.Get("efx_select_ok").Duration >= 0.5f);
    }
}
