using Whirlsmith.Game.Rules;

namespace Whirlsmith.Tests.Game.Shop;

/// <summary>Buys a shop row from nothing to its top, as a player does.</summary>
internal static class Shopping
{
    /// <summary>Each level has to be refused one unit short of its price and sold at exactly its price, and none beyond the last.</summary>
    public static void BuyToTheTop(this GameDriver game, string control, Currency currency, Func<int> level, IEnumerable<long> prices)
    {
        var wallet = game.Context.Wallet;
        var button = game.Find(control);
        var point = game.Reveal(button);
        foreach (var (bought, price) in prices.Index())
        {
            TapWith(price - 1);
            Assert.Equal((control, bought, price - 1), (control, level(), wallet[currency]));
            TapWith(price);
            Assert.Equal((control, bought + 1, 0), (control, level(), wallet[currency]));
        }

        var top = level();
        TapWith(1_000_000);
        Assert.Equal((control, top, 1_000_000, false), (control, level(), wallet[currency], button.Interactable));

        // The purchase has to hold the top by itself, not only through the disabled button.
        button.Interactable = true;
        TapWith(1_000_000);
        Assert.Equal((control, top, 1_000_000), (control, level(), wallet[currency]));

        void TapWith(long balance)
        {
            wallet.Add(currency, balance - wallet[currency]);
            game.Press(point).Release();
        }
    }
}
