using System.Runtime.InteropServices;

namespace Whirlsmith.Game.Look;

/// <summary>
/// The places on a grid about a point, nearest first, for a text that must move aside: a step down costs more than one up, as a
/// text below what it tells of reads less as its own. Places of one cost keep the order they were made in, left to right and upwards.
/// </summary>
public static class NearPlaces
{
    public static ImmutableArray<(Vector2 Offset, float Cost)> Around(int stepsAcross, int stepsUp, Vector2 step, float downCost)
    {
        // Sorted in place, as copies of a table this size are kilobytes of garbage.
        var places = new (Vector2 Offset, float Cost)[(2 * stepsAcross + 1) * (2 * stepsUp + 1)];
        var i = 0;
        for (var across = -stepsAcross; across <= stepsAcross; across++)
        {
            for (var up = -stepsUp; up <= stepsUp; up++)
            {
                var offset = new Vector2(across * step.X, up * step.Y);
                places[i++] = (offset, new Vector2(offset.X, offset.Y < 0 ? offset.Y * downCost : offset.Y).Length());
            }
        }
        Array.Sort(places, static (a, b) => (a.Cost, a.Offset.X, a.Offset.Y).CompareTo((b.Cost, b.Offset.X, b.Offset.Y)));
        return ImmutableCollectionsMarshal.AsImmutableArray(places);
    }
}
