using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Platform.Widgets;

/// <summary>
/// The captions of like controls in one row, grid or list: controls of one size under one parent or list, with the caption at
/// one place. Each such family is shown at one size, the largest at which all of its captions fit, so neighbours never differ.
/// </summary>
public sealed class Neighbours : Component
{
    private readonly Dictionary<(Vector2 Control, Vector2 Box, float FontSize, Vector2 Place), SizeGroup> families = [];

    public static Label Join(Label caption, Cover control)
    {
        if (control.Node.Parent is { } parent)
        {
            var row = parent.GetAbove<ScrollList>()?.Node ?? parent;
            var neighbours = row.Get<Neighbours>() ?? row.Add(new Neighbours());
            var key = (control.Size, caption.Size, caption.FontSize, caption.Node.LocalPosition);
            if (!neighbours.families.TryGetValue(key, out var family))
            {
                neighbours.families[key] = family = new();
            }
            family.Add(caption);
        }
        return caption;
    }
}
