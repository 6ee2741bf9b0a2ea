namespace Whirlsmith.Game.Rules;

/// <summary>The ways that the road robot's arrow can point, in the order it turns through them.</summary>
public enum Heading
{
    Up,
    Right,
    Down,
    Left,
}

/// <summary>The road of the second robot boss: points 0 to 10 lead to the goal, 11 and 12 are dead ends beside it.</summary>
public static class RobotRoad
{
    public const int Goal = 10;

    /// <summary>On a grid whose rows count downwards.</summary>
    public static readonly ImmutableArray<(int Column, int Row)> Points =
        [(0, 0), (1, 0), (1, 1), (2, 1), (2, 0), (3, 0), (3, 1), (4, 1), (4, 2), (3, 2), (3, 3), (2, 2), (4, 0)];

    // Points that lie side by side on the grid are not always joined.
    private static readonly ImmutableArray<(int From, int To)> Joins =
        [.. Enumerable.Range(0, Goal).Select(point => (point, point + 1)), (3, 11), (5, 12)];

    /// <summary>Where a step leads; the same point if the road does not go that way.</summary>
    public static int Step(int point, Heading heading)
    {
        var (column, row) = Points[point];
        var next = Points.IndexOf(heading switch
        {
            Heading.Up => (column, row - 1),
            Heading.Right => (column + 1, row),
            Heading.Down => (column, row + 1),
            _ => (column - 1, row),
        });
        return Joins.Contains((point, next)) || Joins.Contains((next, point)) ? next : point;
    }

    /// <summary>Quarter turns a second while the robot stands on a point.</summary>
    public static float ArrowSpeed(int point) => point * 0.7f + 1;
}
