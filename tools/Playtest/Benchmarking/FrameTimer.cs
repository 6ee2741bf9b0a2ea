using System.Diagnostics;
using System.Runtime.InteropServices;
using Whirlsmith.Platform.Scenes;
using Whirlsmith.Rendering;

namespace Whirlsmith.Playtest.Benchmarking;

/// <summary>
/// Shows every frame as soon as it is played, and times each from the end of the one before: game, drawing and display. The timed
/// frames come in short stretches, each recorded and drawn again with the driver alone straight after, so that a stretch and its
/// replay meet the same load on the machine, and the game's own share of a frame is told from the pairs. Frames come as fast as the
/// machine draws them, as the game's do when they cannot keep pace, so they are held back as the game's are then; every other stretch
/// is shown frame by frame instead, which tells how much the game's side of a frame would add if nothing overlapped it.
/// </summary>
internal sealed class FrameTimer(Viewer viewer)
{
    /// <summary>Under a second of a busy scene and its replay: the machine's load seldom changes within a pair.</summary>
    private const int StretchFrames = 120;

    private readonly List<double> milliseconds = new(capacity: 10_000);
    private readonly List<double> heldBack = new(capacity: 10_000);
    private readonly List<double> replayed = new(capacity: 10_000);
    private readonly Ratios overlapped = new(), inTurn = new();
    private readonly double[] scratch = new double[StretchFrames];
    private bool isTiming, isHoldingBack;
    private int stretches;
    private long last, lastTaped;
    private int stretchStart, standInRuns;
    private long allocated, allocatedHere, stretchBefore, stretchBeforeHere;

    private DrawTape Tape => viewer.Window.Renderer.Tape;

    public void Show(Engine engine)
    {
        viewer.Window.ReadEvents(input: null);
        viewer.Window.Show(engine, isExact: last == 0, holdsBack: isTiming && isHoldingBack);
        if (last == 0)
        {
            Figures.Print(Figures.Launch, (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds);
        }
        else if (isTiming)
        {
            // Keeping the corners is the benchmark's work, not the game's, and in a busy frame it is no small part of the game's share.
            var taped = Tape.RecordingTicks;
            milliseconds.Add(Stopwatch.GetElapsedTime(last, Stopwatch.GetTimestamp() - (taped - lastTaped)).TotalMilliseconds);
            lastTaped = taped;
            if (milliseconds.Count - stretchStart == StretchFrames)
            {
                EndStretch();
                BeginStretch();
            }
        }
        last = Stopwatch.GetTimestamp();
    }

    public void Measure(Action play)
    {
        (milliseconds.Capacity, heldBack.Capacity, replayed.Capacity) = (10_000, 10_000, 10_000);
        isTiming = true;
        BeginStretch();
        last = Stopwatch.GetTimestamp();
        play();
        EndStretch();
        isTiming = false;
        Tape.Clear();

        var frames = milliseconds.Count;
        heldBack.Sort();
        replayed.Sort();
        Figures.Print(Figures.Mean, heldBack.Average());
        Figures.Print(Figures.P99, Percentile99(heldBack));
        Figures.Print("worst_ms", heldBack[^1]);
        Figures.Print(Figures.Memory, Process.GetCurrentProcess().PeakWorkingSet64 / 1e6);
        Figures.Print(Figures.BytesPerFrame, (double)allocated / frames);
        // The rest is the painters', who parse and paint each picture the first time it is seen at a size.
        Figures.Print("frame_thread_bytes_per_frame", (double)allocatedHere / frames);
        Figures.Print(Figures.ReplayMean, replayed.Average());
        Figures.Print(Figures.ReplayP99, Percentile99(replayed));
        Figures.Print(Figures.OwnRatio, Median(overlapped.Means));
        Figures.Print(Figures.OwnP99Ratio, Median(overlapped.P99s));
        Figures.Print(Figures.InTurnOwnRatio, Median(inTurn.Means));
        Figures.Print(Figures.InTurnOwnP99Ratio, Median(inTurn.P99s));
        if (standInRuns > 0)
        {
            Figures.Print("replay_stand_in_runs", standInRuns);
        }
    }

    private void BeginStretch()
    {
        isHoldingBack = stretches++ % 2 == 0;
        Tape.Clear();
        Tape.Record();
        (stretchStart, lastTaped) = (milliseconds.Count, 0);
        (stretchBefore, stretchBeforeHere) = (GC.GetTotalAllocatedBytes(precise: true), GC.GetAllocatedBytesForCurrentThread());
    }

    // Only the live frames' bytes count, less the tape's: replaying is the benchmark's work.
    private void EndStretch()
    {
        // Each frame held back is timed with the showing of the one before it, so the first of a stretch, which has none before it,
        // does not count, and the last is shown untimed.
        viewer.Window.ShowHeldBack();
        var counted = Math.Min(stretchStart + (isHoldingBack ? 1 : 0), milliseconds.Count);
        Tape.Stop();
        allocated += GC.GetTotalAllocatedBytes(precise: true) - stretchBefore - Tape.AllocatedBytes;
        allocatedHere += GC.GetAllocatedBytesForCurrentThread() - stretchBeforeHere - Tape.AllocatedBytes;
        var replayStart = replayed.Count;
        standInRuns += Replay();
        // The last stretch may be short, and a handful of frames is too few to stand for a pair.
        if (milliseconds.Count - stretchStart >= StretchFrames / 2)
        {
            var (live, again) = (Stretch(milliseconds, counted), Stretch(replayed, replayStart));
            var ratios = isHoldingBack ? overlapped : inTurn;
            ratios.Means.Add(live.Mean / again.Mean);
            ratios.P99s.Add(live.P99 / again.P99);
        }
        if (isHoldingBack)
        {
            heldBack.AddRange(CollectionsMarshal.AsSpan(milliseconds)[counted..]);
        }
    }

    // The same calls to the driver, frame by frame, and the same polling of the window between frames, with no game and no composing.
    private int Replay()
    {
        var window = viewer.Window;
        var from = 0L;
        return Tape.Play(window.Device, () =>
        {
            window.Present();
            window.ReadEvents(input: null);
            replayed.Add(Stopwatch.GetElapsedTime(from).TotalMilliseconds);
            from = Stopwatch.GetTimestamp();
        },
        started: () => from = Stopwatch.GetTimestamp());
    }

    private (double Mean, double P99) Stretch(List<double> frames, int start)
    {
        var sorted = scratch.AsSpan(0, frames.Count - start);
        CollectionsMarshal.AsSpan(frames)[start..].CopyTo(sorted);
        sorted.Sort();
        var sum = 0.0;
        foreach (var frame in sorted)
        {
            sum += frame;
        }
        return (sum / sorted.Length, sorted[sorted.Length * 99 / 100]);
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values.Count % 2 == 1 ? values[values.Count / 2] : (values[values.Count / 2 - 1] + values[values.Count / 2]) / 2;
    }

    private static double Percentile99(List<double> sorted) => sorted[sorted.Count * 99 / 100];

    /// <summary>Of each pair of a stretch and its replay: the one's mean frame time over the other's, and the same for their 99th percentiles.</summary>
    private sealed class Ratios
    {
        public List<double> Means { get; } = [];
        public List<double> P99s { get; } = [];
    }
}
