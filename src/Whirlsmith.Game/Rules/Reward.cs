namespace Whirlsmith.Game.Rules;

/// <summary>What a fight, a challenge or a check-in pays.</summary>
public readonly record struct Reward(long Coin, int Ruby, int Piece, int Dragon = 0)
{
    public long this[Currency currency] => currency switch
    {
        Currency.Coin => Coin,
        Currency.Ruby => Ruby,
        Currency.Piece => Piece,
        _ => Dragon,
    };

    public static Reward Of(Currency currency, int amount) => currency switch
    {
        Currency.Coin => new(amount, 0, 0),
        Currency.Ruby => new(0, amount, 0),
        Currency.Piece => new(0, 0, amount),
        _ => new(0, 0, 0, amount),
    };

    public static Reward operator +(Reward a, Reward b) => new(
        Saturating.Add(a.Coin, b.Coin), Saturating.Add(a.Ruby, b.Ruby),
        Saturating.Add(a.Piece, b.Piece), Saturating.Add(a.Dragon, b.Dragon));

    public static Reward operator *(Reward reward, int times) =>
        new(reward.Coin * times, reward.Ruby * times, reward.Piece * times, reward.Dragon * times);
}
