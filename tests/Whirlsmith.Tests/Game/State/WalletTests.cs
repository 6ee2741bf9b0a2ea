/*
 * Checks that each currency keeps a balance of its own, that a balance stops at its key's maximum,
 * and that a reward flying across the screen is paid once. The first two work on a bare Store and
 * Wallet, while the last runs a game, because a payment arrives only as time passes.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Storage;

namespace Whirlsmith.Tests.Game.State;

public class WalletTests
{
    [Fact]
    public void Each_currency_has_one_row_and_a_saved_balance_of_its_own()
    {
        // The rows must also stand in the enum's order, since the sequences are compared item by
        // item.
        Assert.Equal(Enum.GetValues<Currency>(), Currencies.All.Select(row => row.Id));
        // Old saves hold the balances under these names.
        var names = Currencies.All.Select(row => row.SaveKey).ToList();
        Assert.Equal(["COIN", "RUBY", "PIECE", "DRAGON"], names);
        Assert.All(names, name => Assert.NotNull(Keys.Find(name)));

        // A reward of one currency reaches that balance and no other.
        Assert.All(Enum.GetValues<Currency>(), currency =>
        {
            var store = new Store();
            new Wallet(store).Add(Reward.Of(currency, 7));
            Assert.Equal(names.Select(name => name == Currencies.Of(currency).SaveKey ? 7L : 0), names.Select(name => Balance(store, name)));
        });
    }

    [Theory]
    [InlineData(Currency.Coin, long.MaxValue)]
    [InlineData(Currency.Ruby, int.MaxValue)]
    public void A_balance_stops_at_the_top_of_its_key(Currency currency, long top)
    {
        var wallet = new Wallet(new Store());
        wallet.Add(currency, top - 1);
        // One below the top plus 5 would overflow, so the sum has to be capped and must not wrap
        // round to a negative number.
        wallet.Add(currency, 5);
        Assert.Equal(top, wallet[currency]);
    }

    [Theory]
    [InlineData("wait")]
    [InlineData("leave")]
    [InlineData("restart")]
    public void A_reward_in_flight_is_paid_exactly_once(string then)
    {
        using var game = TestGame.Settled().Start();
        game.Context.Rewards.FlyAndPay(Currency.Ruby, 1234, Vector2.Zero);
        Assert.Equal(0, game.Wait(0.3)[Keys.Ruby]);

        if (then == "leave")
        {
            game.Engine.LoadScene(SceneNames.Main);
            Assert.DoesNotContain(game.Frames().Shown<Sprite>(), sprite => sprite.Node.Parent!.Name == "Rewards");
        }
        else if (then == "restart")
        {
            game.Restart();
        }

        // Payments are reused: one that was settled early must not be settled again while it waits for another reward.
        game.Context.Rewards.FlyAndPay(Currency.Ruby, 1, Vector2.Zero);
        // After 0.6 seconds the first reward has arrived and the second is still flying; later the
        // total grows by exactly 1.
        Assert.Equal(1234, game.Wait(0.6)[Keys.Ruby]);
        Assert.Equal(1235, game.Wait(2)[Keys.Ruby]);
        Assert.True(game.Shows("1,235"));
    }

    /// <summary>
    /// Balances are held as long or int, so the key's type decides how it is read; an int is
    /// widened to long.
    /// </summary>
    private static long Balance(Store store, string name) => Keys.Find(name) switch
    {
        Key<long> key => store[key],
        var key => store[(Key<int>)key!],
    };
}
