/*
 * The trick flips IsShielded in a loop, and BeforeHit reads it at each contact that the base class
 * passes on. Shielded, the boss takes no damage and a shuriken leaves a young one where it struck;
 * unshielded, the hit goes through as usual.
 */
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Bosses;

/// <summary>Raises and drops a shield every 3.5 seconds. A shuriken that touches the shield breeds a monster instead of hurting.</summary>
public sealed class ChangeMon : BossMonster
{
    private const long BabyHp = 114_628;

    // Its young are born on its face, so their sparks are few, short and under it.
    private static readonly Burst BirthSparks = Bursts.Sparks with { Count = 4, Speed = 2.5f, Seconds = 0.3f };

    private readonly Sprite shield;

    private ChangeMon(BossStage stage, BossBody body) : base(stage, body)
    {
        // Hung under the body's sprite, the shield moves and fades with the body.
        shield = body.Sprite.Node.Picture("bosses/change-mon-shield", 0, 0, 3);
        shield.Node.Add(new Motion { Spin = 25 });
        SetShielded(true);
    }

    public bool IsShielded { get; private set; }

    public static void Build(BossStage stage)
    {
        Arena.AddWalls(stage.Node);
        var body = new BossBody(stage.Node, "bosses/change-mon", new(0, 1.3f)) { Flashes = false };
        body.Node.Add(new ChangeMon(stage, body));
    }

    protected override IEnumerator<Wait> Trick()
    {
        while (true)
        {
            yield return Wait.Seconds(3);
            // The fade outlasts the wait below: the rule flips after 0.5 seconds, while the shield
            // needs 0.3 more to finish fading.
            shield.FadeTo(IsShielded ? 0 : 1, 0.8f);
            yield return Wait.Seconds(0.5f);
            SetShielded(!IsShielded);
            Game.Sound.Play(IsShielded ? Sounds.Shield : Sounds.Pop);
        }
    }

    protected override bool BeforeHit(Strike strike)
    {
        if (IsShielded && strike.Shuriken is { } shuriken)
        {
            BabyMonster.Create(Stage, Body, "bosses/change-mon-baby", strike.Position, BabyHp);
            Game.Effects.EmitBehind(BirthSparks, strike.Position);
            Game.Sound.Play(Sounds.Deflect);
            shuriken.WriteOff();
        }
        // False makes the base class skip the damage. A strike without a shuriken is stopped by
        // the shield too, but breeds nothing.
        return !IsShielded;
    }

    private void SetShielded(bool isShielded)
    {
        IsShielded = isShielded;
        // Body.Picture is also what the body returns to after a wince, so a flip during one is not
        // undone.
        Body.Picture = isShielded ? "bosses/change-mon-casting" : "bosses/change-mon";
    }
}
