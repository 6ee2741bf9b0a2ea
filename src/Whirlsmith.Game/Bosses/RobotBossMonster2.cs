using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Bosses;

/// <summary>The robot on the road. Its sign repeats the arrow, and it cannot be hit until the road is cleared.</summary>
public sealed class RobotBossMonster2 : BossMonster
{
    /// <summary>As wide as a stretch of the road, so that the robot reads as the one walking it.</summary>
    public const float Width = 1.45f;

    /// <summary>At the goal it grows to a boss's usual size.</summary>
    public const float AttackScale = 2.4f / Width;

    private readonly Sprite sign;

    private RobotBossMonster2(BossStage stage, BossBody body) : base(stage, body)
    {
        sign = body.Sprite.Node.Picture("", 0, -0.095f * Width, 0.28f * Width);
        ChangeRobotArrow(Heading.Right);
        Bar.Node.Opacity = 0;
    }

    protected override float? OpensAfter => null;

    public static RobotBossMonster2 Create(BossStage stage, Vector2 position)
    {
        var body = new BossBody(stage.Node, "bosses/robot2", position, Width) { Flashes = false };
        return body.Node.Add(new RobotBossMonster2(stage, body));
    }

    public void ChangeRobotArrow(Heading heading) => sign.Picture = $"bosses/robot2-sign-{heading}".ToLowerInvariant();

    public void RobotAttackStart()
    {
        sign.Picture = "bosses/robot2-sign-attack";
        Bar.Node.FadeTo(1, 0.5f).OnComplete(() => Body.Collider.Enabled = true);
    }
}
