namespace Whirlsmith.Platform.Audio;

/// <summary>Plays the effects and music of the sound folder by name.</summary>
public interface IAudioOutput
{
    /// <summary>Starts one more playback; effects overlap.</summary>
    void PlayEffect(string name, float volume);

    /// <summary>Loops a piece from its start, or stops the music for null.</summary>
    void PlayMusic(string? name);

    /// <summary>Holds the music where it is, also any piece started meanwhile.</summary>
    void SetMusicPaused(bool paused);
}
