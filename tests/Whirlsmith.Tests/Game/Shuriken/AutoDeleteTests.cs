/*
 * Checks the popup that deletes low shurikens by itself: when its button appears, that its
 * settings take effect only through OK, and how far its range reaches. Types count from 0 and the
 * popup's text from 1, so type 29 is the thirtieth.
 */
using Whirlsmith.Game.State;

namespace Whirlsmith.Tests.Game.Shuriken;

public class AutoDeleteTests
{
    private const string Entry = "ShurikenDeletePopUpOn";

    [Fact]
    public void The_button_comes_with_the_thirtieth_shuriken()
    {
        using var game = TestGame.Settled().Knowing(28).Start();
        Assert.False(game.HasControl(Entry));
        Assert.True(game.Knowing(29).Frames().HasControl(Entry));
    }

    [Fact]
    public void Only_OK_starts_deleting_and_locks_do_not_protect()
    {
        using var game = TestGame.Settled().Owning(0, 1, 1, 2, 29).With(Keys.Locked(1), true).Start();
        game.Tap(Entry).Wait(0.2).Tap("OnBtnClick").Tap("UpBtnClick").Back().Wait(3);
        Assert.Equal(5, game.Types().Length);

        // The range ends up covering types 0 and 1, so both shurikens of the locked type 1 go as
        // well.
        game.Tap(Entry).Wait(0.2).Tap("OnBtnClick").Tap("DownBtnClick").Tap("UpBtnClick").Tap("OkBtnClick").Wait(3);
        Assert.Equal([2, 29], game.Types());
    }

    [Fact]
    public void Holding_the_arrow_runs_up_to_the_twentieth_type()
    {
        using var game = TestGame.Settled().Knowing(29).Start();
        Assert.True(game.Tap(Entry).Wait(0.2).Hold("UpBtnClick", 2).Shows("Delete : 1 ~ 20"));
    }
}
