/*
 * Checks what a TimeScale of 0 stops and what keeps moving. The first test pauses from within a
 * fixed step and compares step count, tween position and animator time with values taken just
 * before. The second starts with the game paused and shows that only tweens, sequences and
 * animators marked as unscaled advance.
 */
using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Engine.Tests;

public class PauseTests
{
    private sealed class Pauser : Behaviour
    {
        public int Steps;
        public bool PauseNow;

        public override void FixedUpdate()
        {
            Steps++;
            // Takes effect in the middle of the step loop, so steps still due in the same frame
            // must be dropped.
            if (PauseNow) World.Time.TimeScale = 0;
        }
    }

    [Fact]
    public void Pausing_inside_a_fixed_step_stops_the_rest_of_the_frame()
    {
        var world = TestWorld.WithScene((w, root) =>
        {
            root.Add(new Node("p")).Add(new Pauser());
            root.Add(new Node("fig")).Add(new Animator());
        });
        var pauser = world.Get("p").Require<Pauser>();
        var node = world.Get("p");
        var anim = world.Get("fig").Require<Animator>();
        world.Animations.Set("role1_standby", 1f, loop: true);
        anim.Play("role1_standby", -1);
        node.MoveTo(new Vector3(100, 0, 0), 1f);
        world.AdvanceFrames(2);
        // Snapshot of a running tween and animator; any later change means that time went on.
        var (x, t, steps) = (node.Position.X, anim.Time, pauser.Steps);

        pauser.PauseNow = true;
        world.Step(0.1); // five steps' worth of time
        // Of the five steps due, only the one that sets the pause runs. The tween and the animator
        // do not move in that frame either.
        Assert.Equal(steps + 1, pauser.Steps);
        Assert.Equal(x, node.Position.X);
        Assert.Equal(t, anim.Time);

        world.AdvanceFrames(30);
        Assert.Equal(steps + 1, pauser.Steps);
        Assert.Equal(x, node.Position.X);
    }

    [Fact]
    public void Unscaled_tweens_and_animators_move_while_the_game_is_paused()
    {
        var world = TestWorld.WithScene((w, root) =>
        {
            root.Add(new Node("help"));
            root.Add(new Node("fight"));
            root.Add(new Node("coin")).Add(new Animator { Unscaled = true });
        });
        world.Animations.Set("coin_spin", 0.5f, loop: false);
        Node help = world.Get("help"), fight = world.Get("fight");
        // Set before the tweens are created, so no scaled time passes for them at all.
        world.Time.TimeScale = 0;
        var done = new List<string>();
        help.MoveTo(new Vector3(0, 200, 0), 0.5f).SetUnscaled().OnComplete(() => done.Add("help"));
        world.Tweens.Sequence().SetUnscaled().AppendInterval(0.25f).AppendCallback(() => done.Add("count"));
        fight.MoveTo(new Vector3(0, 200, 0), 0.5f);
        var coin = world.Get("coin").Require<Animator>();
        coin.AddCompleteHandler(done.Add);
        coin.Play("coin_spin");

        // 30 frames of 1/60 s make 0.5 s, just enough for the move and the clip; the 0.25 s
        // interval ends halfway.
        world.AdvanceFrames(30);

        Assert.Equal(200f, help.Position.Y, 3);
        Assert.Equal(0f, fight.Position.Y);
        // Sorted by name, so the test does not depend on which of the three finishes first.
        Assert.Equal(["coin_spin", "count", "help"], done.Order());
    }
}
