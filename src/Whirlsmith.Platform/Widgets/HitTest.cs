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
        if (!node.IsActive || node.IsDestroyed || node.Opacity <= 0 || node.Get<PassThrough>() is { IsOpen: true })
        {
            return;
        }
        var placement = above.Enter(node);
        if (!placement.Clip.Contains(point))
        {
            return;
        }
        if (placement.Order >= top.Order
            && node.Get<Cover>() is { Enabled: true } cover
            && Rect.Bounding(cover.Size, placement.Matrix).Contains(point))
        {
            top = (cover, placement.Order);
        }
        for (var i = 0; i < node.Children.Count; i++)
        {
            Search(node.Children[i], placement, point, ref top);
        }
    }
}
