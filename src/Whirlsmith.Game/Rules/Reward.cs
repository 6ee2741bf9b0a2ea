/*
 * Holds an amount for each of four currencies, which can be picked or filled by currency and
 * combined by adding and multiplying.
 */
namespace Whirlsmith.Game.Rules;

/// <summary>What a fight, a challenge or a check-in pays. The amounts stand in the order of <see cref="Currency"/>.</summary>
public readonly record struct Reward(long Coin, int Ruby, int Piece, int Dragon = 0)
{
    public long this[Currency currency]
    {
        get
        {
            // The currency's numeric value is the index, so a value outside 0 to 3 throws.
            ReadOnlySpan<long> amounts = [Coin, Ruby, Piece, Dragon];
            return amounts[(int)currency];
        }
    }

    public static Reward Of(Currency currency, int amount)
    {
        Span<int> amounts = [0, 0, 0, 0];
        amounts[(int)currency] = amount;
        return new(amounts[0], amounts[1], amounts[2], amounts[3]);
    }

    /// <summary>
    /// Each sum stops at the limit of its own type: long for coins, int for the rest.
    /// </summary>
    public static Reward operator +(Reward a, Reward b) => new(
        Saturating.Add(a.Coin, b.Coin), Saturating.Add(a.Ruby, b.Ruby),
        Saturating.Add(a.Piece, b.Piece), Saturating.Add(a.Dragon, b.Dragon));

    public static Reward operator *(Reward reward, int times) =>
        new(reward.Coin * times, reward.Ruby * times, reward.Piece * times, reward.Dragon * times);
}
