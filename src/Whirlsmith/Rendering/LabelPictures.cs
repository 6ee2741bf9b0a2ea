using Whirlsmith.Platform.Drawing;
using Whirlsmith.Vectors;

namespace Whirlsmith.Rendering;

/// <summary>
/// Tells which labels have looked the same long enough to be drawn from one picture of their own, in one quad, rather than glyph
/// by glyph: a quad costs about as much to draw however small it is. Labels that look alike share a picture.
/// </summary>
internal sealed class LabelPictures : WholePictures<Label, LabelPictures.Watch, LabelArtwork>
{
    /// <summary>
    /// Longer than a second, so that no picture is painted for each number of a fight, which stays whole for a third of a second,
    /// nor for each second of a clock.
    /// </summary>
    public const int StillFrames = 100;

    /// <summary>
    /// For a label whose text has changed while in view, such as a count of coins: a picture of each count would be garbage and painting,
    /// for a few seconds of use.
    /// </summary>
    public const int ChangingStillFrames = 900;

    /// <summary>Texels a pixel, as for the glyphs: sharp between pixels and when turned.</summary>
    private const float Oversampling = 1.41f;

    /// <summary>Notes how a label looks in this frame.</summary>
    /// <param name="now">This frame's number.</param>
    /// <returns>The picture to draw it from, and its size in texels; none while it changes or fades.</returns>
    public (LabelArtwork Artwork, (int Width, int Height) Size)? See(Label label, TextLayout layout, in Look look, long now)
    {
        ref var watch = ref WatchOf(label, now);
        var frame = Frame;
        // Seen in the last frame, or already in this one when the frame is composed again.
        var isInView = watch.Layout is not null && watch.Seen >= frame - 1;
        if (!isInView || watch.Layout != layout || watch.Revision != layout.Revision || watch.Look != look)
        {
            // Its text, that is: a label that only fades in, turns or pulses has one look again when it stops.
            var hasChanged = isInView && (watch.HasChanged || watch.Layout != layout || watch.Revision != layout.Revision);
            watch = new() { Layout = layout, Revision = layout.Revision, Look = look, Since = frame, HasChanged = hasChanged };

            // A label that comes back, or looks as another that has a picture, such as a shuriken's number on the rack after a
            // throw, is drawn from that picture at once: it costs no painting.
            if (look.Color.A >= 1 && Find(look, layout.Characters, mayAdd: false) is { } known
                && SizeOf(known, look.Pixels) is var size && TextureStore.FitsAtlas(size.Width, size.Height))
            {
                (watch.Picture, watch.Size) = (known, size);
            }
        }
        watch.Seen = frame;
        if (watch.Picture is null
            && (frame - watch.Since < (watch.HasChanged ? ChangingStillFrames : StillFrames) || look.Color.A < 1 || watch.IsTooLarge))
        {
            return null;
        }
        if (watch.Picture is null)
        {
            watch.Picture = Find(look, layout.Characters, mayAdd: true);
            watch.Size = SizeOf(watch.Picture, look.Pixels);
            watch.IsTooLarge = watch.Picture is null || !TextureStore.FitsAtlas(watch.Size.Width, watch.Size.Height);
            if (watch.IsTooLarge)
            {
                return null;
            }
        }
        watch.Picture!.LastUsed = frame;
        return (watch.Picture, watch.Size);
    }

    private static (int Width, int Height) SizeOf(LabelArtwork? picture, Vector2 pixels) => picture is null
        ? default
        : ((int)MathF.Ceiling(picture.Bounds.Width * pixels.X * Oversampling), (int)MathF.Ceiling(picture.Bounds.Height * pixels.Y * Oversampling));

    private LabelArtwork? Find(in Look look, ReadOnlySpan<PlacedCharacter> characters, bool mayAdd)
    {
        if (characters.Length == 0 || (!mayAdd && Pictures.Count == 0))
        {
            return null;
        }
        var hash = HashOf(look, characters);
        foreach (var picture in Pictures)
        {
            if (picture.Shows(look, characters, hash))
            {
                return picture;
            }
        }
        if (!mayAdd)
        {
            return null;
        }
        Pictures.Add(new(look, characters, hash));
        return Pictures[^1];
    }

    private static int HashOf(in Look look, ReadOnlySpan<PlacedCharacter> characters)
    {
        var hash = new HashCode();
        hash.Add(look);
        foreach (var character in characters)
        {
            hash.Add(character);
        }
        return hash.ToHashCode();
    }

    internal struct Watch : IWatch
    {
        public TextLayout? Layout;
        public int Revision;
        public Look Look;
        public long Since;
        public long Seen;
        public LabelArtwork? Picture;
        public (int Width, int Height) Size;
        public bool IsTooLarge;
        public bool HasChanged;

        readonly long IWatch.Seen => Seen;
    }
}
