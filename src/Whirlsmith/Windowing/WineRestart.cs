using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Whirlsmith.Windowing;

/// <summary>
/// Under Wine the runtime's write-xor-execute memory fails within seconds of the start, in a finalizer. Windows itself keeps it on, so
/// only a game that finds itself under Wine starts itself again with it off, which the runtime reads only as it starts.
/// </summary>
internal static class WineRestart
{
    private const string WriteXorExecute = "DOTNET_EnableWriteXorExecute";

    /// <returns>The exit status of the game started again, or null where this process is the one to play.</returns>
    public static int? Run(string[] arguments)
    {
        if (!OperatingSystem.IsWindows() || Environment.GetEnvironmentVariable(WriteXorExecute) is not null || !IsUnderWine()
            || Environment.ProcessPath is not { } program)
        {
            return null;
        }
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
        {
            start.ArgumentList.Add(typeof(WineRestart).Assembly.Location);
        }
        arguments.ToList().ForEach(start.ArgumentList.Add);
        start.Environment[WriteXorExecute] = "0";
        // Ctrl+C reaches both; the game quits on it, and this one waits to pass on how.
        Console.CancelKeyPress += (_, quit) => quit.Cancel = true;
        using var game = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        game.WaitForExit();
        return game.ExitCode;
    }

    // Wine's own system library names its version; Windows' has no such export.
    private static bool IsUnderWine() =>
        NativeLibrary.TryLoad("ntdll.dll", out var system) && NativeLibrary.TryGetExport(system, "wine_get_version", out _);
}
