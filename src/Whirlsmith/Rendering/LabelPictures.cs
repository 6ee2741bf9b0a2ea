using System.Runtime.InteropServices;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Vectors;

namespace Whirlsmith.Rendering;

/// <summary>
/// Tells which labels have looked the same long enough to be drawn from one picture of their own, in one quad, rather than glyph
/// by glyph: a quad costs about as much to draw however small it is. Labels that look alike share a picture.
/// </summary>
internal sealed class LabelPictures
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

    /// <summary>How long a picture that no label shows is kept.</summary>
    private const int ForgottenFrames = 120;

    private const int SweepFrames = 30;

    /// <summary>Texels a pixel, as for the glyphs: sharp between pixels and when turned.</summary>
    private const float Oversampling = 1.41f;

    // Room for a busy screen from the start, so that noting a label makes no garbage.
    private readonly Dictionary<Label, Watch> watches = new(capacity: 1024);
    private readonly List<LabelArtwork> pictures = new(capacity: 256);
    private long frame;

    /// <summary>Lets go of the pictures that no label has shown for a while.</summary>
    public event Action<LabelArtwork>? Forgotten;

    public int Count => pictures.Count;

    /// <summary>Notes how a label looks in this frame.</summary>
    /// <param name="now">This frame's number.</param>
    /// <returns>The picture to draw it from, and its size in texels; none while it changes or fades.</returns>
    public (LabelArtwork Artwork, (int Width, int Height) Size)? See(Label label, TextLayout layout, in Look look, long now)
    {
        if (now != frame)
        {
            frame = now;
            if (now % SweepFrames == 0)
            {
                Sweep();
            }
        }
        ref var watch = ref CollectionsMarshal.GetValueRefOrAddDefault(watches, label, out _);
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
        if (characters.Length == 0 || (!mayAdd && pictures.Count == 0))
        {
            return null;
        }
        var hash = HashOf(look, characters);
        foreach (var picture in pictures)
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
        pictures.Add(new(look, characters, hash));
        return pictures[^1];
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

    // Removing while enumerating is allowed for a dictionary, and keeps this free of garbage.
    private void Sweep()
    {
        foreach (var (label, watch) in watches)
        {
            if (watch.Seen < frame - 1)
            {
                watches.Remove(label);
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
        public TextLayout? Layout;
        public int Revision;
        public Look Look;
        public long Since;
        public long Seen;
        public LabelArtwork? Picture;
        public (int Width, int Height) Size;
        public bool IsTooLarge;
        public bool HasChanged;
    }
}
