using System.Globalization;

namespace Whirlsmith.Game.Rules;

/// <summary>The reward tiers of the dragon challenge.</summary>
public static class DragonTiers
{
    public const int Count = 110;

    /// <summary>The total damage that reaches each tier.</summary>
    public static readonly ImmutableArray<long> RewardDamage = [.. Enumerable.Range(0, Count).Select(Threshold)];

    /// <summary>The dragon balls that a tier pays.</summary>
    public static int RewardCnt(int tier) => 2 * (tier + 1);

    public static int Reached(long damage) => RewardDamage.Count(threshold => damage >= threshold);

    /// <summary>The dragon balls of the highest tier that a total reaches, or 0.</summary>
    public static int RewardFor(long damage) => RewardCnt(Reached(damage) - 1);

    // Cutting to 15 digits first keeps the last bits of the power function out of the table.
    private static long Threshold(int tier)
    {
        var digits = (500_000 * Math.Pow(1.3, tier)).ToString("G15", CultureInfo.InvariantCulture);
        return (long)Math.Round(decimal.Parse(digits, NumberStyles.Float, CultureInfo.InvariantCulture), MidpointRounding.AwayFromZero);
    }
}
