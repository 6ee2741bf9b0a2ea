/*
 * Packs rectangles left to right on shelves stacked by rising Y; room is never given back, so a
 * full packer can only be replaced.
 */
namespace Whirlsmith.Rendering;

/// <summary>Finds room for rectangles in rows of like height.</summary>
internal sealed class ShelfPacker(int width, int height)
{
    private readonly List<(int Top, int Height, int Used)> shelves = [];
    private int bottom;

    public (int X, int Y)? Place(int itemWidth, int itemHeight)
    {
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            // A shelf 20 high takes items 15 to 20 high, wasting at most a quarter of its height.
            if (itemHeight <= shelf.Height && itemHeight * 4 >= shelf.Height * 3 && shelf.Used + itemWidth <= width)
            {
                shelves[i] = shelf with { Used = shelf.Used + itemWidth };
                return (shelf.Used, shelf.Top);
            }
        }
        // Refused before any state changes, so a smaller item may still fit afterwards.
        if (bottom + itemHeight > height || itemWidth > width)
        {
            return null;
        }
        shelves.Add((bottom, itemHeight, itemWidth));
        bottom += itemHeight;
        return (0, bottom - itemHeight);
    }
}
