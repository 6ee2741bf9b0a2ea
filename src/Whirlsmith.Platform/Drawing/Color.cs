/*
 * Keeps a colour as four floats that nothing here clamps, so a factor outside 0 to 1 can carry
 * them out of range.
 */
namespace Whirlsmith.Platform.Drawing;

/// <summary>Red, green, blue and straight alpha, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    /// <param name="rgb">As in 0xRRGGBB.</param>
    public static Color Hex(uint rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>
    /// Alpha is not weighed in: halfway from White to Clear is a half-transparent grey, (0.5, 0.5,
    /// 0.5, 0.5).
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Scales the alpha already there, where WithAlpha replaces it.
    /// </summary>
    public Color Faded(float opacity) => this with { A = A * opacity };
}
