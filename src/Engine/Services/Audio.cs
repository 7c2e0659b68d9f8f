namespace CardRealm.Engine;

/// <summary>Sound cues and music by name. The game checks its own switches before calling.</summary>
public interface IAudio
{
    void PlayCue(string name);
    void PlayMusic(string name);
    void StopMusic();
    string? CurrentMusic { get; }

    /// <summary>0 (silent) to 1 (full): how loud the music plays, now and from the next track on.</summary>
    float MusicVolume { get; set; }

    /// <summary>0 (silent) to 1 (full): how loud the cues play; at 0 a cue is not played at all.</summary>
    float SoundVolume { get; set; }
}

/// <summary>Plays nothing and remembers what was asked, for headless worlds and machines without sound.</summary>
public sealed class SilentAudio : IAudio
{
    private readonly List<string> cues = [];

    public IReadOnlyList<string> Cues => cues;
    public string? CurrentMusic { get; private set; }

    public float MusicVolume { get; set; } = 1f;
    public float SoundVolume { get; set; } = 1f;

    /// <summary>The cues that were heard: one played at volume 0 is not.</summary>
    public void PlayCue(string name)
    {
        if (SoundVolume > 0) cues.Add(name);
    }
    public void PlayMusic(string name) => CurrentMusic = name;
    public void StopMusic() => CurrentMusic = null;
}
