using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Platform.Widgets;

/// <summary>A box, centred on its object, that swallows the presses on it. Buttons and lists are covers too.</summary>
public class Cover(Vector2 size) : Component
{
    public Vector2 Size { get; set; } = size;
}
