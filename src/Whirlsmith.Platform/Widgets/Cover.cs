using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Platform.Widgets;

/// <summary>A box, centred on its object unless moved off it, that swallows the presses on it. Buttons and lists are covers too.</summary>
public class Cover(Vector2 size) : Component
{
    public Vector2 Size { get; set; } = size;

    /// <summary>Where the middle of the box lies from its object, in the object's units: a button may take in its caption.</summary>
    public Vector2 BoxOffset { get; set; }

    /// <summary>The box, under the matrix that places its object.</summary>
    public Rect BoundsUnder(Matrix3x2 matrix) => Rect.Bounding(Size, Matrix3x2.CreateTranslation(BoxOffset) * matrix);
}
