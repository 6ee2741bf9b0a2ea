using System.Diagnostics;

namespace Whirlsmith.Windowing;

/// <summary>Sleeps away what is left of each frame, and tells when frames cannot keep pace.</summary>
internal sealed class FramePacer
{
    /// <summary>A frame that begins later than this share of a frame after it was due is behind, not just woken late.</summary>
    private const double Slack = 0.1;

    /// <summary>How many frames in a row must come on time before they count as keeping pace again: half a second.</summary>
    private const int FramesToCatchUp = 30;

    private readonly Func<double> clock;
    private readonly Action<TimeSpan> sleep;
    private double due;
    private double lastFrame;
    private int framesOnTime;

    public FramePacer()
    {
        var watch = Stopwatch.StartNew();
        (clock, sleep) = (() => watch.Elapsed.TotalSeconds, Thread.Sleep);
    }

    /// <param name="clock">Seconds from any start.</param>
    /// <param name="sleep">Waits that long.</param>
    internal FramePacer(Func<double> clock, Action<TimeSpan> sleep) => (this.clock, this.sleep) = (clock, sleep);

    /// <summary>Whether frames have lately begun later than they were due.</summary>
    public bool IsBehind { get; private set; }

    /// <param name="framesPerSecond">The pace to keep.</param>
    /// <param name="beforeSleeping">Called when there is time to spare before the frame: a frame held back is best shown then.</param>
    /// <returns>The seconds since the last frame began.</returns>
    public double AwaitFrame(int framesPerSecond, Action beforeSleeping)
    {
        // Counting from when the frame was due evens out oversleeping, but a late frame is not made up for with a burst.
        var now = clock();
        var wanted = due + 1.0 / framesPerSecond;
        Follow(isLate: now - wanted > Slack / framesPerSecond);
        if (now < wanted)
        {
            beforeSleeping();
            now = clock();
        }
        due = Math.Max(wanted, now);
        sleep(TimeSpan.FromSeconds(due - now));

        now = clock();
        var seconds = now - lastFrame;
        lastFrame = now;
        return seconds;
    }

    // Frames that are behind are held back, which lets them keep pace; so they stay held back until they have kept it for a while.
    private void Follow(bool isLate)
    {
        framesOnTime = isLate ? 0 : framesOnTime + 1;
        IsBehind = isLate || (IsBehind && framesOnTime < FramesToCatchUp);
    }
}
