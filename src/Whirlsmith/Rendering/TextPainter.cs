using Whirlsmith.Platform.Drawing;
using Whirlsmith.Vectors;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Tint = Microsoft.Xna.Framework.Color;

namespace Whirlsmith.Rendering;

/// <summary>
/// Turns labels into quads: all the outlines first, so that none covers its neighbour's letter. A label that has looked the same
/// for a while is one quad of a picture of it, once that is painted.
/// </summary>
internal sealed class TextPainter
{
    private readonly RasterCache rasters;
    private readonly QuadBatch batch;
    private readonly LabelPictures pictures = new();

    public TextPainter(RasterCache rasters, QuadBatch batch)
    {
        (this.rasters, this.batch) = (rasters, batch);
        pictures.Forgotten += rasters.Forget;
    }

    /// <returns>The text as it was laid out.</returns>
    public TextLayout Paint(in DrawItem item, FontSet fonts, WholeWords words, in Letterbox letterbox, Rectangle clip)
    {
        var label = item.Label!;
        var layout = label.LayOut(fonts, words);
        var characters = layout.Characters;
        var matrix = Matrix3x2.CreateScale(1, -1) * item.Matrix * letterbox.ToPixels;
        var density = letterbox.PixelsPerUnit(item.Matrix);
        if (pictures.See(label, layout, new(fonts, item.Color, label.IsOutlined), density, rasters.Frame) is var (artwork, size, mayPaint)
            && rasters.Near(artwork, size, mayPaint) is { Texture: { } texture, Area: var area })
        {
            var bounds = artwork.Bounds;
            var box = new Rect(new(bounds.Left, bounds.Top), new(bounds.Right, bounds.Bottom));
            batch.Add(new(texture, clip), matrix, box, new(new(area.Left, area.Top), new(area.Right, area.Bottom)), Tint.White);
            return layout;
        }
        if (label.IsOutlined)
        {
            foreach (var character in characters)
            {
                // Outlines overlap and show through a fading letter, so they fade sooner.
                var alpha = LabelArtwork.ColorOf(character, item.Color).A;
                Add(fonts[character.Code].Outline, character, LabelArtwork.Ink.WithAlpha(alpha * alpha), matrix, density, clip);
            }
        }
        foreach (var character in characters)
        {
            Add(fonts[character.Code].Letter, character, LabelArtwork.ColorOf(character, item.Color), matrix, density, clip);
        }
        return layout;
    }

    private void Add(Artwork shape, in PlacedCharacter character, Color color, in Matrix3x2 matrix, Vector2 density, Rectangle clip)
    {
        var bounds = LabelArtwork.BoxOf(shape, character);
        var box = new Rect(new(bounds.Left, bounds.Top), new(bounds.Right, bounds.Bottom));
        if (rasters.Get(shape, RasterSize.For(box.Size * density)) is { Texture: { } texture, Area: var area })
        {
            var texels = new Rect(new(area.Left, area.Top), new(area.Right, area.Bottom));
            batch.Add(new(texture, clip), matrix, box, texels, Pixels.Premultiply(color));
        }
    }
}
