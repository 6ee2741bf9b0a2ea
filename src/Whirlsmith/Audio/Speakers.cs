using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Audio;
using Whirlsmith.Game.Look;
using Whirlsmith.Platform.Audio;
using Whirlsmith.Platform.Services;

namespace Whirlsmith.Audio;

/// <summary>Plays the game's sounds, which other threads synthesise. With no sound device it stays silent.</summary>
/// <remarks>The balance is in the samples, and OpenAL leaves headroom by playing mono at about half strength on each side.</remarks>
public sealed class Speakers(SoundLibrary library, ILog log) : IAudioOutput
{
    /// <summary>In octaves: about 3 %, for the effects that come many times a second.</summary>
    private const float PitchSpread = 0.043f;

    private static readonly ImmutableArray<string> Varied = [Sounds.Hit, Sounds.Throw, Sounds.Create, Sounds.Coin, Sounds.Pop];

    private readonly Dictionary<string, EffectVoices> effects = [];
    private readonly Dictionary<string, SoundEffectInstance?> pieces = [];
    private readonly Mailbox rendered = new();
    private readonly Action<Exception> report = fault => log.Error("Loading a sound", fault);
    private bool? hasDevice;
    private string? wantedPiece;
    private SoundEffectInstance? playing;
    private bool isMusicPaused;

    public void PlayEffect(string name, float volume) => effects.GetValueOrDefault(name)?.Play(Math.Clamp(volume, 0, 1));

    public void PlayMusic(string? name)
    {
        playing?.Stop();
        playing = null;
        wantedPiece = name;
    }

    public void SetMusicPaused(bool paused) => isMusicPaused = paused;

    /// <summary>Once a frame. The first call opens the device, so that it does not hold up the first picture.</summary>
    public void Update()
    {
        if (hasDevice ??= OpenDevice())
        {
            rendered.Drain(report);
            FollowMusic();
            FrameworkDispatcher.Update();
        }
    }

    private bool OpenDevice()
    {
        try
        {
            SoundEffect.Initialize();
        }
        catch (NoAudioHardwareException)
        {
            log.Info("There is no sound device, so the game is silent.");
            return false;
        }

        Task.Run(() =>
        {
            foreach (var name in library.EffectNames)
            {
                Render(name, library.RenderEffect, sound => effects[name] = new(sound, Varied.Contains(name) ? PitchSpread : 0));
            }
        });
        return true;
    }

    private void FollowMusic()
    {
        if (wantedPiece is not null && !pieces.TryGetValue(wantedPiece, out playing))
        {
            LoadPiece(wantedPiece);
        }
        if (isMusicPaused && playing?.State == SoundState.Playing)
        {
            playing.Pause();
        }
        else if (!isMusicPaused && playing is { State: not SoundState.Playing })
        {
            playing.Play();
        }
    }

    private void LoadPiece(string name)
    {
        pieces[name] = null;
        Task.Run(() => Render(name, library.RenderMusic, sound =>
        {
            var piece = pieces[name] = sound.CreateInstance();
            piece.IsLooped = true;
        }));
    }

    private void Render(string name, Func<string, short[]> render, Action<SoundEffect> take)
    {
        try
        {
            var bytes = MemoryMarshal.AsBytes(render(name).AsSpan()).ToArray();
            rendered.Post(() => take(new SoundEffect(bytes, SoundLibrary.SampleRate, AudioChannels.Mono)));
        }
        catch (Exception fault) when (fault is FormatException or ArgumentException or IOException)
        {
            report(fault);
        }
    }
}
