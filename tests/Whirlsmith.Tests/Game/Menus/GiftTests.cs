/*
 * Taps through the gift popup to check that a gift pays once, that the menu badge lasts until none
 * is left, and that a save without its update mark gets its gifts back one time.
 */
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Tests.Game.Menus;

public class GiftTests
{
    [Fact]
    public void Each_gift_pays_once_and_the_badge_goes_with_the_last()
    {
        using var game = TestGame.Settled().Start().Tap("GiftPopupOn").Wait(0.2);
        var badge = game.Shown<MainButton>().Single().BadgeOf(MenuPanel.Gift).Node;
        for (var gift = 0; gift < Keys.GiftCount; gift++)
        {
            Assert.True(badge.IsActive);
            game.Tap($"GiftGet:{gift}").Tap($"GiftGet:{gift}");
        }
        Assert.False(badge.IsActive);

        // The last few are still in the air.
        Assert.True(game[Keys.Ruby] < 2_400);
        // The restart pays what was still in flight, so the totals are whole, and the further tap
        // on gift 0 adds nothing.
        game.Restart().Tap("GiftPopupOn").Tap("GiftGet:0").Wait(1);
        Assert.Equal((2_400, 850), (game[Keys.Ruby], game[Keys.Piece]));
    }

    [Fact]
    public void An_old_save_is_offered_its_gifts_again_once()
    {
        // Gift 6 starts as taken, but the false mark reopens it; after the second start it stays
        // taken, so the reset does not repeat.
        using var game = TestGame.Settled().With(Keys.IsUpdate20200730, false).With(Keys.Gift(6), true).Start();
        game.Tap("GiftPopupOn").Tap("GiftGet:6").Restart();
        Assert.Equal((200, true), (game[Keys.Ruby], game[Keys.Gift(6)]));
    }
}
