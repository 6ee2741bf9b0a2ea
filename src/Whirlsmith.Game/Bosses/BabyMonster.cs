using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Bosses;

/// <summary>A boss's young. It wanders and soaks up shurikens, pays nothing and does not keep the fight going.</summary>
public sealed class BabyMonster : BossMonster
{
    private readonly Action? died;

    private BabyMonster(BossStage stage, BossBody body, long hp, Action? died) : base(stage, body, hp, body.AddBar()) => this.died = died;

    public static void Create(BossStage stage, string picture, Vector2 position, long hp, Action? died = null)
    {
        var body = new BossBody(stage.Node, picture, position, 0.85f);
        (body.Motion.Squash, body.Motion.Period) = (0.06f, 0.7f);
        body.Node.Add(new BabyMonster(stage, body, hp, died));
        body.Feet.PopIn(0.3f, 0.3f);
    }

    protected override IEnumerator<Wait> Trick() => Wander.AutoMove(Node, Body.Face);

    protected override void AtZero()
    {
        died?.Invoke();
        DieAndVanish();
    }
}
