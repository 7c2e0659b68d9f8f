/*
 * Checks who owns a tween and what ends it early: its target's destruction, a scene change, a
 * replacement or a direct kill. An early end calls OnKill and a normal finish calls OnComplete,
 * never both. The tests collect these calls in a list or in counters, then run well past the
 * planned end to catch a late or repeated call. Lists are sorted before comparing where the order
 * of the calls is not part of the rule.
 */
using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Engine.Tests;

public class TweenOwnershipTests
{
    /// <summary>
    /// Two plain nodes, so that a sequence can belong to one and move the other.
    /// </summary>
    private static World Setup() => TestWorld.WithScene((w, root) =>
    {
        root.Add(new Node("card"));
        root.Add(new Node("pile"));
    });

    [Fact]
    public void Destroying_any_node_a_sequence_moves_kills_the_whole_sequence_once()
    {
        var world = Setup();
        Node card = world.Get("card"), pile = world.Get("pile");
        var marks = new List<string>();
        // This step's target is pile, although the sequence it joins belongs to card.
        var fly = pile.MoveTo(new Vector3(300, 0, 0), 0.2f);
        fly.OnKill(() => marks.Add("fly killed"));
        var seq = world.Tweens.Sequence(card)
            .Append(card.ScaleTo(1.2f, 0.1f))
            .Append(fly)
            .AppendCallback(() => marks.Add("landed"));
        seq.OnComplete(() => marks.Add("complete"));
        seq.OnKill(() => marks.Add("seq killed"));
        // After 3 frames the 0.1 s scale step is still running and the flight has not had its
        // turn, so a step still waiting must also bring the sequence down.
        world.AdvanceFrames(3);

        world.Destroy(pile); // not the sequence's own target, but one of its steps'
        world.AdvanceFrames(30);

        Assert.Equal(["fly killed", "seq killed"], marks.Order());
        Assert.True(seq.IsKilled);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void A_delay_without_a_target_dies_with_its_scene_but_one_owned_by_the_overlay_lives_on()
    {
        var world = Setup();
        world.Scenes.Register("T", (w, root) => { });
        var marks = new List<string>();
        world.Tweens.Delay(0.5f, () => marks.Add("scene delay")).OnKill(() => marks.Add("scene delay killed"));
        world.Tweens.Sequence().AppendInterval(0.5f).AppendCallback(() => marks.Add("scene sequence"));
        // The overlay outlives a scene change, so a delay it owns still fires after the load.
        world.Tweens.Delay(0.5f, () => marks.Add("overlay delay"), world.Overlay);

        world.LoadScene("T");
        world.AdvanceFrames(60);

        Assert.Equal(["overlay delay", "scene delay killed"], marks.Order());
    }

    [Theory]
    [InlineData("replaced")]
    [InlineData("killed")]
    [InlineData("target destroyed")]
    public void A_tween_that_ends_early_calls_OnKill_once_and_never_OnComplete(string how)
    {
        var world = Setup();
        var card = world.Get("card");
        int killed = 0, completed = 0;
        var move = card.MoveTo(new Vector3(100, 0, 0), 0.5f);
        move.OnKill(() => killed++).OnComplete(() => completed++);
        // 5 of the move's 30 frames have run, so each case below ends it in mid-course.
        world.AdvanceFrames(5);
        switch (how)
        {
            case "replaced": card.MoveTo(new Vector3(0, 100, 0), 0.1f); world.AdvanceFrames(1); break;
            // The second Kill must do nothing, or the count would reach 2.
            case "killed": move.Kill(); move.Kill(); break;
            default: world.Destroy(card); world.AdvanceFrames(1); break;
        }
        world.AdvanceFrames(60);

        Assert.Equal(1, killed);
        Assert.Equal(0, completed);
        int late = 0;
        move.OnKill(() => late++);
        Assert.Equal(1, late); // added after the kill: called at once, as OnComplete is for a finished tween
    }

    [Fact]
    public void A_tween_that_finishes_never_calls_OnKill()
    {
        var world = Setup();
        int killed = 0;
        var fade = world.Get("card").FadeTo(0f, 0.1f);
        fade.OnKill(() => killed++);
        // The fade takes 6 frames, so it is complete before Kill and Destroy are tried on it.
        world.AdvanceFrames(10);
        fade.Kill();
        world.Destroy(world.Get("card"));
        world.AdvanceFrames(2);
        Assert.True(fade.IsComplete);
        Assert.Equal(0, killed);
    }
}
