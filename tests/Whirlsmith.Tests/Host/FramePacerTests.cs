using Whirlsmith.Windowing;

namespace Whirlsmith.Tests.Host;

public class FramePacerTests
{
    private const int Rate = 60;

    // Frames held back are shown once the next is composed; that is only worth it while frames cannot keep pace, and a frame held
    // back is shown before any sleep.
    [Theory]
    [InlineData(10, false, 20)]  // time to spare: each frame is shown before sleeping
    [InlineData(17.5, false, 0)] // a little late, as a display's pace is: no time to spare, but not behind either
    [InlineData(25, true, 0)]    // behind
    public void Frames_are_held_back_only_while_they_cannot_keep_pace(double workMilliseconds, bool isBehind, int shownBeforeSleeping)
    {
        var (pacer, loop) = Pacer();
        loop.Play(pacer, frames: 1, workMilliseconds);

        Assert.Equal(shownBeforeSleeping, loop.Play(pacer, frames: 20, workMilliseconds));
        Assert.Equal(isBehind, pacer.IsBehind);
    }

    [Fact]
    public void Frames_that_were_behind_are_held_back_until_they_have_kept_pace_for_half_a_second()
    {
        var (pacer, loop) = Pacer();
        loop.Play(pacer, frames: 5, workMilliseconds: 25);

        // The first of these frames still begins after a slow one.
        loop.Play(pacer, frames: 30, workMilliseconds: 5);
        Assert.True(pacer.IsBehind);
        loop.Play(pacer, frames: 1, workMilliseconds: 5);
        Assert.False(pacer.IsBehind);
    }

    private static (FramePacer, Loop) Pacer()
    {
        var loop = new Loop();
        return (new(() => loop.Seconds, span => loop.Seconds += span.TotalSeconds), loop);
    }

    private sealed class Loop
    {
        public double Seconds { get; set; }

        /// <returns>How many times a frame could be shown before sleeping.</returns>
        public int Play(FramePacer pacer, int frames, double workMilliseconds)
        {
            var shown = 0;
            for (var frame = 0; frame < frames; frame++)
            {
                pacer.AwaitFrame(Rate, () => shown++);
                Seconds += workMilliseconds / 1000;
            }
            return shown;
        }
    }
}
