using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Contacts;

namespace Whirlsmith.Game.Bosses;

/// <summary>Two leaves that shut the arena from side to side, and take every shuriken that touches them.</summary>
public sealed class Gate
{
    private const float LeafWidth = Camera.HalfWidth;

    private readonly ImmutableArray<Node> leaves;

    /// <param name="stage">The parent.</param>
    /// <param name="picture">Of the left leaf.</param>
    /// <param name="y">Where it stands.</param>
    /// <param name="height">Of the picture, in world units.</param>
    public Gate(Node stage, string picture, float y, float height)
    {
        leaves = [Leaf(-1), Leaf(1)];

        Node Leaf(int side)
        {
            var leaf = stage.Picture(picture, side * LeafWidth / 2, y, LeafWidth, height);
            leaf.FlipX = side > 0;
            leaf.Node.Add(new Sorting());
            leaf.Node.Add(Collider.Box(new(LeafWidth, 0.6f * height)));
            ShurikenRemover.MakeWall(leaf.Node);
            return leaf.Node;
        }
    }

    /// <summary>Slides the leaves apart in two seconds, until their middles are that far from the arena's.</summary>
    public void Open(float x, bool vanishes = false)
    {
        foreach (var leaf in leaves)
        {
            var slide = leaf.MoveXTo(MathF.CopySign(x, leaf.LocalPosition.X), 2);
            if (vanishes)
            {
                slide.OnComplete(leaf.Destroy);
            }
        }
        leaves[0].Game.Sound.Play(Sounds.Whoosh);
    }
}
