using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Audio;
using Whirlsmith.Game.Look;
using Whirlsmith.Platform.Audio;
using Whirlsmith.Platform.Services;

namespace Whirlsmith.Audio;

/// <summary>Plays the game's sounds, which other threads synthesise. With no sound device it stays silent.</summary>
/// <remarks>The balance and the limiter are in our own mixer, which feeds the device one stream.</remarks>
public sealed class Speakers(SoundLibrary library, ILog log) : IAudioOutput
{
    /// <summary>In octaves: about 3 %, for the effects that come many times a second.</summary>
    private const float PitchSpread = 0.043f;

    /// <summary>About 23 ms a block; three queued ride out a slow frame without much delay.</summary>
    private const int BlockSamples = 1024, QueuedBlocks = 3;

    private static readonly ImmutableArray<string> Varied = [Sounds.Hit, Sounds.Throw, Sounds.Create, Sounds.Coin, Sounds.Pop];

    private readonly SoundMixer mixer = new();
    private readonly Dictionary<string, short[]> effects = [];
    private readonly Dictionary<string, short[]?> pieces = [];
    private readonly Mailbox rendered = new();
    private readonly Action<Exception> report = fault => log.Error("Loading a sound", fault);
    private readonly short[] block = new short[BlockSamples];
    private readonly byte[] blockBytes = new byte[BlockSamples * sizeof(short)];
    private DynamicSoundEffectInstance? stream;
    private bool? hasDevice;
    private string? wantedPiece;
    private bool isPlayingWanted;

    public void PlayEffect(string name, float volume)
    {
        if (effects.TryGetValue(name, out var samples))
        {
            var pitch = Varied.Contains(name) ? PitchSpread * (2 * Random.Shared.NextSingle() - 1) : 0;
            mixer.Play(samples, Math.Clamp(volume, 0, 1), pitch);
        }
    }

    public void PlayMusic(string? name)
    {
        mixer.PlayMusic(null);
        wantedPiece = name;
        isPlayingWanted = false;
    }

    public void SetMusicPaused(bool paused) => mixer.IsMusicPaused = paused;

    /// <summary>Once a frame. The first call opens the device, so that it does not hold up the first picture.</summary>
    public void Update()
    {
        if (hasDevice ??= OpenDevice())
        {
            rendered.Drain(report);
            FollowMusic();
            Feed();
            FrameworkDispatcher.Update();
        }
    }

    private bool OpenDevice()
    {
        try
        {
            SoundEffect.Initialize();
            stream = new DynamicSoundEffectInstance(SoundLibrary.SampleRate, AudioChannels.Mono);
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
                Render(name, library.RenderEffect, samples => effects[name] = samples);
            }
        });
        return true;
    }

    private void FollowMusic()
    {
        if (wantedPiece is null || isPlayingWanted)
        {
            return;
        }
        if (!pieces.TryGetValue(wantedPiece, out var samples))
        {
            var name = wantedPiece;
            pieces[name] = null;
            Task.Run(() => Render(name, piece => MusicLevel.Apply(library.RenderMusic(piece)), rendered => pieces[name] = rendered));
        }
        else if (samples is not null)
        {
            mixer.PlayMusic(samples);
            isPlayingWanted = true;
        }
    }

    private void Feed()
    {
        if (stream is null)
        {
            return;
        }
        while (stream.PendingBufferCount < QueuedBlocks)
        {
            mixer.Render(block);
            MemoryMarshal.AsBytes(block.AsSpan()).CopyTo(blockBytes);
            stream.SubmitBuffer(blockBytes);
        }
        if (stream.State != SoundState.Playing)
        {
            stream.Play();
        }
    }

    private void Render(string name, Func<string, short[]> render, Action<short[]> take)
    {
        try
        {
            var samples = render(name);
            rendered.Post(() => take(samples));
        }
        catch (Exception fault) when (fault is FormatException or ArgumentException or IOException)
        {
            report(fault);
        }
    }
}
