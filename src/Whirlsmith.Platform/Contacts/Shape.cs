namespace Whirlsmith.Platform.Contacts;

/// <summary>A collider's outline in world space: a circle, or a box that may be turned.</summary>
internal readonly record struct Shape(Vector2 Centre, float Radius, Vector2 HalfSize, Vector2 AxisX, bool IsBox)
{
    private Vector2 AxisY => new(-AxisX.Y, AxisX.X);

    public static Shape Circle(Vector2 centre, float radius) => new(centre, radius, default, Vector2.UnitX, false);

    public static Shape Box(Vector2 centre, Vector2 halfSize, Vector2 axisX) => new(centre, halfSize.Length(), halfSize, axisX, true);

    public bool Overlaps(in Shape other)
    {
        // A box's radius is that of the circle around it, so this settles two circles and spares most other tests.
        var reach = Radius + other.Radius;
        if (Vector2.DistanceSquared(Centre, other.Centre) > reach * reach)
        {
            return false;
        }
        return (IsBox, other.IsBox) switch
        {
            (false, false) => true,
            (true, false) => TouchesCircle(other),
            (false, true) => other.TouchesCircle(this),
            _ => !Separates(other) && !other.Separates(this),
        };
    }

    private bool TouchesCircle(in Shape circle)
    {
        var offset = circle.Centre - Centre;
        var local = Vector2.Abs(new(Vector2.Dot(offset, AxisX), Vector2.Dot(offset, AxisY)));
        return Vector2.Max(local - HalfSize, Vector2.Zero).LengthSquared() <= circle.Radius * circle.Radius;
    }

    private bool Separates(in Shape box)
    {
        var offset = box.Centre - Centre;
        return MathF.Abs(Vector2.Dot(offset, AxisX)) > HalfSize.X + box.ExtentAlong(AxisX)
            || MathF.Abs(Vector2.Dot(offset, AxisY)) > HalfSize.Y + box.ExtentAlong(AxisY);
    }

    private float ExtentAlong(Vector2 axis) =>
        HalfSize.X * MathF.Abs(Vector2.Dot(AxisX, axis)) + HalfSize.Y * MathF.Abs(Vector2.Dot(AxisY, axis));
}
