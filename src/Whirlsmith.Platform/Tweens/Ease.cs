/*
 * Bends a tween's linear progress, 0 to 1, into the share of the way that the runner applies; the
 * back curves leave that range, and a tween's last step skips the curve.
 */
namespace Whirlsmith.Platform.Tweens;

/// <summary>How a tween's progress is spread over its time.</summary>
public enum Ease
{
    /// <summary>
    /// Zero, so a tween that is never given a curve runs on this one, through the last arm of
    /// Apply.
    /// </summary>
    OutQuad,
    Linear,
    InQuad,
    InOutQuad,
    InOutQuart,
    InSine,
    InOutSine,
    InCirc,
    OutCubic,
    OutBack,
    InBack,
    OutBounce,
}

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;

    public static float Apply(this Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InQuad => t * t,
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.InOutQuart => t < 0.5f ? 8 * MathF.Pow(t, 4) : 1 - 8 * MathF.Pow(1 - t, 4),
        Ease.InSine => 1 - MathF.Cos(MathF.PI * t / 2),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
        Ease.OutCubic => 1 - (1 - t) * (1 - t) * (1 - t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.Apply(1 - t),
        Ease.OutBounce => Bounce(t),
        _ => t * (2 - t),
    };

    /// <summary>
    /// At t = 0.5 the scaled time is 1.375, in the second arc: (1.375 - 1.5)² + 0.75 = 0.765625.
    /// </summary>
    private static float Bounce(float t)
    {
        var (centre, floor) = (t * 2.75f) switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        var distance = t * 2.75f - centre;
        return distance * distance + floor;
    }
}
