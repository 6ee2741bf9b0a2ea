using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Platform.Widgets;

/// <summary>Roots for widgets. Under one, a unit is a design pixel: the screen spans x ±540 and y ±960, y up.</summary>
public static class Canvas
{
    /// <summary>Draw orders from here on are interface, which a camera shake leaves still.</summary>
    public const int FirstOrder = 10_000;

    public static Vector2 ScreenSize => new(Camera.DesignWidth, Camera.DesignHeight);

    /// <param name="parent">An object that is measured in world units.</param>
    /// <param name="name">The new object's name.</param>
    /// <param name="order">Its draw order; null takes the parent's.</param>
    public static Node AddCanvas(this Node parent, string name, int? order = null)
    {
        var canvas = parent.AddChild(name);
        canvas.Scale = new(1 / Camera.PixelsPerUnit);
        canvas.Order = order;
        return canvas;
    }
}
