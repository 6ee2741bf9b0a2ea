using System.Diagnostics;

namespace Whirlsmith.Windowing;

/// <summary>Sleeps away what is left of each frame.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private double due;
    private double lastFrame;

    /// <returns>The seconds since the last frame began.</returns>
    public double AwaitFrame(int framesPerSecond)
    {
        // Counting from when the frame was due evens out oversleeping, but a late frame is not made up for with a burst.
        var now = watch.Elapsed.TotalSeconds;
        due = Math.Max(due + 1.0 / framesPerSecond, now);
        Thread.Sleep(TimeSpan.FromSeconds(due - now));

        now = watch.Elapsed.TotalSeconds;
        var seconds = now - lastFrame;
        lastFrame = now;
        return seconds;
    }
}
