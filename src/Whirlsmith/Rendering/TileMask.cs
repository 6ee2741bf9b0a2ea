using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Whirlsmith.Rendering;

/// <summary>The parts of the window that something has been drawn on, to the nearest tile of a few pixels.</summary>
internal sealed class TileMask
{
    private const int TileSide = 16;

    private bool[] tiles = [];
    private int columns;
    private int rows;

    public void Reset(Rectangle viewport)
    {
        (columns, rows) = ((viewport.Width + TileSide - 1) / TileSide, (viewport.Height + TileSide - 1) / TileSide);
        if (tiles.Length != columns * rows)
        {
            tiles = new bool[columns * rows];
        }
        Array.Clear(tiles);
    }

    public bool Touches(Rectangle area)
    {
        var (left, right, top, bottom) = TilesOf(area);
        for (var row = top; row < bottom; row++)
        {
            if (tiles.AsSpan((row * columns + left)..(row * columns + right)).Contains(true))
            {
                return true;
            }
        }
        return false;
    }

    public void Add(Rectangle area)
    {
        var (left, right, top, bottom) = TilesOf(area);
        for (var row = top; row < bottom; row++)
        {
            tiles.AsSpan((row * columns + left)..(row * columns + right)).Fill(true);
        }
    }

    /// <summary>Calls <paramref name="add"/> with each run of marked tiles along a row, in pixels.</summary>
    public void ForEachRun<T>(T target, Action<T, Rectangle> add)
    {
        for (var row = 0; row < rows; row++)
        {
            var line = tiles.AsSpan(row * columns, columns);
            for (var left = line.IndexOf(true); left >= 0;)
            {
                var length = line[left..].IndexOf(false) is var gap and >= 0 ? gap : columns - left;
                add(target, new(left * TileSide, row * TileSide, length * TileSide, TileSide));
                var next = line[(left + length)..].IndexOf(true);
                left = next < 0 ? -1 : left + length + next;
            }
        }
    }

    /// <summary>The columns and rows of tiles that the area touches, each from the first to beyond the last.</summary>
    private (int Left, int Right, int Top, int Bottom) TilesOf(Rectangle area) => area.Width <= 0 || area.Height <= 0
        ? (0, 0, 0, 0)
        : (Math.Clamp(area.Left / TileSide, 0, columns),
            Math.Clamp((area.Right + TileSide - 1) / TileSide, 0, columns),
            Math.Clamp(area.Top / TileSide, 0, rows),
            Math.Clamp((area.Bottom + TileSide - 1) / TileSide, 0, rows));
}
