using System.Text;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Playtest.Touring;

/// <summary>Words are read at 32 design pixels or more. Figures alone, such as a count on a badge, may be smaller.</summary>
internal static class BodyText
{
    public const float SmallestSize = 32;

    public static IEnumerable<string> Faults(Label label, TextLayout layout)
    {
        // Sizes as the screen shows them: a label in a shrunken group is read smaller than it is set.
        var matrix = label.Node.WorldMatrix;
        var shown = new Vector2(matrix.M11, matrix.M12).Length() * Camera.PixelsPerUnit;
        var smallest = float.MaxValue;
        foreach (var character in layout.Characters)
        {
            if (Rune.IsLetter(new Rune(character.Code)))
            {
                smallest = MathF.Min(smallest, character.Size * shown);
            }
        }
        if (smallest < SmallestSize - 0.5f)
        {
            yield return $"\"{label.Text.ReplaceLineEndings("\\n")}\" is shown at size {smallest:0}, below {SmallestSize:0} " +
                $"(set at {label.FontSize:0} in {label.Size.X:0} x {label.Size.Y:0})";
        }
    }
}
