/*
 * Plays the dragon challenge through its scene and checks what a try costs, what it pays and when
 * it is refused. PlayTry throws one shuriken and returns once the result popup is up, so the
 * caller's next tap must deal with that popup. The first test carries one game through five tries,
 * and its expected totals depend on their order. The skip test compares the way through the menu
 * with the way through the scene.
 */
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;
using Whirlsmith.Tests.Game.Bosses;

namespace Whirlsmith.Tests.Game.Boss;

public class DragonTests
{
    // Three hits of 264,144 raised by one percent reach the second tier, 650,000, and not the third.
    private const long Total = 3 * 266_785;

    [Fact]
    public void Five_tries_pay_their_own_tiers_and_a_sixth_is_refused()
    {
        using var game = BossPlay.Armed(33, 1).With(Keys.Ads1, true).Start(SceneNames.Dragon);
        PlayTry(game.Tap("OnChallengeBtnClick"));
        Assert.Equal((4, Total), (game[Keys.Dragon], game[Keys.DragonBestScore]));

        // A weaker try after OK is not paid the tier of the one before.
        (game.Store[Keys.Count(33)], game.Store[Keys.Count(0)]) = (0, 1);
        // The weak type 0 shuriken reaches no tier, so both the balance and the best score stay as
        // the first try left them.
        PlayTry(game.Tap("OnResultOkBtnClick").Tap("OnChallengeBtnClick"));
        Assert.Equal((4, Total), (game[Keys.Dragon], game[Keys.DragonBestScore]));

        (game.Store[Keys.Count(33)], game.Store[Keys.Count(0)]) = (1, 0);
        for (var retry = 0; retry < 3; retry++)
        {
            // These extra taps on the reward info, challenge and skip must neither offer the skip
            // confirmation nor spend a second try.
            game.Tap("OnReTryBtnClick").Tap("OnDragonRewardInfoBtnClick").Tap("OnChallengeBtnClick").Tap("OnSkipBtnClick");
            Assert.False(game.HasControl("OnSkipOkBtnClick"));
            PlayTry(game.Tap("OnDragonRewardInfoCloseBtnClick"));
        }

        Assert.Empty(game.Tap("OnReTryBtnClick").Tap("OnResultOkBtnClick").Tap("OnChallengeBtnClick").Waiting());
        // The five tries pay 4, 0, 4, 4 and 4, which makes 16.
        Assert.Equal((16, 16, 5), (game[Keys.Dragon], game[Keys.TodayDragonReward], game[Keys.DragonChallengeCnt]));
        // The count starts at 300 and loses one a second, so it must have kept running through
        // every try. The tolerance of 1 covers the rounding.
        Assert.Equal(300 - (int)game.Engine.Time, game[Keys.AdsTimeCount1], 1.0);
    }

    [Fact]
    public void Leaving_during_a_try_says_that_the_try_is_spent_and_pays_nothing()
    {
        using var game = BossPlay.Armed(0, 1).Start(SceneNames.Dragon);
        Assert.True(game.Back().Shows("Stop here") && !game.Shows("pays nothing"));

        // The first Back closes the question that the one before it opened. Only then can the
        // challenge be tapped.
        game.Back().Tap("OnChallengeBtnClick").Wait(0.3).Back();
        Assert.True(game.Shows("already used up") && !game.Shows("Stop here"));
        game.Tap("SceneMove").WaitForScene(SceneNames.Main);
        // The try is counted when it starts, so leaving 0.3 seconds later does not give it back.
        Assert.Equal((1, 0), (game[Keys.DragonChallengeCnt], game[Keys.Dragon]));
    }

    [Theory]
    [InlineData(true, 1_098_500, 8 * 4)]
    [InlineData(false, 1_098_499, 6 * 4)]
    [InlineData(false, 0, 0)]
    public void A_skip_pays_the_best_tier_for_each_try_left_and_uses_the_day(bool fromMenu, long best, int paid)
    {
        // One try of five is used, so a skip pays four times. A best score of 1,098,500 gives 8
        // each, 32 in all, and one point less gives 6 each, 24 in all. A best score of 0 pays
        // nothing and still uses up the day.
        using var game = TestGame.Settled().With(Keys.StageReached(100), true).With(Keys.DragonBestScore, best)
            .With(Keys.DragonChallengeCnt, 1);
        _ = fromMenu
            ? game.Start().Tap("SelectStagePopupOn").Tap("DragonBtn").Tap("OnDragonSkipBtnClick")
            : game.Start(SceneNames.Dragon).Tap("OnSkipBtnClick").Tap("OnSkipOkBtnClick");

        Assert.Equal((new Reward(0, 0, 0, paid), paid, 5), (game.Balances(), game[Keys.TodayDragonReward], game[Keys.DragonChallengeCnt]));
    }

    private static void PlayTry(GameDriver game) => game.Wait(0.5).ThrowAt(0).WaitUntil(() => game.HasControl("OnResultOkBtnClick"));
}
