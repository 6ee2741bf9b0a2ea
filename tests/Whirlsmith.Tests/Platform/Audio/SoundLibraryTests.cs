/*
 * Renders short recipes and checks the pitch of the samples, the seam of a loop and the messages
 * for bad input. LibraryOf writes one recipe as both an effect and a piece of music named test, so
 * a test can render it either way. The files lie in a temporary folder that each test instance
 * creates and Dispose deletes.
 */
using Whirlsmith.Platform.Audio;

namespace Whirlsmith.Tests.Platform.Audio;

public sealed class SoundLibraryTests : IDisposable
{
    private const int Rate = SoundLibrary.SampleRate;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("whirlsmith-sound");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("A4:2", 440)]
    [InlineData("F#5:2 # a comment", 740)]
    [InlineData("Bb3:2", 233)]
    [InlineData("@half-12*2", 220)]
    public void A_second_of_notes_sounds_at_the_written_pitch(string notes, int hertz)
    {
        var pcm = LibraryOf($"tempo 60\nphrase half A4\nvoice sine decay=9 release=0.005\nplay {notes}").RenderEffect("test");

        Assert.InRange(pcm.Length, Rate, Rate * 1.01);
        // Each rise through zero is one period, so a second holds as many as the pitch in hertz.
        // The release of 0.005 s can add nearly 4 at 740 Hz, hence the wider margin above.
        Assert.InRange(pcm.Zip(pcm.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0), hertz - 2, hertz + 5);
    }

    [Fact]
    public void A_loop_is_what_playing_it_over_and_over_would_sound_like()
    {
        const string Recipe = "step 0.5\nroom 0.5\nphrase turn -:5 A4\nvoice bell\nplay @turn";
        var loop = LibraryOf(Recipe).RenderMusic("test");
        // Six steps of half a second make a turn of 3 s, with its note on the last step. The bell
        // rings on into the next turn, so the second turn, unlike the first, begins with that
        // tail, as the loop must.
        var secondTurn = LibraryOf(Recipe + "*3").RenderEffect("test")[(3 * Rate)..(6 * Rate)];

        Assert.Equal(secondTurn.Length, loop.Length);
        Assert.InRange(loop.Zip(secondTurn).Max(pair => Math.Abs(pair.First - pair.Second)), 0, 4);
    }

    [Theory]
    [InlineData("voice kazoo", "line 1: unknown instrument 'kazoo'")]
    [InlineData("voice bell wobble=2", "line 1: unknown setting 'wobble=2'")]
    [InlineData("level 2", "line 1: level must be a number")]
    [InlineData("\nplay C4", "line 2: 'play' needs a 'voice'")]
    [InlineData("voice bell\nplay H4", "line 2: 'H4' is not a note")]
    [InlineData("voice bell\nplay @tune", "line 2: unknown phrase 'tune'")]
    [InlineData("voice bell\nplay C4:7 |", "line 2: a bar has 8 steps")]
    [InlineData("voice bell\nplay -", "no note is played")]
    public void A_bad_recipe_says_where_and_why(string recipe, string expected)
    {
        // The library is built inside the lambda too, so the test holds whether the recipe is
        // rejected on loading or on rendering.
        var message = Assert.Throws<FormatException>(() => LibraryOf(recipe).RenderEffect("test")).Message;

        Assert.StartsWith("effects/test.txt", message);
        Assert.Contains(expected, message);
    }

    private SoundLibrary LibraryOf(string recipe)
    {
        File.WriteAllText(Path.Combine(folder.CreateSubdirectory("effects").FullName, "test.txt"), recipe);
        File.WriteAllText(Path.Combine(folder.CreateSubdirectory("music").FullName, "test.txt"), recipe);
        return new SoundLibrary(folder.FullName);
    }
}
