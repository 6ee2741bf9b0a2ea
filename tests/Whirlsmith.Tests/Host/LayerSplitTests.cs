/*
 * Checks how LayerSplit.Assign sorts a frame's items into those drawn under, among and over what
 * moves, and the TileMask it is given to work with. One frame laid out by hand pins the layer of
 * each item; random frames then check the rule behind it, that overlapping items keep their order.
 * The mask is compared with a plain tile-by-tile reckoning. The dice have fixed seeds, so a
 * failure comes back on the next run, and each random test reuses one mask, so marks left from an
 * earlier round would show.
 */
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Rendering;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Whirlsmith.Tests.Host;

public class LayerSplitTests
{
    private static readonly Rectangle Window = new(0, 0, 540, 960);
    private static readonly Sprite Source = new("icons/lock", 1);

    [Fact]
    public void Still_items_go_under_or_over_what_moves_only_where_it_does_not_cross_them()
    {
        List<LayerItem> items =
        [
            Still(Window),                                          // the background
            Moving(new(100, 100, 80, 80), new(90, 90, 100, 100)),    // an aura that pulses
            Still(new(110, 110, 60, 60)),                           // the shuriken on it
            Still(new(120, 180, 30, 20)),                           // its number below, which a badge that bobs crosses
            Moving(new(140, 185, 20, 20), new(140, 180, 20, 30)),
            Still(new(300, 800, 200, 100)),                         // a panel far away
            Still(new(90, 90, 5, 5)) with { MayGoOver = false },    // drawn without blending, so it cannot be laid over
        ];

        LayerSplit.Assign(items, new(), Window);

        // The shuriken lies on the aura, so it cannot go under, but nothing moving comes after it
        // there: over. The number, at y 180 to 200, meets the aura's reach, which ends at 190, and
        // the later badge's reach from 180, so it can go neither under nor over and is drawn among
        // the moving.
        Layer[] expected = [Layer.Under, Layer.Moving, Layer.Over, Layer.Moving, Layer.Moving, Layer.Under, Layer.Moving];
        Assert.Equal(expected, items.Select(item => item.Layer));
    }

    // Drawn under, moving and over in turn, a frame must look as if each item had been drawn in its own turn.
    [Fact]
    public void No_two_items_that_overlap_change_their_order()
    {
        var (dice, mask) = (new Random(21), new TileMask());
        for (var frame = 0; frame < 400; frame++)
        {
            var items = Enumerable.Range(0, dice.Next(1, 40)).Select(_ => RandomItem(dice)).ToList();
            // Every other frame, as when the pictures that were painted before are used, only some of the still items may join them.
            var held = frame % 2 == 0 ? null : new Held([.. items.Where(_ => dice.Next(2) == 0).Select(item => item.Since)]);
            LayerSplit.Assign(items, mask, Window, held, held);

            // The items' indices in the order of drawing; OrderBy is stable, so items of one layer
            // keep their turns. Layers over, under, moving give [1, 2, 0].
            var turns = items.Index().OrderBy(item => item.Item.Layer switch { Layer.Under => 0, Layer.Moving => 1, _ => 2 })
                .Select(item => item.Index).ToList();
            // With those turns, items 0 and 1 would be misplaced if they overlapped, as item 0 is
            // drawn at turn 2 and item 1 at turn 0. Areas count here, not reaches, for only they
            // are drawn in this frame.
            var misplaced =
                from earlier in Enumerable.Range(0, items.Count)
                from later in Enumerable.Range(earlier + 1, items.Count - earlier - 1)
                where items[earlier].Area.Intersects(items[later].Area) && turns.IndexOf(earlier) > turns.IndexOf(later)
                select (earlier, later);
            Assert.Empty(misplaced);
        }
    }

    // Rows of tiles wider than a word of bits too, as in a large window.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void The_mask_marks_and_finds_just_the_tiles_that_areas_touch(int width, int height)
    {
        var (dice, mask, window) = (new Random(5), new TileMask(), new Rectangle(0, 0, width, height));
        // Rounded up, so that a part of a tile at the edge counts: 540 pixels make 34 columns,
        // 1920 make 120.
        var (columns, rows) = ((width + 15) / 16, (height + 15) / 16);
        // Empty areas are ruled out by hand, since Intersects can be true for one of no width
        // inside a tile.
        IEnumerable<(int X, int Y)> Touched(Rectangle area) =>
            from x in Enumerable.Range(0, columns)
            from y in Enumerable.Range(0, rows)
            where area.Width > 0 && area.Height > 0 && area.Intersects(new(x * 16, y * 16, 16, 16))
            select (x, y);

        for (var round = 0; round < 40; round++)
        {
            mask.Reset(window);
            var marked = new HashSet<(int, int)>();
            for (var n = dice.Next(1, 12); n > 0; n--)
            {
                var area = RandomArea(dice, window);
                mask.Add(area);
                marked.UnionWith(Touched(area));
            }
            for (var probe = 0; probe < 40; probe++)
            {
                var area = RandomArea(dice, window);
                // Both sides go by tiles, so areas that share a tile touch even if their pixels do
                // not meet.
                Assert.Equal(Touched(area).Any(marked.Contains), mask.Touches(area));
            }

            var runs = new List<Rectangle>();
            mask.ForEachRun(runs, (list, run) => list.Add(run));
            // Compared as sorted lists, not sets, so a tile covered by two runs fails.
            Assert.Equal(marked.Order(), runs.SelectMany(Touched).Order());
            // Runs must be as long as they can be: none may begin where another of its row ends.
            Assert.DoesNotContain(runs, run => runs.Any(other => other.Y == run.Y && other.X == run.Right));
        }
    }

    /// <summary>
    /// Areas may be empty or hang over any edge of the window.
    /// </summary>
    private static Rectangle RandomArea(Random dice, Rectangle window) =>
        new(dice.Next(-40, window.Width), dice.Next(-40, window.Height), dice.Next(0, window.Width / 2), dice.Next(0, window.Height / 2));

    private static LayerItem Still(Rectangle area) => new(Source, 0, 0, 0, area, area, MayGoOver: true, IsSettled: true);

    /// <summary>
    /// The area is where the item is in this frame, the reach all the space it moves through.
    /// </summary>
    private static LayerItem Moving(Rectangle area, Rectangle reach) => new(Source, 0, 0, 0, area, reach, MayGoOver: false, IsSettled: false);

    private static LayerItem RandomItem(Random dice)
    {
        var area = new Rectangle(dice.Next(-20, 540), dice.Next(-20, 960), dice.Next(1, 200), dice.Next(1, 200));
        if (dice.Next(3) > 0)
        {
            // A random Since serves as the item's identity, by which Held picks it out.
            return Still(area) with { MayGoOver = dice.Next(4) > 0, Since = dice.NextInt64() };
        }
        // The union with a shifted copy keeps the area inside its reach.
        var reach = Rectangle.Union(area, new(area.X + dice.Next(-30, 30), area.Y + dice.Next(-30, 30), area.Width, area.Height));
        return Moving(area, reach);
    }

    private sealed class Held(HashSet<long> times) : IHolder
    {
        /// <summary>
        /// The source is ignored because all items here share one; only the time tells them apart.
        /// </summary>
        public bool Holds(Visual source, long since) => times.Contains(since);
    }
}
