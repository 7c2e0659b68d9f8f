namespace CardRealm.Desktop.Audio;

/// <summary>
/// A quiet music loop per name: a pentatonic pad under a plucked arpeggio, four bars long, written
/// into a ring so the end flows into the start. The name picks key, tempo and progression; names
/// with "battle" or "boss" go faster and darker.
/// </summary>
public static class MusicComposer
{
    public const int SampleRate = 22050;

    private static readonly int[] Bright = [0, 2, 4, 7, 9];   // gong mode
    private static readonly int[] Dark = [0, 3, 5, 7, 10];    // yu mode
    private static readonly int[] Roots = [57, 55, 60, 62, 53];
    private static readonly int[] Arpeggio = [0, 2, 4, 2, 5, 4, 2, 1];
    private static readonly int[][] Progressions = [[0, 3, 4, 2], [0, 4, 3, 1], [0, 2, 3, 4], [0, 3, 1, 4]];

    public static short[] Compose(string name)
    {
        uint seed = Fnv(name);
        bool tense = name.Contains("battle", StringComparison.OrdinalIgnoreCase) || name.Contains("boss", StringComparison.OrdinalIgnoreCase);
        var scale = tense ? Dark : Bright;
        int root = Roots[seed % (uint)Roots.Length];
        var chords = Progressions[(seed >> 8) % (uint)Progressions.Length];
        float bpm = (tense ? 104 : 76) + (seed >> 16) % 12;
        float beat = 60f / bpm;
        int barSamples = (int)(4 * beat * SampleRate);
        var ring = new float[barSamples * chords.Length];

        for (int bar = 0; bar < chords.Length; bar++)
        {
            int degree = chords[bar];
            int start = bar * barSamples;
            // The pad swells over the bar and fades into the next one.
            for (int v = 0; v < 3; v++)
            {
                float freq = Hz(Note(root - 12, scale, degree + v * 2));
                Pad(ring, start, (int)(barSamples * 1.5f), freq, 0.05f);
            }
            Pad(ring, start, barSamples * 2, Hz(Note(root - 24, scale, degree)), 0.06f);

            for (int step = 0; step < 8; step++)
            {
                if (((seed >> (step + bar * 3)) & 7) == 0) continue; // a rest now and then
                float freq = Hz(Note(root, scale, degree + Arpeggio[step]));
                Pluck(ring, start + (int)(step * beat / 2 * SampleRate), freq, tense ? 0.11f : 0.09f);
            }
        }
        return Synth.ToPcm(ring);
    }

    private static void Pad(float[] ring, int start, int length, float freq, float volume)
    {
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)length;
            float env = MathF.Sin(MathF.PI * t) * MathF.Sin(MathF.PI * t);
            double time = (start + i) / (double)SampleRate;
            float s = (float)(Math.Sin(Math.Tau * freq * time) + 0.5 * Math.Sin(Math.Tau * freq * 1.003 * time + 1.3));
            ring[(start + i) % ring.Length] += volume * env * s;
        }
    }

    private static void Pluck(float[] ring, int start, float freq, float volume)
    {
        int length = (int)(0.9f * SampleRate);
        for (int i = 0; i < length; i++)
        {
            float time = i / (float)SampleRate;
            float env = MathF.Min(1, time / 0.003f) * MathF.Exp(-5.5f * time);
            float s = MathF.Sin(MathF.Tau * freq * time) + 0.3f * MathF.Sin(MathF.Tau * 2 * freq * time) * MathF.Exp(-9 * time);
            ring[(start + i) % ring.Length] += volume * env * s;
        }
    }

    private static int Note(int root, int[] scale, int degree)
    {
        int octave = Math.DivRem(degree, scale.Length, out int step);
        if (step < 0) { step += scale.Length; octave--; }
        return root + 12 * octave + scale[step];
    }

    private static float Hz(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    // A stable hash: string.GetHashCode differs from run to run.
    private static uint Fnv(string s)
    {
        uint h = 2166136261;
        foreach (char c in s) { h ^= c; h *= 16777619; }
        return h;
    }
}
