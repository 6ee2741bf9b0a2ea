namespace Whirlsmith.Game.Look;

/// <summary>Draws an object in front of those that stand higher on the screen.</summary>
public sealed class Sorting : Component, IEveryFrame
{
    // The middle of the screen, far enough into the actors' band for its top edge to stay inside.
    private const int Middle = Orders.Actors + 1_000;

    public void Update(float seconds) => OrderZ();

    protected override void OnShow() => OrderZ();

    private void OrderZ() => Node.Order = Middle + (int)(-100 * Node.Position.Y);
}
