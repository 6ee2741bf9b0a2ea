using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Bosses;

/// <summary>A boss's young. It wanders and soaks up shurikens, pays nothing and does not keep the fight going.</summary>
public sealed class BabyMonster : BossMonster
{
    private readonly BossBody mother;
    private readonly Action? died;

    private BabyMonster(BossStage stage, BossBody body, long hp, HealthBar bar, BossBody mother, Action? died) : base(stage, body, hp, bar) =>
        (this.mother, this.died) = (mother, died);

    protected override Rect? KeepsClear => mother.Box;

    /// <param name="mother">The boss. Its young are often born on it, and must not hide its face.</param>
    public static void Create(BossStage stage, BossBody mother, string picture, Vector2 position, long hp, Action? died = null)
    {
        var body = new BossBody(stage.Node, picture, position, 0.85f);
        (body.Motion.Squash, body.Motion.Period) = (0.06f, 0.7f);
        var bar = body.AddBar();
        body.Node.Add(new FaceClearance(body, bar, mother));
        body.Node.Add(new BabyMonster(stage, body, hp, bar, mother, died));
        body.Feet.PopIn(0.3f, 0.3f);
    }

    protected override IEnumerator<Wait> Trick() => Wander.AutoMove(Node, Body.Face);

    protected override void AtZero()
    {
        died?.Invoke();
        DieAndVanish();
    }
}
