/*
 * Checks what the bought timers do as time passes: auto create, the magnet that merges, and the
 * ruby box. Owning prepares a game with one of them at a given level, and the tests move time on
 * with Wait, tap the controls on the field and read counts and rubies. The waits add up, so the
 * order and length of the earlier ones decide what a later check sees.
 */
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;

namespace Whirlsmith.Tests.Game.Shop;

public sealed class TimerTests
{
    [Fact]
    public void Nothing_runs_or_shows_before_it_is_bought()
    {
        using var game = TestGame.Settled().With(Keys.Count(0), 2).With(Keys.CreateCount, 5).With(Keys.CurrentMimicTime, 300)
            .Start().Wait(20);
        Assert.Equal((2, 2, 0), (game[Keys.Count(0)], game.Store.GetFieldCount(), game[Keys.Ruby]));
        Assert.DoesNotContain(game.Controls, control => control.Name is "AutoCreateOnOff" or "MargnetOnOff" or "MimicClick");
    }

    [Fact]
    public void Auto_create_takes_a_new_level_from_its_next_period()
    {
        using var game = Owning(ItemName.AutoCreate, 10).With(Keys.CreateCount, 5).Start();
        game.With(Keys.ItemLevel(ItemName.AutoCreate), 50);
        // Level 10 has a period of 8 seconds and level 50 one of 4. The checks fall at 7.8, 8.2,
        // 11.8 and 12.2 seconds, so the first creation still keeps the old period.
        Assert.Equal([0, 1, 1, 2], new[] { 7.8, 0.4, 3.6, 0.4 }.Select(seconds => game.Wait(seconds).Store.GetFieldCount()).ToList());
    }

    [Theory]
    [InlineData(ItemName.AutoCreate, 3)]
    [InlineData(ItemName.Margnet, 1)]
    public void A_timer_asks_before_it_is_switched_off_and_comes_back_at_a_tap(ItemName item, int countAfterWork)
    {
        using var game = Owning(item, 50).With(Keys.Count(0), 2).With(Keys.CreateCount, 5).Start();
        game.Tap($"{item}OnOff").Back().Back();
        Assert.True(game[Keys.AutoCreateOnOff] && game[Keys.MargnetOnOff]);

        game.Tap($"{item}OnOff").Tap($"{item}Off");
        Assert.False(game.HasControl($"{item}Off"));
        // Nine seconds hold two periods of 4, so an unchanged field shows that the switch stayed
        // off over the restart.
        game.Restart().Wait(9);
        Assert.Equal(2, game.Store.GetFieldCount());

        game.Tap($"{item}OnOff").Wait(4.5);
        Assert.Equal(countAfterWork, game.Store.GetFieldCount());
    }

    [Fact]
    public void The_ruby_box_goes_on_after_a_restart_and_pays_one_ruby_however_it_is_tapped()
    {
        // Level 50 fills in 55 seconds. At about 50 the tap comes too early, and the 3,600 given
        // to Restart adds nothing.
        using var game = Owning(ItemName.RubyBox, 50).With(Keys.CurrentMimicTime, 40).Start().Wait(10.5).Tap("MimicClick").Restart(3_600);
        Assert.Equal(50, game[Keys.CurrentMimicTime]);
        game.Wait(5.5).Tap("MimicClick").Wait(0.7);
        Assert.Equal((0, 0), (game[Keys.Ruby], game[Keys.CurrentMimicTime]));
        game.Wait(0.5);
        Assert.Equal(1, game[Keys.Ruby]);
        // No tap this time: the box fills again and pays by itself.
        game.Wait(56.2);
        Assert.Equal(2, game[Keys.Ruby]);
    }

    [Fact]
    public void A_box_that_filled_unbought_opens_when_bought_and_its_ruby_survives_a_quit_in_flight()
    {
        // 305 is past the 300 seconds of level 1, so the box is full at the moment it is bought.
        using var game = TestGame.Settled().With(Keys.Ruby, 50).With(Keys.CurrentMimicTime, 305).Start();
        game.Tap("ItemUiOn").Wait(0.3).Tap("RubyBoxBuy").Wait(1.2);
        Assert.Equal(0, game[Keys.Ruby]);
        game.Restart().Wait(3);
        Assert.Equal(1, game[Keys.Ruby]);
    }

    private static GameDriver Owning(ItemName item, int level) => TestGame.Settled().With(Keys.ItemLevel(item), level);
}
