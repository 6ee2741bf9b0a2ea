using Whirlsmith.Game.Combat;

namespace Whirlsmith.Game.Bosses;

/// <summary>Has no trick of its own: it stands behind two walls that only open when the sliding fence is broken.</summary>
public sealed class DraculaMonster(BossStage stage, BossBody body) : BossMonster(stage, body)
{
    protected override float? OpensAfter => 0;

    public static void Build(BossStage stage)
    {
        Arena.AddWalls(stage.Node);
        var body = new BossBody(stage.Node, "bosses/dracula", new(0, 1.8f), 2.5f) { Flashes = false };
        body.Motion.Bob = 0.05f;
        body.Node.Add(new DraculaMonster(stage, body));
        FenceCtrl.Create(stage.Node, -1.3f, new Gate(stage.Node, "bosses/dracula-wall", -0.1f, 0.87f));
    }
}
