using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Bosses;

/// <summary>Strides about and lays an egg at every step. Its babies get in the way; only its own death ends the fight.</summary>
public sealed class DinoBossMonster(BossStage stage, BossBody body) : BossMonster(stage, body)
{
    private const int MostYoung = 20;
    private const long BabyHp = 500;
    private const string Baby = "bosses/dino-baby";

    // An egg that hatches where its mother still stands puffs small, so that her face stays in view.
    private static readonly Burst HatchOnFace = Bursts.Smoke with { Count = 2, Size = 0.22f, Seconds = 0.3f };

    private static readonly ImmutableArray<(string Picture, float Seconds)> Shakes =
        [("bosses/dino-egg", 0.3f), ("bosses/dino-egg-cracked", 0.2f), ("bosses/dino-egg-hatching", 0.1f)];

    // Laid again once they have hatched.
    private Pool<Egg>? eggs;

    // Eggs and living babies together.
    private int count;
    private Action? babyDied;

    public static void Build(BossStage stage)
    {
        Arena.AddWalls(stage.Node);
        var body = new BossBody(stage.Node, "bosses/dino", new(0, 1.2f), 2.2f);
        body.Node.Add(new DinoBossMonster(stage, body));
        stage.Node.Engine.Foresight.Add([.. Shakes.Select(shake => shake.Picture), Baby, Baby + "-hurt"]);
    }

    protected override IEnumerator<Wait> Trick()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            var at = Node.Position;
            if (Wander.IsOutside(at))
            {
                Wander.Enter(Node);
                continue;
            }
            if (count < MostYoung)
            {
                count++;
                Lay(at);
            }
            var step = new Vector2(Stride(at.X, -1, 1), Stride(at.Y, -0.3f, 2));
            Body.Face(isRight: step.X > 0);
            Node.Glide(at + step, 0.5f);
        }
    }

    // The egg rocks on an object of its own, about its own middle, wherever its nest is laid. It hatches by itself, so that it still
    // does after its mother has died.
    private void Lay(Vector2 at)
    {
        eggs ??= new(Stage.Node, nest =>
        {
            nest.Order = Orders.Actors;
            var shell = nest.Picture("", 0, 0, 0.7f);
            return nest.Add(new Egg(this, shell, shell.Node.Add(new Motion { Sway = 14 })));
        });
        eggs.Spawn(Vector2.Transform(at, Stage.Node.WorldMatrix)).Rock(at);
    }

    private void Hatch(Egg egg, Vector2 at)
    {
        eggs!.Despawn(egg);
        BabyMonster.Create(Stage, Body, Baby, at, BabyHp, babyDied ??= () => count--);
        Game.Effects.Emit(Body.Box.Contains(at) ? HatchOnFace : Bursts.Smoke, at);
        Game.Sound.Play(Sounds.Crack, 0.5f);
    }

    /// <summary>Any way from between the two marks, and back towards the middle from beyond them.</summary>
    private float Stride(float at, float low, float high) =>
        at <= low ? Dice.Range(0f, 3f) : at >= high ? Dice.Range(-3f, 0f) : Dice.Range(-2f, 2f);

    /// <summary>Rocks through the shakes and hatches. Its steps are one kept delegate, so that laying an egg makes no garbage.</summary>
    private sealed class Egg : Component
    {
        private readonly DinoBossMonster mother;
        private readonly Sprite shell;
        private readonly Motion rocking;
        private readonly Action step;
        private Vector2 at;
        private int shake;

        public Egg(DinoBossMonster mother, Sprite shell, Motion rocking)
        {
            (this.mother, this.shell, this.rocking) = (mother, shell, rocking);
            step = Step;
        }

        public void Rock(Vector2 laidAt)
        {
            (at, shake) = (laidAt, 0);
            Step();
        }

        private void Step()
        {
            if (shake == Shakes.Length)
            {
                mother.Hatch(this, at);
                return;
            }
            var (picture, seconds) = Shakes[shake++];
            (shell.Picture, rocking.Period) = (picture, seconds);
            After(seconds, step);
        }
    }
}
