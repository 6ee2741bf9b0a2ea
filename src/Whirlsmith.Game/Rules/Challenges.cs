namespace Whirlsmith.Game.Rules;

/// <summary>What boss i and defense level i have in common: the reward and the cooldown.</summary>
public static class Challenges
{
    public const int Count = 15;

    /// <summary>The tries a day of the raid, and those of the dragon.</summary>
    public const int DailyTries = 5;

    private static readonly ImmutableArray<long> Coins =
    [
        50_000, 100_000, 205_000, 500_000, 800_000, 1_050_000, 2_000_000, 3_000_000,
        5_000_000, 8_000_000, 13_000_000, 21_000_000, 34_000_000, 55_000_000, 89_000_000,
    ];

    public static Reward Reward(int index) => new(Coins[index], 10, 30 * (index + 1));

    /// <summary>The pieces that skip mode pays in place of a fight.</summary>
    public static int SkipPieces(int index) => Reward(index).Piece / 2;

    /// <summary>The full cooldown in seconds.</summary>
    public static int Cooltime(int index) => 600 * (1 + index / 2);

    /// <summary>A raid pays the rewards of all the bosses it has beaten.</summary>
    public static Reward RaidReward(int bossesBeaten) =>
        Enumerable.Range(0, Math.Clamp(bossesBeaten, 0, Count)).Aggregate(default(Reward), (sum, index) => sum + Reward(index));
}
