/*
 * Renders the effects and music of the sound library and measures their samples: length, peak,
 * loudness, and the jumps that would be heard as clicks. It also checks that the names in the code
 * and the recipes in the sound folder agree.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Platform.Audio;

namespace Whirlsmith.Tests.Game.Look;

public sealed class SoundsTests
{
    /// <summary>
    /// A double, so that dividing a sample count by it keeps the fraction of a second.
    /// </summary>
    private const double Rate = SoundLibrary.SampleRate;

    private static readonly SoundLibrary Library = new(FindSoundFolder());

    [Fact]
    public void Constants_and_recipes_match()
    {
        // Order counts here: ConstantsOf sorts ordinally, so the library must list its names the
        // same way.
        Assert.Equal(ConstantsOf(typeof(Sounds)), Library.EffectNames);
        Assert.Equal(ConstantsOf(typeof(Music)), Library.MusicNames);
    }

    [Fact]
    public void Effects_are_short_and_audible_and_neither_clip_nor_click() => Assert.All(Library.EffectNames, name =>
    {
        var pcm = Library.RenderEffect(name);

        Assert.InRange(pcm.Length / Rate, 0.03, 2.5);
        Assert.InRange(Peak(pcm), 0.29, 0.8);
        // A sound that starts or stops away from zero clicks, so both ends must be almost silent.
        Assert.InRange(Peak([.. pcm[..3], .. pcm[^20..]]), 0, 0.005);
    });

    [Fact]
    public void Music_is_long_enough_stays_under_the_effects_and_loops_without_a_click() => Assert.All(Library.MusicNames, name =>
    {
        var pcm = Library.RenderMusic(name);

        Assert.InRange(pcm.Length / Rate, 30, 60);
        Assert.InRange(Peak(pcm), 0.1, 0.22);
        // The last stretch may be shorter than two seconds, so it is left out.
        Assert.All(pcm.Chunk(SoundLibrary.SampleRate * 2).SkipLast(1), stretch => Assert.InRange(Loudness(stretch), 0.012, 0.06));
        // Joins the last two samples to the first two, as a loop does, and compares the bend there
        // with those just before the end.
        Assert.InRange(SharpestBend([.. pcm[^2..], .. pcm[..2]]), 0, SharpestBend(pcm[^500..]) * 2 + 4);
    });

    private static double Peak(short[] pcm) => Math.Max(pcm.Max(), -pcm.Min()) / (double)short.MaxValue;

    private static double Loudness(short[] pcm) => Math.Sqrt(pcm.Average(sample => (double)sample * sample)) / short.MaxValue;

    /// <summary>
    /// Measures how far three neighbours are from a straight line: 0, 10, 20 gives 0, and 0, 10, 0
    /// gives 20. It needs at least three samples.
    /// </summary>
    private static int SharpestBend(short[] pcm) =>
        Enumerable.Range(1, pcm.Length - 2).Max(i => Math.Abs(pcm[i - 1] - 2 * pcm[i] + pcm[i + 1]));

    private static IEnumerable<string> ConstantsOf(Type type) =>
        type.GetFields().Select(field => (string)field.GetRawConstantValue()!).Order(StringComparer.Ordinal);

    private static string FindSoundFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var sound = Path.Combine(folder.FullName, "content", "sound");
            if (Directory.Exists(sound))
            {
                return sound;
            }
        }

        throw new DirectoryNotFoundException("No content/sound folder lies above the tests.");
    }
}
