using Whirlsmith.Game.Look;
using Whirlsmith.Platform.Audio;

namespace Whirlsmith.Tests.Game.Look;

public sealed class MixTests
{
    private const int Rate = SoundLibrary.SampleRate;

    private static readonly SoundLibrary Library = new(Path.Combine(TestGame.ContentFolder, "sound"));

    [Fact]
    public void Music_is_loud_enough_and_ten_loud_effects_a_second_over_it_never_clip()
    {
        var mixer = new SoundMixer();
        mixer.PlayMusic(Library.RenderMusic(Music.Main));
        var music = new short[Rate * 8];
        mixer.Render(music);

        // The device plays a mono stream about 4 dB down on each side, which brings this to about -20 dBFS.
        Assert.InRange(Decibels(Rms(music)), -18, -14);

        // The loudest effects, one every tenth of a second, each at full volume and a little out of tune.
        var loudest = Library.EffectNames.Select(Library.RenderEffect).OrderByDescending(effect => Rms(effect)).Take(6).ToArray();
        var busy = new short[Rate * 6];
        for (var tenth = 0; tenth < 60; tenth++)
        {
            mixer.Play(loudest[tenth % loudest.Length], 1, tenth % 3 * 0.02f);
            mixer.Render(busy.AsSpan(tenth * Rate / 10, Rate / 10));
        }
        Assert.InRange(busy.Max(sample => Math.Abs((int)sample)), short.MaxValue / 4, SoundMixer.Ceiling * short.MaxValue + 1);
        Assert.True(Rms(busy) > Rms(music), "the effects are heard above the music");
    }

    private static double Rms(short[] samples) =>
        Math.Sqrt(samples.Average(sample => (double)sample * sample)) / short.MaxValue;

    private static double Decibels(double level) => 20 * Math.Log10(level);
}
