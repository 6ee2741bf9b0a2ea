using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Bosses;

/// <summary>A boss's young. It wanders and soaks up shurikens, pays nothing and does not keep the fight going.</summary>
public sealed class BabyMonster : BossMonster
{
    private readonly BossBody mother;
    private readonly HealthBar bar;
    private readonly Nursery nursery;
    private readonly Action vanish;
    private Action? died;
    private Wander.Steps? wander;

    private BabyMonster(BossStage stage, BossBody body, long hp, HealthBar bar, BossBody mother, Nursery nursery) : base(stage, body, hp, bar)
    {
        (this.mother, this.bar, this.nursery) = (mother, bar, nursery);
        vanish = () => nursery.Rest(this);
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
        var nursery = stage.Node.Get<Nursery>() ?? stage.Node.Add(new Nursery());
        if (nursery.Wake(picture) is { } baby)
        {
            baby.Reborn(position, died);
            return;
        }

        var body = new BossBody(stage.Node, picture, position, 0.85f);
        (body.Motion.Squash, body.Motion.Period) = (0.06f, 0.7f);
        var bar = body.AddBar();
        body.Node.Add(new FaceClearance(body, bar, mother));
        body.Node.Add(new BabyMonster(stage, body, hp, bar, mother, nursery) { died = died });
        body.Feet.PopIn(0.3f, 0.3f);
    }

    protected override IEnumerator<Wait> Trick() => (wander ??= new(Node, Body.Face)).Restart();

    protected override void AtZero()
    {
        died?.Invoke();
        Die();
        After(BossBody.DeathSeconds, vanish);
    }

    private void Reborn(Vector2 position, Action? died)
    {
        this.died = died;
        Node.KillTweens();
        Node.LocalPosition = position;
        Body.Recover();
        bar.Node.KillTweens();
        bar.Node.Opacity = 1;
        Node.Show();
        Body.Feet.PopIn(0.3f, 0.3f);
        Revive();
    }

    /// <summary>The young of a stage that have died, by picture, until they are born again.</summary>
    private sealed class Nursery : Component
    {
        private readonly Dictionary<string, Stack<BabyMonster>> asleep = [];

        public BabyMonster? Wake(string picture) => asleep.GetValueOrDefault(picture)?.TryPop(out var baby) == true ? baby : null;

        public void Rest(BabyMonster baby)
        {
            baby.Node.Hide();
            if (!asleep.TryGetValue(baby.Body.Picture, out var babies))
            {
                asleep[baby.Body.Picture] = babies = new();
            }
            babies.Push(baby);
        }
    }
}
