/*
 * Reads a number with a point as decimal sign in any culture, and reports a bad one as a
 * FormatException that names the setting.
 */
using System.Globalization;

namespace Whirlsmith.Platform.Audio;

/// <summary>Reads the numbers of a recipe.</summary>
internal static class RecipeNumber
{
    /// <summary>
    /// Both limits are allowed; NaN fails the comparisons and is refused.
    /// </summary>
    public static double Parse(string text, string what, double min, double max) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw new FormatException(FormattableString.Invariant($"{what} must be a number from {min} to {max}, not '{text}'"));
}
