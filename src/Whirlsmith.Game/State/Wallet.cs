namespace Whirlsmith.Game.State;

/// <summary>The four balances and the save's other counters. Additions stop at the top of a key instead of wrapping.</summary>
public sealed class Wallet(Store store)
{
    public long this[Currency currency] => currency == Currency.Coin ? store[Keys.Coin] : store[KeyOf(currency)];

    public void Add(Currency currency, long amount)
    {
        if (currency == Currency.Coin)
        {
            CountPlusLong(Keys.Coin, amount);
        }
        else
        {
            CountPlus(KeyOf(currency), amount);
        }
    }

    public void Add(Reward reward)
    {
        Add(Currency.Coin, reward.Coin);
        Add(Currency.Ruby, reward.Ruby);
        Add(Currency.Piece, reward.Piece);
        Add(Currency.Dragon, reward.Dragon);
    }

    public bool TrySpend(Currency currency, long price)
    {
        if (this[currency] < price)
        {
            return false;
        }
        Add(currency, -price);
        return true;
    }

    public void CountPlus(Key<int> key, long amount = 1) => store[key] = int.CreateSaturating(Saturating.Add(store[key], amount));

    public void CountSub(Key<int> key, long amount = 1) => CountPlus(key, -amount);

    public void CountPlusLong(Key<long> key, long amount) => store[key] = Saturating.Add(store[key], amount);

    private static Key<int> KeyOf(Currency currency) => currency switch
    {
        Currency.Ruby => Keys.Ruby,
        Currency.Piece => Keys.Piece,
        _ => Keys.Dragon,
    };
}
