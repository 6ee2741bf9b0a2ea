using Whirlsmith.Platform.Drawing;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Whirlsmith.Rendering;

/// <summary>Where an item is drawn: with what moves, each frame, or in the still picture under it or over it.</summary>
internal enum Layer : byte
{
    Moving,
    Under,
    Over,
}

/// <summary>An item of a frame as the layers see it.</summary>
/// <param name="Source">What shows it.</param>
/// <param name="Since">When it began to look as it does.</param>
/// <param name="Start">Where its quads begin in the frame's batch.</param>
/// <param name="End">Where they end.</param>
/// <param name="Area">The pixels that it covers.</param>
/// <param name="Reach">Those that it has covered of late, as it moves.</param>
/// <param name="MayGoOver">Whether it may be drawn in a picture that is laid over others.</param>
/// <param name="IsSettled">Whether it has looked the same for long enough to be kept in a still picture.</param>
internal readonly record struct LayerItem(
    Visual? Source, long Since, int Start, int End, Rectangle Area, Rectangle Reach, bool MayGoOver, bool IsSettled)
{
    public Layer Layer { get; init; }
}

/// <summary>A picture of items.</summary>
internal interface IHolder
{
    /// <param name="source">What shows the item.</param>
    /// <param name="since">When it began to look as it does.</param>
    bool Holds(Visual source, long since);
}

/// <summary>Puts each item of a frame in its layer, so that no two that overlap change their order.</summary>
internal static class LayerSplit
{
    /// <summary>
    /// An item that has settled goes under if nothing drawn before it that is not under overlaps it, and over if nothing drawn after it
    /// that moves does. What moves counts with all that it has covered of late, so that its neighbours do not change layers as it goes.
    /// </summary>
    /// <returns>The pixels that the items under what moves cover, with overlaps counted twice.</returns>
    /// <param name="under">If given, only what it holds may go under.</param>
    /// <param name="over">If given, only what it holds may go over.</param>
    public static long Assign(List<LayerItem> entries, TileMask mask, Rectangle viewport, IHolder? under = null, IHolder? over = null)
    {
        var underArea = 0L;
        mask.Reset(viewport);
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i] with { Layer = Layer.Moving };
            entries[i] = entry;
            if (entry.IsSettled && under?.Holds(entry.Source!, entry.Since) != false && !mask.Touches(entry.Area))
            {
                entries[i] = entry with { Layer = Layer.Under };
                underArea += (long)entry.Area.Width * entry.Area.Height;
            }
            else
            {
                mask.Add(entry.IsSettled ? entry.Area : entry.Reach);
            }
        }
        mask.Reset(viewport);
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            if (entry.Layer == Layer.Under)
            {
                continue;
            }
            if (entry.MayGoOver && over?.Holds(entry.Source!, entry.Since) != false && !mask.Touches(entry.Area))
            {
                entries[i] = entry with { Layer = Layer.Over };
            }
            else
            {
                mask.Add(entry.IsSettled ? entry.Area : entry.Reach);
            }
        }
        return underArea;
    }
}
