namespace Whirlsmith.Game.Rules;

/// <summary>An item on sale, as the shop lists it: the price of each next level, and the effect at every level from 0 to the top.</summary>
/// <param name="LevelKey">The name under which its level is saved.</param>
/// <param name="ControlName">The name of its buy button.</param>
/// <param name="Picture">Its picture, items/<c>Picture</c>.</param>
/// <param name="KeptAs">The saved name of the value that is kept beside the level, and that the game goes by, if it has one.</param>
public sealed record UpgradeItem(
    ItemName Name,
    string LevelKey,
    string ControlName,
    string Picture,
    string TitleTerm,
    string? NoteTerm,
    Currency Currency,
    ImmutableArray<long> Prices,
    ImmutableArray<float> Values,
    ItemEffect Effect,
    string? KeptAs = null)
{
    public int MaxLevel => Prices.Length;

    /// <summary>The price of going from this level to the next; there is none at the top.</summary>
    public long Price(int level) => Prices[level];

    public float Value(int level) => Values[Math.Clamp(level, 0, MaxLevel)];

    /// <summary>The value of an item whose effect is a count or a whole percentage.</summary>
    public int WholeValue(int level) => (int)Value(level);
}
