using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Platform.Drawing;

/// <summary>What an object inherits from those above it. Drawing and the hit test share it, so what is seen on top is pressed.</summary>
internal readonly record struct Placement(Matrix3x2 Matrix, float Opacity, int Order, Rect Clip)
{
    public static Placement Screen => new(Matrix3x2.Identity, 1, 0, DrawList.Screen);

    public Placement Enter(Node node)
    {
        // Placements start at the root, so this is the product of the matrices above, which the object keeps until one of them moves.
        var matrix = node.WorldMatrix;
        var clip = node.Clipping is { } clipping ? Clip.Intersect(Rect.Bounding(clipping.Size, matrix)) : Clip;
        return new(matrix, Opacity * node.Opacity, node.Order ?? Order, clip);
    }
}
