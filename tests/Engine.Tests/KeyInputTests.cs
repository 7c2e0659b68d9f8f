/*
 * Checks how long a key or secondary press stays readable and that a taken press is used up, with
 * a behaviour that polls the input in Update.
 */
using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Engine.Tests;

public class KeyInputTests
{
    private sealed class Reader : Behaviour
    {
        public readonly List<string> Seen = [];
        public int Frame;

        public override void Update()
        {
            Frame++;
            if (World.Keys.Pressed(Key.Enter)) Seen.Add($"enter@{Frame}");
            // Take consumes the press, so the second call in the same Update must return false.
            if (World.Keys.Take(Key.Escape)) Seen.Add($"esc@{Frame}");
            if (World.Keys.Take(Key.Escape)) Seen.Add("esc twice");
            if (World.Input.SecondaryPressed) Seen.Add($"right@{Frame}");
        }
    }

    [Fact]
    public void A_key_or_right_press_is_seen_in_the_next_frame_only_and_a_taken_press_answers_one_reader()
    {
        Reader? reader = null;
        var world = TestWorld.WithScene((w, root) => reader = root.Add(new Node("r")).Add(new Reader()));
        // The expected frame numbers count from here, whatever number of updates the setup has
        // run.
        int at = reader!.Frame;
        world.KeyDown(Key.Enter);
        world.KeyDown(Key.Escape);
        world.SecondaryDown(new Vector2(5, 5));
        // The two extra frames would add entries if a press lingered.
        world.AdvanceFrames(3);
        Assert.Equal([$"enter@{at + 1}", $"esc@{at + 1}", $"right@{at + 1}"], reader.Seen);
        Assert.Equal(new Vector2(5, 5), world.Input.Position);
    }
}
