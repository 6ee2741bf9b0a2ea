/*
 * Covers the free rubies of the shop and the ruby offer outside it, which run on different clocks:
 * the shop's half hour goes on while the game is closed, the offer's wait only while it is played.
 */
using Whirlsmith.Game.State;

namespace Whirlsmith.Tests.Game.Menus;

public class OfferTests
{
    private const string FreeRubies = "OnFreeRubyBtnClick";

    [Fact]
    public void The_shop_gives_five_rubies_each_half_hour_also_while_the_game_is_closed()
    {
        using var game = TestGame.Settled().Start().Tap("InAppUiOn").Tap(FreeRubies).Tap(FreeRubies);
        Assert.Equal(0, game[Keys.Ruby]);
        Assert.Equal(5, game.Wait(10)[Keys.Ruby]);
        Assert.True(game.Shows("Cooldown 29:50"));

        // At the tap 10 + 1,700 + 3 seconds have passed, short of 1,800, so nothing is paid; the
        // next start adds 1 + 100 + 3 and passes it.
        Assert.Equal(5, game.Restart(1_700).Wait(3).Tap("InAppUiOn").Tap(FreeRubies).Wait(1)[Keys.Ruby]);
        Assert.Equal(10, game.Restart(100).Wait(3).Tap("InAppUiOn").Tap(FreeRubies).Wait(1)[Keys.Ruby]);
    }

    [Fact]
    public void The_ruby_offer_pays_at_once_and_returns_after_301_played_seconds()
    {
        using var game = TestGame.Settled().With(Keys.IsBgm, false).Start().Tap(FreeRubies);
        Assert.Equal((30, true, false), (game[Keys.Ruby], game[Keys.Ads0], game[Keys.IsBgm]));

        game.Wait(10).Restart(3_600);
        // Ten played seconds brought the count to 290 and the closed hour took nothing off. It
        // must run past zero: 300.3 played seconds are too few, 301.3 are enough.
        Assert.Equal(290, game[Keys.AdsTimeCount1]);
        Assert.Equal(30, game.Wait(290.3).Tap(FreeRubies)[Keys.Ruby]);
        Assert.Equal(60, game.Wait(1).Tap(FreeRubies)[Keys.Ruby]);
    }

    [Fact]
    public void The_chest_in_the_shop_is_the_same_offer()
    {
        using var game = TestGame.Settled().Start().Tap("InAppUiOn").Tap("RubyResultPopupOn");
        Assert.True(game.Shows("fills up again"));
        // The chest has already paid the 30, and neither button pays again because they share one
        // wait.
        Assert.Equal(30, game.Back().Tap(FreeRubies).Tap("InAppUiOn").Tap("RubyResultPopupOn")[Keys.Ruby]);
    }

    [Fact]
    public void The_double_that_never_runs_out_shows_no_cooldown()
    {
        using var game = TestGame.Settled().Start().Tap("InAppUiOn");
        Assert.True(game.Shows("Always on ∞") && game.Shows("never runs out"));
        Assert.DoesNotContain(game.Texts, text => text.Contains("10:00") || text.Contains("10 min"));
    }
}
