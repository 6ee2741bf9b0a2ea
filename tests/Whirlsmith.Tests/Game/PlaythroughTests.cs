/*
 * Plays one new save from the tutorial to a raid, with a Bot acting on a GameDriver and the
 * assertions reading the saved keys. The day loop runs until its goals hold together, and PlayADay
 * does one day's work. The raid, mini games and cloud save then use the progress built up.
 */
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;
using Xunit.Abstractions;

namespace Whirlsmith.Tests.Game;

public class PlaythroughTests(ITestOutputHelper output)
{
    private const int MostDays = 14;

    private static readonly (BossId Boss, string Entry)[] FirstBosses =
        [(BossId.ShieldSlime, "BossSceneMove5"), (BossId.Slime, "BossSceneMove"), (BossId.Dino, "BossSceneMove2")];

    [Fact]
    public void A_new_player_gets_through_the_first_days_by_pointer_alone()
    {
        using var game = TestGame.Fresh();
        var bot = new Bot(game);
        bot.PlayTutorial();
        Assert.False(game[Keys.IsTuto]);
        bot.TakeGifts();

        var days = 0;
        while (days < 2 || !game[Keys.StageReached(50)] || !game[Keys.BossClear((int)BossId.Dino)] || game[Keys.DefenseLevel] == 0)
        {
            // Counts the day about to be played, so the test fails when a fifteenth would begin,
            // and days holds the number played once the loop ends.
            Assert.True(
                ++days <= MostDays, $"Still at stage {game.Store.GetStageClearCnt()} with {game.Store.GetBossClearCnt()} bosses beaten.");
            PlayADay(game, bot);
            output.WriteLine($"Day {days}: stage {game.Store.GetStageClearCnt()} after {game.Engine.Time / 60:0} minutes.");
            game.Away(TimeManager.TargetAttendanceTime).Wait(3);
        }

        bot.Raid();
        // Taken after the raid, so the gain asserted below must come from the steps that follow.
        var before = game.Balances();
        bot.PlayMergeGame();
        bot.PlayTargetGame();
        bot.SaveToCloud();

        // One check for the start and one for the absence after each day: three days leave four.
        Assert.True(game[Keys.BossRaidLevel] >= 1 && game[Keys.TotalCheckCnt] == days + 1);
        Assert.True(game[Keys.Ruby] > before.Ruby && game[Keys.Piece] > before.Piece);
        output.WriteLine(
            $"Done after {days} days and {game.Engine.Time / 60:0} minutes of play; the raid beat {game[Keys.BossRaidLevel]} bosses.");
    }

    private static void PlayADay(GameDriver game, Bot bot)
    {
        for (var round = 0; round < 6; round++)
        {
            // Rounds 0 and 3 burn, twice a day.
            if (round % 3 == 0)
            {
                bot.Burn();
            }
            bot.Forge();
            bot.FightStages();
            bot.Shop();
        }
        bot.TakeQuests();
        bot.Forge();
        foreach (var (boss, entry) in FirstBosses)
        {
            // A boss still closed, or not yet beaten, gets another try on a later day.
            if (game.Store.IsBossOpen((int)boss) && !game[Keys.BossClear((int)boss)])
            {
                bot.FightBoss(boss, entry);
            }
        }
        if (game[Keys.DefenseLevel] == 0)
        {
            bot.Defend();
        }
    }
}
