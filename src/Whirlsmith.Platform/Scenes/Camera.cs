using Whirlsmith.Platform.Services;

namespace Whirlsmith.Platform.Scenes;

/// <summary>The fixed 9:16 view of the world, y up, with the origin in the middle.</summary>
public sealed class Camera
{
    public const float DesignWidth = 1080;
    public const float DesignHeight = 1920;
    public const float HalfHeight = 5.7f;
    public const float HalfWidth = HalfHeight * DesignWidth / DesignHeight;
    public const float PixelsPerUnit = DesignHeight / (2 * HalfHeight);

    private readonly Dice dice = new(0);
    private float strength;
    private float duration;
    private float left;

    /// <summary>How far a shake has moved the world. The interface stands still.</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>Replaces any running shake with one that fades out.</summary>
    public void Shake(float seconds, float units) => (duration, left, strength) = (seconds, seconds, units);

    internal void Reset() => (left, Offset) = (0, Vector2.Zero);

    internal void Update(float seconds)
    {
        left -= seconds;
        Offset = left > 0 ? new Vector2(dice.Range(-1f, 1f), dice.Range(-1f, 1f)) * (strength * left / duration) : Vector2.Zero;
    }
}
