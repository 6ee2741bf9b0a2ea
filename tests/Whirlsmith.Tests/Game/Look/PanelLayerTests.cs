/*
 * Checks how panels stack and how things that come unasked wait for them. Each test opens panels
 * by tapping or through MainButton, lets time pass, and then compares TopPanel and the texts
 * shown. PanelLayers.Beneath returns a message for a panel drawn under one that it should cover,
 * so an empty result means that the stacking is right.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Widgets;

namespace Whirlsmith.Tests.Game.Look;

public class PanelLayerTests
{
    [Fact]
    public void A_panel_opened_over_another_comes_on_top_whatever_its_kind_and_one_beneath_is_told()
    {
        using var game = TestGame.Settled().Start().Tap("BurningPopupOn");
        var menu = game.Shown<MainButton>().Single();
        var sheet = menu.PanelOf(MenuPanel.Quest);
        sheet.Open();
        game.Frames();
        Assert.Empty(PanelLayers.Beneath(game.Engine));
        Assert.True(game.Engine.WidgetAt(sheet.CloseButton.Node.Position) == sheet.CloseButton, "the sheet's close button is covered");

        // Lowers the sheet by hand to show that Beneath does report a wrong order; without this,
        // the empty results expected elsewhere would prove little.
        sheet.Node.Order = Orders.Sheets;
        Assert.Contains("\"Quests\" is drawn beneath \"Burning\"", Assert.Single(PanelLayers.Beneath(game.Engine)));
    }

    [Fact]
    public void What_a_burn_finds_under_the_burning_panel_waits_for_it_to_close_and_never_opens_beneath_it()
    {
        using var game = TestGame.Settled().With(Keys.FieldLimit, 30).Start().Tap("BurningPopupOn").Wait(0.2).Tap("OnBurningBtnClick");
        var menu = game.Shown<MainButton>().Single();
        game.Wait(1.5);
        // Without a find, the missing "New Shuriken!" below would prove nothing.
        Assert.True(game[Keys.Discovered(1)], "the burn found nothing");
        Assert.Empty(PanelLayers.Beneath(game.Engine));
        Assert.Equal(menu.PanelOf(MenuPanel.Burning), menu.TopPanel);
        Assert.False(game.Shows("New Shuriken!"));

        game.Tap("AllClose");
        Assert.True(game.Shows("New Shuriken!") && !menu.IsPanel);
    }

    [Theory]
    [InlineData("GiftPopupOn")]
    [InlineData("ShurikenLevelUpUiOn")]
    [InlineData("QuestPopupOn")]
    [InlineData("OnAttendanceCheckBtnClick")]
    [InlineData("InAppUiOn")]
    [InlineData("SelectStagePopupOn DragonBtn OnDragonSkipBtnClick")]
    [InlineData("SelectStagePopupOn BossRaidBtn OnBossRaidSkipBtnClick")]
    public void What_comes_unasked_while_a_panel_is_up_waits_for_it_and_then_comes_one_at_a_time(string taps)
    {
        // The save is set up so that a check-in and the review request both come due without a
        // tap.
        using var game = TestGame.Filled().With(Keys.Review, false).With(Keys.ReviewTimeCount, 470).With(Keys.AutoAttendance, true)
            .With(Keys.TotalCheckCnt, 0).With(Keys.BurningTime, 60f).Start();
        var menu = game.Shown<MainButton>().Single();
        // The data lists controls to tap in turn, parted by spaces, so that a panel inside another
        // can be reached.
        foreach (var control in taps.Split(' '))
        {
            game.Tap(control).Wait(0.3);
        }
        var top = menu.TopPanel;
        game.Context.Timers.AttendanceTime.Seconds = 0;
        game.Wait(21);
        Assert.Equal(top, menu.TopPanel);
        Assert.Empty(PanelLayers.Beneath(game.Engine));
        Assert.True(game[Keys.TotalCheckCnt] > 0 && !game.HasControl("ReviewReward"));

        // Each closing lets one waiting panel through: first the check-in, then the review.
        menu.AllClose();
        Assert.True(game.Frames(2).Shows("Checked in!") && !game.HasControl("ReviewReward"));
        menu.AllClose();
        Assert.True(game.Frames(2).HasControl("ReviewReward"));
    }
}
