using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Bosses;

/// <summary>Swings on a vine from the top of the arena, and keeps every shuriken that hits it.</summary>
public sealed class MonkeyBossMonster(BossStage stage, BossBody body, Node rotatePoint) : BossMonster(stage, body)
{
    // As far as it swings with all of it still in view.
    private const float MaxRotation = 28;
    private const float VineLength = 3.4f;
    private const float SwingSeconds = 3.5f;

    protected override bool KeepsShurikens => true;

    public static void Build(BossStage stage)
    {
        Arena.AddWalls(stage.Node);
        var pivot = stage.Node.AddChild("RotatePoint", new(0, Arena.Top));
        pivot.Order = Orders.Actors;
        pivot.Picture("bosses/monkey-vine", 0, -VineLength / 2, 0.55f, VineLength + 0.2f);

        // Its fist is 0.38 of its width above its middle, and has to stay on the vine.
        var body = new BossBody(pivot, "bosses/monkey", new(0, -VineLength - 0.38f * 2.2f), 2.2f);
        body.Motion.Squash = 0;
        body.Node.Add(new MonkeyBossMonster(stage, body, pivot));
    }

    /// <summary>Another way to swing, which falls into each end instead of slowing down.</summary>
    public IEnumerator<Wait> RotatePingPongCor(float seconds)
    {
        for (var side = -1; ; side = -side)
        {
            SwingTo(side, seconds).Eased(Ease.InCirc);
            yield return Wait.Seconds(seconds);
        }
    }

    protected override IEnumerator<Wait> Trick()
    {
        SwingTo(1, 1.8f);
        yield return Wait.Seconds(1.8f);
        SwingTo(-1, SwingSeconds);
        yield return Wait.Seconds(SwingSeconds);
        SwingTo(1, SwingSeconds).Eased(Ease.InOutQuart).BackAndForth();
    }

    protected override void AtZero()
    {
        rotatePoint.KillTweens();
        rotatePoint.FadeTo(0, BossBody.DeathSeconds);
        base.AtZero();
    }

    private Tween SwingTo(int side, float seconds)
    {
        rotatePoint.KillTweens();
        return rotatePoint.RotateBy(side * MaxRotation - rotatePoint.Rotation, seconds);
    }
}
