using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Bosses;

/// <summary>A boss's young. It wanders and soaks up shurikens, pays nothing and does not keep the fight going.</summary>
public sealed class BabyMonster : BossMonster
{
    private readonly BossBody mother;
    private readonly HealthBar bar;
    private readonly FaceClearance clearance;
    private readonly Action vanish;
    private Action? died;
    private Wander.Steps? wander;
    private bool hasLived;

    private BabyMonster(BossStage stage, BossBody body, long hp, HealthBar bar, BossBody mother, KeyedPool<Kind, BabyMonster> brood)
        : base(stage, body, hp, bar)
    {
        (this.mother, this.bar) = (mother, bar);
        clearance = body.Node.Add(new FaceClearance(body, bar, mother));
        vanish = () => brood.Despawn(this);
    }

    protected override Rect? KeepsClear => mother.Box;

    /// <param name="stage">Where it is born. A young one that has died there is born again, rather than a new one made.</param>
    /// <param name="mother">The boss. Its young are often born on it, and must not hide its face.</param>
    /// <param name="picture">Each picture has young of its own, with their own hit points.</param>
    /// <param name="position">On the stage.</param>
    /// <param name="hp">Before the artifact's cut.</param>
    /// <param name="died">Called at its death.</param>
    public static void Create(BossStage stage, BossBody mother, string picture, Vector2 position, long hp, Action? died = null)
    {
        var brood = (stage.Node.Get<Brood>() ?? stage.Node.Add(new Brood(stage))).Young;
        var baby = brood.Spawn(new(mother, picture, hp), Vector2.Transform(position, stage.Node.WorldMatrix));
        baby.died = died;
        if (baby.hasLived)
        {
            baby.Reborn();
        }
        baby.Body.Feet.PopIn(0.3f, 0.3f);
    }

    protected override IEnumerator<Wait> Trick() => (wander ??= new(Node, Body.Face)).Restart();

    protected override void AtZero()
    {
        hasLived = true;
        clearance.IsOn = false;
        died?.Invoke();
        Die();
        After(BossBody.DeathSeconds, vanish);
    }

    private static BabyMonster Build(Node node, BossStage stage, Kind kind, KeyedPool<Kind, BabyMonster> brood)
    {
        var body = BossBody.Into(node, kind.Picture, 0.85f);
        (body.Motion.Squash, body.Motion.Period) = (0.06f, 0.7f);
        return node.Add(new BabyMonster(stage, body, kind.Hp, body.AddBar(), kind.Mother, brood));
    }

    // The pool has put out its tweens and given it back its place; what its death changed is undone here.
    private void Reborn()
    {
        Body.Recover();
        bar.Node.KillTweens();
        clearance.Recover();
        Revive();
    }

    /// <summary>Young are reborn only as what they were made: the same mother's, with the same picture and hit points.</summary>
    private readonly record struct Kind(BossBody Mother, string Picture, long Hp);

    /// <summary>The young of a stage, living and dead.</summary>
    private sealed class Brood : Component
    {
        public Brood(BossStage stage) => Young = new(stage.Node, (node, kind) => Build(node, stage, kind, Young!));

        public KeyedPool<Kind, BabyMonster> Young { get; }
    }
}
