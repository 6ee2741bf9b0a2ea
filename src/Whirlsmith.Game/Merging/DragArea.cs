namespace Whirlsmith.Game.Merging;

/// <summary>The part of the screen that a dragged shuriken cannot leave.</summary>
public readonly record struct DragArea(Vector2 Min, Vector2 Max)
{
    /// <summary>Beyond a corner the shuriken snaps to it; beyond one edge it stops in that direction and follows in the other.</summary>
    public Vector2 Follow(Vector2 current, Vector2 pointer) =>
        (pointer.X <= Min.X || pointer.X >= Max.X, pointer.Y <= Min.Y || pointer.Y >= Max.Y) switch
        {
            (true, true) => Vector2.Clamp(pointer, Min, Max),
            (true, false) => pointer with { X = current.X },
            (false, true) => pointer with { Y = current.Y },
            _ => pointer,
        };
}
