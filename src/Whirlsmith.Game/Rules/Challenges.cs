namespace Whirlsmith.Game.Rules;

/// <summary>What boss i and defense level i have in common: the reward and the cooldown.</summary>
public static class Challenges
{
    public static int Count => BossTable.Count;

    /// <summary>The tries a day of the raid, and those of the dragon.</summary>
    public const int DailyTries = 5;

    public static Reward Reward(int index) => new(BossTable.All[index].Coins, 10, 30 * (index + 1));

    /// <summary>The pieces that skip mode pays in place of a fight.</summary>
    public static int SkipPieces(int index) => Reward(index).Piece / 2;

    /// <summary>The full cooldown in seconds.</summary>
    public static int Cooltime(int index) => 600 * (1 + index / 2);

    /// <summary>A raid pays the rewards of all the bosses it has beaten.</summary>
    public static Reward RaidReward(int bossesBeaten) =>
        Enumerable.Range(0, Math.Clamp(bossesBeaten, 0, Count)).Aggregate(default(Reward), (sum, index) => sum + Reward(index));
}
