/*
 * Plays the boss raid, in which one supply of shurikens is thrown at one boss after another until
 * it runs out or all are beaten. The tests follow a full run, five short paid runs, a lost and an
 * abandoned run, and the skip. Each reads the stored try count and, where pay matters, compares
 * the balances with Challenges.RaidReward, so a change to the reward table needs no change here.
 * The stage object is replaced with each boss, so it has to be fetched again after a win.
 */
using Whirlsmith.Game.Bosses;
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;
using Whirlsmith.Tests.Game.Bosses;

namespace Whirlsmith.Tests.Game.Boss;

public class RaidTests
{
    [Fact]
    public void A_raid_goes_through_every_boss_on_one_supply_and_leaves_nothing_of_one_in_the_next()
    {
        // No shop sells this much: the stages' tricks alone cost most of a full field.
        using var game = TestGame.Maxed().With(Keys.Count(47), 64).Start();
        // The damage is written before the raid scene is loaded, so the whole run is fought with
        // it.
        game.Store[Keys.ArtifactPublicDamage] = 2_000_000_000;
        game.Engine.LoadScene(SceneNames.BossRaid);
        game.Frames(2).Tap("OnChallengeBtnClick");

        // The raid must bring the bosses in the order of the enum's values.
        foreach (var boss in Enum.GetValues<BossId>())
        {
            Assert.Equal(boss, game.Stage().Info.Id);
            // The shadow lock belongs to Robot2 alone, so it has to be off again for the boss that
            // follows.
            Assert.Equal(boss == BossId.Robot2, game.Stage().Fight.Thrower.IsShadowLock);
            // A live collider must belong to the present stage or to a thrown type 47 shuriken.
            // Anything else was left behind by the boss before.
            Assert.All(game.Engine.Contacts.Live, collider =>
                Assert.True(collider.Node.IsUnder(game.Stage().Node) || collider.Node.Tag == "Shuriken47"));

            // The stage is held in a local because game.Stage() returns the next one after the
            // win.
            var stage = game.Stage();
            game.BeatBoss().WaitUntil(() => stage.IsBeaten).Wait(0.7);
        }

        Assert.Equal((BossTable.Count, 1), (game[Keys.BossRaidLevel], game[Keys.BossRaidChallengeCnt]));
        Assert.Equal(Challenges.RaidReward(BossTable.Count), game.Wait(10).Balances());
        Assert.Equal(Challenges.RaidReward(BossTable.Count), DailyChallenge.Raid.WonToday(game.Store));
        // Beating a boss in the raid must not start the cooldown of its ordinary fight.
        Assert.False(game.Context.Timers.BossTime[0].IsRunning);
    }

    [Fact]
    public void Five_runs_each_pay_for_the_bosses_beaten_and_then_the_board_is_shut_and_up_to_date()
    {
        using var game = BossPlay.Armed(20, 1).Start(SceneNames.BossRaid);
        Assert.True(game.Shows("Best : No boss beaten"));
        for (var run = 1; run <= 5; run++)
        {
            // The single shuriken beats the first boss and leaves none for the second, which ends
            // the run.
            game.Tap("OnChallengeBtnClick").Wait(1).ThrowAt(0).WaitUntil(() => game.HasControl("OnRetryBtnClick"));
            Assert.True(game.Shows("Shield Slime Clear"));
            // The balance grows by the same reward each run, so a run that paid twice or not at
            // all would show at once.
            Assert.Equal(Challenges.RaidReward(1) * run, game.Wait(7).Balances());
            game.Tap("OnRetryBtnClick");
        }

        Assert.True(game.Shows("0 / 5") && game.Shows("250,000") && game.Shows("Best : Lv 1. Shield Slime"));
        Assert.Empty(game.Tap("OnChallengeBtnClick").Tap("OnSkipBtnClick").Waiting());
        // Five runs at 10 rubies make 50, and the refused sixth run and skip add nothing to either
        // number.
        Assert.Equal((5, 50), (game[Keys.BossRaidChallengeCnt], game[Keys.Ruby]));
    }

    [Fact]
    public void A_lost_run_is_over_for_good_and_an_abandoned_one_stays_spent()
    {
        using var game = BossPlay.Armed(0, 1).With(Keys.StageReached(50), true).With(Keys.BossRaidLevel, 3).Start(SceneNames.BossRaid);
        game.Tap("OnChallengeBtnClick").Wait(1).ThrowAt(0).WaitUntil(() => game.HasControl("OnRetryBtnClick"));
        // The run is already lost here. A win that comes late must not bring the next boss, so the
        // stage still holds the first.
        game.Stage().Win();
        Assert.Equal(BossId.ShieldSlime, game.Wait(1).Stage().Info.Id);

        Assert.True(game.Back().Shows("Stop here"));
        // The first Back closes the question, and the last one asks again 0.3 seconds into a new
        // run.
        game.Back().Tap("OnRetryBtnClick").Tap("OnChallengeBtnClick").Wait(0.3).Back();
        Assert.True(game.Shows("already used up"));
        game.Tap("SceneMove").WaitForScene(SceneNames.Main).Wait(0.5);
        game.Tap("SelectStagePopupOn").Tap("BossRaidBtn").Tap("BossRaidSceneMove").WaitForScene(SceneNames.BossRaid);
        Assert.True(game.HasControl("OnChallengeBtnClick"));
        // Both runs are spent, no coins are paid, and the better result of 3 from the save is
        // kept.
        Assert.Equal((2, 3, 0L), (game[Keys.BossRaidChallengeCnt], game[Keys.BossRaidLevel], game[Keys.Coin]));
    }

    [Theory]
    [InlineData(true, 7)]
    [InlineData(false, 7)]
    [InlineData(false, 0)]
    public void A_skip_pays_the_best_run_for_each_try_left_and_uses_the_day(bool fromMenu, int best)
    {
        using var game = TestGame.Settled().With(Keys.StageReached(50), true).With(Keys.BossRaidLevel, best)
            .With(Keys.BossRaidChallengeCnt, 2);
        _ = fromMenu
            ? game.Start().Tap("SelectStagePopupOn").Tap("BossRaidBtn").Tap("OnBossRaidSkipBtnClick")
            : game.Start(SceneNames.BossRaid).Tap("OnSkipBtnClick");

        // Two of five tries are used, so the reward for the best run is paid three times. With a
        // best of 0 the day is used up all the same.
        Assert.Equal((Challenges.RaidReward(best) * 3, 5), (game.Balances(), game[Keys.BossRaidChallengeCnt]));
    }
}
