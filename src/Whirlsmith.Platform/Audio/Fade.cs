namespace Whirlsmith.Platform.Audio;

/// <summary>Rounds off the ends of a sound so that it starts and stops without a click.</summary>
internal static class Fade
{
    public static void In(Span<float> samples, int length)
    {
        for (var i = 0; i < length && i < samples.Length; i++)
        {
            samples[i] *= Ease((float)i / length);
        }
    }

    public static void Out(Span<float> samples, int length)
    {
        for (var i = 0; i < length && i < samples.Length; i++)
        {
            samples[^(i + 1)] *= Ease((float)i / length);
        }
    }

    private static float Ease(float x) => x * x * (3 - 2 * x);
}
