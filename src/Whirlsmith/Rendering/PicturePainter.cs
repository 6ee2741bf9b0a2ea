/*
 * Turns a draw item into textured quads, in pixels, at the end of the shared QuadBatch. Paint
 * sends solid colour straight to AddSlices, tries PaintWhole for a bordered picture, and otherwise
 * has Pick choose a raster for AddSlices to cut. HidesScreen asks Pick for the same raster, so it
 * can start a painting too. The raster cache's frame must have begun first, since lookups are
 * stamped with its number.
 */
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Vectors;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Whirlsmith.Rendering;

/// <summary>Turns sprites into quads: plain, flipped, partly filled or sliced into nine.</summary>
internal sealed class PicturePainter
{
    /// <summary>A backdrop this much larger than the screen, with room for a shake, is still painted pixel for pixel.</summary>
    private const float BackdropSlack = 1.2f;

    private readonly PictureLibrary pictures;
    private readonly RasterCache rasters;
    private readonly TextureStore textures;
    private readonly QuadBatch batch;
    private readonly SlicedPictures sliced = new();

    public PicturePainter(PictureLibrary pictures, RasterCache rasters, TextureStore textures, QuadBatch batch)
    {
        (this.pictures, this.rasters, this.textures, this.batch) = (pictures, rasters, textures, batch);
        // The cache keys its lists by artwork and drops a key only when told to, so a forgotten
        // sliced picture would otherwise stay there.
        sliced.Forgotten += rasters.Forget;
    }

    /// <summary>Whether nothing under the item can be seen.</summary>
    public bool HidesScreen(in DrawItem item, in Letterbox letterbox)
    {
        // A turned or skewed box is smaller than its bounding rectangle, so covering the view with
        // that rectangle would prove nothing.
        if (item is not { Picture: { } name, Color.A: >= 1, Fill: >= 1, Matrix: { M12: 0, M21: 0 } })
        {
            return false;
        }
        var covered = letterbox.PixelsOf(Rect.Bounding(item.Size, item.Matrix).Intersect(item.Clip));
        // Pick comes last because it may start a painting and count a miss. While it has no raster
        // to give, the items beneath are still drawn.
        return covered.Contains(letterbox.View)
            && (name == Sprite.Solid || (pictures.Find(name) is { } artwork && Pick(artwork, item, letterbox) is { IsOpaque: true }));
    }

    /// <summary>
    /// Adds nothing while no raster is available; the renderer composes the items again once it has
    /// waited for the painters.
    /// </summary>
    public void Paint(in DrawItem item, in Letterbox letterbox, Rectangle clip)
    {
        if (item.Picture == Sprite.Solid)
        {
            AddSlices(item, letterbox, new(textures.Atlas, clip), TextureStore.Solid, Vector2.Zero);
        }
        else if (pictures.Find(item.Picture!) is { } artwork && !PaintWhole(artwork, item, letterbox, clip)
            && Pick(artwork, item, letterbox) is { Texture: { } texture } raster)
        {
            // Opaque pictures in the atlas still blend, so that they share a style, and so a draw
            // call, with their neighbours there.
            var isOpaque = raster.IsOpaque && texture != textures.Atlas && item.Color.A >= 1;
            var isPixelForPixel = isOpaque && BackdropSize(item, letterbox) == (raster.Width, raster.Height);
            // A share fits a raster of any size: a border of 20 on an artwork 100 wide is 0.2, or
            // 36.2 texels of 181.
            var borderShare = new Vector2(item.Border) / new Vector2(artwork.Bounds.Width, artwork.Bounds.Height);
            AddSlices(item, letterbox, new(texture, clip, isOpaque, isPixelForPixel), raster.Area, borderShare);
        }
    }

    // A small sliced picture whose box stays the same is drawn from a picture of it as sliced, in one quad, once that is painted.
    private bool PaintWhole(Artwork artwork, in DrawItem item, in Letterbox letterbox, Rectangle clip)
    {
        // Ready gives null until the whole picture is in a texture, and Paint slices meanwhile.
        // The size must be positive because the texels are found by dividing by it.
        if (item is not { Border: > 0, Size: { X: > 0, Y: > 0 }, Source: { } source }
            || sliced.See(source, artwork, new(item.Picture!, item.Size, item.Border, letterbox.PixelsPerUnit(item.Matrix)), rasters.Frame)
                is not var (whole, size)
            || rasters.Ready(whole, size) is not { Texture: { } texture, Area: var area })
        {
            return false;
        }
        var matrix = Matrix3x2.CreateScale(item.FlipX ? -1 : 1, -1) * item.Matrix * letterbox.ToPixels;
        var half = item.Size / 2;
        var hidden = item.Size.X * (1 - item.Fill);
        // With width 100 and Fill 0.25, 75 is hidden: -50 to -25 remains, or 25 to 50 when
        // flipped, which the mirroring matrix puts on the same side.
        var (left, right) = item.FlipX ? (-half.X + hidden, half.X) : (-half.X, half.X - hidden);
        if (left < right)
        {
            var (from, to) = (area.Left + (left + half.X) / item.Size.X * area.Width, area.Left + (right + half.X) / item.Size.X * area.Width);
            var box = new Rect(new(left, -half.Y), new(right, half.Y));
            batch.Add(new(texture, clip), matrix, box, new(new(from, area.Top), new(to, area.Bottom)), Pixels.Premultiply(item.Color));
        }
        // True even when Fill is 0 and no quad was added, so that Paint does not slice the picture
        // as well.
        return true;
    }

