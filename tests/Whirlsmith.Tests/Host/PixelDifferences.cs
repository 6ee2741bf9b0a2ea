using SkiaSharp;

namespace Whirlsmith.Tests.Host;

/// <summary>How far two pictures of one size lie apart, pixel by pixel, as they would show over a background.</summary>
internal static class PixelDifferences
{
    /// <returns>The largest difference of a channel, premultiplied, in each pixel.</returns>
    public static int[] Of(SKBitmap one, SKBitmap other) => [.. one.Pixels.Zip(other.Pixels, (a, b) => new[]
    {
        Math.Abs(a.Red * a.Alpha - b.Red * b.Alpha) / 255,
        Math.Abs(a.Green * a.Alpha - b.Green * b.Alpha) / 255,
        Math.Abs(a.Blue * a.Alpha - b.Blue * b.Alpha) / 255,
        Math.Abs(a.Alpha - b.Alpha),
    }.Max())];
}
