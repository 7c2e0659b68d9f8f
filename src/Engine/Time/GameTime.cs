namespace CardRealm.Engine;

/// <summary>
/// Game time. Every displayed frame adds real time × <see cref="TimeScale"/> to an accumulator and
/// runs as many fixed steps of <see cref="FixedDeltaTime"/> as fit. A long frame is clamped so a
/// stall never runs hundreds of steps at once.
/// </summary>
public sealed class GameTime
{
    /// <summary>Length of one fixed step, seconds of game time.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>The longest real frame that is counted in full, seconds.</summary>
    public const double MaxFrameSeconds = 0.25;

    /// <summary>The frame length that headless worlds advance by: 1/60 s.</summary>
    public const double FrameSeconds = 1.0 / 60.0;

    private double accumulator;
    private double frameStartElapsed;
    private int frameSteps;

    /// <summary>1 normal speed, 0 paused (no fixed step runs, tweens and animations freeze; updates still run).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>
    /// How fast game time runs at a time scale of 1 (2 plays everything scaled twice as fast). Kept apart
    /// from <see cref="TimeScale"/> so the game's own pause (0) and resume (1) keep their meaning; a
    /// paused game stays paused at any speed.
    /// </summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Frames per second the game asks the desktop for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Scaled length of the current frame, seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real length of the current frame, seconds.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world started.</summary>
    public double Elapsed { get; private set; }

    public long FrameCount { get; private set; }
    public long FixedStepCount { get; private set; }

    /// <summary>Starts a frame of <paramref name="realSeconds"/> and returns how many fixed steps it runs.</summary>
    internal int BeginFrame(double realSeconds)
    {
        realSeconds = Math.Clamp(realSeconds, 0, MaxFrameSeconds);
        UnscaledDeltaTime = (float)realSeconds;
        var scaled = realSeconds * Math.Max(0f, TimeScale) * Math.Max(0f, Speed);
        DeltaTime = (float)scaled;
        frameStartElapsed = Elapsed;
        Elapsed += scaled;
        FrameCount++;
        accumulator += scaled;
        int steps = 0;
        // The small slack keeps 1/60 s frames from losing a step to rounding (60 frames = 50 steps).
        while (accumulator + 1e-9 >= FixedDeltaTime)
        {
            accumulator -= FixedDeltaTime;
            steps++;
        }
        if (accumulator < 0) accumulator = 0;
        FixedStepCount += steps;
        frameSteps = steps;
        return steps;
    }

    /// <summary>
    /// A pause taken inside the frame's fixed steps: only the first <paramref name="stepsRun"/> steps
    /// count, the rest of the frame's time is dropped and nothing scaled moves for the rest of it.
    /// </summary>
    internal void Halt(int stepsRun)
    {
        FixedStepCount -= frameSteps - stepsRun;
        frameSteps = stepsRun;
        Elapsed = frameStartElapsed + stepsRun * (double)FixedDeltaTime;
        DeltaTime = 0;
        accumulator = 0;
    }
}

/// <summary>The local date, behind an interface so tests can set it.</summary>
public interface IDateSource
{
    DateTime Today { get; }
}

public sealed class SystemDate : IDateSource
{
    public DateTime Today => DateTime.Now.Date;
}

/// <summary>A date that stays where a test puts it.</summary>
public sealed class FixedDate(DateTime today) : IDateSource
{
    public DateTime Today { get; set; } = today.Date;
}
