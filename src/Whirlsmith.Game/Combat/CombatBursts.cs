using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Combat;

/// <summary>The particle bursts of fights.</summary>
public static class CombatBursts
{
    // Fights throw a lot of smoke, so it is thin enough to see the target through.
    private static readonly Color Haze = Theme.Paper.WithAlpha(0.6f);

    /// <summary>A single cloud, since a whole formation comes and goes at once.</summary>
    public static readonly Burst Puff = Bursts.Smoke with { Count = 1, Size = 0.42f, Speed = 0.6f, Seconds = 0.35f, Color = Haze };

    public static readonly Burst CriticalSparks = Bursts.Sparks with { Count = 3, Speed = 5, Seconds = 0.3f };
    public static readonly Burst Death = Bursts.Smoke with { Count = 6, Size = 0.55f, Speed = 3.5f, Seconds = 0.5f, Color = Haze };

    public static readonly Burst Confetti =
        new("effects/confetti", 12, 0.26f, 1.3f) { Speed = 11, Gravity = 7, Spin = 600, Color = Theme.Gold };
}