    private static (int Width, int Height)? BackdropSize(in DrawItem item, in Letterbox letterbox)
    {
        var pixels = Vector2.Round(item.Size * letterbox.PixelsPerUnit(item.Matrix));
        var share = pixels / new Vector2(letterbox.View.Width, letterbox.View.Height);
        // On a view 1920 wide, 2000 pixels is a share of 1.04 and passes; 2400 is 1.25 and gives
        // null.
        return item is { Border: 0, Matrix: { M12: 0, M21: 0 } } && share is { X: >= 1 and <= BackdropSlack, Y: >= 1 and <= BackdropSlack }
            ? ((int)pixels.X, (int)pixels.Y)
            : null;
    }

    /// <summary>Starts painting an artwork that has not been shown yet at the size at which it would be shown in the item's place.</summary>
    public void Foresee(Artwork artwork, in DrawItem like, in Letterbox letterbox) => rasters.Foresee(artwork, SizeOf(artwork, like, letterbox));

    private static (int Width, int Height) SizeOf(Artwork artwork, in DrawItem item, in Letterbox letterbox)
    {
        // A bordered picture is sized by its artwork, not its box, so boxes of different sizes can
        // share one raster.
        var units = item.Border > 0 ? new Vector2(artwork.Bounds.Width, artwork.Bounds.Height) : Vector2.Abs(item.Size);
        // A backdrop gets its exact size; others are stepped, so that 100 pixels becomes 181
        // texels.
        return BackdropSize(item, letterbox) ?? RasterSize.For(units * letterbox.PixelsPerUnit(item.Matrix));
    }

    private Raster? Pick(Artwork artwork, in DrawItem item, in Letterbox letterbox) => rasters.Get(artwork, SizeOf(artwork, item, letterbox));

    private void AddSlices(in DrawItem item, in Letterbox letterbox, in QuadStyle style, Rectangle area, Vector2 borderShare)
    {
        // Pictures run from the top down, and the world from the bottom up.
        var matrix = Matrix3x2.CreateScale(item.FlipX ? -1 : 1, -1) * item.Matrix * letterbox.ToPixels;
        var tint = Pixels.Premultiply(item.Color);
        var half = item.Size / 2;
        var hidden = item.Size.X * (1 - item.Fill);
        var (left, right) = item.FlipX ? (-half.X + hidden, half.X) : (-half.X, half.X - hidden);

        // A box too small for its corners shrinks them, keeping their shape.
        var border = borderShare == Vector2.Zero ? 0 : MathF.Min(item.Border, MathF.Min(half.X, half.Y));
        // Capped at half, so that opposite insets cannot cross.
        var inset = Vector2.Min(borderShare, new(0.5f)) * new Vector2(area.Width, area.Height);
        ReadOnlySpan<float> xs = [-half.X, -half.X + border, half.X - border, half.X];
        ReadOnlySpan<float> ys = [-half.Y, -half.Y + border, half.Y - border, half.Y];
        ReadOnlySpan<float> us = [area.Left, area.Left + inset.X, area.Right - inset.X, area.Right];
        ReadOnlySpan<float> vs = [area.Top, area.Top + inset.Y, area.Bottom - inset.Y, area.Bottom];
        Span<SlicePiece> columns = stackalloc SlicePiece[3];
        Span<SlicePiece> rows = stackalloc SlicePiece[3];
        // Fill trims only the columns; the rows get limits that cut nothing.
        columns = columns[..SlicePiece.Cut(xs, us, left, right, columns)];
        rows = rows[..SlicePiece.Cut(ys, vs, float.MinValue, float.MaxValue, rows)];
        foreach (var column in columns)
        {
            foreach (var row in rows)
            {
                var box = new Rect(new(column.From, row.From), new(column.To, row.To));
                batch.Add(style, matrix, box, new(new(column.FromTexel, row.FromTexel), new(column.ToTexel, row.ToTexel)), tint);
            }
        }
    }
}
