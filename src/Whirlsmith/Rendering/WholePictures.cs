using System.Runtime.InteropServices;
using Whirlsmith.Vectors;

namespace Whirlsmith.Rendering;

/// <summary>A picture painted whole for things that look alike, drawn in one quad where they would take many.</summary>
internal abstract class WholeArtwork : Artwork
{
    /// <summary>The frame in which it was last drawn.</summary>
    public long LastUsed { get; set; }
}

/// <summary>What is known of how one thing has looked, from frame to frame.</summary>
internal interface IWatch
{
    /// <summary>The last frame in which it was seen.</summary>
    long Seen { get; }
}

/// <summary>
/// Watches things from frame to frame and keeps the whole pictures painted for those that held their look long enough. A picture that
/// nothing has shown for a while is let go of, and so is the watch of a thing gone from view.
/// </summary>
internal abstract class WholePictures<TSource, TWatch, TPicture>
    where TSource : class where TWatch : struct, IWatch where TPicture : WholeArtwork
{
    private const int SweepFrames = 30;

    // Room for a busy screen from the start, so that watching makes no garbage.
    private readonly Dictionary<TSource, TWatch> watches = new(capacity: 1024);

    /// <summary>Lets go of the pictures that nothing has shown for a while.</summary>
    public event Action<TPicture>? Forgotten;

    public int Count => Pictures.Count;

    protected List<TPicture> Pictures { get; } = new(capacity: 256);

    /// <summary>How long a picture that nothing shows is kept.</summary>
    protected virtual int ForgottenFrames => 120;

    /// <summary>The frame being drawn.</summary>
    protected long Frame { get; private set; }

    /// <summary>The watch of a thing, blank for one never seen, in the frame <paramref name="now"/>.</summary>
    protected ref TWatch WatchOf(TSource source, long now)
    {
        if (now != Frame)
        {
            Frame = now;
            if (now % SweepFrames == 0)
            {
                Sweep();
            }
        }
        return ref CollectionsMarshal.GetValueRefOrAddDefault(watches, source, out _);
    }

    // Removing while enumerating is allowed for a dictionary, and keeps this free of garbage.
    private void Sweep()
    {
        foreach (var (source, watch) in watches)
        {
            if (watch.Seen < Frame - 1)
            {
                watches.Remove(source);
            }
        }
        for (var i = Pictures.Count - 1; i >= 0; i--)
        {
            if (Pictures[i].LastUsed < Frame - ForgottenFrames)
            {
                Forgotten?.Invoke(Pictures[i]);
                Pictures.RemoveAt(i);
            }
        }
    }
}
