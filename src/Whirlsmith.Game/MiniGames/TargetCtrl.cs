using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Platform.Contacts;

namespace Whirlsmith.Game.MiniGames;

/// <summary>The target, which glides from left to right and starts over.</summary>
public sealed class TargetCtrl : Component, IEveryFrame
{
    private const float Width = 1.7f;

    private static readonly Vector2 Start = new(-3.6f, 2.537f);

    private float scale = 1;

    /// <summary>World units a second.</summary>
    public float Speed { get; private set; } = 3;

    /// <summary>How far its picture reaches to either side, as it is drawn now.</summary>
    public float HalfWidth => Width / 2 * Node.Scale.X;

    /// <param name="root">The root of the scene.</param>
    /// <param name="hit">Called once for each shuriken that ends on it.</param>
    public static TargetCtrl Create(Node root, Action hit)
    {
        var node = root.Picture("props/target", Start.X, Start.Y, Width).Node;
        (node.Layer, node.Order) = (Layers.Target, Orders.Actors);
        node.Add(Collider.Circle(0.48f * Width));
        node.Add(new ShurikenRemover(hit));
        return node.Add(new TargetCtrl());
    }

    public void LevelUp()
    {
        Speed += 0.4f;
        if (scale > 0.1f)
        {
            scale -= 0.05f;
        }
        Node.ScaleTo(scale, 0.5f);
    }

    public void Update(float seconds)
    {
        var moved = Node.LocalPosition + new Vector2(Speed * seconds, 0);
        Node.LocalPosition = moved.X >= 3.5f ? Start : moved;
    }
}
