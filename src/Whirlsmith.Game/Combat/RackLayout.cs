using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Combat;

/// <summary>
/// The boards of a rack for a number of shurikens, in design pixels about the arena's middle: one under the full rows, one under
/// the last row as far as it is filled, both from just under the throw line to a little below their lowest figures, and the patch
/// that hides the outline between them, so that the two read as one stepped board.
/// </summary>
internal readonly record struct RackLayout(Rect? Full, Rect? Last, Rect? Seam)
{
    /// <summary>Rows that have sockets of their own.</summary>
    public const int Rows = 5;

    /// <summary>How far a board reaches past the middle of its first and last seats.</summary>
    public const float Side = 40;

    private const float Foot = 12;

    // As drawn by the plate's picture: its outline, and the height of its rounded corner.
    private const float Outline = 6;
    private const float Corner = 24;

    private const float Unit = Camera.PixelsPerUnit;
    private const float Top = (Arena.ThrowLine - Arena.LineHalfHeight) * Unit;
    private const float FigureHalf = ShurikenMoveView.RestingSize / 2 * Unit;

    public static RackLayout Of(int shurikens)
    {
        var fullRows = Math.Min(shurikens / Formation.PerRow, Rows - 1);
        var inLast = Math.Min(shurikens - fullRows * Formation.PerRow, Formation.PerRow);
        var full = fullRows == 0 ? (Rect?)null : Board(Formation.PerRow, fullRows * Formation.PerRow - 1);
        var last = inLast == 0 ? (Rect?)null : Board(inLast, fullRows * Formation.PerRow + Math.Min(inLast, 2) - 1);
        Rect? seam = full is { } above && last is { } below
            ? new(new(below.Min.X + Outline, above.Min.Y - 1), new(below.Max.X - Outline, above.Min.Y + Corner))
            : null;
        return new(full, last, seam);
    }

    /// <param name="width">Seats across.</param>
    /// <param name="lowest">The seat that hangs lowest.</param>
    private static Rect Board(int width, int lowest)
    {
        var left = Formation.PlaceOf(0).X * Unit - Side;
        var right = Formation.PlaceOf(width - 1).X * Unit + Side;
        var bottom = Formation.SeatOf(lowest).Y * Unit - FigureHalf - Foot;
        return new(new(left, bottom), new(right, Top));
    }
}
