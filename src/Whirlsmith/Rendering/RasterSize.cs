namespace Whirlsmith.Rendering;

/// <summary>The few sizes at which things are painted. They lie a factor of √2 apart, so most changes of scale stay within one.</summary>
internal static class RasterSize
{
    private const int Smallest = 8;
    private const int Largest = 2048;

    /// <summary>Small things get up to two texels a pixel: sharp between pixels and when turned, yet without shimmer.</summary>
    private const float Oversampling = 1.41f;
    private const float MostExtraTexels = 70;

    public static (int Width, int Height) For(Vector2 pixels) => (Step(pixels.X), Step(pixels.Y));

    private static int Step(float pixels)
    {
        var wanted = MathF.Min(pixels * Oversampling, pixels + MostExtraTexels);
        var size = Smallest;
        while (size < wanted && size < Largest)
        {
            var between = size * 181 / 128;
            if (between >= wanted)
            {
                return between;
            }
            size *= 2;
        }
        return size;
    }
}
