/*
 * Checks when an Animator reports completion, how the play count works, and that a handler may
 * start the next animation. Setup registers the animation lengths in the world, which is what
 * times the plays; at 60 frames a second 0.5 s is 30 frames.
 */
using CardRealm.Engine;

namespace CardRealm.Engine.Tests;

public class AnimatorTests
{
    private static (World, Animator) Setup()
    {
        var world = TestWorld.WithScene((w, root) => root.Add(new Node("fig")).Add(new Animator()));
        world.Animations.Set("role1_attack", 0.5f, loop: false);
        world.Animations.Set("role1_standby", 1f, loop: true);
        return (world, world.Get("fig").Require<Animator>());
    }

    [Fact]
    public void A_play_completes_once_with_its_name_and_a_handler_added_twice_runs_once()
    {
        var (world, anim) = Setup();
        var done = new List<string>();
        Action<string> handler = done.Add;
        anim.AddCompleteHandler(handler);
        anim.AddCompleteHandler(handler);
        anim.Play("role1_attack", 1);
        // One frame short of the end nothing may be reported; the 30th frame completes the play.
        world.AdvanceFrames(29);
        Assert.Empty(done);
        world.AdvanceFrames(1);
        Assert.Equal(["role1_attack"], done);
        world.AdvanceFrames(60);
        Assert.Equal(["role1_attack"], done);
        Assert.False(anim.IsPlaying);
    }

    [Theory]
    [InlineData(-1, 3)] // the animation's own setting: it repeats, one completion per play
    [InlineData(1, 1)]  // once
    public void Play_count_chooses_between_once_and_the_own_repeat_setting(int count, int completions)
    {
        var (world, anim) = Setup();
        int n = 0;
        anim.AddCompleteHandler(_ => n++);
        anim.Play("role1_standby", count);
        // 190 frames hold three full rounds of the one-second animation, at 60, 120 and 180; the
        // spare ten stay well short of a fourth.
        world.AdvanceFrames(3 * 60 + 10);
        Assert.Equal(completions, n);
    }

    [Fact]
    public void A_handler_can_chain_the_next_animation_and_time_scale_zero_freezes_it()
    {
        var (world, anim) = Setup();
        anim.AddCompleteHandler(name => { if (name == "role1_attack") anim.Play("role1_standby", -1); });
        anim.Play("role1_attack");
        // The attack ends on frame 30 and its handler starts the standby at once.
        world.AdvanceFrames(31);
        Assert.Equal("role1_standby", anim.Current);
        Assert.True(anim.IsPlaying);
        var t = anim.Time;
        world.Time.TimeScale = 0;
        world.AdvanceFrames(30);
        Assert.Equal(t, anim.Time);
    }
}
