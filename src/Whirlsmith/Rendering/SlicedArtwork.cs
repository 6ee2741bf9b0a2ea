using SkiaSharp;
using Whirlsmith.Vectors;

namespace Whirlsmith.Rendering;

/// <summary>A picture sliced into nine and stretched to a box, as one picture: its corners keep their shape, its edges stretch.</summary>
internal sealed class SlicedArtwork : WholeArtwork
{
    private readonly Artwork artwork;
    private readonly float border;
    private readonly Vector2 inset;

    /// <param name="artwork">What is sliced.</param>
    /// <param name="look">Its box and corners.</param>
    public SlicedArtwork(Artwork artwork, in SliceLook look)
    {
        (this.artwork, Look) = (artwork, look);
        var half = look.Size / 2;
        border = MathF.Min(look.Border, MathF.Min(half.X, half.Y));
        inset = look.Border * new Vector2(1 / artwork.Bounds.Width, 1 / artwork.Bounds.Height);
        Bounds = new(0, 0, look.Size.X, look.Size.Y);
    }

    public SliceLook Look { get; }

    /// <summary>Whether a picture sliced so can be painted whole: its middle must keep some of its texels.</summary>
    public static bool CanSlice(Artwork artwork, float border) =>
        border < artwork.Bounds.Width / 2 && border < artwork.Bounds.Height / 2;

    // Each piece is the artwork drawn so that its part lands on the piece, clipped to the piece.
    protected override void Paint(SKCanvas canvas)
    {
        var art = artwork.Bounds;
        ReadOnlySpan<float> xs = [0, border, Bounds.Width - border, Bounds.Width];
        ReadOnlySpan<float> ys = [0, border, Bounds.Height - border, Bounds.Height];
        ReadOnlySpan<float> us = [art.Left, art.Left + inset.X * art.Width, art.Right - inset.X * art.Width, art.Right];
        ReadOnlySpan<float> vs = [art.Top, art.Top + inset.Y * art.Height, art.Bottom - inset.Y * art.Height, art.Bottom];
        for (var column = 0; column < 3; column++)
        {
            for (var row = 0; row < 3; row++)
            {
                if (xs[column] >= xs[column + 1] || ys[row] >= ys[row + 1])
                {
                    continue;
                }
                var scale = new Vector2((xs[column + 1] - xs[column]) / (us[column + 1] - us[column]), (ys[row + 1] - ys[row]) / (vs[row + 1] - vs[row]));
                var left = xs[column] - (us[column] - art.Left) * scale.X;
                var top = ys[row] - (vs[row] - art.Top) * scale.Y;
                canvas.Save();
                canvas.ClipRect(new(xs[column], ys[row], xs[column + 1], ys[row + 1]));
                artwork.Paint(canvas, new(left, top, left + art.Width * scale.X, top + art.Height * scale.Y));
                canvas.Restore();
            }
        }
    }
}

/// <param name="Size">Of the box, in the item's units.</param>
/// <param name="Border">How far the corners reach into the box, in those units.</param>
/// <param name="Pixels">How many pixels a unit takes up along each of the item's axes.</param>
internal readonly record struct SliceLook(string Picture, Vector2 Size, float Border, Vector2 Pixels);
