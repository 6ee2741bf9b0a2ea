namespace Whirlsmith.Platform.Audio;

/// <summary>
/// Mixes the effects that are playing and the looping piece into one stream of 16-bit mono samples, through a limiter, so that
/// however many effects come at once the sum never clips. The game asks for sounds on its thread while the speakers' thread renders.
/// </summary>
public sealed class SoundMixer
{
    /// <summary>The loudest sample that leaves the mixer: about -1 dBFS.</summary>
    public const float Ceiling = 0.89f;

    /// <summary>Effects, whose recipes peak between 0.3 and 0.8, stand above the music.</summary>
    public const float EffectGain = 3f;

    /// <summary>Copies of one effect that start closer together than this are heard as one that is too loud.</summary>
    private const int ShortestGap = SoundLibrary.SampleRate * 3 / 100;

    private const int VoicesPerEffect = 4;

    // The limiter lets go in about a tenth of a second, slowly enough that it does not flutter.
    private static readonly float Release = 1 - MathF.Exp(-1f / (0.1f * SoundLibrary.SampleRate));

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private readonly Dictionary<short[], long> lastStart = [];
    private short[]? music;
    private int musicAt;
    private long now;
    private float gain = 1;
    private volatile bool isMusicPaused;

    public bool IsMusicPaused { get => isMusicPaused; set => isMusicPaused = value; }

    /// <summary>Starts one more copy of an effect. With all its voices busy, the oldest starts over.</summary>
    /// <param name="pitch">Octaves up, or down when negative.</param>
    public void Play(short[] samples, float volume, float pitch = 0)
    {
        lock (gate)
        {
            Start(samples, volume, pitch);
        }
    }

    /// <summary>Loops a piece, brought to the music's loudness by <see cref="MusicLevel"/>, from its start; or stops the music for null.</summary>
    public void PlayMusic(short[]? samples)
    {
        lock (gate)
        {
            (music, musicAt) = (samples, 0);
        }
    }

    public void Render(Span<short> output)
    {
        lock (gate)
        {
            Mix(output);
        }
    }

    private void Start(short[] samples, float volume, float pitch)
    {
        if (lastStart.TryGetValue(samples, out var last) && now - last < ShortestGap)
        {
            return;
        }
        lastStart[samples] = now;
        var copies = voices.FindAll(voice => voice.Samples == samples);
        if (copies.Count >= VoicesPerEffect)
        {
            voices.Remove(copies[0]);
        }
        voices.Add(new(samples, volume * EffectGain, MathF.Pow(2, pitch)));
    }

    private void Mix(Span<short> output)
    {
        foreach (ref var sample in output)
        {
            var mix = NextMusic();
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].TryNext(out var value))
                {
                    voices.RemoveAt(i);
                }
                mix += value;
            }
            sample = (short)MathF.Round(Limit(mix) * short.MaxValue);
            now++;
        }
    }

    private float NextMusic()
    {
        if (music is not { Length: > 0 } piece || isMusicPaused)
        {
            return 0;
        }
        var value = piece[musicAt] / 32768f;
        musicAt = (musicAt + 1) % piece.Length;
        return value;
    }

    // It falls at once to whatever keeps a peak under the ceiling, and rises back slowly.
    private float Limit(float mix)
    {
        var size = MathF.Abs(mix * gain);
        if (size > Ceiling)
        {
            gain = Ceiling / MathF.Abs(mix);
        }
        var limited = mix * gain;
        gain += (1 - gain) * Release;
        return Math.Clamp(limited, -Ceiling, Ceiling);
    }

    private sealed class Voice(short[] samples, float volume, float step)
    {
        private double at;

        public short[] Samples => samples;

        public bool TryNext(out float value)
        {
            var index = (int)at;
            if (index + 1 >= samples.Length)
            {
                value = 0;
                return false;
            }
            var share = (float)(at - index);
            value = (samples[index] + (samples[index + 1] - samples[index]) * share) / 32768f * volume;
            at += step;
            return true;
        }
    }
}
