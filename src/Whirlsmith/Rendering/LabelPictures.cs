using Whirlsmith.Platform.Drawing;
using Whirlsmith.Vectors;

namespace Whirlsmith.Rendering;

/// <summary>
/// Tells which labels have looked the same long enough to be drawn from one picture of their own, in one quad, rather than glyph
/// by glyph: a quad costs about as much to draw however small it is. Labels that look alike share a picture, at any scale.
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

    /// <summary>
    /// Showings of one look, in labels of their own or one after another, that earn it a picture: a fight's number that every
    /// throw of a shuriken deals again, but not one that a single hit dealt.
    /// </summary>
    public const int RecurringShowings = 3;

    /// <summary>How far apart showings still count as one look recurring: about a second.</summary>
    private const int RecurringFrames = 60;

    /// <summary>Frames that a label keeps its scale before its picture is painted at that size: a pop passes through its sizes.</summary>
    private const int SettlingFrames = 3;

    /// <summary>
    /// A fight's numbers come in flurries some seconds apart: a picture let go of between two would be made and painted again for the
    /// next, while its last painting still takes up room in the atlas until that is emptied.
    /// </summary>
    protected override int ForgottenFrames => 600;

    /// <summary>Texels a pixel, as for the glyphs: sharp between pixels and when turned.</summary>
    private const float Oversampling = 1.41f;

    // The last showings of looks by their hash, a fixed table: texts that never come back only overwrite each other, and so take
    // no memory. A look that two hashes share now and then is painted once too often, no more.
    private readonly Showing[] showings = new Showing[512];

    /// <summary>Notes how a label looks in this frame.</summary>
    /// <param name="pixels">How many pixels a unit of the label takes up along each of its axes.</param>
    /// <param name="now">This frame's number.</param>
    /// <returns>The picture to draw it from, its size in texels at this scale, and whether that size is worth painting; none while
    /// it changes or fades.</returns>
    public (LabelArtwork Artwork, (int Width, int Height) Size, bool MayPaint)? See(
        Label label, TextLayout layout, in Look look, Vector2 pixels, long now)
    {
        ref var watch = ref WatchOf(label, now);
        var frame = Frame;
        // Seen in the last frame, or already in this one when the frame is composed again.
        var isInView = watch.Layout is not null && watch.Seen >= frame - 1;
        var isNewText = !isInView || watch.Layout != layout || watch.Revision != layout.Revision;
        if (isNewText || watch.Look != look)
        {
            // Its text, that is: a label that only fades in, turns or pulses has one look again when it stops.
            var hasChanged = isInView && (watch.HasChanged || isNewText);
            watch = new() { Layout = layout, Revision = layout.Revision, Look = look, Since = frame, HasChanged = hasChanged };

            // A label that comes back, or looks as another that has a picture, such as a shuriken's number on the rack after a
            // throw, is drawn from that picture at once: it costs no painting. So is a text that keeps coming back.
            if (look.Color.A >= 1 && layout.Characters.Length > 0)
            {
                var hash = HashOf(look, layout.Characters);
                watch.Picture = Find(look, layout.Characters, hash, mayAdd: isNewText && Recurs(hash));
            }
        }
        if (watch.Pixels != pixels)
        {
            (watch.Pixels, watch.PixelsSince, watch.Size) = (pixels, frame, SizeOf(watch.Picture, pixels));
            watch.IsUnfit = IsUnfit(watch.Size);
        }
        watch.Seen = frame;
        if (watch.Picture is null
            && (frame - Math.Max(watch.Since, watch.PixelsSince) < (watch.HasChanged ? ChangingStillFrames : StillFrames) || look.Color.A < 1 || layout.Characters.Length == 0))
        {
            return null;
        }
        if (watch.Picture is null)
        {
            watch.Picture = Find(look, layout.Characters, HashOf(look, layout.Characters), mayAdd: true);
            watch.Size = SizeOf(watch.Picture, pixels);
            watch.IsUnfit = IsUnfit(watch.Size);
        }
        if (watch.IsUnfit)
        {
            return null;
        }
        watch.Picture!.LastUsed = frame;
        return (watch.Picture, watch.Size, frame - watch.PixelsSince >= SettlingFrames);
    }

    // One shrunk to nothing, as in a tween, has no texels to paint.
    private static bool IsUnfit((int Width, int Height) size) =>
        size.Width < 1 || size.Height < 1 || !TextureStore.FitsAtlas(size.Width, size.Height);

    private static (int Width, int Height) SizeOf(LabelArtwork? picture, Vector2 pixels) => picture is null
        ? default
        : ((int)MathF.Ceiling(picture.Bounds.Width * pixels.X * Oversampling), (int)MathF.Ceiling(picture.Bounds.Height * pixels.Y * Oversampling));

    /// <summary>Counts a new showing of a look, and tells whether it has come back often enough of late to be worth a picture.</summary>
    private bool Recurs(int hash)
    {
        ref var showing = ref showings[hash & (showings.Length - 1)];
        showing = showing.Hash == hash && Frame - showing.Last <= RecurringFrames
            ? showing with { Count = showing.Count + 1, Last = Frame }
            : new(hash, 1, Frame);
        return showing.Count >= RecurringShowings;
    }

    private LabelArtwork? Find(in Look look, ReadOnlySpan<PlacedCharacter> characters, int hash, bool mayAdd)
    {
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
        public Vector2 Pixels;
        public long Since;
        public long PixelsSince;
        public long Seen;
        public LabelArtwork? Picture;
        public (int Width, int Height) Size;
        public bool IsUnfit;
        public bool HasChanged;

        readonly long IWatch.Seen => Seen;
    }

    private readonly record struct Showing(int Hash, int Count, long Last);
}
