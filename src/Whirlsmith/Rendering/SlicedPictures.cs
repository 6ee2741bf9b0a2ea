using Whirlsmith.Platform.Drawing;
using Whirlsmith.Vectors;

namespace Whirlsmith.Rendering;

/// <summary>
/// Tells which small sliced pictures, such as bars and dashes, have kept their box long enough to be drawn from one picture of
/// their own, in one quad, rather than in up to nine: a quad costs about as much to draw however small it is. A bar that fills or
/// empties keeps its box. Sprites that look alike share a picture.
/// </summary>
internal sealed class SlicedPictures : WholePictures<Visual, SlicedPictures.Watch, SlicedArtwork>
{
    /// <summary>Long enough that a box which grows or shrinks in a tween is not painted at each of its sizes.</summary>
    public const int StillFrames = 30;

    /// <summary>As large as a button or a wide bar; larger ones have few pieces for their pixels, and would crowd the atlas.</summary>
    private const int MostTexels = 128 * 128;

    /// <summary>Notes how a sliced sprite looks in this frame.</summary>
    /// <param name="now">This frame's number.</param>
    /// <returns>The picture to draw it from, and its size in texels; none while its box changes.</returns>
    public (SlicedArtwork Artwork, (int Width, int Height) Size)? See(Visual source, Artwork artwork, in SliceLook look, long now)
    {
        ref var watch = ref WatchOf(source, now);
        var frame = Frame;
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
        foreach (var picture in Pictures)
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
        Pictures.Add(new(artwork, look));
        return Pictures[^1];
    }

    internal struct Watch : IWatch
    {
        public SliceLook Look;
        public long Since;
        public long Seen;
        public SlicedArtwork? Picture;
        public (int Width, int Height) Size;
        public bool IsUnfit;

        readonly long IWatch.Seen => Seen;
    }
}
