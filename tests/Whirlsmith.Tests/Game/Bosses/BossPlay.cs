using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;

namespace Whirlsmith.Tests.Game.Bosses;

/// <summary>What a player does and sees in a boss fight.</summary>
public static class BossPlay
{
    /// <summary>A settled save that owns some shurikens of one type at one normal level, and nothing else.</summary>
    public static GameDriver Armed(int type, int count, int level = 0) => TestGame.Settled()
        .With(Keys.FieldLimit, 45).With(Keys.Discovered(type), true).With(Keys.Count(type), count).With(Keys.Level(type), level);

    public static GameDriver Enter(this GameDriver game, BossId boss) => game.Start(BossTable.Get(boss).Scene).Wait(1.1);

    /// <summary>Lets every shuriken end, then holds that the boss was paid once, cooled down and cleared, with no failure.</summary>
    public static void AssertWonOnce(this GameDriver game)
    {
        var boss = game.Stage().Info;
        game.Wait(20);
        Assert.True(game[Keys.BossClear(boss.Index)]);
        Assert.Equal(boss.Reward, game.Balances());
        Assert.True(game.Context.Timers.BossTime[boss.Index].IsRunning);
        Assert.True(game.HasControl("OnExitBtnClick"));
        Assert.False(game.Shows("Failed"));
    }
}
