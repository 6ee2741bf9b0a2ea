namespace Whirlsmith.Game.Rules;

/// <summary>The prices of the levelled dragon stones, in dragon balls.</summary>
public static class Stones
{
    /// <summary>The top level of the power and gold stones; the other four are bought once.</summary>
    public const int MaxLevel = 80;

    /// <summary>The price of taking the power or the gold stone from this level to the next.</summary>
    public static int LevelPrice(int level) => level switch
    {
        77 => 775,
        78 => 780,
        79 => 790,
        _ => 10 * (level + 1),
    };
}
