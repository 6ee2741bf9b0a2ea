using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Platform.Drawing;

/// <summary>A component that is drawn: before its object's children, in the order it was added.</summary>
public abstract class Visual : Component
{
    /// <summary>A picture's tint or a text's colour.</summary>
    public Color Color { get; set; } = Color.White;

    internal abstract void Draw(DrawList list, in Placement placement);
}
