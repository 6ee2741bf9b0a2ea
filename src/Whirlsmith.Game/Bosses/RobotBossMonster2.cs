using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Bosses;

/// <summary>The robot on the road. Its sign repeats the arrow, and it cannot be hit until the road is cleared.</summary>
public sealed class RobotBossMonster2 : BossMonster
{
    /// <summary>At the goal it grows to twice its size on the road, a boss's usual size.</summary>
    private const float AttackScale = 2;

    private const float Width = 1.2f;

    // On the road it is drawn as wide as a stretch of it, so that it reads as the one walking it; its body, which is what counts,
    // is no larger for that.
    private const float RoadLook = 1.45f / Width;

    private readonly Sprite sign;

    private RobotBossMonster2(BossStage stage, BossBody body) : base(stage, body)
    {
        sign = body.Sprite.Node.Picture("", 0, -0.095f * Width, 0.28f * Width);
        ChangeRobotArrow(Heading.Right);
        Bar.Node.Opacity = 0;
        body.Feet.Scale = new(RoadLook);
    }

    protected override float? OpensAfter => null;

    public static RobotBossMonster2 Create(BossStage stage, Vector2 position)
    {
        var body = new BossBody(stage.Node, "bosses/robot2", position, Width) { Flashes = false };
        return body.Node.Add(new RobotBossMonster2(stage, body));
    }

    public void ChangeRobotArrow(Heading heading) => sign.Picture = $"bosses/robot2-sign-{heading}".ToLowerInvariant();

    /// <summary>It grows into the boss: the picture as much as its body, without the road's extra.</summary>
    public void Grow(float seconds)
    {
        Node.ScaleTo(AttackScale, seconds);
        Body.Feet.ScaleTo(1, seconds);
    }

    public void RobotAttackStart()
    {
        sign.Picture = "bosses/robot2-sign-attack";
        Bar.Node.FadeTo(1, 0.5f).OnComplete(() => Body.Collider.Enabled = true);
    }
}
