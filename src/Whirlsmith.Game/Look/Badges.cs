namespace Whirlsmith.Game.Look;

/// <summary>Marks a badge, so that the tour can tell that it covers no letter, and keeps the letters of its control off it.</summary>
public sealed class Badges : Component
{
    public const float Size = 54;
    public const float Pulse = 0.07f;

    /// <summary>Its radius at its largest, in world units.</summary>
    public const float Radius = Size * (1 + Pulse) / 2 / Camera.PixelsPerUnit;

    // The letters of its own control keep this gap, in world units.
    private const float Gap = 4 / Camera.PixelsPerUnit;

    /// <summary>Where it may lie, in world units: its middle is that of the box.</summary>
    public Rect Area => Rect.Around(Node.Position, new Vector2(2 * Radius));

    /// <summary>Narrows each label of the control that the badge would meet, on the badge's side, so that its text ends before it.</summary>
    internal static void KeepLettersOff(Node control, Node badge)
    {
        var disc = badge.Get<Badges>()!.Area;
        var area = new Rect(disc.Min - new Vector2(Gap), disc.Max + new Vector2(Gap));
        foreach (var node in control.Subtree())
        {
            if (node.Get<Label>() is not { } label || node.IsUnder(badge))
            {
                continue;
            }

            var box = Rect.Bounding(label.Size, node.WorldMatrix);
            if (!box.Overlaps(area))
            {
                continue;
            }

            var (left, right) = area.Centre.X > box.Centre.X ? (box.Min.X, area.Min.X) : (area.Max.X, box.Max.X);
            var perUnit = box.Size.X / label.Size.X;
            label.Size = label.Size with { X = MathF.Max(0, right - left) / perUnit };
            node.Position = new((left + right) / 2, node.Position.Y);
        }
    }
}
