using Whirlsmith.Game.Combat;

namespace Whirlsmith.Game.Bosses;

/// <summary>Has no trick of its own: it hovers behind lasers that blink on and off.</summary>
public sealed class AlienBossMonster(BossStage stage, BossBody body) : BossMonster(stage, body)
{
    public static void Build(BossStage stage)
    {
        Arena.AddWalls(stage.Node);
        var body = new BossBody(stage.Node, "bosses/alien", new(0, 1.8f));
        (body.Motion.Bob, body.Motion.Period) = (0.1f, 2.2f);
        body.Node.Add(new AlienBossMonster(stage, body));
        LaserCtrl.Create(stage.Node, 0);
        LaserCtrl.Create(stage.Node, -1.2f);
    }
}
