using Whirlsmith.Game.Bosses;
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;
using Whirlsmith.Playtest;
using Whirlsmith.Tests.Game.Combat;

namespace Whirlsmith.Tests.Game.Bosses;

/// <summary>What a player does and sees in a boss fight.</summary>
public static class BossPlay
{
    /// <summary>A settled save that owns some shurikens of one type at one normal level, and nothing else.</summary>
    public static GameDriver Armed(int type, int count, int level = 0) => TestGame.Settled()
        .With(Keys.FieldLimit, 45).With(Keys.Discovered(type), true).With(Keys.Count(type), count).With(Keys.Level(type), level);

    public static GameDriver Enter(this GameDriver game, BossId boss) => game.Start(BossTable.Get(boss).Scene).Wait(1.1);

    public static BossStage Stage(this GameDriver game) => game.Shown<BossStage>().Single();

    /// <summary>Drags the last waiting shuriken under a point, lets it rest there, and flicks it straight up.</summary>
    public static GameDriver ThrowAt(this GameDriver game, float x)
    {
        var start = new Vector2(x, -3.3f);
        return game.Press(game.Waiting()[^1].Node.Position).Move(start).Wait(0.22).Move(start with { Y = -2.9f }).Release();
    }

    /// <summary>Throws wherever <paramref name="aim"/> says, and holds fire while it says null, until the fight is decided.</summary>
    public static GameDriver FightOn(this GameDriver game, Func<float?> aim)
    {
        var stage = game.Stage();
        for (var end = game.Engine.Time + 600; !stage.IsBeaten && game.Waiting().Count > 0 && game.Engine.Time < end; game.Frames())
        {
            if (aim() is { } x)
            {
                game.ThrowAt(x);
            }
        }
        return game;
    }

    /// <summary>Lets every shuriken end, then holds that the boss was paid once, cooled down and cleared, and that no failure followed.</summary>
    public static void AssertWonOnce(this GameDriver game)
    {
        var boss = game.Stage().Info;
        game.Wait(20);
        Assert.True(game[Keys.BossClear(boss.Index)]);
        Assert.Equal(boss.Reward, new(game[Keys.Coin], game[Keys.Ruby], game[Keys.Piece]));
        Assert.True(game.Context.Timers.BossTime[boss.Index].IsRunning);
        Assert.True(game.HasControl("OnExitBtnClick"));
        Assert.False(game.Shows("Failed"));
    }
}
