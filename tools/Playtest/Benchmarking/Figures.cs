/*
 * Defines the text format that links a measuring process to the one that started it: Print writes
 * the lines and Parse turns them back into a dictionary. The constants serve as printed names and
 * as lookup keys, so both sides stay in step.
 */
using System.Globalization;

namespace Whirlsmith.Playtest.Benchmarking;

/// <summary>The "name: value" lines in which measurements are printed and handed from one process to another.</summary>
internal static class Figures
{
    public const string Launch = "launch_ms";
    public const string Mean = "frame_ms";
    public const string P99 = "p99_ms";
    public const string Memory = "memory_mb";
    public const string BytesPerFrame = "bytes_per_frame";
    public const string HeadlessSpeed = "headless_speed";
    public const string ReplayMean = "replay_ms";
    public const string ReplayP99 = "replay_p99_ms";
    public const string OwnRatio = "own_ratio";
    public const string OwnP99Ratio = "own_p99_ratio";
    public const string InTurnOwnRatio = "in_turn_own_ratio";
    public const string InTurnOwnP99Ratio = "in_turn_own_p99_ratio";

    /// <summary>
    /// Keeps at most two decimals, so 16.6667 is handed on as 16.67. The decimal point that Parse
    /// expects comes from the invariant culture set in Program.
    /// </summary>
    public static void Print(string name, double value) => Console.WriteLine($"{name}: {value:0.##}");

    /// <summary>
    /// Each line must fit the format and each name may come once; anything else throws.
    /// </summary>
    public static Dictionary<string, double> Parse(string output) => output
        .Split('\n', StringSplitOptions.RemoveEmptyEntries)
        .Select(line => line.Split(": "))
        .ToDictionary(parts => parts[0], parts => double.Parse(parts[1], CultureInfo.InvariantCulture));
}
