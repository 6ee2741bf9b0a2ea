namespace Whirlsmith.Game.Combat;

/// <summary>How far a figure reaches from its object, so that the moves made with <see cref="Wander.Glide"/> keep all of it in view.</summary>
/// <param name="halfWidth">To either side, in world units at scale 1.</param>
/// <param name="below">Down to the lowest thing it carries, its bar included.</param>
/// <param name="above">Up to the top of its picture.</param>
public sealed class ArenaReach(float halfWidth, float below, float above) : Component
{
    /// <summary>To either side, at its present scale.</summary>
    public float HalfWidth => halfWidth * Node.Scale.X;

    /// <summary>Up to the top of its picture, at its present scale.</summary>
    public float Above => above * Node.Scale.X;

    /// <summary>The place nearest the one wanted at which the figure, at its present scale, and the numbers over it are in the arena.</summary>
    public Vector2 Keep(Vector2 wanted)
    {
        var scale = Node.Scale.X;
        return Arena.Keep(wanted, halfWidth * scale, below * scale, MathF.Max(above * scale, Arena.NumberReach));
    }
}
