using System.Diagnostics;
using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Playtest.Benchmarking;

/// <summary>Shows every frame as soon as it is played, and times each from the end of the one before: game, drawing and display.</summary>
internal sealed class FrameTimer(Viewer viewer)
{
    private readonly List<double> milliseconds = new(capacity: 10_000);
    private long last;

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
            milliseconds.Add(Stopwatch.GetElapsedTime(last).TotalMilliseconds);
        }
        last = Stopwatch.GetTimestamp();
    }

    public void Measure(Action play)
    {
        milliseconds.Clear();
        var (before, beforeHere) = (GC.GetTotalAllocatedBytes(precise: true), GC.GetAllocatedBytesForCurrentThread());
        last = Stopwatch.GetTimestamp();
        play();
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        var allocatedHere = GC.GetAllocatedBytesForCurrentThread() - beforeHere;

        milliseconds.Sort();
        Figures.Print(Figures.Mean, milliseconds.Average());
        Figures.Print(Figures.P99, milliseconds[milliseconds.Count * 99 / 100]);
        Figures.Print("worst_ms", milliseconds[^1]);
        Figures.Print(Figures.Memory, Process.GetCurrentProcess().PeakWorkingSet64 / 1e6);
        Figures.Print(Figures.BytesPerFrame, (double)allocated / milliseconds.Count);
        // The rest is the painters', who parse and paint each picture the first time it is seen at a size.
        Figures.Print("frame_thread_bytes_per_frame", (double)allocatedHere / milliseconds.Count);
    }
}
