/*
 * Covers what the game does to point players at other games and at its review page: rewards for
 * visiting a page, the popup for a new game, and the review request. The tests tap the real
 * controls, then read the balances, the stored marks and the addresses that the test device was
 * asked to open. Settings are loaded before the start, so that the links are in place when the
 * menus are built.
 */
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Services;

namespace Whirlsmith.Tests.Game.Menus;

public class PromotionTests
{
    [Fact]
    public void Each_game_pays_once_and_opens_its_page_every_time()
    {
        using var game = TestGame.Settled();
        File.WriteAllText(Path.Combine(game.DataFolder, Settings.FileName), """{ "links": { "tolvane": "https://example.org/t" } }""");
        game.Settings = Settings.Load(game.DataFolder);
        game.Start().Tap("MoreGamePopupOn").Tap("TolvaneBtn");
        Assert.Equal(0, game[Keys.Ruby]);

        game.Tap("MoreGameMerrowbyBtn").Tap("MoreGameMerrowbyBtn");
        // Three pages were opened, one by TolvaneBtn and two by the repeated Merrowby tap, but the
        // 200 rubies came once.
        Assert.Equal((200, true, 3), (game[Keys.Ruby], game[Keys.MerrowbyCheck], game.Device.OpenedUrls.Count));
        var notice = game.Shown<MainButton>().Single().BadgeOf(MenuPanel.MoreGame).Node;
        Assert.True(notice.IsActive);

        game.Tap("MoreGameBrisselBtn").Tap("MoreVornhalde2GameBtn");
        // Two more rewards of 200 make 600, and the notice goes although a page could not be
        // opened.
        Assert.Equal((600, false), (game[Keys.Ruby], notice.IsActive));
        Assert.True(game.Shows("There is no page to open."));
    }

    [Fact]
    public void A_page_that_is_set_on_a_machine_that_cannot_open_it_says_so()
    {
        using var game = TestGame.Settled();
        File.WriteAllText(Path.Combine(game.DataFolder, Settings.FileName), """{ "links": { "tolvane": "https://example.org/t" } }""");
        (game.Settings, game.Device.HasBrowser) = (Settings.Load(game.DataFolder), false);
        game.Start().Tap("MoreGamePopupOn").Tap("TolvaneBtn");
        Assert.True(game.Shows("No program on this computer could open the page.") && !game.Shows("There is no page"));
    }

    [Fact]
    public void The_new_game_is_shown_once_a_run()
    {
        using var game = TestGame.Settled().Start();
        // The popup depends on this mark, so it is cleared before the main scene is loaded anew.
        game.Context.IsSequelShown = false;
        game.Context.LoadScene(SceneNames.Main);
        Assert.False(game.Wait(0.8).HasControl("NewGameExit"));
        // Between 0.8 and 1.2 seconds the popup appears; after that, another main scene of the
        // same run must not bring it back.
        game.Wait(0.4).Tap("NewGameExit").Engine.LoadScene(SceneNames.Main);
        Assert.False(game.Wait(2).HasControl("NewGameExit"));
    }

    [Fact]
    public void A_main_scene_left_within_its_first_second_leaves_the_new_game_for_the_next()
    {
        using var game = TestGame.Settled().Start();
        game.Context.IsSequelShown = false;
        game.Context.LoadScene(SceneNames.Main);
        // Leaving after half a second must not use up the one showing, so the mark may not be set
        // on entering the scene.
        game.Wait(0.5).Context.LoadScene(SceneNames.Main);
        Assert.True(game.Wait(1.2).HasControl("NewGameExit"));
    }

    [Fact]
    public void Only_the_review_request_marks_the_game_as_reviewed_and_it_pays_nothing()
    {
        using var game = TestGame.Settled().Start();
        Assert.False(game.Tap("SettingPopupOn").Tap("ReviewBtn")[Keys.Review]);

        game.Shown<MainButton>().Single().ReviewPopupOn();
        game.Frames().Tap("ReviewReward");
        Assert.Equal((true, 0), (game[Keys.Review], game[Keys.Ruby]));
    }
}
