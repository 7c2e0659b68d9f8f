using System.Runtime.InteropServices;
using CardRealm.Engine;
using Raylib_cs;

namespace CardRealm.Desktop.Audio;

/// <summary>
/// Sound through raylib: cues synthesized the first time they are played, music loops composed
/// once per name and streamed from memory. Made only when a sound device opened; otherwise the
/// game runs on the engine's silent audio.
/// </summary>
public sealed unsafe class RaylibAudio : IAudio, IDisposable
{
    // The loudest each plays at, at full volume in the settings.
    private const float CueLevel = 0.8f;
    private const float MusicLevel = 0.35f;

    private readonly Dictionary<string, Sound> cues = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (Music Music, IntPtr Data)> music = new(StringComparer.Ordinal);
    private Music? playing;

    private RaylibAudio() { }

    public string? CurrentMusic { get; private set; }

    private float musicVolume = 1f, soundVolume = 1f;

    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            musicVolume = Math.Clamp(value, 0f, 1f);
            if (playing is { } m) Raylib.SetMusicVolume(m, MusicLevel * musicVolume);
        }
    }

    public float SoundVolume
    {
        get => soundVolume;
        set => soundVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Opens the sound device; without one, says so on <paramref name="log"/> once and returns silent audio.</summary>
    public static IAudio Open(Action<string> log)
    {
        if (MayHaveSoundDevice())
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return new RaylibAudio();
        }
        log("audio: no sound device, running silent");
        return new SilentAudio();
    }

    // On Linux a machine with no sound card and no sound server makes ALSA print a screenful of
    // errors while the device is probed; skip the probe when there is plainly nothing to find.
    private static bool MayHaveSoundDevice()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        return Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any();
    }

    public void PlayCue(string name)
    {
        if (soundVolume <= 0) return;
        if (!cues.TryGetValue(name, out var sound))
        {
            var samples = Synth.Cue(name);
            fixed (short* data = samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)samples.Length, // frames; the cues are mono
                    SampleRate = Synth.SampleRate,
                    SampleSize = 16,
                    Channels = 1,
                    Data = data,
                };
                sound = Raylib.LoadSoundFromWave(wave);
            }
            cues[name] = sound;
        }
        Raylib.SetSoundVolume(sound, CueLevel * soundVolume);
        Raylib.PlaySound(sound);
    }

    public void PlayMusic(string name)
    {
        if (CurrentMusic == name) return;
        StopMusic();
        if (!music.TryGetValue(name, out var entry))
        {
            var wav = WavFile.Encode(MusicComposer.Compose(name), MusicComposer.SampleRate);
            // The stream reads the file as it plays, so its bytes must outlive this call.
            var data = (IntPtr)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>((void*)data, wav.Length));
            sbyte* type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
            var stream = Raylib.LoadMusicStreamFromMemory(type, (byte*)data, wav.Length);
            stream.Looping = true;
            entry = (stream, data);
            music[name] = entry;
        }
        Raylib.SetMusicVolume(entry.Music, MusicLevel * musicVolume);
        Raylib.PlayMusicStream(entry.Music);
        playing = entry.Music;
        CurrentMusic = name;
    }

    public void StopMusic()
    {
        if (playing is { } m) Raylib.StopMusicStream(m);
        playing = null;
        CurrentMusic = null;
    }

    /// <summary>Feeds the music stream; the host calls it once per frame.</summary>
    public void Update()
    {
        if (playing is { } m) Raylib.UpdateMusicStream(m);
    }

    public void Dispose()
    {
        StopMusic();
        foreach (var s in cues.Values) Raylib.UnloadSound(s);
        foreach (var (m, data) in music.Values)
        {
            Raylib.UnloadMusicStream(m);
            NativeMemory.Free((void*)data);
        }
        cues.Clear();
        music.Clear();
        Raylib.CloseAudioDevice();
    }
}
