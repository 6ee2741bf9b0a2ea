namespace Whirlsmith.Platform.Audio;

/// <summary>
/// Brings a piece to the music's loudness before it is played. Its few loudest peaks are eased down ahead of time, so that music alone
/// never reaches the mixer's limiter, which would otherwise pump with the beat.
/// </summary>
public static class MusicLevel
{
    /// <summary>About -15.5 dBFS RMS, which the device's spreading of one stream over two speakers brings to about -20 dBFS.</summary>
    public const float Rms = 0.168f;

    /// <summary>About -2 dBFS: a dB under the limiter's ceiling.</summary>
    public const float Peak = 0.79f;

    private const int Rate = SoundLibrary.SampleRate;

    /// <summary>The gain starts to fall 5 ms before a peak, so that no edge is heard.</summary>
    private const int LookAhead = Rate / 200;

    /// <summary>Easing the peaks takes a little from the whole; rounds of measuring again bring the loudness back to within 1 %.</summary>
    private const int MostRounds = 8;

    // It comes back up over about a fifth of a second, too slowly to be heard as a swell.
    private static readonly float Release = 1 - MathF.Exp(-1f / (0.2f * Rate));

    /// <summary>The piece at the music's loudness, a seamless loop still.</summary>
    public static short[] Apply(short[] piece)
    {
        var source = Array.ConvertAll(piece, sample => sample / 32768f);
        var levelled = new float[source.Length];

        // Made once: a piece is megabytes, and a new set each round would make the collector stop every thread, the speakers' too.
        var work = new Work(source.Length);
        var scale = Rms / RootMeanSquare(source);
        var shortfall = 0f;
        for (var round = 0; round < MostRounds && scale is > 0 and < float.PositiveInfinity && MathF.Abs(shortfall - 1) > 0.01f; round++)
        {
            var gain = PeakGain(source, scale, work);
            for (var i = 0; i < source.Length; i++)
            {
                levelled[i] = source[i] * scale * gain[i];
            }
            shortfall = Rms / RootMeanSquare(levelled);
            scale *= shortfall;
        }

        return Array.ConvertAll(levelled, sample => (short)MathF.Round(Math.Clamp(sample, -Peak, Peak) * short.MaxValue));
    }

    private static float RootMeanSquare(float[] samples) =>
        samples.Length == 0 ? 0 : MathF.Sqrt((float)samples.Average(sample => (double)sample * sample));

    /// <summary>
    /// A smooth gain that keeps every sample of <paramref name="source"/> times <paramref name="scale"/> under <see cref="Peak"/>. Each
    /// sample's gain is the mean of the last <see cref="LookAhead"/> + 1 held values, and each of those is at most what the next
    /// <see cref="LookAhead"/> samples allow, so the mean is too. The piece loops, and so does its gain.
    /// </summary>
    private static float[] PeakGain(float[] source, float scale, Work work)
    {
        var length = source.Length;
        var (allowed, held, window, released, smooth) = work;
        for (var i = 0; i < length; i++)
        {
            allowed[i] = MathF.Min(1, Peak / MathF.Max(MathF.Abs(source[i] * scale), 1e-9f));
        }

        // The least gain allowed from here to a look-ahead later, by a sliding minimum.
        var (first, last) = (0, 0);
        for (var t = 0; t < length + LookAhead; t++)
        {
            while (last > first && allowed[window[last - 1] % length] >= allowed[t % length])
            {
                last--;
            }
            window[last++] = t;
            if (window[first] < t - LookAhead)
            {
                first++;
            }
            if (t >= LookAhead)
            {
                held[t - LookAhead] = allowed[window[first] % length];
            }
        }

        // Falls at once, rises slowly; two turns, so that the start hears the end.
        var level = 1f;
        for (var t = 0; t < 2 * length; t++)
        {
            level = MathF.Min(held[t % length], level + (1 - level) * Release);
            released[t % length] = level;
        }

        var sum = 0d;
        for (var t = -LookAhead; t < length; t++)
        {
            sum += released[Wrap(t, length)];
            if (t >= 0)
            {
                smooth[t] = (float)(sum / (LookAhead + 1));
                sum -= released[Wrap(t - LookAhead, length)];
            }
        }

        return smooth;
    }

    private sealed record Work(float[] Allowed, float[] Held, int[] Window, float[] Released, float[] Smooth)
    {
        public Work(int length)
            : this(new float[length], new float[length], new int[length + LookAhead], new float[length], new float[length])
        {
        }
    }

    private static int Wrap(int index, int length) => ((index % length) + length) % length;
}
