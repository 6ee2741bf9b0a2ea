using Whirlsmith.Platform.Contacts;

namespace Whirlsmith.Game.Combat;

/// <summary>
/// How far a figure reaches from its object, so that the moves made with <see cref="Wander.Glide"/> stop only where some of it
/// would leave the arena. Only the figure counts: the numbers over it find room of their own, off every figure that stands.
/// </summary>
/// <param name="halfWidth">To either side, in world units at scale 1.</param>
/// <param name="below">Down to the lowest thing it carries, its bar included.</param>
/// <param name="above">Up to the top of its picture.</param>
public sealed class ArenaReach(float halfWidth, float below, float above) : Component
{
    private float halfWidth = halfWidth;
    private float below = below;
    private ArenaFigures? arena;
    private Collider? collider;

    /// <summary>Whether it can still be hit: one that is dying fades where it stands, and others may cover it.</summary>
    public bool IsStanding => collider is not { Enabled: false };

    /// <summary>To either side, at its present scale.</summary>
    public float HalfWidth => halfWidth * Node.Scale.X;

    /// <summary>Up to the top of its picture, at its present scale.</summary>
    public float Above => above * Node.Scale.X;

    /// <summary>Down to the lowest thing it carries, at its present scale.</summary>
    public float Below => below * Node.Scale.X;

    /// <summary>All that it covers where it stands now, in world units.</summary>
    public Rect Figure => new(Node.Position - new Vector2(HalfWidth, Below), Node.Position + new Vector2(HalfWidth, Above));

    /// <summary>For a figure that takes on something lower than its picture, such as a bar, after it was made.</summary>
    /// <param name="reach">At scale 1.</param>
    public void ReachDown(float reach) => below = MathF.Max(below, reach);

    /// <summary>For a figure that takes on something wider than its picture after it was made.</summary>
    /// <param name="reach">To either side, at scale 1.</param>
    public void ReachAcross(float reach) => halfWidth = MathF.Max(halfWidth, reach);

    /// <summary>The place nearest the one wanted at which the figure, at its present scale, is wholly in the arena.</summary>
    public Vector2 Keep(Vector2 wanted) => Arena.Keep(wanted, HalfWidth, Below, Above);

    protected override void OnCreate() => collider = Node.Get<Collider>();

    protected override void OnShow()
    {
        arena = Node.GetAbove<ArenaFigures>();
        arena?.Add(this);
    }

    protected override void OnHide() => arena?.Remove(this);
}
