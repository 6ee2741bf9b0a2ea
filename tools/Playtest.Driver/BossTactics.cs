using Whirlsmith.Game.Bosses;
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;

namespace Whirlsmith.Playtest;

/// <summary>Fights each boss as an attentive player would: it looks at the arena, and touches it only with the pointer.</summary>
public static class BossTactics
{
    private const float AimSeconds = 0.26f;

    public static BossStage Stage(this GameDriver game) => game.Shown<BossStage>().Single();

    /// <summary>Throws until the boss is beaten or no shuriken is left, for at most ten minutes.</summary>
    public static GameDriver BeatBoss(this GameDriver game)
    {
        var stage = game.Stage();
        for (var end = game.Engine.Time + 600; !stage.IsBeaten && game.Waiting().Count > 0 && game.Engine.Time < end; game.Frames())
        {
            if (game.Shown<RobotArrow>().FirstOrDefault() is { } arrow)
            {
                game.SteerRobot(arrow);
            }
            else if (game.Aim(stage.Info.Id) is { } x)
            {
                // What is in the air may be enough, and a raid has to live on one supply.
                game.ThrowAt(x).Wait(stage.Info.Id == BossId.Tree ? 0 : 0.6);
            }
        }
        return game;
    }

    /// <summary>Where to throw now, or null to hold fire.</summary>
    public static float? Aim(this GameDriver game, BossId boss) => boss switch
    {
        BossId.ChangeMon when game.Shown<ChangeMon>().Single().IsShielded => null,
        BossId.Alien when game.Shown<LaserCtrl>().Any(laser => laser.IsLive) => null,
        BossId.SpinWhale when game.Shown<SpinWhale>().Single().IsSpinning => null,
        BossId.Candy => game.Live($"{game.Shown<CandyBossMonster>().Single().CurrentColor}Candy").Single().Position.X,
        BossId.Dracula when game.Shown<FenceCtrl>().FirstOrDefault() is { } fence => game.AimAtFence(fence),
        BossId.Robot => game.AimAtRealRobot(),
        BossId.Snow when game.Shown<SnowBall>().FirstOrDefault() is { } ball => AimAtSnowBall(ball),
        _ => game.Engine.Contacts.Live.FirstOrDefault(collider => collider.Node.Layer == Layers.Monster)?.Node.Position.X,
    };

    private static float SecondsTo(this GameDriver game, float y) =>
        AimSeconds + (y + 2.7f) / (8 + 0.08f * game[Keys.ArtifactShurikenSpeed]);

    private static float? AimAtFence(this GameDriver game, FenceCtrl fence)
    {
        var x = fence.Node.Position.X + (fence.Reverse ? -3 : 3) * game.SecondsTo(fence.Node.Position.Y);
        return fence.IsBroken || MathF.Abs(x) > 2 ? null : x;
    }

    // Only on the lowest rail, where no decoy can get in the way.
    private static float? AimAtRealRobot(this GameDriver game) =>
        game.Shown<Robot>().FirstOrDefault(robot => robot.IsBoss)?.Node.Position is { Y: < 0, X: > -1 } at
            ? at.X - 1.5f * game.SecondsTo(at.Y)
            : null;

    // It is slowest as it sets off again, so the throw goes to the side that it is about to reach.
    private static float? AimAtSnowBall(SnowBall ball)
    {
        var side = ball.IsLeft ? 1 : -1;
        return ball.Node.Position.X * side is > 0.5f and < 1.5f ? 1.8f * side : null;
    }

    private static void SteerRobot(this GameDriver game, RobotArrow arrow)
    {
        var road = game.Shown<RobotBossManager2>().Single();
        if (road.IsMoveLock)
        {
            return;
        }
        var onward = road.CurPos switch { 11 => 3, 12 => 5, var point => point + 1 };
        var heading = Enum.GetValues<Heading>().First(heading => RobotRoad.Step(road.CurPos, heading) == onward);
        game.TakeAim(arrow.Node.Position.X);
        game.WaitUntil(() => arrow.Heading != heading).WaitUntil(() => arrow.Heading == heading).Loose().Wait(0.3);
    }
}
