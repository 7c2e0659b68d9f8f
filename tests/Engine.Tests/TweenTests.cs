/*
 * Checks how tweens advance with frame time and when they report completion. Setup gives a world
 * with one node, the node's methods start tweens on its properties, and AdvanceFrames moves them
 * on at 60 frames a second. Starting a tween on a property replaces the one already running there,
 * while tweens of other properties go on. Sequences chain tweens, pauses and callbacks on one
 * timeline.
 */
using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Engine.Tests;

public class TweenTests
{
    private static (World World, Node Node) Setup()
    {
        var world = TestWorld.WithScene((w, root) => root.Add(new Node("n")));
        return (world, world.Get("n"));
    }

    /// <summary>
    /// The share is frames / 60 / duration, capped at 1: 15 frames are 0.25 s, half of a 0.5 s
    /// move. A zero duration arrives on the first frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 15, 0.5f)]
    [InlineData(0.5f, 30, 1f)]
    [InlineData(0.5f, 60, 1f)]
    [InlineData(0f, 1, 1f)]
    public void A_move_reaches_its_share_of_the_way_by_frame_time(float duration, int frames, float share)
    {
        var (world, node) = Setup();
        node.MoveTo(new Vector3(200, -100, 0), duration);
        world.AdvanceFrames(frames);
        Assert.Equal(200 * share, node.Position.X, 2);
        Assert.Equal(-100 * share, node.Position.Y, 2);
    }

    [Fact]
    public void Completion_fires_once_when_done_and_at_once_when_added_later()
    {
        var (world, node) = Setup();
        int fired = 0;
        var t = node.ScaleTo(2f, 0.2f);
        t.OnComplete(() => fired++);
        // One frame short of the end, so that a completion that comes too early is caught.
        world.AdvanceFrames(11);
        Assert.Equal(0, fired);
        world.AdvanceFrames(1); // 12 frames = 0.2 s
        Assert.Equal(1, fired);
        world.AdvanceFrames(20);
        Assert.Equal(1, fired);
        int late = 0;
        t.OnComplete(() => late++);
        Assert.Equal(1, late);
        // ScaleTo changes X and Y and leaves Z at 1.
        Assert.Equal(new Vector3(2, 2, 1), node.Scale);
    }

    [Fact]
    public void A_sequence_times_its_callbacks_like_a_second_hit()
    {
        var (world, node) = Setup();
        var hits = new List<long>();
        // The fade is created while the chain is being built, but its time counts from its place
        // in the sequence. That puts the last callback at 0.15 + 0.1 s, 15 frames in.
        world.Tweens.Sequence(node)
            .AppendCallback(() => hits.Add(world.Time.FrameCount))
            .AppendInterval(0.15f)
            .AppendCallback(() => hits.Add(world.Time.FrameCount))
            .Append(node.FadeTo(0.5f, 0.1f))
            .AppendCallback(() => hits.Add(world.Time.FrameCount))
            .OnComplete(() => hits.Add(-1));
        long start = world.Time.FrameCount;
        world.AdvanceFrames(30);
        // The first callback waits for the next frame although nothing precedes it. The -1 stands
        // for OnComplete, which comes after the last callback even though both fall in the same
        // frame.
        Assert.Equal([start + 1, start + 9, start + 15, -1], hits);
        Assert.Equal(0.5f, node.Alpha, 3);
    }

    [Fact]
    public void A_new_tween_of_the_same_property_ends_the_old_one_without_completing_it()
    {
        var (world, node) = Setup();
        bool oldDone = false, newDone = false;
        node.MoveTo(new Vector3(100, 0, 0), 1f).OnComplete(() => oldDone = true);
        world.AdvanceFrames(30);
        node.MoveTo(new Vector3(0, 50, 0), 0.5f).OnComplete(() => newDone = true);
        var rotate = node.RotateTo(90, 0.5f); // another property keeps running
        // 90 frames in total exceed the first move's 1 s, so it would have completed by now had it
        // not been replaced.
        world.AdvanceFrames(60);
        Assert.False(oldDone);
        Assert.True(newDone);
        Assert.True(rotate.IsComplete);
        Assert.Equal(new Vector3(0, 50, 0), node.Position);
    }

    [Fact]
    public void Destroying_a_node_ends_its_tweens_and_delays()
    {
        var (world, node) = Setup();
        bool moved = false, delayed = false;
        node.MoveTo(new Vector3(100, 0, 0), 0.2f).OnComplete(() => moved = true);
        // Passing the node as owner ties the delay to it; otherwise the callback would still fire
        // after the node is gone.
        world.Tweens.Delay(0.2f, () => delayed = true, node);
        world.Destroy(node);
        world.AdvanceFrames(30);
        Assert.False(moved);
        Assert.False(delayed);
        Assert.Equal(0, world.Tweens.Count);
    }
}
