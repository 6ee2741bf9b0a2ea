/*
 * Reads and changes the balances through one store key per currency. A key holds either a long or
 * an int, so the indexer and Add choose their path by its type, and rewards and spending both go
 * through Add.
 */
using System.Collections.Frozen;
using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.State;

/// <summary>The four balances and the save's other counters. Additions stop at the top of a key instead of wrapping.</summary>
public sealed class Wallet(Store store)
{
    private static readonly FrozenDictionary<Currency, Key> Balances = Currencies.All.ToFrozenDictionary(row => row.Id, row => Keys.Balance(row.Id));

    public long this[Currency currency] => Balances[currency] switch
    {
        Key<long> key => store[key],
        var key => store[(Key<int>)key],
    };

    public void Add(Currency currency, long amount)
    {
        if (Balances[currency] is Key<long> key)
        {
            CountPlusLong(key, amount);
        }
        else
        {
            CountPlus((Key<int>)Balances[currency], amount);
        }
    }

    public void Add(Reward reward)
    {
        foreach (var row in Currencies.All)
        {
            Add(row.Id, reward[row.Id]);
        }
    }

    public bool TrySpend(Currency currency, long price)
    {
        // A price equal to the balance can be paid, leaving 0; a higher one leaves the store
        // untouched.
        if (this[currency] < price)
        {
            return false;
        }
        Add(currency, -price);
        return true;
    }

    /// <summary>
    /// The sum is made as a long and then narrowed: 2,147,483,000 plus 1,000 is stored as
    /// 2,147,483,647.
    /// </summary>
    public void CountPlus(Key<int> key, long amount = 1) => store[key] = int.CreateSaturating(Saturating.Add(store[key], amount));

    public void CountSub(Key<int> key, long amount = 1) => CountPlus(key, -amount);

    public void CountPlusLong(Key<long> key, long amount) => store[key] = Saturating.Add(store[key], amount);
}
