namespace CardRealm.Engine;

/// <summary>Sound cues and music by name. The game checks its own switches before calling.</summary>
public interface IAudio
{
    void PlayCue(string name);
    void PlayMusic(string name);
    void StopMusic();
    string? CurrentMusic { get; }
}

/// <summary>Plays nothing and remembers what was asked, for headless worlds and machines without sound.</summary>
public sealed class SilentAudio : IAudio
{
    private readonly List<string> cues = [];

    public IReadOnlyList<string> Cues => cues;
    public string? CurrentMusic { get; private set; }

    public void PlayCue(string name) => cues.Add(name);
    public void PlayMusic(string name) => CurrentMusic = name;
    public void StopMusic() => CurrentMusic = null;
}
