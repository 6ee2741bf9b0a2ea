namespace Whirlsmith.Platform.Audio;

/// <summary>Makes the samples of single notes. One serves one thread, since it reuses its buffers from note to note.</summary>
internal sealed class NoteSynth
{
    private const double Rate = SoundLibrary.SampleRate;
    private const double HighestHertz = 12000;
    private const double VibratoHertz = 5.2;
    private const double VibratoOnsetSeconds = 0.35;
    private const double Inaudible = 1e-4;
    private const int SamplesPerPitchChange = 32;
    private const int SineSize = 1 << 14;

    private static readonly float[] Sine = [.. Enumerable.Range(0, SineSize).Select(i => (float)Math.Sin(Math.Tau * i / SineSize))];

    private float[] samples = [];
    private float[] cyclesPerSample = [];

    public static int SampleCount(Instrument instrument, double heldSeconds) => (int)((heldSeconds + instrument.Release) * Rate);

    /// <summary>The note, valid until the next call.</summary>
    public ReadOnlySpan<float> Render(Instrument instrument, int pitch, double heldSeconds)
    {
        var count = SampleCount(instrument, heldSeconds);
        if (samples.Length < count)
        {
            samples = new float[count];
            cyclesPerSample = new float[count];
        }

        Array.Clear(samples, 0, count);
        var topHertz = TracePitch(instrument, pitch, count);

        // Partials above the limit would only be shrill, or fold back as stray tones.
        foreach (var partial in instrument.Partials.Where(partial => partial.Ratio == 1 || partial.Ratio * topHertz < HighestHertz))
        {
            AddPartial(instrument, partial, count);
        }

        if (instrument.Noise > 0)
        {
            AddNoise(instrument, count);
        }

        var note = samples.AsSpan(0, count);
        Fade.In(note, (int)(instrument.Attack * Rate));
        Fade.Out(note, (int)(instrument.Release * Rate));
        return note;
    }

    /// <summary>Notes the frequency at every sample and returns the highest.</summary>
    private double TracePitch(Instrument instrument, int pitch, int count)
    {
        var topHertz = 0.0;
        for (var i = 0; i < count; i += SamplesPerPitchChange)
        {
            var time = i / Rate;
            var slide = instrument.Slide * Math.Min(1, time / instrument.Glide);
            var vibrato = instrument.Vibrato * Math.Min(1, time / VibratoOnsetSeconds) * Math.Sin(Math.Tau * VibratoHertz * time);
            var hertz = Math.Min(HighestHertz, 440 * Math.Pow(2, (pitch - 69 + slide + vibrato) / 12));
            Array.Fill(cyclesPerSample, (float)(hertz / Rate), i, Math.Min(SamplesPerPitchChange, count - i));
            topHertz = Math.Max(topHertz, hertz);
        }

        return topHertz;
    }

    private void AddPartial(Instrument instrument, Partial partial, int count)
    {
        var gain = instrument.Gain * partial.Gain;
        var fall = Math.Exp(-partial.Damping / (instrument.Decay * Rate));
        var tableSteps = partial.Ratio * SineSize;
        var phase = 0.0;
        for (var i = 0; i < count && gain > Inaudible; i++)
        {
            samples[i] += (float)gain * Sine[(long)phase & (SineSize - 1)];
            phase += cyclesPerSample[i] * tableSteps;
            gain *= fall;
        }
    }

    private void AddNoise(Instrument instrument, int count)
    {
        // Seeded, so that a recipe always sounds the same.
        var random = new Random(count);
        var gain = instrument.Gain * instrument.Noise;
        var fall = Math.Exp(-1 / (instrument.Decay * Rate));
        double low = 0, band = 0, softened = 0;
        for (var i = 0; i < count && gain > Inaudible; i++)
        {
            // A state-variable band-pass, which is stable while the tuning stays at or below 1, then a low-pass against hiss.
            var tuning = Math.Min(1, Math.Tau * cyclesPerSample[i]);
            low += tuning * band;
            band += tuning * (random.NextDouble() * 2 - 1 - low - 0.7 * band);
            softened += tuning * (band - softened);

            // A low band holds less of the noise; dividing evens out the loudness.
            samples[i] += (float)(gain * softened * 1.5 / Math.Sqrt(tuning));
            gain *= fall;
        }
    }
}
