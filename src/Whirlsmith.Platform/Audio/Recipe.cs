namespace Whirlsmith.Platform.Audio;

/// <summary>An effect or a piece of music: voices that play together, the peak to scale them to and the amount of reverberation.</summary>
internal sealed record Recipe(double StepSeconds, double Level, double Room, IReadOnlyList<Voice> Voices)
{
    public double Steps => Voices.Max(voice => voice.Line.Steps);
}

/// <summary>One instrument and what it plays.</summary>
internal sealed record Voice(Instrument Instrument, NoteLine Line);

/// <summary>A pitch in semitones (69 is A4, 440 Hz), with its start and length in steps.</summary>
internal readonly record struct Note(int Pitch, double Start, double Length);
