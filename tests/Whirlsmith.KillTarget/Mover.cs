using System.Diagnostics;
using Whirlsmith.Platform.Storage;

namespace Whirlsmith.KillTarget;

/// <summary>A process for the tests to kill. Every frame it moves an amount between two keys of the save folder it is given.</summary>
public static class Mover
{
    public const long Total = 1_000_000_000_000;

    public static readonly Key<long> Source = new("source", Total);
    public static readonly Key<long> Target = new("target");

    public static void Main(string[] args)
    {
        using var folder = SaveFolder.Open(args[0]);
        Move(folder.Store);
        folder.Flush();
        Console.WriteLine("running");

        // Bounded, so that an abandoned test run leaves nothing spinning.
        for (var age = Stopwatch.StartNew(); age.Elapsed.TotalSeconds < 30;)
        {
            Move(folder.Store);

            // Each frame claims a whole second, so that nearly every kill lands inside a write.
            folder.EndFrame(1);
        }
    }

    private static void Move(Store store)
    {
        store[Source] -= 7;
        Thread.SpinWait(20);
        store[Target] += 7;
    }
}
