/*
 * Walks the tree from the root, parents before children, passing each node's placement down and
 * sharing one best find by reference, so the cover with the highest draw order under the point
 * wins.
 */
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Platform.Widgets;

/// <summary>Finds the widget that a press at a point would reach.</summary>
public static class HitTest
{
    public static Cover? WidgetAt(this Engine engine, Vector2 point)
    {
        (Cover? Widget, int Order) top = (null, int.MinValue);
        Search(engine.Root, Placement.Screen, point, ref top);
        return top.Widget;
    }

    private static void Search(Node node, in Placement above, Vector2 point, ref (Cover? Widget, int Order) top)
    {
        // Children are skipped too, which keeps the rows that a ScrollList fades to zero from
        // being pressed.
        if (!node.IsActive || node.IsDestroyed || node.Opacity <= 0)
        {
            return;
        }
        // The first counts, as for Get.
        Cover? cover = null;
        foreach (var component in node.ComponentSpan)
        {
            if (component is Cover found)
            {
                cover = found;
                break;
            }
        }
        var placement = above.Enter(node);
        if (!placement.Clip.Contains(point))
        {
            return;
        }
        // An equal order replaces the earlier find, so a child beats its parent and a later
        // sibling an earlier one.
        if (placement.Order >= top.Order && cover is { Enabled: true } && cover.BoundsUnder(placement.Matrix).Contains(point))
        {
            top = (cover, placement.Order);
        }
        foreach (var child in node.ChildSpan)
        {
            Search(child, placement, point, ref top);
        }
    }
}
