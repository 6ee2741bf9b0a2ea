namespace Whirlsmith.Rendering;

/// <summary>
/// Tells the frames in which the still layers are not worth their bookkeeping. While the ground shakes nothing in the world stands
/// still. Nor does anything settle in a spell of quiet after one that was too short for it, as in a battle where hits shake the
/// ground every second or so, until this spell has lasted longer.
/// </summary>
internal sealed class LayerRest
{
    /// <summary>A spell without shaking shorter than this leaves nothing the time to settle and be painted in a still layer.</summary>
    public const int QuietFrames = 120;

    private long frame;
    private long quietSince = 1;
    private long lastQuietFrames = long.MaxValue;

    /// <summary>Called once a frame.</summary>
    public bool IsResting(bool isShaking)
    {
        frame++;
        if (isShaking)
        {
            if (quietSince < frame)
            {
                lastQuietFrames = frame - quietSince;
            }
            quietSince = frame + 1;
            return true;
        }
        return lastQuietFrames < QuietFrames && frame - quietSince < QuietFrames;
    }
}
