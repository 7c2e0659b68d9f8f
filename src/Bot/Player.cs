using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Bot;

/// <summary>What the player wants of a run: the hero panel's choice and the chapter panel's.</summary>
public sealed record PlayerChoice(int Hero = 0, int Chapter = 0);

/// <summary>
/// A player of whole runs. Each frame, before the world steps, <see cref="Tick"/> either goes on with the
/// pointer gesture under way or looks at the screen and starts the next one. It sees the screen through
/// <see cref="Sight"/> and acts only by pointer events at canvas positions; its own choices come from a
/// generator seeded once, so a seed plays the same runs.
/// </summary>
public sealed partial class Player
{
    private abstract record Gesture;
    private sealed record Down(Vector2 At) : Gesture;
    private sealed record Move(Vector2 At) : Gesture;
    private sealed record Up(Vector2 At) : Gesture;
    private sealed record Wheel(Vector2 At, float Amount) : Gesture;
    private sealed record Pause(int Frames) : Gesture;
    private sealed record Look(string Screen) : Gesture;

    private readonly Queue<Gesture> gestures = new();
    private int pauseFrames;
    private readonly Random random;

    public Player(World world, int seed, PlayerChoice? choice = null)
    {
        Sight = new Sight(world);
        random = new Random(seed);
        Choice = choice ?? new PlayerChoice();
    }

    public Sight Sight { get; }
    public World World => Sight.World;
    public PlayerChoice Choice { get; set; }

    /// <summary>What the player last set out to do, for reports ("fight: play 攻击 on enemy 0").</summary>
    public string LastAction { get; private set; } = "";

    /// <summary>Frames since the player last found anything worth pressing.</summary>
    public int IdleFrames { get; private set; }

    /// <summary>Runs ended and seen through to the title again.</summary>
    public int RunsFinished { get; private set; }

    /// <summary>Cards dragged onto a target and taken by the fight, by its name.</summary>
    public Dictionary<string, int> CardsPlayed { get; } = [];

    /// <summary>
    /// Told when the player sees a new screen: a name such as "map", "fight", "shop", or a screen and a
    /// stage of it after a colon ("box: opened", "upgrade: done").
    /// </summary>
    public Action<string>? ScreenSeen { get; set; }

    public bool Busy => gestures.Count > 0 || pauseFrames > 0;

    /// <summary>One frame: the next part of a gesture, or a look at the screen and a new gesture.</summary>
    public void Tick()
    {
        if (pauseFrames > 0) { pauseFrames--; return; }
        if (gestures.Count == 0)
        {
            if (Decide()) IdleFrames = 0;
            else IdleFrames++;
        }
        while (gestures.Count > 0)
        {
            var g = gestures.Dequeue();
            switch (g)
            {
                case Down d: World.PointerDown(d.At); break;
                case Move m: World.PointerMove(m.At); break;
                case Up u: World.PointerUp(u.At); break;
                case Wheel w: World.Wheel(w.At, w.Amount); break;
                case Pause p: pauseFrames = p.Frames - 1; return;
                // A moment inside a gesture worth a look of its own: the rest of the gesture waits for the next frame.
                case Look l: ScreenSeen?.Invoke(l.Screen); return;
            }
        }
    }

    /// <summary>Forgets any gesture under way (the world was replaced under it).</summary>
    public void Reset()
    {
        gestures.Clear();
        pauseFrames = 0;
        fight = new FightMemory();
    }

    private void Wait(int frames) => gestures.Enqueue(new Pause(Math.Max(1, frames)));

    /// <summary>A tap as a person makes it: down, a frame held, up, then a look at what it did.</summary>
    private bool Tap(Node node, string why, int settle = 20)
    {
        if (Sight.PressPoint(node) is not { } p) return false;
        Did(why);
        gestures.Enqueue(new Move(p));
        gestures.Enqueue(new Down(p));
        gestures.Enqueue(new Pause(2));
        gestures.Enqueue(new Up(p));
        Wait(settle);
        return true;
    }

    private bool Tap(string path, string why, int settle = 20) => Sight.Find(path) is { } n && Sight.Pressable(n) && Tap(n, why, settle);

    /// <summary>Presses at <paramref name="from"/>, moves in steps to <paramref name="to"/>, holds and lets go.</summary>
    /// <param name="held">On a tour, the name the moment is seen by, once, when the dragged card is held over its target, before it is let go.</param>
    private void Drag(Vector2 from, Vector2 to, string why, int steps = 12, int settle = 40, string? held = null)
    {
        Did(why);
        gestures.Enqueue(new Move(from));
        gestures.Enqueue(new Down(from));
        gestures.Enqueue(new Pause(1));
        for (int i = 1; i <= steps; i++)
        {
            gestures.Enqueue(new Move(Vector2.Lerp(from, to, i / (float)steps)));
            gestures.Enqueue(new Pause(1));
        }
        gestures.Enqueue(new Pause(4));
        if (Sightsee && held != null && visited.Add(held)) gestures.Enqueue(new Look(held));
        gestures.Enqueue(new Up(to));
        Wait(settle);
    }

    /// <summary>The same gesture made again and again in a row: a screen that takes presses and goes nowhere.</summary>
    public int Repeats { get; private set; }

    private void Did(string why)
    {
        Repeats = why == LastAction ? Repeats + 1 : 0;
        LastAction = why;
    }

    private int Pick(int count) => count <= 1 ? 0 : random.Next(count);
}
