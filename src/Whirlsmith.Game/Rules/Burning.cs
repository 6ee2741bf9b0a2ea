namespace Whirlsmith.Game.Rules;

/// <summary>The numbers of the burning buff.</summary>
public static class Burning
{
    public const int SecondsPerPurchase = 180;
    public const int RubyFactor = 50;
    public const int PurchasesPerLevel = 10;
    public const int MaxLevel = 600;

    /// <summary>The price in rubies; the day's first purchase is free.</summary>
    public static int Price(int boughtToday) => RubyFactor * boughtToday;

    public static float Percent(int level) => (100 + level) / 10f;
}
