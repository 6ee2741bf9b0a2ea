using System.Collections.Concurrent;
using Whirlsmith.Vectors;

namespace Whirlsmith.Rendering;

/// <summary>
/// Parses the pictures that a scene foresees as soon as they are named, on a thread of their own, rather than in the frame that first
/// shows them: parsing one leaves up to a megabyte of garbage.
/// </summary>
internal sealed class PicturePreparer(PictureLibrary pictures)
{
    /// <summary>
    /// Parsed a few dozen at a time, the pictures would swell the heap to the collector's first budget, tens of megabytes, at once;
    /// collected this often, the young garbage stays small. The pause is a millisecond or so, behind the scene's transition.
    /// </summary>
    private const long CollectedGarbage = 12_000_000;

    private readonly ConcurrentQueue<string> prepared = new();
    private Task preparing = Task.CompletedTask;
    private int foreseen;
    private volatile int scene;

    /// <summary>A new scene: what the last one foresaw and has not been parsed yet is not wanted any more.</summary>
    public void Restart()
    {
        (foreseen, scene) = (0, scene + 1);
        prepared.Clear();
    }

    /// <summary>Hands out, once each, the names of foreseen pictures that have been read and parsed since.</summary>
    public bool TakePrepared(out string name) => prepared.TryDequeue(out name!);

    /// <param name="names">All that the scene has foreseen so far; only those named since the last call are new.</param>
    public void Prepare(IReadOnlyList<string> names)
    {
        if (names.Count == foreseen)
        {
            return;
        }
        var fresh = new string[names.Count - foreseen];
        for (var i = 0; i < fresh.Length; i++)
        {
            fresh[i] = names[foreseen + i];
        }
        foreseen = names.Count;
        Queue(fresh, scene);
    }

    // Apart, because a lambda's captures are made on entry to the method that declares them, even on the way that returns at once.
    private void Queue(string[] names, int own) => preparing = preparing.ContinueWith(_ => Parse(names, own), TaskScheduler.Default);

    private void Parse(string[] names, int own)
    {
        var garbageFrom = GC.GetAllocatedBytesForCurrentThread();
        foreach (var name in names)
        {
            if (own != scene)
            {
                return;
            }
            try
            {
                pictures.Find(name)?.Prepare();
                prepared.Enqueue(name);
            }
            catch (Exception)
            {
                // Its painter meets the fault again, and logs it, if it is ever shown.
            }
            if (GC.GetAllocatedBytesForCurrentThread() - garbageFrom > CollectedGarbage)
            {
                GC.Collect(0);
                garbageFrom = GC.GetAllocatedBytesForCurrentThread();
            }
        }
    }
}
