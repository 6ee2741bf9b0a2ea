using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Scenes;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Whirlsmith.Rendering;

/// <summary>Where the 9:16 picture stands in a window of any shape.</summary>
public readonly struct Letterbox
{
    public Letterbox(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / Camera.DesignWidth, windowHeight / Camera.DesignHeight);
        var width = Math.Max(1, (int)MathF.Round(Camera.DesignWidth * scale));
        var height = Math.Max(1, (int)MathF.Round(Camera.DesignHeight * scale));
        View = new((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
        ToPixels = new(width / (2 * Camera.HalfWidth), 0, 0, -height / (2 * Camera.HalfHeight), View.X + width / 2f, View.Y + height / 2f);
    }

    public Rectangle View { get; }

    /// <summary>From world units to the window's pixels, y down.</summary>
    public Matrix3x2 ToPixels { get; }

    public Vector2 ToWorld(Vector2 pixel) => (pixel - ToPixels.Translation) / new Vector2(ToPixels.M11, ToPixels.M22);

    /// <summary>How many pixels a unit along each of an object's own axes takes up.</summary>
    public Vector2 PixelsPerUnit(in Matrix3x2 toWorld) =>
        new(new Vector2(toWorld.M11, toWorld.M12).Length() * ToPixels.M11, new Vector2(toWorld.M21, toWorld.M22).Length() * -ToPixels.M22);

    public Rectangle PixelsOf(Rect world)
    {
        var from = Vector2.Round(Vector2.Transform(new(world.Min.X, world.Max.Y), ToPixels));
        var size = Vector2.Round(Vector2.Transform(new(world.Max.X, world.Min.Y), ToPixels)) - from;
        return new((int)from.X, (int)from.Y, (int)size.X, (int)size.Y);
    }
}
