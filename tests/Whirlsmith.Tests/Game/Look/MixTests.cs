using Whirlsmith.Game.Look;
using Whirlsmith.Platform.Audio;

namespace Whirlsmith.Tests.Game.Look;

public sealed class MixTests
{
    private const int Rate = SoundLibrary.SampleRate;

    private static readonly SoundLibrary Library = new(Path.Combine(TestGame.ContentFolder, "sound"));

    public static TheoryData<string> Pieces => [.. Library.MusicNames];

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Music_alone_is_loud_enough_and_passes_the_limiter_untouched(string piece)
    {
        var music = MusicLevel.Apply(Library.RenderMusic(piece));
        var mixer = new SoundMixer();
        mixer.PlayMusic(music);
        var heard = new short[music.Length];
        mixer.Render(heard);

        // The device plays a mono stream about 4.5 dB down on each side, which brings this to about -20 dBFS.
        Assert.InRange(Decibels(Rms(heard)), -16.5, -14.5);

        // A limiter that moved on the music alone would pump with its beat.
        Assert.InRange(music.Zip(heard).Max(pair => Math.Abs(pair.First - pair.Second)), 0, 1);
    }

    [Fact]
    public void Ten_loud_effects_a_second_over_the_music_never_clip_and_stand_above_it()
    {
        var mixer = new SoundMixer();
        mixer.PlayMusic(MusicLevel.Apply(Library.RenderMusic(Music.Main)));
        var music = new short[Rate * 4];
        mixer.Render(music);

        // The loudest effects, one every tenth of a second, each at full volume and a little out of tune.
        var loudest = Library.EffectNames.Select(Library.RenderEffect).OrderByDescending(effect => Rms(effect)).Take(6).ToArray();
        var busy = new short[Rate * 6];
        for (var tenth = 0; tenth < 60; tenth++)
        {
            mixer.Play(loudest[tenth % loudest.Length], 1, tenth % 3 * 0.02f);
            mixer.Render(busy.AsSpan(tenth * Rate / 10, Rate / 10));
        }
        Assert.InRange(busy.Max(sample => Math.Abs((int)sample)), short.MaxValue / 4, SoundMixer.Ceiling * short.MaxValue + 1);
        Assert.True(Decibels(Rms(busy)) > Decibels(Rms(music)) + 3, "the effects are heard well above the music");
    }

    [Fact]
    public void A_loud_beat_across_the_seam_is_eased_as_in_mid_piece()
    {
        // A quiet tone with a loud beat that begins before the end of the turn and ends after its start.
        var loop = new short[Rate];
        for (var i = 0; i < loop.Length; i++)
        {
            var beat = Math.Abs(i - Rate / 2) > Rate / 2 - Rate / 100 ? 0.9 : 0.1;
            loop[i] = (short)(short.MaxValue * beat * Math.Sin(i * 2 * Math.PI * 220 / Rate));
        }
        var levelled = MusicLevel.Apply(loop);
        var turnedFirst = MusicLevel.Apply([.. loop[(Rate / 2)..], .. loop[..(Rate / 2)]]);

        Assert.InRange(Decibels(Rms(levelled)), Decibels(MusicLevel.Rms) - 0.2, Decibels(MusicLevel.Rms) + 0.2);
        Assert.InRange(levelled.Max(sample => Math.Abs((int)sample)), 0, MusicLevel.Peak * short.MaxValue + 1);
        Assert.InRange(turnedFirst.Zip([.. levelled[(Rate / 2)..], .. levelled[..(Rate / 2)]]).Max(pair => Math.Abs(pair.First - pair.Second)), 0, 2);
    }

    private static double Rms(short[] samples) =>
        Math.Sqrt(samples.Average(sample => (double)sample * sample)) / short.MaxValue;

    private static double Decibels(double level) => 20 * Math.Log10(level);
}
