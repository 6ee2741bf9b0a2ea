using Whirlsmith.Platform.Drawing;
using Whirlsmith.Vectors;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Whirlsmith.Rendering;

/// <summary>Turns labels into quads: all the outlines first, so that none covers its neighbour's letter.</summary>
internal sealed class TextPainter(RasterCache rasters, QuadBatch batch)
{
    private static readonly Color Ink = Color.Hex(0x231a2e);

    /// <returns>The text as it was laid out.</returns>
    public TextLayout Paint(in DrawItem item, FontSet fonts, WholeWords words, in Letterbox letterbox, Rectangle clip)
    {
        var label = item.Label!;
        var layout = label.LayOut(fonts, words);
        var characters = layout.Characters;
        var matrix = Matrix3x2.CreateScale(1, -1) * item.Matrix * letterbox.ToPixels;
        var density = letterbox.PixelsPerUnit(item.Matrix);
        if (label.IsOutlined)
        {
            foreach (var character in characters)
            {
                // Outlines overlap and show through a fading letter, so they fade sooner.
                var alpha = ColorOf(character, item).A;
                Add(fonts[character.Code].Outline, character, Ink.WithAlpha(alpha * alpha), matrix, density, clip);
            }
        }
        foreach (var character in characters)
        {
            Add(fonts[character.Code].Letter, character, ColorOf(character, item), matrix, density, clip);
        }
        return layout;
    }

    private static Color ColorOf(in PlacedCharacter character, in DrawItem item) => character.Color?.Faded(item.Color.A) ?? item.Color;

    private void Add(Artwork shape, in PlacedCharacter character, Color color, in Matrix3x2 matrix, Vector2 density, Rectangle clip)
    {
        var (bounds, scale) = (shape.Bounds, character.Size / Glyph.Em);
        var pen = new Vector2(character.Pen.X, -character.Pen.Y);
        var box = new Rect(pen + new Vector2(bounds.Left, bounds.Top) * scale, pen + new Vector2(bounds.Right, bounds.Bottom) * scale);
        if (rasters.Get(shape, RasterSize.For(box.Size * density)) is { Texture: { } texture, Area: var area })
        {
            var texels = new Rect(new(area.Left, area.Top), new(area.Right, area.Bottom));
            batch.Add(new(texture, clip), matrix, box, texels, Pixels.Premultiply(color));
        }
    }
}
