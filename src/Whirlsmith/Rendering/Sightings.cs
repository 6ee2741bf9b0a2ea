using System.Runtime.InteropServices;
using Whirlsmith.Platform.Drawing;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Whirlsmith.Rendering;

/// <summary>What each sprite and label looked like in the frames before, and since when.</summary>
internal sealed class Sightings
{
    /// <summary>Longer than a second, so that a clock that counts down never settles, nor has a picture painted each second.</summary>
    private const int SettlingFrames = 100;

    /// <summary>How long an area that something moved over counts as its own: longer than a pulse or a bob takes to come round.</summary>
    private const int ReachFrames = 120;

    /// <summary>How often those not seen in the last frame are let go, which count as new if they come back.</summary>
    private const int SweepFrames = 30;

    // Room for a busy screen from the start, so that growing leaves no garbage in play.
    private readonly Dictionary<Visual, Sighting> all = new(capacity: 2048);
    private long frame;

    public void BeginFrame()
    {
        if (++frame % SweepFrames == 0)
        {
            Forget();
        }
    }

    /// <summary>Notes what the item looks like now, and tells whether it has looked so long enough to be kept in a still picture.</summary>
    /// <param name="item">As drawn in this frame.</param>
    /// <param name="text">The layout of its text, if it is one.</param>
    /// <param name="area">The pixels that it covers.</param>
    /// <param name="isExact">Whether it was drawn from its own pictures at their right sizes.</param>
    /// <returns>Whether it is settled, the area that it has covered of late, and since when it has looked as it does, which tells
    /// one showing of its source from the next.</returns>
    public (bool IsSettled, Rectangle Reach, long Since) See(in DrawItem item, TextLayout? text, Rectangle area, bool isExact)
    {
        if (item.Source is not { } source)
        {
            return (false, area, 0);
        }
        ref var sighting = ref CollectionsMarshal.GetValueRefOrAddDefault(all, source, out _);
        var look = (text?.Revision ?? 0, item.Label?.IsOutlined ?? false);
        if (sighting.Seen < frame - 1 || sighting.Item != item || sighting.Look != look || !isExact)
        {
            sighting.Since = frame;
        }
        if (sighting.Seen < frame - 1 || frame - sighting.ReachSince >= ReachFrames)
        {
            (sighting.LastReach, sighting.Reach, sighting.ReachSince) = (sighting.Seen < frame - 1 ? area : sighting.Reach, area, frame);
        }
        sighting.Reach = Join(sighting.Reach, area);
        (sighting.Item, sighting.Look, sighting.Seen) = (item, look, frame);
        return (frame - sighting.Since >= SettlingFrames, Join(sighting.Reach, sighting.LastReach), sighting.Since);
    }

    private static Rectangle Join(Rectangle one, Rectangle other) =>
        one.IsEmpty ? other : other.IsEmpty ? one : Rectangle.Union(one, other);

    // Removing while enumerating is allowed for a dictionary, and keeps this free of garbage.
    private void Forget()
    {
        foreach (var (source, sighting) in all)
        {
            if (sighting.Seen < frame - 1)
            {
                all.Remove(source);
            }
        }
    }

    private struct Sighting
    {
        public DrawItem Item;
        public (int Revision, bool IsOutlined) Look;
        public long Seen;
        public long Since;
        public Rectangle Reach;
        public Rectangle LastReach;
        public long ReachSince;
    }
}
