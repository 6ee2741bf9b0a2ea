namespace Whirlsmith.Platform.Audio;

/// <summary>A sine at a multiple of the note's frequency, which dies away <paramref name="Damping"/> times as fast as the note.</summary>
internal readonly record struct Partial(double Ratio, double Gain, double Damping = 1);

/// <summary>A timbre and the shape of its notes. Times are in seconds, pitch changes in semitones.</summary>
internal sealed record Instrument(ImmutableArray<Partial> Partials)
{
    public static readonly ImmutableSortedDictionary<string, Instrument> Presets = new Dictionary<string, Instrument>
    {
        ["sine"] = new([new(1, 1)]) { Decay = 0.1 },
        ["pluck"] = new([new(1, 1), new(2, 0.55, 1.6), new(3, 0.35, 2.6), new(4, 0.16, 4), new(5, 0.1, 6), new(7, 0.04, 10)])
        { Attack = 0.003, Decay = 0.4, Release = 0.35 },
        ["flute"] = new([new(1, 1), new(2, 0.22), new(3, 0.11), new(4, 0.025)])
        { Attack = 0.05, Decay = 2.5, Release = 0.14, Vibrato = 0.16, Noise = 0.04 },
        ["bell"] = new([new(1, 1), new(2, 0.25, 1.8), new(3.01, 0.12, 3), new(5.4, 0.05, 7)])
        { Attack = 0.003, Decay = 0.35, Release = 0.6 },
        ["marimba"] = new([new(1, 1), new(2, 0.08, 2), new(4, 0.25, 5)]) { Attack = 0.003, Decay = 0.18, Release = 0.25 },
        ["bass"] = new([new(1, 1), new(2, 0.5, 1.4), new(3, 0.22, 2), new(4, 0.08, 3)]) { Attack = 0.01, Decay = 0.7, Release = 0.06 },
        ["pad"] = new([new(1, 1), new(1.004, 0.5), new(2.003, 0.25)]) { Attack = 0.35, Decay = 6, Release = 0.5 },
        ["metal"] = new([new(1, 1), new(1.48, 0.5, 1.3), new(2.09, 0.4, 1.7), new(2.76, 0.25, 2.4), new(4.1, 0.1, 4)])
        { Attack = 0.002, Decay = 0.12, Release = 0.3 },
        ["drum"] = new([new(1, 1), new(1.6, 0.35, 2), new(2.3, 0.2, 3)])
        { Attack = 0.003, Decay = 0.12, Release = 0.2, Slide = -10, Glide = 0.07, Noise = 0.12 },
        ["wood"] = new([new(1, 1), new(2.45, 0.35, 2)]) { Attack = 0.0015, Decay = 0.022, Noise = 0.15 },
        ["noise"] = new([]) { Decay = 0.05, Noise = 0.7 },
    }.ToImmutableSortedDictionary(StringComparer.Ordinal);

    public double Gain { get; init; } = 1;

    public double Attack { get; init; } = 0.004;

    /// <summary>The time in which a held note falls to about a third.</summary>
    public double Decay { get; init; }

    /// <summary>The fade to silence after the note's written length.</summary>
    public double Release { get; init; } = 0.05;

    public double Slide { get; init; }

    /// <summary>The time that the slide takes.</summary>
    public double Glide { get; init; } = 0.1;

    public double Vibrato { get; init; }

    /// <summary>The amount of noise in a band around the note's pitch.</summary>
    public double Noise { get; init; }
}
