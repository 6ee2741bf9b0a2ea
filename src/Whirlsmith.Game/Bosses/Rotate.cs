namespace Whirlsmith.Game.Bosses;

/// <summary>Turns its object about its upright axis like a coin on its edge, which from the front narrows and widens it.</summary>
public sealed class Rotate : Component, IEveryFrame
{
    private const float DegreesASecond = 100;

    private float angle;

    public void Update(float seconds)
    {
        angle = (angle + DegreesASecond * seconds) % 360;
        Node.Scale = Node.Scale with { X = Node.Scale.Y * MathF.Cos(float.DegreesToRadians(angle)) };
    }
}
