using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Bosses;

/// <summary>Is hit only through the real one among the robots that ride the three rails. The role passes on after each round.</summary>
public sealed class RobotBossMonster : BossMonster
{
    private const int RobotCount = 6;
    private const float MakeRobotIntervalTime = 1.2f;
    private const float DisableTime = 0.4f;

    // On the first rail, just out of its sorter: whoever passes here while no robot is real becomes the real one.
    private const float DetectorX = 2.1f;

    private readonly ImmutableArray<MoveRail> rails;
    private readonly ImmutableArray<Robot> robots;
    private bool isDetectorOpen;

    private RobotBossMonster(BossStage stage, BossBody body) : base(stage, body)
    {
        rails = [MoveRail.Create(stage.Node, 1.7f, -1), MoveRail.Create(stage.Node, 0, 1), MoveRail.Create(stage.Node, -1.7f, -1)];
        robots = [.. Enumerable.Range(0, RobotCount).Select(_ => Robot.Create(stage, this))];
    }

    protected override float? OpensAfter => null;
    protected override bool KeepsShurikens => true;

    public static void Build(BossStage stage)
    {
        Arena.AddRemoveWalls(stage.Node);
        // It is seen only in its robots.
        var body = new BossBody(stage.Node, "bosses/robot", Vector2.Zero);
        body.Feet.Hide();
        body.Node.Add(new RobotBossMonster(stage, body));
    }

    protected override IEnumerator<Wait> Trick()
    {
        yield return Wait.Seconds(3 * MakeRobotIntervalTime);
        var real = robots[Dice.Range(0, RobotCount)];
        foreach (var robot in robots)
        {
            robot.SetReal(robot == real);
            StartRoutine(MoveRobotCor(robot));
            if (robot.IsBoss)
            {
                robot.After(1, robot.RealBoss);
            }
            yield return Wait.Seconds(MakeRobotIntervalTime);
        }
    }

    // The rides are this component's routines, so they end with it and no robot comes back.
    protected override void AtZero()
    {
        foreach (var robot in robots.Where(robot => robot.Node.IsShown))
        {
            Game.Effects.Emit(CombatBursts.Death, robot.Node.Position);
            robot.Node.Hide();
        }
        base.AtZero();
    }

    private IEnumerator<Wait> MoveRobotCor(Robot robot)
    {
        for (var curPos = 0; ; curPos = (curPos + 1) % rails.Length)
        {
            var rail = rails[curPos];
            robot.Appear(rail.StartPoint);
            while (!rail.HasEnded(robot.Node.Position))
            {
                yield return Wait.Frame;
                var before = robot.Node.Position.X;
                robot.Node.Position += rail.Velocity * Engine.DeltaTime;
                if (isDetectorOpen && curPos == 0 && before > DetectorX && robot.Node.Position.X <= DetectorX)
                {
                    isDetectorOpen = false;
                    robot.SetReal(true);
                    robot.RealBoss();
                }
            }
            if (curPos == rails.Length - 1 && robot.IsBoss)
            {
                robot.SetReal(false);
                Engine.Routines.DelayedCall(Node, Dice.Range(0f, 2f), () => isDetectorOpen = true);
            }
            robot.Node.Hide();
            yield return Wait.Seconds(DisableTime);
        }
    }
}
