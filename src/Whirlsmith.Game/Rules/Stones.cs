namespace Whirlsmith.Game.Rules;

/// <summary>The six dragon stones: prices in dragon balls, and the percent that each level or unit of progress adds.</summary>
public static class Stones
{
    /// <summary>The top level of the power and gold stones; the other four are bought once.</summary>
    public const int MaxLevel = 80;

    public const int LastStonePrice = 10_000;
    public const int DefenseStonePrice = 20_000;
    public const int BossStonePrice = 30_000;
    public const int DragonStonePrice = 40_000;

    public const int PowerStoneIncrease = 50;
    public const int GoldStoneIncrease = 4;
    public const int LastStoneIncrease = 10;
    public const int DefenseStoneIncrease = 10;
    public const int BossStoneIncrease = 10;
    public const int DragonStoneIncrease = 10;

    /// <summary>The price of taking the power or the gold stone from this level to the next.</summary>
    public static int LevelPrice(int level) => level switch
    {
        77 => 775,
        78 => 780,
        79 => 790,
        _ => 10 * (level + 1),
    };
}
