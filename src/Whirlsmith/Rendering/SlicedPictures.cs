using System.Runtime.InteropServices;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Vectors;

namespace Whirlsmith.Rendering;

/// <summary>
/// Tells which small sliced pictures, such as bars and dashes, have kept their box long enough to be drawn from one picture of
/// their own, in one quad, rather than in up to nine: a quad costs about as much to draw however small it is. A bar that fills or
/// empties keeps its box. Sprites that look alike share a picture.
/// </summary>
internal sealed class SlicedPictures
{
    /// <summary>Long enough that a box which grows or shrinks in a tween is not painted at each of its sizes.</summary>
    public const int StillFrames = 30;

    /// <summary>As large as a button or a wide bar; larger ones have few pieces for their pixels, and would crowd the atlas.</summary>
    private const int MostTexels = 128 * 128;

    private const int ForgottenFrames = 120;
    private const int SweepFrames = 30;

    // Room for a busy screen from the start, so that noting a sprite makes no garbage.
    private readonly Dictionary<Visual, Watch> watches = new(capacity: 1024);
    private readonly List<SlicedArtwork> pictures = new(capacity: 256);
    private long frame;

    /// <summary>Lets go of the pictures that no sprite has shown for a while.</summary>
    public event Action<SlicedArtwork>? Forgotten;

    public int Count => pictures.Count;

    /// <summary>Notes how a sliced sprite looks in this frame.</summary>
    /// <param name="now">This frame's number.</param>
    /// <returns>The picture to draw it from, and its size in texels; none while its box changes.</returns>
    public (SlicedArtwork Artwork, (int Width, int Height) Size)? See(Visual source, Artwork artwork, in SliceLook look, long now)
    {
        if (now != frame)
        {
            frame = now;
            if (now % SweepFrames == 0)
            {
                Sweep();
            }
        }
        ref var watch = ref CollectionsMarshal.GetValueRefOrAddDefault(watches, source, out _);
        if (watch.Seen < frame - 1 || watch.Look != look)
        {
            var size = RasterSize.For(look.Size * look.Pixels);
            watch = new() { Look = look, Since = frame, Size = size };
            watch.IsUnfit = size.Width * size.Height > MostTexels || !SlicedArtwork.CanSlice(artwork, look.Border);

            // One that looks as another that has a picture, such as the bar of a new monster, is drawn from it at once.
            watch.Picture = watch.IsUnfit ? null : Find(artwork, look, mayAdd: false);
        }
        watch.Seen = frame;
        if (watch.Picture is null && (watch.IsUnfit || frame - watch.Since < StillFrames))
        {
            return null;
        }
        watch.Picture ??= Find(artwork, look, mayAdd: true)!;
        watch.Picture.LastUsed = frame;
        return (watch.Picture, watch.Size);
    }

    private SlicedArtwork? Find(Artwork artwork, in SliceLook look, bool mayAdd)
    {
        foreach (var picture in pictures)
        {
            if (picture.Look == look)
            {
                return picture;
            }
        }
        if (!mayAdd)
        {
            return null;
        }
        pictures.Add(new(artwork, look));
        return pictures[^1];
    }

    // Removing while enumerating is allowed for a dictionary, and keeps this free of garbage.
    private void Sweep()
    {
        foreach (var (source, watch) in watches)
        {
            if (watch.Seen < frame - 1)
            {
                watches.Remove(source);
            }
        }
        for (var i = pictures.Count - 1; i >= 0; i--)
        {
            if (pictures[i].LastUsed < frame - ForgottenFrames)
            {
                Forgotten?.Invoke(pictures[i]);
                pictures.RemoveAt(i);
            }
        }
    }

    private struct Watch
    {
        public SliceLook Look;
        public long Since;
        public long Seen;
        public SlicedArtwork? Picture;
        public (int Width, int Height) Size;
        public bool IsUnfit;
    }
}
