namespace CardRealm.Desktop.Audio;

public enum Shape { Sine, Triangle, Square, Noise }

/// <summary>One voice of a cue: a tone gliding from one pitch to another, starting at <see cref="At"/> seconds, dying away at <see cref="Decay"/> per second.</summary>
public readonly record struct Tone(float At, float Length, float From, float To, Shape Shape, float Volume, float Decay);

/// <summary>
/// Short sound cues made from a few tones, by name; a name it does not know gets a soft click.
/// Pure arithmetic, so the same name always sounds the same.
/// </summary>
public static class Synth
{
    public const int SampleRate = 44100;

    private static readonly Tone[] SoftClick = [new(0, 0.045f, 950, 700, Shape.Sine, 0.28f, 70)];

    private static readonly Dictionary<string, Tone[]> Cues = new(StringComparer.Ordinal)
    {
        ["click"] = [new(0, 0.05f, 1400, 900, Shape.Sine, 0.35f, 60), new(0, 0.012f, 0, 0, Shape.Noise, 0.08f, 200)],
        ["card"] = [new(0, 0.09f, 0, 0, Shape.Noise, 0.16f, 32), new(0.01f, 0.08f, 720, 480, Shape.Triangle, 0.22f, 40)],
        ["hit"] = [new(0, 0.2f, 150, 52, Shape.Sine, 0.75f, 16), new(0, 0.08f, 0, 0, Shape.Noise, 0.32f, 38)],
        ["block"] = [new(0, 0.16f, 330, 300, Shape.Triangle, 0.35f, 22), new(0, 0.05f, 0, 0, Shape.Noise, 0.2f, 60)],
        ["coin"] = [new(0, 0.09f, 988, 988, Shape.Square, 0.12f, 22), new(0.07f, 0.28f, 1319, 1319, Shape.Sine, 0.32f, 11)],
        ["heal"] = [new(0, 0.45f, 660, 990, Shape.Sine, 0.25f, 5), new(0.08f, 0.4f, 1320, 1480, Shape.Sine, 0.12f, 7)],
        ["win"] =
        [
            new(0, 0.3f, 523, 523, Shape.Triangle, 0.3f, 8), new(0.11f, 0.3f, 659, 659, Shape.Triangle, 0.3f, 8),
            new(0.22f, 0.3f, 784, 784, Shape.Triangle, 0.3f, 8), new(0.33f, 0.5f, 1047, 1047, Shape.Sine, 0.35f, 5),
        ],
        ["lose"] =
        [
            new(0, 0.3f, 392, 392, Shape.Triangle, 0.3f, 6), new(0.18f, 0.3f, 311, 311, Shape.Triangle, 0.3f, 6),
            new(0.36f, 0.6f, 262, 247, Shape.Triangle, 0.32f, 4),
        ],
    };

    public static IEnumerable<string> CueNames => Cues.Keys;

    /// <summary>The cue's samples, mono at <see cref="SampleRate"/>, in −1..1 before conversion to 16 bits.</summary>
    public static short[] Cue(string name) => Render(Cues.TryGetValue(name, out var tones) ? tones : SoftClick);

    public static short[] Render(ReadOnlySpan<Tone> tones)
    {
        float length = 0;
        foreach (var t in tones) length = MathF.Max(length, t.At + t.Length);
        var mix = new float[(int)(length * SampleRate) + 1];
        uint noise = 0x12345678;
        foreach (var t in tones)
        {
            int start = (int)(t.At * SampleRate), count = (int)(t.Length * SampleRate);
            double phase = 0;
            for (int i = 0; i < count && start + i < mix.Length; i++)
            {
                float time = i / (float)SampleRate;
                float progress = i / (float)count;
                float freq = t.From + (t.To - t.From) * progress;
                phase += freq / SampleRate;
                float attack = MathF.Min(1, time / 0.004f); // no click at the start
                float release = MathF.Min(1, (count - i) / (SampleRate * 0.01f));
                float env = attack * release * MathF.Exp(-t.Decay * time);
                mix[start + i] += t.Volume * env * Wave(t.Shape, phase, ref noise);
            }
        }
        return ToPcm(mix);
    }

    internal static float Wave(Shape shape, double phase, ref uint noise)
    {
        double f = phase - Math.Floor(phase);
        switch (shape)
        {
            case Shape.Triangle: return (float)(4 * Math.Abs(f - 0.5) - 1);
            case Shape.Square: return f < 0.5 ? 0.7f : -0.7f;
            case Shape.Noise:
                noise ^= noise << 13; noise ^= noise >> 17; noise ^= noise << 5;
                return noise / (float)uint.MaxValue * 2 - 1;
            default: return (float)Math.Sin(f * Math.Tau);
        }
    }

    /// <summary>Soft-limits and converts to 16-bit samples.</summary>
    internal static short[] ToPcm(float[] mix)
    {
        var pcm = new short[mix.Length];
        for (int i = 0; i < mix.Length; i++) pcm[i] = (short)(MathF.Tanh(mix[i]) * 32000);
        return pcm;
    }
}
