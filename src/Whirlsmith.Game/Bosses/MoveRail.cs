using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Bosses;

/// <summary>A conveyor across the arena, with a sorter at each end in which the robots come and go.</summary>
public sealed class MoveRail(Node tiles, float y, int direction) : Component, IEveryFrame
{
    private const float Speed = 1.5f;
    private const float End = 2.9f;

    // From the middle of the rail up to the middle of a robot that stands on it.
    private const float RiderHeight = 0.7f;

    public Vector2 Velocity => new(direction * Speed, 0);
    public Vector2 StartPoint => new(-direction * End, y + RiderHeight);

    /// <param name="stage">The parent.</param>
    /// <param name="y">Where it lies.</param>
    /// <param name="direction">1 to the right, -1 to the left.</param>
    public static MoveRail Create(Node stage, float y, int direction)
    {
        var node = stage.AddChild("Rail", new(0, y));
        node.Order = Orders.Ground;
        var tiles = node.Group();
        for (var x = -4; x <= 4; x++)
        {
            tiles.Picture("bosses/robot-rail", x, 0, 1.01f, 0.4f).FlipX = direction < 0;
        }
        foreach (var side in (int[])[-1, 1])
        {
            var sorter = node.Picture("bosses/robot-sorter", side * End, 0.62f, 1.17f, 1.64f);
            (sorter.FlipX, sorter.Node.Order) = (side > 0, Orders.Shots - 1);
        }
        return node.Add(new MoveRail(tiles, y, direction));
    }

    public bool HasEnded(Vector2 rider) => rider.X * direction >= End;

    // A tile is one unit wide, so wrapping round at a unit cannot be seen.
    public void Update(float seconds) => tiles.LocalPosition = new((tiles.LocalPosition.X + Velocity.X * seconds) % 1, 0);
}
