/*
 * Covers quests, from the counters that play fills to the rubies that a claim pays, and the review
 * request that depends on time played. A claim lowers its counter at once, while the rubies are
 * added when their flight ends or when the game quits. The tests therefore look at the counter
 * right after the tap and at the balance later.
 */
using Whirlsmith.Game.Menus.Quests;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Tests.Game.Menus;

public class QuestTests
{
    /// <summary>
    /// A single claim takes one target however many fit: 3,700 kills with a target of 1,200 leave
    /// 2,500, and 6,401 throws with a target of 6,400 leave 1.
    /// </summary>
    [Theory]
    [InlineData("ShurikenBasicButton", "QuestBasicShurikenCount", 49, 49, 0)]
    [InlineData("ShurikenBasicButton", "QuestBasicShurikenCount", 50, 0, 5)]
    [InlineData("MonsterIntermediateButton", "QuestIntermediateMonsterCount", 3_700, 2_500, 20)]
    [InlineData("ThrowAdvancedButton", "QuestAdvancedThrowCount", 6_401, 1, 80)]
    [InlineData("TimeIntermediateButton", "QuestIntermediateTimeCount", 2_410, 10, 20)]
    public void A_claim_takes_one_target_and_pays_when_the_ruby_lands(string button, string key, int count, int left, int rubies)
    {
        var counter = Quest.All.Single(quest => quest.Counter.Name == key).Counter;
        using var game = TestGame.Settled().With(counter, count).Start().Tap("QuestPopupOn").Tap(button);
        Assert.Equal((left, 0), (game[counter], game[Keys.Ruby]));
        Assert.Equal(rubies, game.Wait(0.6)[Keys.Ruby]);
    }

    [Fact]
    public void Claim_all_takes_every_whole_target_and_a_quit_during_the_flight_loses_nothing()
    {
        using var game = TestGame.Settled()
            .With(Keys.QuestIntermediateMonsterCount, 3_700).With(Keys.QuestBasicTimeCount, 1_799).With(Keys.QuestBasicThrowCount, 12)
            .Start();
        var achievements = new List<int>();
        game.Shown<QuestManager>().Single().Claimed.Listen(game.Engine.Persistent, quest => achievements.Add(quest.Achievement));
        var badge = game.Shown<MainButton>().Single().BadgeOf(MenuPanel.Quest).Node;
        Assert.True(badge.IsShown);

        game.Tap("QuestPopupOn").Tap("OnGetAllRewardBtnClick");

        // From 3,700 three targets of 1,200 are taken and 100 stay; from 1,799 two of 600, leaving
        // 599; 12 of 400 is too few. Achievements are announced once per quest, not per target.
        Assert.Equal([9, 14], achievements);
        Assert.All(["100/ 1200", "599/600", "12/400"], text => Assert.Contains(text, game.Texts));
        Assert.False(badge.IsShown || game.Find("OnGetAllRewardBtnClick").Interactable);
        Assert.Equal(3 * 20 + 2 * 5, game.Quit()[Keys.Ruby]);
    }

    /// <summary>
    /// Play time is looked at in steps, so a start at 475 jumps over the second that a start at 470
    /// meets.
    /// </summary>
    [Theory]
    [InlineData(470, false, true)]
    [InlineData(1_430, false, true)]
    [InlineData(475, false, false)]
    [InlineData(470, true, false)]
    public void A_review_is_asked_for_only_when_a_sample_hits_its_second(int played, bool hasReviewed, bool isAsked)
    {
        using var game = TestGame.Settled().With(Keys.ReviewTimeCount, played).With(Keys.Review, hasReviewed).Start().Wait(21);
        Assert.Equal(isAsked, game.HasControl("ReviewReward"));
    }

    [Fact]
    public void A_review_asked_for_while_a_panel_is_in_use_waits_for_it_to_close()
    {
        // By time this is the case that asks above; only the open panel holds the request back.
        using var game = TestGame.Settled().With(Keys.ReviewTimeCount, 470).Start().Tap("GiftPopupOn").Wait(21);
        Assert.True(game.Shows("Gifts") && !game.HasControl("ReviewReward"));
        Assert.True(game.Tap("AllClose").HasControl("ReviewReward"));
    }

    [Fact]
    public void Play_time_that_fills_a_quest_on_the_open_panel_can_be_claimed_with_the_rest()
    {
        using var game = TestGame.Settled().With(Keys.QuestBasicTimeCount, 598).Start().Tap("QuestPopupOn");
        // The count passes 600 with the panel already open, so the claim button has to be enabled
        // without reopening it.
        Assert.Equal(5, game.Wait(2.5).Tap("OnGetAllRewardBtnClick").Wait(0.6)[Keys.Ruby]);
    }
}
