namespace Whirlsmith.Game.Rules;

/// <summary>Whole-number arithmetic that stops at the ends of its range instead of wrapping round.</summary>
public static class Saturating
{
    public static int Add(int a, int b) => int.CreateSaturating((long)a + b);

    public static long Add(long a, long b) => long.CreateSaturating((Int128)a + b);

    /// <summary>The value raised by a percentage of itself, with the fraction dropped.</summary>
    public static long AddPercent(long value, long percent) => long.CreateSaturating(value + (Int128)value * percent / 100);
}
