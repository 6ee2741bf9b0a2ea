using Whirlsmith.Game.Combat;

namespace Whirlsmith.Game.Bosses;

/// <summary>
/// Keeps a boss's face readable while one of its young stands on it, as they do where they are born: the young one turns
/// see-through, and its bar moves off the face, over its head or out to the side.
/// </summary>
internal sealed class FaceClearance(BossBody young, HealthBar bar, BossBody mother) : Component, IEveryFrame
{
    private const float OnFace = 0.45f;

    private const float FadePerSecond = 4;
    private const float Gap = 0.04f;

    private readonly Vector2 below = bar.Node.LocalPosition;

    public void Update(float seconds) => Clear(FadePerSecond * seconds);

    // Born on the face, it is see-through from the start.
    protected override void OnShow() => Clear(1);

    private void Clear(float step)
    {
        var face = mother.Box;
        Node.Opacity = Math.Clamp(young.Box.Overlaps(face) ? OnFace : 1, Node.Opacity - step, Node.Opacity + step);
        bar.Node.LocalPosition = BarPlace(face);
    }

    // Under its feet if that is off the face, else over its head, else under its feet and pushed out to a side that has room.
    private Vector2 BarPlace(Rect face)
    {
        var at = Node.Position;
        var half = bar.Size / 2;
        if (!Rect.Around(at + below, bar.Size).Overlaps(face))
        {
            return below;
        }
        if (!Rect.Around(at - below, bar.Size).Overlaps(face))
        {
            return -below;
        }
        var (left, right) = (face.Min.X - Gap - half.X, face.Max.X + Gap + half.X);
        var room = Camera.HalfWidth - Arena.Margin - half.X;
        foreach (var x in at.X < face.Centre.X ? (ReadOnlySpan<float>)[left, right] : [right, left])
        {
            if (MathF.Abs(x) <= room)
            {
                return below with { X = x - at.X };
            }
        }
        return below;
    }
}
