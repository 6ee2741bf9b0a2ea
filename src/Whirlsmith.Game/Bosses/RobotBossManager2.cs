/*
 * Joins the arrow, the robot and a road of numbered points into a puzzle that turns into the
 * fight. A hit on the arrow arrives in HitArrow, which walks the robot to the next point while
 * IsMoveLock turns further steps down. At the goal the lock stays on, and RobotAttackStart clears
 * the road and readies the boss. The thrower's shadow lock lasts from creation until then, or
 * until this component is destroyed.
 */
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Bosses;

/// <summary>The puzzle before the road robot can be fought: each hit on the arrow walks it one step, until it reaches the goal.</summary>
public sealed class RobotBossManager2 : GameComponent
{
    private static readonly Vector2 RoadCentre = new(0, 1.1f);

    private readonly BossStage stage;
    private readonly RobotBossMonster2 boss;
    private readonly RobotArrow arrow;
    private readonly Node road;
    private readonly Node removeWalls;
    private readonly Gate doors;

    private RobotBossManager2(BossStage stage)
    {
        this.stage = stage;
        removeWalls = Arena.AddRemoveWalls(stage.Node);
        road = stage.Node.Picture("bosses/robot2-road", RoadCentre.X, RoadCentre.Y, 5, 4).Node;
        road.Order = Orders.Ground;
        boss = RobotBossMonster2.Create(stage, PlaceOf(0));
        doors = new(stage.Node, "bosses/robot2-door", -1.2f, 0.71f);
        arrow = RobotArrow.Create(stage, new(0, -2.15f), HitArrow);
    }

    public int CurPos { get; private set; }

    /// <summary>While the robot is stepping, and for good once it is at the goal.</summary>
    public bool IsMoveLock { get; private set; }

    public static void Build(BossStage stage) => stage.Node.Add(new RobotBossManager2(stage));

    public void HitArrow(Heading heading)
    {
        // Goes first because it updates CurPos at once, so the speed set below is that of the new
        // point. The sign follows the heading even when the robot stays put.
        MoveRobot(heading);
        boss.ChangeRobotArrow(heading);
        arrow.TimeSpeed = RobotRoad.ArrowSpeed(CurPos);
    }

    // Copies would fire the arrow a second time.
    protected override void OnCreate() => stage.Fight.Thrower.IsShadowLock = true;

    /// <summary>
    /// The thrower belongs to the fight, so a puzzle that is taken down before the goal must not
    /// leave it locked.
    /// </summary>
    protected override void OnDestroy() => stage.Fight.Thrower.IsShadowLock = false;

    /// <summary>
    /// Column 2 lies on the road's centre line and rows count downwards: column 0, row 0 is at (-2,
    /// 2.9), and row 1 is one unit lower.
    /// </summary>
    private static Vector2 PlaceOf(int point) =>
        RoadCentre + new Vector2(RobotRoad.Points[point].Column - 2, 1.8f - RobotRoad.Points[point].Row);

    private void MoveRobot(Heading heading)
    {
        var next = RobotRoad.Step(CurPos, heading);
        // Step gives back the same point when that heading leads nowhere, and such a hit costs no
        // time.
        if (IsMoveLock || next == CurPos)
        {
            return;
        }
        (CurPos, IsMoveLock) = (next, true);
        boss.Node.MoveTo(PlaceOf(next), 1).OnComplete(() => IsMoveLock = next == RobotRoad.Goal);
        if (next == RobotRoad.Goal)
        {
            // Half way through the walk of one second, so the robot is already growing as it nears
            // the goal.
            Engine.Routines.DelayedCall(Node, 0.5f, RobotAttackStart);
        }
    }

    private void RobotAttackStart()
    {
        stage.Fight.Thrower.IsShadowLock = false;
        boss.Grow(0.3f);
        Engine.Routines.DelayedCall(Node, 0.1f, boss.RobotAttackStart);
        // Waits until the growth of 0.3 seconds is over before it moves to its place for the
        // fight.
        Engine.Routines.DelayedCall(Node, 0.4f, () => boss.Node.MoveTo(new(0, 1.2f), 1));
        doors.Open(10, vanishes: true);
        road.FadeTo(0, 0.3f).OnComplete(road.Destroy);
        arrow.Node.Hide();
        removeWalls.Destroy();
        Arena.AddWalls(stage.Node);
    }
}
