namespace Whirlsmith.Platform.Audio;

/// <summary>Turns the recipes of a sound folder into 16-bit mono samples. It caches nothing, so any thread may call it.</summary>
public sealed class SoundLibrary(string contentSoundFolder)
{
    public const int SampleRate = 44100;

    private const string EffectsFolder = "effects";
    private const string MusicFolder = "music";

    public IReadOnlyList<string> EffectNames { get; } = NamesIn(Path.Combine(contentSoundFolder, EffectsFolder));

    public IReadOnlyList<string> MusicNames { get; } = NamesIn(Path.Combine(contentSoundFolder, MusicFolder));

    /// <summary>A sound that starts and ends in silence. A faulty recipe throws <see cref="FormatException"/>.</summary>
    public short[] RenderEffect(string name) => Mixer.RenderOnce(Read(EffectsFolder, EffectNames, name));

    /// <summary>One turn of a seamless loop. A faulty recipe throws <see cref="FormatException"/>.</summary>
    public short[] RenderMusic(string name) => Mixer.RenderLoop(Read(MusicFolder, MusicNames, name));

    private Recipe Read(string folder, IReadOnlyList<string> known, string name)
    {
        var file = $"{folder}/{name}.txt";
        if (!known.Contains(name))
        {
            throw new ArgumentException($"There is no recipe {file}.", nameof(name));
        }

        return RecipeParser.Parse(file, File.ReadAllLines(Path.Combine(contentSoundFolder, file)));
    }

    private static ImmutableArray<string> NamesIn(string folder) =>
        [.. Directory.EnumerateFiles(folder, "*.txt").Select(file => Path.GetFileNameWithoutExtension(file)).Order(StringComparer.Ordinal)];
}
