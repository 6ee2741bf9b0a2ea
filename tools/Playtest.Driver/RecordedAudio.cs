using Whirlsmith.Platform.Audio;

namespace Whirlsmith.Playtest;

/// <summary>Notes what would have been heard.</summary>
public sealed class RecordedAudio : IAudioOutput
{
    /// <summary>How often each effect has been played.</summary>
    public Dictionary<string, int> Effects { get; } = [];

    public string? Music { get; private set; }
    public bool IsMusicPaused { get; private set; }

    public void PlayEffect(string name, float volume) => Effects[name] = Effects.GetValueOrDefault(name) + 1;

    public void PlayMusic(string? name) => Music = name;

    public void SetMusicPaused(bool paused) => IsMusicPaused = paused;
}
