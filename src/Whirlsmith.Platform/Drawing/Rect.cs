/*
 * Describes upright boxes by two opposite corners, for culling what is drawn and for narrowing
 * clips from parent to child.
 */
namespace Whirlsmith.Platform.Drawing;

/// <summary>An upright rectangle, y up.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Centre => (Min + Max) / 2;
    public Vector2 Size => Max - Min;

    public static Rect Around(Vector2 centre, Vector2 size) => new(centre - size / 2, centre + size / 2);

    /// <summary>The bounds of a centred box of that size after a transform.</summary>
    public static Rect Bounding(Vector2 size, in Matrix3x2 matrix) => Around(
        matrix.Translation,
        Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * size.X) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * size.Y));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Strict, so boxes that only share an edge do not overlap, though Contains counts the edge as
    /// inside.
    /// </summary>
    public bool Overlaps(Rect other) => Min.X < other.Max.X && Max.X > other.Min.X && Min.Y < other.Max.Y && Max.Y > other.Min.Y;

    /// <summary>
    /// Boxes that lie apart give Min beyond Max: X from 0 to 2 and from 5 to 9 yields 5 to 2, which
    /// contains no point.
    /// </summary>
    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));
}
