using System.Text;
using Whirlsmith.Platform.Drawing;

namespace Whirlsmith.Playtest.Touring;

/// <summary>Words are read at 32 design pixels or more. Figures alone, such as a count on a badge, may be smaller.</summary>
internal static class BodyText
{
    public const float SmallestSize = 32;

    public static IEnumerable<string> Faults(Label label, TextLayout layout)
    {
        var smallest = float.MaxValue;
        foreach (var character in layout.Characters)
        {
            if (Rune.IsLetter(new Rune(character.Code)))
            {
                smallest = MathF.Min(smallest, character.Size);
            }
        }
        if (smallest < SmallestSize - 0.5f)
        {
            yield return $"\"{label.Text.ReplaceLineEndings("\\n")}\" is shown at size {smallest:0}, below {SmallestSize:0} " +
                $"(set at {label.FontSize:0} in {label.Size.X:0} x {label.Size.Y:0})";
        }
    }
}
