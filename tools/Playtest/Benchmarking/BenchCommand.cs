/*
 * Plays two parts. Without --only it starts this same program once per scene, one after another,
 * reads the figures each child prints and prints ratios from them; with --only it is such a child
 * and leaves the work to Measurement.
 */
using System.Diagnostics;

namespace Whirlsmith.Playtest.Benchmarking;

/// <summary>Measures the bare window and then each scene, and holds the worst of the scenes against the bare window.</summary>
internal static class BenchCommand
{
    public static void Run(Arguments arguments)
    {
        if (arguments.Option("--only") is { } only)
        {
            Measurement.Print(only);
            return;
        }

        var bare = Measure(Measurement.Bare);
        var scenes = BenchScene.All.ToDictionary(scene => scene, scene => Measure(scene.Name));
        // Taken figure by figure, so two ratios may come from different scenes.
        double Worst(string figure) => scenes.Values.Max(figures => figures[figure]);

        Figures.Print("frame_ratio", Worst(Figures.Mean) / bare[Figures.Mean]);
        // Divided by the bare window's mean, not its 99th percentile: 10 ms against a mean of 4 ms
        // gives 2.5.
        Figures.Print("p99_ratio", Worst(Figures.P99) / bare[Figures.Mean]);
        Figures.Print(Figures.OwnRatio, Worst(Figures.OwnRatio));
        Figures.Print(Figures.OwnP99Ratio, Worst(Figures.OwnP99Ratio));
        Figures.Print(Figures.InTurnOwnRatio, Worst(Figures.InTurnOwnRatio));
        Figures.Print(Figures.InTurnOwnP99Ratio, Worst(Figures.InTurnOwnP99Ratio));
        Figures.Print("memory_ratio", Worst(Figures.Memory) / bare[Figures.Memory]);
        Figures.Print("launch_ratio", Worst(Figures.Launch) / bare[Figures.Launch]);
        // More speed is better, so here the worst scene is the minimum.
        Figures.Print(Figures.HeadlessSpeed, scenes.Values.Min(figures => figures[Figures.HeadlessSpeed]));
        Figures.Print("idle_bytes_per_frame", scenes[BenchScene.Idle][Figures.BytesPerFrame]);
    }

    private static Dictionary<string, double> Measure(string name)
    {
        var host = Environment.ProcessPath!;
        // Under the dotnet host the process path is the host's, which needs the assembly as its
        // first argument.
        string[] program = Path.GetFileNameWithoutExtension(host) == "dotnet" ? [typeof(BenchCommand).Assembly.Location] : [];
        using var process =
            Process.Start(new ProcessStartInfo(host, [.. program, "bench", "--only", name]) { RedirectStandardOutput = true })!;
        // Read before waiting: a child that filled the pipe would block, and waiting for it first
        // would never end.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            // The child's last line tells what failed; its prefix goes because Program adds one
            // again.
            throw new PlaytestException($"{name}: {output.Trim().Split('\n')[^1].Replace("FAILED: ", "")}");
        }

        var figures = Figures.Parse(output);
        foreach (var (figure, value) in figures)
        {
            Figures.Print($"{name}_{figure}", value);
        }
        return figures;
    }
}
