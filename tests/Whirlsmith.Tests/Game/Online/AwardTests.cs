/*
 * Covers achievements and leaderboards, which live in the database that the connected game talks
 * to. Progress is reported when it happens, by a merge or a claimed quest, and is made up for from
 * the save when the achievements are opened. The leaderboards list the players of one shared
 * database, so one test connects two games to it. Watch is called after connecting, so the reports
 * it collects are those of the step under test.
 */
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Services.Database;

namespace Whirlsmith.Tests.Game.Online;

public class AwardTests
{
    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(9, 2)]
    [InlineData(47, 4)]
    public void Opening_the_achievements_catches_up_on_discoveries(int best, int earned)
    {
        using var game = TestGame.Settled().With(Keys.Discovered(best), true).StartConnected().Tap("AchievementButton").Frames(2);
        Assert.True(game.Shows($"{earned} / 16"));
    }

    [Theory]
    [InlineData(false, "achievement-1 achievement-2")]
    [InlineData(true, "")]
    public void A_merge_reports_only_a_first_discovery(bool wasKnown, string reported)
    {
        using var game = TestGame.Settled().With(Keys.Count(8), 2).With(Keys.Discovered(9), wasKnown).StartConnected().Wait(1);
        var reports = game.Watch(RequestKind.ReportProgress);
        var pair = game.Engine.Scene.Subtree().Where(node => node.IsShown && node.Tag == "Shuriken8").ToList();
        game.Drag(pair[0].Position, pair[1].Position).Wait(1);

        // Confirms that the merge took place, so an empty list of reports cannot come from a drag
        // that failed.
        Assert.Equal(1, game[Keys.Count(9)]);
        Assert.Equal(reported, string.Join(' ', reports));
    }

    [Fact]
    public void Claiming_quests_reports_each_once()
    {
        // 800 throws fill the basic target of 400 twice, but the achievement is reported once.
        using var game = TestGame.Settled().With(Keys.QuestBasicThrowCount, 800).With(Keys.QuestAdvancedThrowCount, 6_400).StartConnected();
        var reports = game.Watch(RequestKind.ReportProgress);
        game.Tap("QuestPopupOn").Tap("OnGetAllRewardBtnClick");
        Assert.Equal(["achievement-11", "achievement-13"], reports);
    }

    [Fact]
    public void The_screens_list_every_player_of_the_database_best_first()
    {
        using var ann = TestGame.Settled().With(Keys.RankShurikenCount, 1_234).With(Keys.RankThrowCount, 7);
        ann.Settings = new() { ProfileName = "Ann" };
        ann.StartConnected().Tap("RankingButton").Quit();

        using var game = ann.OtherDevice().Settle().With(Keys.RankShurikenCount, 5).With(Keys.RankThrowCount, 9).With(store =>
        {
            store[Keys.Discovered(0)] = store[Keys.Discovered(1)] = store[Keys.Discovered(2)] = true;
            (store[Keys.Level(0)], store[Keys.Level(2)], store[Keys.Level(3)], store[Keys.BeyondLevel(0)]) = (5, 12, 50, 3);
        });
        var screen = string.Join('|', game.StartConnected().Tap("RankingButton").Frames(2).Texts);
        // The order differs between the lists, Ann leading in merges and Player in throws, so
        // neither can just follow the order of joining.
        Assert.Contains("Merges|Ann|1,234|Player|5|", screen);
        Assert.Contains("Shurikens thrown|Player|9|Ann|7|", screen);
        // The sum is 5 + 12 and the 3 beyond the limit, 20 in all; the 50 of type 3 is left out
        // because that type is not discovered.
        Assert.Contains("Total shuriken levels|Player|20|", screen);
        Assert.True(game.Back().Tap("AchievementButton").Frames(2).Tap("PlayersTab").Shows("Ann"));
    }

    [Fact]
    public void A_guest_has_no_screens_and_a_failed_list_says_why()
    {
        using var game = TestGame.Settled().StartConnected();
        game.Interference.Fail(request => request.Kind == RequestKind.ListProfiles, Fault.Locked);
        Assert.True(game.Tap("RankingButton").Frames(2).Shows("locked"));

        // An empty profile name makes the player a guest, for whom the button opens no
        // leaderboard.
        game.Settings = new() { ProfileName = "" };
        Assert.False(game.StartConnected().Tap("RankingButton").Frames(2).Shows("Leaderboards"));
    }
}
