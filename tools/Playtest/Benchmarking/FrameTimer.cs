using System.Diagnostics;
using Whirlsmith.Platform.Scenes;
using Whirlsmith.Rendering;

namespace Whirlsmith.Playtest.Benchmarking;

/// <summary>
/// Shows every frame as soon as it is played, and times each from the end of the one before: game, drawing and display. The frames
/// that it times are recorded and drawn again with the driver alone, so that the game's own share of a frame can be told apart.
/// </summary>
internal sealed class FrameTimer(Viewer viewer)
{
    private readonly List<double> milliseconds = new(capacity: 10_000);
    private readonly List<double> replayed = new(capacity: 10_000);
    private long last, lastTaped;

    public void Show(Engine engine)
    {
        viewer.Window.ReadEvents(input: null);
        viewer.Window.Show(engine, isExact: last == 0);
        if (last == 0)
        {
            Figures.Print(Figures.Launch, (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds);
        }
        else
        {
            // Keeping the corners is the benchmark's work, not the game's, and in a busy frame it is no small part of the game's share.
            var taped = viewer.Window.Renderer.Tape.RecordingTicks;
            milliseconds.Add(Stopwatch.GetElapsedTime(last, Stopwatch.GetTimestamp() - (taped - lastTaped)).TotalMilliseconds);
            lastTaped = taped;
        }
        last = Stopwatch.GetTimestamp();
    }

    public void Measure(Action play)
    {
        var tape = viewer.Window.Renderer.Tape;
        tape.Clear();
        tape.Record();
        milliseconds.Clear();
        var (before, beforeHere) = (GC.GetTotalAllocatedBytes(precise: true), GC.GetAllocatedBytesForCurrentThread());
        (last, lastTaped) = (Stopwatch.GetTimestamp(), 0);
        play();
        tape.Stop();
        // The tape fills on this thread, and its blocks are the benchmark's, not the game's.
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before - tape.AllocatedBytes;
        var allocatedHere = GC.GetAllocatedBytesForCurrentThread() - beforeHere - tape.AllocatedBytes;

        milliseconds.Sort();
        var (mean, p99) = (milliseconds.Average(), Percentile99(milliseconds));
        Figures.Print(Figures.Mean, mean);
        Figures.Print(Figures.P99, p99);
        Figures.Print("worst_ms", milliseconds[^1]);
        Figures.Print(Figures.Memory, Process.GetCurrentProcess().PeakWorkingSet64 / 1e6);
        Figures.Print(Figures.BytesPerFrame, (double)allocated / milliseconds.Count);
        // The rest is the painters', who parse and paint each picture the first time it is seen at a size.
        Figures.Print("frame_thread_bytes_per_frame", (double)allocatedHere / milliseconds.Count);

        var replaced = Replay(tape);
        var (replayMean, replayP99) = (replayed.Average(), Percentile99(replayed));
        Figures.Print(Figures.ReplayMean, replayMean);
        Figures.Print(Figures.ReplayP99, replayP99);
        Figures.Print(Figures.OwnRatio, mean / replayMean);
        Figures.Print(Figures.OwnP99Ratio, p99 / replayP99);
        if (replaced > 0)
        {
            Figures.Print("replay_stand_in_runs", replaced);
        }
        tape.Clear();
    }

    // The same calls to the driver, frame by frame, and the same polling of the window between frames, with no game and no composing.
    private int Replay(DrawTape tape)
    {
        replayed.Clear();
        var window = viewer.Window;
        var from = Stopwatch.GetTimestamp();
        var replaced = tape.Play(window.Device, () =>
        {
            window.Present();
            window.ReadEvents(input: null);
            replayed.Add(Stopwatch.GetElapsedTime(from).TotalMilliseconds);
            from = Stopwatch.GetTimestamp();
        });
        replayed.Sort();
        return replaced;
    }

    private static double Percentile99(List<double> sorted) => sorted[sorted.Count * 99 / 100];
}
