using System.Numerics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Whirlsmith.Rendering;

/// <summary>The parts of the window that something has been drawn on, to the nearest tile of a few pixels.</summary>
/// <remarks>A row of tiles is a few bits, so that marking and asking about an item costs a word a row, not a tile.</remarks>
internal sealed class TileMask
{
    private const int TileSide = 16;
    private const int WordBits = 64;

    private ulong[] bits = [];
    private int columns;
    private int rows;
    private int words;

    public void Reset(Rectangle viewport)
    {
        (columns, rows) = ((viewport.Width + TileSide - 1) / TileSide, (viewport.Height + TileSide - 1) / TileSide);
        words = (columns + WordBits - 1) / WordBits;
        if (bits.Length != words * rows)
        {
            bits = new ulong[words * rows];
        }
        Array.Clear(bits);
    }

    public bool Touches(Rectangle area)
    {
        var (left, right, top, bottom) = TilesOf(area);
        for (var word = left / WordBits; left < right && word <= (right - 1) / WordBits; word++)
        {
            var part = Part(word, left, right);
            for (var row = top; row < bottom; row++)
            {
                if ((bits[row * words + word] & part) != 0)
                {
                    return true;
                }
            }
        }
        return false;
    }

    public void Add(Rectangle area)
    {
        var (left, right, top, bottom) = TilesOf(area);
        for (var word = left / WordBits; left < right && word <= (right - 1) / WordBits; word++)
        {
            var part = Part(word, left, right);
            for (var row = top; row < bottom; row++)
            {
                bits[row * words + word] |= part;
            }
        }
    }

    /// <summary>Calls <paramref name="add"/> with each run of marked tiles along a row, in pixels.</summary>
    public void ForEachRun<T>(T target, Action<T, Rectangle> add)
    {
        for (var row = 0; row < rows; row++)
        {
            for (var left = Next(row, 0, marked: true); left < columns;)
            {
                var right = Next(row, left, marked: false);
                add(target, new(left * TileSide, row * TileSide, (right - left) * TileSide, TileSide));
                left = Next(row, right, marked: true);
            }
        }
    }

    /// <summary>The first column from <paramref name="from"/> on whose tile is marked, or is not; the number of columns if none.</summary>
    private int Next(int row, int from, bool marked)
    {
        for (var word = from / WordBits; word < words; word++)
        {
            var value = marked ? bits[row * words + word] : ~bits[row * words + word];
            value &= Part(word, from, columns);
            if (value != 0)
            {
                return word * WordBits + BitOperations.TrailingZeroCount(value);
            }
        }
        return columns;
    }

    /// <summary>The bits of a word of a row that stand for the columns from <paramref name="left"/> to before <paramref name="right"/>.</summary>
    private static ulong Part(int word, int left, int right)
    {
        var (from, to) = (Math.Max(left - word * WordBits, 0), Math.Min(right - word * WordBits, WordBits));
        if (from >= to)
        {
            return 0;
        }
        var below = to == WordBits ? ulong.MaxValue : (1UL << to) - 1;
        return below & ~((1UL << from) - 1);
    }

    /// <summary>The columns and rows of tiles that the area touches, each from the first to beyond the last.</summary>
    private (int Left, int Right, int Top, int Bottom) TilesOf(Rectangle area) => area.Width <= 0 || area.Height <= 0
        ? (0, 0, 0, 0)
        : (Math.Clamp(area.Left / TileSide, 0, columns),
            Math.Clamp((area.Right + TileSide - 1) / TileSide, 0, columns),
            Math.Clamp(area.Top / TileSide, 0, rows),
            Math.Clamp((area.Bottom + TileSide - 1) / TileSide, 0, rows));
}
