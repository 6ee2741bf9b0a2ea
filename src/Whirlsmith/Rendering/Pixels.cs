using System.Runtime.InteropServices;
using SkiaSharp;

namespace Whirlsmith.Rendering;

/// <summary>Pixels as the textures hold them: premultiplied, red in the lowest byte and alpha in the highest.</summary>
internal static class Pixels
{
    /// <summary>Rounding in gradients and seams can leave a solid picture's alpha just short of full.</summary>
    public const uint NearlyOpaque = 0xfa000000;

    public static Span<uint> Of(SKBitmap bitmap) => MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());

    public static Microsoft.Xna.Framework.Color Premultiply(Platform.Drawing.Color color)
    {
        var alpha = Math.Clamp(color.A, 0, 1);
        return new(color.R * alpha, color.G * alpha, color.B * alpha, alpha);
    }
}
