/*
 * Checks when a sliced sprite gets a picture of its own from SlicedPictures, and that such a
 * picture looks like the nine pieces it stands for. The first test calls See once a frame, as a
 * renderer would, and judges only what the last call returned: null means no picture. The second
 * paints a SlicedArtwork, draws the nine pieces by hand from a texture of the same artwork, and
 * compares the two bitmaps through PixelDifferences.
 */
using SkiaSharp;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Rendering;
using Whirlsmith.Vectors;

namespace Whirlsmith.Tests.Host;

public class SlicedPictureTests
{
    private static readonly Vector2 Density = new(0.5f);
    private readonly ArtLibrary art = new(GameSetup.DefaultContentFolder, new FaultLog());

    public enum Kind
    {
        Still,
        Twin,
        Latecomer,
        Growing,
        Large,
    }

    [Theory]
    [InlineData(Kind.Still, SlicedPictures.StillFrames, true)]
    [InlineData(Kind.Still, SlicedPictures.StillFrames - 1, false)]
    [InlineData(Kind.Twin, SlicedPictures.StillFrames, true)]
    [InlineData(Kind.Latecomer, SlicedPictures.StillFrames + 1, true)]   // as the bar of a new monster
    [InlineData(Kind.Growing, 600, false)]
    [InlineData(Kind.Large, 600, false)]
    public void Only_a_small_sliced_sprite_that_keeps_its_box_is_drawn_from_a_picture(Kind kind, int frames, bool isPicture)
    {
        var (pictures, slim) = (new SlicedPictures(), art.Pictures.Find("ui/slim")!);
        var (bar, twin) = (new Sprite("ui/slim", new Vector2(140, 24)), new Sprite("ui/slim", new Vector2(140, 24)));
        (SlicedArtwork Artwork, (int, int) Size)? seen = null, twinSeen = null;
        // The last frame is included, so a sprite seen from frame 0 has its picture at frame
        // StillFrames and not one earlier. The bar is seen before the twin in each frame, so a
        // latecomer can only take over the twin's picture one frame later, at StillFrames + 1.
        for (var frame = 0; frame <= frames; frame++)
        {
            // The growing width runs from 141 to 180 and starts again, so it differs from the
            // frame before and never equals the twin's 140, whose picture it could otherwise
            // share.
            var size = kind switch
            {
                Kind.Growing => new Vector2(141 + frame % 40, 24),
                Kind.Large => new Vector2(900, 300),
                _ => new Vector2(140, 24),
            };
            if (kind != Kind.Latecomer || frame == frames)
            {
                seen = pictures.See(bar, slim, new("ui/slim", size, 6, Density), frame);
            }
            twinSeen = pictures.See(twin, slim, new("ui/slim", new(140, 24), 6, Density), frame);
        }

        Assert.Equal(isPicture, seen is not null);
        if (kind == Kind.Twin)
        {
            // Equal boxes of one artwork share a single picture, so the very same instance must
            // come back for both sprites.
            Assert.Same(twinSeen!.Value.Artwork, seen!.Value.Artwork);
            Assert.Equal(1, pictures.Count);
        }
    }

    // Painted whole, a sliced picture is what its nine pieces drawn from a texture of it show: corners in shape, edges stretched.
    [Theory]
    [InlineData("ui/slim", 6, 140, 24)]
    [InlineData("ui/slim", 6, 37.2f, 12)]
    [InlineData("ui/round", 24, 300, 60)]
    [InlineData("ui/button", 38, 300, 140)]
    public void A_sliced_picture_painted_whole_looks_as_its_nine_pieces(string name, float border, float width, float height)
    {
        var artwork = art.Pictures.Find(name)!;
        var whole = new SlicedArtwork(artwork, new(name, new(width, height), border, Vector2.One));
        // A width of 37.2 becomes 37 pixels, so the canvas below is scaled by 37 / 37.2 to fill
        // the bitmap as the painted picture does.
        var (pixelsWide, pixelsHigh) = ((int)width, (int)height);
        using var painted = whole.Rasterise(pixelsWide, pixelsHigh);

        var bounds = artwork.Bounds;
        var (textureWide, textureHigh) = ((int)(bounds.Width * 2), (int)(bounds.Height * 2));
        using var texture = SKImage.FromBitmap(artwork.Rasterise(textureWide, textureHigh));
        using var pieces = new SKBitmap(pixelsWide, pixelsHigh, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(pieces))
        {
            canvas.Clear();
            canvas.Scale(pixelsWide / width, pixelsHigh / height);
            var shrunk = MathF.Min(border, MathF.Min(width, height) / 2);
            // The texture is cut at the full border even where the corners on screen are shrunk,
            // so that a corner keeps its whole shape.
            var inset = new Vector2(border / bounds.Width * textureWide, border / bounds.Height * textureHigh);
            float[] xs = [0, shrunk, width - shrunk, width], ys = [0, shrunk, height - shrunk, height];
            float[] us = [0, inset.X, textureWide - inset.X, textureWide], vs = [0, inset.Y, textureHigh - inset.Y, textureHigh];
            for (var column = 0; column < 3; column++)
            {
                for (var row = 0; row < 3; row++)
                {
                    // At a height of 12 with corners of 6 the rows are cut at 0, 6, 6 and 12: the
                    // middle one is empty and has nothing to draw.
                    if (xs[column] < xs[column + 1] && ys[row] < ys[row + 1])
                    {
                        canvas.DrawImage(texture, new SKRect(us[column], vs[row], us[column + 1], vs[row + 1]),
                            new SKRect(xs[column], ys[row], xs[column + 1], ys[row + 1]), new SKSamplingOptions(SKFilterMode.Linear));
                    }
                }
            }
        }

        var differences = PixelDifferences.Of(painted, pieces);
        // Painted straight from the artwork, edges differ a little from those of a texture of it filtered.
        Assert.InRange(differences.Average(), 0, 2.5);
        // A lone pixel on an edge may be off by a quarter of the range, while the average above
        // holds the picture as a whole.
        Assert.InRange(differences.Max(), 0, 64);
    }
}
