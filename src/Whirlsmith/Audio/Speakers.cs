using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Audio;
using Whirlsmith.Game.Look;
using Whirlsmith.Platform.Audio;
using Whirlsmith.Platform.Services;

namespace Whirlsmith.Audio;

/// <summary>Plays the game's sounds, which other threads synthesise. With no sound device it stays silent.</summary>
/// <remarks>
/// The balance and the limiter are in our own mixer, which feeds the device one stream from a thread of its own: fed once a frame, the
/// stream had to hold a long queue to ride out a slow frame, and a sound waited behind it.
/// </remarks>
public sealed class Speakers(SoundLibrary library, ILog log) : IAudioOutput, IDisposable
{
    /// <summary>In octaves: about 3 %, for the effects that come many times a second.</summary>
    private const float PitchSpread = 0.043f;

    /// <summary>About 6 ms a block: the queue holds the device's own turn and a few of these.</summary>
    private const int BlockSamples = 256;

    /// <summary>About 46 ms: however often the queue runs dry, sound is never later than this and the device's own buffer.</summary>
    private const int MostQueuedBlocks = 8;

    /// <summary>Well under a block, so that the queue is topped up long before the device's next turn.</summary>
    private static readonly TimeSpan Nap = TimeSpan.FromMilliseconds(1);

    private static readonly ImmutableArray<string> Varied = [Sounds.Hit, Sounds.Throw, Sounds.Create, Sounds.Coin, Sounds.Pop];

    private readonly SoundMixer mixer = new();
    private readonly Dictionary<string, short[]> effects = [];
    private readonly Dictionary<string, short[]?> pieces = [];
    private readonly Mailbox rendered = new();
    private readonly Action<Exception> report = fault => log.Error("Loading a sound", fault);
    private readonly short[] block = new short[BlockSamples];
    private readonly byte[] blockBytes = new byte[BlockSamples * sizeof(short)];
    private DynamicSoundEffectInstance? stream;
    private Thread? feeder;
    private volatile bool isClosing;
    private int queuedBlocks;
    private bool wasSounding;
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
        }
    }

    public void Dispose()
    {
        isClosing = true;
        feeder?.Join();
        stream?.Dispose();
    }

    private bool OpenDevice()
    {
        double? turn;
        try
        {
            SoundEffect.Initialize();
            turn = DeviceTurn();
            stream = new DynamicSoundEffectInstance(SoundLibrary.SampleRate, AudioChannels.Mono);
        }
        catch (NoAudioHardwareException)
        {
            log.Info("There is no sound device, so the game is silent.");
            return false;
        }

        // The device takes a whole turn from the queue at once, so the queue holds a turn and three blocks. The spare rides out a
        // pause of this thread of about 17 ms, which is what the collector takes, stopping every thread, when a scene loads.
        var turnSamples = (int)Math.Ceiling((turn ?? 0.025) * SoundLibrary.SampleRate);
        queuedBlocks = (turnSamples + BlockSamples - 1) / BlockSamples + 3;
        log.Info($"Sound: the device mixes every {turnSamples * 1000.0 / SoundLibrary.SampleRate:F1} ms; {queuedBlocks * BlockSamples * 1000.0 / SoundLibrary.SampleRate:F1} ms queued.");
        feeder = new Thread(Feed) { Name = "Speakers", IsBackground = true, Priority = ThreadPriority.Highest };
        feeder.Start();
        Task.Run(() =>
        {
            foreach (var name in library.EffectNames)
            {
                Render(name, library.RenderEffect, samples => effects[name] = samples);
            }
        });
        return true;
    }

    private double? DeviceTurn()
    {
        try
        {
            return OpenAl.Turn();
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Error("Asking the sound device how often it mixes", fault);
            return null;
        }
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

    /// <summary>The feeder thread. From its start only it touches the stream, and only it calls the dispatcher.</summary>
    private void Feed()
    {
        try
        {
            while (!isClosing)
            {
                // This is what tells the stream which blocks the device has played.
                FrameworkDispatcher.Update();
                if (stream!.PendingBufferCount == 0 && stream.State == SoundState.Playing && wasSounding && queuedBlocks < MostQueuedBlocks)
                {
                    // It ran dry and was heard: this thread was kept waiting longer than the spare, so it keeps a block more from now on.
                    queuedBlocks++;
                    log.Info($"Sound ran dry; {queuedBlocks * BlockSamples * 1000.0 / SoundLibrary.SampleRate:F1} ms queued from now on.");
                }
                while (stream.PendingBufferCount < queuedBlocks)
                {
                    mixer.Render(block);
                    wasSounding = block.AsSpan().ContainsAnyExcept((short)0);
                    MemoryMarshal.AsBytes(block.AsSpan()).CopyTo(blockBytes);
                    stream.SubmitBuffer(blockBytes);
                }
                if (stream.State != SoundState.Playing)
                {
                    stream.Play();
                }
                Thread.Sleep(Nap);
            }
        }
        catch (Exception fault)
        {
            // A fault in the sound is no reason to stop playing: the game goes on silent.
            log.Error("Feeding the sound device", fault);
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
